namespace Hotplate.App;

/// <summary>How the built-in player plays: with the pointer, with the keys, or with a gamepad.</summary>
public enum AutoplayInput
{
    Pointer,
    Keys,
    Pad,
}
