/*
 * Checks which graphic the pointer hits when several overlap, and how flags, groups, canvas order
 * and masks change the answer. Most tests build overlapping panels around the canvas centre and
 * query ui.Events directly, which needs no pointer input; the last one injects pointer moves and
 * steps frames to see the state the event system keeps between queries. Points are given in canvas
 * units and turned into pixels by UiScene.Screen, except the raw pixel point (10, 10).
 */
using System.Numerics;
using Bulletworks.Engine.UI;

namespace Bulletworks.Engine.Tests.UI;

public sealed class HitTestTests
{
    private static readonly Vector2 Center = UiScene.Screen(540, 960);

    // Three panels stacked at the centre of the canvas: Back, then Middle, then Front on top.
    private static UiScene Stack(Action<Image, Image, Image>? setUp = null) => new((_, canvas) =>
    {
        var back = UiScene.Panel(canvas, "Back", new Vector2(540, 960), new Vector2(600, 600));
        var middle = UiScene.Panel(canvas, "Middle", new Vector2(540, 960), new Vector2(400, 400));
        var front = UiScene.Panel(canvas, "Front", new Vector2(540, 960), new Vector2(200, 200));
        setUp?.Invoke(back, middle, front);
    });

    [Theory]
    [InlineData("none", "Front")]
    [InlineData("front-not-a-target", "Middle")]
    [InlineData("front-inactive", "Middle")]
    [InlineData("front-disabled", "Middle")]
    [InlineData("middle-group-passes", "Front")]
    [InlineData("front-group-passes", "Middle")]
    [InlineData("front-group-not-interactable", "Front")]
    [InlineData("front-and-middle-pass", "Back")]
    public void TheTopmostGraphicThatCatchesThePointerWins(string change, string expected)
    {
        // The change is applied while the scene is being built, so the first raycast already sees
        // it. A CanvasGroup with BlocksRaycasts off lets the pointer through to what lies below,
        // while one with Interactable off still catches it, which is why that case expects Front.
        using var ui = Stack((back, middle, front) =>
        {
            switch (change)
            {
                case "front-not-a-target": front.RaycastTarget = false; break;
                case "front-inactive": front.Entity.SetActive(false); break;
                case "front-disabled": front.Enabled = false; break;
                case "middle-group-passes": middle.Entity.AddComponent(new CanvasGroup { BlocksRaycasts = false }); break;
                case "front-group-passes": front.Entity.AddComponent(new CanvasGroup { BlocksRaycasts = false }); break;
                case "front-group-not-interactable": front.Entity.AddComponent(new CanvasGroup { Interactable = false }); break;
                case "front-and-middle-pass":
                    front.RaycastTarget = false;
                    middle.Entity.AddComponent(new CanvasGroup { BlocksRaycasts = false });
                    break;
            }
        });

        Assert.Equal(expected, ui.Events.Raycast(Center).Entity?.Name);
    }

    [Fact]
    public void RaycastAllListsEveryHitTopmostFirst()
    {
        using var ui = Stack();
        var hits = new List<RaycastResult>();

        // At x 690 the point is past Front, which ends at 540 + 100 = 640, but inside Middle,
        // which ends at 740, and Back, which ends at 840.
        ui.Events.RaycastAll(UiScene.Screen(540 + 150, 960), hits);

        Assert.Equal(["Middle", "Back"], hits.Select(h => h.Entity!.Name));
    }

    [Fact]
    public void AHigherSortOrderCanvasIsAboveOneMadeLater()
    {
        using var ui = new UiScene((scene, canvas) =>
        {
            // High's canvas is made first, so creation order alone would put Low on top; the sort
            // order of 5 has to outweigh it.
            canvas.GetComponent<Canvas>()!.SortOrder = 5;
            UiScene.Panel(canvas, "High", new Vector2(540, 960), new Vector2(300, 300));
            var low = scene.CreateEntity("LowCanvas");
            low.AddComponent<Canvas>();
            UiScene.Panel(low, "Low", new Vector2(540, 960), new Vector2(300, 300));
        });

        Assert.Equal("High", ui.Events.Raycast(Center).Entity?.Name);
        ui.Find<Canvas>("Canvas").SortOrder = -1;
        // The new sort order is checked after one frame has run.
        ui.Host.StepFrames(1);
        Assert.Equal("Low", ui.Events.Raycast(Center).Entity?.Name);
    }

    [Fact]
    public void AMaskClipsItsChildrenForThePointer()
    {
        using var ui = new UiScene((scene, canvas) =>
        {
            var view = UiScene.Panel(canvas, "View", new Vector2(540, 960), new Vector2(200, 200));
            // With View itself not a target, a hit can come only from Wide, so the two raycasts
            // test the clipping alone.
            view.RaycastTarget = false;
            view.Entity.AddComponent<RectMask>();
            UiScene.Panel(view.Entity, "Wide", new Vector2(100, 100), new Vector2(800, 100));
        });

        Assert.Equal("Wide", ui.Events.Raycast(Center).Entity?.Name);
        // Wide spans 140 to 940 across and would be hit at 840, but the mask cuts it to View's 440
        // to 640.
        Assert.False(ui.Events.Raycast(UiScene.Screen(540 + 300, 960)).IsValid);
    }

    [Fact]
    public void ThePointerIsOverTheUIOnlyAboveACatchingGraphic()
    {
        using var ui = Stack();

        ui.Host.Input.InjectPointerMove(Center);
        ui.Host.StepFrames(1);
        Assert.True(ui.Events.IsPointerOverUI);

        // This is a pixel position near the screen corner, far outside Back, the largest panel,
        // which covers pixels 120 to 420 across.
        ui.Host.Input.InjectPointerMove(new Vector2(10, 10));
        ui.Host.StepFrames(1);
        Assert.False(ui.Events.IsPointerOverUI);
        Assert.False(ui.Events.CurrentRaycast.IsValid);
    }
}
