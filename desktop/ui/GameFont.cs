using Raylib_cs;

namespace Hearth.Desktop;

/// <summary>
/// The UI's font: a system TrueType font rasterised once at a large size, mipmapped and smoothly filtered so it stays
/// crisp when drawn smaller; raylib's built-in font when no TrueType font can be found or read.
/// </summary>
internal sealed class GameFont : IDisposable
{
    /// <summary>Pixel height the glyphs are rasterised at; text is drawn at this size or smaller.</summary>
    public const int RasterSize = 128;

    private readonly bool owned;

    public GameFont()
    {
        var path = FontLocator.Find();
        if (path is not null)
        {
            var font = Raylib.LoadFontEx(path, RasterSize, Codepoints, Codepoints.Length);
            if (font.GlyphCount > 0 && font.Texture.Id != 0)
            {
                var texture = font.Texture;
                Raylib.GenTextureMipmaps(ref texture);
                Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
                font.Texture = texture;
                Font = font;
                owned = true;
                Source = path;
                return;
            }
            Log.Warn($"The font {path} could not be read; text uses the built-in font.");
        }
        else Log.Warn("No TrueType font was found on this machine; text uses the built-in font.");
        Font = Raylib.GetFontDefault();
        Source = "built-in";
    }

    public Font Font { get; }

    /// <summary>The font file in use, or "built-in".</summary>
    public string Source { get; }

    /// <summary>Printable ASCII and Latin-1, plus the symbols the HUD uses.</summary>
    private static readonly int[] Codepoints =
    [
        .. Enumerable.Range(32, 95), .. Enumerable.Range(160, 96),
        0x2022, 0x2026, 0x2190, 0x2192, 0x2605, 0x2606, 0x2713, 0x2715,
    ];

    public void Dispose()
    {
        if (owned) Raylib.UnloadFont(Font);
    }
}
