namespace Bulletworks.Game.Shop;

/// <summary>
/// The draw state of one slot group: when it was last drawn (Unix seconds, 0 for never) and the content id drawn
/// for each slot position, in slot order (absent while never drawn). An id is a reward row id, a loot pack id
/// (boss slots) or "" (nothing could be drawn).
/// </summary>
public struct GroupDrawData
{
    public long lastDrawTime;

    public List<string>? drawnIds;
}
