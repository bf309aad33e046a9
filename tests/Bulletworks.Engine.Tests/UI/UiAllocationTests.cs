/*
 * Checks that pointer handling over a canvas of 40 button rows allocates no managed memory once it
 * is running. The scene is built and the pointer pressed first, then the measured loop moves the
 * held pointer and calls the input and event steps directly, leaving out the rest of the host's
 * frame.
 */
using System.Numerics;
using Bulletworks.Engine.Diagnostics;
using Bulletworks.Engine.UI;

namespace Bulletworks.Engine.Tests.UI;

public sealed class UiAllocationTests
{
    [Fact]
    public void HoveringAndDraggingOverABusyCanvasAllocatesNothing()
    {
        using var ui = new UiScene((scene, canvas) =>
        {
            var list = UiScene.Rect(canvas, "List", new Vector2(0.5f), Vector2.Zero, new Vector2(1000, 1600));
            list.AddComponent<Image>();
            // 40 rows of 30 units with 39 gaps of 10 take 1590 units, which fits the list's 1600.
            list.AddComponent(new VerticalLayoutGroup { Spacing = 10 });
            for (var i = 0; i < 40; i++)
            {
                var row = UiScene.Rect(list, $"Row{i}", new Vector2(0.5f), Vector2.Zero, new Vector2(1000, 30));
                row.AddComponent<Image>();
                row.AddComponent<Button>();
                UiScene.Rect(row, "Text", new Vector2(0.5f), Vector2.Zero, new Vector2(900, 30)).AddComponent(new Label { Text = $"Row {i}" });
            }
        });
        var input = ui.Host.Input;
        input.InjectPointerMove(new Vector2(270, 300));
        input.InjectPointerDown(new Vector2(270, 300));
        // The press is processed here, so its one-time work stays out of the measurement.
        ui.Host.StepFrames(2);

        var allocated = SteadyAllocation.Least(3, () =>
        {
            for (var i = 0; i < 200; i++)
            {
                // The sweep of 49 pixels is 98 canvas units, more than two rows at 40 units
                // apiece, so the hovered row keeps changing.
                input.InjectPointerMove(new Vector2(270, 300 + (i % 50)));
                input.BeginFrame();
                ui.Events.Process();
            }
        });

        Assert.Equal(0, allocated);
    }
}
