using System.Runtime.CompilerServices;

namespace Hotplate.Content;

/// <summary>
/// The shared meshes, materials and ingredient looks that every scene, the title card's first, is built from. Making
/// them takes the main thread a noticeable part of the start (meshes shaped vertex by vertex, textures painted, their
/// code compiled on first use), so start-up has a worker make them while the window opens. They are plain data that need no world; whatever
/// touches one first waits for the worker or makes it itself.
/// </summary>
public static class KitchenArt
{
    private static Task? preparing;

    /// <summary>Starts making the shared art on a worker thread; cheap to call again.</summary>
    public static void Prepare() => preparing ??= Task.Run(Make);

    private static void Make()
    {
        RuntimeHelpers.RunClassConstructor(typeof(KitchenMeshes).TypeHandle);
        RuntimeHelpers.RunClassConstructor(typeof(KitchenMaterials).TypeHandle);
        _ = Ingredients.All;
    }
}
