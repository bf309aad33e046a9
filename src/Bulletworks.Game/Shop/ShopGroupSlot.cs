using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.UI;
using Bulletworks.Game.Content;

namespace Bulletworks.Game.Shop;

/// <summary>
/// One group of shop slots with its own rotation period ("rotation_time_" + <see cref="slotType"/>). Slot i
/// is paired with the group's pack row i of the current district. A refill shows the ids drawn earlier in their
/// positions and draws the positions that have none.
/// </summary>
public sealed class ShopGroupSlot : Component
{
    /// <summary>The group type: keys the draw state, selects the pack rows ("slot") and names the rotation parameter.</summary>
    public string slotType = string.Empty;

    /// <summary>Time left until the group's next draw.</summary>
    public Label? timerText;

    private long shownSecondsLeft = -1;

    public readonly List<ShopSlot> slots = [];

    public ShopWindow? shop;

    /// <summary>Shows the time left until the next draw; the text is made only when the whole seconds change.</summary>
    public void ShowTimeLeft(long secondsLeft)
    {
        if (timerText == null || secondsLeft == shownSecondsLeft)
        {
            return;
        }

        shownSecondsLeft = secondsLeft;
        timerText.Text = Formatter.TimeOffsetSuffix(secondsLeft, "00", false);
    }

    /// <summary>
    /// Fills the slots: the ids of <paramref name="drawnIds"/> in their positions, then draws every position
    /// without one and appends its id; prices always come from <paramref name="shopPacks"/>. Ids beyond the slot
    /// count are dropped. A slot that cannot be filled (no pack row for it, an id that names nothing) shows empty
    /// and cannot be bought; the other slots fill.
    /// </summary>
    public void FillSlots(IReadOnlyList<ContentRow> shopPacks, List<string> drawnIds)
    {
        if (drawnIds.Count > slots.Count)
        {
            drawnIds.RemoveRange(slots.Count, drawnIds.Count - slots.Count);
        }

        var i = 0;
        for (; i < drawnIds.Count; i++)
        {
            Fill(slots[i], i < shopPacks.Count ? shopPacks[i] : null, drawnIds[i]);
        }

        for (; i < slots.Count; i++)
        {
            var id = string.Empty;
            var row = i < shopPacks.Count ? shopPacks[i] : null;
            if (row != null)
            {
                try
                {
                    id = DrawId(row);
                }
                catch (Exception ex) when (ex is ContentMissingException or InvalidCastException or InvalidOperationException or FormatException)
                {
                    Log.Exception(ex, $"The shop group \"{slotType}\" could not draw slot {i}");
                }
            }

            drawnIds.Add(id);
            Fill(slots[i], row, id);
        }
    }

    /// <summary>Draws a content id for <paramref name="slot"/> from its pack row and shows it there.</summary>
    public string DrawSlot(ContentRow shopPack, ShopSlot slot)
    {
        var id = DrawId(shopPack);
        slot.FillUpSlot(id);
        return id;
    }

    // "boss" and "reward" pick one target uniformly; "reward_group" asks the reward drawer for each reward type,
    // the last first, and takes the first row drawn. Anything else draws nothing.
    private string DrawId(ContentRow row)
    {
        row.TryGetValue("type", out var type);
        if (type.Kind != ContentKind.Text)
        {
            return string.Empty;
        }

        var targets = row["target"].AsArray();
        switch (type.ToText())
        {
            case "boss":
            case "reward":
                return targets.Count == 0 ? string.Empty : targets[(shop?.random ?? Random.Shared).Next(targets.Count)].ToText();
            case "reward_group":
                for (var k = targets.Count - 1; k >= 0; k--)
                {
                    if (shop?.rewards?.DrawReward(targets[k].ToText()) is { } drawn)
                    {
                        return drawn.rewardData["id"].ToText();
                    }
                }

                return string.Empty;
            default:
                return string.Empty;
        }
    }

    private void Fill(ShopSlot slot, ContentRow? row, string id)
    {
        if (row == null)
        {
            Log.Error($"The shop group \"{slotType}\" has no pack row for slot {slots.IndexOf(slot)} in this district; the slot stays empty.");
            slot.ShowEmpty();
            return;
        }

        try
        {
            slot.FillUpSlot(id);
            slot.SetupSlotPrice(row);
        }
        catch (Exception ex) when (ex is ContentMissingException or InvalidCastException or InvalidOperationException or FormatException or KeyNotFoundException or NullReferenceException)
        {
            Log.Exception(ex, $"The shop group \"{slotType}\" could not show slot {slots.IndexOf(slot)}");
            slot.ShowEmpty();
        }
    }
}
