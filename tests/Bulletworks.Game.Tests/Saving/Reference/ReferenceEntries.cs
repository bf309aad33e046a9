/*
 * Element classes for the arrays inside the reference save records, one for each kind of entry.
 * The binary formatter stores fields by name and type, and ReferenceMirror matches them by name,
 * so both must agree with the game's own records. TypeForwardedFrom makes the formatter record the
 * game's library name instead of the test assembly's.
 */
using System.Runtime.CompilerServices;

namespace Bulletworks.Game.Tests.Saving.Reference;

[Serializable, TypeForwardedFrom(ReferenceLibrary.Name)]
public sealed class SingleCurrencyData
{
    public string? key;
    public double value;
}

[Serializable, TypeForwardedFrom(ReferenceLibrary.Name)]
public sealed class SingleBoostData
{
    public string? key;
    /// <summary>
    /// A long, where token and best-wave entries use int. The formatter writes the member's type,
    /// so the width is part of the format.
    /// </summary>
    public long value;
}

[Serializable, TypeForwardedFrom(ReferenceLibrary.Name)]
public sealed class SingleEnemyData
{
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

[Serializable, TypeForwardedFrom(ReferenceLibrary.Name)]
public sealed class SinglePaidRewardData
{
    public int wave;
    public string? reward;
    public double amount;
}

[Serializable, TypeForwardedFrom(ReferenceLibrary.Name)]
public sealed class SingleSoldierData
{
    public int speedLevel;
    public int damageLevel;
    public int[]? weaponLevels;
    public int selectedWeapon;
}

[Serializable, TypeForwardedFrom(ReferenceLibrary.Name)]
public sealed class SingleFactoryData
{
    public int prodLevel;
    public int carryLevel;
    public double produced;
}

[Serializable, TypeForwardedFrom(ReferenceLibrary.Name)]
public sealed class SingleTokenData
{
    public string? key;
    public int value;
}

[Serializable, TypeForwardedFrom(ReferenceLibrary.Name)]
public sealed class BestWaveData
{
    public string? key;
    public int value;
}
