namespace Bulletworks.Engine.Hosting;

/// <summary>
/// The fields a headless simulation reports when it ends, in the order they were first set. The simulator
/// puts one in <see cref="GameHost.Services"/> before the game is installed and fills "frames",
/// "simulatedSeconds" and "wallSeconds"; game components may add their own (waves won, gold earned) at any
/// time, typically in their quit hook. Values are numbers, booleans or texts; a key set twice keeps its
/// first position and its last value.
/// </summary>
public sealed class SimulationReport
{
    private readonly List<string> order = [];
    private readonly Dictionary<string, object> values = new(StringComparer.Ordinal);

    /// <summary>The fields in the order their keys were first set.</summary>
    public IEnumerable<KeyValuePair<string, object>> Fields
    {
        get
        {
            foreach (var key in order)
            {
                yield return new KeyValuePair<string, object>(key, values[key]);
            }
        }
    }

    public int Count => order.Count;

    public void Set(string key, long value) => Put(key, value);

    public void Set(string key, double value) => Put(key, value);

    public void Set(string key, bool value) => Put(key, value);

    public void Set(string key, string value) => Put(key, value ?? string.Empty);

    /// <summary>Adds to a numeric field, starting it at 0 when absent (counters such as "enemiesKilled").</summary>
    public void Add(string key, double amount) =>
        Put(key, (values.TryGetValue(key, out var v) ? ToDouble(v) : 0d) + amount);

    public bool TryGet(string key, out object? value)
    {
        var found = values.TryGetValue(key, out var v);
        value = v;
        return found;
    }

    private static double ToDouble(object value) => value switch
    {
        long l => l,
        double d => d,
        _ => 0d,
    };

    private void Put(string key, object value)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(key);
        if (!values.ContainsKey(key))
        {
            order.Add(key);
        }

        values[key] = value;
    }
}
