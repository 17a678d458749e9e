// The painted bits of the fish pond: the rings a tap leaves on the water, drawn as flat particles that
// widen and fade. Painted once per run and shared.

using System.Numerics;
using Tindlewick.Engine;

namespace Tindlewick.Book;

internal static class PondArt
{
    private const int RingPixels = 128;

    private static readonly Lazy<Texture> RingTexture = new(PaintRing);

    /// <summary>A template of one ripple: three bright rings lying on the water, one after another, that widen and fade, then go back to the pool.</summary>
    public static SceneObject RippleTemplate(World world)
    {
        const float seconds = 1.5f;
        var template = SceneObject.CreateTemplate("Ripple", world);
        template.AddComponent<ParticleSystem>(p =>
        {
            p.Looping = false;
            p.Duration = 0.1f;
            p.RateOverTime = 0f;
            p.Bursts = [new ParticleBurst(0f, 1), new ParticleBurst(0.15f, 1), new ParticleBurst(0.3f, 1)];
            p.MaxParticles = 3;
            p.Shape = ParticleShape.Sphere;
            p.ShapeRadius = 0.001f;
            p.StartSpeed = 0f;
            p.StartLifetime = new FloatRange(seconds * 0.8f, seconds);
            p.StartSize = new FloatRange(0.32f, 0.36f);
            p.StartColor = Color.FromHex("F4FFFF");
            p.SimulationSpace = ParticleSimulationSpace.World;
            p.ColorOverLifetime = new ColorGradient((0f, Color.White), (0.6f, Color.White.WithAlpha(0.7f)), (1f, Color.White.WithAlpha(0f)));
            p.SizeOverLifetime = AnimationCurve.Smooth((0f, 0.7f), (1f, 2.2f));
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
        // A dark rim just outside the bright ring keeps it visible on pale water as on dark.
        painter.DrawRing(middle, RingPixels * 0.45f, RingPixels * 0.035f, Color.FromHex("1E5A6E").WithAlpha(0.55f));
        painter.DrawRing(middle, RingPixels * 0.4f, RingPixels * 0.075f, Color.White);
        painter.DrawRing(middle, RingPixels * 0.25f, RingPixels * 0.05f, Color.White.WithAlpha(0.8f));
        painter.Apply();
        return texture;
    }
}
