/*
 * Runs the real game on a data folder where saves fail, and checks what the player sees of it. One
 * test blocks the save folder before the game starts, waits for the notice to come and go, then
 * plays on through a win to show that later failures stay silent. The other lets the game start
 * normally, breaks the folder mid-level and compares screen rectangles, so that a notice raised by
 * the win covers neither the end card nor runs off the window.
 */
using Hearth;
using Hotplate.Content;
using TestKit;

namespace Content.Tests.Playthrough;

/// <summary>A data folder that takes no saves: the player is told once, in the game, and plays on.</summary>
[Collection(WorldCollection.Name)]
public sealed class SaveFailureNoticeTests
{
    [Fact]
    public void Saves_that_fail_are_told_once_and_play_goes_on()
    {
        using var w = new TestWorld();
        // A file where the save folder belongs refuses every commit, as a full or read-only disk does.
        File.WriteAllText(Path.Combine(w.DataPath, "saves"), "not a folder");
        var game = new GameDriver(w);
        var notice = EngineObject.FindAnyOfType<SaveFailureNotice>()!.panel;

        w.Until(() => notice.ActiveSelf, what: "the notice");
        Assert.Contains(w.Errors, e => e.Contains("Couldn't write save file"));
        w.Seconds(SaveFailureNotice.ShowSeconds + 0.1f);
        Assert.False(notice.ActiveSelf);

        var grill = game.PlaceOnFirstGrill();
        game.DragOverCells(grill, 4);
        // Counting starts after the first notice has gone. A count above zero at the end proves
        // the notice stayed hidden despite new failures, not for want of them.
        var failures = 0;
        game.Hud.saveNotice.gameData.SaveFailed += _ => failures++;
        game.CookToTheEnd();
        game.WaitForSavedLevel(2);
        game.Press(game.Hud.endButton);
        w.Frames(30);

        Assert.True(failures > 0, "the win's save should have failed too");
        Assert.False(notice.ActiveSelf);
        Assert.Equal("Level 2", game.Hud.levelLabel.Text);
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 800)]
    [InlineData(540, 960)]
    public void A_first_failure_at_a_win_is_told_clear_of_the_end_screen_card(int width, int height)
    {
        using var w = new TestWorld();
        w.World.ScreenShape = Screen.ShapeFor(width, height);
        var game = new GameDriver(w);
        var notice = game.Hud.saveNotice.panel;
        var grill = game.PlaceOnFirstGrill();
        game.DragOverCells(grill, 4);
        // The disk gives out during play: the win's saves are the first to fail.
        var saves = Path.Combine(w.DataPath, "saves");
        // Directory.Delete throws if the folder is missing, so the game must have created it by
        // now; a plain file of that name then takes its place.
        Directory.Delete(saves, recursive: true);
        File.WriteAllText(saves, "not a folder");
        game.CookToTheEnd();
        w.Until(() => notice.ActiveSelf, what: "the notice");

        var card = game.Hud.endScreen.Transform.Find("Panel")!.GetComponent<RectTransform>()!.ScreenRect;
        var told = notice.GetComponent<RectTransform>()!.ScreenRect;
        // Two rectangles are apart when one ends before the other begins on either axis. A notice
        // with its top at 480 clears a card starting at 500, whatever their X; edges that just
        // touch count as overlapping.
        var apart = told.YMax < card.Y || told.Y > card.YMax || told.XMax < card.X || told.X > card.XMax;
        Assert.True(apart, $"the notice {told} lies over the end screen's card {card}");
        Assert.InRange(told.Y, 0f, Screen.Height - told.Height);
        Assert.InRange(told.X, 0f, Screen.Width - told.Width);
    }
}
