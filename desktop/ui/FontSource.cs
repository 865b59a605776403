namespace Hearth.Desktop;

/// <summary>
/// One font file, read, and the characters the atlas takes from it, rasterised at <paramref name="Scale"/> times the
/// atlas's size (a script whose glyphs would look small beside the others' is drawn larger).
/// </summary>
internal sealed record FontSource(string Path, byte[] File, int[] Codepoints, float BaselineShare, float Scale = 1f)
{
    /// <summary>
    /// The file at <paramref name="path"/> with every character it has, or only those of <paramref name="wanted"/> it
    /// has; none when it cannot be read as a font.
    /// </summary>
    public static FontSource? Read(string path, IEnumerable<int>? wanted = null)
    {
        try
        {
            var file = System.IO.File.ReadAllBytes(path);
            var has = FontTables.Characters(file);
            return new FontSource(path, file, wanted is null ? has : [.. has.Intersect(wanted)], FontTables.BaselineShare(file));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            return null;
        }
    }

    /// <summary>The same file without the characters of <paramref name="taken"/>, which another font draws.</summary>
    public FontSource Without(IEnumerable<int> taken) => this with { Codepoints = [.. Codepoints.Except(taken)] };
}
