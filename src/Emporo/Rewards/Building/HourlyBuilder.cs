using System.Numerics;
using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.UI;
using Emporo.Common;

namespace Emporo.Rewards.Building;

/// <summary>Builds the hourly bonus strip of the screen.</summary>
public static class HourlyBuilder
{
    internal const float HourlyTop = 300f;

    /// <summary>
    /// The hourly bonus strip under the top bar: what it is waiting for on the left and the claim button on the
    /// right. The button carries the time left while it counts down (greyed, it cannot be pressed) and
    /// "CLAIM BONUS!" in the bonus's purple once it can be claimed.
    /// </summary>
    internal static void Build(Entity canvas, RewardManager rewards)
    {
        var strip = Ui.Panel(canvas, "Hourly", new Vector2(16, -HourlyTop - 8), new Vector2(1048, 84), Ui.Board, 28f).Entity;
        rewards.HourlyRewardTitleText = Ui.Text(strip, "Title", "NEXT BONUS IN", new Vector2(24, -10), new Vector2(560, 64), 32f, Ui.White, bold: true);
        var (claim, caption) = Ui.Button(strip, "Claim", string.Empty, new Vector2(652, -8), new Vector2(380, 68), Ui.Gem, 32f);
        claim.Interactable = false;
        Ui.GreysOutOfUse(claim, Ui.Gem);
        caption.Entity.SetActive(false);

        // The time left (or the call to claim) is written on the button itself; it never catches the pointer.
        var time = Ui.Text(strip, "Time", string.Empty, new Vector2(652, -8), new Vector2(380, 68), 34f, Ui.White, TextAnchor.MiddleCenter, bold: true);
        time.RaycastTarget = false;
        rewards.HourlyRewardTimeText = time;
        rewards.ClaimHourlyButton = claim;
    }
}
