using Raylib_cs;

namespace Hearth.Desktop;

/// <summary>
/// Draws the one-channel distance fields of the shape atlas and the font (see <see cref="DistanceField"/>) as smooth
/// edges: the field's value is turned into coverage over one pixel of the screen, whatever the scale it is drawn at, so
/// small rasters stay crisp when drawn large and smooth when drawn small. Through raylib's batch, with its vertex layout;
/// the colour is the batch's vertex colour.
/// </summary>
internal sealed class DistanceShader : IDisposable
{
    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 uv;
        out vec4 tint;
        void main()
        {
            uv = vertexTexCoord;
            tint = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // A field reads as grey (the distance in red, alpha one); the white texture raylib draws plain rectangles with, and
    // raylib's built-in font (white, coverage in alpha), read as their alpha: all of them through the same shader.
    // The field's change over one pixel of the screen is the length of its gradient there, so the edge ramps over one
    // pixel at any scale, and along either axis of a stretched quad.
    private const string Fragment = """
        #version 330
        in vec2 uv;
        in vec4 tint;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main()
        {
            vec4 texel = texture(texture0, uv);
            float d = min(texel.r, texel.a) - 0.5;
            float perPixel = length(vec2(dFdx(d), dFdy(d)));
            float coverage = clamp(d / max(perPixel, 1e-4) + 0.5, 0.0, 1.0);
            finalColor = vec4(tint.rgb, tint.a * coverage);
        }
        """;

    public DistanceShader()
    {
        Shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        if (!Raylib.IsShaderValid(Shader)) throw new DesktopException("The UI's shader did not compile; the graphics driver needs OpenGL 3.3.");
    }

    public Shader Shader { get; }

    /// <summary>Draws what follows in the batch through this shader (the batch is flushed only when the shader changes).</summary>
    public void Begin() => Raylib.BeginShaderMode(Shader);

    /// <summary>Back to raylib's default shader.</summary>
    public static void End() => Raylib.EndShaderMode();

    public void Dispose() => Raylib.UnloadShader(Shader);
}
