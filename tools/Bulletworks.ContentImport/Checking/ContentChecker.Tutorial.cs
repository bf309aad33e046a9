using System.Globalization;
using Bulletworks.Game.Content;

namespace Bulletworks.ContentImport.Checking;

public static partial class ContentChecker
{
    /// <summary>The bullet the tutorial tops up so the cannon can finish the first wave.</summary>
    public const string TutorialBullet = "bullet_1";

    private static void CheckTutorial(CheckContext context)
    {
        // The message panels of steps 0, 7, 24, 32 and 42.
        var messages = context.Rows("tutorial_messages");
        for (var id = 1; id <= 5; id++)
        {
            var row = CheckContext.Find(messages, id.ToString(CultureInfo.InvariantCulture));
            if (row == null)
            {
                context.Fail($"tutorial_messages.json has no row \"{id}\": the tutorial shows message {id}");
            }
            else if (string.IsNullOrWhiteSpace(CheckContext.Text(row, "message")))
            {
                context.Fail($"tutorial_messages.json row \"{id}\" has no message text");
            }
        }

        if (context.Table("start_values") != null && CheckContext.Find(context.Rows("start_values"), TutorialBullet) == null)
        {
            context.Fail($"start_values.json has no row \"{TutorialBullet}\": the tutorial tops up that bullet");
        }

        var cannon = context.Rows("cannon_weapons");
        if (cannon.Count > 0 && CheckContext.Text(cannon[0], "bullet") != TutorialBullet)
        {
            context.Fail($"cannon_weapons.json row 0 fires \"{CheckContext.Text(cannon[0], "bullet")}\"; the tutorial tops up \"{TutorialBullet}\" for the cannon's first weapon to finish the first wave");
        }

        var factory = context.First("factory_*_cost");
        if (factory != null && CheckContext.Text(factory, "produces") != TutorialBullet)
        {
            context.Fail($"{factory.Owner.Name}.json produces \"{CheckContext.Text(factory, "produces")}\"; the tutorial's first factory makes \"{TutorialBullet}\"");
        }

        CheckTutorialGold(context, factory, context.First("soldier_*_cost"));
        CheckTutorialCannon(context, cannon.Count > 0 ? cannon[0] : null);
    }

    /// <summary>Hit points the first cannon lesson leaves standing (the tutorial moves on at this much or less).</summary>
    public const double FirstLessonHitPoints = 95;

    // The first lesson (steps 6 to 7) fires the starting bullets at the first wave until no more than 95 hit
    // points are left; the speed lesson (step 15) then needs the starting gold and the gold of the enemies the
    // first lesson defeated to buy at least one speed level.
    private static void CheckTutorialCannon(CheckContext context, ContentRow? weapon)
    {
        var starts = context.Rows("start_values");
        var bullets = CheckContext.Number(CheckContext.Find(starts, TutorialBullet), "init");
        var damage = CheckContext.Number(weapon, "damage");
        var settings = context.Rows("settings");
        var hp = CheckContext.Number(CheckContext.Find(settings, "wave_hp_start"), "value");
        var count = CheckContext.Number(CheckContext.Find(settings, "wave_start_count"), "value");
        var goldPerHitPoint = CheckContext.Number(CheckContext.Find(settings, "hp_to_gold_multiplier"), "value") ?? 0;
        if (bullets == null || damage == null || hp == null || count == null || hp.Value <= 0)
        {
            return;
        }

        var needed = (hp.Value * Math.Round(count.Value, MidpointRounding.ToEven)) - FirstLessonHitPoints;
        if (bullets.Value * damage.Value < needed)
        {
            context.Fail(
                $"start_values.json gives {bullets} \"{TutorialBullet}\" ({bullets * damage} damage of the cannon's first weapon), " +
                $"but the tutorial's first cannon lesson needs {needed} damage on the first wave before it tops the bullets up");
        }

        var gold = CheckContext.Number(CheckContext.Find(starts, "gold"), "init");
        var kills = Math.Max(0, Math.Ceiling(needed / hp.Value));
        var killGold = kills * Math.Floor(goldPerHitPoint * hp.Value);
        var turret = context.First("cannon_cost");
        var speedPrice = LevelsPrice(CheckContext.Number(turret, "soldier_speed_cost_start"), CheckContext.Number(turret, "soldier_speed_cost_increase"), 1);
        if (gold != null && speedPrice != null && gold.Value + killGold < speedPrice.Value)
        {
            context.Fail(
                $"start_values.json gives {gold} gold and the first cannon lesson's {kills} defeated enemies {killGold} more, " +
                $"less than the cannon's first speed level ({speedPrice}) the tutorial has the player buy");
        }
    }

    /// <summary>
    /// The price of <paramref name="levels"/> levels from level 1, as the game walks it: each level's price
    /// start × increase^(level − 1) added and floored in turn. Null when a column is missing.
    /// </summary>
    private static double? LevelsPrice(double? start, double? increase, int levels)
    {
        if (start == null || increase == null)
        {
            return null;
        }

        var price = 0.0;
        for (var level = 1; level <= levels; level++)
        {
            price = Math.Floor(price + (Math.Pow(increase.Value, level - 1) * start.Value));
        }

        return price;
    }

    // The tutorial has the player spend gold on cannon speed until it runs short (step 15), then unlock the first
    // factory (step 27), buy ten of its levels (x10, steps 29 and 30), unlock the first soldier (step 35) and buy
    // at least one of its levels (step 40); it waits until both are unlocked. Between those steps the cannon is
    // idle, so the gold has to come from the first wave's reward, collected in steps 20 to 22.
    private static void CheckTutorialGold(CheckContext context, ContentRow? factory, ContentRow? soldier)
    {
        var district = context.Rows("districts").FirstOrDefault();
        var factoryCost = CheckContext.Number(factory, "unlock_cost");
        var soldierCost = CheckContext.Number(soldier, "soldier_unlock_cost");
        if (district == null || factoryCost == null || soldierCost == null || CheckContext.Text(district, "id") is not { } districtId)
        {
            return;
        }

        var pack = context.Rows("loot_packs").FirstOrDefault(p => CheckContext.Text(p, "district") == districtId && CheckContext.Text(p, "reward_type") == "wave");
        var types = CheckContext.Texts(pack, "reward_type_list");
        if (types == null)
        {
            return;
        }

        var sure = types.Sum(type => SureGold(context.Rows("rewards"), type));
        var needed = factoryCost.Value + soldierCost.Value;
        if (sure < needed)
        {
            context.Fail(
                $"{CheckContext.Where(pack!)}: the first wave's reward of district \"{districtId}\" guarantees {sure} gold, " +
                $"but the tutorial then has the player unlock the first factory ({factoryCost}) and the first soldier ({soldierCost}), {needed} gold together");
            return;
        }

        var factoryTen = LevelsPrice(CheckContext.Number(factory, "production_cost_start"), CheckContext.Number(factory, "production_cost_increase"), 10)
            + LevelsPrice(CheckContext.Number(factory, "carry_cost_start"), CheckContext.Number(factory, "carry_cost_increase"), 10);
        var soldierOne = LevelsPrice(CheckContext.Number(soldier, "soldier_damage_cost_start"), CheckContext.Number(soldier, "soldier_damage_cost_increase"), 1)
            + LevelsPrice(CheckContext.Number(soldier, "soldier_speed_cost_start"), CheckContext.Number(soldier, "soldier_speed_cost_increase"), 1);
        if (factoryTen != null && soldierOne != null && sure < needed + factoryTen.Value + soldierOne.Value)
        {
            context.Fail(
                $"{CheckContext.Where(pack!)}: the first wave's reward of district \"{districtId}\" guarantees {sure} gold, but the tutorial's " +
                $"purchases after it (factory {factoryCost}, ten factory levels {factoryTen}, soldier {soldierCost}, a soldier level {soldierOne}) " +
                $"take {needed + factoryTen.Value + soldierOne.Value}");
        }
    }

    /// <summary>The least gold one draw of a reward type pays: rows are tried last to first until one of chance 1 or more.</summary>
    private static double SureGold(IReadOnlyList<ContentRow> rewards, string type)
    {
        var least = double.PositiveInfinity;
        foreach (var row in rewards.Where(r => CheckContext.Text(r, "type") == type).Reverse())
        {
            var gold = CheckContext.Text(row, "reward_type") == "currency" && CheckContext.Text(row, "reward_target") == "gold"
                ? Math.Floor(CheckContext.Number(row, "reward_value") ?? 0)
                : 0;
            least = Math.Min(least, gold);
            if (CheckContext.Number(row, "reward_chance") >= 1)
            {
                return least;
            }
        }

        return 0; // no sure row: the draw may give nothing at all
    }
}
