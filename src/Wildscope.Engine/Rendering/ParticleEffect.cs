using System.Numerics;

namespace Wildscope.Engine;

/// <summary>
/// CPU particles in world space: a burst when a run starts and a steady rate during it, shot out
/// along the object's forward axis within a spread cone, falling with a share of gravity, and
/// changing size and colour over their life. It advances on game time after LateUpdate; a component
/// can drive it on real time while the game is frozen through <see cref="Simulate"/>. Units are
/// seconds, metres and metres per second.
/// </summary>
public sealed class ParticleEffect : Behaviour
{
    /// <summary>The longest slice one advance is cut into, so a long simulate stays smooth.</summary>
    private const float MaxSlice = 1f / 30f;

    /// <summary>Seconds of one run of emission.</summary>
    public float duration = 1f;

    /// <summary>Starts a new run (with its burst) when one ends.</summary>
    public bool loop;

    /// <summary>Plays when enabled.</summary>
    public bool playOnAwake = true;

    /// <summary>Particles emitted at once when a run starts.</summary>
    public int burstCount = 10;

    /// <summary>Particles per second during a run.</summary>
    public float emissionRate;

    /// <summary>Seconds each particle lives.</summary>
    public float startLifetime = 1f;

    /// <summary>Metres per second at emission.</summary>
    public float startSpeed = 3f;

    /// <summary>Half-angle in degrees of the cone round the forward axis they fly out in; 180 sends them every way.</summary>
    public float spreadAngle = 25f;

    /// <summary>Particles start anywhere within this many metres of the object.</summary>
    public float shapeRadius;

    /// <summary>Share of <see cref="Physics.gravity"/> that pulls them.</summary>
    public float gravityModifier = 1f;

    /// <summary>Air drag per second.</summary>
    public float drag;

    /// <summary>Velocity of the air in m/s (a wind): drag pulls each particle's motion towards it, so smoke drifts with the wind.</summary>
    public Vector3 airVelocity;

    /// <summary>Live particles are carried along as the object moves, as a spray on a running animal is.</summary>
    public bool followsObject;

    /// <summary>Seconds of its own motion each particle is drawn stretched over (a streak); 0 draws a round puff.</summary>
    public float stretch;

    /// <summary>Edge in metres at birth and at death, blended over the life.</summary>
    public float startSize = 0.1f;

    public float endSize = 0.05f;

    /// <summary>Colour at birth and at death, blended over the life (fade out through alpha).</summary>
    public Color startColor = Color.white;

    public Color endColor = Color.white.WithAlpha(0f);

    /// <summary>Share by which lifetime, speed and size vary from particle to particle.</summary>
    public float randomness = 0.2f;

    public int maxParticles = 500;

    public ParticleEffectStopAction stopAction;

    /// <summary>Seed of the particles' randomness; 0 takes one from the object.</summary>
    public int randomSeed;

    [NonCloned]
    private Particle[] _particles = [];

    [NonCloned]
    private int _count;

    [NonCloned]
    private float _time;

    [NonCloned]
    private float _pending;

    [NonCloned]
    private bool _emitting;

    [NonCloned]
    private bool _running;

    [NonCloned]
    private SeededRandom? _random;

    /// <summary>Where the object was at the last advance, for carrying the particles along with it.</summary>
    [NonCloned]
    private Vector3 _anchor;

    /// <summary>False until the first particle of this life: the seed is taken then, from the object as it is.</summary>
    [NonCloned]
    private bool _seeded;

    private enum Op
    {
        Play,
        Stop,
        StopAndClear,
        Simulate,
        SimulateFromStart,
    }

    /// <summary>True from Play until it has finished: emission over and every particle gone.</summary>
    public bool isPlaying => _running;

    /// <summary>True while a run emits.</summary>
    public bool isEmitting => _emitting;

    /// <summary>Seconds into the current run.</summary>
    public float time => _time;

    public int particleCount => _count;

    /// <summary>The live particles, for drawing; valid until the effect next advances.</summary>
    public ReadOnlySpan<Particle> particles => _particles.AsSpan(0, _count);

    /// <summary>Starts a run from its beginning (with its burst), here and, when asked, on effects below it.</summary>
    public void Play(bool withChildren = true) => Run(Op.Play, 0f, withChildren);

    /// <summary>Stops emitting; live particles fly out their life unless cleared.</summary>
    public void Stop(bool withChildren = true, bool clear = false) => Run(clear ? Op.StopAndClear : Op.Stop, 0f, withChildren);

    /// <summary>
    /// Advances by seconds of any clock, also while the game is frozen; with restart it first starts
    /// again from nothing. Effects below it follow when asked. Negative or non-finite times do nothing.
    /// </summary>
    public void Simulate(float seconds, bool withChildren = true, bool restart = true)
    {
        if (float.IsFinite(seconds) && seconds >= 0f)
        {
            Run(restart ? Op.SimulateFromStart : Op.Simulate, seconds, withChildren);
        }
    }

    /// <summary>Emits this many particles at once.</summary>
    public void Emit(int count)
    {
        for (var i = 0; i < count && _count < Math.Max(0, maxParticles); i++)
        {
            Spawn();
        }
        _running |= _count > 0;
    }

    protected internal override void OnEnable()
    {
        ParticleEffectSystem.Current.Add(this);
        ReserveParticles();
        if (playOnAwake)
        {
            Play(withChildren: false);
        }
    }

    protected internal override void OnDisable() => ParticleEffectSystem.Current.Remove(this);

    internal override bool Respawnable => true;

    internal override void Respawn(Component template)
    {
        var t = (ParticleEffect)template;
        duration = t.duration;
        loop = t.loop;
        playOnAwake = t.playOnAwake;
        burstCount = t.burstCount;
        emissionRate = t.emissionRate;
        startLifetime = t.startLifetime;
        startSpeed = t.startSpeed;
        spreadAngle = t.spreadAngle;
        shapeRadius = t.shapeRadius;
        gravityModifier = t.gravityModifier;
        drag = t.drag;
        airVelocity = t.airVelocity;
        followsObject = t.followsObject;
        stretch = t.stretch;
        startSize = t.startSize;
        endSize = t.endSize;
        startColor = t.startColor;
        endColor = t.endColor;
        randomness = t.randomness;
        maxParticles = t.maxParticles;
        stopAction = t.stopAction;
        randomSeed = t.randomSeed;
        // The particle buffer and the generator are kept; a new life starts empty and seeds afresh.
        _count = 0;
        _time = 0f;
        _pending = 0f;
        _emitting = false;
        _running = false;
        _seeded = false;
    }

    /// <summary>
    /// Room, made when the effect is enabled, for the particles a run keeps alive (its burst and what
    /// its rate emits over a long life) and their generator, so that the first time the effect runs
    /// long is not the moment they are made. More particles than that still grow the buffer.
    /// </summary>
    private void ReserveParticles()
    {
        // The generator too, seeded when the first particle comes, as before.
        _random ??= new SeededRandom(0);
        if (_particles.Length > 0)
        {
            return;
        }
        var life = MathF.Max(0.01f, startLifetime) * (1f + Math.Clamp(randomness, 0f, 1f));
        var alive = Math.Max(0, burstCount) * (loop ? 2f : 1f) + MathF.Max(0f, emissionRate) * life + 1f;
        var room = (int)Math.Clamp(MathF.Ceiling(alive), 0f, Math.Max(0, maxParticles));
        if (room > 0)
        {
            _particles = new Particle[Math.Max(16, room)];
        }
    }

    /// <summary>Advances by dt seconds in slices; the particle system calls it with the frame's game time.</summary>
    internal void Advance(float dt)
    {
        if (followsObject)
        {
            Follow();
        }
        while (dt > 0f)
        {
            var slice = MathF.Min(dt, MaxSlice);
            Tick(slice);
            dt -= slice;
        }
        if (_running && !_emitting && _count == 0)
        {
            _running = false;
            Finish();
        }
    }

    private void Follow()
    {
        var at = transform.position;
        var moved = at - _anchor;
        _anchor = at;
        for (var i = 0; i < _count; i++)
        {
            _particles[i].position += moved;
        }
    }

    private void Run(Op op, float seconds, bool withChildren)
    {
        Apply(op, seconds);
        if (withChildren)
        {
            RunBelow(transform, op, seconds);
        }
    }

    private static void RunBelow(Transform parent, Op op, float seconds)
    {
        foreach (var child in parent.children)
        {
            foreach (var c in child.gameObject.Components)
            {
                if (c is ParticleEffect effect)
                {
                    effect.Apply(op, seconds);
                }
            }
            RunBelow(child, op, seconds);
        }
    }

    private void Apply(Op op, float seconds)
    {
        switch (op)
        {
            case Op.Play:
                Begin();
                break;
            case Op.Stop:
                _emitting = false;
                break;
            case Op.StopAndClear:
                _emitting = false;
                _count = 0;
                break;
            case Op.SimulateFromStart:
                _count = 0;
                Begin();
                Advance(seconds);
                break;
            default:
                Advance(seconds);
                break;
        }
    }

    private void Begin()
    {
        _time = 0f;
        _pending = 0f;
        _emitting = true;
        _running = true;
        Emit(burstCount);
    }

    private void Tick(float dt)
    {
        if (_emitting)
        {
            _time += dt;
            _pending += MathF.Max(0f, emissionRate) * dt;
            var due = (int)_pending;
            _pending -= due;
            Emit(due);
            if (_time >= MathF.Max(duration, 1e-3f))
            {
                if (loop)
                {
                    _time -= MathF.Max(duration, 1e-3f);
                    Emit(burstCount);
                }
                else
                {
                    _emitting = false;
                }
            }
        }
        var fall = Physics.gravity * gravityModifier * dt;
        var damping = 1f / (1f + MathF.Max(0f, drag) * dt);
        for (var i = 0; i < _count; i++)
        {
            ref var p = ref _particles[i];
            p.age += dt;
            if (p.age >= p.lifetime)
            {
                _particles[i--] = _particles[--_count];
                continue;
            }
            p.velocity = (p.velocity + fall - airVelocity) * damping + airVelocity;
            p.position += p.velocity * dt;
            var life = p.age / p.lifetime;
            p.size = Mathf.LerpUnclamped(startSize, endSize, life) * p.scale;
            p.color = Color.Lerp(startColor, endColor, life);
        }
    }

    private void Spawn()
    {
        if (!_seeded)
        {
            var seed = randomSeed != 0 ? randomSeed : InstanceId;
            _random ??= new SeededRandom(seed);
            _random.Reseed(seed);
            _seeded = true;
        }
        if (_count == _particles.Length)
        {
            Array.Resize(ref _particles, Math.Max(16, _count * 2));
        }
        if (_count == 0)
        {
            _anchor = transform.position;
        }
        var jitter = Math.Clamp(randomness, 0f, 1f);
        float Vary() => 1f + (float)(_random!.NextDouble() * 2 - 1) * jitter;
        var offset = shapeRadius > 0f ? RandomInBall() * shapeRadius : Vector3.Zero;
        var scale = Vary();
        _particles[_count++] = new Particle
        {
            position = transform.position + offset,
            velocity = transform.TransformDirection(RandomInCone()) * (startSpeed * Vary()),
            lifetime = MathF.Max(0.01f, startLifetime * Vary()),
            scale = scale,
            size = startSize * scale,
            color = startColor,
        };
    }

    /// <summary>A unit direction within the spread cone round local forward (-Z), spread evenly over the cap.</summary>
    private Vector3 RandomInCone()
    {
        var cosMax = MathF.Cos(Math.Clamp(spreadAngle, 0f, 180f) * Mathf.Deg2Rad);
        var cos = 1f - (float)_random!.NextDouble() * (1f - cosMax);
        var sin = MathF.Sqrt(MathF.Max(0f, 1f - cos * cos));
        var turn = (float)_random.NextDouble() * MathF.Tau;
        return new Vector3(sin * MathF.Cos(turn), sin * MathF.Sin(turn), -cos);
    }

    private Vector3 RandomInBall()
    {
        while (true)
        {
            var v = new Vector3((float)_random!.NextDouble(), (float)_random.NextDouble(), (float)_random.NextDouble()) * 2f - Vector3.One;
            if (v.LengthSquared() <= 1f)
            {
                return v;
            }
        }
    }

    private void Finish()
    {
        switch (stopAction)
        {
            case ParticleEffectStopAction.Destroy:
                Destroy(gameObject);
                break;
            case ParticleEffectStopAction.Disable:
                gameObject.SetActive(false);
                break;
        }
    }

    /// <summary>One live particle: where it is, how it moves, and how it looks now.</summary>
    public struct Particle
    {
        public Vector3 position;

        /// <summary>Metres per second.</summary>
        public Vector3 velocity;

        /// <summary>Edge of its square in metres.</summary>
        public float size;

        public Color color;

        /// <summary>Seconds since it was born, and how long it lives.</summary>
        public float age;

        public float lifetime;

        /// <summary>Its own size factor, from the randomness.</summary>
        internal float scale;
    }
}
