using Hearth;

namespace TestKit;

/// <summary>A keyboard driven by code: the key set in <see cref="Pressed"/> is down, and went down, until it is cleared.</summary>
public sealed class ScriptedKeys : IKeySource
{
    public Key? Pressed { get; set; }
    public bool IsHeld(Key key) => Pressed == key;
    public bool WentDown(Key key) => Pressed == key;

    /// <summary>Presses <paramref name="key"/> for one frame of <paramref name="world"/>.</summary>
    public void Tap(TestWorld world, Key key)
    {
        Pressed = key;
        world.Frames();
        Pressed = null;
        world.Frames();
    }
}
