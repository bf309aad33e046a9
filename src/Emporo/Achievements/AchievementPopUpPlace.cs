using System.Numerics;
using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.UI;
using Emporo.Common;

namespace Emporo.Achievements;

/// <summary>
/// Keeps the achievement pop-ups where they cover no control: over the street under the menu button's row
/// while the game is on screen, and over the menu's title, clear of its close button and its tabs, while the
/// menu is open. The title has room for one: there the pop-ups lie on top of each other, the newest uppermost,
/// each leaving on its own time or at a tap.
/// </summary>
public sealed class AchievementPopUpPlace : Component
{
    public RectTransform? Root;
    public Vector2 GamePosition;
    public Vector2 MenuPosition;
    public VerticalLayoutGroup? Stack;
    public float GameSpacing;
    public float MenuSpacing;

    /// <summary>Whether the pop-ups stand in the menu's title now.</summary>
    public bool OverMenu { get; private set; }

    protected override void LateUpdate()
    {
        // Nothing to place while no pop-up is up; a new one is placed in the frame it first shows.
        if (Root == null || Root.Entity.Children.Count == 0)
        {
            return;
        }

        OverMenu = HostInstance.Get<IPanelManager>(Host) is { IsMenuOpen: true };
        var at = OverMenu ? MenuPosition : GamePosition;
        if (Root.AnchoredPosition != at)
        {
            Root.AnchoredPosition = at;
        }

        var spacing = OverMenu ? MenuSpacing : GameSpacing;
        if (Stack != null && Stack.Spacing != spacing)
        {
            Stack.Spacing = spacing;
        }
    }
}
