namespace Fondara.Engine;

/// <summary>
/// A particle system simulated in game time. Particles live in world space, start at the emitter's position
/// and go from the start size and colour to the end ones over their lifetime. The storage holds
/// <see cref="capacity"/> particles, allocated once; emissions beyond it are dropped.
/// </summary>
public sealed class ParticleEmitter : Renderer
{
    private struct Motion
    {
        public Vector2 velocity;
        public float age;
        public float spin;
    }


    private Particle[] particles = Array.Empty<Particle>();
    private Motion[] motions = Array.Empty<Motion>();
    private int live;
    private uint random;
    private float emissionDebt;

    public string sprite = "";
    public int capacity = 64;
    public float lifetime = 1f;
    public float minSpeed = 1f;
    public float maxSpeed = 2f;
    /// <summary>Downward acceleration in world units per second squared.</summary>
    public float gravity;
    public float startSize = 0.3f;
    public float endSize;
    public Color startColor = Color.white;
    public Color endColor = Color.white.WithAlpha(0f);
    /// <summary>Direction of emission in degrees (0 = right, 90 = up) and the spread around it.</summary>
    public float direction = 90f;
    public float spread = 360f;
    /// <summary>Start rotation of a particle and how fast it turns, in degrees and degrees per second.</summary>
    public float startRotation;
    public float rotationSpeed;
    /// <summary>Particles per second while playing.</summary>
    public float emissionRate;
    /// <summary>Particles emitted at once every time the emitter is enabled.</summary>
    public int burstOnEnable;
    /// <summary>When set, the emitter starts playing whenever it is enabled.</summary>
    public bool playOnEnable;

    public bool isPlaying { get; private set; }
    public int particleCount => live;

    /// <summary>True while particles are alive or the emitter keeps emitting.</summary>
    public bool isRunning => live > 0 || isPlaying && emissionRate > 0f;

    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, live);

    protected internal override void Awake() => EnsureStorage();

    protected internal override void OnEnable()
    {
        base.OnEnable();
        if (playOnEnable) Play();
        if (burstOnEnable > 0) Emit(burstOnEnable);
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        isPlaying = false;
    }

    protected internal override void OnCloned()
    {
        base.OnCloned();
        live = 0;
        random = 0;
    }

    public void Play()
    {
        isPlaying = true;
        emissionDebt = 0f;
    }

    public void Stop() => isPlaying = false;

    public void Clear() => live = 0;

    public void Emit(int count)
    {
        EnsureStorage();
        var origin = transform.position;
        for (var i = 0; i < count && live < particles.Length; i++) Spawn(origin);
    }

    protected internal override void Update()
    {
        var dt = Time.deltaTime;
        if (dt <= 0f) return;
        Simulate(dt);
        if (isPlaying && emissionRate > 0f)
        {
            emissionDebt += emissionRate * dt;
            var n = (int)emissionDebt;
            emissionDebt -= n;
            if (n > 0) Emit(n);
        }
    }

    private void Simulate(float dt)
    {
        var life = lifetime > 0f ? lifetime : 0f;
        var fall = new Vector2(0f, -gravity * dt);
        for (var i = 0; i < live; i++)
        {
            ref var m = ref motions[i];
            m.age += dt;
            if (m.age >= life)
            {
                // Order does not matter: the last particle takes the dead one's slot.
                live--;
                particles[i] = particles[live];
                motions[i] = motions[live];
                i--;
                continue;
            }
            ref var p = ref particles[i];
            m.velocity += fall;
            p.position += m.velocity * dt;
            p.rotation += m.spin * dt;
            Shade(ref p, m.age / life);
        }
    }

    private void Spawn(Vector2 origin)
    {
        var angle = direction + (NextFloat() - 0.5f) * spread;
        var speed = minSpeed + (maxSpeed - minSpeed) * NextFloat();
        ref var m = ref motions[live];
        m.velocity = new Vector2(speed, 0f).Rotate(angle);
        m.age = 0f;
        m.spin = rotationSpeed;
        ref var p = ref particles[live];
        p.position = origin;
        p.rotation = startRotation;
        Shade(ref p, 0f);
        live++;
    }

    private void Shade(ref Particle p, float t)
    {
        p.size = startSize + (endSize - startSize) * t;
        p.color = Color.LerpUnclamped(startColor, endColor, t);
    }

    private void EnsureStorage()
    {
        var cap = Math.Max(0, capacity);
        if (particles.Length == cap) return;
        Array.Resize(ref particles, cap);
        Array.Resize(ref motions, cap);
        if (live > cap) live = cap;
    }

    private float NextFloat()
    {
        if (random == 0) random = NextSeed(HostContext.Current);
        // xorshift32
        var x = random;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        random = x;
        return (x >> 8) * (1f / 16777216f);
    }

    private static uint NextSeed(HostContext context) =>
        context.particleSeed = context.particleSeed * 747796405u + 2891336453u | 1u;
}
