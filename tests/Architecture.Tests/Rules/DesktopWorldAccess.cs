using System.Text.RegularExpressions;

namespace Architecture.Tests.Rules;

/// <summary>The desktop is handed the world it runs; it never reaches for the static current one.</summary>
public static partial class DesktopWorldAccess
{
    public static IReadOnlyList<string> Find(IEnumerable<SourceFile> files) =>
        files.Where(f => f.IsCode && f.Under("desktop"))
            .SelectMany(f => CurrentWorld().Matches(CodeText.Of(f.Text))
                .Select(m => $"{f.Path}:{f.LineOf(m.Index)}: reads World.Current"))
            .ToList();

    [GeneratedRegex(@"\bWorld\s*\.\s*Current\b")]
    private static partial Regex CurrentWorld();
}
