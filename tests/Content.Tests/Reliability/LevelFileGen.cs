/*
 * Builds random level files as bytes for the property tests, out of CsCheck generators that yield
 * pieces of JSON text rather than objects, so that broken, doubled and undecodable forms can be
 * written too. Either adds rare faults to single values, List and Object join them into stations,
 * trays and a kitchen, and File mixes such kitchens with the largest ones, damaged copies of a
 * good file, noise and one overlong text. The static fields run in the order they are written and
 * read one another while being built, so a generator must stand below those it uses.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using CsCheck;

namespace Content.Tests.Reliability;

/// <summary>
/// Level files as designers and disks get them wrong: kitchens whose every member may hold a wrong kind, a value out of
/// range or an odd text; any JSON at all, nested past the reader's depth; cuts and flipped bytes of a good file; noise.
/// </summary>
internal static class LevelFileGen
{
    /// <summary>
    /// Returns the text with its surrounding quotes and with escapes where JSON needs them, ready
    /// to be pasted into an array or after a colon.
    /// </summary>
    private static string Quote(string text) => JsonSerializer.Serialize(text);

    /// <summary>
    /// The invariant culture keeps the decimal point a point on every machine; a comma would split
    /// one number into two list items. NaN and infinity come out as words, which are not JSON
    /// numbers.
    /// </summary>
    private static string Number(double d) => d.ToString("R", CultureInfo.InvariantCulture);

    /// <summary>Any JSON value up to a depth past the reader's limit, including texts no string can hold.</summary>
    private static readonly Gen<string> anyJson = Gen.Recursive<string>((depth, inner) => Gen.Frequency(
        (4, Gen.OneOf("null", "true", "false", "0", "-0", "1e400", "-1e400", "1e-400", "4.5", "2147483648", "\"\"", "\"\\uD800\"", "\"\\u0000\"")),
        (2, Gen.Double.Select(Number)),
        (2, Gen.String[0, 8].Select(Quote)),
        (depth < 12 ? 1 : 0, inner.Array[0, 4].Select(items => "[" + string.Join(",", items) + "]")),
        (depth < 12 ? 1 : 0, Gen.Select(Gen.OneOf("top", "kind", "x", "\\uDC00"), inner).Array[0, 3]
            .Select(members => "{" + string.Join(",", members.Select(m => $"\"{m.Item1}\":{m.Item2}")) + "}"))));

    /// <summary>
    /// About one value in 31 is replaced by any JSON. The chances add up over the many members of a
    /// kitchen, so a much higher rate would leave few kitchens that read without an error.
    /// </summary>
    private static Gen<string> Either(Gen<string> good) => Gen.Frequency((30, good), (1, anyJson));

    /// <summary>
    /// The odd colours fail in different ways: no hash, five digits, letters past F, two hashes,
    /// and escapes of lone surrogates that decode to no valid text.
    /// </summary>
    private static readonly Gen<string> colour = Either(Gen.Frequency((20, Gen.OneOf("\"#7CC6F2\"", "\"#FFE7C2FF\"")),
        (1, Gen.OneOf("\"red\"", "\"#12345\"", "\"#GGGGGG\"", "\"##A0C8F0\"", "\"#\\uD800\\uD800\\uD800\""))));

    /// <summary>
    /// The odd names are one outside the known three, one that differs only in case, and half of a
    /// surrogate pair.
    /// </summary>
    private static readonly Gen<string> ingredient = Either(Gen.Frequency((20, Gen.OneOf("\"patty\"", "\"shrimp\"", "\"noodles\"")),
        (1, Gen.OneOf("\"tofu\"", "\"Patty\"", "\"\\uD83D\""))));

    /// <summary>
    /// Twenty times in 21 the number is 1 to 4. The wide range -2 to 14 also holds those four, so
    /// 13 of its 17 values lie outside them.
    /// </summary>
    private static readonly Gen<string> smallInt = Either(Gen.Frequency((20, Gen.Int[1, 4]), (1, Gen.Int[-2, 14])).Select(i => i.ToString(CultureInfo.InvariantCulture)));

    /// <summary>
    /// The rare wide range reaches past the 20 that the largest kitchens keep to.
    /// </summary>
    private static readonly Gen<string> coordinate = Either(Gen.Frequency((20, Gen.Double[-5, 5]), (1, Gen.Double[-25, 25])).Select(Number));

    /// <summary>
    /// The usual length is min to max - 1, the rare one 0 to max. For a position, List(coordinate,
    /// 2, 3) gives two numbers nearly always and now and then none, one or three. Min must stay
    /// below max, or the usual range is empty.
    /// </summary>
    private static Gen<string> List(Gen<string> item, int min, int max) =>
        Gen.Frequency((20, item.Array[min, max - 1]), (1, item.Array[0, max])).Select(items => "[" + string.Join(",", items) + "]");

    /// <summary>An object of the named members, each now and then left out or written twice.</summary>
    private static Gen<string> Object(params (string name, Gen<string> value)[] members) =>
        members.Aggregate(Gen.Const(Array.Empty<string>()), (parts, m) => Gen.Select(parts, m.value, Gen.Int[0, 99], (done, v, roll) => roll switch
            {
                _ when roll == 0 || v.Length == 0 => done,
                1 => [.. done, $"\"{m.name}\":{v}", $"\"{m.name}\":{v}"],
                _ => [.. done, $"\"{m.name}\":{v}"],
            }))
            .Select(parts => "{" + string.Join(",", parts) + "}");

    private static readonly Gen<string> potContent = Either(Object(("ingredient", ingredient), ("pieces", smallInt)));

    private static readonly Gen<string> kind = Gen.Frequency((20, Gen.OneOf("\"grill\"", "\"pot\"")), (1, Gen.OneOf("\"oven\"", "\"\\uD800\"")));
    private static readonly Gen<string> flag = Either(Gen.OneOf("true", "false"));

    /// <summary>
    /// The kind is nearly fixed, so that the members mostly suit it. Object drops a member whose
    /// value is empty text, which is how "on" is left out about half the time.
    /// </summary>
    private static readonly Gen<string> grill = Object(
        ("kind", Gen.Frequency((20, Gen.Const("\"grill\"")), (1, kind))), ("position", Either(List(coordinate, 2, 3))), ("grid", Either(List(smallInt, 2, 3))),
        ("on", Gen.Frequency((1, flag), (1, Gen.Const("")))));

    private static readonly Gen<string> pot = Object(
        ("kind", Gen.Frequency((20, Gen.Const("\"pot\"")), (1, kind))), ("position", Either(List(coordinate, 2, 3))), ("contents", Either(List(potContent, 1, 3))),
        ("noodles", Gen.Frequency((1, flag), (1, Gen.Const("")))), ("on", Gen.Frequency((1, flag), (1, Gen.Const("")))));

    /// <summary>
    /// The third, rare choice carries the members of a grill and a pot together, whichever kind it
    /// names.
    /// </summary>
    private static readonly Gen<string> station = Either(Gen.Frequency((10, grill), (10, pot), (1, Object(
        ("kind", Either(kind)), ("position", Either(List(coordinate, 2, 3))), ("grid", Either(List(smallInt, 2, 3))),
        ("contents", Either(List(potContent, 1, 3))), ("noodles", flag), ("on", flag)))));

    /// <summary>
    /// The root is not wrapped in Either, so a kitchen is an object whatever its members hold. The
    /// "extra" member appears about once in 21 and may nest deeply.
    /// </summary>
    private static readonly Gen<string> kitchen = Object(
        ("sky", Either(Object(("top", colour), ("bottom", colour)))),
        ("stations", Either(List(station, 1, 4))),
        ("trays", Either(List(Either(Object(("ingredient", ingredient), ("slots", smallInt))), 1, 5))),
        ("extra", Gen.Frequency((1, anyJson), (20, Gen.Const("")))));

    /// <summary>Kitchens at the format's limits: six stations of grids up to 6 x 6 anywhere on the floor, eight full trays.</summary>
    private static readonly Gen<string> largest = Gen.Select(
        Gen.Select(Gen.Bool, Gen.Double[-20, 20], Gen.Double[-20, 20], Gen.Int[1, 6], Gen.Int[1, 6], Gen.Int[1, 6],
            (grill, x, z, w, d, pieces) => grill
                ? $"{{\"kind\":\"grill\",\"position\":[{Number(x)},{Number(z)}],\"grid\":[{w},{d}]}}"
                : $"{{\"kind\":\"pot\",\"position\":[{Number(x)},{Number(z)}],\"contents\":[{{\"ingredient\":\"shrimp\",\"pieces\":{pieces}}}]}}").Array[6],
        Gen.Select(Gen.OneOf("\"patty\"", "\"shrimp\"", "\"noodles\""), Gen.Int[1, 12], (i, n) => $"{{\"ingredient\":{i},\"slots\":{n}}}").Array[8],
        (stations, trays) => $"{{\"sky\":{{\"top\":\"#000000\",\"bottom\":\"#FFFFFF\"}},\"stations\":[{string.Join(",", stations)}],\"trays\":[{string.Join(",", trays)}]}}");

    /// <summary>
    /// Cuts the file at any length, from nothing to the whole, or overwrites a run of one to four
    /// bytes with a single value. The file must not be empty, since the start of a run is drawn
    /// from 0 to Length - 1.
    /// </summary>
    private static Gen<byte[]> Mutated(byte[] good) => Gen.OneOf(
        Gen.Int[0, good.Length].Select(n => good[..n]),
        Gen.Select(Gen.Int[0, good.Length - 1], Gen.Byte, Gen.Int[1, 4], (at, b, n) =>
        {
            // The good bytes are shared by all samples, so the damage goes into a copy.
            var copy = (byte[])good.Clone();
            // A run that starts near the end stops there: at the last byte, one byte changes
            // whatever n is.
            for (var i = 0; i < n && at + i < copy.Length; i++) copy[at + i] = b;
            return copy;
        }));

    /// <summary>Any of the above, as the bytes of a file, now and then past the reader's size limit.</summary>
    public static Gen<byte[]> File(byte[] good) => Gen.Frequency(
        (6, Gen.Select(kitchen, Gen.OneOf("", "\uFEFF", "// level\n", "/* */"),
            Gen.Frequency((12, Gen.Const("")), (1, Gen.OneOf(",", " x", "}", "/*"))),
            (k, before, after) => Encoding.UTF8.GetBytes(before + k + after))),
        (1, largest.Select(Encoding.UTF8.GetBytes)),
        (2, Mutated(good)),
        (1, Gen.Byte.Array[0, 1024]),
        (1, Gen.Int[60_000, 70_000].Select(n => Encoding.UTF8.GetBytes("{\"sky\":\"" + new string('#', n) + "\"}"))));
}
