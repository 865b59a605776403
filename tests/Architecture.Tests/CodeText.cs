/*
 * Walks the source once from left to right, testing at each position whether a comment or literal
 * opens there, and overwrites its characters with spaces in a copy of equal length. Of picks the
 * branch, End, Verbatim and Quoted find where the piece stops, and Blank erases it and returns the
 * place to resume. Because nothing is removed, an offset found in the result also fits the
 * original text.
 */
using System.Text;

namespace Architecture.Tests;

/// <summary>
/// C# source with its comments and the insides of its string and character literals blanked, offsets and lines kept,
/// so rules match code and not prose or text about it.
/// </summary>
public static class CodeText
{
    public static string Of(string text)
    {
        var code = new StringBuilder(text);
        var i = 0;
        while (i < text.Length)
        {
            // The order of the tests matters: three quotes must be tried before one, or a raw
            // string would be read as an empty literal followed by another.
            if (At(text, i, "//")) i = Blank(code, i, End(text, "\n", i, 0));
            else if (At(text, i, "/*")) i = Blank(code, i, End(text, "*/", i + 2, 2));
            else if (At(text, i, "\"\"\"")) i = Blank(code, i + 3, End(text, "\"\"\"", i + 3, 0)) + 3;
            else if (At(text, i, "@\"") || At(text, i, "$@\"") || At(text, i, "@$\"")) i = Blank(code, i, Verbatim(text, text.IndexOf('"', i) + 1));
            else if (text[i] is '"' or '\'') i = Blank(code, i + 1, Quoted(text, i + 1, text[i]));
            else i++;
        }
        return code.ToString();
    }

    private static bool At(string text, int i, string what) => string.CompareOrdinal(text, i, what, 0, what.Length) == 0;

    private static int End(string text, string end, int from, int past) =>
        text.IndexOf(end, from, StringComparison.Ordinal) is var at and >= 0 ? at + past : text.Length;

    private static int Blank(StringBuilder code, int from, int to)
    {
        for (var i = from; i < Math.Min(to, code.Length); i++)
            if (code[i] != '\n') code[i] = ' ';
        return to;
    }

    private static int Verbatim(string text, int i)
    {
        while (i < text.Length)
        {
            if (At(text, i, "\"\"")) i += 2;
            else if (text[i] == '"') return i + 1;
            else i++;
        }
        return i;
    }

    /// <summary>
    /// A backslash skips two characters, so an escaped quote does not end the literal. Stopping at
    /// a line break keeps an unpaired quote from blanking the lines below.
    /// </summary>
    private static int Quoted(string text, int i, char quote)
    {
        while (i < text.Length && text[i] != quote && text[i] != '\n') i += text[i] == '\\' ? 2 : 1;
        return Math.Min(i + 1, text.Length);
    }
}
