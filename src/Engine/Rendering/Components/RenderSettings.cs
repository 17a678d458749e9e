// The look of a world that is not tied to one object: the ambient colour, linear fog, and the materials
// drawn for renderers that were given none. One instance per world; pages change the ambient colour
// while they are shown.

namespace Tindlewick.Engine;

/// <summary>
/// Ambient colour, fog and default materials of one world. Changes take effect in the next drawn frame.
/// The defaults are shared by every renderer of the world that has no material of its own; a renderer that
/// reads its <see cref="Renderer.Material"/> gets its own copy, so tinting it leaves the default alone.
/// </summary>
public sealed class RenderSettings
{
    private static readonly Lazy<Texture> SoftDot = new(PaintSoftDot);

    internal RenderSettings()
    {
        DefaultMaterial = new Material("Default");
        DefaultSpriteMaterial = new Material("Sprite", MaterialRenderMode.Transparent) { Unlit = true };
        DefaultTextMaterial = new Material("Text", MaterialRenderMode.Transparent) { Unlit = true };
        DefaultParticleMaterial = new Material("Particle", MaterialRenderMode.Transparent) { Unlit = true, MainTexture = SoftDot.Value };
        DefaultParticleMaterial.SetColor(Material.TintColorProperty, Color.White);
    }

    /// <summary>Light that reaches every lit surface from all sides, added to the lights' own.</summary>
    public Color AmbientColor { get; set; } = new(0.2f, 0.2f, 0.2f);

    /// <summary>Linear fog: surfaces fade to <see cref="FogColor"/> from <see cref="FogStart"/> to <see cref="FogEnd"/> world units from the camera.</summary>
    public bool FogEnabled { get; set; }
    public Color FogColor { get; set; } = new(0.5f, 0.5f, 0.5f);
    public float FogStart { get; set; }
    public float FogEnd { get; set; } = 300f;

    /// <summary>White, opaque and lit: meshes without a material.</summary>
    public Material DefaultMaterial { get; }

    /// <summary>White, transparent and unlit: sprites drawn in their own colours.</summary>
    public Material DefaultSpriteMaterial { get; }

    /// <summary>White, transparent and unlit: 3D text in its own colour.</summary>
    public Material DefaultTextMaterial { get; }

    /// <summary>A soft round dot, transparent and unlit, with "_TintColor" white: particle quads.</summary>
    public Material DefaultParticleMaterial { get; }

    /// <summary>The soft round dot particles are drawn with by default: white, fading to transparent at its rim.</summary>
    public static Texture DefaultParticleTexture => SoftDot.Value;

    // ---- helpers ---------------------------------------------------------------------------------------

    private static Texture PaintSoftDot()
    {
        const int size = 64;
        var texture = new Texture(size, size, "SoftDot");
        using var painter = new TexturePainter(texture);
        var center = new System.Numerics.Vector2(size * 0.5f);
        painter.FillCircle(center, size * 0.5f, Brush.Radial(center, size * 0.5f, Color.White, Color.White.WithAlpha(0f)));
        painter.Apply();
        return texture;
    }
}
