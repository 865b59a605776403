namespace Hearth;

/// <summary>The world's keyboard; without a source (headless runs) no key is ever down.</summary>
public sealed class KeyboardState
{
    public IKeySource? Source { get; set; }

    public bool IsHeld(Key key) => Source?.IsHeld(key) ?? false;

    /// <summary>Went down this frame.</summary>
    public bool WentDown(Key key) => Source?.WentDown(key) ?? false;
}
