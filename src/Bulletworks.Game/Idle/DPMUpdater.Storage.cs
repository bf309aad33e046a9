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
    /// The figure, and the time the next start counts from: while idle gold is still waiting, the time it was
    /// counted from (a game closed before collecting offers the whole time away again); otherwise now once the
    /// tutorial is completed, else the kept time (0 for a game that never earned idle gold).
    /// </summary>
    public override SaveData OnBeforeSave()
    {
        var time = amountToCollect > 0 || !IsTutorialCompleted ? lastSaveTime : Clock.UnixSeconds;
        return new IdleData { dpm = currentDPM, lastSaveTime = time };
    }

    /// <summary>
    /// Offers the gold the saved figure earns in the time away: floor(dpm × "hp_to_gold_multiplier" × seconds
    /// away / 60). Nothing is offered for a save without a time, with a figure that is not a positive number,
    /// or from a clock set back (a saved time in the future); counting then starts again from the next save.
    /// </summary>
    public override void OnAfterLoad(SaveData? data)
    {
        amountToCollect = 0;
        offeredIdleGold = 0;
        lastSaveTime = 0;
        if (data is IdleData { lastSaveTime: > 0 } idle && double.IsFinite(idle.dpm) && idle.dpm > 0)
        {
            var amount = IdleGold(idle.dpm, idle.lastSaveTime);
            if (amount > 0)
            {
                amountToCollect = amount;
                offeredIdleGold = amount;
                lastSaveTime = idle.lastSaveTime;
                OfferIdle(amount);
            }
        }

        UpdateDPM();

        // The offer of the run's first start; a prestige's reload later offers nothing and must not hide it.
        if (Host.Services.Get<SimulationReport>() is { } report && !report.TryGet(IdleGoldReport, out _))
        {
            report.Set(IdleGoldReport, offeredIdleGold);
        }
    }

    private double IdleGold(double dpm, long since)
    {
        var elapsed = Clock.UnixSeconds - since;
        if (elapsed <= 0)
        {
            return 0;
        }

        double perHp;
        try
        {
            perHp = settings?.GetParam("hp_to_gold_multiplier").ToDouble() ?? 0;
        }
        catch (ContentMissingException ex)
        {
            Log.Warning($"DPMUpdater: {ex.Message}; no idle gold is offered.");
            return 0;
        }

        var amount = Math.Floor(dpm * perHp * elapsed / 60.0);
        return double.IsFinite(amount) && amount > 0 ? amount : 0;
    }

    private void OfferIdle(double amount)
    {
        if ((welcomeBackWindow ?? mainMenu?.welcomeBackWindow) is { } window)
        {
            window.TurnOn(amount, CollectIdle);
        }
    }
}
