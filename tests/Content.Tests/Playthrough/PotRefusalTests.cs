using System.Numerics;
using Hearth;
using TestKit;

namespace Content.Tests.Playthrough;

/// <summary>A pot that is off refuses a tap with a wobble that swings it sideways on screen, then rests where it stood.</summary>
[Collection(WorldCollection.Name)]
public sealed class PotRefusalTests
{
    [Fact]
    public void Tapping_a_pot_that_is_off_swings_it_visibly_and_it_comes_to_rest_where_it_stood()
    {
        var level = FirstLevelWithAPotOff();
        using var w = new TestWorld();
        var game = new GameDriver(w, level);
        game.Start();
        var pot = EngineObject.FindAllOfType<PotPlace>().First(p => !p.isOn);
        var shown = pot.Transform.Find("Shown")!;
        var rest = game.OnScreen(shown.Position);

        game.Focus(pot);
        var swing = 0f;
        for (var frame = 0; frame < 60; frame++)
        {
            swing = MathF.Max(swing, MathF.Abs(game.OnScreen(shown.Position).X - rest.X));
            w.Frames();
        }

        Assert.True(swing > 15f, $"the pot swung only {swing} pixels");
        Assert.Equal(rest, game.OnScreen(shown.Position));
        Assert.False(game.Views.Focused);
    }

    private static int FirstLevelWithAPotOff()
    {
        for (var level = 1; ; level++)
        {
            using var probe = new TestWorld();
            _ = new GameDriver(probe, level);
            if (EngineObject.FindAllOfType<PotPlace>().Any(p => !p.isOn)) return level;
        }
    }
}
