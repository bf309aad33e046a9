using System.Numerics;
using Bulletworks.Engine.Animation;
using Bulletworks.Engine.Rendering;
using Bulletworks.Engine.Scenes;
using Bulletworks.Game.Boosts;
using Bulletworks.Game.Economy;
using Bulletworks.Game.Scenes;
using Bulletworks.Game.Shell;

namespace Bulletworks.Game.Army.Building;

internal static partial class ArmyBuilder
{
    /// <summary>
    /// What every soldier of a squad is wired to and how it stands: <paramref name="Facing"/> turns each soldier
    /// (whose model faces +z) towards the enemies' approach; <paramref name="Pads"/> adds a pad under each one
    /// (a scene that marks the places itself leaves them out).
    /// </summary>
    internal sealed record SquadParts(Entity GameManager, ShootingParticles Effects, ArmyMaterials Materials, Quaternion Facing, bool Pads)
    {
        public CurrencyManager? Currencies { get; } = GameManager.GetComponent<CurrencyManager>();

        public BoostManager? Boosts { get; } = GameManager.GetComponent<BoostManager>();

        public MainMenuManager? Menu { get; } = GameManager.GetComponent<MainMenuManager>();
    }

    /// <summary>
    /// Soldier <paramref name="index"/> of the squad, standing at <paramref name="position"/> facing +z: a pad
    /// marking its place, the character with one model per weapon, the out-of-ammo marker and the overhead
    /// panel with its buy and upgrade buttons; a <see cref="SoldierManager"/>, its <see cref="WeaponAim"/> and
    /// its <see cref="UnlockCharacter"/>.
    /// </summary>
    internal static SoldierManager BuildSoldier(Entity squad, int index, Vector3 position, ArmyContent content, SquadParts parts)
    {
        var m = parts.Materials;
        var soldier = squad.Scene.CreateEntity("Soldier" + (index + 1), squad);
        soldier.Transform.LocalPosition = position;
        soldier.Transform.LocalRotation = parts.Facing;
        if (parts.Pads)
        {
            Part(soldier, "Pad", MeshShape.Cylinder, new Vector3(0, 0.03f, 0), new Vector3(1.3f, 0.06f, 1.3f), m.Pad);
        }

        var character = soldier.Scene.CreateEntity("Character", soldier);
        var torso = SoldierBody(character, m);
        var gun = soldier.Scene.CreateEntity("Gun", character);
        gun.Transform.LocalPosition = new Vector3(0, 1.3f, 0.45f);
        var holder = gun.AddComponent<WeaponHolder>();
        for (var w = 0; w < content.Weapons.data.Count; w++)
        {
            holder.Weapons.Add(WeaponModel(gun, w, m));
        }

        var (marker, markers) = AmmoMarker(character, content, m);
        var overhead = Overhead(soldier);
        var manager = new SoldierManager
        {
            WeaponDataTable = content.Weapons,
            SoldierCostData = content.Costs[index],
            ProgressLevels = content.ProgressLevels,
            soldierCharacterController = character,
            CharacterMesh = torso,
            missingBulletTranform = marker,
            missingBullets = markers,
            soldierCanvas = overhead.Canvas,
            soldierUpgradeButton = overhead.Upgrade,
            soldierBuyButton = overhead.Buy,
            slicedSlider = overhead.Bar,
            DamagelevelOnCanvas = overhead.DamageLevel,
            SpeedlevelOnCanvas = overhead.SpeedLevel,
            soldierCameraPosition = CameraSpot(soldier),
            mainMenu = parts.Menu,
            currencies = parts.Currencies,
            boosts = parts.Boosts,
        };
        soldier.AddComponent(manager);
        manager.weaponAim = soldier.AddComponent(new WeaponAim
        {
            gameManager = parts.GameManager,
            soldierManager = manager,
            currencyManager = parts.Currencies,
            mainMenuManager = parts.Menu,
            shootingParticles = parts.Effects,
            character = character,
            weaponHolder = holder,
            Weapons = holder.Weapons,
        });
        var unlock = soldier.AddComponent(new UnlockCharacter { soldierManager = manager, currencies = parts.Currencies, soldierUnlockText = overhead.Price });
        overhead.BuyPress.OnClick.Add(unlock.Unlock);
        return manager;
    }

    /// <summary>
    /// The marker over the head while the current bullet runs out: a red ring around that bullet's round. It is
    /// part of the character, so it is never seen without the soldier.
    /// </summary>
    private static (Entity Marker, List<Entity> Rounds) AmmoMarker(Entity character, ArmyContent content, ArmyMaterials m)
    {
        var marker = character.Scene.CreateEntity("OutOfAmmo", character);
        marker.Transform.LocalPosition = new Vector3(0, 2.75f, 0);
        Part(marker, "Ring", MeshShape.Torus, Vector3.Zero, new Vector3(0.55f, 0.55f, 0.55f), m.Warning, AlongZ);
        var rounds = new List<Entity>();
        for (var w = 0; w < content.Weapons.data.Count; w++)
        {
            var colour = new Material(Color.FromHex(BulletColours[w % WeaponDesigns])) { Name = "Round", Emission = 0.3f };
            var round = marker.Scene.CreateEntity("Round" + w, marker);
            Part(round, "Case", MeshShape.Cylinder, new Vector3(0, -0.05f, 0), new Vector3(0.12f, 0.2f, 0.12f), colour);
            Part(round, "Tip", MeshShape.Cone, new Vector3(0, 0.11f, 0), new Vector3(0.12f, 0.13f, 0.12f), colour);
            round.SetActive(false);
            rounds.Add(round);
        }

        return (marker, rounds);
    }

    /// <summary>
    /// Where the camera looks at the soldier from for its window: from behind it, looking the way it faces and
    /// <see cref="ArenaLayout.CameraPitch"/> degrees down like every view of the scene, with the soldier 2.2 units
    /// above the middle of the view. Through the orthographic camera of the soldier views (size 5.5) the soldier
    /// then stands in the upper part of the screen, between the top panel and the window.
    /// </summary>
    private static Entity CameraSpot(Entity soldier)
    {
        var spot = soldier.Scene.CreateEntity("CameraSpot", soldier);
        var pitch = ArenaLayout.CameraPitch * MathF.PI / 180f;
        var ahead = soldier.Transform.Forward;
        ahead = Vector3.Normalize(new Vector3(ahead.X, 0, ahead.Z));
        var view = (ahead * MathF.Cos(pitch)) - (Vector3.UnitY * MathF.Sin(pitch));
        var up = (ahead * MathF.Sin(pitch)) + (Vector3.UnitY * MathF.Cos(pitch));
        var lookAt = soldier.Transform.Position + new Vector3(0, 1.1f, 0) - (2.2f * up);
        spot.Transform.Position = lookAt - (view * ArenaLayout.CameraDistance);
        spot.Transform.Rotation = MathUtil.LookRotation(view, Vector3.UnitY);
        return spot;
    }
}
