using Raylib_cs;

namespace Hearth.Desktop;

/// <summary>
/// What the main camera clears to: the sky material as a vertical gradient, or its background colour. With a camera
/// it is drawn after the opaque meshes, at the far end of depth, so only the pixels nothing covers get painted.
/// </summary>
internal static class Backdrop
{
    /// <summary>Behind letterbox bars and games with no camera yet: a deep warm tone that frames the bright game.</summary>
    public static readonly RlColor Bars = new(38, 30, 44, 255);

    /// <summary>Just inside the far end of clip space, so it loses the depth test against anything drawn.</summary>
    private const float FarDepth = 0.999999f;

    /// <summary>Behind what the main camera drew; call with that camera's matrices current, they are restored after.</summary>
    public static void DrawBehind(Camera main, Material? sky, System.Numerics.Matrix4x4 projection, System.Numerics.Matrix4x4 view)
    {
        if (!ColorsBehind(main, sky, out var top, out var bottom)) return;
        PaintBehind(top, bottom);
        GlMatrices.Apply(projection, view);
    }

    /// <summary>The colours <see cref="DrawBehind"/> paints at the top and bottom of the screen; false when it paints nothing.</summary>
    public static bool ColorsBehind(Camera main, Material? sky, out RlColor top, out RlColor bottom) =>
        Colors(main.ClearFlags, sky, main, out top, out bottom);

    /// <summary>A full-screen gradient at the far end of depth, leaving identity matrices current.</summary>
    public static void PaintBehind(RlColor top, RlColor bottom)
    {
        GlMatrices.Apply(System.Numerics.Matrix4x4.Identity, System.Numerics.Matrix4x4.Identity);
        Rlgl.DisableDepthMask();
        Rlgl.Begin(DrawMode.Quads);
        Corner(top, -1, 1);
        Corner(bottom, -1, -1);
        Corner(bottom, 1, -1);
        Corner(top, 1, 1);
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
    }

    /// <summary>The whole game area, for frames without a camera.</summary>
    public static void DrawFlat(Material? sky)
    {
        if (sky is null) return;
        GlMatrices.ApplyLogical2D();
        Colors(CameraClearFlags.Sky, sky, null, out var top, out var bottom);
        Raylib.DrawRectangleGradientV(0, 0, Screen.Width, Screen.Height, top, bottom);
        Rlgl.DrawRenderBatchActive();
    }

    private static bool Colors(CameraClearFlags flags, Material? sky, Camera? camera, out RlColor top, out RlColor bottom)
    {
        if (flags == CameraClearFlags.Sky && sky is not null)
        {
            top = sky.Color.ToRaylib();
            bottom = (sky.Shader == ShaderKind.SkyGradient ? sky.SecondColor : sky.Color).ToRaylib();
            return true;
        }
        top = bottom = camera?.BackgroundColor.ToRaylib() ?? Bars;
        return camera is not null && flags != CameraClearFlags.DepthOnly;
    }

    private static void Corner(RlColor color, float x, float y)
    {
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.Vertex3f(x, y, FarDepth);
    }
}
