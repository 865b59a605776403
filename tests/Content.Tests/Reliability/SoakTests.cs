using Hearth;
using Hotplate.App;
using Hotplate.Content;
using Orvane.Managers;
using Orvane.Scriptable;
using TestKit;
using Xunit.Abstractions;

namespace Content.Tests.Reliability;

/// <summary>
/// The built-in player over many levels of a mixed plan, in-process: every restart finds the same kitchen made of the same
/// number of objects, and the saved level is the one the wins earned. The long run is in docs/reliability.md.
/// </summary>
[Collection(WorldCollection.Name)]
public sealed class SoakTests(ITestOutputHelper output)
{
    private const string Pattern = "win,lose,win,win,lose";

    private sealed record LevelStart(int Level, string Kitchen, int Objects, int Tweens, int Routines);

    [Fact]
    public void Twenty_levels_of_a_mixed_plan_keep_every_restart_alike_and_save_the_level_the_wins_earned()
    {
        const int levels = 20;
        var plan = AutoplayPlan.Parse(string.Join(',', Enumerable.Repeat(Pattern, levels / 5)), out _)!;
        var run = new AutoplayRun(plan, levels);
        using var w = new TestWorld();
        w.World.Scenes.SetList(AutoplayScenes.With(GameScenes.Create(), run));
        TestWorld.EnsureMainThreadContext();
        w.World.Scenes.LoadNow(0);

        var starts = new List<LevelStart>();
        var wasStarting = false;
        for (var frame = 0; frame < levels * 3000 && !w.World.QuitRequested; frame++)
        {
            w.Frames();
            // A start counts once its kitchen is in: the first start-up runs a frame before the level is loaded.
            var starting = w.World.Scenes.FindFirst<LevelManager>(false) is { CurrentLevel: not null } manager
                && manager.gameData.gameState == TemplateState.Start;
            if (starting && !wasStarting) starts.Add(Snapshot(w.World));
            wasStarting = starting;
        }

        foreach (var s in starts) output.WriteLine(s.ToString());
        Assert.True(run.Played == levels, run.Failure ?? $"played {run.Played} of {levels}");
        Assert.Equal(levels, starts.Count);
        foreach (var kitchen in starts.GroupBy(s => s.Kitchen))
            Assert.True(kitchen.Select(s => (s.Objects, s.Tweens, s.Routines)).Distinct().Count() == 1, $"{kitchen.Key} starts differently: {string.Join("; ", kitchen)}");
        var wins = Enumerable.Range(0, levels).Count(plan.WinsAt);
        Assert.Equal(1 + wins, LevelManager.Instance.LevelIndex);
        Assert.Contains($"\"Int|Level\": {1 + wins}", File.ReadAllText(Path.Combine(w.DataPath, "saves", "SAVES.json")));
        Assert.Empty(w.Errors);
    }

    private static LevelStart Snapshot(World world) => new(
        LevelManager.Instance.LevelIndex,
        LevelManager.Instance.CurrentLevel?.Name ?? "none",
        world.Scenes.Loaded.Sum(s => s.GetRootObjects().Sum(o => Lasting(world, o))),
        world.Tweens.RunningCount,
        world.Routines.Count);

    /// <summary>Objects below and at <paramref name="obj"/> that are not on their way out: a win's confetti, say, outlives its level by design.</summary>
    private static int Lasting(World world, GameObject obj) =>
        world.Destruction.IsPending(obj) ? 0 : 1 + obj.Transform.Children.Sum(c => Lasting(world, c.GameObject));
}
