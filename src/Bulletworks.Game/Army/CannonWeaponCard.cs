using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.UI;

namespace Bulletworks.Game.Army;

/// <summary>
/// One cannon weapon's card in the cannon window: its name, the bullet it fires and how many are held, its damage
/// per shot and shots per second, whether a factory makes its bullet, and the button that selects it.
/// </summary>
public sealed class CannonWeaponCard : Component
{
    public Label? NameText;

    public Label? ammoText;

    public Label? damageText;

    public Label? speedText;

    /// <summary>"NO FACTORY" while no unlocked factory makes the weapon's bullet.</summary>
    public Label? supplyText;

    public Button? selectButton;

    public Label? selectButtonText;

    /// <summary>The frame shown around the selected weapon's card.</summary>
    public Entity? selectedFrame;
}
