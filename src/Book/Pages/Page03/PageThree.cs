// Page 3, Eye Spy in the room of hats: a mint wall of shelves full of hats, a hat stand, a mirror and a
// stack of hat boxes, Quenby with her wand and her cat. Three hats hide among the others: the pink starry
// hat half behind a top hat on the middle shelf, a little bowler behind the hat boxes and a tiny party
// hat on a peg of the hat stand. Finding all three wins the Hat trophy; every other hat hops when tapped.

using System.Numerics;
using Tindlewick.App;
using Tindlewick.Engine;

namespace Tindlewick.Book;

public static class PageThree
{
    private const float WallZ = 1.0f;

    private static readonly Color[] HatColors = [Color.FromHex("D63A34"), Color.FromHex("3E8EDE"), Color.FromHex("4CB944"), Color.FromHex("9B5DE5"), Color.FromHex("F2A03D")];

    /// <summary>The hats of the shelves, left to right, bottom shelf first; the starry hat to find is added beside the middle shelf's top hat.</summary>
    private static readonly HatKind[][] ShelfHats =
    [
        [HatKind.Bowler, HatKind.Boater, HatKind.Beanie, HatKind.PartyHat, HatKind.TopHat],
        [HatKind.Beanie, HatKind.Wizard, HatKind.Bowler, HatKind.TopHat, HatKind.Boater],
        [HatKind.PartyHat, HatKind.TopHat, HatKind.Boater, HatKind.Bowler, HatKind.Beanie],
    ];

    public static void Build(SceneObject page)
    {
        PageLighting.Add(page, PageTheme.Wood);
        Diorama.Ground(page, PageTheme.Wood);
        KitObjects.Part(page, "Rug", HatShapes.Rug(), Look.Solid, Diorama.At(0f, -0.3f));
        var starryHat = BuildWall(page);
        var partyHat = BuildHatStand(page);
        var bowler = BuildHatBoxes(page);
        BuildMirror(page);
        BuildQuenby(page);
        BuildCat(page);
        PageGround.AddTapSparkles(page, new ColorRange(Color.FromHex("F25C8A"), Color.FromHex("4CB9A0")), "pop-2", glowing: false);
        EyeSpyLayer.Add(page, new EyeSpyPlan(HiddenItemPageScript.Type.Hat, HiddenItemPageScript.Tier.Bronze, EyeSpyLayer.FrontMiddle,
            EyeSpyLayer.FrontRow, [starryHat, bowler, partyHat]));
    }

    // ---- the wall of hats: each hat hops with a boing when tapped; the starry hat hides among them --------

    private static SceneObject BuildWall(SceneObject page)
    {
        var wall = KitObjects.Group(page, "Wall", Diorama.At(0f, WallZ));
        KitObjects.Part(wall, "Shelves", HatShapes.Wall());
        var boing = PageSounds.Add(wall, "boing", 0.45f);
        for (int shelf = 0; shelf < ShelfHats.Length; shelf++)
        {
            var kinds = ShelfHats[shelf];
            for (int i = 0; i < kinds.Length; i++)
            {
                // The middle shelf's last hat stands a little further right: the starry hat hides in the gap.
                float gap = shelf == 1 && i == kinds.Length - 1 ? 0.05f : 0f;
                var place = new Vector3(-0.56f + i * 0.28f + (shelf % 2) * 0.04f + gap, HatShapes.ShelfHeights[shelf], -0.07f);
                BuildShelfHat(wall, place, kinds[i], HatColors[(i + 2 * shelf) % HatColors.Length], boing, 1.1f + 0.05f * ((i + shelf) % 3));
            }
        }
        // Between the middle shelf's top hat and its boater, a little further back: half of it shows, its pink tip and a star.
        var starry = KitObjects.Group(wall, "Starry hat", new Vector3(0.49f, HatShapes.ShelfHeights[1], -0.035f), -20f);
        KitObjects.Part(starry, Motions.ModelPath, HatShapes.Hat(HatKind.Wizard, PicturePalette.SpecialHat));
        starry.Transform.LocalScale = new Vector3(0.8f);
        return starry;
    }

    private static void BuildShelfHat(SceneObject wall, Vector3 place, HatKind kind, Color color, AudioSource boing, float size)
    {
        var hat = KitObjects.Group(wall, kind.ToString(), place, 15f * (place.X > 0 ? -1f : 1f));
        KitObjects.Part(hat, Motions.ModelPath, HatShapes.Hat(kind, color));
        hat.Transform.LocalScale = new Vector3(size);
        // Fitted close, so the hidden hats beside them can be tapped wherever they show.
        KitObjects.AddTapBox(hat, 0f);
        var controller = hat.AddComponent<AnimationController>(c => c.Definition = HatHop.Value);
        hat.AddComponent<SceneClickAnimatorManager>(m => m.objectAnimator = [controller]);
        hat.AddComponent<SceneSoundOnClick>(s => s.soundArray = [boing]);
    }

    // ---- the hat stand: a tap spins it; the tiny party hat to find sits on its knob, above the hung hats ---

    private static SceneObject BuildHatStand(SceneObject page)
    {
        var stand = KitObjects.Group(page, "Hat stand", Diorama.At(-0.66f, 0.55f));
        KitObjects.Part(stand, Motions.ModelPath, HatShapes.HatStand());
        var model = stand.Transform.Find(Motions.ModelPath)!.SceneObject;
        var hung = KitObjects.Part(model, "Top hat", HatShapes.Hat(HatKind.TopHat, HatColors[0]), Look.Solid, new Vector3(0.07f, 0.6f, -0.07f));
        hung.Transform.LocalRotation = EulerAngles.ToQuaternion(-15f, 0f, 20f);
        var boater = KitObjects.Part(model, "Boater", HatShapes.Hat(HatKind.Boater, HatColors[1]), Look.Solid, new Vector3(-0.08f, 0.6f, -0.06f));
        boater.Transform.LocalRotation = EulerAngles.ToQuaternion(-20f, 0f, -25f);
        KitObjects.AddTapBox(stand);
        var controller = stand.AddComponent<AnimationController>(c => c.Definition = StandSpin.Value);
        var swish = PageSounds.Add(stand, "whoosh", 0.5f);
        stand.AddComponent<SceneClick2Manager>(m => m.objectAnimator = [controller]);
        stand.AddComponent<SceneSoundOnClick>(s => s.soundArray = [swish]);

        // On the knob at the top of the pole, between the brims of the hung hats: a child of the page, so it
        // keeps still while the stand spins beneath it.
        var partyHat = KitObjects.Group(page, "Tiny party hat", Diorama.At(-0.66f, 0.55f) + new Vector3(0f, 0.735f, 0f), 0f);
        KitObjects.Part(partyHat, Motions.ModelPath, HatShapes.Hat(HatKind.PartyHat, Color.FromHex("4CB9A0")));
        partyHat.Transform.LocalScale = new Vector3(0.6f);
        partyHat.Transform.LocalRotation = EulerAngles.ToQuaternion(-10f, 0f, -18f);
        return partyHat;
    }

    // ---- the hat boxes: a tap makes the stack wobble; a little bowler peeks out from beside it ------------

    private static SceneObject BuildHatBoxes(SceneObject page)
    {
        var boxes = KitObjects.Group(page, "Hat boxes", Diorama.At(0.62f, 0.12f));
        var model = KitObjects.Group(boxes, Motions.ModelPath, Vector3.Zero);
        KitObjects.Part(model, "Big box", HatShapes.HatBox(0.15f, Color.FromHex("9B5DE5"), Color.FromHex("FFF4E0")));
        KitObjects.Part(model, "Middle box", HatShapes.HatBox(0.11f, Color.FromHex("F2A03D"), Color.FromHex("FFF4E0")), Look.Solid, new Vector3(0.01f, 0.12f, 0f));
        KitObjects.Part(model, "Small box", HatShapes.HatBox(0.075f, Color.FromHex("3E8EDE"), Color.FromHex("FFF4E0")), Look.Solid, new Vector3(-0.01f, 0.24f, 0.01f));
        KitObjects.AddTapBox(boxes, 0f);
        var controller = boxes.AddComponent<AnimationController>(c => c.Definition = BoxWobble.Value);
        var thud = PageSounds.Add(boxes, "pop-1", 0.5f);
        boxes.AddComponent<SceneClickAnimatorManager>(m => m.objectAnimator = [controller]);
        boxes.AddComponent<SceneSoundOnClick>(s => s.soundArray = [thud]);

        var bowler = KitObjects.Group(page, "Little bowler", Diorama.At(0.84f, 0.06f), 30f);
        KitObjects.Part(bowler, Motions.ModelPath, HatShapes.Hat(HatKind.Bowler, Color.FromHex("B57A44")));
        bowler.Transform.LocalScale = new Vector3(0.75f);
        return bowler;
    }

    // ---- the mirror: a tap makes it shimmer with a chime -------------------------------------------------

    private static void BuildMirror(SceneObject page)
    {
        var mirror = Props.Mirror(page, Diorama.At(0.42f, 0.62f), facing: 195f, tappable: true);
        mirror.Transform.LocalScale = new Vector3(0.85f);
        var controller = mirror.AddComponent<AnimationController>(c => c.Definition = MirrorShake.Value);
        var chime = PageSounds.Add(mirror, "sparkle", 0.5f);
        mirror.AddComponent<SceneClickAnimatorManager>(m => m.objectAnimator = [controller]);
        mirror.AddComponent<SceneSoundOnClick>(s => s.soundArray = [chime]);
    }

    // ---- Quenby and her cat: a press spins Quenby round with sparkles; the cat hops and meows ------------

    private static void BuildQuenby(SceneObject page)
    {
        var quenby = Characters.Quenby(page, Diorama.At(-0.44f, -0.22f), facing: 165f, tappable: true);
        PageStaging.LeanBack(quenby.Root, 8f);
        var zap = PageSounds.Add(quenby.Root, "wand-zap", 0.6f);
        var sparkles = PageEffects.BurstTemplate(page.World, "Spin sparkles", new Burst(new ColorRange(Color.FromHex("FFB800"), Color.FromHex("F25C8A")),
            Count: 18, Radius: 0.18f, Speed: 0.6f, Lifetime: 0.9f, Size: 0.08f, Gravity: -0.03f, Shape: ParticleShape.Hemisphere, Glowing: false));
        quenby.Root.AddComponent<SceneClick2Manager>(m => m.objectAnimator = [quenby.Animator!]);
        quenby.Root.AddComponent<SceneSoundOnClick>(s => s.soundArray = [zap]);
        quenby.Root.AddComponent<SceneInstantiateObjectOnClick>(s => s.objects = [sparkles]);
    }

    private static void BuildCat(SceneObject page)
    {
        var cat = Characters.Cat(page, Diorama.At(0.44f, -0.5f), facing: 200f, tappable: true);
        PageStaging.LeanBack(cat.Root, 6f);
        var meow = PageSounds.Add(cat.Root, "meow", 0.8f);
        cat.Root.AddComponent<SceneClickAnimatorManager>(m => m.objectAnimator = [cat.Animator!]);
        cat.Root.AddComponent<SceneSoundOnClick>(s => s.soundArray = [meow]);
    }

    // ---- motions -----------------------------------------------------------------------------------------

    private static readonly Lazy<AnimatorDefinition> HatHop = new(() => PageMotions.Reacting("Shelf hat", PageMotions.IdleOf(PropMotion.Sway),
        new Reaction(Motions.ClickTrigger, PageMotions.Jiggle("Hat Hop", Motions.ModelPath, 0.6f, 0.25f, hop: 0.08f))));

    private static readonly Lazy<AnimatorDefinition> StandSpin = new(() => PageMotions.Reacting("Hat stand", PageMotions.IdleOf(PropMotion.Sway),
        new Reaction(Motions.Click2Trigger, new AnimationClip("Stand Spin", 1f)
            .EulerRotation(Motions.ModelPath, Axis.Y, AnimationCurve.Smooth((0f, 0f), (0.9f, 360f), (1f, 360f))))));

    private static readonly Lazy<AnimatorDefinition> BoxWobble = new(() => PageMotions.Reacting("Hat boxes", PageMotions.IdleOf(PropMotion.Bob),
        new Reaction(Motions.ClickTrigger, PageMotions.Shake("Boxes Wobble", Motions.ModelPath, 0.7f, 8f))));

    private static readonly Lazy<AnimatorDefinition> MirrorShake = new(() => PageMotions.Reacting("Mirror", PageMotions.IdleOf(PropMotion.Sway),
        new Reaction(Motions.ClickTrigger, PageMotions.Shake("Mirror Shimmer", Motions.ModelPath, 0.8f, 6f))));
}
