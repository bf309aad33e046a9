using System.Numerics;
using Bulletworks.Engine.Tweening;

namespace Bulletworks.Game.Army;

public sealed partial class SoldierUpgradeWindow
{
    /// <summary>Degrees the soldier turns per unit of horizontal pointer movement per second of frame time.</summary>
    public const float DragTurnRate = -250f;

    /// <summary>Opens the window; the boost panel shows its figures from its first page.</summary>
    public void TurnOn()
    {
        if (window != null)
        {
            window.TurnOn();
        }
        else
        {
            Entity.SetActive(true);
        }

        boostPanel?.UpdateBoostTexts();
        boostPanel?.GoToPanel(0);
    }

    public void TurnOff()
    {
        if (window != null)
        {
            window.TurnOff();
        }
        else
        {
            Entity.SetActive(false);
        }
    }

    /// <summary>
    /// Turns the selected soldier about its vertical axis with the horizontal pointer movement, only while the
    /// primary pointer is held and the soldier is being looked at in the window.
    /// </summary>
    public void OnDrag()
    {
        if (!Host.Input.GetMouseButton(0) || SelectedSoldier() is not { } soldier || soldier.weaponAim is not { isUpgrading: true })
        {
            return;
        }

        var degrees = Host.Input.GetAxis("Mouse X") * Time.DeltaTime * DragTurnRate;
        soldier.Transform.Rotate(new Vector3(0, degrees, 0));
    }

    /// <summary>Eases the selected soldier back to the way it stands in the scene.</summary>
    public void OnEndDrag()
    {
        if (SelectedSoldier() is { } soldier)
        {
            soldier.Transform.DOLocalRotateQuaternion(soldier.RestRotation, 0.2f);
        }
    }

    private SoldierManager? SelectedSoldier() => soldiers?.SelectedManager;
}
