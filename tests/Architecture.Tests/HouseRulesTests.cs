/*
 * Runs the rule classes over the source tree read from disk and expects no findings, so a failure
 * prints the offending paths and lines. The tree is shared and read once by SourceTree.
 */
using Architecture.Tests.Rules;

namespace Architecture.Tests;

/// <summary>The house's rules over the repository as it stands; each names the files that break it.</summary>
public sealed class HouseRulesTests
{
    private static IReadOnlyList<SourceFile> Tree => SourceTree.Files;

    /// <summary>
    /// Guards the other tests: over an empty or wrongly rooted tree the rules would find nothing
    /// and pass.
    /// </summary>
    [Fact]
    public void The_tree_is_read() => Assert.Contains(Tree, f => f.Path == "engine/app/World.cs");

    [Fact]
    public void Projects_reference_only_the_layers_below_them() => Assert.Empty(LayerReferences.Find(Tree));

    [Fact]
    public void Raylib_cs_stays_in_the_desktop_layer() => Assert.Empty(RaylibFence.Find(Tree));

    [Fact]
    public void The_desktop_never_reads_the_current_world() => Assert.Empty(DesktopWorldAccess.Find(Tree));

    [Fact]
    public void Production_code_never_tests_for_a_recording_stand_in() => Assert.Empty(StandInChecks.Find(Tree));

    [Fact]
    public void System_calls_are_declared_only_in_their_homes() => Assert.Empty(SystemCallHomes.Find(Tree));

    /// <summary>
    /// The field names come from reflection over the built assemblies, while the reads are searched
    /// for in the source text.
    /// </summary>
    [Fact]
    public void Content_reads_the_rules_through_their_properties() =>
        Assert.Empty(RawFieldReads.Find(Tree, RawFieldReads.ShadowedFields));
}
