namespace Bulletworks.Game.Save.Records;

/// <summary>
/// One enemy of the wave alive at save time, so that a restart puts it back where it stood: the point it stood
/// on, the point its walk to the defence line began at and how many seconds of that walk it had made, its hit
/// points left, whether it runs, whether it is the wave's boss, and its full hit points (a boss's depend on the
/// army it met; 0 in a file without them, which reads as the wave's figure).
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
    public double fullHealth;
}
