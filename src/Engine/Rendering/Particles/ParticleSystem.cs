using System.Numerics;
using Engine.Core;
using Engine.Rendering.Meshes;

namespace Engine.Rendering.Particles;

/// <summary>
/// Emits, moves and ages particles; the backend draws them batched. A cycle lasts <see cref="Duration"/> seconds:
/// bursts fire at their times in each cycle and <see cref="RateOverTime"/> emits continuously; a looping system
/// starts a new cycle, a one-shot one stops emitting and lets its particles die. Randomness comes from the
/// system's own generator seeded with <see cref="Seed"/>, so effects never disturb the game's random sequence.
/// </summary>
public sealed class ParticleSystem : Component
{
    private readonly List<ParticleBurst> _bursts = [];
    private Particle[] _particles = new Particle[64];
    private readonly Rand _random = new(0);
    private float _cycleTime;
    private float _emitDebt;
    private int? _seed;
    private bool _seedOnPlay;

    // The world whose systems are being made ahead of need just now, if any (see MadeAhead).
    [ThreadStatic]
    private static World? _makingAhead;

    // Main module.
    public float Duration { get; set; } = 1f;

    public bool Loop { get; set; } = true;

    public bool PlayOnAwake { get; set; } = true;

    public FloatRange StartLifetime { get; set; } = 1f;

    public FloatRange StartSpeed { get; set; } = 2f;

    public FloatRange StartSize { get; set; } = 0.2f;

    /// <summary>Degrees.</summary>
    public FloatRange StartRotation { get; set; } = 0f;

    /// <summary>Degrees per second.</summary>
    public FloatRange StartSpin { get; set; } = 0f;

    public Color StartColor { get; set; } = Color.White;

    /// <summary>When set, each particle's start colour is picked at random between <see cref="StartColor"/> and this.</summary>
    public Color? StartColorAlternative { get; set; }

    /// <summary>Acceleration in world units per second squared (e.g. (0, −9.81, 0)).</summary>
    public Vector3 Gravity { get; set; }

    /// <summary>Share of the velocity lost per second.</summary>
    public float Drag { get; set; }

    public int MaxParticles { get; set; } = 500;

    public ParticleSpace SimulationSpace { get; set; } = ParticleSpace.World;

    /// <summary>Runs on real time, ignoring the time scale (effects shown while the game is paused).</summary>
    public bool UseUnscaledTime { get; set; }

    // Emission.
    public float RateOverTime { get; set; } = 10f;

    public IList<ParticleBurst> Bursts => _bursts;

    // Shape.
    public ParticleShape Shape { get; set; } = ParticleShape.Cone;

    public float ShapeRadius { get; set; } = 0.1f;

    /// <summary>Half angle in degrees of the cone shape.</summary>
    public float ConeAngle { get; set; } = 25f;

    public Vector3 BoxSize { get; set; } = Vector3.One;

    // Over life.
    public ColorGradient? ColorOverLifetime { get; set; }

    public FloatCurve? SizeOverLifetime { get; set; }

    // Renderer.
    public ParticleRenderMode RenderMode { get; set; } = ParticleRenderMode.Billboard;

    /// <summary>Billboard texture; null draws a soft round dot.</summary>
    public Texture? Texture { get; set; }

    /// <summary>Adds light instead of covering (sparkles, glows).</summary>
    public bool Additive { get; set; }

    /// <summary>Mesh of each particle in <see cref="ParticleRenderMode.Mesh"/> mode (confetti, coins).</summary>
    public Mesh? Mesh { get; set; }

    /// <summary>Material of mesh particles; its colour is multiplied with each particle's colour.</summary>
    public Material? Material { get; set; }

    /// <summary>Seed of the system's own random generator; set it before playing for a reproducible effect.</summary>
    public int Seed
    {
        get => _seed ?? 0;
        set
        {
            _seed = value;
            _seedOnPlay = false;
            _random.Reseed(value);
        }
    }

    /// <summary>True while emitting (until a one-shot cycle ends or <see cref="Stop"/>).</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Playing or with particles still alive.</summary>
    public bool IsAlive => IsPlaying || ParticleCount > 0;

    public int ParticleCount { get; private set; }

    /// <summary>Seconds into the current cycle.</summary>
    public float Time => _cycleTime;

    /// <summary>The live particles.</summary>
    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, ParticleCount);

    /// <summary>
    /// While the returned scope lasts, systems made in <paramref name="world"/> are spares made ahead of need: each
    /// takes its seed from the world's random source when it is first played, not when made, so making spares early
    /// leaves the game's random sequence as it would have been had each been made when first needed.
    /// </summary>
    public static MadeAheadScope MadeAhead(World world)
    {
        _makingAhead = world;
        return default;
    }

    /// <summary>Starts a cycle from the beginning (particles already alive stay).</summary>
    public void Play()
    {
        if (_seedOnPlay)
        {
            _seedOnPlay = false;
            Seed = World.Random.Range(0, int.MaxValue);
        }

        IsPlaying = true;
        _cycleTime = 0f;
        _emitDebt = 0f;
        FireBursts(-1f, 0f);
    }

    /// <summary>Stops emitting; live particles finish their lives unless <paramref name="clear"/> is set.</summary>
    public void Stop(bool clear = false)
    {
        IsPlaying = false;
        if (clear)
            Clear();
    }

    public void Clear() => ParticleCount = 0;

    /// <summary>Emits <paramref name="count"/> particles at once, playing or not (up to <see cref="MaxParticles"/>).</summary>
    public void Emit(int count)
    {
        for (var i = 0; i < count && ParticleCount < MaxParticles; i++)
            Spawn();
    }

    /// <summary>Moves the system's clock by <paramref name="seconds"/>: emits, moves and ages particles.</summary>
    public void Simulate(float seconds)
    {
        if (seconds <= 0f)
            return;
        Age(seconds);
        if (!IsPlaying)
            return;
        var duration = MathF.Max(Duration, 1e-3f);
        var remaining = seconds;
        while (remaining > 0f && IsPlaying)
        {
            var step = MathF.Min(remaining, duration - _cycleTime);
            var from = _cycleTime;
            _cycleTime += step;
            remaining -= step;
            _emitDebt += RateOverTime * step;
            var whole = (int)_emitDebt;
            _emitDebt -= whole;
            Emit(whole);
            FireBursts(from, _cycleTime);
            if (_cycleTime >= duration - 1e-6f)
            {
                if (Loop)
                {
                    _cycleTime = 0f;
                    FireBursts(-1f, 0f);
                }
                else
                {
                    IsPlaying = false;
                }
            }
        }
    }

    /// <summary>World position of a particle, whichever space the system simulates in.</summary>
    public Vector3 WorldPosition(in Particle particle) =>
        SimulationSpace == ParticleSpace.World ? particle.Position : Transform.TransformPoint(particle.Position);

    /// <summary>A particle's size and colour at its present age.</summary>
    public (float Size, Color Color) Appearance(in Particle particle)
    {
        var t = particle.NormalizedAge;
        var size = particle.StartSize * (SizeOverLifetime?.Evaluate(t) ?? 1f);
        var color = ColorOverLifetime is null ? particle.StartColor : particle.StartColor * ColorOverLifetime.Evaluate(t);
        return (size, color);
    }

    protected internal override void Awake()
    {
        if (_seed is not null)
            return;
        if (ReferenceEquals(_makingAhead, World))
            _seedOnPlay = true;
        else
            Seed = World.Random.Range(0, int.MaxValue);
    }

    protected internal override void OnEnable()
    {
        RenderRegistry.Of(World).Add(this);
        World.Systems.GetOrAdd(static () => new ParticleSimulation(), FrameStage.AfterUpdate);
    }

    protected internal override void Start()
    {
        if (PlayOnAwake && !IsPlaying)
            Play();
    }

    protected internal override void OnDisable() => RenderRegistry.Of(World).Remove(this);

    private void FireBursts(float after, float upTo)
    {
        foreach (var burst in _bursts)
        {
            if (burst.Time > after && burst.Time <= upTo)
                Emit(burst.Count);
        }
    }

    private void Age(float seconds)
    {
        var gravity = SimulationSpace == ParticleSpace.World ? Gravity : Transform.InverseTransformDirection(Gravity);
        var keep = MathF.Max(0f, 1f - Drag * seconds);
        var i = 0;
        while (i < ParticleCount)
        {
            ref var p = ref _particles[i];
            p.Age += seconds;
            if (p.Age >= p.Lifetime)
            {
                _particles[i] = _particles[--ParticleCount];
                continue;
            }

            p.Velocity = (p.Velocity + gravity * seconds) * keep;
            p.Position += p.Velocity * seconds;
            p.Rotation += p.Spin * seconds;
            i++;
        }
    }

    private void Spawn()
    {
        if (ParticleCount == _particles.Length)
            Array.Resize(ref _particles, Math.Min(MaxParticles, _particles.Length * 2));
        var (position, direction) = ShapePoint();
        if (SimulationSpace == ParticleSpace.World)
        {
            position = Transform.TransformPoint(position);
            direction = Transform.TransformDirection(direction);
        }

        var color = StartColorAlternative is { } other ? Color.LerpUnclamped(StartColor, other, _random.Value) : StartColor;
        _particles[ParticleCount++] = new Particle
        {
            Position = position,
            Velocity = direction * StartSpeed.Pick(_random),
            Age = 0f,
            Lifetime = MathF.Max(1e-3f, StartLifetime.Pick(_random)),
            StartSize = StartSize.Pick(_random),
            Rotation = StartRotation.Pick(_random),
            Spin = StartSpin.Pick(_random),
            StartColor = color,
        };
    }

    private (Vector3 Position, Vector3 Direction) ShapePoint()
    {
        switch (Shape)
        {
            case ParticleShape.Sphere:
            case ParticleShape.Hemisphere:
                {
                    var direction = RandomDirection();
                    if (Shape == ParticleShape.Hemisphere)
                        direction.Y = MathF.Abs(direction.Y);
                    return (direction * ShapeRadius * MathF.Cbrt(_random.Value), direction);
                }

            case ParticleShape.Cone:
                {
                    var angle = _random.Value * MathF.PI * 2f;
                    var distance = MathF.Sqrt(_random.Value);
                    var radial = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
                    var tilt = ConeAngle * MathUtil.Deg2Rad * distance;
                    var direction = Vector3.Normalize(radial * MathF.Sin(tilt) + Vector3.UnitY * MathF.Cos(tilt));
                    return (radial * ShapeRadius * distance, direction);
                }

            case ParticleShape.Box:
                {
                    var half = BoxSize * 0.5f;
                    var position = new Vector3(_random.Range(-half.X, half.X), _random.Range(-half.Y, half.Y), _random.Range(-half.Z, half.Z));
                    return (position, Vector3.UnitY);
                }

            default:
                return (Vector3.Zero, RandomDirection());
        }
    }

    private Vector3 RandomDirection()
    {
        var z = _random.Range(-1f, 1f);
        var angle = _random.Value * MathF.PI * 2f;
        var r = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
        return new Vector3(r * MathF.Cos(angle), z, r * MathF.Sin(angle));
    }

    /// <summary>Ends <see cref="MadeAhead"/>.</summary>
    public readonly struct MadeAheadScope : IDisposable
    {
        public void Dispose() => _makingAhead = null;
    }
}
