/*
 * Lays out the window that ends a district and hands its widgets to a PrestigeWindow component,
 * which holds them from then on. BuildWaveParts calls BuildPrestigeWindow during scene building
 * and passes the result to Enemies, whose FinishDistrict opens it with the drawn rewards. Both
 * card rows are left empty here; the component gets a card template and the boosts and weapons
 * tables along with them. BonusCaption supplies the heading over the bonus row, and CardRow makes
 * both rows alike.
 */
using System.Globalization;
using System.Numerics;
using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.UI;
using Bulletworks.Game.Content;
using Bulletworks.Game.Rewards;
using Bulletworks.Game.Scenes;
using Bulletworks.Game.Tokens.Building;
using static Bulletworks.Game.Scenes.UiBuild;

namespace Bulletworks.Game.Waves.Building;

internal static partial class WavesBuilder
{
    /// <summary>
    /// The prestige window: the district's reward cards, the bonus cards with the token slot that buys them, a
    /// note on what the new start keeps, and the collect button (the close button and the back key collect too).
    /// </summary>
    private static PrestigeWindow BuildPrestigeWindow(Entity canvas, ContentLibrary library, Settings settings)
    {
        var (window, _, panel) = Window(canvas, "PrestigeWindow", new Vector2(980f, 1560f));
        var p = panel.Entity;
        Title(p, "DISTRICT CLEARED!");
        UiBuild.Text(p, "Subtitle", "Your army moves on to the next district.", new Vector2(0.5f, 1f), new Vector2(0f, -130f), new Vector2(900f, 60f), 38f, UiPalette.TextMuted);
        var close = PillButton(p, "Close", "X", new Vector2(1f, 1f), new Vector2(-24f, -24f), new Vector2(96f, 96f), UiPalette.ButtonSecondary);

        Section(p, "RewardLabel", "REWARD", -230f);
        var guaranteed = CardRow(p, "GuaranteedRewards", -290f);
        // The caption is worked out once, while the window is built; the label is also handed to
        // the component as priceText. The guaranteed row above starts at -290 and is 300 tall, so
        // it ends at -590, 50 clear of this label.
        var priceText = Section(p, "BonusLabel", BonusCaption(settings), -640f);
        var additional = CardRow(p, "AdditionalRewards", -700f);
        var bonus = TokensBuilder.TokenBuyButton(p, "BuyBonus", new Vector2(0.5f, 1f), new Vector2(0f, -1030f), new Vector2(600f, 120f), "GET BONUS");

        var note = UiBuild.Text(p, "Note", "Gold and bullets start over. Tokens, weapon parts and boosts stay with you.",
            new Vector2(0.5f, 0f), new Vector2(0f, 220f), new Vector2(860f, 110f), 36f, UiPalette.Text);
        // At size 36 the sentence is wider than the 860 box, so it must break; the 110 height
        // leaves room for a second line.
        note.Wrap = true;
        var collect = PillButton(p, "Collect", "COLLECT", new Vector2(0.5f, 0f), new Vector2(0f, 60f), new Vector2(560f, 140f), UiPalette.Button);
        return window.AddComponent(new PrestigeWindow
        {
            closeButton = close,
            collectGuaranteedRewardsButton = collect,
            guaranteedRewardsParent = guaranteed,
            additionalRewardsParent = additional,
            singleRewardTemplate = RewardCardTemplate(new Vector2(210f, 300f), canvas, settings),
            boostsTable = library.Table("boosts"),
            weaponsTable = library.Table("soldier_weapons"),
            priceText = priceText,
            additionalRewardsSlot = bonus,
            settings = settings,
        });
    }

    // The caption names the bonus's token price; a price that cannot be read leaves it out instead of failing the scene.
    private static string BonusCaption(Settings settings)
    {
        try
        {
            // A missing parameter, text that is no whole number and a number beyond int are caught
            // below; another kind of exception still stops the build.
            var price = settings.GetParam("prestige_rewards_price").ToInt32();
            return string.Format(CultureInfo.CurrentCulture, "BONUS  ·  {0} TOKENS", price);
        }
        catch (Exception ex) when (ex is ContentMissingException or FormatException or OverflowException)
        {
            return "BONUS";
        }
    }

    private static Entity CardRow(Entity panel, string name, float y)
    {
        var row = UiBuild.Rect(panel, name, new Vector2(0.5f, 1f), new Vector2(0f, y), new Vector2(920f, 300f));
        // Four cards of 210 with three gaps of 16 take 888 of the row's 920; a fifth would need
        // 1114.
        row.AddComponent(new HorizontalLayoutGroup { Spacing = 16f, ChildAlignment = TextAnchor.MiddleCenter });
        return row;
    }
}
