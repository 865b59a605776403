/*
 * Feeds scripted presses, releases and clicks into an empty test world and checks the pointer
 * flags that its frames then show. Frame() advances the world and turns the flags into a letter,
 * and a test joins the letters of successive frames into one string to compare. Input has to be
 * given before the Frame() call that is meant to show it.
 */
using System.Numerics;
using Hearth;
using TestKit;

namespace Hearth.Tests.Input;

/// <summary>What the frames see of presses of every length, the ones that come and go between two frames among them.</summary>
[Collection(WorldCollection.Name)]
public sealed class PointerStateTests : IDisposable
{
    private static readonly Vector2 At = new(300, 400);
    private readonly TestWorld w = new();

    public PointerStateTests() => w.Empty();

    public void Dispose() => w.Dispose();

    // One letter per frame: D down (and held), H held, U up, . nothing.
    private string Frame()
    {
        w.Frames();
        var p = w.World.Pointer;
        // The order picks the letter when several flags are set: a frame that is both Down and
        // Held reads D.
        return p.Down ? "D" : p.Up ? "U" : p.Held ? "H" : ".";
    }

    [Fact]
    public void A_press_held_over_frames_goes_down_holds_and_comes_up()
    {
        w.Pointer.Press(At);
        var seen = Frame() + Frame();
        w.Pointer.Release();
        Assert.Equal("DHU.", seen + Frame() + Frame());
    }

    [Fact]
    public void A_click_between_two_frames_is_held_for_one_frame_and_released_on_the_next()
    {
        w.Pointer.Click(At);
        Assert.Equal("DU.", Frame() + Frame() + Frame());
        Assert.Equal(At, w.World.Pointer.Position);
    }

    [Fact]
    public void Clicks_in_successive_frames_each_get_their_own_down_and_up()
    {
        var seen = "";
        for (var i = 0; i < 3; i++)
        {
            w.Pointer.Click(At);
            seen += Frame();
        }
        // Three clicks in three frames give two presses: the loop sees D, U, D, and the two extra
        // frames see U and then nothing.
        Assert.Equal("DUDU.", seen + Frame() + Frame());
        Assert.Equal(2, w.World.Pointer.Presses);
    }

    [Fact]
    public void A_release_and_a_click_between_two_frames_end_the_hold_then_click()
    {
        w.Pointer.Press(At);
        var seen = Frame();
        w.Pointer.Release();
        w.Pointer.Click(At);
        Assert.Equal("DUDU.", seen + Frame() + Frame() + Frame() + Frame());
        Assert.Equal(2, w.World.Pointer.Presses);
    }

    [Fact]
    public void A_click_on_a_button_clicks_it_once()
    {
        var clicks = 0;
        var canvas = new GameObject("HUD").AddComponent<Canvas>();
        var obj = new GameObject("button", canvas.Transform);
        obj.AddComponent<RectTransform>().Place(Vector2.Zero, new Vector2(0.5f), At, new Vector2(100));
        obj.AddComponent<Button>().onClick.Add(() => clicks++);
        w.Frames();

        w.Pointer.Click(At);
        // Three frames cover the down, the up and one more, in which a repeated click would raise
        // the count.
        w.Frames(3);
        Assert.Equal(1, clicks);
    }
}
