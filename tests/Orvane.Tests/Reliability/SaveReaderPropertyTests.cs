using System.Diagnostics;
using CsCheck;
using Orvane.Managers;
using Orvane.Scriptable;
using TestKit;
using Xunit.Abstractions;

namespace Orvane.Tests.Reliability;

/// <summary>
/// Whatever bytes SAVES.json and its good copy hold, loading the store returns the game's saves: it throws nothing, logs at
/// most the one clear error of a damaged file (which is then kept aside unchanged), and finishes well within a second.
/// Long runs: CsCheck_Time=SECONDS (see docs/reliability.md).
/// </summary>
[Collection(WorldCollection.Name)]
public sealed class SaveReaderPropertyTests(ITestOutputHelper output)
{
    private static readonly TimeSpan Guard = TimeSpan.FromSeconds(1);

    [Fact]
    public void Loading_any_file_returns_saves_with_at_most_one_clear_error_and_within_a_second()
    {
        var real = GameStart.PlayedFile;
        using var game = new GameStart().Open();
        var backup = Gen.Frequency((2, Gen.Const((byte[]?)null)), (2, Gen.Const((byte[]?)real)), (1, SaveFileGen.File(real).Select(b => (byte[]?)b)));

        Gen.Select(SaveFileGen.File(real), backup).Sample((file, good) =>
        {
            foreach (var old in Directory.GetFiles(game.Files.Folder)) File.Delete(old);
            game.WriteBytes(file);
            if (good is not null) game.WriteBytes(good, "SAVES.json.bak");
            game.W.Logs.Clear();

            var clock = Stopwatch.StartNew();
            var saves = SaveManager.Load(GameData.saveName);
            clock.Stop();

            Assert.True(clock.Elapsed < Guard, $"loading took {clock.Elapsed.TotalMilliseconds:F0} ms");
            var errors = game.W.Errors;
            Assert.True(errors.Count <= 1, string.Join("\n", errors));
            if (errors.Count == 0)
            {
                Assert.Equal(file, game.ReadBytes());
                Assert.Empty(game.Files.Damaged());
            }
            else
            {
                Assert.Contains("SAVES.json' is damaged (", errors[0]);
                Assert.Equal(file, File.ReadAllBytes(Assert.Single(game.Files.Damaged())));
                if (good == real) Assert.Equal(GameStart.Played, saves);
            }
            Assert.Equal(saves, SaveManager.Load(GameData.saveName));
            Assert.Equal(errors.Count, game.W.Errors.Count);
        }, output.WriteLine, iter: 1000, threads: 1, print: input => $"{input.Item1.Length} bytes: {Preview(input.Item1)}; good copy: {Preview(input.Item2)}");
    }

    private static string Preview(byte[]? bytes) =>
        bytes is null ? "none" : System.Text.Encoding.UTF8.GetString(bytes.AsSpan(0, Math.Min(bytes.Length, 300)));
}
