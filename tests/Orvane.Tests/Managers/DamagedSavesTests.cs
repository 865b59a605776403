/*
 * Plants a damaged SAVES.json, with or without a .bak copy beside it, starts a game over it and
 * checks the variables, the log and the files left behind. Start writes the files before it builds
 * the MainManager, so the damage is met during startup. Recovery tries the copy first and then the
 * defaults, logs one error that names the fault, and keeps the damaged text in a file of its own.
 * The last two tests cover what the copy holds and damage done while the game runs.
 */
using Hearth;
using Orvane.Managers;
using Orvane.Scriptable;
using Orvane.Tests.Fixtures;
using TestKit;
using static Orvane.Scriptable.TVariable.VariableType;

namespace Orvane.Tests.Managers;

/// <summary>A damaged SAVES.json must never leave the game without its saves or stop its start.</summary>
[Collection(WorldCollection.Name)]
public sealed class DamagedSavesTests
{
    /// <summary>
    /// These values differ from the 6 and 40 in the good copy, so the resulting saves show which
    /// source was used.
    /// </summary>
    private static readonly TVariable[] Defaults = [new("Level", Int, 1), new("Coins", Int, 0)];

    /// <summary>
    /// Each row pairs a file's text with the reason its error must give. A value must fit the kind
    /// in its member name: 4.5 and 99999999999 are valid JSON numbers but no 32-bit integers, and
    /// 1e999 is too large for a finite float.
    /// </summary>
    public static TheoryData<string, string> DamagedFiles => new()
    {
        { "not JSON", "it is not valid JSON" },
        { """{"Int|Level": 4, "Int|Coins": """, "it is not valid JSON" },
        { "", "the file is empty" },
        { "[1, 2]", "it does not hold a JSON object" },
        { """{"Int|Level": "four"}""", "member \"Int|Level\" is not a 32-bit integer" },
        { """{"Int|Level": 4.5}""", "member \"Int|Level\" is not a 32-bit integer" },
        { """{"Int|Level": 99999999999}""", "member \"Int|Level\" is not a 32-bit integer" },
        { """{"Float|Speed": 1e999}""", "member \"Float|Speed\" is not a finite 32-bit number" },
        { """{"Bool|Sound": 1}""", "member \"Bool|Sound\" is not a boolean" },
        { """{"String|Name": false}""", "member \"String|Name\" is not a string or null" },
        { """{"Level": 4}""", "member \"Level\" is not named kind|name" },
        { """{"|Level": 4}""", "member \"|Level\" is not named kind|name" },
        { """{"Int|Level": 4, "Int|Level": 5}""", "member \"Int|Level\" appears twice" },
        { """{"Int|Level": {"deep": 1}}""", "member \"Int|Level\" holds a nested value" },
    };

    /// <summary>
    /// The defaults are set before the build because startup falls back on them. The caller owns
    /// the returned world and must dispose it.
    /// </summary>
    private static (TestWorld w, Rig rig, SaveFolder files) Start(Action<SaveFolder> before)
    {
        var w = new TestWorld();
        var files = new SaveFolder(w);
        before(files);
        var rig = new Rig();
        rig.gameData.defaultSaves = Defaults;
        w.Build(_ => rig.MainManager(new GameObject("Main")));
        return (w, rig, files);
    }

    private static void AssertOneErrorNaming(TestWorld w, string fault)
    {
        // Assert.Single also fails on a second error, so recovery may log the damage only once.
        var error = Assert.Single(w.Errors);
        Assert.Contains("SAVES.json", error);
        Assert.Contains(fault, error);
    }

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void Without_a_good_copy_the_game_starts_from_the_defaults_and_keeps_the_damaged_file(string content, string fault)
    {
        var (w, rig, files) = Start(f => f.Write(content));
        using var _ = w;
        Assert.Equal(Defaults, rig.gameData.saves);
        // The defaults are also written to SAVES.json during startup, so the file is readable
        // again while the damaged text lives on under another name.
        Assert.Equal("""{"Int|Level": 1,"Int|Coins": 0}""", files.Compact());
        AssertOneErrorNaming(w, fault);
        Assert.Equal(content, File.ReadAllText(Assert.Single(files.Damaged())));
    }

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void With_a_good_copy_the_game_goes_on_from_it(string content, string fault)
    {
        var (w, rig, files) = Start(f =>
        {
            f.Write("""{"Int|Level": 6, "Int|Coins": 40}""", "SAVES.json.bak");
            f.Write(content);
        });
        using var _ = w;
        Assert.Equal([new("Level", Int, 6), new("Coins", Int, 40)], rig.gameData.saves);
        AssertOneErrorNaming(w, fault);
        Assert.Single(files.Damaged());
    }

    [Fact]
    public void A_good_copy_that_does_not_read_as_variables_is_not_restored()
    {
        var (w, rig, files) = Start(f =>
        {
            // This copy is valid JSON, but a boolean does not fit Int, so it is refused as well.
            // The one error names the fault of SAVES.json, not that of the copy.
            f.Write("""{"Int|Level": true}""", "SAVES.json.bak");
            f.Write("""{"Level": 3}""");
        });
        using var _ = w;
        Assert.Equal(Defaults, rig.gameData.saves);
        AssertOneErrorNaming(w, "member \"Level\" is not named kind|name");
        Assert.Contains("went on from the defaults", w.Errors[0]);
    }

    [Fact]
    public void A_later_variable_of_another_kind_under_a_default_name_is_a_variable_of_its_own()
    {
        const string content = """{"Int|Level": 3, "Bool|Level": true}""";
        var (w, rig, files) = Start(f => f.Write(content));
        using var _ = w;
        // Kind and name together identify a variable, so both Levels are kept, and a lookup by
        // name alone returns the first, 3. A readable file is taken as it stands: the default
        // Coins is not added and the text is not rewritten.
        Assert.Equal([new("Level", Int, 3), new("Level", Bool, true)], rig.gameData.saves);
        Assert.Equal(3, rig.gameData.GetValueOf("Level"));
        Assert.Empty(w.Errors);
        Assert.Empty(files.Damaged());
        Assert.Equal(content, files.Read());
    }

    [Fact]
    public void The_copy_kept_by_the_game_is_the_state_before_the_last_change()
    {
        var (w, rig, files) = Start(_ => { });
        using var _w = w;
        rig.gameData.SetSave("Coins", 10);
        rig.gameData.SetSave("Coins", 20);
        // The second SetSave left the state with Coins at 10 in the copy, so damaging the main
        // file loses only the step to 20.
        files.Write("{\"Int|Coins\": ");
        rig.gameData.Load();
        Assert.Equal([new("Level", Int, 1), new("Coins", Int, 10)], rig.gameData.saves);
    }

    [Fact]
    public void A_file_damaged_during_the_run_is_recovered_by_the_next_write()
    {
        var (w, rig, files) = Start(_ => { });
        using var _w = w;
        rig.gameData.SetSave("Coins", 10);
        files.Write("garbage");
        // Save merges into what is stored, so it has to read the damaged file first. The copy
        // dates from before Coins became 10, which is why Coins comes back as 0 next to the new
        // Extra.
        SaveManager.Save([new("Extra", Bool, true)], GameData.saveName);
        AssertOneErrorNaming(w, "it is not valid JSON");
        Assert.Equal([new("Level", Int, 1), new("Coins", Int, 0), new("Extra", Bool, true)], SaveManager.Load(GameData.saveName));
    }
}
