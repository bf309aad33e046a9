using Bulletworks.Engine.Scenes;
using Bulletworks.Game.Boosts;

namespace Bulletworks.Game.Content;

/// <summary>
/// The game parameters: one row per parameter id in <see cref="settingsData"/> (columns "id" and "value"),
/// read through <see cref="GetParam"/>, which raises every numeric (double) value by the active boosts whose
/// target is the parameter's id. Lives on the game-manager entity beside the boost manager.
/// </summary>
public sealed class Settings : Component
{
    /// <summary>The parameter table, set in the scene.</summary>
    public ContentDataTable? settingsData;

    /// <summary>The boost manager of the same entity, found at creation.</summary>
    public BoostManager? boosts;

    // The parameters' stored values by id, read from the table once (rows never change after loading).
    private readonly Dictionary<string, ContentValue> values = new(StringComparer.Ordinal);
    private ContentDataTable? valuesOf;
    private int valuesRowCount;

    /// <summary>
    /// The value of parameter <paramref name="paramId"/>: a double is returned multiplied by
    /// <c>boosts.GetTargetValue(paramId)</c>; every other value (a JSON value, a text, a boolean, a 64-bit
    /// integer, null) is returned unchanged. The stored value is looked up in the table once; the boost factor is
    /// asked every time, so a boost that starts or ends changes the next read at once. An id without a row, or a
    /// row without "value", fails with a <see cref="ContentMissingException"/>: there are no default values, and
    /// only the asking operation ends.
    /// </summary>
    public ContentValue GetParam(string paramId)
    {
        var value = StoredValue(paramId);
        if (value.Kind != ContentKind.Number)
        {
            return value;
        }

        // Without a boost manager (a scene that has none) every factor is 1, as with no active boost.
        var factor = boosts?.GetTargetValue(paramId) ?? 1;
        return ContentValue.FromNumber(value.Number * factor);
    }

    /// <summary>
    /// Differs whenever a parameter may read differently: another table, or a change of the boost factors (see
    /// <see cref="BoostManager.FactorsKey"/>). Figures worked out from parameters stay right while it stays equal.
    /// </summary>
    public (ContentDataTable? Table, int Rows, (int, int, long) Factors) ValuesKey => (settingsData, settingsData?.data.Count ?? 0, boosts?.FactorsKey ?? default);

    private ContentValue StoredValue(string paramId)
    {
        var table = settingsData
            ?? throw new ContentMissingException($"Settings has no parameter table (settingsData), so the parameter \"{paramId}\" cannot be read.");
        if (!ReferenceEquals(table, valuesOf) || table.data.Count != valuesRowCount)
        {
            values.Clear();
            valuesOf = table;
            valuesRowCount = table.data.Count;
        }

        if (values.TryGetValue(paramId, out var known))
        {
            return known;
        }

        var row = table.GetRow(paramId)
            ?? throw new ContentMissingException($"The parameter \"{paramId}\" has no row in {table.Describe()}.");
        var value = row["value"];
        values[paramId] = value;
        return value;
    }

    protected override void Awake()
    {
        if (boosts == null)
        {
            Log.Warning($"Settings on '{Name}' has no BoostManager; parameters are read without boosts.");
        }
    }
}
