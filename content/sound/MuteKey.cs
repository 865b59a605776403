using Hearth;

namespace Hotplate.Content;

/// <summary>M mutes and unmutes everything, anywhere in the game; the choice is remembered.</summary>
public sealed class MuteKey : Component
{
    protected override void Update()
    {
        if (Keyboard.WentDown(Key.M) && !Controls.Capturing) World.Current.Audio.ToggleMute();
    }
}
