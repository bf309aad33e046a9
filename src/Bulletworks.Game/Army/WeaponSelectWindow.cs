using System.Numerics;
using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.Tweening;
using Bulletworks.Engine.UI;
using Bulletworks.Game.Shell;

namespace Bulletworks.Game.Army;

/// <summary>
/// The cannon's weapon buttons in the bottom bar's weapon panel: one per cannon weapon row, each showing the
/// bullets of its weapon; choosing one slides the pointer marker to it and gives the cannon that weapon. The
/// soldiers' weapons are their own.
/// </summary>
public sealed class WeaponSelectWindow : Component
{
    /// <summary>The marker beside the chosen button.</summary>
    public Entity? WeaponPointer;

    /// <summary>The cannon weapon buttons; index = cannon weapon index.</summary>
    public List<Button> WeaponButtons = [];

    public Ease moveEase = Ease.InElastic;

    /// <summary>Where the pointer stands beside a button, from the button's own position.</summary>
    public Vector2 pointerOffset = new(0.35f, 0);

    public MainMenuManager? MainMenu;

    /// <summary>The weapon panel of the accordion this selector lives in.</summary>
    public AccordionPanel? accordion;

    public int selectedWeapon;

    public bool isOn() => accordion?.IsWeaponPanelOpen ?? Entity.ActiveInHierarchy;

    protected override void Awake()
    {
        for (var i = 0; i < WeaponButtons.Count; i++)
        {
            var index = i;
            WeaponButtons[i].OnClick.Add(() => SwitchWeapon(index));
        }
    }

    /// <summary>Slides the pointer to weapon button <paramref name="WeaponID"/> in 0.25 s and gives the cannon that weapon.</summary>
    public void SwitchWeapon(int WeaponID)
    {
        if (WeaponID < 0 || WeaponID >= WeaponButtons.Count)
        {
            Log.Warning($"There is no cannon weapon button {WeaponID}.");
            return;
        }

        if (MainMenu?.cannons is { } cannons)
        {
            // The cannons show the choice back here (see ShowSelected), as for a choice made in the cannon window.
            cannons.SelectWeapon(WeaponID);
        }
        else
        {
            ShowSelected(WeaponID);
        }
    }

    /// <summary>
    /// Marks weapon button <paramref name="weaponId"/> as the one the cannon fires, whoever chose it (this panel or
    /// the cannon window's cards): the pointer slides to it in 0.25 s.
    /// </summary>
    public void ShowSelected(int weaponId)
    {
        if (weaponId < 0 || weaponId >= WeaponButtons.Count)
        {
            return;
        }

        selectedWeapon = weaponId;
        if (WeaponPointer?.GetComponent<RectTransform>() is { } pointer && WeaponButtons[weaponId].Entity.GetComponent<RectTransform>() is { } button)
        {
            Host.Tweens.Kill(pointer);
            Host.Tweens.To(() => pointer.AnchoredPosition, v => pointer.AnchoredPosition = v, button.AnchoredPosition + pointerOffset, 0.25f)
                .SetEase(moveEase)
                .SetTarget(pointer);
        }
    }
}
