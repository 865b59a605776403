using Hearth;

namespace Hotplate.App;

/// <summary>The game's scene list with the built-in player added to the game scene.</summary>
public static class AutoplayScenes
{
    public static IReadOnlyList<SceneDefinition> With(IReadOnlyList<SceneDefinition> scenes, AutoplayRun run) =>
        scenes.Select((scene, index) => index == GoToGameScene.GameSceneIndex
            ? new SceneDefinition(scene.Name, built =>
            {
                scene.Build(built);
                new GameObject("Autoplayer").AddComponent<Autoplayer>().run = run;
            })
            : scene).ToList();
}
