namespace Bulletworks.Engine.Scenes;

/// <summary>
/// The order of a depth-first walk over the loaded scenes (the active scene's roots, then the persistent
/// scene's), which is the order the scene searches return their finds in.
/// </summary>
public static class TreeOrder
{
    /// <summary>Negative when <paramref name="a"/> comes before <paramref name="b"/>, 0 for the same entity.</summary>
    public static int Compare(Entity a, Entity b)
    {
        if (a == b)
        {
            return 0;
        }

        var sceneA = SceneRank(a);
        var sceneB = SceneRank(b);
        if (sceneA != sceneB)
        {
            return sceneA.CompareTo(sceneB);
        }

        Span<int> pathA = stackalloc int[Depth(a)];
        Span<int> pathB = stackalloc int[Depth(b)];
        Fill(a, pathA);
        Fill(b, pathB);
        var common = Math.Min(pathA.Length, pathB.Length);
        for (var i = 0; i < common; i++)
        {
            if (pathA[i] != pathB[i])
            {
                return pathA[i].CompareTo(pathB[i]);
            }
        }

        // One is an ancestor of the other: the ancestor comes first.
        return pathA.Length.CompareTo(pathB.Length);
    }

    private static int SceneRank(Entity e) => e.Scene == e.World.ActiveScene ? 0 : 1;

    private static int Depth(Entity e)
    {
        var depth = 0;
        for (var x = e; x != null; x = x.Parent)
        {
            depth++;
        }

        return depth;
    }

    private static void Fill(Entity e, Span<int> path)
    {
        var i = path.Length - 1;
        for (var x = e; x != null; x = x.Parent)
        {
            path[i--] = x.SiblingIndex;
        }
    }
}
