/*
 * Checks the audit that reads a running host's UI and lists texts a player could not read, and the
 * text measuring that goes with it. Most audit tests lay out a small canvas through Text and Check
 * and compare the path and wording of the problems returned. The capitals and world-space tests
 * call UiAudit directly, because they need an extra argument or a camera. The last two tests need
 * no scene and call FontMetricsTextMeasurer alone.
 */
using System.Numerics;
using Bulletworks.Engine.Rendering;
using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.UI;

namespace Bulletworks.Engine.Tests.UI;

public sealed class UiAuditTests
{
    /// <summary>
    /// Places the text by its centre, measured from the parent's bottom-left corner. Wrapping is
    /// off, so a long text runs past its box instead of breaking, which the overlap and overflow
    /// cases rely on.
    /// </summary>
    private static Label Text(Entity parent, string name, string text, Vector2 centre, Vector2 size, float fontSize)
    {
        var e = parent.Scene.CreateEntity(name, parent);
        e.AddComponent<RectTransform>().Place(Vector2.Zero, centre, size, new Vector2(0.5f));
        return e.AddComponent(new Label { Text = text, FontSize = fontSize, Wrap = false });
    }

    /// <summary>
    /// The scene is built at the default window size first; the frame after the resize lays it out
    /// for the requested one before the audit reads it. The scene is disposed on return, so callers
    /// work only with the returned problems.
    /// </summary>
    private static IReadOnlyList<UiProblem> Check(Action<Entity> build, int width = 540, int height = 960)
    {
        using var ui = new UiScene((_, canvas) => build(canvas));
        ui.Host.Input.SetScreenSize(width, height);
        ui.Host.StepFrames(1);
        return UiAudit.Check(ui.Host);
    }

    /// <summary>
    /// Both the drawn size and the limit follow the window. At 540×960 the canvas is at half scale,
    /// so 22 units are 11 px against 12; at 1080×1920 they are 22 px against 24. Exactly 12 px
    /// passes.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 22f, "is 11 px tall, below 12 px")]
    [InlineData(1080, 1920, 22f, "is 22 px tall, below 24 px")]
    [InlineData(540, 960, 24f, null)]
    public void ATextSmallerThanTwelvePixelsOfASmallWindowIsReported(int width, int height, float fontSize, string? expected)
    {
        var problems = Check(c => Text(UiScene.Panel(c, "Card", new Vector2(540, 960), new Vector2(600, 300)).Entity, "Caption", "DMG", new Vector2(300, 150), new Vector2(200, 40), fontSize), width, height);

        if (expected == null)
        {
            Assert.Empty(problems);
        }
        else
        {
            var problem = Assert.Single(problems);
            Assert.Equal("Canvas/Card/Caption", problem.Path);
            Assert.EndsWith(expected, problem.What);
        }
    }

    /// <summary>
    /// With the flag, a text without lowercase letters is judged by the height of its capitals, not
    /// its font size. Size 30 is 15 px in the default window, enough on its own, but its capitals
    /// are only 9.4 px; size 40 brings them to about 12.5 px. Digits alone count as capitals, while
    /// "Damage" is held to the font size.
    /// </summary>
    [Theory]
    [InlineData("DMG 40", 30f, true, "has capitals 9.4 px tall, below 12 px")]
    [InlineData("DMG 40", 30f, false, null)]
    [InlineData("40", 30f, true, "has capitals 9.4 px tall, below 12 px")]
    [InlineData("Damage", 30f, true, null)]
    [InlineData("DMG 40", 40f, true, null)]
    public void CapitalsAreHeldToTheirDrawnHeightWhenAsked(string text, float fontSize, bool capitals, string? expected)
    {
        using var ui = new UiScene((_, canvas) => Text(canvas, "Caption", text, new Vector2(540, 960), new Vector2(400, 80), fontSize));

        var problems = UiAudit.Check(ui.Host, capitals);

        if (expected == null)
        {
            Assert.Empty(problems);
        }
        else
        {
            var problem = Assert.Single(problems);
            Assert.Equal("Canvas/Caption", problem.Path);
            Assert.EndsWith(expected, problem.What);
        }
    }

    [Theory]
    [InlineData(0.5f, 1)]
    [InlineData(2.5f, 0)]
    public void TagsStandingInTheWorldAreReadTogetherSoOneCoveringItsNeighbourIsReported(float apart, int overlaps)
    {
        using var ui = new UiScene((scene, _) =>
        {
            scene.CreateEntity("Main Camera").AddComponent(new Camera { FieldOfView = 60 });
            foreach (var (name, x) in new[] { ("Left", 0f), ("Right", apart) })
            {
                var tag = scene.CreateEntity(name);
                tag.Transform.Position = new Vector3(x, 0, 10);
                // At this scale the 200×60 canvas is 2 units wide in the world, so tags 0.5 apart
                // cover each other and tags 2.5 apart leave half a unit between them.
                tag.Transform.LocalScale = new Vector3(0.01f);
                tag.AddComponent(new Canvas { RenderMode = CanvasRenderMode.WorldSpace }).RectTransform.SizeDelta = new Vector2(200, 60);
                Text(tag, "Caption", "LEVEL", new Vector2(100, 30), new Vector2(200, 60), 40f);
            }
        });

        var problems = UiAudit.Check(ui.Host);

        Assert.Equal(overlaps, problems.Count(p => p.What.Contains("overlaps \"LEVEL\"", StringComparison.Ordinal)));
        // The total must match too: a covered pair is one problem rather than one for each text,
        // and nothing else about the tags is reported.
        Assert.Equal(overlaps, problems.Count);
    }

    [Fact]
    public void OverlapsTextsOutsideTheirPanelOrTheScreenAndCaptionsTooLongForTheirButtonAreReported()
    {
        var problems = Check(c =>
        {
            var card = UiScene.Panel(c, "Card", new Vector2(540, 960), new Vector2(600, 300)).Entity;
            Text(card, "Value", "5000", new Vector2(300, 150), new Vector2(200, 60), 48f);
            // Spans heights 110 to 150 in the card, while the value above spans 120 to 180, so the
            // two collide.
            Text(card, "Caption", "DAMAGE", new Vector2(300, 130), new Vector2(200, 40), 30f);
            Text(card, "Wide", "A TEXT FAR, FAR WIDER THAN ITS OWN CARD", new Vector2(300, 260), new Vector2(200, 40), 40f);
            // Centred 10 units from the right edge of the 1080-wide canvas, so half of the word
            // falls outside.
            Text(c, "Off", "GONE", new Vector2(1070, 500), new Vector2(200, 40), 40f);
            var button = UiScene.Panel(c, "Button", new Vector2(540, 400), new Vector2(160, 80));
            button.Entity.AddComponent<Button>();
            Text(button.Entity, "Caption", "UPGRADE ALL", new Vector2(80, 40), new Vector2(160, 80), 40f);
        });

        // Kind cuts each message down to its known part, Distinct merges repeats, and sorting by
        // path length and then name makes the result independent of the audit's own order.
        Assert.Equal(
            [
                ("Canvas/Off", "leaves the screen"),
                ("Canvas/Card/Wide", "leaves its panel Canvas/Card"),
                ("Canvas/Card/Caption", "overlaps \"5000\" at Canvas/Card/Value"),
                ("Canvas/Button/Caption", "does not fit its button Canvas/Button"),
            ],
            problems.Select(p => (p.Path, Kind(p.What))).Distinct().OrderBy(p => p.Path.Length).ThenBy(p => p.Path, StringComparer.Ordinal));
    }

    [Fact]
    public void WhatIsHiddenUnderAPanelDrawnLaterBehindAMaskOrTransparentIsNotRead()
    {
        var problems = Check(c =>
        {
            // At size 10 this is 5 px tall, so it would be reported if it were read. The same
            // holds for the other two texts, which makes an empty result proof that they were
            // skipped.
            Text(c, "Under", "TINY", new Vector2(540, 960), new Vector2(100, 30), 10f);
            // Created after the text, so it is drawn over it; swapping the two would uncover the
            // text.
            UiScene.Panel(c, "Cover", new Vector2(540, 960), new Vector2(300, 300));
            var mask = UiScene.Panel(c, "List", new Vector2(540, 400), new Vector2(400, 100)).Entity;
            mask.AddComponent<RectMask>();
            // The list is only 100 high and this text is centred at height 400, wholly outside the
            // mask.
            Text(mask, "Scrolled", "TINY", new Vector2(200, 400), new Vector2(100, 30), 10f);
            Text(c, "Faded", "TINY", new Vector2(540, 1500), new Vector2(100, 30), 10f).Color = Engine.Rendering.Color.Clear;
        });

        Assert.Empty(problems);
    }

    /// <summary>
    /// A word without spaces stays on one line even at a narrow width, and a wrap width of 0 turns
    /// wrapping off, so only the newline breaks the last text.
    /// </summary>
    [Theory]
    [InlineData("CANNON 1", 17f, 98f, 1)]
    [InlineData("CANNON 1", 17f, 80f, 2)]
    [InlineData("SHARPSHOOTERS", 17f, 50f, 1)]
    [InlineData("ONE\nTWO THREE", 20f, 0f, 2)]
    public void TheWindowsTypefaceBreaksLinesAtSpacesThatKeepALineInsideItsWidth(string text, float size, float wrap, int lines)
    {
        var extent = FontMetricsTextMeasurer.Instance.Measure(text, size, true, wrap);

        Assert.Equal(lines * size * FontMetricsTextMeasurer.LineHeight, extent.Y, 3);
        // Single-line results are exempt, since an unbreakable word may be wider than the wrap
        // width.
        Assert.True(wrap == 0 || lines == 1 || extent.X <= wrap, $"{extent.X} fits {wrap}");
    }

    [Fact]
    public void AutoSizedTextTakesTheLargestWholeSizeThatFitsItsBox()
    {
        var (size, extent) = FontMetricsTextMeasurer.Fit("SHARPSHOOTERS", true, true, true, 32f, 12f, 32f, 113f, 42f);
        // Measures the same word one size up with fitting turned off, to show that the size found
        // was the largest possible.
        var (larger, wider) = FontMetricsTextMeasurer.Fit("SHARPSHOOTERS", true, true, false, size + 1, 0, 0, 113f, 42f);

        // The upper bound is 31, not the allowed 32, so the text must really have been shrunk.
        Assert.InRange(size, 12f, 31f);
        Assert.True(extent.X <= 113.5f && wider.X > 113.5f, $"{size} px is {extent.X} wide, {larger} px {wider.X}");
    }

    private static string Kind(string what)
    {
        foreach (var kind in new[] { "overlaps \"5000\" at Canvas/Card/Value", "leaves its panel Canvas/Card", "leaves the screen", "does not fit its button Canvas/Button" })
        {
            if (what.Contains(kind, StringComparison.Ordinal))
            {
                return kind;
            }
        }

        // An unknown message is returned whole, so it appears in the failed comparison instead of
        // being lost.
        return what;
    }
}
