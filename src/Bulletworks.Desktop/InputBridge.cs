using Bulletworks.Engine.Hosting;

namespace Bulletworks.Desktop;

/// <summary>Turns Raylib's mouse, wheel and keys into engine input, once per frame before the host's frame (placeholder).</summary>
internal sealed class InputBridge(GameHost host)
{
    public GameHost Host { get; } = host;

    public void Poll(int screenWidth, int screenHeight)
    {
    }
}
