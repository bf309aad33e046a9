/*
 * Builds the fixed scenery of the battle out of primitive shapes under one "World" entity.
 * BuildArena makes a group at each place it reads from ArenaLayout and hands some of them to
 * helpers, which add their shapes in coordinates relative to that group, so moving a place moves
 * what stands on it. Colours come from the shared paints in the context. The groups that later
 * builders need are returned together as ArenaParts.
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
    private static ArenaParts BuildArena(SceneBasics ctx)
    {
        var scene = ctx.Scene;
        var p = ctx.Paints;
        var world = scene.CreateEntity("World");

        // The ground is centred at z = 20 rather than 0 because it carries both the battle around
        // z = 0 and the factory row, whose last factory stands at 13.5 + 4 * 5.6 = 35.9.
        var ground = Props.Shape(world, "Ground", MeshShape.Plane, new Vector3(36, 0, 20), new Vector3(100, 1, 120), p.Grass);
        ground.Entity.Layer = GameLayers.Block;
        ground.Entity.Tag = "Spawn";
        ground.Entity.AddComponent(new BoxCollider { Size = new Vector3(1, 0.02f, 1) });

        BuildRoad(ctx, world);
        // The group's origin is the spawn point itself, so the gate's offsets count from x = 28.
        // It shares the "Spawn" tag with the ground.
        var approach = Props.Group(world, scene, "EnemyApproach", new Vector3(ArenaLayout.EnemySpawnX, 0, 0));
        approach.Tag = "Spawn";
        BuildGate(ctx, approach);

        var defenceLine = Props.Group(world, scene, "DefenceLine", new Vector3(ArenaLayout.DefenceLineX, 0, 0));
        BuildSandbags(ctx, defenceLine, ArenaLayout.EnemyLaneHalfWidth + 1f);

        // Both soldier groups sit at the world origin, since SoldierPlace already gives world
        // positions; an offset here would be added twice.
        var soldierRow = Props.Group(world, scene, "SoldierRow", Vector3.Zero);
        var pads = Props.Group(world, scene, "SoldierPads", Vector3.Zero);
        for (var i = 0; i < ArenaLayout.SoldierSlots; i++)
        {
            // Slots are centred on z = 0, so the six pads run from -3.25 to 3.25. The lift of 0.04
            // is half the pad's height and rests it on the ground.
            Props.Cylinder(pads, $"Pad{i + 1}", ArenaLayout.SoldierPlace(i) + new Vector3(0, 0.04f, 0), new Vector3(1.1f, 0.08f, 1.1f), p.ConcreteDark);
        }

        var cannonPlace = Props.Group(world, scene, "CannonPlace", ArenaLayout.CannonPlace);
        // Three stacked discs, each narrower and slightly higher than the last: the ring tops the
        // platform by 0.03 and the centre tops the ring by 0.02, leaving a warning band 0.15 wide.
        Props.Cylinder(cannonPlace, "Platform", new Vector3(0, 0.1f, 0), new Vector3(2.8f, 0.2f, 2.8f), p.ConcreteDark);
        Props.Cylinder(cannonPlace, "Ring", new Vector3(0, 0.21f, 0), new Vector3(2.2f, 0.04f, 2.2f), p.Warning);
        Props.Cylinder(cannonPlace, "Centre", new Vector3(0, 0.23f, 0), new Vector3(1.9f, 0.04f, 1.9f), p.ConcreteDark);

        BuildBase(ctx, world);
        BuildAmmoCrate(ctx, Props.Group(world, scene, "AmmoCrate", ArenaLayout.AmmoCratePlace));
        BuildScenery(ctx, world);
        return new ArenaParts(world, approach, defenceLine, soldierRow, cannonPlace);
    }

    /// <summary>
    /// Spans the road with two pillars and a beam. The half width is 3.2 + 1.1 = 4.3, so the
    /// pillars' inner faces stand at 3.85, clear of the lane in which enemies walk.
    /// </summary>
    private static void BuildGate(SceneBasics ctx, Entity gate)
    {
        var p = ctx.Paints;
        var half = ArenaLayout.EnemyLaneHalfWidth + 1.1f;
        foreach (var side in new[] { -1f, 1f })
        {
            Props.Box(gate, side < 0 ? "PillarLeft" : "PillarRight", new Vector3(-0.5f, 1.3f, side * half), new Vector3(0.9f, 2.6f, 0.9f), p.SteelDark);
            Props.Box(gate, side < 0 ? "CapLeft" : "CapRight", new Vector3(-0.5f, 2.7f, side * half), new Vector3(1.2f, 0.26f, 1.2f), p.Steel);
        }

        Props.Box(gate, "Beam", new Vector3(-0.5f, 2.45f, 0), new Vector3(0.6f, 0.45f, half * 2), p.Steel);
        // One unit shorter than the beam, 7.6 against a gap of 7.7, so the glow fits between the
        // pillars.
        Props.Box(gate, "Glow", new Vector3(-0.5f, 2.16f, 0), new Vector3(0.3f, 0.12f, half * 2 - 1), p.Portal);
        for (var i = 0; i < 5; i++)
        {
            // Slightly thicker than the beam, so that the stripes' faces lie outside the beam's
            // and do not coincide with them. They are centred at z = -3.2 to 3.2.
            Props.Box(gate, $"Stripe{i + 1}", new Vector3(-0.5f, 2.45f, (i - 2) * 1.6f), new Vector3(0.62f, 0.47f, 0.45f), p.Warning);
        }
    }

    /// <summary>Two staggered rows of sandbags across the road, with steel posts at both ends.</summary>
    private static void BuildSandbags(SceneBasics ctx, Entity line, float halfLength)
    {
        var p = ctx.Paints;
        const float bag = 1.05f;
        // Rounding up makes the row cover at least the asked length: 4.2 * 2 / 1.05 gives 8 bags,
        // centred from -3.675 to 3.675.
        var count = (int)MathF.Ceiling(halfLength * 2 / bag);
        var start = -(count - 1) * bag / 2;
        for (var i = 0; i < count; i++)
        {
            Props.Shape(line, $"Bag{i + 1}", MeshShape.Capsule, new Vector3(0, 0.2f, start + (i * bag)), new Vector3(1.0f, 1.0f, 0.8f), p.Sandbag, new Vector3(90, 0, 0));
            if (i < count - 1)
            {
                // Top bags sit over the joints of the lower row, hence half a step along and one
                // bag fewer.
                Props.Shape(line, $"TopBag{i + 1}", MeshShape.Capsule, new Vector3(0.04f, 0.5f, start + ((i + 0.5f) * bag)), new Vector3(0.95f, 1.0f, 0.75f), p.Sandbag, new Vector3(90, 0, 0));
            }
        }

        foreach (var side in new[] { -1f, 1f })
        {
            Props.Box(line, side < 0 ? "PostLeft" : "PostRight", new Vector3(0, 0.7f, side * (halfLength + 0.6f)), new Vector3(0.35f, 1.4f, 0.35f), p.Steel);
        }
    }

    /// <summary>The soldiers' ammo crate: a big banded crate with a smaller one on top, where the supply belt ends.</summary>
    private static void BuildAmmoCrate(SceneBasics ctx, Entity crate)
    {
        var p = ctx.Paints;
        Props.Box(crate, "Crate", new Vector3(0, 0.75f, 0), new Vector3(2.2f, 1.5f, 2.2f), p.Wood);
        Props.Box(crate, "BandLow", new Vector3(0, 0.35f, 0), new Vector3(2.25f, 0.16f, 2.25f), p.WoodDark);
        Props.Box(crate, "BandHigh", new Vector3(0, 1.15f, 0), new Vector3(2.25f, 0.16f, 2.25f), p.WoodDark);
        Props.Box(crate, "Lid", new Vector3(0, 1.55f, 0), new Vector3(2.3f, 0.12f, 2.3f), p.WoodDark);
        Props.Box(crate, "Box", new Vector3(0.2f, 2.0f, -0.2f), new Vector3(1f, 0.8f, 1f), p.Wood, new Vector3(0, 20, 0));
        for (var i = 0; i < 4; i++)
        {
            // The shells stand on the lid at z = 0.75, in front of the turned box.
            Props.Cylinder(crate, $"Shell{i + 1}", new Vector3(-0.6f + (i * 0.4f), 1.85f, 0.75f), new Vector3(0.22f, 0.5f, 0.22f), p.Brass);
        }
    }
}
