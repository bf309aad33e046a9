using System.Numerics;
using Bulletworks.Engine.UI;

namespace Bulletworks.Game.Waves;

public sealed partial class OptimizeEnemy
{
    /// <summary>Seconds before the end of the dying animation at which the unit is handed back.</summary>
    public const float DespawnLead = 0.2f;

    private static readonly string[] DyingVariants = ["dying_1", "dying_2"];

    /// <summary>
    /// Takes <paramref name="damage"/> (from a soldier, or from the cannon when <paramref name="damageFromTurret"/>;
    /// both count alike). Reaching 0 starts the death. Damage to a unit that is already dying or dead, and damage
    /// that is not a positive number, is ignored: a death is paid and handed back exactly once.
    /// </summary>
    public void GetDamage(double damage, bool damageFromTurret)
    {
        if (IsDying || !(damage > 0) || !Entity.ActiveInHierarchy)
        {
            return;
        }

        currentHealth -= damage;
        healthBar?.UpdateHealthBar();
        onHitParticles?.Play();
        if (currentHealth <= 0)
        {
            OnDeathStatement();
        }
    }

    /// <summary>
    /// The death: the walk and the attack loop stop, the unit can no longer be hit, it is lifted a little, bursts,
    /// reports <see cref="OnDeath"/>, plays its dying animation, and (<see cref="DespawnLead"/> s before that
    /// animation's end) reports <see cref="OnDespawn"/>. A second call while dying does nothing.
    /// </summary>
    public void OnDeathStatement()
    {
        if (IsDying)
        {
            return;
        }

        IsDying = true;
        moveForwardTween.Kill();
        if (meshAnimator != null && onAttackFinished != null)
        {
            meshAnimator.CycleCompleted.Remove(onAttackFinished);
        }

        if (capsuleCollider != null)
        {
            capsuleCollider.Enabled = false;
        }

        if (arrow?.GetComponent<Image>() is { } arrowImage)
        {
            arrowImage.Enabled = false;
        }

        Transform.Position += new Vector3(0f, 0.3f, 0f);
        onDeathExplodeParticles?.Play();
        OnDeath.Invoke(Entity, Log);
        currentHealth = 0;
        healthBar?.UpdateHealthBar();
        PlayDying();
        despawnIn = Math.Max(0f, (meshAnimator?.CurrentClipLength ?? 0f) - DespawnLead);
    }

    private void PlayDying()
    {
        if (meshAnimator == null)
        {
            return;
        }

        if (meshAnimator.ClipCount < 8)
        {
            meshAnimator.Speed = 0.5f;
            meshAnimator.Play(Dying);
        }
        else
        {
            meshAnimator.Play(DyingVariants[random.Next(0, 2)]);
        }
    }

    /// <summary>Shows or hides the marker arrow (its entity and its image, which a death switches off).</summary>
    public void ShowArrow(bool show)
    {
        if (arrow == null)
        {
            return;
        }

        arrow.SetActive(show);
        if (arrow.GetComponent<Image>() is { } arrowImage)
        {
            arrowImage.Enabled = show;
        }
    }
}
