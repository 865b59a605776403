namespace Hearth;

/// <summary>
/// Designer data (settings, event channels, level descriptions): a plain named object, made by the content,
/// shared across scenes and never copied by <see cref="EngineObject.Instantiate(GameObject, Transform?)"/>.
/// </summary>
public abstract class DataAsset : Asset
{
}
