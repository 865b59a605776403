/*
 * Draws in two passes: world-space outlines through the main camera's matrices, then a stats panel
 * in logical 2D coordinates. Without a main camera the first pass is skipped and the panel still
 * appears. Colliders come from the frame's draw list, while the editor hooks' shapes are gathered
 * from the scenes on each visible draw. Each pass ends by flushing raylib's batch, because queued
 * vertices are drawn with the matrices set at the flush, not when they were queued.
 */
using System.Numerics;
using Raylib_cs;

namespace Hearth.Desktop;

/// <summary>
/// F3's overlay over the main camera's picture: colliders, what components draw in their editor hook (grid cells,
/// bounds) and the frame times. Debug drawing, so it uses raylib's line shapes and may allocate while shown.
/// </summary>
internal sealed class DebugOverlay
{
    private static readonly RlColor ColliderColor = new(80, 255, 120, 255);
    private readonly EditorCanvas canvas = new();
    private string stats = "";
    /// <summary>
    /// Far enough below zero that the first visible draw builds the text, even at frame 0.
    /// </summary>
    private int statsFrame = -1000;

    public bool Visible { get; set; }

    public void Draw(World world, DrawList list, Camera? main, FrameTimes times, GameFont font, int frame)
    {
        if (!Visible) return;
        if (main is not null)
        {
            GlMatrices.Apply(GlMatrices.Projection(main, 0, 1), main.ViewMatrix);
            Rlgl.DisableDepthTest();
            foreach (var collider in list.Colliders) DrawCollider(collider);
            canvas.Gather(world.Scenes);
            foreach (var shape in canvas.Shapes) DrawShape(shape);
            Rlgl.DrawRenderBatchActive();
        }
        GlMatrices.ApplyLogical2D();
        // Text built at frame 100 stands until frame 130, so the counts can lag behind the scene.
        if (frame - statsFrame >= 30)
        {
            statsFrame = frame;
            stats = $"frame {times.FrameMs:0.0} ms   simulate {times.SimulateMs:0.00} ms   draw {times.DrawMs:0.00} ms\n" +
                    $"{list.Renderers.Count} meshes   {list.Sprites.Count} sprites   {list.Effects.Count} effects   {list.Colliders.Count} colliders";
        }
        font.Edges.Begin();
        Raylib.DrawRectangleRounded(new Rectangle(16, 16, 1048, 112), 0.3f, 8, new RlColor(0, 0, 0, 150));
        Raylib.DrawTextEx(font.Font, stats, new Vector2(36, 32), 34, 0.5f, new RlColor(255, 255, 255, 255));
        DistanceShader.End();
        Rlgl.DrawRenderBatchActive();
    }

    private static void DrawCollider(Collider collider)
    {
        var t = collider.Transform;
        switch (collider)
        {
            case BoxCollider box:
                Span<Vector3> corners = stackalloc Vector3[8];
                for (var i = 0; i < 8; i++)
                {
                    // The bits of i pick the side on X, Y and Z: i = 5 gives (+0.5, -0.5, +0.5).
                    var sign = new Vector3((i & 1) == 0 ? -0.5f : 0.5f, (i & 2) == 0 ? -0.5f : 0.5f, (i & 4) == 0 ? -0.5f : 0.5f);
                    corners[i] = t.TransformPoint(box.Center + box.Size * sign);
                }
                // Corners one bit apart share an edge; starting only from the clear bit draws each
                // of the 12 edges once, such as 1 to 3 and 1 to 5.
                for (var i = 0; i < 8; i++)
                    for (var bit = 1; bit < 8; bit <<= 1)
                        if ((i & bit) == 0) Raylib.DrawLine3D(corners[i], corners[i | bit], ColliderColor);
                break;
            case SphereCollider sphere:
                // The largest axis scale sets the radius, sign ignored: 0.5 under scale (1, -3, 2)
                // draws as 1.5.
                var scale = Vector3.Abs(t.LossyScale);
                Raylib.DrawSphereWires(t.TransformPoint(sphere.Center), sphere.Radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)), 6, 10, ColliderColor);
                break;
        }
    }

    private static void DrawShape(EditorCanvas.Shape shape)
    {
        var color = shape.Color.ToRaylib();
        // B depends on the kind: a cube's size, a sphere's radius in X, or a line's end point.
        switch (shape.Kind)
        {
            case EditorShapeKind.WireCube: Raylib.DrawCubeWires(shape.A, shape.B.X, shape.B.Y, shape.B.Z, color); break;
            case EditorShapeKind.WireSphere: Raylib.DrawSphereWires(shape.A, shape.B.X, 6, 10, color); break;
            case EditorShapeKind.Line: Raylib.DrawLine3D(shape.A, shape.B, color); break;
        }
    }
}
