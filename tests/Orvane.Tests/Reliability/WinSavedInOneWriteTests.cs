using System.Diagnostics;
using Hearth;
using Orvane.Managers;
using Orvane.Scriptable;
using Orvane.Tests.Fixtures;
using TestKit;

namespace Orvane.Tests.Reliability;

/// <summary>
/// What a win earns (coins paid by a receiver of the win, the next level number) reaches the disk in one commit, so a
/// kill at any moment keeps both or neither; what waits for the write sees both.
/// </summary>
[Collection(WorldCollection.Name)]
public sealed class WinSavedInOneWriteTests
{
    [Fact]
    public void A_wins_coins_and_level_are_written_together_after_the_dispatch()
    {
        var rig = new Rig();
        using var w = new TestWorld();
        var savedDuringWin = new List<string>();
        var savedWhenWritten = new List<string>();
        var folder = new SaveFolder(w);
        w.Build(_ =>
        {
            rig.Managers();
            Probe.On(new GameObject("coins"), []).onEvent = type =>
            {
                if (type != EventTypeV.Win) return;
                rig.gameData.AddSaveValue(new TVariable("Coins", TVariable.VariableType.Int, 30));
                savedDuringWin.Add(folder.Compact());
                GameData.WhenWritten(() => savedWhenWritten.Add(folder.Compact()));
            };
        });
        w.Frames();

        EventManager.Instance.Call(EventTypeV.Win);

        Assert.Equal(["""{"Int|Level": 1}"""], savedDuringWin);
        Assert.Equal(["""{"Int|Level": 1,"Int|LevelPending": 2,"Int|Coins": 30}"""], savedWhenWritten);
        Assert.Equal(1, LevelManager.Instance.LevelIndex);
        var clock = Stopwatch.StartNew();
        while (LevelManager.Instance.LevelIndex == 1 && clock.ElapsedMilliseconds < 5000)
        {
            Thread.Sleep(1);
            w.Frames();
        }
        Assert.Equal("""{"Int|Level": 2,"Int|Coins": 30}""", folder.Compact());
    }

    [Theory]
    [InlineData("""{"Int|Level": 4, "Int|LevelPending": 5}""", 5)]
    // A pending number at or below the saved one is spent; one of another kind is dropped.
    [InlineData("""{"Int|Level": 6, "Int|LevelPending": 5}""", 6)]
    [InlineData("""{"Int|Level": 4, "Bool|LevelPending": true}""", 4)]
    public void A_pending_win_left_by_a_stopped_game_is_applied_once_at_the_next_start(string saved, int level)
    {
        var rig = new Rig();
        using var w = new TestWorld();
        new SaveFolder(w).Write(saved);
        w.Build(_ => rig.Managers());
        w.Frames();

        Assert.Equal(level, LevelManager.Instance.LevelIndex);
        Assert.DoesNotContain("Pending", new SaveFolder(w).Read());
        Assert.Empty(w.Errors);
    }
}
