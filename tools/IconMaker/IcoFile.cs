using System.Buffers.Binary;

namespace Hotplate.IconMaker;

/// <summary>
/// Packs icon images into a Windows .ico: the small sizes as 32-bit bitmaps (which every Windows reads), the large ones
/// as PNG (which keeps the file small).
/// </summary>
public static class IcoFile
{
    private const int PngFrom = 128;

    public static byte[] Encode(IReadOnlyList<(int Size, byte[] Rgba)> images)
    {
        var bodies = images.Select(i => i.Size >= PngFrom ? PngFile.Encode(i.Rgba, i.Size, i.Size) : Bitmap(i.Size, i.Rgba)).ToArray();
        var ico = new MemoryStream();
        var writer = new BinaryWriter(ico);
        writer.Write((ushort)0);
        writer.Write((ushort)1); // an icon, not a cursor
        writer.Write((ushort)images.Count);
        var offset = 6 + 16 * images.Count;
        for (var i = 0; i < images.Count; i++)
        {
            var size = images[i].Size;
            writer.Write((byte)(size >= 256 ? 0 : size)); // 0 stands for 256
            writer.Write((byte)(size >= 256 ? 0 : size));
            writer.Write((byte)0); // no palette
            writer.Write((byte)0);
            writer.Write((ushort)1); // planes
            writer.Write((ushort)32); // bits per pixel
            writer.Write(bodies[i].Length);
            writer.Write(offset);
            offset += bodies[i].Length;
        }
        foreach (var body in bodies) writer.Write(body);
        return ico.ToArray();
    }

    /// <summary>A bitmap header, BGRA rows from the bottom up, then the (empty) one-bit mask that alpha makes redundant.</summary>
    private static byte[] Bitmap(int size, byte[] rgba)
    {
        var maskRow = (size + 31) / 32 * 4;
        var bytes = new byte[40 + size * size * 4 + maskRow * size];
        var header = bytes.AsSpan();
        BinaryPrimitives.WriteInt32LittleEndian(header, 40);
        BinaryPrimitives.WriteInt32LittleEndian(header[4..], size);
        BinaryPrimitives.WriteInt32LittleEndian(header[8..], size * 2); // colour and mask together
        BinaryPrimitives.WriteInt16LittleEndian(header[12..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(header[14..], 32);
        BinaryPrimitives.WriteInt32LittleEndian(header[20..], size * size * 4 + maskRow * size);
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
            {
                var from = ((size - 1 - y) * size + x) * 4;
                var to = 40 + (y * size + x) * 4;
                (bytes[to], bytes[to + 1], bytes[to + 2], bytes[to + 3]) = (rgba[from + 2], rgba[from + 1], rgba[from], rgba[from + 3]);
            }
        return bytes;
    }
}
