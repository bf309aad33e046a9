/*
 * Hosts a single scene whose canvas the caller fills through a callback, loads it and runs one
 * frame in the constructor, so a test can use its widgets at once.
 */
using System.Numerics;
using Bulletworks.Engine.Hosting;
using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.UI;

namespace Bulletworks.Game.Tests.Shell;

/// <summary>A headless host with one canvas, for widgets on their own.</summary>
internal sealed class WidgetScene : IDisposable
{
    public WidgetScene(Action<Entity> build)
    {
        Host = new GameHost(HostOptions.Headless());
        Host.Scenes.Register(0, "Widgets", scene =>
        {
            Canvas = scene.CreateEntity("Canvas");
            Canvas.AddComponent(new Canvas { ReferenceResolution = new Vector2(1080, 1920) });
            build(Canvas);
        });
        Host.Scenes.LoadScene(0);
        Host.StepFrames(1);
    }

    public GameHost Host { get; }

    /// <summary>
    /// Set by the scene callback, which also hands it to build, so it has no value until scene 0
    /// loads.
    /// </summary>
    public Entity Canvas { get; private set; } = null!;

    public static Entity Rect(Entity parent, string name, Vector2 size)
    {
        var e = parent.Scene.CreateEntity(name, parent);
        e.AddComponent<RectTransform>().Place(new Vector2(0.5f), Vector2.Zero, size);
        return e;
    }

    public void Dispose() => Host.Dispose();
}
