/*
 * Checks which calls to the outside services SDKController causes, both when it is created and
 * while levels are played. The scene comes from ServiceScene.Build, which subscribes to the
 * service records before it creates the controller, so start-up calls land in s.calls in the order
 * they were made. The level tests then raise game events through ServiceScene and compare the
 * level reports filtered out of that same list. TestWorld belongs to one test and is released in
 * Dispose.
 */
using Hearth;
using Orvane.Managers;
using TestKit;

namespace Game.Tests.Services;

[Collection(WorldCollection.Name)]
public sealed class SDKControllerTests : IDisposable
{
    private readonly TestWorld w = new();

    public void Dispose() => w.Dispose();

    [Fact]
    public void Creation_starts_the_services_in_order_reports_game_start_and_hides_the_overlay()
    {
        var s = ServiceScene.Build(w);
        // The whole list is compared, so an added, missing or reordered call fails the test. No
        // keys are configured here, which is why the token and the key are recorded as given and
        // as placeholders at once.
        Assert.Equal(
            [
                "general-analytics initialise",
                "attribution make_configuration token_given=true token_is_placeholder=true environment=production allow_suppress_log_level=true",
                "attribution set_log_level log_level=info",
                "attribution set_send_in_background enabled=true",
                "attribution start token_given=true token_is_placeholder=true environment=production log_level=info send_in_background=true",
                "ad-mediation set_sdk_key key_given=true key_is_placeholder=true",
                "ad-mediation set_user_id user_id_given=true",
                "ad-mediation set_verbose_logging enabled=true",
                "ad-mediation initialise",
                "publisher-analytics game_start",
                "publisher-sdk hide_debugging_overlay",
            ],
            s.calls);
        var attribution = EngineObject.FindAnyOfType<AttributionComponent>();
        Assert.NotNull(attribution);
        Assert.Equal(ServiceNames.Attribution, attribution.GameObject.Name);

        // The overlay component hides the overlay again in its start-up step.
        w.Frames();
        Assert.Equal("publisher-sdk hide_debugging_overlay", s.calls[^1]);
        // Eleven calls come from creation and the twelfth is the repeated hide, so the start-up
        // step adds nothing else.
        Assert.Equal(12, s.calls.Count);
        Assert.False(w.World.Services.PublisherOverlay.IsVisible);
    }

    [Fact]
    public void Without_settings_nothing_is_started_and_the_fault_is_logged()
    {
        // s.settings is still created here, but controller.settings is left unassigned.
        var s = ServiceScene.Build(w, withSettings: false);
        Assert.Empty(s.calls);
        Assert.Contains("SDKController has no SDKSettings; the outside services were not started.", w.Errors);
    }

    // Events in order: a number loads that level, then play, lose, win or restart.
    public static TheoryData<string, string[]> Plans => new()
    {
        { "1 play", ["start 1 1"] },
        { "1 play lose play lose play win", ["start 1 1", "fail 1 1", "start 1 3", "fail 1 3", "start 1 5", "complete 1 5"] },
        { "1 play win 2 play", ["start 1 1", "complete 1 1", "start 2 1"] },
        { "2 play lose restart 2 play", ["start 2 1", "fail 2 1", "start 2 3"] },
        { "1 play restart 1 play", ["start 1 1", "start 1 2"] },
        { "7 play win", ["start 7 1", "complete 7 1"] },
    };

    /// <summary>
    /// The rows fit a count that rises by one on Play and by one on Lose, where the fail report
    /// carries the number from before its own rise. So play, lose, play reports 1, 1, 3, while
    /// play, restart, load, play gives 1 then 2. Loading another level starts again at 1.
    /// </summary>
    [Theory]
    [MemberData(nameof(Plans))]
    public void Level_reports_carry_the_loaded_level_and_the_attempt_number(string plan, string[] expected)
    {
        var s = ServiceScene.Build(w);
        foreach (var step in plan.Split(' '))
        {
            switch (step)
            {
                case "play": ServiceScene.Call(EventTypeV.Play); break;
                case "lose": ServiceScene.Call(EventTypeV.Lose); break;
                case "win": ServiceScene.Call(EventTypeV.Win); break;
                case "restart": ServiceScene.Call(EventTypeV.Restart); break;
                // A step that is not one of the four words must be a whole number, since int.Parse
                // throws on anything else.
                default: s.Load(int.Parse(step)); break;
            }
        }
        Assert.Equal(expected, s.LevelReports);
    }
}
