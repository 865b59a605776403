/*
 * Measures the HUD during scripted play and compares it with the rating and the screen layout.
 * Most tests set a screen shape, bring the game to a known state through GameDriver, often with
 * FirstGrill, let some frames pass and then read screen rectangles. AssertInsideScreen and
 * AssertApart do the geometry for whole elements, while IsUnder and TopIndex serve the test of
 * drawing order. The screen shape has to be set before the driver is made, and frames have to run
 * between an action and the reading of its result.
 */
using Hearth;
using Hotplate.Content;
using TestKit;

namespace Content.Tests.Playthrough;

/// <summary>What the shipped HUD shows while placing agrees with the rating: the stars, the win mark, the two buttons.</summary>
[Collection(WorldCollection.Name)]
public sealed class HonestHudTests
{
    /// <summary>
    /// Sets the shape first, then builds the game, then opens the grill with a tray picked, so a
    /// caller can drag over cells at once. The defaults give a portrait screen and level 1.
    /// </summary>
    private static GameDriver FirstGrill(TestWorld w, int width = 540, int height = 960, int level = 1)
    {
        w.World.ScreenShape = Screen.ShapeFor(width, height);
        var game = new GameDriver(w, level);
        game.PlaceOnFirstGrill();
        return game;
    }

    /// <summary>
    /// A star counts as lit when its second child is active, so each star needs at least two
    /// children, in this order.
    /// </summary>
    private static bool[] BarStars() => StarUIController.Instance.stars.Select(s => s.GetChild(1).GameObject.ActiveSelf).ToArray();

    [Fact]
    public void A_quick_drag_that_fills_the_grill_leaves_every_star_lit()
    {
        using var w = new TestWorld();
        var game = FirstGrill(w);
        game.DragOverCells(game.Station<GrillPlace>(), 4);
        w.Seconds(0.3f);

        // The drag covers all 4 cells, so the rating is exactly 4/4 and needs no tolerance.
        Assert.Equal(1f, game.Rating.Rating);
        Assert.Equal([true, true, true], BarStars());
    }

    [Theory]
    [InlineData(1, 4, 1)]
    [InlineData(0, 4, 2)]
    [InlineData(2, 4, 0)]
    [InlineData(3, 12, 1)]
    [InlineData(4, 12, 0)]
    [InlineData(1, 9, 2)]
    public void The_pieces_missing_for_a_win_follow_the_winning_rating(int placed, int total, int missing)
    {
        // The first check fixes the count and the second ties it to the winning rating. With 3 of
        // 12 placed, one more gives 4/12, about 0.33; with 1 of 9 placed, two more give 3/9, the
        // same share. The cast comes before the division, since whole numbers would divide to 0.
        Assert.Equal(missing, MissingPieces.Shortfall(placed, total));
        Assert.True((float)(placed + missing) / total >= StarRatingController.WinFrom);
    }

    [Fact]
    public void The_star_bar_marks_where_a_win_begins_and_the_mark_turns_green_once_the_rating_is_there()
    {
        using var w = new TestWorld();
        var game = FirstGrill(w);
        // The rectangle of the filled image is taken as the length of the whole bar, so the mark's
        // centre belongs at the WinFrom share of its width. Nothing is placed yet, so the tag must
        // still have its plain colour.
        var bar = StarUIController.Instance.filled.RectTransform.ScreenRect;
        var mark = game.Hud.starBar.Transform.Find("Win Mark")!;
        var tag = mark.Find("Tag")!.GetComponent<Image>()!;
        var x = mark.GetComponent<RectTransform>()!.ScreenRect.Center.X;
        Assert.Equal(bar.X + StarRatingController.WinFrom * bar.Width, x, 8f);
        Assert.Equal(Palette.HudText, tag.Color);

        // Two of the four cells make a rating of 0.5, which is past the mark. The frame after the
        // drag gives the tag time to take its new colour.
        game.DragOverCells(game.Station<GrillPlace>(), 2);
        w.Frames();
        Assert.Equal(Palette.HudGreen, tag.Color);
    }

    [Fact]
    public void The_first_star_stands_clearly_before_the_labelled_win_post_and_no_star_covers_the_label()
    {
        using var w = new TestWorld();
        var game = FirstGrill(w);
        var mark = game.Hud.starBar.Transform.Find("Win Mark")!;
        var post = mark.Find("Tick")!.GetComponent<RectTransform>()!.ScreenRect;
        var tag = mark.Find("Tag")!;
        var stars = StarUIController.Instance.stars.Select(s => s.GetComponent<RectTransform>()!.ScreenRect).ToArray();

        // Measured from the star's right edge to the post's left edge, so a star that reached past
        // the post would give a negative gap and fail as well.
        Assert.True(post.X - (stars[0].X + stars[0].Width) >= 16f, "a gap between the first star and the post");
        Assert.Equal("WIN", tag.GetComponentInChildren<TextLabel>()!.Text);
        var label = tag.GetComponent<RectTransform>()!.ScreenRect;
        Assert.All(stars, star => Assert.False(Overlap(star, label), "a star over the WIN label"));
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1920, 1080)]
    [InlineData(1280, 800)]
    public void The_star_bar_the_muted_mark_and_the_top_row_stand_clear_of_each_other(int width, int height)
    {
        using var w = new TestWorld();
        var game = FirstGrill(w, width, height);
        w.Seconds(0.5f);
        var hud = game.Hud.Transform;
        PixelRect Of(Transform t) => t.GetComponent<RectTransform>()!.ScreenRect;
        // The names do more than label failures: the loop below uses them to decide which pairs
        // may touch. All the images of the coin pill share the name "coins", because they lie on
        // one another by design.
        var parts = new List<(string, PixelRect)>
        {
            ("level pill", Of(game.Hud.levelLabel.Transform.Parent!)),
            ("muted mark", Of(hud.Find("Muted Mark")!)),
            ("gear", game.Hud.settingsButton.RectTransform.ScreenRect),
            ("shop", Of(hud.Find("Shop Button")!)),
            ("star bar", Of(game.Hud.starBar.Transform)),
        };
        parts.AddRange(game.Hud.coinLabel.Transform.Parent!.GetComponentsInChildren<Image>().Select(i => ("coins", i.RectTransform.ScreenRect)));
        parts.AddRange(StarUIController.Instance.stars.Select((s, i) => ($"star {i + 1}", Of(s))));

        // Each pair is checked in both orders, which costs little and keeps the loop plain. Equal
        // names are skipped, as are a star and the bar it stands on; two different stars are still
        // compared with each other.
        foreach (var (a, ra) in parts)
            foreach (var (b, rb) in parts)
                if (a != b && !(a == "coins" && b == "coins") && !Within(a, b)) Assert.False(Overlap(ra, rb), $"{a} overlaps {b}");
    }

    // The stars stand on the bar.
    private static bool Within(string a, string b) => IsStarOnBar(a, b) || IsStarOnBar(b, a);

    /// <summary>
    /// The name "star bar" also begins with "star ", so the last condition keeps the bar from
    /// passing as a star that stands on itself.
    /// </summary>
    private static bool IsStarOnBar(string star, string bar) => bar == "star bar" && star.StartsWith("star ", StringComparison.Ordinal) && star != bar;

    private static bool Overlap(PixelRect a, PixelRect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 800)]
    [InlineData(540, 960)]
    public void The_remove_toggle_and_the_cook_button_do_not_overlap_and_remove_mode_says_so(int width, int height)
    {
        using var w = new TestWorld();
        var game = FirstGrill(w, width, height);
        game.DragOverCells(game.Station<GrillPlace>(), 1);
        w.Seconds(0.3f);
        var toggle = game.Hud.removeToggle;
        var caption = toggle.GetComponentInChildren<TextLabel>()!;
        AssertApart(toggle, game.Hud.cookButton);
        Assert.Equal("Remove", caption.Text);

        // The caption is the same label throughout, read again after each change of mode. The
        // button is measured again too, because the longer word comes with a larger toggle that
        // could reach the cook button or the screen's edge.
        game.Press(toggle);
        w.Seconds(0.2f);
        Assert.Equal(InputController.InputType.Remove, game.Input.inputType);
        Assert.Equal("Removing", caption.Text);
        AssertApart(toggle, game.Hud.cookButton);
        // Grown in remove mode, it still keeps clear of the screen's right edge.
        AssertInsideScreen(toggle, margin: 8);

        // Picking a tray is a second way out of remove mode besides the toggle, and the caption
        // has to follow it.
        game.Pick(game.Trays[0]);
        w.Frames();
        Assert.Equal("Remove", caption.Text);
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 800)]
    [InlineData(540, 960)]
    public void The_top_row_pills_and_the_gear_stand_apart_and_the_open_panel_covers_the_gear(int width, int height)
    {
        using var w = new TestWorld();
        w.World.ScreenShape = Screen.ShapeFor(width, height);
        var game = new GameDriver(w);
        w.Frames();
        var hud = game.Hud;
        // The labels' parents are the pills, so the gaps are measured from the pills' outlines and
        // parts and not just from the text.
        Component level = hud.levelLabel.Transform.Parent!, coins = hud.coinLabel.Transform.Parent!;
        // A visible gap, not just no overlap: touching pills read as one.
        AssertApart(level, coins, gap: 24);
        AssertApart(coins, hud.settingsButton, gap: 24);
        AssertApart(level, hud.starBar.GetComponent<RectTransform>()!, gap: 24);
        AssertApart(coins, hud.starBar.GetComponent<RectTransform>()!, gap: 24);
        foreach (var element in new Component[] { level, coins, hud.settingsButton }) AssertInsideScreen(element, margin: 8);
        // Siblings draw in order: the panel's dimming must come after the gear that opened it.
        Assert.True(hud.settingsPanel.Transform.SiblingIndex > hud.settingsButton.Transform.SiblingIndex);
    }

    // A panel that takes all input dims every control outside it: one drawn over its dimming looks live but takes no
    // press (the gear over the end screen did). Panels that can show together stack as they take the input.
    [Fact]
    public void Every_panel_that_takes_the_input_is_drawn_over_every_button_outside_it()
    {
        using var w = new TestWorld();
        var game = new GameDriver(w);
        w.Frames();
        var hud = game.Hud;
        var root = hud.Transform;
        var panels = new[] { hud.pauseMenu.Transform, hud.endScreen.Transform, hud.settingsPanel.Transform, hud.settingsPanel.keysPanel.Transform, hud.shopPanel!.Transform, hud.quitDialog.Transform };
        Assert.All(panels, p => Assert.NotNull(p.GameObject.GetComponent<Modal>()));
        // Inactive buttons are included because a control that is hidden now may be showing when a
        // panel opens. Buttons inside any of the panels are left out, since panels may cover one
        // another's buttons.
        var controls = root.GetComponentsInChildren<Button>(includeInactive: true).Where(b => !panels.Any(p => IsUnder(b.Transform, p)));
        foreach (var panel in panels)
            foreach (var button in controls)
                Assert.True(TopIndex(button.Transform, root) < panel.SiblingIndex, $"{button.GameObject.Name} is drawn over {panel.GameObject.Name}");
        // The array lists the panels from the lowest to the topmost, and their sibling indexes
        // must rise in the same order. A panel added to the array has to go in at its place in the
        // stack.
        Assert.True(panels.Select(p => p.SiblingIndex).SequenceEqual(panels.Select(p => p.SiblingIndex).Order()));
    }

    // With the buttons in, in a station view: every control on the screen, none over another, and the cook button and
    // the remove toggle clear of the trays, which a press meant for them would otherwise pick.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 800)]
    [InlineData(540, 960)]
    public void In_a_station_view_every_control_shows_whole_and_apart_and_clear_of_the_trays(int width, int height)
    {
        using var w = new TestWorld();
        // Level 2, where two of its seven pieces bring the cook button in (level 1 keeps it out until the grill is full).
        var game = FirstGrill(w, width, height, level: 2);
        game.DragOverCells(game.Station<GrillPlace>(), 2);
        w.Seconds(0.5f);
        var hud = game.Hud;
        Component[] controls = [hud.exitButton, hud.removeToggle, hud.cookButton, hud.settingsButton, hud.starBar.GetComponent<RectTransform>()!];
        // The star bar is passed as its RectTransform, and each control is measured by its own
        // rectangle without its children, as text boxes can reach further than what they draw.
        foreach (var control in controls) AssertInsideScreen(control.GetComponent<RectTransform>()!, margin: 4, withParts: false);
        // Starting j after i compares each pair once and never a control with itself: five
        // controls make ten pairs.
        for (var i = 0; i < controls.Length; i++)
            for (var j = i + 1; j < controls.Length; j++) AssertApart(controls[i], controls[j]);
        var strip = ScreenLayout.Current.Strip;
        foreach (var button in new[] { hud.removeToggle, hud.cookButton })
        {
            var rect = button.RectTransform.ScreenRect;
            // Standing clear in one direction is enough: either the button begins at or above the
            // top of the tray band, or it begins at or beyond the right end of the trays.
            Assert.True(rect.Y >= strip.BandTop || rect.X >= strip.TraysRight, $"{button.GameObject.Name} at {rect} stands over the trays");
        }
    }

    // The strip goes with its camera at the end of a level; its end piece, left alone, stood over the kitchen.
    [Fact]
    public void The_shelf_s_end_piece_leaves_with_the_shelf_under_the_end_screen_and_comes_back_with_the_next_level()
    {
        using var w = new TestWorld();
        var game = FirstGrill(w, 1920, 1080);
        var piece = game.Hud.Transform.Find("Button Dock")!.GetComponent<Image>()!;
        Assert.True(piece.IsActiveAndEnabled, "the end piece shows in play");
        game.DragOverCells(game.Station<GrillPlace>(), 4);
        game.CookToTheEnd();
        Assert.False(piece.IsActiveAndEnabled, "the end piece shows under the end screen");

        game.Press(game.Hud.endButton);
        // The end screen takes some frames to go after the press, so the piece is checked once it
        // has gone.
        w.Until(() => !game.Hud.endScreen.ActiveSelf, what: "the next level");
        Assert.True(piece.IsActiveAndEnabled, "the end piece is back with the next level's shelf");
    }

    // The slides are one fixed distance; an element that rested a few pixels short of the edge showed a sliver there.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(540, 960)]
    public void The_controls_that_slid_out_leave_no_sliver_on_the_screen(int width, int height)
    {
        using var w = new TestWorld();
        w.World.ScreenShape = Screen.ShapeFor(width, height);
        var game = new GameDriver(w);
        // While the start prompt shows, play has not begun and these three controls are still out.
        w.Until(() => game.Hud.startPrompt.GameObject.ActiveSelf, what: "the start prompt");
        foreach (var control in new[] { game.Hud.cookButton, game.Hud.removeToggle, game.Hud.exitButton })
        {
            foreach (var part in control.GetComponentsInChildren<RectTransform>())
            {
                var p = part.ScreenRect;
                // A part is out when it lies wholly beyond any one side, and touching the edge
                // counts as out. On a screen 540 wide, X = 540 passes, while X = 539 would leave
                // one pixel showing. Children are checked too, since one may reach further than
                // its button.
                Assert.True(p.X >= Screen.Width || p.XMax <= 0 || p.Y >= Screen.Height || p.YMax <= 0, $"{part.GameObject.Name} at {p} shows on the screen");
            }
        }
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 800)]
    [InlineData(540, 960)]
    public void The_cook_button_s_pulse_keeps_it_clear_of_the_screen_s_edge_and_of_the_line_pointing_at_it(int width, int height)
    {
        using var w = new TestWorld();
        var game = FirstGrill(w, width, height);
        // A full station sets the button pulsing.
        game.DragOverCells(game.Station<GrillPlace>(), 4);
        w.Seconds(0.5f);
        var line = game.Hud.Transform.Find("Tutorial")!.Find("Cook Hand")!.Find("Line")!.GetComponent<RectTransform>()!;
        // Over a whole beat of the pulse, its largest frame included.
        for (var frame = 0; frame < 40; frame++)
        {
            w.Frames();
            // Measured on each of the 40 frames, because a single reading could fall where the
            // pulse is small. The line stands to the left of the button, so the gap runs from the
            // line's right edge to the button's left edge.
            AssertInsideScreen(game.Hud.cookButton.RectTransform, margin: 8, withParts: false);
            Assert.True(line.GameObject.ActiveInHierarchy, "the line that says to press COOK! shows");
            Assert.True(game.Hud.cookButton.RectTransform.ScreenRect.X - line.ScreenRect.XMax >= 8f, "the line that says to press COOK! touches the button");
        }
    }

    // A modal card fits the screen whole in either shape; one too tall for a landscape screen is shown smaller, text and all.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 800)]
    [InlineData(540, 960)]
    public void Every_panel_that_takes_the_input_covers_the_screen_and_shows_its_card_whole(int width, int height)
    {
        using var w = new TestWorld();
        w.World.ScreenShape = Screen.ShapeFor(width, height);
        var game = new GameDriver(w);
        var hud = game.Hud;
        foreach (var panel in new[] { hud.pauseMenu.Transform, hud.endScreen.Transform, hud.settingsPanel.Transform, hud.settingsPanel.keysPanel.Transform, hud.quitDialog.Transform })
        {
            // The panels are switched on directly, one at a time, since their size is what matters
            // here. Each is switched off again before the next is measured.
            panel.GameObject.SetActive(true);
            var dim = panel.GetComponent<RectTransform>()!.ScreenRect;
            // Scaling can leave tiny fractions in the rectangle, so the values are rounded before
            // the exact comparison: a width of 1919.9998 counts as 1920.
            Assert.Equal(new PixelRect(0f, 0f, Screen.Width, Screen.Height), dim with
            {
                X = MathF.Round(dim.X),
                Y = MathF.Round(dim.Y),
                Width = MathF.Round(dim.Width),
                Height = MathF.Round(dim.Height)
            });
            foreach (Transform card in panel.Children) AssertInsideScreen(card.GetComponent<RectTransform>()!, margin: 0);
            panel.GameObject.SetActive(false);
        }
    }

    /// <summary>
    /// Climbs the parents from t itself, so a transform counts as being under itself. Past the
    /// topmost parent the loop ends and the answer is false.
    /// </summary>
    private static bool IsUnder(Transform t, Transform ancestor)
    {
        for (; t is not null; t = t.Parent!)
            if (t == ancestor) return true;
        return false;
    }

    /// <summary>
    /// Sibling indexes can be compared only between children of one parent, so this climbs to the
    /// ancestor directly below root and returns its index. t must lie somewhere below root, or the
    /// climb runs out of parents. The panels are compared by their own index and so must be direct
    /// children of root.
    /// </summary>
    private static int TopIndex(Transform t, Transform root)
    {
        while (t.Parent != root) t = t.Parent!;
        return t.SiblingIndex;
    }

    // A control's parts include text boxes wider than what they draw; the drawn shape is the control's own rectangle.
    private static void AssertInsideScreen(Component a, float margin, bool withParts = true)
    {
        foreach (var r in withParts ? a.GetComponentsInChildren<RectTransform>() : [a.GetComponent<RectTransform>()!])
        {
            var p = r.ScreenRect;
            // The margin applies on all four sides. On a screen 540 wide with a margin of 8, a
            // part may run from X = 8 to XMax = 532.
            var inside = p.X >= margin && p.Y >= margin && p.XMax <= Screen.Width - margin && p.YMax <= Screen.Height - margin;
            Assert.True(inside, $"{a.GameObject.Name}/{r.GameObject.Name} at {p} comes within {margin} px of the screen's edge");
        }
    }

    // No part of one element is drawn over, or within gap pixels of, any part of the other.
    private static void AssertApart(Component a, Component b, float gap = 0)
    {
        foreach (var ra in a.GetComponentsInChildren<RectTransform>())
            foreach (var rb in b.GetComponentsInChildren<RectTransform>())
            {
                PixelRect p = ra.ScreenRect, q = rb.ScreenRect;
                // The gap widens p on all sides, and the two clash only if they then meet both
                // across and up. With a gap of 24 and p ending at 100, a q starting at 120 fails
                // because 120 < 124, while one starting at 124 passes. A gap of 0 leaves a plain
                // overlap test.
                var overlap = p.X - gap < q.XMax && q.X < p.XMax + gap && p.Y - gap < q.YMax && q.Y < p.YMax + gap;
                Assert.False(overlap, $"{a.GameObject.Name}/{ra.GameObject.Name} overlaps {b.GameObject.Name}/{rb.GameObject.Name}");
            }
    }
}
