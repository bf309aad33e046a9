namespace Bulletworks.Game.Save.Records;

/// <summary>One purchase spot and the tokens applied there.</summary>
public sealed class SingleTokenData
{
    public string key = "";
    public int value;
}
