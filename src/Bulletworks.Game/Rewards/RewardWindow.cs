using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.Tweening;
using Bulletworks.Engine.UI;
using Bulletworks.Game.Content;
using Bulletworks.Game.Shell;
using Bulletworks.Game.Waves;

namespace Bulletworks.Game.Rewards;

/// <summary>
/// The rewards window: one panel per wave of the district, the completed waves whose reward waits with an active
/// collect button. Collecting pays the wave (through the wave controller), closes this window and shows what was
/// received in the get-rewards window. Panels are made once and reused.
/// </summary>
public sealed class RewardWindow : Component
{
    /// <summary>Height of a panel row and the gap below it, in canvas units.</summary>
    public const float RowPitch = 132f;

    public MainMenuManager? mainMenu;

    public Enemies? enemies;

    public Settings? settings;

    public ScrollRect? scrollRect;

    /// <summary>Templates of the wave panels, used in turn; set in the scene.</summary>
    public List<EntityTemplate> waveContentTemplates = [];

    /// <summary>The scroll view's content, parent of the panels.</summary>
    public RectTransform? waveContentParent;

    public Button? exitButton;

    public readonly List<WaveRewardPanel> rewardsPanels = [];

    /// <summary>Where collected rewards are shown; set in the scene.</summary>
    public GetRewardsWindow? getRewardsWindow;

    public PanelToggle? window;

    public bool IsOpen => window?.IsOn ?? false;

    // The slide that brings the wave that matters into view, and the furthest the list scrolls.
    private Tween? slide;
    private float slideLimit;

    /// <summary>Opens the list (the camera is locked and the cannon's input panel put away meanwhile).</summary>
    public void TurnOn()
    {
        window?.TurnOn();
        mainMenu?.LockCameraForWindow();
        mainMenu?.SaveAndDeactivateCannonInputPanel();
        SetupRewards();
    }

    /// <summary>Closes the list; the back key and the close button also give the cannon's input panel back.</summary>
    public void TurnOff() => Close(collectingReward: false);

    private void Close(bool collectingReward)
    {
        window?.TurnOff();
        mainMenu?.RestoreCameraAfterWindow();
        if (!collectingReward)
        {
            mainMenu?.RestoreCannonInput();
        }
    }

    /// <summary>Pays a waiting wave and shows what it gave; a wave that no longer waits does nothing.</summary>
    public void CollectWave(int waveNumber)
    {
        if (enemies?.CollectWaveReward(waveNumber) is not { } rewards)
        {
            return;
        }

        Close(collectingReward: true);
        getRewardsWindow?.TurnOn(rewards);
    }

    /// <summary>Fills one panel per wave of the district and scrolls to the first one that waits or is still to come.</summary>
    public void SetupRewards()
    {
        if (enemies == null || waveContentParent == null || waveContentTemplates.Count == 0)
        {
            return;
        }

        var data = enemies.GetRewardsData();
        var cycle = Math.Max(1, settings?.GetParam("boss_appear").ToInt32() ?? enemies.bossApear);
        while (rewardsPanels.Count < data.allWaves)
        {
            var copy = Spawn(waveContentTemplates[rewardsPanels.Count % waveContentTemplates.Count], waveContentParent.Entity);
            if (copy.GetComponent<RectTransform>() is { } row)
            {
                row.Place(new System.Numerics.Vector2(0.5f, 1f), new System.Numerics.Vector2(0f, -rewardsPanels.Count * RowPitch), row.SizeDelta);
            }

            rewardsPanels.Add(copy.GetComponent<WaveRewardPanel>() ?? copy.AddComponent<WaveRewardPanel>());
        }

        var first = -1;
        for (var i = 1; i <= rewardsPanels.Count; i++)
        {
            var wave = i;
            var isBoss = wave % cycle == 0;
            var waiting = data.wavesRewardsToCollect.Contains(wave);
            var completed = wave <= data.completedWaves || waiting;
            rewardsPanels[i - 1].Entity.SetActive(i <= data.allWaves);
            var upcoming = waiting || completed ? null : enemies.PreviewWaveReward(wave);
            rewardsPanels[i - 1].SetupPanel(isBoss ? wave / cycle : wave, isBoss, waiting, completed, () => CollectWave(wave), upcoming, enemies.PaidBy(wave));
            if (first < 0 && (waiting || !completed))
            {
                first = i - 1;
            }
        }

        waveContentParent.SizeDelta = waveContentParent.SizeDelta with { Y = data.allWaves * RowPitch };
        ScrollTo(Math.Max(0, first), data.allWaves);
    }

    protected override void Awake()
    {
        window ??= WindowToggle.Of(this);
        exitButton?.OnClick.Add(TurnOff);
    }

    // The list slides to the wave that matters only while nobody points at it: a pointer over the list (resting
    // there when it opens or coming over it during the slide) holds it where it is, so the row under the
    // pointer and its COLLECT button do not move away from it.
    protected override void Update()
    {
        if (slide is not { IsActive: true, IsComplete: false } || !PointerOverList())
        {
            return;
        }

        slide.Kill();
        slide = null;
        scrollRect?.StopMovement();
        if (waveContentParent is { } content)
        {
            content.AnchoredPosition = content.AnchoredPosition with { Y = Math.Clamp(content.AnchoredPosition.Y, 0f, slideLimit) };
        }
    }

    private bool PointerOverList() =>
        Host.Input.MousePresent && scrollRect?.ViewRect is { } view && view.ContainsScreenPoint(Host.Input.MousePosition);

    // The list starts at the top when the first wave that matters is among the first four; otherwise that wave
    // is brought to the middle of the view.
    private void ScrollTo(int index, int count)
    {
        if (waveContentParent is not { } content)
        {
            return;
        }

        scrollRect?.StopMovement();
        var view = scrollRect?.ViewRect.Height ?? 0f;
        var target = index < 4 ? 0f : (index * RowPitch) + (RowPitch * 0.5f) - (view * 0.5f);
        slideLimit = Math.Max(0f, (count * RowPitch) - view);
        target = Math.Clamp(target, 0f, slideLimit);
        slide?.Kill();
        slide = Host.Tweens.To(() => content.AnchoredPosition.Y, y => content.AnchoredPosition = content.AnchoredPosition with { Y = y }, target, 0.5f)
            .SetEase(Ease.Linear)
            .SetTarget(content)
            .OnComplete(() => scrollRect?.StopMovement());
    }
}
