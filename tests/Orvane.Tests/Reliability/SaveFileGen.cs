/*
 * Builds the contents of broken save files from small generators: kind, separator, name and value
 * make a member, members make a file text, and File mixes those texts with altered real saves and
 * noise. Static fields are initialised from top to bottom, so a generator must stand below the
 * ones it uses, or it would capture null.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using CsCheck;

namespace Orvane.Tests.Reliability;

/// <summary>
/// Save files as they go wrong: near-misses of the store's format (odd kinds, separators, numbers and nesting), cuts and
/// flipped bytes of a real save, huge member counts, and plain noise.
/// </summary>
internal static class SaveFileGen
{
    private static string Quote(string text) => JsonSerializer.Serialize(text);

    private static readonly Gen<string> kind = Gen.OneOf("Int", "Float", "Bool", "String", "", "int", "Vector", "Int|Int");
    /// <summary>
    /// One separator in seven is wrong or unusual. The last is the six-character JSON escape of
    /// "|": in a raw key it reads back as a bar, but Quote escapes its backslash and so breaks the
    /// separator.
    /// </summary>
    private static readonly Gen<string> separator = Gen.Frequency((6, Gen.Const("|")), (1, Gen.OneOf(" ", "", "||", "\\u007c")));
    private static readonly Gen<string> name = Gen.OneOf(Gen.OneOf("Level", "Coins", "Sound", "Volume", "Chef", ""), Gen.String[0, 12]);

    /// <summary>
    /// Inserted as they are, without quoting. Several sit just past a limit: 2147483648 is
    /// int.MaxValue + 1, and 3.5e38 exceeds the largest float, about 3.4e38.
    /// </summary>
    private static readonly Gen<string> literal = Gen.OneOf(
        "1e400", "-1e400", "1e-400", "NaN", "Infinity", "-0", "1.0", "01", "2147483648", "-2147483649", "3.5e38", "true", "false", "null",
        "{}", "[]", "[1,{\"a\":2}]", "\"\"", "tru", "nul", "\"\\uD800\"", "\"\\uDFFF\\uD800\"", "\"\\u0000\"", "\"\\x\"");

    /// <summary>
    /// The nested arrays can reach 200 levels, past the default depth limit of 64 in
    /// System.Text.Json; a depth of 0 gives empty text, a member without a value.
    /// </summary>
    private static readonly Gen<string> value = Gen.OneOf(
        Gen.Int.Select(i => i.ToString(CultureInfo.InvariantCulture)),
        Gen.Long.Select(l => l.ToString(CultureInfo.InvariantCulture)),
        Gen.Double.Select(d => d.ToString("R", CultureInfo.InvariantCulture)),
        Gen.Float.Select(f => f.ToString("R", CultureInfo.InvariantCulture)),
        Gen.String.Select(Quote),
        Gen.Int[0, 200].Select(n => new string('[', n) + new string(']', n)),
        literal);

    /// <summary>
    /// A raw key is not escaped, so a quote or control character in the name breaks the JSON around
    /// it.
    /// </summary>
    private static readonly Gen<string> member = Gen.Select(kind, separator, name, value, Gen.Bool,
        (k, s, n, v, rawKey) => (rawKey ? $"\"{k}{s}{n}\"" : Quote(k + s + n)) + ":" + v);

    /// <summary>
    /// Without close the brace is missing, unless the suffix drawn happens to be "}".
    /// </summary>
    private static readonly Gen<string> saveLike = Gen.Select(member.Array[0, 12], Gen.OneOf("", "\uFEFF", " \n", "\uFEFF\uFEFF"),
        Gen.OneOf("", "", "\n", " x", "}", ",", "{}"), Gen.Bool,
        (members, before, after, close) => before + "{" + string.Join(",", members) + (close ? "}" : "") + after);

    /// <summary>Up to 20,000 members, some repeated, as a file that grew wrong might hold.</summary>
    private static readonly Gen<string> manyMembers = Gen.Select(Gen.Int[1_000, 20_000], Gen.Int[1, 40_000],
        (count, distinct) => "{" + string.Join(",", Enumerable.Range(0, count).Select(i => $"\"Int|K{i % distinct}\":{i}")) + "}");

    /// <summary>
    /// Needs a non-empty save, as the overwrite picks an index up to Length - 1. A cut may keep
    /// nothing or the whole file.
    /// </summary>
    private static Gen<byte[]> Mutated(byte[] good) => Gen.OneOf(
        Gen.Int[0, good.Length].Select(n => good[..n]),
        Gen.Select(Gen.Int[0, good.Length - 1], Gen.Byte, Gen.Int[1, 4], (at, b, n) =>
        {
            // The same array serves every generated case, so the change is made on a copy.
            var copy = (byte[])good.Clone();
            for (var i = 0; i < n && at + i < copy.Length; i++) copy[at + i] = b;
            return copy;
        }),
        Gen.Select(Gen.Int[0, good.Length], Gen.Byte.Array[1, 8], (at, extra) => (byte[])[.. good[..at], .. extra, .. good[at..]]));

    /// <summary>Any of the above, as the bytes of a file.</summary>
    public static Gen<byte[]> File(byte[] realSave) => Gen.Frequency(
        (4, saveLike.Select(Encoding.UTF8.GetBytes)),
        (3, Mutated(realSave)),
        (1, Gen.Byte.Array[0, 2048]),
        (1, manyMembers.Select(Encoding.UTF8.GetBytes)));
}
