namespace Hotplate.Content;

/// <summary>The plural forms a language may tell apart, by their common names ("one", "few", "many", "other").</summary>
public enum PluralCategory
{
    One,
    Few,
    Many,
    Other,
}
