using System.Runtime.InteropServices;

namespace Tavik.Platform.Graphics;

/// <summary>
/// Puffs or streaks that face the camera, in bursts or at a rate. Where a value is a pair, each particle draws its own
/// from between the two.
/// </summary>
public sealed class ParticleEmitter : Component
{
    private const float Gravity = 9.81f;

    private readonly List<Particle> _particles = [];

    // Its own, so that how much dust flies never changes the course of a game.
    private readonly Random _random = new(0);
    private float _owed;

    /// <summary>Unlit and blended by default. One without a base map draws soft round spots.</summary>
    public Material Material { get; set; } = new("Particle") { Shader = Material.Unlit, Blending = Blending.Alpha };

    public EmitterShape Shape { get; init; } = EmitterShapes.Box(Vector3.Zero);

    /// <summary>Particles travel with the object; otherwise they stay behind in the world.</summary>
    public bool InLocalSpace { get; init; }

    /// <summary>Runs on while the world is stopped.</summary>
    public bool UsesRealTime { get; set; }

    public int MaxParticles { get; set; } = 1000;

    /// <summary>Particles a second; at 0 those alive live out their time.</summary>
    public float Rate { get; set; }

    public float Lifetime { get; init; } = 1f;

    /// <summary>Along the direction that the shape gives.</summary>
    public (float Min, float Max) Speed { get; init; }

    /// <summary>Added to every particle's velocity, in the space that they live in.</summary>
    public Vector3 Drift { get; init; }

    /// <summary>1 falls like a stone; below 0 rises.</summary>
    public float GravityScale { get; init; }

    /// <summary>Metres across.</summary>
    public (float Min, float Max) Size { get; init; } = (0.1f, 0.1f);

    /// <summary>When set, particles are streaks of this length that lie along their velocity.</summary>
    public (float Min, float Max)? StreakLength { get; init; }

    /// <summary>A streak is longer by the way it travels in this time.</summary>
    public float StreakSeconds { get; init; }

    public (Color From, Color To) Colors { get; init; } = (Color.White, Color.White);

    /// <summary>Multiplies the size, by age from 0 to 1.</summary>
    public Func<float, float> SizeOverLife { get; init; } = static _ => 1f;

    /// <summary>Multiplies the opacity, by age from 0 to 1.</summary>
    public Func<float, float> AlphaOverLife { get; init; } = static _ => 1f;

    /// <summary>Metres from the eye within which a particle fades away, so that it never blots out the view.</summary>
    public float NearFade { get; init; } = 0.8f;

    /// <summary>From where a particle is born, the height under which it is gone.</summary>
    public Func<Vector3, float> FloorUnder { get; init; } = static _ => float.NegativeInfinity;

    public int LiveCount => _particles.Count;

    // After whatever carries the emitter has been placed.
    public override int Order => 10_000;

    internal static List<ParticleEmitter> Running { get; } = [];

    internal ReadOnlySpan<Particle> Particles => CollectionsMarshal.AsSpan(_particles);

    /// <summary>A burst, from where the object stands now.</summary>
    public void Emit(int count)
    {
        for (var i = 0; i < count; i++)
            Spawn(headStart: 0f);
    }

    protected override void Wake() => _particles.EnsureCapacity(MaxParticles);

    protected override void SwitchedOn() => Running.Add(this);

    protected override void SwitchedOff()
    {
        Running.Remove(this);
        _particles.Clear();
    }

    protected override void LateFrame(float dt)
    {
        if (UsesRealTime)
            dt = MathF.Min(Clock.RealDelta, Clock.MaxDelta);
        MoveAndRetire(dt);

        // Births are spread over the frame, or a slow one would send them off in sheets.
        for (_owed += Rate * dt; _owed >= 1f; _owed--)
            Spawn(headStart: dt * _random.NextSingle());
    }

    private void MoveAndRetire(float dt)
    {
        var particles = CollectionsMarshal.AsSpan(_particles);
        var alive = 0;
        foreach (ref var particle in particles)
        {
            particle.Age += dt / Lifetime;
            particle.Velocity.Y -= Gravity * GravityScale * dt;
            particle.Position += particle.Velocity * dt;
            if (particle.Age < 1f && particle.Position.Y > particle.Floor)
                particles[alive++] = particle;
        }
        CollectionsMarshal.SetCount(_particles, alive);
    }

    private void Spawn(float headStart)
    {
        if (_particles.Count >= MaxParticles)
            return;
        var path = Shape(_random);
        if (!InLocalSpace)
            path = new(Owner.PointToWorld(path.Origin), Owner.DirectionToWorld(path.Direction));
        var velocity = path.Direction * Between(Speed) + Drift;
        var (position, floor) = (path.Origin + velocity * headStart, FloorUnder(path.Origin));
        if (position.Y <= floor)
            return;
        _particles.Add(
            new Particle
            {
                Position = position,
                Floor = floor,
                Velocity = velocity,
                Age = headStart / Lifetime,
                Size = Between(Size),
                Length = Between(StreakLength ?? default),
                Color = Color.Mix(Colors.From, Colors.To, _random.NextSingle()),
            }
        );
    }

    private float Between((float Min, float Max) range) => _random.Range(range.Min, range.Max);
}

internal struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Floor;

    /// <summary>The share of its life that has passed.</summary>
    public float Age;
    public float Size;
    public float Length;
    public Color Color;
}
