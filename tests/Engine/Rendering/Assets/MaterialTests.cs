// Materials and renderer material slots: a renderer's own instance is made once, from the shared
// material, and tinting it reaches no other renderer; named properties, versions and missing names.

using System.Numerics;
using Tindlewick.Engine.Testing;

namespace Tindlewick.Engine.Tests.Rendering;

/// <summary>
/// Pins down who owns a material and what changing it reaches. The renderer tests build their
/// objects through MakeRenderer in a world that xUnit renews for each test, then compare the
/// material read as the renderer's own with the shared one and the drawn one. The remaining tests
/// use bare materials to check copying, version counting, the draw queue and unset properties.
/// </summary>
public sealed class MaterialTests : IDisposable
{
    private readonly TestWorld t = new();

    public void Dispose() => t.Dispose();

    /// <summary>
    /// Passing no materials gives an empty array, which leaves the renderer without a slot of its
    /// own; the default-material test depends on that.
    /// </summary>
    private MeshRenderer MakeRenderer(string name, params Material[] materials)
    {
        var o = t.Create(name);
        o.AddComponent<MeshFilter>(f => f.Mesh = MeshBuilder.Box(Vector3.One));
        return o.AddComponent<MeshRenderer>(r => r.SharedMaterials = materials);
    }

    [Fact]
    public void TintingOneRenderersMaterialLeavesTheSharedMaterialAndItsOtherUsersUnchanged()
    {
        var shared = new Material("Glass") { Color = Color.Blue };
        var first = MakeRenderer("first", shared);
        var second = MakeRenderer("second", shared);

        // This read is what makes the instance. From then on SharedMaterial returns the instance
        // too, so the template can only be reached through the variable that still holds it.
        var own = first.Material;
        own.Color = Color.Red;

        Assert.NotSame(shared, own);
        Assert.Same(own, first.Material);
        Assert.Same(own, first.SharedMaterial);
        Assert.Equal("Glass (Instance)", own.Name);
        Assert.Equal(Color.Blue, shared.Color);
        Assert.Same(shared, second.SharedMaterial);
        // The drawn material is checked as well as the slot, because drawing with the wrong one
        // would show the tint on both renderers.
        Assert.Equal(Color.Blue, second.GetDrawnMaterial(0).Color);
        Assert.Equal(Color.Red, first.GetDrawnMaterial(0).Color);
    }

    [Fact]
    public void AMaterialWrittenToARendererIsUsedAsItIsAndChangesToItShow()
    {
        var template = new Material("Shadow", MaterialRenderMode.Transparent);
        var copy = new Material(template);
        var renderer = MakeRenderer("blob", template);

        // Assigning counts as giving the renderer its own material: the later read must return
        // this very object and not a further instance of it.
        renderer.Material = copy;
        copy.SetColor(Material.TintColorProperty, Color.White.WithAlpha(0.25f));

        Assert.Same(copy, renderer.Material);
        Assert.Equal(0.25f, renderer.GetDrawnMaterial(0).GetColor(Material.TintColorProperty).A);
        // The copy gained the tint after it was made, so the template must still lack the property
        // altogether, not merely hold another value.
        Assert.False(template.HasProperty(Material.TintColorProperty));
    }

    [Fact]
    public void ReadingMaterialsGivesEverySlotItsOwnInstanceOnce()
    {
        var glass = new Material("Glass");
        var cork = new Material("Cork");
        var potion = new Material("Potion");
        var tinted = MakeRenderer("tinted", glass, cork, potion);
        var other = MakeRenderer("other", glass, cork, potion);

        var materials = tinted.Materials;
        // Writes through the returned array reach the renderer because its elements are the slot
        // instances themselves; a second read must find the same ones, or the green would be lost.
        materials[2].Color = Color.Green;

        Assert.Equal(3, tinted.MaterialCount);
        Assert.Equal(Color.Green, tinted.GetSharedMaterial(2)!.Color);
        Assert.Same(materials[2], tinted.Materials[2]);
        Assert.Equal(Color.White, potion.Color);
        Assert.Same(potion, other.GetSharedMaterial(2));
    }

    [Fact]
    public void ARendererWithoutAMaterialIsDrawnWithItsKindsDefaultAndTintsACopyOfIt()
    {
        var settings = t.World.RenderSettings;
        var mesh = MakeRenderer("mesh");
        var sprite = t.Create<SpriteRenderer>("sprite");
        var particles = t.Create<ParticleSystem>("sparkles").Renderer!;

        // With no material assigned, drawing falls back to the world's render settings, and each
        // kind of renderer has a different default there.
        Assert.Same(settings.DefaultMaterial, mesh.GetDrawnMaterial(0));
        Assert.Same(settings.DefaultSpriteMaterial, sprite.GetDrawnMaterial(0));
        Assert.Same(settings.DefaultParticleMaterial, particles.GetDrawnMaterial(0));
        Assert.Same(RenderSettings.DefaultParticleTexture, particles.GetDrawnMaterial(0).MainTexture);

        // Reading Material on a renderer that only has the fallback must copy the default first.
        // Without that, the red would spread to each particle system drawn with it.
        particles.Material.SetColor(Material.TintColorProperty, Color.Red);
        Assert.Equal(Color.White, settings.DefaultParticleMaterial.GetColor(Material.TintColorProperty));
    }

    [Fact]
    public void ACopiedMaterialIsIndependentOfItsSource()
    {
        var texture = new Texture(4, 4, "Paper");
        var source = new Material("Paper", MaterialRenderMode.Cutout) { MainTexture = texture, RenderQueue = 2500, Unlit = true };
        source.SetFloat(Material.GlossinessProperty, 0.3f);
        source.SetTextureScale(Material.MainTextureProperty, new Vector2(2, 2));

        var copy = new Material(source);
        // One overwritten value, one value the source never set and the main colour are changed
        // after copying, so the checks below cover both what was carried over and what must not
        // flow back.
        copy.SetFloat(Material.GlossinessProperty, 0.9f);
        copy.MainTextureOffset = new Vector2(0.5f, 0f);
        copy.Color = Color.Black;

        // The texture is shared by reference; only the material's own settings are duplicated.
        Assert.Same(texture, copy.MainTexture);
        Assert.Equal(MaterialRenderMode.Cutout, copy.RenderMode);
        Assert.Equal(2500, copy.RenderQueue);
        Assert.True(copy.Unlit);
        Assert.Equal(new Vector2(2, 2), copy.MainTextureScale);
        Assert.Equal(0.3f, source.GetFloat(Material.GlossinessProperty));
        Assert.Equal(Vector2.Zero, source.MainTextureOffset);
        Assert.Equal(Color.White, source.Color);
    }

    [Fact]
    public void VersionMovesOnEveryChangeAndOnlyOnAChange()
    {
        var m = new Material();
        int v0 = m.Version;
        // A new material is already white, so this write changes nothing and must not move the
        // version.
        m.Color = Color.White;
        Assert.Equal(v0, m.Version);

        m.Color = Color.Red;
        m.SetFloat(Material.AngleProperty, 1.5f);
        m.MainTexture = new Texture(2, 2);
        m.SetTextureOffset("_DetailTex", new Vector2(1, 0));
        m.RenderMode = MaterialRenderMode.Additive;
        // Five writes with new values, to colour, number, texture, texture offset and render mode,
        // each add exactly one.
        Assert.Equal(v0 + 5, m.Version);
    }

    [Theory]
    [InlineData(MaterialRenderMode.Opaque, Material.OpaqueQueue)]
    [InlineData(MaterialRenderMode.Cutout, Material.CutoutQueue)]
    [InlineData(MaterialRenderMode.Transparent, Material.TransparentQueue)]
    [InlineData(MaterialRenderMode.Additive, Material.TransparentQueue)]
    public void TheQueueFollowsTheRenderModeUntilSet(MaterialRenderMode mode, int expected)
    {
        var m = new Material("m", mode);
        Assert.Equal(expected, m.RenderQueue);
        m.RenderQueue = 3100;
        Assert.Equal(3100, m.RenderQueue);
        // A queue of -1 drops the explicit value, so the queue comes from the render mode again.
        m.RenderQueue = -1;
        Assert.Equal(expected, m.RenderQueue);
    }

    [Fact]
    public void NamedPropertiesExistOnceSetAndMissingOnesReadAsDefaultsWithOneWarning()
    {
        var m = new Material("Plain");
        Assert.True(m.HasProperty(Material.ColorProperty));
        Assert.True(m.HasProperty(Material.MainTextureProperty));
        Assert.False(m.HasProperty(Material.TintColorProperty));

        using var log = Log.Capture();
        Assert.Equal(Color.Clear, m.GetColor(Material.EmissionColorProperty));
        Assert.Equal(0f, m.GetFloat(Material.AngleProperty));
        Assert.Null(m.GetTexture("_BumpMap"));
        // Three unset names were read, yet only the first, _EmissionColor, leaves a warning; the
        // later reads return 0 and null quietly.
        Assert.Single(log.Warnings);
        Assert.Contains("_EmissionColor", log.Warnings[0]);

        m.SetColor(Material.TintColorProperty, new Color(1, 1, 1, 0.5f));
        m.Color = new Color(0.5f, 1f, 1f);
        Assert.True(m.HasProperty(Material.TintColorProperty));
        // The main colour and the tint multiply channel by channel: (0.5, 1, 1, 1) times (1, 1, 1,
        // 0.5) gives (0.5, 1, 1, 0.5).
        Assert.Equal(new Color(0.5f, 1f, 1f, 0.5f), m.CombinedColor);
    }
}
