using System.Numerics;
using Bulletworks.Engine.Physics;
using Bulletworks.Engine.Rendering;
using Bulletworks.Engine.Scenes;
using Bulletworks.Game.Shell;

namespace Bulletworks.Game.Scenes;

public static partial class MainScene
{
    /// <summary>The ground, the enemies' road and gate, the defence line, the soldier row, the cannon's place and the ammo crate.</summary>
    private static void BuildArena(MainSceneContext ctx)
    {
        var scene = ctx.Scene;
        var p = ctx.Paints;
        var world = scene.CreateEntity("World");
        ctx.World = world;

        var ground = Props.Shape(world, "Ground", MeshShape.Plane, new Vector3(36, 0, 20), new Vector3(100, 1, 120), p.Grass);
        ground.Entity.Layer = GameLayers.Block;
        ground.Entity.AddComponent(new BoxCollider { Size = new Vector3(1, 0.02f, 1) });
        Props.Shape(world, "Meadow", MeshShape.Plane, new Vector3(24, 0.005f, 20), new Vector3(16, 1, 120), p.GrassDark);

        BuildRoad(ctx, world);
        ctx.EnemyApproach = Props.Group(world, scene, "EnemyApproach", new Vector3(ArenaLayout.EnemySpawnX, 0, 0));
        ctx.EnemyApproach.Tag = "Spawn";
        BuildGate(ctx, ctx.EnemyApproach);

        ctx.DefenceLine = Props.Group(world, scene, "DefenceLine", new Vector3(ArenaLayout.DefenceLineX, 0, 0));
        BuildSandbags(ctx, ctx.DefenceLine, ArenaLayout.EnemyLaneHalfWidth + 1f);

        ctx.SoldierRow = Props.Group(world, scene, "SoldierRow", Vector3.Zero);
        var pads = Props.Group(world, scene, "SoldierPads", Vector3.Zero);
        for (var i = 0; i < ArenaLayout.SoldierSlots; i++)
        {
            Props.Cylinder(pads, $"Pad{i + 1}", ArenaLayout.SoldierPlace(i) + new Vector3(0, 0.04f, 0), new Vector3(1.1f, 0.08f, 1.1f), p.ConcreteDark);
        }

        ctx.CannonPlace = Props.Group(world, scene, "CannonPlace", ArenaLayout.CannonPlace);
        Props.Cylinder(ctx.CannonPlace, "Platform", new Vector3(0, 0.1f, 0), new Vector3(2.8f, 0.2f, 2.8f), p.ConcreteDark);
        Props.Cylinder(ctx.CannonPlace, "Ring", new Vector3(0, 0.21f, 0), new Vector3(2.2f, 0.04f, 2.2f), p.Warning);
        Props.Cylinder(ctx.CannonPlace, "Centre", new Vector3(0, 0.23f, 0), new Vector3(1.9f, 0.04f, 1.9f), p.ConcreteDark);

        BuildBase(ctx, world);
        BuildAmmoCrate(ctx, Props.Group(world, scene, "AmmoCrate", ArenaLayout.AmmoCratePlace));
        BuildScenery(ctx, world);
    }

    /// <summary>The enemies' sandy road from beyond the gate to the defence line, with ruts, craters and a wire fence.</summary>
    private static void BuildRoad(MainSceneContext ctx, Entity world)
    {
        var p = ctx.Paints;
        var half = ArenaLayout.EnemyLaneHalfWidth + 0.5f;
        var start = ArenaLayout.EnemySpawnX - 8;
        var end = ArenaLayout.DefenceLineX - 0.4f;
        var road = Props.Group(world, ctx.Scene, "Road", new Vector3((start + end) / 2, 0, 0));
        var length = end - start;
        var bed = Props.Box(road, "Bed", new Vector3(0, 0.01f, 0), new Vector3(length, 0.02f, half * 2), p.Sand);
        bed.Entity.Layer = GameLayers.Block;
        foreach (var side in new[] { -1f, 1f })
        {
            Props.Box(road, side < 0 ? "EdgeLeft" : "EdgeRight", new Vector3(0, 0.02f, side * (half + 0.12f)), new Vector3(length, 0.03f, 0.24f), p.Dirt);
            Props.Box(road, side < 0 ? "RutLeft" : "RutRight", new Vector3(0, 0.022f, side * 1.5f), new Vector3(length, 0.02f, 0.6f), p.SandDark);
            Props.Box(road, side < 0 ? "WireLeft" : "WireRight", new Vector3(1, 0.55f, side * (half + 0.5f)), new Vector3(length - 4, 0.04f, 0.04f), p.SteelDark);
            for (var i = 0; i < 8; i++)
            {
                Props.Cylinder(road, $"Post{(side < 0 ? "L" : "R")}{i + 1}", new Vector3(-length / 2 + 3 + (i * (length - 4) / 7f), 0.35f, side * (half + 0.5f)), new Vector3(0.12f, 0.7f, 0.12f), p.Trunk);
            }
        }

        (float X, float Z, float Size)[] craters = [(-3.5f, 1.2f, 1.1f), (1.5f, -1.7f, 0.9f), (4.5f, 0.6f, 0.7f), (-7, -0.8f, 0.8f)];
        for (var i = 0; i < craters.Length; i++)
        {
            var (x, z, size) = craters[i];
            Props.Cylinder(road, $"Crater{i + 1}", new Vector3(x, 0.025f, z), new Vector3(size, 0.01f, size * 0.8f), p.Dirt);
            Props.Cylinder(road, $"CraterFloor{i + 1}", new Vector3(x, 0.03f, z), new Vector3(size * 0.6f, 0.01f, size * 0.45f), p.WoodDark);
        }
    }

    /// <summary>The concrete yard behind the defence line where the soldiers, the cannon and the crate stand.</summary>
    private static void BuildBase(MainSceneContext ctx, Entity world)
    {
        var p = ctx.Paints;
        var from = ArenaLayout.DefenceLineX + 0.6f;
        var to = ArenaLayout.CannonPlace.X + 4;
        var yard = Props.Group(world, ctx.Scene, "Yard", new Vector3((from + to) / 2, 0, 0));
        Props.Box(yard, "Slab", new Vector3(0, 0.015f, 0), new Vector3(to - from, 0.03f, 12), p.Concrete);
        Props.Box(yard, "LineFront", new Vector3(-(to - from) / 2 + 0.3f, 0.035f, 0), new Vector3(0.18f, 0.01f, 12), p.Warning);
        Props.Box(yard, "LineMid", new Vector3(ArenaLayout.SoldierRowX + 1.3f - ((from + to) / 2), 0.035f, 0), new Vector3(0.1f, 0.01f, ArenaLayout.SoldierSlots * ArenaLayout.SoldierSpacing), p.Warning);
    }

    private static void BuildGate(MainSceneContext ctx, Entity gate)
    {
        var p = ctx.Paints;
        var half = ArenaLayout.EnemyLaneHalfWidth + 1.1f;
        foreach (var side in new[] { -1f, 1f })
        {
            Props.Box(gate, side < 0 ? "PillarLeft" : "PillarRight", new Vector3(-0.5f, 1.3f, side * half), new Vector3(0.9f, 2.6f, 0.9f), p.SteelDark);
            Props.Box(gate, side < 0 ? "CapLeft" : "CapRight", new Vector3(-0.5f, 2.7f, side * half), new Vector3(1.2f, 0.26f, 1.2f), p.Steel);
        }

        Props.Box(gate, "Beam", new Vector3(-0.5f, 2.45f, 0), new Vector3(0.6f, 0.45f, half * 2), p.Steel);
        Props.Box(gate, "Glow", new Vector3(-0.5f, 2.16f, 0), new Vector3(0.3f, 0.12f, half * 2 - 1), p.Portal);
        for (var i = 0; i < 5; i++)
        {
            Props.Box(gate, $"Stripe{i + 1}", new Vector3(-0.5f, 2.45f, (i - 2) * 1.6f), new Vector3(0.62f, 0.47f, 0.45f), p.Warning);
        }
    }

    /// <summary>Two staggered rows of sandbags across the road, with steel posts at both ends.</summary>
    private static void BuildSandbags(MainSceneContext ctx, Entity line, float halfLength)
    {
        var p = ctx.Paints;
        const float bag = 1.05f;
        var count = (int)MathF.Ceiling(halfLength * 2 / bag);
        var start = -(count - 1) * bag / 2;
        for (var i = 0; i < count; i++)
        {
            Props.Shape(line, $"Bag{i + 1}", MeshShape.Capsule, new Vector3(0, 0.2f, start + (i * bag)), new Vector3(1.0f, 1.0f, 0.8f), p.Sandbag, new Vector3(90, 0, 0));
            if (i < count - 1)
            {
                Props.Shape(line, $"TopBag{i + 1}", MeshShape.Capsule, new Vector3(0.04f, 0.5f, start + ((i + 0.5f) * bag)), new Vector3(0.95f, 1.0f, 0.75f), p.Sandbag, new Vector3(90, 0, 0));
            }
        }

        foreach (var side in new[] { -1f, 1f })
        {
            Props.Box(line, side < 0 ? "PostLeft" : "PostRight", new Vector3(0, 0.7f, side * (halfLength + 0.6f)), new Vector3(0.35f, 1.4f, 0.35f), p.Steel);
        }
    }

    /// <summary>The soldiers' ammo crate: a big banded crate with a smaller one on top, where the supply belt ends.</summary>
    private static void BuildAmmoCrate(MainSceneContext ctx, Entity crate)
    {
        var p = ctx.Paints;
        Props.Box(crate, "Crate", new Vector3(0, 0.75f, 0), new Vector3(2.2f, 1.5f, 2.2f), p.Wood);
        Props.Box(crate, "BandLow", new Vector3(0, 0.35f, 0), new Vector3(2.25f, 0.16f, 2.25f), p.WoodDark);
        Props.Box(crate, "BandHigh", new Vector3(0, 1.15f, 0), new Vector3(2.25f, 0.16f, 2.25f), p.WoodDark);
        Props.Box(crate, "Lid", new Vector3(0, 1.55f, 0), new Vector3(2.3f, 0.12f, 2.3f), p.WoodDark);
        Props.Box(crate, "Box", new Vector3(0.2f, 2.0f, -0.2f), new Vector3(1f, 0.8f, 1f), p.Wood, new Vector3(0, 20, 0));
        for (var i = 0; i < 4; i++)
        {
            Props.Cylinder(crate, $"Shell{i + 1}", new Vector3(-0.6f + (i * 0.4f), 1.85f, 0.75f), new Vector3(0.22f, 0.5f, 0.22f), p.Brass);
        }
    }

    /// <summary>Trees and rocks around the field, clear of the road, the belt and the factory row.</summary>
    private static void BuildScenery(MainSceneContext ctx, Entity world)
    {
        var p = ctx.Paints;
        var scenery = Props.Group(world, ctx.Scene, "Scenery", Vector3.Zero);
        (float X, float Z, float Size)[] trees =
        [
            (19, -5.2f, 1.2f), (22, 5.6f, 1f), (25, -5.8f, 0.9f), (31, -5.6f, 1.1f), (34, 5.5f, 0.9f), (37.5f, -5.7f, 0.8f), (29, 5.9f, 1.2f),
            (21, -9, 1.2f), (30, -8.5f, 1.1f), (40, -8.2f, 0.8f), (46, -8.5f, 1.1f),
            (27.5f, 11.5f, 1.1f), (28.2f, 16.5f, 0.9f), (27.4f, 22, 1.2f), (28.1f, 27.6f, 1f), (27.3f, 33.2f, 1.1f), (28, 38.8f, 0.9f), (27.5f, 44, 1f),
            (50, -6.5f, 1f), (50.5f, 10, 1.1f), (51, 22, 0.9f), (50.5f, 34, 1.2f),
        ];
        for (var i = 0; i < trees.Length; i++)
        {
            var (x, z, size) = trees[i];
            var tree = Props.Group(scenery, ctx.Scene, $"Tree{i + 1}", new Vector3(x, 0, z));
            Props.Cylinder(tree, "Trunk", new Vector3(0, 0.5f * size, 0), new Vector3(0.35f, 1f, 0.35f) * size, p.Trunk);
            Props.Shape(tree, "Crown", MeshShape.Cone, new Vector3(0, 1.9f * size, 0), new Vector3(1.9f, 2.4f, 1.9f) * size, i % 2 == 0 ? p.Leaves : p.LeavesLight);
        }

        (float X, float Z, float Size)[] rocks = [(24, -4.6f, 0.7f), (33, 4.5f, 0.5f), (38, -4.7f, 0.6f), (29.5f, 10.5f, 0.8f), (48.5f, 16, 0.6f), (48.6f, 30, 0.7f)];
        for (var i = 0; i < rocks.Length; i++)
        {
            var (x, z, size) = rocks[i];
            Props.Shape(scenery, $"Rock{i + 1}", MeshShape.Sphere, new Vector3(x, 0.15f * size, z), new Vector3(1.4f, 0.8f, 1.1f) * size, p.Rock);
        }

        (float X, float Z)[] bushes = [(23, 4.6f), (27, -4.7f), (35.5f, -4.8f), (36.5f, 4.7f), (30.5f, 12.5f), (30.5f, 18.6f), (30.5f, 24.2f), (30.5f, 29.8f), (30.5f, 35.4f)];
        for (var i = 0; i < bushes.Length; i++)
        {
            var (x, z) = bushes[i];
            var bush = Props.Group(scenery, ctx.Scene, $"Bush{i + 1}", new Vector3(x, 0, z));
            Props.Ball(bush, "Big", new Vector3(0, 0.35f, 0), 0.8f, p.LeavesLight);
            Props.Ball(bush, "Small", new Vector3(0.25f, 0.25f, 0.4f), 0.55f, p.Leaves);
        }
    }
}
