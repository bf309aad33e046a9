/*
 * Declares the root, the base record and one record class per storage type, as the reference side
 * of the save format tests. A Save holds an array of SaveData, and each subclass adds only its own
 * fields to the inherited storage type. ReferenceFormatter finds these classes by their name in
 * this namespace and ReferenceMirror fills them by field name, so renaming a class or field breaks
 * the match with the game's records.
 */
using System.Runtime.CompilerServices;

namespace Bulletworks.Game.Tests.Saving.Reference;

// Plain serializable classes shaped like the save file, for the runtime's binary formatter to write and
// read as an independent second implementation of the format. They carry the game's library name, so the
// formatter records it for them and for arrays of them; ReferenceFormatter maps their class names.
// SaveData's field is private because the formatter then names it "SaveData+dataType" in its subclasses.
internal static class ReferenceLibrary
{
    /// <summary>
    /// NameBinder writes this same string and accepts no other on reading, so the attributes and
    /// the binder have to share it.
    /// </summary>
    public const string Name = "Bulletworks.Game, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null";
}

/// <summary>
/// The game's own root class is called SavedGame but is stored as "Save", the name used here.
/// </summary>
[Serializable, TypeForwardedFrom(ReferenceLibrary.Name)]
public sealed class Save
{
    public SaveData?[]? datas;
}

/// <summary>
/// Exists only to enclose the enum: a nested type is written as "Storable+StorableType", so the
/// nesting is part of the stored name.
/// </summary>
public static class Storable
{
    [TypeForwardedFrom(ReferenceLibrary.Name)]
    public enum StorableType
    {
        /// <summary>
        /// The formatter stores the number, and ReferenceMirror casts between the two enums by
        /// number, so these values must equal the game's.
        /// </summary>
        CURRENCIES = 0,
        ENEMIES = 1,
        BOOSTS = 2,
        SOLDIERS = 3,
        FACTORIES = 4,
        DPM = 5,
        CANNON = 6,
        SHOP = 7,
        TOKEN = 8,
        TUTORIAL = 9,
        STATISTICS = 10,
    }
}

[Serializable, TypeForwardedFrom(ReferenceLibrary.Name)]
public class SaveData
{
    private Storable.StorableType dataType;

    /// <summary>
    /// Gives tests access to the private field. The formatter works on fields, so the property adds
    /// nothing to the stream.
    /// </summary>
    public Storable.StorableType DataType
    {
        get => dataType;
        set => dataType = value;
    }
}

[Serializable, TypeForwardedFrom(ReferenceLibrary.Name)]
public sealed class CurrencyData : SaveData
{
    /// <summary>
    /// Both the array and its entries may be null, as the format can express either.
    /// </summary>
    public SingleCurrencyData?[]? values;
}

[Serializable, TypeForwardedFrom(ReferenceLibrary.Name)]
public sealed class WaveData : SaveData
{
    public string? currentDistrict;
    public int currentWave;
    public int enemiesToSpawn;
    public bool spawnBoss;
    public int[]? wavesToCollect;
    public double regularDamage;
    public double bossDamage;
    public SingleEnemyData?[]? liveEnemies;
    public double waveSeconds;
    public SinglePaidRewardData?[]? paidRewards;
}

[Serializable, TypeForwardedFrom(ReferenceLibrary.Name)]
public sealed class BoostData : SaveData
{
    public SingleBoostData?[]? values;
}

[Serializable, TypeForwardedFrom(ReferenceLibrary.Name)]
public sealed class SoldierData : SaveData
{
    public SingleSoldierData?[]? soldiers;
}

[Serializable, TypeForwardedFrom(ReferenceLibrary.Name)]
public sealed class FactoryData : SaveData
{
    public SingleFactoryData?[]? factories;
}

[Serializable, TypeForwardedFrom(ReferenceLibrary.Name)]
public sealed class IdleData : SaveData
{
    public double dpm;
    public long lastSaveTime;
}

[Serializable, TypeForwardedFrom(ReferenceLibrary.Name)]
public sealed class CannonData : SaveData
{
    public int damageLevel;
    public int speedLevel;
}

[Serializable, TypeForwardedFrom(ReferenceLibrary.Name)]
public sealed class ShopData : SaveData
{
    public string?[]? slotIds;
    public long[]? lastDrawTimes;
    /// <summary>
    /// An array of arrays, which the formatter writes differently from a flat one, so its shape
    /// must be kept.
    /// </summary>
    public string?[]?[]? drawnIds;
    public bool offerBought;
}

[Serializable, TypeForwardedFrom(ReferenceLibrary.Name)]
public sealed class TokenData : SaveData
{
    public SingleTokenData?[]? values;
}

[Serializable, TypeForwardedFrom(ReferenceLibrary.Name)]
public sealed class TutorialData : SaveData
{
    public int step;
}

[Serializable, TypeForwardedFrom(ReferenceLibrary.Name)]
public sealed class StatisticsData : SaveData
{
    public double playedSeconds;
    public long enemiesKilled;
    public long bossesBeaten;
    public double goldEarned;
    public double goldSpent;
    public double bulletsMade;
    public double bulletsShot;
    public long cannonShots;
    public int prestiges;
    public double tokensEarned;
    public double tokensSpent;
    public double idleGold;
    public BestWaveData?[]? bestWaves;
}
