/*
 * Gives LevelFileReader.Read random, edited and marked bytes and accepts a returned level or a
 * LevelFileException, with the outcome fixed in advance where the bytes are known. The random test
 * draws its files from LevelFileGen, seeded with the small good level held here; an exception of
 * another type leaves the lambda and fails the sample. The other tests edit or prefix that same
 * level.
 */
using System.Diagnostics;
using System.Text;
using System.Text.RegularExpressions;
using CsCheck;
using Hotplate.Content;
using Xunit.Abstractions;

namespace Content.Tests.Reliability;

/// <summary>
/// Whatever a level file holds, reading it gives a kitchen or the game's own error naming the file, well within a second.
/// Long runs: CsCheck_Time=SECONDS (see docs/reliability.md).
/// </summary>
public sealed class LevelFilePropertyTests(ITestOutputHelper output)
{
    /// <summary>
    /// Handed over beside the bytes and looked for at the start of each error. Inside this class
    /// the name Path means this text, not System.IO.Path.
    /// </summary>
    private const string Path = "Levels/7.json";
    private static readonly IReadOnlySet<string> ingredients = new HashSet<string> { "patty", "shrimp", "noodles" };
    private static readonly TimeSpan Guard = TimeSpan.FromSeconds(1);

    /// <summary>
    /// The theory below finds its places by exact text, such as "slots": 4, so a change of spacing
    /// or values here must be made there too.
    /// </summary>
    private static readonly byte[] good = Encoding.UTF8.GetBytes("""
        {
          "sky": { "top": "#7CC6F2", "bottom": "#FFE7C2" },
          "stations": [
            { "kind": "grill", "position": [-1.5, 0], "grid": [3, 2] },
            { "kind": "pot", "position": [2, 0.5], "contents": [{ "ingredient": "shrimp", "pieces": 3 }], "noodles": true, "on": false }
          ],
          "trays": [ { "ingredient": "patty", "slots": 4 }, { "ingredient": "shrimp", "slots": 3 } ]
        }
        """);

    [Fact]
    public void Any_file_reads_as_a_kitchen_or_as_the_games_error_within_a_second()
    {
        // Samples may run on several threads, hence the interlocked count and the lock around the
        // set.
        var read = 0;
        var faults = new HashSet<string>();
        LevelFileGen.File(good).Sample(bytes =>
        {
            var clock = Stopwatch.StartNew();
            try
            {
                LevelFileReader.Read(bytes, Path, ingredients, "noodles");
                Interlocked.Increment(ref read);
            }
            catch (LevelFileException e)
            {
                Assert.StartsWith($"Level file '{Path}'", e.Message);
                // Numbers, quoted texts and all that follows a bracket "(" become "_", so messages
                // that differ only in values count once: stations[0].kind and stations[3].kind
                // both turn into stations[_].kind.
                lock (faults) faults.Add(Regex.Replace(e.Fault, "[0-9]+|\"[^\"]*\"|\\(.*", "_"));
            }
            clock.Stop();
            // The clock runs through the catch block as well, so refused files are held to the
            // same limit.
            Assert.True(clock.Elapsed < Guard, $"reading took {clock.Elapsed.TotalMilliseconds:F0} ms");
        }, output.WriteLine, iter: 20_000, print: bytes => Encoding.UTF8.GetString(bytes.AsSpan(0, Math.Min(bytes.Length, 400))));
        output.WriteLine($"{read} read as kitchens; the rest met {faults.Count} different fault messages");
    }

    /// <summary>
    /// The replacements put a backslash escape into the file, not the surrogate itself, which UTF-8
    /// encoding would turn into U+FFFD. They cover a value, a station's kind and a member name.
    /// </summary>
    [Theory]
    [InlineData("\"top\": \"#7CC6F2\"", "\"top\": \"#7CC6F2\\uD800\"", "sky.top holds an escaped text that is not valid Unicode")]
    [InlineData("\"kind\": \"grill\"", "\"kind\": \"\\uDC00grill\"", "stations[0].kind holds an escaped text")]
    [InlineData("\"slots\": 4", "\"slots\": 4, \"\\uD800\": 1", "trays[0] holds an escaped text")]
    public void An_escaped_lone_surrogate_is_the_games_error(string from, string to, string fault)
    {
        var text = Encoding.UTF8.GetString(good);
        // Replace returns the text unchanged when nothing matches; this shows such a slip as what
        // it is instead of as a missing exception.
        Assert.Contains(from, text);
        var e = Assert.Throws<LevelFileException>(() => LevelFileReader.Read(Encoding.UTF8.GetBytes(text.Replace(from, to)), Path, ingredients, "noodles"));
        Assert.Contains(fault, e.Message);
    }

    [Fact]
    public void A_byte_order_mark_before_a_good_file_reads_as_the_file()
    {
        var level = LevelFileReader.Read([.. Encoding.UTF8.Preamble, .. good], Path, ingredients, "noodles");
        Assert.Equal(LevelFileReader.Read(good, Path, ingredients, "noodles").TotalPieces, level.TotalPieces);
    }
}
