using System.Globalization;
using System.Numerics;
using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.UI;
using Emporo.Businesses;
using Emporo.Upgrades;
using static Emporo.Common.MenuUi;

namespace Emporo.Shell.Building;

public static partial class ShellBuilder
{
    public const float ListRowHeight = 170f;

    /// <summary>
    /// Once the scene's businesses and upgrades exist: fills the managers and upgrades pages with a row per
    /// manager and per boost (each mirroring the upgrade's own button) and gives every business card,
    /// upgrade button and the hourly claim button its tooltip.
    /// </summary>
    public static void Complete(Scene scene, Shell shell, ShellContent content)
    {
        var modules = scene.FindObjectsOfType<UpgradeModule>(includeInactive: true).Where(m => m.Upgrade_Profile != null).ToList();
        FillList(shell.Pages[0], modules.Where(m => m.Upgrade_Profile!.upgradeType == UpgradeProfile.UpgradeType.Manager));
        FillList(shell.Pages[1], modules.Where(m => m.Upgrade_Profile!.upgradeType == UpgradeProfile.UpgradeType.Boost));
        foreach (var business in scene.FindObjectsOfType<BusinessModule>(includeInactive: true))
        {
            if (business.Business_Profile is { } p && string.IsNullOrEmpty(p.Info) && content.BusinessInfo.TryGetValue(p.Name, out var info))
            {
                p.Info = info;
            }

            // On the card's picture only: the buttons beside it stay free, and the box stands clear of the picture.
            var holder = business.BusinessImageHolder?.Entity ?? business.Entity;
            if (holder.GetComponent<Image>() is { } picture)
            {
                picture.RaycastTarget = true;
            }

            holder.AddComponent(new ToolTip { businessProfile = business.Business_Profile });
        }

        foreach (var module in modules)
        {
            module.Entity.AddComponent(new ToolTip { upgradeProfile = module.Upgrade_Profile, MessageText = Describe(module.Upgrade_Profile!) });
        }

        // The hourly strip has no room for what the bonus holds; its claim button's tooltip says it.
        if (shell.Rewards.ClaimHourlyButton is { } claim)
        {
            claim.Entity.AddComponent(new ToolTip { TitleText = content.Hourly.RewardTitle, MessageText = shell.Rewards.HourlyRewardInfo_Description, Icon = content.Hourly.RewardIcon });
        }
    }

    /// <summary>What an upgrade does, in a sentence: who collects, what it adds and to which business.</summary>
    public static string Describe(UpgradeProfile p)
    {
        var c = CultureInfo.CurrentCulture;
        var parts = new List<string>();
        if (p.Can_AutoCollect)
        {
            parts.Add("Collects for you, also while you are away.");
        }

        var target = p.Is_BusinessUpgrade && p.Business_Profile != null ? "the " + p.Business_Profile.Name : "every business";
        if (p.Speed_Multiplier > 0f)
        {
            parts.Add($"+{Percent(p.Speed_Multiplier)} speed for {target}.");
        }

        if (p.Collect_Multiplier > 0f)
        {
            parts.Add($"+{Percent(p.Collect_Multiplier)} pay for {target}.");
        }

        // A business's manager multiplies its pay by the business's production rate for every level, the first at hiring.
        if (p.upgradeType == UpgradeProfile.UpgradeType.Manager && p.Is_BusinessUpgrade && p.Business_Profile is { UseCurves: false, Production_Rate: > 1.0 } business)
        {
            parts.Add($"Pay \u00d7{business.Production_Rate.ToString("0.##", c)} for each of its levels.");
        }

        if (p.Can_PurchaseAgain)
        {
            parts.Add("Can be bought again and again.");
        }

        return string.Join(" ", parts);
    }

    // A multiplier's step as the buttons say it ("ALL SPEED +2%"): 0.5 is "50%".
    private static string Percent(float step) => (step * 100f).ToString("0.#", CultureInfo.CurrentCulture) + "%";

    private static void FillList(Entity page, IEnumerable<UpgradeModule> modules)
    {
        var rows = modules.ToList();
        if (rows.Count == 0)
        {
            return;
        }

        page.Find("Empty")?.SetActive(false);
        var list = UiBuilder.Stretch(page, "List").Entity;
        list.AddComponent(new VerticalLayoutGroup { Spacing = 18f, ChildControlWidth = true, ChildControlHeight = true, ChildForceExpandWidth = true });
        foreach (var module in rows)
        {
            ListRow(list, module);
        }
    }

    private static void ListRow(Entity list, UpgradeModule module)
    {
        var p = module.Upgrade_Profile!;
        var row = UiBuilder.Panel(list, "Row", new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(930f, ListRowHeight), UiPalette.PanelLight, 26f).Entity;
        row.AddComponent(new LayoutElement { PreferredHeight = ListRowHeight, MinHeight = ListRowHeight });
        Icon(row, "Icon", p.Icon ?? string.Empty, new Vector2(0f, 0.5f), new Vector2(24f, 0f), 110f);
        var name = Text(row, "Name", p.Name, new Vector2(0f, 0.5f), new Vector2(160f, 28f), new Vector2(470f, 60f), 36f, bold: true, alignment: TextAnchor.MiddleLeft);
        Fit(name, 22f);
        var cost = Text(row, "Cost", "", new Vector2(0f, 0.5f), new Vector2(160f, -34f), new Vector2(470f, 50f), 30f, alignment: TextAnchor.MiddleLeft, colour: UiPalette.TextMuted);
        Fit(cost, 20f);
        var buy = ShellButton(row, "Buy", "", new Vector2(1f, 0.5f), new Vector2(-24f, 0f), new Vector2(270f, 100f));
        var caption = buy.Entity.Find("Text")!.GetComponent<Label>()!;
        Fit(caption, 20f);

        // The longer captions ("REQUIRES OWNED BUSINESS!") take two lines rather than spill out of the button.
        caption.Wrap = true;
        caption.Entity.GetComponent<RectTransform>()!.StretchToParent(14, 14, 6, 6);
        GreyWhenOutOfUse(buy, caption);
        row.AddComponent(new UpgradeListRow { Module = module, Buy = buy, BuyCaption = caption, Cost = cost });
        row.AddComponent(new ToolTip { upgradeProfile = p, MessageText = Describe(p) });
    }
}
