using Hearth;
using Orvane.EventUtilities;

namespace Hotplate.Content;

/// <summary>
/// What the designer binds in the game scene: level content made at every "Load" and removed at "Restart"; the
/// "tap to start" prompt at "Start", whose tap begins play; input on at "Play"; the cook button, the remove toggle and
/// the exit button; and the end screen at "End", titled by the result, whose button restarts.
/// </summary>
public static class SceneBindings
{
    public static void Bind(GameFlow flow, KitchenControllers controllers, GameHud hud)
    {
        var obj = new GameObject("Scene Bindings");
        var levels = flow.Levels;
        var main = flow.Main;
        var input = controllers.Input;
        var manager = hud.GetComponent<UIManager>()!;
        var stars = hud.GetComponent<StarUIController>()!;
        var prompt = hud.startPrompt.GameObject;
        var endScreen = hud.endScreen;
        var starBar = hud.starBar;

        Listener(obj, flow.Events.Load!).ResponseGeneric!.Add(levels, static (l, v) => l.GetLevelWithIndex(v));
        // A restart from the pause menu comes mid-round, with input on and the star bar and the remove toggle in: they
        // go as cooking would take them, until the new round's play (else the kitchen took taps, and the first level's
        // hand showed, under "Tap to start").
        Listener(obj, flow.Events.Restart!).Response!
            .Add(levels, static l => l.UnloadLevelPrefab())
            .Add(endScreen, static e => e.SetActive(false))
            .Add(starBar, static b => b.SetActive(true))
            .Add(input, static i => i.CanInputGet(false))
            .Add(manager, static m => m.OpenStarUI(false))
            .Add(manager, static m => m.OpenRemove(false));
        // Once cooking starts the strip takes no picks until the next play: a tray lit up while cooking promised a
        // placement that could not come.
        var strip = controllers.Receiver;
        obj.AddComponent<OnStartEvent>().Response!.Add(prompt, static p => p.SetActive(true));
        hud.startPrompt.onClick.Add(prompt, static p => p.SetActive(false)).Add(main, static m => m.PlayGame());
        obj.AddComponent<OnPlayEvent>().Response!.Add(input, static i => i.CanInputGet(true)).Add(strip, static r => r.Enabled = true);

        hud.cookButton.onClick
            .Add(controllers.Cooking, static c => c.StartCooking())
            .Add(manager, static m => m.CookDo())
            .Add(stars, static s => s.CookStarted())
            .Add(input, static i => i.CanInputGet(false))
            .Add(strip, static r => r.Enabled = false);
        // Pressed again while removing, the toggle goes back to placing (a tray tap does too).
        hud.removeToggle.onClick.Add(input, static i => i.SwitchInput(i.inputType != InputController.InputType.Remove));
        hud.exitButton.onClick.Add(controllers.Views, static v => v.CloseView());

        var title = hud.endTitle;
        var next = hud.endButtonLabel;
        obj.AddComponent<OnWinEvent>().Response!.Add(title, static t => t.Text = EndScreenText.WellDone).Add(next, static n => n.Text = EndScreenText.Next);
        obj.AddComponent<OnLoseEvent>().Response!.Add(title, static t => t.Text = EndScreenText.SoClose).Add(next, static n => n.Text = EndScreenText.Retry);
        obj.AddComponent<OnEndEvent>().Response!.Add(input, static i => i.CanInputGet(false)).Add(endScreen, static e => e.SetActive(true));
        hud.endButton.onClick.Add(main, static m => m.RestartGame());
    }

    private static GameEventListener Listener(GameObject on, GameEvent asset)
    {
        var listener = on.AddComponent<GameEventListener>();
        listener.Event = asset;
        return listener;
    }
}
