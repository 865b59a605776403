/*
 * Checks that each haptic call reaches the player as the right pattern, once and in order. The
 * constructor builds a HUD fixture inside the world, and the tests call its haptic controller and
 * read the list of played requests.
 */
using Game.Tests.Hud;
using Hearth;
using TestKit;

namespace Game.Tests.Haptics;

[Collection(WorldCollection.Name)]
public sealed class HapticControllerTests : IDisposable
{
    private readonly TestWorld w = new();
    private readonly HudFixture hud;

    public HapticControllerTests()
    {
        // C# doesn't let a lambda assign a readonly field, even in a constructor, so the fixture
        // goes through a local variable.
        HudFixture f = null!;
        w.Build(_ => f = HudFixture.Build());
        hud = f;
    }

    public void Dispose() => w.Dispose();

    public static TheoryData<string, HapticPattern> Operations => new()
    {
        { nameof(HapticController.LigtHaptic), HapticPattern.LightImpact },
        { nameof(HapticController.MediumHaptic), HapticPattern.MediumImpact },
        { nameof(HapticController.HeavyHaptic), HapticPattern.HeavyImpact },
        { nameof(HapticController.SuccessHaptic), HapticPattern.Success },
        { nameof(HapticController.SelectHaptic), HapticPattern.Selection },
    };

    [Theory]
    [MemberData(nameof(Operations))]
    public void Each_operation_plays_its_one_pattern_once(string operation, HapticPattern expected)
    {
        // The method is looked up by its public name, so it must not be overloaded: GetMethod
        // would throw on an ambiguous match.
        typeof(HapticController).GetMethod(operation)!.Invoke(HapticController.Instance, null);
        Assert.Equal([expected], hud.played.Requests);
    }

    [Fact]
    public void Custom_haptic_passes_every_kind_on_as_the_pattern_of_the_same_name_and_number()
    {
        foreach (var kind in Enum.GetValues<HapticKind>()) hud.haptics.CustomHaptic(kind);
        // Number and name are compared together, so reordering or renaming a member in just one of
        // the two enums fails the test.
        var names = hud.played.Requests.Select(p => $"{(int)p} {p}");
        Assert.Equal(Enum.GetValues<HapticKind>().Select(k => $"{(int)k} {k}"), names);
    }

    [Fact]
    public void Calls_within_one_frame_are_all_passed_on_in_order()
    {
        // The repeated call shows that equal requests in the same frame are not merged.
        hud.haptics.MediumHaptic();
        hud.haptics.MediumHaptic();
        hud.haptics.LigtHaptic();
        hud.haptics.CustomHaptic(HapticKind.Warning);
        w.Frames();
        Assert.Equal([HapticPattern.MediumImpact, HapticPattern.MediumImpact, HapticPattern.LightImpact, HapticPattern.Warning], hud.played.Requests);
    }
}
