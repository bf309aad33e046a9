/*
 * Builds the static battlefield along the x axis, with z running across the enemies' road.
 * BuildArena creates the World entity, lays the ground and road, then adds a group for each
 * landmark and hands it to a helper that fills it in the group's own local coordinates. World,
 * EnemyApproach, DefenceLine, SoldierRow and CannonPlace are stored on the shared
 * MainSceneContext, so code that reads them from there has to run after BuildArena.
 */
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

        // The flat layers are stacked by tiny heights so that they do not flicker through each
        // other: ground at 0, meadow at 0.005, road surface at 0.02.
        var ground = Props.Shape(world, "Ground", MeshShape.Plane, new Vector3(36, 0, 20), new Vector3(100, 1, 120), p.Grass);
        ground.Entity.Layer = GameLayers.Block;
        ground.Entity.AddComponent(new BoxCollider { Size = new Vector3(1, 0.02f, 1) });
        Props.Shape(world, "Meadow", MeshShape.Plane, new Vector3(24, 0.005f, 20), new Vector3(16, 1, 120), p.GrassDark);

        // The road spans x 18 to 44 (centre 31, length 26) and is 0.75 wider than the enemy lane
        // on each side. Those numbers are fixed, so moving the spawn or the defence line in
        // ArenaLayout does not stretch it.
        var road = Props.Box(world, "Road", new Vector3(31, 0.01f, 0), new Vector3(26, 0.02f, ArenaLayout.EnemyLaneHalfWidth * 2 + 1.5f), p.Sand);
        road.Entity.Layer = GameLayers.Block;
        // Each edge strip is 0.3 wide and centred 0.9 outside the lane, so it starts at 0.75,
        // exactly where the road ends. Change the road's extra 1.5 and this 0.9 together.
        Props.Box(world, "RoadEdgeLeft", new Vector3(31, 0.02f, -(ArenaLayout.EnemyLaneHalfWidth + 0.9f)), new Vector3(26, 0.03f, 0.3f), p.Dirt);
        Props.Box(world, "RoadEdgeRight", new Vector3(31, 0.02f, ArenaLayout.EnemyLaneHalfWidth + 0.9f), new Vector3(26, 0.03f, 0.3f), p.Dirt);

        ctx.EnemyApproach = Props.Group(world, scene, "EnemyApproach", new Vector3(ArenaLayout.EnemySpawnX, 0, 0));
        ctx.EnemyApproach.Tag = "Spawn";
        BuildGate(ctx, ctx.EnemyApproach);

        ctx.DefenceLine = Props.Group(world, scene, "DefenceLine", new Vector3(ArenaLayout.DefenceLineX, 0, 0));
        // One unit beyond the lane makes the sandbag line reach past the road's edge, which lies
        // 0.75 beyond it.
        BuildSandbags(ctx, ctx.DefenceLine, ArenaLayout.EnemyLaneHalfWidth + 1f);

        // The row stays empty here and the pads go into a group of their own, so the children of
        // SoldierRow do not include scenery.
        ctx.SoldierRow = Props.Group(world, scene, "SoldierRow", Vector3.Zero);
        var pads = Props.Group(world, scene, "SoldierPads", Vector3.Zero);
        for (var i = 0; i < ArenaLayout.SoldierSlots; i++)
        {
            // Half the pad's 0.08 height is added, so its underside rests at the height of the
            // soldier's place.
            Props.Cylinder(pads, $"Pad{i + 1}", ArenaLayout.SoldierPlace(i) + new Vector3(0, 0.04f, 0), new Vector3(1.25f, 0.08f, 1.25f), p.Concrete);
        }

        ctx.CannonPlace = Props.Group(world, scene, "CannonPlace", ArenaLayout.CannonPlace);
        Props.Cylinder(ctx.CannonPlace, "Platform", new Vector3(0, 0.1f, 0), new Vector3(2.8f, 0.2f, 2.8f), p.ConcreteDark);
        // Ring and centre overlap in height, but the centre's top (0.25) is above the ring's
        // (0.23), leaving a warning-coloured border 0.15 wide.
        Props.Cylinder(ctx.CannonPlace, "Ring", new Vector3(0, 0.21f, 0), new Vector3(2.2f, 0.04f, 2.2f), p.Warning);
        Props.Cylinder(ctx.CannonPlace, "Centre", new Vector3(0, 0.23f, 0), new Vector3(1.9f, 0.04f, 1.9f), p.ConcreteDark);

        BuildAmmoCrate(ctx, Props.Group(world, scene, "AmmoCrate", ArenaLayout.AmmoCratePlace));
        BuildScenery(ctx, world);
    }

    /// <summary>
    /// Builds the gate around the group's origin, set back 0.5 along −x. The pillars stand 1.1
    /// outside the lane and are 1 thick, so their inner faces leave 0.6 clear on each side of it.
    /// </summary>
    private static void BuildGate(MainSceneContext ctx, Entity gate)
    {
        var p = ctx.Paints;
        var half = ArenaLayout.EnemyLaneHalfWidth + 1.1f;
        foreach (var side in new[] { -1f, 1f })
        {
            Props.Box(gate, side < 0 ? "PillarLeft" : "PillarRight", new Vector3(-0.5f, 1.6f, side * half), new Vector3(1f, 3.2f, 1f), p.SteelDark);
            Props.Box(gate, side < 0 ? "CapLeft" : "CapRight", new Vector3(-0.5f, 3.3f, side * half), new Vector3(1.3f, 0.3f, 1.3f), p.Steel);
        }

        Props.Box(gate, "Beam", new Vector3(-0.5f, 3.0f, 0), new Vector3(0.7f, 0.5f, half * 2), p.Steel);
        // The glow is shorter than the beam by one pillar thickness, so it fills just the gap
        // between the inner faces.
        Props.Box(gate, "Glow", new Vector3(-0.5f, 2.7f, 0), new Vector3(0.3f, 0.12f, half * 2 - 1), p.Portal);
        for (var i = 0; i < 5; i++)
        {
            // Stripes are 0.02 thicker than the beam so that their faces show on it. They sit at z
            // −4.4, −2.2, 0, 2.2 and 4.4 whatever the lane width, so a much narrower lane would
            // leave the outer ones hanging past the beam.
            Props.Box(gate, $"Stripe{i + 1}", new Vector3(-0.5f, 3.0f, (i - 2) * 2.2f), new Vector3(0.72f, 0.52f, 0.5f), p.Warning);
        }
    }

    /// <summary>Two staggered rows of sandbags across the road, with steel posts at both ends.</summary>
    private static void BuildSandbags(MainSceneContext ctx, Entity line, float halfLength)
    {
        var p = ctx.Paints;
        const float bag = 1.05f;
        // Rounding up means the bags cover at least the whole length: a half length of 5 gives 10
        // / 1.05 = 9.52, so 10 bags, with the first centre at −4.725 and the last at 4.725.
        var count = (int)MathF.Ceiling(halfLength * 2 / bag);
        var start = -(count - 1) * bag / 2;
        for (var i = 0; i < count; i++)
        {
            Props.Shape(line, $"Bag{i + 1}", MeshShape.Capsule, new Vector3(0, 0.28f, start + (i * bag)), new Vector3(0.6f, 0.5f, 0.55f), p.Sandbag, new Vector3(90, 0, 0));
            if (i < count - 1)
            {
                // A top bag rests over the joint between bag i and the next one, so the upper row
                // has one bag fewer.
                Props.Shape(line, $"TopBag{i + 1}", MeshShape.Capsule, new Vector3(0.05f, 0.72f, start + ((i + 0.5f) * bag)), new Vector3(0.55f, 0.48f, 0.5f), p.Sandbag, new Vector3(90, 0, 0));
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
        // The lid's top is at 1.61 and this box starts at 1.6, so it sits on the lid without a
        // gap. Its shift towards −z leaves the front of the lid free for the shells.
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
            (22, -9, 1.2f), (25, -7.5f, 0.9f), (30, -8.5f, 1.1f), (35, -9, 1f), (40, -8.2f, 0.8f), (46, -8.5f, 1.1f),
            (22, 7.5f, 1f), (26, 8.5f, 1.2f), (31, 7.8f, 0.9f), (37, 8.3f, 1.1f), (42, 7.6f, 0.8f),
            (27.5f, 13, 1.1f), (27, 19.5f, 0.9f), (28, 26, 1.2f), (27, 32.5f, 1f), (27.8f, 39, 1.1f), (27, 45, 0.9f),
            (52, -6, 1f), (52.5f, 10, 1.1f), (53, 24, 0.9f), (52.5f, 36, 1.2f),
        ];
        for (var i = 0; i < trees.Length; i++)
        {
            // Tree positions are plain world coordinates, not derived from ArenaLayout, so a wider
            // road or a moved belt needs this table checked by hand.
            var (x, z, size) = trees[i];
            var tree = Props.Group(scenery, ctx.Scene, $"Tree{i + 1}", new Vector3(x, 0, z));
            // Height and offset both grow with size, which keeps the foot of the trunk on the
            // ground for every tree.
            Props.Cylinder(tree, "Trunk", new Vector3(0, 0.5f * size, 0), new Vector3(0.35f, 1f, 0.35f) * size, p.Trunk);
            Props.Shape(tree, "Crown", MeshShape.Cone, new Vector3(0, 1.9f * size, 0), new Vector3(1.9f, 2.4f, 1.9f) * size, i % 2 == 0 ? p.Leaves : p.LeavesLight);
        }

        (float X, float Z, float Size)[] rocks = [(24, -5.8f, 0.7f), (38, -7, 0.5f), (44, 6.5f, 0.6f), (29.5f, 10.5f, 0.8f), (51, 16, 0.6f), (50.5f, 30, 0.7f)];
        for (var i = 0; i < rocks.Length; i++)
        {
            var (x, z, size) = rocks[i];
            // The centre is only 0.15 of the size above the ground while the rock is 0.8 of it
            // tall, so its lower part is buried.
            Props.Shape(scenery, $"Rock{i + 1}", MeshShape.Sphere, new Vector3(x, 0.15f * size, z), new Vector3(1.4f, 0.8f, 1.1f) * size, p.Rock);
        }
    }
}
