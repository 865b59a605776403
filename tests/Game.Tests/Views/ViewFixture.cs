using System.Numerics;
using Game.Tests.Hud;
using Hearth;

namespace Game.Tests.Views;

/// <summary>A main camera with a blending brain, the HUD, the view controller and a kitchen with a main view and two station views.</summary>
internal sealed class ViewFixture
{
    public const float BlendDuration = 0.5f;

    public HudFixture hud = null!;
    public ViewController views = null!;
    public CameraBrain brain = null!;
    public KitchenViews kitchen = null!;
    public readonly List<string> journal = new();

    /// <summary>Call while a scene is being built.</summary>
    public static ViewFixture Build()
    {
        var f = new ViewFixture { hud = HudFixture.Build() };
        var cam = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        cam.AddComponent<Camera>();
        f.brain = cam.AddComponent<CameraBrain>();
        f.brain.DefaultBlendDuration = BlendDuration;
        f.views = new GameObject("Views").AddComponent<ViewController>();
        f.views.viewSelectedDo += () => f.journal.Add("viewSelected");
        f.kitchen = f.NewKitchen("Kitchen");
        return f;
    }

    /// <summary>Level content with its own views; the main view is on, the station views off.</summary>
    public KitchenViews NewKitchen(string name)
    {
        var root = new GameObject(name);
        return new KitchenViews(root, NewView($"{name}.Main", root, true), NewView($"{name}.A", root, false), NewView($"{name}.B", root, false));
    }

    private View NewView(string name, GameObject root, bool main)
    {
        var obj = new GameObject(name, root.Transform);
        obj.Transform.Position = new Vector3(journal.Count, 5, -5);
        obj.AddComponent<CameraView>();
        var view = obj.AddComponent<View>();
        view.mainView = main;
        view.DoOnSelect.Add(view, (v, off) => journal.Add($"{v.GameObject.Name}:{off}"));
        obj.SetActive(main);
        return view;
    }

    public float ExitButtonX => hud.ui.exitButton.Transform.Position.X;
}
