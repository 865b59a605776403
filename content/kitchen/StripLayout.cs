using System.Numerics;
using Hearth;

namespace Hotplate.Content;

/// <summary>
/// Where the tray strip lives: far below the kitchen, seen only by its own overlay camera, which draws it in the bottom
/// band of the screen. The level content brings the strip and the camera; the game scene's receiver collider stands in
/// front of the trays across that band, so every press there reaches the receiver first.
/// </summary>
public static class StripLayout
{
    public static readonly Vector3 Origin = new(0f, -60f, 0f);
    public const float FieldOfView = 30f;
    public const float Pitch = 28f;
    /// <summary>Top of the screen band the strip takes, in logical pixels.</summary>
    public const float BandTop = 400f;
    private const float TraysScreenY = 185f;
    /// <summary>Strip width the camera shows across the screen: a little under five trays.</summary>
    private const float VisibleWidth = 5.6f;
    private const float ReceiverInFront = 2.5f;

    public static (Vector3 Position, Quaternion Rotation) CameraPose { get; } =
        ViewFraming.Frame(Origin, new Vector3(VisibleWidth, 0f, 0f), Pitch, FieldOfView, 1f, TraysScreenY);

    /// <summary>The receiver's collider: a thin box facing the camera, covering the whole band, in front of the trays.</summary>
    public static (Vector3 Centre, Quaternion Rotation, Vector3 Size) ReceiverBox
    {
        get
        {
            var (position, rotation) = CameraPose;
            var forward = Vector3.Transform(Vector3.UnitZ, rotation);
            var up = Vector3.Transform(Vector3.UnitY, rotation);
            var depth = Vector3.Dot(Origin - position, forward) - ReceiverInFront;
            var tanHalf = MathF.Tan(FieldOfView * 0.5f * Euler.Deg2Rad);
            var halfHeight = depth * tanHalf;
            var bandTopNdc = BandTop / (Screen.LogicalHeight / 2f) - 1f;
            var centreNdc = (bandTopNdc - 1f) / 2f;
            var centre = position + forward * depth + up * (centreNdc * halfHeight);
            var width = 4f * halfHeight * Screen.LogicalWidth / Screen.LogicalHeight;
            return (centre, rotation, new Vector3(width, (bandTopNdc + 1f) * halfHeight, 0.05f));
        }
    }
}
