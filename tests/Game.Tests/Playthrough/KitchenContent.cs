/*
 * Builds the level content as a tree under one template root, so that a single load or unload
 * covers all of it. Build makes the views first, because each station stores the view that belongs
 * to it, then the grill, the pot and the tray strip. Trays and pot holders refer to the same
 * ingredient templates, which ties what a tray hands out to what the pot shows. The layers set
 * here must match the masks that TestKitchen gives its cameras and inputs.
 */
using System.Numerics;
using Hearth;

namespace Game.Tests.Playthrough;

/// <summary>
/// The level content of the test kitchen, built as one template: a grill and a pot side by side, the main view and a
/// view per station, the tray strip with two trays, and the overlay camera that draws the strip far below the kitchen.
/// Every camera and view looks towards -z, so screen right is world +x.
/// </summary>
public static class KitchenContent
{
    /// <summary>
    /// With the sizes used below, the grill spans x -3.05 to -0.55 and the pot 1.0 to 2.6, so the
    /// two colliders never overlap.
    /// </summary>
    public static readonly Vector3 GrillPosition = new(-1.8f, 0f, 0f);
    public static readonly Vector3 PotPosition = new(1.8f, 0f, 0f);
    public static readonly Vector3 GrillSize = new(2.5f, 0.15f, 2f);
    public static readonly Vector3 StripPosition = new(0f, -22.5f, 0f);
    /// <summary>
    /// The camera stands 6 units in front of the strip and 2.5 above it and looks level, so the
    /// strip shows below the middle of the screen.
    /// </summary>
    public static readonly Vector3 StripCameraPosition = new(0f, -20f, 6f);
    /// <summary>
    /// Sizes both the pieces on a tray and the tomatoes in the pot, so one full tray fits the pot
    /// exactly.
    /// </summary>
    public const int TraySlots = 3;

    public static GameObject Build(KitchenTemplates templates)
    {
        var root = GameObject.CreateTemplate("Kitchen");
        AddView(root, "Main View", new Vector3(0f, 9f, 6f), isMain: true);
        // 4.5 up and 3 forward is a slope of about 56 degrees, close to the 55 degree pitch in
        // AddView, so the station shows near the middle of its view. The main view, 9 up and 6
        // forward, looks at the point between the stations in the same way.
        var grillView = AddView(root, "Grill View", GrillPosition + new Vector3(0f, 4.5f, 3f), isMain: false);
        var potView = AddView(root, "Pot View", PotPosition + new Vector3(0f, 4.5f, 3f), isMain: false);

        // Surfaces with their top just above the ground, so every hit snaps to height 0 anyway.
        var grill = Station<GrillPlace>(root, "Grill", GrillPosition, GrillSize, Vector3.Zero, grillView);
        grill.GameObject.AddComponent<MeshRenderer>().Mesh = Primitives.Box(GrillSize);
        AddPot(root, templates, potView);
        AddStrip(root, templates);
        return root;
    }

    private static View AddView(GameObject root, string name, Vector3 position, bool isMain)
    {
        var obj = new GameObject(name, root.Transform);
        obj.Transform.Position = position;
        obj.Transform.Rotation = Euler.ToRotation(55f, 180f, 0f);
        obj.AddComponent<CameraView>();
        var view = obj.AddComponent<View>();
        view.mainView = isMain;
        // Only the main view starts active, so the level opens on the overview.
        obj.SetActive(isMain);
        return view;
    }

    /// <summary>
    /// Makes a tappable station: the box collider on the station layer is what the placement ray
    /// hits, and placeView is the view that belongs to the station.
    /// </summary>
    private static T Station<T>(GameObject root, string name, Vector3 position, Vector3 size, Vector3 center, View view)
        where T : PlaceBase, new()
    {
        var obj = new GameObject(name, root.Transform) { Layer = TestKitchen.StationLayer };
        obj.Transform.Position = position;
        var box = obj.AddComponent<BoxCollider>();
        box.Size = size;
        box.Center = center;
        var station = obj.AddComponent<T>();
        station.placeView = view;
        return station;
    }

    private static void AddPot(GameObject root, KitchenTemplates templates, View view)
    {
        // Centred half its height up, the box stands on the ground and reaches y 1.
        var pot = Station<PotPlace>(root, "Pot", PotPosition, new Vector3(1.6f, 1f, 1.6f), new Vector3(0f, 0.5f, 0f), view);
        pot.isOn = true;
        pot.waterLowPosY = 0.1f;
        pot.waterHighPosY = 0.8f;
        pot.waterLevel = Part(pot, "Water");
        pot.waterSplash = Part(pot, "Splash").AddComponent<ParticleEffect>();
        // With both flags off, the splash neither starts with the level nor repeats once played.
        pot.waterSplash.PlayOnAwake = false;
        pot.waterSplash.Looping = false;
        pot.potLid = Part(pot, "Lid");
        var boil = Part(pot, "Boil");
        boil.AddComponent<ParticleEffect>();
        boil.SetActive(false);
        pot.boilFXs = [boil];

        // The tomatoes lie in the pot from the start, switched off, one for each slot of the tray.
        // The holder is tied to its ingredient by referenceItem, so this must be the same template
        // that the tomato tray hands out.
        var holder = Part(pot, "Tomatoes").AddComponent<PotItemHolder>();
        holder.referenceItem = templates.Tomato;
        for (var i = 0; i < TraySlots; i++)
        {
            var piece = new GameObject("Tomato " + i, holder.Transform);
            KitchenTemplates.CookableMesh(piece, Color.Red, new Color(0.5f, 0.1f, 0.05f));
            piece.SetActive(false);
            holder.items.Add(piece);
        }
        pot.potItems = [holder];

        // The pot offers noodles too, but no tray of this kitchen hands them out.
        var noodles = Part(pot, "Noodles").AddComponent<PotRamenHolder>();
        noodles.referenceItem = templates.Noodles;
        noodles.ramen = Part(noodles.GameObject, "Raw");
        noodles.ramenCooked = Part(noodles.GameObject, "Cooked");
        // Both forms start hidden, so the pot looks empty of noodles.
        noodles.ramen.SetActive(false);
        noodles.ramenCooked.SetActive(false);
        pot.ramenHolder = noodles;
    }

    private static GameObject Part(Component owner, string name) => Part(owner.GameObject, name);

    private static GameObject Part(GameObject owner, string name) => new(name, owner.Transform);

    private static void AddStrip(GameObject root, KitchenTemplates templates)
    {
        var strip = new GameObject("Tray Strip", root.Transform);
        strip.Transform.Position = StripPosition;
        // The mover sits on the strip but slides this child, so the strip object itself stays in
        // place. AddTray sets no position, so both trays start at this child's origin and their
        // spacing is not decided here.
        var trays = new GameObject("Trays", strip.Transform);
        var mover = strip.AddComponent<SelectionMover>();
        mover.movingTransform = trays.Transform;
        AddTray(trays, "Sausage Tray", templates.Sausage);
        AddTray(trays, "Tomato Tray", templates.Tomato);

        var cameraObject = new GameObject("Strip Camera", root.Transform);
        cameraObject.Transform.Position = StripCameraPosition;
        cameraObject.Transform.Rotation = Euler.ToRotation(0f, 180f, 0f);
        var camera = cameraObject.AddComponent<Camera>();
        // Draws only layers 9 and 10, the two that the main camera leaves out, so nothing is drawn
        // by both cameras.
        camera.CullingMask = (1 << TestKitchen.SelectionLayer) | (1 << TestKitchen.StripLayer);
        // Keeps the colours already drawn, so the kitchen stays visible around the strip.
        camera.ClearFlags = CameraClearFlags.DepthOnly;
        cameraObject.AddComponent<OverlayCameraStacker>();
    }

    private static void AddTray(GameObject trays, string name, Item ingredient)
    {
        var obj = new GameObject(name, trays.Transform) { Layer = TestKitchen.SelectionLayer };
        // The pieces added below get no collider, so a ray at the tray meets this box. Its front
        // face is at z 0.15.
        obj.AddComponent<BoxCollider>().Size = new Vector3(1f, 1f, 0.3f);
        var tray = obj.AddComponent<Selectable>();
        tray.selectedItem = ingredient;
        tray.unselectedColor = new Color(0.8f, 0.8f, 0.8f);
        tray.selectedColor = new Color(1f, 0.85f, 0.3f);

        var plate = new GameObject(Selectable.PlateName, obj.Transform) { Layer = TestKitchen.SelectionLayer };
        tray.plate = plate.AddComponent<MeshRenderer>();
        tray.plate.Mesh = Primitives.Box(new Vector3(1f, 1f, 0.1f));
        // Starts in the unselected colour, so a tray looks right before its first pick.
        tray.plate.sharedMaterial = Material.Lit(tray.unselectedColor);
        for (var i = 0; i < TraySlots; i++)
        {
            var piece = new GameObject("Piece " + i, obj.Transform) { Layer = TestKitchen.SelectionLayer };
            // Gives local x -0.3, 0 and 0.3, with z 0.1 putting the pieces in front of the plate,
            // whose face is at 0.05.
            piece.Transform.LocalPosition = new Vector3(-0.3f + 0.3f * i, 0f, 0.1f);
            tray.items.Add(new SelectableData(false, piece));
        }
    }
}
