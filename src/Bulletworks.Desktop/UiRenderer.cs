using Bulletworks.Engine.Hosting;

namespace Bulletworks.Desktop;

/// <summary>Draws every UI canvas of the host's loaded scenes over the 3D view (placeholder).</summary>
internal sealed class UiRenderer(GameHost host) : IDisposable
{
    public GameHost Host { get; } = host;

    /// <summary>Called once per frame inside BeginDrawing/EndDrawing, after the 3D pass.</summary>
    public void Draw(int screenWidth, int screenHeight)
    {
    }

    public void Dispose()
    {
    }
}
