/*
 * Exercises LevelFileReader.Read on JSON held in memory: one good file, files damaged as a whole,
 * single wrong values, and random bytes. The wrong values are made by replacing text in Good, so
 * its spacing matters to the tests as well as its content. A refused file must give a
 * LevelFileException whose message names the fault.
 */
using System.Text;
using CsCheck;
using Hotplate.Content;

namespace Content.Tests.Levels;

public sealed class LevelFileReaderTests
{
    /// <summary>
    /// The reader knows just these three names here, so tofu is refused; the message lists them in
    /// alphabetical order, not in this one.
    /// </summary>
    private static readonly IReadOnlySet<string> ingredients = new HashSet<string> { "patty", "shrimp", "noodles" };

    /// <summary>
    /// The path serves as a label for error messages; the bytes come from the string.
    /// </summary>
    private static LevelLayout Read(string json) => LevelFileReader.Read(Encoding.UTF8.GetBytes(json), "Levels/9.json", ingredients, "noodles");

    private const string Good = """
        {
          "sky": { "top": "#7CC6F2", "bottom": "#FFE7C2" },
          "stations": [
            { "kind": "grill", "position": [-1.5, 0], "grid": [3, 2] },
            { "kind": "pot", "position": [2, 0.5], "contents": [{ "ingredient": "shrimp", "pieces": 3 }], "noodles": true, "on": false }
          ],
          "trays": [ { "ingredient": "patty", "slots": 4 }, { "ingredient": "shrimp", "slots": 3 } ]
        }
        """;

    [Fact]
    public void A_good_file_reads_into_its_layout()
    {
        var level = Read(Good);
        Assert.Equal(new SkyLayout("#7CC6F2", "#FFE7C2"), level.Sky);
        var grill = level.Stations[0];
        // The grid's first number is the width and its second the depth; a station that says
        // nothing of "on" is on.
        Assert.Equal((StationKind.Grill, -1.5f, 0f, 3, 2, true), (grill.Kind, grill.X, grill.Z, grill.Width, grill.Depth, grill.On));
        var pot = level.Stations[1];
        Assert.Equal([new PotContent("shrimp", 3)], pot.Contents);
        Assert.True(pot.Noodles);
        Assert.False(pot.On);
        // The trays' slots are counted, 4 + 3; the pot's own 3 pieces are not.
        Assert.Equal(7, level.TotalPieces);
    }

    [Theory]
    [InlineData("", "not valid JSON")]
    [InlineData("[]", "the file must be an object")]
    [InlineData("{\"sky\":{\"top\":\"#000000\",\"bottom\":\"#000000\"},\"stations\":[],\"trays\":[]}", "stations must have 1 to 6 entries")]
    [InlineData("{\"sky\":{\"top\":\"red\",\"bottom\":\"#000000\"}}", "sky.top must be a colour")]
    [InlineData("{\"sky\":{\"top\":\"#000000\",\"bottom\":\"#000000\"},\"extra\":1}", "unknown member \"extra\"")]
    public void Damaged_files_name_the_path_and_the_fault(string json, string fault)
    {
        var e = Assert.Throws<LevelFileException>(() => Read(json));
        Assert.Contains("Levels/9.json", e.Message);
        Assert.Contains(fault, e.Message);
    }

    /// <summary>
    /// 1e400 is valid JSON but too large for a double, so it must end in the reader's own fault,
    /// not in an overflow.
    /// </summary>
    [Theory]
    [InlineData("\"grid\": [3, 2]", "\"grid\": [0, 2]", "grid[0] must be a whole number from 1 to 6")]
    [InlineData("\"kind\": \"grill\"", "\"kind\": \"oven\"", "must be \"grill\" or \"pot\"")]
    [InlineData("\"ingredient\": \"patty\"", "\"ingredient\": \"tofu\"", "known ingredients are noodles, patty, shrimp")]
    [InlineData("\"slots\": 4", "\"slots\": 4.5", "slots must be a whole number")]
    [InlineData("\"slots\": 4", "\"slots\": 1e400", "slots must be a whole number")]
    [InlineData("[-1.5, 0]", "[-1.5, 99]", "position[1] must be a number from -20 to 20")]
    [InlineData("\"pieces\": 3 }]", "\"pieces\": 3 }, { \"ingredient\": \"shrimp\", \"pieces\": 1 }]", "lists an ingredient twice")]
    [InlineData("\"noodles\": true, \"on\": false", "\"on\": \"no\"", "on must be true or false")]
    [InlineData("\"position\": [-1.5, 0], \"grid\": [3, 2]", "\"position\": [-1.5, 0], \"grid\": [3, 2], \"noodles\": true", "does not take")]
    public void Wrong_values_in_a_good_file_are_refused(string from, string to, string fault)
    {
        // Replace changes nothing when the text is not found; this shows a stale row for what it
        // is.
        Assert.Contains(from, Good);
        var e = Assert.Throws<LevelFileException>(() => Read(Good.Replace(from, to)));
        Assert.Contains(fault, e.Message);
    }

    [Fact]
    public void A_kitchen_with_every_station_off_is_refused()
    {
        // The pot is off already, so switching the grill off leaves none on.
        var e = Assert.Throws<LevelFileException>(() => Read(Good.Replace("\"grid\": [3, 2] }", "\"grid\": [3, 2], \"on\": false }")));
        Assert.Contains("no station is on", e.Message);
    }

    [Fact]
    public void Arbitrary_bytes_and_mutated_files_give_only_the_games_own_error()
    {
        var good = Encoding.UTF8.GetBytes(Good);
        // Overwrites 1 to 4 bytes in a row with one value, stopping at the end of the file: from
        // the last byte, just one changes. The copy keeps the good bytes whole for the next
        // sample.
        var mutated = Gen.Select(Gen.Int[0, good.Length - 1], Gen.Byte, Gen.Int[1, 4])
            .Select((at, b, n) => { var copy = (byte[])good.Clone(); for (var i = 0; i < n && at + i < copy.Length; i++) copy[at + i] = b; return copy; });
        Gen.OneOf(Gen.Byte.Array[0, 512], mutated).Sample(bytes =>
        {
            // Reading without an error is fine too, since a changed byte may leave a valid file;
            // another exception type fails the sample.
            try { LevelFileReader.Read(bytes, "Levels/x.json", ingredients, "noodles"); }
            catch (LevelFileException) { }
        }, iter: 3000);
    }
}
