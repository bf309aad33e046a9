using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.Tweening;
using Bulletworks.Engine.UI;
using Bulletworks.Game.Content;

namespace Bulletworks.Game.Waves;

public sealed partial class Enemies
{
    // The boss timer's texts by whole second, made once each: the timer then ticks without allocating.
    private string[] timerTexts = [];

    /// <summary>Makes the boss timer's texts for a fight of <paramref name="seconds"/> up front, when a boss wave begins.</summary>
    private void PrepareTimerTexts(float seconds)
    {
        if (topPanel == null || !(seconds >= 0) || seconds > 24 * 3600)
        {
            return;
        }

        for (var i = (int)seconds; i >= 0; i--)
        {
            TimerText(i);
        }
    }

    private string TimerText(int seconds)
    {
        if (seconds >= timerTexts.Length)
        {
            Array.Resize(ref timerTexts, Math.Max(seconds + 1, timerTexts.Length * 2));
        }

        return timerTexts[seconds] ??= Formatter.TimeOffset(seconds);
    }

    // The boss alert fades to AlertAlpha and back, forever, from the controller's first run.
    private void StartAlertPulse()
    {
        if (topPanel?.AlertImage is not { } image || Options.MotionPreference.Of(Host).Reduced)
        {
            return;
        }

        Host.Tweens.To(() => image.Color.A, a => image.Color = image.Color with { A = a }, AlertAlpha, AlertPulseSeconds)
            .SetLoops(-1, LoopType.Yoyo)
            .SetTarget(image);
    }

    // A label is only rewritten when what it shows changes, so an unchanged panel does no work.
    private static void Show(Label? label, string text)
    {
        if (label != null && !string.Equals(label.Text, text, StringComparison.Ordinal))
        {
            label.Text = text;
        }
    }

    private static void Show(Entity? entity, bool visible)
    {
        if (entity != null && entity.ActiveSelf != visible)
        {
            entity.SetActive(visible);
        }
    }
}
