namespace Hearth;

/// <summary>An entry of the scene list: a name and the function that builds the scene's objects.</summary>
public sealed record SceneDefinition(string Name, Action<Scene> Build);
