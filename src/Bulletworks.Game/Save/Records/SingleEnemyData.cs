namespace Bulletworks.Game.Save.Records;

/// <summary>
/// One enemy of the wave alive at save time, so that a restart puts it back where it stood: the point it stood
/// on, the point its walk to the defence line began at and how many seconds of that walk it had made, its hit
/// points left, whether it runs, and whether it is the wave's boss.
/// </summary>
public sealed class SingleEnemyData
{
    public double x;
    public double z;
    public double fromX;
    public double fromZ;
    public double walked;
    public double health;
    public bool runner;
    public bool boss;
}
