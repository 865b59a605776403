/*
 * Puts a table of broken save files through a whole game start, once without and once with a
 * backup beside them, and adds a sweep over truncated files and a check of a byte-order mark. Each
 * row of cases pairs the bytes with a part of the expected error; the theories receive the row's
 * name and look the bytes up. Files have to be written before GameStart.Open, because building the
 * managers is what loads them. AssertWentOnFrom then compares the game's state, the error, the
 * file kept aside and the store as read again from disk.
 */
using System.Text;
using Orvane.Managers;
using Orvane.Scriptable;
using TestKit;

namespace Orvane.Tests.Reliability;

/// <summary>
/// Damaged SAVES.json files met at the game's start. Whatever the damage, the game starts, the file is kept aside byte for
/// byte, one error names it and its fault, and play goes on from the last good copy or from the defaults.
/// </summary>
[Collection(WorldCollection.Name)]
public sealed class DamagedSaveTableTests
{
    /// <summary>
    /// The UTF-8 mark, three bytes long. Text does not add it, so rows that need it put it in front
    /// themselves.
    /// </summary>
    private static readonly byte[] Bom = Encoding.UTF8.Preamble.ToArray();

    private static byte[] Text(string text) => Encoding.UTF8.GetBytes(text);

    /// <summary>
    /// A fixed seed gives the same bytes on each run, so a failing row can be repeated.
    /// </summary>
    private static byte[] RandomBytes(int seed, int length)
    {
        var bytes = new byte[length];
        new Random(seed).NextBytes(bytes);
        return bytes;
    }

    /// <summary>
    /// The fault is matched as a part of the error. "is damaged" asks nothing beyond the check on
    /// the file name, which suits rows such as random bytes whose exact finding is not spelled out.
    /// The rows about a default's kind depend on GameStart.Defaults: Level is an Int there, so
    /// "Float|Level" is refused even with a valid number. In the row that is not UTF-8, 0xC3 opens
    /// a two-byte character that 0x28 cannot complete. 3.5e38 is a valid JSON number but lies above
    /// the largest 32-bit float, about 3.4e38.
    /// </summary>
    private static readonly Dictionary<string, (byte[] bytes, string fault)> cases = new()
    {
        ["empty"] = ([], "the file is empty"),
        ["only blanks"] = (Text(" \r\n\t "), "the file is empty"),
        ["a byte-order mark alone"] = (Bom, "the file is empty"),
        ["two byte-order marks"] = ([.. Bom, .. Bom, .. Text("""{"Int|Level": 3}""")], "it is not valid JSON"),
        ["not UTF-8"] = (Text("{\"String|Chef\": \"A").Concat(new byte[] { 0xC3, 0x28 }).Concat(Text("\"}")).ToArray(), "it is not UTF-8 text"),
        ["64 random bytes"] = (RandomBytes(1, 64), "is damaged"),
        ["300 random bytes"] = (RandomBytes(2, 300), "is damaged"),
        ["4096 random bytes"] = (RandomBytes(3, 4096), "is damaged"),
        ["a number"] = (Text("42"), "it does not hold a JSON object"),
        ["a string"] = (Text("\"SAVES\""), "it does not hold a JSON object"),
        ["null"] = (Text("null"), "it does not hold a JSON object"),
        ["65 arrays deep"] = (Text(new string('[', 65) + new string(']', 65)), "it does not hold a JSON object"),
        ["65 objects deep"] = (Text(string.Concat(Enumerable.Repeat("{\"Int|Level\": ", 64)) + "1" + new string('}', 64) + "}"), "member \"Int|Level\" holds a nested value"),
        ["1e400 for an Int"] = (Text("""{"Int|Level": 1e400}"""), "member \"Int|Level\" is not a 32-bit integer"),
        ["-1e400 for a Float"] = (Text("""{"Float|Volume": -1e400}"""), "member \"Float|Volume\" is not a finite 32-bit number"),
        ["a Float past the 32-bit range"] = (Text("""{"Float|Volume": 3.5e38}"""), "member \"Float|Volume\" is not a finite 32-bit number"),
        ["a NaN literal"] = (Text("""{"Float|Volume": NaN}"""), "it is not valid JSON"),
        ["an Infinity literal"] = (Text("""{"Float|Volume": -Infinity}"""), "it is not valid JSON"),
        ["NaN as text for a Float"] = (Text("""{"Float|Volume": "NaN"}"""), "member \"Float|Volume\" is not a finite 32-bit number"),
        ["null for an Int"] = (Text("""{"Int|Level": null}"""), "member \"Int|Level\" is not a 32-bit integer"),
        ["true for an Int"] = (Text("""{"Int|Level": true}"""), "member \"Int|Level\" is not a 32-bit integer"),
        ["text for a Bool"] = (Text("""{"Bool|Sound": "true"}"""), "member \"Bool|Sound\" is not a boolean"),
        ["a number for a String"] = (Text("""{"String|Chef": 5}"""), "member \"String|Chef\" is not a string or null"),
        ["an array for a member"] = (Text("""{"Int|Coins": [1]}"""), "member \"Int|Coins\" holds a nested value"),
        ["a default's variable under another kind"] = (Text("""{"Float|Level": 3}"""), "member \"Float|Level\" is not of its default's kind (Int)"),
        ["a default's variable as a null text"] = (Text("""{"String|Level": null}"""), "member \"String|Level\" is not of its default's kind (Int)"),
        ["a default's name first under another kind"] = (Text("""{"Float|Level": 1, "Int|Level": 2}"""), "member \"Float|Level\" is not of its default's kind (Int)"),
        ["a Bool default stored as an Int"] = (Text("""{"Int|Sound": 1}"""), "member \"Int|Sound\" is not of its default's kind (Bool)"),
        ["a key with a blank for the separator"] = (Text("""{"Int Level": 3}"""), "member \"Int Level\" is not named kind|name"),
        ["a key that is only the separator"] = (Text("""{"|": 3}"""), "member \"|\" is not named kind|name"),
        ["duplicate keys, one spelled with an escape"] = (Text("""{"Int|Level": 1, "Int\u007cLevel": 2}"""), "member \"Int|Level\" appears twice"),
        ["duplicate keys far apart"] = (Text("""{"Int|Level": 1, "Int|Coins": 2, "Bool|Sound": true, "Int|Level": 1}"""), "member \"Int|Level\" appears twice"),
        ["a lone surrogate escaped in a text"] = (Text("""{"String|Chef": "A\uD800"}"""), "it holds an escaped text that is not valid Unicode"),
        ["a lone surrogate escaped in a key"] = (Text("""{"Int|\uDC00": 1}"""), "it holds an escaped text that is not valid Unicode"),
        ["a trailing comma"] = (Text("""{"Int|Level": 1,}"""), "it is not valid JSON"),
        ["a comment"] = (Text("""{"Int|Level": 1 /* saved */}"""), "it is not valid JSON"),
        ["two objects"] = (Text("""{"Int|Level": 1}{"Int|Level": 2}"""), "is damaged"),
        ["an unclosed string"] = (Text("""{"String|Chef": "Ad"""), "it is not valid JSON"),
    };

    /// <summary>
    /// Hands out names rather than bytes, so a test run shows which damage failed; a row added to
    /// cases joins both theories by itself.
    /// </summary>
    public static TheoryData<string> Cases => new(cases.Keys);

    /// <summary>
    /// No backup is written, so the defaults are what remains to go on from.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void Without_a_good_copy_the_game_starts_from_the_defaults(string name)
    {
        var (bytes, fault) = cases[name];
        using var game = new GameStart();
        game.WriteBytes(bytes);
        game.Open();
        AssertWentOnFrom(game, GameStart.Defaults, bytes, fault, "went on from the defaults");
    }

    /// <summary>
    /// The backup holds the played state, which differs from the defaults in each value, so the two
    /// recovery sources cannot be mistaken for each other. Recovery must also leave the backup byte
    /// for byte as it was.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void With_a_good_copy_the_game_goes_on_from_it(string name)
    {
        var (bytes, fault) = cases[name];
        using var game = new GameStart();
        game.WriteBytes(GameStart.PlayedFile, "SAVES.json.bak");
        game.WriteBytes(bytes);
        game.Open();
        AssertWentOnFrom(game, GameStart.Played, bytes, fault, "went on from the last good copy");
        Assert.Equal(GameStart.PlayedFile, game.ReadBytes("SAVES.json.bak"));
    }

    /// <summary>
    /// Tries each shorter length from 0 up to one byte less than the whole; the full length is left
    /// out because that file is good. Even losing just the last byte has to be noticed. Each round
    /// uses a new game, so files kept aside in one do not count in the next.
    /// </summary>
    [Fact]
    public void A_real_save_cut_at_every_offset_is_recovered_from_the_good_copy_or_the_defaults()
    {
        var whole = GameStart.PlayedFile;
        for (var length = 0; length < whole.Length; length++)
            foreach (var withCopy in new[] { false, true })
            {
                var cut = whole[..length];
                using var game = new GameStart();
                if (withCopy) game.WriteBytes(whole, "SAVES.json.bak");
                game.WriteBytes(cut);
                game.Open();
                // All the cuts run inside one test, so this text is what tells a failing length
                // and backup choice apart.
                var what = $"cut to {length} of {whole.Length} bytes, {(withCopy ? "with" : "without")} a good copy";
                AssertWentOnFrom(game, withCopy ? GameStart.Played : GameStart.Defaults, cut, length == 0 ? "the file is empty" : "is damaged", "", what);
            }
    }

    /// <summary>
    /// A single mark is tolerated, unlike the table's row with two. Nothing is reported or kept
    /// aside, and the mark disappears once SetSave writes the file anew. Coins is the second
    /// variable of the played state, hence index 1, and goes from 140 to 150.
    /// </summary>
    [Fact]
    public void A_byte_order_mark_before_a_good_file_reads_as_the_file_and_is_not_written_back()
    {
        using var game = new GameStart();
        game.WriteBytes([.. Bom, .. GameStart.PlayedFile]);
        game.Open();
        Assert.Equal(GameStart.Played, game.Data.saves);
        Assert.Empty(game.W.Errors);
        Assert.Empty(game.Files.Damaged());

        game.Data.SetSave("Coins", 150);
        Assert.False(game.ReadBytes().AsSpan().StartsWith(Bom));
        Assert.Equal(150, SaveManager.Load(GameData.saveName)[1].@int);
    }

    /// <summary>
    /// Expects exactly one error and one file kept aside, so damage reported twice fails as well as
    /// damage missed. The comparisons that carry the what text use Assert.True, which accepts a
    /// message.
    /// </summary>
    private static void AssertWentOnFrom(GameStart game, TVariable[] expected, byte[] damaged, string fault, string ending, string what = "")
    {
        Assert.True(expected.SequenceEqual(game.Data.saves), $"{what}: the game holds {string.Join(", ", game.Data.saves)}");
        var error = Assert.Single(game.W.Errors);
        Assert.Contains("SAVES.json' is damaged", error);
        Assert.Contains(fault, error);
        Assert.Contains(ending, error);
        var aside = Assert.Single(game.Files.Damaged());
        Assert.True(damaged.AsSpan().SequenceEqual(File.ReadAllBytes(aside)), $"{what}: the file kept aside is not the damaged file");
        // Reads the store from disk again, so a recovery held just in memory would fail here. The
        // error count is checked once more afterwards, because a file still damaged would be
        // reported by this second read.
        Assert.True(expected.SequenceEqual(SaveManager.Load(GameData.saveName)), $"{what}: the store does not read back as the game's state");
        Assert.Single(game.W.Errors);
    }
}
