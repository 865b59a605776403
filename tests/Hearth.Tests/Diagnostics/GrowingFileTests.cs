/*
 * Puts FileLogSink and ServiceRecordLog through the same checks, with the writer chosen by name in
 * Append. Each test case gets its own temporary folder from the constructor, writes numbered
 * entries with a small size limit, and then inspects the files on disk. The blocked and linked
 * cases first plant a folder or a symbolic link where a rotation or a write would go. Dispose
 * removes both the folder and the file outside it.
 */
using Hearth;

namespace Hearth.Tests.Diagnostics;

/// <summary>
/// The two files the game only ever appends to, the log and the service records: they rotate at their size, keep a few
/// old files, and never write through a symbolic link planted in the data folder.
/// </summary>
public sealed class GrowingFileTests : IDisposable
{
    /// <summary>
    /// A new GUID for each instance keeps cases, and runs side by side, out of each other's files.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "hotplate-growing-" + Guid.NewGuid().ToString("N"));
    private readonly string outside = Path.Combine(Path.GetTempPath(), "hotplate-outside-" + Guid.NewGuid().ToString("N"));

    public GrowingFileTests() => Directory.CreateDirectory(folder);

    public void Dispose()
    {
        Directory.Delete(folder, recursive: true);
        // Deleting the folder removes a link but not its target, so the outside file goes
        // separately. File.Delete accepts a missing file, as in tests that never made one.
        File.Delete(outside);
    }

    public static TheoryData<string> Writers => new() { "log", "service records" };

    /// <summary>Writes <paramref name="count"/> numbered entries with the named writer, rotating at <paramref name="rotation"/>.</summary>
    private static void Append(string writer, string path, int count, FileRotation rotation)
    {
        if (writer == "log")
        {
            // Disposed at the end of this branch, so the log is closed before the test reads it.
            using var sink = new FileLogSink(path, rotation);
            for (var i = 0; i < count; i++) sink.Write(DateTimeOffset.Now, LogLevel.Info, $"entry {i}");
        }
        else
        {
            var records = new ServiceRecordLog(path, rotation);
            for (var i = 0; i < count; i++) records.Append("general-analytics", "level_start", ("level", i));
        }
    }

    [Theory]
    [MemberData(nameof(Writers))]
    public void A_file_rotates_at_its_size_and_keeps_its_old_files_up_to_the_count(string writer)
    {
        var path = Path.Combine(folder, "growing");
        var rotation = new FileRotation(400, 2);
        Append(writer, path, 200, rotation);

        // The current file is made again by the next entry after a rotation.
        Assert.All(Directory.GetFiles(folder), f => Assert.Contains(Path.GetFileName(f), new[] { "growing", "growing.1", "growing.2" }));
        Assert.True(File.Exists(path + ".2"));
        // The extra 200 bytes leave room for an entry that crosses the limit of 400.
        foreach (var file in Directory.GetFiles(folder)) Assert.InRange(new FileInfo(file).Length, 1, 400 + 200);
        // If the last entry set off a rotation, the current file is missing or empty and that
        // entry is in ".1".
        var newest = File.Exists(path) && new FileInfo(path).Length > 0 ? path : path + ".1";
        Assert.Contains(writer == "log" ? "entry 199" : "\"level\":199", File.ReadAllText(newest));
    }

    /// <summary>
    /// Pairs each writer with each blocked place, four cases in all.
    /// </summary>
    public static TheoryData<string, string> BlockedPlaces()
    {
        var cases = new TheoryData<string, string>();
        foreach (var writer in new[] { "log", "service records" })
            foreach (var place in new[] { ".1", ".2" })
                cases.Add(writer, place);
        return cases;
    }

    [Theory]
    [MemberData(nameof(BlockedPlaces))]
    public void A_rotation_blocked_by_a_folder_keeps_the_old_files_and_the_file_stays_small(string writer, string place)
    {
        var path = Path.Combine(folder, "growing");
        var rotation = new FileRotation(400, 3);
        // Enough entries to fill all three old files, which the count of two below relies on.
        Append(writer, path, 100, rotation);
        // The old file has to go first, as a folder cannot be created under a name that a file
        // holds.
        File.Delete(path + place);
        Directory.CreateDirectory(path + place);
        // GetFiles leaves out the blocking folder, and the current file is filtered out because it
        // is meant to change. With ".1" blocked, this holds the texts of ".2" and ".3".
        var old = Directory.GetFiles(folder, "growing.*").Where(f => f != path).ToDictionary(f => f, File.ReadAllText);
        Assert.Equal(2, old.Count);

        Append(writer, path, 300, rotation);

        Assert.True(Directory.Exists(path + place));
        // Nothing may be shifted or dropped when the chain cannot move as a whole: with ".2"
        // blocked, ".1" must stay as it was too.
        foreach (var (file, text) in old) Assert.Equal(text, File.ReadAllText(file));
        Assert.All(Directory.GetFiles(folder), f => Assert.InRange(new FileInfo(f).Length, 0, 400 + 200));
        Assert.True(File.Exists(path + ".full"));
    }

    [Theory]
    [MemberData(nameof(Writers))]
    public void A_link_in_the_files_place_is_not_written_through(string writer)
    {
        File.WriteAllText(outside, "someone else's file\n");
        var path = Path.Combine(folder, "growing");
        File.CreateSymbolicLink(path, outside);

        // Three entries are enough here: the link sits at the path being written, so the first one
        // already meets it.
        Append(writer, path, 3, FileRotation.Default);

        Assert.Equal("someone else's file\n", File.ReadAllText(outside));
    }

    [Theory]
    [MemberData(nameof(Writers))]
    public void A_link_in_an_old_files_place_is_moved_by_the_rotation_not_written_through(string writer)
    {
        File.WriteAllText(outside, "someone else's file\n");
        var path = Path.Combine(folder, "growing");
        File.CreateSymbolicLink(path + ".1", outside);

        // 200 entries against 400 bytes force several rotations, so the link in ".1" is met as an
        // old file to be moved on.
        Append(writer, path, 200, new FileRotation(400, 2));

        Assert.Equal("someone else's file\n", File.ReadAllText(outside));
    }
}
