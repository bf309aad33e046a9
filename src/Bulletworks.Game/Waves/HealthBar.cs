using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.UI;

namespace Bulletworks.Game.Waves;

/// <summary>
/// The floating health bar of an enemy: shown exactly while the unit is hurt and alive (0 &lt; current &lt; full),
/// filled to current / full. The unit refreshes it on set-up and on every hit.
/// </summary>
public sealed class HealthBar : Component
{
    /// <summary>The fill image of the bar (set in the scene).</summary>
    public Image? healthBar;

    /// <summary>What is shown and hidden: the bar with its background (set in the scene; the bar itself by default).</summary>
    public Entity? barRoot;

    /// <summary>The unit whose health is shown, handed over by the unit's template.</summary>
    public OptimizeEnemy? optimizeEnemy;

    public void UpdateHealthBar()
    {
        if (optimizeEnemy == null)
        {
            return;
        }

        var current = optimizeEnemy.currentHealth;
        var full = optimizeEnemy.maxHealth;
        var shown = current > 0 && current < full;
        var root = barRoot ?? healthBar?.Entity;
        root?.SetActive(shown);
        if (shown && healthBar != null)
        {
            healthBar.FillAmount = Math.Clamp((float)current / (float)full, 0f, 1f);
        }
    }
}
