using TestKit;

namespace Orvane.Tests.Fixtures;

/// <summary>The files of the save facility of a test world, read and written by hand.</summary>
internal sealed class SaveFolder(TestWorld w)
{
    public string Folder => Path.Combine(w.DataPath, "saves");
    public string Saves => Path.Combine(Folder, "SAVES.json");
    public string Backup => Saves + ".bak";

    public string Read(string file = "SAVES.json") => File.ReadAllText(Path.Combine(Folder, file));

    public void Write(string text, string file = "SAVES.json")
    {
        Directory.CreateDirectory(Folder);
        File.WriteAllText(Path.Combine(Folder, file), text);
    }

    public string[] Damaged() => Directory.Exists(Folder) ? Directory.GetFiles(Folder, "SAVES.json.damaged-*") : [];

    /// <summary>The file's text with line breaks and indentation removed, for comparing against a compact form.</summary>
    public string Compact(string file = "SAVES.json") =>
        string.Concat(Read(file).Split('\n').Select(l => l.Trim()));
}
