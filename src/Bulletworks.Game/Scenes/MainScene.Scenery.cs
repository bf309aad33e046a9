/*
 * Scatters trees, rocks and bushes from fixed tables of ground positions. The parent group sits at
 * zero, so table coordinates are those of the world entity, unlike the road's, which count from
 * its midpoint. The positions are not derived from ArenaLayout, so they stay put when the layout
 * changes.
 */
using System.Numerics;
using Bulletworks.Engine.Rendering;
using Bulletworks.Engine.Scenes;

namespace Bulletworks.Game.Scenes;

public static partial class MainScene
{
    /// <summary>Trees and rocks around the field, clear of the road, the belt and the factory row.</summary>
    private static void BuildScenery(SceneBasics ctx, Entity world)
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
        // Order in the table matters: the index gives the name and the crown's colour, so an entry
        // inserted midway renames the later trees and swaps their shades.
        for (var i = 0; i < trees.Length; i++)
        {
            var (x, z, size) = trees[i];
            var tree = Props.Group(scenery, ctx.Scene, $"Tree{i + 1}", new Vector3(x, 0, z));
            // Size multiplies height and scale alike, which keeps the parts joined at any size.
            // The group itself stays unscaled.
            Props.Cylinder(tree, "Trunk", new Vector3(0, 0.5f * size, 0), new Vector3(0.35f, 1f, 0.35f) * size, p.Trunk);
            // The crown reaches down to 0.7 × size (1.9 less half of 2.4), overlapping the trunk,
            // whose top is at 1 × size.
            Props.Shape(tree, "Crown", MeshShape.Cone, new Vector3(0, 1.9f * size, 0), new Vector3(1.9f, 2.4f, 1.9f) * size, i % 2 == 0 ? p.Leaves : p.LeavesLight);
        }

        (float X, float Z, float Size)[] rocks = [(24, -4.6f, 0.7f), (33, 4.5f, 0.5f), (38, -4.7f, 0.6f), (29.5f, 10.5f, 0.8f), (48.5f, 16, 0.6f), (48.6f, 30, 0.7f)];
        for (var i = 0; i < rocks.Length; i++)
        {
            var (x, z, size) = rocks[i];
            // Centred at 0.15 × size with a half height of 0.4 × size, the rock is partly buried:
            // at size 0.7 it spans from -0.175 to 0.385.
            Props.Shape(scenery, $"Rock{i + 1}", MeshShape.Sphere, new Vector3(x, 0.15f * size, z), new Vector3(1.4f, 0.8f, 1.1f) * size, p.Rock);
        }

        (float X, float Z)[] bushes = [(23, 4.6f), (27, -4.7f), (35.5f, -4.8f), (36.5f, 4.7f), (30.5f, 12.5f), (30.5f, 18.6f), (30.5f, 24.2f), (30.5f, 29.8f), (30.5f, 35.4f)];
        for (var i = 0; i < bushes.Length; i++)
        {
            var (x, z) = bushes[i];
            var bush = Props.Group(scenery, ctx.Scene, $"Bush{i + 1}", new Vector3(x, 0, z));
            // A radius of 0.4 at height 0.35 sinks the ball 0.05 into the ground, so no gap shows
            // beneath it.
            Props.Ball(bush, "Big", new Vector3(0, 0.35f, 0), 0.8f, p.LeavesLight);
            Props.Ball(bush, "Small", new Vector3(0.25f, 0.25f, 0.4f), 0.55f, p.Leaves);
        }
    }
}
