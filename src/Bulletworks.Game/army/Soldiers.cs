using Bulletworks.Engine.Scenes;

namespace Bulletworks.Game.Army;

/// <summary>The squad of soldiers, in soldier order.</summary>
public sealed class Soldiers : Component
{
    /// <summary>The entity whose children are the soldiers.</summary>
    public Entity? SoldierParrent;

    /// <summary>The soldier entities, in soldier order.</summary>
    public readonly List<Entity> soldiers = [];

    public int selectedSoldier;

    public void UpdateUI()
    {
    }

    public void UpdateWeaponsUI()
    {
    }
}
