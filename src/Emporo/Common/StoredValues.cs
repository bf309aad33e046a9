using System.Globalization;
using Bulletworks.Engine.Storage;

namespace Emporo.Common;

/// <summary>
/// How the game reads and writes its keys. Amounts are texts in the invariant culture ("1234.5"); reading
/// also accepts the current culture's form. A key that is missing, of another kind, or holding text that is
/// not a finite number counts as absent.
/// </summary>
public static class StoredValues
{
    /// <summary>
    /// The largest amount the game holds or names (its number names end near 10^303): a stored amount above
    /// it, or below 0, was not reached by play and is read within 0 … this.
    /// </summary>
    public const double MaxAmount = 1e300;

    /// <summary>An amount read from the store, kept within what play reaches (0 … <see cref="MaxAmount"/>).</summary>
    public static double Reachable(double value) => double.IsNaN(value) ? 0 : Math.Clamp(value, 0, MaxAmount);

    public static bool TryGetAmount(IKeyValueStore store, string key, out double value)
    {
        value = 0;
        if (!store.HasKey(key))
        {
            return false;
        }

        var text = store.GetString(key, string.Empty).Trim();
        return (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value)
                || double.TryParse(text, NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.CurrentCulture, out value))
            && double.IsFinite(value);
    }

    public static void SetAmount(IKeyValueStore store, string key, double value) =>
        store.SetString(key, Finite(value).ToString("R", CultureInfo.InvariantCulture));

    public static bool TryGetFloat(IKeyValueStore store, string key, out float value)
    {
        value = store.HasKey(key) ? store.GetFloat(key, float.NaN) : float.NaN;
        return float.IsFinite(value);
    }

    public static bool TryGetInt(IKeyValueStore store, string key, out int value)
    {
        // int.MinValue stands for "another kind": no key of the game ever holds it.
        value = store.HasKey(key) ? store.GetInt(key, int.MinValue) : int.MinValue;
        return value != int.MinValue;
    }

    /// <summary>An amount kept finite: infinity becomes the largest double, not-a-number 0.</summary>
    public static double Finite(double value) =>
        double.IsNaN(value) ? 0 : Math.Clamp(value, -double.MaxValue, double.MaxValue);
}
