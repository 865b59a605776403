/*
 * Compares the window icon pixel by pixel with a new painting, but reads only the directory of the
 * executable's icon, not its pictures.
 */
using Hotplate.IconMaker;

namespace Desktop.Tests;

/// <summary>The icon files kept in the repository are what the painter paints today (else: run scripts/make-icon).</summary>
public sealed class IconFileTests
{
    [Fact]
    public void The_window_icon_is_the_painted_one()
    {
        var file = PngImage.Read(Path.Combine(AppContext.BaseDirectory, "resources", "icon", "hotplate.png"));
        var painted = IconArt.Paint(IconSizes.Png);

        Assert.Equal((IconSizes.Png, IconSizes.Png), (file.Width, file.Height));
        for (var y = 0; y < file.Height; y++)
            for (var x = 0; x < file.Width; x++)
            {
                // Four bytes a pixel in both arrays; red, green and blue are compared, alpha is
                // not.
                var i = (y * file.Width + x) * 4;
                Assert.True(file.Pixel(x, y) == (painted[i], painted[i + 1], painted[i + 2]), $"pixel {x},{y} differs: run scripts/make-icon");
            }
    }

    [Fact]
    public void The_executable_icon_holds_every_size_from_16_to_256()
    {
        var ico = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "..", "..", "..", "..", "..", "app", "hotplate.ico"));

        // An ICO file opens with three 16-bit numbers: 0, then 1 for an icon, then the count of
        // pictures.
        Assert.Equal((0, 1, IconSizes.Ico.Length), (BitConverter.ToUInt16(ico, 0), BitConverter.ToUInt16(ico, 2), (int)BitConverter.ToUInt16(ico, 4)));
        // Directory entries of 16 bytes follow from offset 6, each starting with its width in one
        // byte, where 0 stands for 256.
        var sizes = Enumerable.Range(0, IconSizes.Ico.Length).Select(i => ico[6 + 16 * i] == 0 ? 256 : ico[6 + 16 * i]);
        Assert.Equal(IconSizes.Ico, sizes);
    }
}
