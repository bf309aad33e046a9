using System.Numerics;
using Bulletworks.Engine.Scenes;
using Emporo.Common;

namespace Emporo.Camera;

/// <summary>
/// Moves the business camera over the ground each frame: edge scrolling, keyboard or right-drag movement (or
/// following a target), rotation about the vertical axis, zoom, then the limits of its profile at a fixed
/// height. Nothing moves while scaled time is stopped. The reward pop-up and the menu switch the controller
/// off while they are up and back on when they close.
/// </summary>
public sealed partial class CameraController : Component
{
    public CameraProfile? Camera_Profile;
    public Bulletworks.Engine.Rendering.Camera? Camera_ToUse;
    public Bulletworks.Engine.Rendering.Camera? UI_Camera;
    public Entity? FollowTarget;
    public Vector3 TargetOffset;
    public Vector3 CamOrigin;
    public Vector3 Difference;

    /// <summary>The single CameraController of <paramref name="host"/>, or null when none is alive.</summary>
    public static CameraController? GetInstance(Bulletworks.Engine.Hosting.GameHost host) => HostInstance.Get<CameraController>(host);

    public float Move_SpeedValue()
    {
        var p = Camera_Profile!;
        var speed = p.Move_Speed * 100f * p.Move_SpeedMulti;
        return p.Use_SpeedBoost && Host.Input.GetKey(p.SpeedBoostKey) ? speed * p.BoostMove_SpeedMulti : speed;
    }

    public float Zoom_SpeedValue() => Camera_Profile!.Zoom_Speed * 100f * Camera_Profile.Zoom_SpeedMulti;

    public float Rotate_SpeedValue() => Camera_Profile!.Rotate_Speed * 100f * Camera_Profile.Rotate_SpeedMulti;

    public float CamPosXValue() => CameraPosition().X;

    public float CamPosYValue() => CameraPosition().Y;

    public float CamPosZValue() => CameraPosition().Z;

    public Vector3 CameraPosition() => Camera_ToUse?.Transform.Position ?? Vector3.Zero;

    /// <summary>The pointer with y counted from the bottom of the window, as the edge tests read it.</summary>
    public Vector2 MousePosition()
    {
        var p = Host.Input.MousePosition;
        return new Vector2(p.X, GetScreenHeight() - p.Y);
    }

    public Vector3 GetOrigin() => CamOrigin;

    public Vector3 GetDifference() => Difference;

    public int GetScreenWidth() => Host.Input.ScreenWidth;

    public int GetScreenHeight() => Host.Input.ScreenHeight;

    public Entity? GetTargetFollow() => FollowTarget;

    /// <summary>Takes the scene's main camera when none was set; logs when there is none at all.</summary>
    public void Setup_CameraToUse()
    {
        if (Camera_ToUse != null)
        {
            return;
        }

        Camera_ToUse = Bulletworks.Engine.Rendering.Camera.Main(World);
        if (Camera_ToUse == null)
        {
            Log.Error("Camera Controller:  -AutoSetup CANNOT find a Camera, please make sure you have a Bulletworks.Engine.Rendering.Camera in the Scene and that it is marked as the scene's main camera!");
        }
    }

    protected override void Awake()
    {
        HostInstance.Claim(this);
        if (Camera_Profile != null)
        {
            Camera_Profile.Controller = this;
        }
    }

    protected override void OnDestroy() => HostInstance.Release(this);

    protected override void Update()
    {
        if (Camera_Profile == null || Camera_ToUse == null || Time.TimeScale == 0f)
        {
            return;
        }

        Update_Home();
        Update_MoveScreenEdge();
        Update_Movement();
        Update_Rotation();
        Update_Zooming();
        Update_Limits();
    }
}
