/*
 * Creates worlds over a temporary data folder and checks that the device id is 32 lowercase hex
 * digits kept in device/id. IdOfNewWorld closes its world before returning, so a second call shows
 * what was carried over. Tests that need an existing id file write it before creating the first
 * world.
 */
using Hearth;
using TestKit;

namespace Hearth.Tests.Platform;

[Collection(WorldCollection.Name)]
public sealed class DeviceIdentityTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "hotplate-device-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        World.CurrentOrNull?.Dispose();
        // Delete throws if the folder is missing, so a test must have created it, directly or
        // through a world.
        Directory.Delete(folder, recursive: true);
    }

    private static string IdOfNewWorld(string dataPath)
    {
        using var world = World.Create(new WorldOptions { DataPath = dataPath, ConsoleLog = false });
        return world.DeviceId;
    }

    [Fact]
    public void The_id_is_made_once_and_kept_across_worlds_with_the_same_data_folder()
    {
        var first = IdOfNewWorld(folder);
        Assert.Matches("^[0-9a-f]{32}$", first);
        Assert.Equal(first, IdOfNewWorld(folder));
        // Lies inside the test's folder, so Dispose removes it too.
        Assert.NotEqual(first, IdOfNewWorld(Path.Combine(folder, "other")));
        Assert.DoesNotContain(first, File.ReadAllText(Path.Combine(folder, "logs", "hotplate.log")));
    }

    /// <summary>
    /// In the second row capitals are lowered and the line break is dropped.
    /// </summary>
    [Theory]
    [InlineData("0123456789abcdef0123456789abcdef", "0123456789abcdef0123456789abcdef")]
    [InlineData("0123456789ABCDEF0123456789abcdef\n", "0123456789abcdef0123456789abcdef")]
    public void A_kept_id_is_read_as_it_was_written(string kept, string expected)
    {
        Directory.CreateDirectory(Path.Combine(folder, "device"));
        File.WriteAllText(Path.Combine(folder, "device", "id"), kept);
        Assert.Equal(expected, IdOfNewWorld(folder));
    }

    /// <summary>
    /// The last row has the right length but ends in g, which is no hex digit.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not-an-id")]
    [InlineData("0123456789abcdef0123456789abcdeg")]
    public void A_damaged_id_file_is_replaced_by_a_new_id(string damaged)
    {
        Directory.CreateDirectory(Path.Combine(folder, "device"));
        File.WriteAllText(Path.Combine(folder, "device", "id"), damaged);
        var id = IdOfNewWorld(folder);
        Assert.Matches("^[0-9a-f]{32}$", id);
        // The same id again shows that the replacement was saved.
        Assert.Equal(id, IdOfNewWorld(folder));
    }
}
