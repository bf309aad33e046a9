using System.Numerics;
using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.Tweening;

namespace Bulletworks.Game.Army;

public sealed partial class SoldierUpgradeWindow
{
    /// <summary>
    /// The arrows' rotations with the sub-panel open and closed: turned over, they point the other way. The turn is
    /// about the screen's axis (z) rather than flipping them about x, which the interface draws flat in the plane
    /// of the screen and would show as nothing; a triangle turned half round looks the same as one flipped.
    /// </summary>
    public static readonly Vector3 ArrowsOpen = Vector3.Zero;
    public static readonly Vector3 ArrowsClosed = new(0, 0, 180);

    /// <summary>The boost button: plays its pulse and switches the boost sub-panel to the other state.</summary>
    public void OnButtonBoostClick()
    {
        if (ButtonBoost != null)
        {
            ButtonBoost.Transform.DOKill(complete: true);
            ButtonBoost.Transform.DOPunchScale(new Vector3(0.15f), 0.3f, 6);
        }

        if (PanelBoost?.IsOn == true)
        {
            PanelBoostTurnOff();
        }
        else
        {
            PanelBoostTurnOn();
        }
    }

    /// <summary>Opens the boost sub-panel; the previous and next buttons give way to the boost buttons.</summary>
    public void PanelBoostTurnOn()
    {
        PanelBoost?.TurnOn();
        TurnArrows(ArrowsOpen);
        soldierPrevButton?.Entity.SetActive(false);
        soldierNextButton?.Entity.SetActive(false);
        boostBuyButton?.Entity.SetActive(true);
        boostUpgradeButtonn?.Entity.SetActive(true);
    }

    public void PanelBoostTurnOff()
    {
        PanelBoost?.TurnOff();
        TurnArrows(ArrowsClosed);
        soldierPrevButton?.Entity.SetActive(true);
        soldierNextButton?.Entity.SetActive(true);
        boostBuyButton?.Entity.SetActive(false);
        boostUpgradeButtonn?.Entity.SetActive(false);
    }

    private void TurnArrows(Vector3 angles)
    {
        Turn(ArrowLeft, angles);
        Turn(ArrowRight, angles);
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
