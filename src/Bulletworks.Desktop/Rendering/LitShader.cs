using System.Numerics;
using Bulletworks.Engine.Diagnostics;
using Raylib_cs;

namespace Bulletworks.Desktop.Rendering;

/// <summary>
/// The loaded light shader and its uniform locations. Tries GLSL 330, then GLSL 100; when neither compiles
/// it logs a warning and <see cref="IsLit"/> is false, and meshes are drawn with Raylib's unlit default shader
/// (tints still show, shading and palettes do not).
/// </summary>
internal sealed class LitShader : IDisposable
{
    private readonly int lightDirLoc;
    private readonly int lightColorLoc;
    private readonly int ambientLoc;
    private readonly int uvOffsetLoc;
    private readonly int paletteLoc;
    private readonly int emissionLoc;
    private Vector2 lastOffset = new(float.NaN);
    private float lastPalette = float.NaN;
    private float lastEmission = float.NaN;

    public LitShader(Log log)
    {
        var loaded = TryLoad(LitShaderSource.Vertex330, LitShaderSource.Fragment330)
            ?? TryLoad(LitShaderSource.Vertex100, LitShaderSource.Fragment100);
        IsLit = loaded.HasValue;
        Shader = loaded.GetValueOrDefault();
        if (!IsLit)
        {
            log.Warning("Renderer: the light shader did not compile (GLSL 330 and 100); drawing unlit.");
            return;
        }

        lightDirLoc = Raylib.GetShaderLocation(Shader, "lightDir");
        lightColorLoc = Raylib.GetShaderLocation(Shader, "lightColor");
        ambientLoc = Raylib.GetShaderLocation(Shader, "ambient");
        uvOffsetLoc = Raylib.GetShaderLocation(Shader, "uvOffset");
        paletteLoc = Raylib.GetShaderLocation(Shader, "palette");
        emissionLoc = Raylib.GetShaderLocation(Shader, "emission");
        Raylib.SetShaderValue(Shader, Raylib.GetShaderLocation(Shader, "paletteBaseV"), TierPalette.BaseV, ShaderUniformDataType.Float);
    }

    /// <summary>The compiled shader; meaningful only when <see cref="IsLit"/>.</summary>
    public Shader Shader { get; }

    public bool IsLit { get; }

    /// <summary>Once per frame: the direction the light travels (Raylib space), its colour and the ambient term.</summary>
    public void SetLight(Vector3 direction, Vector3 color, Vector3 ambient)
    {
        if (!IsLit)
        {
            return;
        }

        var dir = direction.LengthSquared() > 1e-12f ? Vector3.Normalize(direction) : -Vector3.UnitY;
        Raylib.SetShaderValue(Shader, lightDirLoc, dir, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, lightColorLoc, color, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, ambientLoc, ambient, ShaderUniformDataType.Vec3);
    }

    /// <summary>Before each mesh: its texture offset, whether it samples the palette, and its emission.</summary>
    public void SetSurface(Vector2 uvOffset, bool palette, float emission)
    {
        if (!IsLit)
        {
            return;
        }

        if (uvOffset != lastOffset)
        {
            Raylib.SetShaderValue(Shader, uvOffsetLoc, uvOffset, ShaderUniformDataType.Vec2);
            lastOffset = uvOffset;
        }

        var p = palette ? 1f : 0f;
        if (p != lastPalette)
        {
            Raylib.SetShaderValue(Shader, paletteLoc, p, ShaderUniformDataType.Float);
            lastPalette = p;
        }

        if (emission != lastEmission)
        {
            Raylib.SetShaderValue(Shader, emissionLoc, emission, ShaderUniformDataType.Float);
            lastEmission = emission;
        }
    }

    public void Dispose()
    {
        if (IsLit)
        {
            Raylib.UnloadShader(Shader);
        }
    }

    private static Shader? TryLoad(string vertex, string fragment)
    {
        var shader = Raylib.LoadShaderFromMemory(vertex, fragment);
        return shader.Id != 0 && shader.Id != Rlgl.GetShaderIdDefault() ? shader : null;
    }
}
