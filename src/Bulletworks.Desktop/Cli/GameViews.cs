namespace Bulletworks.Desktop.Cli;

/// <summary>
/// The camera views <c>--view</c> accepts. The names are the game's own; until the game publishes its list of
/// views here, the arena (the view the game opens with) is the only one.
/// </summary>
internal static class GameViews
{
    public const string Default = "arena";

    public static IReadOnlyList<string> Names { get; } = [Default];
}
