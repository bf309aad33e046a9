using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.Tweening;
using Bulletworks.Engine.UI;

namespace Bulletworks.Game.Waves;

/// <summary>
/// The wave part of the top panel: the hit points left in the wave with their bar, the wave counter (or the boss
/// counter in a boss fight), the boss timer (or the waves until the next boss) and the boss alert. Written by
/// <see cref="Enemies.UpdateProgressBar"/>; a label is only rewritten when what it shows changes.
/// </summary>
public sealed class WaveProgressPanel : Component
{
    public const float AlertAlpha = 0.576f;

    public const float AlertPulseSeconds = 0.7f;

    /// <summary>The widgets, set in the scene; any of them may be missing.</summary>
    public Label? currentWaveHPAmountText;

    public Image? waveSlider;

    public Label? bossTime;

    public Label? waveAmount;

    /// <summary>Captions over the bar: "wave HP" in a normal wave, "boss HP" in a boss fight.</summary>
    public Entity? waveHPText;

    public Entity? bossHPText;

    /// <summary>The boss alert: an image with a button on the same entity, interactable only while a wave boss lives.</summary>
    public Image? AlertImage;

    private Tween? alertPulse;

    /// <summary>Starts the alert image's pulse (alpha to 0.576 and back, forever).</summary>
    public void StartAlertPulse()
    {
        if (AlertImage is not { } image || alertPulse is { IsActive: true })
        {
            return;
        }

        alertPulse = Host.Tweens.To(() => image.Color.A, a => image.Color = image.Color with { A = a }, AlertAlpha, AlertPulseSeconds)
            .SetLoops(-1, LoopType.Yoyo)
            .SetTarget(image);
    }

    /// <summary>Sets a label's text only when it differs, so an unchanged panel does no work.</summary>
    internal static void Show(Label? label, string text)
    {
        if (label != null && !string.Equals(label.Text, text, StringComparison.Ordinal))
        {
            label.Text = text;
        }
    }

    internal static void Show(Entity? entity, bool visible)
    {
        if (entity != null && entity.ActiveSelf != visible)
        {
            entity.SetActive(visible);
        }
    }
}
