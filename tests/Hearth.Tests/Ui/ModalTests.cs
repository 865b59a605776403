/*
 * Tests how open modal panels decide who receives pointer presses, confirm and cancel. The
 * constructor lays out a HUD button and a collider under one screen point and two full-screen
 * panels with their buttons under another, so a single tap shows which layer took it. Activating
 * or deactivating a panel's object is what opens or closes it, and the world's modal list then
 * names the top one. Clicks, collider events and list changes are gathered in counters and a
 * journal that the tests compare.
 */
using System.Numerics;
using Hearth;
using Hearth.Tests.Cameras;
using TestKit;

namespace Hearth.Tests.Ui;

/// <summary>A modal panel over a HUD button and a collider: while it shows, only its own buttons take presses.</summary>
[Collection(WorldCollection.Name)]
public sealed class ModalTests : IDisposable
{
    /// <summary>
    /// Lies in the HUD button, which spans 100 to 300 on both axes, and also over the collider.
    /// </summary>
    private static readonly Vector2 Behind = new(200, 200);
    /// <summary>
    /// Centre of the 1080 by 1920 screen, where the buttons of both panels lie on each other.
    /// </summary>
    private static readonly Vector2 OnPanelButton = new(540, 960);
    private readonly TestWorld w = new();
    private readonly List<string> journal = new();
    private Button hudButton = null!, panelButton = null!, dialogButton = null!;
    private Modal panel = null!, dialog = null!;
    private int hudClicks, panelClicks, dialogClicks, changes;

    public ModalTests()
    {
        w.Build(_ =>
        {
            var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
            camera.Transform.Position = new Vector3(0, 0, -10);
            var station = new GameObject("station");
            // Wide enough to fill the camera's view at a distance of 10, so a tap on the HUD
            // button also meets the collider.
            station.AddComponent<BoxCollider>().Size = new Vector3(40, 40, 0.2f);
            station.AddComponent<PointerRecorder>().journal = journal;

            var canvas = new GameObject("HUD").AddComponent<Canvas>();
            hudButton = MakeButton(canvas.Transform, "hud", Behind, new Vector2(200));
            panel = MakePanel(canvas.Transform, "panel", out panelButton);
            // Created after the other panel under the same canvas, so it is drawn over it. The
            // tests on stacking rely on this order.
            dialog = MakePanel(canvas.Transform, "dialog", out dialogButton);
        });
        hudButton.onClick.Add(() => hudClicks++);
        panelButton.onClick.Add(() => panelClicks++);
        dialogButton.onClick.Add(() => dialogClicks++);
        // Hooked up once both panels are built and shut, so only the openings and closings made by
        // a test are counted.
        w.World.Modals.Changed += () => changes++;
        w.Frames();
    }

    public void Dispose() => w.Dispose();

    private static Button MakeButton(Transform parent, string name, Vector2 at, Vector2 size)
    {
        var obj = new GameObject(name, parent);
        obj.AddComponent<RectTransform>().Place(Vector2.Zero, new Vector2(0.5f), at, size);
        obj.AddComponent<Image>();
        return obj.AddComponent<Button>();
    }

    // A whole-screen panel, shut at first, with one button in the middle.
    private static Modal MakePanel(Transform parent, string name, out Button button)
    {
        var obj = new GameObject(name, parent);
        obj.AddComponent<RectTransform>().Place(Vector2.Zero, new Vector2(0.5f), new Vector2(540, 960), new Vector2(1080, 1920));
        button = MakeButton(obj.Transform, name + " button", new Vector2(540, 960), new Vector2(300, 120));
        var modal = obj.AddComponent<Modal>();
        modal.defaultButton = button;
        obj.SetActive(false);
        return modal;
    }

    [Fact]
    public void While_a_panel_shows_buttons_and_colliders_behind_it_take_no_press_and_its_own_buttons_do()
    {
        w.Tap(Behind);
        Assert.Equal(1, hudClicks);
        // With no panel open, one tap reaches both the HUD button and the collider.
        Assert.Equal(["station.down", "station.release"], journal);

        panel.GameObject.SetActive(true);
        w.Tap(Behind);
        w.Tap(OnPanelButton);
        Assert.Equal((1, 1), (hudClicks, panelClicks));
        // Still the two entries of the first tap: neither tap made under the panel reached the
        // collider.
        Assert.Equal(2, journal.Count);

        panel.GameObject.SetActive(false);
        w.Tap(Behind);
        Assert.Equal(2, hudClicks);
    }

    [Fact]
    public void The_panel_opened_last_is_on_top_and_closing_it_hands_the_input_back_to_the_one_below()
    {
        panel.GameObject.SetActive(true);
        dialog.GameObject.SetActive(true);
        Assert.Same(dialog, w.World.Modals.Top);
        w.Tap(OnPanelButton);
        Assert.Equal((0, 1), (panelClicks, dialogClicks));

        dialog.GameObject.SetActive(false);
        Assert.Same(panel, w.World.Modals.Top);
        w.Tap(OnPanelButton);
        Assert.Equal((1, 1), (panelClicks, dialogClicks));
        panel.GameObject.SetActive(false);
        Assert.False(w.World.Modals.AnyOpen);
        // One change for each step: panel opened, dialog opened, dialog closed, panel closed.
        Assert.Equal(4, changes);
    }

    // A question open when a panel drawn under it comes in (a result shown while the quit question is up): the
    // question still takes the keys and presses, as it is the one seen.
    [Fact]
    public void A_panel_that_opens_under_one_drawn_over_it_leaves_the_input_with_the_one_on_top()
    {
        // Both lambdas capture this one tuple variable, so their increments show up in the
        // comparison below.
        var cancels = (panel: 0, dialog: 0);
        panel.onCancel.Add(() => cancels.panel++);
        dialog.onCancel.Add(() => cancels.dialog++);
        // The reverse of the order above: the dialog opens first, so the order of opening alone
        // would wrongly put the panel on top.
        dialog.GameObject.SetActive(true);
        panel.GameObject.SetActive(true);

        Assert.Same(dialog, w.World.Modals.Top);
        w.Tap(OnPanelButton);
        // Cancel goes to the top modal only, so just the dialog's response may run.
        w.World.Modals.Top!.Cancel();
        Assert.Equal((0, 1), (panelClicks, dialogClicks));
        Assert.Equal((0, 1), cancels);

        dialog.GameObject.SetActive(false);
        Assert.Same(panel, w.World.Modals.Top);
        w.Tap(OnPanelButton);
        Assert.Equal((1, 1), (panelClicks, dialogClicks));
    }

    [Fact]
    public void A_press_begun_behind_before_the_panel_opened_does_not_click_when_released_under_it()
    {
        // The frame in between lets the HUD button take the press before the panel opens, so it is
        // the release that must be refused.
        w.Pointer.Press(Behind);
        w.Frames();
        panel.GameObject.SetActive(true);
        w.Pointer.Release();
        w.Frames();
        Assert.Equal(0, hudClicks);
    }

    [Fact]
    public void Confirm_presses_the_default_button_only_while_it_is_shown_and_interactable_and_cancel_runs_its_responses()
    {
        var cancels = 0;
        panel.onCancel.Add(() => cancels++);
        panel.GameObject.SetActive(true);
        panel.Confirm();
        // The first confirm has clicked once. From here a confirm does nothing, yet cancel still
        // runs, as it does not depend on the default button.
        panelButton.Interactable = false;
        panel.Confirm();
        panel.Cancel();
        Assert.Equal((1, 1), (panelClicks, cancels));
    }
}
