using System.Buffers.Binary;
using System.Text;

namespace Hotplate.IconMaker;

/// <summary>
/// Packs icon images into a macOS .icns: the header ("icns" and the file's length), then one element per image, each
/// its four-letter type, its length and a PNG. Numbers are big-endian and lengths count their own eight bytes.
/// </summary>
public static class IcnsFile
{
    private const int HeaderLength = 8;

    public static byte[] Encode(IReadOnlyList<(string Type, int Size, byte[] Rgba)> images)
    {
        var elements = images.Select(i => (i.Type, Png: PngFile.Encode(i.Rgba, i.Size, i.Size))).ToArray();
        var file = new byte[HeaderLength + elements.Sum(e => HeaderLength + e.Png.Length)];
        var at = Header(file, "icns", file.Length);
        foreach (var (type, png) in elements)
        {
            at += Header(file.AsSpan(at), type, HeaderLength + png.Length);
            png.CopyTo(file, at);
            at += png.Length;
        }
        return file;
    }

    private static int Header(Span<byte> to, string type, int length)
    {
        if (type.Length != 4) throw new ArgumentException($"An icns type has four letters, not '{type}'.", nameof(type));
        Encoding.ASCII.GetBytes(type, to);
        BinaryPrimitives.WriteInt32BigEndian(to[4..], length);
        return HeaderLength;
    }
}
