using Bulletworks.Engine.Rendering;
using Bulletworks.Engine.Scenes;
using Bulletworks.Game.Content;

namespace Bulletworks.Game.Shell;

public sealed partial class MainMenuManager
{
    private bool buttonTextsStale;
    private long[] shownAmmo = [];

    /// <summary>Shooting mode is on (the cannon takes the player's taps and the camera stays locked).</summary>
    public bool IsShootingOn => lockCameraMemory;

    public void OnSoldiersButtonClick() => GoToSoldiers();

    /// <summary>A soldier tapped in the row (or chosen by the tutorial).</summary>
    public void OnSingleSoldierButtonClick(int soldierId)
    {
        switchCamera?.LockCamera(true);
        SwitchToSoldier(soldierId, false);
    }

    public void OnBackFromSingleSoldierButtonClick() => GoToSoldiers();

    public void OnBackFromSoldiersButtonClick() => GoToDefaultArea();

    /// <summary>A factory tapped in the world: unlocks a locked one, opens the window of an unlocked one.</summary>
    public void OnSingleFactoryButtonClick(int factoryId) => SwitchToFactory(factoryId, false);

    public void OnBackFromSingleFactoryButtonClick() => GoToFactories();

    public void OnCannonUpgradeButtonClick() => SwitchToCannon();

    /// <summary>The cannon button: switches shooting mode off, or goes to the battle and switches it on.</summary>
    public void OnCannonButtonClick()
    {
        ResetFadingPanels();
        if (IsShootingOn)
        {
            TurnOnShooting(false);
            return;
        }

        GoToDefaultArea();
        TurnOnShooting(true);
        UpdateButtonTexts();
    }

    /// <summary>Shooting mode on or off: the cannon's controls, its shooting flag and the camera lock follow it.</summary>
    public void TurnOnShooting(bool isShootingOn)
    {
        cannonInputSavedState = isShootingOn;
        var aim = cannon?.cannonAim;
        if (!isShootingOn)
        {
            aim?.PointerUp();
        }

        lockCameraMemory = isShootingOn;
        cannonInputPanel?.SetActive(isShootingOn);
        aim?.sightSprite?.SetActive(isShootingOn || aim.IsAutoFire);
        aim?.EnableShooting(isShootingOn);
        switchCamera?.LockCamera(isShootingOn);
        if (isShootingOn)
        {
            if (isBoostSelectWindowActive)
            {
                CloseBoostSelector();
            }

            accordionPanel?.turnOnWeaponPanel();
        }
        else
        {
            accordionPanel?.turnOffWeaponPanel();
            aim?.ResetAim();
        }
    }

    /// <summary>While shooting: each cannon weapon button shows the bullets of its weapon, in the warning colour at "0".</summary>
    /// <summary>Asks for <see cref="UpdateButtonTexts"/> once at the end of the frame, however often asked.</summary>
    public void MarkButtonTextsStale() => buttonTextsStale = true;

    /// <summary>The counters asked for during the frame are written once, after it: only what is drawn.</summary>
    [VisualOnly]
    protected override void LateUpdate()
    {
        // Auto-aim's button belongs to the battle: shown with the bottom bar, out of the factory zone (whichever
        // way the camera got there: a view, a back key, the tutorial's flight).
        if (cannon?.cannonAim?.autoAimButton is { } auto)
        {
            auto.SetActive(bottomPanel is { ActiveSelf: true } && switchCamera is not { InFactoryZone: true });
        }

        if (buttonTextsStale)
        {
            buttonTextsStale = false;
            UpdateButtonTexts();
        }
    }

    public void UpdateButtonTexts()
    {
        if (!IsShootingOn || currencies == null)
        {
            return;
        }

        var weapons = cannon?.WeaponDataTable?.data;
        if (shownAmmo.Length != buttonAmmoCounts.Count)
        {
            shownAmmo = new long[buttonAmmoCounts.Count];
            Array.Fill(shownAmmo, Waves.ShownAmountKey.Always);
        }

        for (var i = 0; i < buttonAmmoCounts.Count; i++)
        {
            if (weapons == null || i >= weapons.Count)
            {
                break;
            }

            // Formatted only when the figure shown would change: the counters are asked to refresh every frame.
            var amount = currencies.GetCurrency(weapons[i]["bullet"].ToText());
            var key = Waves.ShownAmountKey.Of(amount);
            if (key != Waves.ShownAmountKey.Always && key == shownAmmo[i])
            {
                continue;
            }

            shownAmmo[i] = key;
            var text = Formatter.IdleValue(amount, "0");
            var label = buttonAmmoCounts[i];
            label.Text = text;
            label.Color = text == "0" ? missingAmmoTextColor : Color.White;
        }
    }

    /// <summary>Hides the cannon's input panel for a window, remembering that it was shown.</summary>
    public void SaveAndDeactivateCannonInputPanel()
    {
        if (cannonInputPanel is { ActiveSelf: true })
        {
            cannonInputSavedState = true;
            cannonInputPanel.SetActive(false);
        }
    }
}
