/*
 * Builds a whole PNG in memory from raw pixels. Encode compresses the rows, then writes the
 * signature and the header, data and end chunks in the order the format demands. Chunk frames each
 * one, with a checksum from Crc32.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Hotplate.IconMaker;

/// <summary>Encodes RGBA pixels as a PNG: one IDAT of zlib-compressed rows, each with no filter.</summary>
public static class PngFile
{
    public static byte[] Encode(byte[] rgba, int width, int height)
    {
        var rows = new MemoryStream();
        // Disposing the compressor writes its final block and checksum, so that must happen before
        // rows is read below.
        using (var zlib = new ZLibStream(rows, CompressionLevel.SmallestSize, leaveOpen: true))
            for (var y = 0; y < height; y++)
            {
                // The filter byte comes before each row, so 256 pixels become 1 + 1024 bytes
                // before compression.
                zlib.WriteByte(0);
                zlib.Write(rgba, y * width * 4, width * 4);
            }
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        (header[8], header[9]) = (8, 6); // 8 bits per channel, RGBA
        var png = new MemoryStream();
        png.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        Chunk(png, "IHDR", header);
        Chunk(png, "IDAT", rows.ToArray());
        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    private static void Chunk(Stream png, string type, byte[] data)
    {
        // The checksum covers type and data, but the length counts data alone, so IEND's is 0.
        var typed = Encoding.ASCII.GetBytes(type).Concat(data).ToArray();
        Span<byte> number = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(number, data.Length);
        png.Write(number);
        png.Write(typed);
        BinaryPrimitives.WriteUInt32BigEndian(number, Crc32(typed));
        png.Write(number);
    }

    private static uint Crc32(byte[] bytes)
    {
        var crc = 0xFFFFFFFFu;
        foreach (var b in bytes)
        {
            crc ^= b;
            // Bits go lowest first, hence the right shift and the bit-reversed polynomial.
            for (var k = 0; k < 8; k++) crc = (crc & 1) != 0 ? 0xEDB88320u ^ (crc >> 1) : crc >> 1;
        }
        return ~crc;
    }
}
