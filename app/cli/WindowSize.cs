namespace Hotplate.App;

/// <summary>A window size given as "WxH" on the command line.</summary>
public readonly record struct WindowSize(int Width, int Height)
{
    public const int Smallest = 120;
    public const int Largest = 16384;

    /// <summary>Reads "540x960"; null with a reason when the text is not a size the window can take.</summary>
    public static WindowSize? Parse(string text, out string? error)
    {
        var parts = text.Trim().ToLowerInvariant().Split('x');
        if (parts.Length != 2 || !int.TryParse(parts[0], out var w) || !int.TryParse(parts[1], out var h))
        {
            error = $"'{text}' is not a window size; write WIDTHxHEIGHT, for example 540x960.";
            return null;
        }
        if (w is < Smallest or > Largest || h is < Smallest or > Largest)
        {
            error = $"The window size {w}x{h} is out of range; each side must be from {Smallest} to {Largest} pixels.";
            return null;
        }
        error = null;
        return new WindowSize(w, h);
    }
}
