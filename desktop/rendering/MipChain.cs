using System.Runtime.CompilerServices;
using Raylib_cs;

namespace Hearth.Desktop;

/// <summary>
/// Mipmaps made on the CPU, each level the 2 x 2 average of the one above, down to 1 x 1, laid out one after another
/// as raylib uploads them. The software rasteriser's own mipmap pass compiles a shader on first use and costs tens of
/// milliseconds at start-up; this costs a few, and can run on a worker.
/// </summary>
internal static unsafe class MipChain
{
    /// <summary>A new image in raylib's memory holding <paramref name="pixels"/> (tightly packed, <paramref name="channels"/> bytes a pixel) and every smaller level.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static RlImage Build(byte* pixels, int width, int height, int channels, PixelFormat format)
    {
        var levels = 1;
        long total = (long)width * height * channels;
        for (int w = width, h = height; w > 1 || h > 1; levels++)
        {
            (w, h) = (Math.Max(1, w / 2), Math.Max(1, h / 2));
            total += (long)w * h * channels;
        }
        var chain = (byte*)Raylib.MemAlloc((uint)total);
        Buffer.MemoryCopy(pixels, chain, total, (long)width * height * channels);
        var from = chain;
        for (int w = width, h = height; w > 1 || h > 1;)
        {
            int nw = Math.Max(1, w / 2), nh = Math.Max(1, h / 2);
            var to = from + w * h * channels;
            for (var y = 0; y < nh; y++)
            {
                // An odd last row or column of the level above is left out, as a 2 x 2 box filter does.
                int y0 = Math.Min(2 * y, h - 1), y1 = Math.Min(2 * y + 1, h - 1);
                for (var x = 0; x < nw; x++)
                {
                    int x0 = Math.Min(2 * x, w - 1), x1 = Math.Min(2 * x + 1, w - 1);
                    for (var c = 0; c < channels; c++)
                    {
                        var sum = from[(y0 * w + x0) * channels + c] + from[(y0 * w + x1) * channels + c]
                                + from[(y1 * w + x0) * channels + c] + from[(y1 * w + x1) * channels + c];
                        to[(y * nw + x) * channels + c] = (byte)((sum + 2) >> 2);
                    }
                }
            }
            from = to;
            (w, h) = (nw, nh);
        }
        return new RlImage { Data = chain, Width = width, Height = height, Mipmaps = levels, Format = format };
    }
}
