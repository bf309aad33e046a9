/*
 * Builds the overlay's widgets and keeps them in step with the service's countdown. Awake and
 * ShowWidgets both go through BuildWidgets, which does its work once and leaves the panel,
 * countdown and progress references that the other methods use. Show and Hide then only switch the
 * panel on and off, and RefreshWidgets copies the remaining time into the label and the bar while
 * a video runs.
 */
using System.Numerics;
using Bulletworks.Engine.Rendering;
using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.UI;

namespace Bulletworks.Game.Services.Ads;

/// <summary>
/// The overlay's widgets, built once on its own canvas above every other: a full-screen dark panel that takes
/// every pointer event while a video plays (nothing of the game underneath can be pressed), a title, the
/// countdown, a progress bar and the close button in the top-right corner.
/// </summary>
public sealed partial class RewardedVideoOverlay
{
    /// <summary>Above every canvas the game's scenes use.</summary>
    public const int SortOrder = 10_000;

    private static readonly Color Backdrop = Color.FromHex("#05070DF2");

    /// <summary>
    /// Also serves as the "already built" mark: BuildWidgets does nothing once it is set.
    /// </summary>
    private Entity? panel;
    private Label? countdown;
    private Image? progress;

    /// <summary>The close button (null until the overlay is built).</summary>
    public Button? CloseButton { get; private set; }

    protected override void Awake() => BuildWidgets();

    partial void ShowWidgets()
    {
        // Covers a Show that comes before Awake, so the panel exists by the next line.
        BuildWidgets();
        panel!.SetActive(true);
        RefreshWidgets();
    }

    /// <summary>
    /// Does nothing when the widgets have not been built yet.
    /// </summary>
    partial void HideWidgets() => panel?.SetActive(false);

    /// <summary>
    /// Also runs once after the tick that ends a video, when the panel is already hidden; the next
    /// Show refreshes again from the full duration.
    /// </summary>
    partial void RefreshWidgets()
    {
        if (countdown == null || progress == null)
        {
            return;
        }

        countdown.Text = CountdownText;
        // The bar fills as time runs out: with 2 of 5 seconds left it is 1 - 0.4 = 0.6. Duration
        // is at least 0.1, so the division is never by zero.
        progress.FillAmount = Math.Clamp(1f - (service.RemainingSeconds / service.Duration), 0f, 1f);
    }

    private void BuildWidgets()
    {
        if (panel != null)
        {
            return;
        }

        var canvas = Entity.AddComponent(new Canvas { ReferenceResolution = new Vector2(1080, 1920), SortOrder = SortOrder });
        _ = canvas.RectTransform;
        panel = Child(Entity, "Panel");
        panel.AddComponent<RectTransform>().StretchToParent();
        panel.AddComponent(new Image { Color = Backdrop });

        Text(panel, "Title", "Rewarded video", new Vector2(0.5f, 0.7f), new Vector2(900, 120), 72, UiPalette.Text);
        countdown = Text(panel, "Countdown", CountdownText, new Vector2(0.5f, 0.52f), new Vector2(600, 320), 260, UiPalette.Gold);
        Text(panel, "Hint", "Watch to the end for your reward", new Vector2(0.5f, 0.4f), new Vector2(960, 100), 48, UiPalette.TextMuted);

        // The corner radius of 14 is half the height of 28, which makes the ends round; change the
        // two together, and the fill's radius with them.
        var track = Rect(panel, "Progress", new Vector2(0.5f, 0.33f), new Vector2(800, 28));
        track.AddComponent(new Image { Color = UiPalette.Track, Type = ImageType.Sliced, CornerRadius = 14, RaycastTarget = false });
        var fill = Child(track, "Fill");
        fill.AddComponent<RectTransform>().StretchToParent();
        progress = fill.AddComponent(new Image
        {
            Color = UiPalette.Fill,
            Type = ImageType.Filled,
            FillMethod = FillMethod.Horizontal,
            FillAmount = 0f,
            CornerRadius = 14,
            RaycastTarget = false,
        });

        var close = Rect(panel, "Close", new Vector2(0.9f, 0.95f), new Vector2(180, 110));
        close.AddComponent(new Image { Color = UiPalette.PanelLight, Type = ImageType.Sliced, CornerRadius = 24 });
        CloseButton = close.AddComponent<Button>();
        // Close reaches the service's End, which hides this panel through Hide, so the button does
        // not touch the widgets itself.
        CloseButton.OnClick.Add(Close);
        var caption = Child(close, "Caption");
        caption.AddComponent<RectTransform>().StretchToParent();
        caption.AddComponent(new Label { Text = "Close", FontSize = 44, Bold = true, Color = UiPalette.Text, RaycastTarget = false });

        // Built from Awake before any video, the panel starts hidden; built from ShowWidgets,
        // IsVisible is already true and it stays on.
        panel.SetActive(IsVisible);
    }

    private static Entity Child(Entity parent, string name) => parent.Scene.CreateEntity(name, parent);

    private static Entity Rect(Entity parent, string name, Vector2 anchor, Vector2 size)
    {
        var e = Child(parent, name);
        e.AddComponent<RectTransform>().Place(anchor, Vector2.Zero, size);
        return e;
    }

    private static Label Text(Entity parent, string name, string text, Vector2 anchor, Vector2 size, float fontSize, Color colour) =>
        Rect(parent, name, anchor, size).AddComponent(new Label
        {
            Text = text,
            FontSize = fontSize,
            Color = colour,
            RaycastTarget = false,
        });
}
