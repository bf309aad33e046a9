using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.Tweening;
using Bulletworks.Engine.UI;

namespace Bulletworks.Game.Shell;

/// <summary>
/// A glow that pulses on an image for as long as it lives: it fades in to full opacity while growing to 1.15 in
/// 0.5 s, fades out in 1 s, then snaps back to its own size; again and again. With reduced motion it stands still,
/// half lit, and pulses again when motion is back.
/// </summary>
public sealed class ButtonGlowAnimation : Component
{
    public Image? image;

    private Sequence? glow;

    protected override void Start()
    {
        var motion = Options.MotionPreference.Of(Host);
        motion.changed.Add(OnMotionChanged);
        OnMotionChanged(motion.Reduced);
    }

    protected override void OnDestroy()
    {
        Options.MotionPreference.Of(Host).changed.Remove(OnMotionChanged);
        glow?.Kill();
    }

    private void OnMotionChanged(bool reduced)
    {
        glow?.Kill();
        glow = null;
        if (image == null)
        {
            return;
        }

        if (reduced)
        {
            Transform.LocalScale = System.Numerics.Vector3.One;
            image.Color = image.Color.WithAlpha(0.5f);
            return;
        }

        var target = image;
        var transform = Transform;
        glow = Host.Tweens.Sequence()
            .Append(Host.Tweens.To(() => target.Color.A, a => target.Color = target.Color.WithAlpha(a), 1f, 0.5f))
            .Join(transform.DOScale(1.15f, 0.5f))
            .Append(Host.Tweens.To(() => target.Color.A, a => target.Color = target.Color.WithAlpha(a), 0f, 1f))
            .AppendCallback(() => transform.LocalScale = System.Numerics.Vector3.One)
            .SetLoops(-1)
            .SetTarget(this);
    }
}
