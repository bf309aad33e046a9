using Bulletworks.Engine.Scenes;

namespace Bulletworks.Game.Waves;

/// <summary>One walking enemy on the battlefield; the soldiers and the cannon damage it.</summary>
public sealed class OptimizeEnemy : Component
{
    public double currentHealth;

    public double maxHealth;

    /// <summary>Subtracts <paramref name="damage"/>; damage to a unit already at 0 is ignored.</summary>
    public void GetDamage(double damage, bool damageFromTurret)
    {
        if (currentHealth <= 0)
        {
            return;
        }

        currentHealth = Math.Max(0, currentHealth - damage);
    }
}
