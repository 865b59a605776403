using Hearth;

namespace Hotplate.App;

/// <summary>
/// The single-copy lock over every folder one game writes (data, settings and logs may lie apart), held for the life
/// of the process: a second copy that shares any one of them with the first is stopped.
/// </summary>
public sealed class DataFolderLocks : IDisposable
{
    private readonly IReadOnlyList<DataFolderLock> held;

    private DataFolderLocks(IReadOnlyList<DataFolderLock> held) => this.held = held;

    /// <summary>The data folder's lock, which the world checks before each write there.</summary>
    public DataFolderLock Data => held[0];

    /// <summary>What stood in a lock file's place and where it was moved, for the log; null when nothing did.</summary>
    public string? SetAside => held.Select(l => l.SetAside).FirstOrDefault(what => what is not null);

    /// <summary>Why some folder goes unlocked (see <see cref="DataFolderLock.NotHeldBecause"/>); null while all are held.</summary>
    public string? NotHeldBecause => held.Select(l => l.NotHeldBecause).FirstOrDefault(why => why is not null);

    /// <summary>Locks each of <paramref name="roots"/>, the data folder first; null, with none left held, when another process holds any.</summary>
    /// <exception cref="IOException">A folder cannot be made.</exception>
    public static DataFolderLocks? TryTake(DataRoots roots)
    {
        var taken = new List<DataFolderLock>();
        try
        {
            foreach (var folder in roots.Distinct)
            {
                if (DataFolderLock.TryTake(folder) is not { } one)
                {
                    foreach (var earlier in taken) earlier.Dispose();
                    return null;
                }
                taken.Add(one);
            }
            return new DataFolderLocks(taken);
        }
        catch
        {
            foreach (var earlier in taken) earlier.Dispose();
            throw;
        }
    }

    public void Dispose()
    {
        foreach (var one in held) one.Dispose();
    }
}
