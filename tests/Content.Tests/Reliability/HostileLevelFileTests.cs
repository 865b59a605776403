/*
 * Plants pipes, device links, folders, oversized files and far-off numbers where level files
 * belong, and checks that the level readers answer with a fault instead of hanging. Level names
 * the path, Make puts the oddity there, and the test then calls the single-level session, the
 * resource loader or the folder check inside Within.Seconds, so that a blocked read fails the
 * test. Faults pairs each oddity with its expected message; Odd and OddFiles feed that table to
 * the theories.
 */
using Hearth;
using Hotplate.Content;
using TestKit;

namespace Content.Tests.Reliability;

/// <summary>
/// Level files that would block or flood the game (a pipe, a link to a pipe or an endless device, a file far past any
/// level's size), that cannot be read, or whose number would stall the start: each is reported at once, in words that
/// say what it is, and never played.
/// </summary>
[Collection(WorldCollection.Name)]
public sealed class HostileLevelFileTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so every case gets its own folder and no
    /// planted file is seen by the next one.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "hotplate-hostile-levels-" + Guid.NewGuid().ToString("N"));

    public HostileLevelFileTests() => Directory.CreateDirectory(Path.Combine(folder, LevelLoader.Folder));

    /// <summary>
    /// A recursive delete removes symbolic links themselves and does not follow them, so the
    /// devices they point to are left alone.
    /// </summary>
    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string Level(int n) => LevelLoader.FileOf(Path.Combine(folder, LevelLoader.Folder), n);

    /// <summary>
    /// The text in odd is both the case's name in the test list and the key of this switch, so a
    /// new row in Faults needs a matching case here unless it reads "a link to " and a path.
    /// </summary>
    private void Make(string path, string odd)
    {
        switch (odd)
        {
            case "a pipe": NamedPipe.Make(path); break;
            case "a link to a pipe":
                // The pipe stands beside the level's path under another name, so the level file
                // itself is a link and the reader has to look through it.
                NamedPipe.Make(path + ".pipe");
                File.CreateSymbolicLink(path, path + ".pipe");
                break;
            case "a folder": Directory.CreateDirectory(path); break;
            // 2 << 20 is 2,097,152 letters inside well-formed JSON, so size is the only ground for
            // refusing it.
            case "a file of 2 MB": File.WriteAllText(path, "{\"x\": \"" + new string('x', 2 << 20) + "\"}"); break;
            // Cuts off the first ten characters: "a link to /dev/zero" links to "/dev/zero".
            default: File.CreateSymbolicLink(path, odd["a link to ".Length..]); break;
        }
    }

    private static readonly (string odd, string fault)[] Faults =
    [
        ("a pipe", "it is a pipe, device or socket, not a level file"),
        ("a link to a pipe", "it is a pipe, device or socket, not a level file"),
        ("a link to /dev/zero", "it is a pipe, device or socket, not a level file"),
        ("a link to /dev/urandom", "it is a pipe, device or socket, not a level file"),
        ("a file of 2 MB", "it is larger than the 1 MB a level file may be"),
        ("a folder", "it is a folder, not a level file"),
    ];

    public static TheoryData<string, string> Odd()
    {
        var all = new TheoryData<string, string>();
        foreach (var (odd, fault) in Faults) all.Add(odd, fault);
        return all;
    }

    [Theory]
    [MemberData(nameof(Odd))]
    public void A_level_file_played_alone_is_refused_at_once_saying_what_it_is(string odd, string fault)
    {
        using var w = new TestWorld();
        var path = Level(1);
        Make(path, odd);

        var refused = Within.Seconds(20, () => Assert.Throws<LevelFileException>(() => LevelFileSession.Open(path)));

        Assert.Equal(fault, refused.Fault);
    }

    // The resources hold files only: a folder in a shipped level's place is a missing level.
    public static TheoryData<string, string> OddFiles()
    {
        var files = new TheoryData<string, string>();
        foreach (var (odd, fault) in Faults.Where(c => c.odd != "a folder")) files.Add(odd, fault);
        return files;
    }

    [Theory]
    [MemberData(nameof(OddFiles))]
    public void A_shipped_level_file_is_reported_and_its_number_plays_the_kitchen_made_for_it(string odd, string fault)
    {
        // The temporary folder becomes the resource root, so the file planted at Level(1) is the
        // one that loading number 1 finds.
        using var w = new TestWorld(resourcePath: folder);
        Make(Level(1), odd);
        KitchenLayers.Define(w.World.Layers);
        LevelLoader.Register(w.World.Resources, new KitchenPrefabs());

        var level = Within.Seconds(20, () => w.World.Resources.Load<Orvane.Scriptable.Level>(LevelLoader.Folder + "/1"));

        Assert.Equal("Level 1", level!.Name);
        // Single fails on a second error as well as on none; only the end is compared because the
        // logged line says more before the fault.
        Assert.EndsWith(fault, Assert.Single(w.Errors));
        Assert.Equal(["Level 1 can't be played; a kitchen made for its number is played in its place."], w.Warnings);
    }

    [Theory]
    [MemberData(nameof(Odd))]
    public void The_level_check_reports_such_a_file_and_goes_on(string odd, string fault)
    {
        using var w = new TestWorld();
        // An empty object is a problem of its own, so finding level 2 in the list proves the check
        // went on past level 1.
        File.WriteAllText(Level(2), "{}");
        Make(Level(1), odd);

        var (_, problems, _) = Within.Seconds(20, () => LevelFolderCheck.Run(Path.Combine(folder, LevelLoader.Folder)));

        var first = problems.Where(p => p.File == Level(1)).Select(p => p.Fault).ToList();
        Assert.NotEmpty(first);
        Assert.Contains(problems, p => p.File == Level(2));
        // For a folder the wording is left open; it is enough that something is reported under its
        // path.
        if (odd != "a folder") Assert.Equal([fault], first);
    }

    [Theory]
    [InlineData("a pipe")]
    [InlineData("a link to /dev/zero")]
    public void A_level_file_played_alone_that_turns_odd_is_reported_once_and_a_good_file_renamed_over_it_plays(string odd)
    {
        using var w = new TestWorld();
        var path = Level(1);
        const string kitchen = """{ "sky": { "top": "#7CC6F2", "bottom": "#FFE7C2" }, "stations": [{ "kind": "grill", "position": [0, 0], "grid": [3, 3] }], "trays": [{ "ingredient": "patty", "slots": 8 }] }""";
        File.WriteAllText(path, kitchen);
        var session = LevelFileSession.Open(path);
        File.Delete(path);
        Make(path, odd);

        // The first refresh takes in the change and sets the fault; the second finds the same odd
        // file and returns false, which is what keeps the report to one.
        Assert.True(Within.Seconds(20, session.Refresh));
        Assert.NotNull(session.Fault);
        Assert.False(Within.Seconds(20, session.Refresh));

        // Written beside the level and renamed over it, because writing to the path itself would
        // go into the pipe or device. Nine slots instead of eight make the content differ from the
        // first good file.
        File.WriteAllText(path + ".new", kitchen.Replace("8 }", "9 }"));
        File.Move(path + ".new", path, overwrite: true);
        Assert.True(Within.Seconds(20, session.Refresh));
        Assert.Null(session.Fault);
    }

    [Fact]
    public void A_level_file_numbered_past_the_last_number_is_left_out_and_a_gap_is_one_line()
    {
        using var w = new TestWorld(resourcePath: folder);
        File.WriteAllText(Level(1), "{}");
        File.WriteAllText(Level(9), "{}");
        File.WriteAllText(Level(999999999), "{}");

        var count = Within.Seconds(20, () => LevelLoader.CountLevels(w.World.Resources));
        var (_, problems, _) = Within.Seconds(20, () => LevelFolderCheck.Run(Path.Combine(folder, LevelLoader.Folder)));

        // The count is the highest number in range, gaps included: files 1 and 9 give 9, and
        // 999999999 does not stretch it.
        Assert.Equal(9, count);
        Assert.Equal(
            [
                $"Level file '{Level(999999999)}' is numbered past 9999, the last level number; it is left out.",
                $"Level files '{Level(2)}' to '{Level(8)}' are missing; levels 2 to 8 are played with kitchens made for their numbers.",
            ],
            w.Warnings);
        Assert.Contains(problems, p => p.File == Level(999999999) && p.Fault.StartsWith("the number is past 9999"));
        // Seven missing levels make one entry, filed under the first path and the last name; level
        // 5 below is the sample showing that no level inside the gap gets its own.
        Assert.Contains(problems, p => p.File == $"{Level(2)} to 8.json" && p.Fault.StartsWith("they are missing"));
        Assert.DoesNotContain(problems, p => p.File == Level(5));
    }
}
