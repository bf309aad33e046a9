using Bulletworks.Game.Content;

namespace Bulletworks.Game.Shop;

public sealed partial class ShopWindow
{
    /// <summary>
    /// The refill at every opening: each group whose period has run out is drawn anew (its time set to now, its
    /// ids cleared, and for the offer the bought state cleared); then every group shows its ids and draws the
    /// positions without one, from the current district's rows of its type. A group that fails to refill keeps
    /// its old state and the other groups still fill. A last draw later than now (the clock was set back) is
    /// kept: the group draws again only once the clock passes that draw's rotation time, so moving the clock
    /// back and forth never brings a draw closer.
    /// </summary>
    public void FillSlots()
    {
        var now = Clock.UnixSeconds;
        foreach (var group in shopGroupSlots)
        {
            try
            {
                FillGroup(group, now);
            }
            catch (Exception ex) when (ex is ContentMissingException or InvalidCastException or FormatException or OverflowException)
            {
                Log.Exception(ex, $"The shop group \"{group.slotType}\" could not be refilled");
            }
        }
    }

    private void FillGroup(ShopGroupSlot group, long now)
    {
        var d = groupDatas.GetValueOrDefault(group.slotType);
        var due = now >= d.lastDrawTime + RotationTime(group.slotType);
        var ids = due || d.drawnIds == null ? [] : new List<string>(d.drawnIds);
        if (due)
        {
            d.lastDrawTime = now;
            if (group.slotType == OfferType)
            {
                offerBought = false;
            }
        }

        var district = enemies?.districtId ?? string.Empty;
        var rows = (shopPacks?.data ?? []).CNTWhere("district", district).CNTWhere("slot", group.slotType);
        group.FillSlots(rows, ids);
        d.drawnIds = ids;
        groupDatas[group.slotType] = d;
    }
}
