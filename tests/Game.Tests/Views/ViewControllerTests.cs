/*
 * Tests how the view controller moves between the main view and the station views: which view is
 * active, how long the transition flag holds, where the exit button stands and what happens when
 * level content is replaced. The fixture's journal records each view's select callback and the
 * controller's viewSelected call in order, and tests clear it to look at one step alone. Time
 * passes only when the test world is stepped, so timers can be checked just before and after they
 * end.
 */
using Game.Tests.Hud;
using Hearth;
using TestKit;

namespace Game.Tests.Views;

[Collection(WorldCollection.Name)]
public sealed class ViewControllerTests : IDisposable
{
    private readonly TestWorld w = new();
    private readonly ViewFixture f;
    private readonly KitchenViews k;

    public ViewControllerTests()
    {
        ViewFixture built = null!;
        // The fixture creates its objects inside the build callback because it must run while a
        // scene is being built; the local carries it out to the readonly fields.
        w.Build(_ => built = ViewFixture.Build());
        f = built;
        k = f.kitchen;
        w.Frames();
    }

    public void Dispose() => w.Dispose();

    private ViewController Views => f.views;

    [Fact]
    public void Start_up_shows_the_main_view_unfocused_and_takes_the_brains_blend_time()
    {
        Assert.Same(k.Main, Views._mainView);
        Assert.Same(k.Main, Views._selectedView);
        Assert.False(Views.Focused);
        Assert.False(Views._isTransitioning);
        Assert.Equal(ViewFixture.BlendDuration, Views.transitionTime);
    }

    [Fact]
    public void Toggling_a_station_view_switches_views_locks_input_for_the_blend_and_slides_the_exit_button_in()
    {
        Views.ToggleView(k.A);
        // The flag in an entry is the callback's argument: True for the view being left, False for
        // the one being shown. The old view is told first, and viewSelected comes last.
        Assert.Equal(["Kitchen.Main:True", "Kitchen.A:False", "viewSelected"], f.journal);
        Assert.False(k.Main.GameObject.ActiveSelf);
        Assert.True(k.A.GameObject.ActiveSelf);
        Assert.True(Views.Focused);
        Assert.True(Views._isTransitioning);
        Assert.True(f.hud.ui.isExitButtonOpen);

        w.Frames();
        Assert.Same(k.A.GetComponent<CameraView>(), f.brain.ActiveView);
        // One frame plus 0.45 s is still short of the 0.5 s blend, so the flag must hold; the next
        // 0.05 s takes it past the end.
        w.Seconds(ViewFixture.BlendDuration - 0.05f);
        Assert.True(Views._isTransitioning);
        w.Seconds(0.05f);
        Assert.False(Views._isTransitioning);
        Assert.Equal(HudFixture.ExitRest.X - 400, f.ExitButtonX, 1e-3f);
        Assert.Empty(f.hud.played.Requests);
    }

    [Fact]
    public void Toggling_the_view_already_shown_switches_nothing_but_ends_the_running_transition()
    {
        Views.ToggleView(k.A);
        // Three frames keep the first transition running, so the second toggle has a live timer to
        // end.
        w.Frames(3);
        f.journal.Clear();
        Views.ToggleView(k.A);
        Assert.False(Views._isTransitioning);
        Assert.False(Tween.IsTweening("CamTransition"));
        Assert.Empty(f.journal);
        Assert.True(k.A.GameObject.ActiveSelf);
    }

    [Fact]
    public void Toggling_another_station_ends_the_first_timer_then_starts_its_own_and_leaves_the_exit_button_in_place()
    {
        Views.ToggleView(k.A);
        w.Seconds(0.1f);
        f.journal.Clear();
        Views.ToggleView(k.B);
        Assert.Equal(["Kitchen.A:True", "Kitchen.B:False", "viewSelected"], f.journal);
        Assert.True(Views._isTransitioning);
        // The first timer began 0.1 s earlier and would have ended 0.4 s after the second toggle.
        // The flag still being set at 0.45 s shows that timer is gone and the new one counts.
        w.Seconds(ViewFixture.BlendDuration - 0.05f);
        Assert.True(Views._isTransitioning);
        w.Seconds(0.1f);
        Assert.False(Views._isTransitioning);
        // Still one slide of 400 from rest; a second slide would have doubled it.
        Assert.Equal(HudFixture.ExitRest.X - 400, f.ExitButtonX, 1e-3f);
    }

    [Fact]
    public void Closing_in_the_main_view_does_nothing()
    {
        Views.CloseView();
        Assert.False(Views._isTransitioning);
        Assert.False(Tween.IsTweening("CamTransition"));
        Assert.Empty(f.hud.played.Requests);
        Assert.Empty(f.journal);
        Assert.False(f.hud.ui.isExitButtonOpen);
    }

    [Fact]
    public void Closing_a_station_view_returns_to_the_main_view_with_a_heavy_haptic_and_no_selection_call()
    {
        Views.ToggleView(k.A);
        w.Seconds(ViewFixture.BlendDuration);
        f.journal.Clear();
        Views.CloseView();
        // No viewSelected entry follows, unlike when a station is opened.
        Assert.Equal(["Kitchen.A:True", "Kitchen.Main:False"], f.journal);
        Assert.False(Views.Focused);
        Assert.True(Views._isTransitioning);
        Assert.Equal([HapticPattern.HeavyImpact], f.hud.played.Requests);
        w.Seconds(ViewFixture.BlendDuration);
        Assert.False(Views._isTransitioning);
        Assert.Equal(HudFixture.ExitRest.X, f.ExitButtonX, 1e-3f);
    }

    [Fact]
    public void Closing_during_a_transition_leaves_both_timers_and_the_earlier_one_clears_the_flag()
    {
        Views.ToggleView(k.A);
        w.Seconds(0.2f);
        Views.CloseView();
        // 0.2 + 0.3 = 0.5 s ends the first timer, which clears the flag although the closing
        // timer, begun at 0.2 s, has 0.2 s left. The tween check below confirms that the second
        // one is still running.
        w.Seconds(ViewFixture.BlendDuration - 0.2f);
        Assert.False(Views._isTransitioning);
        Assert.True(Tween.IsTweening("CamTransition"));
    }

    [Fact]
    public void New_level_content_brings_a_main_view_that_becomes_the_shown_view_when_the_old_views_are_gone()
    {
        Views.ToggleView(k.A);
        w.Seconds(ViewFixture.BlendDuration);
        // As a restart does: the old content goes at the end of the frame, the new content starts in the next.
        EngineObject.Destroy(k.Root);
        w.Frames();
        var next = f.NewKitchen("Next");
        w.Frames();

        Assert.Same(next.Main, Views._mainView);
        Assert.Same(next.Main, Views._selectedView);
        Assert.False(Views.Focused);
        Assert.False(f.hud.ui.isExitButtonOpen);
        w.Seconds(0.1f);
        Assert.Equal(HudFixture.ExitRest.X, f.ExitButtonX, 1e-3f);

        f.journal.Clear();
        // Closing does nothing here because the new main view is the one shown, which proves the
        // controller no longer refers to the destroyed content.
        Views.CloseView();
        Assert.Empty(f.journal);
        Views.ToggleView(next.A);
        Assert.Equal(["Next.Main:True", "Next.A:False", "viewSelected"], f.journal);
        Assert.True(Views.Focused);
    }

    [Fact]
    public void A_shown_view_destroyed_after_the_new_main_view_started_gives_way_to_it_within_a_frame()
    {
        Views.ToggleView(k.A);
        w.Seconds(ViewFixture.BlendDuration);
        // Here the new content starts while the old still exists. The main view is replaced at
        // once, but the shown view stays on the old station, so the controller remains focused.
        var next = f.NewKitchen("Next");
        w.Frames();
        Assert.Same(next.Main, Views._mainView);
        Assert.True(Views.Focused);

        EngineObject.Destroy(k.Root);
        // The first frame removes the old view and with it the focus; the selected view is checked
        // after one more frame, when the controller has moved to the new main view.
        w.Frames();
        Assert.False(Views.Focused);
        w.Frames();
        Assert.Same(next.Main, Views._selectedView);
        Assert.False(f.hud.ui.isExitButtonOpen);
    }
}
