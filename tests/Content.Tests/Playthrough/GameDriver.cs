using System.Diagnostics;
using System.Numerics;
using Hearth;
using Hotplate.App;
using Hotplate.Content;
using Orvane.Managers;
using TestKit;

namespace Content.Tests.Playthrough;

/// <summary>
/// The real game scene over the shipped levels, played through the scripted pointer: screen points come from the
/// cameras and the HUD's rectangles, as a person's taps would land.
/// </summary>
public sealed class GameDriver
{
    public GameDriver(TestWorld world, int level = 1)
    {
        World = world;
        if (level != 1)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(SavesPath)!);
            File.WriteAllText(SavesPath, $"{{ \"Int|Level\": {level} }}");
        }
        world.World.Scenes.SetList(GameScenes.Create());
        TestWorld.EnsureMainThreadContext();
        world.World.Scenes.LoadNow(GoToGameScene.GameSceneIndex);
        world.Frames();
    }

    public TestWorld World { get; }
    public string SavesPath => Path.Combine(World.DataPath, "saves", "SAVES.json");
    public GameHud Hud => EngineObject.FindAnyOfType<GameHud>()!;
    public StarRatingController Rating => StarRatingController.Instance;
    public ViewController Views => ViewController.Instance;
    public InputController Input => InputController.Instance;
    public LevelManager Levels => LevelManager.Instance;

    public T Station<T>(int index = 0) where T : PlaceBase => EngineObject.FindAllOfType<T>()[index];

    /// <summary>Starts play, brings the first grill's view in and picks the first tray: the opening of most grill tests.</summary>
    public GrillPlace PlaceOnFirstGrill()
    {
        Start();
        var grill = Station<GrillPlace>();
        Focus(grill);
        Pick(Trays[0]);
        return grill;
    }
    public List<Selectable> Trays => EngineObject.FindAllOfType<Selectable>();

    /// <summary>
    /// Starts play and lays <paramref name="pieces"/> grill by grill, each grill from the tray of the same index, as
    /// many as fit before the next; the kitchens of levels 1 and 2 pair them so.
    /// </summary>
    public void PlaceOnGrills(int pieces)
    {
        Start();
        var grills = EngineObject.FindAllOfType<GrillPlace>();
        for (var i = 0; pieces > 0; i++)
        {
            if (i > 0)
            {
                Press(Hud.exitButton);
                WaitForCamera();
            }
            Focus(grills[i]);
            Pick(Trays[i]);
            var cells = Math.Min(pieces, grills[i].GetComponent<GameGrid>()!.cells.Count);
            DragOverCells(grills[i], cells);
            pieces -= cells;
        }
    }

    /// <summary>Waits for "tap to start", taps it, and waits for play to begin.</summary>
    public void Start()
    {
        World.Until(() => Hud.startPrompt.GameObject.ActiveSelf, what: "the start prompt");
        World.Tap(ScreenPoints.Of(Hud.startPrompt.Transform.GetChild(0)));
        World.Until(() => Input.canInputGet, what: "play");
    }

    public void Press(Button button) => World.Tap(ScreenPoints.Of(button));

    /// <summary>Taps a station in the overview and waits for its view to come in.</summary>
    public void Focus(PlaceBase station)
    {
        World.Tap(ScreenPoints.Of(station));
        WaitForCamera();
    }

    public void Pick(Selectable tray) => World.Tap(ScreenPoints.Of(tray));

    /// <summary>Presses on the first cell of a grill and drags through the next ones, a few frames on each.</summary>
    public void DragOverCells(GrillPlace grill, int cells)
    {
        var points = grill.GetComponent<GameGrid>()!.cells.Take(cells).Select(c => OnScreen(new Vector3(c.GetPos.X, 0f, c.GetPos.Y)));
        World.Drag(points.SelectMany(p => Enumerable.Repeat(p, 3)).ToArray());
    }

    public Vector2 CellOnScreen(GrillPlace grill, int cell)
    {
        var at = grill.GetComponent<GameGrid>()!.cells[cell].GetPos;
        return OnScreen(new Vector3(at.X, 0f, at.Y));
    }

    public void HoldOverCell(GrillPlace grill, int cell, int frames) => World.Tap(CellOnScreen(grill, cell), frames);

    /// <summary>Holds the pointer over the middle of a station, as dropping pieces into a pot takes.</summary>
    public void HoldOver(PlaceBase station, int frames) => World.Tap(ScreenPoints.Of(station), frames);

    public void WaitForCamera()
    {
        var brain = Camera.Main!.GetComponent<CameraBrain>()!;
        World.Until(() => !Views._isTransitioning && !brain.IsBlending, what: "the camera");
    }

    /// <summary>Presses cook and waits for the end screen.</summary>
    public void CookToTheEnd()
    {
        World.Seconds(0.2f);
        Press(Hud.cookButton);
        World.Until(() => Hud.endScreen.ActiveSelf, 600, "the end screen");
    }

    /// <summary>The level number goes up 10 ms of real time after a win, so this waits in real time as well as frames.</summary>
    public void WaitForSavedLevel(int level)
    {
        var clock = Stopwatch.StartNew();
        while (Levels.LevelIndex != level && clock.Elapsed < TimeSpan.FromSeconds(5))
        {
            Thread.Sleep(1);
            World.Frames();
        }
        Assert.Equal(level, Levels.LevelIndex);
    }

    /// <summary>Where a point of the kitchen shows through the main camera.</summary>
    public Vector2 OnScreen(Vector3 world) => ScreenPoints.OfWorld(world);

    /// <summary>Whether a tray shows on the strip, where a tap reaches it.</summary>
    public bool OnStrip(Selectable tray) => ScreenPoints.OnStrip(ScreenPoints.Of(tray));
}
