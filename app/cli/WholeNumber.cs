using System.CommandLine.Parsing;

namespace Hotplate.App;

/// <summary>Reads a whole-number option, saying so in plain words when the value is something else.</summary>
public static class WholeNumber
{
    public static int? Parse(ArgumentResult result)
    {
        var text = result.Tokens.Count == 1 ? result.Tokens[0].Value : "";
        if (int.TryParse(text, out var number)) return number;
        var option = (result.Parent as OptionResult)?.Option.Name ?? "this option";
        var expected = long.TryParse(text, out _) ? $"a whole number from {int.MinValue} to {int.MaxValue}" : "a whole number";
        result.AddError(text.Length == 0 ? $"{option} takes {expected}." : $"{option} takes {expected}, not '{text}'.");
        return null;
    }
}
