/*
 * Builds the demo's 3D set from primitive meshes, in a space where y = 0 is the table top and the
 * meadow lies at -1.3. Each station is an empty object at table height with its parts as children,
 * so moving or scaling the parent takes the whole station along. Grill and Pot also register their
 * food with the DemoCooking they are given, which then drives its colour and shape each frame; it
 * must therefore exist before they are called. Tappable makes the stations and trays answer a
 * press.
 */
using System.Numerics;
using Hearth;
using P = Hotplate.App.Demo.DemoPalette;

namespace Hotplate.App.Demo;

/// <summary>The demo's picnic kitchen: a table with a grill, a pot and a cutting board, on a meadow under the sky.</summary>
internal static class DemoKitchen
{
    /// <summary>Drawn by the overlay camera only.</summary>
    public const int EffectsLayer = 5;

    public static void Surroundings()
    {
        var sun = new GameObject("Sun");
        sun.Transform.LocalEulerAngles = new Vector3(50, 30, 0);
        var light = sun.AddComponent<Light>();
        light.Color = new Color(1f, 0.96f, 0.9f);
        light.Intensity = 0.85f;
        light.AmbientColor = new Color(0.56f, 0.57f, 0.64f);
        // The sky is set through static render settings, not on an object of the scene.
        RenderSettings.Skybox = Material.SkyGradient(P.SkyTop, P.SkyHorizon);

        Build.Solid("Meadow", Primitives.Plane(120, 120), Material.Lit(P.Grass), new Vector3(0, -1.3f, 30));
        var hill = Primitives.Sphere(1, 24, 12);
        // The sphere's centre lies at ground height, so only its upper half rises as a hill; the
        // uneven scale flattens it, and both hills share one mesh.
        Build.Solid("Hill", hill, Material.Lit(P.Hill), new Vector3(-14, -1.3f, 34), scale: new Vector3(16, 5, 8));
        Build.Solid("Hill", hill, Material.Lit(P.Grass), new Vector3(12, -1.3f, 30), scale: new Vector3(14, 3.5f, 7));
        Tree(new Vector3(6.5f, -1.3f, 16));
        Tree(new Vector3(-7.5f, -1.3f, 19));
        // Only the visible disc, placed behind the hills; the lighting comes from the separate Sun
        // object above.
        var glow = new GameObject("Sun disc");
        glow.Transform.LocalPosition = new Vector3(7, 5.6f, 44);
        var disc = glow.AddComponent<SpriteRenderer>();
        disc.Shape = ShapeKind.Circle;
        disc.Size = new Vector2(3.4f);
        disc.Color = Color.FromHex("#FFF4B8");
    }

    public static void Table()
    {
        var cloth = Material.Lit(P.Cream, "Gingham");
        cloth.MainTexture = Texture.Checker(64, 16, P.ClothRed, Color.FromHex("#FFF1EC"), "Gingham");
        // 6 by 5 repeats on a 7.2 by 6.2 cloth give tiles of 1.2 by 1.24, so the checks look
        // nearly square.
        cloth.MainTextureScale = new Vector2(6, 5);
        var wood = Material.Lit(P.Wood);
        // Centred at -0.15 with a height of 0.3, which puts the top at y = 0, the level the
        // stations stand on.
        Build.Solid("Table", Primitives.RoundedBox(new Vector3(7.4f, 0.3f, 6.4f), 0.12f), wood, new Vector3(0, -0.15f, 0.6f));
        // Raised slightly, because lying exactly in the plane of the table top would make the two
        // surfaces flicker. The smaller size leaves a wooden border of 0.1.
        Build.Solid("Cloth", Primitives.Plane(7.2f, 6.2f), cloth, new Vector3(0, 0.004f, 0.6f));
        var leg = Primitives.Cylinder(0.12f, 1.2f);
        // Each leg runs from the table's underside at -0.3 down to -1.5, so it ends 0.2 below the
        // meadow and shows no gap.
        foreach (var (x, z) in new[] { (3.2f, -2.2f), (-3.2f, -2.2f), (3.2f, 3.2f), (-3.2f, 3.2f) })
            Build.Solid("Leg", leg, wood, new Vector3(x, -0.9f, z));
    }

    public static GameObject Grill(DemoCooking cooking)
    {
        var grill = Build.Empty("Grill", new Vector3(1.25f, 0, 1.3f));
        Tappable(grill, new Vector3(1.9f, 0.9f, 1.45f));
        Build.Solid("Body", Primitives.RoundedBox(new Vector3(1.9f, 0.55f, 1.45f), 0.14f), Material.Lit(P.GrillBody), new Vector3(0, 0.275f, 0), grill.Transform);
        Build.Solid("Embers", Primitives.Box(new Vector3(1.62f, 0.04f, 1.17f)), Material.Unlit(P.Ember), new Vector3(0, 0.56f, 0), grill.Transform);
        var bar = Primitives.Cylinder(0.035f, 1.3f, 8);
        var steel = Material.Lit(P.Grate);
        // Seven bars from -0.72 to 0.72 in steps of 0.24, turned about x so that their length runs
        // from front to back.
        for (var i = 0; i < 7; i++)
            Build.Solid("Grate", bar, steel, new Vector3(-0.72f + i * 0.24f, 0.62f, 0), grill.Transform, new Vector3(90, 0, 0));
        var sausage = Primitives.Capsule(0.15f, 0.85f, 16, 4);
        foreach (var z in new[] { -0.3f, 0.3f })
        {
            // Turned about z to lie across the grate bars. Each sausage gets its own cookable
            // material.
            var piece = Build.Solid("Sausage", sausage, Material.Cookable(P.SausageRaw, P.SausageDone), new Vector3(0, 0.8f, z), grill.Transform, new Vector3(0, 0, 90));
            // Build.Solid has just added the renderer, so the lookup finds one. Only renderers in
            // this list change colour as they cook.
            cooking.cooked.Add(piece.GetComponent<MeshRenderer>()!);
        }
        var smoke = Build.Empty("Smoke", new Vector3(0, 0.95f, 0), grill.Transform).AddComponent<ParticleEffect>();
        smoke.EmissionRate = 7;
        smoke.Lifetime = 2.4f;
        smoke.StartSpeed = 0.6f;
        smoke.Spread = 15;
        smoke.EmitRadius = 0.45f;
        // Negative gravity makes the smoke drift upwards; the burst of stars in DemoScene uses a
        // positive value to fall.
        smoke.Gravity = -0.12f;
        smoke.StartSize = 0.4f;
        smoke.EndSize = 1.1f;
        smoke.StartColor = new Color(1, 1, 1, 0.6f);
        // The same white with zero alpha, so a puff fades out instead of vanishing at the end of
        // its life.
        smoke.EndColor = new Color(1, 1, 1, 0);
        return grill;
    }

    public static GameObject Pot(DemoCooking cooking)
    {
        var pot = Build.Empty("Pot", new Vector3(-1.3f, 0, 1.2f));
        Tappable(pot, new Vector3(1.8f, 1f, 1.7f));
        Build.Solid("Burner", Primitives.Cylinder(0.82f, 0.1f, 24), Material.Lit(P.GrillBody), new Vector3(0, 0.05f, 0), pot.Transform);
        var enamel = Material.Lit(P.Pot);
        Build.Solid("Wall", Primitives.Tube(0.8f, 0.72f, 0.85f, 28), enamel, new Vector3(0, 0.535f, 0), pot.Transform);
        Build.Solid("Bottom", Primitives.Cylinder(0.8f, 0.08f, 28), enamel, new Vector3(0, 0.15f, 0), pot.Transform);
        var handle = Primitives.RoundedBox(new Vector3(0.3f, 0.1f, 0.22f), 0.05f);
        Build.Solid("Handle", handle, enamel, new Vector3(0.92f, 0.85f, 0), pot.Transform);
        Build.Solid("Handle", handle, enamel, new Vector3(-0.92f, 0.85f, 0), pot.Transform);
        var water = Material.Lit(P.Water, "Water");
        water.MainTexture = Build.Ripples();
        water.MainTextureScale = new Vector2(2, 2);
        // The radius of 0.73 reaches just into the wall, whose inner radius is 0.72, so no gap
        // shows. TextureScroll comes last because its Awake looks up the MeshRenderer that
        // Build.Solid adds.
        Build.Solid("Water", Primitives.Cylinder(0.73f, 0.04f, 28), water, new Vector3(0, 0.78f, 0), pot.Transform).AddComponent<TextureScroll>();

        var dough = Primitives.Sphere(0.3f, 20, 12, "Dumpling");
        // Must stay the mesh's first blend shape, because DemoCooking sets the weight of index 0.
        // That weight ends at 60 when the food is done.
        dough.AddBlendShape("Puff", p => new Vector3(p.X * 1.3f, p.Y * 1.45f + 0.08f, p.Z * 1.3f));
        var dumpling = Build.Empty("Dumpling", new Vector3(0.1f, 0.86f, -0.1f), pot.Transform);
        dumpling.Transform.LocalScale = new Vector3(1, 0.75f, 1);
        // Assembled by hand because Build.Solid adds a plain MeshRenderer, while the blend shape
        // weight is set on a skinned one.
        var skin = dumpling.AddComponent<SkinnedMeshRenderer>();
        skin.SharedMesh = dough;
        skin.sharedMaterial = Material.Cookable(P.Cream, Color.FromHex("#F5D7A1"));
        // Registered twice: this field drives the puffing, and the list below drives the colour.
        cooking.dumpling = skin;
        cooking.cooked.Add(skin);

        var bubbles = Build.Empty("Bubbles", new Vector3(0, 0.82f, 0), pot.Transform).AddComponent<ParticleEffect>();
        bubbles.EmissionRate = 12;
        bubbles.Lifetime = 0.8f;
        bubbles.StartSpeed = 0.3f;
        bubbles.Spread = 12;
        bubbles.EmitRadius = 0.55f;
        bubbles.StartSize = 0.1f;
        bubbles.EndSize = 0.2f;
        bubbles.StartColor = new Color(1, 1, 1, 0.95f);
        bubbles.EndColor = new Color(1, 1, 1, 0);
        bubbles.Shape = ShapeKind.Ring;
        return pot;
    }

    /// <summary>A row of ingredient trays along the front of the table.</summary>
    public static void Trays()
    {
        var tray = Primitives.RoundedBox(new Vector3(1.15f, 0.14f, 0.95f), 0.06f);
        var trayColors = new[] { Color.FromHex("#B8E986"), Color.FromHex("#9ED8FF"), Color.FromHex("#FFB3CB") };
        var tomato = Primitives.Sphere(0.17f, 16, 10);
        var cube = Primitives.RoundedBox(new Vector3(0.26f, 0.22f, 0.26f), 0.04f);
        var sausage = Primitives.Capsule(0.09f, 0.42f, 12, 3);
        for (var t = 0; t < 3; t++)
        {
            // The trays stand at x = 1.32, 0 and -1.32.
            var holder = Build.Empty("Tray", new Vector3(1.32f - 1.32f * t, 0, -0.95f));
            Tappable(holder, new Vector3(1.15f, 0.45f, 0.95f));
            Build.Solid("Plate", tray, Material.Lit(trayColors[t]), new Vector3(0, 0.07f, 0), holder.Transform);
            for (var i = 0; i < 4; i++)
            {
                // Spreads the four pieces over the corners: the parity of i picks the side, and i
                // < 2 picks the front pair. For example, i = 3 gives (0.26, 0, 0.2).
                var at = new Vector3(i % 2 == 0 ? -0.26f : 0.26f, 0, i < 2 ? -0.2f : 0.2f);
                // The switch is used only to create the objects, so its result is discarded. These
                // pieces are not handed to DemoCooking and keep their colour.
                _ = t switch
                {
                    0 => Build.Solid("Tomato", tomato, Material.Lit(P.Tomato), at + new Vector3(0, 0.3f, 0), holder.Transform, scale: new Vector3(1, 0.8f, 1)),
                    1 => Build.Solid("Cheese", cube, Material.Lit(P.Cheese), at + new Vector3(0, 0.26f, 0), holder.Transform, new Vector3(0, 10 * i, 0)),
                    _ => Build.Solid("Sausage", sausage, Material.Lit(P.SausageRaw), at + new Vector3(0, 0.25f, 0), holder.Transform, new Vector3(0, 0, 90)),
                };
            }
        }
    }

    /// <summary>A collider around the object's parts, resting on the table, and a bounce when it is pressed.</summary>
    private static void Tappable(GameObject obj, Vector3 size)
    {
        var box = obj.AddComponent<BoxCollider>();
        box.Size = size;
        // The object's origin is on the table top, so raising the box by half its height rests it
        // there: the grill's 0.9 gives a centre of 0.45.
        box.Center = new Vector3(0, size.Y / 2, 0);
        obj.AddComponent<TapPunch>();
    }

    private static void Tree(Vector3 at)
    {
        // The given point is the foot of the tree. The trunk ends at 1.6 and the crown starts at
        // 1.1 above it, so the overlap hides the join.
        Build.Solid("Trunk", Primitives.Cylinder(0.25f, 1.6f, 8), Material.Lit(P.Wood), at + new Vector3(0, 0.8f, 0));
        Build.Solid("Crown", Primitives.Sphere(1.3f, 12, 8), Material.Lit(P.Leaves), at + new Vector3(0, 2.4f, 0));
    }
}
