using System.Numerics;
using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.Tweening;

namespace Bulletworks.Game.Production;

/// <summary>
/// The factory's opening and closing. Opening: the two hatch doors swing up and slide aside, the building
/// rises out of the ground, then its front doors slide open and the factory is marked ready to be opened.
/// Closing: the building sinks back. All moves are local to each part's parent.
/// </summary>
public sealed class BuildingAnimation : Component
{
    public static readonly Vector3 LeftDoorOpenTurn = new(0, 0, -35);
    public static readonly Vector3 RightDoorOpenTurn = new(0, 0, 35);
    public static readonly Vector3 LeftDoorAsideTurn = new(0, 0, -66);
    public static readonly Vector3 RightDoorAsideTurn = new(0, 0, 66);
    public static readonly Vector3 LeftDoorAside = new(0, -0.7f, -3);
    public static readonly Vector3 RightDoorAside = new(-13.49f, -0.4f, -3);
    public static readonly Vector3 BuildingRaised = new(8, -2, -5.9f);
    public static readonly Vector3 BuildingLowered = new(8, -11.62f, -5.9f);
    public static readonly Vector3 FrontLeftDoorOpen = new(-2.618f, 1.214673f, -0.6790371f);
    public static readonly Vector3 FrontRightDoorOpen = new(-4.747f, 1.214673f, -0.6790371f);

    public Entity? leftDoor;
    public Entity? rightDoor;
    public Entity? otherElements;
    public Entity? frontLeftDoor;
    public Entity? frontRightDoor;

    private Sequence? opening;
    private Sequence? frontDoors;

    /// <summary>Seconds from the start of the opening until the factory is ready.</summary>
    public static float OpeningSeconds => 2.6f;

    public void AnimationUp()
    {
        opening?.Kill();
        frontDoors?.Kill();
        var s = Host.Tweens.Sequence();
        s.SetTarget(this);
        if (leftDoor != null)
        {
            s.Insert(0f, leftDoor.Transform.DOLocalRotate(LeftDoorOpenTurn, 0.7f, RotateMode.Fast));
            s.Insert(0.7f, leftDoor.Transform.DOLocalMove(LeftDoorAside, 0.7f));
            s.Insert(0.7f, leftDoor.Transform.DOLocalRotate(LeftDoorAsideTurn, 0.7f, RotateMode.Fast));
        }

        if (rightDoor != null)
        {
            s.Insert(0f, rightDoor.Transform.DOLocalRotate(RightDoorOpenTurn, 0.7f, RotateMode.Fast));
            s.Insert(0.7f, rightDoor.Transform.DOLocalMove(RightDoorAside, 0.7f));
            s.Insert(0.7f, rightDoor.Transform.DOLocalRotate(RightDoorAsideTurn, 0.7f, RotateMode.Fast));
        }

        if (otherElements != null)
        {
            otherElements.Transform.DOKill();
            s.Insert(1.4f, otherElements.Transform.DOLocalMove(BuildingRaised, 0.7f));
        }

        // The front doors open once the building has risen (at 2.1 s, also without a building to raise).
        s.InsertCallback(2.1f, FrontDoorAnimation);
        opening = s;
    }

    /// <summary>The front doors slide open; when they are open the factory is ready.</summary>
    public void FrontDoorAnimation()
    {
        frontDoors?.Kill();
        var s = Host.Tweens.Sequence();
        s.SetTarget(this);
        if (frontLeftDoor != null)
        {
            s.Insert(0f, frontLeftDoor.Transform.DOLocalMove(FrontLeftDoorOpen, 0.5f));
        }

        if (frontRightDoor != null)
        {
            s.Insert(0f, frontRightDoor.Transform.DOLocalMove(FrontRightDoorOpen, 0.5f));
        }

        s.InsertCallback(0.5f, MarkReady);
        frontDoors = s;
    }

    /// <summary>The building sinks back into the ground in one second; the ready flag is left as it is.</summary>
    public void AnimationDown()
    {
        if (otherElements == null)
        {
            return;
        }

        otherElements.Transform.DOKill();
        otherElements.Transform.DOLocalMove(BuildingLowered, 1f);
    }

    private void MarkReady()
    {
        if (GetComponent<FactoryManager>() is { } factory)
        {
            factory.factoryAnimationReady = true;
        }
    }
}
