// Picks where a particle is born and which way it leaves, for each emission shape, in the system's local
// space with the cone, hemisphere and box opening toward +Y.

using System.Numerics;

namespace Tindlewick.Engine;

internal static class ParticleShapeSampler
{
    /// <summary>The widest cone accepted, short of a flat disc whose directions would have no up component.</summary>
    private const float MaxConeAngle = 89f;

    /// <summary>A birth position and a unit direction for one particle.</summary>
    public static void Sample(ParticleSystem system, RandomSource random, out Vector3 position, out Vector3 direction)
    {
        float radius = MathF.Max(0f, system.ShapeRadius);
        switch (system.Shape)
        {
            case ParticleShape.Sphere:
            case ParticleShape.Hemisphere:
                direction = random.OnUnitSphere;
                if (system.Shape == ParticleShape.Hemisphere && direction.Y < 0f) direction.Y = -direction.Y;
                // The cube root spreads births evenly through the ball's volume rather than bunching them at its centre.
                position = direction * (radius * MathF.Cbrt(random.Value));
                break;
            case ParticleShape.Box:
                var size = system.BoxSize;
                position = new Vector3(random.Range(-0.5f, 0.5f) * size.X, random.Range(-0.5f, 0.5f) * size.Y, random.Range(-0.5f, 0.5f) * size.Z);
                direction = Vector3.UnitY;
                break;
            default:
                // A point of the unit disc places the birth on the base and, scaled by the cone's slope, tilts the
                // direction outward: the rim leaves at the cone angle, the centre straight up.
                var disc = random.InsideUnitCircle;
                float slope = MathF.Tan(Math.Clamp(system.ConeAngle, 0f, MaxConeAngle) * (MathF.PI / 180f));
                position = new Vector3(disc.X * radius, 0f, disc.Y * radius);
                direction = Vector3.Normalize(new Vector3(disc.X * slope, 1f, disc.Y * slope));
                break;
        }
    }
}
