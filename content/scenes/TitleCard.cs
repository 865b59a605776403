using System.Collections;
using Hearth;

namespace Hotplate.Content;

/// <summary>Shows the title for a moment, or until a tap, then runs <see cref="onDone"/> once.</summary>
public sealed class TitleCard : Component
{
    public float seconds = 1.5f;
    public ResponseList onDone = new();

    protected override void Start() => StartRoutine(Show());

    private IEnumerator Show()
    {
        var until = Time.TimeSinceStart + seconds;
        while (Time.TimeSinceStart < until && !Pointer.Down) yield return null;
        onDone.Invoke();
    }
}
