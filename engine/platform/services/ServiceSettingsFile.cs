using System.Text;
using System.Text.Json;

namespace Hearth;

/// <summary>
/// Reads the service keys: the caller's defaults, overridden by "settings/services.json" in the config folder
/// ({"MAXKey": "...", "AndroidAdjustToken": "...", "IOSAdjustToken": "..."}, every member optional), overridden in turn by
/// the environment variables HOTPLATE_MAXKEY, HOTPLATE_ANDROIDADJUSTTOKEN and HOTPLATE_IOSADJUSTTOKEN when set and not empty.
/// A damaged file is reported (never with its content) and skipped.
/// </summary>
public static class ServiceSettingsFile
{
    public static ServiceKeys Read(string configPath, ServiceKeys defaults)
    {
        var path = Path.Combine(configPath, "settings", "services.json");
        var fromFile = ReadFile(path);
        return new ServiceKeys(
            Pick("HOTPLATE_MAXKEY", fromFile, "MAXKey", defaults.MaxKey, path),
            Pick("HOTPLATE_ANDROIDADJUSTTOKEN", fromFile, "AndroidAdjustToken", defaults.AndroidAdjustToken, path),
            Pick("HOTPLATE_IOSADJUSTTOKEN", fromFile, "IOSAdjustToken", defaults.IosAdjustToken, path));
    }

    private static string Pick(string variable, JsonElement? file, string member, string fallback, string path)
    {
        var fromEnvironment = Environment.GetEnvironmentVariable(variable);
        if (!string.IsNullOrEmpty(fromEnvironment)) return fromEnvironment;
        if (file is { } root && root.TryGetProperty(member, out var value))
        {
            if (value.ValueKind == JsonValueKind.String) return value.GetString()!;
            Log.Warn($"Service settings {path}: \"{member}\" is not a text; using the default.");
        }
        return fallback;
    }

    private static JsonElement? ReadFile(string path)
    {
        if (!File.Exists(path)) return null;
        try
        {
            var bytes = BoundedFile.ReadAllBytes(path, BoundedFile.SettingsCap).AsMemory();
            // Editors that write a byte-order mark still make a settings file.
            if (bytes.Span.StartsWith(Encoding.UTF8.Preamble)) bytes = bytes[Encoding.UTF8.Preamble.Length..];
            using var document = JsonDocument.Parse(bytes);
            if (document.RootElement.ValueKind == JsonValueKind.Object) return document.RootElement.Clone();
            Log.Warn($"Service settings {path} is not a JSON object; using the defaults.");
        }
        catch (JsonException e)
        {
            // The parser's message quotes the offending text, which may be part of a key: report only where it is.
            Log.Warn($"Service settings {path} is not valid JSON (line {e.LineNumber + 1}, byte {e.BytePositionInLine + 1}); using the defaults.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"Service settings {path} could not be read ({e.GetType().Name}); using the defaults.");
        }
        return null;
    }
}
