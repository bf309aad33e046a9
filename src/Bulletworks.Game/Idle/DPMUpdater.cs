using Bulletworks.Engine.Tweening;
using Bulletworks.Engine.UI;
using Bulletworks.Game.Army;
using Bulletworks.Game.Boosts;
using Bulletworks.Game.Content;
using Bulletworks.Game.Economy;
using Bulletworks.Game.Production;
using Bulletworks.Game.Save;
using Bulletworks.Game.Shell;
using Bulletworks.Game.Tutorial;
using Bulletworks.Game.Waves;

namespace Bulletworks.Game.Idle;

/// <summary>
/// The army's damage per minute with the bullets the factories actually supply: for each bullet the squad
/// uses, its damage scaled by the share of its use the factories deliver. Recomputed whenever the soldiers',
/// the factories' or the boosts' figures change; the label pulses when the shown text changes.
///
/// It also pays the idle earnings: the save keeps the figure and the Unix second from which the time away
/// counts (only once the tutorial is completed); at the next start the gold that figure earns in the time away
/// is offered in the welcome-back window (see <see cref="DPMUpdater"/>'s storage part).
/// </summary>
public sealed partial class DPMUpdater : Storable, IDamagePerMinute
{
    /// <summary>Currency source of the idle gold.</summary>
    public const string IdleSource = "welcome_back";

    public MainMenuManager? mainMenu;

    public Soldiers? soldiers;

    public Factories? factories;

    public Settings? settings;

    public CurrencyManager? currencies;

    public BoostManager? boosts;

    /// <summary>Whether the tutorial is completed; found on the same entity unless set (absent: completed).</summary>
    public ITutorialProgress? tutorial;

    /// <summary>The window that offers the idle gold; the main screen's unless set.</summary>
    public WelcomeBackWindow? welcomeBackWindow;

    /// <summary>Optional label showing the figure.</summary>
    public Label? DPMText;

    /// <summary>The running pulse of the label.</summary>
    public Sequence? sequence;

    public double currentDPM { get; private set; }

    /// <summary>Idle gold waiting to be collected; 0 when none.</summary>
    public double amountToCollect { get; private set; }

    /// <summary>Unix seconds from which the waiting idle gold was counted, or of the last save; 0 when none.</summary>
    public long lastSaveTime;

    public bool IsTutorialCompleted => tutorial?.IsTutorialCompleted ?? true;

    public void UpdateDPM()
    {
        currentDPM = Compute(soldiers?.bulletDPMs, factories?.bulletPPMs);
        if (DPMText != null)
        {
            var shown = Formatter.IdleValue(currentDPM, "0");
            if (DPMText.Text != shown)
            {
                DPMText.Text = shown;
                DPMAnimation();
            }
        }
    }

    /// <summary>The label swells to 1.65 and back in 0.4 s; a pulse still running is completed first.</summary>
    public void DPMAnimation()
    {
        sequence?.Kill(complete: true);
        if (DPMText == null || Options.MotionPreference.Of(Host).Reduced)
        {
            return;
        }

        var label = DPMText.Transform;
        var s = Host.Tweens.Sequence();
        s.SetTarget(this);
        s.Append(label.DOScale(1.65f, 0.2f).SetEase(Ease.InOutCubic));
        s.Append(label.DOScale(1f, 0.2f).SetEase(Ease.InOutCubic));
        sequence = s;
    }

    /// <summary>
    /// Damage per minute of the used bullets, each scaled by min(1, supplied / used). Figures that are not
    /// finite count as nothing, so the result is always a finite number of at least 0.
    /// </summary>
    public static double Compute(IReadOnlyDictionary<string, Soldiers.BulletDPM>? used, IReadOnlyDictionary<string, double>? produced)
    {
        if (used == null || produced == null)
        {
            return 0;
        }

        var dpm = 0.0;
        foreach (var (bullet, figures) in used)
        {
            if (!(figures.usedBullets > 0) || !double.IsFinite(figures.usedBullets) || !double.IsFinite(figures.damage))
            {
                continue;
            }

            var perMinute = produced.TryGetValue(bullet, out var p) && double.IsFinite(p) ? Math.Max(0, p) : 0;
            dpm += Math.Min(figures.usedBullets, perMinute) / figures.usedBullets * figures.damage;
        }

        return double.IsFinite(dpm) ? Math.Max(0, dpm) : 0;
    }

    public void Prestige() => currentDPM = 0;

    /// <summary>Pays the waiting idle gold times <paramref name="multiplier"/> with source "welcome_back", once.</summary>
    public void CollectIdle(double multiplier)
    {
        var amount = amountToCollect * multiplier;
        amountToCollect = 0;
        awaySeconds = 0;
        if (amount > 0 && double.IsFinite(amount))
        {
            currencies?.Add("gold", amount, IdleSource);
        }
    }

    protected override void Awake()
    {
        base.Awake();
        soldiers?.DPMChanged.Add(UpdateDPM);
        factories?.PPMChanged.Add(UpdateDPM);
        boosts?.BoostsChanged.Add(UpdateDPM);
    }

    protected override void OnDestroy()
    {
        soldiers?.DPMChanged.Remove(UpdateDPM);
        factories?.PPMChanged.Remove(UpdateDPM);
        boosts?.BoostsChanged.Remove(UpdateDPM);
        sequence?.Kill(complete: true);
    }
}
