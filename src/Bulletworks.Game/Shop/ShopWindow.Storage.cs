using Bulletworks.Game.Save.Records;

namespace Bulletworks.Game.Shop;

public sealed partial class ShopWindow
{
    public override StorableType GetStorableType() => StorableType.SHOP;

    /// <summary>
    /// One entry per known group type; the drawn groups come first, in the order they were added, and the
    /// entries of groups never drawn stay empty (no type, time 0, no ids).
    /// </summary>
    public override SaveData OnBeforeSave()
    {
        var n = groupDatas.Count + (owedBosses.Count > 0 ? 1 : 0);
        var data = new ShopData { slotIds = new string?[n], lastDrawTimes = new long[n], drawnIds = new string?[n][], offerBought = offerBought };
        var i = 0;
        foreach (var (type, d) in groupDatas)
        {
            if (d.lastDrawTime <= 0)
            {
                continue;
            }

            data.slotIds[i] = type;
            data.lastDrawTimes[i] = d.lastDrawTime;
            data.drawnIds[i] = [.. d.drawnIds ?? []];
            i++;
        }

        if (owedBosses.Count > 0)
        {
            data.slotIds[i] = OwedBossesType;
            data.lastDrawTimes[i] = Math.Max(Clock.UnixSeconds, 1);
            data.drawnIds[i] = OwedIds();
        }

        return data;
    }

    /// <summary>
    /// Restores the drawn groups. Entries without a type or a time are skipped; a type no group of the scene has
    /// is kept (and saved again) but never drawn, shown or counted for the shop button; missing or empty ids
    /// are read as "" (a slot that shows empty). Arrays of different lengths are read where they exist. The
    /// owed bosses' entry is read back as bosses to place again, not as a group.
    /// </summary>
    public override void OnAfterLoad(SaveData? data)
    {
        Init();
        offerBought = false;
        owedBosses.Clear();
        toRespawn.Clear();
        if (data is not ShopData shop)
        {
            return;
        }

        var types = shop.slotIds ?? [];
        for (var i = 0; i < types.Length; i++)
        {
            var time = shop.lastDrawTimes is { } times && i < times.Length ? times[i] : 0;
            if (string.IsNullOrEmpty(types[i]) || time <= 0)
            {
                continue;
            }

            var ids = shop.drawnIds is { } all && i < all.Length ? all[i] : null;
            if (types[i] == OwedBossesType)
            {
                ReadOwed(ids);
                continue;
            }

            groupDatas[types[i]!] = new GroupDrawData { lastDrawTime = time, drawnIds = [.. (ids ?? []).Select(id => id ?? string.Empty)] };
        }

        offerBought = shop.offerBought;
    }
}
