/*
 * Searches production C# outside the permitted folders for the two import attributes, after
 * blanking comments and literals, and reports each with its line.
 */
using System.Text.RegularExpressions;

namespace Architecture.Tests.Rules;

/// <summary>Every P/Invoke declaration of the product sits in its project's one folder of system calls.</summary>
public static partial class SystemCallHomes
{
    public static readonly string[] Homes = ["engine/platform/native", "desktop/platform", "app/windows"];

    public static IReadOnlyList<string> Find(IEnumerable<SourceFile> files) =>
        files.Where(f => f.IsCode && SourceTree.Production.Any(f.Under) && !Homes.Any(f.Under))
            .SelectMany(f => Import().Matches(CodeText.Of(f.Text))
                .Select(m => $"{f.Path}:{f.LineOf(m.Index)}: declares a {m.Groups[1].Value} outside {string.Join(", ", Homes)}"))
            .ToList();

    /// <summary>
    /// The opening bracket is required, so a bare mention of the name is not a declaration; the
    /// optional suffix admits the attribute's long form.
    /// </summary>
    [GeneratedRegex(@"\b(DllImport|LibraryImport)(Attribute)?\s*\(")]
    private static partial Regex Import();
}
