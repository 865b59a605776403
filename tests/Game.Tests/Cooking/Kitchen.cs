using System.Numerics;
using Game.Tests.Hud;
using Game.Tests.Playthrough;
using Hearth;
using Orvane.Managers;
using TestKit;

namespace Game.Tests.Cooking;

/// <summary>
/// A small kitchen for cooking and tray tests: the managers the stations and trays talk to, the HUD fixture for the rating,
/// and builders for item templates, trays, grills and pots. Build everything inside <see cref="TestWorld.Build"/>.
/// </summary>
internal sealed class Kitchen
{
    /// <summary>
    /// Private, so that a kitchen can only be had from Build, with its managers in place.
    /// </summary>
    private Kitchen(TestWorld world) => World = world;

    public TestWorld World { get; }
    public StarRatingController Rating { get; private set; } = null!;
    public GridController Cooking { get; private set; } = null!;
    public ViewController Views { get; private set; } = null!;
    public InputController Input { get; private set; } = null!;
    public GameObject CompletedFX { get; private set; } = null!;
    public EventJournal Events { get; } = EventJournal.Open();

    /// <summary>
    /// The content callback gets the kitchen after its managers exist, and it may be left out when
    /// a test needs no trays or stations.
    /// </summary>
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

    /// <summary>
    /// Works only while the world's haptics are the recording kind; with another kind the cast
    /// throws.
    /// </summary>
    public HapticPattern[] Haptics => ((RecordingHaptics)World.World.Haptics).Requests;

    /// <summary>Copies of the completion effect now in the scene.</summary>
    public int CompletedEffects => World.World.Scenes.ActiveScene!.GetRootObjects().Count(o => o.Name == CompletedFX.Name && o.Exists());

    /// <summary>Dispatches a lifecycle event to the kitchen, as the game flow does.</summary>
    public static void Raise(EventTypeV type) => EventManager.Instance.Call(type);

    // The HUD comes from the HUD tests' fixture (its sliding elements, the haptics, a star bar with one star), the
    // controllers from the playthrough kitchen's own builder.
    private void BuildManagers()
    {
        var hud = StarBarFixture.Build(0.33f).hud;
        CompletedFX = GameObject.CreateTemplate("done burst");
        var burst = CompletedFX.AddComponent<ParticleEffect>();
        burst.Looping = false;
        burst.BurstCount = 12;
        (Cooking, Rating, Views, Input) = TestControllers.Add(new GameObject("controllers"), CompletedFX);
        Rating.cookButton = new GameObject("cook", hud.ui.Transform);
        Input.removeToggle = new GameObject("remove toggle", Input.Transform);
        var main = new GameObject("main view").AddComponent<View>();
        main.mainView = true;
        Views._mainView = main;
    }

    /// <summary>An ingredient template: a unit footprint, a cookable mesh with a cooked shape, and inactive smoke.</summary>
    public static Item ItemTemplate(string name = "patty", int smokes = 2)
    {
        // Made as a template, so it takes no part in the scene itself; stations place copies of
        // it.
        var obj = GameObject.CreateTemplate(name);
        obj.AddComponent<BoxCollider>();
        var item = obj.AddComponent<Item>();
        item.itemMesh = CookableMesh("mesh", obj.Transform);
        // The mesh sits a little above the item's origin, so mesh and item positions differ.
        item.itemMesh.Transform.LocalPosition = new Vector3(0f, 0.1f, 0f);
        for (var i = 0; i < smokes; i++)
        {
            var smoke = new GameObject("smoke " + i, obj.Transform);
            smoke.AddComponent<ParticleEffect>();
            // Smoke starts switched off, so tests can tell that cooking switched it on.
            smoke.SetActive(false);
            item.smokeFXs.Add(smoke);
        }
        item.ghostPrefab = GameObject.CreateTemplate(name + " ghost");
        return item;
    }

    private static SkinnedMeshRenderer CookableMesh(string name, Transform parent) =>
        KitchenTemplates.CookableMesh(new GameObject(name, parent), Color.Red, Color.FromHex("#8B4513"));

    /// <summary>A tray of <paramref name="slots"/> pieces of <paramref name="item"/>, built the way the content authors one.</summary>
    public Selectable Tray(Item item, int slots, string name = "tray")
    {
        // NameToLayer gives a negative number for an unknown name, so the layer is defined for the
        // first tray of a world and left alone for later ones.
        if (LayerMask.NameToLayer(Selectable.SelectionLayerName) < 0) World.World.Layers.Define(8, Selectable.SelectionLayerName);
        var tray = new GameObject(name).AddComponent<Selectable>();
        tray.selectedItem = item;
        tray.plate = new GameObject(Selectable.PlateName, tray.Transform).AddComponent<MeshRenderer>();
        tray.plate.sharedMaterial = Material.Lit(Color.White);
        tray.unselectedColor = Color.White;
        tray.selectedColor = Color.Yellow;
        for (var i = 0; i < slots; i++) new GameObject("piece " + i, tray.Transform);
        // Comes last, because the slots are gathered from the piece children made above; pieces
        // added later would not be counted.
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
        // With the low mark at 0 and the high mark at 1, the water's height reads directly as the
        // fill ratio.
        pot.waterHighPosY = 1f;
        pot.waterSplash = new GameObject("splash", pot.Transform).AddComponent<ParticleEffect>();
        // Keeps the splash silent until something plays it, whereas the boil effect below is held
        // back by an inactive object.
        pot.waterSplash.PlayOnAwake = false;
        var boil = new GameObject("boil", pot.Transform);
        boil.AddComponent<ParticleEffect>();
        boil.SetActive(false);
        pot.boilFXs.Add(boil);
        foreach (var kind in kinds)
        {
            var holder = new GameObject(kind.Name + " pieces", pot.Transform).AddComponent<PotItemHolder>();
            holder.referenceItem = kind;
            // The pieces are hidden at first, as nothing has been put into the pot.
            for (var i = 0; i < 3; i++) CookableMesh("piece " + i, holder.Transform).GameObject.SetActive(false);
            // Has to follow the loop above, since it collects the pieces that are already children
            // of the holder.
            holder.GetItems();
            pot.potItems.Add(holder);
        }
        var ramen = new GameObject("noodles", pot.Transform).AddComponent<PotRamenHolder>();
        ramen.referenceItem = noodles;
        ramen.ramen = new GameObject("raw", ramen.Transform);
        // Both the raw and the cooked noodles start hidden, so a pot begins without either.
        ramen.ramen.SetActive(false);
        ramen.ramenCooked = new GameObject("cooked", ramen.Transform);
        ramen.ramenCooked.SetActive(false);
        pot.ramenHolder = ramen;
        return pot;
    }

    /// <summary>
    /// Shared by grills and pots: a station component, a collider on the same object and a view of
    /// its own.
    /// </summary>
    private T Station<T>(string name) where T : PlaceBase, new()
    {
        var station = new GameObject(name).AddComponent<T>();
        station.GameObject.AddComponent<BoxCollider>();
        var view = new GameObject(name + " view").AddComponent<View>();
        // Hidden at first, so that a test can see Select switch it on.
        view.GameObject.SetActive(false);
        station.placeView = view;
        return station;
    }
}
