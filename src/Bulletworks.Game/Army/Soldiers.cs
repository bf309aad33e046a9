using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.UI;
using Bulletworks.Game.Boosts;
using Bulletworks.Game.Content;
using Bulletworks.Game.Economy;
using Bulletworks.Game.Production;
using Bulletworks.Game.Save;
using Bulletworks.Game.Shell;

namespace Bulletworks.Game.Army;

/// <summary>
/// The squad: the ordered soldiers (the children of <see cref="SoldierParrent"/>; the order is the soldier
/// index), their damage per minute per bullet type (<see cref="bulletDPMs"/>, rebuilt and announced by
/// <see cref="UpdateDPM"/>), the figures of the soldier window and its weapon cards, and the soldiers' part of
/// the save file (one entry per soldier).
/// </summary>
public sealed partial class Soldiers : Storable
{
    public MainMenuManager? mainMenu;

    public Settings? settings;

    /// <summary>The entity whose children are the soldiers.</summary>
    public Entity? SoldierParrent;

    /// <summary>The soldier entities in squad order.</summary>
    public List<Entity> soldiers = [];

    /// <summary>The soldier shown in the window; set by the main screen.</summary>
    public int selectedSoldier;

    /// <summary>Levels bought by the next window purchase (always equal).</summary>
    public int damageUpgradeMultiplier = 1;

    public int speedUpgradeMultiplier = 1;

    /// <summary>Per bullet id: bullets per minute the unlocked soldiers use and the damage per minute they deal.</summary>
    public Dictionary<string, BulletDPM> bulletDPMs = new(StringComparer.Ordinal);

    /// <summary>Raised after every rebuild of <see cref="bulletDPMs"/>.</summary>
    public readonly SafeEvent DPMChanged = new();

    /// <summary>The soldier window the figures are written to.</summary>
    public SoldierUpgradeWindow? soldierUpgradeWindow;

    public CurrencyManager? currencies;

    public BoostManager? boosts;

    /// <summary>The factory row, read for the balance of the selected soldier's bullet.</summary>
    public Factories? factories;

    private readonly List<SoldierManager> managers = [];

    /// <summary>The soldier managers in squad order.</summary>
    public IReadOnlyList<SoldierManager> Managers => managers;

    /// <summary>The soldier at <see cref="selectedSoldier"/>, or null when the index is outside the squad.</summary>
    public SoldierManager? SelectedManager => Manager(selectedSoldier);

    public SoldierManager? Manager(int index) => index >= 0 && index < managers.Count ? managers[index] : null;

    protected override void Awake()
    {
        base.Awake();

        CollectSoldiers();
        boosts?.BoostsChanged.Add(UpdateUI);
        boosts?.BoostsChanged.Add(UpdateDPM);
        currencies?.currencyChanged.Add(OnCurrencyChanged);
        HookWindow();
    }

    private void CollectSoldiers()
    {
        soldiers.Clear();
        managers.Clear();
        if (SoldierParrent == null || SoldierParrent.Children.Count == 0)
        {
            Log.Warning("There are no Soldiers in scene");
            return;
        }

        foreach (var child in SoldierParrent.Children)
        {
            if (child.GetComponent<SoldierManager>() is not { } manager)
            {
                continue;
            }

            var index = managers.Count;
            soldiers.Add(child);
            managers.Add(manager);
            manager.unlocked.Add(UpdateDPM);
            if (manager.soldierUpgradeButton is { Children.Count: > 2 } button && button.Children[2].GetComponent<Button>() is { } press)
            {
                press.OnClick.Add(() => OpenSoldier(index));
            }
        }
    }

    private void HookWindow()
    {
        if (soldierUpgradeWindow == null)
        {
            return;
        }

        MultiUpgradeToggle.Hook(soldierUpgradeWindow.soldierMultiUpgrade, () =>
        {
            UpdateFutureData();
            UpdateSoldierUpgradeButtons();
        });

        if (soldierUpgradeWindow.weaponScroller is { } scroller)
        {
            scroller.PageChanged.Add(_ => OnSliderChange());
        }
    }
}
