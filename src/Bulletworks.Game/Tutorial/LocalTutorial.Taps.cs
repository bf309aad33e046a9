using System.Numerics;
using Bulletworks.Engine.Scenes;

namespace Bulletworks.Game.Tutorial;

public sealed partial class LocalTutorial
{
    /// <summary>The arrow of <see cref="Arrow.FarAbove"/> stands a seventh of the screen's height over its target.</summary>
    private const float FarArrowOffset = 7f;

    /// <summary>Where the arrow stands to a screen control it points at.</summary>
    private enum Arrow
    {
        /// <summary>Below it, pointing up (<see cref="UIArrowOffset"/>).</summary>
        Below,

        /// <summary>Above it, pointing down (<see cref="UIArrowOffset"/>).</summary>
        Above,

        /// <summary>Well above it, pointing down (<see cref="FarArrowOffset"/>): the bottom bar's buttons and the factory row's.</summary>
        FarAbove,
    }

    /// <summary>The rule of a step that ends with a tap on a screen control; when <paramref name="missing"/> names it, a step without it is passed over.</summary>
    private Action OnTap(Func<Entity?> control, Arrow arrow, string? missing = null) => () =>
    {
        var target = control();
        if (missing == null || !SkipWithout(target, missing))
        {
            TapTest(target, arrow);
        }
    };

    /// <summary>Points the arrow at a screen control and tests a tap on it; with <paramref name="ends"/> the tap ends the step. True when a tap counted.</summary>
    private bool TapTest(Entity? target, Arrow arrow, bool ends = true)
    {
        switch (arrow)
        {
            case Arrow.Below:
                SetArrowPositionForUI(target, -UIArrowOffset, false);
                break;
            case Arrow.Above:
                SetArrowPositionForUI(target, UIArrowOffset, true);
                break;
            default:
                SetArrowPositionForUI(target, FarArrowOffset, true);
                break;
        }

        CurrentTarget = target;
        return CheckTouch(target, isUI: true, ends, useMask: true, IsCheckpoint);
    }

    /// <summary>Points the arrow at a control in the world and tests a tap on it; with <paramref name="ends"/> the tap ends the step.</summary>
    private void TapTestInWorld(Entity? target, bool ends = true)
    {
        SetArrowPositionForWorldSpace(target, AutoAimArrowOffset);
        CurrentTarget = target;
        CheckTouch(target, isUI: false, ends, useMask: true, IsCheckpoint);
    }

    /// <summary>
    /// True once the camera rests at the soldier row, where the row's world taps are tested. The step holds the
    /// camera there: it stays locked, and a camera that left the spot (a drag before it was locked, a window that
    /// unlocked it) is flown back, so the step can never wait for a place the player has moved away from.
    /// </summary>
    private bool AtSoldierRow()
    {
        Lock();
        var spot = Rig?.UpgradeSoldiersGeneral;
        if (CameraAt(spot))
        {
            return true;
        }

        if (Rig is { IsFlying: false } rig && spot != null)
        {
            rig.Switch(spot, true, 0.6f);
        }

        return false;
    }

    /// <summary>True once the camera rests at <paramref name="spot"/> (a world tap waits for it).</summary>
    private bool CameraAt(Entity? spot) =>
        spot != null && Host.Events.MainCamera is { } cam && Rig is { IsFlying: false }
        && Vector3.Distance(cam.Entity.Transform.Position, spot.Transform.Position) < 0.01f;
}
