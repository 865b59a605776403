using System.Collections;
using Hearth;

namespace Hotplate.Content;

/// <summary>Shows the title for a moment, or until a tap, Esc, Enter, Space or the pad's A or B, then runs <see cref="onDone"/> once.</summary>
public sealed class TitleCard : Component
{
    public float seconds = 1.5f;
    public ResponseList onDone = new();

    protected override void Start() => StartRoutine(Show());

    private IEnumerator Show()
    {
        var until = Time.TimeSinceStartAsDouble + seconds;
        while (Time.TimeSinceStartAsDouble < until && !Skipped) yield return null;
        onDone.Invoke();
    }

    // Esc did nothing here while every other screen answers it; on a title, keys and pad buttons skip as a tap does.
    private static bool Skipped => Pointer.Down || Controls.WentDown(ControlAction.Back) || Controls.WentDown(ControlAction.Act);
}
