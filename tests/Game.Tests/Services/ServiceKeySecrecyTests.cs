/*
 * Checks that keys configured from outside reach the SDK settings while their text stays out of
 * the service records, the logs and the overlay. The constructor clears the three environment
 * variables, a test may then supply keys through the environment or a settings file, and
 * ServiceScene.Build starts the services with whatever it finds. Keys therefore have to be in
 * place before Build. Dispose puts the earlier environment values back.
 */
using Hearth;
using Orvane.Managers;
using TestKit;

namespace Game.Tests.Services;

/// <summary>
/// Environment variables belong to the whole process. Tests that share a collection do not run in
/// parallel with one another, so these changes do not overlap with tests in the same collection.
/// </summary>
[Collection(WorldCollection.Name)]
public sealed class ServiceKeySecrecyTests : IDisposable
{
    private const string SentinelKey = "sentinel-max-Q7v2Lw";
    private const string SentinelAndroid = "sentinel-android-K4p9Xe";
    private const string SentinelIos = "sentinel-ios-M1t8Rb";
    /// <summary>
    /// The order matters: FromEnvironment and the saved array both address these names by index.
    /// </summary>
    private static readonly string[] Variables = ["HOTPLATE_MAXKEY", "HOTPLATE_ANDROIDADJUSTTOKEN", "HOTPLATE_IOSADJUSTTOKEN"];

    private readonly TestWorld w = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so this captures the values before they
    /// are cleared. An unset variable is held as null, and writing null back leaves it unset.
    /// </summary>
    private readonly string?[] saved = Variables.Select(Environment.GetEnvironmentVariable).ToArray();

    public ServiceKeySecrecyTests()
    {
        foreach (var v in Variables) Environment.SetEnvironmentVariable(v, null);
    }

    public void Dispose()
    {
        for (var i = 0; i < Variables.Length; i++) Environment.SetEnvironmentVariable(Variables[i], saved[i]);
        w.Dispose();
    }

    private void FromEnvironment()
    {
        Environment.SetEnvironmentVariable(Variables[0], SentinelKey);
        Environment.SetEnvironmentVariable(Variables[1], SentinelAndroid);
        Environment.SetEnvironmentVariable(Variables[2], SentinelIos);
    }

    private void FromSettingsFile()
    {
        // The file goes under this world's own data folder. In the raw string below, doubled
        // braces insert a value and single braces are plain JSON.
        var folder = Directory.CreateDirectory(Path.Combine(w.DataPath, "settings")).FullName;
        File.WriteAllText(Path.Combine(folder, "services.json"),
            $$"""{"MAXKey": "{{SentinelKey}}", "AndroidAdjustToken": "{{SentinelAndroid}}", "IOSAdjustToken": "{{SentinelIos}}"}""");
    }

    [Theory]
    [InlineData("environment")]
    [InlineData("settings file")]
    public void Configured_keys_reach_the_services_but_no_record_or_log_line_shows_them_or_the_device_id(string source)
    {
        if (source == "environment") FromEnvironment();
        else FromSettingsFile();

        var s = ServiceScene.Build(w);
        s.Load(1);
        ServiceScene.Call(EventTypeV.Play);
        ServiceScene.Call(EventTypeV.Lose);
        w.Frames(2);

        // Proves the keys really arrived. Without this, the search for leaks below would also pass
        // when no key had been read.
        Assert.Equal((SentinelKey, SentinelAndroid, SentinelIos), (s.settings.MAXKey, s.settings.AndroidAdjustToken, s.settings.IOSAdjustToken));
        Assert.Contains("ad-mediation set_sdk_key key_given=true key_is_placeholder=false", s.calls);
        Assert.Contains(s.calls, c => c.StartsWith("attribution start token_given=true token_is_placeholder=false", StringComparison.Ordinal));
        Assert.Contains("ad-mediation set_verbose_logging enabled=true", s.calls);

        // Joins the record file on disk, the noted calls, the log lines and the overlay's recent
        // calls, so one search covers all four.
        var written = File.ReadAllText(w.World.Services.Records.Path)
            + string.Join("\n", s.calls) + string.Join("\n", w.Logs.Lines.Select(l => l.text))
            + string.Join("\n", w.World.Services.PublisherOverlay.RecentCalls);
        foreach (var secret in new[] { SentinelKey, SentinelAndroid, SentinelIos, w.World.DeviceId })
            Assert.DoesNotContain(secret, written);
    }

    [Fact]
    public void Without_configuration_the_placeholders_stand_and_are_recorded_as_such()
    {
        var s = ServiceScene.Build(w);
        Assert.Equal((SDKSettings.KeyPlaceholder, SDKSettings.TokenPlaceholder), (s.settings.MAXKey, s.settings.AndroidAdjustToken));
        // Pins the literal texts. The comparison above uses the constants on its expected side and
        // could not notice a change to them.
        Assert.Equal("{MAX_KEY}", SDKSettings.KeyPlaceholder);
        Assert.Equal("{APP_TOKEN_HERE}", SDKSettings.TokenPlaceholder);
        Assert.Contains("ad-mediation set_sdk_key key_given=true key_is_placeholder=true", s.calls);
    }
}
