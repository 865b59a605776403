/*
 * Checks LevelText, which writes the saved level number between a prefix and a suffix into the
 * TextLabel of its own object. The number reaches the label through the managers' load, so the
 * save file or the managers must be in place before frames run. A label that was inactive during
 * that load has nothing to show and hides itself at Start.
 */
using Hearth;
using Orvane.Tests.Fixtures;
using Orvane.Utility;
using TestKit;

namespace Orvane.Tests.Utility;

[Collection(WorldCollection.Name)]
public sealed class LevelTextTests
{
    private readonly Rig rig = new();

    private static LevelText Label(string name, string? prefix, string? suffix)
    {
        var text = new GameObject(name).AddComponent<LevelText>();
        text.prefix = prefix;
        text.suffix = suffix;
        return text;
    }

    [Theory]
    [InlineData("Level ", "", "Level 11")]
    [InlineData(null, null, "11")]
    [InlineData("L", "!", "L11!")]
    public void The_label_shows_prefix_number_suffix_and_is_shown_at_Start(string? prefix, string? suffix, string shown)
    {
        using var w = new TestWorld();
        // The file has to exist before the managers are built and the first frame runs, since the
        // shown 11 is loaded from it.
        new SaveFolder(w).Write("""{"Int|Level": 11}""");
        LevelText text = null!;
        w.Build(_ =>
        {
            rig.Managers();
            text = Label("label", prefix, suffix);
        });
        w.Frames();
        Assert.Equal(shown, text.GetComponent<TextLabel>()!.Text);
        Assert.Same(text.GetComponent<TextLabel>(), text.txt);
        Assert.True(text.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_label_that_missed_the_Load_hides_itself_at_Start_and_an_inactive_one_stays_hidden()
    {
        using var w = new TestWorld();
        LevelText late = null!, hidden = null!;
        w.Build(_ =>
        {
            rig.Managers();
            late = Label("late", "Level ", "");
            late.GameObject.SetActive(false);
            hidden = Label("hidden", "Level ", "");
            hidden.GameObject.SetActive(false);
        });
        // The frame is run in two halves so that the late label can be activated between them. It
        // was inactive while the load happened, so its text is still empty when its Start runs,
        // and it switches its object off again.
        w.World.Simulate(TestWorld.Step);
        late.GameObject.SetActive(true);
        w.World.FinishFrame();
        Assert.False(late.GameObject.ActiveSelf);
        Assert.Equal("", late.GetComponent<TextLabel>()!.Text);
        Assert.False(hidden.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_label_component_is_added_when_the_object_has_none_and_an_existing_one_is_kept()
    {
        using var w = new TestWorld();
        TextLabel own = null!;
        GameObject bare = null!;
        w.Build(_ =>
        {
            bare = new GameObject("bare");
            bare.AddComponent<LevelText>();
            var labelled = new GameObject("labelled");
            // The TextLabel is added before LevelText, so a second one would appear if LevelText
            // did not look for an existing label first.
            own = labelled.AddComponent<TextLabel>();
            labelled.AddComponent<LevelText>();
        });
        Assert.Single(bare.GetComponents<TextLabel>());
        Assert.Single(own.GameObject.GetComponents<TextLabel>());
    }
}
