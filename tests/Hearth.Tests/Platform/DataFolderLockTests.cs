/*
 * Checks how one data folder is kept to a single holder while its lock file is odd, deleted,
 * replaced or gone with its folder. Each test takes the lock with TryTake on a fresh folder,
 * disturbs it through Lose where needed, and then looks at what Check, a second TryTake or a write
 * does. A null from TryTake means someone else holds the folder, while a null from Check means the
 * holder may go on. The log sink is shared by the process, so LogScope adds and removes its own
 * for one test.
 */
using Hearth;
using TestKit;

namespace Hearth.Tests.Platform;

/// <summary>
/// One copy per data folder, always: whatever stands in the lock file's place, and whatever happens to the lock file
/// or the folder while a game runs, two holders of a folder never both may write it.
/// </summary>
[Collection(WorldCollection.Name)]
public sealed class DataFolderLockTests : IDisposable
{
    private readonly string root = TestWorld.NewDataPath();
    /// <summary>
    /// The locked folder sits one level below root, so a test can delete it whole and still keep
    /// link targets and outside files beside it.
    /// </summary>
    private string Data => Path.Combine(root, "data");
    private string LockFile => Path.Combine(Data, DataFolderLock.FileName);

    public DataFolderLockTests() => Directory.CreateDirectory(Data);

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Theory]
    [InlineData("folder")]
    [InlineData("dangling link")]
    [InlineData("link to a folder")]
    [InlineData("pipe")]
    public void An_odd_lock_file_is_set_aside_and_the_folder_locked(string odd)
    {
        var outside = Path.Combine(root, "outside");
        // Made in each case, not just for the link, so the emptiness check below holds for all
        // four.
        Directory.CreateDirectory(outside);
        switch (odd)
        {
            case "folder": Directory.CreateDirectory(LockFile); break;
            case "dangling link": File.CreateSymbolicLink(LockFile, Path.Combine(root, "nowhere")); break;
            case "link to a folder": Directory.CreateSymbolicLink(LockFile, outside); break;
            default: NamedPipe.Make(LockFile); break;
        }

        // Held to the end of the test, which is what makes the second TryTake below return null.
        using var first = DataFolderLock.TryTake(Data);

        Assert.NotNull(first);
        Assert.Null(first.NotHeldBecause);
        Assert.Null(DataFolderLock.TryTake(Data));
        Assert.StartsWith($"The place of the lock file '{LockFile}' held a", first.SetAside);
        Assert.Equal(FileKind.Regular, FileKinds.Of(LockFile));
        // The odd entry is renamed within the folder rather than deleted, so exactly one .blocked-
        // entry remains beside the new regular file.
        Assert.Single(Directory.GetFileSystemEntries(Data, DataFolderLock.FileName + ".blocked-*"));
        Assert.Empty(Directory.GetFileSystemEntries(outside));
        // Opening the lock file through the dangling link would have created its target.
        Assert.False(File.Exists(Path.Combine(root, "nowhere")));
    }

    [Theory]
    [InlineData("lock file deleted")]
    [InlineData("lock file replaced")]
    [InlineData("folder deleted")]
    public void A_running_game_that_finds_its_lock_gone_takes_it_again_before_another_copy(string what)
    {
        using var running = DataFolderLock.TryTake(Data)!;
        Lose(what);
        using var log = new LogScope();

        // Check both notices the loss and takes the lock again; null says that it succeeded, so
        // the TryTake after it must fail.
        Assert.Null(running.Check());

        Assert.Null(DataFolderLock.TryTake(Data));
        Assert.Contains(log.Sink.Texts(LogLevel.Warning), l => l.Contains("was removed or replaced while the game ran; the game locked the folder again"));
        Assert.Null(running.Check());
    }

    [Theory]
    [InlineData("lock file deleted")]
    [InlineData("lock file replaced")]
    [InlineData("folder deleted")]
    public void A_running_game_whose_lock_another_copy_took_writes_no_more(string what)
    {
        var saves = Path.Combine(Data, "saves", "SAVES.json");
        using var running = DataFolderLock.TryTake(Data)!;
        // The write below names no lock; the lock reaches the game through these options.
        using var world = World.Create(new WorldOptions { DataPath = Data, ConsoleLog = false, FolderLock = running });
        using var log = new LogScope();
        Lose(what);
        // Taken before the first holder looks again, so this copy wins. It also works with the
        // folder deleted, so TryTake has to create the folder itself.
        using var second = DataFolderLock.TryTake(Data);
        Assert.NotNull(second);

        var refused = Assert.Throws<IOException>(() => AtomicFile.Write(saves, [1, 2, 3]));

        Assert.Contains("another copy of the game took the data folder", refused.Message);
        Assert.False(File.Exists(saves));
        Assert.Single(log.Sink.Texts(LogLevel.Error));
        Assert.NotNull(running.Check());
        // Still one error after a second look: the loss is reported once, not at each Check or
        // write.
        Assert.Single(log.Sink.Texts(LogLevel.Error));
        // Writes outside the data folder are not its lock's business.
        AtomicFile.Write(Path.Combine(root, "elsewhere.json"), [1]);
    }

    private void Lose(string what)
    {
        switch (what)
        {
            case "lock file deleted":
                File.Delete(LockFile);
                break;
            case "lock file replaced":
                var other = Path.Combine(Data, "other");
                File.WriteAllText(other, "");
                // The path exists again afterwards but leads to another file than the one locked,
                // so a check for mere existence would miss it.
                File.Move(other, LockFile, overwrite: true);
                break;
            default:
                Directory.Delete(Data, recursive: true);
                break;
        }
    }

    /// <summary>A memory sink on the log for one test.</summary>
    private sealed class LogScope : IDisposable
    {
        public MemoryLogSink Sink { get; } = new();
        public LogScope() => Log.AddSink(Sink);
        public void Dispose() => Log.RemoveSink(Sink);
    }
}
