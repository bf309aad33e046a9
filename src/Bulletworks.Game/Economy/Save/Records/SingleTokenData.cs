namespace Bulletworks.Game.Economy;

/// <summary>One purchase spot and the tokens applied there.</summary>
public sealed class SingleTokenData
{
    public string key = "";
    public int value;
}
