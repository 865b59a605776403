/*
 * Plays rounds with the scripted pointer and compares the full list of signals, in order, with the
 * one expected. A SignalTrace collects signals from the moment it is made, so each test creates it
 * after the driver and before the moves that count. Because whole lists are compared, a repeated,
 * missing or misplaced signal fails. Further tests cover the stored last round, pots that refuse a
 * press, and traces left over from an earlier world.
 */
using Content.Tests.Playthrough;
using Hearth;
using TestKit;

namespace Content.Tests.Signals;

/// <summary>Each signal fires once per real event, played through the shipped scenes with the scripted pointer.</summary>
[Collection(WorldCollection.Name)]
public sealed class GameSignalsTests
{
    /// <summary>
    /// Level one's grill holds four pieces, and its stars, numbered from 0, light at the first,
    /// third and fourth. Taking a piece back gives PieceRemoved and no signal for the star.
    /// </summary>
    public static TheoryData<string, string[]> Plays => new()
    {
        { "place one piece", ["PiecePlaced", "StarLit 0"] },
        { "fill the grill", ["PiecePlaced", "StarLit 0", "PiecePlaced", "PiecePlaced", "StarLit 1", "PiecePlaced", "StarLit 2"] },
        { "place and take back", ["PiecePlaced", "StarLit 0", "PieceRemoved"] },
        {
            "win",
            [
                "PiecePlaced", "StarLit 0", "PiecePlaced", "PiecePlaced", "StarLit 1", "PiecePlaced", "StarLit 2", "CookingStarted",
                // The last piece's cooking time runs a little past the cook timer's end.
                "PieceDone", "PieceDone", "PieceDone", "RoundEnded won 3 stars 4/4", "PieceDone", "CoinsAwarded 30",
            ]
        },
    };

    // Level 2, where two of seven pieces bring COOK! in and lose (the first level cooks only with its grill full).
    public static TheoryData<string, string[]> Losses => new()
    {
        { "lose", ["PiecePlaced", "PiecePlaced", "StarLit 0", "CookingStarted", "PieceDone", "PieceDone", "RoundEnded lost 1 stars 2/7"] },
        {
            "replay after a loss",
            ["PiecePlaced", "PiecePlaced", "StarLit 0", "CookingStarted", "PieceDone", "PieceDone", "RoundEnded lost 1 stars 2/7", "PiecePlaced"]
        },
    };

    [Theory]
    [MemberData(nameof(Losses))]
    public void A_lost_round_signals_each_event_once(string play, string[] expected)
    {
        using var w = new TestWorld();
        var game = new GameDriver(w, level: 2);
        var trace = new SignalTrace();
        var grill = game.PlaceOnFirstGrill();
        game.HoldOverCell(grill, 0, frames: 3);
        game.HoldOverCell(grill, 1, frames: 3);
        game.CookToTheEnd();
        if (play == "replay after a loss")
        {
            game.Press(game.Hud.endButton);
            game.PlaceOnFirstGrill();
            // The grill is looked up again because the replay has started the level anew. One
            // piece of seven lights no star, so the expected list ends in a single PiecePlaced.
            game.HoldOverCell(game.Station<GrillPlace>(), 0, frames: 3);
        }
        // The extra frames give a late or repeated signal time to show up in the trace.
        w.Frames(30);

        Assert.Equal(expected, trace.Seen);
        Assert.Empty(w.Errors);
    }

    [Theory]
    [MemberData(nameof(Plays))]
    public void Level_one_signals_each_event_once(string play, string[] expected)
    {
        using var w = new TestWorld();
        var game = new GameDriver(w);
        var trace = new SignalTrace();
        var grill = game.PlaceOnFirstGrill();
        switch (play)
        {
            case "place one piece":
                // Held for ten frames on one cell, yet only one PiecePlaced may come.
                game.HoldOverCell(grill, 0, frames: 10);
                break;
            case "fill the grill":
                game.DragOverCells(grill, 4);
                break;
            case "place and take back":
                game.HoldOverCell(grill, 0, frames: 3);
                game.Press(game.Hud.removeToggle);
                // With the remove toggle on, the same press on the same cell takes the piece back.
                game.HoldOverCell(grill, 0, frames: 10);
                break;
            case "win":
                game.DragOverCells(grill, 4);
                game.CookToTheEnd();
                // The last PieceDone and the coins come after RoundEnded, so the trace must run on
                // past the end of cooking.
                w.Seconds(1f);
                break;
        }
        w.Frames(30);

        Assert.Equal(expected, trace.Seen);
        Assert.Empty(w.Errors);
    }

    [Fact]
    public void The_last_round_is_kept_for_screens_that_show_later()
    {
        using var w = new TestWorld();
        var game = new GameDriver(w, level: 2);
        // No round has ended in this world yet, so there must be nothing to show.
        Assert.Null(GameSignals.Current.LastRound);
        game.PlaceOnGrills(2);
        game.CookToTheEnd();

        // Lost, one star, two of seven pieces: the same figures as in "RoundEnded lost 1 stars
        // 2/7".
        Assert.Equal(new RoundResult(false, 1, 2, 7), GameSignals.Current.LastRound);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_pot_refusing_a_held_press_signals_once_per_press(bool potIsOn)
    {
        var level = potIsOn ? 4 : PotRefusalTests.FirstLevelWithAPotOff();
        using var w = new TestWorld();
        var game = new GameDriver(w, level);
        game.Start();
        var pot = EngineObject.FindAllOfType<PotPlace>().First(p => p.isOn == potIsOn);
        if (potIsOn)
        {
            game.Focus(pot);
            // A pot that is on refuses only what it has no place for, so this picks a tray whose
            // item gets no pot and is not the ramen holder's own. A pot that is off needs no such
            // choice.
            game.Pick(game.Trays.First(t => pot.GetPot(t.selectedItem) is null && t.selectedItem != pot.ramenHolder?.referenceItem));
        }
        // Made after the focusing and picking, so that only the two presses are recorded.
        var trace = new SignalTrace();

        // Two presses of 30 frames each must give two signals, not one for each frame.
        game.HoldOver(pot, frames: 30);
        game.HoldOver(pot, frames: 30);

        Assert.Equal(["PotRefused", "PotRefused"], trace.Seen);
    }

    [Fact]
    public void Signals_of_an_earlier_world_lapse_with_it()
    {
        SignalTrace earlier;
        using (var first = new TestWorld())
        {
            _ = new GameDriver(first);
            // This trace outlives its world on purpose: the piece placed in the second world must
            // not reach it.
            earlier = new SignalTrace();
        }
        using var w = new TestWorld();
        var game = new GameDriver(w);
        game.HoldOverCell(game.PlaceOnFirstGrill(), 0, frames: 3);

        Assert.Empty(earlier.Seen);
    }
}
