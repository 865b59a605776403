/*
 * Builds mip chains from small raw images and checks the level count and the averaged bytes. The
 * levels lie one after another in a single block, which the test frees through raylib once it has
 * read it.
 */
using Hearth.Desktop;
using Raylib_cs;

namespace Desktop.Tests;

public sealed unsafe class MipChainTests
{
    /// <summary>
    /// Sides halve rounding down but stop at 1: 1 x 5 goes to 1 x 2 and then 1 x 1, three levels.
    /// </summary>
    [Theory]
    [InlineData(4, 2, 3)]
    [InlineData(3, 3, 2)]
    [InlineData(1, 5, 3)]
    [InlineData(1, 1, 1)]
    public void Levels_halve_down_to_one_pixel(int width, int height, int levels)
    {
        var pixels = new byte[width * height * 2];
        fixed (byte* p = pixels)
        {
            var chain = MipChain.Build(p, width, height, 2, PixelFormat.UncompressedGrayAlpha);
            Assert.Equal(levels, chain.Mipmaps);
            Raylib.MemFree(chain.Data);
        }
    }

    [Fact]
    public void Each_level_averages_the_two_by_two_block_above_it()
    {
        // One channel's values in a 4 x 2 image: the left block averages to 25, the right one to 201 (rounded).
        byte[] values = [0, 100, 200, 201, 0, 0, 202, 200];
        fixed (byte* p = values)
        {
            var chain = MipChain.Build(p, 4, 2, 1, PixelFormat.UncompressedGrayscale);
            var data = (byte*)chain.Data;
            Assert.Equal(values, new Span<byte>(data, 8).ToArray());
            Assert.Equal([25, 201], new Span<byte>(data + 8, 2).ToArray());
            // The last level follows 8 + 2 bytes and averages the level before it: (25 + 201) / 2
            // = 113.
            Assert.Equal(113, data[10]);
            Raylib.MemFree(chain.Data);
        }
    }
}
