namespace Bulletworks.Game.Save.Records;

/// <summary>The cannon's upgrade levels; in the file damage comes before speed.</summary>
public sealed class CannonData() : SaveData(Storable.StorableType.CANNON)
{
    public int damageLevel;
    public int speedLevel;
}
