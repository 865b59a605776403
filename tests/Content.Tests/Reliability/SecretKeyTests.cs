/*
 * Puts distinctive key values in the environment and the settings file, plays the game, then
 * searches what it showed and stored for them. One test plays in-process and also checks that the
 * keys arrived; the other runs the app as a separate process and reads its console. Both finish in
 * AssertNoSecretIn, which searches the shown text and the data folder. Environment variables
 * belong to the whole process, so the constructor clears them and Dispose puts them back.
 */
using System.Diagnostics;
using Hearth;
using Hotplate.App;
using Hotplate.Content;
using TestKit;

namespace Content.Tests.Reliability;

/// <summary>
/// Keys given through the environment and the settings file reach the outside services, yet appear in no log line, no
/// service record and no file of the data folder but the settings file; the device id appears only in its own file.
/// </summary>
[Collection(WorldCollection.Name)]
public sealed class SecretKeyTests : IDisposable
{
    /// <summary>
    /// This and FileKey are both given for the MAX key and differ on purpose, so the value that
    /// arrives tells which source won.
    /// </summary>
    private const string EnvironmentKey = "sentinel-env-max-9Qx2Vd";
    private const string FileKey = "sentinel-file-max-7Rk4Tz";
    private const string FileAndroidToken = "sentinel-file-android-3Lp8Wn";
    private const string FileIosToken = "sentinel-file-ios-5Hc1Ju";
    private static readonly string[] Secrets = [EnvironmentKey, FileKey, FileAndroidToken, FileIosToken];
    private static readonly string[] Variables = ["HOTPLATE_MAXKEY", "HOTPLATE_ANDROIDADJUSTTOKEN", "HOTPLATE_IOSADJUSTTOKEN"];

    /// <summary>
    /// Field initialisers run before the constructor's body, so this reads the values before they
    /// are cleared. Entry i belongs to Variables[i], and null means the variable was not set.
    /// </summary>
    private readonly string?[] saved = Variables.Select(Environment.GetEnvironmentVariable).ToArray();
    private readonly List<string> folders = new();

    public SecretKeyTests()
    {
        // A value inherited from the machine could otherwise take the place of the ones the
        // settings file gives.
        foreach (var v in Variables) Environment.SetEnvironmentVariable(v, null);
    }

    public void Dispose()
    {
        // Restoring a null removes the variable again, which is how an unset one returns to being
        // unset.
        for (var i = 0; i < Variables.Length; i++) Environment.SetEnvironmentVariable(Variables[i], saved[i]);
        foreach (var folder in folders) Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// Must run before the game starts. In the $$ string only doubled braces insert a value; the
    /// single ones are the JSON's own.
    /// </summary>
    private static void WriteSettings(string dataPath)
    {
        Directory.CreateDirectory(Path.Combine(dataPath, "settings"));
        File.WriteAllText(Path.Combine(dataPath, "settings", "services.json"),
            $$"""{"MAXKey": "{{FileKey}}", "AndroidAdjustToken": "{{FileAndroidToken}}", "IOSAdjustToken": "{{FileIosToken}}"}""");
    }

    [Fact]
    public void The_game_scene_with_its_services_played_through_wins_and_losses_shows_no_key()
    {
        using var w = new TestWorld();
        WriteSettings(w.DataPath);
        Environment.SetEnvironmentVariable("HOTPLATE_MAXKEY", EnvironmentKey);
        var settings = new SDKSettings { Name = "SDK Settings" };
        var run = new AutoplayRun(AutoplayPlan.Parse("win,lose,win", out _)!, 3);
        w.World.Scenes.SetList(WithServices(AutoplayScenes.With(GameScenes.Create(), run), settings));
        TestWorld.EnsureMainThreadContext();
        w.World.Scenes.LoadNow(0);
        w.Until(() => w.World.QuitRequested, 20_000, "the player to finish");

        Assert.True(run.Played == 3, run.Failure);
        // The file holds a MAX key too, so this shows the environment winning over it, while the
        // tokens with no variable set come from the file.
        Assert.Equal((EnvironmentKey, FileAndroidToken, FileIosToken), (settings.MAXKey, settings.AndroidAdjustToken, settings.IOSAdjustToken));
        // The records must show the key being handed over and both outcomes being reported;
        // without that, a run whose services stayed silent would pass the search below.
        var records = File.ReadAllText(w.World.Services.Records.Path);
        Assert.Contains("\"operation\":\"set_sdk_key\"", records);
        Assert.Contains("\"operation\":\"level_complete\"", records);
        Assert.Contains("\"operation\":\"level_fail\"", records);
        var shown = string.Join("\n", w.Logs.Lines.Select(l => l.text).Concat(w.World.Services.PublisherOverlay.RecentCalls));
        AssertNoSecretIn(w.DataPath, shown, w.World.DeviceId);
    }

    [Fact]
    public async Task The_app_run_headless_with_its_player_shows_no_key_on_its_console_or_in_its_data_folder()
    {
        var data = Path.Combine(Path.GetTempPath(), "hotplate-secrets-" + Guid.NewGuid().ToString("N"));
        // Listed before anything is written, so that Dispose removes the folder even when an
        // assertion fails.
        folders.Add(data);
        WriteSettings(data);
        var start = new ProcessStartInfo("dotnet", [Path.Combine(AppContext.BaseDirectory, "hotplate.dll"),
            "--headless", "--autoplay", "win,lose", "--levels", "3", "--data-dir", data])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // Set for the child process only; this process's own variable stays cleared.
        start.Environment["HOTPLATE_MAXKEY"] = EnvironmentKey;
        using var app = Process.Start(start)!;
        // Both streams are read from the start, because a child that fills an unread pipe blocks
        // on its next write and would not exit.
        var output = app.StandardOutput.ReadToEndAsync();
        var error = app.StandardError.ReadToEndAsync();
        using var limit = new CancellationTokenSource(TimeSpan.FromMinutes(2));
        await app.WaitForExitAsync(limit.Token);

        Assert.True(app.ExitCode == 0, await error);
        var deviceFile = Path.Combine(data, "device", "id");
        // Without a device file the id is null, and the search then covers the four keys alone.
        AssertNoSecretIn(data, await output + await error, File.Exists(deviceFile) ? File.ReadAllText(deviceFile) : null);
    }

    /// <summary>No secret in <paramref name="shown"/> or any file of the folder but the settings file; the device id only in its own file.</summary>
    private static void AssertNoSecretIn(string dataPath, string shown, string? deviceId)
    {
        var settingsFile = Path.Combine(dataPath, "settings", "services.json");
        var deviceFile = Path.Combine(dataPath, "device", "id");
        var files = Directory.GetFiles(dataPath, "*", SearchOption.AllDirectories).Where(f => f != settingsFile).ToList();
        // The log has to be among the files searched, or an empty or wrong folder would pass.
        Assert.Contains(Path.Combine(dataPath, "logs", "hotplate.log"), files);
        foreach (var secret in deviceId is null ? Secrets : [.. Secrets, deviceId])
        {
            Assert.DoesNotContain(secret, shown);
            // For a key the first half is true, so device/id is searched like any other file; for
            // the device id only device/id is skipped.
            foreach (var file in files.Where(f => secret != deviceId || f != deviceFile))
                Assert.False(File.ReadAllText(file).Contains(secret, StringComparison.OrdinalIgnoreCase), $"{Path.GetRelativePath(dataPath, file)} holds a secret");
        }
    }

    // The game scene does not start the outside services itself yet; this adds their object as the services' own tests do.
    private static List<SceneDefinition> WithServices(IReadOnlyList<SceneDefinition> scenes, SDKSettings settings) =>
        scenes.Select((scene, index) => index == GoToGameScene.GameSceneIndex
            ? new SceneDefinition(scene.Name, built =>
            {
                // The scene's own objects come first and the services' object joins them; scenes
                // at other indexes pass through unchanged.
                scene.Build(built);
                var sdk = new GameObject("SDK");
                sdk.AddComponent<SDKController>().settings = settings;
                sdk.AddComponent<PellarSDKSetup>();
            })
            : scene).ToList();
}
