using System.Numerics;
using Hearth;
using Orvane.Scriptable;

namespace Hotplate.Content;

/// <summary>
/// Poses a level's views for the screen's shape: the main view over the whole kitchen and one view per station, each
/// station's framed clear of the HUD (see <see cref="ViewFraming.FrameClearOfTopBar"/>). The camera brain follows the
/// view it is on, so a change of shape reframes what the player sees at once.
/// </summary>
public sealed class KitchenFraming : ShapeFollower
{
    public const float FieldOfView = 45f;
    private const float StationPitch = 58f;

    public LevelLayoutAsset plan = null!;
    /// <summary>The main view, then one view per station in the level file's order.</summary>
    public View[] views = [];

    protected override void Apply(ScreenLayout screen)
    {
        var layout = plan.Layout;
        Pose(views[0], MainPose(layout, screen.Kitchen));
        for (var i = 0; i < layout.Stations.Count; i++) Pose(views[i + 1], StationPose(layout, i, screen.Kitchen));
    }

    private static void Pose(View view, (Vector3 Position, Quaternion Rotation) pose)
    {
        view.Transform.Position = pose.Position;
        view.Transform.Rotation = pose.Rotation;
    }

    public static (Vector3 Position, Quaternion Rotation) MainPose(LevelLayout layout, KitchenFrame frame)
    {
        var bounds = StationFootprint.Around(layout.Stations);
        var focus = new Vector3(bounds.Centre.X, -0.2f, bounds.Centre.Y);
        var size = new Vector3(bounds.Size.X + 1.6f, 1.2f, bounds.Size.Y + 1f);
        return ViewFraming.Frame(focus, size, frame.MainPitch, FieldOfView, frame.MainWidthShare, frame);
    }

    public static (Vector3 Position, Quaternion Rotation) StationPose(LevelLayout layout, int index, KitchenFrame frame)
    {
        var station = layout.Stations[index];
        var others = layout.Stations.Where(o => o != station).Select(Box).ToList();
        return station.Kind == StationKind.Grill
            ? ViewFraming.FrameClearOfTopBar(GrillBuilder.Centre(station), GrillBuilder.Footprint(station) + new Vector3(1f, 0.3f, 0.8f), StationPitch,
                FieldOfView, frame.GrillWidthShare, frame, Box(station), others)
            : ViewFraming.FrameClearOfTopBar(PotBuilder.Centre(station) + new Vector3(0f, 0.7f, 0f), PotBuilder.Size + new Vector3(1f, 0f, 0.6f),
                StationPitch, FieldOfView, frame.PotWidthShare, frame, Box(station), others);
    }

    /// <summary>What a station shows of itself: its footprint on the floor, as tall as it stands.</summary>
    private static (Vector3 Centre, Vector3 Size) Box(StationLayout s) => s.Kind == StationKind.Grill
        ? (GrillBuilder.Centre(s) + new Vector3(0f, KitchenRoom.CounterTop / 2f, 0f), GrillBuilder.Footprint(s) + new Vector3(0f, -KitchenRoom.CounterTop, 0f))
        : (PotBuilder.Centre(s) + new Vector3(0f, PotBuilder.DrawnSize.Y / 2f, 0f), PotBuilder.DrawnSize);
}
