/*
 * Creates the camera rig, the spots it moves between, the sun and the trigger zone over the
 * factory row. All spots use the same rotation and distance, so a change of view only shifts the
 * camera. The rig is returned without its two panels, which BuildHud sets on it afterwards.
 */
using System.Numerics;
using Bulletworks.Engine.Physics;
using Bulletworks.Engine.Rendering;
using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.Tweening;
using Bulletworks.Game.Shell;

namespace Bulletworks.Game.Scenes;

public static partial class MainScene
{
    /// <summary>The orthographic main camera with its rig (returned), every view's spot, the sun and the factory zone.</summary>
    private static SwitchCamera BuildCamera(SceneBasics ctx)
    {
        var scene = ctx.Scene;
        var spots = scene.CreateEntity("CameraSpots");
        var camera = scene.CreateEntity("Main Camera");
        camera.Layer = GameLayers.CameraRig;
        // The view is orthographic, so the distance of 60 does not change how large things look;
        // it only has to keep the scene between the clip planes.
        camera.Transform.Position = ArenaLayout.CameraAt(ArenaLayout.ArenaLookAt);
        camera.Transform.Rotation = ArenaLayout.CameraRotation;
        camera.AddComponent(new Camera
        {
            Orthographic = true,
            OrthographicSize = 10f,
            NearClip = 1f,
            FarClip = 220f,
            ClearColor = Color.FromHex("#9FD3F0"),
        });
        // This trigger is what meets the factory zone, with a radius that makes contact 0.5 before
        // the camera's centre reaches the zone's edge.
        camera.AddComponent(new SphereCollider { IsTrigger = true, Radius = 0.5f });
        var rig = camera.AddComponent(new SwitchCamera
        {
            settings = ctx.Settings,
            DefaultArena = CameraSpot(spots, "DefaultArena", ArenaLayout.ArenaLookAt),
            UpgradeFactoryGeneral = CameraSpot(spots, "UpgradeFactoryGeneral", ArenaLayout.FactoryRowLookAt),
            UpgradeSoldiersGeneral = CameraSpot(spots, "UpgradeSoldiersGeneral", ArenaLayout.SoldierRowLookAt),
            maxLeftZPosition = ArenaLayout.PanMinZ,
            maxRightZPosition = ArenaLayout.PanMaxZ,
            moveEase = Ease.OutCubic,
            followFinger = true,
        });
        for (var i = 0; i < ArenaLayout.FactoryCount; i++)
        {
            // Spots are added in factory order, so the list index is the factory index.
            rig.FactoriesSpots.Add(CameraSpot(spots, $"Factory{i + 1}", ArenaLayout.FactoryLookAt(i)));
        }

        ctx.MainMenu.switchCamera = rig;

        var sun = scene.CreateEntity("Sun");
        sun.Transform.Rotation = MathUtil.LookRotation(Vector3.Normalize(new Vector3(-0.55f, -1f, 0.45f)), Vector3.UnitY);
        sun.AddComponent(new Light { Intensity = 1.05f, Color = new Color(1f, 0.96f, 0.88f), Ambient = new Color(0.5f, 0.53f, 0.6f) });

        // The zone spans the camera's height over the factory row; the camera's own trigger enters it when panning there.
        var zone = scene.CreateEntity("FactoryZone");
        zone.Layer = GameLayers.FactoryZone;
        var camHeight = camera.Transform.Position;
        // The zone starts at z = 8.6 and runs 30 past the last factory: 35.9 + 30 - 8.6 = 57.3
        // long, ending at 65.9, so the camera cannot pan out of its far end.
        var length = ArenaLayout.PanMaxZ + 30 - ArenaLayout.FactoryZoneStartZ;
        zone.Transform.Position = new Vector3(camHeight.X, camHeight.Y, ArenaLayout.FactoryZoneStartZ + (length / 2));
        // The 60 by 60 cross-section is centred on the arena view's camera position, wide enough
        // to hold the factory spots too, whose x lies about 2 further out at most.
        zone.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(60, 60, length) });
        return rig;
    }

    /// <summary>A camera spot looking at <paramref name="lookAt"/> the way every view looks.</summary>
    private static Entity CameraSpot(Entity parent, string name, Vector3 lookAt)
    {
        var spot = parent.Scene.CreateEntity(name, parent);
        spot.Transform.Position = ArenaLayout.CameraAt(lookAt);
        spot.Transform.Rotation = ArenaLayout.CameraRotation;
        return spot;
    }
}
