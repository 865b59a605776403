/*
 * Checks the static GameStates: who hears a change, in what order, and what a new world resets.
 * State and listeners outlive a single object, so each test creates a TestWorld before it adds
 * listeners or sets the state.
 */
using TestKit;

namespace Game.Tests.Cooking;

[Collection(WorldCollection.Name)]
public sealed class GameStatesTests
{
    [Fact]
    public void Listeners_hear_each_real_change_once_in_the_order_they_were_added()
    {
        using var w = new TestWorld();
        var heard = new List<string>();
        GameStates.AddListener(s => heard.Add("a:" + s));
        GameStates.AddListener(s => heard.Add("b:" + s));

        GameStates.GameState = States.Play;
        // Setting the value it already has tells nobody, so "Play" is heard once per listener.
        GameStates.GameState = States.Play;
        GameStates.GameState = States.Idle;

        Assert.Equal(["a:Play", "b:Play", "a:Idle", "b:Idle"], heard);
        Assert.Equal(States.Idle, GameStates.GameState);
    }

    [Fact]
    public void RemoveListener_takes_the_most_recent_occurrence_only()
    {
        using var w = new TestWorld();
        var heard = new List<string>();
        Action<States> a = _ => heard.Add("a");
        Action<States> b = _ => heard.Add("b");
        GameStates.AddListener(a);
        GameStates.AddListener(b);
        GameStates.AddListener(a);

        GameStates.RemoveListener(a);
        // Removing a delegate that was never added leaves the list alone.
        GameStates.RemoveListener(_ => heard.Add("never added"));
        GameStates.GameState = States.Play;

        // From a, b, a the last a goes; taking the first would have given b, a.
        Assert.Equal(["a", "b"], heard);
    }

    [Fact]
    public void A_new_world_starts_idle_without_listeners()
    {
        var heard = 0;
        using (new TestWorld())
        {
            GameStates.AddListener(_ => heard++);
            GameStates.GameState = States.Play;
        }
        using var w = new TestWorld();

        Assert.Equal(States.Idle, GameStates.GameState);
        GameStates.GameState = States.Play;
        // The one call comes from the first world; a listener that survived would have made it 2.
        Assert.Equal(1, heard);
    }
}
