using Hearth;

namespace Hotplate.Content;

/// <summary>
/// Checks a folder of level files as the game will meet them, before they ship: names and numbering, the format and
/// its ranges, the kitchen's layout and reach (<see cref="LevelChecker"/>), and the build itself. Needs a running world,
/// since the kitchens are built as the game builds them.
/// </summary>
public static class LevelFolderCheck
{
    /// <summary>How many level files were checked and every problem found, in file order.</summary>
    public static (int Files, List<LevelProblem> Problems) Run(string folder)
    {
        var problems = new List<LevelProblem>();
        if (!Directory.Exists(folder))
            return (0, [new LevelProblem(folder, File.Exists(folder) ? "it is a file; give the folder of level files" : "there is no such folder")]);
        var files = Directory.GetFiles(folder, "*" + LevelLoader.Extension).Order(StringComparer.Ordinal).ToList();
        foreach (var file in files.Where(f => LevelLoader.LevelNumber(Path.GetFileName(f)) is null))
            problems.Add(new LevelProblem(file, $"the name is not a level number; level files are named 1{LevelLoader.Extension}, 2{LevelLoader.Extension} and so on"));

        foreach (var file in LevelLoader.PastTheLast(folder))
            problems.Add(new LevelProblem(file, $"the number is past {LevelLoader.LastNumber}, the last level number; the game leaves it out"));

        var numbered = LevelLoader.Numbered(folder);
        if (numbered.Count == 0) problems.Add(new LevelProblem(folder, "it holds no level files"));
        foreach (var (from, to) in LevelLoader.Gaps(numbered.Keys.ToList()))
            problems.Add(from == to
                ? new LevelProblem(LevelLoader.FileOf(folder, from), "it is missing; levels are numbered from 1 without gaps")
                : new LevelProblem($"{LevelLoader.FileOf(folder, from)} to {to}{LevelLoader.Extension}", "they are missing; levels are numbered from 1 without gaps"));

        KitchenLayers.Define(World.Current.Layers);
        var prefabs = new KitchenPrefabs();
        foreach (var (n, file) in numbered)
            problems.AddRange(CheckFile(file, n, prefabs).Select(fault => new LevelProblem(file, fault)));
        return (files.Count, problems);
    }

    // One line per grill and ingredient: the first point where a piece would hang off, and how many more there are.
    private static IEnumerable<string> Misfits(GameObject kitchen, KitchenPrefabs prefabs) =>
        GrillFit.Misfits(kitchen, prefabs.Items.Values).GroupBy(m => (m.Grill, m.Ingredient)).Select(g =>
            $"a piece would not lie wholly on its grill: {g.First()}{(g.Count() > 1 ? $", and at {g.Count() - 1} more points" : "")}");

    private static IEnumerable<string> CheckFile(string file, int number, KitchenPrefabs prefabs)
    {
        var (bytes, why) = LevelFileBytes.Read(file);
        if (bytes is null) return [why!];
        return Problems(bytes, file, number.ToString(System.Globalization.CultureInfo.InvariantCulture), prefabs);
    }

    /// <summary>Every problem of one level file's content, as --check-levels prints them; none for a good file.</summary>
    public static List<string> Problems(byte[] bytes, string file, string name, KitchenPrefabs prefabs)
    {
        LevelLayout layout;
        try
        {
            layout = LevelFileReader.Read(bytes, file, Ingredients.Names, Ingredients.Noodles);
        }
        catch (LevelFileException e)
        {
            return [e.Fault];
        }
        var faults = LevelChecker.Faults(layout);
        try
        {
            var level = LevelLoader.Build(layout, name, file, prefabs);
            faults.AddRange(Misfits(level.prefab!, prefabs));
        }
        catch (LevelFileException e)
        {
            faults.Add(e.Fault);
        }
        return faults;
    }
}
