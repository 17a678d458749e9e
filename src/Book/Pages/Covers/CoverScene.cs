// The cover, the wand duel before the magic mirrors: Quenby and Dashel stand as cut-outs of the printed
// cover, then Quenby springs up in 3D; each wakes a mirror (blue on her side, red on his), their beams and
// blasts meet between them, the horse rears up, and Quenby's gravity spell ends the duel in a floating orb
// of light before the characters settle back into the picture. One long animation calls every moment by
// name; showing the cover again starts the duel afresh.

using System.Numerics;
using Tindlewick.App;
using Tindlewick.Engine;
using static Tindlewick.Engine.AnimationCurve;

namespace Tindlewick.Book;

public static class CoverScene
{
    /// <summary>Seconds from the cover being found to the duel's end; the afterglow loops from then on.</summary>
    public const float DuelLength = 14f;

    private static readonly Color Blue = Color.FromHex("5AB8FF");
    private static readonly Color Red = Color.FromHex("FF5A6E");
    private static readonly Color Gold = Color.FromHex("FFD36B");
    private static readonly Color Violet = Color.FromHex("C08CFF");

    private static readonly Vector3 QuenbyAt = Diorama.At(-0.5f, -0.45f);
    private static readonly Vector3 DashelAt = Diorama.At(0.5f, -0.45f);
    private static readonly Vector3 HorseAt = Diorama.At(0f, 0.15f);
    private static readonly Vector3 BlueMirrorAt = Diorama.At(-0.55f, 0.62f);
    private static readonly Vector3 RedMirrorAt = Diorama.At(0.55f, 0.62f);
    private static readonly Vector3 Middle = Diorama.At(0f, -0.2f) + new Vector3(0f, 0.42f, 0f);
    private static readonly Vector3 QuenbyWand = QuenbyAt + new Vector3(0.14f, 0.36f, 0.02f);
    private static readonly Vector3 DashelWand = DashelAt + new Vector3(-0.14f, 0.36f, 0.02f);
    private static readonly Vector3 MirrorGlass = new(0f, 0.45f * MirrorScale, 0.02f);
    private const float MirrorScale = 1.25f;

    public static void Build(SceneObject page)
    {
        PageLighting.Add(page, Color.FromHex("F3D9FF"), 0.65f, new Color(0.44f, 0.36f, 0.58f));
        Diorama.Ground(page, PageTheme.Night);
        var duel = KitObjects.Group(page, "Duel", Vector3.Zero);
        var effects = new Effects(duel);
        BuildMirrors(duel);
        var swaps = BuildCharacters(duel);
        duel.AddComponent<CoverVisualEffectsManager>(m =>
        {
            m.quenbyWandInit = [effects.Sparkles("Quenby wand init", QuenbyWand, Gold)];
            m.quenbyWandMirror = [effects.Beam("Quenby beam", QuenbyWand, BlueMirrorAt + MirrorGlass, Blue)];
            m.quenbyWandBlast = [effects.Blast("Quenby blast", Middle - new Vector3(0.06f, 0f, 0f), Blue)];
            m.mirrorBlueInit = [effects.Blast("Blue mirror wakes", BlueMirrorAt + MirrorGlass, Blue)];
            m.mirrorBlueIdle = [effects.MirrorGlow("Blue mirror glow", BlueMirrorAt, Blue)];
            m.mirrorBlueEnd = [effects.Blast("Blue mirror flash", BlueMirrorAt + MirrorGlass, Color.White)];
            m.dashelWandMirror = [effects.Beam("Dashel beam", DashelWand, RedMirrorAt + MirrorGlass, Red)];
            m.dashelWandBlast = [effects.Blast("Dashel blast", Middle + new Vector3(0.06f, 0f, 0f), Red)];
            m.mirrorRedInit = [effects.Blast("Red mirror wakes", RedMirrorAt + MirrorGlass, Red)];
            m.mirrorRedIdle = [effects.MirrorGlow("Red mirror glow", RedMirrorAt, Red)];
            m.quenbyWandGravity = [effects.Beam("Gravity beam", QuenbyWand, Middle, Violet), effects.Sparkles("Gravity sparkles", QuenbyWand, Violet)];
            m.quenbyGravityBlast = [effects.Blast("Gravity blast", Middle, Violet)];
            m.gravityOrb = [effects.Orb("Gravity orb", Middle + new Vector3(0f, 0.38f, 0.1f))];
        });
        duel.AddComponent<CoverObjectDisableManager>(m =>
        {
            m.horse2D = [swaps.Horse2D];
            m.Quenby2D = swaps.Quenby2D;
            m.Quenby3D = swaps.Quenby3D;
            m.Horse3D = swaps.Horse3D;
        });
        var zap = PageSounds.Add(duel, "wand-zap", 0.6f);
        var boom = PageSounds.Add(duel, "sparkle", 0.7f);
        duel.AddComponent<SceneSoundOnEventSequence>(s => s.soundSequence = [zap, zap, boom, zap, boom, boom]);
        duel.AddComponent<AnimationController>(c => c.Definition = DuelMotion.Value);
        PageGround.AddTapSparkles(page, new ColorRange(Gold, Violet), "pop-4");
    }

    // ---- the two magic mirrors, gold-framed, turned a little towards the middle; a tap makes them sparkle --

    private static void BuildMirrors(SceneObject duel)
    {
        foreach (var (at, facing) in new[] { (BlueMirrorAt, 165f), (RedMirrorAt, 195f) })
        {
            var mirror = Props.Mirror(duel, at, facing, tappable: true);
            mirror.Transform.LocalScale = new Vector3(MirrorScale);
            Motions.Animate(mirror, PropMotion.Sway);
            var chime = PageSounds.Add(mirror, "pluck-5", 0.5f);
            mirror.AddComponent<SceneSoundOnClick>(s => s.soundArray = [chime]);
            var sparkles = PageEffects.HiddenBurst(mirror, "Sparkles", new Burst(new ColorRange(Gold, Color.White), Count: 16, Radius: 0.1f, Speed: 0.4f));
            sparkles.Transform.LocalPosition = MirrorGlass / MirrorScale + new Vector3(0f, 0f, 0.05f);
            mirror.AddComponent<SceneEnableObjectOnClick>(s =>
            {
                s.Objects = [sparkles];
                s.startObjectDisabled = false;
            });
        }
    }

    // ---- the characters: printed cut-outs and 3D models for Quenby and the horse, Dashel in 3D ------------

    private readonly record struct Swaps(Renderer Horse2D, Renderer Quenby2D, Renderer Quenby3D, Renderer Horse3D);

    private static Swaps BuildCharacters(SceneObject duel)
    {
        var quenby2D = Statues.Place(duel, "Quenby 2D", Statues.CutOut(CharacterKind.Quenby), QuenbyAt, 160f);
        var quenby3D = Statues.Place(duel, "Quenby 3D", Statues.Of(CharacterKind.Quenby), QuenbyAt, 125f);
        var horse2D = Statues.Place(duel, "Horse 2D", Statues.CutOut(CharacterKind.Horse), HorseAt, 180f);
        var horse3D = Statues.Place(duel, "Horse 3D", Statues.Of(CharacterKind.Horse), HorseAt, 150f);
        foreach (var r in new[] { quenby2D, quenby3D, horse2D, horse3D })
            KitObjects.Part(r.Transform.Parent!.SceneObject, "Shadow", KitMeshes.SoftDisc(0.18f, Color.FromHex("281A38"), 0.4f), Look.Soft, new Vector3(0f, 0.006f, 0f));

        var dashel = Characters.Dashel(duel, DashelAt, facing: 235f, tappable: true);
        PageStaging.LeanBack(dashel.Root, 10f);
        var laugh = PageSounds.Add(dashel.Root, "pop-2", 0.6f);
        dashel.Root.AddComponent<SceneClickAnimatorManager>(m => m.objectAnimator = [dashel.Animator!]);
        dashel.Root.AddComponent<SceneSoundOnClick>(s => s.soundArray = [laugh]);
        return new Swaps(horse2D, quenby2D, quenby3D, horse3D);
    }

    /// <summary>The effect objects of the duel, each built hidden: its group's operation shows it.</summary>
    private sealed class Effects(SceneObject duel)
    {
        public SceneObject Sparkles(string name, Vector3 at, Color color)
        {
            var o = KitObjects.Group(duel, name, at);
            KitObjects.Part(o, "Glow", KitMeshes.Get($"Cover.Spark.{color}", () => new Sculpt("Spark").Ball(Vector3.Zero, 0.03f, color).Build()), Look.Glow);
            KitObjects.Part(o, "Halo", KitMeshes.Get($"Cover.SparkHalo.{color}", () => new Sculpt("Halo").Ball(Vector3.Zero, 0.08f, color.WithAlpha(0.3f)).Build()), Look.Soft);
            PageEffects.Trail(o, new ColorRange(color, Color.White), 0.04f);
            return Hidden(o);
        }

        /// <summary>A glowing beam from <paramref name="from"/> to <paramref name="to"/> that flickers while it is shown.</summary>
        public SceneObject Beam(string name, Vector3 from, Vector3 to, Color color)
        {
            var o = KitObjects.Group(duel, name, (from + to) * 0.5f);
            var half = (to - from) * 0.5f;
            var mesh = KitMeshes.Get($"Cover.Beam.{name}", () => new Sculpt("Beam")
                .Capsule(-half, half, 0.018f, Color.White)
                .Capsule(-half, half, 0.04f, color.WithAlpha(0.45f))
                .Build());
            KitObjects.Part(o, Motions.ModelPath, mesh, Look.Soft);
            o.AddComponent<AnimationController>(c => c.Definition = BeamFlicker.Value);
            return Hidden(o);
        }

        public SceneObject Blast(string name, Vector3 at, Color color)
        {
            var o = PageEffects.HiddenBurst(duel, name, new Burst(new ColorRange(color, Color.White), Count: 26, Radius: 0.05f, Speed: 0.9f, Lifetime: 1.1f, Size: 0.09f));
            o.Transform.LocalPosition = at;
            return o;
        }

        /// <summary>The mirror's glass glowing in its colour, lighting the ground in front of it.</summary>
        public SceneObject MirrorGlow(string name, Vector3 mirrorAt, Color color)
        {
            var o = KitObjects.Group(duel, name, mirrorAt + MirrorGlass + new Vector3(0f, 0f, -0.03f));
            var glow = KitMeshes.Get($"Cover.MirrorGlow.{color}", () => new Sculpt("Mirror glow")
                .Blob(Vector3.Zero, new Vector3(0.25f, 0.34f, 0.02f), color.WithAlpha(0.55f))
                .Blob(Vector3.Zero, new Vector3(0.36f, 0.46f, 0.02f), color.WithAlpha(0.2f))
                .Build());
            KitObjects.Part(o, Motions.ModelPath, glow, Look.Soft);
            Motions.Animate(o, PropMotion.Twinkle);
            o.AddComponent<Light>(l =>
            {
                l.Type = LightType.Point;
                l.Color = color;
                l.Intensity = 0.9f;
                l.Range = 1.4f;
            });
            return Hidden(o);
        }

        /// <summary>The duel's end: a floating orb of violet light that bobs and glows over the page.</summary>
        public SceneObject Orb(string name, Vector3 at)
        {
            var o = KitObjects.Group(duel, name, at);
            var model = KitObjects.Part(o, Motions.ModelPath, KitMeshes.Get("Cover.Orb", static () => new Sculpt("Orb").Ball(Vector3.Zero, 0.1f, Color.FromHex("B98CFF")).Ball(new Vector3(-0.03f, 0.03f, -0.05f), 0.045f, Color.FromHex("F6EEFF")).Build()), Look.Glow);
            KitObjects.Part(model, "Halo", KitMeshes.Get("Cover.OrbHalo", static () => new Sculpt("Orb halo")
                .Ball(Vector3.Zero, 0.16f, Violet.WithAlpha(0.45f)).Ball(Vector3.Zero, 0.26f, Violet.WithAlpha(0.18f)).Build()), Look.Soft);
            Motions.Animate(o, PropMotion.Bob);
            PageEffects.Trail(model, new ColorRange(Violet, Color.White), 0.05f);
            o.AddComponent<Light>(l =>
            {
                l.Type = LightType.Point;
                l.Color = Violet;
                l.Intensity = 1f;
                l.Range = 1.6f;
            });
            return Hidden(o);
        }

        private static SceneObject Hidden(SceneObject o)
        {
            o.SetActive(false);
            return o;
        }
    }

    // ---- motions ---------------------------------------------------------------------------------------

    /// <summary>
    /// The duel, once, then its afterglow for as long as the cover is shown. The event times are the story:
    /// cut-outs, Quenby springs up, the blue mirror wakes, her beam, the red mirror, his beam, the blasts,
    /// the horse rears, the gravity spell and its orb, and the two settle back into the picture.
    /// </summary>
    private static readonly Lazy<AnimatorDefinition> DuelMotion = new(() =>
    {
        var pop = Smooth((0f, 1f), (1.5f, 1f), (1.65f, 0.4f), (2f, 1.12f), (2.3f, 1f), (DuelLength, 1f));
        var rear = Smooth((0f, 0f), (8f, 0f), (8.4f, -24f), (9f, 0f), (9.6f, -18f), (10.2f, 0f), (DuelLength, 0f));
        var cast = Smooth((0f, 0f), (3.3f, 0f), (3.5f, -10f), (4.2f, 0f), (9f, 0f), (9.2f, -14f), (10.2f, 0f), (DuelLength, 0f));
        var duel = new AnimationClip("Duel", DuelLength)
            .AddEvent(0.3f, "ResetScene")
            .AddEvent(1f, "QuenbyWandInit")
            .AddEvent(1.5f, "EnableQuenby3D")
            .AddEvent(2.2f, "MirrorBlueInit")
            .AddEvent(3f, "MirrorBlueIdle")
            .AddEvent(3.5f, "QuenbyWandMirror")
            .AddEvent(3.5f, "PlaySoundFromSequence")
            .AddEvent(4.5f, "MirrorRedInit")
            .AddEvent(5.2f, "MirrorRedIdle")
            .AddEvent(5.8f, "DashelWandMirror")
            .AddEvent(5.8f, "PlaySoundFromSequence")
            .AddEvent(6.8f, "QuenbyWandBlast")
            .AddEvent(6.8f, "PlaySoundFromSequence")
            .AddEvent(7.3f, "DashelWandBlast")
            .AddEvent(7.3f, "PlaySoundFromSequence")
            .AddEvent(8f, "EnableHorse3D")
            .AddEvent(9f, "QuenbyWandGravity")
            .AddEvent(10f, "QuenbyGravityBlast")
            .AddEvent(10f, "PlaySoundFromSequence")
            .AddEvent(10.6f, "GravityOrb")
            .AddEvent(11f, "MirrorBlueEnd")
            .AddEvent(11f, "PlaySoundFromSequence")
            .AddEvent(12.5f, "DisableHorse3D")
            .AddEvent(13f, "DisableQuenby3D")
            .Scale("Quenby 3D", Axis.X, pop).Scale("Quenby 3D", Axis.Y, pop).Scale("Quenby 3D", Axis.Z, pop)
            .EulerRotation("Quenby 3D/Model", Axis.X, cast)
            .EulerRotation("Horse 3D/Model", Axis.X, rear)
            .Scale("Quenby 3D/Model", Axis.Y, Breathing(1.7f, 0.035f))
            .Scale("Horse 3D/Model", Axis.Y, Breathing(2.1f, 0.025f));
        var afterglow = new AnimationClip("Afterglow", 4f, loop: true);
        var definition = new AnimatorDefinition("Wand duel");
        definition.AddState("Duel", duel);
        definition.AddState("Afterglow", afterglow);
        definition.AddTransition("Duel", "Afterglow").AtExitTime(1f);
        return definition;
    });

    /// <summary>A breath in and out every <paramref name="period"/> seconds, all through the duel, so the models are never still.</summary>
    private static AnimationCurve Breathing(float period, float amount)
    {
        int breaths = (int)(DuelLength / period);
        var keys = new (float, float)[breaths * 2 + 2];
        for (int k = 0; k <= breaths * 2; k++) keys[k] = (k * period * 0.5f, k % 2 == 0 ? 1f : 1f + amount);
        keys[^1] = (DuelLength, 1f);
        return Smooth(keys);
    }

    private static readonly Lazy<AnimatorDefinition> BeamFlicker = new(() =>
    {
        var flicker = Smooth((0f, 1f), (0.1f, 1.35f), (0.2f, 0.9f), (0.3f, 1.2f), (0.4f, 1f));
        var definition = new AnimatorDefinition("Beam flicker");
        definition.AddState(Motions.IdleState, new AnimationClip("Flicker", 0.4f, loop: true)
            .Scale(Motions.ModelPath, Axis.X, flicker).Scale(Motions.ModelPath, Axis.Y, flicker));
        return definition;
    });
}
