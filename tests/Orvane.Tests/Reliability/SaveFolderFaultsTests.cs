/*
 * Breaks the place where saves are written, either with plain file operations or with a tmpfs
 * mount that is made read-only or filled. Files a test needs are written before the mount is
 * broken, because nothing can be added afterwards. The checks then compare four things: the values
 * in memory, the logged errors, SaveFailure and the bytes on disk. Disposal runs in reverse order
 * of declaration, so a mount over the saves folder goes before its game, while a mount over the
 * whole data folder outlives the game.
 */
using Orvane.Managers;
using Orvane.Scriptable;
using TestKit;

namespace Orvane.Tests.Reliability;

/// <summary>
/// Save folders that cannot be written, are gone, or sit on a full disk. The game starts and plays on in memory; a write
/// that fails is logged once, raised to the game data's listeners, and leaves the files it would have replaced byte for byte.
/// </summary>
[Collection(WorldCollection.Name)]
public sealed class SaveFolderFaultsTests
{
    /// <summary>
    /// Demands that the failed write is the sole error of the whole run, so it does not suit a test
    /// that expects another error too.
    /// </summary>
    private static void AssertOneWriteFailure(GameStart game)
    {
        var error = Assert.Single(game.W.Errors);
        Assert.Contains("Couldn't write save file", error);
        Assert.Contains("SAVES.json", error);
    }

    [Fact]
    public void A_missing_save_folder_is_made_at_the_start_and_again_when_it_vanishes_during_play()
    {
        using var game = new GameStart();
        Assert.False(Directory.Exists(game.Files.Folder));
        game.Open();
        Assert.Equal(GameStart.Defaults, game.Data.saves);

        // Removes the data folder and not just the saves folder, so the next write has to make
        // both levels again.
        Directory.Delete(game.W.DataPath, recursive: true);
        game.Data.SetSave("Level", 2);

        Assert.Empty(game.W.Errors);
        Assert.Equal(2, SaveManager.Load(GameData.saveName)[0].@int);
    }

    [Fact]
    public void A_save_file_that_is_a_folder_leaves_the_game_on_its_defaults_with_one_error()
    {
        using var game = new GameStart();
        // A folder at the path of SAVES.json itself, so the saves folder is fine but the file
        // cannot be written.
        Directory.CreateDirectory(game.Files.Saves);
        game.Open();
        Assert.Equal(GameStart.Defaults, game.Data.saves);
        // No SetSave has run, so this failure comes from the write made while opening.
        AssertOneWriteFailure(game);
        Assert.True(Directory.Exists(game.Files.Saves));
        Assert.Equal(game.W.Errors[0], game.Data.SaveFailure);
    }

    [Fact]
    public void Every_failed_write_is_raised_to_the_games_listeners_and_a_good_one_clears_it()
    {
        using var game = new GameStart();
        game.Open();
        var raised = new List<string>();
        // Subscribed after Open, so the list holds failures from the writes below and none from
        // the start-up.
        game.Data.SaveFailed += raised.Add;
        Directory.Delete(game.Files.Folder, recursive: true);
        // A file in the folder's place makes writes fail even for root, so this test needs no
        // mount.
        File.WriteAllText(game.Files.Folder, "a file where the save folder belongs");

        game.Data.SetSave("Level", 2);
        game.Data.SetSave("Level", 3);

        // Listeners get the same texts as the log, in the same order, one for each failed write.
        Assert.Equal(game.W.Errors, raised);
        Assert.Equal(2, raised.Count);
        Assert.Equal(raised[^1], game.Data.SaveFailure);

        File.Delete(game.Files.Folder);
        game.Data.SetSave("Level", 4);
        Assert.Null(game.Data.SaveFailure);
        // The good write clears SaveFailure without raising anything, so the count stays at two.
        Assert.Equal(2, raised.Count);
        Assert.Equal(4, SaveManager.Load(GameData.saveName)[0].@int);
    }

    [MountFact]
    public void In_a_read_only_folder_a_good_save_is_played_and_every_failed_write_is_reported()
    {
        using var game = new GameStart();
        using var mount = ScratchMount.Tmpfs(game.Files.Folder, 256);
        game.WriteBytes(GameStart.PlayedFile);
        mount.MakeReadOnly();
        game.Open();
        Assert.Equal(GameStart.Played, game.Data.saves);
        // Playing a good save needs no write, so a read-only folder is not an error until
        // something changes.
        Assert.Empty(game.W.Errors);

        game.Data.SetSave("Level", 8);

        Assert.Equal(8, game.Data.saves[0].@int);
        AssertOneWriteFailure(game);
        Assert.Equal(GameStart.PlayedFile, game.ReadBytes());
        // A failed write must not leave a temporary or backup file behind.
        Assert.Equal(["SAVES.json"], Directory.GetFiles(game.Files.Folder).Select(Path.GetFileName));
    }

    [MountFact]
    public void In_a_read_only_folder_without_a_save_the_game_plays_from_the_defaults()
    {
        using var game = new GameStart();
        using var mount = ScratchMount.Tmpfs(game.Files.Folder, 256);
        mount.MakeReadOnly();
        game.Open();
        Assert.Equal(GameStart.Defaults, game.Data.saves);
        // Without a save, opening tries to store the defaults, and that attempt is the one
        // failure.
        AssertOneWriteFailure(game);
    }

    [MountFact]
    public void In_a_read_only_folder_a_damaged_save_stays_in_place_and_the_good_copy_is_played()
    {
        using var game = new GameStart();
        using var mount = ScratchMount.Tmpfs(game.Files.Folder, 256);
        game.WriteBytes(GameStart.PlayedFile, "SAVES.json.bak");
        game.WriteBytes("{\"Int|Lev"u8.ToArray());
        mount.MakeReadOnly();
        game.Open();

        Assert.Equal(GameStart.Played, game.Data.saves);
        // One error tells the whole story: the damage, the failure to set the file aside, and the
        // copy that was played.
        var error = Assert.Single(game.W.Errors);
        Assert.Contains("SAVES.json' is damaged", error);
        Assert.Contains("couldn't keep it aside", error);
        Assert.Contains("went on from the last good copy", error);
        Assert.Equal("{\"Int|Lev"u8.ToArray(), game.ReadBytes());

        // Each later write meets the same damaged file: the damage is not reported again, only the failed write.
        game.Data.SetSave("Level", 8);
        game.Data.SetSave("Level", 9);
        Assert.Single(game.W.Errors, e => e.Contains("is damaged"));
        // The damaged file could not be kept elsewhere, so each write refuses to replace it; one
        // damage report and two refusals make the three errors counted below.
        Assert.Equal(2, game.W.Errors.Count(e => e.Contains("Couldn't write save file") && e.Contains("could not be set aside")));
        Assert.Equal(3, game.W.Errors.Count);
    }

    [MountFact]
    public void On_a_full_disk_a_failed_save_leaves_both_files_byte_for_byte()
    {
        using var game = new GameStart();
        using var mount = ScratchMount.Tmpfs(game.Files.Folder, 64);
        game.Open();
        // Gives the folder a backup besides the save, so that both files can be compared after the
        // failure.
        game.Data.SetSave("Level", 6);
        var (saves, backup) = (game.ReadBytes(), game.ReadBytes("SAVES.json.bak"));
        mount.Fill();

        // 8,192 characters make the new save far larger than the old one, on a disk that is
        // already full.
        game.Data.SetSave("Chef", new string('x', 8192));

        AssertOneWriteFailure(game);
        Assert.Contains("No space left", game.W.Errors[0]);
        Assert.Equal(saves, game.ReadBytes());
        Assert.Equal(backup, game.ReadBytes("SAVES.json.bak"));
        // The filler takes up the space; besides it just the two save files may remain, with no
        // half-written one.
        Assert.Equal(["SAVES.json", "SAVES.json.bak", "filler"], Directory.GetFiles(game.Files.Folder).Select(Path.GetFileName).Order());
        Assert.Contains("No space left", game.Data.SaveFailure);
    }

    [MountFact]
    public void On_a_full_disk_a_damaged_save_is_kept_aside_and_the_good_copy_is_played_from_memory()
    {
        using var game = new GameStart();
        using var mount = ScratchMount.Tmpfs(game.Files.Folder, 64);
        game.WriteBytes(GameStart.PlayedFile, "SAVES.json.bak");
        game.WriteBytes("{\"Int|Lev"u8.ToArray());
        // Filled before opening, so the damaged file can still be moved aside, but writing the
        // good copy back into its place fails.
        mount.Fill();
        game.Open();

        Assert.Equal(GameStart.Played, game.Data.saves);
        var error = Assert.Single(game.W.Errors);
        Assert.Contains("went on from the last good copy", error);
        Assert.Contains("couldn't put it back", error);
        Assert.Single(game.Files.Damaged());
        // With the save's place not refilled, the backup is the remaining good copy and must stay
        // unchanged.
        Assert.Equal(GameStart.PlayedFile, game.ReadBytes("SAVES.json.bak"));
    }

    [MountFact]
    public void A_read_only_data_folder_still_lets_the_game_start_with_its_saves()
    {
        // The whole data folder is on the mount, so its path is chosen here and passed to
        // GameStart, and the save is laid down by hand before any game exists.
        var data = Path.Combine(Path.GetTempPath(), "hotplate-ro-" + Guid.NewGuid().ToString("N"));
        using var mount = ScratchMount.Tmpfs(data, 256);
        Directory.CreateDirectory(Path.Combine(data, "saves"));
        File.WriteAllBytes(Path.Combine(data, "saves", "SAVES.json"), GameStart.PlayedFile);
        mount.MakeReadOnly();

        using var game = new GameStart(data).Open();

        Assert.Equal(GameStart.Played, game.Data.saves);
        // Nothing in the data folder can be written, yet a start with a good save reports no
        // error.
        Assert.Empty(game.W.Errors);
    }

    [MountFact]
    public void On_a_full_data_disk_the_log_file_drops_lines_and_the_game_plays_on()
    {
        var data = Path.Combine(Path.GetTempPath(), "hotplate-full-" + Guid.NewGuid().ToString("N"));
        using var mount = ScratchMount.Tmpfs(data, 64);
        Directory.CreateDirectory(Path.Combine(data, "saves"));
        File.WriteAllBytes(Path.Combine(data, "saves", "SAVES.json"), GameStart.PlayedFile);
        mount.Fill();
        using var game = new GameStart(data).Open();

        game.Data.SetSave("Level", 8);
        game.W.Frames(2);

        Assert.Equal(8, game.Data.saves[0].@int);
        // The failed save is the one error; log lines lost to the full disk must not add errors of
        // their own.
        AssertOneWriteFailure(game);
        Assert.Equal(GameStart.PlayedFile, game.ReadBytes());
    }
}
