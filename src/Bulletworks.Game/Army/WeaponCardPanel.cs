using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.UI;

namespace Bulletworks.Game.Army;

/// <summary>
/// One weapon's card in the soldier window: its name, level, weapon parts against the price of a level, the
/// damage multiplier, and the button that buys the next level (the first level unlocks the weapon).
/// </summary>
public sealed class WeaponCardPanel : Component
{
    public Button? upgradeButton;

    /// <summary>Caption of the button above level 0.</summary>
    public Entity? upgradeButtonText;

    /// <summary>Caption of the button at level 0.</summary>
    public Entity? unlockButtonText;

    public Label? levelAmountText;

    public Label? partsAmountText;

    public Label? NameText;

    public Entity? lockIcon;

    public Label? multipler;

    /// <summary>Where the multiplier label sits while the upgrade button is shown, and while it is not.</summary>
    public RectTransform? upMultipler;

    public RectTransform? downMultipler;
}
