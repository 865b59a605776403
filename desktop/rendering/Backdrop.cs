using Raylib_cs;

namespace Hearth.Desktop;

/// <summary>What the main camera clears to: the sky material as a vertical gradient, or its background colour.</summary>
internal static class Backdrop
{
    /// <summary>Behind letterbox bars and games with no camera yet: a deep warm tone that frames the bright game.</summary>
    public static readonly RlColor Bars = new(38, 30, 44, 255);

    public static void Draw(Camera? main, Material? sky)
    {
        GlMatrices.ApplyLogical2D();
        var flags = main?.ClearFlags ?? CameraClearFlags.Sky;
        if (flags == CameraClearFlags.Sky && sky is not null)
        {
            var top = sky.Color.ToRaylib();
            var horizon = (sky.Shader == ShaderKind.SkyGradient ? sky.SecondColor : sky.Color).ToRaylib();
            Raylib.DrawRectangleGradientV(0, 0, Screen.LogicalWidth, Screen.LogicalHeight, top, horizon);
        }
        else if (main is not null && flags != CameraClearFlags.DepthOnly)
        {
            Raylib.DrawRectangle(0, 0, Screen.LogicalWidth, Screen.LogicalHeight, main.BackgroundColor.ToRaylib());
        }
        Rlgl.DrawRenderBatchActive();
    }
}
