namespace Bulletworks.Game.Save.Records;

/// <summary>Tokens applied per purchase spot. A loaded record has no null entries and no repeated keys.</summary>
public sealed class TokenData() : SaveData(Storable.StorableType.TOKEN)
{
    public SingleTokenData[]? values;
}
