using Bulletworks.Game.Army;
using Bulletworks.Game.Production;

namespace Bulletworks.Game.Autoplay;

public sealed partial class Autoplayer
{
    /// <summary>
    /// Up to <see cref="AutoplayOptions.PurchasesPerThink"/> purchases: parts first (they cost no gold), then the
    /// soldiers onto their best weapons, then the gold purchase that pays for itself soonest — or nothing, while
    /// the gold saved does not cover it yet. Against a boss that has healed, only what the gold in hand buys.
    /// </summary>
    private void Spend(double now)
    {
        if (soldiers == null || factories == null || currencies == null)
        {
            return;
        }

        var reader = new ArmyReader(soldiers, factories, soldierFigures);
        for (var i = 0; i < Options.PurchasesPerThink; i++)
        {
            if (SpendParts(reader))
            {
                Stats.Purchases++;
                Stats.Progress(now);
                continue;
            }

            var (model, purchases) = ReadArmy(reader);
            TakeBestWeapons(model);
            var gold = currencies.GetCurrency("gold");
            if (StuckOnBoss)
            {
                purchases = [.. purchases.Where(p => p.Price <= gold)];
            }

            if (purchases.Count == 0 || purchases.Min(p => p.Price) > gold)
            {
                return;
            }

            if (PurchasePlanner.Best(model, purchases, gold, GoldPerDamage()) is not { } best
                || best.Purchase.Price > gold
                || !Act(() => Buy(best.Purchase)))
            {
                return;
            }

            Stats.Purchases++;
            Stats.Progress(now);
        }
    }

    /// <summary>The army's damage per minute: the meter's when the scene has one, else the autoplayer's own reading.</summary>
    private double CurrentDpm()
    {
        if (enemies?.dpm is { } meter)
        {
            return meter.currentDPM;
        }

        return soldiers != null && factories != null ? new ArmyReader(soldiers, factories, soldierFigures).Read().Model.Dpm() : 0;
    }

    private IReadOnlyDictionary<string, double> BulletsPerMinute() =>
        factories?.bulletPPMs is { } ppm ? new Dictionary<string, double>(ppm, StringComparer.Ordinal) : new Dictionary<string, double>(StringComparer.Ordinal);

    /// <summary>Gold per hit point of a defeated enemy.</summary>
    private double GoldPerDamage() => enemies?.settings?.GetParam("hp_to_gold_multiplier").ToDouble() ?? 1;

    /// <summary>Puts every soldier whose better weapon the supply allows onto it, as the weapon cards do.</summary>
    private void TakeBestWeapons(ArmyModel model)
    {
        var current = model.Shooters.Select(s => s.Current).ToArray();
        model.ChooseWeapons();
        for (var i = 0; i < model.Shooters.Length; i++)
        {
            if (model.Shooters[i].Current == current[i] || model.Shooters[i].Choice is not { } choice)
            {
                continue;
            }

            // The shooters after the squad's are the cannon's.
            if (i >= soldiers!.Managers.Count)
            {
                TakeCannonWeapon(choice.Weapon);
                continue;
            }

            var index = i;
            Act(() => InSoldierWindow(index, () => soldiers.SetCurrentWeapon(choice.Weapon)));
        }
    }

    private bool Buy(Purchase purchase)
    {
        var i = purchase.Index;
        switch (purchase.Kind)
        {
            case PurchaseKind.SoldierUnlock:
                var soldier = soldiers!.Managers[i];
                mainMenu?.GoToSoldiers();
                soldier.GetComponent<UnlockCharacter>()?.Unlock();
                mainMenu?.GoToDefaultArea();
                return !soldier.IsLocked;
            case PurchaseKind.SoldierLevel:
                var level = soldiers!.Managers[i].GetDamageLevel();
                InSoldierWindow(i, () =>
                {
                    soldiers.damageUpgradeMultiplier = 1;
                    soldiers.speedUpgradeMultiplier = 1;
                    soldiers.UpgradeSpeedAndDamage();
                });
                return soldiers.Managers[i].GetDamageLevel() > level;
            case PurchaseKind.CannonDamage or PurchaseKind.CannonSpeed:
                return BuyCannon(purchase);
            case PurchaseKind.FactoryUnlock:
                var locked = factories!.factories[i];
                mainMenu?.GoToFactories();
                if (mainMenu != null)
                {
                    mainMenu.OnSingleFactoryButtonClick(i);
                }
                else
                {
                    locked.GetComponent<UnlockFactory>()?.Unlock();
                }

                mainMenu?.GoToDefaultArea();
                return locked.GetFactoryLevel() > 0;
            default:
                return BuyFactoryLevel(factories!.factories[i], i);
        }
    }

    /// <summary>One level of both tracks in the factory's window, once its doors have opened (the window opens only then).</summary>
    private bool BuyFactoryLevel(FactoryManager factory, int index)
    {
        if (mainMenu != null && !factory.factoryAnimationReady)
        {
            return false;
        }

        var level = factory.GetFactoryLevel();
        mainMenu?.GoToFactories();
        if (mainMenu != null)
        {
            mainMenu.OnSingleFactoryButtonClick(index);
        }
        else
        {
            factories!.selectedFactory = index;
        }

        factories!.factoryUpgradeMultiplier = 1;
        factories.carryUpgradeMultiplier = 1;
        factories.UpgradeProductionAndCapacity();
        mainMenu?.GoToDefaultArea();
        return factory.GetFactoryLevel() > level;
    }

    /// <summary>Opens soldier <paramref name="index"/>'s window, does <paramref name="action"/> there and goes back to the battle.</summary>
    private bool InSoldierWindow(int index, Action action)
    {
        if (mainMenu != null)
        {
            mainMenu.OnSingleSoldierButtonClick(index);
        }
        else
        {
            soldiers!.selectedSoldier = index;
        }

        action();
        mainMenu?.GoToDefaultArea();
        return true;
    }
}
