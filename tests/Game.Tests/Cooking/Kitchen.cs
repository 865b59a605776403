using System.Numerics;
using Hearth;
using Orvane.Managers;
using TestKit;

namespace Game.Tests.Cooking;

/// <summary>
/// A small kitchen for cooking and tray tests: the managers the stations and trays talk to, a bare HUD for the rating,
/// and builders for item templates, trays, grills and pots. Build everything inside <see cref="TestWorld.Build"/>.
/// </summary>
internal sealed class Kitchen
{
    private Kitchen(TestWorld world) => World = world;

    public TestWorld World { get; }
    public StarRatingController Rating { get; private set; } = null!;
    public GridController Cooking { get; private set; } = null!;
    public ViewController Views { get; private set; } = null!;
    public InputController Input { get; private set; } = null!;
    public GameObject CompletedFX { get; private set; } = null!;
    public EventJournal Events { get; } = EventJournal.Open();

    public static Kitchen Build(TestWorld world, Action<Kitchen>? content = null)
    {
        var kitchen = new Kitchen(world);
        world.Build(_ =>
        {
            kitchen.BuildManagers();
            content?.Invoke(kitchen);
        });
        return kitchen;
    }

    public HapticPattern[] Haptics => ((RecordingHaptics)World.World.Haptics).Requests;

    /// <summary>Copies of the completion effect now in the scene.</summary>
    public int CompletedEffects => World.World.Scenes.ActiveScene!.GetRootObjects().Count(o => o.Name == CompletedFX.Name && o.Exists());

    /// <summary>Dispatches a lifecycle event to the kitchen, as the game flow does.</summary>
    public static void Raise(EventTypeV type) => EventManager.Instance.Call(type);

    private void BuildManagers()
    {
        new GameObject("events").AddComponent<EventManager>();
        new GameObject("haptics").AddComponent<HapticController>();
        Cooking = new GameObject("cook control").AddComponent<GridController>();
        CompletedFX = GameObject.CreateTemplate("done burst");
        var burst = CompletedFX.AddComponent<ParticleEffect>();
        burst.Looping = false;
        burst.BurstCount = 12;
        new GameObject("particles").AddComponent<ParticleCache>().completedFX = CompletedFX;

        var hud = new GameObject("hud");
        var ui = hud.AddComponent<UIManager>();
        ui.removeToggle = new GameObject("remove", hud.Transform);
        ui.exitButton = new GameObject("exit", hud.Transform);
        ui.startButton = new GameObject("start", hud.Transform);
        ui.starUI = new GameObject("stars", hud.Transform);
        var stars = hud.AddComponent<StarUIController>();
        stars.inGameStarsPanel = ui.starUI;
        stars.filled = new GameObject("fill", ui.starUI.Transform).AddComponent<Image>();
        stars.starsParticle = new GameObject("fill end", ui.starUI.Transform);
        stars.starPoses = [0.33f];
        stars.stars = [Star("star", ui.starUI.Transform)];
        stars.endStars = [Star("end star", ui.starUI.Transform)];
        Rating = hud.AddComponent<StarRatingController>();
        Rating.cookButton = new GameObject("cook", hud.Transform);

        Input = new GameObject("input").AddComponent<InputController>();
        Input.removeToggle = new GameObject("remove toggle", Input.Transform);

        Views = new GameObject("views").AddComponent<ViewController>();
        var main = new GameObject("main view").AddComponent<View>();
        main.mainView = true;
        Views._mainView = main;
    }

    private static Transform Star(string name, Transform parent)
    {
        var star = new GameObject(name, parent).Transform;
        new GameObject("unlit", star);
        new GameObject("lit", star).SetActive(false);
        return star;
    }

    /// <summary>An ingredient template: a unit footprint, a cookable mesh with a cooked shape, and inactive smoke.</summary>
    public static Item ItemTemplate(string name = "patty", int smokes = 2)
    {
        var obj = GameObject.CreateTemplate(name);
        obj.AddComponent<BoxCollider>();
        var item = obj.AddComponent<Item>();
        item.itemMesh = CookableMesh("mesh", obj.Transform);
        item.itemMesh.Transform.LocalPosition = new Vector3(0f, 0.1f, 0f);
        for (var i = 0; i < smokes; i++)
        {
            var smoke = new GameObject("smoke " + i, obj.Transform);
            smoke.AddComponent<ParticleEffect>();
            smoke.SetActive(false);
            item.smokeFXs.Add(smoke);
        }
        item.ghostPrefab = GameObject.CreateTemplate(name + " ghost");
        return item;
    }

    public static SkinnedMeshRenderer CookableMesh(string name, Transform parent)
    {
        var mesh = Primitives.Box(Vector3.One);
        mesh.AddBlendShape("cooked", v => v * 0.8f);
        var renderer = new GameObject(name, parent).AddComponent<SkinnedMeshRenderer>();
        renderer.SharedMesh = mesh;
        renderer.sharedMaterial = Material.Cookable(Color.Red, Color.FromHex("#8B4513"));
        return renderer;
    }

    /// <summary>A tray of <paramref name="slots"/> pieces of <paramref name="item"/>, built the way the content authors one.</summary>
    public Selectable Tray(Item item, int slots, string name = "tray")
    {
        if (LayerMask.NameToLayer(Selectable.SelectionLayerName) < 0) World.World.Layers.Define(8, Selectable.SelectionLayerName);
        var tray = new GameObject(name).AddComponent<Selectable>();
        tray.selectedItem = item;
        tray.plate = new GameObject(Selectable.PlateName, tray.Transform).AddComponent<MeshRenderer>();
        tray.plate.sharedMaterial = Material.Lit(Color.White);
        tray.unselectedColor = Color.White;
        tray.selectedColor = Color.Yellow;
        for (var i = 0; i < slots; i++) new GameObject("piece " + i, tray.Transform);
        tray.GetSelectables();
        return tray;
    }

    public GrillPlace Grill(string name = "grill") => Station<GrillPlace>(name);

    /// <summary>A pot that takes <paramref name="kinds"/>, three pieces each, plus noodles; water from 0 to 1.</summary>
    public PotPlace Pot(bool isOn, Item noodles, params Item[] kinds)
    {
        var pot = Station<PotPlace>("pot");
        pot.isOn = isOn;
        pot.potLid = new GameObject("lid", pot.Transform);
        pot.waterLevel = new GameObject("water", pot.Transform);
        pot.waterLowPosY = 0f;
        pot.waterHighPosY = 1f;
        pot.waterSplash = new GameObject("splash", pot.Transform).AddComponent<ParticleEffect>();
        pot.waterSplash.PlayOnAwake = false;
        var boil = new GameObject("boil", pot.Transform);
        boil.AddComponent<ParticleEffect>();
        boil.SetActive(false);
        pot.boilFXs.Add(boil);
        foreach (var kind in kinds)
        {
            var holder = new GameObject(kind.Name + " pieces", pot.Transform).AddComponent<PotItemHolder>();
            holder.referenceItem = kind;
            for (var i = 0; i < 3; i++) CookableMesh("piece " + i, holder.Transform).GameObject.SetActive(false);
            holder.GetItems();
            pot.potItems.Add(holder);
        }
        var ramen = new GameObject("noodles", pot.Transform).AddComponent<PotRamenHolder>();
        ramen.referenceItem = noodles;
        ramen.ramen = new GameObject("raw", ramen.Transform);
        ramen.ramen.SetActive(false);
        ramen.ramenCooked = new GameObject("cooked", ramen.Transform);
        ramen.ramenCooked.SetActive(false);
        pot.ramenHolder = ramen;
        return pot;
    }

    private T Station<T>(string name) where T : PlaceBase, new()
    {
        var station = new GameObject(name).AddComponent<T>();
        station.GameObject.AddComponent<BoxCollider>();
        var view = new GameObject(name + " view").AddComponent<View>();
        view.GameObject.SetActive(false);
        station.placeView = view;
        return station;
    }
}
