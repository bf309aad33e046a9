using Bulletworks.Engine.Hosting;
using Bulletworks.Engine.Storage;
using Bulletworks.Game.Content;
using Bulletworks.Game.Save;
using Bulletworks.Game.Save.Format;
using Bulletworks.Game.Save.Records;

namespace Bulletworks.Game.Idle;

public sealed partial class DPMUpdater
{
    /// <summary>Idle gold offered at the start of this run (0 when none was); kept for reports after collection.</summary>
    public double offeredIdleGold { get; private set; }

    /// <summary>The field of a headless run's report with the idle gold offered when the run started.</summary>
    public const string IdleGoldReport = "idleGold";

    // The saved time this run started from: no save goes back before it, whatever the clock does.
    private long stampFloor;

    // When this run loaded its save: the time played since is no time away.
    private long loadedAt;

    /// <summary>Seconds away that the waiting idle gold pays for; 0 when none is waiting.</summary>
    public long awaySeconds { get; private set; }

    public override StorableType GetStorableType() => StorableType.DPM;

    /// <summary>
    /// The Unix second from which the save in <paramref name="dataFolder"/> counts idle time; null when there is
    /// no readable save or it holds no time. Reads only.
    /// </summary>
    public static long? ReadSavedIdleTime(string dataFolder)
    {
        try
        {
            var folder = new DataFolder(dataFolder);
            if (!folder.Exists(SaveSystem.FileName) || folder.Length(SaveSystem.FileName) > SaveReader.MaxFileBytes)
            {
                return null;
            }

            var save = SaveReader.Read(folder.ReadAllBytes(SaveSystem.FileName)).Save;
            var idle = save?.datas?.OfType<IdleData>().FirstOrDefault();
            return idle is { lastSaveTime: > 0 } ? idle.lastSaveTime : null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return null;
        }
    }

    /// <summary>
    /// The figure, and the time the next start counts from. While idle gold is still waiting, the time it was
    /// counted from moved on by the time played since the start: a game closed before collecting offers its
    /// time away again, but not the time played behind the window. Otherwise now once the tutorial is
    /// completed, else the kept time (0 for a game that never earned idle gold). The time never goes back
    /// before the one this run started from, so a clock set back cannot make a span of time count twice.
    /// </summary>
    public override SaveData OnBeforeSave()
    {
        var now = Clock.UnixSeconds;
        var time = amountToCollect > 0 ? lastSaveTime + Math.Max(0, now - loadedAt) : IsTutorialCompleted ? now : lastSaveTime;
        if (time > 0)
        {
            time = Math.Max(time, stampFloor);
        }

        return new IdleData { dpm = currentDPM, lastSaveTime = time };
    }

    /// <summary>
    /// Offers the gold the saved figure earns in the time away: floor(dpm × "hp_to_gold_multiplier" × seconds
    /// away / 60), where a timed boost counts only for the part of the time away in which it still ran. Nothing
    /// is offered for a save without a time, with a figure that is not a positive number, or from a clock set
    /// back (a saved time in the future): that time stays the one the next start counts from.
    /// </summary>
    public override void OnAfterLoad(SaveData? data)
    {
        amountToCollect = 0;
        offeredIdleGold = 0;
        awaySeconds = 0;
        lastSaveTime = 0;
        stampFloor = 0;
        loadedAt = Clock.UnixSeconds;
        if (data is IdleData { lastSaveTime: > 0 } idle)
        {
            stampFloor = idle.lastSaveTime;
            if (double.IsFinite(idle.dpm) && idle.dpm > 0)
            {
                var amount = IdleGold(idle.dpm, idle.lastSaveTime, loadedAt);
                if (amount > 0)
                {
                    amountToCollect = amount;
                    offeredIdleGold = amount;
                    awaySeconds = loadedAt - idle.lastSaveTime;
                    lastSaveTime = idle.lastSaveTime;
                    OfferIdle(amount);
                }
            }
        }

        UpdateDPM();

        // The offer of the run's first start; a prestige's reload later offers nothing and must not hide it.
        if (Host.Services.Get<SimulationReport>() is { } report && !report.TryGet(IdleGoldReport, out _))
        {
            report.Set(IdleGoldReport, offeredIdleGold);
        }
    }

    /// <summary>
    /// The gold of the time from <paramref name="since"/> to <paramref name="now"/>, cut where a timed boost ran
    /// out: each piece is paid at the figure and the gold rate the boosts still running in it give. The saved
    /// figure is scaled by how the army's figure with that piece's boosts compares with its figure at the save.
    /// </summary>
    private double IdleGold(double dpm, long since, long now)
    {
        if (now <= since)
        {
            return 0;
        }

        var cuts = new List<long> { since };
        if (boosts != null)
        {
            cuts.AddRange(boosts.TimedFinishTimes().Where(t => t > since && t < now).Distinct().Order());
        }

        cuts.Add(now);
        try
        {
            var atSave = cuts.Count > 2 ? ArmyFigureAt(since) : null;
            var total = 0.0;
            for (var i = 0; i + 1 < cuts.Count; i++)
            {
                var figure = dpm;
                if (atSave is > 0 && ArmyFigureAt(cuts[i]) is { } then)
                {
                    figure = dpm * then / atSave.Value;
                }

                boosts?.EvaluateAt(cuts[i]);
                total += figure * GoldPerHp() * (cuts[i + 1] - cuts[i]) / 60.0;
            }

            var amount = Math.Floor(total);
            return double.IsFinite(amount) && amount > 0 ? amount : 0;
        }
        catch (ContentMissingException ex)
        {
            Log.Warning($"DPMUpdater: {ex.Message}; no idle gold is offered.");
            return 0;
        }
        finally
        {
            if (boosts != null && cuts.Count > 2)
            {
                boosts.EvaluateNow();
                factories?.UpdatePPM();
                soldiers?.UpdateDPM();
            }
            else
            {
                boosts?.EvaluateNow();
            }
        }
    }

    private double GoldPerHp() => settings?.GetParam("hp_to_gold_multiplier").ToDouble() ?? 0;

    /// <summary>The army's figure with the boosts that ran at <paramref name="unixSeconds"/>; null without an army.</summary>
    private double? ArmyFigureAt(long unixSeconds)
    {
        if (boosts == null || soldiers == null || factories == null)
        {
            return null;
        }

        boosts.EvaluateAt(unixSeconds);
        factories.UpdatePPM();
        soldiers.UpdateDPM();
        return Compute(soldiers.bulletDPMs, factories.bulletPPMs);
    }

    private void OfferIdle(double amount)
    {
        if ((welcomeBackWindow ?? mainMenu?.welcomeBackWindow) is { } window)
        {
            window.TurnOn(amount, CollectIdle, awaySeconds);
        }
    }
}
