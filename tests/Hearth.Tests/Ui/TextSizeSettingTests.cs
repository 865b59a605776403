/*
 * Checks how the text size is read when a world starts, stored when the player chooses one, and
 * stepped through by a settings control. The tests write or read the settings file by hand around
 * the life of a test world, then compare the world's size and scale with it.
 */
using Hearth;
using TestKit;

namespace Hearth.Tests.Ui;

/// <summary>The player's text size in settings/text.json: read forgivingly, written atomically, in force at once.</summary>
[Collection(WorldCollection.Name)]
public sealed class TextSizeSettingTests
{
    /// <summary>
    /// A missing file or a missing size is no damage and gives no warning, and neither the key nor
    /// the value depends on letter case. An unknown name, a number, a repeated key and broken JSON
    /// each fall back to Normal with a warning.
    /// </summary>
    [Theory]
    [InlineData(null, TextSize.Normal, false)]
    [InlineData("{ \"size\": \"Large\" }", TextSize.Large, false)]
    [InlineData("{ \"Size\": \"larger\" }", TextSize.Larger, false)]
    [InlineData("{ }", TextSize.Normal, false)]
    [InlineData("{ \"size\": \"Huge\" }", TextSize.Normal, true)]
    [InlineData("{ \"size\": 7 }", TextSize.Normal, true)]
    [InlineData("{ \"size\": \"Large\", \"size\": \"Larger\" }", TextSize.Normal, true)]
    [InlineData("not json", TextSize.Normal, true)]
    public void The_file_gives_the_size_and_a_damaged_one_is_normal_with_one_warning(string? file, TextSize expected, bool warned)
    {
        // The file has to be in place before the world is made, because the size is expected right
        // after construction.
        var data = TestWorld.NewDataPath();
        if (file is not null)
        {
            Directory.CreateDirectory(Path.Combine(data, "settings"));
            File.WriteAllText(TextSettings.PathIn(data), file);
        }
        using var w = new TestWorld(dataPath: data);

        Assert.Equal(expected, w.World.TextSize);
        Assert.Equal(expected.Scale(), w.World.TextScale);
        Assert.Equal(warned ? 1 : 0, w.Warnings.Count(m => m.Contains("text settings")));
    }

    [Fact]
    public void A_choice_is_in_force_at_once_and_the_next_start_reads_it()
    {
        string remembered;
        using (var w = new TestWorld())
        {
            w.World.ChooseTextSize(TextSize.Larger);
            Assert.Equal(1.5f, w.World.TextScale);
            // Read with no frame stepped in between, so the choice must be on disk when
            // ChooseTextSize returns.
            remembered = File.ReadAllText(TextSettings.PathIn(w.DataPath));
        }
        Assert.Contains("\"Larger\"", remembered);
        // A fresh data path holding only the remembered text shows that the file alone carries the
        // choice over.
        var data = TestWorld.NewDataPath();
        Directory.CreateDirectory(Path.Combine(data, "settings"));
        File.WriteAllText(TextSettings.PathIn(data), remembered);
        using var again = new TestWorld(dataPath: data);
        Assert.Equal(TextSize.Larger, again.World.TextSize);
    }

    [Theory]
    [InlineData(TextSize.Normal, TextSize.Large, 1f)]
    [InlineData(TextSize.Large, TextSize.Larger, 1.25f)]
    [InlineData(TextSize.Larger, TextSize.Normal, 1.5f)]
    public void Each_size_steps_to_the_next_and_the_largest_back_to_normal(TextSize size, TextSize next, float scale)
    {
        Assert.Equal(next, size.Next());
        Assert.Equal(scale, size.Scale());
    }
}
