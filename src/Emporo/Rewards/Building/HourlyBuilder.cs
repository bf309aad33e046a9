using System.Numerics;
using Bulletworks.Engine.Scenes;
using Emporo.Common;

namespace Emporo.Rewards.Building;

/// <summary>Builds the hourly bonus strip of the screen.</summary>
public static class HourlyBuilder
{
    internal const float HourlyTop = 300f;

    /// <summary>The hourly bonus strip under the top bar: the countdown and the claim button.</summary>
    internal static void Build(Entity canvas, RewardManager rewards)
    {
        var strip = Ui.Panel(canvas, "Hourly", new Vector2(16, -HourlyTop - 8), new Vector2(1048, 84), Ui.Board, 28f).Entity;
        rewards.HourlyRewardTitleText = Ui.Text(strip, "Title", "NEXT BONUS IN", new Vector2(24, -10), new Vector2(300, 64), 32f, Ui.White);
        rewards.HourlyRewardTimeText = Ui.Text(strip, "Time", "", new Vector2(320, -10), new Vector2(440, 64), 32f, Ui.Collect, bold: true);
        var (claim, caption) = Ui.Button(strip, "Claim", "Claim Bonus!", new Vector2(776, -8), new Vector2(256, 68), Ui.Gem, 32f);
        claim.Interactable = false;

        // During the countdown the claim button reads as out of use: grey, not the bonus's purple.
        claim.Colors = claim.Colors with { Disabled = new Bulletworks.Engine.Rendering.Color(0.42f, 0.44f, 0.5f, 0.55f) };
        rewards.ClaimHourlyButton = claim;
        rewards.ClaimHourlyButtonText = caption;
    }
}
