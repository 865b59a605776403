/*
 * Checks the four sliding HUD elements and the haptic that goes with CookDo. Open and Of map an
 * enum value to the matching UIManager method, object, rest position, slide direction and open
 * flag, so one test body serves the four elements. A test opens or closes an element, steps the
 * world and compares the position with the rest position plus the offset. Repeated and interrupted
 * calls are covered, because slides are relative and errors would add up.
 */
using System.Numerics;
using Hearth;
using TestKit;

namespace Game.Tests.Hud;

[Collection(WorldCollection.Name)]
public sealed class UIManagerTests : IDisposable
{
    /// <summary>
    /// Offsets from rest to the slid-in place: three elements move left, while the star bar moves
    /// down.
    /// </summary>
    private static readonly Vector3 Left = new(-400, 0, 0);
    private static readonly Vector3 Down = new(0, -400, 0);

    private readonly TestWorld w = new();
    private readonly HudFixture hud;

    public UIManagerTests()
    {
        HudFixture f = null!;
        w.Build(_ => f = HudFixture.Build());
        hud = f;
    }

    public void Dispose() => w.Dispose();

    public enum Element { Remove, Exit, Start, StarUI }

    /// <summary>
    /// StarUI is handled by the default branch, so a new enum value would open the star bar until
    /// it gets a case of its own. The same holds for Of.
    /// </summary>
    private void Open(Element e, bool isOpen)
    {
        switch (e)
        {
            case Element.Remove: hud.ui.OpenRemove(isOpen); break;
            case Element.Exit: hud.ui.OpenExitButton(isOpen); break;
            case Element.Start: hud.ui.OpenStartButton(isOpen); break;
            default: hud.ui.OpenStarUI(isOpen); break;
        }
    }

    /// <summary>
    /// The flag is returned as a function, because the tests read it again after opening and
    /// closing; a plain bool would keep the value from the time of the call.
    /// </summary>
    private (GameObject obj, Vector3 rest, Vector3 inOffset, Func<bool> flag) Of(Element e) => e switch
    {
        Element.Remove => (hud.ui.removeToggle, HudFixture.RemoveRest, Left, () => hud.ui.isRemoveButtonOpen),
        Element.Exit => (hud.ui.exitButton, HudFixture.ExitRest, Left, () => hud.ui.isExitButtonOpen),
        Element.Start => (hud.ui.startButton, HudFixture.StartRest, Left, () => hud.ui.isStartButtonOpen),
        _ => (hud.ui.starUI, HudFixture.StarUIRest, Down, () => hud.ui.isStarUIOpen),
    };

    /// <summary>
    /// Compares by distance, since a tweened position may be off by rounding, and names the object
    /// in the failure message.
    /// </summary>
    private void AssertAt(Vector3 expected, GameObject obj) =>
        Assert.True(Vector3.Distance(expected, obj.Transform.Position) < 1e-3f, $"{obj.Name} at {obj.Transform.Position}, expected {expected}");

    [Theory]
    [InlineData(Element.Remove)]
    [InlineData(Element.Exit)]
    [InlineData(Element.Start)]
    [InlineData(Element.StarUI)]
    public void Each_element_slides_in_by_400_in_a_tenth_of_a_second_once_and_back_out_once(Element e)
    {
        var (obj, rest, inOffset, flag) = Of(e);
        Assert.False(flag());

        // Closing an element that is already out must not push it 400 further away from its rest
        // position.
        Open(e, false);
        w.Seconds(0.2f);
        AssertAt(rest, obj);

        Open(e, true);
        Assert.True(flag());
        w.Frames(3);
        // The flag changes with the call, while the object is still under way after three frames.
        var partWay = Vector3.Distance(rest, obj.Transform.Position);
        Assert.InRange(partWay, 1f, 399f);
        w.Seconds(0.1f);
        AssertAt(rest + inOffset, obj);

        // A second open is ignored; without that the element would end 800 from rest.
        Open(e, true);
        w.Seconds(0.2f);
        AssertAt(rest + inOffset, obj);

        Open(e, false);
        Assert.False(flag());
        w.Seconds(0.1f);
        AssertAt(rest, obj);
    }

    /// <summary>
    /// The way back cannot simply be 400 from wherever the element stands. Turned round after 100
    /// pixels, it would overshoot its rest position by 300, and the next opening would start from
    /// the wrong place.
    /// </summary>
    [Theory]
    [InlineData(Element.Remove)]
    [InlineData(Element.Exit)]
    [InlineData(Element.Start)]
    [InlineData(Element.StarUI)]
    public void Sent_back_while_it_still_slides_an_element_ends_at_rest_and_comes_in_to_its_place_again(Element e)
    {
        var (obj, rest, inOffset, _) = Of(e);
        Open(e, true);
        w.Frames(2);
        Open(e, false);
        w.Seconds(0.2f);
        AssertAt(rest, obj);

        Open(e, true);
        w.Seconds(0.2f);
        AssertAt(rest + inOffset, obj);
    }

    [Fact]
    public void A_slide_is_relative_to_where_the_element_stands_when_it_starts()
    {
        hud.ui.OpenExitButton(true);
        // The shift comes after the call but before a frame has run. It survives to the end of the
        // slide, so the target is not fixed as an absolute point at the call.
        hud.ui.exitButton.Transform.Position += new Vector3(0, 50, 0);
        w.Seconds(0.1f);
        AssertAt(HudFixture.ExitRest + Left + new Vector3(0, 50, 0), hud.ui.exitButton);
    }

    [Fact]
    public void CookDo_sends_bar_toggle_and_start_button_out_with_a_selection_haptic_every_time()
    {
        hud.ui.OpenStarUI(true);
        hud.ui.OpenRemove(true);
        hud.ui.OpenStartButton(true);
        hud.ui.OpenExitButton(true);
        w.Seconds(0.1f);

        hud.ui.CookDo();
        w.Seconds(0.1f);
        AssertAt(HudFixture.StarUIRest, hud.ui.starUI);
        AssertAt(HudFixture.RemoveRest, hud.ui.removeToggle);
        AssertAt(HudFixture.StartRest, hud.ui.startButton);
        // The exit button is not part of CookDo and stays in.
        AssertAt(HudFixture.ExitRest + Left, hud.ui.exitButton);
        Assert.Equal([HapticPattern.Selection], hud.played.Requests);

        // The three elements are already out, so the second call moves nothing, yet it still asks
        // for a haptic.
        hud.ui.CookDo();
        w.Seconds(0.1f);
        AssertAt(HudFixture.StarUIRest, hud.ui.starUI);
        AssertAt(HudFixture.RemoveRest, hud.ui.removeToggle);
        AssertAt(HudFixture.StartRest, hud.ui.startButton);
        Assert.Equal([HapticPattern.Selection, HapticPattern.Selection], hud.played.Requests);
    }
}
