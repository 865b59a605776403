/*
 * Checks which tutorial hand is visible as the player focuses a station, picks a tray, places
 * pieces and starts cooking. The constructor builds the kitchen, attaches the controller with four
 * hidden hands and presses play; each test then announces a level through Arm before reading
 * Shown. Some states are reached by pointer, others by setting the rating or input directly.
 */
using Game.Tests.Playthrough;
using Hearth;
using Orvane.Managers;
using TestKit;

namespace Game.Tests.Tutorial;

/// <summary>The tutorial hands played through the test kitchen with the scripted pointer: the hand shown follows the state.</summary>
[Collection(WorldCollection.Name)]
public sealed class TutorialTests : IDisposable
{
    private readonly TestWorld w = new();
    private readonly TestKitchen k;
    private readonly TutorialController tutorial;
    private readonly GameObject[] hands;

    public TutorialTests()
    {
        k = TestKitchen.Build(w);
        tutorial = new GameObject("Tutorial", k.Hud.Canvas.Transform).AddComponent<TutorialController>();
        hands = new[] { "Focus Hand", "Pick Hand", "Place Hand", "Cook Hand" }.Select(name =>
        {
            var hand = new GameObject(name, k.Hud.Canvas.Transform);
            // Hidden from the start, so a hand seen later was switched on by the controller.
            hand.SetActive(false);
            return hand;
        }).ToArray();
        (tutorial.selectPlaceHand, tutorial.selectItemHand, tutorial.placeItemsHand, tutorial.cookHand) = (hands[0], hands[1], hands[2], hands[3]);
        k.Play();
    }

    public void Dispose() => w.Dispose();

    // The kitchen announced its level before the tutorial was there; announce it again as the level manager does.
    private void Arm(int level)
    {
        k.Flow.Levels.LevelIndex = level;
        EventManager.Instance.Call(EventTypeV.LoadComplete);
    }

    /// <summary>Which hands show after a frame, as "1", "3", "" and so on.</summary>
    private string Shown
    {
        get
        {
            // Reading the property steps the world by one frame, so the controller can react to a
            // change made just before. With only hands[2] active the result is "3".
            w.Frames();
            return string.Concat(Enumerable.Range(0, 4).Where(i => hands[i].ActiveSelf).Select(i => (char)('1' + i)));
        }
    }

    private void Leave()
    {
        k.Press(k.Hud.ExitButton);
        k.WaitForCamera();
    }

    /// <summary>
    /// The first piece goes to x = -2 and the second to -1.2, so a new piece does not land on the
    /// last.
    /// </summary>
    private void PlaceOnGrill() => k.Hold(k.GrillPoint(-2f + 0.8f * k.Grill.items.Count), frames: 3);

    [Fact]
    public void On_level_1_the_hand_follows_focus_pick_and_place_in_any_order()
    {
        Arm(1);
        Assert.Equal("1", Shown);
        k.Pick(k.SausageTray);
        // A picked tray does not move the hand on while no station is focused. Once the grill is
        // in view the pick counts, and the hand goes straight to "3".
        Assert.Equal("1", Shown);
        k.Focus(k.Grill);
        Assert.Equal("3", Shown);
        PlaceOnGrill();
        Assert.Equal("3", Shown);
        Leave();
        Assert.Equal("1", Shown);
        k.Focus(k.Pot);
        // The pick is cleared in both the receiver and the input, leaving a focused station with
        // nothing selected, the state that calls for hand "2".
        k.Receiver.DeSelect();
        k.Input.selected = null;
        Assert.Equal("2", Shown);
    }

    [Fact]
    public void Once_every_piece_is_placed_the_hand_points_at_the_cook_button_and_goes_with_cooking()
    {
        Arm(1);
        k.Rating.ItemsPlaced = k.Rating.maxItemsCount;
        Assert.Equal("4", Shown);
        k.Rating.ItemsPlaced -= 1;
        Assert.Equal("1", Shown);
        k.Rating.ItemsPlaced += 1;
        // The cook button's last binding makes this same call, so it stands for the start of
        // cooking without a press.
        k.Input.CanInputGet(false);
        Assert.Equal("", Shown);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(7)]
    public void Past_level_1_no_hand_shows(int level)
    {
        // Level 1 is armed first so that a hand is already showing; the later level has to hide
        // it, not merely leave it off.
        Arm(1);
        Assert.Equal("1", Shown);
        Arm(level);
        k.Focus(k.Grill);
        Assert.Equal("", Shown);
    }
}
