// Page 5, the fish pond: a round pond ringed with stones, lily pads with a water-lily, reeds, an apple
// tree and Quenby on the bank. Goldfish swim in the pond and more arrive over time; a tap on the water
// makes a ripple with a splash and sends every fish darting. Eye Spy hides three little fish: one half
// under a lily pad, one among the reeds and one behind the stones of the rim.

using System.Numerics;
using Tindlewick.App;
using Tindlewick.Engine;

namespace Tindlewick.Book;

/// <summary>
/// Assembles the page's scene under one root: light and ground first, then the pond with its water,
/// rim and pads, the planting, Quenby and the hidden fish. Build hands the living part of the pond
/// to BuildWater, which hangs ripples, sound, fish and their spawner on the water object. The
/// pond's shapes come from Water, Rim and Reeds, which use fixed numbers and index patterns instead
/// of chance, so they build the same mesh each time.
/// </summary>
public static class PageFive
{
    /// <summary>
    /// Places the pond group and also two of the hidden fish, which are given in page space, so
    /// these follow when it changes. The reeds and the fish among them have positions of their own
    /// and must be moved together by hand.
    /// </summary>
    private static readonly Vector3 PondMiddle = Diorama.At(0.1f, 0.15f);
    /// <summary>
    /// Height of the lily pads within the pond group. Water() sets its disc with its own numbers,
    /// so a new water level means changing both.
    /// </summary>
    private const float WaterHeight = 0.012f;

    public static void Build(SceneObject page)
    {
        PageLighting.Add(page, PageTheme.Garden);
        Diorama.Ground(page, PageTheme.Garden);
        var pond = KitObjects.Group(page, "Pond", PondMiddle);
        BuildWater(page, pond);
        KitObjects.Part(pond, "Rim", Rim());
        Props.LilyPad(pond, new Vector3(-0.2f, WaterHeight, 0.12f), 20f, blossom: true);
        Props.LilyPad(pond, new Vector3(0.28f, WaterHeight, -0.12f), 140f);
        Props.LilyPad(pond, new Vector3(0.05f, WaterHeight, 0.32f), 260f);
        KitObjects.Part(page, "Reeds", Reeds(), Look.Solid, Diorama.At(0.72f, 0.55f));
        Props.Tree(page, Diorama.At(-0.6f, 0.85f), tappable: true);
        Props.Flower(page, Diorama.At(-0.72f, -0.35f), Color.FromHex("FFB3D1"), tappable: true);
        Props.Flower(page, Diorama.At(0.75f, -0.6f), Color.FromHex("FFE066"), tappable: true);
        var quenby = Characters.Quenby(page, Diorama.At(-0.5f, -0.55f), facing: 160f, tappable: true);
        PageStaging.LeanBack(quenby.Root, 8f);
        // Needs Quenby to have an animator: the ! checks nothing at run time, so a null would go
        // into the array unnoticed.
        quenby.Root.AddComponent<SceneClickAnimatorManager>(m => m.objectAnimator = [quenby.Animator!]);
        PageGround.AddTapSparkles(page, new ColorRange(Color.FromHex("7FD04A"), Color.FromHex("5EB8E0")), "pop-3", glowing: false);

        var fish = EyeSpyModels.Emblem(HiddenItemPageScript.Type.Fish);
        // The first fish sits 0.12 to the side of the second pad and 0.032 lower, so it is partly
        // covered. The third lies just outside the ring of stones. Moving a pad or the rim means
        // moving its fish.
        EyeSpyLayer.Add(page, new EyeSpyPlan(HiddenItemPageScript.Type.Fish, HiddenItemPageScript.Tier.Bronze, EyeSpyLayer.FrontMiddle, EyeSpyLayer.FrontRow,
        [
            EyeSpyLayer.HiddenThing(page, "Fish under a lily pad", fish, PondMiddle + new Vector3(0.4f, -0.02f, -0.14f), 0.8f, 200f),
            EyeSpyLayer.HiddenThing(page, "Fish in the reeds", fish, Diorama.At(0.62f, 0.5f), 0.75f, 150f),
            EyeSpyLayer.HiddenThing(page, "Fish behind a stone", fish, PondMiddle + new Vector3(0.55f, 0f, -0.27f), 0.7f, 30f),
        ]));
    }

    // ---- the water: ripples where it is tapped, the fish that swim in it and the spawner that brings more --

    private static void BuildWater(SceneObject page, SceneObject pond)
    {
        var water = KitObjects.Part(pond, "Water", Water(), Look.Glass);
        PondFish.AddPondVolume(water);
        var splash = PageSounds.Add(water, "splash-small", 0.5f);
        water.AddComponent<RippleScript>(r => r.ripples = PondArt.RippleTemplate(page.World));
        water.AddComponent<SceneSoundOnTouch>(s =>
        {
            s.soundArray = [splash];
            s.randomPitch = true;
        });

        // Made before any fish, since the swimmers, the spawner's start points and its templates
        // all share these places.
        var places = PondFish.AddPlaces(water);
        PondFish.Wanderer(water, places);
        PondFish.Wanderer(water, places, Color.FromHex("FFE2B8"));
        PondFish.Individual(water, places, 0, 3);
        var spawner = KitObjects.Group(water, "Fish spawner", Vector3.Zero);
        spawner.AddComponent<FishSpawnerScript>(f =>
        {
            f.initPositions = places.SpawnPoints;
            f.center = water.Transform;
            f.fishPrefab = PondFish.Templates(page.World, places);
            // Sized from the templates, so it must come after fishPrefab is set; the flags start
            // out false.
            f.fishSent = new bool[f.fishPrefab.Length];
        });
    }

    /// <summary>
    /// The scale makes the round disc an oval of 0.55 by 0.45. Rim() sets its stones 0.02 outside
    /// those numbers, so the two must change together.
    /// </summary>
    private static Mesh Water() => KitMeshes.Get("Pond.Water", static () => new Sculpt("Water")
        .Add(MeshBuilder.Cylinder(1f, 0.01f, 40), Matrix4x4.CreateScale(0.55f, 1f, 0.45f) * Matrix4x4.CreateTranslation(0f, 0.006f, 0f), Palette.Props.Water.WithAlpha(0.85f))
        .Build());

    private static Mesh Rim() => KitMeshes.Get("Pond.Rim", static () =>
    {
        var sculpt = new Sculpt("Rim");
        for (int i = 0; i < 22; i++)
        {
            float angle = MathF.PI * 2f * i / 22f;
            var at = new Vector3(MathF.Cos(angle) * 0.57f, 0.02f, MathF.Sin(angle) * 0.47f);
            // Since 7 leaves 1 when divided by 3, this cycles 0.045, 0.06, 0.075 in step with i %
            // 3, and so the dark stones are the smallest ones.
            float size = 0.045f + 0.015f * (i * 7 % 3);
            sculpt.Blob(at, new Vector3(size, size * 0.7f, size), i % 3 == 0 ? Palette.Props.DarkStone : Palette.Props.Stone);
        }
        return sculpt.Build();
    });

    private static Mesh Reeds() => KitMeshes.Get("Pond.Reeds", static () =>
    {
        var sculpt = new Sculpt("Reeds");
        for (int i = 0; i < 9; i++)
        {
            float x = -0.1f + 0.025f * i, z = 0.03f * ((i * 5) % 3) - 0.03f;
            // Heights cycle through 0.22, 0.37, 0.32 and 0.27 while depth and lean repeat every
            // three reeds, so no two of the nine are alike.
            float height = 0.22f + 0.05f * ((i * 3) % 4);
            sculpt.Cone(new Vector3(x, 0f, z), new Vector3(x + 0.02f * ((i % 3) - 1), height, z), 0.012f, i % 2 == 0 ? Palette.Props.Leaves : Palette.Props.DarkLeaves, 6);
            // Picks reeds 1, 4 and 7, whose lean is zero. The upright head fits on the stem only
            // for that reason; a leaning reed would need its x shifted with height.
            if (i % 3 == 1) sculpt.Capsule(new Vector3(x, height * 0.8f, z), new Vector3(x, height * 0.95f, z), 0.014f, Palette.Props.Bark);
        }
        return sculpt.Build();
    });
}
