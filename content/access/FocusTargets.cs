using System.Numerics;
using Hearth;

namespace Hotplate.Content;

/// <summary>
/// What the focus can reach now, as the player sees the screen: the buttons of the panel on top while one shows (never
/// what it hides); the "tap to start" prompt while it shows; else the HUD's buttons on screen, and the stations of the
/// kitchen view, or in a station view that station (a grill's cells, a pot) and the trays on the strip.
/// </summary>
public sealed class FocusTargets
{
    private static readonly Vector2 StationRing = new(300f);
    private static readonly Vector2 TrayRing = new(210f, 230f);
    private static readonly Vector2 CellRing = new(120f);
    private readonly List<Button> buttons = new();
    private readonly GameHud hud;

    public FocusTargets(GameHud hud) => this.hud = hud;

    public List<FocusTarget> All { get; } = new();

    /// <summary>The target the focus takes when it has none: a panel's own button, else the one nearest the screen's middle.</summary>
    public object? Preferred { get; private set; }

    public void Collect()
    {
        All.Clear();
        Preferred = null;
        if (World.Current.Modals.Top is { } top)
        {
            AddButtons(top.GameObject);
            Preferred = top.defaultButton is { } button && button.IsActiveAndEnabled ? button : null;
            return;
        }
        if (hud.startPrompt.GameObject.ActiveSelf)
        {
            All.Add(new FocusTarget(hud.startPrompt, ScreenPoints.Of(hud.startPrompt.Transform.GetChild(0)), hud.startPrompt.Transform.GetChild(0).GetComponent<RectTransform>()!.ScreenRect.Size, false));
            return;
        }
        AddButtons(hud.GameObject);
        if (ViewController.Instance is not { } views) return;
        if (!views.Focused) AddStations();
        else AddStationView();
    }

    private void AddButtons(GameObject under)
    {
        buttons.Clear();
        under.GetComponentsInChildren(false, buttons);
        var screen = new PixelRect(0f, 0f, Screen.Width, Screen.Height);
        foreach (var button in buttons)
        {
            if (!button.Interactable || !button.IsActiveAndEnabled || button == hud.startPrompt) continue;
            var rect = button.RectTransform.ScreenRect;
            if (!screen.Contains(rect.Center) || !World.Current.Modals.Admits(button)) continue;
            All.Add(new FocusTarget(button, rect.Center, rect.Size, false));
        }
    }

    private void AddStations()
    {
        foreach (var station in EngineObject.FindAllOfType<PlaceBase>())
            if (station.IsActiveAndEnabled && OnScreen(ScreenPoints.Of(station)))
                All.Add(new FocusTarget(station, ScreenPoints.Of(station), StationRing, false));
    }

    private void AddStationView()
    {
        var station = EngineObject.FindAllOfType<PlaceBase>().FirstOrDefault(s => s.isSelected && s.IsActiveAndEnabled);
        if (station is GrillPlace && station.GetComponent<GameGrid>() is { } grid)
            foreach (var cell in grid.cells)
            {
                var at = cell.GetPos;
                All.Add(new FocusTarget(cell, ScreenPoints.OfWorld(new Vector3(at.X, 0f, at.Y)), CellRing, true));
            }
        else if (station is PotPlace) All.Add(new FocusTarget(station, ScreenPoints.Of(station), StationRing, true));
        foreach (var tray in Trays())
            if (ScreenPoints.OnStrip(ScreenPoints.Of(tray))) All.Add(new FocusTarget(tray, ScreenPoints.Of(tray), TrayRing, false));
    }

    /// <summary>The level's trays in their order along the strip, left to right.</summary>
    public static List<Selectable> Trays() =>
        EngineObject.FindAllOfType<Selectable>().Where(t => t.IsActiveAndEnabled).OrderBy(t => ScreenPoints.Of(t).X).ToList();

    public FocusTarget? Find(object? owner)
    {
        foreach (var target in All)
            if (ReferenceEquals(target.Owner, owner)) return target;
        return null;
    }

    private static bool OnScreen(Vector2 p) => p.X >= 0 && p.Y >= 0 && p.X <= Screen.Width && p.Y <= Screen.Height;
}
