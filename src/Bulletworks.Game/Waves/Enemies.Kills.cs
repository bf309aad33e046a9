using System.Numerics;
using Bulletworks.Engine.Scenes;
using Bulletworks.Game.Content;

namespace Bulletworks.Game.Waves;

public sealed partial class Enemies
{
    /// <summary>Currency source of the gold a defeated wave enemy pays.</summary>
    public const string EnemyDefeatedSource = "enemy_defeated";

    /// <summary>Floating texts of one kind that can be on screen at once; more are not shown.</summary>
    public const int FloatingTextPoolSize = 24;

    /// <summary>Where the floating texts are placed (a plain parent entity) and the point the gold texts fly to; set in the scene.</summary>
    public Entity? floatingCanvas;

    public Entity? moneyDestination;

    private double lastGold = double.NaN;
    private string lastGoldText = string.Empty;
    private double lastCritical = double.NaN;
    private string lastCriticalText = string.Empty;

    /// <summary>
    /// A wave enemy died: it pays floor("hp_to_gold_multiplier" × its full hit points) gold with source
    /// "enemy_defeated" (the boss too, on its own hit points), shows the gold floating toward the money counter,
    /// and leaves the live lists. Its body stays until its dying animation has played.
    /// </summary>
    public void EnemyDefeated(Entity enemy)
    {
        waveEnemies.Remove(enemy);
        enemies.Remove(enemy);
        if (enemy.GetComponent<OptimizeEnemy>() is not { } unit)
        {
            return;
        }

        var gold = Math.Floor(RequireSettings().GetParam("hp_to_gold_multiplier").ToDouble() * unit.maxHealth);
        money?.Add("gold", gold, EnemyDefeatedSource);
        ShowGold(enemy.Transform.Position + new Vector3(1f, 1f, 0f), gold);
        enemyFell.Invoke(new EnemyFall(enemy, enemy == boss ? EnemyKind.WaveBoss : EnemyKind.Regular, gold), Log);
    }

    /// <summary>A floating critical-damage text at the enemy, written into the shown copy.</summary>
    public void CriticalShotText(Entity enemy, double amount)
    {
        if (TakeFloatingText(criticalFloatingTextTemplate)?.GetComponent<CritDamageTextScript>() is { } text)
        {
            // Hits of one weapon on one wave mostly deal the same: the text is made once for them.
            if (amount != lastCritical)
            {
                lastCritical = amount;
                lastCriticalText = Formatter.IdleValue(amount, "0");
            }

            text.random = random;
            text.Show(lastCriticalText, enemy.Transform.Position + new Vector3(0f, 2f, 0f));
        }
    }

    private void ShowGold(Vector3 position, double gold)
    {
        // Reduced motion shows fewer of them; the gold is paid all the same.
        if (!Options.MotionPreference.Of(Host).ShowFloatingText()
            || TakeFloatingText(moneyFloatingTextTemplate)?.GetComponent<MoneyGainedTextScript>() is not { } text)
        {
            return;
        }

        // Most kills of a wave pay the same: the shown text is made once for them.
        if (gold != lastGold)
        {
            lastGold = gold;
            lastGoldText = Formatter.IdleValue(gold, "0");
        }

        text.value = lastGoldText;
        text.destinationTransform = moneyDestination?.Transform;
        text.Show(position);
    }

    // A text from the pool of its template (made when first needed), put back there when done; none when the pool is used up.
    private Entity? TakeFloatingText(EntityTemplate? template)
    {
        if (template == null || objectPooler == null)
        {
            return null;
        }

        if (!objectPooler.pools.ContainsKey(template))
        {
            objectPooler.CreatePool(template, FloatingTextPoolSize);
        }

        if (objectPooler.GetFromPool(template) is not { } copy)
        {
            return null;
        }

        if (floatingCanvas != null && copy.Parent != floatingCanvas)
        {
            copy.SetParent(floatingCanvas);
        }

        if (copy.GetComponent<MoneyGainedTextScript>() is { } gold)
        {
            gold.release = releaseToPool;
        }

        if (copy.GetComponent<CritDamageTextScript>() is { } critical)
        {
            critical.release = releaseToPool;
        }

        return copy;
    }
}
