using Hearth;

namespace Orvane.Scriptable;

/// <summary>Where level assets are found and under which name the level number is saved.</summary>
public sealed class LevelSettings : DataAsset
{
    /// <summary>Name of the level variable in the game data.</summary>
    public string levelSaveName = "Level";
    /// <summary>Number of distinct level assets.</summary>
    public int levelCount;
    private string levelFolderPath = "Levels";
    /// <summary>Whether <see cref="Managers.LevelManager.GetLevelWithIndex"/> creates level content at all.</summary>
    public bool spawnLevels;

    /// <summary>Folder of the level assets among the packaged resources; level N is at this path, "/", N.</summary>
    public string LevelFolderPath { get => levelFolderPath; init => levelFolderPath = value; }

    /// <summary>Sets <see cref="levelCount"/> to the number of level assets under <see cref="LevelFolderPath"/>; for the designer's setup.</summary>
    public void TryGetLevelCount() => levelCount = World.Current.Resources.LoadAll<Level>(levelFolderPath).Count;
}
