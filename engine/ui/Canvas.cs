using System.Numerics;

namespace Hearth;

/// <summary>
/// The root of a screen-space UI. Its rectangle is the logical screen (<see cref="Screen"/>, origin bottom left), and
/// with the canvas object left at the origin unscaled, every element's world position is in logical pixels.
/// Elements are drawn in scene order below the canvas (later ones on top).
/// <para>In its per-frame step the canvas reads the pointer for its buttons: the topmost button under a press holds
/// it, and clicks if the release comes inside it. It consumes nothing, so the scene sees every press too. While a
/// <see cref="Modal"/> panel shows, only the buttons inside the top panel take presses.</para>
/// </summary>
public sealed class Canvas : Component
{
    [NotCopied] private readonly List<Button> buttons = new();
    [NotCopied] private Button? pressed;

    /// <summary>Raised after a button below this canvas clicked through the pointer, for feedback such as a click sound.</summary>
    public event Action<Button>? Clicked;

    /// <summary>Raised when the pointer goes down on a button below this canvas, for feedback such as a press sound.</summary>
    public event Action<Button>? Pressed;

    /// <summary>The canvas's own rectangle: the logical screen, pivot bottom left. Set up on first use, so elements can be laid out while the scene is still being built.</summary>
    public RectTransform RectTransform
    {
        get
        {
            var rect = GameObject.GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();
            rect.Size = new Vector2(Screen.Width, Screen.Height);
            rect.Pivot = Vector2.Zero;
            return rect;
        }
    }

    protected internal override void Awake() => _ = RectTransform;

    /// <summary>Fills <paramref name="into"/> (cleared first) with the enabled graphics on active objects below the canvas, in drawing order.</summary>
    public void CollectGraphics(List<Graphic> into)
    {
        into.Clear();
        Collect(GameObject, into);
    }

    /// <summary>
    /// The topmost interactable button on an active object whose rectangle holds <paramref name="screenPoint"/>; while a
    /// modal panel shows, the topmost such button inside it. None for a point off the logical screen (a window's
    /// letterbox bars), where the buttons that slid out rest.
    /// </summary>
    public Button? ButtonAt(Vector2 screenPoint)
    {
        if (!RectTransform.Contains(screenPoint)) return null;
        buttons.Clear();
        Collect(GameObject, buttons);
        var modals = World.Current.Modals;
        for (var i = buttons.Count - 1; i >= 0; i--)
            if (buttons[i].Interactable && buttons[i].Contains(screenPoint) && modals.Admits(buttons[i])) return buttons[i];
        return null;
    }

    protected internal override void Update()
    {
        var pointer = World.Current.Pointer;
        if (pointer.Down)
        {
            pressed = ButtonAt(pointer.Position);
            if (pressed is not null)
            {
                pressed.held = true;
                Pressed?.Invoke(pressed);
            }
        }
        else if (pointer.Up && pressed is not null)
        {
            var button = pressed;
            pressed = null;
            button.held = false;
            if (!button.IsActiveAndEnabled || !button.Interactable || !button.Contains(pointer.Position) || !World.Current.Modals.Admits(button)) return;
            button.Click();
            Clicked?.Invoke(button);
        }
    }

    protected internal override void OnDisable()
    {
        if (pressed is not null) pressed.held = false;
        pressed = null;
    }

    private static void Collect<T>(GameObject obj, List<T> into) where T : Component
    {
        if (!obj.ActiveSelf) return;
        var components = obj.components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is T t && t.Enabled) into.Add(t);
        var children = obj.Transform.children;
        for (var i = 0; i < children.Count; i++) Collect(children[i].GameObject, into);
    }
}
