using System.Collections;
using Bulletworks.Engine.Audio;
using Emporo.Businesses;
using Emporo.Common;

namespace Emporo.Upgrades;

public partial class UpgradeModule
{
    /// <summary>The purchase button. The upgrade becomes owned only when it was paid; a locked upgrade cannot be bought.</summary>
    public virtual void PurchaseUpgrade()
    {
        if (Upgrade_Profile is not { } p || Manager is not { } gm || IsLocked || (IsOwned && !Allow_MultiplePurchases()))
        {
            return;
        }

        var paid = false;
        var price = PurchasePrice;
        foreach (var c in gm.CurrenciesNamed(p.Purchase_Currency))
        {
            if (c.Amount >= price)
            {
                c.Amount -= price;
                paid = true;
                gm.UpdateCurrencyUI(p.Purchase_Currency);
                Count(p, p.Purchase_Stats, price);
                PlaySound(p.audioFX_Purchase);
                OnPurchase.Invoke(Log);
            }
        }

        if (!paid)
        {
            return;
        }

        IsOwned = true;
        OwnedTotal++;
        SetupUpgrade();
    }

    public virtual void SetupUpgrade()
    {
        if (Upgrade_Profile is not { } p || Manager is not { } gm)
        {
            return;
        }

        business_Module = gm.Business.LastOrDefault(b => b.Business_Profile == p.Business_Profile && p.Business_Profile != null) ?? business_Module;
        Upgrade_Init();
        OnSetup.Invoke(Log);
    }

    /// <summary>Applies the upgrade's effect once: its multipliers added to its business or to the global ones, then its place in the lists.</summary>
    public virtual void Upgrade_Init()
    {
        if (Upgrade_Profile is not { } p || Manager == null || p.bonusType == UpgradeProfile.UpgradeBonusType.None)
        {
            return;
        }

        Add_Upgrade_Save();
        var speed = p.bonusType is UpgradeProfile.UpgradeBonusType.Speed_Bonus or UpgradeProfile.UpgradeBonusType.Both;
        var collect = p.bonusType is UpgradeProfile.UpgradeBonusType.Collect_Bonus or UpgradeProfile.UpgradeBonusType.Both;
        var manager = p.upgradeType == UpgradeProfile.UpgradeType.Manager;
        if (p.Is_BusinessUpgrade)
        {
            if (p.Business_Profile == null)
            {
                return;
            }

            if (speed)
            {
                Add_Business_SpeedMulti();
            }

            if (collect)
            {
                Add_Business_CollectMulti();
            }

            if (manager)
            {
                Add_Manager_To_Business();
            }
            else
            {
                Add_Boost_To_Business();
            }
        }
        else
        {
            if (speed)
            {
                Add_Global_SpeedMulti();
            }

            if (collect)
            {
                Add_Global_CollectMulti();
            }

            if (manager)
            {
                Add_Global_Manager(p.Add_GlobalIcon);
            }
            else
            {
                Add_Global_Boost(p.Add_GlobalIcon);
            }
        }
    }

    /// <summary>The level button: one paid step; the level rises after <see cref="UpgradeProfile.Upgrades_ToLevelUp"/> steps and stops at the top level.</summary>
    public virtual void UpgradeUpgradeLevel()
    {
        if (Upgrade_Profile is not { } p || Manager is not { } gm || !IsOwned || levelling || p.Level_Current >= p.Level_Max)
        {
            return;
        }

        var paid = false;
        var price = StepPrice;
        foreach (var c in gm.CurrenciesNamed(p.Upgrade_Currency))
        {
            if (c.Amount >= price)
            {
                c.Amount -= price;
                paid = true;
                p.LevelUp_Progress++;
                Count(p, p.Upgrade_Stats, price);
                PlaySound(p.audioFX_Upgrade);
                OnUpgrade.Invoke(Log);
            }
        }

        if (!paid)
        {
            return;
        }

        gm.UpdateCurrencyUI(p.Upgrade_Currency);
        if (p.LevelUp_Progress >= p.Upgrades_ToLevelUp)
        {
            UpgradeLevelUp();
        }
    }

    /// <summary>The price of the next purchase: the profile's cost, grown by each purchase made and with the player level when the profile says so.</summary>
    public double PurchasePrice => Upgrade_Profile is { } p
        ? Whole(p.Purchase_Currency, Common.StoredValues.Finite(p.Purchase_Cost * LevelScale(p) * Math.Pow(Math.Max(1f, p.Purchase_Growth), Math.Max(0, OwnedTotal))))
        : 0;

    // A currency counted in whole units (gems) is asked for in whole units: a grown price is rounded up.
    private static double Whole(Common.Currencys? currency, double price) => currency is { WholeNumbers: true } ? Math.Ceiling(price - 1e-9) : price;

    /// <summary>The price of the next level step: the profile's step cost, grown by each level reached and with the player level when the profile says so.</summary>
    public double StepPrice => Upgrade_Profile is { } p
        ? Common.StoredValues.Finite(p.Upgrade_Cost * LevelScale(p) * Math.Pow(Math.Max(1f, p.Upgrade_Growth), Math.Max(0, p.Level_Current - 1)))
        : 0;

    private double LevelScale(UpgradeProfile p) =>
        p.Cost_Scales_With_Level && p.Business_Profile is { } b && Manager is { } gm ? b.PlayerLevel_Multi_Curve.Evaluate(gm.LevelIndex) : 1.0;

    public virtual void UpgradeLevelUp() => StartCoroutine(LevelUpSequence());

    private IEnumerator LevelUpSequence()
    {
        var p = Upgrade_Profile!;
        levelling = true;
        p.Level_Current = Math.Min(p.Level_Current + 1, p.Level_Max);
        BusinessModule.SetInteractable(UpgradeUpgradeButton, false);
        PlaySound(p.audioFX_LeveledUp);
        yield return null;
        p.LevelUp_Progress = 0;
        levelling = false;
        OnUpgradedMax.Invoke(Log);
    }

    private void Count(UpgradeProfile p, UpgradeProfile.StatType[] stats, double amount)
    {
        if (!p.useStats)
        {
            return;
        }

        if (World.FindObjectOfType<IUpgradeStatCounter>() is not { } counter)
        {
            Log.Error("UpgradeModule:  -The Upgrade Profile has selected to 'useStats' but Stats Manager cannont be found!");
            return;
        }

        foreach (var stat in stats)
        {
            counter.Increase_Stat(stat, amount);
        }
    }

    private void PlaySound(AudioClip[] clips)
    {
        if (clips.Length > 0 && FindFx() is { } fx)
        {
            fx.Play_SFX(clips[Chance.RandomOf(Host).Next(clips.Length)], 0.75f, false);
        }
    }

    private ModuleFX? FindFx() => GetComponent<ModuleFX>() ?? World.FindObjectOfType<ModuleFX>();
}
