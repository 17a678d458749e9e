// The painted bits of the fish pond: the ring a tap leaves on the water, drawn as one flat particle that
// widens and fades. Painted once per run and shared.

using System.Numerics;
using Tindlewick.Engine;

namespace Tindlewick.Book;

internal static class PondArt
{
    private const int RingPixels = 128;

    private static readonly Lazy<Texture> RingTexture = new(PaintRing);

    /// <summary>A template of one ripple: a pale ring lying on the water that widens and fades, then goes back to the pool.</summary>
    public static SceneObject RippleTemplate(World world)
    {
        const float seconds = 1.1f;
        var template = SceneObject.CreateTemplate("Ripple", world);
        template.AddComponent<ParticleSystem>(p =>
        {
            p.Looping = false;
            p.Duration = 0.1f;
            p.RateOverTime = 0f;
            p.Bursts = [new ParticleBurst(0f, 1), new ParticleBurst(0.05f, 1)];
            p.MaxParticles = 2;
            p.Shape = ParticleShape.Sphere;
            p.ShapeRadius = 0.001f;
            p.StartSpeed = 0f;
            p.StartLifetime = new FloatRange(seconds * 0.8f, seconds);
            p.StartSize = new FloatRange(0.16f, 0.2f);
            p.StartColor = Color.FromHex("E8FAFF");
            p.SimulationSpace = ParticleSimulationSpace.World;
            p.ColorOverLifetime = new ColorGradient((0f, Color.White.WithAlpha(0.9f)), (1f, Color.White.WithAlpha(0f)));
            p.SizeOverLifetime = AnimationCurve.Smooth((0f, 0.3f), (1f, 2.4f));
        });
        var renderer = template.GetComponent<ParticleSystemRenderer>()!;
        renderer.RenderMode = ParticleRenderMode.HorizontalBillboard;
        renderer.SharedMaterial = new Material("Ripple", MaterialRenderMode.Transparent) { Unlit = true, MainTexture = RingTexture.Value };
        template.AddComponent<App.ParticleDestroy>(d => d.SecondsDelay = seconds + 0.1f);
        return template;
    }

    private static Texture PaintRing()
    {
        var texture = new Texture(RingPixels, RingPixels, "pond/ripple") { FilterMode = FilterMode.Bilinear, WrapMode = WrapMode.Clamp };
        using var painter = new TexturePainter(texture);
        painter.Clear(Color.White.WithAlpha(0f));
        painter.EdgeBlur = 3f;
        var middle = new Vector2(RingPixels / 2f);
        painter.DrawRing(middle, RingPixels * 0.42f, RingPixels * 0.07f, Color.White);
        painter.DrawRing(middle, RingPixels * 0.27f, RingPixels * 0.04f, Color.White.WithAlpha(0.6f));
        painter.Apply();
        return texture;
    }
}
