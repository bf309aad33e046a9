/*
 * Declares, as one table, which classes the save file holds and how each stored member maps to a
 * field of the game's data objects. The typed builders turn each line into a StoredMember with a
 * fixed name, a kind and a getter and setter; SaveLayout then indexes the finished table by name,
 * by type and by storage type. The reader walks a class's members in this table and looks each up
 * by name in the file. The quoted names therefore belong to the format, while the fields in the
 * lambdas can be renamed freely.
 */
using Bulletworks.Game.Save.Records;
namespace Bulletworks.Game.Save.Format;

// The classes in the order of their storage types, each followed by its entry class. Member order is file order.
internal static partial class SaveLayout
{
    /// <summary>
    /// Runs from the initializer of Classes, before the lookup dictionaries exist, so nothing here
    /// may call Find or For. A repeated name, type or storage type makes building those
    /// dictionaries throw. Entry needs exactly one Key, and an element class name must match a
    /// listed class; SaveData alone has no entry, being the base of the classes added through
    /// Record. Record appends the storage type last, so WaveData's ten members become eleven. A
    /// member added here keeps its default when an older file lacks it; one removed is reported as
    /// unknown and dropped when an older file has it.
    /// </summary>
    private static StoredClass[] BuildClasses() =>
    [
        Class<SavedGame>("Save", Records<SavedGame, SaveData>("datas", "SaveData", s => s.datas, (s, v) => s.datas = v)),

        Record<CurrencyData>(
            "CurrencyData",
            Keyed<CurrencyData, SingleCurrencyData>("values", "SingleCurrencyData", d => d.values, (d, v) => d.values = v)),
        Entry<SingleCurrencyData>(
            "SingleCurrencyData",
            Key<SingleCurrencyData>(e => e.key, (e, v) => e.key = v),
            Double<SingleCurrencyData>("value", e => e.value, (e, v) => e.value = v)),

        Record<WaveData>(
            "WaveData",
            String<WaveData>("currentDistrict", d => d.currentDistrict, (d, v) => d.currentDistrict = v),
            Int32<WaveData>("currentWave", d => d.currentWave, (d, v) => d.currentWave = v),
            Int32<WaveData>("enemiesToSpawn", d => d.enemiesToSpawn, (d, v) => d.enemiesToSpawn = v),
            Boolean<WaveData>("spawnBoss", d => d.spawnBoss, (d, v) => d.spawnBoss = v),
            Int32s<WaveData>("wavesToCollect", d => d.wavesToCollect, (d, v) => d.wavesToCollect = v),
            Double<WaveData>("regularDamage", d => d.regularDamage, (d, v) => d.regularDamage = v),
            Double<WaveData>("bossDamage", d => d.bossDamage, (d, v) => d.bossDamage = v),
            Records<WaveData, SingleEnemyData>("liveEnemies", "SingleEnemyData", d => d.liveEnemies, (d, v) => d.liveEnemies = v),
            Double<WaveData>("waveSeconds", d => d.waveSeconds, (d, v) => d.waveSeconds = v),
            Records<WaveData, SinglePaidRewardData>("paidRewards", "SinglePaidRewardData", d => d.paidRewards, (d, v) => d.paidRewards = v)),
        Class<SingleEnemyData>(
            "SingleEnemyData",
            Double<SingleEnemyData>("x", e => e.x, (e, v) => e.x = v),
            Double<SingleEnemyData>("z", e => e.z, (e, v) => e.z = v),
            Double<SingleEnemyData>("fromX", e => e.fromX, (e, v) => e.fromX = v),
            Double<SingleEnemyData>("fromZ", e => e.fromZ, (e, v) => e.fromZ = v),
            Double<SingleEnemyData>("walked", e => e.walked, (e, v) => e.walked = v),
            Double<SingleEnemyData>("health", e => e.health, (e, v) => e.health = v),
            Boolean<SingleEnemyData>("runner", e => e.runner, (e, v) => e.runner = v),
            Boolean<SingleEnemyData>("boss", e => e.boss, (e, v) => e.boss = v),
            Double<SingleEnemyData>("fullHealth", e => e.fullHealth, (e, v) => e.fullHealth = v)),
        Class<SinglePaidRewardData>(
            "SinglePaidRewardData",
            Int32<SinglePaidRewardData>("wave", e => e.wave, (e, v) => e.wave = v),
            String<SinglePaidRewardData>("reward", e => e.reward, (e, v) => e.reward = v),
            Double<SinglePaidRewardData>("amount", e => e.amount, (e, v) => e.amount = v)),

        Record<BoostData>(
            "BoostData",
            Keyed<BoostData, SingleBoostData>("values", "SingleBoostData", d => d.values, (d, v) => d.values = v)),
        Entry<SingleBoostData>(
            "SingleBoostData",
            Key<SingleBoostData>(e => e.key, (e, v) => e.key = v),
            Int64<SingleBoostData>("value", e => e.value, (e, v) => e.value = v)),

        Record<SoldierData>(
            "SoldierData",
            Records<SoldierData, SingleSoldierData>("soldiers", "SingleSoldierData", d => d.soldiers, (d, v) => d.soldiers = v)),
        Class<SingleSoldierData>(
            "SingleSoldierData",
            Int32<SingleSoldierData>("speedLevel", e => e.speedLevel, (e, v) => e.speedLevel = v),
            Int32<SingleSoldierData>("damageLevel", e => e.damageLevel, (e, v) => e.damageLevel = v),
            Int32s<SingleSoldierData>("weaponLevels", e => e.weaponLevels, (e, v) => e.weaponLevels = v),
            Int32<SingleSoldierData>("selectedWeapon", e => e.selectedWeapon, (e, v) => e.selectedWeapon = v)),

        Record<FactoryData>(
            "FactoryData",
            Records<FactoryData, SingleFactoryData>("factories", "SingleFactoryData", d => d.factories, (d, v) => d.factories = v)),
        Class<SingleFactoryData>(
            "SingleFactoryData",
            Int32<SingleFactoryData>("prodLevel", e => e.prodLevel, (e, v) => e.prodLevel = v),
            Int32<SingleFactoryData>("carryLevel", e => e.carryLevel, (e, v) => e.carryLevel = v),
            Double<SingleFactoryData>("produced", e => e.produced, (e, v) => e.produced = v)),

        Record<IdleData>(
            "IdleData",
            Double<IdleData>("dpm", d => d.dpm, (d, v) => d.dpm = v),
            Int64<IdleData>("lastSaveTime", d => d.lastSaveTime, (d, v) => d.lastSaveTime = v)),

        Record<CannonData>(
            "CannonData",
            Int32<CannonData>("damageLevel", d => d.damageLevel, (d, v) => d.damageLevel = v),
            Int32<CannonData>("speedLevel", d => d.speedLevel, (d, v) => d.speedLevel = v)),

        Record<ShopData>(
            "ShopData",
            Strings<ShopData>("slotIds", d => d.slotIds, (d, v) => d.slotIds = v),
            Int64s<ShopData>("lastDrawTimes", d => d.lastDrawTimes, (d, v) => d.lastDrawTimes = v),
            StringArrays<ShopData>("drawnIds", d => d.drawnIds, (d, v) => d.drawnIds = v),
            Boolean<ShopData>("offerBought", d => d.offerBought, (d, v) => d.offerBought = v)),

        Record<TokenData>(
            "TokenData",
            Keyed<TokenData, SingleTokenData>("values", "SingleTokenData", d => d.values, (d, v) => d.values = v)),
        Entry<SingleTokenData>(
            "SingleTokenData",
            Key<SingleTokenData>(e => e.key, (e, v) => e.key = v),
            Int32<SingleTokenData>("value", e => e.value, (e, v) => e.value = v)),

        Record<TutorialData>("TutorialData", Int32<TutorialData>("step", d => d.step, (d, v) => d.step = v)),

        Record<StatisticsData>(
            "StatisticsData",
            Double<StatisticsData>("playedSeconds", d => d.playedSeconds, (d, v) => d.playedSeconds = v),
            Int64<StatisticsData>("enemiesKilled", d => d.enemiesKilled, (d, v) => d.enemiesKilled = v),
            Int64<StatisticsData>("bossesBeaten", d => d.bossesBeaten, (d, v) => d.bossesBeaten = v),
            Double<StatisticsData>("goldEarned", d => d.goldEarned, (d, v) => d.goldEarned = v),
            Double<StatisticsData>("goldSpent", d => d.goldSpent, (d, v) => d.goldSpent = v),
            Double<StatisticsData>("bulletsMade", d => d.bulletsMade, (d, v) => d.bulletsMade = v),
            Double<StatisticsData>("bulletsShot", d => d.bulletsShot, (d, v) => d.bulletsShot = v),
            Int64<StatisticsData>("cannonShots", d => d.cannonShots, (d, v) => d.cannonShots = v),
            Int32<StatisticsData>("prestiges", d => d.prestiges, (d, v) => d.prestiges = v),
            Double<StatisticsData>("tokensEarned", d => d.tokensEarned, (d, v) => d.tokensEarned = v),
            Double<StatisticsData>("tokensSpent", d => d.tokensSpent, (d, v) => d.tokensSpent = v),
            Double<StatisticsData>("idleGold", d => d.idleGold, (d, v) => d.idleGold = v),
            Keyed<StatisticsData, BestWaveData>("bestWaves", "BestWaveData", d => d.bestWaves, (d, v) => d.bestWaves = v)),
        Entry<BestWaveData>(
            "BestWaveData",
            Key<BestWaveData>(e => e.key, (e, v) => e.key = v),
            Int32<BestWaveData>("value", e => e.value, (e, v) => e.value = v)),
    ];
}
