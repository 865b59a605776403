/*
 * Puts something unexpected at the path of the save or its backup, opens the game, and checks what
 * it plays, what it logs and what is left on disk. GameStart comes first because it supplies the
 * paths, and the obstacle must be in place before Open, which loads the data. Later SetSave calls
 * show that writing still works, and SaveManager.Load reads the stored state back instead of
 * trusting the values in memory. A good backup is played when the save is missing or unusable;
 * without one the game falls back to its defaults.
 */
using Orvane.Managers;
using Orvane.Scriptable;
using TestKit;

namespace Orvane.Tests.Reliability;

/// <summary>
/// What can stand where the save file or its backup belongs: nothing, a folder, a pipe, a file the game cannot read.
/// Whatever it is, the game starts, plays from the best copy there is, keeps every file it could not use, and saving
/// goes on.
/// </summary>
[Collection(WorldCollection.Name)]
public sealed class SaveFilePlaceTests
{
    /// <summary>
    /// Looks for folders as well as files, since what was moved aside may itself be a folder.
    /// </summary>
    private static string[] Aside(GameStart game, string pattern) => Directory.GetFiles(game.Files.Folder, pattern).Concat(Directory.GetDirectories(game.Files.Folder, pattern)).ToArray();

    [Fact]
    public void A_missing_save_with_a_good_copy_is_put_back_from_it_and_later_wins_keep_it()
    {
        using var game = new GameStart();
        game.WriteBytes(GameStart.PlayedFile, "SAVES.json.bak");
        game.Open();

        Assert.Equal(GameStart.Played, game.Data.saves);
        // A save restored from its backup counts as a warning; nothing was lost, so the error list
        // stays empty.
        var warning = Assert.Single(game.W.Warnings);
        Assert.Contains("SAVES.json' is missing", warning);
        Assert.Contains("SAVES.json.bak'", warning);
        Assert.Empty(game.W.Errors);
        // Opening alone has put the save back, byte for byte, before any SetSave.
        Assert.Equal(GameStart.PlayedFile, game.ReadBytes());

        game.Data.SetSave("Level", 8);
        game.Data.SetSave("Level", 9);
        var stored = SaveManager.Load(GameData.saveName);
        // Level alone has changed; the other entries still hold the values that came from the
        // backup.
        Assert.Equal([new("Level", TVariable.VariableType.Int, 9), .. GameStart.Played[1..]], stored);
    }

    [Fact]
    public void A_missing_save_with_a_damaged_copy_starts_from_the_defaults_and_keeps_the_copy_aside()
    {
        using var game = new GameStart();
        // Cut off in the middle of a key, so it cannot be parsed as JSON.
        game.WriteBytes("{\"Int|Lev"u8.ToArray(), "SAVES.json.bak");
        game.Open();

        Assert.Equal(GameStart.Defaults, game.Data.saves);
        var error = Assert.Single(game.W.Errors);
        Assert.Contains("is missing and its last good copy", error);
        Assert.Contains("went on from the defaults", error);
        Assert.Equal("{\"Int|Lev"u8.ToArray(), File.ReadAllBytes(Assert.Single(Aside(game, "SAVES.json.bak.damaged-*"))));
    }

    [Theory]
    [InlineData("a folder")]
    [InlineData("a special file")]
    public void Whatever_blocks_the_backups_place_is_moved_aside_once_and_saving_goes_on(string what)
    {
        using var game = new GameStart();
        game.WriteBytes(GameStart.PlayedFile);
        if (what == "a folder") Directory.CreateDirectory(game.Files.Backup);
        else NamedPipe.Make(game.Files.Backup);
        game.Open();
        Assert.Equal(GameStart.Played, game.Data.saves);

        // Two writes are needed: the second moves the state of the first into the backup, so the
        // save ends at 9 and the backup at 8.
        game.Data.SetSave("Level", 8);
        game.Data.SetSave("Level", 9);

        // One error for two writes: once the obstacle is out of the way, the second write has
        // nothing to report.
        var error = Assert.Single(game.W.Errors);
        Assert.Contains($"held {what}", error);
        Assert.Contains("moved it aside", error);
        Assert.Single(Aside(game, "SAVES.json.bak.blocked-*"));
        Assert.Equal(9, SaveManager.Load(GameData.saveName)[0].@int);
        Assert.Contains("\"Int|Level\": 8", game.Files.Read("SAVES.json.bak"));
        Assert.Null(game.Data.SaveFailure);
    }

    [Fact]
    public void A_pipe_in_the_saves_place_is_set_aside_without_being_read_and_the_good_copy_is_played()
    {
        using var game = new GameStart();
        game.WriteBytes(GameStart.PlayedFile, "SAVES.json.bak");
        // Opening a pipe for reading waits for a writer, and none exists here, so a game that
        // tried to read it would hang instead of failing.
        NamedPipe.Make(game.Files.Saves);
        game.Open();

        Assert.Equal(GameStart.Played, game.Data.saves);
        var error = Assert.Single(game.W.Errors);
        Assert.Contains("SAVES.json' cannot be read", error);
        Assert.Contains("went on from the last good copy", error);
        Assert.Single(Aside(game, "SAVES.json.unreadable-*"));
        Assert.Equal(GameStart.PlayedFile, game.ReadBytes());
    }

    [Theory]
    [InlineData("a link to a pipe", "cannot be read")]
    [InlineData("a link to /dev/zero", "cannot be read")]
    [InlineData("a link to /dev/urandom", "cannot be read")]
    [InlineData("a file of 17 MB", "is damaged (it is larger than the 16 MB a save may be)")]
    public void A_save_that_would_block_or_flood_the_game_is_set_aside_and_the_good_copy_is_played(string what, string fault)
    {
        using var game = new GameStart();
        game.WriteBytes(GameStart.PlayedFile, "SAVES.json.bak");
        // The pipe itself lies outside the saves folder, so just the link to it stands in the
        // save's place.
        var pipe = Path.Combine(game.W.DataPath, "pipe");
        switch (what)
        {
            case "a link to a pipe":
                NamedPipe.Make(pipe);
                File.CreateSymbolicLink(game.Files.Saves, pipe);
                break;
            case "a file of 17 MB":
                // Valid JSON with 17 × 1,048,576 = 17,825,792 bytes of padding, so size is its one
                // fault. Its Level of 30 differs from the 7 in the backup, which shows which file
                // was played.
                game.WriteBytes([.. "{\"Int|Level\": 30, \"String|Pad\": \""u8, .. Enumerable.Repeat((byte)'x', 17 << 20), .. "\"}"u8]);
                break;
            default:
                // Cuts the device path out of the test's argument: "a link to /dev/zero" gives
                // "/dev/zero". Reading either device has no end.
                File.CreateSymbolicLink(game.Files.Saves, what["a link to ".Length..]);
                break;
        }
        game.Open();

        Assert.Equal(GameStart.Played, game.Data.saves);
        var error = Assert.Single(game.W.Errors);
        Assert.Contains($"SAVES.json' {fault}", error);
        Assert.Contains("went on from the last good copy", error);
        Assert.Equal(GameStart.PlayedFile, game.ReadBytes());
    }

    [Fact]
    public void A_file_where_the_saves_folder_belongs_is_named_and_what_to_do_said()
    {
        using var game = new GameStart();
        // The data folder has to exist first, because WriteAllText does not create parent folders.
        Directory.CreateDirectory(game.W.DataPath);
        File.WriteAllText(game.Files.Folder, "not a folder");
        game.Open();

        Assert.Equal(GameStart.Defaults, game.Data.saves);
        Assert.Contains($"a file stands where the saves folder '{game.Files.Folder}' belongs; move it away or delete it", Assert.Single(game.W.Errors));
        // The stray file may belong to the player, so it is left in place unchanged.
        Assert.Equal("not a folder", File.ReadAllText(game.Files.Folder));
    }

    [Fact]
    public void A_save_of_stray_entries_by_the_thousand_loads_its_own_and_the_next_write_leaves_the_rest_out()
    {
        using var game = new GameStart();
        // The strays come before Level and Coins, so a loader that simply stopped at its limit
        // would miss the game's own entries.
        var strays = string.Concat(Enumerable.Range(0, 50_000).Select(i => $"\"Int|stray{i}\": {i}, "));
        game.WriteBytes(System.Text.Encoding.UTF8.GetBytes("{" + strays + "\"Int|Level\": 7, \"Int|Coins\": 90}"));
        game.Open();

        Assert.Equal(7, game.Data.GetValueOf("Level"));
        Assert.Equal(90, game.Data.GetValueOf("Coins"));
        // 50,000 strays and two own entries are read; the 10,002 kept are those two and 10,000
        // strays.
        Assert.Contains("holds 50,002 entries; the game keeps 10,002 of them", Assert.Single(game.W.Warnings));
        game.Data.SetSave("Level", 8);
        Assert.Equal(SaveManager.MaxVariables + 2, SaveManager.Load(GameData.saveName).Count);
        Assert.Empty(game.W.Errors);
    }

    [UnreadableFact]
    public void A_save_that_cannot_be_read_is_kept_aside_unchanged_and_the_good_copy_is_played()
    {
        using var game = new GameStart();
        // Sound JSON with a Level of 30, so playing 30 instead of the backup's state would show
        // that the file had been read after all.
        var unreadable = "{\"Int|Level\": 30}"u8.ToArray();
        game.WriteBytes(GameStart.PlayedFile, "SAVES.json.bak");
        game.WriteBytes(unreadable);
        // Opening and the first write both happen while the file is unreadable; the checks come
        // after the block, when its bytes can be compared again.
        using (UnreadableFile.Make(game.Files.Saves, game.W.DataPath))
        {
            game.Open();
            game.Data.SetSave("Level", 8);
        }

        Assert.Equal(8, game.Data.saves[0].@int);
        var error = Assert.Single(game.W.Errors);
        Assert.Contains("SAVES.json' cannot be read", error);
        Assert.Contains("went on from the last good copy", error);
        var aside = Assert.Single(Aside(game, "SAVES.json.unreadable-*"));
        Assert.Equal(unreadable, File.ReadAllBytes(aside));
        Assert.Equal(8, SaveManager.Load(GameData.saveName)[0].@int);
    }
}
