using System.Numerics;
using Bulletworks.Engine.Scenes;
using Bulletworks.Game.Boosts;
using Bulletworks.Game.Content;
using Bulletworks.Game.Economy;
using Bulletworks.Game.Production;
using Bulletworks.Game.Shell;
using Bulletworks.Game.Waves;

namespace Bulletworks.Game.Rewards;

/// <summary>
/// The reward drawer: every wave, boss, district and shop reward is drawn and paid here. A reward is a row of
/// <see cref="rewardsData"/>; rows of one reward type are tried last row first, each with a chance that rises
/// every time it is passed over (<see cref="drawCounts"/>), and the first row that wins is drawn. Loot packs
/// (<see cref="lootPacksData"/>) list reward types, one draw each. The amount of a reward is worked out when it
/// is drawn (<see cref="GetValue"/>) and paid by <see cref="ApplyReward(DrawnReward, string)"/>.
/// </summary>
public sealed partial class Rewards : Component
{
    /// <summary>The reward table ("id", "type", "reward_type", "reward_target", "reward_value", chances, "rarity"); set in the scene.</summary>
    public ContentDataTable? rewardsData;

    /// <summary>The loot-pack table ("id", "district", "reward_type", "reward_type_list"); set in the scene.</summary>
    public ContentDataTable? lootPacksData;

    /// <summary>Neighbours on the same entity, taken when first enabled unless the scene set them.</summary>
    public Settings? settings;

    public MainMenuManager? mainMenu;

    public CurrencyManager? currencies;

    public BoostManager? boosts;

    /// <summary>The army's damage per minute, which prices the idle rewards; none reads as 0.</summary>
    public IDamagePerMinute? dpm;

    /// <summary>The factory row, which prices the bullet rewards.</summary>
    public Factories? factories;

    /// <summary>Per reward row id: draws in a row that passed the row over since it was last drawn. Not saved.</summary>
    public readonly Dictionary<string, int> drawCounts = new(StringComparer.Ordinal);

    /// <summary>Rewards lying on the battlefield, not picked up yet; emptied with the scene (untapped drops are lost).</summary>
    public readonly List<Drop> drops = [];

    /// <summary>Where rewards drawn with a drop position come to rest on the battlefield; set in the scene.</summary>
    public Entity? rewardDropPosition;

    /// <summary>The source of every chance roll; a scene or a test may seed it.</summary>
    public Random random = new();

    /// <summary>Where dropped containers hop to and land; apart from <see cref="random"/> so looks never shift a roll.</summary>
    public Random dropRandom = new();

    /// <summary>Draws the reward types of the pack with id <paramref name="lootPackId"/>; a pack id without a row fails.</summary>
    public List<DrawnReward> DropLootPack(Vector3? target, string lootPackId, string source)
    {
        var pack = RequireTable(lootPacksData, nameof(lootPacksData)).GetRow(lootPackId)
            ?? throw new ContentMissingException($"The loot pack \"{lootPackId}\" has no row in {lootPacksData!.Describe()}.");
        return DrawReward(pack["reward_type_list"], source, target);
    }

    /// <summary>
    /// Draws the pack of kind <paramref name="packType"/> ("wave", "boss") of a district by number: the packs of
    /// the district and kind in table order, the one at (<paramref name="packNum"/> − 1) mod their count, so they
    /// repeat when there are more waves than packs. A district without packs of the kind fails.
    /// </summary>
    public List<DrawnReward> DropLootPack(Vector3? target, string districtId, string packType, int packNum, string source)
    {
        var pack = PackOf(RequireTable(lootPacksData, nameof(lootPacksData)), districtId, packType, packNum)
            ?? throw new ContentMissingException($"The district \"{districtId}\" has no \"{packType}\" loot packs in {lootPacksData!.Describe()}.");
        return DropLootPack(target, pack["id"].ToText(), source);
    }

    // The district's pack of the kind by number: the one at (number - 1) mod their count, in table order.
    private static ContentRow? PackOf(ContentDataTable packsTable, string districtId, string packType, int packNum)
    {
        var packs = packsTable.data.CNTWhere("district", districtId).CNTWhere("reward_type", packType);
        if (packs.Count == 0)
        {
            return null;
        }

        var index = (packNum - 1) % packs.Count;
        return packs[index < 0 ? index + packs.Count : index];
    }

    private ContentDataTable RequireTable(ContentDataTable? table, string field) =>
        table ?? throw new ContentMissingException($"The reward drawer on '{Name}' has no {field} table.");
}
