using System.Runtime;
using Hearth;

namespace Hotplate.App;

/// <summary>
/// The runtime's multi-core JIT: a windowed start records which methods it compiled, and the next start has a worker
/// compile those ahead of their first call while the main thread goes on, which brings the first frame of a build that
/// compiles as it starts sooner. The release folders, compiled ahead, switch it off in their runtime
/// configuration (<see cref="Switch"/>): they gain nothing from it. The record is <see cref="FileName"/> in the data
/// folder's <see cref="Folder"/>; the runtime reads it at start and rewrites it when the process ends normally.
/// </summary>
public static class StartupJitProfile
{
    public const string Folder = "cache", FileName = "startup.jitprofile", Switch = "Hotplate.StartupJitProfile";

    /// <summary>Starts recording, and plays back the last start's record, for the data folder at <paramref name="dataPath"/>.</summary>
    public static void Start(string dataPath)
    {
        if (AppContext.TryGetSwitch(Switch, out var on) && !on || Place(dataPath) is not { } folder) return;
        ProfileOptimization.SetProfileRoot(folder);
        ProfileOptimization.StartProfile(FileName);
    }

    /// <summary>
    /// The record's folder, made when missing; none when the folder or the record is a link or anything but a plain
    /// folder and file, since the runtime writes the record itself and would follow a link out of the data folder.
    /// </summary>
    public static string? Place(string dataPath)
    {
        var folder = Path.Combine(dataPath, Folder);
        try
        {
            if (FileKinds.Of(folder) is not (FileKind.Missing or FileKind.Directory)) return null;
            Directory.CreateDirectory(folder);
            return FileKinds.Of(Path.Combine(folder, FileName)) is FileKind.Missing or FileKind.Regular ? folder : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
