using System.Numerics;
using Stackslide.Engine.Core;

namespace Stackslide.Engine.Rendering;

/// <summary>
/// Emits camera-facing square particles in world space: continuously (<see cref="rateOverTime"/>,
/// <see cref="rateOverDistance"/>) while playing, or in bursts (<see cref="Emit"/>, <see cref="burstCount"/> on Play).
/// Particles leave along the object's up axis within <see cref="spreadAngle"/>, fall by gravity, shrink and
/// fade out at the end of their life. Simulated on scaled time in Update. Ranges are (x = min, y = max).
/// </summary>
public sealed class ParticleSystem : Renderer
{
    /// <summary>When true (the default) the system plays as it starts, firing its burst.</summary>
    public bool playOnAwake = true;

    /// <summary>
    /// Most particles alive at once; emissions beyond it are dropped. The buffers are sized for it when the system
    /// starts (raising it later grows them once).
    /// </summary>
    [Range(0, 2000)] public int maxParticles = 1000;

    /// <summary>Seconds each particle lives, picked between x and y; at least 0.01.</summary>
    [Range(0, 3600)] public Vector2 startLifetime = new(0.6f, 1f);

    /// <summary>Launch speed in world units a second, picked between x and y.</summary>
    public Vector2 startSpeed = new(2f, 4f);

    /// <summary>
    /// Edge length of a particle's square at birth, in world units, picked between x and y; it shrinks to 30 % by the
    /// end of its life while <see cref="shrink"/> is on.
    /// </summary>
    [Range(0, 1000)] public Vector2 startSize = new(0.1f, 0.2f);

    /// <summary>Colour (as shown) of new particles when there is no <see cref="palette"/>.</summary>
    public Color startColor = Color.white;

    /// <summary>When not empty, each particle takes one of these colours at random instead of <see cref="startColor"/>.</summary>
    public Color[] palette = Array.Empty<Color>();

    /// <summary>Degrees from the emission axis: 0 shoots straight along it, 180 in every direction.</summary>
    [Range(0, 180)] public float spreadAngle = 25f;

    /// <summary>
    /// Radius of the disc, in the object's local XZ plane, that particles start from; 0 (the default) starts them all
    /// at the object's position.
    /// </summary>
    [Range(0, 1000)] public float shapeRadius;

    /// <summary>
    /// Multiplies a fixed downward pull of 9.81 world units a second squared (not
    /// <see cref="Physics.Physics.gravity"/>); 0 floats, negative rises.
    /// </summary>
    public float gravityModifier = 1f;

    /// <summary>Particles a second while playing, in scaled time; fractions carry over to the next frame.</summary>
    [Range(0, 2000)] public float rateOverTime;

    /// <summary>Particles per world unit the object moves while playing: a trail behind a moving emitter.</summary>
    [Range(0, 2000)] public float rateOverDistance;

    /// <summary>Particles emitted at once by <see cref="Play"/>.</summary>
    [Range(0, 2000)] public int burstCount;

    /// <summary>When true (the default) each particle fades out over the last third of its life.</summary>
    public bool fadeOut = true;

    /// <summary>When true (the default) each particle shrinks to 30 % of its size over its life.</summary>
    public bool shrink = true;

    /// <summary>Seed of the system's random numbers, read when it first starts or emits: same seed, same particles.</summary>
    public int seed = DefaultSeed;
    const int DefaultSeed = 1;

    [NonSerialized] Particle[] particles = Array.Empty<Particle>();
    [NonSerialized] int alive;
    [NonSerialized] float pendingEmission;
    [NonSerialized] Vector3 lastPosition;
    // Made with the system for the default seed, so a system first started in play (a win's confetti) makes none;
    // one given another seed makes its own as it starts.
    [NonSerialized] Random random = new(DefaultSeed);
    [NonSerialized] bool seeded;
    // Made with the system and sized as it starts, from the shared pool: a system first started in play makes nothing.
    [NonSerialized] readonly GeometryBatch batch = new();

    /// <summary>Unlit: particles are vertex-coloured and not lit.</summary>
    protected override Shader defaultShader => Shader.unlit;

    /// <summary>
    /// True between <see cref="Play"/> and <see cref="Stop"/>: the system emits by rate. Particles already out move
    /// on either way.
    /// </summary>
    public bool isPlaying { get; private set; }

    /// <summary>The same as <see cref="isPlaying"/>: a playing system is emitting.</summary>
    public bool isEmitting => isPlaying;

    /// <summary>Particles alive now.</summary>
    public int particleCount => alive;

    // Start rather than Awake: a system built in code gets its settings after AddComponent. Its buffers are
    // sized here for the most that can live, with its scene, so neither its first emission nor its first
    // frame of drawing allocates.
    /// <summary>Makes the random numbers and the buffers, then plays when <see cref="playOnAwake"/> is set.</summary>
    protected override void Start()
    {
        SeedRandom();
        Size();
        if (playOnAwake) Play();
    }

    // Once: a system that plays again goes on with the sequence it had.
    void SeedRandom()
    {
        if (seeded) return;
        seeded = true;
        if (seed != DefaultSeed) random = new Random(seed);
    }

    /// <summary>Starts continuous emission and fires the burst.</summary>
    public void Play()
    {
        isPlaying = true;
        lastPosition = transform.position;
        pendingEmission = 0f;
        if (burstCount > 0) Emit(burstCount);
    }

    /// <summary>Stops emitting; particles already out live their life.</summary>
    public void Stop() => isPlaying = false;

    /// <summary>Removes every particle at once; emission, if playing, goes on.</summary>
    public void Clear() => alive = 0;

    /// <summary>
    /// Emits <paramref name="count"/> particles now, as many as <see cref="maxParticles"/> leaves room for, whether
    /// or not the system plays. Throws when <paramref name="count"/> is negative; allocates nothing once the buffers
    /// are sized.
    /// </summary>
    public void Emit(int count)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        SeedRandom();
        int wanted = Math.Min(maxParticles, alive + count);
        Size();
        var origin = transform.position;
        var rotation = transform.rotation;
        for (int i = 0; i < count && alive < wanted; i++)
        {
            var direction = Vector3.Transform(RandomDirection(), rotation);
            particles[alive++] = new Particle
            {
                position = origin + Vector3.Transform(RandomDisc() * shapeRadius, rotation),
                velocity = direction * Range(startSpeed),
                lifetime = MathF.Max(0.01f, Range(startLifetime)),
                size = Range(startSize),
                color = palette.Length > 0 ? palette[random.Next(palette.Length)] : startColor,
            };
        }
    }

    /// <summary>
    /// Ages and moves the particles on scaled time, removes those at the end of their life, then emits by rate while
    /// playing.
    /// </summary>
    protected override void Update()
    {
        float dt = Time.deltaTime;
        var pull = new Vector3(0f, -9.81f * gravityModifier, 0f) * dt;
        var live = particles.AsSpan();
        int count = alive;
        for (int i = 0; i < count;)
        {
            ref var p = ref live[i];
            p.age += dt;
            if (p.age >= p.lifetime)
            {
                p = live[--count];
                continue;
            }
            p.velocity += pull;
            p.position += p.velocity * dt;
            i++;
        }
        alive = count;
        if (!isPlaying) return;
        var position = transform.position;
        pendingEmission += rateOverTime * dt + rateOverDistance * Vector3.Distance(position, lastPosition);
        lastPosition = position;
        int due = (int)pendingEmission;
        if (due <= 0) return;
        pendingEmission -= due;
        Emit(due);
    }

    internal override void Collect(RenderFrameBuilder builder)
    {
        if (alive == 0) return;
        var camera = builder.target.camera;
        var right = camera.right * 0.5f;
        var up = camera.up * 0.5f;
        Size();
        batch.Clear();
        batch.material = materialForDrawing;
        // Written in place: one size check for the lot instead of four vertices and two triangles each.
        var quads = batch.Append(4 * alive, 6 * alive);
        var live = particles.AsSpan(0, alive);
        bool shrinking = shrink, fading = fadeOut;
        for (int i = 0; i < live.Length; i++)
        {
            ref readonly var p = ref live[i];
            float life = p.age / p.lifetime;
            float size = shrinking ? p.size * (1f - life * 0.7f) : p.size;
            // Full colour for most of the life, fading over the last third.
            var color = fading ? p.color.WithAlpha(p.color.a * MathF.Min(1f, (1f - life) * 3f)) : p.color;
            var r = right * size;
            var u = up * size;
            int a = quads.Vertex(p.position - r - u, color, new Vector2(0f, 0f));
            int b = quads.Vertex(p.position - r + u, color, new Vector2(0f, 1f));
            int c = quads.Vertex(p.position + r + u, color, new Vector2(1f, 1f));
            int d = quads.Vertex(p.position + r - u, color, new Vector2(1f, 0f));
            quads.Quad(a, b, c, d);
        }
        builder.AddBatch(batch);
    }

    // A system emitting before it started (built and fired in one frame) sizes itself then; a maxParticles raised later grows both once.
    void Size()
    {
        if (particles.Length < maxParticles)
        {
            var more = RuntimeArrays<Particle>.pool.Rent(maxParticles);
            particles.AsSpan(0, alive).CopyTo(more);
            ReturnParticles();
            particles = more;
        }
        batch.Reserve(4 * maxParticles, 6 * maxParticles);
    }

    // The buffers go back to the runtime's pool with the system, for the next level's systems to take up.
    /// <summary>Gives the particle and vertex buffers back to the runtime's pool.</summary>
    protected override void OnDestroy()
    {
        ReturnParticles();
        batch.Release();
        alive = 0;
    }

    void ReturnParticles()
    {
        if (particles.Length > 0) RuntimeArrays<Particle>.pool.Return(particles);
        particles = [];
    }

    float Range(Vector2 range) => range.X + (range.Y - range.X) * (float)random.NextDouble();

    // Uniform over the spherical cap around +Y of half-angle spreadAngle.
    Vector3 RandomDirection()
    {
        float cosMax = MathF.Cos(Math.Clamp(spreadAngle, 0f, 180f) * QuaternionUtil.Deg2Rad);
        float cos = 1f - (float)random.NextDouble() * (1f - cosMax);
        float sin = MathF.Sqrt(MathF.Max(0f, 1f - cos * cos));
        float azimuth = (float)random.NextDouble() * MathF.Tau;
        return new Vector3(sin * MathF.Cos(azimuth), cos, sin * MathF.Sin(azimuth));
    }

    Vector3 RandomDisc()
    {
        float radius = MathF.Sqrt((float)random.NextDouble());
        float azimuth = (float)random.NextDouble() * MathF.Tau;
        return new Vector3(radius * MathF.Cos(azimuth), 0f, radius * MathF.Sin(azimuth));
    }
}
