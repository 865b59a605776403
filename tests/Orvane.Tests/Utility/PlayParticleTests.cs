/*
 * Checks PlayParticle, which spawns a copy of an effect template after a start delay and removes
 * it after a lifetime. Player builds the component with its spawn point and rotation source, the
 * tests call Play and step frames, and Spawned finds the copies by the EffectMarker on the
 * template. Both waits run on game time. The pending spawn depends on the player's object staying
 * active, whereas a copy once spawned does not depend on the player at all.
 */
using System.Numerics;
using Hearth;
using TestKit;

namespace Orvane.Tests.Utility;

/// <summary>Marks copies of the effect template in the scene.</summary>
public sealed class EffectMarker : Component
{
}

[Collection(WorldCollection.Name)]
public sealed class PlayParticleTests
{
    /// <summary>
    /// The two turns are about different axes, so a copy's rotation shows which of the two sources
    /// was used.
    /// </summary>
    private static readonly Quaternion TransformTurn = Euler.ToRotation(new Vector3(0, 90, 0));
    private static readonly Quaternion RotationTurn = Euler.ToRotation(new Vector3(30, 0, 0));

    /// <summary>A player whose spawn point sits at (1, 2, 3) turned by <see cref="TransformTurn"/>, and a rotation source turned by <see cref="RotationTurn"/>.</summary>
    private static PlayParticle Player(TestWorld w, float startDelay = 0f, bool withEffect = true)
    {
        // The template is not counted by Spawned, as the tests expect an empty list until a copy
        // has been made.
        var template = GameObject.CreateTemplate("fx");
        template.AddComponent<EffectMarker>();
        PlayParticle player = null!;
        w.Build(_ =>
        {
            var spawn = new GameObject("spawn point").Transform;
            spawn.Position = new Vector3(1, 2, 3);
            spawn.Rotation = TransformTurn;
            var rotation = new GameObject("rotation source").Transform;
            rotation.Rotation = RotationTurn;
            player = new GameObject("player").AddComponent<PlayParticle>();
            player.particleFX = withEffect ? template : null;
            player.startDelay = startDelay;
            player.destroyDelay = 1f;
            player.spawnedTransform = spawn;
            player.spawnedRotation = rotation;
        });
        return player;
    }

    private static List<EffectMarker> Spawned() => EngineObject.FindAllOfType<EffectMarker>();

    private static void AssertSameRotation(Quaternion expected, Quaternion actual) =>
        Assert.True(MathF.Abs(Quaternion.Dot(expected, actual)) > 0.9999f, $"Expected {expected}, got {actual}.");

    [Fact]
    public void Without_a_delay_the_copy_appears_on_the_next_frame_at_the_spawn_point_and_goes_after_its_lifetime()
    {
        using var w = new TestWorld();
        var player = Player(w);

        player.Play();
        // Even with a delay of 0 the spawn is not made inside Play; it takes a further frame.
        Assert.Empty(Spawned());

        w.Frames();
        var copy = Assert.Single(Spawned()).Transform;
        Assert.Null(copy.Parent);
        Assert.Equal(new Vector3(1, 2, 3), copy.Position);
        AssertSameRotation(TransformTurn, copy.Rotation);

        // The lifetime set in Player is 1 second, so 1.1 seconds passes it with a margin for the
        // frame on which the copy appeared.
        w.Seconds(1.1f);
        Assert.Empty(Spawned());
    }

    [Fact]
    public void The_spawn_point_is_read_at_the_spawn_but_the_rotation_source_is_chosen_at_the_call()
    {
        using var w = new TestWorld();
        var player = Player(w, startDelay: 0.5f);
        player.useTransformRotation = false;

        player.Play();
        w.Seconds(0.2f);
        // Both settings change at 0.2 of the 0.5 seconds. The new position is used because it is
        // read at the spawn, but the flag was already read in Play, so the copy still takes the
        // rotation source.
        player.useTransformRotation = true;
        player.spawnedTransform.Position = new Vector3(-4, 0, 0);
        Assert.Empty(Spawned());
        w.Seconds(0.4f);

        var copy = Assert.Single(Spawned()).Transform;
        Assert.Equal(new Vector3(-4, 0, 0), copy.Position);
        AssertSameRotation(RotationTurn, copy.Rotation);
    }

    [Fact]
    public void Overlapping_plays_spawn_one_copy_each()
    {
        using var w = new TestWorld();
        var player = Player(w, startDelay: 0.1f);
        player.Play();
        w.Frames();
        player.Play();
        // The second call comes one frame after the first, inside its 0.1 second delay, and must
        // neither cancel nor replace it. Both copies are still within their lifetime when counted.
        w.Seconds(0.2f);
        Assert.Equal(2, Spawned().Count);
    }

    [Fact]
    public void A_switched_off_player_on_an_active_object_still_spawns()
    {
        using var w = new TestWorld();
        var player = Player(w, startDelay: 0.1f);
        // Only the component is switched off here. The pending wait is tied to the object's active
        // state, as the next test shows, so the spawn goes ahead.
        player.Enabled = false;
        player.Play();
        w.Seconds(0.2f);
        Assert.Single(Spawned());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_player_deactivated_or_destroyed_during_the_delay_spawns_nothing(bool destroy)
    {
        using var w = new TestWorld();
        var player = Player(w, startDelay: 0.2f);
        player.Play();
        if (destroy) EngineObject.Destroy(player.GameObject);
        else player.GameObject.SetActive(false);
        w.Seconds(0.5f);
        Assert.Empty(Spawned());
    }

    [Fact]
    public void A_spawned_copy_outlives_its_player_and_still_goes_on_schedule()
    {
        using var w = new TestWorld();
        var player = Player(w);
        player.Play();
        w.Frames();
        // The player is destroyed while its copy is alive. After 0.5 seconds the copy is still
        // there, and after 1.1 in total it has passed its 1 second lifetime and is gone.
        EngineObject.Destroy(player.GameObject);
        w.Seconds(0.5f);
        Assert.Single(Spawned());
        w.Seconds(0.6f);
        Assert.Empty(Spawned());
    }

    [Fact]
    public void A_pending_spawn_waits_while_game_time_stands_still()
    {
        using var w = new TestWorld();
        var player = Player(w, startDelay: 0.1f);
        player.Play();
        Time.TimeScale = 0f;
        // At time scale 0 ten times the delay goes by without a spawn. The wait is held, not
        // dropped, so it finishes once the scale is back at 1.
        w.Seconds(1f);
        Assert.Empty(Spawned());
        Time.TimeScale = 1f;
        w.Seconds(0.2f);
        Assert.Single(Spawned());
    }

    [Fact]
    public void Without_an_effect_Play_does_nothing()
    {
        using var w = new TestWorld();
        var player = Player(w, withEffect: false);
        player.Play();
        w.Frames(3);
        Assert.Empty(Spawned());
        Assert.Empty(w.Errors);
    }
}
