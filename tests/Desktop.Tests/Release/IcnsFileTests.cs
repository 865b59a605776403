/*
 * Walks an icns file from its header through its elements and compares each picture with a fresh
 * painting. The same walk runs over the committed file and over newly encoded bytes, so a stale
 * file and a faulty writer fail separately.
 */
using System.Buffers.Binary;
using System.Text;
using Hotplate.IconMaker;

namespace Desktop.Tests;

/// <summary>The macOS icon reads back, element by element, as the painting at each size it names.</summary>
public sealed class IcnsFileTests
{
    /// <summary>
    /// The text is both the case's name and its switch: its first words choose the file or the
    /// encoder.
    /// </summary>
    public static TheoryData<string> Sources => ["the committed app/packaging/macos/hotplate.icns", "what the writer writes today"];

    [Theory]
    [MemberData(nameof(Sources))]
    public void Every_element_is_a_png_of_the_painting_at_its_size(string source)
    {
        var icns = source.StartsWith("the committed", StringComparison.Ordinal)
            ? File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "..", "..", "..", "..", "..", "app", "packaging", "macos", "hotplate.icns"))
            : IcnsFile.Encode(IconSizes.Icns.Select(e => (e.Type, e.Size, IconArt.Paint(e.Size, IconSizes.IcnsInset))).ToArray());

        // The header is the four letters and the whole file's length, big-endian.
        Assert.Equal(("icns", icns.Length), (Encoding.ASCII.GetString(icns, 0, 4), BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(4))));
        var elements = new List<(string Type, int Size)>();
        for (var at = 8; at < icns.Length;)
        {
            var type = Encoding.ASCII.GetString(icns, at, 4);
            var length = BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(at + 4));
            // The length counts the element's own 8-byte header, so 9 is the least with any data;
            // the check also keeps the walk moving forward and inside the file.
            Assert.InRange(length, 9, icns.Length - at);
            var png = PngImage.Decode(icns[(at + 8)..(at + length)], type);
            Assert.Equal(png.Width, png.Height);
            Assert.True(png.Rgba.AsSpan().SequenceEqual(IconArt.Paint(png.Width, IconSizes.IcnsInset)), $"{type} is not the painting at {png.Width} pixels: run scripts/make-icon");
            elements.Add((type, png.Width));
            at += length;
        }
        // Compares order as well as content, so a missing, extra or swapped element fails.
        Assert.Equal(IconSizes.Icns, elements);
    }
}
