// The potion lab's moving machines: the stirring spoon in the cauldron, which a press spins up with the
// brew's bubbling and lets slow down again; the fizz machine, whose wheel a press switches fast or slow
// and whose chimney puffs steam on its own beat; the potion carousel, which a touch whirls round once,
// its tinkle hushed until it has slowed, sparkling over one bottle after another.

using System.Numerics;
using Tindlewick.App;
using Tindlewick.Engine;
using static Tindlewick.Engine.AnimationCurve;

namespace Tindlewick.Book;

/// <summary>
/// Builds three animated props on objects the page hands in and ties their speed to the reader's
/// press. A builder first makes the shapes, then puts an AnimationController with a looping clip on
/// the part that moves, and last gives that controller and a looping sound to a speed component, so
/// motion and pitch rise and fall together. On the fizz machine's wheel and the carousel's
/// turntable the clip also carries events, which drive the particle components set beside the
/// controller. The static fields hold just colours and lazily made motion definitions, so no state
/// is kept here per page.
/// </summary>
internal static class LabMachines
{
    // ---- the stirring spoon: the cauldron's press ramps the spoon and the bubbling up, holds, ramps back ----

    public static void AddStirringSpoon(SceneObject cauldron, AudioSource bubbling)
    {
        // The pivot stands on the cauldron's axis and the spoon hangs 0.06 off it. The clip turns
        // the pivot, so the spoon travels round the pot; with no offset it would merely spin on
        // the spot.
        var pivot = KitObjects.Group(cauldron, "Spoon pivot", new Vector3(0f, 0.05f, 0f));
        KitObjects.Part(pivot, "Spoon", SpoonMesh(), Look.Solid, new Vector3(0.06f, 0f, 0f));
        var stir = pivot.AddComponent<AnimationController>(c => c.Definition = StirMotion.Value);
        // A press takes 0.6 s to reach full speed, holds it for 1.6 s and needs 1.4 s to calm
        // down, 3.6 s in all. One stir lasts 3 s at speed 1 and 0.6 s at speed 5. The bubbling
        // comes from the caller, so its pitch follows the same ramp.
        cauldron.AddComponent<SceneLerpAnimSpeedOnClick>(s =>
        {
            (s.anim, s.soundEffect) = ([stir], [bubbling]);
            (s.startSpeed, s.targetSpeed, s.startPitch, s.targetPitch) = (1f, 5f, 1f, 1.6f);
            (s.transitionTimeIn, s.timeAtTargetSpeed, s.transitionTimeOut) = (0.6f, 1.6f, 1.4f);
        });
    }

    // ---- the fizz machine: each press switches its wheel between slow and fast and leaves it there ---------

    public static void BuildFizzMachine(SceneObject page, Vector3 position)
    {
        var machine = KitObjects.Group(page, "Fizz machine", position, yaw: -25f);
        machine.Transform.LocalScale = new Vector3(1.6f);
        KitObjects.Part(machine, "Body", MachineMesh());
        // The body is 0.22 wide, so its side lies at x 0.11; the wheel's centre at 0.13 keeps it
        // just clear of the side while it turns about X.
        var wheel = KitObjects.Group(machine, "Wheel", new Vector3(0.13f, 0.17f, 0f));
        // The part takes its name from Motions.ModelPath because WheelMotion rotates the child at
        // that path; under another name the clip would not reach it.
        KitObjects.Part(wheel, Motions.ModelPath, WheelMesh(), Look.Shiny);
        var spin = wheel.AddComponent<AnimationController>(c => c.Definition = WheelMotion.Value);
        KitObjects.AddTapBox(machine);
        var hum = PageSounds.Add(machine, "purr", 0.35f, loop: true, playWhenShown: true);
        var clunk = PageSounds.Add(machine, "boing", 0.4f);
        // The wheel's two-second turn takes half a second at speed 4. Unlike the spoon's
        // component, this one has no hold time and no way back of its own: the next press brings
        // the speed down.
        machine.AddComponent<SceneLerpAnimSpeedToggle>(s =>
        {
            (s.anim, s.soundEffect) = ([spin], [hum]);
            (s.startSpeed, s.targetSpeed, s.startPitch, s.targetPitch) = (1f, 4f, 1f, 1.8f);
            (s.transitionTime, s.waitBeforeTimeChange) = (1.2f, 0.3f);
        });
        machine.AddComponent<SceneSoundOnClick>(s => s.soundArray = [clunk]);

        // The wheel's own clip puffs steam from the chimney and stops it again, on every turn.
        var steam = PageEffects.Stream(machine, "Steam", new Vector3(-0.06f, 0.34f, 0f), new ColorRange(Color.White, Color.FromHex("FFD6EC")), rate: 16f, speed: 0.18f, size: 0.06f);
        var fizz = PageEffects.Stream(machine, "Fizz", new Vector3(0.02f, 0.24f, -0.08f), new ColorRange(Color.FromHex("B8F560"), Color.FromHex("7DE3C3")), rate: 10f, speed: 0.1f, size: 0.03f, lifetime: 0.8f);
        // Sits on the wheel, next to the controller whose clip raises the enable and disable
        // events. The first pair of fields belongs to steam, on from 0.1 to 0.9 s of the clip, the
        // second to fizz, on from 1.1 to 1.8 s. As these are clip times, a faster wheel also puffs
        // faster: at speed 4 the steam lasts 0.2 s.
        wheel.AddComponent<SceneParticleEnableAndDisableScript>(s =>
        {
            (s.particles, s.systems) = ([steam.SceneObject], [steam]);
            (s.particlesTwo, s.systemsTwo) = ([fizz.SceneObject], [fizz]);
        });
    }

    // ---- the carousel: a touch whirls it once (no second whirl until it has slowed), its tinkle hushed -------

    public static void BuildCarousel(SceneObject page, Vector3 position)
    {
        var carousel = KitObjects.Group(page, "Carousel", position);
        carousel.Transform.LocalScale = new Vector3(1.7f);
        KitObjects.Part(carousel, "Stand", CarouselStandMesh());
        // The turntable alone is animated, so the stand stays still. Its height of 0.09 is the top
        // of the stand's profile; change both together.
        var turntable = KitObjects.Group(carousel, "Turntable", new Vector3(0f, 0.09f, 0f));
        KitObjects.Part(turntable, "Plate", CarouselPlateMesh(), Look.Shiny);
        var sparkles = new SceneObject[3];
        for (int i = 0; i < 3; i++)
        {
            // Spaces the bottles 120 degrees apart on a circle of radius 0.09: bottle 0 at x 0.09,
            // z 0, bottle 1 at about x -0.045, z 0.078, and bottle 2 mirrored at z -0.078.
            float angle = i * MathF.Tau / 3f;
            var spot = new Vector3(MathF.Cos(angle) * 0.09f, 0.012f, MathF.Sin(angle) * 0.09f);
            // The loop index picks the colour and, by a cast, the shape, so a further bottle needs
            // a further entry in CarouselColors. The spot's height of 0.012 is the top of the
            // plate.
            var bottle = Props.Potion(turntable, spot, CarouselColors[i], (PotionShape)i);
            bottle.Transform.LocalScale = new Vector3(0.7f);
            sparkles[i] = PageEffects.HiddenBurst(turntable, "Carousel sparkle", new Burst(new ColorRange(CarouselColors[i], Color.White),
                Count: 10, Radius: 0.03f, Speed: 0.3f, Lifetime: 0.7f, Size: 0.045f, Glowing: false), staysShown: true);
            // Set 0.2 above the bottle's foot and parented to the turntable, so the sparkle rides
            // round with its bottle.
            sparkles[i].Transform.LocalPosition = spot + new Vector3(0f, 0.2f, 0f);
        }
        var turn = turntable.AddComponent<AnimationController>(c => c.Definition = CarouselMotion.Value);
        // The array keeps the order of the bottles. The clip raises EnableParticles three times a
        // turn, once for each of the three sparkles, so a change in the number of bottles calls
        // for the same change in the events.
        turntable.AddComponent<SceneParticleEnableScript>(s => s.particles = sparkles);
        KitObjects.AddTapBox(carousel);
        var tinkle = PageSounds.Add(carousel, "pluck-6", 0.35f, loop: true, playWhenShown: true);
        var whoosh = PageSounds.Add(carousel, "whoosh", 0.5f);
        // The whirl lasts 3 s: 0.5 s up, 1 s at full speed, 1.5 s down. At speed 6 the four-second
        // turn takes about 0.67 s.
        carousel.AddComponent<SceneLerpAnimSpeedOnTouch>(s =>
        {
            (s.anim, s.soundEffect, s.turnIdleSilentDuringSpeed) = ([turn], [tinkle], true);
            (s.startSpeed, s.targetSpeed, s.startPitch, s.targetPitch) = (1f, 6f, 1f, 1.5f);
            (s.transitionTimeIn, s.timeAtTargetSpeed, s.transitionTimeOut) = (0.5f, 1f, 1.5f);
        });
        carousel.AddComponent<SceneSoundOnTouch>(s => s.soundArray = [whoosh]);
    }

    private static readonly Color[] CarouselColors = [Color.FromHex("FF7FA8"), Color.FromHex("FFD23F"), Color.FromHex("7FC6F0")];

    // ---- motions -----------------------------------------------------------------------------------------

    private static readonly Lazy<AnimatorDefinition> StirMotion = new(() => Looping("Stir", new AnimationClip("Stir", 3f, loop: true)
        .EulerRotation("", Axis.Y, Linear((0f, 0f), (3f, 360f)))));

    /// <summary>One slow turn of the wheel every two seconds; steam puffs in its first half, fizz in its second.</summary>
    private static readonly Lazy<AnimatorDefinition> WheelMotion = new(() => Looping("Wheel", new AnimationClip("Turn", 2f, loop: true)
        .EulerRotation(Motions.ModelPath, Axis.X, Linear((0f, 0f), (2f, 360f)))
        .AddEvent(0.1f, "EnableParticles").AddEvent(0.9f, "DisableParticles")
        .AddEvent(1.1f, "EnableParticlesTwo").AddEvent(1.8f, "DisableParticlesTwo")));

    /// <summary>One turn of the carousel in four seconds, a sparkle over the next bottle at each third of it.</summary>
    private static readonly Lazy<AnimatorDefinition> CarouselMotion = new(() => Looping("Carousel", new AnimationClip("Turn", 4f, loop: true)
        .EulerRotation("", Axis.Y, Linear((0f, 0f), (4f, 360f)))
        .AddEvent(0.2f, "EnableParticles").AddEvent(1.53f, "EnableParticles").AddEvent(2.87f, "EnableParticles")));

    /// <summary>
    /// Makes a definition with a single state named after its clip and no reactions. The looping
    /// itself comes from the clip's own loop flag, so a clip made without it would not repeat by
    /// being passed through here.
    /// </summary>
    private static AnimatorDefinition Looping(string name, AnimationClip clip)
    {
        var definition = new AnimatorDefinition(name);
        definition.AddState(clip.Name, clip);
        return definition;
    }

    // ---- meshes ------------------------------------------------------------------------------------------

    private static Mesh SpoonMesh() => KitMeshes.Get("Lab.Spoon", static () => new Sculpt("Spoon")
        .Rod(new Vector3(0f, 0.1f, 0f), new Vector3(0.02f, 0.42f, 0f), 0.012f, Palette.Props.Wood, 8)
        .Blob(new Vector3(0f, 0.09f, 0f), new Vector3(0.035f, 0.02f, 0.05f), Palette.Props.LightWood)
        .Build());

    /// <summary>
    /// The chimney ends at x -0.06, y 0.33, and the little glass stands at y 0.25 near the front.
    /// BuildFizzMachine places its steam and fizz by matching numbers, so move them together.
    /// </summary>
    private static Mesh MachineMesh() => KitMeshes.Get("Lab.Machine", static () => new Sculpt("FizzMachine")
        .Box(new Vector3(0f, 0.11f, 0f), new Vector3(0.22f, 0.22f, 0.18f), Color.FromHex("B98BF2"), 0.03f)
        .Box(new Vector3(0f, 0.235f, 0f), new Vector3(0.24f, 0.03f, 0.2f), Color.FromHex("FFD23F"), 0.012f)
        .Rod(new Vector3(-0.06f, 0.24f, 0f), new Vector3(-0.06f, 0.33f, 0f), 0.025f, Color.FromHex("FF7FA8"), 12)
        .Lathe(new Vector3(0.02f, 0.25f, -0.06f), [new(0f, 0f), new(0.03f, 0f), new(0.035f, 0.05f), new(0.02f, 0.06f), new(0f, 0.06f)], new Color(0.85f, 0.97f, 1f), 12)
        .Ball(new Vector3(-0.05f, 0.12f, -0.092f), 0.02f, Color.FromHex("FF3F8E"))
        .Ball(new Vector3(0.03f, 0.12f, -0.092f), 0.02f, Color.FromHex("1FB98F"))
        .Build());

    private static Mesh WheelMesh() => KitMeshes.Get("Lab.Wheel", static () =>
    {
        // The ring is turned a quarter about Z so that it faces along X, the axis WheelMotion
        // spins it on.
        var sculpt = new Sculpt("Wheel")
            .Ring(Vector3.Zero, 0.075f, 0.014f, Color.FromHex("FFD23F"), Sculpt.Turn(Vector3.UnitZ, 90f))
            .Ball(Vector3.Zero, 0.02f, Color.FromHex("FF7FA8"));
        // Each rod runs right through the hub, from one side of the rim to the other, so four rods
        // 45 degrees apart give eight spokes. Half a circle of angles is enough; going on to a
        // full one would lay rods over each other.
        for (int i = 0; i < 4; i++)
        {
            float a = i * MathF.PI / 4f;
            var along = new Vector3(0f, MathF.Cos(a), MathF.Sin(a)) * 0.07f;
            sculpt.Rod(-along, along, 0.006f, Color.FromHex("FFF6A8"), 6);
        }
        return sculpt.Build();
    });

    private static Mesh CarouselStandMesh() => KitMeshes.Get("Lab.CarouselStand", static () => new Sculpt("CarouselStand")
        .Lathe(Vector3.Zero, [new(0f, 0f), new(0.1f, 0f), new(0.1f, 0.02f), new(0.03f, 0.04f), new(0.02f, 0.09f), new(0f, 0.09f)], Color.FromHex("6FD0B0"), 20)
        .Build());

    private static Mesh CarouselPlateMesh() => KitMeshes.Get("Lab.CarouselPlate", static () => new Sculpt("CarouselPlate")
        .Lathe(Vector3.Zero, [new(0f, 0f), new(0.15f, 0f), new(0.16f, 0.012f), new(0f, 0.012f)], Color.FromHex("FFB3D1"), 28)
        .Ball(new Vector3(0f, 0.03f, 0f), 0.025f, Color.FromHex("FFD23F"))
        .Build());
}
