namespace Hearth;

/// <summary>Where lines of a text label sit across its rectangle; the block is centred vertically.</summary>
public enum TextAlignment
{
    Left,
    Center,
    Right,
}
