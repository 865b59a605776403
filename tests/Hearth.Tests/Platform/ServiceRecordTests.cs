/*
 * Calls the world's analytics, attribution, advertising and publisher services and checks the
 * records they leave in services/events.jsonl, one JSON object per line. StartEverything makes the
 * full run of start-up calls, and Records() parses the file for the tests to inspect. The tests
 * check the order and fields of the records, and that keys, tokens and the device id stay out of
 * them. The overlay test reads the calls listed in memory instead.
 */
using System.Text.Json;
using Hearth;
using TestKit;

namespace Hearth.Tests.Platform;

[Collection(WorldCollection.Name)]
public sealed class ServiceRecordTests : IDisposable
{
    /// <summary>
    /// The key and the token differ, so a failing search tells which of the two was written out.
    /// </summary>
    private const string RealKey = "mk-7Hq2LrX9vT";
    private const string RealToken = "at-k3J8wQp1Zs";
    private readonly TestWorld w = new();

    public void Dispose() => w.Dispose();

    private OutsideServices Services => w.World.Services;

    /// <summary>
    /// Reads the file afresh on each use and while the world is still open, so a call must have
    /// reached the file by the time it returns.
    /// </summary>
    private string RecordText => File.ReadAllText(Path.Combine(w.DataPath, "services", "events.jsonl"));

    /// <summary>
    /// Dropping empty entries removes the piece after the last line break. Parse throws on a line
    /// that is not valid JSON, which fails the test, and Clone frees the element from its
    /// JsonDocument.
    /// </summary>
    private List<JsonElement> Records() =>
        RecordText.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(line => JsonDocument.Parse(line).RootElement.Clone()).ToList();

    /// <summary>
    /// The start-up test lists these calls in this order and picks records by index, so adding or
    /// moving a call here means changing that test as well.
    /// </summary>
    private void StartEverything(string key, string token)
    {
        Services.GeneralAnalytics.Initialise();
        var attribution = Services.Attribution;
        var config = attribution.MakeConfiguration(token, AttributionEnvironment.Production, allowSuppressLogLevel: true);
        attribution.SetLogLevel(config, AttributionLogLevel.Info);
        attribution.SetSendInBackground(config, true);
        attribution.Start(config);
        Services.AdMediation.SetSdkKey(key);
        Services.AdMediation.SetUserId(w.World.DeviceId);
        Services.AdMediation.SetVerboseLogging(true);
        Services.AdMediation.Initialise();
        Services.PublisherAnalytics.GameStart();
        Services.PublisherOverlay.Hide();
    }

    [Fact]
    public void Start_up_calls_are_recorded_in_order_and_no_key_token_or_device_id_appears()
    {
        StartEverything(RealKey, RealToken);
        // Searches the world's log lines along with the records, since a secret could show up in
        // either.
        var text = RecordText + string.Join("\n", w.Logs.Lines.Select(l => l.text));
        Assert.DoesNotContain(RealKey, text);
        Assert.DoesNotContain(RealToken, text);
        Assert.DoesNotContain(w.World.DeviceId, text);

        var records = Records();
        Assert.Equal(
            [
                "general-analytics initialise", "attribution make_configuration", "attribution set_log_level",
                "attribution set_send_in_background", "attribution start", "ad-mediation set_sdk_key", "ad-mediation set_user_id",
                "ad-mediation set_verbose_logging", "ad-mediation initialise", "publisher-analytics game_start", "publisher-sdk hide_debugging_overlay",
            ],
            records.Select(r => $"{r.GetProperty("service").GetString()} {r.GetProperty("operation").GetString()}"));
        Assert.All(records, r => Assert.True(DateTimeOffset.TryParse(r.GetProperty("time").GetString(), out _)));

        // Index 5 is set_sdk_key in the list above. Its record tells about the key through two
        // flags in place of the text.
        var key = records[5];
        Assert.True(key.GetProperty("key_given").GetBoolean());
        Assert.False(key.GetProperty("key_is_placeholder").GetBoolean());
        // Index 4 is the attribution start, whose record carries the log level and background
        // setting given to the configuration by earlier calls.
        var start = records[4];
        Assert.Equal("production", start.GetProperty("environment").GetString());
        Assert.Equal("info", start.GetProperty("log_level").GetString());
        Assert.True(start.GetProperty("send_in_background").GetBoolean());
        Assert.True(records[6].GetProperty("user_id_given").GetBoolean());
    }

    /// <summary>
    /// A value in braces counts as given and as a placeholder, while real-value counts only as
    /// given. The same value serves as key and token, so both records must agree.
    /// </summary>
    [Theory]
    [InlineData("{MAX_KEY}", true, true)]
    [InlineData("{APP_TOKEN_HERE}", true, true)]
    [InlineData("", false, false)]
    [InlineData("real-value", true, false)]
    public void Records_say_whether_a_key_was_given_and_is_a_placeholder(string secret, bool given, bool placeholder)
    {
        StartEverything(secret, secret);
        var records = Records();
        // Single also fails the test if the operation was recorded twice. The names are compared
        // whole, so "start" does not match "game_start".
        var key = records.Single(r => r.GetProperty("operation").GetString() == "set_sdk_key");
        var token = records.Single(r => r.GetProperty("operation").GetString() == "start");
        Assert.Equal((given, placeholder), (key.GetProperty("key_given").GetBoolean(), key.GetProperty("key_is_placeholder").GetBoolean()));
        Assert.Equal((given, placeholder), (token.GetProperty("token_given").GetBoolean(), token.GetProperty("token_is_placeholder").GetBoolean()));
    }

    [Fact]
    public void Level_reports_carry_level_and_attempt_as_numbers_and_nothing_else()
    {
        Services.PublisherAnalytics.LevelStart(12, 3);
        Services.PublisherAnalytics.LevelFail(12, 3);
        Services.PublisherAnalytics.LevelComplete(12, 5);
        var records = Records();
        Assert.Equal(["level_start", "level_fail", "level_complete"], records.Select(r => r.GetProperty("operation").GetString()));
        foreach (var r in records)
        {
            // Compares the full list of property names in order, so an added field fails the test
            // even if it is harmless.
            Assert.Equal(["time", "service", "operation", "level", "attempt"], r.EnumerateObject().Select(p => p.Name));
            Assert.Equal(JsonValueKind.Number, r.GetProperty("level").ValueKind);
            Assert.Equal(12, r.GetProperty("level").GetInt32());
        }
        // Level 12 and attempt 5 differ, so swapped arguments would be noticed.
        Assert.Equal(5, records[2].GetProperty("attempt").GetInt32());
    }

    [Fact]
    public void The_debugging_overlay_starts_shown_lists_recent_publisher_calls_and_hides()
    {
        var overlay = Services.PublisherOverlay;
        Assert.True(overlay.IsVisible);
        Services.GeneralAnalytics.Initialise();
        for (var level = 1; level <= 10; level++) Services.PublisherAnalytics.LevelStart(level, 1);
        // Ten level starts are made and the list runs from level 3 to level 10, so it holds eight
        // calls and drops the oldest first.
        Assert.Equal(LocalPublisherDebugOverlay.Capacity, overlay.RecentCalls.Count);
        Assert.Equal("level_start level=10 attempt=1", overlay.RecentCalls[^1]);
        Assert.Equal("level_start level=3 attempt=1", overlay.RecentCalls[0]);

        overlay.Hide();
        Assert.False(overlay.IsVisible);
        // Hiding is itself listed as a publisher call, and the list can still be read while the
        // overlay is hidden.
        Assert.Equal("hide_debugging_overlay", overlay.RecentCalls[^1]);
        overlay.Show();
        Assert.True(overlay.IsVisible);
    }

    /// <summary>
    /// Logging or interpolating an object calls its ToString, so the token must not appear in that
    /// text.
    /// </summary>
    [Fact]
    public void The_attribution_configuration_never_shows_its_token_as_text() =>
        Assert.DoesNotContain(RealToken, Services.Attribution.MakeConfiguration(RealToken, AttributionEnvironment.Production, true).ToString());
}
