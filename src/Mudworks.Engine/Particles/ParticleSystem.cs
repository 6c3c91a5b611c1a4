using System.Numerics;

namespace Mudworks.Engine;

/// <summary>
/// Emits and simulates particles on scaled time; the renderer draws <see cref="Particles"/> as billboards.
/// An emission cycle lasts <see cref="Duration"/> seconds (repeating when <see cref="Loop"/>): particles flow at
/// <see cref="RateOverTime"/> × <see cref="RateMultiplier"/> per second and <see cref="Bursts"/> fire at their times.
/// Particles born in a frame appear at its end and move from the next one. The system's scale scales the effect. Disabling it stops and clears it; with <see cref="PlayOnAwake"/> it plays
/// each time it is enabled, so pooled effects start when they are activated.
/// </summary>
public sealed class ParticleSystem : Behaviour
{
    private const float Gravity = 9.81f;

    private Particle[] _particles = [];
    private int _count;
    private double _playTime;
    private float _rateCarry;

    public bool PlayOnAwake { get; set; } = true;

    public bool Loop { get; set; } = true;

    /// <summary>Seconds of one emission cycle.</summary>
    public float Duration { get; set; } = 5f;

    /// <summary>Particles per second.</summary>
    public float RateOverTime { get; set; } = 10f;

    /// <summary>Scales <see cref="RateOverTime"/>; fade it to 0 to let an effect die out softly.</summary>
    public float RateMultiplier { get; set; } = 1f;

    public List<ParticleBurst> Bursts { get; private set; } = new();

    public FloatRange StartLifetime { get; set; } = 5f;

    public FloatRange StartSpeed { get; set; } = 5f;

    public FloatRange StartSize { get; set; } = 1f;

    public Vector4 StartColor { get; set; } = Vector4.One;

    /// <summary>Multiplies world gravity (9.81 down); 0 floats.</summary>
    public float GravityModifier { get; set; }

    /// <summary>Multiplies the start alpha over each particle's life (time 0..1); null keeps it.</summary>
    public AnimationCurve? AlphaOverLifetime { get; set; }

    /// <summary>Multiplies the start size over each particle's life (time 0..1); null keeps it.</summary>
    public AnimationCurve? SizeOverLifetime { get; set; }

    public ParticleShape Shape { get; set; } = ParticleShape.Cone;

    public float ShapeRadius { get; set; } = 1f;

    /// <summary>Degrees from +Z at the cone's rim.</summary>
    public float ConeAngle { get; set; } = 25f;

    public SimulationSpace SimulationSpace { get; set; } = SimulationSpace.Local;

    public int MaxParticles { get; set; } = 1000;

    /// <summary>From <see cref="Play"/> until <see cref="Stop"/>, or until a one-shot cycle ended and its last particle died.</summary>
    public bool IsPlaying { get; private set; }

    public bool IsEmitting => IsPlaying && (Loop || _playTime < Duration);

    /// <summary>Emitting or still showing particles.</summary>
    public bool IsAlive => IsEmitting || _count > 0;

    public int ParticleCount => _count;

    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, _count);

    /// <summary>How many particles it has room for: as many as its settings let live at once, once played.</summary>
    public int Capacity => _particles.Length;

    /// <summary>Starts a new emission cycle; does nothing while already playing. Live particles stay.</summary>
    public void Play()
    {
        if (IsPlaying)
            return;
        Reserve();
        IsPlaying = true;
        _playTime = 0;
        _rateCarry = 0f;
    }

    /// <summary>Stops emitting; live particles finish their lives.</summary>
    public void Stop() => IsPlaying = false;

    /// <summary>Removes every live particle at once.</summary>
    public void Clear() => _count = 0;

    /// <summary>Emits particles now, whether playing or not, up to <see cref="MaxParticles"/>.</summary>
    public void Emit(int count)
    {
        Spawn(count);
        UpdateOutputs();
    }

    protected internal override void OnEnable()
    {
        if (PlayOnAwake)
            Play();
    }

    protected internal override void OnDisable()
    {
        Stop();
        Clear();
    }

    protected internal override void Update() => Simulate(Time.DeltaTime);

    protected internal override void OnCloned()
    {
        base.OnCloned();
        _particles = [];
        _count = 0;
        Bursts = new List<ParticleBurst>(Bursts);
        IsPlaying = false;
        // A copy is made when the pool runs short, which allocates anyway; its first play then allocates nothing.
        Reserve();
    }

    /// <summary>
    /// Makes room for as many particles as the emission settings can keep alive at once, so the array does not grow
    /// each time a random peak beats the last while the effect plays. <see cref="Emit"/> may still grow it.
    /// </summary>
    private void Reserve()
    {
        if (_particles.Length > 0)
            return;
        // A quarter more than the longest life covers the frame a particle outlives it by.
        var longestLife = Math.Max(StartLifetime.Min, StartLifetime.Max) * 1.25f + 0.1f;
        var flowing = RateOverTime * Math.Max(1f, RateMultiplier) * longestLife;
        var cycles = Loop && Duration > 0f ? MathF.Floor(longestLife / Duration) + 1f : 1f;
        var bursting = 0f;
        foreach (var burst in Bursts)
            bursting += burst.Count * cycles;
        var room = (int)Math.Min(MaxParticles, MathF.Ceiling(flowing + bursting) + 2f);
        if (room > 0)
            _particles = new Particle[Math.Max(room, Math.Min(MaxParticles, 16))];
    }

    private void Simulate(float deltaTime)
    {
        if (deltaTime <= 0f)
            return;
        Age(deltaTime);
        if (IsPlaying)
            EmitFor(deltaTime);
        UpdateOutputs();
        if (IsPlaying && !Loop && _playTime >= Duration && _count == 0)
            IsPlaying = false;
    }

    private void Age(float deltaTime)
    {
        var gravity = new Vector3(0f, -Gravity * GravityModifier * deltaTime, 0f);
        if (SimulationSpace == SimulationSpace.Local)
            gravity = Vector3.Transform(gravity, Quaternion.Inverse(Transform.Rotation));
        for (var i = 0; i < _count; i++)
        {
            ref var p = ref _particles[i];
            p.Age += deltaTime;
            if (p.Age >= p.Lifetime)
            {
                // Order does not matter to billboards: fill the gap with the last particle and look at it again.
                _count--;
                _particles[i] = _particles[_count];
                i--;
                continue;
            }
            p.Velocity += gravity;
            p.SimulatedPosition += p.Velocity * deltaTime;
        }
    }

    private void EmitFor(float deltaTime)
    {
        var from = _playTime;
        var to = from + deltaTime;
        _playTime = to;

        var emitUntil = Loop ? to : Math.Min(to, Duration);
        if (emitUntil > from)
        {
            _rateCarry += RateOverTime * RateMultiplier * (float)(emitUntil - from);
            // The small allowance keeps summed frame-time drift from losing a particle at a whole count.
            var due = (int)(_rateCarry + 1e-4f);
            _rateCarry -= due;
            Spawn(due);
        }

        foreach (var burst in Bursts)
            Spawn(burst.Count * BurstsBetween(burst.Time, from, to));
    }

    /// <summary>How many times a burst at this cycle time falls in [from, to) of play time.</summary>
    private int BurstsBetween(float time, double from, double to)
    {
        if (!Loop || Duration <= 0f)
            return time >= from && time < to && (Loop || time < Duration) ? 1 : 0;
        var cycle = Math.Max(0, Math.Ceiling((from - time) / Duration));
        var hits = 0;
        for (var at = time + cycle * Duration; at < to; at += Duration)
            hits++;
        return hits;
    }

    private void Spawn(int count)
    {
        var random = Runtime.Current.Random;
        for (var i = 0; i < count && _count < MaxParticles; i++)
        {
            // Grows while warming up, then the array is reused.
            if (_count == _particles.Length)
                Array.Resize(ref _particles, Math.Min(MaxParticles, Math.Max(16, _particles.Length * 2)));
            Spawn(ref _particles[_count++], random);
        }
    }

    private void Spawn(ref Particle p, IRandomSource random)
    {
        var (offset, direction) = SampleShape(random);
        var speed = StartSpeed.Pick(random);
        p.Age = 0f;
        p.Lifetime = Math.Max(1e-4f, StartLifetime.Pick(random));
        p.StartSize = StartSize.Pick(random);
        p.StartColor = StartColor;
        if (SimulationSpace == SimulationSpace.Local)
        {
            p.SimulatedPosition = offset;
            p.Velocity = direction * speed;
            return;
        }
        var scale = ScaleFactor();
        p.SimulatedPosition = Transform.TransformPoint(offset);
        p.Velocity = Vector3.Transform(direction, Transform.Rotation) * speed * scale;
        p.StartSize *= scale;
    }

    private (Vector3 Offset, Vector3 Direction) SampleShape(IRandomSource random)
    {
        switch (Shape)
        {
            case ParticleShape.Sphere:
            {
                var z = random.Range(-1f, 1f);
                var angle = random.Range(0f, MathF.Tau);
                var ring = MathF.Sqrt(1f - z * z);
                var direction = new Vector3(ring * MathF.Cos(angle), ring * MathF.Sin(angle), z);
                return (direction * ShapeRadius * MathF.Cbrt(random.Value), direction);
            }
            case ParticleShape.Cone:
            {
                var angle = random.Range(0f, MathF.Tau);
                var reach = MathF.Sqrt(random.Value);
                var tilt = ConeAngle * reach * MathF.PI / 180f;
                var spoke = new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f);
                var direction = spoke * MathF.Sin(tilt) + Vector3.UnitZ * MathF.Cos(tilt);
                return (spoke * ShapeRadius * reach, direction);
            }
            default:
                return (Vector3.Zero, Vector3.UnitZ);
        }
    }

    private void UpdateOutputs()
    {
        var local = SimulationSpace == SimulationSpace.Local;
        var toWorld = local ? Transform.WorldMatrix : Matrix4x4.Identity;
        var scale = local ? ScaleFactor() : 1f;
        for (var i = 0; i < _count; i++)
        {
            ref var p = ref _particles[i];
            var life = p.Age / p.Lifetime;
            p.Position = local ? Vector3.Transform(p.SimulatedPosition, toWorld) : p.SimulatedPosition;
            p.Size = p.StartSize * scale * (SizeOverLifetime?.Evaluate(life) ?? 1f);
            p.Color = AlphaOverLifetime == null ? p.StartColor : p.StartColor with { W = p.StartColor.W * AlphaOverLifetime.Evaluate(life) };
        }
    }

    // Effects are scaled uniformly; the mean keeps a slightly uneven scale sensible.
    private float ScaleFactor()
    {
        var s = Transform.LossyScale;
        return (MathF.Abs(s.X) + MathF.Abs(s.Y) + MathF.Abs(s.Z)) / 3f;
    }
}
