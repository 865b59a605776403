namespace Hearth;

/// <summary>What the game may change about the window it runs in; headless runs have none.</summary>
public interface IWindowControl
{
    /// <summary>Full screen (borderless over the whole monitor) or a window; the choice is remembered with the window.</summary>
    bool FullScreen { get; set; }

    /// <summary>Whether the window has the keyboard focus (another window is not in front of it taking the input).</summary>
    bool HasFocus { get; }
}
