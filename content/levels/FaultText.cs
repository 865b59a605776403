using System.Globalization;
using System.Text;

namespace Hotplate.Content;

/// <summary>
/// Text from a level file quoted in a fault message: control characters (an escaped NUL, a line break) are shown
/// escaped, so "patty\u0000" never reads as the known name "patty", and a message stays one line.
/// </summary>
public static class FaultText
{
    /// <summary><paramref name="text"/> in double quotes, its control characters and quotes escaped as JSON writes them.</summary>
    public static string Quoted(string text)
    {
        var quoted = new StringBuilder(text.Length + 2).Append('"');
        foreach (var c in text)
            quoted.Append(c switch
            {
                '"' => "\\\"",
                '\\' => "\\\\",
                '\n' => "\\n",
                '\r' => "\\r",
                '\t' => "\\t",
                _ when char.IsControl(c) || char.IsSurrogate(c) || c is '\u2028' or '\u2029' =>
                    "\\u" + ((int)c).ToString("X4", CultureInfo.InvariantCulture),
                _ => c.ToString(),
            });
        return quoted.Append('"').ToString();
    }
}
