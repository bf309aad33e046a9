/*
 * Lists in compact form what the game reads and expands it into single requirements. Objects
 * drives CheckObjects, which tests that each object exists, has the right kind and, for a table,
 * has rows. Parameters and Cells are flattened once by Expand into All, which CheckRequirements
 * walks cell by cell. That walk says nothing about an object it cannot find, so an object named in
 * Cells needs its own entry in Objects as well.
 */
namespace Bulletworks.ContentImport.Checking;

/// <summary>
/// Every content object, row and column the game reads, with the value it must hold. One line per object,
/// row and value kind; the columns of a line are separated by blanks. The content check walks this table.
/// </summary>
public static class ContentRequirements
{
    /// <summary>
    /// For objects of kind "table": the cell is checked in each row of the table.
    /// </summary>
    private const string Every = ContentRequirement.EveryRow;
    /// <summary>
    /// For objects of kind "row". CheckRequirements has no case for One on a table or Every on a
    /// single row, so a wrong pairing here is skipped without a message.
    /// </summary>
    private const string One = ContentRequirement.TheRow;

    /// <summary>
    /// Kind is compared with the loaded content's Kind, and Holder only appears in messages. A name
    /// with "*" is satisfied by one match or more, and the matches are then checked one by one for
    /// their kind.
    /// </summary>
    public static readonly IReadOnlyList<ContentObjectRequirement> Objects =
    [
        new("settings", "table", "Settings.settingsData, MapManager.settings"),
        new("start_values", "table", "CurrencyManager.startValues"),
        new("boosts", "table", "BoostManager.boostsTable"),
        new("districts", "table", "Enemies.districts, MapManager.districts"),
        new("wave_hp_multipliers", "table", "Enemies.waveHPMultipliers"),
        new("rewards", "table", "Rewards.rewardsData"),
        new("loot_packs", "table", "Rewards.lootPacksData"),
        new("shop_packs", "table", "ShopWindow.shopPacks"),
        new("tutorial_messages", "table", "LocalTutorial.tutorialMessagesTable"),
        new("factory_*_productivity", "row", "FactoryManager.FactoryProductivityData"),
        new("factory_*_cost", "row", "FactoryManager.FactoryCostData"),
        new("factory_progress_levels", "table", "FactoryManager.ProgressLevels"),
        new("soldier_weapons", "table", "SoldierManager.WeaponDataTable"),
        new("soldier_*_cost", "row", "SoldierManager.SoldierCostData"),
        new("soldier_progress_levels", "table", "SoldierManager.ProgressLevels"),
        new("cannon_weapons", "table", "CannonManager.WeaponDataTable"),
        new("cannon_cost", "row", "CannonManager.TurretCostData"),
        new("cannon_progress_levels", "table", "CannonManager.ProgressLevels"),
    ];

    /// <summary>The parameters, all in column "value" of "settings" (the "rotation_time_" rows follow from the shop packs).</summary>
    private static readonly (string Rows, Need Need, string Reader)[] Parameters =
    [
        ("boss_appear wave_start_count wave_increase spawns_per_minute wave_hp_start wave_hp_increase boss_fight_time boss_hp_max_seconds", Need.Number, "wave controller"),
        ("hp_to_gold_multiplier", Need.Number, "wave controller, idle earnings, rewards"),
        ("destroyvariant1 destroyvariant2 destroyvariant3 destroyvariant4 destroyvariant5 destroyvariant6 destroyvariant7", Need.PartFractions, "enemy units"),
        ("soldier_particle_speed soldier_particle_scale sentry_gun_particle_speed centry_gun_particle_scale", Need.Number, "shot particles"),
        ("soldier_max_shoot_speed_per_second", Need.Number, "shot particles, cannon"),
        ("min_aim_distance sight_snap_To_Enemy_Speed sight_rotation_speed_aimed_true sight_rotation_speed_aimed_false", Need.Number, "cannon"),
        ("sight_scale_aimed_true sight_scale_aimed_false", Need.Number, "cannon"),
        ("wpn_parts_upgrade", Need.Number, "weapon cards, reward cards"),
        ("boost_part_upgrade", Need.Number, "boosts, boost windows"),
        ("prestige_rewards_price", Need.Number, "prestige window"),
        ("welcome_back_prices", Need.NumberArray, "idle earnings"),
        ("shop_boss_minutes_to_hp", Need.NumberArray, "shop boss slots"),
        ("rotation_time_offer", Need.Numeric, "shop rotation"),
    ];

    /// <summary>
    /// A line stands for as many requirements as it has columns: "init prestige" of "start_values"
    /// becomes two. Need decides how strict the check is. Numeric takes any numeric cell, while
    /// Number, as used in Parameters, also refuses one stored without a fraction. TextOrNumber
    /// suits ids that may be written as 1 or "1". A column that a table's rows may leave out or
    /// leave empty cannot be listed here, because a missing or null cell is reported whatever the
    /// need.
    /// </summary>
    private static readonly (string Object, string Row, string Columns, Need Need, string Reader)[] Cells =
    [
        ("settings", Every, "id", Need.Text, "Settings.GetParam"),
        ("start_values", Every, "id", Need.Text, "currencies"),
        ("start_values", Every, "init prestige", Need.Numeric, "currencies"),
        ("boosts", Every, "id name desc target", Need.Text, "boosts"),
        ("boosts", Every, "boost_time boost_max_time boost_value boost_increase cost cost_increase", Need.Numeric, "boosts"),
        ("districts", Every, "id", Need.Text, "wave controller, map"),
        ("districts", Every, "boss_to_complete", Need.Numeric, "wave controller, map"),
        ("districts", Every, "rewards bonus_rewards", Need.TextArray, "prestige rewards"),
        ("wave_hp_multipliers", Every, "multiplier", Need.Numeric, "wave controller"),
        ("rewards", Every, "id type reward_type reward_target rarity", Need.Text, "rewards"),
        ("rewards", Every, "reward_value reward_chance reward_chance_increase", Need.Numeric, "rewards"),
        ("rewards", Every, "discount", Need.TextOrNumber, "shop slots"),
        ("loot_packs", Every, "id district reward_type", Need.Text, "rewards"),
        ("loot_packs", Every, "reward_type_list", Need.TextArray, "rewards"),
        ("shop_packs", Every, "id district slot type", Need.Text, "shop"),
        ("shop_packs", Every, "target", Need.TextArray, "shop"),
        ("shop_packs", Every, "price", Need.Numeric, "shop slots"),
        ("tutorial_messages", Every, "id", Need.TextOrNumber, "tutorial"),
        ("tutorial_messages", Every, "message", Need.Text, "tutorial"),
        ("factory_*_productivity", One, "production_start production_increase factory_speed carry_start carry_increase carry_speed", Need.Numeric, "factories"),
        ("factory_*_cost", One, "id produces", Need.Text, "factories"),
        ("factory_*_cost", One, "unlock_cost production_cost_start production_cost_increase carry_cost_start carry_cost_increase", Need.Numeric, "factories"),
        ("factory_progress_levels", Every, "bullet_factory_production bullet_factory_carry carry_amount increase", Need.Numeric, "factories"),
        ("soldier_weapons", Every, "id bullet weapon_name", Need.Text, "soldiers"),
        ("soldier_weapons", Every, "soldier_damage soldier_damage_increase soldier_speed soldier_speed_increase base_speed_freq", Need.Numeric, "soldiers"),
        ("soldier_*_cost", One, "id", Need.Text, "soldiers"),
        ("soldier_*_cost", One, "soldier_unlock_cost soldier_damage_cost_start soldier_damage_cost_increase soldier_speed_cost_start soldier_speed_cost_increase", Need.Numeric, "soldiers"),
        ("soldier_progress_levels", Every, "id", Need.TextOrNumber, "soldiers"),
        ("soldier_progress_levels", Every, "soldier_damage soldier_speed speed_increase increase", Need.Numeric, "soldiers"),
        ("cannon_weapons", Every, "id bullet", Need.Text, "cannon"),
        ("cannon_weapons", Every, "damage damage_increase speed speed_increase", Need.Numeric, "cannon"),
        ("cannon_cost", One, "id", Need.Text, "cannon"),
        ("cannon_cost", One, "soldier_damage_cost_start soldier_damage_cost_increase soldier_speed_cost_start soldier_speed_cost_increase", Need.Numeric, "cannon"),
        ("cannon_progress_levels", Every, "turret_damage turret_speed increase", Need.Numeric, "cannon"),
    ];

    /// <summary>The cell requirements, one per object, row and column.</summary>
    public static IReadOnlyList<ContentRequirement> All { get; } = Expand();

    /// <summary>
    /// Runs from the initializer of All. Static initializers run in textual order, so Parameters
    /// and Cells must stay declared above All; below it they would still be null here, and the
    /// class would fail to initialize on first use.
    /// </summary>
    private static List<ContentRequirement> Expand()
    {
        var all = new List<ContentRequirement>();
        // Here the split words are row ids, not columns. The "value" column holds numbers, arrays
        // and objects side by side, so its need is set row by row instead of once for the column.
        foreach (var (rows, need, reader) in Parameters)
        {
            all.AddRange(Split(rows).Select(row => new ContentRequirement("settings", row, "value", need, reader)));
        }

        // Parameters come before Cells in the result, and problems are reported in that order. A
        // pattern such as "factory_*_cost" is kept as it is; CheckRequirements matches it against
        // the loaded objects, so a new factory's cost row is covered without a new line.
        foreach (var (obj, row, columns, need, reader) in Cells)
        {
            all.AddRange(Split(columns).Select(column => new ContentRequirement(obj, row, column, need, reader)));
        }

        return all;
    }

    /// <summary>
    /// Dropping empty entries lets a doubled blank in a line pass; otherwise it would become a
    /// requirement with an empty name. Only the blank separates, so a tab would become part of a
    /// name.
    /// </summary>
    private static string[] Split(string words) => words.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
