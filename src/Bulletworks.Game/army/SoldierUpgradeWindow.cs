/*
 * Keeps the weapon scroller and the previous and next soldier buttons as nullable references, so a
 * caller checks them before use.
 */
using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.UI;

namespace Bulletworks.Game.Army;

/// <summary>The window of one soldier.</summary>
public sealed class SoldierUpgradeWindow : Component
{
    public PagedScrollView? weaponScroller;
    public Button? soldierPrevButton;
    public Button? soldierNextButton;

    public void TurnOn()
    {
    }

    public void TurnOff()
    {
    }

    public void PanelBoostTurnOff()
    {
    }
}
