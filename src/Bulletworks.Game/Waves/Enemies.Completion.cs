using Bulletworks.Game.Rewards;
using Bulletworks.Game.Services;

namespace Bulletworks.Game.Waves;

public sealed partial class Enemies
{
    /// <summary>The prestige window the district's end opens; set in the scene. Without one the prestige runs at once.</summary>
    public PrestigeWindow? prestigeWindow;

    /// <summary>
    /// The wave is over: its reward waits to be collected (once), and the next wave starts, or, after the last
    /// wave, the district ends: the controller stops, the district's rewards are drawn and the prestige window
    /// opens with them. Nothing is paid before the player closes that window.
    /// </summary>
    public void WaveCompleted()
    {
        timeSinceWaveStart = 0;
        owedRegularDamage = 0;
        owedBossDamage = 0;
        timeSinceLastSpawn = 0;
        if (currentWave > 0 && !wavesRewardsToCollect.Contains(currentWave))
        {
            wavesRewardsToCollect.Add(currentWave);
            UpdateRewardsButton();
            waveCleared.Invoke(currentWave, Log);
        }

        if (currentWave < wavesAmount)
        {
            currentWave++;
            enemiesToSpawn = GetCurrentWaveEnemiesCount();
            bossSpawned = false;
            remainingTimeForBoss = 0;
            isBossWave = currentWave % BossAppear() == 0;
            if (isBossWave)
            {
                PrepareTimerTexts(RequireSettings().GetParam("boss_fight_time").ToSingle());
            }

            Analytics.CreateEvent(Host, "wave", 2).AddParam("wave", currentWave).AddParam("prestige_id", districtId).Send();
            return;
        }

        Enabled = false;
        FinishDistrict();
    }

    private void FinishDistrict()
    {
        List<DrawnReward> guaranteed = [];
        List<DrawnReward> additional = [];
        try
        {
            var row = RequireDistricts().GetRow(districtId)
                ?? throw new Content.ContentMissingException($"The district \"{districtId}\" has no row in {districts!.Describe()}.");
            if (rewards != null)
            {
                guaranteed = rewards.DrawReward(row["rewards"], PrestigeSource, null);
                additional = rewards.DrawReward(row["bonus_rewards"], PrestigeSource, null);
            }
        }
        catch (Exception ex)
        {
            // The district still ends: the prestige goes ahead without the rewards that could not be drawn.
            Log.Exception(ex, $"Enemies on '{Name}': drawing the rewards of district \"{districtId}\"");
        }

        var action = new PrestigeAction(this, guaranteed, additional);
        if (prestigeWindow != null)
        {
            prestigeWindow.TurnOn(guaranteed, additional, action.Run);
        }
        else
        {
            Log.Warning($"Enemies on '{Name}' has no prestige window; the district's prestige runs at once.");
            action.Run(false);
        }
    }

    private Content.ContentDataTable RequireDistricts() =>
        districts ?? throw new Content.ContentMissingException($"Enemies on '{Name}' has no district table.");
}
