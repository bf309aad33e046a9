using Bulletworks.Engine.Timing;

namespace Bulletworks.Desktop.Runtime;

/// <summary>
/// What a game session is made from. <see cref="Clock"/> null means the system clock (the window); the
/// simulator passes a manual clock that the host advances with its frames. <see cref="ContentDir"/> is a folder of
/// content files played instead of the shipped one (null: the shipped content).
/// </summary>
internal sealed record SessionSettings(string DataDir, string? View, bool Verbose, ManualClock? Clock = null, string? ContentDir = null);
