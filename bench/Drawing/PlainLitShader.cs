/*
 * Compiles one GLSL program and keeps the locations of the uniforms that callers change.
 * PlainRaylibLoop puts Shader into its material, calls SetSun once in each camera pass and
 * SetSurface before each mesh draw. Uniform values stay in the program until set again, so a draw
 * without its own SetSurface would inherit the previous mesh's tiling and lighting switch.
 */
using System.Numerics;
using Raylib_cs;

namespace Hotplate.Bench.Drawing;

/// <summary>
/// The plain baseline's own lighting: one sun and an ambient term per vertex, the texture tiled and tinted by the
/// material colour, loaded through raylib's shader call with raylib's default attribute and uniform names.
/// </summary>
internal sealed class PlainLitShader : IDisposable
{
    /// <summary>
    /// The dot product negates sunDirection because it points the way the light travels: (0,-1,0)
    /// gives an upward normal full sun. With lit at 0 the mix returns plain white, so the texture
    /// and tint pass through unshaded.
    /// </summary>
    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matNormal;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 ambient;
        uniform vec4 tiling;
        uniform float lit;
        out vec2 uv;
        out vec3 light;
        void main() {
            uv = vertexTexCoord * tiling.zw + tiling.xy;
            vec3 n = normalize(mat3(matNormal) * vertexNormal);
            light = mix(vec3(1.0), ambient + sunColor * max(dot(n, -sunDirection), 0.0), lit);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string Fragment = """
        #version 330
        in vec2 uv;
        in vec3 light;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main() {
            vec4 c = texture(texture0, uv) * colDiffuse;
            finalColor = vec4(c.rgb * light, c.a);
        }
        """;

    private readonly int sunDirection, sunColor, ambient, tiling, lit;

    public PlainLitShader()
    {
        Shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        sunDirection = Raylib.GetShaderLocation(Shader, "sunDirection");
        sunColor = Raylib.GetShaderLocation(Shader, "sunColor");
        ambient = Raylib.GetShaderLocation(Shader, "ambient");
        tiling = Raylib.GetShaderLocation(Shader, "tiling");
        lit = Raylib.GetShaderLocation(Shader, "lit");
    }

    public Shader Shader { get; }

    public void SetSun(Vector3 direction, Vector3 color, Vector3 ambientColor)
    {
        Raylib.SetShaderValue(Shader, sunDirection, direction, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, sunColor, color, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, ambient, ambientColor, ShaderUniformDataType.Vec3);
    }

    public void SetSurface(Vector2 offset, Vector2 scale, bool isLit)
    {
        // Offset goes in xy and scale in zw, as the vertex shader unpacks them: offset 0.5 and
        // scale 2 turn a u of 0.25 into 1.0.
        Raylib.SetShaderValue(Shader, tiling, new Vector4(offset, scale.X, scale.Y), ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(Shader, lit, isLit ? 1f : 0f, ShaderUniformDataType.Float);
    }

    public void Dispose() => Raylib.UnloadShader(Shader);
}
