using System.Reflection;
using System.Text.RegularExpressions;
using Orvane.Managers;

namespace Architecture.Tests.Rules;

/// <summary>
/// Where one of the rules' classes keeps a public raw field beside a property of the same name (`itemsPlaced` and
/// `ItemsPlaced`), content goes through the property, which is where the game's own steps happen; builders may still
/// set the field while they make a prefab.
/// </summary>
public static class RawFieldReads
{
    /// <summary>Raw field names of the game and framework types that have a property beside them.</summary>
    public static IReadOnlySet<string> ShadowedFields { get; } = Shadowed(typeof(StarRatingController).Assembly, typeof(EventManager).Assembly);

    public static IReadOnlyList<string> Find(IEnumerable<SourceFile> files, IReadOnlySet<string> fields)
    {
        if (fields.Count == 0) return [];
        var read = new Regex(@"\.\s*(?<field>" + string.Join("|", fields.Select(Regex.Escape)) + @")\b(?!\s*=[^=])");
        return files.Where(f => f.IsCode && f.Under("content"))
            .SelectMany(f => read.Matches(CodeText.Of(f.Text))
                .Select(m => $"{f.Path}:{f.LineOf(m.Index)}: reads the raw field {m.Groups["field"].Value}, not its property"))
            .ToList();
    }

    private static HashSet<string> Shadowed(params Assembly[] assemblies)
    {
        const BindingFlags members = BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static;
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var type in assemblies.SelectMany(a => a.GetExportedTypes()))
        {
            var properties = type.GetProperties(members).Select(p => p.Name).ToHashSet(StringComparer.OrdinalIgnoreCase);
            foreach (var field in type.GetFields(members))
                if (properties.TryGetValue(field.Name.TrimStart('_'), out var property) && property != field.Name) names.Add(field.Name);
        }
        return names;
    }
}
