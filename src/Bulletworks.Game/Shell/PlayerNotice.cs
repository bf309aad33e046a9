namespace Bulletworks.Game.Shell;

/// <summary>
/// Something the player must be told in the window: a title, a text, and optionally one action besides
/// dismissing (a retry). <see cref="Key"/> names the matter: a newer notice of the same key replaces the older.
/// </summary>
public sealed record PlayerNotice(string Key, string Title, string Text, string? ActionLabel = null, Action? Action = null);
