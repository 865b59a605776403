using Hearth;

namespace Hotplate.Content;

/// <summary>A level's layout as a data asset, so the level content's copies share it with their template.</summary>
public sealed class LevelLayoutAsset : DataAsset
{
    public required LevelLayout Layout { get; init; }
}
