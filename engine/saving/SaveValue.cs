namespace Hearth;

/// <summary>One JSON value of a saved document: a boolean, a number (kept as its text), a string or null.</summary>
public readonly record struct SaveValue(SaveValueKind Kind, bool Boolean = false, string? Text = null)
{
    public static SaveValue Null => new(SaveValueKind.Null);
    public static SaveValue Of(bool value) => new(SaveValueKind.Boolean, value);
    public static SaveValue Of(string? value) => value is null ? Null : new(SaveValueKind.String, Text: value);
    public static SaveValue OfNumber(string numberText) => new(SaveValueKind.Number, Text: numberText);
}

public enum SaveValueKind { Null, Boolean, Number, String }
