using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Hearth;

/// <summary>
/// A small JSON file of the player's choices (settings/NAME.json in the data folder). Reading is forgiving, since a
/// setting must never keep the game from starting: a missing file is nothing and a damaged one is one warning and
/// nothing. Writing is atomic, and a failure is one warning, since play goes on without it.
/// </summary>
public static class SettingsFile
{
    /// <summary>
    /// The file's value, read through its build-time JSON contract, or null when it is missing or cannot be read; the
    /// warning names <paramref name="what"/>, the file, the fault and <paramref name="instead"/>, what the game uses in
    /// its place. The contract is asked for only when there is a file: building it loads a good part of the serializer.
    /// </summary>
    public static T? Read<T>(string path, Func<JsonTypeInfo<T>> json, string what, string instead) where T : class
    {
        if (!File.Exists(path)) return null;
        try
        {
            // Text, not bytes: an editor's byte-order mark is not damage.
            return JsonSerializer.Deserialize(BoundedFile.ReadAllText(path, BoundedFile.SettingsCap), json()) ?? throw new JsonException("the file holds null");
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Log.Warn($"The {what} in {path} could not be read ({e.Message}); {instead}.");
            return null;
        }
    }

    /// <summary>Writes <paramref name="value"/> atomically, making the folder when needed.</summary>
    public static void Write<T>(string path, T value, JsonTypeInfo<T> json, string what)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            AtomicFile.Write(path, JsonSerializer.SerializeToUtf8Bytes(value, json));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"The {what} could not be saved to {path}: {e.Message}");
        }
    }
}
