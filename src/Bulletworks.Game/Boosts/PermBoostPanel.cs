using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.UI;
using Bulletworks.Game.Content;
using Bulletworks.Game.Economy;

namespace Bulletworks.Game.Boosts;

/// <summary>
/// A paged view, inside an upgrade window, of the permanent boosts of that window's area: each page shows the
/// boost's icon and current multiplier; below the pages, the boost's name, the boost parts held against the
/// parts one level costs, and the button that buys a level. The owning window fills
/// <see cref="possibleTargets"/> and then calls <see cref="PopulatePanel"/>. A panel with no boost to show is hidden.
/// </summary>
public sealed partial class PermBoostPanel : Component
{
    public BoostManager? boostManager;
    public CurrencyManager? currencies;
    public Settings? settings;
    public EntityTemplate? boostTemplate;
    public Entity? boostsParent;
    public PagedScrollView? boostScroller;
    public Label? boostNameText;
    public Label? boostAmountText;
    public Button? boostUpgradeButton;
    public readonly List<string> possibleTargets = [];
    public readonly List<string> boostsIds = [];
    public readonly List<Label> boostsValueTexts = [];

    // The army windows are built from the army's content alone (the factory window hands these over), so the
    // panel finds the scene's boosts, currencies and parameters when nobody handed them.
    private BoostManager? Boosts => boostManager ??= Scene.FindObjectOfType<BoostManager>(includeInactive: true);

    private CurrencyManager? Currencies => currencies ??= Scene.FindObjectOfType<CurrencyManager>(includeInactive: true);

    private Settings? Parameters => settings ??= Scene.FindObjectOfType<Settings>(includeInactive: true);

    /// <summary>One page per permanent boost ("boost_time" 0, "boost_value" above 0) whose target the window offers, in table order.</summary>
    public void PopulatePanel()
    {
        var table = Boosts?.boostsTable;
        if (table == null || boostTemplate == null)
        {
            Log.Warning($"PermBoostPanel '{Name}' has no boost table or page template; it stays empty.");
            Entity.SetActive(false);
            return;
        }

        foreach (var row in table.data)
        {
            var id = row["id"].ToText();
            if (!(row["boost_value"].ToDouble() > 0) || row["boost_time"].ToDouble() != 0 || !possibleTargets.Contains(row["target"].ToText()))
            {
                continue;
            }

            var page = Spawn(boostTemplate, boostsParent);
            page.Name = id;
            if (page.GetComponentInChildren<Image>(includeInactive: true) is { } icon)
            {
                icon.Sprite = "Icons/Rewards/" + id;
            }

            if (page.GetComponentInChildren<Label>(includeInactive: true) is { } value)
            {
                boostsValueTexts.Add(value);
            }

            boostsIds.Add(id);
        }

        if (boostsIds.Count == 0)
        {
            Entity.SetActive(false);
        }
    }

    public void UpdateBoostTexts()
    {
        for (var i = 0; i < boostsIds.Count; i++)
        {
            UpdateBoostValueText(i);
        }
    }

    /// <summary>The multiplier on page <paramref name="index"/>, shown only when the boost changes anything.</summary>
    public void UpdateBoostValueText(int index)
    {
        if (index < 0 || index >= boostsIds.Count || index >= boostsValueTexts.Count || Boosts == null)
        {
            return;
        }

        var v = Boosts.GetBoostValue(boostsIds[index]);
        var label = boostsValueTexts[index];
        label.Text = Formatter.BoostValue(v);
        label.Entity.SetActive(v != 1);
    }
}
