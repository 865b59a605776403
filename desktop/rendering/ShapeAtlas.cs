using System.Numerics;
using Raylib_cs;

namespace Hearth.Desktop;

/// <summary>
/// One texture with every flat shape (white, coverage in alpha) plus a soft disc for smoke and bubbles, so sprites,
/// particles and UI images of any shape share a texture and batch into few draw calls. Mipmapped for small sizes.
/// </summary>
internal sealed unsafe class ShapeAtlas : IDisposable
{
    public const int Cell = 256;
    /// <summary>Transparent border inside each cell, so filtering never picks up the neighbour.</summary>
    public const int Padding = 8;
    private const int Columns = 4;
    private static readonly ShapeKind[] Shapes = Enum.GetValues<ShapeKind>();

    public ShapeAtlas()
    {
        var rows = (Shapes.Length + 1 + Columns - 1) / Columns;
        int width = Columns * Cell, height = rows * Cell;
        var pixels = new byte[width * height * 4];
        for (var i = 0; i < Shapes.Length; i++) Paint(pixels, width, i, p => Coverage(ShapeDistances.Of(Shapes[i], p)));
        Paint(pixels, width, Shapes.Length, SoftDisc);
        fixed (byte* data = pixels)
        {
            var image = new RlImage { Data = data, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            var texture = Raylib.LoadTextureFromImage(image);
            Raylib.GenTextureMipmaps(ref texture);
            Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
            Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
            Texture = texture;
        }
    }

    public Texture2D Texture { get; }

    /// <summary>The shape's square in atlas pixels, padding left out.</summary>
    public Rectangle Source(ShapeKind shape) => CellRect(Array.IndexOf(Shapes, shape) is var i and >= 0 ? i : 0);

    /// <summary>A disc fading out towards its edge.</summary>
    public Rectangle SoftDiscSource => CellRect(Shapes.Length);

    /// <summary>Nine-patch of the rounded rectangle whose corners have radius <see cref="ShapeDistances.CornerRadius"/> atlas pixels.</summary>
    public NPatchInfo RoundedPatch
    {
        get
        {
            var border = (int)(ShapeDistances.CornerRadius + (Cell / 2 - Padding - ShapeDistances.Half));
            return new NPatchInfo { Source = Source(ShapeKind.RoundedRectangle), Left = border, Top = border, Right = border, Bottom = border, Layout = NPatchLayout.NinePatch };
        }
    }

    private static Rectangle CellRect(int index) =>
        new(index % Columns * Cell + Padding, index / Columns * Cell + Padding, Cell - 2 * Padding, Cell - 2 * Padding);

    private static void Paint(byte[] pixels, int width, int index, Func<Vector2, float> alpha)
    {
        int left = index % Columns * Cell, top = index / Columns * Cell;
        for (var y = 0; y < Cell; y++)
            for (var x = 0; x < Cell; x++)
            {
                var p = new Vector2(x + 0.5f - Cell / 2f, y + 0.5f - Cell / 2f);
                var o = ((top + y) * width + left + x) * 4;
                pixels[o] = pixels[o + 1] = pixels[o + 2] = 255;
                pixels[o + 3] = (byte)(alpha(p) * 255f + 0.5f);
            }
    }

    private static float Coverage(float distance) => Math.Clamp(0.5f - distance, 0f, 1f);

    private static float SoftDisc(Vector2 p)
    {
        var t = Math.Clamp(1f - p.Length() / ShapeDistances.Half, 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    public void Dispose() => Raylib.UnloadTexture(Texture);
}
