/*
 * Stores HUD paint calls as plain records and plays them back into another painter.
 * PlainRaylibLoop fills it once while the HUD is painted, then calls Replay each frame; the list
 * is not changed by replaying, so it can run any number of times.
 */
using System.Numerics;
using Hearth.Desktop;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Hotplate.Bench.Drawing;

/// <summary>The HUD's raylib calls of one frame, kept with their arguments (boxes, tints, UTF-8 lines) to make again each frame.</summary>
internal sealed class UiRecording : IUiPainter
{
    private enum Kind { Rectangle, Shape, Rounded, Text }

    /// <summary>
    /// One shape for all four kinds; fields a kind does not use keep their defaults.
    /// </summary>
    private readonly record struct Call(Kind Kind, Rectangle Box, RlColor Color, Rectangle Source = default, float Scale = 0, float Shown = 0, byte[]? Line = null, Vector2 At = default, float Size = 0);

    /// <summary>
    /// Kept in call order, because later HUD calls paint over earlier ones.
    /// </summary>
    private readonly List<Call> calls = new();

    public int Count => calls.Count;

    public void Rectangle(Rectangle box, RlColor tint) => calls.Add(new Call(Kind.Rectangle, box, tint));

    public void Shape(Rectangle source, Rectangle box, RlColor tint) => calls.Add(new Call(Kind.Shape, box, tint, source));

    public void Rounded(Rectangle box, float scale, float shownWidth, RlColor tint) =>
        calls.Add(new Call(Kind.Rounded, box, tint, Scale: scale, Shown: shownWidth));

    /// <summary>
    /// Keeps the array itself, not a copy, so later writes to it would show in the replay.
    /// </summary>
    public void Text(byte[] line, Vector2 at, float size, RlColor color) =>
        calls.Add(new Call(Kind.Text, default, color, Line: line, At: at, Size: size));

    public void Replay(IUiPainter painter)
    {
        foreach (var c in calls)
        {
            switch (c.Kind)
            {
                case Kind.Rectangle: painter.Rectangle(c.Box, c.Color); break;
                case Kind.Shape: painter.Shape(c.Source, c.Box, c.Color); break;
                case Kind.Rounded: painter.Rounded(c.Box, c.Scale, c.Shown, c.Color); break;
                case Kind.Text: painter.Text(c.Line!, c.At, c.Size, c.Color); break;
            }
        }
    }
}
