// The back cover, the last scene: the four friends and the horse on a hill round an open storybook. The
// sky tells the day's end in three parts shown in turn (a bright sun with balloons, a sunset with birds,
// a starry night with fireworks) while a leaf of the book turns over and the pages show a new picture.

using System.Numerics;
using Tindlewick.App;
using Tindlewick.Engine;
using static Tindlewick.Engine.AnimationCurve;

namespace Tindlewick.Book;

/// <summary>
/// Builds the back cover: lighting, ground, hill and tappable friends go straight under the page,
/// while a story group holds the storybook and the three skies. Build hands the skies, the book's
/// renderer and the page materials to BackCoverManager, then puts one looping clip, DayMotion, on
/// the story group. That clip's events name the operations that change sky, picture and sound, and
/// its curves move the leaf, sun, balloons, birds and stars. The curves find their objects by path
/// below the story group, so the names given by the building methods and the paths in DayMotion
/// must change together.
/// </summary>
public static class BackCoverScene
{
    /// <summary>One day on the hill, in seconds; each part of the sky holds a third of it.</summary>
    public const float DayLength = 12f;

    // The sky's props move by the day's own clip rather than controllers of their own: a part shown again
    // then has nothing to bind afresh.
    private const int Balloons = 3, Birds = 4, Stars = 4;

    private static readonly Vector3 BookAt = Diorama.At(0f, -0.45f);
    private const float BookScale = 1.9f;

    public static void Build(SceneObject page)
    {
        PageLighting.Add(page, Color.FromHex("FFD2A0"), 0.75f, new Color(0.55f, 0.42f, 0.5f));
        Diorama.Ground(page, PageTheme.Sunny);
        KitObjects.Part(page, "Hill", Hill(), Look.Solid, Diorama.At(0f, 0.5f));
        BuildFriends(page);
        // The root of the day clip's paths: whatever the clip moves must be under this group,
        // while the hill and the friends stay outside it.
        var story = KitObjects.Group(page, "Last scene", Vector3.Zero);
        var (book, leaf) = BuildBook(story);
        // One material serves twice, on the turning leaf and as the manager's written page, so a
        // change to it shows in both.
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
        // Sits on the same object as the controller, whose clip raises PlaySound at 3.3, 7.3 and
        // 11.3 seconds, just as the leaf begins to turn.
        story.AddComponent<SceneSoundOnEvent>(s => s.soundArray = [rustle]);
        // The definition is built on first use and then shared by every later build of this scene,
        // so it must hold nothing that belongs to one page.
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
            // LeanBack multiplies the rotation the root already has, so it comes after the facing
            // is set and runs once per friend; a second call would tip them 20 degrees. The horse
            // keeps its pose.
            if (rig.Kind != CharacterKind.Horse) PageStaging.LeanBack(rig.Root, 10f);
            var voice = PageSounds.Add(rig.Root, sound, 0.6f);
            // The animator is taken as present, so a friend added to the list above must have one.
            rig.Root.AddComponent<SceneClickAnimatorManager>(m => m.objectAnimator = [rig.Animator!]);
            rig.Root.AddComponent<SceneSoundOnClick>(s => s.soundArray = [voice]);
        }
    }

    // ---- the storybook: drawn as a skinned mesh on a gently breathing bone, and its turning leaf ---------

    private static (SkinnedMeshRenderer Book, MeshRenderer Leaf) BuildBook(SceneObject story)
    {
        var root = KitObjects.Group(story, "Storybook", BookAt);
        root.Transform.LocalScale = new Vector3(BookScale);
        // The bone carries the model name because both the bob and the day clip's
        // "Storybook/Model/Leaf" path look for it there.
        var bone = KitObjects.Group(root, Motions.ModelPath, Vector3.Zero);
        var book = root.AddComponent<SkinnedMeshRenderer>();
        book.SharedMesh = BookModel.OpenBook();
        book.RootBone = bone.Transform;
        var solid = KitMaterials.Of(story.World).Solid;
        book.SharedMaterials = [solid, solid, solid, solid];
        Motions.Animate(root, PropMotion.Bob);
        // The hinge is what the clip turns and shows, with the paper as its child. It hangs from
        // the bone, so the leaf bobs with the book, and the book's scale lifts it 0.07 x 1.9 =
        // 0.133 units.
        var hinge = KitObjects.Group(bone, "Leaf", new Vector3(0f, 0.07f, 0f));
        var leaf = KitObjects.Part(hinge, "Paper", BookModel.Leaf()).GetComponent<MeshRenderer>()!;
        // Hidden from the start; the clip shows the leaf only for the last 0.7 seconds of each
        // third.
        hinge.SetActive(false);
        return (book, leaf);
    }

    // ---- the three parts of the sky ---------------------------------------------------------------------

    private static SceneObject BrightDay(SceneObject story)
    {
        var part = KitObjects.Group(story, "Bright day", Vector3.Zero);
        var sun = KitObjects.Group(part, "Sun", new Vector3(0.55f, 1.25f, 1.05f));
        KitObjects.Part(sun, Motions.ModelPath, Disc("BackCover.Sun", 0.2f, Color.FromHex("FFE58A")), Look.Glow);
        Props.Cloud(part, new Vector3(-0.5f, 1.1f, 0.95f), 0.8f);
        // Indexed by balloon number, so it needs at least as many entries as Balloons or the loop
        // below throws.
        string[] colours = ["F26B5B", "7FC6F0", "F7D64A"];
        for (int i = 0; i < Balloons; i++)
        {
            // The group holds the balloon's place (x = -0.75, 0.01, 0.77) and the clip moves only
            // the model inside it, so the bobbing curve can swing about zero.
            var balloon = KitObjects.Group(part, $"Balloon {i + 1}", new Vector3(-0.75f + i * 0.76f, 0.75f, 0.55f));
            KitObjects.Part(balloon, Motions.ModelPath, Balloon(Color.FromHex(colours[i])), Look.Shiny);
        }
        return part;
    }

    private static SceneObject Sunset(SceneObject story)
    {
        var part = KitObjects.Group(story, "Sunset", Vector3.Zero);
        KitObjects.Part(part, "Setting sun", Disc("BackCover.SettingSun", 0.28f, Color.FromHex("FF9A5A")), Look.Glow, new Vector3(0f, 0.95f, 1.1f));
        // Lies 0.02 further back than the sun's disc, so the see-through halo stays behind it.
        KitObjects.Part(part, "Glow", KitMeshes.Get("BackCover.SunGlow", static () => new Sculpt("Sun glow")
            .Blob(Vector3.Zero, new Vector3(0.55f, 0.4f, 0.02f), Color.FromHex("FFB36B").WithAlpha(0.35f)).Build()), Look.Soft, new Vector3(0f, 0.95f, 1.12f));
        for (int i = 0; i < Birds; i++)
        {
            // Odd-numbered indexes fly 0.1 higher, which staggers the row: heights 1.25, 1.35,
            // 1.25, 1.35.
            var bird = KitObjects.Group(part, $"Bird {i + 1}", new Vector3(-0.4f + i * 0.22f, 1.25f + (i % 2) * 0.1f, 0.9f));
            KitObjects.Part(bird, Motions.ModelPath, Bird(), Look.Solid);
        }
        return part;
    }

    private static SceneObject StarryNight(SceneObject story)
    {
        var part = KitObjects.Group(story, "Starry night", Vector3.Zero);
        Props.Moon(part, new Vector3(-0.55f, 1.3f, 1.02f)).Transform.LocalScale = new Vector3(1.3f);
        Vector3[] places = [new(0.1f, 1.45f, 1f), new(0.45f, 1.25f, 1f), new(0.75f, 1.5f, 1f), new(-0.2f, 1.2f, 1f)];
        // Renamed so that the clip's "Star 1" to "Star 4" paths find them; places needs an entry
        // for each star.
        for (int i = 0; i < Stars; i++) Props.Star(part, places[i], radius: 0.06f).Name = $"Star {i + 1}";
        // The three periods differ so that the fireworks drift out of step instead of bursting
        // together throughout the night.
        foreach (var (at, colour, every) in new[] { (new Vector3(0.5f, 1.1f, 0.8f), "FF7FA8", 1.3f), (new Vector3(-0.3f, 1.25f, 0.85f), "7DE3C3", 1.7f), (new Vector3(0.15f, 1.35f, 0.9f), "FFD23F", 2.1f) })
            Firework(part, at, Color.FromHex(colour), every);
        return part;
    }

    // ---- meshes and motions ------------------------------------------------------------------------

    /// <summary>A smooth swing about <paramref name="centre"/> by <paramref name="amount"/>, <paramref name="period"/> seconds a swing, that fits the day a whole number of times.</summary>
    private static AnimationCurve Wave(float period, float centre, float amount, float phase)
    {
        // Rounds to whole swings so the curve ends at the value it began with and the looping day
        // shows no jump: a period of 2.4 gives 5 swings, and one longer than the day still gives
        // 1.
        int swings = Math.Max(1, (int)MathF.Round(DayLength / period));
        // Four keys a swing, plus one to close the last: 5 swings give steps of 0.6 seconds and 21
        // keys. Each key moves the sine on by a quarter turn, and a phase of 1 is half a swing.
        float step = DayLength / (swings * 4);
        var keys = new (float, float)[swings * 4 + 1];
        for (int k = 0; k < keys.Length; k++)
            keys[k] = (k * step, centre + amount * MathF.Sin((k * 0.5f + phase) * MathF.PI));
        return Smooth(keys);
    }

    private static Mesh Hill() => KitMeshes.Get("BackCover.Hill", static () => new Sculpt("Hill")
        .Blob(new Vector3(0f, 0f, 0f), new Vector3(0.8f, 0.08f, 0.42f), Color.FromHex("7CC35C"))
        .Blob(new Vector3(-0.5f, 0.01f, 0.1f), new Vector3(0.3f, 0.06f, 0.25f), Color.FromHex("94D46E"))
        .Build());

    /// <summary>
    /// Meshes are looked up by key alone, so each radius and colour needs a key of its own. The
    /// quarter turn about X stands the flat cylinder up to face along Z.
    /// </summary>
    private static Mesh Disc(string key, float radius, Color color) => KitMeshes.Get(key, () => new Sculpt("Disc")
        .Add(MeshBuilder.Cylinder(radius, 0.02f, 28), Matrix4x4.CreateRotationX(MathF.PI * 0.5f), color).Build());

    /// <summary>
    /// The colour is part of the key because it is built into the mesh; with a fixed key all
    /// balloons would share the first one's colour.
    /// </summary>
    private static Mesh Balloon(Color color) => KitMeshes.Get($"BackCover.Balloon.{color.ToBytes()}", () => new Sculpt("Balloon")
        .Blob(new Vector3(0f, 0.22f, 0f), new Vector3(0.07f, 0.085f, 0.07f), color)
        .Rod(new Vector3(0f, 0f, 0f), new Vector3(0f, 0.14f, 0f), 0.003f, Color.White, 4)
        .Build());

    private static Mesh Bird() => KitMeshes.Get("BackCover.Bird", static () => new Sculpt("Bird")
        .Capsule(new Vector3(-0.05f, 0.02f, 0f), new Vector3(0f, 0f, 0f), 0.008f, Color.FromHex("5A3E6E"))
        .Capsule(new Vector3(0.05f, 0.02f, 0f), new Vector3(0f, 0f, 0f), 0.008f, Color.FromHex("5A3E6E"))
        .Build());

    /// <summary>A firework that bursts every <paramref name="every"/> seconds while the night is shown, its sparks falling as they fade.</summary>
    private static void Firework(SceneObject part, Vector3 at, Color color, float every)
    {
        var o = KitObjects.Group(part, "Firework", at);
        o.AddComponent<ParticleSystem>(p =>
        {
            p.Looping = true;
            p.Duration = every;
            p.RateOverTime = 0f;
            p.Bursts = [new ParticleBurst(0.2f, 30)];
            // Room for exactly one burst. It suffices because sparks live at most 1.1 seconds and
            // the shortest period in use is 1.3; a period below 1.1 could find old sparks still
            // holding places.
            p.MaxParticles = 30;
            p.Shape = ParticleShape.Sphere;
            p.ShapeRadius = 0.02f;
            p.StartSpeed = new FloatRange(0.3f, 0.7f);
            p.StartLifetime = new FloatRange(0.7f, 1.1f);
            p.StartSize = new FloatRange(0.04f, 0.08f);
            p.StartColor = new ColorRange(color, Color.White);
            p.GravityModifier = 0.05f;
            p.Damping = 1.6f;
            p.SimulationSpace = ParticleSimulationSpace.World;
            p.ColorOverLifetime = new ColorGradient((0f, Color.White), (0.6f, Color.White), (1f, Color.White.WithAlpha(0f)));
        });
        o.GetComponent<ParticleSystemRenderer>()!.SharedMaterial = PageEffects.GlowingDots(o.World);
    }

    /// <summary>
    /// The day on the hill: each part of the sky in turn, and a leaf turning over at each change, the pages
    /// showing their new picture as it lands.
    /// </summary>
    private static readonly Lazy<AnimatorDefinition> DayMotion = new(() =>
    {
        const float third = DayLength / 3f;
        // With a third of 4 seconds, the leaf turns from 3.3 to 4, then swings back by 4.01 while
        // the clip has it hidden. The last turn needs no return key, since the loop restarts at
        // zero with the leaf hidden.
        var turn = Smooth((0f, 0f), (third - 0.7f, 0f), (third, -180f), (third + 0.01f, 0f),
            (2f * third - 0.7f, 0f), (2f * third, -180f), (2f * third + 0.01f, 0f), (DayLength - 0.7f, 0f), (DayLength, -180f));
        var definition = new AnimatorDefinition("Last scene");
        // At 4 and 8 seconds the picture changes as the leaf vanishes, and the old sky goes before
        // the new one comes. The night is switched off at 11.98, just inside the clip, and the
        // bright day comes on at 0.01, just after the loop restarts. Moving a change means moving
        // its events, the leaf's active keys and the turn keys together.
        var day = new AnimationClip("Day", DayLength, loop: true)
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
            .EulerRotation("Storybook/Model/Leaf", Axis.Z, turn);
        var twinkle = Wave(2f, 1f, 0.06f, 0f);
        day.Scale("Bright day/Sun/Model", Axis.X, twinkle).Scale("Bright day/Sun/Model", Axis.Y, twinkle).Scale("Bright day/Sun/Model", Axis.Z, twinkle);
        // The phase step of 0.8 starts each balloon at a different point of its swing, so they
        // don't rise and fall as one; the birds and stars do the same with their own steps.
        for (int i = 0; i < Balloons; i++) day.Position($"Bright day/Balloon {i + 1}/Model", Axis.Y, Wave(2.4f, 0f, 0.035f, i * 0.8f));
        for (int i = 0; i < Birds; i++) day.Position($"Sunset/Bird {i + 1}/Model", Axis.Y, Wave(1.5f, 0f, 0.03f, i * 0.4f));
        for (int i = 0; i < Stars; i++)
        {
            var swell = Wave(1.5f, 1f, 0.18f, i * 0.37f);
            day.Scale($"Starry night/Star {i + 1}/Model", Axis.X, swell).Scale($"Starry night/Star {i + 1}/Model", Axis.Y, swell);
        }
        definition.AddState("Day", day);
        return definition;
    });
}
