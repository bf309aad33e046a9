using Bulletworks.Engine.UI;
using Emporo.Common;

namespace Emporo.Businesses;

public partial class GameManager
{
    public virtual void AddBusiness(BusinessModule BusinessToAdd)
    {
        if (!Business.Contains(BusinessToAdd))
        {
            Business.Add(BusinessToAdd);
        }
    }

    public virtual void AddUpgrade(IBusinessUpgrade UpgradeToAdd)
    {
        if (!Upgrade.Contains(UpgradeToAdd))
        {
            Upgrade.Add(UpgradeToAdd);
        }
    }

    public virtual void AddUpgrade_IsBusinessUpgrade(IBusinessUpgrade UpgradeToAdd)
    {
        if (!UpgradesForBusiness.Contains(UpgradeToAdd))
        {
            UpgradesForBusiness.Add(UpgradeToAdd);
        }
    }

    /// <summary>Lists a global manager or boost and, when its panel is in use, shows its icon there.</summary>
    public virtual void AddGlobalUpgrade(IBusinessUpgrade UpgradeType, bool DisplayGlobalIcon, bool IsManager)
    {
        (IsManager ? GlobalManagers : GlobalUpgrades).Add(UpgradeType);
        var useUi = IsManager ? UseGlobal_ManagersUI : UseGlobal_UpgradessUI;
        var root = IsManager ? GlobalManagers_Root : GlobalUpgrades_Root;
        if (useUi && DisplayGlobalIcon && root != null && Icon_Template != null)
        {
            var icon = Spawn(Icon_Template, root);
            if (icon.GetComponentInChildren<Image>(true) is { } image)
            {
                image.Sprite = UpgradeType.Icon;
            }
        }
    }

    /// <summary>Shows every currency of <paramref name="UpdateCurrency"/>'s name on its panel.</summary>
    public virtual void UpdateCurrencyUI(Currencys? UpdateCurrency)
    {
        foreach (var c in CurrenciesNamed(UpdateCurrency))
        {
            ShowCurrency(c);
        }
    }

    /// <summary>Configuration step: one live currency per profile of <see cref="currencysToUse"/>.</summary>
    public virtual void SetupCurrencys()
    {
        if (currencysToUse.Length == 0)
        {
            Log.Error("GameManager:  -No Currencies have been added! Please add the Currencies you wish to use in the 'currencysToUse' list!");
            return;
        }

        CurrencyList.Clear();
        foreach (var p in currencysToUse)
        {
            CurrencyList.Add(new GameCurrency
            {
                Name = p.Name,
                Amount = p.Amount,
                Symbol = p.Symbol,
                Icon = p.Icon,
                CurrencyUIBGColour = p.Currency_UI_Colour,
                Currency_SaveName = p.Currency_SaveName,
                Save_OnLevelUp = p.Save_OnLevelUp,
                Save_OnResetEverything = p.Save_OnResetEverything,
                WholeNumbers = p.WholeNumbers,
            });
        }

        Currency = [.. CurrencyList];
    }

    /// <summary>Configuration step: a panel per currency under <see cref="CurrencyPanelRoot"/>.</summary>
    public virtual void Create_CurrencyUI()
    {
        if (CurrencyList.Count == 0)
        {
            Log.Error("GameManager:  -Currencies haven't been Setup! Please Setup Currencies first!");
            return;
        }

        foreach (var panel in currencyPanelList)
        {
            Destroy(panel.Entity);
        }

        currencyPanelList.Clear();
        if (currencyPanelTemplate == null)
        {
            return;
        }

        foreach (var c in CurrencyList)
        {
            var panel = Spawn(currencyPanelTemplate, CurrencyPanelRoot).GetComponent<CurrencyPanelTemplate>();
            if (panel == null)
            {
                continue;
            }

            c.CurrencyView = panel;
            if (panel.CurrencyIcon != null)
            {
                panel.CurrencyIcon.Sprite = c.Icon;
            }

            if (panel.BackGround != null)
            {
                panel.BackGround.Color = c.CurrencyUIBGColour;
            }

            ShowCurrency(c);
            currencyPanelList.Add(panel);
        }
    }

    /// <summary>The text a currency panel shows: "Cash: £1,234.50".</summary>
    public static string CurrencyText(GameCurrency c) => CurrencyText(c, c.Amount);

    internal static string CurrencyText(GameCurrency c, double amount) => c.Name + ": " + AmountText(c, amount);

    /// <summary>An amount of the currency as the screen shows it: its symbol and the number, whole for a currency counted in whole units.</summary>
    public static string AmountText(GameCurrency c) => AmountText(c, c.Amount);

    private static string AmountText(GameCurrency c, double amount) =>
        c.Symbol + (c.WholeNumbers ? Math.Floor(amount).ToString("N0", System.Globalization.CultureInfo.CurrentCulture) : NumberFormat.Format(amount));

    private static void ShowCurrency(GameCurrency c)
    {
        // Made when the label is read: a collect a frame rewrites it, a frame draws it once.
        c.CurrencyView?.CurrencyText?.SetText(c.ShownTextNow());
    }
}
