using Bulletworks.Game.Rewards;
using Bulletworks.Game.Save.Records;

namespace Bulletworks.Game.Waves;

public sealed partial class Enemies
{
    /// <summary>The most rewards kept for one wave; a wave's packs give a handful.</summary>
    public const int MaxPaidRewardsPerWave = 32;

    // What each collected wave of the district paid (rewards worth something, in the order they were paid). It
    // is kept in the save and dropped with the district at a prestige.
    private readonly Dictionary<int, List<DrawnReward>> paidByWave = [];

    /// <summary>What collected wave <paramref name="waveNum"/> of this district paid; null when it is not known.</summary>
    public IReadOnlyList<DrawnReward>? PaidBy(int waveNum) => paidByWave.GetValueOrDefault(waveNum);

    private void RememberPaid(int waveNum, List<DrawnReward> paid) =>
        paidByWave[waveNum] = [.. paid.Where(r => r.amount > 0 && r.rewardData.TryGetValue("id", out var id) && id.Kind == Content.ContentKind.Text).Take(MaxPaidRewardsPerWave)];

    private SinglePaidRewardData[]? PaidRecords() => paidByWave.Count == 0 ? null :
        [.. paidByWave.OrderBy(p => p.Key).SelectMany(p => p.Value.Select(r => new SinglePaidRewardData { wave = p.Key, reward = r.rewardData["id"].ToText(), amount = r.amount }))];

    // Takes what the saved collected waves paid: waves of the district already done and no longer waiting, rows
    // the rewards table still has, amounts a wave can pay. Anything else is skipped (logged): its row then shows
    // only that the wave is done.
    private void ReadPaid(WaveData saved)
    {
        paidByWave.Clear();
        var table = rewards?.rewardsData;
        var skipped = 0;
        foreach (var entry in saved.paidRewards ?? [])
        {
            var row = entry?.reward is { } id ? table?.GetRow(id) : null;
            var fits = entry != null && entry.wave >= 1 && entry.wave < currentWave && !wavesRewardsToCollect.Contains(entry.wave)
                && double.IsFinite(entry.amount) && entry.amount > 0 && entry.amount <= Economy.CurrencyManager.MaxAmount;
            if (!fits || row == null)
            {
                skipped++;
                continue;
            }

            if (!paidByWave.TryGetValue(entry!.wave, out var list))
            {
                paidByWave[entry.wave] = list = [];
            }

            if (list.Count < MaxPaidRewardsPerWave)
            {
                list.Add(new DrawnReward(row, entry.amount));
            }
        }

        if (skipped > 0)
        {
            Log.Warning($"{skipped} saved rewards of collected waves do not fit district \"{districtId}\" at wave {currentWave}; their rows show only that the wave is done.");
        }
    }
}
