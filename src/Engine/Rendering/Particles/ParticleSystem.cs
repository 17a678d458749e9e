// A particle effect simulated on the CPU: start values, emission by rate and bursts, an emission shape,
// gravity, damping, and colour and size over lifetime. The world's ParticleSystemUpdater steps every
// running system once per frame in game time; the particles sit in a fixed-capacity array that the
// desktop reads as a span. Its look (material, billboard kind) is on the ParticleSystemRenderer that the
// system adds to its object.

using System.Numerics;

namespace Tindlewick.Engine;

/// <summary>
/// A CPU particle system. What a caller can rely on:
/// <list type="bullet">
/// <item>Enabling it on an active object (creation, activation, a copy) plays it from its beginning when
/// <see cref="PlayOnAwake"/> is set; disabling it (or deactivating its object) stops it and clears its
/// particles, so an object deactivated and at once activated again starts its effect over.</item>
/// <item><see cref="Play"/> and <see cref="Stop"/> act on the systems of the whole subtree unless told
/// otherwise. A stopped system emits no more; its particles live out their lifetimes unless cleared.
/// A system that is not running (disabled, or its object inactive) ignores Play and Emit.</item>
/// <item>Each step ages particles by the frame's game time, removes those whose age reached their lifetime,
/// moves the rest, then emits: bursts whose time falls in the step's part of the duration, and the rate's
/// particles (fractions carried to the next step). New particles start at age 0.</item>
/// <item>A pass of the duration ends: a looping system starts the next pass (bursts fire again); one that
/// does not loop stops emitting and stops playing once its last particle died.</item>
/// <item>Random values come from the system's own source, seeded from the world's
/// <see cref="World.Random"/> when the system is created, so a seeded world replays the same effects.</item>
/// <item>A step allocates nothing. Changing <see cref="MaxParticles"/> reallocates the array at the next
/// step, keeping the particles that fit.</item>
/// </list>
/// Quads are drawn at <c>Vector3.Transform(particle.Position, SimulationToWorld)</c>, <c>Size × ParticleScale</c>
/// wide and high, turned by <see cref="Particle.Rotation"/> degrees, in <see cref="Particle.Color"/> times
/// the material's combined colour.
/// </summary>
public sealed class ParticleSystem : Behaviour
{
    /// <summary>Gravity at a modifier of 1, in world units per second squared.</summary>
    public static readonly Vector3 Gravity = new(0f, -9.81f, 0f);

    private const float MinDuration = 0.05f;
    private const int MaxPassesPerStep = 16;
    /// <summary>A particle whose age is this close to its lifetime dies, so a 1 s particle dies after thirty 1/30 s frames.</summary>
    private const float AgeTolerance = 1e-5f;
    /// <summary>Likewise a rate's count of particles this close to a whole number is that number (ten a second gives five in fifteen 1/30 s frames).</summary>
    private const float CountTolerance = 1e-4f;

    // ---- main ------------------------------------------------------------------------------------------

    /// <summary>Seconds of one pass of emission.</summary>
    public float Duration = 5f;
    public bool Looping = true;
    public FloatRange StartLifetime = 5f;

    /// <summary>World units per second along the shape's direction.</summary>
    public FloatRange StartSpeed = 5f;

    /// <summary>Width and height of a particle's quad in world units, before the object's scale.</summary>
    public FloatRange StartSize = 1f;

    /// <summary>Initial turn in degrees, and the turning speed in degrees per second.</summary>
    public FloatRange StartRotation = 0f;
    public FloatRange RotationSpeed = 0f;

    /// <summary>Each particle's colour is blended at random between the range's two colours.</summary>
    public ColorRange StartColor = Color.White;

    /// <summary>Multiplies <see cref="Gravity"/>; 0 lets particles fly straight.</summary>
    public float GravityModifier;

    /// <summary>The most particles alive at once; emission beyond it is dropped.</summary>
    public int MaxParticles = 1000;

    public ParticleSimulationSpace SimulationSpace = ParticleSimulationSpace.Local;

    /// <summary>Play from the beginning each time the system is enabled on an active object.</summary>
    public bool PlayOnAwake = true;

    // ---- emission --------------------------------------------------------------------------------------

    /// <summary>Particles per second while emitting.</summary>
    public float RateOverTime = 10f;
    public ParticleBurst[] Bursts = Array.Empty<ParticleBurst>();

    // ---- shape -----------------------------------------------------------------------------------------

    public ParticleShape Shape = ParticleShape.Cone;

    /// <summary>Radius of the sphere, hemisphere or cone base.</summary>
    public float ShapeRadius = 1f;

    /// <summary>Angle in degrees between the cone's axis (+Y) and its side (0 to 89).</summary>
    public float ConeAngle = 25f;
    public Vector3 BoxSize = Vector3.One;

    // ---- over lifetime ---------------------------------------------------------------------------------

    /// <summary>Multiplies the start colour by normalized age (0 at birth, 1 at death); null keeps it.</summary>
    public ColorGradient? ColorOverLifetime;

    /// <summary>Multiplies the start size by normalized age; null keeps it. <c>AnimationCurve.Linear((0, 1), (1, 0))</c> shrinks to nothing.</summary>
    public AnimationCurve? SizeOverLifetime;

    /// <summary>Fraction of velocity lost per second, continuously (1 halves speed in about 0.7 s); 0 keeps it.</summary>
    public float Damping;

    // ---- run-time state --------------------------------------------------------------------------------

    private readonly RandomSource random = new(0);
    private Particle[] particles = Array.Empty<Particle>();
    private int count;
    private bool playing;
    private bool emitting;
    private bool paused;
    private float playbackTime;
    private float emissionCarry;
    private bool reportedCapacity;
    private ParticleSystemRenderer? renderer;
    private RenderRegistry? registry;

    private enum Command { Play, Stop, StopAndClear, Pause, Clear }

    // ---- state -----------------------------------------------------------------------------------------

    /// <summary>The renderer on the same object that draws these particles (added with the system).</summary>
    public ParticleSystemRenderer? Renderer
    {
        get
        {
            if (renderer == null || renderer.IsDestroyed) renderer = GetComponent<ParticleSystemRenderer>();
            return renderer;
        }
    }

    /// <summary>True from <see cref="Play"/> until <see cref="Stop"/>, or until a system that does not loop has finished; false while paused.</summary>
    public bool IsPlaying => playing && !paused;

    /// <summary>True while new particles are being made: playing and within its duration (or looping).</summary>
    public bool IsEmitting => emitting && !paused;
    public bool IsPaused => paused;
    public bool IsStopped => !playing && !paused;

    /// <summary>Seconds into the current pass of the duration.</summary>
    public float PlaybackTime => playbackTime;

    public int ParticleCount => count;

    /// <summary>The live particles, in no particular order; valid until the next step.</summary>
    public ReadOnlySpan<Particle> Particles => new(particles, 0, count);

    /// <summary>Maps particle positions to world space: identity in world space, the object's matrix (scale included) in local space.</summary>
    public Matrix4x4 SimulationToWorld =>
        SimulationSpace == ParticleSimulationSpace.World ? Matrix4x4.Identity : Transform.LocalToWorldMatrix;

    /// <summary>The object's world scale in x and y, which multiplies a quad's width and height.</summary>
    public Vector2 ParticleScale
    {
        get
        {
            var s = Transform.LossyScale;
            return new Vector2(MathF.Abs(s.X), MathF.Abs(s.Y));
        }
    }

    /// <summary>True while this system (and, when asked, any system below it) emits or has live particles.</summary>
    public bool IsAlive(bool withChildren = true) => withChildren ? IsAliveInTree(SceneObject) : IsAliveSelf;

    // ---- lifecycle -------------------------------------------------------------------------------------

    internal override void OnHierarchyStateChanged()
    {
        if (Renderer == null && !IsDestroyed && !SceneObject.IsDestroyRequested)
            renderer = SceneObject.AddComponent<ParticleSystemRenderer>();
        base.OnHierarchyStateChanged();
    }

    protected internal override void OnCreated()
    {
        random.Seed(World.Random.Range(int.MinValue, int.MaxValue));
        EnsureCapacity();
    }

    protected internal override void OnEnabled()
    {
        registry ??= World.RenderRegistry;
        registry.ParticleSystems.Add(this);
        if (PlayOnAwake) Run(Command.Play);
    }

    protected internal override void OnDisabled()
    {
        registry?.ParticleSystems.Remove(this);
        Run(Command.StopAndClear);
    }

    // ---- operations ------------------------------------------------------------------------------------

    /// <summary>
    /// Starts emitting from the beginning of the duration, or resumes a paused system where it was. A system
    /// already emitting goes on undisturbed. With <paramref name="withChildren"/>, every system below plays too.
    /// </summary>
    public void Play(bool withChildren = true) => Apply(Command.Play, withChildren);

    /// <summary>Stops emitting; live particles live out their lifetimes, or vanish at once with <paramref name="clear"/>.</summary>
    public void Stop(bool withChildren = true, bool clear = false) => Apply(clear ? Command.StopAndClear : Command.Stop, withChildren);

    /// <summary>Freezes emission and particles where they are until the next <see cref="Play"/>.</summary>
    public void Pause(bool withChildren = true) => Apply(Command.Pause, withChildren);

    /// <summary>Removes every live particle; playing systems go on emitting.</summary>
    public void Clear(bool withChildren = true) => Apply(Command.Clear, withChildren);

    /// <summary>Makes <paramref name="particleCount"/> particles at once (as far as <see cref="MaxParticles"/> allows), playing or not.</summary>
    public void Emit(int particleCount)
    {
        if (!IsActiveAndEnabled || particleCount <= 0) return;
        EnsureCapacity();
        Spawn(particleCount);
    }

    /// <summary>One frame of simulation: <paramref name="deltaTime"/> seconds of game time.</summary>
    internal void Step(float deltaTime)
    {
        if (paused) return;
        if (deltaTime > 0f && (count > 0 || emitting))
        {
            EnsureCapacity();
            if (count > 0) Advance(deltaTime);
            if (emitting) EmitOver(deltaTime);
        }
        if (!emitting && count == 0) playing = false;
    }

    /// <summary>The world box around the live particles and their quads; an empty box at the object when there are none.</summary>
    internal Bounds ComputeBounds()
    {
        if (count == 0) return new Bounds(Transform.Position, Vector3.Zero);
        var toWorld = SimulationToWorld;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        float largest = 0f;
        for (int i = 0; i < count; i++)
        {
            var p = Vector3.Transform(particles[i].Position, toWorld);
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
            largest = MathF.Max(largest, particles[i].Size);
        }
        var scale = ParticleScale;
        return Bounds.FromMinMax(min, max).Expand(largest * MathF.Max(scale.X, scale.Y));
    }

    // ---- helpers ---------------------------------------------------------------------------------------

    private bool IsAliveSelf => emitting || count > 0;

    private void Apply(Command command, bool withChildren)
    {
        if (withChildren) ApplyToTree(SceneObject, command);
        else Run(command);
    }

    private static void ApplyToTree(SceneObject o, Command command)
    {
        for (int i = 0; i < o.ComponentCount; i++)
            if (o.GetComponentAt(i) is ParticleSystem { IsDestroyed: false } system) system.Run(command);
        var t = o.Transform;
        for (int i = 0; i < t.ChildCount; i++) ApplyToTree(t.GetChild(i).SceneObject, command);
    }

    private static bool IsAliveInTree(SceneObject o)
    {
        for (int i = 0; i < o.ComponentCount; i++)
            if (o.GetComponentAt(i) is ParticleSystem { IsDestroyed: false } system && system.IsAliveSelf) return true;
        var t = o.Transform;
        for (int i = 0; i < t.ChildCount; i++)
            if (IsAliveInTree(t.GetChild(i).SceneObject)) return true;
        return false;
    }

    private void Run(Command command)
    {
        switch (command)
        {
            case Command.Play:
                if (!IsActiveAndEnabled) return;
                if (paused)
                {
                    paused = false;
                    if (playing) return;
                }
                if (playing && emitting) return;
                playing = true;
                emitting = true;
                playbackTime = 0f;
                emissionCarry = 0f;
                break;
            case Command.Stop:
            case Command.StopAndClear:
                playing = false;
                emitting = false;
                paused = false;
                playbackTime = 0f;
                if (command == Command.StopAndClear) count = 0;
                break;
            case Command.Pause:
                if (IsActiveAndEnabled) paused = true;
                break;
            case Command.Clear:
                count = 0;
                break;
        }
    }

    private void Advance(float dt)
    {
        float damping = Damping > 0f ? MathF.Exp(-Damping * dt) : 1f;
        var gravityStep = GravityModifier == 0f ? Vector3.Zero : GravityInSimulationSpace() * (GravityModifier * dt);
        var colorOverLifetime = ColorOverLifetime;
        var sizeOverLifetime = SizeOverLifetime;
        int i = 0;
        while (i < count)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime - AgeTolerance)
            {
                p = particles[--count];
                continue;
            }
            p.Velocity = (p.Velocity + gravityStep) * damping;
            p.Position += p.Velocity * dt;
            p.Rotation += p.AngularVelocity * dt;
            ApplyOverLifetime(ref p, colorOverLifetime, sizeOverLifetime);
            i++;
        }
    }

    /// <summary>Emits for <paramref name="dt"/> seconds of the duration, wrapping into new passes when looping.</summary>
    private void EmitOver(float dt)
    {
        float duration = MathF.Max(Duration, MinDuration);
        float remaining = dt;
        for (int pass = 0; pass < MaxPassesPerStep; pass++)
        {
            float end = playbackTime + remaining;
            if (end < duration)
            {
                EmitBetween(playbackTime, end);
                playbackTime = end;
                return;
            }
            EmitBetween(playbackTime, duration);
            remaining = end - duration;
            playbackTime = 0f;
            if (!Looping)
            {
                playbackTime = duration;
                emitting = false;
                return;
            }
            if (remaining <= 0f) return;
        }
    }

    /// <summary>Bursts whose time lies in [from, to), then the rate's share of that span.</summary>
    private void EmitBetween(float from, float to)
    {
        if (!(to > from)) return;
        var bursts = Bursts;
        if (bursts != null)
        {
            for (int i = 0; i < bursts.Length; i++)
                if (bursts[i].Time >= from && bursts[i].Time < to) Spawn(bursts[i].Count);
        }
        if (RateOverTime > 0f)
        {
            emissionCarry += RateOverTime * (to - from);
            int n = (int)(emissionCarry + CountTolerance);
            emissionCarry -= n;
            Spawn(n);
        }
    }

    private void Spawn(int n)
    {
        n = Math.Min(n, particles.Length - count);
        if (n <= 0) return;
        bool inWorld = SimulationSpace == ParticleSimulationSpace.World;
        var toWorld = inWorld ? Transform.LocalToWorldMatrix : Matrix4x4.Identity;
        var colorOverLifetime = ColorOverLifetime;
        var sizeOverLifetime = SizeOverLifetime;
        for (int k = 0; k < n; k++)
        {
            ParticleShapeSampler.Sample(this, random, out var position, out var direction);
            var velocity = direction * StartSpeed.Pick(random);
            if (inWorld)
            {
                position = Vector3.Transform(position, toWorld);
                velocity = Vector3.TransformNormal(velocity, toWorld);
            }
            ref var p = ref particles[count++];
            p.Position = position;
            p.Velocity = velocity;
            p.StartColor = StartColor.Pick(random);
            p.StartSize = StartSize.Pick(random);
            p.Age = 0f;
            p.Lifetime = StartLifetime.Pick(random);
            p.Rotation = StartRotation.Pick(random);
            p.AngularVelocity = RotationSpeed.Pick(random);
            ApplyOverLifetime(ref p, colorOverLifetime, sizeOverLifetime);
        }
    }

    private static void ApplyOverLifetime(ref Particle p, ColorGradient? color, AnimationCurve? size)
    {
        float t = p.NormalizedAge;
        if (color != null)
        {
            var c = p.StartColor.ToVector4() * color.EvaluateVector(t);
            p.Color = new Color(c.X, c.Y, c.Z, c.W);
        }
        else
        {
            p.Color = p.StartColor;
        }
        p.Size = size != null ? p.StartSize * size.Evaluate(t) : p.StartSize;
    }

    private Vector3 GravityInSimulationSpace() =>
        SimulationSpace == ParticleSimulationSpace.World ? Gravity : Vector3.TransformNormal(Gravity, Transform.WorldToLocalMatrix);

    private void EnsureCapacity()
    {
        int capacity = MaxParticles;
        if (capacity < 0)
        {
            if (!reportedCapacity) Log.Warning($"Particle system on '{Name}' has MaxParticles {MaxParticles}; it holds no particles.");
            reportedCapacity = true;
            capacity = 0;
        }
        if (particles.Length == capacity) return;
        var resized = new Particle[capacity];
        count = Math.Min(count, capacity);
        Array.Copy(particles, resized, count);
        particles = resized;
    }
}
