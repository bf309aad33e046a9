using Bulletworks.Engine.Hosting;

namespace Bulletworks.Desktop;

/// <summary>Plays the host's audio model through Raylib (placeholder). Without an audio device it stays silent.</summary>
internal sealed class AudioBridge(GameHost host) : IDisposable
{
    public GameHost Host { get; } = host;

    /// <summary>Called once per frame after the host's frame.</summary>
    public void Update()
    {
    }

    public void Dispose()
    {
    }
}
