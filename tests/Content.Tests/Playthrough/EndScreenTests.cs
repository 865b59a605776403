/*
 * Drives a level to its end through GameDriver and inspects the end panel's parts, which are found
 * by object name beneath the parent of the end title. Play sets the outcome through the number of
 * pieces it lays before cooking, and the tests wait for the win state or the end screen before
 * they read the panel. The star test then samples it frame by frame, while the others check it at
 * chosen moments of its animation.
 */
using Hearth;
using Hotplate.Content;
using TestKit;

namespace Content.Tests.Playthrough;

/// <summary>The shipped end screen after a win and after a loss: ribbon and shine, accuracy, coins earned, confetti.</summary>
[Collection(WorldCollection.Name)]
public sealed class EndScreenTests
{
    private static GameObject Panel(GameDriver game) => game.Hud.endTitle.Transform.Parent!.GameObject;

    private static GameObject Part(GameDriver game, string name) => Panel(game).Transform.Find(name)!.GameObject;

    private static TextLabel Label(GameObject obj, string child) => obj.Transform.Find(child)!.GetComponent<TextLabel>()!;

    private static Image Shine(GameDriver game) =>
        Part(game, "Win Banner").GetComponentsInChildren<Image>(includeInactive: true).Single(i => i.GameObject.Name == "Shine");

    private static bool IsConfetti(ParticleEffect effect) => effect.Transform.Parent?.GameObject.Name == "Confetti";

    // Level 2 has seven pieces over two grills; level 1, which cooks only with its grill full, serves the win alone.
    private static void Play(GameDriver game, int pieces)
    {
        // PlaceOnGrills starts play itself, so no Start call comes before it; on level 2 a count
        // larger than the first grill's cells goes on to the second.
        game.PlaceOnGrills(pieces);
        game.World.Seconds(0.2f);
        game.Press(game.Hud.cookButton);
    }

    [Fact]
    public void A_win_throws_confetti_then_shows_the_ribbon_with_its_shine_full_accuracy_and_thirty_coins()
    {
        using var w = new TestWorld();
        var game = new GameDriver(w);
        Play(game, pieces: 4);
        w.Until(() => game.Levels.gameData.gameState == Orvane.Scriptable.TemplateState.Win, what: "the win");
        w.Frames();
        Assert.Contains(EngineObject.FindAllOfType<ParticleEffect>(), IsConfetti);

        w.Until(() => game.Hud.endScreen.ActiveSelf, what: "the end screen");
        Assert.True(Part(game, "Win Banner").ActiveSelf);
        Assert.Equal(Color.White, game.Hud.endTitle.Color);
        Assert.Equal("+30", Label(Part(game, "Coins Earned"), "Amount").Text);
        Assert.False(Part(game, "Missing Pieces").ActiveSelf);
        w.Seconds(0.25f);
        Assert.True(Shine(game).Enabled, "the shine shows while it crosses the ribbon");
        w.Seconds(0.7f);
        Assert.False(Shine(game).Enabled, "the shine is hidden once it has passed the ribbon");
        Assert.Equal("100%\nAccuracy", Label(Part(game, "Accuracy"), "Text").Text);
        Assert.All(StarUIController.Instance.endStars, s => Assert.True(s.GetChild(0).GameObject.ActiveInHierarchy));
        Assert.Empty(w.Errors);
    }

    /// <summary>
    /// Of level 2's seven pieces, 7 make 100% and three stars, 5 about 71% and two, 3 about 43% and
    /// one.
    /// </summary>
    [Theory]
    [InlineData(7, 3)]
    [InlineData(5, 2)]
    [InlineData(3, 1)]
    public void The_earned_stars_come_in_one_at_a_time_as_the_accuracy_count_passes_each_with_a_chime(int pieces, int earned)
    {
        using var w = new TestWorld();
        var game = new GameDriver(w, level: 2);
        Play(game, pieces);
        w.Until(() => game.Hud.endScreen.ActiveSelf, 600, "the end screen");
        var audio = Assert.IsType<RecordingAudio>(w.World.Audio.Device);
        // Chimes already requested are subtracted at the end, so that just those from here on
        // count.
        var chimesBefore = audio.Requests.Count(r => r.ClipName == Cues.StarChime);
        var text = Label(Part(game, "Accuracy"), "Text");
        var lit = 0;

        for (var frame = 0; frame < 90; frame++)
        {
            var now = StarUIController.Instance.endStars.Count(s => s.GetChild(0).GameObject.ActiveInHierarchy);
            // The label reads like "43%\nAccuracy", so the digits before the sign are parsed; it
            // may still be empty before the count begins, which is taken as 0.
            var percent = text.Text.Length == 0 ? 0 : int.Parse(text.Text[..text.Text.IndexOf('%')]);
            // The number of lit stars may stay or rise by one per frame, so a star that vanishes
            // or two that arrive together fail.
            Assert.InRange(now, lit, lit + 1);
            // The newest star sits at index now - 1; a pose of 0.25 requires the label to have
            // reached 25%.
            if (now > 0) Assert.True(percent >= MathF.Round(HudBuilder.StarPoses[now - 1] * 100f), $"star {now} in at {percent}%");
            lit = now;
            w.Frames();
        }

        Assert.Equal(earned, lit);
        Assert.Equal(earned, audio.Requests.Count(r => r.ClipName == Cues.StarChime) - chimesBefore);
    }

    [Fact]
    public void A_loss_shows_its_accuracy_without_ribbon_coins_confetti_or_a_gold_star_and_says_what_was_missing()
    {
        using var w = new TestWorld();
        var game = new GameDriver(w, level: 2);
        Play(game, pieces: 2);
        w.Until(() => game.Hud.endScreen.ActiveSelf, 600, "the end screen");
        // Gives a late star or confetti time to show up, so that their absence below means
        // something.
        w.Seconds(1f);

        // Two of seven pieces light the first star (at a quarter) but do not win (from 0.33).
        Assert.All(StarUIController.Instance.endStars, s => Assert.False(s.GetChild(0).GameObject.ActiveInHierarchy));
        Assert.True(Part(game, "Missing Pieces").ActiveSelf);
        // 2 of 7 is about 0.29, under 0.33; 3 of 7 is about 0.43, so one more piece is enough.
        Assert.Equal("1 more piece would have won", Part(game, "Missing Pieces").GetComponent<TextLabel>()!.Text);
        Assert.False(Part(game, "Win Banner").ActiveSelf);
        Assert.False(Part(game, "Coins Earned").ActiveSelf);
        Assert.Equal(Palette.HudText, game.Hud.endTitle.Color);
        Assert.Equal("29%\nAccuracy", Label(Part(game, "Accuracy"), "Text").Text);
        Assert.DoesNotContain(EngineObject.FindAllOfType<ParticleEffect>(), IsConfetti);
    }
}
