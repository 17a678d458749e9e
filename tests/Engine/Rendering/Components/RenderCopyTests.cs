// Copies of templates through SceneObject.Instantiate: meshes and shared materials stay shared, a
// renderer's own material instances are cloned, bones point into the copy, and settings carry over.

using System.Numerics;
using Tindlewick.Engine.Testing;

namespace Tindlewick.Engine.Tests.Rendering;

/// <summary>
/// Sets up a template, instantiates it and checks for each reference whether the copy holds the
/// same object, a clone or the matching object inside itself. Reference checks (Same, NotSame)
/// decide sharing, and later writes to the copy show that nothing leaks back to the template. Every
/// test gets a new world from xUnit, and Dispose releases it.
/// </summary>
public sealed class RenderCopyTests : IDisposable
{
    private readonly TestWorld t = new();

    public void Dispose() => t.Dispose();

    [Fact]
    public void ACopyKeepsItsTemplatesMeshAndSharedMaterial()
    {
        var mesh = MeshBuilder.Sphere(0.5f);
        var material = new Material("Skin");
        var template = t.Create("ball");
        template.AddComponent<MeshFilter>(f => f.Mesh = mesh);
        template.AddComponent<MeshRenderer>(r =>
        {
            // The same material fills two slots, so the copy must keep both and not merge them.
            r.SharedMaterials = new[] { material, material };
            r.SortingOrder = 3;
            r.CastShadows = false;
        });

        var copy = SceneObject.Instantiate(template).GetComponent<MeshRenderer>()!;

        Assert.Same(mesh, copy.Mesh);
        Assert.Same(material, copy.GetSharedMaterial(0));
        Assert.Same(material, copy.GetSharedMaterial(1));
        Assert.Equal(3, copy.SortingOrder);
        Assert.False(copy.CastShadows);
        // The copy must be registered for drawing on its own, without being switched on by hand.
        Assert.True(t.World.RenderRegistry.MeshRenderers.Contains(copy));
    }

    [Fact]
    public void ACopyGetsItsOwnCloneOfItsTemplatesOwnMaterial()
    {
        var shared = new Material("Potion");
        var template = t.Create<MeshRenderer>("potion", r => r.SharedMaterial = shared);
        // Reading Material gives the template its own instance. Without this step the template
        // would still hold only the shared material, which copies do not clone.
        template.Material.Color = Color.Green;

        var copy = SceneObject.Instantiate(template.SceneObject).GetComponent<MeshRenderer>()!;
        copy.Material.Color = Color.Red;

        // Two different instances here, while the white check below shows that the shared material
        // was touched by neither tint.
        Assert.NotSame(template.SharedMaterial, copy.SharedMaterial);
        Assert.Equal(Color.Green, template.Material.Color);
        Assert.Equal(Color.Red, copy.Material.Color);
        Assert.Equal(Color.White, shared.Color);
    }

    [Fact]
    public void ASkinnedRenderersBoneInsideTheTemplatePointsIntoTheCopy()
    {
        var template = t.Create("horse");
        // The neck is created as a child of the template, so the copy contains a neck as well and
        // the bone reference has a counterpart to move to.
        var neck = t.Create("neck", template);
        var mesh = MeshBuilder.Box(Vector3.One);
        template.AddComponent<SkinnedMeshRenderer>(r =>
        {
            r.SharedMesh = mesh;
            r.RootBone = neck.Transform;
        });

        var copy = SceneObject.Instantiate(template, new Vector3(5, 0, 0), Quaternion.Identity);
        var renderer = copy.GetComponent<SkinnedMeshRenderer>()!;
        var copiedNeck = copy.Transform.Find("neck")!;
        // Moving only the copied neck separates the two cases: a renderer still bound to the
        // template's neck would stay at the origin.
        copiedNeck.LocalPosition = new Vector3(0, 2, 0);

        Assert.Same(mesh, renderer.SharedMesh);
        Assert.Same(copiedNeck, renderer.RootBone);
        // The renderer takes its place from the root bone: the copy's (5, 0, 0) plus the neck's
        // (0, 2, 0).
        Assert.Equal(new Vector3(5, 2, 0), renderer.LocalToWorldMatrix.Translation);
        // The box mesh is centred on its origin, so the centre of the bounds falls on the bone.
        Assert.Equal(new Vector3(5, 2, 0), renderer.Bounds.Center);
    }

    [Fact]
    public void SpritesTextsLightsAndParticleSettingsCarryOver()
    {
        var sprite = Sprite.Create(new Texture(64, 32, "Leaf"), pixelsPerUnit: 32f);
        var gradient = ColorGradient.Between(Color.White, Color.Clear);
        var template = t.Create("props");
        template.AddComponent<SpriteRenderer>(s =>
        {
            s.Sprite = sprite;
            s.Color = Color.Yellow;
            s.FlipX = true;
        });
        template.AddComponent<WorldText>(w =>
        {
            w.Text = "Quenby";
            w.Anchor = TextAnchor.LowerCenter;
            w.Color = Color.Blue;
        });
        template.AddComponent<Light>(l =>
        {
            l.Type = LightType.Point;
            l.Range = 4f;
            l.Intensity = 2f;
        });
        var system = template.AddComponent<ParticleSystem>(p =>
        {
            p.Bursts = new[] { new ParticleBurst(0f, 10) };
            p.ColorOverLifetime = gradient;
            p.SimulationSpace = ParticleSimulationSpace.World;
            p.StartSize = new FloatRange(0.1f, 0.2f);
        });
        // The particle system brings its renderer with it as a separate component, so this setting
        // has to be carried over by that component's copy.
        system.Renderer!.RenderMode = ParticleRenderMode.HorizontalBillboard;

        var copy = SceneObject.Instantiate(template);
        var s = copy.GetComponent<SpriteRenderer>()!;
        var w = copy.GetComponent<WorldText>()!;
        var l = copy.GetComponent<Light>()!;
        var p = copy.GetComponent<ParticleSystem>()!;

        Assert.Equal((sprite, Color.Yellow, true), (s.Sprite, s.Color, s.FlipX));
        Assert.Equal(("Quenby", TextAnchor.LowerCenter, Color.Blue), (w.Text, w.Anchor, w.Color));
        Assert.Equal((LightType.Point, 4f, 2f), (l.Type, l.Range, l.Intensity));
        Assert.Equal(new[] { new ParticleBurst(0f, 10) }, p.Bursts);
        // The bursts are equal in content but held in another array, so replacing an entry in one
        // system leaves the other alone.
        Assert.NotSame(system.Bursts, p.Bursts);
        // The gradient, unlike the bursts, is shared by reference.
        Assert.Same(gradient, p.ColorOverLifetime);
        Assert.Equal(ParticleSimulationSpace.World, p.SimulationSpace);
        Assert.Equal(new FloatRange(0.1f, 0.2f), p.StartSize);
        // Copying the system and its renderer must not end with two renderers, one cloned and one
        // added by the new system; the next check ties the system to the one that exists.
        Assert.Single(copy.GetComponents<ParticleSystemRenderer>());
        Assert.Same(copy.GetComponent<ParticleSystemRenderer>(), p.Renderer);
        Assert.Equal(ParticleRenderMode.HorizontalBillboard, p.Renderer!.RenderMode);
    }
}
