using System.Buffers.Binary;

namespace Hearth.Desktop;

/// <summary>
/// What the game reads of a TrueType or OpenType file itself: the characters it draws, from its character map (the
/// Unicode subtable, format 12 or format 4), and where its baseline sits. raylib draws a character the file lacks as the
/// file's empty box, so this is how the game knows which glyphs a font really has.
/// </summary>
internal static class FontTables
{
    /// <summary>Every codepoint the font maps to a glyph, ascending.</summary>
    /// <exception cref="InvalidDataException">The file is not a font or has no Unicode character map.</exception>
    public static int[] Characters(ReadOnlySpan<byte> file)
    {
        try
        {
            var cmap = Table(file, "cmap");
            var best = -1;
            var bestRank = 0;
            var count = U16(cmap, 2);
            for (var i = 0; i < count; i++)
            {
                var record = cmap[(4 + i * 8)..];
                var rank = (U16(record, 0), U16(record, 2)) switch
                {
                    (3, 10) or (0, 4) or (0, 6) => 3,
                    (3, 1) or (0, 3) => 2,
                    (0, _) => 1,
                    _ => 0,
                };
                var offset = (int)U32(record, 4);
                var format = U16(cmap, offset);
                if (rank > bestRank && format is 4 or 12) (best, bestRank) = (offset, rank);
            }
            if (best < 0) throw new InvalidDataException("the font has no Unicode character map");
            var subtable = cmap[best..];
            var found = U16(subtable, 0) == 12 ? Format12(subtable) : Format4(subtable);
            found.Sort();
            return [.. found.Distinct()];
        }
        catch (Exception e) when (e is ArgumentOutOfRangeException or IndexOutOfRangeException)
        {
            throw new InvalidDataException("the font's tables run past its end");
        }
    }

    /// <summary>
    /// The baseline's depth below the top of a line, as a share of the pixel height raylib rasterises at (the
    /// horizontal header's ascent over ascent plus descent, as its TrueType reader scales).
    /// </summary>
    /// <exception cref="InvalidDataException">The file is not a font or has no horizontal header.</exception>
    public static float BaselineShare(ReadOnlySpan<byte> file)
    {
        try
        {
            var hhea = Table(file, "hhea");
            float ascent = (short)U16(hhea, 4), descent = (short)U16(hhea, 6);
            if (ascent <= 0 || ascent - descent <= 0) throw new InvalidDataException("the font's ascent is not above its descent");
            return ascent / (ascent - descent);
        }
        catch (Exception e) when (e is ArgumentOutOfRangeException or IndexOutOfRangeException)
        {
            throw new InvalidDataException("the font's tables run past its end");
        }
    }

    private static ReadOnlySpan<byte> Table(ReadOnlySpan<byte> file, string tag)
    {
        var tables = U16(file, 4);
        for (var i = 0; i < tables; i++)
        {
            var record = file[(12 + i * 16)..];
            if (record[0] == tag[0] && record[1] == tag[1] && record[2] == tag[2] && record[3] == tag[3])
                return file.Slice((int)U32(record, 8), (int)U32(record, 12));
        }
        throw new InvalidDataException($"the font has no {tag} table");
    }

    private static List<int> Format12(ReadOnlySpan<byte> map)
    {
        var found = new List<int>();
        var groups = U32(map, 12);
        for (var g = 0; g < groups; g++)
        {
            var group = map[(16 + g * 12)..];
            uint first = U32(group, 0), last = U32(group, 4), glyph = U32(group, 8);
            if (last > 0x10FFFF || last < first) throw new InvalidDataException("a character map group is out of range");
            for (var c = first; c <= last; c++)
                if (glyph + (c - first) != 0) found.Add((int)c);
        }
        return found;
    }

    private static List<int> Format4(ReadOnlySpan<byte> map)
    {
        var found = new List<int>();
        var segments = U16(map, 6) / 2;
        int ends = 14, starts = ends + segments * 2 + 2, deltas = starts + segments * 2, ranges = deltas + segments * 2;
        for (var s = 0; s < segments; s++)
        {
            int end = U16(map, ends + s * 2), start = U16(map, starts + s * 2);
            var delta = U16(map, deltas + s * 2);
            int rangeAt = ranges + s * 2, range = U16(map, rangeAt);
            for (var c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                if (range == 0) glyph = (c + delta) & 0xFFFF;
                else
                {
                    glyph = U16(map, rangeAt + range + (c - start) * 2);
                    if (glyph != 0) glyph = (glyph + delta) & 0xFFFF;
                }
                if (glyph != 0) found.Add(c);
            }
        }
        return found;
    }

    private static ushort U16(ReadOnlySpan<byte> data, int at) => BinaryPrimitives.ReadUInt16BigEndian(data.Slice(at, 2));

    private static uint U32(ReadOnlySpan<byte> data, int at) => BinaryPrimitives.ReadUInt32BigEndian(data.Slice(at, 4));
}
