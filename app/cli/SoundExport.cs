using Hotplate.Content;

namespace Hotplate.App;

/// <summary>--export-sounds: the sound bank as WAV files, one per cue, for listening to in any player.</summary>
public static class SoundExport
{
    public static int Run(string folder, TextWriter output, TextWriter error)
    {
        try
        {
            var written = SoundBank.Get().Export(folder);
            output.WriteLine($"Wrote {written.Count} sounds to {Path.GetFullPath(folder)}.");
            return ExitCodes.Ok;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error.WriteLine($"Cannot write the sounds to '{folder}': {e.Message}");
            return ExitCodes.StartFailed;
        }
    }
}
