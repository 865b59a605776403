using System.Reflection;
using Hotplate.Content;

namespace Desktop.Tests;

/// <summary>Every string the player can read, with its language and key, as scripts/subset-font reads them.</summary>
public static class ShippedStrings
{
    /// <summary>
    /// (language, key, text) of each string. The words are C# constants in the content's *Text and *Texts classes
    /// until the string tables take them over; then this reads the tables, as the script does.
    /// </summary>
    public static IEnumerable<(string Language, string Key, string Text)> All() =>
        from type in typeof(HudText).Assembly.GetTypes()
        where type.IsAbstract && type.IsSealed && (type.Name.EndsWith("Text", StringComparison.Ordinal) || type.Name.EndsWith("Texts", StringComparison.Ordinal))
        from field in type.GetFields(BindingFlags.Public | BindingFlags.Static)
        where field.IsLiteral && field.FieldType == typeof(string)
        select ("en", $"{type.Name}.{field.Name}", (string)field.GetRawConstantValue()!);
}
