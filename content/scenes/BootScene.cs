/*
 * Builds the opening scene from code: camera, light and sky first, then a plate of food, then the
 * title canvas. The foods are children of the plate, which carries the Turntable, so they move
 * with it. Control leaves through the title card's onDone, which calls LoadGameScene on a
 * component of the same canvas.
 */
using System.Numerics;
using Hearth;

namespace Hotplate.Content;

/// <summary>The scene the game starts in: a title card with food turning on a plate, then the game scene.</summary>
public static class BootScene
{
    public const string Name = "Boot";

    public static void Build(Scene scene)
    {
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.Transform.Position = new Vector3(0f, 2.6f, 5.6f);
        // The half turn faces the camera back along Z towards the plate at the origin.
        camera.Transform.Rotation = Euler.ToRotation(20f, 180f, 0f);
        camera.AddComponent<Camera>().FieldOfView = 40f;
        GameScene.Sun();
        RenderSettings.Skybox = Material.SkyGradient(Color.FromHex("#7CC6F2"), Color.FromHex("#FFE7C2"), "Title Sky");
        FoodOnAPlate();
        Title();
    }

    private static void FoodOnAPlate()
    {
        var plate = new GameObject("Plate");
        plate.Transform.Position = new Vector3(0f, 0.1f, 0f);
        plate.AddComponent<Turntable>();
        Parts.Solid("Dish", plate.Transform, KitchenMeshes.Plate, KitchenMaterials.Plate, Vector3.Zero, scale: new Vector3(2f, 1f, 2f));
        Parts.Solid("Rim", plate.Transform, KitchenMeshes.PlateRim, KitchenMaterials.PlateRim, new Vector3(0f, 0.04f, 0f), scale: new Vector3(2f, 1f, 2f));
        // A name's index sets its angle on the plate and both values applied to its food below.
        string[] dishes = ["patty", "sausage", "corn", "shrimp", "steak"];
        for (var i = 0; i < dishes.Length; i++)
        {
            var look = Ingredients.All[dishes[i]];
            // Five dishes stand 72 degrees apart: index 1 lands near X 0.19, Z 0.59 on the 0.62
            // circle.
            var angle = MathF.Tau * i / dishes.Length;
            var at = new Vector3(MathF.Cos(angle) * 0.62f, 0.05f + Parts.RestingHeight(look.Mesh), MathF.Sin(angle) * 0.62f);
            var food = Parts.Food(look.Name, plate.Transform, look, at);
            // The minus sign turns each food's local X axis outward from the plate's centre.
            food.Transform.LocalEulerAngles = new Vector3(0f, -angle * Euler.Rad2Deg, 0f);
            // Runs from 0.5 to 0.9 across the five, in step with the blend shape's 50 to 90.
            food.material!.SetFloat(Material.ValueProperty, 0.5f + 0.1f * i);
            food.SetBlendShapeWeight(0, 50f + 10f * i);
        }
    }

    private static void Title()
    {
        var canvas = new GameObject("Title Card");
        canvas.AddComponent<Canvas>();
        // Added before the labels because their starting positions are read from its Spots.
        var reflow = canvas.AddComponent<HudReflow>();
        var title = Ui.Label("Title", canvas.Transform, DialogText.GameName, 170f, Color.White, reflow.Spots.Title, new Vector2(1000f, 220f), Ui.ScreenCorner);
        var tagline = Ui.Pill("Tagline", canvas.Transform, Palette.HudPanel, reflow.Spots.Tagline, new Vector2(680f, 100f), Ui.ScreenCorner);
        reflow.Place(title.RectTransform, static s => s.Title);
        reflow.Place(tagline.RectTransform, static s => s.Tagline);
        Ui.Label("Label", tagline.Transform, DialogText.Tagline, 50f, Palette.HudText, Vector2.Zero, new Vector2(680f, 100f));
        var card = canvas.AddComponent<TitleCard>();
        var next = canvas.AddComponent<GoToGameScene>();
        card.onDone.Add(next, static g => g.LoadGameScene());
    }
}
