/*
 * Saves and loads window settings in a temporary folder of each test's own. A missing file and an
 * unusable one both load as null, but the unusable one must also leave a warning.
 */
using Hearth;
using Hearth.Desktop;

namespace Desktop.Tests;

public sealed class WindowSettingsTests : IDisposable
{
    private readonly TempFolder temp = new();

    [Fact]
    public void Saved_settings_load_back()
    {
        var saved = new WindowSettings(600, 1000, 40, 60, FullScreen: true);

        saved.Save(temp.Path);

        Assert.Equal(saved, WindowSettings.Load(temp.Path));
    }

    [Fact]
    public void No_file_means_no_settings()
    {
        Assert.Null(WindowSettings.Load(temp.Path));
    }

    /// <summary>
    /// In turn: broken syntax, a size too small to use, a width of the wrong type and an empty
    /// file.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("{\"width\": 10, \"height\": 10}")]
    [InlineData("{\"width\": \"wide\", \"height\": 960}")]
    [InlineData("")]
    public void Damaged_or_unusable_settings_are_reported_and_ignored(string content)
    {
        var path = WindowSettings.PathIn(temp.Path);
        // WriteAllText does not create folders, so the file's own is made first.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, content);
        var logs = new MemoryLogSink();
        // The log is shared by the process, so the sink comes off again even when the assertion
        // fails.
        Log.AddSink(logs);
        try
        {
            Assert.Null(WindowSettings.Load(temp.Path));
        }
        finally
        {
            Log.RemoveSink(logs);
        }
        Assert.Contains(logs.Texts(LogLevel.Warning), line => line.Contains(path));
    }

    public void Dispose() => temp.Dispose();
}
