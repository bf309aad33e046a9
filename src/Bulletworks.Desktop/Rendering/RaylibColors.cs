using EngineColor = Bulletworks.Engine.Rendering.Color;
using RaylibColor = Raylib_cs.Color;

namespace Bulletworks.Desktop.Rendering;

/// <summary>Engine colours (0–1 floats) as Raylib's bytes, clamped and rounded.</summary>
internal static class RaylibColors
{
    public static RaylibColor From(EngineColor c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    private static byte ToByte(float v) => float.IsNaN(v) ? (byte)0 : (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
}
