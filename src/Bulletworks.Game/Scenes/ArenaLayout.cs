using System.Numerics;
using Bulletworks.Engine.Scenes;

namespace Bulletworks.Game.Scenes;

/// <summary>
/// Where everything of the main scene stands, in world units (y up). The battle runs along the x axis: enemies
/// appear around <see cref="EnemySpawnX"/> and march towards larger x to the defence line, behind which stand the
/// soldiers and the cannon. The camera looks down that axis from far along +x, so the enemies come down the
/// screen; screen right is +z. The factory row stands along +z beside the battle, and the camera pans along z
/// between the two. Every builder of the scene reads its places here.
/// </summary>
public static class ArenaLayout
{
    /// <summary>Degrees the camera looks down from the horizontal.</summary>
    public const float CameraPitch = 40f;

    /// <summary>Distance of the camera from the point it looks at (the view is orthographic).</summary>
    public const float CameraDistance = 60f;

    public const float EnemySpawnX = 28f;

    /// <summary>Enemies walk within this distance either side of z = 0.</summary>
    public const float EnemyLaneHalfWidth = 3.2f;

    public const float DefenceLineX = 40.8f;
    public const float SoldierRowX = 43.3f;
    public const int SoldierSlots = 6;
    public const float SoldierSpacing = 1.3f;

    public static readonly Vector3 CannonPlace = new(46.2f, 0, 0);

    /// <summary>The soldiers' ammo crate, where the supply belt ends.</summary>
    public static readonly Vector3 AmmoCratePlace = new(46.1f, 0, 4.6f);

    public const int FactoryCount = 5;
    public const float FactoryRowX = 33f;
    public const float FirstFactoryZ = 13.5f;
    public const float FactorySpacing = 5.6f;

    /// <summary>The factory's door (its carriers' pick-up point) stands this far in front of its centre.</summary>
    public const float DoorOffsetX = 1.85f;

    /// <summary>The crates of the supply belt, one in front of each factory.</summary>
    public const float SupplyLineX = 46.1f;

    /// <summary>A factory's crate stands this far before the belt, on the carriers' side.</summary>
    public const float CrateOffset = 1.3f;

    /// <summary>Where the factory zone begins: the camera beyond it shows the factory panel.</summary>
    public const float FactoryZoneStartZ = 8.6f;

    public static readonly Vector3 ArenaLookAt = new(35.2f, 0, 0);
    public static readonly Vector3 SoldierRowLookAt = new(43f, 0, 0);

    /// <summary>Where the floating gold texts fly in the battle views: the gold counter, in the camera's space.</summary>
    public static readonly Vector3 MoneyDestinationOnCamera = new(-4.4f, 9.3f, 10f);

    public static readonly Vector3 MoneyDestinationStart = new(16.72594f, 7.679706f, 9.949999f);

    /// <summary>The direction the camera looks in every view.</summary>
    public static Vector3 ViewDirection
    {
        get
        {
            var p = CameraPitch * MathF.PI / 180f;
            return new Vector3(-MathF.Cos(p), -MathF.Sin(p), 0);
        }
    }

    public static Quaternion CameraRotation => MathUtil.LookRotation(ViewDirection, Vector3.UnitY);

    public static float FactoryZ(int index) => FirstFactoryZ + (index * FactorySpacing);

    public static Vector3 FactoryPlace(int index) => new(FactoryRowX, 0, FactoryZ(index));

    public static Vector3 DoorPlace(int index) => new(FactoryRowX + DoorOffsetX, 0, FactoryZ(index));

    public static Vector3 CratePlace(int index) => new(SupplyLineX - CrateOffset, 0, FactoryZ(index));

    public static Vector3 SoldierPlace(int slot) => new(SoldierRowX, 0, (slot - ((SoldierSlots - 1) / 2f)) * SoldierSpacing);

    /// <summary>The point the camera looks at over the factory row (between the first two factories).</summary>
    public static Vector3 FactoryRowLookAt => new(36f, 0, FactoryZ(0) + (FactorySpacing / 2));

    /// <summary>The point the camera looks at for one factory: the factory sits in the upper part of the screen, above its window.</summary>
    public static Vector3 FactoryLookAt(int index) => new(FactoryRowX + 4.2f, 0, FactoryZ(index) + 0.4f);

    /// <summary>The camera's travel along z while panning: from the arena to the last factory.</summary>
    public static float PanMinZ => ArenaLookAt.Z;

    public static float PanMaxZ => FactoryZ(FactoryCount - 1);

    /// <summary>The camera's position for a look-at point.</summary>
    public static Vector3 CameraAt(Vector3 lookAt) => lookAt - (ViewDirection * CameraDistance);
}
