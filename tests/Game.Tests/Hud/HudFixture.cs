/*
 * Assembles a canvas with four HUD elements at known resting places, an event manager and a
 * haptics recorder, and hands them back as fields for tests to read. Tests compare an element's
 * later position with its Rest constant to see whether it has slid. Build needs a current world,
 * because it replaces that world's haptics and creates objects in it.
 */
using System.Numerics;
using Hearth;
using Hotplate.Content;
using Orvane.Managers;

namespace Game.Tests.Hud;

/// <summary>The HUD's sliding elements and the haptics, as a game scene carries them, with the requests recorded.</summary>
internal sealed class HudFixture
{
    public static readonly Vector3 RemoveRest = new(1180, 300, 0);
    public static readonly Vector3 ExitRest = new(1180, 1700, 0);
    /// <summary>
    /// The closed position: once open, the start button is expected 400 to the left, at x 780.
    /// </summary>
    public static readonly Vector3 StartRest = new(1180, 200, 0);
    public static readonly Vector3 StarUIRest = new(540, 2100, 0);

    public EventManager events = null!;
    public UIManager ui = null!;
    public HapticController haptics = null!;
    public RecordingHaptics played = new();

    /// <summary>Call while a scene is being built.</summary>
    public static HudFixture Build()
    {
        var f = new HudFixture();
        // Installed before the haptic controller is added, so its requests reach the recorder from
        // the start.
        World.Current.Haptics = f.played;
        f.events = GameFlow.AddEventManager(new GameObject("Managers"));
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        f.ui = canvas.AddComponent<UIManager>();
        f.ui.removeToggle = Element("RemoveToggle", canvas, RemoveRest);
        f.ui.exitButton = Element("ExitButton", canvas, ExitRest);
        f.ui.startButton = Element("StartButton", canvas, StartRest);
        f.ui.starUI = Element("StarUI", canvas, StarUIRest);
        f.haptics = new GameObject("Haptics").AddComponent<HapticController>();
        return f;
    }

    private static GameObject Element(string name, GameObject canvas, Vector3 at)
    {
        var element = new GameObject(name, canvas.Transform);
        element.AddComponent<RectTransform>();
        element.Transform.Position = at;
        return element;
    }
}
