using System.Numerics;
using Bulletworks.Engine.Scenes;

namespace Bulletworks.Engine.UI;

/// <summary>How a panel appears and disappears.</summary>
[Flags]
public enum PanelTransition
{
    None = 0,

    /// <summary>Opacity from 0 to 1 through a canvas group on the panel (added when missing).</summary>
    Fade = 1,

    /// <summary>Scale from <see cref="PanelToggle.ScaleFrom"/> to the panel's own scale.</summary>
    Scale = 2,
}

/// <summary>
/// Opens and closes a window. <see cref="TurnOn"/> activates the entity at once and plays the opening
/// transition; <see cref="TurnOff"/> plays it backwards and deactivates the entity at its end (at once when
/// the panel is not visible or has no transition). <see cref="IsOn"/> is the state asked for, which may be
/// ahead of the animation. <see cref="TurnedOn"/> is raised when turned on; <see cref="TurnedOff"/> once
/// the panel has been deactivated. The animation runs on unscaled time, so it plays while the game is paused.
/// </summary>
public sealed class PanelToggle : Component
{
    private bool? isOn;
    private float progress = 1f;
    private int direction;
    private Vector3 restScale = Vector3.One;
    private bool restCaptured;

    public PanelTransition Transition { get; set; } = PanelTransition.Fade | PanelTransition.Scale;

    /// <summary>Seconds one way of the transition takes.</summary>
    public float Duration { get; set; } = 0.2f;

    /// <summary>Starting scale factor of the scale transition.</summary>
    public float ScaleFrom { get; set; } = 0.85f;

    public bool IsOn => isOn ?? Entity.ActiveSelf;

    public bool IsTransitioning => direction != 0;

    /// <summary>0 fully hidden to 1 fully shown.</summary>
    public float Progress => progress;

    public SafeEvent TurnedOn { get; } = new();

    public SafeEvent TurnedOff { get; } = new();

    public void TurnOn()
    {
        if (IsOn && direction >= 0 && Entity.ActiveSelf)
        {
            return;
        }

        var wasActive = Entity.ActiveSelf;
        isOn = true;
        CaptureRest();
        if (!wasActive)
        {
            progress = 0f;
        }

        Entity.SetActive(true);
        if (!Animates)
        {
            progress = 1f;
            direction = 0;
        }
        else
        {
            direction = 1;
        }

        Apply();
        TurnedOn.Invoke(Log);
    }

    public void TurnOff()
    {
        if (!IsOn && !Entity.ActiveSelf)
        {
            return;
        }

        isOn = false;
        CaptureRest();
        if (!Animates)
        {
            Finish();
            return;
        }

        direction = -1;
    }

    /// <summary>Closes at once, without the transition (a screen being set up shows no window fading out).</summary>
    public void TurnOffNow()
    {
        if (!IsOn && !Entity.ActiveSelf)
        {
            return;
        }

        isOn = false;
        CaptureRest();
        Finish();
    }

    /// <summary>Switches to the other state.</summary>
    public void Toggle()
    {
        if (IsOn)
        {
            TurnOff();
        }
        else
        {
            TurnOn();
        }
    }

    protected override void Update()
    {
        if (direction == 0)
        {
            return;
        }

        progress += direction * Time.UnscaledDeltaTime / Math.Max(1e-4f, Duration);
        if (direction > 0 && progress >= 1f)
        {
            progress = 1f;
            direction = 0;
        }
        else if (direction < 0 && progress <= 0f)
        {
            Finish();
            return;
        }

        Apply();
    }

    private bool Animates => Transition != PanelTransition.None && Duration > 0 && Entity.ActiveInHierarchy;

    private void CaptureRest()
    {
        if (!restCaptured)
        {
            restScale = Transform.LocalScale;
            restCaptured = true;
        }
    }

    // Closed: deactivate, and leave the look at rest so a panel shown by other means is fully visible.
    private void Finish()
    {
        direction = 0;
        progress = 1f;
        Apply();
        progress = 0f;
        Entity.SetActive(false);
        TurnedOff.Invoke(Log);
    }

    private void Apply()
    {
        var eased = progress * progress * (3f - (2f * progress));
        if ((Transition & PanelTransition.Fade) != 0)
        {
            var group = Entity.GetComponent<CanvasGroup>() ?? Entity.AddComponent<CanvasGroup>();
            group.Alpha = eased;
        }

        if ((Transition & PanelTransition.Scale) != 0)
        {
            Transform.LocalScale = restScale * MathUtil.Lerp(ScaleFrom, 1f, eased);
        }
    }
}
