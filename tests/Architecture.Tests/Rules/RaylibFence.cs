using System.Text.RegularExpressions;

namespace Architecture.Tests.Rules;

/// <summary>
/// Raylib-cs is used by the desktop layer alone: its code and project, the desktop's own tests and the benchmarks.
/// </summary>
public static partial class RaylibFence
{
    private static readonly string[] Allowed = ["desktop", "bench", "tests/Desktop.Tests"];

    public static IReadOnlyList<string> Find(IEnumerable<SourceFile> files)
    {
        var found = new List<string>();
        foreach (var file in files.Where(f => (f.IsCode || f.IsProject) && !Allowed.Any(f.Under)))
        {
            var text = file.IsCode ? CodeText.Of(file.Text) : file.Text;
            if (Raylib().Match(text) is { Success: true } use)
                found.Add($"{file.Path}:{file.LineOf(use.Index)}: uses {use.Value} outside the desktop layer");
        }
        return found;
    }

    [GeneratedRegex(@"\bRaylib(_cs|-cs)\b")]
    private static partial Regex Raylib();
}
