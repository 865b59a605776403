/*
 * Checks that a camera in loaded level content joins the main camera's stack and becomes the one
 * tray selection casts from, and that the end event clears the stack. The constructor builds the
 * main camera, the receiver and the event manager first, then a level template that LoadLevel
 * copies.
 */
using Hearth;
using Orvane.Inputs;
using Orvane.Managers;
using TestKit;

namespace Game.Tests.Effects;

[Collection(WorldCollection.Name)]
public sealed class OverlayCameraStackerTests : IDisposable
{
    private readonly TestWorld w = new();
    private Camera main = null!;
    private SelectionReciever receiver = null!;
    private GameObject levelTemplate = null!;

    public OverlayCameraStackerTests()
    {
        w.Build(_ =>
        {
            var cam = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
            main = cam.AddComponent<Camera>();
            receiver = new GameObject("Receiver").AddComponent<SelectionReciever>();
            receiver.swerve = new InputSwerve { Name = "Swerve" };
            new GameObject("Events").AddComponent<EventManager>();
        });
        levelTemplate = GameObject.CreateTemplate("Level");
        // The camera sits on a child of the level, which is why LoadLevel searches the children of
        // each copy.
        var overlay = new GameObject("Strip Camera", levelTemplate.Transform);
        overlay.AddComponent<Camera>();
        overlay.AddComponent<OverlayCameraStacker>();
    }

    public void Dispose() => w.Dispose();

    private Camera LoadLevel() => EngineObject.Instantiate(levelTemplate).GetComponentInChildren<Camera>()!;

    [Fact]
    public void Level_content_stacks_its_camera_over_the_main_camera_and_the_tray_selection_casts_from_it()
    {
        Assert.Empty(main.Stack);
        var overlay = LoadLevel();
        Assert.Equal([overlay], main.Stack);
        Assert.Same(overlay, receiver.selectionCam);
    }

    [Fact]
    public void The_end_event_empties_the_whole_stack_and_the_next_content_stacks_itself_again()
    {
        var first = LoadLevel();
        var second = LoadLevel();
        // This camera has no stacker and is added by hand. Its removal shows that the event clears
        // the whole list, not just the cameras that stacked themselves.
        var foreign = new GameObject("Other Overlay").AddComponent<Camera>();
        main.Stack.Add(foreign);
        Assert.Equal([first, second, foreign], main.Stack);
        // With several levels loaded, the latest one supplies the selection camera.
        Assert.Same(second, receiver.selectionCam);

        EventManager.Instance.Call(EventTypeV.End);
        Assert.Empty(main.Stack);

        var next = LoadLevel();
        Assert.Equal([next], main.Stack);
        Assert.Same(next, receiver.selectionCam);
    }
}
