using System.Numerics;
using System.Runtime.CompilerServices;
using Raylib_cs;

namespace Hearth.Desktop;

/// <summary>
/// One texture with every flat shape (white, coverage in alpha) plus a soft disc for smoke and bubbles, so sprites,
/// particles and UI images of any shape share a texture and batch into few draw calls. Mipmapped for small sizes.
/// Painting needs no graphics context, so <see cref="Paint"/> runs on a worker while the window opens; the constructor
/// uploads what it painted and frees it.
/// </summary>
internal sealed unsafe class ShapeAtlas : IDisposable
{
    public const int Cell = 256;
    /// <summary>Transparent border inside each cell, so filtering never picks up the neighbour.</summary>
    public const int Padding = 8;
    private const int Columns = 5;
    private static readonly ShapeKind[] Shapes = Enum.GetValues<ShapeKind>();

    public ShapeAtlas(RlImage painted)
    {
        var texture = Raylib.LoadTextureFromImage(painted);
        Raylib.UnloadImage(painted);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        Texture = texture;
    }

    /// <summary>Every shape's cell painted into a white, grey-and-alpha image in raylib's memory with its mipmaps, ready for the constructor.</summary>
    public static RlImage Paint()
    {
        var rows = (Shapes.Length + 1 + Columns - 1) / Columns;
        int width = Columns * Cell, height = rows * Cell;
        var pixels = (byte*)Raylib.MemAlloc((uint)(width * height * 2));
        new Span<byte>(pixels, width * height * 2).Clear();
        // The cells are independent: paint them side by side.
        Parallel.For(0, Shapes.Length + 1, i => PaintCell(pixels, width, i));
        var chain = MipChain.Build(pixels, width, height, 2, PixelFormat.UncompressedGrayAlpha);
        Raylib.MemFree(pixels);
        return chain;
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

    // Compiled optimised from the first call: this loop runs once, at start-up, for 65,536 pixels a cell.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void PaintCell(byte* pixels, int width, int index)
    {
        int left = index % Columns * Cell, top = index / Columns * Cell;
        var shape = index < Shapes.Length ? Shapes[index] : default;
        for (var y = 0; y < Cell; y++)
            for (var x = 0; x < Cell; x++)
            {
                var p = new Vector2(x + 0.5f - Cell / 2f, y + 0.5f - Cell / 2f);
                var alpha = index < Shapes.Length ? Coverage(ShapeDistances.Of(shape, p)) : SoftDisc(p);
                var o = ((top + y) * width + left + x) * 2;
                pixels[o] = 255;
                pixels[o + 1] = (byte)(alpha * 255f + 0.5f);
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
