// Page 2, the mirror world: Quenby and her horse in a room with a tall silver mirror. Every ten seconds
// she walks up to the glass, it opens into a swirling portal, and the page turns into the mirror world
// (a silver floor, crystals, floating stars, Dashel and Quenby's mirror self) before the room returns.
// Travelers show the side they belong to; pools switch the glitter of each world; the mirror room behind
// the glass only stands while the portal is in view and the world is open.

using System.Numerics;
using Tindlewick.App;
using Tindlewick.Engine;
using static Tindlewick.Engine.AnimationCurve;
using TravelerType = Tindlewick.App.MirrorTravelerController.TravelerType;

namespace Tindlewick.Book;

public static class PageTwo
{
    /// <summary>One trip through the mirror and back, in seconds; the three worlds' moments within it.</summary>
    public const float CycleLength = 10f;
    public const float TransitionAt = 3.6f;
    public const float MirrorWorldAt = 5.2f;

    private const float MirrorZ = 0.62f;
    private static readonly Vector3 GlassCentre = new(0f, 0.45f * MirrorScale, 0f);
    private const float MirrorScale = 1.7f;

    public static void Build(SceneObject page)
    {
        var key = PageLighting.Add(page, PageTheme.Mirror);
        key.SceneObject.AddComponent<AnimationController>(c => c.Definition = KeyLightCycle.Value);
        Diorama.Ground(page, PageTheme.Mirror);
        var mirror = BuildMirror(page);
        BuildRealRoom(page);
        BuildQuenby(page);
        BuildMirrorWorld(page);
        var portal = BuildPortal(mirror);
        BuildStage(page, portal);
        PageGround.AddTapSparkles(page, new ColorRange(MirrorShapes.PaleTeal, Color.White), "pop-4");
    }

    // ---- the tall mirror: its frame stays, its glass belongs to the real room's side ---------------------

    private static SceneObject BuildMirror(SceneObject page)
    {
        var mirror = Props.Mirror(page, Diorama.At(0f, MirrorZ), frame: MirrorShapes.Silver, tappable: true);
        mirror.Transform.LocalScale = new Vector3(MirrorScale);
        var glass = mirror.Transform.Find("Model/Glass")!.SceneObject;
        Travels(glass, TravelerType.Back, WorldCycle.Value);
        var controller = Motions.Animate(mirror, PropMotion.Twinkle);
        controller.Speed = 0.4f;
        var chime = PageSounds.Add(mirror, "sparkle", 0.6f);
        mirror.AddComponent<SceneSoundOnClick>(s => s.soundArray = [chime]);
        var sparkles = PageEffects.HiddenBurst(mirror, "Sparkles", new Burst(new ColorRange(Color.White, MirrorShapes.PaleTeal), Count: 18, Radius: 0.12f, Speed: 0.4f));
        sparkles.Transform.LocalPosition = GlassCentre / MirrorScale + new Vector3(0f, 0f, 0.05f);
        mirror.AddComponent<SceneEnableObjectOnClick>(s =>
        {
            s.Objects = [sparkles];
            s.startObjectDisabled = false;
        });
        foreach (var (x, z) in new[] { (-0.68f, 0.55f), (0.7f, 0.5f) })
        {
            var small = Props.Mirror(page, Diorama.At(x, z), facing: 180f - x * 30f, frame: MirrorShapes.Silver);
            small.Transform.LocalScale = new Vector3(0.85f);
        }
        return mirror;
    }

    // ---- the real room: a checked rug, a chair, pot plants and the horse, all on the front side ---------

    private static void BuildRealRoom(SceneObject page)
    {
        var room = KitObjects.Group(page, "Real room", Vector3.Zero);
        KitObjects.Part(room, "Rug", MirrorShapes.CheckedRug(), Look.Solid, Diorama.At(0f, -0.2f));
        Props.Chair(room, Diorama.At(-0.62f, -0.05f), facing: 140f);
        Props.Flower(room, Diorama.At(0.62f, 0.1f), Color.FromHex("B58CFF")).Transform.LocalScale = new Vector3(1.6f);
        Props.Flower(room, Diorama.At(-0.7f, -0.75f), Color.FromHex("F27EB0")).Transform.LocalScale = new Vector3(1.4f);
        var horse = Characters.Horse(room, Diorama.At(0.48f, -0.55f), facing: 215f, tappable: true);
        var neigh = PageSounds.Add(horse.Root, "boing", 0.5f);
        horse.Root.AddComponent<SceneClickAnimatorManager>(m => m.objectAnimator = [horse.Animator!]);
        horse.Root.AddComponent<SceneSoundOnClick>(s => s.soundArray = [neigh]);
        Travels(room, TravelerType.Front, WorldCycle.Value);
    }

    // ---- Quenby walks up to the glass and steps through; her mirror self walks out on the other side ---

    private static void BuildQuenby(SceneObject page)
    {
        var walker = KitObjects.Group(page, "Quenby walking", Diorama.At(-0.2f, -0.6f));
        // The travelers shrink and grow as they pass the glass; a tap collider would be rebuilt at every
        // change of scale, so they are not tapped: the mirror, the horse and Dashel answer taps instead.
        var quenby = Characters.Quenby(walker, Vector3.Zero, facing: 170f);
        PageStaging.LeanBack(quenby.Root, 10f);
        Travels(walker, TravelerType.Front, QuenbyWalk.Value);

        var mirrorSelf = KitObjects.Group(page, "Mirror Quenby", Diorama.At(0f, MirrorZ - 0.05f));
        var self = Characters.Quenby(mirrorSelf, Vector3.Zero, facing: 190f);
        PageStaging.LeanBack(self.Root, 10f);
        Travels(mirrorSelf, TravelerType.Mirror, MirrorSelfWalk.Value);
    }

    // ---- the mirror world: a silver floor, crystals, stars and Dashel, shown only on its side -----------

    private static void BuildMirrorWorld(SceneObject page)
    {
        var world = KitObjects.Group(page, "Mirror world", Vector3.Zero);
        KitObjects.Part(world, "Silver floor", MirrorShapes.SilverFloor(), Look.Shiny, Diorama.At(0f, -0.2f));
        foreach (var (x, z, h) in new[] { (-0.7f, -0.1f, 0.42f), (-0.55f, -0.85f, 0.3f), (0.72f, -0.2f, 0.5f), (0.6f, -0.95f, 0.34f), (-0.78f, 0.3f, 0.36f) })
        {
            var crystal = KitObjects.Group(world, "Crystal", Diorama.At(x, z), x * 90f);
            KitObjects.Part(crystal, Motions.ModelPath, MirrorShapes.Crystal(h), Look.Glow);
            Motions.Animate(crystal, PropMotion.Sway);
        }
        foreach (var place in new[] { new Vector3(-0.45f, 0.9f, 0.1f), new Vector3(0.5f, 1.05f, 0.2f), new Vector3(0.1f, 1.25f, -0.2f), new Vector3(-0.2f, 0.75f, -0.6f) })
        {
            var star = Props.Star(world, place, radius: 0.07f);
            Motions.Animate(star, PropMotion.Twinkle);
        }
        var dashel = Characters.Dashel(world, Diorama.At(-0.42f, -0.45f), facing: 150f, tappable: true);
        PageStaging.LeanBack(dashel.Root, 10f);
        Tappable(dashel, "wand-zap");
        Travels(world, TravelerType.Mirror, WorldCycle.Value);
    }

    /// <summary>
    /// The portal in the big mirror's frame: a glowing ring, drawn as a skinned mesh that follows a spinning
    /// bone, over the mirror world's shimmering glass, on the mirror world's side. The mirror room's clean-up
    /// watches the ring.
    /// </summary>
    private static SkinnedMeshRenderer BuildPortal(SceneObject mirror)
    {
        var portal = KitObjects.Group(mirror, "Portal", GlassCentre / MirrorScale + new Vector3(0f, 0f, 0.01f));
        var spin = KitObjects.Group(portal, "Spin", Vector3.Zero);
        var ring = portal.AddComponent<SkinnedMeshRenderer>();
        ring.SharedMesh = MirrorShapes.PortalRing();
        ring.RootBone = spin.Transform;
        ring.SharedMaterial = KitMaterials.Of(portal.World).For(Look.Glow);
        spin.AddComponent<AnimationController>(c => c.Definition = PortalSpin.Value);
        KitObjects.Part(portal, "Shimmer", MirrorShapes.Shimmer(), Look.Glow, new Vector3(0f, 0f, -0.006f));
        Travels(portal, TravelerType.Mirror, WorldCycle.Value);
        return ring;
    }

    // ---- the stage: world glitter in pools, the mirror room and its flag, the sounds of the crossing -----

    private static void BuildStage(SceneObject page, SkinnedMeshRenderer portal)
    {
        var stage = KitObjects.Group(page, "Stage", Vector3.Zero);
        var realGlow = Glitter(stage, "Room glow", new ColorRange(Color.FromHex("FFE9A8"), Color.White), 0.5f, 6f, 0.05f);
        var mirrorGlitter = Glitter(stage, "Mirror glitter", new ColorRange(MirrorShapes.PaleTeal, Color.White), 0.7f, 14f, 0.06f);
        var swirl = Glitter(stage, "Portal swirl", new ColorRange(Color.White, MirrorShapes.PaleTeal), 0.2f, 40f, 0.07f);
        realGlow.Transform.LocalPosition = Diorama.At(0f, -0.2f);
        mirrorGlitter.Transform.LocalPosition = Diorama.At(0f, -0.2f);
        swirl.Transform.LocalPosition = Diorama.At(0f, MirrorZ) + GlassCentre;

        var room = KitObjects.Part(page, "Mirror room", MirrorShapes.ArchedRoom(), Look.Shiny, Diorama.At(0f, MirrorZ + 0.3f));
        var flag = stage.AddComponent<ShouldObjectBeEnabledScript>();
        stage.AddComponent<CleanUpMirrorWorldScript>(c =>
        {
            c.rendererToCheck = portal;
            c.cubeRoom = room;
            c.shouldBeEnabledScriptRef = flag;
        });
        stage.AddComponent<RendererController>(r =>
        {
            r.rendererPoolA = [realGlow];
            r.rendererPoolB = [mirrorGlitter];
            r.rendererPoolC = [swirl];
        });
        var whoosh = PageSounds.Add(stage, "whoosh", 0.6f);
        stage.AddComponent<SceneSoundOnEvent>(s => s.soundArray = [whoosh]);
        stage.AddComponent<AnimationController>(c => c.Definition = StageCycle.Value);
    }

    // ---- helpers ---------------------------------------------------------------------------------------

    /// <summary>
    /// Glitter that keeps rising gently while its object is active, for the pools to switch: looping, so
    /// showing it again starts no timer of its own.
    /// </summary>
    private static SceneObject Glitter(SceneObject parent, string name, ColorRange colors, float radius, float rate, float size)
    {
        var o = KitObjects.Group(parent, name, Vector3.Zero);
        o.AddComponent<ParticleSystem>(p =>
        {
            p.Duration = 1f;
            p.RateOverTime = rate;
            p.MaxParticles = (int)(rate * 2.5f) + 1;
            p.Shape = ParticleShape.Hemisphere;
            p.ShapeRadius = radius;
            p.StartSpeed = new FloatRange(0.05f, 0.15f);
            p.StartLifetime = new FloatRange(1.2f, 2f);
            p.StartSize = new FloatRange(size * 0.6f, size);
            p.StartColor = colors;
            p.GravityModifier = -0.01f;
            p.SimulationSpace = ParticleSimulationSpace.World;
            p.ColorOverLifetime = new ColorGradient((0f, Color.White.WithAlpha(0f)), (0.2f, Color.White), (1f, Color.White.WithAlpha(0f)));
        });
        o.GetComponent<ParticleSystemRenderer>()!.SharedMaterial = PageEffects.GlowingDots(o.World);
        o.SetActive(false);
        return o;
    }

    /// <summary>Makes <paramref name="group"/> a traveler of <paramref name="side"/>, its world switched by <paramref name="cycle"/>.</summary>
    private static void Travels(SceneObject group, TravelerType side, AnimatorDefinition cycle)
    {
        group.AddComponent<MirrorTravelerController>(t => t.travelerType = side);
        if (group.GetComponent<AnimationController>() == null) group.AddComponent<AnimationController>(c => c.Definition = cycle);
    }

    private static void Tappable(CharacterRig rig, string sound)
    {
        var voice = PageSounds.Add(rig.Root, sound, 0.6f);
        rig.Root.AddComponent<SceneClickAnimatorManager>(m => m.objectAnimator = [rig.Animator!]);
        rig.Root.AddComponent<SceneSoundOnClick>(s => s.soundArray = [voice]);
    }

    /// <summary>The clip of one trip, calling the travelers' three world operations at their moments.</summary>
    private static AnimationClip Trip(string name) => new AnimationClip(name, CycleLength, loop: true)
        .AddEvent(0f, nameof(MirrorTravelerController.FullRealWorld))
        .AddEvent(TransitionAt, nameof(MirrorTravelerController.TransitionWorlds))
        .AddEvent(MirrorWorldAt, nameof(MirrorTravelerController.FullMirrorWorld));

    private static AnimatorDefinition Looping(string name, AnimationClip clip)
    {
        var definition = new AnimatorDefinition(name);
        definition.AddState("Trip", clip);
        return definition;
    }

    private static readonly Lazy<AnimatorDefinition> WorldCycle = new(() => Looping("Mirror trip", Trip("Trip")));

    /// <summary>Quenby walks from the front of the rug to the glass, and is back at the front when the room returns.</summary>
    private static readonly Lazy<AnimatorDefinition> QuenbyWalk = new(() => Looping("Quenby's walk", Trip("Walk")
        .Position("", Axis.X, Smooth((0f, -0.2f), (1f, -0.2f), (3.4f, 0f), (CycleLength, 0f)))
        .Position("", Axis.Z, Smooth((0f, -0.6f), (1f, -0.6f), (3.4f, MirrorZ - 0.22f), (4.6f, MirrorZ - 0.12f), (CycleLength, MirrorZ - 0.12f)))
        .Scale("", Axis.X, Smooth((0f, 1f), (3.8f, 1f), (4.8f, 0.6f)))
        .Scale("", Axis.Y, Smooth((0f, 1f), (3.8f, 1f), (4.8f, 0.6f)))
        .Scale("", Axis.Z, Smooth((0f, 1f), (3.8f, 1f), (4.8f, 0.6f)))));

    /// <summary>Her mirror self appears small in the glass, then walks out into the mirror world and waves.</summary>
    private static readonly Lazy<AnimatorDefinition> MirrorSelfWalk = new(() =>
    {
        var grow = Smooth((0f, 0.55f), (TransitionAt, 0.55f), (MirrorWorldAt, 0.7f), (7f, 1f), (CycleLength, 1f));
        return Looping("Mirror self's walk", Trip("Mirror walk")
            .Position("", Axis.X, Smooth((0f, 0f), (MirrorWorldAt, 0f), (7f, 0.22f), (CycleLength, 0.22f)))
            .Position("", Axis.Y, Smooth((0f, 0.2f), (TransitionAt, 0.2f), (MirrorWorldAt, 0.12f), (6.4f, 0f), (CycleLength, 0f)))
            .Position("", Axis.Z, Smooth((0f, MirrorZ - 0.05f), (MirrorWorldAt, MirrorZ - 0.05f), (7f, -0.35f), (CycleLength, -0.35f)))
            .Scale("", Axis.X, grow).Scale("", Axis.Y, grow).Scale("", Axis.Z, grow));
    });

    /// <summary>The crossing in glitter: the room glows, the portal swirls, the mirror world glitters; its room may stand.</summary>
    private static readonly Lazy<AnimatorDefinition> StageCycle = new(() =>
        Looping("Mirror stage", new AnimationClip("Stage", CycleLength, loop: true)
            .AddEvent(0f, nameof(RendererController.AllRenderersOff))
            .AddEvent(0.05f, nameof(RendererController.RendererAOn))
            .AddEvent(TransitionAt, nameof(RendererController.RendererCOn))
            .AddEvent(TransitionAt, "PlaySound")
            .AddEvent(MirrorWorldAt, nameof(RendererController.RendererAOff))
            .AddEvent(MirrorWorldAt, nameof(RendererController.RendererCOff))
            .AddEvent(MirrorWorldAt + 0.05f, nameof(RendererController.RendererBOn))
            .Property<ShouldObjectBeEnabledScript>("", nameof(ShouldObjectBeEnabledScript.shouldBeEnabled), Switch((0f, false), (TransitionAt, true)))));

    /// <summary>The mirror world is lit in a cooler, silvery light than the room.</summary>
    private static readonly Lazy<AnimatorDefinition> KeyLightCycle = new(() => Looping("Mirror light", new AnimationClip("Light", CycleLength, loop: true)
        .Property<Light>("", "color.r", Smooth((0f, 0.96f), (TransitionAt, 0.96f), (MirrorWorldAt, 0.72f), (9.2f, 0.72f), (CycleLength, 0.96f)))
        .Property<Light>("", "color.g", Smooth((0f, 0.98f), (TransitionAt, 0.98f), (MirrorWorldAt, 0.92f), (9.2f, 0.92f), (CycleLength, 0.98f)))));

    private static readonly Lazy<AnimatorDefinition> PortalSpin = new(() => Looping("Portal spin", new AnimationClip("Spin", 2f, loop: true)
        .EulerRotation("", Axis.Z, Linear((0f, 0f), (2f, 360f)))));
}
