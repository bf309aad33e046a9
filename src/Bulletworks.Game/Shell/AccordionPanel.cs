using System.Numerics;
using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.Tweening;
using Bulletworks.Engine.UI;

namespace Bulletworks.Game.Shell;

/// <summary>
/// The battle view's two expanding panels: the cannon's weapon panel (the cannon button and, opened, the weapon
/// buttons) and the boost panel (the boost button; opened, it takes the length <see cref="boostWidePos"/> gives it
/// while the timed boosts show in the boost selector). Opening one closes the other; each open or close eases the
/// panel's size in 0.5 s. The cannon button shows "active" while its panel is open. <see cref="widePos"/> and
/// <see cref="narrowPos"/> are the open and closed lengths along <see cref="axis"/> (0 across, 1 upwards); the
/// other side keeps <see cref="thickness"/>.
/// </summary>
public sealed class AccordionPanel : Component
{
    /// <summary>Seconds an open or a close takes.</summary>
    public const float ResizeSeconds = 0.5f;

    public Entity? weaponPanel;
    public Entity? boostPanel;
    public Entity? RewardsButton;

    /// <summary>
    /// Holds a panel toggle and the boost button; the timed boosts' own buttons live in the boost selector, which
    /// refreshes them while it is open.
    /// </summary>
    public Entity? boostButtonObject;

    /// <summary>The cannon button, with the states "active" and "inactive".</summary>
    public Entity? CannonButton;

    public float widePos = 850;
    public float narrowPos = 150;

    /// <summary>
    /// The boost panel's open length: <see cref="widePos"/> unless the scene says otherwise (a scene whose boost
    /// selector is a panel of its own keeps the boost panel at its button's size).
    /// </summary>
    public float? boostWidePos;

    /// <summary>The axis the panels grow along: 0 across the screen, 1 upwards.</summary>
    public int axis;

    /// <summary>The panels' size across <see cref="axis"/>.</summary>
    public float thickness = 4.5f;

    /// <summary>A boost button (not used by the accordion itself).</summary>
    public Entity? boostButton;

    public bool IsWeaponPanelOpen { get; private set; }

    public bool IsBoostPanelOpen { get; private set; }

    /// <summary>Eases the panel's size (and its layout element's minimum size) to <paramref name="size"/> in <paramref name="speed"/> seconds.</summary>
    public void TurnOn(Entity? panelToResize, Vector2 size, float speed) => Resize(panelToResize, size, speed);

    public void TurnOff(Entity? panelToResize, Vector2 size, float speed) => Resize(panelToResize, size, speed);

    public void turnOnWeaponPanel()
    {
        IsWeaponPanelOpen = true;
        TurnOn(weaponPanel, Size(widePos), ResizeSeconds);
        turnOffBoostPanel();
        boostButtonObject?.GetComponent<PanelToggle>()?.TurnOff();
        CannonButton?.GetComponent<StateComponent>()?.SetCurrentState("active");
    }

    public void turnOffWeaponPanel()
    {
        IsWeaponPanelOpen = false;
        TurnOff(weaponPanel, Size(narrowPos), ResizeSeconds);
        boostButtonObject?.GetComponent<PanelToggle>()?.TurnOn();
        CannonButton?.GetComponent<StateComponent>()?.SetCurrentState("inactive");
    }

    public void turnOnBoostPanel()
    {
        IsBoostPanelOpen = true;
        TurnOn(boostPanel, Size(boostWidePos ?? widePos), ResizeSeconds);
        turnOffWeaponPanel();
    }

    public void turnOffBoostPanel()
    {
        IsBoostPanelOpen = false;
        TurnOff(boostPanel, Size(narrowPos), ResizeSeconds);
    }

    private Vector2 Size(float length) => axis == 0 ? new Vector2(length, thickness) : new Vector2(thickness, length);

    private void Resize(Entity? panel, Vector2 size, float speed)
    {
        if (panel?.GetComponent<RectTransform>() is not { } rect)
        {
            return;
        }

        var element = panel.GetComponent<LayoutElement>();
        Host.Tweens.Kill(rect);
        Host.Tweens.To(
            () => rect.SizeDelta,
            v =>
            {
                // Only the length along the axis follows; the other side keeps its own size.
                rect.SizeDelta = axis == 0 ? new Vector2(v.X, rect.SizeDelta.Y) : new Vector2(rect.SizeDelta.X, v.Y);
                if (element != null)
                {
                    element.MinWidth = v.X;
                    element.MinHeight = v.Y;
                }
            },
            size,
            speed).SetTarget(rect).SetEase(Ease.OutCubic);
    }
}
