using System.Numerics;
using Hearth;

namespace Hotplate.Content;

/// <summary>
/// The game scene: the main camera and its brain, the light, the game flow and the controllers, the HUD and the scene
/// bindings, the keys' and pads' focus, the Esc key and the pause key. The kitchen itself is level content, made from the level files when a level loads; or,
/// for a designer trying one level file, from that file alone, every level, with nothing taught.
/// </summary>
public static class GameScene
{
    public const string Name = "Game";
    /// <summary>Seconds the camera takes to move between views; placement waits for it.</summary>
    public const float BlendSeconds = 0.6f;

    public static void Build(Scene scene, LevelFileSession? oneFile)
    {
        var world = World.Current;
        KitchenLayers.Define(world.Layers);
        var prefabs = new KitchenPrefabs();

        var camera = MainCamera();
        Sun();
        var flow = new GameFlow(oneFile is null ? ShippedLevels(world.Resources, prefabs) : OneLevel(world.Resources, oneFile, prefabs));
        var controllers = new KitchenControllers(prefabs);
        var hud = HudBuilder.Build(oneFile is null ? null : Path.GetFileName(oneFile.Path));
        controllers.Input.removeToggle = hud.removeToggle.GameObject;
        controllers.Rating.cookButton = hud.cookButton.GameObject;
        controllers.Views.closeButton = hud.exitButton.GameObject;
        SceneBindings.Bind(flow, controllers, hud);
        var keys = new GameObject("Keys");
        hud.focus = FocusNavigatorBuilder.Build(keys, hud);
        var escape = keys.AddComponent<EscapeKey>();
        (escape.quitDialog, escape.pauseMenu, escape.focus) = (hud.quitDialog, hud.pauseMenu, hud.focus);
        var pause = keys.AddComponent<PauseTrigger>();
        (pause.menu, pause.endScreen) = (hud.pauseMenu, hud.endScreen);
        keys.AddComponent<ModalInputGuard>().input = controllers.Input;
        hud.endScreen.GetComponent<Modal>()!.onCancel.Add(hud.quitDialog, static d => d.Open());
        CoinCounterBuilder.Build(hud, flow.GameData);
        hud.saveNotice.gameData = flow.GameData;
        if (oneFile is null)
        {
            TutorialHandsBuilder.Build(hud);
            ShopPanelBuilder.Build(hud, flow.GameData);
        }
        else LevelFileBannerBuilder.Build(hud, oneFile);
        HintBoardBuilder.Build(hud, flow.GameData);
        EndScreenFeedbackBuilder.Build(hud);
        ControlHintsBuilder.Build(hud);
        WinConfetti.Build(camera);
        ServicesBuilder.Build();
        SoundBuilder.Build(hud, flow.GameData);
    }

    // The files up to the highest number, and past it a kitchen made for each number.
    private static int ShippedLevels(ResourceLibrary resources, KitchenPrefabs prefabs)
    {
        LevelLoader.Register(resources, prefabs);
        LevelLoader.CountLevels(resources);
        return LevelLoader.EveryNumber;
    }

    // The file's kitchen stands at level 1, the only level, so every number plays it.
    private static int OneLevel(ResourceLibrary resources, LevelFileSession oneFile, KitchenPrefabs prefabs)
    {
        var name = Path.GetFileNameWithoutExtension(oneFile.Path);
        resources.Add(LevelLoader.Folder + "/1", LevelLoader.Build(oneFile.Layout, name, oneFile.Path, prefabs));
        return 1;
    }

    private static Camera MainCamera()
    {
        var obj = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        var camera = obj.AddComponent<Camera>();
        camera.FieldOfView = LevelBuilder.FieldOfView;
        camera.CullingMask = KitchenLayers.MainCameraMask;
        obj.AddComponent<CameraBrain>().DefaultBlendDuration = BlendSeconds;
        return camera;
    }

    /// <summary>Soft warm light from above the player's right shoulder.</summary>
    public static void Sun()
    {
        var sun = new GameObject("Sun");
        sun.Transform.Rotation = Euler.ToRotation(new Vector3(55f, 205f, 0f));
        var light = sun.AddComponent<Light>();
        light.Color = new Color(1f, 0.96f, 0.9f);
        light.Intensity = 0.62f;
        light.AmbientColor = new Color(0.5f, 0.5f, 0.56f);
    }
}
