namespace Emporo.Common;

/// <summary>One key of a keyed curve: the value at a time.</summary>
public struct CurveKey(float time, float value)
{
    public float time = time;
    public float value = value;
}
