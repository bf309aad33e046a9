using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Bulletworks.Engine.Diagnostics;
using Bulletworks.Engine.Hosting;
using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.UI;

namespace Bulletworks.Bench;

/// <summary>
/// Frames with a pointer held down and moved over a busy screen canvas (a list of forty rows, each an image, a
/// button and a label), one move a frame, so the event system hit-tests and dispatches on every frame:
/// microseconds and bytes allocated a frame, the median of three blocks and the least-of-three allocation measure.
/// Goal: 0 B a frame, so hovering and dragging over any screen never feeds the collector.
/// </summary>
internal static class UiPointerBench
{
    public const int Frames = 200;
    public const int TimedFrames = 20_000;

    public static void Run()
    {
        using var host = new GameHost();
        host.Scenes.Register(0, "Ui", scene =>
        {
            var canvas = scene.CreateEntity("Canvas");
            canvas.AddComponent<Canvas>();
            var list = Rect(canvas, "List", new Vector2(1000, 1600));
            list.AddComponent<Image>();
            list.AddComponent(new VerticalLayoutGroup { Spacing = 10 });
            for (var i = 0; i < 40; i++)
            {
                var row = Rect(list, $"Row{i}", new Vector2(1000, 30));
                row.AddComponent<Image>();
                row.AddComponent<Button>();
                Rect(row, "Text", new Vector2(900, 30)).AddComponent(new Label { Text = $"Row {i}" });
            }
        });
        host.Scenes.LoadScene(0);
        host.StepFrames(1);

        var input = host.Input;
        input.InjectPointerMove(new Vector2(270, 300));
        input.InjectPointerDown(new Vector2(270, 300));
        host.StepFrames(2);
        void Move(int frames)
        {
            for (var i = 0; i < frames; i++)
            {
                input.InjectPointerMove(new Vector2(270, 300 + (i % 50)));
                host.Frame(GameBench.FrameSeconds);
            }
        }

        Move(TimedFrames);
        var micro = new List<double>();
        for (var run = 0; run < SpeedBench.Runs; run++)
        {
            var watch = Stopwatch.StartNew();
            Move(TimedFrames);
            micro.Add(watch.Elapsed.TotalSeconds * 1e6 / TimedFrames);
        }

        var bytes = SteadyAllocation.Least(SpeedBench.Runs, () => Move(Frames)) / (double)Frames;
        var median = micro.Order().ElementAt(micro.Count / 2);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"pointer dragged over a 40-row canvas: {median:0.00} us, {bytes:0} B allocated a frame"));
    }

    private static Entity Rect(Entity parent, string name, Vector2 size)
    {
        var e = parent.Scene.CreateEntity(name, parent);
        e.AddComponent<RectTransform>().Place(new Vector2(0.5f), Vector2.Zero, size);
        return e;
    }
}
