/*
 * Plays whole levels of the test kitchen by scripted pointer and checks the outcome in the game's
 * state and in the journal of dispatched events. Each test builds its own world and runs as one
 * chain, so every step depends on the state left by the steps before it: play starts input, a
 * station is focused, a tray is picked, and only then does a hold place pieces. The helpers at the
 * end step the world until a new event arrives or the level number changes.
 */
using System.Numerics;
using Hearth;
using Orvane.Managers;
using Orvane.Scriptable;
using TestKit;

namespace Game.Tests.Playthrough;

/// <summary>Plays the test kitchen from start to end and on through a restart, with nothing but the scripted pointer.</summary>
[Collection(WorldCollection.Name)]
public sealed class KitchenPlaythroughTests
{
    [Fact]
    public void A_level_is_won_through_the_pointer_and_the_next_one_lost_after_a_restart()
    {
        using var w = new TestWorld();
        var k = TestKitchen.Build(w);
        Assert.Equal([EventTypeV.Awake, EventTypeV.Load, EventTypeV.LoadComplete, EventTypeV.Start], k.Events.Dispatched);

        k.Play();
        Assert.Equal(TemplateState.Play, k.Flow.GameData.gameState);

        k.Focus(k.Grill);
        Assert.True(k.Grill.isSelected);
        k.Pick(k.SausageTray);
        // The drag runs from x = -2.8 to -2.8 + 0.08 * 24 = -0.88. The tray's three pieces run out
        // on the way, so the count stops at 3 however many points follow.
        w.Drag(Enumerable.Range(0, 25).Select(i => k.GrillPoint(-2.8f + 0.08f * i)).ToArray());
        Assert.Equal(3, k.Grill.items.Count);
        Assert.True(k.SausageTray.IsFinished);

        k.Press(k.Hud.ExitButton);
        k.WaitForCamera();
        k.Focus(k.Pot);
        k.Pick(k.TomatoTray);
        k.Hold(k.ScreenPoint(k.Pot.Transform.Position), frames: 10);
        Assert.Equal(6, k.Rating.ItemsPlaced);
        Assert.True(Tween.IsTweening("cookButton"));

        k.Press(k.Hud.RemoveToggle);
        k.Hold(k.ScreenPoint(k.Pot.Transform.Position), frames: 1);
        k.Press(k.Hud.ExitButton);
        k.WaitForCamera();
        k.Focus(k.Grill);
        k.Hold(k.GrillPoint(-2.5f), frames: 5);
        // Remove mode outlasts the view switch, since the toggle is pressed just once. One tomato
        // and one sausage are gone, 6 - 1 - 1 = 4, and the five-frame hold still took a single
        // sausage.
        Assert.Equal(4, k.Rating.ItemsPlaced);
        Assert.Equal(2, k.Grill.items.Count);
        Assert.False(Tween.IsTweening("cookButton"));

        var cookedAt = CookAndWaitFor(k, EventTypeV.Win);
        Assert.InRange(cookedAt, 4f, 4f + 2 * TestWorld.Step);
        Assert.Equal(TemplateState.Win, k.Flow.GameData.gameState);
        var endedAfter = WaitFor(k, EventTypeV.End);
        Assert.InRange(endedAfter, KitchenFlow.EndDelay, KitchenFlow.EndDelay + 2 * TestWorld.Step);
        Assert.Empty(k.Cooking.grids);
        WaitForLevel(k, 2);

        // Kept in a local because k.Grill looks the station up afresh and would find the new
        // level's grill after the restart.
        var oldGrill = k.Grill;
        k.Press(k.Hud.RestartButton);
        Assert.False(oldGrill.Exists());
        Assert.Empty(EngineObject.FindAllOfType<Item>());
        k.WaitForCamera();
        Assert.False(k.Views.Focused);
        Assert.Equal((0, 2 * KitchenContent.TraySlots), (k.Rating.ItemsPlaced, k.Rating.maxItemsCount));

        k.Play();
        k.Focus(k.Grill);
        k.Pick(k.SausageTray);
        k.Hold(k.GrillPoint(-2f), frames: 3);
        Assert.Single(k.Grill.items);

        // One sausage out of six pieces loses, where four pieces won the level before.
        CookAndWaitFor(k, EventTypeV.Lose);
        WaitFor(k, EventTypeV.End);
        Assert.Equal(2, k.Flow.Levels.LevelIndex);
        Assert.Empty(w.Errors);
        Assert.Empty(w.Warnings);
    }

    [Fact]
    public void After_a_restart_the_tray_picked_in_the_last_level_hands_out_nothing()
    {
        using var w = new TestWorld();
        var k = TestKitchen.Build(w);
        k.Play();
        k.Focus(k.Grill);
        k.Pick(k.SausageTray);
        k.Hold(k.GrillPoint(-2f), frames: 3);
        CookAndWaitFor(k, EventTypeV.Lose);
        WaitFor(k, EventTypeV.End);
        k.Press(k.Hud.RestartButton);
        k.WaitForCamera();

        k.Play();
        k.Focus(k.Grill);
        // The same hold placed a sausage in the last level. With no new pick it must place none,
        // so a selection surviving the restart would show here.
        k.Hold(k.GrillPoint(-2f), frames: 3);

        Assert.Empty(k.Grill.items);
        Assert.Equal(0, k.Rating.ItemsPlaced);
    }

    // Presses the cook button and returns the game time until the event that ends the level.
    private static float CookAndWaitFor(TestKitchen k, EventTypeV outcome)
    {
        k.World.Seconds(0.2f);
        k.Press(k.Hud.CookButton);
        return WaitFor(k, outcome);
    }

    private static float WaitFor(TestKitchen k, EventTypeV type)
    {
        // Counted before stepping, so an "End" from an earlier level cannot satisfy the wait; only
        // a further event of the type does.
        var before = k.Events.Count(type);
        var since = Time.TimeSinceStartAsDouble;
        k.World.Until(() => k.Events.Count(type) > before, what: $"\"{type}\"");
        return (float)(Time.TimeSinceStartAsDouble - since);
    }

    // The level number goes up 10 ms of real time after the win, on the main thread's queue.
    private static void WaitForLevel(TestKitchen k, int level)
    {
        // The deadline is in real time because the level change is too; stepping game time alone
        // could not bring it about. After five seconds the loop gives up and the assertion reports
        // the level reached.
        var deadline = DateTime.UtcNow.AddSeconds(5);
        while (k.Flow.Levels.LevelIndex != level && DateTime.UtcNow < deadline)
        {
            Thread.Sleep(1);
            k.World.Frames();
        }
        Assert.Equal(level, k.Flow.Levels.LevelIndex);
    }
}
