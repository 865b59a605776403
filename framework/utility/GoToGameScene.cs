using Hearth;

/// <summary>Switches from the start scene to the game scene.</summary>
public sealed class GoToGameScene : Component
{
    /// <summary>Position of the game scene in the scene list; position 0 is the scene the application starts in.</summary>
    public const int GameSceneIndex = 1;

    /// <summary>Replaces the current scene with the game scene at the end of the frame.</summary>
    public void LoadGameScene() => World.Current.Scenes.Load(GameSceneIndex);
}
