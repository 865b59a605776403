using TestKit;

namespace Desktop.Tests;

/// <summary>Tests that run a world share one engine state, so they run one at a time.</summary>
[CollectionDefinition(WorldCollection.Name, DisableParallelization = true)]
public sealed class WorldTests
{
}
