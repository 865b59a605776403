using Content.Tests.Playthrough;
using Hearth;
using Hotplate.Content;
using TestKit;

namespace Content.Tests.Sound;

/// <summary>The shipped game played headless, listened to through the recording audio device.</summary>
[Collection(WorldCollection.Name)]
public sealed class KitchenSoundTests
{
    // Heard all the time, at random moments or as the pieces finish; the tests follow the cues that answer the player.
    private static readonly HashSet<string> Background =
        [Cues.Music(0), Cues.Music(1), Cues.Music(2), Cues.MusicCooking, Cues.MusicStars, Cues.DoneNote, Cues.UiClick, Cues.UiPress, Cues.BubblePop, Cues.HapticSelection, Cues.HapticLight, Cues.HapticMedium, Cues.HapticHeavy, Cues.HapticSuccess, Cues.HapticWarning];

    public KitchenSoundTests() => SoundBank.Get();

    [Fact]
    public void Winning_level_one_hears_each_action_then_the_sizzle_then_coins_the_flourish_and_a_chime_per_star_shown()
    {
        using var w = new TestWorld();
        var (game, grill) = OnTheGrillWithPatties(w);
        game.DragOverCells(grill, 4);
        game.CookToTheEnd();
        // The flourish waits for the music's next beat; the end screen's stars come in as its count passes them.
        w.Seconds(MusicSynth.Beat + 1f);

        var heard = Heard(w);
        Assert.Equal(
            [
                "tray-tick", "plop", "star-chime", "plop", "plop", "star-chime", "plop", "star-chime",
                "cook-ignition", "sizzle+", "sizzle-", "coin-clink", "coin-clink", "coin-clink",
            ],
            heard.Take(14));
        // The flourish keeps to the music's beat, so the end screen's first star may chime before it.
        Assert.Equal(["star-chime", "star-chime", "star-chime", "win-flourish"], heard.Skip(14).Order(StringComparer.Ordinal));
        var chimes = Recording(w).Requests.Where(r => r.ClipName == Cues.StarChime).Select(r => r.Pitch).ToArray();
        Assert.True(chimes[0] < chimes[1] && chimes[1] < chimes[2], "each further star chimes higher");
    }

    [Fact]
    public void The_music_takes_in_layers_as_the_round_goes_ducks_under_the_stars_and_lets_them_go_at_the_end()
    {
        MusicPieces.GetNow(0);
        using var w = new TestWorld();
        var (game, grill) = OnTheGrillWithPatties(w);
        w.Until(() => Recording(w).Requests.Any(r => r.Kind == AudioRequestKind.StartLoop && r.ClipName == Cues.Music(0)), what: "the music");
        game.DragOverCells(grill, 4);
        game.CookToTheEnd();
        // Past the stinger's duck, which lasts 1.8 s.
        w.Seconds(2.5f);

        var music = Recording(w).Requests.Where(r => r.Bus == AudioBus.Music).ToList();
        int At(AudioRequestKind kind, string cue) => music.FindIndex(r => r.Kind == kind && r.ClipName == cue);
        Assert.InRange(At(AudioRequestKind.StartLoop, Cues.MusicStars), 0, At(AudioRequestKind.StartLoop, Cues.MusicCooking));
        Assert.True(At(AudioRequestKind.StopLoop, Cues.MusicCooking) > At(AudioRequestKind.StartLoop, Cues.MusicCooking), "the cooking layer leaves at the end");
        Assert.True(At(AudioRequestKind.StopLoop, Cues.MusicStars) > 0, "the stars layer leaves at the end");
        Assert.Contains(music, r => r.Kind == AudioRequestKind.FadeLoop && r.ClipName == Cues.Music(0) && r.Volume == MusicPlayer.DuckedVolume);
        Assert.Equal(MusicPlayer.Volume, music.Last(r => r.Kind == AudioRequestKind.FadeLoop && r.ClipName == Cues.Music(0)).Volume);
    }

    [Fact]
    public void Pieces_done_together_pulse_each_but_are_heard_as_one_click_and_a_rising_run()
    {
        using var w = new TestWorld();
        var (game, grill) = OnTheGrillWithPatties(w);
        game.DragOverCells(grill, 4);
        var haptics = ClickedHaptics.Install(w.World);
        haptics.Clear();
        game.CookToTheEnd();
        w.Seconds(0.5f);

        // Every pulse the rules ask for reaches the haptics; only what is heard is thinned.
        Assert.Equal(4, haptics.Requests.Count(p => p == HapticPattern.LightImpact));
        var requests = Recording(w).Requests;
        Assert.InRange(requests.Count(r => r.ClipName == Cues.HapticLight), 1, 2);
        var done = requests.Where(r => r.ClipName == Cues.DoneNote).Select(r => r.Pitch).ToArray();
        Assert.Equal(4, done.Length);
        Assert.Equal(done.Order(), done);
        Assert.Equal(4, done.Distinct().Count());
    }

    [Fact]
    public void Losing_hears_the_sting_and_no_flourish_and_a_removed_piece_whooshes()
    {
        using var w = new TestWorld();
        // Level 2's seven pieces, two of which bring COOK! in and lose (the first level waits for a full grill).
        var game = new GameDriver(w, level: 2);
        var grill = game.PlaceOnFirstGrill();
        game.HoldOverCell(grill, 0, frames: 3);
        game.HoldOverCell(grill, 1, frames: 3);
        game.HoldOverCell(grill, 3, frames: 3);
        game.Press(game.Hud.removeToggle);
        game.HoldOverCell(grill, 3, frames: 3);
        game.CookToTheEnd();
        // The sting waits for the music's next beat.
        w.Seconds(MusicSynth.Beat + 0.3f);

        var heard = Heard(w);
        Assert.Contains("whoosh", heard);
        Assert.Equal("lose-sting", heard[^1]);
        Assert.DoesNotContain("win-flourish", heard);
        Assert.DoesNotContain("coin-clink", heard);
    }

    [Fact]
    public void A_refusing_pot_bumps_and_a_boiling_pot_loops_until_it_is_cooked()
    {
        using var w = new TestWorld();
        var game = new GameDriver(w, level: 7);
        game.Start();
        // Single needs level 7 to have exactly one pot that is off, here, and one that is on,
        // below. A change to that level can break this test.
        game.Focus(EngineObject.FindAllOfType<PotPlace>().Single(p => !p.isOn));
        Assert.Contains("refusal-bump", Heard(w));

        var pot = EngineObject.FindAllOfType<PotPlace>().Single(p => p.isOn);
        game.Focus(pot);
        // Picks the tray that matches the pot's first content, whatever ingredient the level gives
        // it.
        game.Pick(game.Trays.Single(t => t.selectedItem == pot.potItems[0].referenceItem));
        game.HoldOver(pot, frames: 12);
        game.CookToTheEnd();

        var heard = Heard(w);
        // Compares positions in the list. A stop that never came has position -1 and fails here,
        // and the message shows all that was heard.
        Assert.True(heard.IndexOf("boil+") < heard.IndexOf("boil-"), string.Join(", ", heard));
        // Bubble pops are a background cue that Heard leaves out, so the raw requests are
        // searched.
        Assert.Contains(Recording(w).Requests, r => r.ClipName == Cues.BubblePop);
    }

    [Fact]
    public void Quitting_leaves_no_voice_playing()
    {
        using var w = new TestWorld();
        MusicPieces.GetNow(0);
        var game = new GameDriver(w);
        game.Start();
        w.Until(() => Recording(w).Requests.Any(r => r.Kind == AudioRequestKind.StartLoop && r.ClipName == Cues.Music(0)), what: "the music");
        w.World.Quit();
        Assert.Equal(0, Recording(w).PlayingVoices);
    }

    /// <summary>Level 1 started, its grill in view and its tray of patties picked.</summary>
    private static (GameDriver, GrillPlace) OnTheGrillWithPatties(TestWorld w)
    {
        var game = new GameDriver(w);
        var grill = game.PlaceOnFirstGrill();
        return (game, grill);
    }

    /// <summary>
    /// A world running on any other device fails the test here, at once, instead of giving an empty
    /// list.
    /// </summary>
    private static RecordingAudio Recording(TestWorld w) => Assert.IsType<RecordingAudio>(w.World.Audio.Device);

    /// <summary>The cues heard, in order: one-shots by name, loops as "name+" when they start and "name-" when they stop.</summary>
    private static List<string> Heard(TestWorld w) =>
        Recording(w).Requests
            .Where(r => r.ClipName is { } name && !Background.Contains(name))
            .Select(r => r.Kind switch
            {
                AudioRequestKind.StartLoop => r.ClipName + "+",
                AudioRequestKind.StopLoop => r.ClipName + "-",
                AudioRequestKind.FadeLoop => null,
                _ => r.ClipName,
            })
            .OfType<string>()
            .ToList();
}
