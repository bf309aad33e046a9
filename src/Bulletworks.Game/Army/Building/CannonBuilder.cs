using System.Globalization;
using System.Numerics;
using Bulletworks.Engine.Rendering;
using Bulletworks.Engine.Scenes;
using Bulletworks.Game.Content;
using Bulletworks.Game.Scenes;

namespace Bulletworks.Game.Army.Building;

/// <summary>What the cannon's builder leaves for the rest of the scene: its aim (for the accordion's auto-aim button) and its weapon table.</summary>
internal sealed record CannonParts(CannonAim Aim, ContentDataTable Weapons);

internal static partial class CannonBuilder
{
    /// <summary>Where the cannon's aim point starts and returns to: the middle of the enemies' road.</summary>
    internal static readonly Vector3 StartingSightPosition = new((ArenaLayout.EnemySpawnX + ArenaLayout.DefenceLineX) / 2, 0, 0);

    /// <summary>
    /// The cannon: its model on its platform (a turret turning on its base, a barrel pitching in it, three parts
    /// that show the damage tier), the <see cref="CannonManager"/> and <see cref="Cannons"/> on it and the
    /// <see cref="CannonAim"/> on the turret; the aim point and the reticle under their own parent in the world;
    /// the cannon's shot effects in the shared pools; its in-world upgrade panel for the soldier row; and its window.
    /// </summary>
    public static CannonParts Build(MainSceneContext ctx)
    {
        var content = ctx.Content;
        var weapons = content.Table("cannon_weapons");
        var root = ctx.Scene.CreateEntity("Cannon", ctx.CannonPlace);
        root.Transform.LocalPosition = new Vector3(0, 0.25f, 0);
        var model = CannonModel(root);

        var aimParent = ctx.Scene.CreateEntity("CannonSight", ctx.World);
        var sightPoint = ctx.Scene.CreateEntity("SightPoint", aimParent);
        sightPoint.Transform.Position = StartingSightPosition;
        var sight = Reticle(aimParent);
        sight.Transform.Position = StartingSightPosition + CannonAim.SightLift;
        sight.SetActive(false);

        var effects = ctx.GameManager.GetComponentInChildren<ShootingParticles>(includeInactive: true);
        if (effects != null)
        {
            AddCannonEffects(effects, weapons);
        }

        var panel = CannonPanel(root);
        var manager = new CannonManager
        {
            mainMenu = ctx.MainMenu,
            WeaponDataTable = weapons,
            TurretCostData = content.Row("cannon_cost"),
            ProgressLevels = content.Table("cannon_progress_levels"),
            cannonCameraPosition = CannonCameraSpot(root),
            upgradeCanvas = panel.Canvas,
            CannonUpgradeButton = panel.Button,
            slicedSliderDamage = panel.DamageBar,
            slicedSliderSpeed = panel.SpeedBar,
            DamagelevelOnCanvas = panel.DamageLevel,
            SpeedlevelOnCanvas = panel.SpeedLevel,
            currencies = ctx.Currencies,
            boosts = ctx.Boosts,
        };
        manager.cannonMeshPart.AddRange(model.TierParts);
        var aim = model.Turret.AddComponent(new CannonAim
        {
            mainMenu = ctx.MainMenu,
            gameManager = ctx.GameManager,
            settings = ctx.Settings,
            shootingParticles = effects,
            cannonManager = manager,
            aimParent = aimParent,
            sightPoint = sightPoint,
            sightSprite = sight,
            particleSpawnPlace = model.Muzzle,
            startingSightPosition = StartingSightPosition,
        });
        manager.cannonAim = aim;
        root.AddComponent(manager);

        var window = BuildCannonWindow(ctx.Windows, weapons.data.Count);
        window.exitButton?.OnClick.Add(ctx.MainMenu.CloseCannonWindow);
        var cannons = root.AddComponent(new Cannons
        {
            mainMenu = ctx.MainMenu,
            cannon = manager,
            cannonUpgradeWindow = window,
            currencies = ctx.Currencies,
            boosts = ctx.Boosts,
            factories = ctx.Factories,
        });
        ctx.MainMenu.cannon = manager;
        ctx.MainMenu.cannons = cannons;
        ctx.MainMenu.cannonUpgradeWindow = window;
        return new CannonParts(aim, weapons);
    }

    /// <summary>One projectile and one explosion per cannon weapon, coloured by the bullet the weapon fires and larger than the soldiers'.</summary>
    private static void AddCannonEffects(ShootingParticles effects, ContentDataTable weapons)
    {
        for (var i = 0; i < weapons.data.Count; i++)
        {
            var colour = Color.FromHex(ArmyBuilder.BulletColours[BulletDesign(weapons.data[i]["bullet"].ToText())]);
            effects.cannonParticles.Add(ArmyBuilder.Tracer("CannonShell" + i, colour, 0.12f));
            effects.cannonExplosions.Add(ArmyBuilder.Blast("CannonBlast" + i, colour, 0.55f));
        }
    }

    /// <summary>The colour design of a bullet id "bullet_k": design k − 1 (the first for anything else).</summary>
    internal static int BulletDesign(string bullet)
    {
        var digits = bullet.StartsWith("bullet_", StringComparison.Ordinal) ? bullet["bullet_".Length..] : string.Empty;
        return int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out var k) && k >= 1 ? (k - 1) % ArmyBuilder.WeaponDesigns : 0;
    }

    /// <summary>
    /// Where the camera looks at the cannon from for its window: the way every view looks, with the cannon in the
    /// upper part of the screen above the window (for the soldier views' zoom).
    /// </summary>
    private static Entity CannonCameraSpot(Entity cannon)
    {
        var spot = cannon.Scene.CreateEntity("CameraSpot", cannon);
        var view = ArenaLayout.ViewDirection;
        var pitch = ArenaLayout.CameraPitch * MathF.PI / 180f;
        var up = new Vector3(-MathF.Sin(pitch), MathF.Cos(pitch), 0);
        var lookAt = cannon.Transform.Position + new Vector3(0, 1f, 0) - (2.4f * up);
        spot.Transform.Position = lookAt - (view * ArenaLayout.CameraDistance);
        spot.Transform.Rotation = ArenaLayout.CameraRotation;
        return spot;
    }
}
