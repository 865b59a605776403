/*
 * Links one subfolder of the data folder to an outside folder, then makes the game write to each
 * place it uses. One test body serves all five folders: whichever is linked, the outside folder
 * must stay empty and a message must name the link. Messages are gathered from the log and from
 * the exception a save may throw.
 */
using Hearth;
using TestKit;

namespace Hearth.Tests.Saving;

/// <summary>
/// A folder of the data folder (logs, service records, saves, settings, the device id) that is a symbolic link to a
/// folder outside: the game never writes through it, says why, and plays on.
/// </summary>
[Collection(WorldCollection.Name)]
public sealed class LinkedFolderTests : IDisposable
{
    private readonly string data = TestWorld.NewDataPath();
    private readonly string outside = TestWorld.NewDataPath();

    public LinkedFolderTests()
    {
        Directory.CreateDirectory(data);
        Directory.CreateDirectory(outside);
    }

    public void Dispose()
    {
        // A recursive delete removes the link itself and does not enter its target, so outside
        // needs its own delete.
        Directory.Delete(data, recursive: true);
        Directory.Delete(outside, recursive: true);
    }

    [Theory]
    [InlineData("logs")]
    [InlineData("services")]
    [InlineData("saves")]
    [InlineData("settings")]
    [InlineData("device")]
    public void Nothing_is_written_through_a_linked_folder(string folder)
    {
        // The link must stand before the world is created, since the world may open its log at
        // once.
        Directory.CreateSymbolicLink(Path.Combine(data, folder), outside);
        var memory = new MemoryLogSink();
        Log.AddSink(memory);
        try
        {
            var said = new List<string>();
            using (var world = World.Create(new WorldOptions { DataPath = data, ConsoleLog = false }))
            {
                Log.Info("a line for the log file");
                new ServiceRecordLog(Path.Combine(data, "services", "events.jsonl")).Append("general-analytics", "level_start", ("level", 1));
                var saves = world.Saves.OpenWriter("SAVES");
                saves.Write("Int|Level", 2);
                // Only the commit may report by exception; one from any other call here would fail
                // the test, because play must go on.
                try { saves.Commit(); }
                catch (IOException e) { said.Add(e.Message); }
                AudioSettings.Default.Save(data);
                DeviceIdentity.LoadOrCreate(data);
            }

            // Checked after the world is disposed, so anything it writes while closing counts too.
            Assert.Empty(Directory.GetFileSystemEntries(outside));
            said.AddRange(memory.Texts(LogLevel.Warning).Concat(memory.Texts(LogLevel.Error)));
            Assert.Contains(said,
                l => l.Contains($"'{Path.Combine(data, folder)}' is a symbolic link, and the game does not write through links"));
        }
        finally
        {
            Log.RemoveSink(memory);
        }
    }
}
