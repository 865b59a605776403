using System.Numerics;

namespace Hearth;

/// <summary>
/// A particle emitter simulated on the engine side each frame in game time; the renderer draws <see cref="Particles"/>.
/// Playing emits <see cref="BurstCount"/> particles at once and <see cref="EmissionRate"/> per second for
/// <see cref="Duration"/> seconds (again and again when <see cref="Looping"/>). Particles start at the object's world
/// position, fly along its local <see cref="Direction"/> within a cone of <see cref="Spread"/> degrees, fall under
/// <see cref="Gravity"/>, and blend size and colour from start to end over their life. The pool holds
/// <see cref="MaxParticles"/>; when it is full new particles are skipped. Nothing is allocated per frame.
/// </summary>
public sealed class ParticleEffect : Component
{
    [NotCopied] private Particle[] pool = [];
    [NotCopied] private int alive;
    [NotCopied] private float playTime;
    [NotCopied] private float emitCredit;
    [NotCopied] private bool emitting;
    [NotCopied] private ParticleRandom random = ParticleRandom.Next();

    public int MaxParticles { get; set; } = 64;
    public bool PlayOnAwake { get; set; } = true;
    public bool Looping { get; set; } = true;
    /// <summary>Seconds of one emission cycle.</summary>
    public float Duration { get; set; } = 1f;
    /// <summary>Particles emitted at once at the start of every cycle.</summary>
    public int BurstCount { get; set; }
    /// <summary>Particles per second while emitting.</summary>
    public float EmissionRate { get; set; } = 10f;
    public float Lifetime { get; set; } = 1f;
    /// <summary>From 0 to 1: how much each particle's lifetime and speed may fall short of the set values.</summary>
    public float Randomness { get; set; } = 0.3f;
    public float StartSpeed { get; set; } = 1f;
    /// <summary>Emission direction in the object's local space.</summary>
    public Vector3 Direction { get; set; } = Vector3.UnitY;
    /// <summary>Half-angle in degrees of the cone around <see cref="Direction"/>.</summary>
    public float Spread { get; set; } = 25f;
    /// <summary>Particles start anywhere within this distance of the object.</summary>
    public float EmitRadius { get; set; }
    /// <summary>Downward acceleration in units per second squared; negative values make particles rise.</summary>
    public float Gravity { get; set; }
    public float StartSize { get; set; } = 0.2f;
    public float EndSize { get; set; } = 0.05f;
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);
    public ShapeKind Shape { get; set; } = ShapeKind.Circle;
    /// <summary>A burst for show alone (confetti, say): it emits nothing while <see cref="World.ReducedMotion"/> is on.</summary>
    public bool IsFlourish { get; set; }

    /// <summary>True from <see cref="Play"/> until <see cref="Stop"/>, or until a one-shot effect has emitted everything and its last particle died.</summary>
    public bool IsPlaying { get; private set; }

    public int ParticleCount => alive;

    /// <summary>The live particles, in world space.</summary>
    public ReadOnlySpan<Particle> Particles => pool.AsSpan(0, alive);

    /// <summary>Starts emitting from the beginning of a cycle; does nothing while already playing.</summary>
    public void Play()
    {
        if (IsPlaying) return;
        if (pool.Length != MaxParticles) Resize();
        IsPlaying = true;
        emitting = true;
        playTime = 0;
        emitCredit = 0;
        Emit(BurstCount);
    }

    /// <summary>Stops emitting; particles already out live on.</summary>
    public void Stop()
    {
        IsPlaying = false;
        emitting = false;
    }

    /// <summary>Removes every live particle.</summary>
    public void Clear() => alive = 0;

    protected internal override void OnEnable()
    {
        if (PlayOnAwake) Play();
    }

    protected internal override void OnDisable()
    {
        Stop();
        Clear();
    }

    protected internal override void Update() => Simulate(World.Current.Time.DeltaTime);

    private void Simulate(float dt)
    {
        Age(dt);
        if (emitting)
        {
            playTime += dt;
            emitCredit += EmissionRate * dt;
            var whole = (int)emitCredit;
            emitCredit -= whole;
            Emit(whole);
            if (playTime >= Duration)
            {
                if (Looping)
                {
                    playTime -= Duration;
                    Emit(BurstCount);
                }
                else emitting = false;
            }
        }
        if (IsPlaying && !emitting && alive == 0) IsPlaying = false;
    }

    private void Age(float dt)
    {
        var fall = new Vector3(0, -Gravity * dt, 0);
        for (var i = 0; i < alive; i++)
        {
            ref var p = ref pool[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                pool[i--] = pool[--alive];
                continue;
            }
            p.Velocity += fall;
            p.Position += p.Velocity * dt;
            var t = p.Age / p.Lifetime;
            p.Size = StartSize + (EndSize - StartSize) * t;
            p.Color = Color.LerpUnclamped(StartColor, EndColor, t);
        }
    }

    private void Emit(int count)
    {
        if (count <= 0 || IsFlourish && World.Current.ReducedMotion) return;
        var origin = Transform.Position;
        var axis = Transform.TransformDirection(Direction.LengthSquared() > 0 ? Vector3.Normalize(Direction) : Vector3.UnitY);
        for (var n = 0; n < count && alive < pool.Length; n++)
        {
            var shortfall = 1f - Randomness * random.Value();
            pool[alive++] = new Particle
            {
                Position = origin + random.InSphere() * EmitRadius,
                Velocity = random.InCone(axis, Spread) * (StartSpeed * shortfall),
                Color = StartColor,
                Size = StartSize,
                Lifetime = MathF.Max(1e-3f, Lifetime * (1f - Randomness * random.Value())),
            };
        }
    }

    private void Resize()
    {
        var bigger = new Particle[Math.Max(0, MaxParticles)];
        alive = Math.Min(alive, bigger.Length);
        Array.Copy(pool, bigger, alive);
        pool = bigger;
    }
}
