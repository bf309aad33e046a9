using Bulletworks.Game.Rewards;
using Bulletworks.Game.Shell;

namespace Bulletworks.Game.Waves;

public sealed partial class Enemies
{
    /// <summary>Currency sources of the wave and boss packs.</summary>
    public const string WaveCompletedSource = "wave_completed";

    public const string BossDefeatedSource = "boss_defeated";

    /// <summary>States of the rewards button's look.</summary>
    public const string GlowState = "glow";

    public const string NormalState = "normal";

    /// <summary>The rewards button's look ("glow" while a wave reward waits, "normal" otherwise); set in the scene.</summary>
    public StateComponent? rewardsButton;

    public WaveRewardsData GetRewardsData() => new(currentWave - 1, wavesAmount, wavesRewardsToCollect);

    /// <summary>
    /// Pays the reward of a completed wave that is waiting: the district's "wave" pack for it and, for a boss
    /// wave, its "boss" pack too; returns what was paid, in that order, for display. A wave that is not waiting
    /// returns none and changes nothing; so does a wave whose packs cannot be drawn (it keeps waiting).
    /// </summary>
    public List<DrawnReward>? CollectWaveReward(int waveNum)
    {
        if (!wavesRewardsToCollect.Contains(waveNum) || rewards == null)
        {
            return null;
        }

        List<DrawnReward> paid;
        List<DrawnReward>? bossRewards = null;
        try
        {
            paid = rewards.DropLootPack(null, districtId, "wave", waveNum, WaveCompletedSource);
            var cycle = BossAppear();
            if (waveNum % cycle == 0)
            {
                bossRewards = rewards.DropLootPack(null, districtId, "boss", waveNum / cycle, BossDefeatedSource);
            }
        }
        catch (Exception ex)
        {
            Log.Exception(ex, $"Enemies on '{Name}': drawing the reward of wave {waveNum}");
            return null;
        }

        wavesRewardsToCollect.Remove(waveNum);
        rewards.ApplyReward(paid, WaveCompletedSource);
        if (bossRewards != null)
        {
            rewards.ApplyReward(bossRewards, BossDefeatedSource);
            paid.AddRange(bossRewards);
        }

        RememberPaid(waveNum, paid);

        UpdateRewardsButton();
        return paid;
    }

    /// <summary>
    /// What wave <paramref name="waveNum"/> of this district will give when collected, as far as it is known now:
    /// its "wave" pack and, for a boss wave, its "boss" pack (see <see cref="Rewards.Rewards.PreviewLootPack"/>).
    /// </summary>
    public RewardPreview? PreviewWaveReward(int waveNum)
    {
        if (rewards == null)
        {
            return null;
        }

        try
        {
            var wave = rewards.PreviewLootPack(districtId, "wave", waveNum);
            var cycle = BossAppear();
            var boss = waveNum % cycle == 0 ? rewards.PreviewLootPack(districtId, "boss", waveNum / cycle) : null;
            return wave == null && boss == null ? null
                : new RewardPreview([.. wave?.Sure ?? [], .. boss?.Sure ?? []], (wave?.MayGiveMore ?? false) || (boss?.MayGiveMore ?? false));
        }
        catch (Exception ex)
        {
            Log.Exception(ex, $"Enemies on '{Name}': previewing the reward of wave {waveNum}");
            return null;
        }
    }

    /// <summary>Lets the rewards button glow while a wave reward waits.</summary>
    public void UpdateRewardsButton() => rewardsButton?.SetCurrentState(wavesRewardsToCollect.Count > 0 ? GlowState : NormalState);
}
