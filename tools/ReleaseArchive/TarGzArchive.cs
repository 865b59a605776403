using System.Formats.Tar;
using System.IO.Compression;
using System.Runtime.Versioning;

namespace Hotplate.ReleaseArchive;

/// <summary>
/// Writes a folder as a gzip-compressed tar in name order. Entries say only what a player's machine needs: the path,
/// the time, and rwxr-xr-x for folders and executables, rw-r--r-- for other files, owned by nobody in particular.
/// </summary>
[UnsupportedOSPlatform("windows")]
public static class TarGzArchive
{
    private const UnixFileMode Open = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead;
    private const UnixFileMode Runnable = Open | UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute;

    public static void Write(string folder, string archive)
    {
        using var file = File.Create(archive);
        using var gzip = new GZipStream(file, CompressionLevel.Optimal);
        using var tar = new TarWriter(gzip, TarEntryFormat.Ustar);
        Add(tar, new DirectoryInfo(folder), Path.GetFileName(folder));
    }

    private static void Add(TarWriter tar, DirectoryInfo folder, string name)
    {
        tar.WriteEntry(new UstarTarEntry(TarEntryType.Directory, name + "/") { Mode = Runnable, ModificationTime = folder.LastWriteTimeUtc });
        foreach (var item in folder.EnumerateFileSystemInfos().OrderBy(i => i.Name, StringComparer.Ordinal))
        {
            var path = $"{name}/{item.Name}";
            if (item is DirectoryInfo inner) Add(tar, inner, path);
            else Add(tar, (FileInfo)item, path);
        }
    }

    private static void Add(TarWriter tar, FileInfo file, string name)
    {
        using var data = file.OpenRead();
        var runnable = (file.UnixFileMode & UnixFileMode.UserExecute) != 0;
        tar.WriteEntry(new UstarTarEntry(TarEntryType.RegularFile, name)
        {
            Mode = runnable ? Runnable : Open,
            ModificationTime = file.LastWriteTimeUtc,
            DataStream = data,
        });
    }
}
