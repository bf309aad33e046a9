using System.Numerics;
using Bulletworks.Engine.Animation;
using Bulletworks.Engine.Audio;
using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.UI;
using Emporo.Audio;

namespace Emporo.Businesses;

/// <summary>
/// The coin that flies off a business when money moves, and the business's sounds. Sounds play on the
/// audio manager's first free effect source; when every source is busy the sound is dropped. The coin's
/// flight follows the animation controller's state ("MoveUp", "MoveDown", …) over the state's length.
/// </summary>
public sealed class ModuleFX : Component
{
    /// <summary>How far the coin travels in one animation, in canvas units.</summary>
    public const float Travel = 90f;

    public Animator? AnimationController;
    public Image? CoinIcon_Root;

    private Vector2? home;

    public void Play_SFX(AudioClip Clip, float Volume, bool Loop)
    {
        if (AudioManager.GetInstance(Host) is not { } audio)
        {
            Log.Error("ModuleFX:  -Tryed to Play SFX but couldn't find an Audio Manager in the Scene!");
            return;
        }

        audio.PlayEffect(Clip, Volume, Loop);
    }

    public void Play_CoinFX(string? Currency_Icon, string animationName)
    {
        if (AnimationController == null || CoinIcon_Root == null || Currency_Icon == null)
        {
            return;
        }

        if (CoinIcon_Root.Sprite != Currency_Icon)
        {
            CoinIcon_Root.Sprite = Currency_Icon;
        }

        if (!AnimationController.IsInState(animationName))
        {
            AnimationController.SetTrigger(animationName);
        }
    }

    protected override void LateUpdate()
    {
        if (AnimationController == null || CoinIcon_Root == null)
        {
            return;
        }

        var rect = CoinIcon_Root.RectTransform;
        home ??= rect.AnchoredPosition;
        var t = Math.Clamp(AnimationController.StateProgress, 0f, 1f);
        var direction = AnimationController.CurrentStateName switch
        {
            "MoveUp" => new Vector2(0, 1),
            "MoveDown" => new Vector2(0, -1),
            "MoveLeft" => new Vector2(-1, 0),
            "MoveRight" => new Vector2(1, 0),
            _ => Vector2.Zero,
        };
        var flying = direction != Vector2.Zero && t < 1f;
        rect.AnchoredPosition = home.Value + (direction * Travel * t);
        var alpha = flying ? 1f - (t * t) : 0f;
        if (CoinIcon_Root.Color.A != alpha)
        {
            CoinIcon_Root.Color = CoinIcon_Root.Color with { A = alpha };
        }
    }
}
