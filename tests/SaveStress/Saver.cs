using Hearth;

namespace SaveStress;

/// <summary>Commits the save document over and over, announcing each number once its commit has returned.</summary>
public static class Saver
{
    public const string Document = "SAVES";
    public const string Key = "Int|Level";

    public static int Run(string folder)
    {
        var saves = new SaveFacility(folder);
        var start = StateReader.Read(saves) ?? 0;
        var padding = new string('x', 4096);
        for (var i = start + 1; ; i++)
        {
            var writer = saves.OpenWriter(Document);
            writer.Write(Key, i);
            writer.Write("String|Padding", padding + i);
            writer.Commit();
            Console.Out.WriteLine(i);
            Console.Out.Flush();
        }
    }
}
