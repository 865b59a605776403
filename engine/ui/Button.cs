using System.Numerics;

namespace Hearth;

/// <summary>
/// A pressable UI element. It clicks when the pointer goes down inside its rectangle and comes up inside it again;
/// a press dragged out and released outside does not click. Clicking runs <see cref="onClick"/>. Presses are read
/// by the <see cref="Canvas"/> above it, which leaves the pointer to the scene as well.
/// </summary>
public sealed class Button : Component
{
    /// <summary>Run on every click, in order.</summary>
    public ResponseList onClick = new();

    [NotCopied] internal bool held;

    /// <summary>A button that is not interactable ignores presses.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Held down and with the pointer over it: the renderer shows it pressed.</summary>
    public bool IsPressed => held && Contains(World.Current.Pointer.Position);

    /// <summary>The rectangle that takes presses; one is added to the object if it has none.</summary>
    public RectTransform RectTransform => GameObject.GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();

    public bool Contains(Vector2 screenPoint) => RectTransform.Contains(screenPoint);

    /// <summary>Runs the click responses as a completed press would.</summary>
    public void Click() => onClick.Invoke();
}
