using System.Numerics;
using Raylib_cs;

namespace Hearth.Desktop;

/// <summary>
/// Camera matrices in the form OpenGL takes them. Each camera of a stack gets its own slice of the depth range, later
/// cameras nearer: that clears depth between them without clearing the picture, so overlays always draw on top.
/// </summary>
internal static unsafe class GlMatrices
{
    /// <summary>Perspective for the logical screen with clip z from −w to w, squeezed into slice <paramref name="slice"/> of <paramref name="slices"/>.</summary>
    public static Matrix4x4 Projection(Camera camera, int slice, int slices)
    {
        var near = MathF.Max(1e-3f, camera.NearClipPlane);
        var far = MathF.Max(near * 1.001f, camera.FarClipPlane);
        var focal = 1f / MathF.Tan(Math.Clamp(camera.FieldOfView, 1f, 179f) * 0.5f * Euler.Deg2Rad);
        var m = new Matrix4x4(
            focal / Camera.Aspect, 0, 0, 0,
            0, focal, 0, 0,
            0, 0, (far + near) / (near - far), -1,
            0, 0, 2 * far * near / (near - far), 0);
        var high = 1f - 2f * slice / slices;
        var low = 1f - 2f * (slice + 1) / slices;
        float scale = (high - low) / 2, offset = (high + low) / 2;
        m.M13 = m.M13 * scale + m.M14 * offset;
        m.M23 = m.M23 * scale + m.M24 * offset;
        m.M33 = m.M33 * scale + m.M34 * offset;
        m.M43 = m.M43 * scale + m.M44 * offset;
        return m;
    }

    /// <summary>Makes <paramref name="projection"/> and <paramref name="view"/> current for meshes and batched quads alike.</summary>
    public static void Apply(Matrix4x4 projection, Matrix4x4 view)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        // System.Numerics keeps row vectors, which in memory is exactly the column-major order GL reads.
        Rlgl.MultMatrixf((float*)&projection);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf((float*)&view);
    }

    /// <summary>Logical screen pixels with the origin at the top left, as raylib's 2D drawing expects.</summary>
    public static void ApplyLogical2D()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, Screen.Width, Screen.Height, 0, -1, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
    }
}
