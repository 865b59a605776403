using System.IO.Compression;
using Hotplate.ReleaseArchive;

// Packs a release folder into the archive players download: a .tar.gz that keeps the executable bits (Linux, macOS)
// or a .zip (Windows). The archive holds the folder itself, so it unpacks into one folder (or app bundle) of that name.
// Run by scripts/publish; only the .NET SDK is needed, not tar or zip.
if (args.Length != 2 || !Directory.Exists(args[0]))
{
    Console.Error.WriteLine("usage: ReleaseArchive FOLDER ARCHIVE.tar.gz|ARCHIVE.zip");
    return 1;
}
var (folder, archive) = (Path.GetFullPath(args[0]), Path.GetFullPath(args[1]));
File.Delete(archive);
if (archive.EndsWith(".zip", StringComparison.Ordinal))
    ZipFile.CreateFromDirectory(folder, archive, CompressionLevel.Optimal, includeBaseDirectory: true);
else if (archive.EndsWith(".tar.gz", StringComparison.Ordinal) && !OperatingSystem.IsWindows())
    TarGzArchive.Write(folder, archive);
else
{
    Console.Error.WriteLine($"Cannot write {archive}: a .zip, or a .tar.gz on a system whose files carry executable bits.");
    return 1;
}
Console.WriteLine(archive);
return 0;
