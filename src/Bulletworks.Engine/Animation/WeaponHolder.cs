using Bulletworks.Engine.Scenes;

namespace Bulletworks.Engine.Animation;

/// <summary>
/// A character's weapon handling: a list of weapon model entities (by default the entity's children at
/// creation), of which <see cref="Equip"/> shows one and hides the others. <see cref="CurrentWeapon"/> is the
/// equipped model, null before the first equip.
/// </summary>
public sealed class WeaponHolder : Component
{
    public List<Entity> Weapons { get; set; } = [];

    /// <summary>Index of the equipped weapon, −1 while none is.</summary>
    public int CurrentIndex { get; private set; } = -1;

    public Entity? CurrentWeapon => CurrentIndex >= 0 && CurrentIndex < Weapons.Count ? Weapons[CurrentIndex] : null;

    public bool HasWeapon => CurrentWeapon is { IsAlive: true };

    /// <summary>Raised with the index after every successful equip.</summary>
    public SafeEvent<int> Equipped { get; } = new();

    /// <summary>Shows weapon <paramref name="index"/> and hides every other; false with a warning for an index out of range.</summary>
    public bool Equip(int index)
    {
        if (index < 0 || index >= Weapons.Count || Weapons[index] is not { IsAlive: true } chosen)
        {
            Log.Warning($"WeaponHolder on '{Name}': there is no weapon {index} (it holds {Weapons.Count}).");
            return false;
        }

        foreach (var weapon in Weapons)
        {
            if (weapon is { IsAlive: true } && weapon != chosen)
            {
                weapon.SetActive(false);
            }
        }

        chosen.SetActive(true);
        CurrentIndex = index;
        Equipped.Invoke(index, Log);
        return true;
    }

    /// <summary>Hides every weapon.</summary>
    public void Unequip()
    {
        foreach (var weapon in Weapons)
        {
            if (weapon is { IsAlive: true })
            {
                weapon.SetActive(false);
            }
        }

        CurrentIndex = -1;
    }

    protected override void Awake()
    {
        if (Weapons.Count == 0)
        {
            Weapons.AddRange(Entity.Children);
        }
    }
}
