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
    }

    // The tutorial has the player spend gold on cannon speed until it runs short (step 15), then unlock the first
    // factory (step 27) and the first soldier (step 35) and waits until both are unlocked. Between those steps
    // the cannon is idle, so the gold has to come from the first wave's reward, collected in steps 20 to 22.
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
