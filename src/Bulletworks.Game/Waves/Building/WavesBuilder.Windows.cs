/*
 * Builds the scrolling list of wave rewards, the window that shows collected cards, and the
 * template for one row of the list. BuildRewardWindows makes the list first and the card window
 * second, then links them, because each holds a reference to the other. WaveRowTemplate describes
 * a row and calls RewardSlots twice, once for what a wave will give and once for what it paid, and
 * a WaveRewardPanel on the row receives the pieces. BuildWaveParts must still set the enemies
 * field of both windows and hook the rewards button to the list's TurnOn.
 */
using System.Numerics;
using Bulletworks.Engine.Rendering;
using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.UI;
using Bulletworks.Game.Content;
using Bulletworks.Game.Rewards;
using Bulletworks.Game.Scenes;
using Bulletworks.Game.Shell.Building;
using static Bulletworks.Game.Scenes.UiBuild;

namespace Bulletworks.Game.Waves.Building;

internal static partial class WavesBuilder
{
    private static readonly Color RowColour = Color.FromHex("#24345A");
    private static readonly Color WaveBadge = Color.FromHex("#4A78D0");
    private static readonly Color BossChip = Color.FromHex("#7B2CBF");

    /// <summary>The rewards window (a scrolling list of the district's waves) and the get-rewards window (the cards of a collection).</summary>
    private static (RewardWindow Rewards, GetRewardsWindow Collected) BuildRewardWindows(Entity canvas, ContentLibrary library, Settings settings)
    {
        var (listWindow, _, listPanel) = Window(canvas, "RewardWindow", new Vector2(940f, 1480f));
        Title(listPanel.Entity, "WAVE REWARDS");
        var exit = PillButton(listPanel.Entity, "Close", "X", new Vector2(1f, 1f), new Vector2(-24f, -24f), new Vector2(96f, 96f), UiPalette.ButtonSecondary);
        // Starts 150 below the panel's top to clear the title and the close button, and ends at
        // 1440 of the panel's 1480.
        var viewport = UiBuild.Rect(listPanel.Entity, "Viewport", new Vector2(0.5f, 1f), new Vector2(0f, -150f), new Vector2(880f, 1290f));
        viewport.AddComponent<RectMask>();
        // A nearly transparent image gives the pointer something to hit. The row backgrounds
        // ignore raycasts, so without it a drag begun on a row would find no surface to scroll.
        viewport.AddComponent(new Image { Color = Color.FromHex("#00000001") });
        // The height starts at zero because there are no rows yet. The top anchor keeps the first
        // row in place when the content grows downwards.
        var content = UiBuild.Rect(viewport, "Content", new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(880f, 0f));
        var contentRect = content.GetComponent<RectTransform>()!;
        var scroll = viewport.AddComponent(new ScrollRect { Content = contentRect, Viewport = viewport.GetComponent<RectTransform>(), Horizontal = false });
        var rewards = listWindow.AddComponent(new RewardWindow
        {
            settings = settings,
            scrollRect = scroll,
            waveContentParent = contentRect,
            waveContentTemplates = [WaveRowTemplate(library.Table("soldier_weapons"), library.Table("boosts"), TipBuilder.CanvasOf(canvas))],
            exitButton = exit,
        });

        var (gotWindow, _, gotPanel) = Window(canvas, "GetRewardsWindow", new Vector2(1064f, 700f));
        Title(gotPanel.Entity, "YOU GOT");
        // Exactly three cards wide; the mask cuts off cards beyond that until they are scrolled
        // into view.
        var strip = UiBuild.Rect(gotPanel.Entity, "Cards", new Vector2(0.5f), new Vector2(0f, 20f), new Vector2(3 * GetRewardsWindow.CardWidth, 340f));
        strip.AddComponent<RectMask>();
        // Anchored at the left, so a wider strip grows to the right. At its starting width it
        // equals the mask and there is nothing to scroll.
        var cards = UiBuild.Rect(strip, "Strip", new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(3 * GetRewardsWindow.CardWidth, 320f));
        var cardsRect = cards.GetComponent<RectTransform>()!;
        var cardScroll = strip.AddComponent(new ScrollRect { Content = cardsRect, Viewport = strip.GetComponent<RectTransform>(), Vertical = false });
        var great = PillButton(gotPanel.Entity, "Collect", "GREAT!", new Vector2(0.5f, 0f), new Vector2(0f, 40f), new Vector2(420f, 120f), UiPalette.Button);
        var collected = gotWindow.AddComponent(new GetRewardsWindow
        {
            collectButton = great,
            scrollRect = cardScroll,
            rewardsParent = cardsRect,
            singleRewardTemplate = RewardCardTemplate(new Vector2(320f, 320f), canvas, settings),
            rewardWindow = rewards,
            boostsTable = library.Table("boosts"),
            weaponsTable = library.Table("soldier_weapons"),
        });
        // This link can be set only now: the card window took the list in its initialiser, so the
        // list had to exist first.
        rewards.getRewardsWindow = collected;
        return (rewards, collected);
    }

    /// <summary>What a coming wave's figures are, and a collected wave's.</summary>
    internal const string ComingTip = "What this wave gives when you collect it. An amount with ~ follows your DPM and your factories' output at that time; + EXTRAS: it may also give tokens or parts by chance.";

    internal const string PaidTip = "What this wave paid when you collected it, each currency once.";

    /// <summary>Reward slots of a wave row's preview, and the width of one.</summary>
    private const int PreviewSlots = 3;
    private const float PreviewSlotWidth = 130f;

    /// <summary>
    /// One wave of the list: a numbered badge (blue for a wave, purple for a boss), the done mark, the collect
    /// button, the preview of what a wave not yet reached gives and what a collected wave paid.
    /// </summary>
    private static EntityTemplate WaveRowTemplate(ContentDataTable weapons, ContentDataTable boosts, Entity canvas) => new("WaveRewardPanel", root =>
    {
        // The row is 14 shorter than the list's pitch, which leaves a gap of 14 between neighbours
        // set one pitch apart.
        root.AddComponent<RectTransform>().Place(new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(860f, RewardWindow.RowPitch - 14f));
        root.AddComponent(new Image { Color = RowColour, Type = ImageType.Sliced, CornerRadius = 22f, RaycastTarget = false });

        var wave = UiBuild.Rect(root, "Wave", new Vector2(0f, 0.5f), new Vector2(16f, 0f), new Vector2(420f, 100f));
        // A corner radius of 44 on a side of 88 rounds the badge into a full circle; change the
        // two together.
        var waveBadge = UiBuild.Panel(wave, "Badge", new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(88f, 88f), WaveBadge, 44f);
        var waveNum = UiBuild.Caption(waveBadge.Entity, "1", 40f, UiPalette.Text);
        UiBuild.Text(wave, "Label", "WAVE", new Vector2(0f, 0.5f), new Vector2(110f, 0f), new Vector2(130f, 80f), 42f, UiPalette.Text).Alignment = TextAnchor.MiddleLeft;

        // Same place and size as the wave group above. The two are alternatives, and
        // WaveRewardPanel receives both so that one can be shown; together they would overlap.
        var boss = UiBuild.Rect(root, "Boss", new Vector2(0f, 0.5f), new Vector2(16f, 0f), new Vector2(420f, 100f));
        var bossBadge = UiBuild.Panel(boss, "Badge", new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(88f, 88f), BossChip, 44f);
        var bossNum = UiBuild.Caption(bossBadge.Entity, "1", 40f, UiPalette.Gold);
        var bossLabel = UiBuild.Text(boss, "Label", "BOSS", new Vector2(0f, 0.5f), new Vector2(110f, 0f), new Vector2(130f, 80f), 42f, UiPalette.Gold);
        bossLabel.Alignment = TextAnchor.MiddleLeft;
        bossLabel.Bold = true;

        // The done mark sits at the row's end; a waiting wave's COLLECT stands before it, a collected wave's pay too.
        var done = UiBuild.Panel(root, "Done", new Vector2(1f, 0.5f), new Vector2(-18f, 0f), new Vector2(70f, 70f), UiPalette.Positive, 35f);
        UiBuild.Caption(done.Entity, "✓", 44f, UiPalette.TextDark);
        // The done mark covers 18 to 88 from the right edge, so an offset of 108 leaves a gap of
        // 20 beside it.
        var collect = PillButton(root, "Collect", "COLLECT", new Vector2(1f, 0.5f), new Vector2(-108f, 0f), new Vector2(240f, 86f), UiPalette.Button);
        // Runs to the row's end, over the place of the done mark and the collect button, so it
        // suits a row that shows neither. Its width is 570, so it begins at 860 - 18 - 570 = 272,
        // just past the WAVE label, which ends at 16 + 110 + 130 = 256.
        var (preview, icons, amounts, more) = RewardSlots(root, "Preview", -18f, "+ EXTRAS", 176f, 40f);
        // Shares the collect button's right edge, so the two must not show together. The shorter
        // note makes the group 490 wide and it begins at 262, only 6 past the label; a wider note
        // or slot would run into it.
        var (paid, paidIcons, paidAmounts, paidMore) = RewardSlots(root, "Paid", -108f, "+ MORE", 96f, 26f);
        TipBuilder.Explain(preview, canvas, () => ComingTip);
        TipBuilder.Explain(paid, canvas, () => PaidTip);
        root.AddComponent(new WaveRewardPanel
        {
            preview = preview,
            previewIcons = icons,
            previewAmounts = amounts,
            previewMore = more,
            paid = paid,
            paidIcons = paidIcons,
            paidAmounts = paidAmounts,
            paidMore = paidMore,
            weaponsTable = weapons,
            boostsTable = boosts,
            waveObject = wave,
            waveNumText = waveNum,
            bossObject = boss,
            bossNumText = bossNum,
            collectRewardsButton = collect,
            waveCompletedToggle = done.Entity,
        });
    });

    /// <summary>A row of reward slots (icon and amount) ending <paramref name="right"/> from the row's right edge, with a note for what they cannot show.</summary>
    private static (Entity Group, List<Image> Icons, List<Label> Amounts, Label More) RewardSlots(Entity root, string name, float right, string moreText, float moreWidth, float moreSize)
    {
        // Three slots of 130, the note and a gap of 4 between them: with a note of 176 that is 390
        // + 176 + 4 = 570.
        var group = UiBuild.Rect(root, name, new Vector2(1f, 0.5f), new Vector2(right, 0f), new Vector2((PreviewSlots * PreviewSlotWidth) + moreWidth + 4f, 100f));
        // The two lists run in parallel: index i is the icon and the amount of the same slot, so
        // both must be filled in the same order.
        var icons = new List<Image>();
        var amounts = new List<Label>();
        for (var i = 0; i < PreviewSlots; i++)
        {
            var icon = UiBuild.Rect(group, "Icon" + i, new Vector2(0f, 0.5f), new Vector2(i * PreviewSlotWidth, 0f), new Vector2(48f, 48f));
            icons.Add(icon.AddComponent(new Image { RaycastTarget = false }));
            // The amount starts 54 into its slot, 6 after the icon, and is 72 wide, so it stops at
            // 126 and leaves 4 before the next icon.
            var amount = UiBuild.Text(group, "Amount" + i, string.Empty, new Vector2(0f, 0.5f), new Vector2((i * PreviewSlotWidth) + 54f, 0f), new Vector2(PreviewSlotWidth - 58f, 60f), 30f, UiPalette.TextMuted);
            amount.Alignment = TextAnchor.MiddleLeft;
            // A long amount shrinks to fit the 72 units instead of spilling into the next slot;
            // the maximum below keeps a short one from growing past 30.
            amount.AutoSize = true;
            amount.MaxFontSize = 30f;
            amounts.Add(amount);
        }

        // Anchored to the group's right end, so it keeps clear of the slots, which are counted
        // from the left.
        var more = UiBuild.Text(group, "More", moreText, new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(moreWidth, 60f), moreSize, UiPalette.TextMuted);
        more.Alignment = TextAnchor.MiddleRight;
        return (group, icons, amounts, more);
    }
}
