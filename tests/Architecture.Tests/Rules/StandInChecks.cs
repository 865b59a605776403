using System.Text.RegularExpressions;

namespace Architecture.Tests.Rules;

/// <summary>
/// Production code never asks whether a facility is a test's recording stand-in: what it does must not depend on it.
/// </summary>
public static partial class StandInChecks
{
    public static IReadOnlyList<string> Find(IEnumerable<SourceFile> files) =>
        files.Where(f => f.IsCode && SourceTree.Production.Any(f.Under))
            .SelectMany(f => TypeTest().Matches(CodeText.Of(f.Text))
                .Select(m => $"{f.Path}:{f.LineOf(m.Index)}: tests for the stand-in {m.Groups["type"].Value}"))
            .ToList();

    [GeneratedRegex(@"(\b(is|as)\s+(not\s+)?|\bcase\s+|\btypeof\s*\(\s*)(?<type>Recording[A-Z]\w*)\b")]
    private static partial Regex TypeTest();
}
