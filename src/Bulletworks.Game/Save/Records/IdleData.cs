namespace Bulletworks.Game.Save.Records;

/// <summary>The damage per minute at save time and the Unix second (UTC) from which idle earnings count.</summary>
public sealed class IdleData() : SaveData(Storable.StorableType.DPM)
{
    public double dpm;
    public long lastSaveTime;
}
