using Hearth.Desktop;

namespace Desktop.Tests;

/// <summary>Distances measured on anti-aliased coverage, as the font's fields are made, against the exact ones.</summary>
public sealed class CoverageDistancesTests
{
    private const int Size = 48;

    public static TheoryData<string> Shapes => ["disc", "square", "bar"];

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Distances_follow_the_edge_the_coverage_describes_to_within_two_thirds_of_a_pixel(string shape)
    {
        Func<float, float, float> exact = shape switch
        {
            "disc" => (x, y) => MathF.Sqrt((x - 24f) * (x - 24f) + (y - 23.3f) * (y - 23.3f)) - 11.6f,
            // Edges between pixel centres, so that their pixels are partly covered.
            "square" => (x, y) => Box(x - 24.4f, y - 24.4f, 9.3f, 9.3f),
            _ => (x, y) => Box(x - 24f, y - 24f, 2.7f, 16f),
        };
        var coverage = new byte[Size * Size];
        for (var y = 0; y < Size; y++)
            for (var x = 0; x < Size; x++)
                coverage[y * Size + x] = Coverage(exact, x, y);
        var distances = new float[Size * Size];

        new CoverageDistances(Size, Size).Measure(coverage, Size, Size, distances);

        for (var y = 0; y < Size; y++)
            for (var x = 0; x < Size; x++)
            {
                var want = exact(x + 0.5f, y + 0.5f);
                // Within the reach the fields keep; beyond it every distance reads as far.
                if (MathF.Abs(want) <= 8f) Assert.InRange(distances[y * Size + x], want - 0.67f, want + 0.67f);
            }
    }

    /// <summary>The pixel's covered share, from 16 x 16 samples.</summary>
    private static byte Coverage(Func<float, float, float> distance, int x, int y)
    {
        var inside = 0;
        for (var sy = 0; sy < 16; sy++)
            for (var sx = 0; sx < 16; sx++)
                if (distance(x + (sx + 0.5f) / 16f, y + (sy + 0.5f) / 16f) < 0f) inside++;
        return (byte)MathF.Round(inside * 255f / 256f);
    }

    private static float Box(float x, float y, float halfWidth, float halfHeight)
    {
        float qx = MathF.Abs(x) - halfWidth, qy = MathF.Abs(y) - halfHeight;
        return MathF.Sqrt(MathF.Max(qx, 0f) * MathF.Max(qx, 0f) + MathF.Max(qy, 0f) * MathF.Max(qy, 0f)) + MathF.Min(MathF.Max(qx, qy), 0f);
    }
}
