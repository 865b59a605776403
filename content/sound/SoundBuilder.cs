using Hearth;
using Orvane.Scriptable;

namespace Hotplate.Content;

/// <summary>The game scene's sound: music, the cooking loops, a cue for every action, button clicks, and M to mute.</summary>
public static class SoundBuilder
{
    public static void Build(GameHud hud, GameData gameData)
    {
        SoundBank.Prepare();
        var obj = new GameObject("Sound");
        obj.AddComponent<MusicPlayer>();
        obj.AddComponent<CookingSounds>();
        var actions = obj.AddComponent<ActionSounds>();
        actions.gameData = gameData;
        obj.AddComponent<MuteKey>();
        hud.GameObject.AddComponent<ButtonClicks>();
    }
}
