// Page 13, the potion lab: a candy-striped wall with shelves of jars, a bubbling cauldron stirred by a spoon
// over a little fire, Quenby with her wand, a table of potions that change colour every time the page is
// shown, a fizz machine, a potion carousel, a magic flask and a lollipop. Bubbles rise from the brew and pop
// by themselves; taps spin the machines up, make more bubbles, potion drops and sparkles.

using System.Numerics;
using Tindlewick.App;
using Tindlewick.Engine;
using static Tindlewick.Engine.AnimationCurve;

namespace Tindlewick.Book;

/// <summary>
/// Builds the potion lab into the page object it is given. Build is the entry point and calls one
/// builder for each prop; these make the shapes, add an AnimationController and sounds, then attach
/// the components that answer a press. Bubbles and bursts are made once as templates and copied
/// later, when a press or a clip event asks for them. A bubble's rise is described by a BubbleRise,
/// which supplies both its clip and its timers, so the two stay in step. Motion definitions are
/// lazy statics shared by the objects that use them, while props and templates are made anew by
/// each Build.
/// </summary>
public static class PageThirteen
{
    private const float WallZ = 1.0f;
    /// <summary>
    /// Height of the brew's surface above the cauldron's foot, in the cauldron's own units; its
    /// scale of 1.5 lifts it to about 0.37 on the page. The bubble template and the rise clip both
    /// start from it, so a bubble does not jump when its clip begins.
    /// </summary>
    private const float BrewHeight = 0.245f;

    private static readonly Color Brew = Color.FromHex("B8F560");
    private static readonly Color[] JarColors = [Color.FromHex("7DE3C3"), Color.FromHex("B98BF2"), Color.FromHex("FFD23F"), Color.FromHex("FF7FA8"), Color.FromHex("7FC6F0")];

    /// <summary>How the cauldron's bubbles rise: idle ones small from three spots, tapped ones big and popping with a sound.</summary>
    private static readonly BubbleRise[] IdleBubbles = [new(-0.05f, 0.02f, 0.3f, 1.6f, 0.6f), new(0.04f, -0.04f, 0.36f, 1.9f, 0.5f), new(0.02f, 0.05f, 0.33f, 1.7f, 0.7f)];
    /// <summary>
    /// The numbers are drift in X, drift in Z, height, seconds and size. The first of these bubbles
    /// drifts 0.14 to the left and climbs 0.45 in 1.5 s. In BubbleMotions these rises come after
    /// the idle ones, at indexes 3 to 5.
    /// </summary>
    private static readonly BubbleRise[] TappedBubbles = [new(-0.14f, -0.05f, 0.45f, 1.5f, 1.3f), new(0.02f, -0.09f, 0.55f, 1.8f, 1.1f), new(0.15f, -0.02f, 0.42f, 1.4f, 1.2f)];

    /// <summary>Where in the cauldron, across its brew, the idle bubbles start.</summary>
    private static readonly Vector3[] BubblerPlaces = [new(-0.05f, 0f, 0.02f), new(0.05f, 0f, -0.02f), new(0f, 0f, 0.06f)];

    /// <summary>
    /// Expects an empty page that already belongs to a world, since the builders make their
    /// templates in page.World. The rug and the cauldron share one spot on the floor and must be
    /// moved together.
    /// </summary>
    public static void Build(SceneObject page)
    {
        PageLighting.Add(page, PageTheme.Candy);
        Diorama.Ground(page, PageTheme.Candy);
        KitObjects.Part(page, "Rug", Rug(), Look.Solid, Diorama.At(0.12f, 0.2f));
        BuildWall(page);
        BuildCauldron(page);
        BuildQuenby(page);
        BuildTable(page);
        LabMachines.BuildFizzMachine(page, Diorama.At(0.62f, 0.55f));
        LabMachines.BuildCarousel(page, Diorama.At(-0.55f, -0.7f));
        RainbowPotions.BuildMagicFlask(page, Diorama.At(0.08f, -0.72f));
        BuildLollipop(page, Diorama.At(0.72f, -0.92f), Color.FromHex("FF7FA8"), 20f);
        PageGround.AddTapSparkles(page, new ColorRange(Color.FromHex("FF3F8E"), Color.FromHex("1FB98F")), "pop-5", glowing: false);
    }

    // ---- the wall: a press makes the jars on its shelves hop, one after another in random order ----------

    private static void BuildWall(SceneObject page)
    {
        var wall = KitObjects.Group(page, "Wall", Diorama.At(0f, WallZ));
        KitObjects.Part(wall, "Stripes", StripedWall());
        var jars = new List<AnimationController>();
        for (int shelf = 0; shelf < 2; shelf++)
        {
            for (int i = 0; i < 5; i++)
            {
                // Shifts the run of shapes by one on the upper shelf, so jars at the same index
                // differ: the lower shelf goes 0, 1, 2, 0, 1 and the upper 1, 2, 0, 1, 2.
                var shape = (PotionShape)((i + shelf) % 3);
                // The lower jars stand from x -0.6 to 0.6 and the upper ones 0.1 further right, to
                // 0.7, still on a shelf that reaches 0.75. Colours move on by two on the upper
                // shelf, so its first jar takes JarColors[2]; the modulo keeps the index inside
                // the array.
                var jar = Props.Potion(wall, new Vector3(-0.6f + i * 0.3f + shelf * 0.1f, ShelfHeights[shelf], -0.09f), JarColors[(i + 2 * shelf) % JarColors.Length], shape);
                jar.Transform.LocalScale = new Vector3(1.25f);
                jars.Add(jar.AddComponent<AnimationController>(c => c.Definition = JarMotion.Value));
            }
        }
        KitObjects.AddTapBox(wall, 0f);
        var tune = PageSounds.Add(wall, "pluck-5", 0.5f);
        // Takes the controllers of all ten jars, so one press on the wall reaches both shelves.
        wall.AddComponent<SceneClickRandomizeDelayArray>(c =>
        {
            c.Animators = jars.ToArray();
            c.time = 1.5f;
        });
        wall.AddComponent<SceneSoundOnClick>(s => s.soundArray = [tune]);
    }

    // ---- the cauldron: bubbles rise and pop by themselves; a press splashes and sends up three big ones ----

    private static void BuildCauldron(SceneObject page)
    {
        var cauldron = Props.Cauldron(page, Diorama.At(0.12f, 0.2f), Brew, tappable: true);
        cauldron.Transform.LocalScale = new Vector3(1.5f);
        BuildFire(cauldron);
        var controller = cauldron.AddComponent<AnimationController>(c => c.Definition = CauldronMotion.Value);
        var bubbling = PageSounds.Add(cauldron, "potion-bubbling", 0.45f, loop: true, playWhenShown: true);
        // The spoon shares the bubbling source with the cauldron, so a press raises its pitch
        // while the stirring quickens.
        LabMachines.AddStirringSpoon(cauldron, bubbling);
        var splash = PageSounds.Add(cauldron, "splash-small", 0.7f);

        var world = page.World;
        // One puff template serves the idle and the tapped bubbles alike; they copy it as they
        // pop.
        var pop = PageEffects.BurstTemplate(world, "Bubble pop", new Burst(new ColorRange(Color.FromHex("8CD43A"), Color.White), Count: 8, Radius: 0.02f, Speed: 0.35f, Lifetime: 0.45f, Size: 0.045f, Stars: false, Glowing: false));
        for (int i = 0; i < IdleBubbles.Length; i++)
        {
            var bubbler = KitObjects.Group(cauldron, "Bubbler", BubblerPlaces[i]);
            var cue = bubbler.AddComponent<AnimationController>(c => c.Definition = BubblerCue.Value);
            // Three bubblers playing one cue, each from its own point of it, so the bubbles never rise in step.
            bubbler.AddComponent<SceneOffsetAnimationScript>(s =>
            {
                s.animatorUsed = cue;
                s.animationString = BubblingState;
                // Gives starts of 0, a third and two thirds, which is 0, 0.4 and 0.8 s into the
                // 1.2 s cue. Without the cast the division would be between whole numbers and
                // yield 0 for all three. The lambda reads the loop's own i, so it has to run
                // before the loop moves on.
                s.percentage = i / (float)IdleBubbles.Length;
            });
            var bubble = BubbleTemplate(world, "Bubble", IdleBubbles[i], i, pop, popsWithSound: false);
            // Answers the cue's "Instatiate" event. As a child of the bubbler, the new bubble
            // starts over that bubbler's place in the brew, and BrewHeight lifts it to the
            // surface.
            bubbler.AddComponent<SceneInstatiateObjectOnEvent>(s =>
            {
                s.objects = [bubble];
                s.AsChild = true;
            });
        }

        var big = new SceneObject[TappedBubbles.Length];
        // The variant is offset by the number of idle rises, giving 3, 4 and 5. Passing i alone
        // would pair a big bubble with an idle clip while its timers still followed the tapped
        // rise: 1.6 s of climbing against a ball hidden after 1.5 s.
        for (int i = 0; i < big.Length; i++) big[i] = BubbleTemplate(world, "Big bubble", TappedBubbles[i], IdleBubbles.Length + i, pop, popsWithSound: true);
        cauldron.AddComponent<SceneClickAnimatorManager>(m => m.objectAnimator = [controller]);
        cauldron.AddComponent<SceneInstantiateObjectOnClick>(s =>
        {
            s.objects = big;
            s.AsChild = true;
        });
        cauldron.AddComponent<SceneSoundOnClick>(s => s.soundArray = [splash]);
    }

    private static void BuildFire(SceneObject cauldron)
    {
        var fire = KitObjects.Group(cauldron, "Fire", Vector3.Zero);
        for (int i = 0; i < 3; i++)
        {
            // In front of the pot, where they show from above.
            float angle = MathF.PI * (1.3f + 0.2f * i);
            // The angles are 234, 270 and 306 degrees, which puts the flames at x -0.1, 0 and 0.1
            // with z between about -0.14 and -0.17.
            var flame = KitObjects.Group(fire, "Flame", new Vector3(MathF.Cos(angle) * 0.17f, 0f, MathF.Sin(angle) * 0.17f));
            KitObjects.Part(flame, Motions.ModelPath, Flame(), Look.Glow);
            var motion = Motions.Animate(flame, PropMotion.Twinkle);
            // Starts the three flames at 0, 0.3 and 0.6 of the same idle motion, so they do not
            // flicker together.
            flame.AddComponent<SceneOffsetAnimationScript>(s =>
            {
                s.animatorUsed = motion;
                s.animationString = Motions.IdleState;
                s.percentage = i * 0.3f;
            });
        }
    }

    /// <summary>
    /// A bubble that rises from its maker along <paramref name="rise"/>, then pops: its ball hides, a puff of
    /// sparkles is left at the root of the scene, and the bubble removes itself.
    /// </summary>
    private static SceneObject BubbleTemplate(World world, string name, BubbleRise rise, int variant, SceneObject pop, bool popsWithSound)
    {
        var bubble = SceneObject.CreateTemplate(name, world);
        bubble.Transform.LocalPosition = new Vector3(0f, BrewHeight, 0f);
        // The ball is a child of its own so that it can vanish when the rise ends while the
        // bubble's root lives on a little. The shine hangs on the ball and disappears with it.
        var ball = KitObjects.Part(bubble, "Ball", BubbleBall(), Look.Glass);
        KitObjects.Part(ball, "Shine", BubbleShine(), Look.Glow, new Vector3(-0.014f, 0.016f, -0.02f));
        ball.AddComponent<TimedSetInactive>(t => t.SecondsDelay = rise.Seconds);
        // The variant must be the index in BubbleMotions of the very rise passed in, because the
        // clip comes from there and the timers below come from rise.Seconds.
        bubble.AddComponent<AnimationController>(c => c.Definition = BubbleMotions[variant].Value);
        // AsChild is not set here, unlike on the bubblers: a puff parented to the bubble would be
        // removed along with it.
        bubble.AddComponent<SceneInstatiateObjectOnEvent>(s => s.objects = [pop]);
        // The rise clip raises "PlaySound" for idle bubbles too, so the sound component is added
        // in either case and a silent bubble gets an empty array.
        AudioSource[] popSound = popsWithSound ? [PageSounds.Add(bubble, "bubble-pop", 0.6f)] : [];
        bubble.AddComponent<SceneSoundOnEvent>(s =>
        {
            s.soundArray = popSound;
            s.randomPitch = true;
        });
        // Removal comes last. For the first idle bubble the events fire at 1.56 s, the ball hides
        // at 1.6 s and the root goes at 1.75 s. Removing the root before the events would lose
        // both puff and pop.
        bubble.AddComponent<ParticleDestroy>(d => d.SecondsDelay = rise.Seconds + 0.15f);
        return bubble;
    }

    // ---- Quenby: a press spins her round, her wand buzzes, and sparkles fly up round her feet -------------

    private static void BuildQuenby(SceneObject page)
    {
        var quenby = Characters.Quenby(page, Diorama.At(-0.5f, 0.05f), facing: 150f, tappable: true);
        PageStaging.LeanBack(quenby.Root, 8f);
        var zap = PageSounds.Add(quenby.Root, "wand-zap", 0.6f);
        var sparkles = PageEffects.BurstTemplate(page.World, "Spin sparkles", new Burst(new ColorRange(Color.FromHex("FFB800"), Color.FromHex("9B5CF2")),
            Count: 18, Radius: 0.18f, Speed: 0.6f, Lifetime: 0.9f, Size: 0.08f, Gravity: -0.03f, Shape: ParticleShape.Hemisphere, Glowing: false));
        // Animator may be null by its type, and the exclamation mark checks nothing at run time;
        // this relies on Characters.Quenby having supplied one.
        quenby.Root.AddComponent<SceneClick2Manager>(m => m.objectAnimator = [quenby.Animator!]);
        quenby.Root.AddComponent<SceneSoundOnClick>(s => s.soundArray = [zap]);
        quenby.Root.AddComponent<SceneInstantiateObjectOnClick>(s => s.objects = [sparkles]);
    }

    // ---- the table of potions, a new colour each time: a press on a bottle makes it hop and splash; on the table, all hop in turn

    private static void BuildTable(SceneObject page)
    {
        var table = Props.Table(page, Diorama.At(0.55f, -0.3f), tappable: true);
        table.Transform.LocalScale = new Vector3(1.15f);
        // The bottles belong to the page and not to the table, so the table's scale does not reach
        // them and each answers its own press. Their controllers are kept so that a knock on the
        // table can make them hop as well.
        var bottles = new[]
        {
            BuildBottle(page, Diorama.At(0.43f, -0.26f), Color.FromHex("FF7FA8"), PotionShape.Round, 1),
            BuildBottle(page, Diorama.At(0.62f, -0.2f), Color.FromHex("7DE3C3"), PotionShape.Tall, 2),
            BuildBottle(page, Diorama.At(0.6f, -0.42f), Color.FromHex("FFD23F"), PotionShape.Vial, 3),
        };
        var knock = PageSounds.Add(table, "boing", 0.5f);
        table.AddComponent<SceneClickRandomizeDelayArray>(c =>
        {
            c.Animators = bottles;
            c.time = 0.9f;
        });
        table.AddComponent<SceneSoundOnClick>(s => s.soundArray = [knock]);
    }

    /// <summary>A potion on the table; <paramref name="splash"/> colours the drops a press sends up.</summary>
    private static AnimationController BuildBottle(SceneObject page, Vector3 onFloor, Color splash, PotionShape shape, int firstPop)
    {
        // The 1.15 repeats the table's scale from BuildTable, since the bottle is not its child.
        // Change one without the other and the bottles float above the top or sink into it.
        var bottle = RainbowPotions.Bottle(page, onFloor + new Vector3(0f, Props.TableHeight * 1.15f, 0f), shape, tappable: true);
        bottle.Transform.LocalScale = new Vector3(1.4f);
        var controller = bottle.AddComponent<AnimationController>(c => c.Definition = BottleMotion.Value);
        var drops = PageEffects.BurstTemplate(page.World, "Potion drops", new Burst(new ColorRange(splash, Palette.Shade(splash, -0.25f)), Count: 12, Radius: 0.015f,
            Speed: 0.8f, Lifetime: 0.8f, Size: 0.045f, Gravity: 0.25f, Stars: false, Shape: ParticleShape.Cone, Glowing: false));
        // Measured from the bottle's foot, because the drops are made as its child; the bottle's
        // scale of 1.4 brings it to about 0.31.
        drops.Transform.LocalPosition = new Vector3(0f, 0.22f, 0f);
        var pops = new AudioSource[3];
        // Three sounds in a row starting at firstPop: the first bottle plays pop-1 to pop-3, the
        // third pop-3 to pop-5. A higher firstPop needs sounds of those names.
        for (int i = 0; i < pops.Length; i++) pops[i] = PageSounds.Add(bottle, $"pop-{firstPop + i}", 0.6f);

        bottle.AddComponent<SceneClickAnimatorManager>(m => m.objectAnimator = [controller]);
        bottle.AddComponent<SceneSoundOnClickSequence>(s => s.soundSequence = pops);
        bottle.AddComponent<SceneInstatiateParticlesOnTouch>(s =>
        {
            s.objects = [drops];
            s.AsChildOfThis = true;
        });
        return controller;
    }

    // ---- lollipops: a press spins one round; its sweet swirl sparkles ------------------------------------

    private static void BuildLollipop(SceneObject page, Vector3 position, Color swirl, float yaw)
    {
        var lollipop = KitObjects.Group(page, "Lollipop", position, yaw);
        // The group holds the place, yaw and lean while the model inside it is what the twirl
        // turns. The lollipop therefore spins about its own leaning stick, and the part's name
        // must stay Motions.ModelPath for the clip to find it.
        KitObjects.Part(lollipop, Motions.ModelPath, Lollipop(swirl));
        lollipop.Transform.LocalScale = new Vector3(1.3f);
        PageStaging.LeanBack(lollipop, 25f);
        KitObjects.AddTapBox(lollipop);
        var controller = lollipop.AddComponent<AnimationController>(c => c.Definition = LollipopMotion.Value);
        var twirl = PageSounds.Add(lollipop, "trick-swoosh", 0.5f);
        // Goes with the reaction on Click2Trigger in LollipopMotion. The bottles and the cauldron
        // use SceneClickAnimatorManager with ClickTrigger instead; keep each manager with its
        // trigger.
        lollipop.AddComponent<SceneClick2Manager>(m => m.objectAnimator = [controller]);
        lollipop.AddComponent<SceneSoundOnClick>(s => s.soundArray = [twirl]);
    }

    // ---- meshes ------------------------------------------------------------------------------------------

    private static readonly float[] ShelfHeights = [0.42f, 0.72f];

    private static Mesh StripedWall() => KitMeshes.Get("Lab.Wall", static () =>
    {
        const float width = 1.6f, height = 0.98f;
        var sculpt = new Sculpt("LabWall");
        int stripes = 16;
        for (int i = 0; i < stripes; i++)
        {
            // Centre of stripe i. Stripes are 0.1 wide, so the centres run from -0.75 to 0.75 and
            // the stripes fill the width exactly; the extra 0.002 on each box makes neighbours
            // overlap and leaves no gap.
            float x = -width * 0.5f + (i + 0.5f) * width / stripes;
            sculpt.Box(new Vector3(x, height * 0.5f, 0f), new Vector3(width / stripes + 0.002f, height, 0.06f), i % 2 == 0 ? Color.FromHex("FFB3D1") : Color.FromHex("FFE3EE"), 0f);
        }
        sculpt.Box(new Vector3(0f, height, 0f), new Vector3(width + 0.04f, 0.05f, 0.09f), Color.FromHex("6FD0B0"), 0.02f);
        // The shelf board is 0.03 thick and centred 0.015 below y, so its top lies exactly at the
        // height where BuildWall stands the jars.
        foreach (float y in ShelfHeights)
            sculpt.Box(new Vector3(0f, y - 0.015f, -0.08f), new Vector3(width - 0.1f, 0.03f, 0.12f), Color.FromHex("6FD0B0"), 0.012f);
        return sculpt.Build();
    });

    /// <summary>
    /// The pale band is raised by 0.002, so its top is at 0.010 against the rug's 0.008. At equal
    /// heights the two surfaces would flicker through each other.
    /// </summary>
    private static Mesh Rug() => KitMeshes.Get("Lab.Rug", static () => new Sculpt("Rug")
        .Lathe(Vector3.Zero, [new(0f, 0f), new(0.42f, 0f), new(0.43f, 0.008f), new(0f, 0.008f)], Color.FromHex("B98BF2"), 32)
        .Lathe(new Vector3(0f, 0.002f, 0f), [new(0.3f, 0f), new(0.34f, 0f), new(0.34f, 0.008f), new(0.3f, 0.008f)], Color.FromHex("FFF6A8"), 32)
        .Build());

    private static Mesh Flame() => KitMeshes.Get("Lab.Flame", static () => new Sculpt("Flame")
        .Cone(Vector3.Zero, new Vector3(0f, 0.11f, 0f), 0.04f, Color.FromHex("FF8A3D"), 10)
        .Cone(new Vector3(0f, 0f, -0.012f), new Vector3(0f, 0.07f, -0.012f), 0.026f, Color.FromHex("FFD23F"), 10)
        .Build());

    /// <summary>
    /// The shine sits inside the ball, its far edge about 0.038 from the centre of a ball of radius
    /// 0.04, so it is seen only because the ball is partly transparent.
    /// </summary>
    private static Mesh BubbleBall() => KitMeshes.Get("Lab.Bubble", static () => new Sculpt("Bubble").Ball(Vector3.Zero, 0.04f, Brew.WithAlpha(0.55f)).Build());

    private static Mesh BubbleShine() => KitMeshes.Get("Lab.BubbleShine", static () => new Sculpt("Shine").Ball(Vector3.Zero, 0.009f, Color.White).Build());

    /// <summary>
    /// The colour is part of the key because the mesh is built from it, so lollipops of different
    /// colours ask for different meshes. The sweet is first turned upright about its own centre and
    /// then lifted to 0.38; in the other order the turn would swing it off the top of the stick.
    /// </summary>
    private static Mesh Lollipop(Color swirl) => KitMeshes.Get($"Lab.Lollipop.{swirl.ToBytes()}", () => new Sculpt("Lollipop")
        .Rod(Vector3.Zero, new Vector3(0f, 0.3f, 0f), 0.01f, Color.FromHex("FFF6F0"), 8)
        .Add(MeshBuilder.Cylinder(0.11f, 0.03f, 24), Matrix4x4.CreateRotationX(MathF.PI * 0.5f) * Matrix4x4.CreateTranslation(0f, 0.38f, 0f), swirl)
        .Ring(new Vector3(0f, 0.38f, -0.017f), 0.065f, 0.012f, Color.White, Sculpt.Turn(Vector3.UnitX, 90f))
        .Ring(new Vector3(0f, 0.38f, -0.017f), 0.03f, 0.01f, Color.White, Sculpt.Turn(Vector3.UnitX, 90f))
        .Build());

    // ---- motions -----------------------------------------------------------------------------------------

    private const string BubblingState = "Bubbling";

    /// <summary>A bubbler's cue: one bubble every 1.2 seconds.</summary>
    private static readonly Lazy<AnimatorDefinition> BubblerCue = new(() =>
    {
        var definition = new AnimatorDefinition("Bubbler");
        // The event comes 0.1 s into each round of the loop. Its name is plain text, spelled as in
        // the bubble's rise clip, so the compiler will not notice a changed letter.
        definition.AddState(BubblingState, new AnimationClip(BubblingState, 1.2f, loop: true).AddEvent(0.1f, "Instatiate"));
        return definition;
    });

    /// <summary>
    /// Must stay below IdleBubbles and TappedBubbles: static fields are initialised in the order
    /// they are written, and MakeBubbleMotions reads both arrays at once. Above them it would find
    /// null.
    /// </summary>
    private static readonly Lazy<AnimatorDefinition>[] BubbleMotions = MakeBubbleMotions();

    private static Lazy<AnimatorDefinition>[] MakeBubbleMotions()
    {
        // Idle rises fill indexes 0 to 2 and tapped ones 3 to 5. BuildCauldron counts its variants
        // in this same order.
        var rises = new BubbleRise[IdleBubbles.Length + TappedBubbles.Length];
        IdleBubbles.CopyTo(rises, 0);
        TappedBubbles.CopyTo(rises, IdleBubbles.Length);
        var motions = new Lazy<AnimatorDefinition>[rises.Length];
        for (int i = 0; i < rises.Length; i++)
        {
            // Copies the rise for the lambda, which runs only when the motion is first asked for.
            // By then i has reached the array's length, and rises[i] would be out of range.
            var rise = rises[i];
            motions[i] = new Lazy<AnimatorDefinition>(() => rise.Definition());
        }
        return motions;
    }

    private static readonly Lazy<AnimatorDefinition> CauldronMotion = new(() => PageMotions.Reacting("Cauldron", PageMotions.IdleOf(PropMotion.Sway),
        new Reaction(Motions.ClickTrigger, PageMotions.Jiggle("Cauldron Splash", Motions.ModelPath, 0.6f, 0.12f))));

    /// <summary>
    /// The hop height lifts the bottle by 0.06 as it jiggles; jars are given 0.12, and the cauldron
    /// none, so it shakes without leaving its fire.
    /// </summary>
    private static readonly Lazy<AnimatorDefinition> BottleMotion = new(() => PageMotions.Reacting("Bottle", PageMotions.IdleOf(PropMotion.Sway),
        new Reaction(Motions.ClickTrigger, PageMotions.Jiggle("Bottle Hop", Motions.ModelPath, 0.6f, 0.22f, hop: 0.06f))));

    /// <summary>
    /// Built at first use and then shared by all ten jars, so a change to the definition shows in
    /// each of them.
    /// </summary>
    private static readonly Lazy<AnimatorDefinition> JarMotion = new(() => PageMotions.Reacting("Jar", PageMotions.IdleOf(PropMotion.Bob),
        new Reaction(Motions.ClickTrigger, PageMotions.Jiggle("Jar Hop", Motions.ModelPath, 0.7f, 0.3f, hop: 0.12f))));

    /// <summary>
    /// The turn is complete at 0.8 s and held until 0.9 s. As 360 degrees looks the same as 0, the
    /// lollipop goes back to its idle sway without a visible jump.
    /// </summary>
    private static readonly Lazy<AnimatorDefinition> LollipopMotion = new(() => PageMotions.Reacting("Lollipop", PageMotions.IdleOf(PropMotion.Sway),
        new Reaction(Motions.Click2Trigger, new AnimationClip("Lollipop Twirl", 0.9f)
            .EulerRotation(Motions.ModelPath, Axis.Y, Smooth((0f, 0f), (0.8f, 360f), (0.9f, 360f))))));

    /// <summary>
    /// One way a bubble rises from where it is made: drifting to (<paramref name="DriftX"/>, <paramref name="DriftZ"/>)
    /// while climbing <paramref name="Height"/> over <paramref name="Seconds"/>, swelling to <paramref name="Size"/>.
    /// At the top it pops: its maker's "Instatiate" leaves a puff and "PlaySound" its pop.
    /// </summary>
    private readonly record struct BubbleRise(float DriftX, float DriftZ, float Height, float Seconds, float Size)
    {
        /// <summary>
        /// Turns the rise into a one-state definition whose clip does not loop, since a bubble
        /// climbs once and is then removed. Heights start from BrewHeight, as the clip sets the
        /// bubble's local position outright.
        /// </summary>
        public AnimatorDefinition Definition()
        {
            // For the first idle bubble, 1.6 s and size 0.6, the scale goes from 0.18 to 0.6 at
            // 0.4 s and on to 0.69 at the top, a little past Size. The wobble pushes X to one side
            // and then the other: 0.005 at a third of the way, -0.06 at two thirds, and -0.05, the
            // full drift, at the end.
            float s = Seconds, wobble = 0.025f;
            var swell = Smooth((0f, Size * 0.3f), (s * 0.25f, Size), (s, Size * 1.15f));
            // Both events come 0.04 s before the end, while the ball is still showing, so puff and
            // sound cover the moment it hides. Rises must last well over 0.04 s for that time to
            // be valid.
            var clip = new AnimationClip("Rise", s)
                .Position("", Axis.X, Smooth((0f, 0f), (s * 0.33f, DriftX * 0.4f + wobble), (s * 0.66f, DriftX * 0.7f - wobble), (s, DriftX)))
                .Position("", Axis.Y, Smooth((0f, BrewHeight), (s, BrewHeight + Height)))
                .Position("", Axis.Z, Smooth((0f, 0f), (s, DriftZ)))
                .Scale("", Axis.X, swell).Scale("", Axis.Y, swell).Scale("", Axis.Z, swell)
                .AddEvent(s - 0.04f, "Instatiate")
                .AddEvent(s - 0.04f, "PlaySound");
            var definition = new AnimatorDefinition("Bubble rise");
            definition.AddState("Rise", clip);
            return definition;
        }
    }
}
