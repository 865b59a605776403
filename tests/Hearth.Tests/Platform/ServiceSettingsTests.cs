/*
 * Checks where service keys come from: environment variables first, then services.json in the
 * world's data folder, then the defaults that the caller passes in. Each test sets up the sources
 * it needs, calls ReadKeys and compares the result. Environment variables belong to the whole
 * process, so they are cleared before and after each test to keep one test's values out of the
 * next.
 */
using Hearth;
using TestKit;

namespace Hearth.Tests.Platform;

[Collection(WorldCollection.Name)]
public sealed class ServiceSettingsTests : IDisposable
{
    private static readonly ServiceKeys Placeholders = new("{MAX_KEY}", "{APP_TOKEN_HERE}", "{APP_TOKEN_HERE}");
    private static readonly string[] Variables = ["HOTPLATE_MAXKEY", "HOTPLATE_ANDROIDADJUSTTOKEN", "HOTPLATE_IOSADJUSTTOKEN"];
    private readonly TestWorld w = new();

    public ServiceSettingsTests() => ClearVariables();

    public void Dispose()
    {
        ClearVariables();
        w.Dispose();
    }

    private static void ClearVariables()
    {
        foreach (var v in Variables) Environment.SetEnvironmentVariable(v, null);
    }

    private void WriteSettings(string json)
    {
        var folder = Path.Combine(w.DataPath, "settings");
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "services.json"), json);
    }

    [Fact]
    public void Without_a_file_or_variables_the_callers_defaults_stand()
    {
        var keys = w.World.Services.ReadKeys(Placeholders);
        Assert.Equal(("{MAX_KEY}", "{APP_TOKEN_HERE}", "{APP_TOKEN_HERE}"), (keys.MaxKey, keys.AndroidAdjustToken, keys.IosAdjustToken));
    }

    [Fact]
    public void The_environment_wins_over_the_settings_file_which_wins_over_the_defaults()
    {
        WriteSettings("""{ "MAXKey": "file-max", "AndroidAdjustToken": "file-android" }""");
        Environment.SetEnvironmentVariable("HOTPLATE_MAXKEY", "env-max");
        // An empty variable counts as unset, so the file's value is expected for this key. The iOS
        // key is in neither source and falls through to the default.
        Environment.SetEnvironmentVariable("HOTPLATE_ANDROIDADJUSTTOKEN", "");
        var keys = w.World.Services.ReadKeys(Placeholders);
        Assert.Equal("env-max", keys.MaxKey);
        Assert.Equal("file-android", keys.AndroidAdjustToken);
        Assert.Equal("{APP_TOKEN_HERE}", keys.IosAdjustToken);
        Assert.DoesNotContain("env-max", keys.ToString());
    }

    [Fact]
    public void A_settings_file_with_a_byte_order_mark_is_read()
    {
        // File.WriteAllText adds no mark of its own, so the file starts with exactly this one.
        WriteSettings("\uFEFF" + """{ "MAXKey": "file-max" }""");
        Assert.Equal("file-max", w.World.Services.ReadKeys(Placeholders).MaxKey);
        Assert.Empty(w.Warnings);
    }

    /// <summary>
    /// The cases are an object cut short, plain text, an array as the root and a list where a
    /// string belongs. Each holds the word "secret", so a warning that quoted the content would
    /// fail the last assertion.
    /// </summary>
    [Theory]
    [InlineData("""{ "MAXKey": "secret-in-broken-file" """)]
    [InlineData("""secret-in-broken-file""")]
    [InlineData("""["secret-in-broken-file"]""")]
    [InlineData("""{ "MAXKey": ["secret-in-broken-file"] }""")]
    public void A_damaged_settings_file_is_reported_without_its_content_and_the_defaults_stand(string content)
    {
        WriteSettings(content);
        var keys = w.World.Services.ReadKeys(Placeholders);
        Assert.Equal("{MAX_KEY}", keys.MaxKey);
        var warning = Assert.Single(w.Warnings);
        Assert.Contains("services.json", warning);
        Assert.DoesNotContain("secret", warning);
    }
}
