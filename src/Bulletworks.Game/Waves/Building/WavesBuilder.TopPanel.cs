using System.Numerics;
using Bulletworks.Engine.Rendering;
using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.Tweening;
using Bulletworks.Engine.UI;
using Bulletworks.Game.Scenes;
using Bulletworks.Game.Shell;
using Bulletworks.Game.Shell.Building;

namespace Bulletworks.Game.Waves.Building;

internal static partial class WavesBuilder
{
    /// <summary>
    /// A wave strip of its own at the top centre, for a scene without the main top panel: the wave counter, the
    /// boss timer and the bar of hit points left in the wave.
    /// </summary>
    private static TopPanelWindow BuildWaveStrip(Entity canvas)
    {
        var strip = UiBuild.Panel(canvas, "WavePanel", new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(760f, 130f), UiPalette.Panel, 28f).Entity;
        var top = strip.AddComponent<TopPanelWindow>();
        top.waveAmount = UiBuild.Line(strip, "Wave", "0/0", new Vector2(0.5f, 1f), new Vector2(0f, -8f), new Vector2(400f, 56f), 44f, UiPalette.Text);
        var track = UiBuild.Panel(strip, "WaveBar", new Vector2(0.5f, 0f), new Vector2(0f, 14f), new Vector2(700f, 40f), UiPalette.Track, 20f).Entity;
        var fill = UiBuild.Rect(track, "Fill", new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        fill.GetComponent<RectTransform>()!.StretchToParent();
        top.waveSlider = fill.AddComponent(new Image { Color = UiPalette.Negative, Type = ImageType.Filled, RaycastTarget = false });
        top.currentWaveHPAmountText = UiBuild.Line(track, "Amount", string.Empty, new Vector2(0.5f), Vector2.Zero, new Vector2(600f, 40f), 30f, UiPalette.Text);
        top.bossTime = UiBuild.Line(strip, "BossTime", string.Empty, new Vector2(1f, 1f), new Vector2(-16f, -8f), new Vector2(150f, 56f), 40f, UiPalette.Gold, TextAnchor.MiddleRight);
        return top;
    }

    /// <summary>
    /// What the waves add to a top panel that has the counter, the bar and the timer: the "wave HP", "boss HP" and
    /// "shop boss HP" captions at the bar's left end, a "BOSS" caption before the timer, and the boss alert (a pulsing badge
    /// with a button, usable only while a wave boss lives).
    /// </summary>
    private static void AddBossFigures(TopPanelWindow top)
    {
        if (top.waveSlider?.Entity.Parent is { } track && top.waveHPText == null)
        {
            // Over the red fill a muted caption is lost; it reads in the text colour.
            top.waveHPText = Caption(track, "WaveHPText", "WAVE HP", UiPalette.Text);
            top.bossHPText = Caption(track, "BossHPText", "BOSS HP", UiPalette.Gold);
            top.bossHPText.Entity.SetActive(false);
            top.shopBossHPText = Caption(track, "ShopBossHPText", "SHOP BOSS HP", UiPalette.Text);
            top.shopBossHPText.Entity.SetActive(false);
        }

        if (top.bossTime?.Entity.Parent is not { } row || top.AlertImage != null)
        {
            return;
        }

        var timer = top.bossTime.Entity.GetComponent<RectTransform>()!;
        var left = timer.AnchoredPosition.X - timer.SizeDelta.X;

        // "BOSS ! IN 9" explains itself when held: a clear area under the caption, the alert and the timer.
        var from = left - 52f - 110f;
        var tipArea = UiBuild.Rect(row, "BossTip", new Vector2(1f, 1f), new Vector2(timer.AnchoredPosition.X, timer.AnchoredPosition.Y), new Vector2(timer.AnchoredPosition.X - from, timer.SizeDelta.Y));
        var timerText = top.bossTime;
        TipBuilder.Explain(tipArea, TipBuilder.CanvasOf(row), () => BossTip(timerText.Text));
        var word = UiBuild.Line(row, "BossCaption", "BOSS", new Vector2(1f, 1f), new Vector2(left - 52f, timer.AnchoredPosition.Y), new Vector2(110f, 52f), 28f, UiPalette.TextMuted, TextAnchor.MiddleRight);
        word.Bold = true;
        if (top.waveAmount?.Entity.GetComponent<RectTransform>() is { } counter && counter.AnchorMin.X == 0.5f)
        {
            // A centred counter ("11/40") would run into the caption: it moves left by the caption's width.
            counter.AnchoredPosition = counter.AnchoredPosition with { X = counter.AnchoredPosition.X - 70f };
        }

        var alert = UiBuild.Panel(row, "AlertImage", new Vector2(1f, 1f), new Vector2(left - 4f, timer.AnchoredPosition.Y - 4f), new Vector2(44f, 44f), UiPalette.Negative, 22f);
        alert.Entity.AddComponent(new Button { Interactable = false });
        UiBuild.Caption(alert.Entity, "!", 34f, UiPalette.Text);
        TipBuilder.Explain(alert.Entity, TipBuilder.CanvasOf(row), () => BossTip(timerText.Text));
        top.AlertImage = alert;
    }

    /// <summary>What the boss figures of the top panel mean, for what the timer shows now.</summary>
    internal static string BossTip(string shown)
    {
        if (shown.StartsWith("IN ", StringComparison.Ordinal))
        {
            var waves = shown[3..];
            return $"BOSS IN {waves}: a boss comes in {waves} waves. It has a time limit; beating it pays a boss reward of gold, tokens and parts.";
        }

        if (shown == "NEXT")
        {
            return "BOSS NEXT: the boss comes with the coming wave. It has a time limit; beating it pays a boss reward of gold, tokens and parts.";
        }

        if (shown.StartsWith('~'))
        {
            return $"The boss you bought in the shop: about {shown[1..]} of your army's fire to beat it. Its loot drops on the battlefield.";
        }

        if (shown == Enemies.ShopBossTimeText(-1))
        {
            return "The boss you bought in the shop: your army does no damage yet, so it cannot be beaten until it fires. Its loot drops on the battlefield.";
        }

        return $"The boss is here (the red !): beat it within {shown}, or it heals and its wave starts over.";
    }

    private static Label Caption(Entity track, string name, string text, Color colour)
    {
        var caption = UiBuild.Line(track, name, text, new Vector2(0f, 0.5f), new Vector2(16f, 0f), new Vector2(180f, 34f), 24f, colour, TextAnchor.MiddleLeft);
        caption.Bold = true;
        return caption;
    }

    /// <summary>A rewards button of its own, right of the wave strip, for a scene without the bottom bar's.</summary>
    private static Entity BuildRewardsButton(Entity canvas)
    {
        var button = UiBuild.Button(canvas, "RewardsButton", new Vector2(1f, 1f), new Vector2(-30f, -40f), new Vector2(150f, 130f), UiPalette.Positive, "REWARDS", 26f, UiPalette.TextDark);
        return button.Entity;
    }

    /// <summary>
    /// Shows the rewards button and gives it its two looks: "glow", a pulsing badge at its corner while a wave's
    /// reward waits, and "normal" without it.
    /// </summary>
    private static StateComponent DressRewardsButton(Entity button)
    {
        button.SetActive(true);
        button.GetComponent<Button>()?.OnClick.Clear();
        var badge = UiBuild.Panel(button, "Glow", new Vector2(1f, 1f), new Vector2(14f, 14f), new Vector2(56f, 56f), UiPalette.Negative, 28f);
        badge.RaycastTarget = false;
        UiBuild.Caption(badge.Entity, "!", 38f, UiPalette.Text);
        badge.Entity.Transform.DOScale(1.18f, 0.45f).SetLoops(-1, LoopType.Yoyo);
        badge.Entity.SetActive(false);
        var state = button.AddComponent<StateComponent>();
        state.states.Add(new StateData { stateId = Enemies.GlowState, children = [badge.Entity] });
        state.states.Add(new StateData { stateId = Enemies.NormalState, children = [] });
        return state;
    }
}
