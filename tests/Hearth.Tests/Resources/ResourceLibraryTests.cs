/*
 * Exercises a library that turns files under a root folder into assets, through loaders registered
 * by file extension. Tests write small text files, register a loader that wraps the text in a
 * Note, and then ask by path without the extension. Counting loader calls and comparing references
 * shows what is cached, what is read again and what is made without a file. Added assets and a
 * loader's whenMissing function are the two sources besides files.
 */
using Hearth;

namespace Hearth.Tests.Resources;

public sealed class ResourceLibraryTests : IDisposable
{
    private readonly string root = Path.Combine(Path.GetTempPath(), "hotplate-res-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Throws if root does not exist, so each test has to create a folder under it first.
    /// </summary>
    public void Dispose() => Directory.Delete(root, recursive: true);

    private sealed record Note(string Text);

    [Fact]
    public void Loads_by_path_and_all_under_a_folder_through_registered_loaders()
    {
        Directory.CreateDirectory(Path.Combine(root, "Levels"));
        File.WriteAllText(Path.Combine(root, "Levels", "1.txt"), "one");
        File.WriteAllText(Path.Combine(root, "Levels", "2.txt"), "two");
        File.WriteAllText(Path.Combine(root, "secret.txt"), "outside");
        var library = new ResourceLibrary(root);
        // With no loader registered and nothing added, asking is an error, unlike a missing file
        // under a registered loader, which gives null.
        Assert.Throws<InvalidOperationException>(() => library.Load<Note>("Levels/1"));
        library.RegisterLoader(".txt", f => new Note(f.ReadText()));

        Assert.Equal("one", library.Load<Note>("Levels/1")!.Text);
        Assert.Same(library.Load<Note>("Levels/1"), library.Load<Note>("Levels/1"));
        Assert.Null(library.Load<Note>("Levels/3"));
        Assert.Equal(["one", "two"], library.LoadAll<Note>("Levels").Select(n => n.Text));
        // Paths that climb above root give null or an empty list, not an exception.
        Assert.Null(library.Load<Note>("../" + Path.GetFileName(root) + "-x/secret"));
        Assert.Empty(library.LoadAll<Note>("../.."));
    }

    [Fact]
    public void A_file_its_loader_refuses_reads_as_missing_and_is_read_once()
    {
        Directory.CreateDirectory(Path.Combine(root, "Levels"));
        File.WriteAllText(Path.Combine(root, "Levels", "1.txt"), "damaged");
        File.WriteAllText(Path.Combine(root, "Levels", "2.txt"), "two");
        var library = new ResourceLibrary(root);
        var reads = 0;
        // The increment comes first in the condition, so each call counts whatever the file holds.
        library.RegisterLoader(".txt", f => ++reads > 0 && f.ReadText() == "damaged" ? null : new Note(f.ReadText()));

        Assert.Null(library.Load<Note>("Levels/1"));
        Assert.Null(library.Load<Note>("Levels/1"));
        Assert.Equal(["two"], library.LoadAll<Note>("Levels").Select(n => n.Text));
        // One call for each file: the refusal of 1.txt is remembered, so neither the second Load
        // nor LoadAll runs the loader on it again.
        Assert.Equal(2, reads);
    }

    [Fact]
    public void A_loader_that_keeps_two_makes_the_least_recently_used_asset_again_and_never_forgets_an_added_one()
    {
        Directory.CreateDirectory(Path.Combine(root, "Levels"));
        foreach (var n in new[] { "1", "2", "3", "4" }) File.WriteAllText(Path.Combine(root, "Levels", n + ".txt"), n);
        var library = new ResourceLibrary(root);
        var reads = new List<string>();
        library.RegisterLoader(".txt", f => { reads.Add(f.ReadText()); return new Note(f.ReadText()); }, keep: 2);
        var added = new Note("made at run time");
        // A file 4.txt exists too, yet the added asset answers for this path and "4" never shows
        // up in reads.
        library.Add("Levels/4", added);

        var first = library.Load<Note>("Levels/1");
        var second = library.Load<Note>("Levels/2");
        // This hit makes 1 the more recently used of the two, so loading 3 drops 2.
        Assert.Same(first, library.Load<Note>("Levels/1"));
        library.Load<Note>("Levels/3");

        Assert.Same(first, library.Load<Note>("Levels/1"));
        // Loading 2 again calls the loader and drops 3, since 1 was just used. The next Load of 2
        // is a hit, which leaves reads at 1, 2, 3, 2.
        Assert.NotSame(second, library.Load<Note>("Levels/2"));
        Assert.Equal("2", library.Load<Note>("Levels/2")!.Text);
        Assert.Same(added, library.Load<Note>("Levels/4"));
        Assert.Equal(["1", "2", "3", "2"], reads);
    }

    [Fact]
    public void An_added_asset_is_handed_out_at_its_path_without_a_file_or_loader_until_a_loader_comes()
    {
        Directory.CreateDirectory(Path.Combine(root, "Levels"));
        File.WriteAllText(Path.Combine(root, "Levels", "1.txt"), "from the file");
        var library = new ResourceLibrary(root);
        var made = new Note("made at run time");

        library.Add("Levels/1", made);
        library.Add("Elsewhere/7", made);

        Assert.Same(made, library.Load<Note>("Levels/1"));
        Assert.Same(made, library.Load<Note>("Elsewhere/7"));
        // Registering a loader for the type ends the added assets: Levels/1 now comes from its
        // file, and Elsewhere/7, which has none, becomes null.
        library.RegisterLoader(".txt", f => new Note(f.ReadText()));
        Assert.Equal("from the file", library.Load<Note>("Levels/1")!.Text);
        Assert.Null(library.Load<Note>("Elsewhere/7"));
    }

    [Fact]
    public void A_path_without_a_usable_file_is_made_by_the_loaders_maker_and_kept_like_a_loaded_one()
    {
        Directory.CreateDirectory(Path.Combine(root, "Levels"));
        File.WriteAllText(Path.Combine(root, "Levels", "1.txt"), "one");
        File.WriteAllText(Path.Combine(root, "Levels", "2.txt"), "damaged");
        var library = new ResourceLibrary(root);
        // The maker gets the asset path without extension, is asked both when the file is absent
        // and when the loader refuses it, and may itself return null to leave the path missing.
        library.RegisterLoader(".txt", f => f.ReadText() == "damaged" ? null : new Note(f.ReadText()), keep: 2,
            whenMissing: path => path.StartsWith("Levels/", StringComparison.Ordinal) ? new Note("made " + path) : null);

        Assert.Equal("one", library.Load<Note>("Levels/1")!.Text);
        Assert.Equal("made Levels/2", library.Load<Note>("Levels/2")!.Text);
        var far = library.Load<Note>("Levels/9000");
        Assert.Equal("made Levels/9000", far!.Text);
        Assert.Same(far, library.Load<Note>("Levels/9000"));
        Assert.Null(library.Load<Note>("Other/1"));
        Assert.Equal(["one", "made Levels/2"], library.LoadAll<Note>("Levels").Select(n => n.Text));
    }
}
