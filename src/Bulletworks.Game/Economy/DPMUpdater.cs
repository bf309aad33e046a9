using Bulletworks.Engine.UI;
using Bulletworks.Game.Army;
using Bulletworks.Game.Content;
using Bulletworks.Game.Production;
using Bulletworks.Game.Waves;

namespace Bulletworks.Game.Economy;

/// <summary>
/// The army's damage per minute with the bullets the factories actually supply: for each bullet the squad
/// uses, its damage scaled by the share of its use the factories deliver. Recomputed whenever the soldiers'
/// or the factories' figures change; stored with the time from which idle earnings count.
/// </summary>
public sealed class DPMUpdater : Storable, IDamagePerMinute
{
    public Soldiers? soldiers;

    public Factories? factories;

    public Settings? settings;

    /// <summary>Optional label showing the figure.</summary>
    public Label? DPMText;

    public double currentDPM { get; private set; }

    /// <summary>Unix seconds from which idle earnings are counted; 0 when none.</summary>
    public long lastSaveTime;

    public void UpdateDPM()
    {
        currentDPM = Compute(soldiers?.bulletDPMs, factories?.bulletPPMs);
        if (DPMText != null)
        {
            var shown = Formatter.IdleValue(currentDPM, "0");
            if (DPMText.Text != shown)
            {
                DPMText.Text = shown;
            }
        }
    }

    /// <summary>Damage per minute of the used bullets, each scaled by min(1, supplied / used).</summary>
    public static double Compute(IReadOnlyDictionary<string, Soldiers.BulletDPM>? used, IReadOnlyDictionary<string, double>? produced)
    {
        if (used == null || produced == null)
        {
            return 0;
        }

        var dpm = 0.0;
        foreach (var (bullet, figures) in used)
        {
            if (figures.usedBullets <= 0)
            {
                continue;
            }

            var supplied = Math.Min(figures.usedBullets, produced.TryGetValue(bullet, out var perMinute) ? perMinute : 0);
            dpm += supplied / figures.usedBullets * figures.damage;
        }

        return dpm;
    }

    public void Prestige() => currentDPM = 0;

    public override StorableType GetStorableType() => StorableType.DPM;

    public override SaveData OnBeforeSave() => new IdleData { dpm = currentDPM, lastSaveTime = Clock.UnixSeconds };

    /// <summary>
    /// Keeps the saved time away for the welcome-back offer (not built yet: the gold of the time away is not
    /// paid), and recomputes the figure from the live squad and factories.
    /// </summary>
    public override void OnAfterLoad(SaveData? data)
    {
        lastSaveTime = data is IdleData idle ? idle.lastSaveTime : 0;
        UpdateDPM();
    }

    protected override void Awake()
    {
        base.Awake();
        soldiers ??= GetComponent<Soldiers>();
        factories ??= GetComponent<Factories>();
        settings ??= GetComponent<Settings>();
        soldiers?.DPMChanged.Add(UpdateDPM);
        factories?.PPMChanged.Add(UpdateDPM);
    }

    protected override void OnDestroy()
    {
        soldiers?.DPMChanged.Remove(UpdateDPM);
        factories?.PPMChanged.Remove(UpdateDPM);
    }
}
