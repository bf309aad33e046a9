namespace Bulletworks.Engine.UI;

/// <summary>Where content sits in a rectangle: text in a label, children in a layout group.</summary>
public enum TextAnchor
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}

/// <summary>The anchor as fractions: x from the left (0, 0.5, 1), y from the top (0, 0.5, 1).</summary>
public static class TextAnchorExtensions
{
    public static float HorizontalFraction(this TextAnchor anchor) => (int)anchor % 3 * 0.5f;

    public static float VerticalFraction(this TextAnchor anchor) => (int)anchor / 3 * 0.5f;
}
