namespace Bulletworks.Game.Save.Records;

/// <summary>The boosts known to the boost manager. A loaded record has no null entries and no repeated keys.</summary>
public sealed class BoostData() : SaveData(Storable.StorableType.BOOSTS)
{
    public SingleBoostData[]? values;
}
