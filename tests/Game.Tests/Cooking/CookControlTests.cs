/*
 * Pins down the cooking timer and what StartCooking and the End event do to the stations. Each
 * test builds a small kitchen in a test world, runs a frame, calls StartCooking and then moves the
 * world's time on by hand. Finishes are counted from the journal's Lose events and the haptic
 * requests, so a repeated finish shows as a higher count.
 */
using System.Numerics;
using Hearth;
using Orvane.Managers;
using TestKit;

namespace Game.Tests.Cooking;

[Collection(WorldCollection.Name)]
public sealed class CookControlTests
{
    private static int Successes(Kitchen kitchen) => kitchen.Haptics.Count(p => p == HapticPattern.Success);

    // Nothing is offered in these kitchens, so every finish is a loss.
    private static int Finishes(Kitchen kitchen) => kitchen.Events.Count(EventTypeV.Lose);

    [Fact]
    public void The_level_is_finished_4_seconds_after_StartCooking_whatever_has_cooked()
    {
        using var w = new TestWorld();
        // Filled in by the content callback while the kitchen is being built.
        GrillPlace grill = null!;
        var kitchen = Kitchen.Build(w, k => grill = k.Grill());
        w.Frames();

        kitchen.Cooking.StartCooking();

        Assert.True(grill.canCook);
        // The two steps close in on 4 s from both sides, 3.95 and then 4.05; the 5 s after them
        // show that the timer does not repeat.
        w.Seconds(3.95f);
        Assert.Equal(0, Finishes(kitchen));
        Assert.Equal(0, Successes(kitchen));
        w.Seconds(0.1f);
        Assert.Equal(1, Finishes(kitchen));
        Assert.Equal(1, Successes(kitchen));
        w.Seconds(5f);
        Assert.Equal(1, Finishes(kitchen));
    }

    [Fact]
    public void A_second_StartCooking_before_the_first_timer_ends_finishes_the_level_twice()
    {
        using var w = new TestWorld();
        var kitchen = Kitchen.Build(w);
        w.Frames();

        kitchen.Cooking.StartCooking();
        w.Seconds(1f);
        kitchen.Cooking.StartCooking();
        // Now at 4.05 s: the first timer has ended, and the second, started at 1 s, is due at 5 s.
        // The next step reaches 5.05 s.
        w.Seconds(3.05f);
        Assert.Equal(1, Finishes(kitchen));
        w.Seconds(1f);

        Assert.Equal(2, Finishes(kitchen));
        Assert.Equal(2, Successes(kitchen));
    }

    [Fact]
    public void StartCooking_stops_the_cook_button_pulse_at_its_resting_scale()
    {
        using var w = new TestWorld();
        var kitchen = Kitchen.Build(w);
        w.Frames();
        var button = kitchen.Rating.cookButton.Transform;
        button.TweenScale(new Vector3(1.05f), 0.3f).SetLoops(1000, LoopKind.Yoyo).SetId("cookButton");
        // The pulse takes 0.3 s each way, so 0.4 s stops it on its way back, away from the resting
        // scale; merely killing the tween would leave the button there.
        w.Seconds(0.4f);

        kitchen.Cooking.StartCooking();

        Assert.False(Tween.IsTweening("cookButton"));
        Assert.Equal(Vector3.One, button.LocalScale);
    }

    [Fact]
    public void The_end_event_stops_and_forgets_the_stations_and_a_station_made_after_StartCooking_does_not_cook()
    {
        using var w = new TestWorld();
        GrillPlace grill = null!;
        var kitchen = Kitchen.Build(w, k => grill = k.Grill());
        w.Frames();
        kitchen.Cooking.StartCooking();
        var late = new GameObject("late grill").AddComponent<GrillPlace>();
        w.Frames();

        // The late grill joins the list but stays off: StartCooking switches on the stations
        // present when it is called.
        Assert.Equal([grill, late], kitchen.Cooking.grids);
        Assert.False(late.canCook);
        Kitchen.Raise(EventTypeV.End);
        Assert.Empty(kitchen.Cooking.grids);
        Assert.False(grill.canCook);
    }
}
