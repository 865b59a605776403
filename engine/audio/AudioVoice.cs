namespace Hearth;

/// <summary>
/// A handle on a looping voice. A handle whose voice has stopped is stale and every call on it does nothing, so
/// holders need not track when a fade-out ends. <c>default</c> is the handle of no voice.
/// </summary>
public readonly record struct AudioVoice(int Slot, int Generation)
{
    public bool IsNone => Generation == 0;
}
