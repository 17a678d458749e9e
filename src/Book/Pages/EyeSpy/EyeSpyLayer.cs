// The Eye Spy game laid over a page: the game behaviour above the middle of the page, three stars resting
// in a row at its front, the trophy on its stand in the middle, the burst that sends the trophy away, the
// screen, and the find-it music. The page builds its own diorama and names the three things to find;
// everything else on the page stays its own, so later toys only need to stand around this layer.

using System.Numerics;
using Tindlewick.App;
using Tindlewick.Engine;

namespace Tindlewick.Book;

/// <summary>
/// One page's game: its trophy, where its middle is (on the ground, in page space), where its stars rest,
/// and the three hidden things, each a built object under the page (a collider is fitted round any that has none).
/// </summary>
internal sealed record EyeSpyPlan(HiddenItemPageScript.Type Type, HiddenItemPageScript.Tier Tier, Vector3 Middle, Vector3[] StarRests, SceneObject[] HiddenItems);

internal static class EyeSpyLayer
{
    /// <summary>How high above the ground the stars gather and the trophy's cup stands.</summary>
    public const float GatherHeight = 0.25f;

    /// <summary>Seconds of a star's fall onto the page.</summary>
    public const float StarFallSeconds = 0.55f;

    /// <summary>Seconds a star flies to the middle.</summary>
    public const float FlightSeconds = 0.9f;

    /// <summary>
    /// The physics layer of the hidden things and the trophy: the game's touches look only at it, so a
    /// character's or a prop's tap box round the part of a hidden thing that shows never hides it.
    /// </summary>
    public const int HiddenThingsLayer = 9;

    /// <summary>Where most pages keep their game: the middle of the ground, a little towards the reader.</summary>
    public static readonly Vector3 FrontMiddle = Diorama.At(0.02f, -0.42f);

    /// <summary>Where most pages rest their stars: a row along the front of the ground, just above it.</summary>
    public static readonly Vector3[] FrontRow =
        [Diorama.At(-0.34f, -0.98f) + StarLift, Diorama.At(0f, -1.03f) + StarLift, Diorama.At(0.34f, -0.98f) + StarLift];

    private static readonly Vector3 StarLift = new(0f, 0.08f, 0f);

    /// <summary>
    /// A hidden thing of <paramref name="mesh"/> under <paramref name="parent"/>: small, still, in the page's own
    /// colours; the layer fits its collider. Whatever hides it part way should carry no collider over its middle.
    /// </summary>
    public static SceneObject HiddenThing(SceneObject parent, string name, Mesh mesh, Vector3 position, float scale, float yaw = 0f, Look look = Look.Solid)
    {
        var thing = KitObjects.Group(parent, name, position, yaw);
        KitObjects.Part(thing, Motions.ModelPath, mesh, look);
        thing.Transform.LocalScale = new Vector3(scale);
        return thing;
    }

    /// <summary>Extra room round a hidden thing's drawn shape for small fingers.</summary>
    private const float ItemPadding = 0.035f;

    private const float TrophyScale = 1.5f;

    /// <summary>How far a star leans back to face the phone above the page.</summary>
    private const float StarLean = 38f;

    public static HiddenItemPageScript Add(SceneObject page, EyeSpyPlan plan)
    {
        ArgumentNullException.ThrowIfNull(page);
        if (plan.HiddenItems.Length != HiddenItemPageScript.StarsToFind || plan.StarRests.Length != HiddenItemPageScript.StarsToFind)
            throw new ArgumentException("An Eye Spy page hides three things and rests three stars.", nameof(plan));

        // The screen comes first: its behaviours are made before the game's, which sets up the hint icon when the page opens.
        var screen = EyeSpyUI.Build(page, plan.Type, plan.Tier);
        var game = KitObjects.Group(page, "Eye Spy", plan.Middle + new Vector3(0f, GatherHeight, 0f));
        for (int i = 0; i < plan.HiddenItems.Length; i++) MarkHidden(plan.HiddenItems[i], i);
        var stars = new SceneObject[plan.StarRests.Length];
        for (int i = 0; i < stars.Length; i++) stars[i] = Star(page, plan.StarRests[i], i);
        var trophy = Trophy(game, plan);
        var burst = PageEffects.BurstTemplate(page.World, "Trophy sparkles", new Burst(new ColorRange(Color.FromHex("FFD84D"), Color.FromHex("FF8AC4")),
            Count: 30, Radius: 0.12f, Speed: 0.9f, Lifetime: 1.2f, Size: 0.09f, Gravity: 0.12f, Shape: ParticleShape.Hemisphere, Glowing: false));
        var collect = PageSounds.Add(game, "sparkle", 0.8f);

        var script = game.AddComponent<HiddenItemPageScript>(g =>
        {
            // Every hidden thing on the page is the game's, wherever it stands; a tap on the trophy sends it away.
            g.isController = true;
            g.layer = 1 << HiddenThingsLayer;
            g.starCollectSound = collect;
            g.eyeSpyUI = screen.Root;
            g.hintIconScript = screen.Hint;
            g.checkMark = screen.CheckMark;
            g.preGameWindow = screen.PreGameWindow;
            g.trophy = trophy;
            g.particles = burst;
            g.sceneStars = stars;
            g.starCountDisplay = screen.Count;
            g.progressFill = screen.Progress;
            g.starTimeToArriveCenter = FlightSeconds;
            g.difficultyTier = plan.Tier;
            g.trophyType = plan.Type;
        });
        page.AddComponent<AudioManagerScript>(m =>
        {
            m.findIt = true;
            m.findItSongs = [PageSounds.Clip("find-it-1"), PageSounds.Clip("find-it-2")];
        });
        return script;
    }

    // ---- parts -------------------------------------------------------------------------------------------

    private static void MarkHidden(SceneObject item, int number)
    {
        if (item.GetComponent<Collider>() == null) KitObjects.AddTapBox(item, ItemPadding);
        item.AddComponent<StarNumber>(n => n.starNumber = number);
        item.Layer = HiddenThingsLayer;
    }

    /// <summary>A star resting at <paramref name="rest"/>: its model (0), halo (1) and dust (2, shown on landing), hidden until found.</summary>
    private static SceneObject Star(SceneObject page, Vector3 rest, int index)
    {
        var star = KitObjects.Group(page, "Star " + (index + 1), rest);
        var model = KitObjects.Part(star, Motions.ModelPath, EyeSpyModels.Star(), Look.Glow);
        model.Transform.LocalRotation = EulerAngles.ToQuaternion(StarLean, 0f, 0f);
        var twinkle = Motions.Animate(star, PropMotion.Twinkle);
        twinkle.Speed = 1.6f;
        var halo = KitObjects.Part(star, "Halo", EyeSpyModels.StarHalo(), Look.Soft);
        halo.Transform.LocalRotation = EulerAngles.ToQuaternion(StarLean, 0f, 0f);
        PageEffects.HiddenBurst(star, "Dust", new Burst(new ColorRange(Color.FromHex("FFF1C4"), Color.FromHex("E8C98A")),
            Count: 14, Radius: 0.06f, Speed: 0.3f, Lifetime: 0.7f, Size: 0.05f, Gravity: -0.02f, Stars: false, Shape: ParticleShape.Hemisphere, Glowing: false))
            .Transform.LocalPosition = new Vector3(0f, -0.06f, 0f);
        PageSounds.Add(star, "star-drop", 0.7f);
        star.AddComponent<StarFallScript>(f =>
        {
            f.timeBeforeLanding = StarFallSeconds;
            f.speed = 1.1f / StarFallSeconds;
        });
        star.SetActive(false);
        return star;
    }

    /// <summary>The trophy on its stand, standing on the ground below the game; hidden until the stars arrive.</summary>
    private static SceneObject Trophy(SceneObject game, EyeSpyPlan plan)
    {
        var trophy = KitObjects.Group(game, "Trophy", new Vector3(0f, -GatherHeight, 0f));
        // Half as big again as the kit's stand: the prize stands proud in the middle of the page.
        trophy.Transform.LocalScale = new Vector3(TrophyScale);
        var model = KitObjects.Group(trophy, Motions.ModelPath, Vector3.Zero);
        KitObjects.Part(model, "Stand", EyeSpyModels.StandWood());
        var metal = KitObjects.Part(model, "Metal", EyeSpyModels.Metal(), Look.Shiny);
        KitObjects.Part(model, "Emblem", EyeSpyModels.Emblem(plan.Type), Look.Solid, new Vector3(0f, 0.3f, 0f));
        KitObjects.Part(trophy, "Shadow", KitMeshes.SoftDisc(0.22f, new Color(0.16f, 0.1f, 0.22f), 0.4f), Look.Soft, new Vector3(0f, 0.004f, 0f));
        KitObjects.AddTapBox(trophy, 0.04f);
        trophy.Layer = HiddenThingsLayer;
        trophy.AddComponent<AnimationController>(c => c.Definition = EyeSpyMotions.Trophy.Value);
        trophy.AddComponent<DisableSelfScript>();
        PageSounds.Add(trophy, "trophy-fanfare", 0.7f, playWhenShown: true);
        trophy.AddComponent<EyeSpyPlatformHelper>(h =>
        {
            h.metalMeshRenderers = [metal.GetComponent<MeshRenderer>()!];
            h.tierMaterial = EyeSpyModels.TierMaterial(game.World, plan.Tier);
            h.trophy = trophy;
        });
        trophy.SetActive(false);
        return trophy;
    }
}
