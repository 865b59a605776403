using System.CommandLine;
using Hotplate.App;
using TestKit;

namespace Desktop.Tests;

/// <summary>The built-in player run in-process from a fresh data folder, as the command line starts it.</summary>
[Collection(WorldCollection.Name)]
public sealed class AutoplayTests : IDisposable
{
    private readonly TempFolder temp = new();
    private readonly StringWriter error = new();

    private (int code, string saves, string log) Autoplay(params string[] arguments)
    {
        var data = temp.File("data");
        var code = AppCommand.Create(Launcher.Run).Parse([.. arguments, "--headless", "--data-dir", data])
            .Invoke(new InvocationConfiguration { Output = TextWriter.Null, Error = error });
        return (code, File.ReadAllText(Path.Combine(data, "saves", "SAVES.json")), File.ReadAllText(Path.Combine(data, "logs", "hotplate.log")));
    }

    [Fact]
    public void Winning_the_thirty_levels_saves_level_thirty_one_with_every_piece_placed_each_time()
    {
        var (code, saves, log) = Autoplay("--autoplay", "win", "--levels", "30");

        Assert.True(code == ExitCodes.Ok, error.ToString());
        Assert.Contains("\"Int|Level\": 31", saves);
        for (var level = 1; level <= 30; level++)
        {
            Assert.Contains($"Autoplay starts level {level} (Level {level}) with", log);
            Assert.Matches($"Autoplay cooks level {level} with (\\d+) of \\1 pieces placed", log);
        }
        Assert.Contains("Autoplay played 30 levels", log);
        Assert.DoesNotContain(" ERROR ", log);
        Assert.DoesNotContain(" WARN ", log);
    }

    [Theory]
    [InlineData("lose", 2, 1)]
    [InlineData("win,lose,win", 4, 4)]
    public void A_plan_of_wins_and_losses_leaves_the_level_it_earned(string plan, int levels, int saved)
    {
        var (code, saves, log) = Autoplay("--autoplay", plan, "--levels", levels.ToString());

        Assert.True(code == ExitCodes.Ok, error.ToString());
        Assert.Contains($"\"Int|Level\": {saved}", saves);
        Assert.Contains($"Autoplay played {levels} levels", log);
    }

    public void Dispose()
    {
        temp.Dispose();
        error.Dispose();
    }
}
