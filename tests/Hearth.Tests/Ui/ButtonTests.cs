/*
 * Checks which button on a HUD canvas a scripted pointer clicks. The constructor builds two
 * overlapping buttons and a component that counts raw presses; xUnit makes a new instance for each
 * test, so the layout and the counts start afresh. A test then moves the pointer through the
 * world's frames and reads the click counts or the button's state.
 */
using System.Numerics;
using Hearth;
using TestKit;

namespace Hearth.Tests.Ui;

/// <summary>
/// Classes in one xUnit collection run one after another, so no two of them have a world in use at
/// the same time.
/// </summary>
[Collection(WorldCollection.Name)]
public sealed class ButtonTests : IDisposable
{
    private readonly TestWorld w = new();
    private Button cook = null!;
    private Button overlay = null!;
    private PressCounter scene = null!;
    private int cookClicks;
    private int overlayClicks;

    public ButtonTests()
    {
        w.Build(_ =>
        {
            scene = new GameObject("placement").AddComponent<PressCounter>();
            var canvas = new GameObject("HUD").AddComponent<Canvas>();
            // The position is the rectangle's centre, so this one covers x 390 to 690 and y 140 to
            // 260. The points tapped in the tests depend on these edges.
            cook = MakeButton(canvas, "cook", new Vector2(540, 200), new Vector2(300, 120));
            // Made after cook and so drawn over it, covering x 590 to 690 and y 150 to 250, which
            // lies wholly within cook.
            overlay = MakeButton(canvas, "exit", new Vector2(640, 200), new Vector2(100, 100));
        });
        cook.onClick.Add(() => cookClicks++);
        overlay.onClick.Add(() => overlayClicks++);
    }

    public void Dispose() => w.Dispose();

    private static Button MakeButton(Canvas canvas, string name, Vector2 at, Vector2 size)
    {
        var obj = new GameObject(name, canvas.Transform);
        obj.AddComponent<RectTransform>().Place(Vector2.Zero, new Vector2(0.5f), at, size);
        obj.AddComponent<Image>();
        return obj.AddComponent<Button>();
    }

    /// <summary>Stands for the scene's own pointer handling, which must still see presses over the HUD.</summary>
    public sealed class PressCounter : Component
    {
        public int downs;
        protected override void Update()
        {
            if (Pointer.Down) downs++;
        }
    }

    [Fact]
    public void Press_and_release_inside_clicks_once_and_the_scene_still_sees_the_press()
    {
        // x 450 is left of the overlay, so only cook can take it. Held for three frames, the press
        // must still count as one down in the scene.
        w.Tap(new Vector2(450, 190), heldFrames: 3);
        Assert.Equal(1, cookClicks);
        Assert.Equal(1, scene.downs);
    }

    [Theory]
    [InlineData(450, 190, 450, 400, 0)] // pressed inside, dragged out, released outside
    [InlineData(450, 400, 450, 190, 0)] // pressed outside, released inside
    [InlineData(420, 180, 430, 210, 1)] // wandered inside
    public void Only_a_release_inside_the_pressed_button_clicks(float fromX, float fromY, float toX, float toY, int clicks)
    {
        // The middle point is halfway: from (450, 190) to (450, 400) it is (450, 295), already
        // below or above the edge at y 260.
        w.Drag(new Vector2(fromX, fromY), new Vector2((fromX + toX) / 2, (fromY + toY) / 2), new Vector2(toX, toY));
        Assert.Equal(clicks, cookClicks);
    }

    [Fact]
    public void The_topmost_button_takes_the_press()
    {
        w.Tap(new Vector2(640, 200));
        Assert.Equal(1, overlayClicks);
        Assert.Equal(0, cookClicks);
    }

    [Fact]
    public void Buttons_that_are_switched_off_hidden_or_not_interactable_ignore_presses()
    {
        overlay.GameObject.SetActive(false);
        cook.Interactable = false;
        // Both buttons cover this point, one inactive and the other not interactable, so neither
        // may click.
        w.Tap(new Vector2(640, 200));
        cook.Interactable = true;
        cook.Enabled = false;
        w.Tap(new Vector2(450, 200));
        Assert.Equal(0, cookClicks + overlayClicks);
    }

    // A window's letterbox bars map to points off the logical screen, where a button that slid out still lies.
    [Fact]
    public void The_part_of_a_button_off_the_screen_takes_no_press()
    {
        // Centred 100 past the right edge and 300 wide, the button still shows its left 50 units.
        // The first tap hits it off the screen and the second, 20 inside the edge, gives the one
        // click.
        cook.Transform.Position = new Vector3(Screen.Width + 100, 200, 0);
        w.Tap(new Vector2(Screen.Width + 100, 200));
        w.Tap(new Vector2(Screen.Width - 20, 200));
        Assert.Equal(1, cookClicks);
    }

    [Fact]
    public void A_button_shows_pressed_only_while_held_over_it()
    {
        w.Pointer.Press(new Vector2(450, 190));
        w.Frames();
        Assert.True(cook.IsPressed);
        w.Pointer.MoveTo(new Vector2(450, 600));
        // IsPressed is read after a frame, since the button sees the pointer's new place only when
        // the world steps.
        w.Frames();
        Assert.False(cook.IsPressed);
        w.Pointer.Release();
        w.Frames();
    }

    [Fact]
    public void Buttons_follow_their_scale_and_position_when_they_slide_or_pulse()
    {
        // Doubling works about the centre, 540, so the button now spans x 240 to 840 and takes a
        // tap at 260.
        cook.Transform.LocalScale = new Vector3(2);
        w.Tap(new Vector2(400 - 150 + 10, 200)); // outside the unscaled rect, inside the doubled one
        Assert.Equal(1, cookClicks);
        cook.Transform.Position += new Vector3(400, 0, 0);
        w.Tap(new Vector2(940, 200));
        Assert.Equal(2, cookClicks);
    }

    [Fact]
    public void An_image_finds_the_button_on_its_object_as_buttons_come_and_go()
    {
        var image = cook.GetComponent<Image>()!;
        Assert.Same(cook, image.Button);
        var plain = new GameObject("plain", cook.Transform.Parent!).AddComponent<Image>();
        Assert.Null(plain.Button);

        var added = plain.GameObject.AddComponent<Button>();
        Assert.Same(added, plain.Button);
        EngineObject.Destroy(added);
        // The destroyed button is looked for only after a frame, which gives the removal time to
        // take effect.
        w.Frames();
        Assert.Null(plain.Button);
    }
}
