/*
 * Reads the painted atlas back texel by texel and holds its distance fields to what the shapes
 * should give. A value above 127 counts as inside a shape. Both tests find a shape's cell through
 * ShapeAtlasCell and read its bytes through At.
 */
using System.Numerics;
using Hearth;
using Hearth.Desktop;
using Raylib_cs;

namespace Desktop.Tests;

/// <summary>The shape atlas's fields, painted without a window as the desktop does while its window opens.</summary>
public sealed unsafe class ShapeAtlasTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each one paints its own atlas and Dispose
    /// frees it.
    /// </summary>
    private readonly Raylib_cs.Image painted = ShapeAtlas.Paint();

    /// <summary>
    /// One byte a texel, row after row from the top of the image data.
    /// </summary>
    private byte At(int x, int y) => ((byte*)painted.Data)[y * painted.Width + x];

    public static TheoryData<ShapeKind> Shapes => new(Enum.GetValues<ShapeKind>());

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_shape_has_ink_in_its_cell_and_clears_the_cell_border(ShapeKind shape)
    {
        // The cell's outer ring reads as outside, so filtering and the padding never carry a shape into its neighbour.
        var cell = ShapeAtlasCell(shape);
        var inside = 0;
        for (var y = 0; y < ShapeAtlas.Cell; y++)
            for (var x = 0; x < ShapeAtlas.Cell; x++)
            {
                var value = At((int)cell.X + x, (int)cell.Y + y);
                if (value > 127) inside++;
                var border = x == 0 || y == 0 || x == ShapeAtlas.Cell - 1 || y == ShapeAtlas.Cell - 1;
                if (border) Assert.True(value < 128, $"{shape} reaches its cell's border at ({x}, {y})");
            }
        Assert.True(inside > 40, $"{shape} has only {inside} texels inside");
    }

    [Fact]
    public void The_circle_edge_lies_where_its_distances_put_it_to_a_tenth_of_a_texel()
    {
        var cell = ShapeAtlasCell(ShapeKind.Circle);
        // CellSize / Cell is the shape units in one texel, so dividing Half by it gives the radius
        // in texels.
        var radius = ShapeDistances.Half / (ShapeDistances.CellSize / ShapeAtlas.Cell);
        var centre = new Vector2(ShapeAtlas.Cell / 2f);
        for (var x = 0; x < ShapeAtlas.Cell; x++)
        {
            // Walks the row just below the cell's middle; its texel centres lie half a texel off
            // the centre, which the wanted distance takes into account.
            var distance = DistanceField.Decode(At((int)cell.X + x, (int)cell.Y + ShapeAtlas.Cell / 2), ShapeAtlas.Spread);
            var want = Vector2.Distance(new Vector2(x + 0.5f, ShapeAtlas.Cell / 2 + 0.5f), centre) - radius;
            // Texels farther from the edge than the spread are left out, as the field is only
            // decoded over that range.
            if (MathF.Abs(want) < ShapeAtlas.Spread) Assert.InRange(distance, want - 0.1f, want + 0.1f);
        }
    }

    /// <summary>The whole cell of a shape, its padding included.</summary>
    private static Rectangle ShapeAtlasCell(ShapeKind shape)
    {
        // Source leaves the padding out, so the corner moves back by it to reach the whole cell.
        var source = ShapeAtlas.Source(shape);
        return new Rectangle(source.X - ShapeAtlas.Padding, source.Y - ShapeAtlas.Padding, ShapeAtlas.Cell, ShapeAtlas.Cell);
    }

    public void Dispose() => Raylib.MemFree(painted.Data);
}
