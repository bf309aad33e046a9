/*
 * Imports the fixture sheets, or a copy with something changed, into a temporary folder and runs
 * the content check on the stored JSON. The import has to succeed first in each test, so that a
 * failure comes from the check: these are mistakes in content that is well formed as a sheet but
 * that the game could not use, such as a missing row, a broken reference or a wrong count. The
 * tests then compare the exit code and the message.
 */
using static Bulletworks.Game.Tests.Content.ContentTestKit;

namespace Bulletworks.Game.Tests.Content;

public sealed class ContentCheckTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so every case starts with a
    /// folder of its own and Dispose removes it afterwards.
    /// </summary>
    private readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    [Fact]
    public void TheFixtureHoldsEverythingTheGameReads()
    {
        Assert.Equal(0, Import(FixtureSheets, temp.Path).Code);
        var (code, output, error) = Check(temp.Path);
        Assert.Equal("", error);
        Assert.Equal(0, code);
        Assert.Contains("Content check passed: 20 objects.", output);
    }

    /// <summary>
    /// A case names a fixture sheet, the text to replace in it, the replacement and a part of the
    /// message expected. Cells holding JSON double their quotes, as CSV requires. The texts must
    /// match the fixture, so a change to the fixture's rows may need a change here too.
    /// </summary>
    [Theory]
    [InlineData("settings.csv", "boss_fight_time,60.0", "boss_fight_time,60",
        "settings.json row 6 (id \"boss_fight_time\") column \"value\" holds the integer 60 stored without a fraction")]
    [InlineData("settings.csv", "\nwave_increase,1.0", "", "settings.json has no row \"wave_increase\" (read by wave controller)")]
    [InlineData("settings.csv", "rotation_time_cash,1800", "rotation_time_chash,1800", "settings.json has no row \"rotation_time_cash\"")]
    [InlineData("settings.csv", "\"[1,2,3]\"", "\"[1,\"\"two\"\"]\"", "column \"value\" holds a JSON array, not a JSON array of numbers")]
    [InlineData("settings.csv", "destroyvariant7,\"{\"\"head\"\":0.8,", "destroyvariant7,\"{\"\"hat\"\":0.8,", "lacks a number for \"head\"")]
    [InlineData("boosts.csv", "gold_rush,Gold rush,More gold per hit point,hp_to_gold_multiplier,300,900,1.5",
        "gold_rush,Gold rush,Cheaper factories,factory_cost,300,900,0.8",
        "the price reductions \"cheap_factories\", \"gold_rush\" all target \"factory_cost\"")]
    [InlineData("boosts.csv", "hp_to_gold_multiplier,300", "welcome_back_prices,300", "whose value is not a Number stored with a fraction")]
    [InlineData("soldier_weapons.csv", "shotgun,bullet_2", "shotgun,bullet_3", "the bullet \"bullet_3\" this weapon fires has no factory")]
    [InlineData("rewards.csv", "boss_boost,boss_boost,boosts,production_boost", "boss_boost,boss_boost,boosts,speed_boost",
        "the boost \"speed_boost\" it rewards is not in boosts.json")]
    [InlineData("loot_packs.csv", "\"[\"\"boss_cash\"\"]\"", "\"[\"\"boss_coins\"\"]\"", "names the reward type \"boss_coins\", which no row of rewards.json has")]
    [InlineData("shop_packs.csv", "\"[\"\"shop_tokens\"\"]\"", "\"[\"\"shop_gems\"\"]\"", "the reward \"shop_gems\" it offers is not in rewards.json")]
    [InlineData("shop_packs.csv", "harbour_cash_3,harbour,cash,reward,\"[\"\"shop_tokens\"\"]\",4\n", "",
        "district \"harbour\" has 2 rows for the shop group \"cash\", whose 3 slots need one each")]
    [InlineData("shop_packs.csv", "city_boss_2,city,boss,boss,\"[\"\"shop_boss_small\"\"]\"", "city_boss_2,city,boss,reward,\"[\"\"shop_cash\"\"]\"",
        "the shop group \"boss\" holds boss slots, which show loot packs (type boss), not \"reward\" rows")]
    [InlineData("settings.csv", "shop_boss_minutes_to_hp,\"[1.5,3.0]\"", "shop_boss_minutes_to_hp,\"[1.5]\"",
        "has 1 entries; the shop's 2 boss slots need one each")]
    [InlineData("settings.csv", "rotation_time_tokens,7200\n", "", "settings.json has no row \"rotation_time_tokens\"")]
    [InlineData("tutorial_messages.csv", "5,The district is yours to defend.\n", "", "tutorial_messages.json has no row \"5\"")]
    [InlineData("cannon_weapons.csv", "cannon_basic,bullet_1", "cannon_basic,bullet_2", "the tutorial tops up \"bullet_1\"")]
    [InlineData("rewards.csv", "wave_gold,wave_cash,currency,gold,500", "wave_gold,wave_cash,currency,gold,250",
        "guarantees 250 gold, but the tutorial then has the player unlock the first factory (100) and the first soldier (200)")]
    [InlineData("soldier_progress_levels.csv", "1,25,25", "one,25,25", "its id must be its position, \"1\"")]
    [InlineData("districts.csv", "harbour,3", "harbour,4", "wave_hp_multipliers.json has 3 rows; a district of 4 bosses needs one per boss cycle")]
    public void ACopyWithOneThingWrongFailsWithAPreciseMessage(string file, string old, string replacement, string expected)
    {
        var sheets = CopyFixture(temp["sheets"], (file, old, replacement));
        // The changed sheet still imports, because its cells fit their column types; what is wrong
        // shows only when the stored objects are checked against what the game reads.
        Assert.Equal(0, Import(sheets, temp["content"]).Code);

        var (code, _, error) = Check(temp["content"]);

        Assert.Equal(1, code);
        Assert.Contains(expected, error);
    }

    [Fact]
    public void ACopyWithOneColumnRemovedFails()
    {
        // The column has to go from the header, the type row and the data row alike. A row left
        // with a different number of cells would already be turned down by the import. It is the
        // last column, hence the line break in each pattern.
        var sheets = CopyFixture(
            temp["sheets"],
            ("factory_1_productivity.row.csv", ",carry_speed\n", "\n"),
            ("factory_1_productivity.row.csv", ",Number\n", "\n"),
            ("factory_1_productivity.row.csv", ",3\n", "\n"));
        Assert.Equal(0, Import(sheets, temp["content"]).Code);

        var (code, _, error) = Check(temp["content"]);

        Assert.Equal(1, code);
        // The whole output is compared, so the one missing column must give one problem and no
        // follow-up messages.
        Assert.Equal(
            ["factory_1_productivity.json column \"carry_speed\" is missing (read by factories)", "1 problem."],
            error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    [Fact]
    public void AMissingObjectAndAnObjectOfTheWrongKindAreNamed()
    {
        var sheets = CopyFixture(temp["sheets"]);
        File.Delete(Path.Combine(sheets, "loot_packs.csv"));
        // The .row.csv ending makes the import store a sheet as a single row. Without it the same
        // cells are stored as a table, which gives an object of the wrong kind with unchanged
        // data.
        File.Move(Path.Combine(sheets, "cannon_cost.row.csv"), Path.Combine(sheets, "cannon_cost.csv"));
        Assert.Equal(0, Import(sheets, temp["content"]).Code);

        var (code, _, error) = Check(temp["content"]);

        Assert.Equal(1, code);
        // Both mistakes are in one copy, so this also shows that the check goes on after a missing
        // object.
        Assert.Contains("loot_packs.json is missing: Rewards.lootPacksData reads it as a table", error);
        Assert.Contains("cannon_cost.json is a table, but CannonManager.TurretCostData reads it as a row", error);
    }

    [Fact]
    public void AHandEditedCellThatContradictsItsColumnTypeIsFound()
    {
        Assert.Equal(0, Import(FixtureSheets, temp.Path).Code);
        var file = Path.Combine(temp.Path, "cannon_cost.json");
        // The stored file is edited directly, because the import would read 20 in a Number column
        // as a number and could not produce this text. If the pattern matched nothing, the check
        // would pass and the exit code below would give it away.
        File.WriteAllText(file, File.ReadAllText(file).Replace("\"soldier_damage_cost_start\":20.0", "\"soldier_damage_cost_start\":\"20\""));

        var (code, _, error) = Check(temp.Path);

        Assert.Equal(1, code);
        Assert.Contains("cannon_cost.json column \"soldier_damage_cost_start\" is a Number column but holds the text \"20\"", error);
    }
}
