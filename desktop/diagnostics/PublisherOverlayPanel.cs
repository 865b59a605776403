using System.Numerics;
using Raylib_cs;

namespace Hearth.Desktop;

/// <summary>
/// The publisher SDK's debugging overlay, as its stand-in describes it: while it is visible and has seen calls, a small
/// panel in the bottom left corner lists them, newest last. The game hides it at start-up, so players never see it.
/// Debug drawing: it may allocate while shown.
/// </summary>
internal static class PublisherOverlayPanel
{
    private const float FontSize = 26f;
    private const float LineHeight = 32f;
    private const float Margin = 16f;
    private const float Padding = 14f;
    private const float Width = 620f;
    private static readonly RlColor Back = new(20, 20, 30, 170);
    private static readonly RlColor Title = new(255, 210, 90, 255);
    private static readonly RlColor Text = new(255, 255, 255, 235);

    public static void Draw(IPublisherDebugOverlay overlay, GameFont font)
    {
        var calls = overlay.RecentCalls;
        if (!overlay.IsVisible || calls.Count == 0) return;
        GlMatrices.ApplyLogical2D();
        var height = Padding * 2 + LineHeight * (calls.Count + 1);
        var top = Screen.Height - Margin - height;
        font.Edges.Begin();
        Raylib.DrawRectangleRounded(new Rectangle(Margin, top, Width, height), 0.08f, 6, Back);
        var x = Margin + Padding;
        var y = top + Padding;
        Raylib.DrawTextEx(font.Font, "publisher SDK", new Vector2(x, y), FontSize, 0.5f, Title);
        foreach (var call in calls)
        {
            y += LineHeight;
            Raylib.DrawTextEx(font.Font, call, new Vector2(x, y), FontSize, 0.5f, Text);
        }
        DistanceShader.End();
        Rlgl.DrawRenderBatchActive();
    }
}
