/*
 * Checks how FontTables reads a font's raw bytes: which characters its map covers, where its
 * baseline sits, and how it refuses bytes that are not a whole font. The packaged font supplies
 * real data, and its leading bytes serve as damaged files. For a map whose groups are known
 * exactly, Format12 builds the subtable and WithCharacterMap wraps it in a minimal font, both
 * writing big-endian numbers through U16 and U32.
 */
using Hearth.Desktop;

namespace Desktop.Tests;

/// <summary>The packaged font's own tables, and files that are not fonts, which must be refused rather than read past their end.</summary>
public sealed class FontTablesTests
{
    private static readonly byte[] Packaged = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "resources", GameFont.PackagedPath));

    [Fact]
    public void The_character_map_lists_what_the_font_draws_in_order()
    {
        var characters = FontTables.Characters(Packaged);

        // Sorting and removing duplicates must change nothing, so the list has to be strictly
        // ascending already.
        Assert.Equal(characters.Order().Distinct(), characters);
        Assert.Contains((int)' ', characters);
        Assert.Contains((int)'~', characters);
        Assert.Contains(0x2605, characters);
        Assert.DoesNotContain(0x1F600, characters);
    }

    [Fact]
    public void A_full_unicode_map_reads_its_groups_and_skips_unmapped_ones()
    {
        // The format of the map for characters past U+FFFF: groups of (first, last, first glyph); glyph 0 is none.
        var font = WithCharacterMap(3, 10, Format12((0x41, 0x43, 5), (0x1F600, 0x1F601, 9), (0x50, 0x50, 0)));

        // The first group gives three characters, the second two, and 0x50 drops out because its
        // glyph is 0.
        Assert.Equal([0x41, 0x42, 0x43, 0x1F600, 0x1F601], FontTables.Characters(font));
    }

    [Fact]
    public void The_baseline_sits_where_the_font_says()
    {
        // DejaVu Sans: ascent 1901, descent 483 font units.
        Assert.Equal(1901f / 2384f, FontTables.BaselineShare(Packaged), 4);
    }

    public static TheoryData<string, int> Cuts => new() { { "empty", 0 }, { "header only", 12 }, { "table records", 200 }, { "character map", 1300 } };

    [Theory]
    [MemberData(nameof(Cuts))]
    public void A_cut_or_foreign_file_is_not_a_font(string what, int length)
    {
        _ = what;
        var cut = Packaged[..length];

        // Throws accepts this exact exception type only, so an index error from reading past the
        // end would fail the test.
        Assert.Throws<InvalidDataException>(() => FontTables.Characters(cut));
        Assert.Throws<InvalidDataException>(() => FontTables.Characters("{\"not\": \"a font\"}"u8));
    }

    private static byte[] Format12(params (int First, int Last, int Glyph)[] groups)
    {
        var map = new List<byte>();
        // The header takes 16 bytes and each group 12, so three groups declare a length of 52.
        map.AddRange(U16(12)); map.AddRange(U16(0)); map.AddRange(U32(16 + groups.Length * 12)); map.AddRange(U32(0)); map.AddRange(U32(groups.Length));
        foreach (var (first, last, glyph) in groups) { map.AddRange(U32(first)); map.AddRange(U32(last)); map.AddRange(U32(glyph)); }
        return [.. map];
    }

    /// <summary>A file with one table, a character map with one subtable.</summary>
    private static byte[] WithCharacterMap(int platform, int encoding, byte[] subtable)
    {
        var cmap = new List<byte>();
        // These fields fill 12 bytes, which is why the subtable's offset is 12.
        cmap.AddRange(U16(0)); cmap.AddRange(U16(1)); cmap.AddRange(U16(platform)); cmap.AddRange(U16(encoding)); cmap.AddRange(U32(12));
        cmap.AddRange(subtable);
        var file = new List<byte>();
        file.AddRange(U32(0x00010000)); file.AddRange(U16(1)); file.AddRange(new byte[6]);
        // The 12-byte file header and this 16-byte record put the table at offset 28; its checksum
        // is left 0.
        file.AddRange("cmap"u8.ToArray()); file.AddRange(U32(0)); file.AddRange(U32(28)); file.AddRange(U32(cmap.Count));
        file.AddRange(cmap);
        return [.. file];
    }

    private static byte[] U16(int value) => [(byte)(value >> 8), (byte)value];

    private static byte[] U32(int value) => [(byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value];
}
