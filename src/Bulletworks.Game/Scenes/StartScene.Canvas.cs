using System.Numerics;
using Bulletworks.Engine.Rendering;
using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.UI;
using Bulletworks.Game.Shell;

namespace Bulletworks.Game.Scenes;

public static partial class StartScene
{
    /// <summary>The background behind the loading screen (the start scene's camera clears to it).</summary>
    public static readonly Color Background = Color.FromHex("#1B2432");

    private static void BuildCanvas(Scene scene, SceneLoader loader)
    {
        var canvas = UiBuild.Canvas(scene);
        loader.progress = LoadingTexts(canvas);
    }

    /// <summary>
    /// The title, the status line and the progress bar of the loading screen on <paramref name="canvas"/>: the start
    /// scene shows them over its crate, and the main scene keeps them up until it is ready to be seen.
    /// </summary>
    internal static Slider LoadingTexts(Entity canvas)
    {
        var title = UiBuild.Text(canvas, "Title", Title, new Vector2(0.5f, 0.72f), Vector2.Zero, new Vector2(1000, 220), 132f, UiPalette.Gold);
        title.Bold = true;
        title.Wrap = false;
        title.AutoSize = true;
        title.MaxFontSize = 132f;
        title.OutlineColor = UiPalette.TextDark;
        title.OutlineWidth = 6f;
        title.ShadowColor = UiPalette.Shadow;

        UiBuild.Text(canvas, "Status", "Loading…", new Vector2(0.5f, 0.25f), Vector2.Zero, new Vector2(800, 80), 44f, UiPalette.TextMuted);

        // A bar only: the player cannot drag it, and it keeps its colours instead of the disabled tint.
        var track = UiBuild.Panel(canvas, "Progress", new Vector2(0.5f, 0.2f), Vector2.Zero, new Vector2(820, 48), UiPalette.Track, 24f);
        var fill = canvas.Scene.CreateEntity("Fill", track.Entity);
        fill.AddComponent<RectTransform>().StretchToParent();
        fill.AddComponent(new Image { Color = UiPalette.Fill, Type = ImageType.Sliced, CornerRadius = 24f, RaycastTarget = false });
        var slider = track.Entity.AddComponent(new Slider
        {
            Interactable = false,
            Colors = ColorBlock.Default with { Disabled = Color.White },
        });
        slider.FillRect = fill.GetComponent<RectTransform>();
        slider.SetValueWithoutNotify(0f);
        return slider;
    }
}
