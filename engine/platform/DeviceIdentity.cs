using System.Text;

namespace Hearth;

/// <summary>
/// The device's unique identifier: 32 random hexadecimal digits made on first run and kept in "device/id" in the data
/// folder. It is never logged. A missing or damaged file is replaced by a new id.
/// </summary>
public static class DeviceIdentity
{
    private const int Digits = 32;

    public static string LoadOrCreate(string dataPath)
    {
        var path = Path.Combine(dataPath, "device", "id");
        if (TryRead(path) is { } kept) return kept;
        // A new GUID's digits come from the system's secure random source; the cryptography library (and with it
        // OpenSSL, some 3.4 MB resident) stays unloaded.
        var id = Guid.NewGuid().ToString("N");
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            AtomicFile.Write(path, Encoding.ASCII.GetBytes(id));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"The device id could not be kept in {path} ({e.Message}); a new one will be made next run.");
        }
        return id;
    }

    private static string? TryRead(string path)
    {
        try
        {
            if (!File.Exists(path)) return null;
            var text = BoundedFile.ReadAllText(path, BoundedFile.SettingsCap).Trim();
            if (text.Length == Digits && text.All(char.IsAsciiHexDigit)) return text.ToLowerInvariant();
            Log.Warn($"The device id in {path} is damaged; making a new one.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"The device id in {path} could not be read ({e.Message}); making a new one.");
        }
        return null;
    }
}
