/*
 * Plays whole rounds of the shipped levels through GameDriver: a full win on level 1, a loss on
 * level 2 and a pot round on level 7. The tests follow the player's order of start, focus a
 * station, pick a tray, place and cook, and check state between the steps. The first two go on
 * past the end screen, to see which level is built next and which number the save file holds.
 */
using Hearth;
using Orvane.Scriptable;
using TestKit;

namespace Content.Tests.Playthrough;

/// <summary>The shipped game played headless through the pointer: winning, losing, restarting and moving on.</summary>
[Collection(WorldCollection.Name)]
public sealed class GamePlaythroughTests
{
    [Fact]
    public void Level_one_is_won_with_every_patty_grilled_and_level_two_follows()
    {
        using var w = new TestWorld();
        var game = new GameDriver(w);
        Assert.Equal("Level 1", game.Hud.levelLabel.Text);
        Assert.Equal(["patty"], game.Trays.Select(t => t.selectedItem.GameObject.Name));

        game.Start();
        var grill = game.Station<GrillPlace>();
        game.Focus(grill);
        Assert.True(game.Views.Focused);
        game.Pick(game.Trays[0]);
        game.DragOverCells(grill, 4);
        Assert.Equal((4, 4), (game.Rating.ItemsPlaced, game.Rating.maxItemsCount));
        Assert.True(Tween.IsTweening("cookButton"));

        game.CookToTheEnd();
        Assert.All(grill.items, item => Assert.True(item.cooked));
        Assert.Equal(TemplateState.Win, game.Levels.gameData.gameState);
        Assert.Equal(("Well done!", "Next"), (game.Hud.endTitle.Text, game.Hud.endButtonLabel.Text));
        w.Seconds(1f);
        Assert.All(StarUIController.Instance.endStars, star => Assert.True(star.GetChild(0).GameObject.ActiveSelf));
        // The level number changes shortly after the win, in real time, so it has to be awaited
        // before the save is read.
        game.WaitForSavedLevel(2);
        Assert.Contains("\"Int|Level\": 2", File.ReadAllText(game.SavesPath));

        game.Press(game.Hud.endButton);
        Assert.False(game.Hud.endScreen.ActiveSelf);
        // The old kitchen must be gone, not hidden: its grill is destroyed and no placed item is
        // left when the next level's label shows.
        Assert.False(grill.Exists());
        Assert.Empty(EngineObject.FindAllOfType<Item>());
        Assert.Equal("Level 2", game.Hud.levelLabel.Text);
        Assert.Equal(["sausage", "patty"], game.Trays.Select(t => t.selectedItem.GameObject.Name));
        // The new level's totals are checked a frame after the press, with nothing placed yet out
        // of seven.
        w.Frames();
        Assert.Equal((0, 7), (game.Rating.ItemsPlaced, game.Rating.maxItemsCount));
        Assert.True(game.Hud.startPrompt.GameObject.ActiveSelf);
        Assert.Empty(w.Errors);
        Assert.Empty(w.Warnings);
    }

    [Fact]
    public void A_quarter_of_the_pieces_cooks_but_loses_and_the_same_level_comes_again()
    {
        using var w = new TestWorld();
        // Level 2's seven pieces: the guided first level brings the cook button in only once the grill is full.
        var game = new GameDriver(w, level: 2);
        var grill = game.PlaceOnFirstGrill();
        // Separate presses place one piece per cell, so the piece to remove later is known to lie
        // in cell 3.
        game.HoldOverCell(grill, 0, frames: 3);
        game.HoldOverCell(grill, 1, frames: 3);
        game.HoldOverCell(grill, 3, frames: 3);
        Assert.Equal(3, game.Rating.ItemsPlaced);

        game.Press(game.Hud.removeToggle);
        Assert.Equal(InputController.InputType.Remove, game.Input.inputType);
        game.HoldOverCell(grill, 3, frames: 3);
        Assert.Equal(2, game.Rating.ItemsPlaced);
        // Removing gives the slot back to the tray: three were used, and two remain so.
        Assert.Equal(2, game.Trays[0].items.Count(slot => !slot.used));
        Assert.True(UIManager.Instance.isStartButtonOpen);

        game.CookToTheEnd();
        Assert.Equal(TemplateState.Lose, game.Levels.gameData.gameState);
        Assert.Equal(("So close!", "Retry"), (game.Hud.endTitle.Text, game.Hud.endButtonLabel.Text));
        // The first star comes at a quarter, below the third that wins: the bar lit it, the lose screen shows it grey.
        Assert.Equal([true, false, false], StarUIController.Instance.stars.Select(s => s.GetChild(1).GameObject.ActiveSelf));
        Assert.Equal([false, false, false], StarUIController.Instance.endStars.Select(s => s.GetChild(0).GameObject.ActiveSelf));

        game.Press(game.Hud.endButton);
        w.Frames();
        Assert.Equal(2, game.Levels.LevelIndex);
        Assert.Contains("\"Int|Level\": 2", File.ReadAllText(game.SavesPath));
        Assert.Equal("Level 2", game.Hud.levelLabel.Text);
        // A retry builds the kitchen again instead of reusing it, so the grill held from before
        // the press is stale.
        Assert.NotSame(grill, game.Station<GrillPlace>());
        Assert.Equal((0, 7), (game.Rating.ItemsPlaced, game.Rating.maxItemsCount));
        Assert.True(game.Hud.starBar.ActiveSelf);
        Assert.Empty(w.Errors);
    }

    [Fact]
    public void A_pot_boils_its_pieces_and_a_switched_off_pot_refuses_to_open()
    {
        using var w = new TestWorld();
        var game = new GameDriver(w, level: 7);
        game.Start();
        var off = EngineObject.FindAllOfType<PotPlace>().Single(p => !p.isOn);
        var haptics = (RecordingHaptics)w.World.Haptics;
        game.Focus(off);
        Assert.False(game.Views.Focused);
        Assert.Contains(HapticPattern.Warning, haptics.Requests);
        Assert.True(off.potLid.ActiveSelf);

        var pot = EngineObject.FindAllOfType<PotPlace>().Single(p => p.isOn);
        game.Focus(pot);
        // The tray is matched to the pot by the very item the pot refers to, so the order of the
        // trays does not matter.
        game.Pick(game.Trays.Single(t => t.selectedItem == pot.potItems[0].referenceItem));
        // Twelve held frames are enough to drop in all the pieces this pot asks for, which a Ratio
        // of 1 confirms.
        w.Tap(TestPoint(pot), heldFrames: 12);
        Assert.Equal(1f, pot.potItems[0].Ratio);
        Assert.Equal(pot.waterHighPosY, pot.waterLevel.Transform.LocalPosition.Y, 3);

        game.CookToTheEnd();
        Assert.True(pot.cooked);
        Assert.False(pot.boilFXs[0].ActiveSelf);
        Assert.Equal(TemplateState.Win, game.Levels.gameData.gameState);
    }

    private static System.Numerics.Vector2 TestPoint(PlaceBase station)
    {
        // Aims at the middle of the box collider, not at the transform's origin; the projected
        // point's Z is dropped.
        var box = station.GetComponent<BoxCollider>()!;
        var p = Camera.Main!.WorldToScreenPoint(station.Transform.TransformPoint(box.Center));
        return new System.Numerics.Vector2(p.X, p.Y);
    }
}
