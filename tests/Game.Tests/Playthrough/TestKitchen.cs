using System.Numerics;
using Game.Tests.Cooking;
using Hearth;
using Orvane.Inputs;
using Orvane.Managers;
using TestKit;

namespace Game.Tests.Playthrough;

/// <summary>
/// A small kitchen to play through the pointer alone: one grill and one pot, two trays of three pieces (sausages for
/// the grill, tomatoes for the pot) on a strip drawn by an overlay camera, the main view and a view per station, and a
/// HUD whose buttons are bound as a designer would bind them.
/// <para>How the pieces meet: stations sit on <see cref="StationLayer"/>, which the placement input casts against from the
/// main camera. The strip lies far below the kitchen where only the overlay camera sees it; the receiver's collider
/// stands in front of the trays on <see cref="StripLayer"/>, so the engine's pointer steps reach the receiver, while
/// the selection ray, cast on <see cref="SelectionLayer"/> only, passes through it to the trays.</para>
/// </summary>
public sealed class TestKitchen
{
    public const int StationLayer = 8;
    public const int SelectionLayer = 9;
    public const int StripLayer = 10;
    public const float BlendTime = 0.5f;

    private TestKitchen(TestWorld world) => World = world;

    public TestWorld World { get; }
    public KitchenTemplates Templates { get; private set; } = null!;
    public KitchenHud Hud { get; private set; } = null!;
    public Camera MainCamera { get; private set; } = null!;
    public CameraBrain Brain { get; private set; } = null!;
    public InputController Input { get; private set; } = null!;
    public SelectionReciever Receiver { get; private set; } = null!;
    public ViewController Views { get; private set; } = null!;
    public GridController Cooking { get; private set; } = null!;
    public StarRatingController Rating { get; private set; } = null!;
    public KitchenFlow Flow { get; private set; } = null!;
    /// <summary>The events dispatched since the kitchen was built.</summary>
    public EventJournal Events { get; } = EventJournal.Open();

    // Level content is replaced on every restart, so these are looked up each time.
    public GrillPlace Grill => EngineObject.FindAnyOfType<GrillPlace>()!;
    public PotPlace Pot => EngineObject.FindAnyOfType<PotPlace>()!;
    public Selectable SausageTray => Tray("Sausage Tray");
    public Selectable TomatoTray => Tray("Tomato Tray");
    public Camera StripCamera => Receiver.selectionCam!;

    /// <summary>
    /// Builds the kitchen scene and runs its first frame: the start-up sequence has loaded the level content, the camera
    /// stands at the main view and the "Start" event is over. Play begins with a press of the play button.
    /// </summary>
    public static TestKitchen Build(TestWorld world)
    {
        var kitchen = new TestKitchen(world);
        world.Build(kitchen.BuildScene);
        world.Frames();
        return kitchen;
    }

    private void BuildScene(Scene scene)
    {
        var layers = World.World.Layers;
        layers.Define(StationLayer, "Station");
        layers.Define(SelectionLayer, Selectable.SelectionLayerName);
        layers.Define(StripLayer, "Strip");

        var cameraObject = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        MainCamera = cameraObject.AddComponent<Camera>();
        MainCamera.CullingMask = LayerMask.Everything & ~(1 << SelectionLayer) & ~(1 << StripLayer);
        Brain = cameraObject.AddComponent<CameraBrain>();
        Brain.DefaultBlendDuration = BlendTime;

        Templates = new KitchenTemplates();
        Flow = new KitchenFlow(KitchenContent.Build(Templates));
        var managers = new GameObject("Managers");
        managers.AddComponent<HapticController>();
        (Cooking, Rating, Views, Input) = TestControllers.Add(managers, Templates.Burst);
        Input._inputLayer = 1 << StationLayer;

        var receiverObject = new GameObject("Tray Receiver") { Layer = StripLayer };
        receiverObject.Transform.Position = KitchenContent.StripPosition + new Vector3(0f, 0f, 0.5f);
        receiverObject.AddComponent<BoxCollider>().Size = new Vector3(4f, 1.4f, 0.1f);
        Receiver = receiverObject.AddComponent<SelectionReciever>();
        Receiver.selectionLayer = 1 << SelectionLayer;
        Receiver.swerve = new InputSwerve { Name = "Tray Swerve" };

        Hud = new KitchenHud();
        Input.removeToggle = Hud.RemoveToggle.GameObject;
        Rating.cookButton = Hud.CookButton.GameObject;
        Views.closeButton = Hud.ExitButton.GameObject;
        BindHud();
        Flow.Bind(Hud, Input);
    }

    private void BindHud()
    {
        Hud.RemoveToggle.onClick.Add(Input, static i => i.SwitchInput(true));
        Hud.ExitButton.onClick.Add(Views, static v => v.CloseView());
        Hud.CookButton.onClick
            .Add(Cooking, static c => c.StartCooking())
            .Add(Hud.Manager, static m => m.CookDo())
            .Add(Input, static i => i.CanInputGet(false));
    }

    private static Selectable Tray(string name) =>
        EngineObject.FindAllOfType<Selectable>().Single(t => t.GameObject.Name == name);

    /// <summary>Where a point of the kitchen shows on screen through the main camera as it stands now.</summary>
    public Vector2 ScreenPoint(Vector3 world)
    {
        var p = MainCamera.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Where a tray shows on screen through the strip's camera.</summary>
    public Vector2 TrayPoint(Selectable tray)
    {
        var p = StripCamera.WorldToScreenPoint(tray.Transform.Position);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Where a point of the grill's top surface shows on screen; world x and z, since snapping is in world units.</summary>
    public Vector2 GrillPoint(float x, float z = 0f) => ScreenPoint(new Vector3(x, KitchenContent.GrillSize.Y / 2f, z));

    public static Vector2 ButtonPoint(Button button) => button.RectTransform.ScreenRect.Center;

    public HapticPattern[] Haptics => ((RecordingHaptics)World.World.Haptics).Requests;

    public int HapticCount(HapticPattern pattern) => Haptics.Count(h => h == pattern);

    /// <summary>Steps until the view switch is over and the camera has reached its view.</summary>
    public void WaitForCamera() => World.Until(() => !Views._isTransitioning && !Brain.IsBlending, what: "the camera");

    public void Press(Button button) => World.Tap(ButtonPoint(button));

    /// <summary>Presses the play button: the "Play" event switches the placement input on.</summary>
    public void Play() => Press(Hud.PlayButton);

    public void Pick(Selectable tray) => World.Tap(TrayPoint(tray));

    /// <summary>Presses at <paramref name="at"/> and holds still for <paramref name="frames"/> frames, then releases.</summary>
    public void Hold(Vector2 at, int frames) => World.Tap(at, frames);

    /// <summary>Taps a station in the overview and waits until its view is in.</summary>
    public void Focus(PlaceBase station)
    {
        World.Tap(ScreenPoint(station.Transform.Position));
        WaitForCamera();
    }
}
