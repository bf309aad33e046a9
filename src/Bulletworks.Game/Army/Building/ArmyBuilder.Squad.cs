using System.Numerics;
using Bulletworks.Engine.Scenes;
using Bulletworks.Game.Content;

namespace Bulletworks.Game.Army.Building;

internal static partial class ArmyBuilder
{
    /// <summary>
    /// The squad: the shot effects under <paramref name="gameManager"/>, one soldier per cost row of
    /// <paramref name="content"/> at the given positions under a "Soldiers" entity (child order = soldier index),
    /// and the <see cref="Soldiers"/> component on <paramref name="gameManager"/>. The game manager must already
    /// carry the parameters. The soldiers face +z unless <paramref name="facing"/> turns them.
    /// </summary>
    internal static Soldiers BuildSquad(Entity gameManager, Entity parent, ArmyContent content, IReadOnlyList<Vector3> positions, Quaternion? facing = null, bool pads = true)
    {
        var settings = gameManager.GetComponent<Settings>()
            ?? throw new InvalidOperationException("The game manager needs its Settings before the squad is built.");
        var effects = BuildShotEffects(gameManager, content, settings);
        var parts = new SquadParts(gameManager, effects, new ArmyMaterials(), facing ?? Quaternion.Identity, pads);
        var squad = parent.Scene.CreateEntity("Soldiers", parent);
        var count = Math.Min(content.Costs.Count, positions.Count);
        for (var i = 0; i < count; i++)
        {
            BuildSoldier(squad, i, positions[i], content, parts);
        }

        return gameManager.AddComponent(new Soldiers { SoldierParrent = squad, settings = settings, currencies = parts.Currencies, boosts = parts.Boosts });
    }

    /// <summary>Soldier spots in one row across x, centred on <paramref name="centre"/>, <paramref name="spacing"/> apart.</summary>
    internal static IReadOnlyList<Vector3> SoldierRow(Vector3 centre, int count, float spacing)
    {
        var spots = new Vector3[count];
        for (var i = 0; i < count; i++)
        {
            spots[i] = centre + new Vector3((i - ((count - 1) / 2f)) * spacing, 0, 0);
        }

        return spots;
    }
}
