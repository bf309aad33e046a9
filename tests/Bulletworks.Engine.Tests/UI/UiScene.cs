using System.Numerics;
using Bulletworks.Engine.Hosting;
using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.UI;

namespace Bulletworks.Engine.Tests.UI;

/// <summary>
/// A headless host with one screen canvas named "Canvas". The default window (540×960) shows the
/// 1080×1920 canvas at half scale, so canvas point (x, y) is screen pixel (x / 2, (1920 − y) / 2).
/// </summary>
internal sealed class UiScene : IDisposable
{
    public UiScene(Action<Scene, Entity> build)
    {
        Host.Scenes.Register(0, "Ui", scene =>
        {
            var canvas = scene.CreateEntity("Canvas");
            canvas.AddComponent<Canvas>();
            build(scene, canvas);
        });
        Host.Scenes.LoadScene(0);
        Host.StepFrames(1);
    }

    public GameHost Host { get; } = new();

    public EventSystem Events => Host.Events;

    public static Vector2 Screen(float canvasX, float canvasY) => new(canvasX / 2f, (1920f - canvasY) / 2f);

    /// <summary>A rect at a point of the parent (anchor and pivot at the same point).</summary>
    public static Entity Rect(Entity parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var e = parent.Scene.CreateEntity(name, parent);
        e.AddComponent<RectTransform>().Place(anchor, position, size);
        return e;
    }

    /// <summary>A coloured panel centred at a canvas point (bottom-left origin) of the root canvas.</summary>
    public static Image Panel(Entity parent, string name, Vector2 center, Vector2 size)
    {
        var e = parent.Scene.CreateEntity(name, parent);
        e.AddComponent<RectTransform>().Place(Vector2.Zero, center, size, new Vector2(0.5f));
        return e.AddComponent<Image>();
    }

    public T Find<T>(string path)
        where T : class => Host.World.Find(path)?.GetComponent<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} at {path}");

    public Entity Entity(string path) => Host.World.Find(path) ?? throw new InvalidOperationException($"No entity at {path}");

    /// <summary>Press and release at a screen point, one frame each.</summary>
    public void Tap(Vector2 screen)
    {
        Host.Input.InjectPointerMove(screen);
        Host.Input.InjectTap(screen);
        Host.StepFrames(3);
    }

    /// <summary>Press at <paramref name="from"/>, move in <paramref name="steps"/> frames to <paramref name="to"/>, release.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 6)
    {
        Host.Input.InjectPointerMove(from);
        Host.Input.InjectPointerDown(from);
        Host.StepFrames(1);
        for (var i = 1; i <= steps; i++)
        {
            Host.Input.InjectPointerMove(Vector2.Lerp(from, to, i / (float)steps));
            Host.StepFrames(1);
        }

        Host.Input.InjectPointerUp(to);
        Host.StepFrames(1);
    }

    public void Dispose() => Host.Dispose();
}
