namespace Hearth.Desktop;

/// <summary>
/// Where a line of text may be broken to wrap it: after a run of spaces, and around the characters of scripts written
/// without spaces (kana, CJK ideographs), except before the punctuation that must not start a line, such as the
/// marks French sets off with a space ("Prêt ?", "100 %"), which stay with the word before them.
/// </summary>
internal static class LineBreaks
{
    private const string NoLineStart = "、。，．・：；？！ー」』）】〕〉》ぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮ…‥%％";
    // Marks some languages set after a space, which must not begin a line of their own.
    private const string NoLineStartAfterSpace = ":;!?%»";

    /// <summary>
    /// The lines of <paramref name="paragraph"/> broken greedily where <paramref name="width"/> measures each at most
    /// <paramref name="room"/>; a piece that cannot be broken keeps a line of its own, however wide.
    /// </summary>
    public static void Wrap(string paragraph, float room, Func<string, float> width, List<string> into)
    {
        var start = 0;
        while (start < paragraph.Length)
        {
            var end = paragraph.Length;
            if (width(paragraph[start..].TrimEnd()) > room)
            {
                var fitted = -1;
                for (var at = NextBreak(paragraph, start); at < paragraph.Length; at = NextBreak(paragraph, at))
                {
                    if (width(paragraph[start..at].TrimEnd()) > room) break;
                    fitted = at;
                }
                end = fitted > start ? fitted : Math.Min(paragraph.Length, NextBreak(paragraph, start));
            }
            into.Add(paragraph[start..end].TrimEnd());
            start = end;
            while (start < paragraph.Length && paragraph[start] == ' ') start++;
        }
        if (paragraph.Length == 0) into.Add("");
    }

    /// <summary>The first place after <paramref name="from"/> where a new line may start; the text's length when there is none.</summary>
    public static int NextBreak(string text, int from)
    {
        for (var at = from + 1; at < text.Length; at++)
        {
            var before = text[at - 1];
            var here = text[at];
            if (here == ' ') continue;
            if (before == ' ') return NoLineStartAfterSpace.Contains(here) ? NextBreak(text, at) : at;
            if ((IsUnspaced(before) || IsUnspaced(here)) && !NoLineStart.Contains(here) && !char.IsLowSurrogate(here)) return at;
        }
        return text.Length;
    }

    // Kana, CJK ideographs and their punctuation and full-width forms, written without spaces between words.
    private static bool IsUnspaced(char c) => c is (>= '\u3000' and <= '\u30ff') or (>= '\u3400' and <= '\u9fff') or (>= '\uff00' and <= '\uffef');
}
