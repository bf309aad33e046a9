using Bulletworks.Engine.Input;
using Bulletworks.Engine.Rendering;
using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.Tweening;
using Bulletworks.Engine.UI;
using Bulletworks.Game.Content;

namespace Bulletworks.Game.Shell;

/// <summary>
/// The rig on the main camera: flies between the scene's camera spots, pans along the world z axis with
/// horizontal swipes while unlocked, shows or hides the enemies, and cross-fades the arena panel and the
/// factory panel as the camera's trigger enters or leaves the factory zone (layer 18).
/// </summary>
public sealed partial class SwitchCamera : Component
{
    public Settings? settings;
    public Entity? UpgradeSoldiersGeneral;
    public Entity? UpgradeFactoryGeneral;
    public Entity? DefaultArena;

    /// <summary>One spot per factory, in factory order.</summary>
    public readonly List<Entity> FactoriesSpots = [];

    public Entity? RawImageFactory;

    /// <summary>World units of camera travel per pixel of swipe.</summary>
    public float speed = 0.1f;

    /// <summary>When set, <see cref="speed"/> follows the camera and the screen so the world moves exactly with the finger.</summary>
    public bool followFinger;

    public double maxLeftZPosition;
    public double maxRightZPosition;

    /// <summary>Panning is off while set; windows and single-object views lock the camera.</summary>
    public bool isLocked;

    public CanvasGroup? defaultPanel;
    public CanvasGroup? factoryPanel;
    public Tween? defaultPanelTween;
    public Tween? factoryPanelTween;
    public Ease moveEase = Ease.InElastic;

    private Tween? moveTween;
    private Tween? turnTween;

    /// <summary>The camera on the rig's entity.</summary>
    public Camera? Camera => GetComponent<Camera>();

    /// <summary>Flies to <paramref name="spot"/> in <paramref name="time"/> seconds (at once for 0) and sets the lock at once.</summary>
    public void Switch(Entity? spot, bool lockCamera, float time)
    {
        isLocked = lockCamera;
        if (spot == null)
        {
            Log.Warning("SwitchCamera: a flight to a missing camera spot is ignored.");
            return;
        }

        moveTween?.Kill();
        turnTween?.Kill();
        var position = spot.Transform.Position;
        var rotation = spot.Transform.Rotation;
        if (!(time > 0))
        {
            Transform.Position = position;
            Transform.Rotation = rotation;
            return;
        }

        moveTween = Transform.DOMove(position, time).SetEase(moveEase);
        turnTween = Transform.DORotateQuaternion(rotation, time);
    }

    public void LockCamera(bool Lock) => isLocked = Lock;

    /// <summary>True while a flight started by <see cref="Switch"/> is still under way.</summary>
    public bool IsFlying => moveTween is { IsPlaying: true };

    public void ShowEnemies()
    {
        if (Camera is { } cam)
        {
            cam.CullingMask |= EnemyLayers;
        }
    }

    public void HideEnemies()
    {
        if (Camera is { } cam)
        {
            cam.CullingMask &= ~EnemyLayers;
        }
    }

    protected override void Update()
    {
        var input = Host.Input;
        if (isLocked || input.TouchCount == 0)
        {
            return;
        }

        var touch = input.GetTouch(0);
        if (touch.Phase != TouchPhase.Moved)
        {
            return;
        }

        if (followFinger && Camera is { } cam && input.ScreenHeight > 0)
        {
            speed = 2f * cam.OrthographicSize / input.ScreenHeight;
        }

        var lo = Math.Min(maxLeftZPosition, maxRightZPosition);
        var hi = Math.Max(maxLeftZPosition, maxRightZPosition);
        var p = Transform.Position;
        var z = Math.Clamp(p.Z - (touch.DeltaPosition.X * speed), lo, hi);
        Transform.Position = p with { Z = (float)z };
    }

    private const int EnemyLayers = (1 << GameLayers.Enemy) | (1 << GameLayers.IgnoreRaycast);
}
