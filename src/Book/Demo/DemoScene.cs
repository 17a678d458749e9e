// The scene the executable shows until the book exists: a little wizard by a cottage and a tree on a
// round meadow, lit by a warm key light, with a floating star, sparkles from the wand and a UI panel
// whose button makes the wizard hop and whose slider turns the time of day. A stress variant adds
// rings of lit toys around the meadow.
using System.Numerics;
using Tindlewick.Engine;

namespace Tindlewick.Book;

/// <summary>Builds the demonstration into a world's active scene; the parts stay reachable for tests.</summary>
public sealed class DemoScene
{
    private const float MeadowRadius = 2.6f;

    /// <summary>The book's clip the wizard's hop plays.</summary>
    public const string HopSoundName = "boing";

    private DemoScene(Camera camera, Hopper wizard, Daylight daylight, DemoPanel panel, int stressObjects)
    {
        Camera = camera;
        Wizard = wizard;
        Daylight = daylight;
        Panel = panel;
        StressObjects = stressObjects;
    }

    public Camera Camera { get; }
    public Hopper Wizard { get; }
    public Daylight Daylight { get; }
    public DemoPanel Panel { get; }
    public int StressObjects { get; }

    /// <summary>A short description for reports: the plain scene, or how many extra lit objects it holds.</summary>
    public string Description => StressObjects > 0 ? $"demonstration scene with {StressObjects} extra lit objects" : "demonstration scene";

    /// <summary>Builds the scene as a new scene of <paramref name="world"/>, plus <paramref name="stressObjects"/> extra lit objects.</summary>
    public static DemoScene Build(World world, int stressObjects = 0)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentOutOfRangeException.ThrowIfNegative(stressObjects);
        world.MakeCurrent();
        var scene = world.CreateScene("Demo");

        var camera = BuildCamera(scene);
        var sun = BuildSun(scene);
        var toy = new Material("Toy");
        toy.SetFloat(Material.GlossinessProperty, 0.25f);
        var matte = new Material("Matte");
        var shadows = new BlobShadows();

        Model(scene, "Meadow", DemoModels.Meadow(MeadowRadius), matte, Vector3.Zero, 0f);
        var house = Model(scene, "House", DemoModels.House(), matte, new Vector3(1.05f, 0f, 0.9f), -20f);
        house.AddComponent<IdleMotion>(m => { m.BobHeight = 0f; m.SwayDegrees = 1.5f; m.SwaysPerSecond = 0.2f; });
        var tree = Model(scene, "Tree", DemoModels.Tree(), matte, new Vector3(-1.25f, 0f, 1.1f), 0f);
        tree.AddComponent<IdleMotion>(m => { m.BobHeight = 0.015f; m.BobsPerSecond = 0.4f; m.SwayDegrees = 3f; m.Phase = 0.3f; });
        shadows.Add(house.Transform, 1.05f);
        shadows.Add(tree.Transform, 0.7f);

        var wizardObject = scene.CreateObject("Wizard");
        wizardObject.Transform.LocalPosition = new Vector3(-0.25f, 0f, -0.2f);
        wizardObject.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.25f);
        wizardObject.AddComponent<AudioSource>(a => a.MixerGroup = world.Audio.Mixer.Sound);
        var wizard = wizardObject.AddComponent<Hopper>(h => h.HopSound = new SoundLibrary().Get(HopSoundName));
        var body = Model(scene, "Body", DemoModels.Wizard(), toy, Vector3.Zero, 0f, wizardObject.Transform);
        body.AddComponent<IdleMotion>(m => { m.BobHeight = 0.035f; m.SwayDegrees = 5f; });
        BuildSparkles(body.Transform);
        shadows.Add(wizardObject.Transform, 0.6f);

        BuildFloatingStar(scene);
        BuildSign(house.Transform);
        var daylightObject = scene.CreateObject("Daylight");
        var daylight = daylightObject.AddComponent<Daylight>(d =>
        {
            d.Sky = camera;
            d.Sun = sun;
        });
        daylight.SetDaylight(1f);
        if (stressObjects > 0)
            BuildToys(scene, stressObjects, toy);

        var panel = DemoPanel.Build(scene, wizard, daylight);
        return new DemoScene(camera, wizard, daylight, panel, stressObjects);
    }

    private static Camera BuildCamera(Scene scene)
    {
        var o = scene.CreateObject("Main Camera");
        o.Tag = Camera.MainCameraTag;
        o.Transform.LocalPosition = new Vector3(0f, 2.7f, -5.6f);
        o.Transform.LookAt(new Vector3(0f, -0.55f, 0.8f));
        return o.AddComponent<Camera>(c => c.FieldOfView = 50f);
    }

    // A warm key light from the upper left, in front of the scene.
    private static Light BuildSun(Scene scene)
    {
        var o = scene.CreateObject("Sun");
        o.Transform.LocalRotation = Transform.LookRotation(Vector3.Normalize(new Vector3(0.5f, -0.75f, 0.45f)), Vector3.UnitY);
        return o.AddComponent<Light>(l => l.Type = LightType.Directional);
    }

    private static SceneObject Model(Scene scene, string name, Mesh mesh, Material material, Vector3 position, float yawDegrees, Transform? parent = null)
    {
        var o = parent != null ? new SceneObject(name, parent) : scene.CreateObject(name);
        o.Transform.LocalPosition = position;
        o.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawDegrees * MathF.PI / 180f);
        o.AddComponent<MeshFilter>(f => f.Mesh = mesh);
        o.AddComponent<MeshRenderer>(r => r.SharedMaterial = material);
        return o;
    }

    private static void BuildSparkles(Transform body)
    {
        var o = new SceneObject("Sparkles", body);
        o.Transform.LocalPosition = DemoModels.WandTip;
        var glow = new Material("Sparkle", MaterialRenderMode.Additive) { Unlit = true, MainTexture = RenderSettings.DefaultParticleTexture };
        o.AddComponent<ParticleSystem>(p =>
        {
            p.Shape = ParticleShape.Sphere;
            p.ShapeRadius = 0.06f;
            p.StartLifetime = new FloatRange(0.8f, 1.5f);
            p.StartSpeed = new FloatRange(0.1f, 0.35f);
            p.StartSize = new FloatRange(0.05f, 0.13f);
            p.StartColor = new ColorRange(new Color(1f, 0.95f, 0.6f), new Color(1f, 0.7f, 1f));
            p.RateOverTime = 14f;
            p.GravityModifier = -0.02f;
            p.SimulationSpace = ParticleSimulationSpace.World;
            p.ColorOverLifetime = ColorGradient.Between(Color.White, Color.White.WithAlpha(0f));
        });
        o.GetComponent<ParticleSystemRenderer>()!.SharedMaterial = glow;
    }

    private static void BuildFloatingStar(Scene scene)
    {
        var o = scene.CreateObject("Floating Star");
        o.Transform.LocalPosition = new Vector3(0.2f, 2.05f, 1.2f);
        o.Transform.LocalScale = new Vector3(0.55f);
        o.AddComponent<SpriteRenderer>(s =>
        {
            s.Sprite = SpriteFactory.Icon(IconKind.Star);
            s.Color = DemoModels.Gold;
        });
        o.AddComponent<IdleMotion>(m => { m.BobHeight = 0.15f; m.BobsPerSecond = 0.5f; m.SwayDegrees = 25f; m.SwaysPerSecond = 0.25f; });
    }

    // The cottage's name over its door, in 3D text.
    private static void BuildSign(Transform house)
    {
        var o = new SceneObject("Sign", house);
        o.Transform.LocalPosition = new Vector3(0f, 0.74f, -0.53f);
        o.AddComponent<WorldText>(t =>
        {
            t.Text = "Tindlewick";
            t.FontSize = 64;
            t.CharacterSize = 0.02f;
            t.Color = DemoModels.Ink;
            t.Bold = true;
        });
    }

    // Rings of small lit toys around the meadow, each its own renderer: a load for the renderer to carry.
    private static void BuildToys(Scene scene, int count, Material material)
    {
        Mesh[] shapes =
        [
            MeshBuilder.RoundedBox(new Vector3(0.22f), 0.05f, 2), MeshBuilder.Sphere(0.13f, 14, 10),
            MeshBuilder.Cone(0.13f, 0.28f, 14), MeshBuilder.Torus(0.1f, 0.04f, 16, 8),
        ];
        for (int i = 0; i < count; i++)
        {
            var mesh = shapes[i % shapes.Length];
            var tinted = new Material(material) { Name = "Toy " + i, Color = Color.FromHsv(i * 0.618f % 1f, 0.55f, 1f) };
            int ring = i / 60;
            float angle = (i % 60) / 60f * MathF.Tau + ring * 0.3f;
            float distance = MeadowRadius + 0.3f + ring * 0.45f;
            var position = new Vector3(MathF.Cos(angle) * distance, 0.15f + 0.25f * (i % 3), MathF.Sin(angle) * distance + 1.5f);
            var toy = Model(scene, "Toy " + i, mesh, tinted, position, i * 17f);
            toy.AddComponent<Spin>(s => s.DegreesPerSecond = 30f + i % 40);
        }
    }

    /// <summary>Soft dark discs just above the ground under characters and props, sharing one mesh and material.</summary>
    private sealed class BlobShadows
    {
        private readonly Mesh disc = MeshBuilder.Plane(1f, 1f);
        private readonly Material material = new("Blob Shadow", MaterialRenderMode.Transparent)
        {
            Unlit = true,
            MainTexture = DemoModels.BlobShadow(),
            Color = new Color(0.16f, 0.24f, 0.1f, 0.6f),
        };

        public void Add(Transform owner, float radius)
        {
            var o = Model(owner.SceneObject.Scene, "Shadow", disc, material, new Vector3(0f, 0.01f, 0f), 0f, owner);
            o.Transform.LocalScale = new Vector3(radius * 2f, 1f, radius * 2f);
        }
    }
}
