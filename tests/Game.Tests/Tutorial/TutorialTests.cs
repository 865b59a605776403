/*
 * Plays the tutorial through the test kitchen and checks which of its three hands show and which
 * callbacks it holds. Loading level 1 shows hand 1 and listens for a focused view, a focus brings
 * hand 2 and listens for a pick, a pick brings hand 3 and listens for a placement, and a piece on
 * a grill ends it all. Tests call Arm first, then act through the scripted pointer. Shown and
 * Subscriptions are the two readings compared after a step, the latter as view, pick and place
 * counts.
 */
using Game.Tests.Playthrough;
using Hearth;
using Orvane.Managers;
using TestKit;

namespace Game.Tests.Tutorial;

/// <summary>The tutorial hands played through the test kitchen with the scripted pointer.</summary>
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
        // The array order fixes the digits that Shown prints: index 0 is "1", the focus hand, then
        // "2" for pick and "3" for place. The hands start inactive, so one that shows was switched
        // on by the tutorial.
        hands = new[] { "Focus Hand", "Pick Hand", "Place Hand" }.Select(name =>
        {
            var hand = new GameObject(name, k.Hud.Canvas.Transform);
            hand.SetActive(false);
            return hand;
        }).ToArray();
        (tutorial.selectPlaceHand, tutorial.selectItemHand, tutorial.placeItemsHand) = (hands[0], hands[1], hands[2]);
        k.Play();
    }

    public void Dispose() => w.Dispose();

    // The kitchen announced its level before the tutorial was there; announce it again as the level manager does.
    private void Arm(int level)
    {
        // The index has to be set before the event, because the event itself carries no level
        // number.
        k.Flow.Levels.LevelIndex = level;
        EventManager.Instance.Call(EventTypeV.LoadComplete);
    }

    /// <summary>Which hands show, as "1", "12", "" and so on.</summary>
    private string Shown => string.Concat(Enumerable.Range(0, 3).Where(i => hands[i].ActiveSelf).Select(i => (char)('1' + i)));

    /// <summary>The tutorial's subscriptions to the view, pick and placement callback lists.</summary>
    private (int view, int pick, int place) Subscriptions =>
        (Count(k.Views.viewSelectedDo), Count(k.Receiver.selectDo), Count(k.Input.placedDo));

    /// <summary>
    /// A handler added twice appears twice in the invocation list and counts as 2. An empty
    /// callback list is null and counts as 0.
    /// </summary>
    private int Count(Delegate? list) => list?.GetInvocationList().Count(d => d.Target == tutorial) ?? 0;

    private void Leave()
    {
        k.Press(k.Hud.ExitButton);
        k.WaitForCamera();
    }

    /// <summary>
    /// Moves 0.8 along for each piece already on the grill, giving -2, then -1.2, then -0.4, so a
    /// new piece is not aimed at the spot of the last one.
    /// </summary>
    private void PlaceOnGrill() => k.Hold(k.GrillPoint(-2f + 0.8f * k.Grill.items.Count), frames: 3);

    [Fact]
    public void On_level_1_the_hands_follow_focus_pick_and_place_and_then_nothing_is_left()
    {
        Arm(1);
        Assert.Equal(("1", (1, 0, 0)), (Shown, Subscriptions));
        k.Focus(k.Grill);
        Assert.Equal(("2", (1, 1, 0)), (Shown, Subscriptions));
        k.Pick(k.SausageTray);
        Assert.Equal(("3", (1, 1, 1)), (Shown, Subscriptions));
        PlaceOnGrill();
        Assert.Single(k.Grill.items);
        Assert.Equal(("", (0, 0, 0)), (Shown, Subscriptions));

        // More placing, focusing and picking after the end must not bring a hand or a subscription
        // back.
        PlaceOnGrill();
        Leave();
        k.Focus(k.Pot);
        k.Pick(k.TomatoTray);
        Assert.Equal(("", (0, 0, 0)), (Shown, Subscriptions));
    }

    [Theory]
    [InlineData(2)]
    [InlineData(7)]
    public void Past_level_1_no_hand_shows_and_nothing_is_subscribed(int level)
    {
        Arm(level);
        k.Focus(k.Grill);
        k.Pick(k.SausageTray);
        Assert.Equal(("", (0, 0, 0)), (Shown, Subscriptions));
    }

    /// <summary>
    /// Until a view is focused the tutorial does not listen for picks, so the early pick is lost
    /// and not remembered. The same tray has to be picked again after the focus.
    /// </summary>
    [Fact]
    public void A_pick_before_any_focus_does_not_advance_and_only_a_new_pick_after_the_focus_does()
    {
        Arm(1);
        k.Pick(k.SausageTray);
        Assert.Equal("1", Shown);
        k.Focus(k.Grill);
        Assert.Equal("2", Shown);
        k.Pick(k.SausageTray);
        Assert.Equal("3", Shown);
    }

    /// <summary>
    /// The view subscription stays after the first focus, so the second focus adds another pick
    /// handler. A single pick then runs both, and each adds a placement handler, giving (1, 2, 2).
    /// One grill placement has to clear all five.
    /// </summary>
    [Fact]
    public void Two_focuses_before_a_pick_subscribe_twice_and_the_doubled_steps_still_remove_everything()
    {
        Arm(1);
        k.Focus(k.Pot);
        Leave();
        k.Focus(k.Grill);
        Assert.Equal(("2", (1, 2, 0)), (Shown, Subscriptions));
        k.Pick(k.SausageTray);
        Assert.Equal(("3", (1, 2, 2)), (Shown, Subscriptions));
        PlaceOnGrill();
        Assert.Equal(("", (0, 0, 0)), (Shown, Subscriptions));
    }

    [Fact]
    public void Focusing_again_while_hand_3_shows_brings_hand_2_beside_it()
    {
        Arm(1);
        k.Focus(k.Grill);
        k.Pick(k.SausageTray);
        Leave();
        k.Focus(k.Pot);
        // The new focus shows hand 2 and does not hide hand 3.
        Assert.Equal("23", Shown);
    }

    [Fact]
    public void A_piece_in_a_pot_does_not_end_the_last_step_but_one_on_a_grill_does()
    {
        Arm(1);
        k.Focus(k.Pot);
        k.Pick(k.TomatoTray);
        k.Hold(k.ScreenPoint(k.Pot.Transform.Position), frames: 3);
        // Confirms that the pot took the piece, so hand 3 staying up is not just the result of a
        // missed placement.
        Assert.True(k.Rating.ItemsPlaced > 0);
        Assert.Equal("3", Shown);
        Leave();
        k.Focus(k.Grill);
        k.Pick(k.SausageTray);
        // The first round left one pick and one placement handler. The second focus makes two pick
        // handlers, and the next pick runs both, so placements go from 1 to 3.
        Assert.Equal(("3", (1, 2, 3)), (Shown, Subscriptions));
        PlaceOnGrill();
        Assert.Equal(("", (0, 0, 0)), (Shown, Subscriptions));
    }

    /// <summary>
    /// The restart keeps level index 1 and loads it by the game's own route instead of through Arm.
    /// </summary>
    [Fact]
    public void Every_load_of_level_1_arms_the_tutorial_again()
    {
        Arm(1);
        k.Focus(k.Grill);
        k.Pick(k.SausageTray);
        PlaceOnGrill();
        Assert.Equal("", Shown);

        k.Flow.Main.RestartGame();
        w.Frames();
        Assert.Equal(("1", (1, 0, 0)), (Shown, Subscriptions));
    }

    // Picked before focusing, the level ends with hand 2 still up: a retry showed it beside hand 1, the next level kept it.
    [Theory]
    [InlineData(1, "1", 1)]
    [InlineData(2, "", 0)]
    public void The_next_load_puts_away_a_hand_and_subscriptions_left_from_the_try_before(int next, string shown, int views)
    {
        Arm(1);
        k.Pick(k.SausageTray);
        k.Focus(k.Grill);
        Leave();
        k.Focus(k.Pot);
        // The first pick had no listener, and the two focuses then added one pick handler each, so
        // the level is left with hand 2 up.
        Assert.Equal(("2", (1, 2, 0)), (Shown, Subscriptions));

        // Leftovers go whichever level comes next. Level 1 then starts afresh with hand 1 and one
        // view subscription, level 2 with none.
        Arm(next);
        Assert.Equal((shown, (views, 0, 0)), (Shown, Subscriptions));
    }
}
