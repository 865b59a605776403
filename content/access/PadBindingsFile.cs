using Hearth;

namespace Hotplate.Content;

/// <summary>
/// The pad buttons the player bound, in settings/pad.json: each action's button by name, only those that differ from
/// the defaults. A name the game does not know, or a button it cannot bind, is skipped with one warning; a missing or
/// damaged file leaves the defaults.
/// </summary>
public static class PadBindingsFile
{
    public static string PathIn(string configPath) => Path.Combine(configPath, "settings", "pad.json");

    public static PadBindings Load(string configPath)
    {
        var bindings = PadBindings.Default();
        var path = PathIn(configPath);
        if (SettingsFile.Read(path, () => KeyBindingsJson.Default.DictionaryStringString, "pad buttons", "the default buttons are used") is not { } read)
            return bindings;
        foreach (var (action, button) in read)
        {
            if (Enum.TryParse<ControlAction>(action, out var a) && Enum.IsDefined(a) && Enum.TryParse<PadButton>(button, out var b)
                && bindings.Bind(a, b)) continue;
            Log.Warn($"The pad buttons in {path} name '{action}': '{button}', which the game cannot bind; that line is skipped.");
        }
        return bindings;
    }

    public static void Save(string configPath, PadBindings bindings)
    {
        var defaults = PadBindings.Default();
        var own = bindings.All.Where(b => defaults.For(b.action) != b.button)
            .ToDictionary(b => b.action.ToString(), b => b.button.ToString());
        SettingsFile.Write(PathIn(configPath), own, KeyBindingsJson.Default.DictionaryStringString, "pad buttons");
    }
}
