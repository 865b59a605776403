namespace TestKit;

/// <summary>The name of the collection that tests running a world join; each test project declares it without parallelism.</summary>
public static class WorldCollection
{
    public const string Name = "World";
}
