using Bulletworks.Game.Tests.Saving.Reference;

namespace Bulletworks.Game.Tests.Saving.Crafted;

// Classes for writing files the game did not write: each is given the class name of the save file it
// imitates (ReferenceFormatter's name map), with members of other types, missing or added.

[Serializable]
public sealed class CurrencyDataWithTextValues : SaveData
{
    public string? values = "gold";
}

[Serializable]
public sealed class WaveDataWithTextWave : SaveData
{
    public string? currentDistrict;
    public string? currentWave = "7";
}

[Serializable]
public sealed class SaveWithTextSlots
{
    public string? datas = "slots";
}

/// <summary>A WaveData as an older game wrote it: the last two members did not exist yet.</summary>
[Serializable]
public sealed class OlderWaveData : SaveData
{
    public string? currentDistrict;
    public int currentWave;
    public int enemiesToSpawn;
}

/// <summary>A WaveData as the game wrote it before it kept what the collected waves paid.</summary>
[Serializable]
public sealed class WaveDataBeforePaidRewards : SaveData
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
}

[Serializable]
public sealed class TutorialDataWithExtra : SaveData
{
    public int step;
    public string? note;
}

[Serializable]
public sealed class MysteryData : SaveData
{
    public int secret;
}

/// <summary>A soldier list whose entries are of several classes, all written under entry class names.</summary>
[Serializable]
public sealed class SoldierDataOfEntries : SaveData
{
    public SoldierEntry?[]? soldiers;
}

[Serializable]
public class SoldierEntry
{
}

[Serializable]
public sealed class GoodSoldier : SoldierEntry
{
    public int speedLevel;
    public int damageLevel;
    public int[]? weaponLevels;
    public int selectedWeapon;
}

[Serializable]
public sealed class SoldierWithLongSpeed : SoldierEntry
{
    public long speedLevel;
    public int damageLevel;
}

[Serializable]
public sealed class FactoryAmongSoldiers : SoldierEntry
{
    public int prodLevel;
}

/// <summary>A save whose records declare their storage type themselves.</summary>
[Serializable]
public sealed class PlainSave
{
    public PlainSaveData?[]? datas;
}

[Serializable]
public class PlainSaveData
{
}

/// <summary>A record whose storage type field is its own and public, which the formatter names plainly "dataType".</summary>
[Serializable]
public sealed class CannonDataWithPlainType : PlainSaveData
{
    public int damageLevel;
    public int speedLevel;
    public Storable.StorableType dataType;
}
