using Hearth;

namespace Hotplate.Content;

/// <summary>
/// Checks a folder of level files as the game will meet them, before they ship: names and numbering, the format and
/// its ranges, the kitchen's layout and reach (<see cref="LevelChecker"/>), the build itself, the pieces on its grills and
/// the framing of each station's view (<see cref="ViewFramingCheck"/>). Needs a running world,
/// since the kitchens are built as the game builds them.
/// </summary>
public static class LevelFolderCheck
{
    /// <summary>How many level files were checked, every problem found, in file order, and the measures of each file that reads.</summary>
    /// Levels are numbered without gaps from 1, or, unless <paramref name="fromOne"/>, from the lowest number in the folder
    /// (a designer's folder of generated levels past the shipped ones).
    public static (int Files, List<LevelProblem> Problems, List<(string File, LevelMeasures Measures)> Measures) Run(string folder, bool fromOne = true)
    {
        var problems = new List<LevelProblem>();
        var measures = new List<(string, LevelMeasures)>();
        if (!Directory.Exists(folder))
            return (0, [new LevelProblem(folder, File.Exists(folder) ? "it is a file; give the folder of level files" : "there is no such folder")], measures);
        var files = Directory.GetFiles(folder, "*" + LevelLoader.Extension).Order(StringComparer.Ordinal).ToList();
        foreach (var file in files.Where(f => LevelLoader.LevelNumber(Path.GetFileName(f)) is null))
            problems.Add(new LevelProblem(file, $"the name is not a level number; level files are named 1{LevelLoader.Extension}, 2{LevelLoader.Extension} and so on"));

        foreach (var file in LevelLoader.PastTheLast(folder))
            problems.Add(new LevelProblem(file, $"the number is past {LevelLoader.LastNumber}, the last level number; the game leaves it out"));

        var numbered = LevelLoader.Numbered(folder);
        // The summary counts every level file it read, misnamed ones too, so an empty folder and one of misnamed files differ.
        if (numbered.Count == 0)
            problems.Add(new LevelProblem(folder, files.Count == 0 ? "it holds no level files" : "none of its level files is named by a level number"));
        var lowest = fromOne || numbered.Count == 0 ? 1 : numbered.Keys.Min();
        foreach (var (from, to) in LevelLoader.Gaps(numbered.Keys.ToList(), lowest))
            problems.Add(from == to
                ? new LevelProblem(LevelLoader.FileOf(folder, from), $"it is missing; levels are numbered from {lowest} without gaps")
                : new LevelProblem($"{LevelLoader.FileOf(folder, from)} to {to}{LevelLoader.Extension}", $"they are missing; levels are numbered from {lowest} without gaps"));

        KitchenLayers.Define(World.Current.Layers);
        var prefabs = new KitchenPrefabs();
        foreach (var (n, file) in numbered)
        {
            var (faults, layout) = CheckFile(file, n, prefabs);
            problems.AddRange(faults.Select(fault => new LevelProblem(file, fault)));
            if (layout is not null) measures.Add((file, LevelMeasures.Of(layout)));
        }
        return (files.Count, problems, measures);
    }

    /// <summary>
    /// Every fault of a kitchen that reads: its layout (<see cref="LevelChecker"/>), then its build and the pieces its
    /// grills would hold off their surface. <paramref name="prefabs"/> and the kitchen layers must be made in the running world.
    /// </summary>
    public static List<string> Faults(LevelLayout layout, int number, string path, KitchenPrefabs prefabs)
    {
        var faults = LevelChecker.Faults(layout);
        try
        {
            var level = LevelLoader.Build(layout, number.ToString(System.Globalization.CultureInfo.InvariantCulture), path, prefabs);
            faults.AddRange(Misfits(level.prefab!, prefabs));
            faults.AddRange(ViewFramingCheck.Faults(level.prefab!));
        }
        catch (LevelFileException e)
        {
            faults.Add(e.Fault);
        }
        return faults;
    }

    /// <summary>Every problem of one level file's content, as --check-levels prints them; none for a good file.</summary>
    public static List<string> Problems(byte[] bytes, string file, KitchenPrefabs prefabs)
    {
        try
        {
            return Faults(LevelFileReader.Read(bytes, file, Ingredients.Names, Ingredients.Noodles), 1, file, prefabs);
        }
        catch (LevelFileException e)
        {
            return [e.Fault];
        }
    }

    // One line per grill and ingredient: the first point where a piece would hang off, and how many more there are.
    private static IEnumerable<string> Misfits(GameObject kitchen, KitchenPrefabs prefabs) =>
        GrillFit.Misfits(kitchen, prefabs.Items.Values).GroupBy(m => (m.Grill, m.Ingredient)).Select(g =>
            $"a piece would not lie wholly on its grill: {g.First()}{(g.Count() > 1 ? $", and at {g.Count() - 1} more points" : "")}");

    private static (List<string> Faults, LevelLayout? Layout) CheckFile(string file, int number, KitchenPrefabs prefabs)
    {
        var (bytes, why) = LevelFileBytes.Read(file);
        if (bytes is null) return ([why!], null);
        LevelLayout layout;
        try
        {
            layout = LevelFileReader.Read(bytes, file, Ingredients.Names, Ingredients.Noodles);
        }
        catch (LevelFileException e)
        {
            return ([e.Fault], null);
        }
        return (Faults(layout, number, file, prefabs), layout);
    }
}
