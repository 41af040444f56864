using System.Numerics;
using Salon.Platform.Random;
using Salon.Platform.Rendering;

namespace Salon.Platform.Particles;

/// <summary>
/// Emits and simulates particles in world space: over time, over the distance its object travels
/// and in bursts, from a point, circle, box or cone shape. Simulation runs late in the frame on game
/// time, after everything has moved. The desktop draws <see cref="Particles"/> as textured quads
/// in one batch at this renderer's sorting order, tinted by <see cref="Renderer.Color"/>.
/// A hidden system keeps its particles frozen; <see cref="Clear"/> empties it.
/// </summary>
public sealed class ParticleSystem : Renderer
{
    private const int DefaultMaxParticles = 1000;
    private static int _nextSeed;

    private ParticleBuffer _buffer = new(0);
    private int _maxParticles = DefaultMaxParticles;
    private float _duration = 5f;
    private bool _playing;
    private bool _emitting;
    private float _cycleTime;
    private float _timeCredit;
    private float _distanceCredit;
    private Vector3 _lastPosition;

    /// <summary>Starts playing each time the object becomes active (when not already playing).</summary>
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Seconds of one emission cycle; bursts repeat every cycle while looping.</summary>
    public float Duration
    {
        get => _duration;
        set => _duration = MathF.Max(value, 0.001f);
    }

    /// <summary>When false, emission ends after one cycle and the system stops once its particles are gone.</summary>
    public bool Looping { get; set; } = true;

    /// <summary>Particles per second.</summary>
    public float RateOverTime { get; set; } = 10f;

    /// <summary>Particles per world unit the emitter travels in the view plane.</summary>
    public float RateOverDistance { get; set; }

    public List<ParticleBurst> Bursts { get; } = new();

    public ParticleShape Shape { get; set; } = ParticleShape.Point;

    /// <summary>Radius of the circle and cone shapes, before the shape scale.</summary>
    public float ShapeRadius { get; set; } = 0.5f;

    /// <summary>Stretches the shape: the box's size, the circle's axes, the cone base's width (x).</summary>
    public Vector3 ShapeScale { get; set; } = Vector3.One;

    /// <summary>Half the cone's opening, in degrees either side of the emitter's up axis.</summary>
    public float ConeAngle { get; set; } = 25f;

    public FloatRange StartLifetime { get; set; } = 1f;

    /// <summary>Speed along the shape's start direction.</summary>
    public FloatRange StartSpeed { get; set; } = 1f;

    /// <summary>World-space velocity added to the shape's motion.</summary>
    public Vector2Range StartVelocity { get; set; }

    /// <summary>Diameter in world units.</summary>
    public FloatRange StartSize { get; set; } = 0.1f;

    /// <summary>Degrees.</summary>
    public FloatRange StartRotation { get; set; }

    /// <summary>Degrees per second.</summary>
    public FloatRange AngularVelocity { get; set; }

    public ColorRange StartColor { get; set; } = Color.White;

    /// <summary>Multiplies the start colour at birth, blending to <see cref="ColorOverLifetimeEnd"/> at death.</summary>
    public Color ColorOverLifetimeStart { get; set; } = Color.White;

    /// <summary>Fade a particle out by giving this a zero alpha.</summary>
    public Color ColorOverLifetimeEnd { get; set; } = Color.White;

    /// <summary>World units per second squared.</summary>
    public Vector2 Gravity { get; set; }

    /// <summary>The most particles alive at once, before the quality setting scales it.</summary>
    public int MaxParticles
    {
        get => _maxParticles;
        set
        {
            _maxParticles = Math.Max(0, value);
            if (_buffer.Capacity > 0) _buffer.Resize(_maxParticles);
        }
    }

    /// <summary>Drawn on each particle when set (a region of a texture).</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Drawn whole on each particle when no sprite is set; with neither, a soft round dot.</summary>
    public Texture? Texture { get; set; }

    /// <summary>Volumes that remove the particles of this system they touch.</summary>
    public List<ParticleKillVolume> KillVolumes { get; } = new();

    public IRandom Random { get; set; } = NewRandom();

    public int ParticleCount => _buffer.Count;

    /// <summary>The live particles, for drawing.</summary>
    public ReadOnlySpan<Particle> Particles => _buffer.Live;

    /// <summary>Played and not stopped, and still emitting or with particles left.</summary>
    public bool IsPlaying => _playing;

    public bool IsEmitting => _emitting;

    /// <summary>The maximum count after the global quality setting.</summary>
    public int EffectiveMaxParticles => (int)MathF.Round(_maxParticles * ParticleQuality.MaxParticlesScale);

    /// <summary>Starts emitting from the beginning of a cycle; does nothing while already emitting.</summary>
    public void Play()
    {
        if (_emitting) return;
        _playing = true;
        _emitting = true;
        _cycleTime = 0f;
        _timeCredit = 0f;
        _distanceCredit = 0f;
        _lastPosition = Transform.Position;
    }

    /// <summary>Stops emitting; the live particles finish their lives.</summary>
    public void Stop()
    {
        _playing = false;
        _emitting = false;
    }

    public void Clear() => _buffer.Clear();

    /// <summary>Emits <paramref name="count"/> particles now from the shape (up to the maximum count).</summary>
    public void Emit(int count)
    {
        var position = Transform.Position;
        var rotation = Transform.Rotation;
        for (var i = 0; i < count; i++)
        {
            if (!Spawn(position, rotation)) return;
        }
    }

    protected internal override void OnEnable()
    {
        _lastPosition = Transform.Position;
        if (PlayOnAwake && !_playing) Play();
    }

    protected internal override void OnInstantiated()
    {
        base.OnInstantiated();
        // A copy owns its particles and its random stream; it starts empty.
        _buffer = new ParticleBuffer(0);
        Random = NewRandom();
    }

    protected internal override void LateUpdate()
    {
        var dt = Clock.DeltaTime;
        var position = Transform.Position;
        if (dt > 0f)
        {
            _buffer.Simulate(dt, Gravity, ColorOverLifetimeStart, ColorOverLifetimeEnd);
            if (_emitting) EmitStep(dt, _lastPosition, position, Transform.Rotation);
            ApplyKillVolumes();
        }
        _lastPosition = position;
        if (_playing && !_emitting && _buffer.Count == 0) _playing = false;
    }

    private static IRandom NewRandom() => new SeededRandom(Interlocked.Increment(ref _nextSeed));

    private void EmitStep(float dt, Vector3 from, Vector3 to, float rotation)
    {
        EmitOverDistance(from, to, rotation);
        EmitOverTime(dt, to, rotation);
        AdvanceCycle(dt, to, rotation);
    }

    private void EmitOverTime(float dt, Vector3 at, float rotation)
    {
        _timeCredit += RateOverTime * dt;
        var due = (int)_timeCredit;
        _timeCredit -= due;
        for (var i = 0; i < due; i++)
        {
            if (!Spawn(at, rotation)) return;
        }
    }

    /// <summary>Spaces the particles evenly along the path the emitter took this frame.</summary>
    private void EmitOverDistance(Vector3 from, Vector3 to, float rotation)
    {
        var travelled = Vector2.Distance(new Vector2(from.X, from.Y), new Vector2(to.X, to.Y));
        if (travelled <= 0f || RateOverDistance <= 0f) return;
        var before = _distanceCredit;
        var after = before + travelled * RateOverDistance;
        var first = MathF.Floor(before) + 1f;
        var last = MathF.Floor(after);
        _distanceCredit = after - last;
        for (var m = first; m <= last; m++)
        {
            if (!Spawn(Vector3.Lerp(from, to, (m - before) / (after - before)), rotation)) return;
        }
    }

    /// <summary>Fires the bursts whose time falls in this frame and ends or wraps the cycle.</summary>
    private void AdvanceCycle(float dt, Vector3 at, float rotation)
    {
        var start = _cycleTime;
        var end = start + dt;
        while (true)
        {
            FireBursts(start, MathF.Min(end, _duration), at, rotation);
            if (end < _duration)
            {
                _cycleTime = end;
                return;
            }
            if (!Looping)
            {
                _cycleTime = _duration;
                _emitting = false;
                return;
            }
            end -= _duration;
            start = 0f;
        }
    }

    private void FireBursts(float from, float to, Vector3 at, float rotation)
    {
        for (var b = 0; b < Bursts.Count; b++)
        {
            var burst = Bursts[b];
            if (burst.Time < from || burst.Time >= to) continue;
            for (var i = 0; i < burst.Count; i++)
            {
                if (!Spawn(at, rotation)) return;
            }
        }
    }

    private bool Spawn(Vector3 at, float rotation)
    {
        if (_buffer.Count >= EffectiveMaxParticles) return false;
        if (_buffer.Capacity != _maxParticles) _buffer.Resize(_maxParticles);
        ParticleShapeSampler.Sample(Shape, ShapeRadius, new Vector2(ShapeScale.X, ShapeScale.Y), ConeAngle, Random,
            out var offset, out var direction);
        offset = ParticleShapeSampler.Rotate(offset, rotation);
        direction = ParticleShapeSampler.Rotate(direction, rotation);
        var colour = StartColor.Sample(Random);
        var particle = new Particle
        {
            Position = at + new Vector3(offset, 0f),
            Velocity = direction * StartSpeed.Sample(Random) + StartVelocity.Sample(Random),
            Size = StartSize.Sample(Random),
            Rotation = StartRotation.Sample(Random),
            AngularVelocity = AngularVelocity.Sample(Random),
            StartColor = colour,
            Color = colour * ColorOverLifetimeStart,
            Lifetime = MathF.Max(StartLifetime.Sample(Random), 1e-4f),
        };
        return _buffer.TryAdd(particle);
    }

    private void ApplyKillVolumes()
    {
        for (var i = 0; i < KillVolumes.Count; i++)
        {
            var volume = KillVolumes[i];
            if (volume != null && volume.Prepare()) _buffer.Kill(volume);
        }
    }
}
