namespace Hearth;

/// <summary>
/// A line or block of text in its rectangle ("\n" breaks lines). Reading <see cref="Text"/> hands back the stored
/// string, so a label allocates nothing while its text is unchanged; <see cref="Version"/> tells the renderer when to lay it out again.
/// </summary>
public sealed class TextLabel : Graphic
{
    private string text = "";
    private float fontSize = 48f;
    private TextAlignment alignment = TextAlignment.Center;

    public string Text
    {
        get => text;
        set
        {
            value ??= "";
            if (string.Equals(text, value, StringComparison.Ordinal)) return;
            text = value;
            Version++;
        }
    }

    /// <summary>Height of a line in logical pixels.</summary>
    public float FontSize
    {
        get => fontSize;
        set { if (fontSize != value) { fontSize = value; Version++; } }
    }

    public TextAlignment Alignment
    {
        get => alignment;
        set { if (alignment != value) { alignment = value; Version++; } }
    }

    /// <summary>Bumped whenever the text, size or alignment changes.</summary>
    public int Version { get; private set; }
}
