// Page 1, Quenby's window at night: her house front with the lit window, Quenby and her cat on the sill,
// the street lamp, the moon and the stars coming out one by one, bushes with fireflies, and flowers. Every
// object answers a tap with a motion and a sound; the ground sparkles where it is tapped.

using System.Numerics;
using Tindlewick.App;
using Tindlewick.Engine;
using static Tindlewick.Engine.AnimationCurve;

namespace Tindlewick.Book;

/// <summary>
/// Assembles the night page as a tree of scene objects under the one Build is given. The Build
/// methods do the wiring once: each hangs shapes, sounds and touch or click components on an object
/// and points them at an animation controller. From then on a tap fires a trigger, the controller
/// plays a clip from one of the Lazy definitions at the end, and events in that clip call
/// components by method name. Two results are handed on between steps: the cat's rig goes to
/// Quenby's spell, and the star controllers go to the moon.
/// </summary>
public static class PageOne
{
    /// <summary>
    /// House and sky depths on the page. Larger z is farther back, since the fronts face -Z, so the
    /// sky panel stands 0.22 behind the house.
    /// </summary>
    private const float HouseZ = 0.9f;
    private const float SkyZ = 1.12f;
    private static readonly Color LampLight = Color.FromHex("FFC94A");

    /// <summary>
    /// Star positions in page space. Their z runs from 0.96 to 1.06, short of SkyZ at 1.12, so they
    /// hang in front of the sky panel. BuildStars makes one star per entry, and the order here is
    /// the order in which they come out.
    /// </summary>
    private static readonly Vector3[] StarPlaces =
    [
        new(-0.72f, 1.28f, 0.98f), new(-0.45f, 1.5f, 1.02f), new(-0.18f, 1.32f, 0.96f), new(0.05f, 1.58f, 1.04f),
        new(0.22f, 1.36f, 0.98f), new(0.78f, 1.3f, 1f), new(-0.6f, 1.66f, 1.06f), new(0.42f, 1.7f, 1.06f),
    ];

    /// <summary>
    /// Firefly positions, 0.3 to 0.5 high, which is above the bushes of about 0.24. BuildFireflies
    /// makes one firefly per entry, and FireflyCue lights three at a time, so the list needs more
    /// than three entries for the picture to change.
    /// </summary>
    private static readonly Vector3[] FireflyPlaces =
    [
        new(-0.75f, 0.32f, -0.6f), new(-0.4f, 0.42f, -0.9f), new(-0.22f, 0.3f, -0.55f), new(0.12f, 0.45f, -0.95f),
        new(0.3f, 0.33f, -0.58f), new(0.62f, 0.4f, -0.9f), new(0.8f, 0.3f, -0.62f), new(-0.05f, 0.5f, -0.7f),
    ];

    /// <summary>
    /// The order matters in two places: the cat must exist before Quenby, whose spell drives its
    /// animator, and the stars before the moon, whose press flashes them.
    /// </summary>
    public static void Build(SceneObject page)
    {
        PageLighting.Add(page, PageTheme.Night);
        Diorama.Ground(page, PageTheme.Night);
        KitObjects.Part(page, "Yard", NightShapes.Yard(), Look.Solid, Diorama.At(0f, 0f));
        BuildSky(page);
        BuildHouse(page);
        var cat = BuildCat(page);
        BuildQuenby(page, cat);
        BuildLamp(page);
        var stars = BuildStars(page);
        BuildMoon(page, stars);
        BuildGarden(page);
        PageGround.AddTapSparkles(page, new ColorRange(Color.FromHex("FFC21A"), Color.FromHex("7FB2FF")), "pop-4");
        // The sill flower starts its tune at pluck-6. With the garden flowers starting at 1 and 3,
        // the three tunes run 1 to 3, 3 to 5 and 6 to 8.
        BuildFlower(page, OnSill(-0.19f), Color.FromHex("B58CFF"), 6);
    }

    /// <summary>A point on the window sill, <paramref name="x"/> across the page from the window's middle.</summary>
    private static Vector3 OnSill(float x) => Diorama.At(x, HouseZ) + NightShapes.SillTop;

    // ---- the night sky behind the house: a tap sends a shooting star across it ---------------------------

    private static void BuildSky(SceneObject page)
    {
        var sky = KitObjects.Part(page, "Night sky", NightShapes.Sky(), Look.Glow, Diorama.At(0f, SkyZ));
        var collider = sky.AddComponent<BoxCollider>();
        // The sky mesh has its base at y = 0, not its middle, so the box is raised by half the
        // height, to 0.93, to cover the panel.
        collider.Center = new Vector3(0f, NightShapes.SkyHeight * 0.5f, 0f);
        collider.Size = new Vector3(NightShapes.SkyWidth, NightShapes.SkyHeight, 0.02f);

        // No position is given, because ShootingStarMotion sets x, y and z itself. Those curves
        // are in the parent's space, so the star has to stay a direct child of the page.
        var shootingStar = KitObjects.Part(page, "Shooting star", NightShapes.ShootingStar(), Look.Glow);
        PageEffects.Trail(shootingStar, new ColorRange(Color.FromHex("FFF6CF"), Color.FromHex("BFD8FF")));
        shootingStar.AddComponent<AnimationController>(c => c.Definition = ShootingStarMotion.Value);
        // The delay must outlast the streak: the clip lasts 1 second and has shrunk the star to
        // nothing at 0.9, so at 1.2 seconds nothing visible is cut off.
        shootingStar.AddComponent<TimedSetInactive>(t => t.SecondsDelay = 1.2f);
        // The sound belongs to the sky, which stays shown, and not to the shooting star, which is
        // switched off and on.
        var swoosh = PageSounds.Add(sky, "trick-swoosh", 0.5f);

        // Showing the star is what starts its motion, as its definition has no trigger. The
        // off-and-on setting lets a tap restart the streak while the star is still showing.
        sky.AddComponent<SceneEnableObjectOnTouch>(s =>
        {
            s.Objects = [shootingStar];
            s.disableEnableFrameOnTouch = true;
        });
        sky.AddComponent<SceneSoundOnTouch>(s => s.soundArray = [swoosh]);
    }

    // ---- the house front: a tap draws the curtains or opens them ----------------------------------------

    private static void BuildHouse(SceneObject page)
    {
        var house = KitObjects.Group(page, "House", Diorama.At(0f, HouseZ));
        KitObjects.Part(house, "Front", NightShapes.HouseFront());
        KitObjects.Part(house, "Glass", NightShapes.Glass(), Look.Glow);
        // The z puts the glow at -0.085 in the house's space, just in front of the shutter slats,
        // whose faces reach -0.083. Moving it back by more than 0.002 would sink it into them.
        KitObjects.Part(house, "Glow", NightShapes.WindowGlow(), Look.Soft, new Vector3(0f, NightShapes.SillHeight + 0.3f, -NightShapes.WallDepth * 0.5f - 0.035f));
        // The light on the ground is raised by 0.004 so that it does not share the ground's plane.
        // Its mesh is the one the street lamp's pool uses, so its oval shape comes from the scale
        // below and not from the mesh.
        var spill = KitObjects.Part(page, "Window light", LightPool(), Look.Soft, Diorama.At(0f, HouseZ - 0.3f) + new Vector3(0f, 0.004f, 0f));
        spill.Transform.LocalScale = new Vector3(1.6f, 1f, 0.9f);
        KitObjects.Part(house, "Curtains", NightShapes.CurtainsOpen());
        // The open curtains stay in place throughout. The drawn ones hang nearer the viewer (their
        // cloth is centred at z = -0.01, the open cloth at 0.004) and cover them, so switching
        // this one object is enough to open or close the window.
        var drawn = KitObjects.Part(house, "Drawn curtains", NightShapes.CurtainsDrawn());
        KitObjects.AddTapBox(house, 0f);

        var swish = PageSounds.Add(house, "whoosh", 0.6f);
        // Toggling makes one touch show the drawn curtains and the next hide them, unlike the
        // sky's setting, which shows its object again at each touch.
        house.AddComponent<SceneEnableObjectOnTouch>(s =>
        {
            s.Objects = [drawn];
            s.toggleOnOff = true;
        });
        house.AddComponent<SceneSoundOnTouch>(s => s.soundArray = [swish]);
    }

    // ---- the cat on the sill: a press makes it hop and meow; its purr stops and comes back --------------

    private static CharacterRig BuildCat(SceneObject page)
    {
        var cat = Characters.Cat(page, OnSill(0.16f), facing: 175f, tappable: true);
        var meow = PageSounds.Add(cat.Root, "meow");
        var purr = PageSounds.Add(cat.Root, "purr", 0.45f, loop: true, playWhenShown: true);
        cat.Root.AddComponent<SceneClickAnimatorManager>(m => m.objectAnimator = [cat.Animator!]);
        // The purr is paused for as long as the meow lasts, so a longer meow needs no change here.
        // The bushes use a fixed pause instead.
        cat.Root.AddComponent<SceneSoundOnClick>(s =>
        {
            s.soundArray = [meow];
            s.idleArray = [purr];
            s.pauseIdleOnClick = true;
            s.restartIdleAfterSfx = true;
            s.pauseTimeIsSfxLength = true;
        });
        return cat;
    }

    // ---- Quenby: a touch casts a spell from her wand (closed to touches while it plays) that makes the cat jump

    private static void BuildQuenby(SceneObject page, CharacterRig cat)
    {
        // Quenby is placed on the ground at depth 0.5, in front of the house at 0.9, and not
        // through OnSill as the cat is.
        var quenby = Characters.Quenby(page, Diorama.At(-0.36f, 0.5f), facing: 185f, tappable: true);
        PageStaging.LeanBack(quenby.Root, 10f);
        // Hanging the spell on the wand's tip makes it follow the wand as she moves. The rig must
        // have a tip, or building the page fails here.
        var spell = KitObjects.Group(quenby.Tip!, "Spell", Vector3.Zero);
        // This controller runs the spell's timetable, not Quenby's body. The components that
        // answer its clip's events are added to this same object below, and the event names in
        // SpellCue must match their methods.
        var cue = spell.AddComponent<AnimationController>(c => c.Definition = SpellCue.Value);
        // A touch on Quenby triggers the cue, and the cue in turn sets off her own animator. It
        // starts open to touches; the clip's events close and reopen it through the
        // SceneIsClickableScript below.
        var touch = quenby.Root.AddComponent<SceneAnimationOnTouch>(t =>
        {
            t.objectAnimator = [cue];
            t.IsClickable = true;
        });
        var hum = PageSounds.Add(quenby.Root, "pop-3", 0.35f);
        quenby.Root.AddComponent<SceneSoundOnTouch>(s =>
        {
            s.soundArray = [hum];
            s.randomPitch = true;
        });

        var zap = PageSounds.Add(spell, "wand-zap", 0.7f);
        var chime = PageSounds.Add(spell, "sparkle", 0.7f);
        spell.AddComponent<SceneIsClickableScript>(s => s.ClickManager = touch);
        // Quenby's animator answers PlayInit at the start of the clip, and the cat's answers
        // PlayAction at 0.9 seconds, so the cat jumps after the sparkles have appeared.
        spell.AddComponent<SceneTriggerAnimationOnEvent>(s =>
        {
            s.initAnimator = [quenby.Animator!];
            s.actionAnimator = [cat.Animator!];
        });
        // The clip raises PlaySoundFromSequence once per cast, so a cast asks for one sound of the
        // pair, not both.
        spell.AddComponent<SceneSoundOnEventSequence>(s =>
        {
            s.soundSequence = [zap, chime];
            s.randomPitch = true;
            s.minPitch = 0.95f;
            s.maxPitch = 1.1f;
        });
        var burst = PageEffects.BurstTemplate(page.World, "Spell sparkles", new Burst(new ColorRange(Color.FromHex("FFB814"), Color.FromHex("FF4FA8")), Count: 22, Speed: 0.9f, Lifetime: 1.1f, Size: 0.09f, Gravity: 0.04f));
        spell.AddComponent<SceneInstatiateObjectOnEvent>(s => s.objects = [burst]);
    }

    // ---- the street lamp: a press flicks it, switching its light off and on again ------------------------

    private static void BuildLamp(SceneObject page)
    {
        var lamp = Props.Lamp(page, Diorama.At(-0.66f, -0.08f), light: true, tappable: true);
        // The lamp's parts are found by name. If the prop's model or its "Bulb" child were
        // renamed, the lookup would give null and building the page would fail.
        var model = lamp.Transform.Find(Motions.ModelPath)!.SceneObject;
        var bulb = model.Transform.Find("Bulb")!.SceneObject;
        // The pool hangs on the lamp and not on its model, so it lies still on the ground while
        // the model shakes. The glow below hangs on the bulb and so goes dark with it.
        var pool = KitObjects.Part(lamp, "Light pool", LightPool(), Look.Soft, new Vector3(0f, 0.004f, 0f));
        KitObjects.Part(bulb, "Glow", LampGlow(), Look.Soft);
        // The unlit bulb takes the lit one's place: same parent, same position, so it moves with
        // the model and the swap shows no jump.
        var dark = KitObjects.Part(model, "Bulb off", BulbOff(), Look.Solid, bulb.Transform.LocalPosition);
        var controller = lamp.AddComponent<AnimationController>(c => c.Definition = LampMotion.Value);
        var click = PageSounds.Add(lamp, "countdown-tick", 0.6f);

        // The lamp uses the second click manager, and LampMotion listens for Click2Trigger to
        // match. Changing one without the other would leave the lamp unresponsive.
        lamp.AddComponent<SceneClick2Manager>(m => m.objectAnimator = [controller]);
        // The two lists trade places at the clip's Swap event. List A starts enabled, so the lamp
        // begins lit.
        lamp.AddComponent<SceneEnableObjectOnEvent>(s =>
        {
            s.ObjectsA = [bulb, pool];
            s.ObjectsB = [dark];
            s.startObjectsADisabled = false;
        });
        lamp.AddComponent<SceneSoundOnEvent>(s => s.soundArray = [click]);
    }

    // ---- the sky: stars come out one by one, each twinkling out of step; a touch makes one flash ---------

    private static AnimationController[] BuildStars(SceneObject page)
    {
        var template = StarTemplate(page.World);
        var group = KitObjects.Group(page, "Stars", Vector3.Zero);
        var stars = new SceneObject[StarPlaces.Length];
        var controllers = new AnimationController[StarPlaces.Length];
        for (int i = 0; i < stars.Length; i++)
        {
            stars[i] = SceneObject.Instantiate(template, group.Transform);
            stars[i].Transform.LocalPosition = StarPlaces[i];
            // Spreads the idle phases: the eight stars get 0, 0.37, 0.74, 0.11, 0.48, 0.85, 0.22
            // and 0.59, so no two twinkle together and neighbours in the list are far apart.
            stars[i].GetComponent<SceneOffsetAnimationScript>()!.percentage = i * 0.37f % 1f;
            // The controller sits on the star inside the template, not on its root, hence the
            // search through the children.
            controllers[i] = stars[i].GetComponentInChildren<AnimationController>(true)!;
        }
        // With 0.3 seconds between them, the eighth star comes out 2.1 seconds after the first.
        group.AddComponent<SceneEnableObjectArrayWithDelay>(s =>
        {
            s.Objects = stars;
            s.timeBetweenTriggers = 0.3f;
        });
        return controllers;
    }

    /// <summary>
    /// Builds the pattern that BuildStars copies. Its components refer to the template's own
    /// controller and sound, so each copy has to end up with its own for a touch to flash just that
    /// star.
    /// </summary>
    private static SceneObject StarTemplate(World world)
    {
        var template = SceneObject.CreateTemplate("Star", world);
        var star = Props.Star(template, Vector3.Zero, radius: 0.075f);
        var controller = star.AddComponent<AnimationController>(c => c.Definition = StarMotion.Value);
        // The touch sphere is larger than the star, 0.11 against 0.075, which makes so small a
        // target easier to hit.
        template.AddComponent<SphereCollider>().Radius = 0.11f;
        template.AddComponent<SceneOffsetAnimationScript>(s =>
        {
            s.animatorUsed = controller;
            s.animationString = Motions.IdleState;
        });
        template.AddComponent<SceneAnimationOnTouch>(t =>
        {
            t.objectAnimator = [controller];
            t.IsClickable = true;
        });
        var ping = PageSounds.Add(template, "star-drop", 0.6f);
        template.AddComponent<SceneSoundOnTouch>(s =>
        {
            s.soundArray = [ping];
            s.randomPitch = true;
            s.minPitch = 0.8f;
            s.maxPitch = 1.25f;
        });
        var burst = PageEffects.BurstTemplate(world, "Star sparkles", new Burst(new ColorRange(Color.White, Color.FromHex("FFC21A")), Count: 12, Speed: 0.6f, Lifetime: 0.8f, Size: 0.06f));
        template.AddComponent<SceneInstatiateParticlesOnTouch>(s => s.objects = [burst]);
        return template;
    }

    // ---- the moon: a press rocks it and makes every star flash, one after another in random order -------

    private static void BuildMoon(SceneObject page, AnimationController[] stars)
    {
        var moon = Props.Moon(page, new Vector3(0.56f, 1.5f, 1.02f));
        moon.Transform.LocalScale = new Vector3(1.4f);
        KitObjects.AddTapSphere(moon);
        var controller = moon.AddComponent<AnimationController>(c => c.Definition = MoonMotion.Value);
        var chime = PageSounds.Add(moon, "sparkle", 0.6f);
        moon.AddComponent<SceneClickAnimatorManager>(m => m.objectAnimator = [controller]);
        // This fires the stars' animators directly, giving the same flash as a touch. Their pings
        // and sparkles hang on the stars' own touch components, so they are not part of it.
        moon.AddComponent<SceneClickRandomizeDelayArray>(m =>
        {
            m.Animators = stars;
            m.time = 1.2f;
        });
        moon.AddComponent<SceneSoundOnClick>(s => s.soundArray = [chime]);
    }

    // ---- the garden: bushes that rustle and let out fireflies (hushing the crickets), and idle fireflies --

    private static void BuildGarden(SceneObject page)
    {
        var garden = KitObjects.Group(page, "Garden", Vector3.Zero);
        // One cricket sound serves the whole garden. It is passed to all three bushes, and any of
        // them can pause it.
        var crickets = PageSounds.Add(garden, "night-crickets", 0.5f, loop: true, playWhenShown: true);
        BuildBush(garden, Diorama.At(-0.52f, -0.78f), 20f, crickets);
        BuildBush(garden, Diorama.At(0.04f, -0.86f), -35f, crickets);
        BuildBush(garden, Diorama.At(0.56f, -0.74f), 70f, crickets);
        BuildFireflies(garden);
        BuildFlower(garden, Diorama.At(-0.3f, -0.3f), Color.FromHex("F27EB0"), 1);
        BuildFlower(garden, Diorama.At(0.36f, -0.25f), Color.FromHex("FFD36B"), 3);
    }

    /// <summary>
    /// The leaves must be a child named Motions.ModelPath, because BushMotion moves the part at
    /// that path while the tap box and sounds stay on the group.
    /// </summary>
    private static void BuildBush(SceneObject garden, Vector3 position, float yaw, AudioSource crickets)
    {
        var bush = KitObjects.Group(garden, "Bush", position, yaw);
        KitObjects.Part(bush, Motions.ModelPath, NightShapes.Bush());
        KitObjects.AddTapBox(bush);
        var controller = bush.AddComponent<AnimationController>(c => c.Definition = BushMotion.Value);
        // The burst is a hidden child that a touch switches off and on to replay, where the spell
        // and the stars copy a template for each burst.
        var fireflies = PageEffects.HiddenBurst(bush, "Fireflies", new Burst(new ColorRange(Color.FromHex("F4FF9A"), Color.FromHex("FFE27A")),
            Count: 10, Radius: 0.12f, Speed: 0.25f, Lifetime: 2f, Size: 0.05f, Gravity: -0.015f, Stars: false, Shape: ParticleShape.Hemisphere));
        // Starts the fireflies in the upper part of the bush, which is about 0.24 tall.
        fireflies.Transform.LocalPosition = new Vector3(0f, 0.18f, 0f);
        var rustle = PageSounds.Add(bush, "whoosh", 0.35f);

        bush.AddComponent<SceneClickAnimatorManager>(m => m.objectAnimator = [controller]);
        bush.AddComponent<SceneEnableObjectOnTouch>(s =>
        {
            s.Objects = [fireflies];
            s.disableEnableFrameOnTouch = true;
        });
        bush.AddComponent<SceneSoundOnTouch>(s =>
        {
            s.soundArray = [rustle];
            s.idleArray = [crickets];
            s.pauseIdleOnClick = true;
            s.restartIdleAfterSfx = true;
            // The crickets keep quiet for 3 seconds, longer than the 2 seconds a firefly lives, so
            // they return once the swarm has faded.
            s.idlePauseTime = 3f;
            s.randomPitch = true;
        });
    }

    private static void BuildFireflies(SceneObject garden)
    {
        var swarm = KitObjects.Group(garden, "Fireflies", Vector3.Zero);
        var flies = new SceneObject[FireflyPlaces.Length];
        for (int i = 0; i < flies.Length; i++)
        {
            flies[i] = KitObjects.Part(swarm, "Firefly", NightShapes.Firefly(), Look.Glow, FireflyPlaces[i]);
            // The halo is a child of its firefly, so both go on and off together.
            KitObjects.Part(flies[i], "Halo", NightShapes.FireflyHalo(), Look.Soft);
        }
        // FireflyCue's events are meant for this component, so it shares the swarm object with the
        // controller below.
        swarm.AddComponent<EnableRandomObject>(r => r.objects = flies);
        swarm.AddComponent<AnimationController>(c => c.Definition = FireflyCue.Value);
    }

    // ---- flowers: each touch bounces one and plays the next note of its little tune ----------------------

    private static void BuildFlower(SceneObject parent, Vector3 position, Color petals, int firstNote)
    {
        var flower = Props.Flower(parent, position, petals, tappable: true);
        flower.Transform.LocalScale = new Vector3(1.5f);
        var controller = flower.AddComponent<AnimationController>(c => c.Definition = FlowerMotion.Value);
        var touch = flower.AddComponent<SceneAnimationOnTouch>(t =>
        {
            t.objectAnimator = [controller];
            t.IsClickable = true;
        });
        // Three consecutive notes from firstNote: for 3 these are pluck-3, pluck-4 and pluck-5.
        // Each name must exist as a sound.
        var notes = new AudioSource[3];
        for (int i = 0; i < notes.Length; i++) notes[i] = PageSounds.Add(flower, $"pluck-{firstNote + i}", 0.6f);
        flower.AddComponent<SceneSoundOnTouchSequence>(s =>
        {
            s.soundSequence = notes;
            // Ties the tune to the touch component, which FlowerMotion closes during a bounce, so
            // that the notes keep step with the bounces.
            s.TouchManager = [touch];
        });
    }

    // ---- meshes and motions ------------------------------------------------------------------------------

    private static Mesh LightPool() => KitMeshes.Get("Night.LightPool", static () => KitMeshes.SoftDisc(0.36f, LampLight, 0.45f));

    // A wide soft glow round the bulb, so the light shows round the shade seen from above.
    private static Mesh LampGlow() => KitMeshes.Get("Night.LampGlow", static () => new Sculpt("LampGlow")
        .Ball(Vector3.Zero, 0.09f, LampLight.WithAlpha(0.35f))
        .Ball(Vector3.Zero, 0.15f, LampLight.WithAlpha(0.15f))
        .Build());

    private static Mesh BulbOff() => KitMeshes.Get("Night.BulbOff", static () => new Sculpt("BulbOff").Ball(Vector3.Zero, 0.045f, Color.FromHex("8C8470")).Build());

    /// <summary>Quenby's spell: a wand flourish, a sound, sparkles from the tip as it flares, then the cat jumps.</summary>
    private static readonly Lazy<AnimatorDefinition> SpellCue = new(() =>
    {
        var definition = new AnimatorDefinition("Quenby spell").AddTrigger(Motions.ClickTrigger);
        // The rest state is what reopens Quenby to touches, at its very start.
        definition.AddState(PageMotions.RestState, new AnimationClip("Spell Rest", 1f, loop: true).AddEvent(0f, "IsClickableOn"));
        // The touches close at 0 and stay closed for the full 1.4 seconds, as nothing in this clip
        // opens them again.
        definition.AddState("Spell", new AnimationClip("Spell", 1.4f)
            .AddEvent(0f, "IsClickableOff")
            .AddEvent(0f, "PlayInit")
            .AddEvent(0.5f, "PlaySoundFromSequence")
            .AddEvent(0.55f, "Instatiate")
            .AddEvent(0.9f, "PlayAction"));
        definition.AddAnyStateTransition("Spell").IfTrigger(Motions.ClickTrigger);
        // Without this return the rest state would not come round again, and Quenby would stay
        // closed after her first spell.
        definition.AddReturnToDefault("Spell");
        return definition;
    });

    /// <summary>A streak from the upper left down to the right, fading in and out; it plays afresh each time the star is shown.</summary>
    private static readonly Lazy<AnimatorDefinition> ShootingStarMotion = new(() =>
    {
        // The size starts at a fifth, is full from 0.15 to 0.7 and reaches zero at 0.9, the moment
        // the movement below ends, so the star is never seen standing still.
        var grow = Smooth((0f, 0.2f), (0.15f, 1f), (0.7f, 1f), (0.9f, 0f));
        var definition = new AnimatorDefinition("Shooting star");
        definition.AddState("Streak", new AnimationClip("Streak", 1f)
            .Position("", Axis.X, Smooth((0f, -0.75f), (0.9f, 0.7f)))
            .Position("", Axis.Y, Smooth((0f, 1.78f), (0.9f, 1.45f)))
            .Position("", Axis.Z, Constant(SkyZ - 0.05f))
            .Scale("", Axis.X, grow).Scale("", Axis.Y, grow).Scale("", Axis.Z, grow));
        return definition;
    });

    /// <summary>
    /// The click and the swap come within the first 0.08 seconds of the 0.7 second shake, so the
    /// light answers the press at once and the lamp goes on rocking afterwards.
    /// </summary>
    private static readonly Lazy<AnimatorDefinition> LampMotion = new(() => PageMotions.Reacting("Lamp", PageMotions.IdleOf(PropMotion.Sway),
        new Reaction(Motions.Click2Trigger, PageMotions.Shake("Lamp Flick", Motions.ModelPath, 0.7f, 7f).AddEvent(0.02f, "PlaySound").AddEvent(0.08f, "Swap"))));

    /// <summary>
    /// One definition serves all the stars. Its trigger is fired both by a touch on a star and by
    /// the moon.
    /// </summary>
    private static readonly Lazy<AnimatorDefinition> StarMotion = new(() => PageMotions.Reacting("Star", PageMotions.IdleOf(PropMotion.Twinkle),
        new Reaction(Motions.ClickTrigger, PageMotions.Flash("Star Flash", Motions.ModelPath))));

    private static readonly Lazy<AnimatorDefinition> MoonMotion = new(() => PageMotions.Reacting("Moon", PageMotions.IdleOf(PropMotion.Bob),
        new Reaction(Motions.ClickTrigger, PageMotions.Shake("Moon Rock", Motions.ModelPath, 1.1f, 16f))));

    private static readonly Lazy<AnimatorDefinition> BushMotion = new(() => PageMotions.Reacting("Bush", PageMotions.IdleOf(PropMotion.Sway),
        new Reaction(Motions.ClickTrigger, PageMotions.Jiggle("Bush Rustle", Motions.ModelPath))));

    /// <summary>A flower's bounce closes it to touches until it sways again, so a tune is never rushed.</summary>
    private static readonly Lazy<AnimatorDefinition> FlowerMotion = new(() => PageMotions.Reacting("Flower",
        PageMotions.WithEvents(PageMotions.IdleOf(PropMotion.Sway), "Flower Idle", (0f, "SetIsClickableOn")),
        new Reaction(Motions.ClickTrigger, PageMotions.Jiggle("Flower Bounce", Motions.ModelPath, 0.6f, 0.3f, hop: 0.05f).AddEvent(0f, "SetIsClickableOff"))));

    /// <summary>Three fireflies glow at a time, a new three every 1.4 seconds.</summary>
    private static readonly Lazy<AnimatorDefinition> FireflyCue = new(() =>
    {
        var definition = new AnimatorDefinition("Fireflies");
        // The clearing event has to come first, or it would put out the fireflies just lit. Then
        // three separate events light one each, 0.05 seconds apart, and they glow until the next
        // round clears them at 1.42 seconds.
        definition.AddState("Glimmer", new AnimationClip("Glimmer", 1.4f, loop: true)
            .AddEvent(0.02f, "DisableObjects")
            .AddEvent(0.05f, "EnableObject")
            .AddEvent(0.1f, "EnableObject")
            .AddEvent(0.15f, "EnableObject"));
        return definition;
    });
}
