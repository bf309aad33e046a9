using System.Numerics;
using Bulletworks.Engine.Scenes;
using Bulletworks.Game.Scenes;

namespace Bulletworks.Game.Army.Building;

/// <summary>What the army's builder leaves for the rest of the scene: the squad and its window.</summary>
internal sealed record ArmyParts(Soldiers Soldiers, SoldierUpgradeWindow SoldierWindow);

internal static partial class ArmyBuilder
{
    /// <summary>
    /// The soldiers' part of the main scene: one soldier per soldier cost object, at most one per place of the
    /// soldier row, each turned to face the enemies' approach (towards −x); their shot effects and the
    /// <see cref="Soldiers"/> squad on the game manager; the soldier window among the windows. The main screen
    /// gets the squad and the window, and the window's exit leads back to the soldier row.
    /// </summary>
    public static ArmyParts Build(MainSceneContext ctx)
    {
        var content = ArmyContent.From(ctx.Content);
        var count = Math.Min(content.Costs.Count, ArenaLayout.SoldierSlots);
        var places = new Vector3[count];
        for (var i = 0; i < count; i++)
        {
            places[i] = ArenaLayout.SoldierPlace(i);
        }

        var facing = MathUtil.LookRotation(-Vector3.UnitX, Vector3.UnitY);
        var soldiers = BuildSquad(ctx.GameManager, ctx.SoldierRow, content, places, facing, pads: false);
        soldiers.mainMenu = ctx.MainMenu;
        soldiers.factories = ctx.Factories;
        ctx.Factories.soldiers = soldiers;
        ctx.MainMenu.soldiers = soldiers;

        var window = BuildSoldierWindow(ctx.Windows, content, soldiers);
        window.mainMenuManager = ctx.MainMenu;
        window.SoldierExitButton?.OnClick.Add(ctx.MainMenu.OnBackFromSingleSoldierButtonClick);
        ctx.MainMenu.soldierUpgradeWindow = window;
        return new ArmyParts(soldiers, window);
    }
}
