using Bulletworks.Engine.Physics;
using Bulletworks.Engine.Tweening;
using Bulletworks.Engine.UI;

namespace Bulletworks.Game.Shell;

public sealed partial class SwitchCamera
{
    /// <summary>Seconds of one panel cross-fade.</summary>
    public const float FadeSeconds = 0.5f;

    /// <summary>True while the camera is inside the factory zone.</summary>
    public bool InFactoryZone { get; private set; }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Layer == GameLayers.FactoryZone)
        {
            InFactoryZone = true;
            CrossFade(toFactory: true);
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.Layer == GameLayers.FactoryZone)
        {
            InFactoryZone = false;
            CrossFade(toFactory: false);
        }
    }

    // The earlier fades are stopped first, so quick back-and-forth always ends on the last state asked for.
    private void CrossFade(bool toFactory)
    {
        defaultPanelTween?.Kill();
        factoryPanelTween?.Kill();
        defaultPanelTween = Fade(defaultPanel, toFactory ? 0f : 1f);
        factoryPanelTween = Fade(factoryPanel, toFactory ? 1f : 0f);
        SetInput(defaultPanel, !toFactory);
        SetInput(factoryPanel, toFactory);
    }

    private Tween? Fade(CanvasGroup? group, float to) =>
        group == null ? null : Host.Tweens.To(() => group.Alpha, a => group.Alpha = a, to, FadeSeconds).SetTarget(group);

    private static void SetInput(CanvasGroup? group, bool on)
    {
        if (group != null)
        {
            group.Interactable = on;
            group.BlocksRaycasts = on;
        }
    }
}
