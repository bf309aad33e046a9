using Bulletworks.Game.Content;

namespace Bulletworks.Game.Shop;

public sealed partial class ShopWindow
{
    /// <summary>The shop button's state while a group is due, and otherwise.</summary>
    public const string NewState = "new";

    public const string NormalState = "normal";

    // While open: each group's time left. While closed: the shop button shows "new" when a group of the scene
    // is due (types only a save knew never do).
    protected override void Update()
    {
        var now = Clock.UnixSeconds;
        ClampFutureDraws(now);
        try
        {
            if (IsOpen)
            {
                foreach (var group in shopGroupSlots)
                {
                    if (group.timerText != null)
                    {
                        var left = Math.Max(GetGroupRotateTime(group.slotType) - now, 0);
                        group.timerText.Text = Formatter.TimeOffsetSuffix(left, "00", false);
                    }
                }

                return;
            }

            var due = false;
            foreach (var group in shopGroupSlots)
            {
                if (GetGroupRotateTime(group.slotType) <= now)
                {
                    due = true;
                    break;
                }
            }

            shopButton?.SetCurrentState(due ? NewState : NormalState);
        }
        catch (Exception ex) when (ex is ContentMissingException or FormatException or OverflowException)
        {
            // A missing rotation period ends this frame's check; the next frame tries again.
            Log.Exception(ex, "The shop's timers");
        }
    }
}
