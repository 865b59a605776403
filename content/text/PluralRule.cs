namespace Hotplate.Content;

/// <summary>How a language picks the plural form for a whole number.</summary>
public enum PluralRule
{
    /// <summary>1 is "one", every other number "other" (English, German, Spanish, Italian, Turkish).</summary>
    OneOther,
    /// <summary>0 and 1 are "one" (French, Brazilian Portuguese).</summary>
    ZeroAndOneAreOne,
    /// <summary>1 is "one"; 2-4 endings but not 12-14 are "few"; the rest "many".</summary>
    Polish,
    /// <summary>Endings in 1 but not 11 are "one"; 2-4 but not 12-14 are "few"; the rest "many".</summary>
    Russian,
    /// <summary>No plural forms (Japanese).</summary>
    OtherOnly,
}
