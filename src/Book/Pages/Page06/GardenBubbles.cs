// The toys of page 6: a tub of soapy water with a bubble wand standing in it that blows bubbles around
// itself, the soap bubbles (each with its soft shadow on the grass), and the soft round shadow of
// whatever hops on the garden.

using System.Numerics;
using Tindlewick.App;
using Tindlewick.Engine;

namespace Tindlewick.Book;

internal static class GardenBubbles
{
    /// <summary>Height of the wand's hoop above the ground, where bubbles are blown.</summary>
    private const float HoopHeight = 0.34f;

    /// <summary>World height of the garden's grass: the paper on the table, then the page's ground.</summary>
    public const float GroundWorldHeight = BookLayout.PaperHeight + Diorama.GroundHeight;

    private static readonly Color SoapTint = Color.FromHex("D9F4FF");

    /// <summary>The tub with its wand at <paramref name="position"/>, blowing bubbles a few at a time; a tap on the tub swirls the wand.</summary>
    public static SceneObject AddBubbleTub(SceneObject page, Vector3 position)
    {
        var tub = KitObjects.Group(page, "Bubble tub", position);
        KitObjects.Part(tub, Motions.ModelPath, TubMesh());
        var wand = KitObjects.Part(tub, "Wand", WandMesh(), Look.Shiny, new Vector3(0.03f, 0.08f, 0f));
        wand.Transform.LocalRotation = EulerAngles.ToQuaternion(0f, 0f, -12f);
        Motions.Animate(tub, PropMotion.Sway);
        var blower = KitObjects.Group(tub, "Bubble blower", new Vector3(0f, HoopHeight, 0f));
        blower.AddComponent<BubblesController>(b =>
        {
            b.bubbles = BubbleTemplate(page.World);
            b.spread = 0.22f;
            b.drop = 0.04f;
        });
        return tub;
    }

    /// <summary>
    /// A soft shadow on the grass under <paramref name="caster"/> (a character's body that hops): hidden
    /// until it has its height, it grows and pales as the caster rises up to <paramref name="topHeight"/> above the grass.
    /// </summary>
    public static SceneObject AddShadow(SceneObject parent, string name, Transform caster, float size, float topHeight)
    {
        var shadow = new SceneObject(name, parent.Transform);
        AddBlob(shadow, size, topHeight);
        shadow.GetComponent<BlobMechanics>()!.shadowCaster = caster;
        return shadow;
    }

    // ---- the bubbles ------------------------------------------------------------------------------------

    private static SceneObject BubbleTemplate(World world)
    {
        var bubble = SceneObject.CreateTemplate("Bubble", world);
        bubble.AddComponent<MeshFilter>().Mesh = BubbleMesh();
        var look = bubble.AddComponent<MeshRenderer>();
        look.SharedMaterial = KitMaterials.Of(world).For(Look.Glass);
        look.CastShadows = false;
        bubble.AddComponent<SphereCollider>(c =>
        {
            c.IsTrigger = true;
            // Larger than the bubble: small fingers on small bubbles.
            c.Radius = 0.06f;
        });
        bubble.AddComponent<RigidBody>(b => b.UseGravity = false);
        var pop = PageSounds.Add(bubble, "bubble-pop", 0.6f);
        bubble.AddComponent<PopBubble>(p =>
        {
            p.popParticles = PageEffects.BurstTemplate(world, "Bubble burst", new Burst(new ColorRange(Color.FromHex("BFF0FF"), Color.FromHex("FFD6F5")),
                Count: 12, Radius: 0.03f, Speed: 0.35f, Lifetime: 0.6f, Size: 0.04f, Glowing: false));
            p.popSound = pop;
            p.speedMin = 0.07f;
            p.speedMax = 0.12f;
            p.rotateSpeed = 1.5f;
        });
        var shadow = new SceneObject("Bubble shadow", bubble.Transform);
        AddBlob(shadow, 0.13f, 0.9f);
        shadow.GetComponent<BlobMechanics>()!.shadowCaster = bubble.Transform;
        return bubble;
    }

    private static void AddBlob(SceneObject shadow, float size, float topHeight)
    {
        shadow.AddComponent<ParticleSystem>(p =>
        {
            p.Looping = true;
            p.Duration = 1f;
            p.RateOverTime = 0f;
            p.Bursts = [new ParticleBurst(0f, 1)];
            p.MaxParticles = 1;
            p.StartLifetime = 1e6f;
            p.StartSpeed = 0f;
            p.StartSize = size;
            p.Shape = ParticleShape.Sphere;
            p.ShapeRadius = 0.0001f;
            p.SimulationSpace = ParticleSimulationSpace.Local;
        });
        shadow.AddComponent<BlobMechanics>(b =>
        {
            b.shadowMaterial = ShadowMaterial.Value;
            b.minHeight = GroundWorldHeight;
            b.maxHeight = GroundWorldHeight + topHeight;
            b.minScale = Vector3.One;
            b.maxHeightScaleMultiplier = 1.6f;
            b.groundAlphaValue = 235f;
            b.maxHeightAlphaValue = 110f;
        });
    }

    private static readonly Lazy<Material> ShadowMaterial = new(() =>
    {
        var material = new Material("Blob shadow", MaterialRenderMode.Transparent)
        {
            Unlit = true,
            MainTexture = RenderSettings.DefaultParticleTexture,
            Color = Color.FromHex("17300D"),
        };
        material.SetColor(Material.TintColorProperty, Color.White.WithAlpha(0.5f));
        return material;
    });

    // ---- meshes -----------------------------------------------------------------------------------------

    private static Mesh BubbleMesh() => KitMeshes.Get("Garden.Bubble", static () => new Sculpt("Bubble")
        .Ball(Vector3.Zero, 0.035f, SoapTint.WithAlpha(0.6f))
        .Ball(new Vector3(-0.013f, 0.015f, -0.022f), 0.008f, Color.White)
        .Patch(Vector3.Zero, 0.036f, new Vector3(0.6f, -0.3f, -0.7f), new Vector2(0.02f, 0.014f), 0.002f, Color.FromHex("FFB8E8"))
        .Build());

    private static Mesh TubMesh() => KitMeshes.Get("Garden.BubbleTub", static () => new Sculpt("BubbleTub")
        .Lathe(Vector3.Zero, [new(0f, 0f), new(0.09f, 0f), new(0.1f, 0.09f), new(0.105f, 0.1f), new(0f, 0.1f)], Color.FromHex("4FA3E0"), 22)
        .Lathe(new Vector3(0f, 0.085f, 0f), [new(0f, 0f), new(0.094f, 0f), new(0.094f, 0.006f), new(0f, 0.006f)], Color.FromHex("E3F7FF"), 22)
        .Ring(new Vector3(0f, 0.1f, 0f), 0.102f, 0.008f, Color.FromHex("FFFFFF"))
        .Build());

    private static Mesh WandMesh() => KitMeshes.Get("Garden.BubbleWand", static () => new Sculpt("BubbleWand")
        .Rod(Vector3.Zero, new Vector3(0f, 0.2f, 0f), 0.008f, Color.FromHex("FF7FA8"), 8)
        .Ring(new Vector3(0f, 0.245f, 0f), 0.045f, 0.009f, Color.FromHex("FF7FA8"), Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f))
        .Build());
}
