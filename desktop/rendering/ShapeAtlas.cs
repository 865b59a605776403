using System.Numerics;
using System.Runtime.CompilerServices;
using Raylib_cs;

namespace Hearth.Desktop;

/// <summary>
/// One texture with the distance field (see <see cref="DistanceField"/>) of every flat shape, so sprites, particles and
/// UI images of any shape share a texture and batch into few draw calls, drawn through <see cref="Edges"/>; and a small
/// soft disc for smoke, steam and splashes, drawn as it is. Painting needs no graphics context, so <see cref="Paint"/> runs on
/// a worker while the window opens; the constructor uploads what it painted and frees it.
/// </summary>
internal sealed unsafe class ShapeAtlas : IDisposable
{
    /// <summary>Texels a side of each shape's cell: <see cref="ShapeDistances"/>'s cell at a quarter of its size.</summary>
    public const int Cell = 64;
    /// <summary>Transparent border inside each cell, so filtering never picks up the neighbour.</summary>
    public const int Padding = 2;
    /// <summary>Texels the fields reach either side of an edge: enough for shapes drawn at a quarter of their cell.</summary>
    public const float Spread = 4f;
    private const float UnitsPerTexel = ShapeDistances.CellSize / Cell;
    private const int Columns = 4;
    private const int SoftDiscSize = 64;
    private static readonly ShapeKind[] Shapes = Enum.GetValues<ShapeKind>();

    public ShapeAtlas(RlImage painted, DistanceShader edges)
    {
        Edges = edges;
        Texture = Raylib.LoadTextureFromImage(painted);
        Raylib.UnloadImage(painted);
        Raylib.SetTextureFilter(Texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(Texture, TextureWrap.Clamp);
        SoftDisc = UploadSoftDisc();
    }

    /// <summary>Every shape's cell painted into a one-channel image in raylib's memory, ready for the constructor.</summary>
    public static RlImage Paint()
    {
        var rows = (Shapes.Length + Columns - 1) / Columns;
        int width = Columns * Cell, height = rows * Cell;
        var pixels = (byte*)Raylib.MemAlloc((uint)(width * height));
        new Span<byte>(pixels, width * height).Clear();
        // The cells are independent: paint them side by side.
        Parallel.For(0, Shapes.Length, i => PaintCell(pixels, width, i));
        return new RlImage { Data = pixels, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayscale };
    }

    /// <summary>The shapes' fields.</summary>
    public Texture2D Texture { get; }

    /// <summary>The shader that draws <see cref="Texture"/>.</summary>
    public DistanceShader Edges { get; }

    /// <summary>A white disc whose alpha fades out towards its edge, drawn with raylib's default shader.</summary>
    public Texture2D SoftDisc { get; }

    /// <summary>The shape's square in atlas texels, padding left out.</summary>
    public static Rectangle Source(ShapeKind shape)
    {
        var index = Array.IndexOf(Shapes, shape) is var i and >= 0 ? i : 0;
        return new(index % Columns * Cell + Padding, index / Columns * Cell + Padding, Cell - 2 * Padding, Cell - 2 * Padding);
    }

    /// <summary>Nine-patch of the rounded rectangle whose corners have radius <see cref="ShapeDistances.CornerRadius"/> in its cell.</summary>
    public static NPatchInfo RoundedPatch
    {
        get
        {
            var border = (int)(ShapeDistances.CornerRadius / UnitsPerTexel) + Cell / 2 - Padding - (int)(ShapeDistances.Half / UnitsPerTexel);
            return new NPatchInfo { Source = Source(ShapeKind.RoundedRectangle), Left = border, Top = border, Right = border, Bottom = border, Layout = NPatchLayout.NinePatch };
        }
    }

    // Compiled optimised from the first call: this loop runs once, at start-up, for every texel of a cell.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void PaintCell(byte* pixels, int width, int index)
    {
        int left = index % Columns * Cell, top = index / Columns * Cell;
        for (var y = 0; y < Cell; y++)
            for (var x = 0; x < Cell; x++)
            {
                var p = new Vector2((x + 0.5f) * UnitsPerTexel, (y + 0.5f) * UnitsPerTexel) - new Vector2(ShapeDistances.CellSize / 2f);
                var distance = ShapeDistances.Of(Shapes[index], p) / UnitsPerTexel;
                pixels[(top + y) * width + left + x] = DistanceField.Encode(distance, Spread);
            }
    }

    private static Texture2D UploadSoftDisc()
    {
        const float radius = SoftDiscSize / 2f - Padding;
        var disc = new Texture(SoftDiscSize, SoftDiscSize, "Soft Disc");
        for (var y = 0; y < SoftDiscSize; y++)
            for (var x = 0; x < SoftDiscSize; x++)
            {
                var p = new Vector2(x + 0.5f - SoftDiscSize / 2f, y + 0.5f - SoftDiscSize / 2f);
                var t = Math.Clamp(1f - p.Length() / radius, 0f, 1f);
                disc.SetPixel(x, y, new Color(1f, 1f, 1f, t * t * (3f - 2f * t)));
            }
        // An ordinary texture, mipmapped, as puffs far off are drawn a few pixels wide.
        return GpuTextures.Upload(disc);
    }

    public void Dispose()
    {
        Raylib.UnloadTexture(Texture);
        Raylib.UnloadTexture(SoftDisc);
    }
}
