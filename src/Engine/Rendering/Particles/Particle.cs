// The values a particle system is set up with and the state of one particle: ranges picked at random
// per particle, bursts, emission shapes and spaces, and the particle itself as the renderer reads it.

using System.Numerics;

namespace Tindlewick.Engine;

/// <summary>One live particle. Position and velocity are in the system's simulation space (see <see cref="ParticleSystem.SimulationToWorld"/>).</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;

    /// <summary>The colour it was born with; <see cref="Color"/> is this times the colour over lifetime.</summary>
    public Color StartColor;
    public Color Color;

    /// <summary>The size it was born with, in world units at scale 1; <see cref="Size"/> is this times the size over lifetime.</summary>
    public float StartSize;
    public float Size;

    /// <summary>Seconds since it was born; it dies when this reaches <see cref="Lifetime"/>.</summary>
    public float Age;
    public float Lifetime;

    /// <summary>Its turn about the view axis in degrees, and how fast that changes (degrees per second).</summary>
    public float Rotation;
    public float AngularVelocity;

    /// <summary>Age over lifetime: 0 at birth, 1 at death.</summary>
    public readonly float NormalizedAge => Lifetime > 0f ? Age / Lifetime : 1f;
}

/// <summary>A number picked uniformly from [Min, Max] for each particle; one number converts to a constant range.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public FloatRange(float value) : this(value, value) { }

    public static implicit operator FloatRange(float value) => new(value);

    public float Pick(RandomSource random) => Min == Max ? Min : random.Range(Min, Max);
}

/// <summary>A colour blended at random between two colours for each particle; one colour converts to a constant.</summary>
public readonly record struct ColorRange(Color A, Color B)
{
    public ColorRange(Color color) : this(color, color) { }

    public static implicit operator ColorRange(Color color) => new(color);

    public Color Pick(RandomSource random) => A == B ? A : Color.Lerp(A, B, random.Value);
}

/// <summary><see cref="Count"/> particles at once, <see cref="Time"/> seconds into each pass of the system's duration.</summary>
public readonly record struct ParticleBurst(float Time, int Count);

/// <summary>
/// Where particles are born and which way they go, in the system's local space. The cone, hemisphere and
/// box send particles toward the object's up axis (+Y).
/// </summary>
public enum ParticleShape
{
    /// <summary>Inside a ball of the shape radius, moving outward in every direction.</summary>
    Sphere,
    /// <summary>Inside the upper half of that ball, moving outward and upward.</summary>
    Hemisphere,
    /// <summary>From a disc of the shape radius in the XZ plane, spreading upward within the cone angle of +Y.</summary>
    Cone,
    /// <summary>Inside a box of the box size centred on the origin, moving straight up.</summary>
    Box,
}

/// <summary>Whether live particles move with the system's object (local) or stay where they were born (world).</summary>
public enum ParticleSimulationSpace { Local, World }
