// Page 4, the skate street: Quenby rides her board down an endless sunny street between pavements, houses
// and trees, while cones, crates and beach balls roll out of a brick tunnel toward her. A tap makes her do a
// trick (an ollie, a kickflip, a 360 or a shove-it) with its score popping up beside her; quick tricks build a combo. An
// obstacle she meets on the ground goes flying and costs a heart; the stopwatch counts how long she lasts.

using System.Numerics;
using Tindlewick.App;
using Tindlewick.Engine;

namespace Tindlewick.Book;

public static class PageFour
{
    /// <summary>Where the street runs across the page (page z of its middle line).</summary>
    public const float StreetZ = -0.22f;

    /// <summary>Street units per page unit: the street's tiles and speeds are laid out at 1 / this scale.</summary>
    public const float StreetScale = 0.055f;

    public const float StreetWidth = 11f;
    public const int TileCount = 6;
    public const float RiderX = -0.42f;

    /// <summary>The best time to beat, in seconds: a value of the scene.</summary>
    public const float BestTime = 95f;

    private static readonly PhysicsMaterial Slick = new(0f, 0.3f);

    public static void Build(SceneObject page)
    {
        PageLighting.Add(page, PageTheme.Sunny);
        Diorama.Ground(page, PageTheme.Sunny);
        var tiles = BuildStreet(page);
        BuildSurroundings(page);
        var screen = SkateGameUI.Build(page, [PageSounds.Clip("ui-click"), PageSounds.Clip("ui-open"), PageSounds.Clip("ui-close")]);
        var music = PageSounds.Add(page, "game-1", 0.8f, loop: true);
        music.MixerGroup = page.World.Audio.Mixer.Music;
        var frame = BuildFrame(page, screen, music);
        var (launcher, pace) = BuildTraffic(page, tiles);
        BuildSkater(page, frame, screen, launcher);
        BindButtons(screen, frame, launcher, pace);
        page.AddComponent<AudioManagerScript>(m =>
        {
            m.game = true;
            m.gameplaySongs = [PageSounds.Clip("game-1")];
            m.gameAudioSource = music;
        });
    }

    // ---- the street: six tiles scrolling toward the rider's end, on a slick surface ------------------------

    private static MovingStreetScript[] BuildStreet(SceneObject page)
    {
        var street = KitObjects.Group(page, "Street", Diorama.At(0f, StreetZ) + new Vector3(0f, 0.002f, 0f), 90f);
        street.Transform.LocalScale = new Vector3(StreetScale);
        var textures = StreetArt.StreetTextures();
        var shared = new Material("Street tile") { MainTexture = textures[0] };
        float length = 2f * MovingStreetScript.WrapDistance / TileCount;
        var tiles = new MovingStreetScript[TileCount];
        for (int i = 0; i < TileCount; i++)
        {
            var tile = KitObjects.Group(street, "Tile " + (i + 1), new Vector3(0f, 0f, -MovingStreetScript.WrapDistance + length * (i + 0.5f)));
            tile.AddComponent<MeshFilter>().Mesh = StreetArt.Tile(StreetWidth, length + 0.04f);
            tile.AddComponent<MeshRenderer>().SharedMaterial = shared;
            tiles[i] = tile.AddComponent<MovingStreetScript>(s => s.streetTextures = textures);
        }
        var surface = KitObjects.Group(page, "Street Surface", Diorama.At(0f, StreetZ));
        surface.AddComponent<BoxCollider>(c =>
        {
            c.Size = new Vector3(Diorama.PictureWidth, 0.04f, StreetWidth * StreetScale);
            c.Center = new Vector3(0f, -0.018f, 0f);
            c.Material = Slick;
        });
        return tiles;
    }

    private static void BuildSurroundings(SceneObject page)
    {
        float streetHalf = StreetWidth * StreetScale * 0.5f;
        KitObjects.Part(page, "Back Pavement", StreetArt.Pavement(1.72f, 0.28f), Look.Solid, Diorama.At(0f, StreetZ + streetHalf + 0.14f));
        var front = KitObjects.Part(page, "Front Pavement", StreetArt.Pavement(1.72f, 0.34f), Look.Solid, Diorama.At(0f, StreetZ - streetHalf - 0.17f));
        front.Transform.LocalRotation = EulerAngles.ToQuaternion(0f, 180f, 0f);
        KitObjects.Part(page, "Tunnel", StreetArt.Tunnel(streetHalf * 2f + 0.16f), Look.Solid, Diorama.At(0.8f, StreetZ));

        float back = StreetZ + streetHalf + 0.62f;
        Sway(Props.House(page, Diorama.At(-0.5f, back), tappable: true), "boing");
        Sway(Props.House(page, Diorama.At(0.18f, back + 0.06f), tappable: true), "boing");
        Sway(Props.Tree(page, Diorama.At(-0.12f, back - 0.05f), tappable: true), "whoosh");
        Sway(Props.Tree(page, Diorama.At(0.66f, back - 0.08f), tappable: true), "whoosh");
        Sway(Props.Lamp(page, Diorama.At(-0.78f, StreetZ - streetHalf - 0.12f), tappable: true), "pop-2");
        Sway(Props.Flower(page, Diorama.At(0.45f, StreetZ - streetHalf - 0.2f), Color.FromHex("FF6FA3"), tappable: true), "pop-3");
        Sway(Props.Flower(page, Diorama.At(0.55f, StreetZ - streetHalf - 0.26f), Color.FromHex("FFD84D"), tappable: true), "pop-1");
        var dashel = Characters.Dashel(page, Diorama.At(0.42f, StreetZ + streetHalf + 0.16f), facing: 200f, tappable: true);
        dashel.Root.Transform.LocalScale = new Vector3(0.8f);
        dashel.Root.AddComponent<SceneClickAnimatorManager>(m => m.objectAnimator = [dashel.Animator!]);
        dashel.Root.AddComponent<SceneSoundOnClick>(s => s.soundArray = [PageSounds.Add(dashel.Root, "squeak", 0.6f)]);
        var cat = Characters.Cat(page, Diorama.At(-0.72f, StreetZ + streetHalf + 0.14f), facing: 160f, tappable: true);
        cat.Root.AddComponent<SceneClickAnimatorManager>(m => m.objectAnimator = [cat.Animator!]);
        cat.Root.AddComponent<SceneSoundOnClick>(s => s.soundArray = [PageSounds.Add(cat.Root, "meow", 0.7f)]);
    }

    /// <summary>A prop that sways at rest and wobbles with a sound when tapped.</summary>
    private static void Sway(SceneObject prop, string sound)
    {
        var controller = prop.AddComponent<AnimationController>(c => c.Definition = PropWobble.Value);
        prop.AddComponent<SceneClickAnimatorManager>(m => m.objectAnimator = [controller]);
        prop.AddComponent<SceneSoundOnClick>(s => s.soundArray = [PageSounds.Add(prop, sound, 0.45f)]);
    }

    // ---- the frame round the game -------------------------------------------------------------------------

    private static GameEngineLayerHandler BuildFrame(SceneObject page, SkateScreen screen, AudioSource music)
    {
        screen.HighScore.Text = NumberTexts.Time(BestTime);
        screen.HighScore.SceneObject.AddComponent<UIHighScoreDisplay>(d => d.game = UIHighScoreDisplay.Game.SkateStreet);
        var frame = page.AddComponent<GameEngineLayerHandler>(f =>
        {
            f.isGame = true;
            f.life1 = screen.Lives[0];
            f.life2 = screen.Lives[1];
            f.life3 = screen.Lives[2];
            f.highScore = BestTime;
            f.pointsDisplay = screen.Points;
            f.highScoreDisplay = screen.HighScore;
            f.gameOverScoreValue = screen.Result;
            f.gameOverBestValue = screen.Best;
            f.timerText = screen.Time;
            f.gameInitMenu = screen.StartMenu;
            f.gameOverWindow = screen.GameOverWindow;
            f.pauseWindow = screen.PauseWindow;
            // Timed, so only the stopwatch panel shows; it holds the hearts too, and there is no panel of hearts alone.
            f.timerWindow = screen.Timer;
            f.usesTimer = true;
            f.timeIsScore = true;
            f.gameAmbience = [PageSounds.Clip("game-1"), PageSounds.Clip("game-2")];
            f.ambientSounds = music;
        });
        screen.Root.AddComponent<GameWindowKeys>(k =>
        {
            k.frame = frame;
            k.startButton = screen.Start;
            k.resumeButton = screen.Resume;
            k.againButton = screen.Again;
            k.homeButton = screen.Home;
            k.pauseButton = screen.Pause;
        });
        return frame;
    }

    private static void BindButtons(SkateScreen screen, GameEngineLayerHandler frame, ObstacleLauncher launcher, StreetPace pace)
    {
        foreach (var start in new[] { screen.Start, screen.Again })
        {
            if (start == screen.Again) start.AddClick(frame, nameof(GameEngineLayerHandler.ResetGame));
            start.AddClick(launcher, nameof(ObstacleLauncher.ClearStreet));
            start.AddClick(pace, nameof(StreetPace.Restart));
            start.AddClick(frame, nameof(GameEngineLayerHandler.BeginGame));
            start.AddClick(frame, nameof(GameEngineLayerHandler.UpdateLives));
            start.AddClick(frame, nameof(GameEngineLayerHandler.UpdatePoints));
            start.AddClick(screen.Buttons, nameof(GameButtonFunctions.PlaySound), 1);
        }
        screen.Pause.AddClick(frame, nameof(GameEngineLayerHandler.Pause));
        screen.Pause.AddClick(screen.Buttons, nameof(GameButtonFunctions.PlaySound), 1);
        screen.Resume.AddClick(frame, nameof(GameEngineLayerHandler.Unpause));
        screen.Resume.AddClick(screen.Buttons, nameof(GameButtonFunctions.PlaySound), 2);
        foreach (var home in new[] { screen.Quit, screen.Home })
        {
            home.AddClick(frame, nameof(GameEngineLayerHandler.ResetGame));
            home.AddClick(launcher, nameof(ObstacleLauncher.ClearStreet));
            home.AddClick(screen.Buttons, nameof(GameButtonFunctions.PlaySound), 2);
        }
    }

    // ---- the obstacles and where they start ---------------------------------------------------------------

    private static (ObstacleLauncher, StreetPace) BuildTraffic(SceneObject page, MovingStreetScript[] tiles)
    {
        var farEnd = KitObjects.Group(page, "Far End", Diorama.At(0.74f, StreetZ) + new Vector3(0f, 0.18f, 0f), 90f);
        const float s = ObstacleSize;
        // Each collider is as tall and wide as its drawing but thin along the street: only its height decides
        // whether a jump clears it, and a thin one is under the rider for less of the jump.
        var obstacles = new[]
        {
            Obstacle(page, farEnd, "Cone", StreetArt.Cone(), new Vector3(0f, 0.07f * s, 0f), box: new Vector3(0.1f, 0.14f, 0.04f) * s),
            Obstacle(page, farEnd, "Crate", StreetArt.Crate(), Vector3.Zero, box: new Vector3(0.11f, 0.11f, 0.05f) * s),
            Obstacle(page, farEnd, "Beach Ball", StreetArt.Ball(), Vector3.Zero, box: new Vector3(0.12f, 0.12f, 0.05f) * s),
            Obstacle(page, farEnd, "Second Cone", StreetArt.Cone(), new Vector3(0f, 0.07f * s, 0f), box: new Vector3(0.1f, 0.14f, 0.04f) * s),
        };
        var traffic = KitObjects.Group(page, "Traffic", Vector3.Zero);
        var launcher = traffic.AddComponent<ObstacleLauncher>(l =>
        {
            l.obstacles = obstacles;
            l.exitX = -0.8f;
            l.firstGap = 5f;
        });
        var pace = traffic.AddComponent<StreetPace>(p =>
        {
            p.launcher = launcher;
            p.tiles = tiles;
            p.obstacles = Array.ConvertAll(obstacles, o => o.GetComponent<ObstacleScript>()!);
            p.streetScale = StreetScale;
        });
        return (launcher, pace);
    }

    /// <summary>How much bigger than the kit's street props the obstacles are drawn, so that a child sees them coming.</summary>
    private const float ObstacleSize = 1.8f;

    private static SceneObject Obstacle(SceneObject page, SceneObject farEnd, string name, Mesh mesh, Vector3 center, Vector3? box)
    {
        var o = KitObjects.Group(page, name, farEnd.Transform.LocalPosition);
        KitObjects.Part(o, Motions.ModelPath, mesh).Transform.LocalScale = new Vector3(ObstacleSize);
        Collider collider = box is { } size
            ? o.AddComponent<BoxCollider>(c => { c.Size = size; c.Center = center; })
            : o.AddComponent<SphereCollider>(c => c.Radius = 0.06f * ObstacleSize);
        collider.Material = Slick;
        o.AddComponent<RigidBody>(b =>
        {
            b.Mass = 1f;
            b.Drag = 0.05f;
            b.AngularDrag = 0.4f;
        });
        o.AddComponent<ObstacleScript>(s =>
        {
            s.origin = farEnd.Transform;
            s.explosionForce = 230f;
        });
        PageSounds.Add(o, "boing", 0.5f);
        return o;
    }

    // ---- the skateboarder ---------------------------------------------------------------------------------

    private static void BuildSkater(SceneObject page, GameEngineLayerHandler frame, SkateScreen screen, ObstacleLauncher launcher)
    {
        var skater = KitObjects.Group(page, "Skater", Diorama.At(RiderX, StreetZ) + new Vector3(0f, 0.002f, 0f), 90f);
        var model = KitObjects.Group(skater, SkateMotions.ModelPath, Vector3.Zero);
        Props.Skateboard(model, Vector3.Zero, facing: 0f).Name = "Board";
        var rider = Characters.Quenby(model, new Vector3(0f, 0.07f, 0f), facing: 90f);
        rider.Root.Name = "Rider";
        rider.Root.Transform.LocalScale = new Vector3(0.85f);
        var anchor = KitObjects.Group(model, "Score Anchor", new Vector3(0f, 0.9f, 0.36f));

        model.Tag = ObstacleScript.PlayerTag;
        // The rider's legs and the middle of the board, thin along the street and nearly as thin across, so that an
        // obstacle passes under a jump quickly even while a 360 turns the box; with the obstacles' thin colliders a
        // tap from about 0.7 s to 0.4 s before an obstacle reaches her clears it at the street's starting pace.
        model.AddComponent<BoxCollider>(c =>
        {
            c.Size = new Vector3(0.1f, 0.22f, 0.05f);
            c.Center = new Vector3(0f, 0.11f, 0f);
        });
        // A generous tap target round the rider, for small fingers; the obstacles pass through it.
        skater.AddComponent<BoxCollider>(c =>
        {
            c.Size = new Vector3(0.5f, 0.8f, 0.6f);
            c.Center = new Vector3(0f, 0.4f, 0f);
            c.IsTrigger = true;
        });

        var roll = PageSounds.Add(skater, "skateboard-roll", 0.35f, loop: true, playWhenShown: true);
        var pop = PageSounds.Add(skater, "whoosh", 0.5f);
        var land = PageSounds.Add(skater, "pop-1", 0.6f);
        var animator = skater.AddComponent<AnimationController>(c => c.Definition = SkateMotions.Rider.Value);

        var trickScore = screen.TrickScore.SceneObject;
        var scoreAnimator = trickScore.AddComponent<AnimationController>(c => c.Definition = SkateMotions.TrickScore.Value);
        trickScore.AddComponent<ScorePositioningScript>(s => s.scorePosition3D = anchor.Transform);
        var combo = screen.Combo.SceneObject;
        var comboScript = combo.AddComponent<ComboScoreScript>(c =>
        {
            c.countdownDuration = 1.2f;
            c.comboSound = PageSounds.Add(combo, "countdown-tick", 0.4f);
        });
        combo.AddComponent<AnimationController>(c => c.Definition = SkateMotions.Combo(comboScript.countdownDuration));
        combo.SetActive(false);
        trickScore.AddComponent<TrickScoreScript>(t =>
        {
            t.comboScript = comboScript;
            t.trickSound = PageSounds.Add(trickScore, "trick-swoosh", 0.6f);
        });

        skater.AddComponent<SkateboardTrickScript>(s =>
        {
            s.trickScoreAnimator = scoreAnimator;
            s.skateboardSounds = [roll, pop, land];
            s.idleSound = roll;
        });
        skater.AddComponent<TrickPoints>(p => p.frame = frame);
        model.AddComponent<RiderBumps>(b =>
        {
            b.frame = frame;
            b.riderAnimator = animator;
            b.bumpSound = PageSounds.Add(model, "boing", 0.7f);
            b.launcher = launcher;
        });
    }

    // ---- motions ------------------------------------------------------------------------------------------

    private static readonly Lazy<AnimatorDefinition> PropWobble = new(() => PageMotions.Reacting("Street prop", PageMotions.IdleOf(PropMotion.Sway),
        new Reaction(Motions.ClickTrigger, PageMotions.Shake("Prop Wobble", Motions.ModelPath, 0.7f, 7f))));
}
