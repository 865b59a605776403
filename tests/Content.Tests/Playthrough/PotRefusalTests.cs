/*
 * Presses pots that refuse and checks what the player would see, hear and feel: movement on
 * screen, the ghost's material, and the requests kept by the recording audio and haptics. The
 * unlit pot's tests first search the levels for one, while the lit pot's tests share a setup on
 * level 4. The recorders are cleared after setup, so counts start at the first press. Haptic
 * requests may repeat while a press lasts, but the refusal sounds must come once per press.
 */
using System.Numerics;
using Content.Tests.Sound;
using Hearth;
using Hotplate.Content;
using TestKit;

namespace Content.Tests.Playthrough;

/// <summary>
/// A pot that is off refuses a tap with a wobble that swings it sideways on screen, then rests where it stood; a lit pot
/// refusing an ingredient shows it on the ghost and is heard once per press.
/// </summary>
[Collection(WorldCollection.Name)]
public sealed class PotRefusalTests
{
    [Fact]
    public void Tapping_a_pot_that_is_off_swings_it_visibly_and_it_comes_to_rest_where_it_stood()
    {
        // Found before this test's own world is created, because the search creates and disposes
        // worlds itself.
        var level = FirstLevelWithAPotOff();
        using var w = new TestWorld();
        var game = new GameDriver(w, level);
        game.Start();
        var pot = EngineObject.FindAllOfType<PotPlace>().First(p => !p.isOn);
        var shown = pot.Transform.Find("Shown")!;
        var rest = game.OnScreen(shown.Position);

        game.Focus(pot);
        var swing = 0f;
        // Keeps the largest sideways offset over 60 frames, so the check does not depend on which
        // frame the swing peaks.
        for (var frame = 0; frame < 60; frame++)
        {
            swing = MathF.Max(swing, MathF.Abs(game.OnScreen(shown.Position).X - rest.X));
            w.Frames();
        }

        Assert.True(swing > 15f, $"the pot swung only {swing} pixels");
        // Compared without tolerance: the wobble must be over within the 60 frames and must put
        // the pot back exactly.
        Assert.Equal(rest, game.OnScreen(shown.Position));
        Assert.False(game.Views.Focused);
    }

    [Fact]
    public void A_pot_that_is_off_refuses_every_pressed_frame_but_is_heard_once_per_press()
    {
        SoundBank.Get();
        var level = FirstLevelWithAPotOff();
        using var w = new TestWorld();
        var game = new GameDriver(w, level);
        game.Start();
        var pot = EngineObject.FindAllOfType<PotPlace>().First(p => !p.isOn);
        var audio = Assert.IsType<RecordingAudio>(w.World.Audio.Device);
        var haptics = ClickedHaptics.Install(w.World);
        audio.Clear();
        haptics.Clear();

        // Two holds make two presses of 5 and 30 frames. The haptic warning is requested on each
        // of the 35 frames, each sound only twice.
        game.HoldOver(pot, frames: 5);
        game.HoldOver(pot, frames: 30);

        Assert.Equal(35, haptics.Requests.Count(p => p == HapticPattern.Warning));
        Assert.Equal(2, audio.Requests.Count(r => r.ClipName == Cues.RefusalBump));
        Assert.Equal(2, audio.Requests.Count(r => r.ClipName == Cues.HapticWarning));
    }

    [Fact]
    public void A_lit_pot_holding_out_against_a_press_shows_a_refused_ghost_and_is_heard_once_per_press()
    {
        using var w = new TestWorld();
        var (game, pot, _) = AtLevelFoursPot(w, takes: false);
        var audio = Assert.IsType<RecordingAudio>(w.World.Audio.Device);
        var haptics = ClickedHaptics.Install(w.World);
        audio.Clear();
        haptics.Clear();

        // The recorder is not cleared between presses, so the totals must equal the press number.
        // The release and the frame after it are what make the second pass a new press.
        for (var press = 1; press <= 2; press++)
        {
            w.Pointer.Press(game.OnScreen(pot.Transform.TransformPoint(pot.GetComponent<BoxCollider>()!.Center)));
            w.Frames(30);
            Assert.Same(KitchenMaterials.GhostRefused, GhostMaterial());
            Assert.True(Ghost()!.refusedMark!.GameObject.ActiveInHierarchy, "a cross shows over the refused ghost");
            w.Pointer.Release();
            w.Frames();
            Assert.Equal(press, audio.Requests.Count(r => r.ClipName == Cues.RefusalBump));
            Assert.Equal(press, audio.Requests.Count(r => r.ClipName == Cues.HapticMedium));
        }
        // The rules still pulse at every input delay; only the clicks that stand in for them are spared.
        Assert.True(haptics.Requests.Count(p => p == HapticPattern.MediumImpact) >= 20);
        Assert.Equal(0, game.Rating.ItemsPlaced);
    }

    [Fact]
    public void Filling_a_lit_pot_is_not_heard_as_a_refusal_until_it_is_full()
    {
        using var w = new TestWorld();
        var (game, pot, right) = AtLevelFoursPot(w, takes: true);
        // The pot's slots for this ingredient. The tray may hold fewer pieces, so filling ends at
        // the smaller number: 3 slots and 2 pieces stop at 2.
        var room = pot.GetPot(right.selectedItem)!.items.Count;
        var audio = Assert.IsType<RecordingAudio>(w.World.Audio.Device);
        audio.Clear();

        w.Pointer.Press(game.OnScreen(pot.Transform.TransformPoint(pot.GetComponent<BoxCollider>()!.Center)));
        // The asserts sit inside the polled condition so that they are repeated while the pot
        // fills, not just checked at the end.
        w.Until(() =>
        {
            Assert.NotSame(KitchenMaterials.GhostRefused, GhostMaterial());
            Assert.False(Ghost()?.refusedMark!.GameObject.ActiveSelf ?? false);
            return game.Rating.ItemsPlaced == Math.Min(room, right.items.Count);
        }, 120, "the pot to fill");
        // Checked while the pointer is still down, as soon as the last piece is in; holding on
        // against a full pot may rightly be refused.
        Assert.DoesNotContain(audio.Requests, r => r.ClipName == Cues.RefusalBump);
        w.Pointer.Release();
        w.Frames();
    }

    /// <summary>Level 4's lit pot in view, with a tray picked whose ingredient the pot takes, or one it does not.</summary>
    private static (GameDriver, PotPlace, Selectable) AtLevelFoursPot(TestWorld w, bool takes)
    {
        SoundBank.Get();
        var game = new GameDriver(w, level: 4);
        game.Start();
        var pot = game.Station<PotPlace>();
        // A tray fits if the pot has a holder for its item or the item is the pot's noodles.
        // Comparing that with takes lets one search find either kind, and First throws if the
        // level has no such tray.
        var tray = game.Trays.First(t => (pot.GetPot(t.selectedItem) is not null || t.selectedItem == pot.ramenHolder?.referenceItem) == takes);
        game.Focus(pot);
        game.Pick(tray);
        return (game, pot, tray);
    }

    /// <summary>
    /// Ghosts that belong to no scene are left out. The result is null when none is present, and
    /// two in a scene would throw.
    /// </summary>
    private static PlacementGhost? Ghost() => EngineObject.FindAllOfType<PlacementGhost>().SingleOrDefault(g => g.GameObject.Scene is not null);

    /// <summary>
    /// Null without a ghost, which passes a NotSame check but fails a Same check.
    /// </summary>
    private static Material? GhostMaterial() => Ghost()?.body!.sharedMaterial;

    /// <summary>The first shipped level with a pot that is off.</summary>
    internal static int FirstLevelWithAPotOff()
    {
        // Each level is probed in a world of its own, disposed before the next. There is no upper
        // limit: the search relies on some level having a pot that is off.
        for (var level = 1; ; level++)
        {
            using var probe = new TestWorld();
            _ = new GameDriver(probe, level);
            if (EngineObject.FindAllOfType<PotPlace>().Any(p => !p.isOn)) return level;
        }
    }
}
