/*
 * Lays the ground strips of the arena from ArenaLayout's x values. Each method places a group
 * midway between two ends, and the pieces take positions relative to that midpoint, so moving an
 * end shifts and resizes the strip. Flat pieces that overlap sit at slightly different heights,
 * which keeps their surfaces from coinciding and flickering.
 */
using System.Numerics;
using Bulletworks.Engine.Scenes;
using Bulletworks.Game.Shell;

namespace Bulletworks.Game.Scenes;

public static partial class MainScene
{
    /// <summary>The enemies' sandy road from beyond the gate to the defence line, with ruts, craters and a wire fence.</summary>
    private static void BuildRoad(SceneBasics ctx, Entity world)
    {
        var p = ctx.Paints;
        var half = ArenaLayout.EnemyLaneHalfWidth + 0.5f;
        var start = ArenaLayout.EnemySpawnX - 8;
        var end = ArenaLayout.DefenceLineX;
        var road = Props.Group(world, ctx.Scene, "Road", new Vector3((start + end) / 2, 0, 0));
        var length = end - start;
        var bed = Props.Box(road, "Bed", new Vector3(0, 0.01f, 0), new Vector3(length, 0.02f, half * 2), p.Sand);
        // Of the road's pieces, the bed alone is put on the Block layer.
        bed.Entity.Layer = GameLayers.Block;
        foreach (var side in new[] { -1f, 1f })
        {
            Props.Box(road, side < 0 ? "EdgeLeft" : "EdgeRight", new Vector3(0, 0.02f, side * (half + 0.12f)), new Vector3(length, 0.03f, 0.24f), p.Dirt);
            Props.Box(road, side < 0 ? "RutLeft" : "RutRight", new Vector3(0, 0.022f, side * 1.5f), new Vector3(length, 0.02f, 0.6f), p.SandDark);
            Props.Box(road, side < 0 ? "WireLeft" : "WireRight", new Vector3(1, 0.55f, side * (half + 0.5f)), new Vector3(length - 4, 0.04f, 0.04f), p.SteelDark);
            // Eight posts span seven gaps, hence the division by 7. They run from -length / 2 + 3
            // to length / 2 - 1, exactly the ends of the wire, which is length - 4 long and
            // centred at x = 1. With length 28 both run from -11 to 13.
            for (var i = 0; i < 8; i++)
            {
                Props.Cylinder(road, $"Post{(side < 0 ? "L" : "R")}{i + 1}", new Vector3(-length / 2 + 3 + (i * (length - 4) / 7f), 0.35f, side * (half + 0.5f)), new Vector3(0.12f, 0.7f, 0.12f), p.Trunk);
            }
        }

        (float X, float Z, float Size)[] craters = [(-3.5f, 1.2f, 1.1f), (1.5f, -1.7f, 0.9f), (4.5f, 0.6f, 0.7f), (-7, -0.8f, 0.8f)];
        for (var i = 0; i < craters.Length; i++)
        {
            var (x, z, size) = craters[i];
            // Crater positions count from the road's midpoint and do not scale with its length.
            // The smaller, darker floor lies 0.005 higher, or the dirt disc would hide it.
            Props.Cylinder(road, $"Crater{i + 1}", new Vector3(x, 0.025f, z), new Vector3(size, 0.01f, size * 0.8f), p.Dirt);
            Props.Cylinder(road, $"CraterFloor{i + 1}", new Vector3(x, 0.03f, z), new Vector3(size * 0.6f, 0.01f, size * 0.45f), p.WoodDark);
        }
    }

    /// <summary>The concrete yard behind the defence line where the soldiers, the cannon and the crate stand.</summary>
    private static void BuildBase(SceneBasics ctx, Entity world)
    {
        var p = ctx.Paints;
        var from = ArenaLayout.DefenceLineX - 0.3f;
        var to = ArenaLayout.CannonPlace.X + 4;
        var yard = Props.Group(world, ctx.Scene, "Yard", new Vector3((from + to) / 2, 0, 0));
        Props.Box(yard, "Slab", new Vector3(0, 0.015f, 0), new Vector3(to - from, 0.03f, 12), p.Concrete);
        // The slab starts 0.3 before the defence line, so adding 0.3 to its near edge centres this
        // stripe on the line itself.
        Props.Box(yard, "LineFront", new Vector3(-(to - from) / 2 + 0.3f, 0.035f, 0), new Vector3(0.18f, 0.01f, 12), p.Warning);
        // SoldierRowX is not relative to the yard, so the yard's midpoint is subtracted to bring
        // it into the group's space.
        Props.Box(yard, "LineMid", new Vector3(ArenaLayout.SoldierRowX + 1.3f - ((from + to) / 2), 0.035f, 0), new Vector3(0.1f, 0.01f, ArenaLayout.SoldierSlots * ArenaLayout.SoldierSpacing), p.Warning);
    }
}
