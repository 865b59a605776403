namespace Hotplate.Content;

/// <summary>
/// One level file played on its own, for its designer: the last version that read, could be won and built, and what
/// is wrong with the file on disk when that is not the version in play. Lives for the run; every build of the game
/// scene plays <see cref="Layout"/>.
/// </summary>
public sealed class LevelFileSession
{
    private byte[]? seen;

    private LevelFileSession(string path, byte[] bytes, LevelLayout layout)
    {
        Path = path;
        seen = bytes;
        Layout = layout;
        Problems = ProblemsOf(bytes, path);
    }

    public string Path { get; }
    public LevelLayout Layout { get; private set; }
    /// <summary>Why the file on disk is not in play, or none when it is.</summary>
    public LevelFileException? Fault { get; private set; }
    /// <summary>What --check-levels finds wrong with the version in play, though it plays (stations that overlap, say).</summary>
    public IReadOnlyList<string> Problems { get; private set; }

    /// <summary>The session of a file that can be played now; a <see cref="LevelFileException"/> when it cannot.</summary>
    public static LevelFileSession Open(string path)
    {
        var full = System.IO.Path.GetFullPath(path);
        var (bytes, why) = LevelFileBytes.Read(full);
        if (bytes is null) throw new LevelFileException(full, why!);
        return new LevelFileSession(full, bytes, Playable(bytes, full));
    }

    /// <summary>
    /// Reads the file again. True when it changed since the last read: <see cref="Layout"/> is then the new version, or
    /// it stays the last good one and <see cref="Fault"/> says what is wrong with the new one.
    /// </summary>
    public bool Refresh()
    {
        var (bytes, why) = LevelFileBytes.Read(Path);
        if (bytes is null ? seen is null && Fault?.Fault == why : seen is not null && bytes.AsSpan().SequenceEqual(seen)) return false;
        seen = bytes;
        try
        {
            Layout = Playable(bytes ?? throw new LevelFileException(Path, why!), Path);
            Fault = null;
            Problems = ProblemsOf(bytes, Path);
        }
        catch (LevelFileException e)
        {
            Fault = e;
        }
        return true;
    }

    // Built once on trial with templates of its own, so a kitchen the builder refuses never replaces the one in play.
    private static LevelLayout Playable(byte[] bytes, string path)
    {
        var layout = LevelLoader.ReadPlayable(bytes, path);
        KitchenLayers.Define(Hearth.World.Current.Layers);
        LevelLoader.Build(layout, "trial", path, new KitchenPrefabs());
        return layout;
    }

    private static List<string> ProblemsOf(byte[] bytes, string path) => LevelFolderCheck.Problems(bytes, path, new KitchenPrefabs());
}
