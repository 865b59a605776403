using Hearth;

namespace Hotplate.Content;

/// <summary>
/// The game's scene list: the boot scene first, the game scene at position 1, where the boot scene goes next. Given a
/// level file, the game scene plays that file alone.
/// </summary>
public static class GameScenes
{
    public static IReadOnlyList<SceneDefinition> Create(LevelFileSession? oneFile = null) =>
    [
        new(BootScene.Name, BootScene.Build),
        new(GameScene.Name, scene => GameScene.Build(scene, oneFile)),
    ];
}
