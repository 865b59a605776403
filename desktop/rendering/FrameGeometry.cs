using Raylib_cs;

namespace Hearth.Desktop;

/// <summary>Where this frame's logical screen lies on the drawable surface (render pixels).</summary>
internal readonly struct FrameGeometry(int renderWidth, int renderHeight, ScreenShape shape)
{
    public int RenderWidth { get; } = renderWidth;
    public int RenderHeight { get; } = renderHeight;
    public Letterbox Box { get; } = Letterbox.Fit(renderWidth, renderHeight, shape);

    /// <summary>Makes the letterboxed game area the GL viewport.</summary>
    public void UseGameViewport()
    {
        Rlgl.DrawRenderBatchActive();
        var (x, y, w, h) = Box.GlRect(RenderHeight);
        Rlgl.Viewport(x, y, w, h);
    }

    /// <summary>Clips drawing to a rectangle given in logical pixels, origin top left.</summary>
    public void BeginClip(Rectangle logical)
    {
        Rlgl.DrawRenderBatchActive();
        var scale = Box.Scale;
        var x = (int)MathF.Floor(Box.X + logical.X * scale);
        var right = (int)MathF.Ceiling(Box.X + (logical.X + logical.Width) * scale);
        var top = Box.Y + logical.Y * scale;
        var bottom = Box.Y + (logical.Y + logical.Height) * scale;
        var glBottom = (int)MathF.Floor(RenderHeight - bottom);
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x, glBottom, Math.Max(0, right - x), Math.Max(0, (int)MathF.Ceiling(RenderHeight - top) - glBottom));
    }

    public void EndClip()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
    }
}
