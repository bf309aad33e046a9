using Bulletworks.Game.Economy;
using Bulletworks.Game.Idle;
using Bulletworks.Game.Save;
using Bulletworks.Game.Waves;

namespace Bulletworks.Game.Statistics;

/// <summary>
/// Counts the player's totals from what the game reports: every enemy that falls (wave enemies and bosses), every
/// currency move by its source (gold and tokens earned and spent, bullets the factories deliver and the army
/// shoots, cannon shots, the gold of time away), every prestige, and the furthest wave of each district. Time
/// played runs while the battle does (a paused battle does not count). The totals live in their own save record.
/// </summary>
public sealed partial class GameStatistics : Storable
{
    public const string Gold = "gold";
    public const string Token = "token";

    /// <summary>The currency source of bullets the carriers bring from the factories.</summary>
    public const string FactorySource = "factory";

    public const string SoldierShotSource = "soldier_shoot";
    public const string CannonShotSource = "turret_shoot";

    /// <summary>Set in the scene.</summary>
    public CurrencyManager? currencies;

    public Enemies? enemies;

    public PlayerTotals Totals { get; private set; } = new();

    protected override void OnEnable()
    {
        currencies?.currencyMoved.Add(OnCurrencyMoved);
        if (enemies != null)
        {
            enemies.enemyFell.Add(OnEnemyFell);
            enemies.prestiged.Add(OnPrestiged);
        }
    }

    protected override void OnDisable()
    {
        currencies?.currencyMoved.Remove(OnCurrencyMoved);
        if (enemies != null)
        {
            enemies.enemyFell.Remove(OnEnemyFell);
            enemies.prestiged.Remove(OnPrestiged);
        }
    }

    protected override void Update()
    {
        // Scaled time stands still while the battle is paused; a slowed battle still counts as played.
        if (Time.TimeScale > 0)
        {
            Totals.PlayedSeconds += Time.UnscaledDeltaTime;
        }

        if (enemies is { currentWave: > 0 } e && !string.IsNullOrEmpty(e.districtId)
            && (!Totals.BestWaves.TryGetValue(e.districtId, out var best) || e.currentWave > best))
        {
            Totals.BestWaves[e.districtId] = e.currentWave;
        }
    }

    private void OnEnemyFell(EnemyFall fall)
    {
        // Wave enemies, the wave's boss among them, are the kills that pay gold; a shop boss pays its loot instead.
        if (fall.Kind != EnemyKind.ShopBoss)
        {
            Totals.EnemiesKilled++;
        }

        if (fall.Kind != EnemyKind.Regular)
        {
            Totals.BossesBeaten++;
        }
    }

    private void OnPrestiged() => Totals.Prestiges++;

    private void OnCurrencyMoved(CurrencyMove move)
    {
        if (move.Kind == CurrencyMoveKind.Refused || !(move.Amount > 0) || !double.IsFinite(move.Amount))
        {
            return;
        }

        var added = move.Kind == CurrencyMoveKind.Added;
        switch (move.Currency)
        {
            case Gold when added:
                Totals.GoldEarned += move.Amount;
                if (move.Source == DPMUpdater.IdleSource)
                {
                    Totals.IdleGold += move.Amount;
                }

                break;
            case Gold:
                Totals.GoldSpent += move.Amount;
                break;
            case Token when added:
                Totals.TokensEarned += move.Amount;
                break;
            case Token:
                Totals.TokensSpent += move.Amount;
                break;
            default:
                CountBullets(move, added);
                break;
        }
    }

    private void CountBullets(CurrencyMove move, bool added)
    {
        if (added && move.Source == FactorySource)
        {
            Totals.BulletsMade += move.Amount;
        }
        else if (!added && move.Source is SoldierShotSource or CannonShotSource)
        {
            Totals.BulletsShot += move.Amount;
            if (move.Source == CannonShotSource)
            {
                Totals.CannonShots += (long)move.Amount;
            }
        }
    }
}
