using Bulletworks.Game.Waves;

namespace Bulletworks.Game.Shop;

public sealed partial class ShopWindow
{
    /// <summary>
    /// The saved entry that holds the shop bosses bought and not yet beaten: it stands among the groups' entries
    /// under this type (a type no group has), each id reading "slot:pack" (the boss slot's index, its loot pack).
    /// </summary>
    public const string OwedBossesType = "owed_bosses";

    /// <summary>The shop bosses bought and not yet beaten, in the order they were bought: paid for, so kept over a quit.</summary>
    public readonly List<OwedBoss> owedBosses = [];

    // Bosses read from the save, placed on the battlefield at the first frame the waves run after the load.
    private readonly List<OwedBoss> toRespawn = [];

    /// <summary>
    /// Places the bought boss of slot <paramref name="slotIndex"/> with the loot pack <paramref name="packId"/>,
    /// sized by the army's damage now, and keeps it owed until it is beaten.
    /// </summary>
    public void SummonBoss(string packId, int slotIndex, double minutes)
    {
        var owed = new OwedBoss(packId, slotIndex);
        owedBosses.Add(owed);
        Place(owed, minutes);
    }

    private void Place(OwedBoss owed, double minutes)
    {
        if (enemies == null)
        {
            Log.Error($"The shop on '{Name}' has no waves; the bought boss \"{owed.PackId}\" stays owed.");
            return;
        }

        var before = enemies.enemies.Count;
        enemies.SpawnShopBoss(owed.PackId, minutes, owed.SlotIndex);
        if (enemies.enemies.Count > before && enemies.enemies[^1].GetComponent<OptimizeEnemy>() is { } boss)
        {
            boss.OnDeath.Add(_ => owedBosses.Remove(owed));
        }
    }

    // The bosses a load brought back, once the waves are there to take them.
    private void RespawnOwedBosses()
    {
        if (toRespawn.Count == 0 || enemies == null || settings == null)
        {
            return;
        }

        foreach (var owed in toRespawn)
        {
            owedBosses.Add(owed);
            Place(owed, ShopBossSlot.MinutesOf(settings, owed.SlotIndex, Log));
        }

        toRespawn.Clear();
    }

    private string?[] OwedIds() => [.. owedBosses.Select(b => $"{b.SlotIndex}:{b.PackId}")];

    // Ids that do not read "slot:pack" with a pack are skipped (logged); nothing else of the save is lost.
    private void ReadOwed(string?[]? ids)
    {
        foreach (var id in ids ?? [])
        {
            var colon = id?.IndexOf(':') ?? -1;
            if (id != null && colon > 0 && colon < id.Length - 1 && int.TryParse(id.AsSpan(0, colon), out var slot) && slot >= 0)
            {
                toRespawn.Add(new OwedBoss(id[(colon + 1)..], slot));
            }
            else
            {
                Log.Warning($"The shop's saved boss \"{id}\" cannot be read; it is skipped.");
            }
        }
    }
}

/// <summary>A shop boss bought and not yet beaten: its loot pack and the boss slot it was bought from.</summary>
public sealed record OwedBoss(string PackId, int SlotIndex);
