using System.Numerics;
using Bulletworks.Engine.Rendering;
using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.UI;
using Emporo.Common;

namespace Emporo.Businesses.Building;

public static class TopBarBuilder
{
    /// <summary>Height of the top bar, in canvas units from the top.</summary>
    internal const float TopBarHeight = 300f;

    /// <summary>The bar with the currencies, the level, its progress and the level-up button; and the buy-amount toggle beside the menu button, which it returns for the cards.</summary>
    internal static BuyAmount Build(Entity canvas, GameManager gm)
    {
        var bar = Ui.Panel(canvas, "TopBar", new Vector2(16, -16), new Vector2(1048, TopBarHeight - 16), Ui.Board, 32f).Entity;
        var panels = UiBuilder.Rect(bar, "Currencies", Ui.TopLeft, new Vector2(16, -16), new Vector2(1016, 104)).Entity;
        gm.CurrencyPanelRoot = panels;
        gm.currencyPanelTemplate = new EntityTemplate("CurrencyPanel", BuildCurrencyPanel);

        gm.LevelUIText = Ui.Text(bar, "Level", "LEVEL 1", new Vector2(24, -136), new Vector2(250, 64), 52f, Ui.White, bold: true);
        var slider = UiBuilder.Slider(bar, "Progress", Ui.TopLeft, new Vector2(290, -146), new Vector2(500, 46));
        slider.Interactable = false;
        gm.LevelProgressBar = slider;
        gm.LevelProgressText = Ui.Text(bar, "ProgressText", "[ 0.00 / 0.00 ]", new Vector2(290, -198), new Vector2(500, 56), 34f, Ui.White, TextAnchor.MiddleCenter);
        var (levelUp, _) = Ui.Button(bar, "LevelUp", "LEVEL UP!", new Vector2(806, -134), new Vector2(226, 120), Ui.Collect, 40f);
        gm.LevelUpButton = levelUp;

        var (toggle, toggleCaption) = Ui.Button(canvas, "BuyAmount", "BUY \u00d71", new Vector2(620, -412), new Vector2(210, 100), Ui.Buy, 38f);
        return toggle.Entity.AddComponent(new BuyAmount { ToggleButton = toggle, ToggleText = toggleCaption });
    }

    /// <summary>A currency's panel: its colour, icon, "Cash: £100.00" and an add button that opens the shop.</summary>
    private static void BuildCurrencyPanel(Entity root)
    {
        var rect = root.AddComponent<RectTransform>();
        var index = root.Parent?.Children.Count - 1 ?? 0;
        rect.Place(Ui.TopLeft, new Vector2(index * 516, 0), new Vector2(500, 104));
        var back = root.AddComponent(new Image { Color = Color.White, CornerRadius = 52f });
        var panel = root.AddComponent(new CurrencyPanelTemplate { BackGround = back });
        panel.CurrencyIcon = Ui.Icon(root, "Icon", null, new Vector2(12, -12), 80);
        panel.CurrencyText = Ui.Text(root, "Amount", "", new Vector2(104, -12), new Vector2(300, 80), 40f, Ui.White, bold: true);
        var (add, _) = Ui.Button(root, "Add", "+", new Vector2(412, -14), new Vector2(76, 76), Color.FromHex("#FFFFFF40"), 52f);
        panel.CurrencyAddButton = add;
    }
}
