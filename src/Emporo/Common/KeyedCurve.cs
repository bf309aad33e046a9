namespace Emporo.Common;

/// <summary>
/// A float curve through its keys. Between two keys the value runs in a straight line; before the first
/// key and after the last it holds the end value. The shipped tables are written as steps (keys at 9 and
/// 10 with different values), so straight lines reproduce them exactly at every whole level while staying
/// predictable between them. Keys are kept sorted by time; a curve without keys evaluates to 0.
/// </summary>
public sealed class KeyedCurve
{
    private readonly List<CurveKey> keys = [];

    public KeyedCurve(params CurveKey[] keys)
    {
        foreach (var key in keys)
        {
            AddKey(key.time, key.value);
        }
    }

    public IReadOnlyList<CurveKey> Keys => keys;

    /// <summary>Adds a key; a key at a time already present replaces it. Non-finite keys are refused.</summary>
    public void AddKey(float time, float value)
    {
        if (!float.IsFinite(time) || !float.IsFinite(value))
        {
            throw new ArgumentOutOfRangeException(nameof(time), $"A curve key needs a finite time and value, not ({time}, {value}).");
        }

        var index = keys.FindIndex(k => k.time >= time);
        if (index < 0)
        {
            keys.Add(new CurveKey(time, value));
        }
        else if (keys[index].time == time)
        {
            keys[index] = new CurveKey(time, value);
        }
        else
        {
            keys.Insert(index, new CurveKey(time, value));
        }
    }

    public float Evaluate(float time)
    {
        if (keys.Count == 0)
        {
            return 0f;
        }

        if (float.IsNaN(time) || time <= keys[0].time)
        {
            return keys[0].value;
        }

        for (var i = 1; i < keys.Count; i++)
        {
            var b = keys[i];
            if (time <= b.time)
            {
                var a = keys[i - 1];
                var f = (time - a.time) / (b.time - a.time);
                return a.value + ((b.value - a.value) * f);
            }
        }

        return keys[^1].value;
    }
}
