namespace Hearth;

/// <summary>
/// A shared thing that copies of objects point to rather than duplicate: meshes, materials, data assets.
/// Assets live for the whole run and are never destroyed by scene changes.
/// </summary>
public abstract class Asset : EngineObject
{
}
