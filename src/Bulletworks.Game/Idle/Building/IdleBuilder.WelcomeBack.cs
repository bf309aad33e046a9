/*
 * Builds the welcome-back window's entities and hands the parts that change at run time to a
 * WelcomeBackWindow component. Build calls it once and stores the result on the main menu, where
 * DPMUpdater finds it after a load and turns it on with the idle gold, a collect callback and the
 * seconds away. Only layout and wiring happen here; no gold is computed.
 */
using System.Numerics;
using Bulletworks.Engine.Rendering;
using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.UI;
using Bulletworks.Game.Scenes;
using Bulletworks.Game.Tokens.Building;
using static Bulletworks.Game.Scenes.UiBuild;

namespace Bulletworks.Game.Idle.Building;

internal static partial class IdleBuilder
{
    /// <summary>How many multiplied offers the welcome-back window makes (×2, ×4, ×8).</summary>
    public const int WelcomeBackOffers = 3;

    private static readonly Color OfferRow = Color.FromHex("#24345A");

    /// <summary>
    /// The welcome-back window: the gold earned while away, the multiplied offers (each a token slot), and the
    /// collect button; the close button collects too.
    /// </summary>
    private static WelcomeBackWindow BuildWelcomeBackWindow(MainSceneContext ctx)
    {
        var (holder, _, panel) = Window(ctx.Windows, "WelcomeBackWindow", new Vector2(960f, 1200f));
        var p = panel.Entity;
        Title(p, "WELCOME BACK!");
        var close = PillButton(p, "Close", "X", new Vector2(1f, 1f), new Vector2(-24f, -24f), new Vector2(96f, 96f), UiPalette.ButtonSecondary);
        var away = UiBuild.Text(p, "Subtitle", WelcomeBackWindow.AwayLine(0), new Vector2(0.5f, 1f), new Vector2(0f, -130f), new Vector2(900f, 60f), 38f, UiPalette.TextMuted);

        var earned = UiBuild.Panel(p, "Earned", new Vector2(0.5f, 1f), new Vector2(0f, -210f), new Vector2(560f, 130f), UiPalette.Track, 65f).Entity;
        UiBuild.Icon(earned, "Icon", "Icons/Rewards/gold", new Vector2(0f, 0.5f), new Vector2(20f, 0f), 100f);
        var amount = UiBuild.Line(earned, "Amount", "0", new Vector2(0f, 0.5f), new Vector2(140f, 0f), new Vector2(400f, 110f), 80f, UiPalette.Gold, TextAnchor.MiddleLeft);

        Section(p, "MultiplyLabel", "MULTIPLY IT", -380f);
        // The component comes before the offer loop and the collect button because both use it:
        // the loop fills its lists and the click handler captures it.
        var window = holder.AddComponent(new WelcomeBackWindow { mainMenu = ctx.MainMenu, settings = ctx.Settings, closeButton = close, amountCollectedText = amount, awayText = away });
        for (var i = 0; i < WelcomeBackOffers; i++)
        {
            // Rows start at −450, −610 and −770: a step of 160 for a height of 136 leaves 24
            // between them. Raising WelcomeBackOffers puts a fourth at −930, close to the collect
            // button, so the window's height must grow too.
            var (label, slot) = OfferLine(p, i, -450f - (i * 160f));
            // Label and slot are added in the same pass, so index i in both lists means the same
            // offer; keep them in step.
            window.amountMultipliedTexts.Add(label);
            window.advertSlots.Add(slot);
        }

        var collect = PillButton(p, "Collect", "COLLECT", new Vector2(0.5f, 0f), new Vector2(0f, 50f), new Vector2(520f, 130f), UiPalette.Button);
        collect.OnClick.Add(() => window.TurnOff(1));
        return window;
    }

    /// <summary>One offer: the multiplier badge, the multiplied gold and the slot that buys it ("×2 FOR" over "1 TOKEN").</summary>
    private static (Label Amount, Tokens.AdSlot Slot) OfferLine(Entity panel, int index, float y)
    {
        // Doubles per row: index 0 gives 1 << 1 = 2, index 1 gives 4, index 2 gives 8. The row's
        // name, badge and buy caption all take this value, so they cannot disagree.
        var multiplier = 1 << (index + 1);
        var row = UiBuild.Panel(panel, $"Offer{multiplier}", new Vector2(0.5f, 1f), new Vector2(0f, y), new Vector2(880f, 136f), OfferRow, 30f).Entity;
        var badge = UiBuild.Panel(row, "Badge", new Vector2(0f, 0.5f), new Vector2(16f, 0f), new Vector2(120f, 100f), UiPalette.Token, 28f).Entity;
        UiBuild.Caption(badge, $"×{multiplier}", 50f, UiPalette.Text);
        UiBuild.Icon(row, "Coin", "Icons/Rewards/gold", new Vector2(0f, 0.5f), new Vector2(150f, 0f), 64f);
        var amount = UiBuild.Line(row, "Amount", "0", new Vector2(0f, 0.5f), new Vector2(222f, 0f), new Vector2(280f, 90f), 54f, UiPalette.Gold, TextAnchor.MiddleLeft);
        var slot = TokensBuilder.TokenBuyButton(row, "Buy", new Vector2(1f, 0.5f), new Vector2(-18f, 8f), new Vector2(330f, 92f), $"×{multiplier} FOR");
        return (amount, slot);
    }
}
