/*
 * Builds a fixed save graph and mirrors it into a parallel set of reference classes. Build
 * computes its values from indexes and constants, so repeated calls give equal content.
 * ToReference walks such a graph recursively by reflection, asking ReferenceType for the
 * counterpart of each class or array element. The two sets are tied together by class and field
 * names, so a rename on one side must be matched on the other.
 */
using System.Reflection;
using Bulletworks.Game.Save;
using Bulletworks.Game.Save.Format;
using Bulletworks.Game.Save.Records;

namespace Bulletworks.Bench;

/// <summary>
/// A full ten-record save as a game well into play writes it: twenty currencies, three rewards paid by each of
/// 33 collected waves, eight soldiers with twelve weapons each, ten factories, twelve boosts, six shop groups and
/// a handful of token spots.
/// </summary>
internal static class SaveBenchmarkGraph
{
    public static SavedGame Build()
    {
        // Weapon indexes: soldier i holds weapon w at level (w + i) % 4, so soldier 1 starts 1, 2,
        // 3, 0 and levels stay within 0 to 3.
        var weapons = Enumerable.Range(0, 12).ToArray();
        // Crossed with waves 1 to 33 below, these give 99 paid entries; waves 34 to 36 are still
        // waiting in wavesToCollect.
        string[] paid = ["wave_gold", "d4_wave_extra", "wave_bullets_4"];
        return new SavedGame
        {
            datas =
            [
                new CurrencyData { values = [.. Enumerable.Range(0, 20).Select(i => new SingleCurrencyData { key = $"currency_{i}", value = 1000.5 * i })] },
                new WaveData
                {
                    currentDistrict = "district_4", currentWave = 37, enemiesToSpawn = 11, spawnBoss = false, wavesToCollect = [34, 35, 36],
                    paidRewards = [.. Enumerable.Range(1, 33).SelectMany(w => paid.Select(r => new SinglePaidRewardData { wave = w, reward = r, amount = 150.5 * w }))],
                },
                new BoostData { values = [.. Enumerable.Range(0, 12).Select(i => new SingleBoostData { key = $"boost_{i}", value = i % 3 == 0 ? i : 1_767_000_000 + i })] },
                new SoldierData { soldiers = [.. Enumerable.Range(0, 8).Select(i => new SingleSoldierData { speedLevel = 10 + i, damageLevel = 12 + i, weaponLevels = [.. weapons.Select(w => (w + i) % 4)], selectedWeapon = i % 12 })] },
                new FactoryData { factories = [.. Enumerable.Range(0, 10).Select(i => new SingleFactoryData { prodLevel = 30 - i, carryLevel = 25 - i, produced = 12.75 * i })] },
                new IdleData { dpm = 123_456.25, lastSaveTime = 1_767_000_000 },
                new CannonData { damageLevel = 21, speedLevel = 17 },
                new ShopData
                {
                    slotIds = ["bullets", "boosts", "weapons", "tokens", "offer", null],
                    lastDrawTimes = [1_767_000_000, 1_766_999_000, 1_766_998_000, 1_766_997_000, 1_766_996_000, 0],
                    drawnIds = [.. Enumerable.Range(0, 5).Select(g => Enumerable.Range(0, 4).Select(i => (string?)$"pack_{g}_{i}").ToArray()), null],
                    offerBought = true,
                },
                new TokenData { values = [.. Enumerable.Range(0, 6).Select(i => new SingleTokenData { key = $"spot_{i}", value = i })] },
                new TutorialData { step = TutorialData.FinishedStep },
            ],
        };
    }

    /// <summary>The same graph in the serializable reference classes, copied by class and field name.</summary>
    public static object ToReference(object? value)
    {
        switch (value)
        {
            case null:
                return null!;
            // Immutable values pass through as they are. Another primitive type needs adding here,
            // since the field copy below would leave it at its default.
            case string or int or long or double or bool:
                return value;
            case Storable.StorableType type:
                // The two enums are unrelated types, so the value crosses by number and both must
                // number their members alike.
                return (SaveReference.Storable.StorableType)(int)type;
            case Array array:
                // The element type comes from the array, not its contents, so empty arrays and
                // null elements keep the right type.
                var copy = Array.CreateInstance(ReferenceType(array.GetType().GetElementType()!), array.Length);
                for (var i = 0; i < array.Length; i++)
                {
                    copy.SetValue(ToReference(array.GetValue(i)), i);
                }

                return copy;
        }

        var target = Activator.CreateInstance(ReferenceType(value.GetType()))!;
        foreach (var field in value.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public))
        {
            // GetField on a derived class does not return a base class's private fields, hence the
            // second lookup on SaveData itself. A name found in neither place makes SetValue
            // throw.
            var into = target.GetType().GetField(field.Name, BindingFlags.Instance | BindingFlags.Public)
                ?? typeof(SaveReference.SaveData).GetField(field.Name, BindingFlags.Instance | BindingFlags.NonPublic)!;
            into.SetValue(target, ToReference(field.GetValue(value)));
        }

        return target;
    }

    /// <summary>
    /// Arrays are unwrapped one level per call, so string[][] comes back as string[][]. Types
    /// outside SavedGame's namespace map to themselves; the others are looked up by their layout
    /// name, or by class name when the layout gives none.
    /// </summary>
    private static Type ReferenceType(Type type) => type.IsArray
        ? ReferenceType(type.GetElementType()!).MakeArrayType()
        : type.Namespace == typeof(SavedGame).Namespace ? typeof(SaveReference.Save).Assembly.GetType($"{typeof(SaveReference.Save).Namespace}.{SaveLayout.For(type)?.Name ?? type.Name}")! : type;
}
