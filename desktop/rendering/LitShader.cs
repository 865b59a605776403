using System.Numerics;
using Raylib_cs;

namespace Hearth.Desktop;

/// <summary>
/// The one shader meshes are drawn with: a soft directional light (wrapped diffuse, a faint highlight and rim) over a
/// sky-and-ground ambient fill, or the plain colour for unlit materials. Colour and texture come through raylib's
/// material (colDiffuse, texture0); the rest through the uniforms set here.
/// </summary>
internal sealed class LitShader : IDisposable
{
    // Light is worked out per vertex: the meshes are low-poly with smooth normals, and the fragment stage is where a
    // software rasteriser spends its time, so it only samples, tints and adds.
    // The light is folded into the tint, which is exact as long as the texture only multiplies.
    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 uvTransform;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        uniform vec3 cameraPosition;
        uniform float lit;
        uniform vec4 colDiffuse;
        out vec2 uv;
        out vec4 tint;
        out vec3 glow;
        void main()
        {
            uv = vertexTexCoord * uvTransform.zw + uvTransform.xy;
            tint = vertexColor * colDiffuse;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
            glow = vec3(0.0);
            if (lit < 0.5) return;
            vec3 worldPosition = (matModel * vec4(vertexPosition, 1.0)).xyz;
            vec3 n = normalize((matNormal * vec4(vertexNormal, 0.0)).xyz);
            vec3 toLight = -normalize(lightDirection);
            vec3 toEye = normalize(cameraPosition - worldPosition);
            // Surfaces seen from behind (open meshes, mirrored objects) are lit as their front.
            if (dot(n, toEye) < 0.0) n = -n;
            float facing = dot(n, toLight);
            // Wrapped diffuse keeps the shadow side soft instead of black.
            float diffuse = clamp((facing + 0.45) / 1.45, 0.0, 1.0);
            float skyward = n.y * 0.5 + 0.5;
            tint.rgb *= ambientColor * mix(0.7, 1.15, skyward) + lightColor * diffuse;
            float highlight = pow(max(dot(n, normalize(toLight + toEye)), 0.0), 24.0) * 0.16 * step(0.0, facing);
            float rim = pow(1.0 - max(dot(n, toEye), 0.0), 3.0) * 0.10;
            glow = lightColor * highlight + vec3(rim);
        }
        """;

    private const string Fragment = """
        #version 330
        in vec2 uv;
        in vec4 tint;
        in vec3 glow;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main()
        {
            vec4 base = texture(texture0, uv) * tint;
            finalColor = vec4(min(base.rgb + glow, vec3(1.0)), base.a);
        }
        """;

    private readonly int uvTransform, lightDirection, lightColor, ambientColor, cameraPosition, lit;

    public LitShader()
    {
        Shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        if (!Raylib.IsShaderValid(Shader)) throw new DesktopException("The lit shader did not compile; the graphics driver needs OpenGL 3.3.");
        uvTransform = Raylib.GetShaderLocation(Shader, "uvTransform");
        lightDirection = Raylib.GetShaderLocation(Shader, "lightDirection");
        lightColor = Raylib.GetShaderLocation(Shader, "lightColor");
        ambientColor = Raylib.GetShaderLocation(Shader, "ambientColor");
        cameraPosition = Raylib.GetShaderLocation(Shader, "cameraPosition");
        lit = Raylib.GetShaderLocation(Shader, "lit");
    }

    public Shader Shader { get; }

    /// <summary>The light and eye of one camera pass.</summary>
    public void SetScene(Vector3 direction, Vector3 color, Vector3 ambient, Vector3 eye)
    {
        Raylib.SetShaderValue(Shader, lightDirection, direction, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, lightColor, color, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, ambientColor, ambient, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, cameraPosition, eye, ShaderUniformDataType.Vec3);
    }

    /// <summary>Per material: texture offset and tiling, and whether light applies.</summary>
    public void SetSurface(Vector2 offset, Vector2 scale, bool isLit)
    {
        Raylib.SetShaderValue(Shader, uvTransform, new Vector4(offset, scale.X, scale.Y), ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(Shader, lit, isLit ? 1f : 0f, ShaderUniformDataType.Float);
    }

    public void Dispose() => Raylib.UnloadShader(Shader);
}
