using System.Numerics;
using Hearth;

namespace Hotplate.Content;

/// <summary>
/// Where the tray strip lives: far below the kitchen, seen only by its own overlay camera, which draws it in the bottom
/// band of the screen (<see cref="StripFrame"/>, one per shape). The level content brings the strip and the camera; the
/// game scene's receiver collider stands in front of the trays across that band, so every press there reaches the
/// receiver first.
/// </summary>
public static class StripLayout
{
    public static readonly Vector3 Origin = new(0f, -60f, 0f);
    public const float FieldOfView = 30f;
    public const float Pitch = 28f;
    private const float ReceiverInFront = 2.5f;

    public static (Vector3 Position, Quaternion Rotation) CameraPose(StripFrame frame)
    {
        var width = Screen.WidthOf(frame.Shape);
        return ViewFraming.Frame(Origin, new Vector3(frame.VisibleWidth, 0f, 0f), Pitch, FieldOfView, frame.Shape,
            new Vector2(frame.TraysRight / 2f, frame.TraysScreenY), new Vector2(width, Screen.HeightOf(frame.Shape)));
    }

    /// <summary>
    /// The receiver's collider: a thin box facing the camera, covering the band from beyond the screen's left edge to
    /// where the trays end (beyond the right edge when they run to it), in front of the trays.
    /// </summary>
    public static (Vector3 Centre, Quaternion Rotation, Vector3 Size) ReceiverBox(StripFrame frame)
    {
        var (position, rotation) = CameraPose(frame);
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        var depth = Vector3.Dot(Origin - position, forward) - ReceiverInFront;
        var tanHalf = MathF.Tan(FieldOfView * 0.5f * Euler.Deg2Rad);
        var halfHeight = depth * tanHalf;
        var height = Screen.HeightOf(frame.Shape);
        var bandTopNdc = frame.BandTop / (height / 2f) - 1f;
        var centreNdc = (bandTopNdc - 1f) / 2f;
        var width = Screen.WidthOf(frame.Shape);
        var halfWidth = halfHeight * width / height;
        var rightNdc = frame.TraysRight >= width ? 2f : frame.TraysRight / (width / 2f) - 1f;
        const float leftNdc = -2f;
        // The strip's camera keeps its yaw, so screen right is world +x.
        var centre = position + forward * depth + up * (centreNdc * halfHeight) + Vector3.UnitX * ((leftNdc + rightNdc) / 2f * halfWidth);
        return (centre, rotation, new Vector3((rightNdc - leftNdc) * halfWidth, (bandTopNdc + 1f) * halfHeight, 0.05f));
    }
}
