using Hearth;

namespace Hotplate.Content;

/// <summary>
/// The keys the player bound, in settings/controls.json: each action's own key by name. A name the game does not know,
/// or a key with a meaning of its own (<see cref="KeyBindings.Fixed"/>), is skipped with one warning; a missing or
/// damaged file leaves the defaults.
/// </summary>
public static class KeyBindingsFile
{
    public static string PathIn(string configPath) => Path.Combine(configPath, "settings", "controls.json");

    public static KeyBindings Load(string configPath)
    {
        var bindings = KeyBindings.Default();
        var path = PathIn(configPath);
        if (SettingsFile.Read(path, () => KeyBindingsJson.Default.DictionaryStringString, "key bindings", "the default keys are used") is not { } read)
            return bindings;
        foreach (var (action, key) in read)
        {
            if (Enum.TryParse<ControlAction>(action, out var a) && Enum.IsDefined(a) && Enum.TryParse<Key>(key, out var k) && Enum.IsDefined(k))
            {
                if (KeyBindings.CanBind(k)) bindings.Bind(a, k);
                else Log.Warn($"The key bindings in {path} give {key} to '{action}', but {key} has a meaning of its own; that line is skipped.");
            }
            else Log.Warn($"The key bindings in {path} name '{action}': '{key}', which the game does not know; that line is skipped.");
        }
        return bindings;
    }

    public static void Save(string configPath, KeyBindings bindings)
    {
        var own = bindings.MainKeys.Where(b => KeyBindings.Default().Main(b.action) != b.key)
            .ToDictionary(b => b.action.ToString(), b => b.key.ToString());
        SettingsFile.Write(PathIn(configPath), own, KeyBindingsJson.Default.DictionaryStringString, "key bindings");
    }
}
