using System.Diagnostics;
using System.Text.Json;
using Bulletworks.Engine.Hosting;
using Bulletworks.Game.Shell;

namespace Bulletworks.Desktop.Window;

/// <summary>
/// The window's figures for benchmarks (--timings): the wall time of every frame (input, game, drawing and the
/// buffer swap; the frame cap is off while they are taken) and the milliseconds from the process's start to the
/// end of the first frame the player sees the game in, the first frame after the loading screen went; of each
/// frame also the part spent in the game's own frame (input and drawing excluded). Written as one JSON object:
/// <c>{"startToGameMs": 812.4, "firstGameFrame": 41, "frameMs": [..], "gameMs": [..]}</c>, frames counted from 0.
/// </summary>
internal sealed class FrameTimings(GameHost host, string path)
{
    private readonly List<double> frames = [];
    private readonly List<double> game = [];
    private double gameEnd;
    private readonly Stopwatch frame = new();
    private double? startToGame;
    private int? firstGameFrame;

    public void BeginFrame()
    {
        frame.Restart();
        gameEnd = 0;
    }

    /// <summary>The game's frame ran from <paramref name="started"/> (milliseconds into this frame) until now.</summary>
    public void GameFrameDone(double started) => gameEnd = frame.Elapsed.TotalMilliseconds - started;

    /// <summary>Milliseconds since this frame began.</summary>
    public double Now => frame.Elapsed.TotalMilliseconds;

    public void EndFrame()
    {
        frames.Add(frame.Elapsed.TotalMilliseconds);
        game.Add(gameEnd);
        if (startToGame == null && host.Find<LoadingCover>() is { IsCovering: false })
        {
            startToGame = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
            firstGameFrame = frames.Count - 1;
        }
    }

    /// <summary>Writes the file; false (with the reason on <paramref name="error"/>) when it cannot.</summary>
    public bool Write(TextWriter error)
    {
        try
        {
            File.WriteAllText(path, JsonSerializer.Serialize(new { startToGameMs = startToGame, firstGameFrame, frameMs = frames, gameMs = game }));
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            error.WriteLine($"bulletworks: the timings could not be written to '{path}': {ex.Message}");
            return false;
        }
    }
}
