/*
 * Plays level 1 to a win with reduced motion off and on, then checks that the settings switch
 * outlives a restart. The first test sets the flag before play starts and measures its effect by
 * counting frames and particles. The second carries nothing but the saved settings file from one
 * world to the next, so a remembered choice can come from there alone.
 */
using System.Numerics;
using Content.Tests.Playthrough;
using Hearth;
using Hotplate.Content;
using TestKit;

namespace Content.Tests.Motion;

/// <summary>The shipped game with reduced motion: a station's view is cut to, the win throws no confetti, the switch is remembered over the system's preference.</summary>
[Collection(WorldCollection.Name)]
public sealed class ReducedMotionPlayTests
{
    public ReducedMotionPlayTests() => SoundBank.Get();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_win_with_reduced_motion_cuts_to_the_station_and_throws_no_confetti(bool reduced)
    {
        using var w = new TestWorld();
        var game = new GameDriver(w);
        w.World.ReducedMotion = reduced;
        game.Start();
        var camera = Camera.Main!.Transform;
        var grill = game.Station<GrillPlace>();
        var view = grill.placeView.GetComponent<CameraView>()!;

        w.Tap(ScreenPoints.Of(grill));
        // Counts the frames in which the station's view is already active while the camera is
        // still more than 0.001 units from it: a blend gives some, a cut none.
        var between = 0;
        for (var i = 0; i < 30; i++)
        {
            w.Frames();
            if (Camera.Main!.GetComponent<CameraBrain>()!.ActiveView == view && Vector3.Distance(camera.Position, view.Transform.Position) > 1e-3f) between++;
        }
        // One assertion serves both cases: reduced motion demands zero such frames, normal motion
        // at least one.
        Assert.Equal(reduced, between == 0);
        game.WaitForCamera();

        game.Pick(game.Trays[0]);
        game.DragOverCells(grill, 4);
        w.Seconds(0.2f);
        game.Press(game.Hud.cookButton);
        w.Until(() => game.Levels.gameData.gameState == Orvane.Scriptable.TemplateState.Win, what: "the win");
        w.Frames(3);
        // The sum is 0 both when no confetti effect exists and when one exists without particles,
        // so either passes as no confetti.
        var confetti = EngineObject.FindAllOfType<ParticleEffect>().Where(e => e.Transform.Parent?.GameObject.Name == "Confetti").Sum(e => e.ParticleCount);
        Assert.Equal(reduced, confetti == 0);
        w.Until(() => game.Hud.endScreen.ActiveSelf, what: "the end screen");
        Assert.Empty(w.Errors);
    }

    [Fact]
    public void The_switch_is_remembered_over_the_systems_preference()
    {
        byte[] remembered;
        using (var w = new TestWorld())
        {
            var game = new GameDriver(w);
            w.World.FollowSystemMotion(prefersReduced: true);
            Assert.True(w.World.ReducedMotion);
            w.Until(() => game.Hud.startPrompt.GameObject.ActiveSelf, what: "the start prompt");
            var panel = game.Hud.settingsPanel;
            game.Press(game.Hud.settingsButton);
            Assert.True(ShowsOn(panel.reducedMotion));

            game.Press(panel.Transform.GetChild(0).Find("Reduced motion")!.GetComponent<Button>()!);
            Assert.False(w.World.ReducedMotion);
            Assert.False(ShowsOn(panel.reducedMotion));
            remembered = File.ReadAllBytes(MotionSettings.PathIn(w.DataPath));
        }
        var data = TestWorld.NewDataPath();
        Directory.CreateDirectory(Path.Combine(data, "settings"));
        File.WriteAllBytes(MotionSettings.PathIn(data), remembered);
        using (var again = new TestWorld(dataPath: data))
        {
            // The system asks for reduced motion again, so a false below has to come from the
            // remembered file.
            again.World.FollowSystemMotion(prefersReduced: true);
            Assert.False(again.World.ReducedMotion);
        }
    }

    /// <summary>
    /// Reads the switch from its knob: right of the anchor counts as on, exactly at it as off.
    /// </summary>
    private static bool ShowsOn(SwitchLook look) => look.knob.RectTransform.AnchoredPosition.X > 0f;
}
