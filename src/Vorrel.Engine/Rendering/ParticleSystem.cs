using System.Numerics;

namespace Vorrel.Engine;

/// Emits, moves and ages billboard particles; the backend draws them with `material` (a soft round
/// dot when it has no texture). Particles live in a fixed pool of `main.maxParticles`, taken from buffers shared
/// between systems while the system shows something and given back when it is idle or destroyed, so playing an
/// effect allocates nothing once a few buffers of its size exist.
public sealed partial class ParticleSystem : Component
{
    static int m_seedCounter;

    Particle[] m_particles = [];
    System.Random m_random = new(++m_seedCounter);
    float m_time;
    float m_rateAccumulator;
    bool m_playing;
    bool m_emitting;
    bool m_paused;
    bool m_started;

    public MainModule main { get; } = new();
    public EmissionModule emission { get; } = new();
    public ShapeModule shape { get; } = new();
    public ColorOverLifetimeModule colorOverLifetime { get; } = new();
    public SizeOverLifetimeModule sizeOverLifetime { get; } = new();

    /// What the particles are drawn with; additive-looking effects use a transparent material.
    public Material? material { get; set; }

    /// Draw order among transparent things at the same distance.
    public int sortingOrder { get; set; }

    public int particleCount { get; private set; }
    public float time => m_time;
    public bool isPlaying => m_playing && !m_paused;
    public bool isEmitting => m_playing && m_emitting;
    public bool isStopped => !m_playing && particleCount == 0;
    public bool isPaused => m_paused;

    /// Seeds this system's own random draws (they never touch the game's shared generator).
    public uint randomSeed
    {
        set => m_random = new System.Random((int)value);
    }

    internal ReadOnlySpan<Particle> liveParticles => m_particles.AsSpan(0, particleCount);

    public void Play(bool withChildren = true)
    {
        ForEach(withChildren, static ps => ps.PlaySelf());
    }

    public void Stop(bool withChildren = true, ParticleSystemStopBehavior stopBehavior = ParticleSystemStopBehavior.StopEmitting)
    {
        ForEach(withChildren, stopBehavior == ParticleSystemStopBehavior.StopEmittingAndClear ? static ps => ps.StopSelf(true) : static ps => ps.StopSelf(false));
    }

    public void Clear(bool withChildren = true) => ForEach(withChildren, static ps => ps.particleCount = 0);

    public void Pause(bool withChildren = true) => ForEach(withChildren, static ps => ps.m_paused = true);

    /// Emits `count` particles now, whether or not the system plays.
    public void Emit(int count)
    {
        for (int i = 0; i < count; i++)
        {
            if (!Spawn())
            {
                return;
            }
        }
    }

    /// Copies the live particles into `buffer`; returns how many were copied.
    public int GetParticles(Particle[] buffer)
    {
        int n = Math.Min(buffer.Length, particleCount);
        Array.Copy(m_particles, buffer, n);
        return n;
    }

    /// Advances the system by `deltaTime` seconds (the frame does this; tests may call it directly).
    public void Simulate(float deltaTime)
    {
        if (deltaTime <= 0f || m_paused)
        {
            return;
        }
        Age(deltaTime);
        if (m_playing && m_emitting)
        {
            EmitFor(deltaTime);
        }
        if (m_playing && !m_emitting && particleCount == 0)
        {
            m_playing = false;
        }
        ReleaseIfIdle();
    }

    // Started on the first frame rather than at creation, so an effect built in code is configured first.
    // Awake runs once the template has set the system up (its size is known).
    protected override void Awake() => ParticleBuffers.Reserve(Math.Max(1, main.maxParticles));

    protected override void Start()
    {
        m_started = true;
        if (main.playOnAwake && !m_playing)
        {
            PlaySelf();
        }
    }

    protected override void OnEnable()
    {
        RenderRegistry world = RenderRegistry.current;
        world.particleSystems.Add(this);
        world.arrivals++;
        // Activated again (a spawned effect reused): plays afresh, as when it was made.
        if (m_started && main.playOnAwake)
        {
            particleCount = 0;
            m_playing = false;
            m_paused = false;
            PlaySelf();
        }
    }

    protected override void OnDisable() => RenderRegistry.current.particleSystems.Remove(this);

    protected override void Update()
    {
        // Nothing to age or emit (what Simulate would find too).
        if (!m_playing && particleCount == 0)
        {
            return;
        }
        // Particles are only seen (their random draws are their own): asleep while far from the view.
        if (VisualWork.Seen(transform, 1f))
        {
            Simulate(main.useUnscaledTime ? Time.unscaledDeltaTime : Time.deltaTime);
        }
    }

    void PlaySelf()
    {
        EnsurePool();
        if (m_paused)
        {
            m_paused = false;
            return;
        }
        if (m_playing && m_emitting)
        {
            return;
        }
        m_playing = true;
        m_emitting = true;
        m_time = 0f;
        m_rateAccumulator = 0f;
        Array.Clear(emission.burstCyclesDone);
        // Bursts at time 0 fire at once, so a burst shows on the frame it is played.
        EmitFor(0f);
    }

    void StopSelf(bool clear)
    {
        m_emitting = false;
        m_paused = false;
        if (clear)
        {
            particleCount = 0;
            m_playing = false;
        }
        else if (particleCount == 0)
        {
            m_playing = false;
        }
        ReleaseIfIdle();
    }

    void ForEach(bool withChildren, Action<ParticleSystem> action)
    {
        if (!withChildren)
        {
            action(this);
            return;
        }
        // One list for every call: playing an effect is a frame's event and must not allocate.
        List<ParticleSystem> systems = m_childBuffer is { Count: 0 } free ? free : new List<ParticleSystem>();
        m_childBuffer = null;
        try
        {
            GetComponentsInChildren(systems, true);
            for (int i = 0; i < systems.Count; i++)
            {
                action(systems[i]);
            }
        }
        finally
        {
            systems.Clear();
            m_childBuffer = systems;
        }
    }

    [ThreadStatic] static List<ParticleSystem>? m_childBuffer;

    void EnsurePool()
    {
        int capacity = Math.Max(1, main.maxParticles);
        if (m_particles.Length != capacity)
        {
            Particle[] pool = ParticleBuffers.Take(capacity);
            particleCount = Math.Min(particleCount, capacity);
            Array.Copy(m_particles, pool, particleCount);
            ParticleBuffers.Return(m_particles);
            m_particles = pool;
        }
    }

    /// A system with nothing to show gives its particle buffer back, so effects played one after another share a few.
    void ReleaseIfIdle()
    {
        if (!m_playing && particleCount == 0 && m_particles.Length > 0)
        {
            ParticleBuffers.Return(m_particles);
            m_particles = [];
        }
    }

    protected override void OnDestroy()
    {
        particleCount = 0;
        ParticleBuffers.Return(m_particles);
        m_particles = [];
    }

    void Age(float dt)
    {
        Vector3 gravity = new(0f, -9.81f * main.gravityModifier, 0f);
        int write = 0;
        for (int i = 0; i < particleCount; i++)
        {
            Particle p = m_particles[i];
            p.remainingLifetime -= dt;
            if (p.remainingLifetime <= 0f)
            {
                continue;
            }
            p.velocity += gravity * dt;
            p.position += p.velocity * dt;
            m_particles[write++] = p;
        }
        particleCount = write;
    }

    void EmitFor(float dt)
    {
        m_time += dt;
        float duration = Math.Max(0.0001f, main.duration);
        float local = m_time - main.startDelay;
        if (local < 0f)
        {
            return;
        }
        if (local >= duration)
        {
            if (!main.loop)
            {
                FireBursts(duration);
                m_emitting = false;
                return;
            }
            FireBursts(duration);
            m_time -= duration;
            local -= duration;
            Array.Clear(emission.burstCyclesDone);
        }
        if (!emission.enabled)
        {
            return;
        }
        FireBursts(local);
        m_rateAccumulator += emission.rateOverTime * dt;
        while (m_rateAccumulator >= 1f)
        {
            m_rateAccumulator -= 1f;
            if (!Spawn())
            {
                m_rateAccumulator = 0f;
                break;
            }
        }
    }

    void FireBursts(float cycleTime)
    {
        Burst[] bursts = emission.bursts;
        int[] done = emission.burstCyclesDone;
        for (int b = 0; b < bursts.Length; b++)
        {
            Burst burst = bursts[b];
            int cycles = Math.Max(1, burst.cycleCount);
            while (done[b] < cycles && cycleTime >= burst.time + done[b] * Math.Max(0.0001f, burst.repeatInterval))
            {
                done[b]++;
                Emit(burst.count);
            }
        }
    }

    bool Spawn()
    {
        EnsurePool();
        if (particleCount >= m_particles.Length)
        {
            return false;
        }
        ShapeSample(out Vector3 position, out Vector3 direction);
        float speed = main.startSpeed.Evaluate(m_random);
        if (main.simulationSpace == ParticleSystemSimulationSpace.World)
        {
            position = transform.TransformPoint(position);
            direction = transform.TransformDirection(direction);
        }
        float lifetime = Math.Max(0.0001f, main.startLifetime.Evaluate(m_random));
        Color color = main.startColorMax is { } max ? Color.LerpUnclamped(main.startColor, max, (float)m_random.NextDouble()) : main.startColor;
        m_particles[particleCount++] = new Particle
        {
            position = position,
            velocity = direction * speed,
            startLifetime = lifetime,
            remainingLifetime = lifetime,
            startSize = main.startSize.Evaluate(m_random),
            startColor = color,
            rotation = main.startRotation.Evaluate(m_random),
        };
        return true;
    }

    void ShapeSample(out Vector3 position, out Vector3 direction)
    {
        ShapeModule s = shape;
        if (!s.enabled)
        {
            position = Vector3.Zero;
            direction = Vector3.UnitZ;
            return;
        }
        switch (s.shapeType)
        {
            case ParticleSystemShapeType.Sphere:
                direction = RandomUnitVector();
                position = direction * s.radius * (float)m_random.NextDouble();
                break;
            case ParticleSystemShapeType.Circle:
            {
                float a = (float)(m_random.NextDouble() * Math.PI * 2.0);
                direction = new Vector3(MathF.Cos(a), MathF.Sin(a), 0f);
                position = direction * s.radius * MathF.Sqrt((float)m_random.NextDouble());
                break;
            }
            case ParticleSystemShapeType.Box:
                position = new Vector3(Centered(), Centered(), Centered()) * s.scale;
                direction = Vector3.UnitZ;
                break;
            default:
            {
                float a = (float)(m_random.NextDouble() * Math.PI * 2.0);
                float r = s.radius * MathF.Sqrt((float)m_random.NextDouble());
                position = new Vector3(MathF.Cos(a) * r, MathF.Sin(a) * r, 0f);
                float spread = MathF.Tan(Math.Clamp(s.angle, 0f, 89f) * MathF.PI / 180f);
                float radial = s.radius > 0f ? r / s.radius : (float)m_random.NextDouble();
                direction = Vector3.Normalize(new Vector3(MathF.Cos(a) * spread * radial, MathF.Sin(a) * spread * radial, 1f));
                break;
            }
        }
    }

    float Centered() => (float)m_random.NextDouble() - 0.5f;

    Vector3 RandomUnitVector()
    {
        float z = (float)(m_random.NextDouble() * 2.0 - 1.0);
        float a = (float)(m_random.NextDouble() * Math.PI * 2.0);
        float r = MathF.Sqrt(Math.Max(0f, 1f - z * z));
        return new Vector3(r * MathF.Cos(a), r * MathF.Sin(a), z);
    }
}
