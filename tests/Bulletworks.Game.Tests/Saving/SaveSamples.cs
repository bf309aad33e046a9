/*
 * Builds SavedGame graphs that the save tests write, read back and compare, chosen either by name
 * through Build or directly through Full and Fresh. Canonical lists the graphs that must survive a
 * round trip unchanged, and Names adds the sparse one, whose records move. The graphs cover a full
 * game, a new one, missing and empty arrays, shared objects, extreme numbers and long runs of
 * nulls. The methods make new objects on each call, so a test may change its copy without touching
 * another's.
 */
using Bulletworks.Game.Save.Records;

namespace Bulletworks.Game.Tests.Saving;

/// <summary>Save graphs for the format tests, by name.</summary>
internal static class SaveSamples
{
    /// <summary>Graphs the reader gives back unchanged.</summary>
    public static readonly string[] Canonical = ["full", "fresh", "empty", "no-slots", "shared-strings", "odd-values", "many-nulls"];

    /// <summary>Every graph, including one with empty slots between records, which the reader moves to the end.</summary>
    public static readonly string[] Names = [.. Canonical, "sparse"];

    /// <summary>
    /// A new graph needs an arm here as well as its name in Canonical or Names, as an unlisted arm
    /// is never reached by a test that walks the lists. For 'sparse', [null, tutorial, null, null,
    /// cannon, null] should read back as tutorial, cannon and four nulls. A graph whose records
    /// move like that must stay out of Canonical. Note that 'empty' has an array of no slots, while
    /// 'no-slots' sets no array at all.
    /// </summary>
    public static SavedGame Build(string name) => name switch
    {
        "full" => Full(),
        "fresh" => Fresh(),
        "empty" => new SavedGame { datas = [] },
        "no-slots" => new SavedGame(),
        "sparse" => new SavedGame { datas = [null, new TutorialData { step = 3 }, null, null, new CannonData { damageLevel = 2, speedLevel = 5 }, null] },
        "shared-strings" => SharedStrings(),
        "odd-values" => OddValues(),
        "many-nulls" => ManyNulls(),
        _ => throw new ArgumentOutOfRangeException(nameof(name), name, null),
    };

    /// <summary>All eleven records as a game in progress writes them, in a slot order that is not type order.</summary>
    public static SavedGame Full() => new()
    {
        datas =
        [
            new TutorialData { step = TutorialData.FinishedStep },
            new CurrencyData { values = [Currency("gold", 152_340.75), Currency("token", 12), Currency("bullet_1", 830.5), Currency("bullet_2", 0), Currency("weapon_2", 3)] },
            new WaveData
            {
                currentDistrict = "district_2", currentWave = 17, enemiesToSpawn = 6, spawnBoss = true, wavesToCollect = [15, 16],
                regularDamage = 120.5,
                waveSeconds = 42.5,
                liveEnemies =
                [
                    new SingleEnemyData { x = 27.5, z = 14.25, fromX = 27.5, fromZ = 21.0, walked = 3.5, health = 80, runner = true, fullHealth = 100 },
                    new SingleEnemyData { x = 29.0, z = 18.0, fromX = 29.0, fromZ = 19.5, walked = 1.25, health = 2400, boss = true, fullHealth = 3000 },
                ],
                paidRewards =
                [
                    new SinglePaidRewardData { wave = 13, reward = "wave_gold", amount = 5_120.5 },
                    new SinglePaidRewardData { wave = 14, reward = "wave_gold", amount = 6_400 },
                    new SinglePaidRewardData { wave = 14, reward = "boss_tokens", amount = 2 },
                ],
            },
            new BoostData { values = [new SingleBoostData { key = "boost_production", value = 1_767_000_123 }, new SingleBoostData { key = "perm_damage", value = 4 }] },
            new SoldierData
            {
                soldiers =
                [
                    new SingleSoldierData { speedLevel = 12, damageLevel = 15, weaponLevels = [3, 1, 0, 0, 0, 0], selectedWeapon = 1 },
                    new SingleSoldierData { speedLevel = 1, damageLevel = 1, weaponLevels = [1, 0, 0, 0, 0, 0], selectedWeapon = 0 },
                    new SingleSoldierData { speedLevel = 0, damageLevel = 0, weaponLevels = [0, 0, 0, 0, 0, 0], selectedWeapon = 0 },
                ],
            },
            new FactoryData
            {
                factories =
                [
                    new SingleFactoryData { prodLevel = 25, carryLevel = 20, produced = 41.25 },
                    new SingleFactoryData { prodLevel = 3, carryLevel = 2, produced = 0 },
                    new SingleFactoryData { prodLevel = 0, carryLevel = 0, produced = 0 },
                ],
            },
            new IdleData { dpm = 18_234.5, lastSaveTime = 1_767_000_000 },
            new CannonData { damageLevel = 9, speedLevel = 7 },
            new ShopData
            {
                slotIds = ["bullets", "boosts", null],
                lastDrawTimes = [1_767_000_000, 1_766_990_000, 0],
                drawnIds = [["bullets_pack_1", "bullets_pack_2", "bullets_pack_3"], ["boost_production"], null],
                offerBought = true,
            },
            new TokenData { values = [new SingleTokenData { key = "prestige", value = 2 }, new SingleTokenData { key = "boost_damage", value = 1 }] },
            new StatisticsData
            {
                playedSeconds = 5432.25,
                enemiesKilled = 812,
                bossesBeaten = 3,
                goldEarned = 98_765.5,
                goldSpent = 97_000,
                bulletsMade = 40_000,
                bulletsShot = 39_100.5,
                cannonShots = 220,
                prestiges = 1,
                tokensEarned = 14,
                tokensSpent = 9,
                idleGold = 1500,
                bestWaves = [new BestWaveData { key = "district_1", value = 30 }, new BestWaveData { key = "district_2", value = 7 }],
            },
        ],
    };

    /// <summary>Every record as components that have just started write it: no entries, null arrays.</summary>
    public static SavedGame Fresh() => new()
    {
        datas =
        [
            new CurrencyData(), new WaveData(), new BoostData(), new SoldierData(), new FactoryData(),
            new IdleData(), new CannonData(), new ShopData(), new TokenData(), new TutorialData(), new StatisticsData(),
        ],
    };

    /// <summary>
    /// Takes a non-null key, unlike the helper of the same name in SaveReaderTests, because graphs
    /// built here are meant to be read back whole. SaveSystemTests.Gold uses it too.
    /// </summary>
    public static SingleCurrencyData Currency(string key, double value) => new() { key = key, value = value };

    private static SavedGame SharedStrings()
    {
        // One string object serves as the key of a currency and of a boost, so the same reference
        // crosses from one record to another.
        var gold = "gold";
        // Building the string from a span gives a new object that is not the literal itself. The
        // graph then shares a string made at run time, which is used once as the current district
        // and twice among the slot ids.
        var district = new string("district_1".AsSpan());
        // The same array object stands twice in drawnIds, so sharing is tested for arrays as well
        // as for strings.
        var ids = new[] { "a", "b" };
        // Equal content must come back wherever a shared object was used. The last drawn list adds
        // an empty string and characters that take two, three and four bytes in UTF-8, so a length
        // counted in characters would not match one counted in bytes. The empty arrays for
        // wavesToCollect and lastDrawTimes must not come back as null.
        return new SavedGame
        {
            datas =
            [
                new CurrencyData { values = [Currency(gold, 1), Currency("token", 3)] },
                new BoostData { values = [new SingleBoostData { key = gold, value = 2 }] },
                new WaveData { currentDistrict = district, wavesToCollect = [] },
                new ShopData { slotIds = [district, district, "x"], lastDrawTimes = [], drawnIds = [ids, ids, ["é 漢字 🙂", ""]] },
            ],
        };
    }

    /// <summary>
    /// These values sit at the edges of their types. A comparison with == would fail on NaN, which
    /// is not equal to itself, and would miss a lost sign, since -0.0 == 0.0. Epsilon is the
    /// smallest double above zero and vanishes if it is rounded. The integers go to both ends of
    /// their range, and the null district must stay null and not turn into an empty string.
    /// </summary>
    private static SavedGame OddValues() => new()
    {
        datas =
        [
            new CurrencyData { values = [Currency("nan", double.NaN), Currency("inf", double.PositiveInfinity), Currency("neg", -0.0), Currency("max", double.MaxValue), Currency("tiny", double.Epsilon)] },
            new IdleData { dpm = 1e-300, lastSaveTime = long.MinValue },
            new WaveData { currentDistrict = null, currentWave = int.MinValue, enemiesToSpawn = int.MaxValue, wavesToCollect = [int.MaxValue, -1, 0] },
            new TutorialData { step = -1 },
        ],
    };

    // Long runs of empty slots and entries, written as one null record of the longer kind.
    private static SavedGame ManyNulls()
    {
        // Two of the 300 slots get a record, which leaves a run of 298 nulls at the end. A count
        // held in one byte stops at 255, so a shorter array would no longer need the longer kind
        // of null record.
        var datas = new SaveData?[300];
        // The 260 null ids also pass 255, this time inside a record. The three inner arrays of
        // drawnIds are null rather than empty, and lastDrawTimes holds two zeros, which are values
        // and not nulls.
        datas[0] = new ShopData { slotIds = new string?[260], drawnIds = new string?[]?[3], lastDrawTimes = new long[2] };
        // Single nulls on both sides of a factory check the shortest run, and that entries in a
        // record keep their index: the factory must still be at index 1.
        datas[1] = new FactoryData { factories = [null, new SingleFactoryData { prodLevel = 1 }, null] };
        return new SavedGame { datas = datas };
    }
}
