// The back cover, the last scene: the four friends and the horse on a hill round an open storybook. The
// sky tells the day's end in three parts shown in turn (a bright sun with balloons, a sunset with birds,
// a starry night with fireworks) while a leaf of the book turns over and the pages show a new picture.

using System.Numerics;
using Tindlewick.App;
using Tindlewick.Engine;
using static Tindlewick.Engine.AnimationCurve;

namespace Tindlewick.Book;

public static class BackCoverScene
{
    /// <summary>One day on the hill, in seconds; each part of the sky holds a third of it.</summary>
    public const float DayLength = 12f;

    private static readonly Vector3 BookAt = Diorama.At(0f, -0.45f);
    private const float BookScale = 1.9f;

    public static void Build(SceneObject page)
    {
        PageLighting.Add(page, Color.FromHex("FFD2A0"), 0.75f, new Color(0.55f, 0.42f, 0.5f));
        Diorama.Ground(page, PageTheme.Sunny);
        KitObjects.Part(page, "Hill", Hill(), Look.Solid, Diorama.At(0f, 0.5f));
        BuildFriends(page);
        var story = KitObjects.Group(page, "Last scene", Vector3.Zero);
        var (book, leaf) = BuildBook(story);
        var written = BookModel.WrittenPage();
        story.AddComponent<BackCoverManager>(m =>
        {
            m.SceneMasterA = BrightDay(story);
            m.SceneMasterB = Sunset(story);
            m.SceneMasterC = StarryNight(story);
            m.BookRenderer = book;
            m.MaterialPageA = BookModel.StarPage();
            m.MaterialPageB = BookModel.MoonPage();
            m.MaterialWrittenPage = written;
        });
        leaf.SharedMaterial = written;
        var rustle = PageSounds.Add(story, "whoosh", 0.35f);
        story.AddComponent<SceneSoundOnEvent>(s => s.soundArray = [rustle]);
        story.AddComponent<AnimationController>(c => c.Definition = DayMotion.Value);
        PageGround.AddTapSparkles(page, new ColorRange(Color.FromHex("FFD36B"), Color.FromHex("F26B8A")), "pop-4");
    }

    // ---- the friends on the hill, each answering a tap -------------------------------------------------

    private static void BuildFriends(SceneObject page)
    {
        var friends = new[]
        {
            (Characters.Horse(page, Diorama.At(-0.62f, 0.3f), facing: 150f, tappable: true), "boing"),
            (Characters.Tobbin(page, Diorama.At(-0.28f, 0.05f), facing: 175f, tappable: true), "pop-2"),
            (Characters.Quenby(page, Diorama.At(0.1f, 0.12f), facing: 185f, tappable: true), "pop-4"),
            (Characters.Dashel(page, Diorama.At(0.52f, 0.1f), facing: 200f, tappable: true), "pop-5"),
        };
        foreach (var (rig, sound) in friends)
        {
            if (rig.Kind != CharacterKind.Horse) PageStaging.LeanBack(rig.Root, 10f);
            var voice = PageSounds.Add(rig.Root, sound, 0.6f);
            rig.Root.AddComponent<SceneClickAnimatorManager>(m => m.objectAnimator = [rig.Animator!]);
            rig.Root.AddComponent<SceneSoundOnClick>(s => s.soundArray = [voice]);
        }
    }

    // ---- the storybook: drawn as a skinned mesh on a gently breathing bone, and its turning leaf ---------

    private static (SkinnedMeshRenderer Book, MeshRenderer Leaf) BuildBook(SceneObject story)
    {
        var root = KitObjects.Group(story, "Storybook", BookAt);
        root.Transform.LocalScale = new Vector3(BookScale);
        var bone = KitObjects.Group(root, Motions.ModelPath, Vector3.Zero);
        var book = root.AddComponent<SkinnedMeshRenderer>();
        book.SharedMesh = BookModel.OpenBook();
        book.RootBone = bone.Transform;
        var solid = KitMaterials.Of(story.World).Solid;
        book.SharedMaterials = [solid, solid, solid, solid];
        Motions.Animate(root, PropMotion.Bob);
        var hinge = KitObjects.Group(bone, "Leaf", new Vector3(0f, 0.07f, 0f));
        var leaf = KitObjects.Part(hinge, "Paper", BookModel.Leaf()).GetComponent<MeshRenderer>()!;
        hinge.SetActive(false);
        return (book, leaf);
    }

    // ---- the three parts of the sky ---------------------------------------------------------------------

    private static SceneObject BrightDay(SceneObject story)
    {
        var part = KitObjects.Group(story, "Bright day", Vector3.Zero);
        var sun = KitObjects.Group(part, "Sun", new Vector3(0.55f, 1.25f, 1.05f));
        KitObjects.Part(sun, Motions.ModelPath, Disc("BackCover.Sun", 0.2f, Color.FromHex("FFE58A")), Look.Glow);
        Motions.Animate(sun, PropMotion.Twinkle);
        Props.Cloud(part, new Vector3(-0.5f, 1.1f, 0.95f), 0.8f);
        foreach (var (x, colour) in new[] { (-0.75f, "F26B5B"), (-0.05f, "7FC6F0"), (0.78f, "F7D64A") })
        {
            var balloon = KitObjects.Group(part, "Balloon", new Vector3(x, 0.75f, 0.55f));
            KitObjects.Part(balloon, Motions.ModelPath, Balloon(Color.FromHex(colour)), Look.Shiny);
            Motions.Animate(balloon, PropMotion.Bob);
        }
        return part;
    }

    private static SceneObject Sunset(SceneObject story)
    {
        var part = KitObjects.Group(story, "Sunset", Vector3.Zero);
        KitObjects.Part(part, "Setting sun", Disc("BackCover.SettingSun", 0.28f, Color.FromHex("FF9A5A")), Look.Glow, new Vector3(0f, 0.95f, 1.1f));
        KitObjects.Part(part, "Glow", KitMeshes.Get("BackCover.SunGlow", static () => new Sculpt("Sun glow")
            .Blob(Vector3.Zero, new Vector3(0.55f, 0.4f, 0.02f), Color.FromHex("FFB36B").WithAlpha(0.35f)).Build()), Look.Soft, new Vector3(0f, 0.95f, 1.12f));
        for (int i = 0; i < 4; i++)
        {
            var bird = KitObjects.Group(part, "Bird", new Vector3(-0.4f + i * 0.22f, 1.25f + (i % 2) * 0.1f, 0.9f));
            KitObjects.Part(bird, Motions.ModelPath, Bird(), Look.Solid);
            Motions.Animate(bird, PropMotion.Bob);
        }
        return part;
    }

    private static SceneObject StarryNight(SceneObject story)
    {
        var part = KitObjects.Group(story, "Starry night", Vector3.Zero);
        Props.Moon(part, new Vector3(-0.55f, 1.3f, 1.02f)).Transform.LocalScale = new Vector3(1.3f);
        foreach (var place in new[] { new Vector3(0.1f, 1.45f, 1f), new Vector3(0.45f, 1.25f, 1f), new Vector3(0.75f, 1.5f, 1f), new Vector3(-0.2f, 1.2f, 1f) })
            Motions.Animate(Props.Star(part, place, radius: 0.06f), PropMotion.Twinkle);
        var fireworks = new[]
        {
            (new Vector3(0.5f, 1.1f, 0.8f), "FF7FA8", 0.6f),
            (new Vector3(-0.3f, 1.25f, 0.85f), "7DE3C3", 1.7f),
            (new Vector3(0.15f, 1.35f, 0.9f), "FFD23F", 2.8f),
        };
        foreach (var (at, colour, delay) in fireworks)
        {
            var burst = PageEffects.HiddenBurst(part, "Firework", new Burst(new ColorRange(Color.FromHex(colour), Color.White), Count: 30, Radius: 0.02f, Speed: 0.7f, Lifetime: 1.2f, Size: 0.07f, Gravity: 0.05f));
            burst.Transform.LocalPosition = at;
            var cue = KitObjects.Group(part, "Firework cue", Vector3.Zero);
            cue.AddComponent<SceneObjectEnableDisableScript>(s => s.Object = burst);
            cue.AddComponent<AnimationController>(c => c.Definition = FireworkCue(delay));
        }
        return part;
    }

    // ---- meshes and motions ------------------------------------------------------------------------

    private static Mesh Hill() => KitMeshes.Get("BackCover.Hill", static () => new Sculpt("Hill")
        .Blob(new Vector3(0f, 0f, 0f), new Vector3(0.8f, 0.08f, 0.42f), Color.FromHex("7CC35C"))
        .Blob(new Vector3(-0.5f, 0.01f, 0.1f), new Vector3(0.3f, 0.06f, 0.25f), Color.FromHex("94D46E"))
        .Build());

    private static Mesh Disc(string key, float radius, Color color) => KitMeshes.Get(key, () => new Sculpt("Disc")
        .Add(MeshBuilder.Cylinder(radius, 0.02f, 28), Matrix4x4.CreateRotationX(MathF.PI * 0.5f), color).Build());

    private static Mesh Balloon(Color color) => KitMeshes.Get($"BackCover.Balloon.{color.ToBytes()}", () => new Sculpt("Balloon")
        .Blob(new Vector3(0f, 0.22f, 0f), new Vector3(0.07f, 0.085f, 0.07f), color)
        .Rod(new Vector3(0f, 0f, 0f), new Vector3(0f, 0.14f, 0f), 0.003f, Color.White, 4)
        .Build());

    private static Mesh Bird() => KitMeshes.Get("BackCover.Bird", static () => new Sculpt("Bird")
        .Capsule(new Vector3(-0.05f, 0.02f, 0f), new Vector3(0f, 0f, 0f), 0.008f, Color.FromHex("5A3E6E"))
        .Capsule(new Vector3(0.05f, 0.02f, 0f), new Vector3(0f, 0f, 0f), 0.008f, Color.FromHex("5A3E6E"))
        .Build());

    private static AnimatorDefinition FireworkCue(float delay)
    {
        var definition = new AnimatorDefinition($"Firework {delay}");
        definition.AddState("Pop", new AnimationClip($"Pop {delay}", 3.3f, loop: true).AddEvent(delay, "EnableObject"));
        return definition;
    }

    /// <summary>
    /// The day on the hill: each part of the sky in turn, and a leaf turning over at each change, the pages
    /// showing their new picture as it lands.
    /// </summary>
    private static readonly Lazy<AnimatorDefinition> DayMotion = new(() =>
    {
        const float third = DayLength / 3f;
        var turn = Smooth((0f, 0f), (third - 0.7f, 0f), (third, -180f), (third + 0.01f, 0f),
            (2f * third - 0.7f, 0f), (2f * third, -180f), (2f * third + 0.01f, 0f), (DayLength - 0.7f, 0f), (DayLength, -180f));
        var definition = new AnimatorDefinition("Last scene");
        definition.AddState("Day", new AnimationClip("Day", DayLength, loop: true)
            .AddEvent(0f, "EnablePageA")
            .AddEvent(0.01f, "EnableSceneA")
            .AddEvent(third - 0.7f, "PlaySound")
            .AddEvent(third, "EnablePageB")
            .AddEvent(third, "DisableSceneA")
            .AddEvent(third, "EnableSceneB")
            .AddEvent(2f * third - 0.7f, "PlaySound")
            .AddEvent(2f * third, "EnablePageA")
            .AddEvent(2f * third, "DisableSceneB")
            .AddEvent(2f * third, "EnableSceneC")
            .AddEvent(DayLength - 0.7f, "PlaySound")
            .AddEvent(DayLength - 0.02f, "DisableSceneC")
            .Active("Storybook/Model/Leaf", [(0f, false), (third - 0.7f, true), (third, false), (2f * third - 0.7f, true), (2f * third, false), (DayLength - 0.7f, true)])
            .EulerRotation("Storybook/Model/Leaf", Axis.Z, turn));
        return definition;
    });
}
