/*
 * Checks the life of a ParticleEffect: bursts, steady emission, expiry, the pool limit, motion and
 * the spread cone. Each test configures an effect through the Effect helper, advances the world's
 * time with Seconds or Frames, then reads the particles. Most tests turn off the settings that
 * would blur their numbers, such as Randomness or EmissionRate.
 */
using System.Numerics;
using Hearth;
using TestKit;

namespace Hearth.Tests.Rendering;

[Collection(WorldCollection.Name)]
public sealed class ParticleTests : IDisposable
{
    private readonly TestWorld w = new();

    public void Dispose() => w.Dispose();

    private ParticleEffect Effect(Action<ParticleEffect> setup)
    {
        ParticleEffect fx = null!;
        w.Build(_ =>
        {
            var obj = new GameObject("fx");
            // The object stays inactive during setup because activating it starts the effect. A
            // burst fires at that moment, so its settings must be in place before.
            obj.SetActive(false);
            fx = obj.AddComponent<ParticleEffect>();
            setup(fx);
            obj.SetActive(true);
        });
        return fx;
    }

    [Fact]
    public void A_burst_emits_at_once_and_its_particles_expire_after_their_lifetime()
    {
        var fx = Effect(f =>
        {
            f.Looping = false;
            f.BurstCount = 20;
            f.EmissionRate = 0;
            f.Lifetime = 0.5f;
            f.Duration = 0.1f;
        });
        Assert.True(fx.IsPlaying);
        Assert.Equal(20, fx.ParticleCount);

        // 0.3 s is past the emitter's Duration of 0.1 s but within the particles' Lifetime of 0.5
        // s, so all 20 remain. The next step reaches 0.55 s and they expire.
        w.Seconds(0.3f);
        Assert.Equal(20, fx.ParticleCount);
        w.Seconds(0.25f);

        Assert.Equal(0, fx.ParticleCount);
        Assert.False(fx.IsPlaying);
    }

    [Fact]
    public void Rate_emission_runs_while_playing_and_stops_on_stop()
    {
        var fx = Effect(f =>
        {
            f.PlayOnAwake = false;
            f.EmissionRate = 30;
            f.Lifetime = 10;
            f.Randomness = 0;
            f.MaxParticles = 100;
        });
        w.Frames(10);
        Assert.Equal(0, fx.ParticleCount);

        fx.Play();
        w.Seconds(1);
        // One second at 30 per second gives about 30; one more or less is allowed for how emission
        // falls on frames.
        Assert.InRange(fx.ParticleCount, 29, 31);
        fx.Stop();
        var count = fx.ParticleCount;
        // With a lifetime of 10 s no particle can expire during this wait, so an unchanged count
        // shows that Stop ends emission but keeps what is already out.
        w.Seconds(1);

        Assert.Equal(count, fx.ParticleCount);
        Assert.False(fx.IsPlaying);
        fx.Clear();
        Assert.Equal(0, fx.ParticleCount);
    }

    [Fact]
    public void The_pool_caps_the_particle_count()
    {
        var fx = Effect(f =>
        {
            f.BurstCount = 500;
            f.MaxParticles = 32;
        });
        Assert.Equal(32, fx.ParticleCount);
        Assert.Equal(32, fx.Particles.Length);
    }

    [Fact]
    public void Particles_live_in_world_space_fall_under_gravity_and_blend_size_and_colour()
    {
        var fx = Effect(f =>
        {
            f.BurstCount = 10;
            f.EmissionRate = 0;
            f.Looping = false;
            f.StartSpeed = 0;
            f.Gravity = 10;
            f.Lifetime = 1;
            f.Randomness = 0;
            f.StartSize = 1;
            f.EndSize = 0;
            f.StartColor = Color.White;
            f.EndColor = Color.Black;
        });
        fx.Transform.Position = new Vector3(5, 0, 0); // the emitter moves away; emitted particles stay behind

        w.Seconds(0.5f);

        foreach (var p in fx.Particles)
        {
            Assert.Equal(0, p.Position.X, 4);
            // Free fall for 0.5 s under gravity 10 covers 0.5 * 10 * 0.25 = 1.25; the range leaves
            // room for stepping by frames. At half the lifetime, size and colour are halfway too.
            Assert.InRange(p.Position.Y, -1.4f, -1.1f);
            Assert.Equal(0.5f, p.Size, 2);
            Assert.Equal(0.5f, p.Color.R, 2);
        }
    }

    [Fact]
    public void Deactivating_an_effect_stops_and_clears_it_and_reactivating_plays_again()
    {
        var fx = Effect(f => f.BurstCount = 5);
        fx.GameObject.SetActive(false);
        Assert.False(fx.IsPlaying);
        Assert.Equal(0, fx.ParticleCount);
        fx.GameObject.SetActive(true);
        Assert.True(fx.IsPlaying);
        // A count of 5 rather than 10 shows that the old particles were gone before the burst
        // fired again.
        Assert.Equal(5, fx.ParticleCount);
    }

    [Fact]
    public void Particles_leave_within_the_spread_cone()
    {
        var fx = Effect(f =>
        {
            f.BurstCount = 64;
            f.Spread = 10;
            f.Direction = Vector3.UnitX;
            f.StartSpeed = 2;
            f.Randomness = 0;
        });
        foreach (var p in fx.Particles)
        {
            Assert.Equal(2, p.Velocity.Length(), 3);
            // Spread is the largest angle from Direction in degrees, so the dot product may not
            // fall below cos 10°, about 0.985, less a little for rounding.
            Assert.True(Vector3.Dot(Vector3.Normalize(p.Velocity), Vector3.UnitX) >= MathF.Cos(10 * Euler.Deg2Rad) - 1e-4f);
        }
    }
}
