namespace Bulletworks.Game.Save.Records;

/// <summary>One boost: its id and either its level (permanent boosts) or its finish time in Unix seconds (timed boosts).</summary>
public sealed class SingleBoostData
{
    public string key = "";
    public long value;
}
