using System.Numerics;
using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.UI;
using Emporo.Common;

namespace Emporo.Businesses.Building;

public static class FirstStepsBuilder
{
    /// <summary>The hint banner just above the global upgrades, clear of the cards and of the buttons it talks about.</summary>
    internal static FirstSteps Build(Entity canvas, GameManager gm)
    {
        var banner = Ui.Panel(canvas, "FirstSteps", new Vector2(16, -650), new Vector2(1048, 112), Ui.Collect, 28f).Entity;
        banner.GetComponent<Image>()!.RaycastTarget = false;
        var step = Ui.Text(banner, "Step", "1/3", new Vector2(20, -16), new Vector2(100, 80), 40f, Ui.CardInk, TextAnchor.MiddleCenter, bold: true);
        var hint = Ui.Text(banner, "Hint", "", new Vector2(130, -8), new Vector2(900, 96), 36f, Ui.CardInk, bold: true);

        // The longer hints take two lines rather than a size too small to read.
        hint.Wrap = true;
        return canvas.AddComponent(new FirstSteps { Game = gm, Banner = banner, HintText = hint, StepText = step });
    }
}
