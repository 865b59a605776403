using System.Numerics;
using Hearth;

namespace Hotplate.Content;

/// <summary>
/// Builder steps for the HUD. Positions are anchored in the parent's rectangle; directly under the canvas, anchored at
/// its bottom left corner, they are plain logical screen pixels.
/// </summary>
public static class Ui
{
    public static readonly Vector2 ScreenCorner = Vector2.Zero;
    public static readonly Vector2 Middle = new(0.5f, 0.5f);

    public static T Element<T>(string name, Transform parent, Vector2 at, Vector2 size, Vector2? anchor = null) where T : Graphic, new()
    {
        var obj = new GameObject(name, parent);
        obj.AddComponent<RectTransform>().Place(anchor ?? Middle, Middle, at, size);
        return obj.AddComponent<T>();
    }

    /// <summary>A rectangle with nothing drawn, to group elements or to take presses.</summary>
    public static RectTransform Group(string name, Transform parent, Vector2 at, Vector2 size, Vector2? anchor = null)
    {
        var obj = new GameObject(name, parent);
        return obj.AddComponent<RectTransform>().Place(anchor ?? Middle, Middle, at, size);
    }

    public static Image Shape(string name, Transform parent, ShapeKind shape, Color color, Vector2 at, Vector2 size, Vector2? anchor = null)
    {
        var image = Element<Image>(name, parent, at, size, anchor);
        image.Shape = shape;
        image.Color = color;
        return image;
    }

    /// <summary>A rectangle over the whole screen (a panel's dimming), kept over it in either shape by the HUD's <see cref="HudReflow"/>.</summary>
    public static Image ScreenPanel(string name, Transform hudRoot, Color color)
    {
        var image = Shape(name, hudRoot, ShapeKind.Rectangle, color, Screen.Size / 2f, Screen.Size, ScreenCorner);
        hudRoot.GameObject.GetComponent<HudReflow>()!.FillScreen(image.RectTransform);
        return image;
    }

    /// <summary>A rounded bar with fully round ends.</summary>
    public static Image Pill(string name, Transform parent, Color color, Vector2 at, Vector2 size, Vector2? anchor = null)
    {
        var image = Shape(name, parent, ShapeKind.RoundedRectangle, color, at, size, anchor);
        image.CornerRadius = MathF.Min(size.X, size.Y) / 2f;
        return image;
    }

    public static TextLabel Label(string name, Transform parent, string text, float fontSize, Color color, Vector2 at, Vector2 size,
        Vector2? anchor = null)
    {
        var label = Element<TextLabel>(name, parent, at, size, anchor);
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color;
        return label;
    }

    /// <summary>A label that says <paramref name="phrase"/> in the language of the moment, again whenever the language changes.</summary>
    public static TextLabel Label(string name, Transform parent, Phrase phrase, float fontSize, Color color, Vector2 at, Vector2 size,
        Vector2? anchor = null)
    {
        var label = Label(name, parent, phrase.Text, fontSize, color, at, size, anchor);
        label.GameObject.AddComponent<TranslatedLabel>().key = phrase.Key;
        return label;
    }

    /// <summary>A round button showing one icon shape.</summary>
    public static Button IconButton(string name, Transform parent, ShapeKind icon, Color color, Vector2 at, float diameter)
    {
        var back = Shape(name, parent, ShapeKind.Circle, color, at, new Vector2(diameter), ScreenCorner);
        Shape("Icon", back.Transform, icon, Color.White, Vector2.Zero, new Vector2(diameter * 0.55f));
        return back.GameObject.AddComponent<Button>();
    }

    /// <summary>Makes <paramref name="panel"/> a modal panel, hidden until opened: while it shows nothing behind it reacts, and Enter presses <paramref name="defaultButton"/>.</summary>
    public static Modal HiddenModal(GameObject panel, Button defaultButton)
    {
        var modal = panel.AddComponent<Modal>();
        modal.defaultButton = defaultButton;
        panel.SetActive(false);
        return modal;
    }
}
