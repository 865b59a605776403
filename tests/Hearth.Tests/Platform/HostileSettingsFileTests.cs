using Hearth;
using TestKit;

namespace Hearth.Tests.Platform;

/// <summary>
/// Whatever a player's folder holds where a settings file or the device id belongs (a pipe, a link to a pipe or to an
/// endless device, a file far larger than any the game writes), the game reads it at once, within its cap, and goes
/// on from its defaults with one warning.
/// </summary>
[Collection(WorldCollection.Name)]
public sealed class HostileSettingsFileTests : IDisposable
{
    private readonly string data = TestWorld.NewDataPath();

    public void Dispose() => Directory.Delete(data, recursive: true);

    public static TheoryData<string, string> Cases()
    {
        var cases = new TheoryData<string, string>();
        foreach (var file in new[] { "settings/audio.json", "settings/services.json", "device/id" })
            foreach (var odd in new[] { "a pipe", "a link to a pipe", "a link to /dev/zero", "a link to /dev/urandom", "a file of 1 MB" })
                cases.Add(file, odd);
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void An_odd_file_is_read_at_once_and_the_defaults_are_used(string file, string odd)
    {
        var path = Path.Combine(data, file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var pipe = Path.Combine(data, "pipe");
        switch (odd)
        {
            case "a pipe": NamedPipe.Make(path); break;
            case "a link to a pipe":
                NamedPipe.Make(pipe);
                File.CreateSymbolicLink(path, pipe);
                break;
            case "a file of 1 MB": File.WriteAllText(path, "{\"MusicVolume\": 0.1, \"x\": \"" + new string('x', 1 << 20) + "\"}"); break;
            default: File.CreateSymbolicLink(path, odd["a link to ".Length..]); break;
        }
        var log = new MemoryLogSink();
        Log.AddSink(log);
        try
        {
            var read = Within.Seconds(20, () => Read(file));

            Assert.True(read, "the defaults were not used");
            Assert.Single(log.Texts(LogLevel.Warning));
        }
        finally
        {
            Log.RemoveSink(log);
        }
    }

    private bool Read(string file) => file switch
    {
        "settings/audio.json" => AudioSettings.Load(data) == AudioSettings.Default,
        "settings/services.json" => ServiceSettingsFile.Read(data, new ServiceKeys("m", "a", "i")).MaxKey == "m",
        _ => DeviceIdentity.LoadOrCreate(data).Length == 32,
    };

    [Fact]
    public void Setting_names_in_another_case_are_read()
    {
        Directory.CreateDirectory(Path.Combine(data, "settings"));
        File.WriteAllText(AudioSettings.PathIn(data), """{"MusicVolume": 0.2, "EFFECTSON": false}""");

        var read = AudioSettings.Load(data);

        Assert.Equal(0.2f, read.MusicVolume);
        Assert.False(read.EffectsOn);
    }
}
