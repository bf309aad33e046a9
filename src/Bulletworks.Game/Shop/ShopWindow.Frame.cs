using Bulletworks.Game.Content;

namespace Bulletworks.Game.Shop;

public sealed partial class ShopWindow
{
    /// <summary>The shop button's state while a group is due, and otherwise.</summary>
    public const string NewState = "new";

    public const string NormalState = "normal";

    /// <summary>Seconds between two refreshes of the slots' figures while the window is open.</summary>
    public const float RefreshSeconds = 1f;

    private float sinceRefresh;

    // While open: each group's time left, and once a second the slots' figures that follow the army (what a
    // purchase pays is worked out when it completes, so the label keeps up with it) and whether each is for
    // sale, so a pack worth nothing at the opening becomes buyable once the army deals damage. While closed: the
    // shop button shows "new" when a group of the scene is due (types only a save knew never do).
    protected override void Update()
    {
        sinceRefresh += Time.DeltaTime;
        RespawnOwedBosses();
        var now = Clock.UnixSeconds;
        try
        {
            if (IsOpen)
            {
                RefreshFigures();
                foreach (var group in shopGroupSlots)
                {
                    if (group.timerText != null)
                    {
                        group.ShowTimeLeft(Math.Max(GetGroupRotateTime(group.slotType) - now, 0));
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

    private void RefreshFigures()
    {
        if (sinceRefresh < RefreshSeconds)
        {
            return;
        }

        sinceRefresh = 0;
        foreach (var group in shopGroupSlots)
        {
            foreach (var slot in group.slots)
            {
                slot.Refresh();
                slot.RefreshAvailability();
            }
        }
    }
}
