namespace Bulletworks.Game.Save.Records;

/// <summary>The furthest wave reached in one district, keyed by the district's id.</summary>
public sealed class BestWaveData
{
    public string? key;
    public int value;
}
