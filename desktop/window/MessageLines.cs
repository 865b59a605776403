using System.Globalization;
using Raylib_cs;

namespace Hearth.Desktop;

/// <summary>A message broken into lines that fit a width: at spaces, and between characters where a word alone is too wide.</summary>
internal static class MessageLines
{
    public static List<string> Wrap(Font font, string text, float size, float width)
    {
        var lines = new List<string>();
        var line = "";
        foreach (var word in text.Split(' '))
        {
            var longer = line.Length == 0 ? word : line + " " + word;
            if (line.Length > 0 && !Fits(font, longer, size, width))
            {
                lines.Add(line);
                line = word;
            }
            else line = longer;
            // Japanese writes a whole sentence without a space: a word wider than the window breaks between characters.
            while (!Fits(font, line, size, width) && Cut(font, line, size, width) is var cut && cut < line.Length)
            {
                lines.Add(line[..cut]);
                line = line[cut..];
            }
        }
        lines.Add(line);
        return lines;
    }

    private static bool Fits(Font font, string text, float size, float width) => Raylib.MeasureTextEx(font, text, size, 0).X <= width;

    /// <summary>Where to break <paramref name="text"/> so that its start fits in <paramref name="width"/>: after one character at least, never inside one.</summary>
    private static int Cut(Font font, string text, float size, float width)
    {
        var starts = StringInfo.ParseCombiningCharacters(text);
        var cut = starts.Length > 1 ? starts[1] : text.Length;
        for (var i = 2; i < starts.Length && Fits(font, text[..starts[i]], size, width); i++) cut = starts[i];
        return cut;
    }
}
