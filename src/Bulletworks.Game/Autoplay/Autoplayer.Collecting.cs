namespace Bulletworks.Game.Autoplay;

public sealed partial class Autoplayer
{
    /// <summary>Collects every wave reward that waits, oldest first, as the rewards window's buttons do.</summary>
    private void CollectWaveRewards()
    {
        var waiting = enemies!.wavesRewardsToCollect;
        for (var left = waiting.Count; left > 0 && waiting.Count > 0; left--)
        {
            var wave = waiting[0];
            var paid = Act(() => enemies.CollectWaveReward(wave));
            if (paid == null)
            {
                // The reward cannot be drawn now; it keeps waiting for the next look.
                return;
            }

            Stats.RewardsCollected++;
        }
    }

    /// <summary>At the end of a district: collects the guaranteed rewards, which runs the prestige.</summary>
    private void ClosePrestigeWindow()
    {
        var window = enemies!.prestigeWindow;
        if (window is { IsOpen: true, onCollectCallback: not null })
        {
            Act(() =>
            {
                window.CollectGuaranteed();
                return true;
            });
        }
    }
}
