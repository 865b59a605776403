using System.Numerics;
using Hearth;

namespace Hotplate.Content;

/// <summary>
/// Moves the HUD to the screen's shape. The builders place each element at its spot in the current layout and hand it
/// here; on a change of shape every element moves by the difference between its old and new spot, so one slid out
/// stays out by its slide (and one in mid-slide ends its slide at the new place), and every screen-filling panel is
/// resized and recentred, a modal one's card shown smaller where the screen is too short for it.
/// </summary>
public sealed class HudReflow : ShapeFollower
{
    private readonly List<(RectTransform Rect, Func<HudSpots, Vector2> Spot)> placed = new();
    private readonly List<RectTransform> screenPanels = new();
    private readonly List<(RectTransform Rect, Func<HudSpots, PixelRect> Area)> areas = new();
    private readonly List<Vector2> offsets = new();
    private ScreenLayout laidOut = ScreenLayout.Current;

    /// <summary>The notice's spots and scale follow the shape too.</summary>
    public SaveFailureNotice? saveNotice;

    /// <summary>The layout the HUD stands in now; the builders place by it.</summary>
    public HudSpots Spots => laidOut.Hud;

    /// <summary>Keeps <paramref name="rect"/> at <paramref name="spot"/> of the layout, plus wherever it has slid since.</summary>
    public void Place(RectTransform rect, Func<HudSpots, Vector2> spot) => placed.Add((rect, spot));

    /// <summary>Keeps <paramref name="rect"/> (pivot in the middle, anchored at the screen's corner) over <paramref name="area"/> of the layout.</summary>
    public void Cover(RectTransform rect, Func<HudSpots, PixelRect> area)
    {
        areas.Add((rect, area));
        Cover(rect, area(laidOut.Hud));
    }

    /// <summary>Keeps <paramref name="panel"/> (pivot in the middle, anchored at the screen's corner) over the whole screen.</summary>
    public void FillScreen(RectTransform panel)
    {
        screenPanels.Add(panel);
        Fit(panel, laidOut);
    }

    // Panels are fitted on every call, the first (once the whole HUD is built and its cards can be measured) included.
    protected override void Apply(ScreenLayout layout)
    {
        if (layout == laidOut)
        {
            foreach (var panel in screenPanels) Fit(panel, layout);
            return;
        }
        offsets.Clear();
        foreach (var (rect, spot) in placed) offsets.Add(Flat(rect.Transform.Position) - spot(laidOut.Hud));
        foreach (var panel in screenPanels) Fit(panel, layout);
        for (var i = 0; i < placed.Count; i++)
        {
            var transform = placed[i].Rect.Transform;
            var at = placed[i].Spot(layout.Hud) + offsets[i];
            var move = new Vector3(at - Flat(transform.Position), 0f);
            transform.Position += move;
            Tween.Shift(transform, move);
        }
        foreach (var (rect, area) in areas) Cover(rect, area(layout.Hud));
        if (saveNotice is not null) FollowNotice(saveNotice, layout.Hud);
        laidOut = layout;
    }

    /// <summary>Sets the notice's spots in <paramref name="spots"/>; it takes them itself in its next late step.</summary>
    public static void FollowNotice(SaveFailureNotice notice, HudSpots spots)
    {
        notice.inPlay = spots.SaveNoticeInPlay;
        notice.underEndScreen = spots.SaveNoticeAtEnd;
        notice.scaleAtEnd = spots.SaveNoticeAtEndScale;
    }

    private static void Cover(RectTransform rect, PixelRect area)
    {
        rect.Size = area.Size;
        rect.AnchoredPosition = area.Center;
        rect.GameObject.SetActive(area.Width > 0f && area.Height > 0f);
    }

    private static void Fit(RectTransform panel, ScreenLayout layout)
    {
        var screen = new Vector2(layout.Width, layout.Height);
        var scale = panel.GameObject.GetComponent<Modal>() is null ? 1f : CardScale(panel, screen - new Vector2(2f * layout.Hud.PanelMargin));
        panel.Transform.LocalScale = new Vector3(scale, scale, 1f);
        panel.Size = screen / scale;
        panel.AnchoredPosition = screen / 2f;
    }

    // The largest scale, up to 1, at which everything directly on the panel fits the room, measured about its middle.
    private static float CardScale(RectTransform panel, Vector2 room)
    {
        var extent = Vector2.Zero;
        foreach (var child in panel.Transform.Children)
            if (child.GameObject.GetComponent<RectTransform>() is { } rect)
            {
                var scale = child.LocalScale;
                var half = new Vector2(rect.Size.X * MathF.Abs(scale.X), rect.Size.Y * MathF.Abs(scale.Y)) / 2f;
                extent = Vector2.Max(extent, 2f * (Vector2.Abs(Flat(child.LocalPosition)) + half));
            }
        return MathF.Min(1f, MathF.Min(room.X / MathF.Max(1f, extent.X), room.Y / MathF.Max(1f, extent.Y)));
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
