namespace Bulletworks.Desktop.Cli;

/// <summary>
/// How to open the window. <see cref="Frames"/> ends the run after that many frames (a normal quit, hooks and
/// save included); <see cref="Screenshot"/> is the absolute path of the PNG written after the last of them.
/// <see cref="Size"/> is the window's first size in pixels (the default portrait size when null); <see cref="Timings"/>
/// the absolute path of the benchmark file (<see cref="Window.FrameTimings"/>), which also lifts the frame cap.
/// </summary>
internal sealed record WindowSettings(string DataDir, string View, string? Screenshot, int? Frames, bool Verbose, (int Width, int Height)? Size = null, string? Timings = null);
