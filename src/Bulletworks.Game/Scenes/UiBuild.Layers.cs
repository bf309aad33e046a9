using Bulletworks.Engine.Scenes;

namespace Bulletworks.Game.Scenes;

internal static partial class UiBuild
{
    /// <summary>Moves an element of the screen canvas to just below the windows' layer: over the battle, under every window.</summary>
    public static void BelowWindows(MainSceneContext ctx, Entity element)
    {
        var index = 0;
        foreach (var child in ctx.Canvas.Children)
        {
            if (child == ctx.Windows)
            {
                element.SetSiblingIndex(index);
                return;
            }

            index++;
        }
    }
}
