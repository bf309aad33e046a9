using Bulletworks.Game.Content;

namespace Bulletworks.Game.Boosts;

/// <summary>
/// One boost: its row of the boost table, and either a finish time (timed boost, Unix seconds UTC) or a level
/// (permanent boost). Timed boosts have level 0.
/// </summary>
public sealed class Boost(ContentRow boostData)
{
    public ContentRow boostData { get; } = boostData;

    public long finishTime;

    public uint level;

    public string Id => boostData["id"].ToText();

    /// <summary>A boost whose row has "boost_time" ≤ 0 never expires and is bought in levels.</summary>
    public bool IsPermanent => boostData["boost_time"].ToInt64() <= 0;
}
