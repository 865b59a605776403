namespace Hotplate.Content;

/// <summary>The kind of input the player used last, which the hints and captions follow.</summary>
public enum InputKind
{
    Pointer,
    Keys,
    Pad,
}
