namespace Hearth.Desktop;

/// <summary>One line of a label as the UI draws it: its text, the box its glyphs take on the logical screen (origin bottom left) and its font size there.</summary>
internal readonly record struct DrawnLine(string Text, PixelRect Ink, float Size);
