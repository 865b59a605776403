/*
 * Checks how GameData keeps its in-memory save list and the store on disk in step: which calls
 * change the list, which rewrite the file and what a miss logs. Start builds a world around a main
 * manager whose defaults are three known variables. A test then acts on the GameData and compares
 * the list, the file text or the logs. Several tests delete the file first, so that its return, or
 * its absence, shows whether a call wrote.
 */
using Hearth;
using Orvane.Scriptable;
using Orvane.Tests.Fixtures;
using TestKit;
using static Orvane.Scriptable.TVariable.VariableType;

namespace Orvane.Tests.Scriptable;

[Collection(WorldCollection.Name)]
public sealed class GameDataTests
{
    /// <summary>
    /// The order and values here are repeated in the expected store texts below, so a change to one
    /// needs a change to the other.
    /// </summary>
    private static readonly TVariable[] Defaults =
        [new("Level", Int, 2), new("Name", TVariable.VariableType.String, ""), new("Speed", Float, 1.5f)];

    /// <summary>
    /// The defaults are set before the build because the manager takes its list from them when no
    /// store exists, and writes that list out. The caller owns the returned world and must dispose
    /// it.
    /// </summary>
    private static (TestWorld w, GameData data, SaveFolder files) Start()
    {
        var w = new TestWorld();
        var rig = new Rig();
        rig.gameData.defaultSaves = Defaults;
        w.Build(_ => rig.MainManager(new GameObject("Main")));
        return (w, rig.gameData, new SaveFolder(w));
    }

    [Fact]
    public void SetSave_replaces_the_first_variable_of_the_name_in_its_place_and_rewrites_the_store()
    {
        var (w, data, files) = Start();
        using var _ = w;
        Assert.True(data.SetSave("Level", 5));
        Assert.Equal([new("Level", Int, 5), Defaults[1], Defaults[2]], data.saves.Take(3));
        Assert.Equal("""{"Int|Level": 5,"String|Name": "","Float|Speed": 1.5}""", files.Compact());
    }

    /// <summary>
    /// Nothing is converted to the stored kind: Level is Int, so 5f throws, and Speed is Float, so
    /// even the double 2.0 throws.
    /// </summary>
    [Fact]
    public void SetSave_with_a_value_of_another_kind_fails_and_changes_nothing()
    {
        var (w, data, files) = Start();
        using var _ = w;
        var before = files.Read();
        Assert.Throws<InvalidCastException>(() => data.SetSave("Level", 5f));
        Assert.Throws<InvalidCastException>(() => data.SetSave("Speed", 2.0));
        Assert.Equal(Defaults, data.saves);
        Assert.Equal(before, files.Read());
    }

    [Fact]
    public void SetSave_of_a_missing_name_logs_and_writes_nothing()
    {
        var (w, data, files) = Start();
        using var _ = w;
        // Without the file, SaveAvailable can be true again only after a write, so false below
        // proves that the failed set wrote nothing.
        File.Delete(files.Saves);
        Assert.False(data.SetSave("Nope", 1));
        Assert.Equal(["Couldn't find the save name, cannot set"], w.Errors);
        Assert.False(data.SaveAvailable());
    }

    [Fact]
    public void SetSave_passes_over_a_variable_of_an_unknown_kind()
    {
        var (w, data, _) = Start();
        using var _w = w;
        // Both variables are named x, but kind 7 is outside the enum. The set has to go on to the
        // second one, not stop at the first match by name.
        data.saves = [new("x", (TVariable.VariableType)7, null), new("x", Bool, false)];
        Assert.True(data.SetSave("x", true));
        Assert.Equal(new("x", Bool, true), data.saves[1]);
    }

    [Fact]
    public void Lookups_take_the_first_variable_of_the_name_and_report_misses()
    {
        var (w, data, _) = Start();
        using var _w = w;
        data.AddSaveValue(new("Level", Int, 9));
        Assert.Equal(2, data.GetValueOf("Level"));
        Assert.Equal("", data.GetValueOf("Name"));
        Assert.Equal(new("Speed", Float, 1.5f), data.GetVariable("Speed"));
        Assert.True(data.HasKey("Speed"));
        Assert.False(data.HasKey("speed"));
        Assert.Empty(w.Warnings);

        Assert.Null(data.GetValueOf("Gold"));
        Assert.Equal(["<color = yellow> Couldn't find Gold in saves or string value. Please re-check the GetValeOf(Gold)</color>"], w.Warnings);
        var missing = data.GetVariable("Gold");
        // The two lookups miss differently: GetValueOf warns and returns null, while GetVariable
        // logs an error and returns the default variable, whose kind is Bool and whose Value is
        // therefore false, not null.
        Assert.Equal(default, missing);
        Assert.Equal(false, missing.Value);
        Assert.Equal(["Couldn't find the save name Gold"], w.Errors);
    }

    [Fact]
    public void AddSaveValue_of_an_equal_variable_changes_and_writes_nothing_but_another_value_appends()
    {
        var (w, data, files) = Start();
        using var _ = w;
        File.Delete(files.Saves);
        data.AddSaveValue(new("Speed", Float, 1.5f));
        Assert.False(data.SaveAvailable());
        // Same name but another value, so it is appended as a second Speed; lookup by name still
        // finds the first, 1.5.
        data.AddSaveValue(new("Speed", Float, 3f));
        Assert.Equal([.. Defaults, new("Speed", Float, 3f)], data.saves);
        Assert.Equal(1.5f, data.GetValueOf("Speed"));
        Assert.True(data.SaveAvailable());
    }

    [Fact]
    public void RemoveSaveValue_removes_the_first_equal_variable_and_writes()
    {
        var (w, data, files) = Start();
        using var _ = w;
        // Equality includes the value, so Speed 2 matches nothing and all three variables stay.
        data.RemoveSaveValue(new("Speed", Float, 2f));
        Assert.Equal(3, data.saves.Count);
        data.RemoveSaveValue(new("Speed", Float, 1.5f));
        Assert.Equal(Defaults.Take(2), data.saves);
        Assert.Equal("""{"Int|Level": 2,"String|Name": ""}""", files.Compact());
    }

    [Fact]
    public void DeleteSaves_empties_the_store_but_not_the_list_until_the_next_load()
    {
        var (w, data, files) = Start();
        using var _ = w;
        data.DeleteSaves(GameData.saveName);
        Assert.Equal("{}", files.Compact());
        Assert.Equal(3, data.saves.Count);
        // The list still holds three variables, so this one set writes them all back into the
        // emptied store.
        data.SetSave("Level", 3);
        Assert.Equal("""{"Int|Level": 3,"String|Name": "","Float|Speed": 1.5}""", files.Compact());

        data.DeleteSaves(GameData.saveName);
        // An emptied store still counts as a store, so loading it gives an empty list and not the
        // defaults.
        data.Load();
        Assert.Empty(data.saves);
    }

    [Fact]
    public void An_existing_store_alone_is_the_save_list_and_defaults_are_not_consulted()
    {
        var (w, data, files) = Start();
        using var _ = w;
        files.Write("""{"Int|Coins": 4}""");
        data.Load();
        Assert.Equal([new("Coins", Int, 4)], data.saves);
    }
}
