using System.Numerics;
using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.Tweening;
using Bulletworks.Engine.UI;

namespace Bulletworks.Game.Boosts;

/// <summary>
/// The boost sub-panel of an upgrade window (factory, soldier, cannon): a panel of permanent boosts opened and
/// closed by a button with two arrows. Open, the arrows point up and the window's boost buttons are shown in
/// place of the controls they share the space with; closed, the arrows turn over and the controls come back.
/// </summary>
public sealed class BoostSubPanel
{
    /// <summary>
    /// The arrows' rotations with the sub-panel open and closed: turned over, they point the other way. The turn is
    /// about the screen's axis (z) rather than flipping them about x, which the interface draws flat in the plane
    /// of the screen and would show as nothing; a triangle turned half round looks the same as one flipped.
    /// </summary>
    public static readonly Vector3 ArrowsOpen = Vector3.Zero;
    public static readonly Vector3 ArrowsClosed = new(0, 0, 180);

    public PanelToggle? Panel { get; init; }

    /// <summary>The button that switches the sub-panel; it pulses when pressed.</summary>
    public Entity? Button { get; init; }

    public Entity? ArrowLeft { get; init; }

    public Entity? ArrowRight { get; init; }

    /// <summary>Shown only while the sub-panel is open (the boost buy and upgrade buttons).</summary>
    public IReadOnlyList<Entity?> ShownWhenOpen { get; init; } = [];

    /// <summary>Hidden while the sub-panel is open (a window's previous and next buttons).</summary>
    public IReadOnlyList<Entity?> HiddenWhenOpen { get; init; } = [];

    public bool IsOpen => Panel?.IsOn == true;

    /// <summary>Gives a window's boost panel the targets it offers, in order, and fills its pages.</summary>
    public static void Populate(PermBoostPanel? boostPanel, IEnumerable<string> targets)
    {
        if (boostPanel == null)
        {
            return;
        }

        foreach (var target in targets)
        {
            boostPanel.possibleTargets.Add(target);
        }

        boostPanel.PopulatePanel();
    }

    /// <summary>The button's click: a pulse, then the sub-panel switches to the other state.</summary>
    public void Toggle()
    {
        if (Button != null)
        {
            Button.Transform.DOKill(complete: true);
            Button.Transform.DOPunchScale(new Vector3(0.15f), 0.3f, 6);
        }

        Switch(!IsOpen);
    }

    public void Switch(bool open)
    {
        if (open)
        {
            Panel?.TurnOn();
        }
        else
        {
            Panel?.TurnOff();
        }

        Turn(ArrowLeft, open ? ArrowsOpen : ArrowsClosed);
        Turn(ArrowRight, open ? ArrowsOpen : ArrowsClosed);
        foreach (var e in ShownWhenOpen)
        {
            e?.SetActive(open);
        }

        foreach (var e in HiddenWhenOpen)
        {
            e?.SetActive(!open);
        }
    }

    private static void Turn(Entity? arrow, Vector3 angles)
    {
        if (arrow == null)
        {
            return;
        }

        arrow.Transform.DOKill();
        arrow.Transform.DOLocalRotate(angles, 0.2f, RotateMode.Fast);
    }
}
