/*
 * Runs collider pointer steps in each Simulate, between Pointer.Read and Starts.Run, on one runner
 * kept per world.
 */
namespace Hearth;

public sealed partial class World
{
    private readonly ColliderPointerSteps colliderPointerSteps = new();

    partial void RunPointerSteps() => colliderPointerSteps.Run(this);
}
