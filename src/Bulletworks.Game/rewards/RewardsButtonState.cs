using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.Tweening;
using Bulletworks.Engine.UI;

namespace Bulletworks.Game.Rewards;

/// <summary>
/// The look of the rewards button: "glow" while a wave reward waits for collection (its glow is shown and
/// pulses), "normal" otherwise.
/// </summary>
public sealed class RewardsButtonState : Component
{
    public const string Glow = "glow";

    public const string Normal = "normal";

    /// <summary>The glow around the button; set in the scene.</summary>
    public Image? glow;

    private Tween? pulse;

    /// <summary>The state shown: <see cref="Glow"/> or <see cref="Normal"/>.</summary>
    public string state { get; private set; } = Normal;

    public void SetState(string newState)
    {
        state = newState == Glow ? Glow : Normal;
        if (glow == null)
        {
            return;
        }

        var glowing = state == Glow;
        glow.Entity.SetActive(glowing);
        if (glowing && pulse is not { IsActive: true })
        {
            var image = glow;
            pulse = Host.Tweens.To(() => image.Color.A, a => image.Color = image.Color with { A = a }, 0.35f, 0.6f)
                .SetLoops(-1, LoopType.Yoyo)
                .SetTarget(image);
        }
    }
}
