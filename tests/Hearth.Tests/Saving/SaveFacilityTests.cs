/*
 * Checks that SaveFacility writes typed members to a JSON file and reads them back, and that it
 * copes with damage. Writers collect members and put them on disk at Commit, which keeps the
 * previous file as a .bak copy; readers parse the file and check each member's kind when it is
 * read. Recover falls back on that backup. Many tests put hand-made text at PathOf to play a
 * damaged or interrupted save. Each test has its own folder.
 */
using System.Text;
using CsCheck;
using Hearth;

namespace Hearth.Tests.Saving;

public sealed class SaveFacilityTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "hotplate-saves-" + Guid.NewGuid().ToString("N"));
    private readonly SaveFacility saves;

    public SaveFacilityTests() => saves = new SaveFacility(folder);

    public void Dispose()
    {
        // Tests that neither commit nor write a file may leave no folder, and deleting a missing
        // one would throw.
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void Members_keep_their_first_position_and_read_back_typed()
    {
        var writer = saves.OpenWriter("SAVES");
        writer.Write("Int|Level", 1);
        writer.Write("Float|Speed", 0.1f);
        writer.Write("String|Name", null);
        writer.Write("Bool|Sound", true);
        // The second write replaces the value but keeps the member's place, so Int|Level is still
        // listed first.
        writer.Write("Int|Level", 4);
        writer.Commit();

        var reader = saves.OpenReader("SAVES");
        Assert.Equal(["Int|Level", "Float|Speed", "String|Name", "Bool|Sound"], reader.Keys());
        Assert.Equal(4, reader.ReadInt("Int|Level"));
        Assert.Equal(0.1f, reader.ReadFloat("Float|Speed"));
        Assert.Null(reader.ReadString("String|Name"));
        Assert.True(reader.ReadBool("Bool|Sound"));
        Assert.True(saves.Exists("SAVES.json"));
    }

    [Fact]
    public void Commit_keeps_the_previous_file_as_backup_and_leaves_no_temporary_files()
    {
        var writer = saves.OpenWriter("SAVES");
        writer.Write("Int|Level", 1);
        writer.Commit();
        var first = File.ReadAllBytes(saves.PathOf("SAVES"));
        // The writer keeps its members after a commit and can be used again. The backup must then
        // hold the first commit byte for byte.
        writer.Write("Int|Level", 2);
        writer.Commit();
        Assert.Equal(first, File.ReadAllBytes(saves.PathOf("SAVES") + ".bak"));
        Assert.Equal(["SAVES.json", "SAVES.json.bak"], Directory.GetFiles(folder).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void A_commit_removes_temporary_files_of_writers_that_are_gone_and_keeps_those_of_live_ones()
    {
        Directory.CreateDirectory(folder);
        // The number in a temporary file's name is the process ID of its writer. This one is so
        // high that no running process is expected to have it.
        var gone = Path.Combine(folder, ".SAVES.json.2147483646.tmp");
        // A process that always runs: init on Unix, System on Windows.
        var live = Path.Combine(folder, $".SAVES.json.{(OperatingSystem.IsWindows() ? 4 : 1)}.tmp");
        File.WriteAllText(gone, "{\"Int|Lev");
        File.WriteAllText(live, "{");
        var writer = saves.OpenWriter("SAVES");
        writer.Write("Int|Level", 1);
        writer.Commit();
        Assert.False(File.Exists(gone));
        Assert.True(File.Exists(live));
    }

    /// <summary>
    /// The cases cover an empty name, parent folders, both kinds of separator and an absolute path.
    /// The backslash is refused on Unix too, where it would be a legal character in a file name.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("../escape")]
    [InlineData("..")]
    [InlineData("a/b")]
    [InlineData("a\\b")]
    [InlineData("/etc/passwd")]
    public void Names_that_could_leave_the_folder_are_refused(string name)
    {
        var e = Assert.Throws<ArgumentException>(() => saves.OpenWriter(name));
        Assert.Contains("not allowed", e.Message);
    }

    [Fact]
    public void An_empty_file_is_named_as_such()
    {
        Directory.CreateDirectory(folder);
        // A file with nothing but white space counts as empty.
        File.WriteAllText(saves.PathOf("SAVES"), " \n");
        var e = Assert.Throws<SaveDocumentDamagedException>(() => saves.OpenReader("SAVES"));
        Assert.Equal("the file is empty", e.Fault);
    }

    /// <summary>
    /// In order: cut short, an array as root, a repeated member, a nested object, text after the
    /// end, only a byte order mark, and half of a surrogate pair.
    /// </summary>
    [Theory]
    [InlineData("{")]
    [InlineData("[1]")]
    [InlineData("{\"a\":1,\"a\":2}")]
    [InlineData("{\"a\":{\"b\":1}}")]
    [InlineData("{\"a\":1} x")]
    [InlineData("\uFEFF")]
    [InlineData("{\"a\":\"\\uD800\"}")]
    public void Damaged_documents_are_reported_as_such(string text)
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(saves.PathOf("SAVES"), text, new UTF8Encoding(false));
        Assert.Throws<SaveDocumentDamagedException>(() => saves.OpenReader("SAVES"));
    }

    /// <summary>
    /// These documents are valid JSON, so opening succeeds and the fault appears only when the
    /// member is read as an int: a number far out of range, a string, and 3,000,000,000, which is
    /// above the int limit of 2,147,483,647.
    /// </summary>
    [Theory]
    [InlineData("{\"Int|Level\":1e400}")]
    [InlineData("{\"Int|Level\":\"one\"}")]
    [InlineData("{\"Int|Level\":3000000000}")]
    public void A_member_that_does_not_fit_its_kind_is_damage(string text)
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(saves.PathOf("SAVES"), text);
        var reader = saves.OpenReader("SAVES");
        Assert.Throws<SaveDocumentDamagedException>(() => reader.ReadInt("Int|Level"));
    }

    [Fact]
    public void Arbitrary_bytes_read_as_a_document_or_as_damage_and_nothing_else()
    {
        var good = new SaveDocument();
        good.Set("Int|Level", SaveValue.OfNumber("3"));
        good.Set("String|Name", SaveValue.Of("chef"));
        var bytes = good.ToJson();
        // Changes a single byte of a valid document, which gets deeper into the parser than random
        // bytes usually do. The clone keeps the base document the same for each sample.
        var mutated = Gen.Select(Gen.Int[0, bytes.Length - 1], Gen.Byte)
            .Select((at, b) => { var copy = (byte[])bytes.Clone(); copy[at] = b; return copy; });
        Gen.OneOf(Gen.Byte.Array[0, 256], mutated).Sample(input =>
        {
            // Damage is the one accepted failure; any other exception leaves the lambda and fails
            // the sample.
            try { SaveDocument.Parse(input, "SAVES.json"); }
            catch (SaveDocumentDamagedException) { }
        }, iter: 3000);
    }

    [Fact]
    public void Non_finite_floats_are_never_written()
    {
        var writer = saves.OpenWriter("SAVES");
        Assert.Throws<ArgumentOutOfRangeException>(() => writer.Write("Float|x", float.NaN));
        Assert.Throws<ArgumentOutOfRangeException>(() => writer.Write("Float|x", float.PositiveInfinity));
    }

    [Fact]
    public void Recover_moves_the_damaged_file_aside_and_restores_the_last_good_copy()
    {
        var writer = saves.OpenWriter("SAVES");
        writer.Write("Int|Level", 3);
        writer.Commit();
        // The second commit is needed to create the backup, because the first has no earlier file
        // to keep.
        writer.Commit();
        File.WriteAllText(saves.PathOf("SAVES"), "{\"Int|Lev");

        Assert.True(saves.Recover("SAVES", "truncated"));
        Assert.Equal(3, saves.OpenReader("SAVES").ReadInt("Int|Level"));
        Assert.Single(Directory.GetFiles(folder, "SAVES.json.damaged-*"));

        File.Delete(saves.PathOf("SAVES") + ".bak");
        File.WriteAllText(saves.PathOf("SAVES"), "nonsense");
        // With no backup left nothing can be restored, so the result is false. The damaged file is
        // still moved away, and the save then counts as absent.
        Assert.False(saves.Recover("SAVES", "not JSON"));
        Assert.False(saves.Exists("SAVES.json"));
    }
}
