/*
 * Takes each project file's layer from the first folder of its path, resolves every project
 * reference in it to a top folder, and reports those the layer's row in the table does not allow.
 * The files are searched as text and never loaded by the build system.
 */
using System.Text.RegularExpressions;

namespace Architecture.Tests.Rules;

/// <summary>Each layer's project references only the layers below it.</summary>
public static partial class LayerReferences
{
    /// <summary>
    /// Rows list every permitted layer in full; nothing is inherited, so a new layer must be added
    /// to each row that may use it.
    /// </summary>
    private static readonly Dictionary<string, string[]> Below = new()
    {
        ["engine"] = [],
        ["framework"] = ["engine"],
        ["game"] = ["engine", "framework"],
        ["content"] = ["engine", "framework", "game"],
        ["desktop"] = ["engine"],
        ["app"] = ["engine", "framework", "game", "content", "desktop"],
    };

    public static IReadOnlyList<string> Find(IEnumerable<SourceFile> files)
    {
        var found = new List<string>();
        foreach (var file in files.Where(f => f.IsProject))
        {
            var layer = file.Path.Split('/')[0];
            // A folder without a row, such as tests, may reference anything.
            if (!Below.TryGetValue(layer, out var allowed)) continue;
            foreach (Match reference in ProjectReference().Matches(file.Text))
            {
                var target = TopFolder(file.Path, reference.Groups[1].Value);
                // References within one layer are allowed without being listed.
                if (target != layer && !allowed.Contains(target))
                    found.Add($"{file.Path}:{file.LineOf(reference.Index)}: {layer} references {target}, which is not below it");
            }
        }
        return found;
    }

    // The first folder of the referenced project's path from the root, "../x" steps resolved.
    private static string TopFolder(string projectPath, string include)
    {
        // Dropping the file name leaves the folder to resolve from: for
        // "game/Hotplate.Game.csproj" and "../tests/TestKit/TestKit.csproj", "game" is removed,
        // "tests" comes first, and the result is "tests".
        var parts = projectPath.Split('/')[..^1].ToList();
        foreach (var step in include.Replace('\\', '/').Split('/'))
        {
            if (step == "..") { if (parts.Count > 0) parts.RemoveAt(parts.Count - 1); }
            else if (step is not ("." or "")) parts.Add(step);
        }
        return parts.Count > 0 ? parts[0] : "";
    }

    [GeneratedRegex("""<ProjectReference\s+Include\s*=\s*"([^"]+)"\s*""")]
    private static partial Regex ProjectReference();
}
