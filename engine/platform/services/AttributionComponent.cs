namespace Hearth;

/// <summary>
/// The attribution service's presence in the scene: the game puts it on an object named <see cref="ServiceNames.Attribution"/>
/// before starting the service. The local stand-in needs nothing of it.
/// </summary>
public sealed class AttributionComponent : Component
{
}
