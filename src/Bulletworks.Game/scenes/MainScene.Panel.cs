/*
 * Builds the screen canvas with a title bar at the top and, at the bottom, a panel holding a label
 * and the SPIN button. It then ties them to the Showcase it is given: the button calls Spin, and
 * Showcase writes its caption into the label.
 */
using System.Numerics;
using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.UI;

namespace Bulletworks.Game.Scenes;

public static partial class MainScene
{
    private static void BuildPanel(Scene scene, Showcase showcase)
    {
        var canvas = UiBuild.Canvas(scene);

        var top = UiBuild.Panel(canvas, "TopBar", new Vector2(0.5f, 1f), new Vector2(0, -40), new Vector2(1000, 120), UiPalette.Panel, 30f);
        var title = UiBuild.Text(top.Entity, "Title", "BULLETWORKS", new Vector2(0.5f), Vector2.Zero, new Vector2(940, 100), 64f, UiPalette.Gold);
        title.Bold = true;

        var panel = UiBuild.Panel(canvas, "Panel", new Vector2(0.5f, 0f), new Vector2(0, 60), new Vector2(1000, 320), UiPalette.Panel, 36f);
        // Left empty here because Showcase fills it when it starts and after each press, for
        // example with "Spins: 3".
        var label = UiBuild.Text(panel.Entity, "Label", string.Empty, new Vector2(0.5f, 1f), new Vector2(0, -30), new Vector2(920, 100), 46f, UiPalette.Text);
        label.Wrap = true;

        var buttonImage = UiBuild.Panel(panel.Entity, "SpinButton", new Vector2(0.5f, 0f), new Vector2(0, 40), new Vector2(520, 150), UiPalette.Button, 40f);
        var button = buttonImage.Entity.AddComponent<Button>();
        UiBuild.Caption(buttonImage.Entity, "SPIN", 60f, UiPalette.TextDark);

        showcase.label = label;
        button.OnClick.Add(showcase.Spin);
    }
}
