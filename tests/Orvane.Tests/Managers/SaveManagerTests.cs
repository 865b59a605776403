/*
 * Pins down how SaveManager turns lists of typed variables into JSON store files and back,
 * including the text format, the order of members and the values it refuses. World builds a main
 * manager, whose creation loads the game data, and returns the world, its save folder and the rig.
 * The tests then call the static Save, Load and ResetSaves with store names of their own, where
 * "S" stands for the file S.json. A member's key is its kind and name, as in "Int|Level", and that
 * pair identifies a variable.
 */
using CsCheck;
using Hearth;
using Orvane.Managers;
using Orvane.Scriptable;
using Orvane.Tests.Fixtures;
using TestKit;
using static Orvane.Scriptable.TVariable.VariableType;

namespace Orvane.Tests.Managers;

[Collection(WorldCollection.Name)]
public sealed class SaveManagerTests
{
    private static TVariable V(string name, TVariable.VariableType kind, object? value) => new(name, kind, value);

    /// <summary>
    /// Covers the four kinds along with a null text, a negative number and a float small enough to
    /// be written with an exponent. Tests share this list, so they must not change it.
    /// </summary>
    private static readonly List<TVariable> Mixed =
    [
        V("Level", Int, 3), V("Sound", Bool, true), V("Volume", Float, 0.75f), V("Player", TVariable.VariableType.String, "Ada"),
        V("Nick", TVariable.VariableType.String, null), V("Debt", Int, -12), V("Tiny", Float, 1.0e-7f), V("Mute", Bool, false),
    ];

    /// <summary>
    /// The caller owns the returned world and has to dispose it, which the tests do by binding it
    /// to a using variable. The defaults must be on the rig before Build, as the build loads them.
    /// </summary>
    private static (TestWorld w, SaveFolder files, Rig rig) World(params TVariable[] defaults)
    {
        var w = new TestWorld();
        var rig = new Rig();
        rig.gameData.defaultSaves = defaults;
        w.Build(_ => rig.MainManager(new GameObject("Main")));
        return (w, new SaveFolder(w), rig);
    }

    [Fact]
    public void A_missing_store_is_made_from_the_defaults_in_their_order()
    {
        var (w, files, rig) = World(V("Level", Int, 1), V("Coins", Int, 0), V("Sound", Bool, true));
        using var _ = w;
        Assert.Equal([V("Level", Int, 1), V("Coins", Int, 0), V("Sound", Bool, true)], rig.gameData.saves);
        Assert.Equal("""{"Int|Level": 1,"Int|Coins": 0,"Bool|Sound": true}""", files.Compact());
        // No store of this name has been saved, so Load itself creates it from the defaults; the
        // next line sees that it now exists.
        Assert.Equal(rig.gameData.saves, SaveManager.Load("OTHER"));
        Assert.True(SaveManager.SaveAvailable("OTHER"));
    }

    /// <summary>
    /// Besides equality, this fixes two details: variables of the other kinds come back with an
    /// empty text rather than null, and the file spells 1.0e-7f as 1E-07 and a null text as null.
    /// </summary>
    [Fact]
    public void A_saved_list_reads_back_equal_and_in_order_in_the_documented_format()
    {
        var (w, files, _) = World();
        using var _w = w;
        SaveManager.Save(Mixed, "GAME");
        Assert.Equal(Mixed, SaveManager.Load("GAME"));
        Assert.All(SaveManager.Load("GAME").Where(v => v.type != TVariable.VariableType.String), v => Assert.Equal("", v.@string));
        Assert.Equal(
            """{"Int|Level": 3,"Bool|Sound": true,"Float|Volume": 0.75,"String|Player": "Ada","String|Nick": null,"Int|Debt": -12,"Float|Tiny": 1E-07,"Bool|Mute": false}""",
            files.Compact("GAME.json"));
    }

    /// <summary>
    /// Uneven blanks are accepted, -2.5e1 reads as -25, and a separator inside a value is plain
    /// text. An empty text and null stay distinct. "Colour" is not one of the kinds, yet its member
    /// with the value true loads as a Bool.
    /// </summary>
    [Fact]
    public void A_file_written_by_hand_in_the_format_reads()
    {
        var (w, files, _) = World();
        using var _w = w;
        files.Write("""
            {
                "Int|Level": 7, "Float|Speed": -2.5e1,
              "String|Name": "Zoë \"Z\" | x",
              "String|Empty": "", "String|None": null,
              "Bool|Tutorial": false, "Colour|Blue": true
            }
            """, "HAND.json");
        Assert.Equal([
            V("Level", Int, 7), V("Speed", Float, -25f), V("Name", TVariable.VariableType.String, "Zoë \"Z\" | x"),
            V("Empty", TVariable.VariableType.String, ""), V("None", TVariable.VariableType.String, null),
            V("Tutorial", Bool, false), V("Blue", Bool, true),
        ], SaveManager.Load("HAND"));
    }

    /// <summary>
    /// Compares the store with a simple model: a repeated kind and name overwrites the earlier
    /// entry where it stands. For Int a=1, Int b=2, Int a=3 the result is a=3, b=2. The few names
    /// make repeats frequent, and non-finite floats are left out because Save refuses them.
    /// </summary>
    [Fact]
    public void Any_list_of_variables_reads_back_one_member_per_kind_and_name_at_its_first_place_with_its_last_value()
    {
        var (w, _, _) = World();
        using var _w = w;
        var names = Gen.OneOf("a", "b", "Level", "", "ü n");
        var variable = Gen.OneOf(
            Gen.Select(names, Gen.Bool, (n, b) => V(n, Bool, b)),
            Gen.Select(names, Gen.Float.Where(float.IsFinite), (n, f) => V(n, Float, f)),
            Gen.Select(names, Gen.Int, (n, i) => V(n, Int, i)),
            Gen.Select(names, Gen.String.Null(), (n, s) => V(n, TVariable.VariableType.String, s)));
        var store = 0;
        variable.List[0, 12].Sample(list =>
        {
            // Saving merges into what a store already holds, so each sample needs a name of its
            // own or it would read members of earlier samples.
            var name = "P" + store++;
            SaveManager.Save(list, name);
            var expected = new List<TVariable>();
            foreach (var v in list)
            {
                var at = expected.FindIndex(e => e.type == v.type && e.name == v.name);
                if (at >= 0) expected[at] = v;
                else expected.Add(v);
            }
            return expected.SequenceEqual(SaveManager.Load(name));
            // The store is main-thread only, as the game uses it; samples on several threads could also take one store
            // name twice (the counter is not atomic) and read each other's members.
        }, iter: 60, threads: 1);
    }

    /// <summary>
    /// Known members keep their place and new ones go to the end: "c" comes last although it is
    /// first in the second list, and "b", absent from that list, keeps its value.
    /// </summary>
    [Fact]
    public void Save_replaces_members_in_place_and_leaves_the_others()
    {
        var (w, _, _) = World();
        using var _w = w;
        SaveManager.Save([V("a", Int, 1), V("b", Int, 2)], "S");
        SaveManager.Save([V("c", Int, 3), V("a", Int, 9)], "S");
        Assert.Equal([V("a", Int, 9), V("b", Int, 2), V("c", Int, 3)], SaveManager.Load("S"));
    }

    /// <summary>
    /// Kind is part of a member's identity, so the Float does not overwrite the Int of the same
    /// name.
    /// </summary>
    [Fact]
    public void Same_name_of_two_kinds_gives_two_members()
    {
        var (w, _, _) = World();
        using var _w = w;
        SaveManager.Save([V("x", Int, 1), V("x", Float, 1.5f)], "S");
        Assert.Equal([V("x", Int, 1), V("x", Float, 1.5f)], SaveManager.Load("S"));
    }

    /// <summary>
    /// Resetting empties the file instead of deleting it, so the store still counts as available
    /// and loads as an empty list.
    /// </summary>
    [Fact]
    public void ResetSaves_leaves_a_file_with_an_empty_object()
    {
        var (w, files, _) = World();
        using var _w = w;
        SaveManager.Save(Mixed, "S");
        SaveManager.ResetSaves("S");
        Assert.Equal("{}", files.Compact("S.json"));
        Assert.True(SaveManager.SaveAvailable("S"));
        Assert.Empty(SaveManager.Load("S"));
    }

    /// <summary>
    /// The key is written as "Int|left|right". Reading takes the kind before the first separator
    /// and the name up to the second, so "right" is lost.
    /// </summary>
    [Fact]
    public void A_name_holding_the_separator_loads_as_the_text_up_to_the_next_one()
    {
        var (w, _, _) = World();
        using var _w = w;
        SaveManager.Save([V("left|right", Int, 1)], "S");
        Assert.Equal([V("left", Int, 1)], SaveManager.Load("S"));
    }

    /// <summary>
    /// A refused value does not stop the rest of the list: "speed" keeps 2, "fresh" gets no member,
    /// and "ok" is stored. Each refused member logs its own error, hence two.
    /// </summary>
    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void A_non_finite_float_is_never_written_and_the_store_keeps_its_earlier_value(float bad)
    {
        var (w, files, _) = World();
        using var _w = w;
        SaveManager.Save([V("speed", Float, 2f)], "S");
        SaveManager.Save([V("speed", Float, bad), V("fresh", Float, bad), V("ok", Int, 1)], "S");
        Assert.Equal([V("speed", Float, 2f), V("ok", Int, 1)], SaveManager.Load("S"));
        Assert.Equal(2, w.Errors.Count);
        Assert.StartsWith("Couldn't save \"Float|speed\": ", w.Errors[0]);
        Assert.DoesNotContain("NaN", files.Read("S.json"));
        Assert.DoesNotContain("Infinity", files.Read("S.json"));
    }

    /// <summary>
    /// The cast makes an enum value without a name, so the message shows the bare number 9 as the
    /// kind. The variable after it is still saved.
    /// </summary>
    [Fact]
    public void A_kind_outside_the_four_is_not_written()
    {
        var (w, _, _) = World();
        using var _w = w;
        SaveManager.Save([V("odd", (TVariable.VariableType)9, null), V("ok", Bool, true)], "S");
        Assert.Equal([V("ok", Bool, true)], SaveManager.Load("S"));
        Assert.Equal(["Couldn't save \"9|odd\": 9 is not a variable kind; the store keeps its earlier value."], w.Errors);
    }
}
