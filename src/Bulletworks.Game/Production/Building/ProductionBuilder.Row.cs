/*
 * Lays out the production yard and wires up the parts of each factory. BuildRow makes the shared
 * carrier template and the supply belt first, because the factories refer to them, then goes
 * through the factories one by one: manager, model, door and crate targets, path, carriers,
 * canvases and colliders. Target makes the trigger volumes the carriers walk to, BuildCrate puts a
 * visible bin on the crate target, and BuildYardProps decorates the space between neighbours. Each
 * finished factory is added to ctx.Factories in row order.
 */
using System.Numerics;
using Bulletworks.Engine.Physics;
using Bulletworks.Engine.Scenes;
using Bulletworks.Game.Scenes;
using Bulletworks.Game.Shell;

namespace Bulletworks.Game.Production.Building;

internal static partial class ProductionBuilder
{
    /// <summary>The factory row: five factories, each with its path to its crate on the supply belt.</summary>
    public static void BuildRow(SceneBasics ctx, Entity world)
    {
        var row = Props.Group(world, ctx.Scene, "Factories", Vector3.Zero);
        var carrier = CarrierModel.Template(ctx.Paints);
        // The same template object is registered by path and given to each factory, so both routes
        // lead to one carrier design.
        ctx.Scene.World.Host.Resources.Register("Prefabs/Carrier", carrier);
        var belt = BuildSupplyBelt(ctx, row);
        var levels = ctx.Content.Table("factory_progress_levels");
        for (var i = 0; i < ArenaLayout.FactoryCount; i++)
        {
            // Names and data rows count from 1, ArenaLayout from 0: i = 0 gives Factory1 with
            // factory_1_cost at FactoryPlace(0).
            var n = i + 1;
            var root = Props.Group(row, ctx.Scene, $"Factory{n}", ArenaLayout.FactoryPlace(i));
            var factory = root.AddComponent(new FactoryManager
            {
                FactoryCostData = ctx.Content.Row($"factory_{n}_cost"),
                FactoryProductivityData = ctx.Content.Row($"factory_{n}_productivity"),
                ProgressLevels = levels,
                mainMenu = ctx.MainMenu,
                currencies = ctx.Currencies,
                boosts = ctx.Boosts,
                carrierTemplate = carrier,
                OffsetMultiplier = 1,
            });
            var parts = FactoryModel.Build(root, ctx.Paints);
            parts.Smoke.AddComponent<ChimneySmoke>();
            factory.buildingAnimation = parts.Animation;
            factory.otherElements = parts.OtherElements;
            factory.meshRenderer = parts.Building;
            factory.factoryTarget = Target(root, "Door", new Vector3(ArenaLayout.DoorOffsetX, 0, 0), GameLayers.FactoryDoor);
            // The crate hangs under the belt, so its world place is turned into a local offset by
            // subtracting the belt's position; that holds as long as the belt isn't rotated or
            // scaled.
            factory.ammoTarget = Target(belt, $"Crate{n}", ArenaLayout.CratePlace(i) - belt.Transform.Position, GameLayers.Crate);
            BuildCrate(ctx, factory.ammoTarget);
            // The strip is centred between the door and the supply line and cut 1.2 short, 0.6 at
            // each end. With the door at x 40 and the line at 50, it would run from 40.6 to 49.4.
            Props.Box(row, $"Path{n}", new Vector3((ArenaLayout.DoorPlace(i).X + ArenaLayout.SupplyLineX) / 2, 0.012f, ArenaLayout.FactoryZ(i)),
                new Vector3(ArenaLayout.SupplyLineX - ArenaLayout.DoorPlace(i).X - 1.2f, 0.02f, 2.6f), ctx.Paints.Dirt);
            factory.carriersParent = Props.Group(root, ctx.Scene, "Carriers", Vector3.Zero);
            root.AddComponent(new CarrierTags { factory = factory });
            factory.UpgradableCarrier = Props.Group(root, ctx.Scene, "UpgradableCarrier", new Vector3(2.9f, 0, -2.6f), yaw: 120f);
            factory.UpgradableCarrier.Transform.LocalScale = new Vector3(1.35f);
            // The walk is dropped because this figure gets no agent that could be assigned to it.
            factory.carrierMeshRenderer = CarrierModel.Figure(factory.UpgradableCarrier, ctx.Paints, out _);
            factory.UpgradableCarrier.SetActive(false);
            factory.unlockFactory = root.AddComponent(new UnlockFactory { factory = factory, mesh = parts.Building, currencies = ctx.Currencies });
            BuildFactoryCanvases(factory, n);
            root.AddComponent(new BoxCollider { Center = new Vector3(0, 1.1f, 0), Size = new Vector3(FactoryModel.PadSize, 2.2f, FactoryModel.PadSize) });
            // Needs BuildFactoryCanvases to have run, as that call sets factoryUpgradeButton.
            root.AddComponent(new FactoryTapArea { button = factory.factoryUpgradeButton });
            ctx.Factories.factories.Add(factory);
            // The last factory has no neighbour beyond it, so there is one yard fewer than there
            // are factories.
            if (i < ArenaLayout.FactoryCount - 1)
            {
                BuildYardProps(ctx, row, ArenaLayout.FactoryZ(i) + (ArenaLayout.FactorySpacing / 2));
            }
        }
    }

    /// <summary>Between two factories: a lamp post by the paths and a few barrels.</summary>
    private static void BuildYardProps(SceneBasics ctx, Entity row, float z)
    {
        var p = ctx.Paints;
        var props = Props.Group(row, ctx.Scene, $"Yard{(int)z}", new Vector3(0, 0, z));
        Props.Cylinder(props, "LampPost", new Vector3(38.4f, 1.1f, 0), new Vector3(0.14f, 2.2f, 0.14f), p.SteelDark);
        Props.Box(props, "LampArm", new Vector3(38.4f, 2.2f, 0.2f), new Vector3(0.1f, 0.08f, 0.5f), p.SteelDark);
        Props.Ball(props, "Lamp", new Vector3(38.4f, 2.12f, 0.42f), 0.26f, p.Lamp);
        (float X, float Dz, bool Red)[] barrels = [(41.6f, -0.3f, true), (42.1f, 0.25f, false), (41.5f, 0.5f, false)];
        for (var i = 0; i < barrels.Length; i++)
        {
            var (x, dz, red) = barrels[i];
            Props.Cylinder(props, $"Barrel{i + 1}", new Vector3(x, 0.4f, dz), new Vector3(0.5f, 0.8f, 0.5f), red ? p.BarrelRed : p.BarrelBlue);
            Props.Cylinder(props, $"Hoop{i + 1}", new Vector3(x, 0.55f, dz), new Vector3(0.53f, 0.06f, 0.53f), p.SteelDark);
        }
    }

    /// <summary>A carriers' walk target: a trigger volume across every carrier lane.</summary>
    private static Entity Target(Entity parent, string name, Vector3 position, int layer)
    {
        var e = Props.Group(parent, parent.Scene, name, position);
        e.Layer = layer;
        // The box reaches from the ground to 1.8, so a carrier's trigger, a sphere centred at
        // height 0.9, meets it at mid height; the 4.2 along z gives room for lanes side by side.
        e.AddComponent(new BoxCollider { IsTrigger = true, Center = new Vector3(0, 0.9f, 0), Size = new Vector3(1.2f, 1.8f, 4.2f) });
        return e;
    }

    /// <summary>The belt from the last factory's crate to the soldiers' ammo crate.</summary>
    private static Entity BuildSupplyBelt(SceneBasics ctx, Entity row)
    {
        var p = ctx.Paints;
        // Here from is the end near the soldiers' crate and to is the end past the last factory.
        // Lengths below are to − from, so from must stay the smaller.
        var from = ArenaLayout.AmmoCratePlace.Z + 1.1f;
        var to = ArenaLayout.FactoryZ(ArenaLayout.FactoryCount - 1) + 3f;
        var belt = Props.Group(row, ctx.Scene, "SupplyBelt", new Vector3(ArenaLayout.SupplyLineX, 0, 0));
        var mid = (from + to) / 2;
        Props.Box(belt, "Bed", new Vector3(0, 0.22f, mid), new Vector3(1.5f, 0.2f, to - from), p.SteelDark);
        Props.Box(belt, "RailFar", new Vector3(-0.8f, 0.3f, mid), new Vector3(0.12f, 0.24f, to - from), p.Warning);
        Props.Box(belt, "RailNear", new Vector3(0.8f, 0.3f, mid), new Vector3(0.12f, 0.24f, to - from), p.Warning);
        for (var z = from + 1.5f; z < to; z += 3f)
        {
            Props.Box(belt, $"Leg{(int)z}", new Vector3(0, 0.06f, z), new Vector3(1.3f, 0.12f, 0.25f), p.Steel);
        }

        // The parcels run against the bed's from and to: they start 0.5 inside the far end and
        // travel down in z until 0.2 past the near end.
        belt.AddComponent(new BeltParcels { from = to - 0.5f, to = from - 0.2f, height = 0.48f, material = p.Cardboard });
        return belt;
    }

    /// <summary>A factory's crate on the belt: an open bin with shells in it.</summary>
    private static void BuildCrate(SceneBasics ctx, Entity crate)
    {
        var p = ctx.Paints;
        var bin = Props.Group(crate, ctx.Scene, "Bin", Vector3.Zero);
        Props.Box(bin, "Bottom", new Vector3(0, 0.42f, 0), new Vector3(1.6f, 0.12f, 3.4f), p.WoodDark);
        // Each pass makes two walls: −1 gives WallLeft at z −1.65 and WallBack at x −0.75, and 1
        // gives the opposite pair.
        foreach (var side in new[] { -1f, 1f })
        {
            Props.Box(bin, side < 0 ? "WallLeft" : "WallRight", new Vector3(0, 0.7f, side * 1.65f), new Vector3(1.6f, 0.5f, 0.1f), p.Wood);
            Props.Box(bin, side < 0 ? "WallBack" : "WallFront", new Vector3(side * 0.75f, 0.7f, 0), new Vector3(0.1f, 0.5f, 3.3f), p.Wood);
        }

        for (var i = 0; i < 5; i++)
        {
            // The shells stand in a zigzag: z goes from −1.2 to 1.2 in steps of 0.6, while x
            // switches between −0.25 and 0.25.
            Props.Cylinder(bin, $"Shell{i + 1}", new Vector3(i % 2 == 0 ? -0.25f : 0.25f, 0.62f, -1.2f + (i * 0.6f)), new Vector3(0.2f, 0.34f, 0.2f), p.Brass);
        }
    }
}
