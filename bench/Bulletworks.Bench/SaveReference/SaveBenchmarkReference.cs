/*
 * Defines the object graph that BinaryFormatter writes and reads: a Save holds an array of
 * SaveData, whose elements are subclasses carrying one record's fields each. The formatter works
 * on the fields, private ones included, and runs no constructor when reading. Type and field names
 * go into the stream, so renaming or retyping a field changes the bytes being measured.
 * Serializable is not inherited, so a new subclass must carry it too or serialization throws.
 */
#pragma warning disable CS0649 // the formatter fills these fields

namespace Bulletworks.Bench.SaveReference;

// Serializable classes of the same shape and names as the save file's, for the runtime's binary formatter.

public static class Storable
{
    public enum StorableType
    {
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
    }
}

[Serializable]
public sealed class Save
{
    public SaveData?[]? datas;
}

[Serializable]
public class SaveData
{
    /// <summary>
    /// Private to the base class, so for a subclass it is written under the prefixed name
    /// SaveData+dataType. It starts at 0: a new TutorialData reports CURRENCIES until DataType is
    /// set.
    /// </summary>
    private Storable.StorableType dataType;

    public Storable.StorableType DataType { get => dataType; set => dataType = value; }
}

[Serializable]
public sealed class CurrencyData : SaveData
{
    public SingleCurrencyData?[]? values;
}

[Serializable]
public sealed class SingleCurrencyData
{
    public string? key;
    public double value;
}

[Serializable]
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

[Serializable]
public sealed class SingleEnemyData
{
    /// <summary>
    /// Seven doubles and two bools make 58 bytes of values per enemy; the field names are written
    /// with the first enemy only, and later ones refer back to them.
    /// </summary>
    public double x;
    public double z;
    public double fromX;
    public double fromZ;
    public double walked;
    public double health;
    public bool runner;
    public bool boss;
    public double fullHealth;
}

[Serializable]
public sealed class SinglePaidRewardData
{
    public int wave;
    public string? reward;
    public double amount;
}

[Serializable]
public sealed class BoostData : SaveData
{
    public SingleBoostData?[]? values;
}

[Serializable]
public sealed class SingleBoostData
{
    public string? key;
    public long value;
}

[Serializable]
public sealed class SoldierData : SaveData
{
    public SingleSoldierData?[]? soldiers;
}

[Serializable]
public sealed class SingleSoldierData
{
    public int speedLevel;
    public int damageLevel;
    public int[]? weaponLevels;
    public int selectedWeapon;
}

[Serializable]
public sealed class FactoryData : SaveData
{
    public SingleFactoryData?[]? factories;
}

[Serializable]
public sealed class SingleFactoryData
{
    public int prodLevel;
    public int carryLevel;
    public double produced;
}

[Serializable]
public sealed class IdleData : SaveData
{
    public double dpm;
    public long lastSaveTime;
}

[Serializable]
public sealed class CannonData : SaveData
{
    public int damageLevel;
    public int speedLevel;
}

[Serializable]
public sealed class ShopData : SaveData
{
    public string?[]? slotIds;
    public long[]? lastDrawTimes;
    /// <summary>
    /// Jagged: each row is an array object with its own length, and a row or a string in it may be
    /// null.
    /// </summary>
    public string?[]?[]? drawnIds;
    public bool offerBought;
}

[Serializable]
public sealed class TokenData : SaveData
{
    public SingleTokenData?[]? values;
}

[Serializable]
public sealed class SingleTokenData
{
    public string? key;
    /// <summary>
    /// Takes 4 bytes in the stream, against 8 for the long in SingleBoostData.
    /// </summary>
    public int value;
}

[Serializable]
public sealed class TutorialData : SaveData
{
    public int step;
}
