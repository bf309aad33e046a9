/*
 * Runs the boost window from creation to teardown. Awake spawns the pages and hooks up the
 * scroller, close button and boost manager, and Start hands the slot its purchase and availability
 * callbacks. While currentBoost is set, Update redraws the time and bars each frame, and a change
 * in the manager goes through GoToPanel, which fetches the boost again.
 */
using Bulletworks.Engine.UI;
using Bulletworks.Game.Content;
using Bulletworks.Game.Shell;

namespace Bulletworks.Game.Boosts;

public sealed partial class BoostWindow
{
    /// <summary>
    /// The remaining time and the two bars. The bars measure seconds from now (0) to the cap ("boost_max_time"),
    /// so they keep their precision whatever the Unix time.
    /// </summary>
    public void RefreshTimes()
    {
        if (currentBoost == null)
        {
            return;
        }

        var row = currentBoost.boostData;
        // The floor of 1 keeps the bars' range above zero and stops Math.Clamp in SetBar from
        // throwing on a maximum below 0.
        var max = Math.Max(1, row["boost_max_time"].ToInt64());
        var remaining = Math.Max(0, currentBoost.finishTime - Clock.UnixSeconds);
        boostTime?.Text = Formatter.TimeOffsetSuffix(remaining, "00", false);
        SetBar(boostCurrentSlider, max, remaining);
        // With a cap of 3600, 3000 left and a boost_time of 900, the sum 3900 is clamped to 3600.
        SetBar(boostFutureSlider, max, remaining + row["boost_time"].ToInt64());
    }

    protected override void Awake()
    {
        window ??= WindowToggle.Of(this);
        foreach (var id in BoostSelectWindow.TimedBoostIds(boostManager))
        {
            if (boostTemplate != null)
            {
                var page = Spawn(boostTemplate, boostParent);
                page.Name = id;
                if (page.GetComponentInChildren<Image>(includeInactive: true) is { } icon)
                {
                    icon.Sprite = "Icons/Rewards/" + id;
                }
            }

            // Added even without a template; GoToPanel uses one index for page and id, so both
            // must keep the same order.
            boostsIds.Add(id);
        }

        boostScroller?.SnapFinished.Add(_ => OnSliderChanged());
        closeButton?.OnClick.Add(() => mainMenu?.onBackFromBoostButtonClick());
        boostManager?.BoostsChanged.Add(OnBoostsChanged);
    }

    protected override void Start()
    {
        adSlot?.SetupSlot(Spot, 1, OnBoostPurchased);
        adSlot?.SetAvailbilityCheck(IsBoostUpgradable);
    }

    protected override void Update()
    {
        if (currentBoost != null)
        {
            RefreshTimes();
        }
    }

    protected override void OnDestroy() => boostManager?.BoostsChanged.Remove(OnBoostsChanged);

    // A boost that expires or is extended elsewhere (a reward, the shop) while the window shows it.
    private void OnBoostsChanged()
    {
        if (currentBoost != null)
        {
            GoToPanel(CurrentIndex);
        }
    }

    private static void SetBar(Slider? bar, long max, long seconds)
    {
        if (bar == null)
        {
            return;
        }

        bar.MinValue = 0;
        bar.MaxValue = max;
        bar.Value = Math.Clamp(seconds, 0, max);
    }
}
