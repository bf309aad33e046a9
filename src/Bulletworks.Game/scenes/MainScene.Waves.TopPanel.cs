/*
 * Builds the wave strip at the top of the screen and the round rewards button beside it.
 * BuildWavePanel creates the labels, the boss chip and the hit point bar first, then hands them to
 * a WaveProgressPanel on the strip, and last calls BuildRewardsButton with the same offset so both
 * move together. BuildWaveParts passes the two returned components to the Enemies controller and
 * attaches the action that opens the rewards window.
 */
using System.Numerics;
using Bulletworks.Engine.Rendering;
using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.UI;
using Bulletworks.Game.Rewards;
using Bulletworks.Game.Waves;

namespace Bulletworks.Game.Scenes;

public static partial class MainScene
{
    private static readonly Color WaveBarTrack = Color.FromHex("#0E1628E6");
    private static readonly Color WaveBarFill = Color.FromHex("#E5484D");
    private static readonly Color BossChip = Color.FromHex("#7B2CBF");

    /// <summary>
    /// The wave part of the top panel, a strip at the top centre of the screen: the wave (or boss) counter on the
    /// left, the boss timer chip with the pulsing boss alert on the right, and the bar of hit points left in the
    /// wave below them. The rewards button sits at the strip's right end.
    /// </summary>
    private static (WaveProgressPanel Panel, RewardsButtonState RewardsButton) BuildWavePanel(Entity canvas, float offset)
    {
        // Centred at x -60 and 760 wide, the strip ends at x 320, which leaves room for the
        // rewards button, whose left edge is at 333 (400 less half of 134).
        var strip = UiBuild.Panel(canvas, "WavePanel", new Vector2(0.5f, 1f), new Vector2(-60f, offset), new Vector2(760f, 150f), UiPalette.Panel, 28f);
        var counter = UiBuild.Text(strip.Entity, "WaveAmount", "0/0", new Vector2(0f, 1f), new Vector2(28f, -10f), new Vector2(330f, 66f), 46f, UiPalette.Text);
        counter.Bold = true;
        counter.Alignment = TextAnchor.MiddleLeft;

        var chip = UiBuild.Panel(strip.Entity, "BossChip", new Vector2(1f, 1f), new Vector2(-24f, -12f), new Vector2(300f, 62f), BossChip, 31f);
        var timer = UiBuild.Text(chip.Entity, "BossTime", "10", new Vector2(1f, 0.5f), new Vector2(-18f, 0f), new Vector2(200f, 56f), 40f, UiPalette.Text);
        timer.Bold = true;
        timer.Alignment = TextAnchor.MiddleRight;
        var alert = UiBuild.Panel(chip.Entity, "AlertImage", new Vector2(0f, 0.5f), new Vector2(8f, 0f), new Vector2(54f, 54f), UiPalette.Negative, 27f);
        alert.Entity.AddComponent(new Button { Interactable = false });
        UiBuild.Caption(alert.Entity, "!", 40f, UiPalette.Text);

        var track = UiBuild.Panel(strip.Entity, "WaveBar", new Vector2(0.5f, 0f), new Vector2(0f, 18f), new Vector2(712f, 54f), WaveBarTrack, 27f);
        // The fill is 8 smaller than its track both ways, which leaves a margin of 4 all round.
        var fill = UiBuild.Panel(track.Entity, "Fill", new Vector2(0f, 0.5f), new Vector2(4f, 0f), new Vector2(704f, 46f), WaveBarFill, 23f);
        // A filled image is drawn in part according to its fill amount, so the bar can shrink
        // without its rectangle being resized.
        fill.Type = ImageType.Filled;
        var waveCaption = UiBuild.Text(track.Entity, "WaveHPText", "WAVE HP", new Vector2(0f, 0.5f), new Vector2(22f, 0f), new Vector2(240f, 46f), 30f, UiPalette.Text);
        waveCaption.Alignment = TextAnchor.MiddleLeft;
        var bossCaption = UiBuild.Text(track.Entity, "BossHPText", "BOSS HP", new Vector2(0f, 0.5f), new Vector2(22f, 0f), new Vector2(240f, 46f), 30f, UiPalette.Gold);
        bossCaption.Alignment = TextAnchor.MiddleLeft;
        bossCaption.Bold = true;
        // The two captions occupy the same place on the bar, so only one may be active at a time;
        // the wave caption is the one shown at first.
        bossCaption.Entity.SetActive(false);
        var amount = UiBuild.Text(track.Entity, "CurrentWaveHPAmountText", "0", new Vector2(1f, 0.5f), new Vector2(-22f, 0f), new Vector2(300f, 46f), 34f, UiPalette.Text);
        amount.Bold = true;
        amount.Alignment = TextAnchor.MiddleRight;

        var panel = strip.Entity.AddComponent(new WaveProgressPanel
        {
            currentWaveHPAmountText = amount,
            waveSlider = fill,
            bossTime = timer,
            waveAmount = counter,
            waveHPText = waveCaption.Entity,
            bossHPText = bossCaption.Entity,
            AlertImage = alert,
        });
        // The button is a child of the canvas, not of the strip, so hiding the strip leaves it on
        // screen.
        return (panel, BuildRewardsButton(canvas, offset));
    }

    /// <summary>
    /// Creates the glow, the button and its contents, and returns the state component that sits on
    /// the button's own entity and holds the glow.
    /// </summary>
    private static RewardsButtonState BuildRewardsButton(Entity canvas, float offset)
    {
        // The glow is drawn behind the button, so it comes first.
        var at = new Vector2(400f, offset - 8f);
        var glow = UiBuild.Panel(canvas, "RewardsGlow", new Vector2(0.5f, 1f), at + new Vector2(12f, -12f), new Vector2(158f, 158f), UiPalette.Gold with { A = 0.8f }, 79f);
        // The glow is wider than the button (158 against 134), so it must not take presses. It
        // starts hidden.
        glow.RaycastTarget = false;
        glow.Entity.SetActive(false);
        var button = UiBuild.Panel(canvas, "RewardsButton", new Vector2(0.5f, 1f), at, new Vector2(134f, 134f), UiPalette.Button, 67f);
        var icon = UiBuild.Rect(button.Entity, "Icon", new Vector2(0.5f, 0.5f), new Vector2(0f, 14f), new Vector2(74f, 74f));
        icon.AddComponent(new Image { Sprite = "Icons/Rewards/chest", Color = Color.White, RaycastTarget = false });
        var caption = UiBuild.Text(button.Entity, "Caption", "REWARDS", new Vector2(0.5f, 0f), new Vector2(0f, 10f), new Vector2(134f, 34f), 24f, UiPalette.TextDark);
        caption.Bold = true;
        // No handler is added here. BuildWaveParts finds this Button through the returned
        // component's entity and adds the action; without it, that null-conditional lookup would
        // silently leave presses doing nothing.
        button.Entity.AddComponent<Button>();
        return button.Entity.AddComponent(new RewardsButtonState { glow = glow });
    }
}
