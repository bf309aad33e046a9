using Bulletworks.Game.Shell;

namespace Bulletworks.Desktop.Cli;

/// <summary>The camera views <c>--view</c> accepts: the game's own list, the view it opens with first.</summary>
internal static class GameViews
{
    public const string Default = LaunchViews.Arena;

    public static IReadOnlyList<string> Names => LaunchViews.Names;
}
