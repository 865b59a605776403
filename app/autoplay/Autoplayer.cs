using System.Collections;
using Hearth;
using Hotplate.Content;
using Orvane.Managers;
using Orvane.Scriptable;

namespace Hotplate.App;

/// <summary>
/// The built-in player. It plays the game scene through the pointer alone, as a person would: it taps "tap to start",
/// taps a station to bring its view in, taps a tray on the strip (sliding the strip first when the tray is off screen),
/// drags over the grill's cells or holds over the pot, presses cook and, on the end screen, next or retry. A level it
/// means to win gets every piece that fits; one it means to lose gets pieces one at a time until the cook button
/// comes in (the guided first level, where it comes in only once all is placed, it wins instead). With keys or a pad it does the same through the focus a person moves (see Autoplayer.Controls.cs). It
/// gives up, logging why, when the game does not answer in time.
/// </summary>
public sealed partial class Autoplayer : Component
{
    // A short pause after each move, so a player watching in the window can follow; headless it costs next to nothing.
    private const int PauseFrames = 20;
    private const int EndScreenFrames = 60;

    public AutoplayRun run = null!;
    private readonly ScriptedPointer pointer = new();
    private ControlHands? hands;
    private FocusNavigator focus = null!;

    protected override void Awake()
    {
        if (run.Input == AutoplayInput.Pointer) World.Current.Pointer.Source = pointer;
        else hands = new ControlHands(World.Current, run.Input);
    }

    protected override void Start()
    {
        focus = FindAnyOfType<FocusNavigator>()!;
        StartRoutine(PlayAll());
    }

    private IEnumerator PlayAll()
    {
        while (run.Played < run.Levels && run.Failure is null)
        {
            yield return PlayLevel(run.Plan.WinsAt(run.Played));
            if (run.Failure is null) run.Played++;
        }
        if (run.Failure is null) Log.Info($"Autoplay played {run.Played} levels");
        else Log.Error($"Autoplay gave up in its level {run.Played + 1}: {run.Failure}");
        Application.Quit();
    }

    private IEnumerator PlayLevel(bool win)
    {
        foreach (var step in LevelSteps(win))
        {
            yield return step;
            if (run.Failure is not null) yield break;
        }
    }

    // Each step runs to its end before the next one is made, so a step sees the game as the earlier ones left it.
    private IEnumerable<IEnumerator> LevelSteps(bool win)
    {
        var hud = FindAnyOfType<GameHud>()!;
        var levels = LevelManager.Instance;
        var gameData = levels.gameData;
        yield return Until(() => hud.startPrompt.GameObject.ActiveSelf && gameData.gameState == TemplateState.Start, "the start prompt");
        var level = levels.LevelIndex;
        // Soak runs read these to see that restarts leave nothing behind.
        Log.Info($"Autoplay starts level {level} ({levels.CurrentLevel?.Name}) with {World.Current.Scenes.Loaded.Sum(s => s.CountObjects())} objects in the scene, " +
                 $"{Environment.WorkingSet / (1024 * 1024)} MB resident");
        // The guided first level keeps COOK! away until every piece is placed, so there is no losing it.
        if (!win && TutorialController.Instance is { IsGuiding: true })
        {
            Log.Info($"Autoplay wins level {level} though the plan says lose: the guided first level cannot be lost");
            win = true;
        }
        yield return hands is null ? Tap(ScreenPoints.Of(hud.startPrompt.Transform.GetChild(0))) : Press(ControlAction.Act);
        yield return Until(() => InputController.Instance.canInputGet, "play to begin");
        yield return Frames(PauseFrames);

        foreach (var task in KitchenPlan.For(FindAllOfType<PlaceBase>(), FindAllOfType<Selectable>()))
        {
            if (!win && UIManager.Instance.isStartButtonOpen) break;
            yield return hands is null ? Focus(task.Station) : ControlFocus(task.Station);
            yield return Frames(PauseFrames);
            yield return hands is null ? Pick(task.Tray) : ControlPick(task.Tray);
            yield return Frames(PauseFrames);
            yield return (task.Station, hands) switch
            {
                (PotPlace pot, null) => FillPot(pot, task.Count, win),
                (PotPlace pot, _) => ControlFillPot(pot, task.Count, win),
                (_, null) => FillGrill(task.Spots, win),
                _ => ControlFillGrill(task.Spots, win),
            };
            yield return Frames(PauseFrames);
        }
        if (!UIManager.Instance.isStartButtonOpen) Fail("the cook button never came in");

        var rating = StarRatingController.Instance;
        Log.Info($"Autoplay cooks level {level} with {rating.ItemsPlaced} of {rating.maxItemsCount} pieces placed");
        yield return Frames(PauseFrames);
        yield return hands is null ? Tap(ScreenPoints.Of(hud.cookButton)) : Press(ControlAction.Cook);
        yield return Until(() => hud.endScreen.ActiveSelf, "the end screen", frames: 900);
        var won = gameData.gameState == TemplateState.Win;
        if (won != win) Fail($"the level ended in a {(won ? "win" : "loss")}");
        // The number stops at the 32-bit limit instead of going up.
        if (win) yield return UntilRealTime(() => levels.LevelIndex == int.CreateSaturating(level + 1L), "the level number to go up");
        // Like a person, it takes in the end screen (the accuracy fills in 0.8 s) before pressing on or stopping.
        yield return Frames(EndScreenFrames);
        if (run.Played + 1 == run.Levels) yield break;
        yield return hands is null ? Tap(ScreenPoints.Of(hud.endButton)) : ControlTap(hud.endButton);
        yield return Until(() => !hud.endScreen.ActiveSelf, "the next level");
    }
}
