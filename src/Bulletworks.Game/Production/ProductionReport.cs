using Bulletworks.Engine.Hosting;
using Bulletworks.Engine.Scenes;
using Bulletworks.Game.Economy;

namespace Bulletworks.Game.Production;

/// <summary>
/// Adds the economy's end state to a headless run's <see cref="SimulationReport"/> when the game quits: every
/// currency's amount under "currencies.&lt;id&gt;" and every bullet's rate under "bulletsPerMinute.&lt;id&gt;"
/// (the report holds flat fields, so the two maps are spread over one field per entry).
/// </summary>
public sealed class ProductionReport : Component
{
    public const string CurrenciesPrefix = "currencies.";
    public const string BulletsPerMinutePrefix = "bulletsPerMinute.";

    /// <summary>Writes the fields now (the quit hook calls it; a report can also be filled mid-run).</summary>
    public void Contribute()
    {
        if (Host.Services.Get<SimulationReport>() is not { } report)
        {
            return;
        }

        if (Scene.FindObjectOfType<CurrencyManager>(includeInactive: true) is { } currencies)
        {
            for (var i = 0; i < currencies.currencies.Count; i++)
            {
                var (id, amount) = currencies.currencies.GetAt(i);
                report.Set(CurrenciesPrefix + id, amount);
            }
        }

        if (Scene.FindObjectOfType<Factories>(includeInactive: true)?.bulletPPMs is { } rates)
        {
            foreach (var (bullet, perMinute) in rates)
            {
                report.Set(BulletsPerMinutePrefix + bullet, perMinute);
            }
        }
    }

    protected override void OnApplicationQuit() => Contribute();
}
