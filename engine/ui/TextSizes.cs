namespace Hearth;

/// <summary>The factors of the <see cref="TextSize"/> choices, and the order a settings control steps through them.</summary>
public static class TextSizes
{
    /// <summary>Every choice, smallest first.</summary>
    public static readonly TextSize[] All = [TextSize.Normal, TextSize.Large, TextSize.Larger];

    /// <summary>Times the builder's font size: 1, 1.25 or 1.5.</summary>
    public static float Scale(this TextSize size) => size switch
    {
        TextSize.Large => 1.25f,
        TextSize.Larger => 1.5f,
        _ => 1f,
    };

    /// <summary>The next choice up, from the largest back to normal.</summary>
    public static TextSize Next(this TextSize size) => All[(Array.IndexOf(All, size) + 1) % All.Length];
}
