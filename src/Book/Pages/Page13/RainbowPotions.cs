// The potion lab's colour magic: bottles of glass, cork and liquid in one mesh, each layer its own material,
// whose liquid takes a new bright colour every time the page is shown; and the magic flask, whose brew
// turns from one candy colour to the next on its own beat and at every press.

using System.Numerics;
using Tindlewick.App;
using Tindlewick.Engine;
using static Tindlewick.Engine.AnimationCurve;

namespace Tindlewick.Book;

internal static class RainbowPotions
{
    /// <summary>The material slots of a rainbow potion, in the order of its sub-meshes; the liquid is the third, as the colour behaviour expects.</summary>
    private const int GlassSlot = 0, CorkSlot = 1, LiquidSlot = 2;

    /// <summary>
    /// A bottle standing at <paramref name="position"/>: one renderer of three materials (glass, cork, liquid),
    /// the liquid a fresh bright colour each time its page is shown.
    /// </summary>
    public static SceneObject Bottle(SceneObject parent, Vector3 position, PotionShape shape, bool tappable)
    {
        var root = KitObjects.Group(parent, "Potion", position);
        var model = KitObjects.Part(root, Motions.ModelPath, BottleMesh(shape));
        var renderer = model.GetComponent<MeshRenderer>()!;
        var kit = KitMaterials.Of(parent.World);
        var materials = new Material?[3];
        materials[GlassSlot] = kit.Glass;
        materials[CorkSlot] = kit.Solid;
        materials[LiquidSlot] = kit.Glow;
        renderer.SharedMaterials = materials;
        root.AddComponent<RandomPotionColorScript>(p => p.potionRenderer = renderer);
        if (tappable) KitObjects.AddTapBox(root);
        return root;
    }

    /// <summary>The big round flask on the floor: its brew cycles through candy colours, by its clip and on a press.</summary>
    public static void BuildMagicFlask(SceneObject page, Vector3 position)
    {
        var flask = KitObjects.Group(page, "Magic flask", position);
        var brews = FlaskColors(page.World);
        var model = new SceneObject(Motions.ModelPath, flask.Transform);
        model.AddComponent<SkinnedMeshRenderer>(r =>
        {
            r.SharedMesh = FlaskBrewMesh();
            r.SharedMaterial = brews[0];
        });
        KitObjects.Part(flask, "Glass", FlaskGlassMesh(), Look.Glass);
        var glow = PageEffects.Stream(flask, "Flask fizz", new Vector3(0f, 0.34f, 0f), new ColorRange(Color.FromHex("FFF6A8"), Color.FromHex("FF7FA8")), rate: 8f, speed: 0.12f, size: 0.04f);
        glow.SceneObject.SetActive(false);
        KitObjects.AddTapBox(flask);
        flask.AddComponent<AnimationController>(c => c.Definition = FlaskMotion.Value);
        var chime = PageSounds.Add(flask, "sparkle", 0.5f);
        flask.AddComponent<SceneMaterialSwapScript>(s =>
        {
            s.objectMeshRender = [model.GetComponent<SkinnedMeshRenderer>()!];
            s.materialArray = brews;
            s.SwapOnClick = true;
        });
        flask.AddComponent<SceneSoundOnClick>(s => s.soundArray = [chime]);
        flask.AddComponent<SceneParticleEnableMultipleOnEvent>(s => s.particles = [glow.SceneObject]);
        flask.AddComponent<SwapMaterialsOnEventScript>();
    }

    // ---- materials, meshes and motion --------------------------------------------------------------------

    private static readonly Color[] BrewColors = [Color.FromHex("FF6FA8"), Color.FromHex("7DE3C3"), Color.FromHex("FFD23F"), Color.FromHex("B98BF2")];

    private static Material[] FlaskColors(World world)
    {
        var kit = KitMaterials.Of(world);
        var materials = new Material[BrewColors.Length];
        for (int i = 0; i < materials.Length; i++) materials[i] = new Material(kit.Glow) { Name = "Brew " + i, Color = BrewColors[i] };
        return materials;
    }

    /// <summary>The flask sways; at every 1.4 seconds its brew changes colour, and once it has started, it fizzes.</summary>
    private static readonly Lazy<AnimatorDefinition> FlaskMotion = new(() =>
    {
        var clip = new AnimationClip("Brew", 1.4f, loop: true)
            .EulerRotation(Motions.ModelPath, Axis.Z, Smooth((0f, -3f), (0.7f, 3f), (1.4f, -3f)))
            .AddEvent(0.7f, "SwapMaterial")
            .AddEvent(0.8f, "EnableParticles");
        var definition = new AnimatorDefinition("Magic flask");
        definition.AddState("Brew", clip);
        return definition;
    });

    private static Mesh BottleMesh(PotionShape shape) => KitMeshes.Get($"Lab.RainbowBottle.{shape}", () =>
    {
        var (glass, liquid, neck) = Profiles(shape);
        return MeshBuilder.CombineSubMeshes("RainbowBottle",
            new MeshPart(new Sculpt("Glass").Lathe(Vector3.Zero, glass, new Color(0.9f, 0.97f, 1f, 0.32f), 16).Build(), Matrix4x4.Identity),
            new MeshPart(new Sculpt("Cork").Rod(new Vector3(0f, neck - 0.005f, 0f), new Vector3(0f, neck + 0.035f, 0f), 0.021f, Palette.Props.Cork, 10).Build(), Matrix4x4.Identity),
            new MeshPart(new Sculpt("Liquid").Lathe(Vector3.Zero, liquid, Color.White, 16).Build(), Matrix4x4.Identity));
    });

    private static (Vector2[] Glass, Vector2[] Liquid, float Neck) Profiles(PotionShape shape) => shape switch
    {
        PotionShape.Tall => ([new(0f, 0f), new(0.05f, 0f), new(0.055f, 0.01f), new(0.055f, 0.14f), new(0.04f, 0.17f), new(0.02f, 0.19f), new(0.02f, 0.22f), new(0.026f, 0.225f), new(0f, 0.226f)],
            [new(0f, 0.008f), new(0.046f, 0.01f), new(0.049f, 0.02f), new(0.049f, 0.12f), new(0f, 0.122f)], 0.215f),
        PotionShape.Vial => ([new(0f, 0f), new(0.022f, 0.002f), new(0.028f, 0.015f), new(0.028f, 0.13f), new(0.032f, 0.135f), new(0f, 0.136f)],
            [new(0f, 0.006f), new(0.022f, 0.012f), new(0.023f, 0.02f), new(0.023f, 0.095f), new(0f, 0.097f)], 0.128f),
        _ => ([new(0f, 0f), new(0.055f, 0.004f), new(0.082f, 0.045f), new(0.08f, 0.1f), new(0.05f, 0.135f), new(0.024f, 0.15f), new(0.024f, 0.2f), new(0.03f, 0.205f), new(0f, 0.206f)],
            [new(0f, 0.008f), new(0.05f, 0.012f), new(0.074f, 0.05f), new(0.072f, 0.09f), new(0f, 0.095f)], 0.195f),
    };

    private static Mesh FlaskGlassMesh() => KitMeshes.Get("Lab.FlaskGlass", static () => new Sculpt("FlaskGlass")
        .Lathe(Vector3.Zero, [new(0f, 0f), new(0.08f, 0.005f), new(0.15f, 0.08f), new(0.155f, 0.16f), new(0.1f, 0.25f), new(0.045f, 0.28f), new(0.045f, 0.36f), new(0.055f, 0.37f), new(0f, 0.371f)],
            new Color(0.9f, 0.97f, 1f, 0.3f), 24)
        .Build());

    private static Mesh FlaskBrewMesh() => KitMeshes.Get("Lab.FlaskBrew", static () => new Sculpt("FlaskBrew")
        .Lathe(Vector3.Zero, [new(0f, 0.01f), new(0.075f, 0.014f), new(0.14f, 0.085f), new(0.145f, 0.15f), new(0.1f, 0.2f), new(0f, 0.205f)], Color.White, 24)
        .Build());
}
