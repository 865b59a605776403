namespace Hearth;

/// <summary>Where key readings come from: the window's keyboard. "This frame" is the time since the host's last frame.</summary>
public interface IKeySource
{
    bool IsHeld(Key key);

    /// <summary>Went down since the last frame.</summary>
    bool WentDown(Key key);
}
