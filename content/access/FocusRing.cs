using System.Numerics;
using Hearth;

namespace Hotplate.Content;

/// <summary>
/// The ring around what a key press will act on: a bright frame inside a dark one, so it reads over the pale kitchen,
/// the orange grills and the dark dimming of a panel alike. It shows only while keys or a pad are in use.
/// </summary>
public sealed class FocusRing : Component
{
    public const float Outer = 22f;
    public const float Inner = 12f;
    private const float Margin = 14f;

    public RectTransform frame = null!;
    /// <summary>Top, bottom, left and right bars of the dark frame, then of the bright one.</summary>
    public RectTransform[] bars = [];

    public bool Showing => GameObject.ActiveSelf;

    public void Show(Vector2 at, Vector2 size)
    {
        if (!GameObject.ActiveSelf) GameObject.SetActive(true);
        var outer = size + new Vector2(2f * (Margin + Outer));
        frame.Size = outer;
        frame.AnchoredPosition = at;
        Lay(0, outer, Outer);
        Lay(4, outer - new Vector2(Outer - Inner), Inner);
    }

    public void Hide()
    {
        if (GameObject.ActiveSelf) GameObject.SetActive(false);
    }

    private void Lay(int first, Vector2 size, float thickness)
    {
        var (w, h) = (size.X, size.Y);
        Set(bars[first], new Vector2(0f, (h - thickness) / 2f), new Vector2(w, thickness));
        Set(bars[first + 1], new Vector2(0f, -(h - thickness) / 2f), new Vector2(w, thickness));
        Set(bars[first + 2], new Vector2(-(w - thickness) / 2f, 0f), new Vector2(thickness, h));
        Set(bars[first + 3], new Vector2((w - thickness) / 2f, 0f), new Vector2(thickness, h));
    }

    private static void Set(RectTransform bar, Vector2 at, Vector2 size)
    {
        bar.Size = size;
        bar.AnchoredPosition = at;
    }
}
