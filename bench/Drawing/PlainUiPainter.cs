using System.Numerics;
using Hearth.Desktop;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Hotplate.Bench.Drawing;

/// <summary>
/// The HUD's calls made again with raylib's own 2D drawing: its rectangles, textures, nine-patches and text. The shape
/// atlas and the font hold distance fields, so the whole HUD goes through a few lines of fragment GLSL of its own that
/// turn the field into a smooth edge, beside raylib's default vertex shader.
/// </summary>
internal sealed unsafe class PlainUiPainter(Texture2D atlas, Font font) : IUiPainter, IDisposable
{
    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main() {
            vec4 t = texture(texture0, fragTexCoord);
            float d = min(t.r, t.a);
            float w = max(fwidth(d), 1e-4);
            finalColor = vec4(fragColor.rgb, fragColor.a * smoothstep(0.5 - w, 0.5 + w, d));
        }
        """;

    private readonly Shader edges = Raylib.LoadShaderFromMemory(null, Fragment);

    public void Begin() => Raylib.BeginShaderMode(edges);

    public void End() => Raylib.EndShaderMode();

    public void Dispose() => Raylib.UnloadShader(edges);

    public void Rectangle(Rectangle box, RlColor tint) => Raylib.DrawRectangleRec(box, tint);

    public void Shape(Rectangle source, Rectangle box, RlColor tint) => Raylib.DrawTexturePro(atlas, source, box, Vector2.Zero, 0, tint);

    public void Rounded(Rectangle box, float scale, float shownWidth, RlColor tint)
    {
        var patch = ShapeAtlas.RoundedPatch;
        var clipped = shownWidth < box.Width;
        if (clipped)
        {
            Raylib.BeginScissorMode((int)box.X, (int)box.Y, (int)MathF.Ceiling(shownWidth), (int)MathF.Ceiling(box.Height));
        }
        Raylib.DrawTextureNPatch(atlas, patch, box, Vector2.Zero, 0, tint);
        if (clipped) Raylib.EndScissorMode();
    }

    public void Text(byte[] line, Vector2 at, float size, RlColor color)
    {
        fixed (byte* text = line) Raylib.DrawTextEx(font, (sbyte*)text, at, size, 0, color);
    }
}
