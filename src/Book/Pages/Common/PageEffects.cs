// Particle bursts of the pages: a puff of glowing stars or dots that plays once when its object is shown.
// Pages keep them as templates whose copies remove themselves, or as hidden objects shown again and again.

using System.Runtime.CompilerServices;
using Tindlewick.App;
using Tindlewick.Engine;

namespace Tindlewick.Book;

/// <summary>
/// How a burst looks: its colours, how many particles, how far and fast they fly, how long they last. Glowing
/// particles add their light to what is behind them (for dark pages); the others are painted over it, so their
/// colours hold on pale pages.
/// </summary>
internal readonly record struct Burst(ColorRange Colors, int Count = 14, float Radius = 0.04f, float Speed = 0.5f,
    float Lifetime = 0.9f, float Size = 0.07f, float Gravity = 0f, bool Stars = true, ParticleShape Shape = ParticleShape.Sphere, bool Glowing = true)
{
    /// <summary>Seconds from the burst to its last particle fading out.</summary>
    public float Seconds => Lifetime * 1.2f + 0.05f;
}

internal static class PageEffects
{
    /// <summary>
    /// A template of <paramref name="burst"/> that destroys each copy when its particles are gone (or at once
    /// when its page is hidden, for copies made under the page).
    /// </summary>
    public static SceneObject BurstTemplate(World world, string name, Burst burst)
    {
        var template = SceneObject.CreateTemplate(name, world);
        AddParticles(template, burst);
        template.AddComponent<ParticleDestroy>(d => d.SecondsDelay = burst.Seconds);
        return template;
    }

    /// <summary>
    /// A hidden burst under <paramref name="parent"/> that plays each time it is shown and hides itself when done,
    /// unless it <paramref name="staysShown"/> (for a burst that is always restarted by hiding and showing it, so
    /// that the restart is all it costs).
    /// </summary>
    public static SceneObject HiddenBurst(SceneObject parent, string name, Burst burst, bool staysShown = false)
    {
        var o = new SceneObject(name, parent.Transform);
        AddParticles(o, burst);
        if (!staysShown) o.AddComponent<TimedSetInactive>(d => d.SecondsDelay = burst.Seconds);
        o.SetActive(false);
        return o;
    }

    /// <summary>
    /// A steady stream of soft dots rising from <paramref name="parent"/>'s point at <paramref name="position"/>
    /// (steam, fizz, floating motes), <paramref name="rate"/> a second while it plays; it plays when shown.
    /// </summary>
    public static ParticleSystem Stream(SceneObject parent, string name, System.Numerics.Vector3 position, ColorRange colors,
        float rate = 12f, float speed = 0.15f, float size = 0.05f, float lifetime = 1.2f, float radius = 0.02f, bool glowing = false)
    {
        var o = new SceneObject(name, parent.Transform);
        o.Transform.LocalPosition = position;
        var particles = o.AddComponent<ParticleSystem>(p =>
        {
            p.Duration = 1f;
            p.RateOverTime = rate;
            p.MaxParticles = (int)MathF.Ceiling(rate * lifetime * 1.3f) + 2;
            p.Shape = ParticleShape.Sphere;
            p.ShapeRadius = radius;
            p.StartSpeed = new FloatRange(speed * 0.6f, speed);
            p.StartLifetime = new FloatRange(lifetime * 0.7f, lifetime);
            p.StartSize = new FloatRange(size * 0.6f, size);
            p.StartColor = colors;
            p.GravityModifier = -0.02f;
            p.SimulationSpace = ParticleSimulationSpace.World;
            p.ColorOverLifetime = new ColorGradient((0f, Color.White.WithAlpha(0f)), (0.2f, Color.White), (1f, Color.White.WithAlpha(0f)));
            p.SizeOverLifetime = AnimationCurve.Smooth((0f, 0.5f), (1f, 1.4f));
        });
        o.GetComponent<ParticleSystemRenderer>()!.SharedMaterial = EffectMaterials.Of(o.World).For(starShaped: false, glowing);
        return particles;
    }

    /// <summary>A glowing trail of dots left behind <paramref name="o"/> as it moves, for as long as it is shown.</summary>
    public static ParticleSystem Trail(SceneObject o, ColorRange colors, float size = 0.05f)
    {
        var particles = o.AddComponent<ParticleSystem>(p =>
        {
            p.Duration = 1f;
            p.RateOverTime = 60f;
            p.MaxParticles = 32;
            p.Shape = ParticleShape.Sphere;
            p.ShapeRadius = 0.01f;
            p.StartSpeed = 0.02f;
            p.StartLifetime = new FloatRange(0.3f, 0.5f);
            p.StartSize = new FloatRange(size * 0.7f, size);
            p.StartColor = colors;
            p.SimulationSpace = ParticleSimulationSpace.World;
            p.ColorOverLifetime = ColorGradient.Between(Color.White, Color.White.WithAlpha(0f));
            p.SizeOverLifetime = AnimationCurve.Linear((0f, 1f), (1f, 0.2f));
        });
        o.GetComponent<ParticleSystemRenderer>()!.SharedMaterial = EffectMaterials.Of(o.World).For(starShaped: false, glowing: true);
        return particles;
    }

    /// <summary>The world's material of glowing dots, for a page's own particle systems.</summary>
    public static Material GlowingDots(World world) => EffectMaterials.Of(world).For(starShaped: false, glowing: true);

    // ---- helpers ---------------------------------------------------------------------------------------

    private static ParticleSystem AddParticles(SceneObject o, Burst burst)
    {
        var particles = o.AddComponent<ParticleSystem>(p =>
        {
            p.Looping = false;
            p.Duration = 0.2f;
            p.RateOverTime = 0f;
            p.Bursts = [new ParticleBurst(0f, burst.Count)];
            // Copies are made again and again: room for one burst is all each needs.
            p.MaxParticles = burst.Count;
            p.Shape = burst.Shape;
            p.ShapeRadius = burst.Radius;
            p.BoxSize = new System.Numerics.Vector3(burst.Radius * 2f, 0.02f, burst.Radius * 2f);
            p.StartSpeed = new FloatRange(burst.Speed * 0.4f, burst.Speed);
            p.StartLifetime = new FloatRange(burst.Lifetime * 0.6f, burst.Lifetime * 1.2f);
            p.StartSize = new FloatRange(burst.Size * 0.6f, burst.Size * 1.3f);
            p.StartRotation = new FloatRange(0f, 360f);
            p.RotationSpeed = new FloatRange(-120f, 120f);
            p.StartColor = burst.Colors;
            p.GravityModifier = burst.Gravity;
            p.Damping = 1.6f;
            p.SimulationSpace = ParticleSimulationSpace.World;
            p.ColorOverLifetime = new ColorGradient((0f, Color.White), (0.6f, Color.White), (1f, Color.White.WithAlpha(0f)));
            p.SizeOverLifetime = AnimationCurve.Smooth((0f, 0.4f), (0.15f, 1f), (1f, 0.6f));
        });
        o.GetComponent<ParticleSystemRenderer>()!.SharedMaterial = EffectMaterials.Of(o.World).For(burst.Stars, burst.Glowing);
        return particles;
    }

    /// <summary>The particle materials of a world: little stars and soft dots, glowing (added onto what is behind) or painted.</summary>
    private sealed class EffectMaterials
    {
        private static readonly Texture StarTexture = SpriteFactory.Icon(IconKind.Star).Texture;

        private readonly Material glowingStars = Make("Glowing Star Particles", StarTexture, MaterialRenderMode.Additive);
        private readonly Material glowingDots = Make("Glowing Dot Particles", RenderSettings.DefaultParticleTexture, MaterialRenderMode.Additive);
        private readonly Material paintedStars = Make("Star Particles", StarTexture, MaterialRenderMode.Transparent);
        private readonly Material paintedDots = Make("Dot Particles", RenderSettings.DefaultParticleTexture, MaterialRenderMode.Transparent);

        private static readonly ConditionalWeakTable<World, EffectMaterials> PerWorld = new();

        public static EffectMaterials Of(World world) => PerWorld.GetValue(world, static _ => new EffectMaterials());

        public Material For(bool starShaped, bool glowing) => (starShaped, glowing) switch
        {
            (true, true) => glowingStars,
            (false, true) => glowingDots,
            (true, false) => paintedStars,
            _ => paintedDots,
        };

        private static Material Make(string name, Texture texture, MaterialRenderMode mode) =>
            new(name, mode) { Unlit = true, MainTexture = texture };
    }
}
