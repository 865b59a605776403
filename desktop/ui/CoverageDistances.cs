using System.Runtime.CompilerServices;

namespace Hearth.Desktop;

/// <summary>
/// Signed distances to the edge of an anti-aliased coverage image (a rasterised glyph), by the exact Euclidean distance
/// transform of Felzenszwalb and Huttenlocher run once from the inside and once from the outside. A pixel the edge
/// crosses starts at the distance its coverage puts the edge from its centre, so edges keep their sub-pixel place.
/// Holds its working buffers for reuse; one instance per thread.
/// </summary>
internal sealed class CoverageDistances(int maxWidth, int maxHeight)
{
    private const float Far = 1e20f;

    private readonly float[] outside = new float[maxWidth * maxHeight], inside = new float[maxWidth * maxHeight];
    private readonly float[] column = new float[Math.Max(maxWidth, maxHeight)], boundaries = new float[Math.Max(maxWidth, maxHeight) + 1];
    private readonly int[] parabolas = new int[Math.Max(maxWidth, maxHeight)];

    /// <summary>
    /// Distances in pixels (negative inside) of the <paramref name="width"/> x <paramref name="height"/> pixels of
    /// <paramref name="coverage"/> (0 to 255, row by row) into <paramref name="distances"/>; at most the size given
    /// when made.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Measure(ReadOnlySpan<byte> coverage, int width, int height, Span<float> distances)
    {
        var count = width * height;
        for (var i = 0; i < count; i++)
        {
            // Squared distance to the nearest pixel of the other kind; a pixel the edge crosses starts at the
            // distance its coverage puts the edge from its centre, on the side its coverage says.
            var offset = 0.5f - coverage[i] / 255f;
            (outside[i], inside[i]) = coverage[i] switch
            {
                255 => (0f, Far),
                0 => (Far, 0f),
                _ => offset > 0f ? (offset * offset, 0f) : (0f, offset * offset),
            };
        }
        Transform(outside, width, height);
        Transform(inside, width, height);
        for (var i = 0; i < count; i++) distances[i] = MathF.Sqrt(outside[i]) - MathF.Sqrt(inside[i]);
    }

    /// <summary>Squared distances in place: along every column, then along every row.</summary>
    private void Transform(float[] grid, int width, int height)
    {
        for (var x = 0; x < width; x++) Line(grid, x, width, height);
        for (var y = 0; y < height; y++) Line(grid, y * width, 1, width);
    }

    /// <summary>The one-dimensional transform: the lower envelope of parabolas rooted at each sample.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Line(float[] grid, int start, int stride, int length)
    {
        var f = column;
        for (var q = 0; q < length; q++) f[q] = grid[start + q * stride];
        var v = parabolas;
        var z = boundaries;
        var k = 0;
        v[0] = 0;
        z[0] = -Far;
        z[1] = Far;
        for (var q = 1; q < length; q++)
        {
            var s = Meet(f, q, v[k]);
            // z[0] is lower than any meeting point, so this stops at the first parabola at the latest.
            while (s <= z[k]) s = Meet(f, q, v[--k]);
            k++;
            v[k] = q;
            z[k] = s;
            z[k + 1] = Far;
        }
        k = 0;
        for (var q = 0; q < length; q++)
        {
            while (z[k + 1] < q) k++;
            var r = v[k];
            grid[start + q * stride] = (q - r) * (q - r) + f[r];
        }
    }

    /// <summary>Where the parabolas rooted at <paramref name="q"/> and <paramref name="r"/> meet.</summary>
    private static float Meet(float[] f, int q, int r) => (f[q] + q * q - f[r] - r * r) / (2f * (q - r));
}
