using Xunit;
using Xunit.Abstractions;

namespace TestKit;

/// <summary>
/// Orders a test project's collections so that those of classes marked <see cref="StartsFirstAttribute"/> start first,
/// the rest in the runner's own order: the runner starts one class per core, and a long class started last ends the run
/// by itself. A test project takes it with <c>[assembly: TestCollectionOrderer(LongestFirst.Name, LongestFirst.Assembly)]</c>.
/// </summary>
public sealed class LongestFirst : ITestCollectionOrderer
{
    public const string Name = "TestKit.LongestFirst";
    public const string Assembly = "TestKit";

    // The runner names a class's own collection after the class.
    private const string OwnCollection = "Test collection for ";

    public IEnumerable<ITestCollection> OrderTestCollections(IEnumerable<ITestCollection> testCollections) =>
        testCollections.OrderBy(c => StartsFirst(c) ? 0 : 1);

    private static bool StartsFirst(ITestCollection collection)
    {
        var name = collection.CollectionDefinition?.Name
            ?? (collection.DisplayName.StartsWith(OwnCollection, StringComparison.Ordinal) ? collection.DisplayName[OwnCollection.Length..] : null);
        return name is not null && collection.TestAssembly.Assembly.GetType(name) is { } type
            && type.GetCustomAttributes(typeof(StartsFirstAttribute).AssemblyQualifiedName).Any();
    }
}
