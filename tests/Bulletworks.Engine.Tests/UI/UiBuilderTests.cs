/*
 * Checks that a window put together with UiBuilder works as a whole. The test registers a scene
 * that builds a shop window with a buy button, two grouped toggles and a paged view, loads it and
 * steps one frame. It then opens the window through its PanelToggle and uses the controls by path,
 * so the entity names given to the builder must match the paths below.
 */
using System.Numerics;
using Bulletworks.Engine.Hosting;
using Bulletworks.Engine.UI;

namespace Bulletworks.Engine.Tests.UI;

public sealed class UiBuilderTests : IDisposable
{
    private readonly GameHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void AWindowBuiltInCodeOpensAndItsControlsWork()
    {
        var bought = 0;
        host.Scenes.Register(0, "Shop", scene =>
        {
            var canvas = UiBuilder.Canvas(scene, "Canvas").Entity;
            var window = UiBuilder.Window(canvas, "Shop", new Vector2(900, 1200)).Entity;
            UiBuilder.Button(window, "Buy", "BUY", new Vector2(0.5f, 0), new Vector2(0, 120), new Vector2(500, 140), () => bought++);
            var group = window.AddComponent<ToggleGroup>();
            UiBuilder.Toggle(window, "x1", "x1", new Vector2(0.5f), new Vector2(-200, 0), new Vector2(300, 90), group).IsOn = true;
            UiBuilder.Toggle(window, "x10", "x10", new Vector2(0.5f), new Vector2(200, 0), new Vector2(300, 90), group);
            var pages = UiBuilder.Pages(window, "Boosts", new Vector2(0.5f, 1), new Vector2(0, -300), new Vector2(800, 300));
            for (var i = 0; i < 3; i++)
            {
                // The pages are added under the view's Content, and the three labels are what
                // PageCount reports later.
                UiBuilder.Label(pages.Content!.Entity, $"Page{i}", $"Boost {i}", Vector2.Zero, Vector2.Zero, Vector2.One);
            }
        });
        host.Scenes.LoadScene(0);
        host.StepFrames(1);

        // The window starts closed, so its button refuses the click; bought being exactly 1
        // further down confirms that this click had no effect.
        Assert.False(host.Click("Canvas/Shop/Buy"));
        host.Find<PanelToggle>()!.TurnOn();
        // Gives the window half a second to finish opening before its controls are used.
        host.Step(0.5);

        Assert.True(host.Click("Canvas/Shop/Buy"));
        Assert.Equal(1, bought);
        // The click goes to the label, a child of the toggle, and must still switch the toggle
        // itself.
        Assert.True(host.Click("Canvas/Shop/x10/Text"));
        Assert.Equal("x10", host.Find<ToggleGroup>()!.FirstActiveToggle!.Name);
        Assert.Equal(3, host.Find<PagedScrollView>()!.PageCount);
        var buyCenter = host.World.Find("Canvas/Shop/Buy")!.GetComponent<RectTransform>()!.ScreenCenter;
        // The ray must stop at the button's own entity, not at its label or the window behind it.
        Assert.Equal("Buy", host.Events.Raycast(buyCenter).Entity?.Name);
    }
}
