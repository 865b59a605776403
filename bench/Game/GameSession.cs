using Hearth;
using Hotplate.App;
using Hotplate.Bench.Tweens;
using Hotplate.Content;
using Orvane.Managers;
using Orvane.Scriptable;

namespace Hotplate.Bench.Game;

/// <summary>
/// The real game scene headless at the fixed step on one level. With <c>autoplay</c> the app's built-in player plays it
/// through the pointer over and over: it wins each time (every piece placed), and just before it taps "next" the saved
/// level is set back, so the restart loads the same level. Without, the session taps "tap to start" itself and then
/// leaves the game alone: the kitchen in play, nothing touched. With <c>sound</c> the bank and a music piece are made
/// first, the engine's mixer is the audio device (with the heard haptic clicks on) and each frame mixes its share of
/// sound on this thread, so its bytes count too. The session's checks between frames allocate nothing.
/// </summary>
internal sealed class GameSession : IDisposable
{
    public const float Step = 1f / 60f;

    private readonly BenchWorld bench = new();
    private readonly ScriptedPointer pointer;
    private readonly LevelPin pin;
    private readonly AudioMixer? mixer;
    private readonly float[] sound = new float[2 * SoundClip.SampleRate / 60];

    public GameSession(int level, bool autoplay, bool sound = false)
    {
        Level = level;
        if (sound)
        {
            SoundBank.Get();
            MusicPieces.GetNow(0);
            mixer = new AudioMixer();
            World.Audio.Device = mixer;
            World.Audio.Change(World.Audio.Settings with { HapticClicks = true });
            HeardHaptics.Install(World);
        }
        var saves = Path.Combine(World.DataPath, "saves");
        Directory.CreateDirectory(saves);
        // A player who has met every new thing: the first-time hints (and the save each one writes) are not steady frames.
        File.WriteAllText(Path.Combine(saves, "SAVES.json"), $"{{ \"Int|Level\": {level}, \"String|{HintBoard.SaveName}\": \"{SeenEverything}\" }}");
        var scenes = GameScenes.Create();
        if (autoplay) scenes = AutoplayScenes.With(scenes, new AutoplayRun(AutoplayPlan.Parse("win", out _)!, int.MaxValue));
        else World.Pointer.Source = new ScriptedPointer();
        World.Scenes.SetList(scenes);
        World.Scenes.LoadNow(GoToGameScene.GameSceneIndex);
        // The focus navigator puts itself in front of the person's pointer when the scene is built.
        pointer = (ScriptedPointer)FocusPointer.PersonOf(World.Pointer.Source)!;
        Hud = EngineObject.FindAnyOfType<GameHud>()!;
        pin = new LevelPin(level, Hud);
        if (!autoplay) TapToStart();
    }

    public World World => bench.World;
    public int Level { get; }

    private static string SeenEverything => string.Join('|',
        new[] { KitchenNews.PotKey, KitchenNews.TwoKindsKey, KitchenNews.NoodlesKey, KitchenNews.LidKey, KitchenNews.ShelfKey }
            .Concat(Ingredients.Names.Select(n => KitchenNews.IngredientKey + n)));
    public GameHud Hud { get; }

    /// <summary>Every station is cooking: from the cook button until the timer ends the level.</summary>
    public bool IsCooking => LevelPin.IsCooking;

    /// <summary>The player let go of the end screen's button: the next frame reads the release and restarts the level.</summary>
    public bool RestartIsNext => pin.RestartIsNext;

    /// <summary>One frame, with the level pinned and the restart watch kept up to date.</summary>
    public void Frame()
    {
        World.Step(Step);
        mixer?.Mix(sound);
        pin.AfterFrame(pointer);
    }

    private void TapToStart()
    {
        FramesUntil(static s => s.Hud.startPrompt.GameObject.ActiveSelf);
        pointer.Press(Hud.startPrompt.Transform.GetChild(0).GetComponent<RectTransform>()!.ScreenRect.Center);
        Frame();
        pointer.Release();
        FramesUntil(static s => InputController.Instance.canInputGet);
    }

    /// <summary>Runs frames until <paramref name="condition"/> holds; fails after <paramref name="maxFrames"/>.</summary>
    public void FramesUntil(Func<GameSession, bool> condition, int maxFrames = 20_000)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition(this)) return;
            Frame();
        }
        throw new InvalidOperationException($"The game did not get there in {maxFrames} frames (level {LevelManager.Instance.LevelIndex}).");
    }

    public void Dispose() => bench.Dispose();
}
