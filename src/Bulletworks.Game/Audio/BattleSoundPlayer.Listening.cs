/*
 * Turns game events into battle effects. While the component is enabled, its handlers sit on the
 * shooters, enemies, currencies, windows and the host's button event, and each handler only picks
 * the effect and passes it to Play, which may still drop it when its voices are all taken.
 * OnEnable and OnDisable walk the same fields, so these must be filled before enabling and left
 * unchanged until disabling, or a handler stays behind on a replaced source.
 */
using Bulletworks.Engine.UI;
using Bulletworks.Game.Economy;
using Bulletworks.Game.Waves;

namespace Bulletworks.Game.Audio;

public sealed partial class BattleSoundPlayer
{
    protected override void OnEnable()
    {
        foreach (var shooter in shooters)
        {
            shooter.launched.Add(OnLaunched);
            shooter.exploded.Add(OnExploded);
        }

        if (enemies != null)
        {
            enemies.enemyFell.Add(OnEnemyFell);
            enemies.bossArrived.Add(OnBossArrived);
            enemies.waveCleared.Add(OnWaveCleared);
        }

        currencies?.currencyMoved.Add(OnCurrencyMoved);
        foreach (var window in rewardWindows)
        {
            window.TurnedOn.Add(OnRewardShown);
        }

        shopWindow?.TurnedOn.Add(OnShopOpened);
        Host.Events.ButtonPressed.Add(OnButtonPressed);
    }

    protected override void OnDisable()
    {
        foreach (var shooter in shooters)
        {
            shooter.launched.Remove(OnLaunched);
            shooter.exploded.Remove(OnExploded);
        }

        if (enemies != null)
        {
            enemies.enemyFell.Remove(OnEnemyFell);
            enemies.bossArrived.Remove(OnBossArrived);
            enemies.waveCleared.Remove(OnWaveCleared);
        }

        currencies?.currencyMoved.Remove(OnCurrencyMoved);
        foreach (var window in rewardWindows)
        {
            window.TurnedOn.Remove(OnRewardShown);
        }

        shopWindow?.TurnedOn.Remove(OnShopOpened);
        Host.Events.ButtonPressed.Remove(OnButtonPressed);
    }

    private void OnLaunched(bool cannon) => Play(cannon ? BattleSound.CannonShot : BattleSound.SoldierShot);

    /// <summary>
    /// Cannon and soldier impacts share one effect, and so one voice limit.
    /// </summary>
    private void OnExploded(bool cannon) => Play(BattleSound.Hit);

    /// <summary>
    /// Each kind other than Regular sounds as a beaten boss.
    /// </summary>
    private void OnEnemyFell(EnemyFall fall) => Play(fall.Kind == EnemyKind.Regular ? BattleSound.KillGold : BattleSound.BossDefeat);

    private void OnBossArrived() => Play(BattleSound.BossArrival);

    private void OnWaveCleared(int wave) => Play(BattleSound.WaveCleared);

    private void OnRewardShown() => Play(BattleSound.RewardCard);

    private void OnShopOpened() => Play(BattleSound.ShopOpen);

    private void OnButtonPressed(Button button) => Play(BattleSound.ButtonPress);

    /// <summary>A purchase is gold or tokens paid for something (shots pay bullets, not gold); a refusal is such a payment turned down.</summary>
    private void OnCurrencyMoved(CurrencyMove move)
    {
        // A move with an empty source stays silent whatever its kind, as do currencies other than
        // gold and tokens.
        if (move.Source.Length == 0 || move.Currency is not ("gold" or "token"))
        {
            return;
        }

        if (move.Kind == CurrencyMoveKind.Paid)
        {
            Play(BattleSound.Purchase);
        }
        else if (move.Kind == CurrencyMoveKind.Refused)
        {
            // Kinds other than Paid and Refused fall through without a sound.
            Play(BattleSound.Refused);
        }
    }
}
