/*
 * Simulates and draws a pool of short-lived particles that stay in world space once spawned.
 * Update calls Simulate, which emits what the cycle's bursts and rate call for, then ages and
 * moves the live particles; Draw reads the same pool without changing it. Live particles fill the
 * first _count slots of _particles, and both Spawn and the removal in Simulate keep that range
 * free of gaps. Play restarts the cycle, Stop ends emission only, and Emit adds particles whether
 * or not a cycle is running.
 */
using System.Numerics;

namespace Skyshot.Platform.Rendering;

/// <summary>
/// A simple particle system: a rate and bursts over a cycle, random lifetime, speed, direction, size
/// and spin, gravity, colour and size over life. Particles live in world space in a fixed pool.
/// Drawn as the sprite when one is set, otherwise as soft round dots.
/// </summary>
public sealed class ParticleEmitter : Renderer, IRecyclable
{
    private Particle[] _particles = new Particle[64];
    private int _count;
    private float _cycleTime;
    /// <summary>
    /// Fraction of a particle owed by RatePerSecond, carried to the next step so low rates still
    /// emit at short time steps.
    /// </summary>
    private float _rateCarry;
    /// <summary>
    /// Index of the next burst to fire in this cycle. An entry waits until those before it have
    /// fired, so Bursts must be in ascending Time order.
    /// </summary>
    private int _nextBurst;
    private bool _emitting;

    public float Duration { get; set; } = 1f;
    public bool Loop { get; set; }
    public bool PlayOnEnable { get; set; } = true;
    public float RatePerSecond { get; set; }
    public List<ParticleBurst> Bursts { get; set; } = [];
    public float LifetimeMin { get; set; } = 0.5f;
    public float LifetimeMax { get; set; } = 1f;
    public float SpeedMin { get; set; } = 1f;
    public float SpeedMax { get; set; } = 2f;

    /// <summary>Direction of emission in degrees (90 is up) and the spread around it.</summary>
    public float Direction { get; set; } = 90f;
    /// <summary>
    /// Full width of the cone, half on each side: Direction 90 with Spread 60 gives angles from 60
    /// to 120 degrees.
    /// </summary>
    public float Spread { get; set; } = 360f;

    /// <summary>Particles start anywhere within this radius of the emitter.</summary>
    public float ShapeRadius { get; set; }
    public Vector2 Gravity { get; set; }
    public float Damping { get; set; }
    public float SizeMin { get; set; } = 0.1f;
    public float SizeMax { get; set; } = 0.2f;
    public float EndSizeFactor { get; set; } = 1f;
    public float SpinMin { get; set; }
    public float SpinMax { get; set; }
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);
    public Sprite? Sprite { get; set; }
    public int MaxParticles { get; set; } = 500;

    public int ParticleCount => _count;
    public bool IsEmitting => _emitting;
    /// <summary>
    /// Stays true after Stop until the last live particle expires.
    /// </summary>
    public bool IsAlive => _emitting || _count > 0;

    /// <summary>
    /// Rewinds the cycle so its bursts fire again; particles already alive are kept.
    /// </summary>
    public void Play()
    {
        _emitting = true;
        _cycleTime = 0f;
        _rateCarry = 0f;
        _nextBurst = 0;
    }

    /// <summary>Stops emitting; live particles finish their lives.</summary>
    public void Stop() => _emitting = false;

    public void Clear() => _count = 0;

    public void Emit(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Spawn();
        }
    }

    /// <summary>No particles, not emitting, and the template's settings (effects turn and tint their emitters).</summary>
    public void ResetLike(Component template)
    {
        var t = (ParticleEmitter)template;
        CopySortingFrom(t);
        _count = 0;
        _cycleTime = 0f;
        _rateCarry = 0f;
        _nextBurst = 0;
        _emitting = false;
        Duration = t.Duration;
        Loop = t.Loop;
        PlayOnEnable = t.PlayOnEnable;
        RatePerSecond = t.RatePerSecond;
        // Copies the entries so the two emitters keep separate lists. If both already hold the
        // same list, clearing it would empty the template's bursts too.
        if (!ReferenceEquals(Bursts, t.Bursts))
        {
            Bursts.Clear();
            Bursts.AddRange(t.Bursts);
        }

        LifetimeMin = t.LifetimeMin;
        LifetimeMax = t.LifetimeMax;
        SpeedMin = t.SpeedMin;
        SpeedMax = t.SpeedMax;
        Direction = t.Direction;
        Spread = t.Spread;
        ShapeRadius = t.ShapeRadius;
        Gravity = t.Gravity;
        Damping = t.Damping;
        SizeMin = t.SizeMin;
        SizeMax = t.SizeMax;
        EndSizeFactor = t.EndSizeFactor;
        SpinMin = t.SpinMin;
        SpinMax = t.SpinMax;
        StartColor = t.StartColor;
        EndColor = t.EndColor;
        Sprite = t.Sprite;
        MaxParticles = t.MaxParticles;
    }

    protected internal override void OnEnable()
    {
        // The base call registers this renderer for drawing; without it particles would be
        // simulated but not drawn.
        base.OnEnable();
        if (PlayOnEnable)
        {
            Play();
        }
    }

    protected internal override void Update() => Simulate(Time.deltaTime);

    public void Simulate(float dt)
    {
        if (dt <= 0f)
        {
            return;
        }

        // Emission comes before the loop, so particles spawned in this step are also aged and
        // moved by the full dt.
        if (_emitting)
        {
            EmitOverTime(dt);
        }

        // Clamped at zero so a long step stops particles instead of reversing them: Damping 5
        // gives 0.5 at dt 0.1, and 0 rather than -0.5 at dt 0.3.
        var damping = Damping > 0f ? MathF.Max(0f, 1f - Damping * dt) : 1f;
        for (var i = 0; i < _count;)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                // Fills the hole with the last live particle and leaves i alone, so the moved one
                // is processed next. With five alive and slot 1 expired, slot 4 moves to slot 1
                // and _count becomes 4. Draw order within the pool therefore changes.
                _particles[i] = _particles[--_count];
                continue;
            }

            p.Velocity = (p.Velocity + Gravity * dt) * damping;
            p.Position += p.Velocity * dt;
            p.Rotation += p.Spin * dt;
            i++;
        }
    }

    public override void Draw(DrawContext context)
    {
        var texture = Sprite?.Texture;
        var (uvMin, uvMax) = Sprite?.Uv ?? (Vector2.Zero, Vector2.One);
        for (var i = 0; i < _count; i++)
        {
            ref var p = ref _particles[i];
            // Below 1 after a simulation step, because Simulate removes particles whose Age has
            // reached Lifetime.
            var t = p.Age / p.Lifetime;
            var color = Color.Lerp(StartColor, EndColor, t);
            if (color.A <= 0.003f)
            {
                continue;
            }

            var half = p.Size * MathUtil.LerpUnclamped(1f, EndSizeFactor, t) * 0.5f;
            var packed = context.Pack(color);
            var center = Vector2.Transform(p.Position, context.ToScreen);
            var r = half * context.PixelScale;
            if (texture == null)
            {
                AddDot(context.List, center, r, packed);
                continue;
            }

            // Screen y points down, so the sine is negated in ax to turn counterclockwise on
            // screen. At zero rotation ax points right and ay down, which makes the first corner
            // the top left, matching uvMin.
            var (s, c) = MathF.SinCos(p.Rotation * MathUtil.Deg2Rad);
            var ax = new Vector2(c, -s) * r;
            var ay = new Vector2(s, c) * r;
            context.List.AddQuad(texture, center - ax - ay, center + ax - ay, center + ax + ay, center - ax + ay,
                uvMin, new Vector2(uvMax.X, uvMin.Y), uvMax, new Vector2(uvMin.X, uvMax.Y), packed);
        }
    }

    /// <summary>
    /// Approximates a disc with a fan of triangles around the centre, each sharing an edge with the
    /// one before.
    /// </summary>
    private static void AddDot(DrawList list, Vector2 center, float radius, uint color)
    {
        const int segments = 10;
        var prev = center + new Vector2(radius, 0f);
        for (var i = 1; i <= segments; i++)
        {
            var (s, c) = MathF.SinCos(i * MathF.Tau / segments);
            var next = center + new Vector2(c, s) * radius;
            list.AddTriangle(null, new DrawVertex(center, Vector2.Zero, color), new DrawVertex(prev, Vector2.Zero, color), new DrawVertex(next, Vector2.Zero, color));
            prev = next;
        }
    }

    private void EmitOverTime(float dt)
    {
        _cycleTime += dt;
        // A loop, since one long step can pass several burst times.
        while (_nextBurst < Bursts.Count && Bursts[_nextBurst].Time <= _cycleTime)
        {
            Emit(Bursts[_nextBurst].Count);
            _nextBurst++;
        }

        _rateCarry += RatePerSecond * dt;
        // Emits whole particles and keeps the rest: at 30 per second and dt 0.016 the carry goes
        // 0.48, 0.96, 1.44, so the third step emits one and keeps 0.44.
        var whole = (int)_rateCarry;
        _rateCarry -= whole;
        Emit(whole);

        if (_cycleTime >= Duration)
        {
            if (Loop)
            {
                // Keeps the overshoot so the cycle length doesn't drift: with Duration 1, a time
                // of 1.02 continues from 0.02.
                _cycleTime -= Duration;
                _nextBurst = 0;
            }
            else
            {
                _emitting = false;
            }
        }
    }

    private void Spawn()
    {
        // At the cap new particles are dropped silently; live ones are not replaced.
        if (_count >= MaxParticles)
        {
            return;
        }

        if (_count == _particles.Length)
        {
            // Doubles up to the cap, by default 64, 128, 256, 500. The check above guarantees the
            // result exceeds _count.
            Array.Resize(ref _particles, Math.Min(MaxParticles, _particles.Length * 2));
        }

        var random = RandomSource.World;
        var angle = (Direction + random.Range(-Spread * 0.5f, Spread * 0.5f)) * MathUtil.Deg2Rad;
        var (s, c) = MathF.SinCos(angle);
        var speed = random.Range(SpeedMin, SpeedMax);
        var offset = ShapeRadius > 0f ? MathUtil.Rotate(new Vector2(random.Range(0f, ShapeRadius), 0f), random.Range(0f, 360f)) : Vector2.Zero;
        // The 0.01 second floor on Lifetime keeps the division in Draw away from zero.
        _particles[_count++] = new Particle
        {
            Position = Transform.Position + offset,
            Velocity = new Vector2(c, s) * speed,
            Lifetime = MathF.Max(0.01f, random.Range(LifetimeMin, LifetimeMax)),
            Size = random.Range(SizeMin, SizeMax),
            Rotation = random.Range(0f, 360f),
            Spin = random.Range(SpinMin, SpinMax),
        };
    }
}
