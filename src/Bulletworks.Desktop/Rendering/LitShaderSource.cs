namespace Bulletworks.Desktop.Rendering;

/// <summary>
/// The directional-light shader in two dialects: GLSL 330 for desktop OpenGL 3.3, GLSL 100 for GL ES 2 and
/// drivers that refuse the first. Raylib binds the standard names (vertexPosition, mvp, matNormal,
/// colDiffuse, texture0); the rest are set by <see cref="LitShader"/>.
///
/// Colour = texel × tint × (ambient + light × max(0, n·−direction) × (1 − ambient)) + texel × tint × emission:
/// the light fills what the ambient term leaves, so a face lit head-on by a white light shows its own colour
/// instead of a washed-out one, and a face turned away keeps the ambient share. With
/// <c>palette</c> = 1 the mesh's own UVs are ignored and the texel is read at (0.5, base V) + uvOffset, so the
/// material's texture offset picks one band of the tier palette, whatever the mesh's UV layout; the shader
/// wraps that sample itself, so it does not depend on the texture's wrap mode (GL ES 2 repeats only
/// power-of-two textures).
/// </summary>
internal static class LitShaderSource
{
    public const string Vertex330 = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matNormal;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string Fragment330 = """
        #version 330
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambient;
        uniform vec2 uvOffset;
        uniform float palette;
        uniform float paletteBaseV;
        uniform float emission;
        out vec4 finalColor;
        void main()
        {
            vec2 uv = mix(fragTexCoord, vec2(0.5, paletteBaseV), palette) + uvOffset;
            uv = mix(uv, fract(uv), palette);
            vec4 base = texture(texture0, uv) * colDiffuse;
            float diffuse = max(dot(normalize(fragNormal), -lightDir), 0.0);
            vec3 lit = base.rgb * (ambient + lightColor * diffuse * (vec3(1.0) - min(ambient, vec3(1.0)))) + base.rgb * emission;
            finalColor = vec4(lit, base.a);
        }
        """;

    public const string Vertex100 = """
        #version 100
        attribute vec3 vertexPosition;
        attribute vec2 vertexTexCoord;
        attribute vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matNormal;
        varying vec2 fragTexCoord;
        varying vec3 fragNormal;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string Fragment100 = """
        #version 100
        precision mediump float;
        varying vec2 fragTexCoord;
        varying vec3 fragNormal;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambient;
        uniform vec2 uvOffset;
        uniform float palette;
        uniform float paletteBaseV;
        uniform float emission;
        void main()
        {
            vec2 uv = mix(fragTexCoord, vec2(0.5, paletteBaseV), palette) + uvOffset;
            uv = mix(uv, fract(uv), palette);
            vec4 base = texture2D(texture0, uv) * colDiffuse;
            float diffuse = max(dot(normalize(fragNormal), -lightDir), 0.0);
            vec3 lit = base.rgb * (ambient + lightColor * diffuse * (vec3(1.0) - min(ambient, vec3(1.0)))) + base.rgb * emission;
            gl_FragColor = vec4(lit, base.a);
        }
        """;
}
