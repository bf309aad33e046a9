using Bulletworks.Game.Content;

namespace Bulletworks.Game.Boosts;

public sealed partial class PermBoostPanel
{
    /// <summary>The page shown now (0 when the view has no pages).</summary>
    public int CurrentPage => boostScroller?.CurrentPage ?? 0;

    /// <summary>
    /// Shows page <paramref name="index"/> (kept within the pages there are): the boost's name, the parts held
    /// against the parts a level costs, and an upgrade button that works only when they suffice.
    /// </summary>
    public void GoToPanel(int index)
    {
        if (boostsIds.Count == 0)
        {
            return;
        }

        index = Math.Clamp(index, 0, boostsIds.Count - 1);
        boostScroller?.SnapTo(index);
        var id = boostsIds[index];
        if (boostNameText != null && Boosts != null)
        {
            boostNameText.Text = Boosts.GetBoostName(id).ToUpperInvariant();
        }

        var parts = Currencies?.GetCurrency(id) ?? 0;
        var need = Parameters?.GetParam("boost_part_upgrade").ToDouble() ?? double.PositiveInfinity;
        if (boostAmountText != null)
        {
            boostAmountText.Text = Formatter.IdleValue(parts, "0") + "/" + Formatter.IdleValue(need, "0");
        }

        if (boostUpgradeButton != null)
        {
            boostUpgradeButton.Interactable = need <= parts;
        }
    }

    /// <summary>
    /// What the parts figure ("2/10") of the page shown means, for its tip: parts held of those a level takes, where
    /// parts come from and what the boost does. Empty without a page.
    /// </summary>
    public string PartsExplanation()
    {
        if (boostsIds.Count == 0 || Boosts?.boostsTable?.GetRow(boostsIds[Math.Clamp(CurrentPage, 0, boostsIds.Count - 1)]) is not { } row)
        {
            return string.Empty;
        }

        var id = row["id"].ToText();
        var name = row["name"].ToText().ToUpperInvariant();
        var need = Parameters?.GetParam("boost_part_upgrade").ToDouble() ?? 0;
        var desc = row.TryGetValue("desc", out var text) && text.Kind == ContentKind.Text ? " " + text.ToText() : string.Empty;
        return $"PARTS: you hold {Formatter.IdleValue(Currencies?.GetCurrency(id) ?? 0, "0")} of the {Formatter.IdleValue(need, "0")} that buy the next level of {name}, " +
            "which lasts for good. Parts come from wave, boss and district rewards and the shop." + desc;
    }

    /// <summary>The paged view came to rest: shows the page it is on.</summary>
    public void OnSliderChanged() => GoToPanel(CurrentPage);

    /// <summary>Buys a level of the boost on the current page with its parts, then refreshes the page.</summary>
    public void OnBoostUpgradeClicked()
    {
        if (boostsIds.Count == 0 || Boosts == null)
        {
            return;
        }

        var page = Math.Clamp(CurrentPage, 0, boostsIds.Count - 1);
        Boosts.UpgradeBoost(boostsIds[page]);
        GoToPanel(page);
        UpdateBoostValueText(page);
    }

    protected override void Awake()
    {
        boostUpgradeButton?.OnClick.Add(OnBoostUpgradeClicked);
        boostScroller?.SnapFinished.Add(_ => OnSliderChanged());
    }
}
