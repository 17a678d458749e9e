// A small Eye Spy page seen by a camera: three hidden items in a row, a toy without a star, their stars
// resting in front of them, a trophy with a "Disappear" state, the game's UI and the two new-trophy marks.
using System.Numerics;
using Tindlewick.Engine;
using Tindlewick.Engine.Testing;

namespace Tindlewick.App.Tests.minigames.eye_spy;

/// <summary>
/// The constructor builds the whole scene with the page hidden, so nothing on the page is in play
/// until Show activates it. Tests may therefore change the trophy record or the saved file between
/// construction and Show. Dispose ends the world and everything made in it.
/// </summary>
public sealed class EyeSpyRig : IDisposable
{
    /// <summary>
    /// Speed times fall time is the height a star is lifted before it falls: 2 * 0.5 = 1 unit. The
    /// flight time is separate and covers only the later trip to the centre.
    /// </summary>
    public const float StarSpeed = 2f, TimeBeforeLanding = 0.5f, FlightSeconds = 0.5f;

    public readonly TestWorld T = new();
    public readonly SceneObject Page;
    public readonly HiddenItemPageScript Game;
    public readonly SceneObject[] Items = new SceneObject[3];
    public readonly SceneObject[] Stars = new SceneObject[3];
    public readonly SceneObject Toy;
    public readonly SceneObject Trophy;
    public readonly SceneObject UI, PreGameWindow, CheckMark, HamburgerMark, AchievementsMark;
    public readonly UIText Count;
    public readonly UISlider Progress;
    public readonly AudioSource CollectSound;
    public readonly HintIconScript Hint;
    public readonly SceneObject BurstTemplate;
    /// <summary>
    /// The order matters: the tier's number is the index of its background.
    /// </summary>
    public readonly Sprite[] Backgrounds = [Named("bronze"), Named("silver"), Named("gold")];
    /// <summary>
    /// Eight icons cover indexes 0 to 7, the full range that the hint test expects.
    /// </summary>
    public readonly Sprite[] Icons = Enumerable.Range(0, 8).Select(i => Named("icon " + i)).ToArray();

    public EyeSpyRig(HiddenItemPageScript.Type type = HiddenItemPageScript.Type.Hat, HiddenItemPageScript.Tier tier = HiddenItemPageScript.Tier.Bronze, bool startStore = true)
    {
        // The store is created before the page, since TrophyRecord and the page's saving both rest
        // on it.
        if (startStore) T.Create<AchievementsManager>("trophies");
        var camera = T.Create<Camera>("camera");
        camera.SceneObject.Tag = Camera.MainCameraTag;
        camera.Transform.Position = new Vector3(0, 0, -10);

        UI = T.Create("eye spy UI");
        UI.SetActive(false);
        PreGameWindow = Inactive("pre-game window", UI);
        CheckMark = Inactive("check mark", UI);
        Count = T.Create<UIText>("count", parent: UI);
        // With a maximum of 3 the slider's value is simply the number of stars out.
        Progress = T.Create<UISlider>("progress", s => s.MaxValue = 3f, UI);
        var hintObject = T.Create("hint", UI);
        hintObject.AddComponent<UIImage>();
        // The icon must stay the hint's first child, because the hint test reads it as child 0,
        // while the background is the image on the hint itself.
        T.Create<UIImage>("icon", parent: hintObject);
        Hint = hintObject.AddComponent<HintIconScript>(h =>
        {
            h.iconBGs = Backgrounds;
            h.icons = Icons;
        });
        // The two marks have no parent, so hiding the game's UI or the page does not hide them.
        HamburgerMark = Inactive("menu mark");
        AchievementsMark = Inactive("achievements mark");
        BurstTemplate = SceneObject.CreateTemplate("burst", T.World);

        // The page needs a parent of its own: the burst that dismisses the trophy is looked for
        // among this object's children, beside the page.
        var root = T.Create("target");
        Page = T.Create("page", root);
        Page.SetActive(false);
        for (int i = 0; i < 3; i++)
        {
            Items[i] = T.Create("item " + i, Page);
            Items[i].Transform.Position = new Vector3(-2f + 2f * i, 0f, 0f);
            Items[i].AddComponent<BoxCollider>().Size = Vector3.One;
            // A for loop has one variable for all its passes, so the lambda gets a copy that keeps
            // this pass's number.
            int number = i;
            Items[i].AddComponent<StarNumber>(n => n.starNumber = number);

            Stars[i] = T.Create("star " + i, Page);
            // Each star shares its item's x (-2, 0 or 2) but sits lower and nearer the camera, and
            // it has no collider, so it cannot take a tap meant for an item.
            Stars[i].Transform.Position = new Vector3(-2f + 2f * i, -1.5f, -1f);
            // The order of these three children counts: the star tests find the dust as child 2.
            T.Create("glow", Stars[i]);
            T.Create("shine", Stars[i]);
            T.Create("dust", Stars[i]);
            // 4410 samples at 44100 a second make a ring of 0.1 seconds.
            Stars[i].AddComponent<AudioSource>(s => s.Clip = new SoundClip("ring", new float[4410], 44100));
            Stars[i].AddComponent<StarFallScript>(s =>
            {
                s.speed = StarSpeed;
                s.timeBeforeLanding = TimeBeforeLanding;
            });
        }
        Toy = T.Create("toy", Page);
        Toy.Transform.Position = new Vector3(0f, 2f, 0f);
        Toy.AddComponent<BoxCollider>().Size = Vector3.One;
        // This one can be tapped and carries a number, but 7 lies outside the three stars, so it
        // tests a number without a star.
        var stray = T.Create("stray item", Page);
        stray.Transform.Position = new Vector3(0f, -2.5f, 0f);
        stray.AddComponent<BoxCollider>().Size = Vector3.One;
        stray.AddComponent<StarNumber>(n => n.starNumber = 7);

        Trophy = T.Create("trophy", Page);
        Trophy.AddComponent<AnimationController>(c => c.Definition = TrophyMotion);
        // The clip lasts exactly one second, so a test that waits longer can tell a new ring from
        // the old one.
        CollectSound = Page.AddComponent<AudioSource>(s => s.Clip = new SoundClip("collect", new float[44100], 44100));
        Game = Page.AddComponent<HiddenItemPageScript>(g =>
        {
            g.starCollectSound = CollectSound;
            g.eyeSpyUI = UI;
            g.hintIconScript = Hint;
            g.checkMark = CheckMark;
            g.preGameWindow = PreGameWindow;
            g.trophy = Trophy;
            g.particles = BurstTemplate;
            // The page gets the same array the tests read, and an item's starNumber is an index
            // into it.
            g.sceneStars = Stars;
            g.starCountDisplay = Count;
            g.progressFill = Progress;
            g.starTimeToArriveCenter = FlightSeconds;
            g.difficultyTier = tier;
            g.trophyType = type;
            g.hamburgerButtonIndicator = HamburgerMark;
            g.achievementButtonIndicator = AchievementsMark;
        });
    }

    public void Dispose() => T.Dispose();

    /// <summary>
    /// Records lie in groups of three, one group per type and one place per tier: type value 2 with
    /// tier value 1 gives 2 * 3 + 1 = 7.
    /// </summary>
    public int TrophyIndex => (int)Game.trophyType * 3 + (int)Game.difficultyTier;
    /// <summary>
    /// The record is a reference into the static store, so setting its collected flag changes what
    /// the page will read.
    /// </summary>
    public AchievementClass TrophyRecord => AchievementsManager.achievementSaveData.trophySaveData[TrophyIndex];
    public string FilePath => Path.Combine(T.DataPath, "achievements.json");
    public string TrophyAnimationState => Trophy.GetComponent<AnimationController>()!.GetCurrentStateInfo().Name;

    /// <summary>Shows the page (its target found) and runs a frame.</summary>
    public void Show()
    {
        Page.SetActive(true);
        T.Step();
    }

    /// <summary>A tap on the middle of <paramref name="o"/>'s collider, seen through the camera.</summary>
    public void TapOn(SceneObject o)
    {
        // The colliders keep their centre on the object, so the object's position is the middle of
        // its collider.
        var p = T.World.MainCamera!.WorldToScreenPoint(o.Transform.Position);
        T.Tap(new Vector2(p.X, p.Y));
    }

    public void FindAll()
    {
        // Each tap runs frames of its own, so the stars come out one after another, not in the
        // same frame.
        foreach (var item in Items) TapOn(item);
    }

    private SceneObject Inactive(string name, SceneObject? parent = null)
    {
        var o = T.Create(name, parent);
        o.SetActive(false);
        return o;
    }

    private static Sprite Named(string name) => Sprite.Create(new Texture(4, 4), name: name);

    private static readonly AnimatorDefinition TrophyMotion = MakeTrophyMotion();

    /// <summary>
    /// Stand loops until the trigger leads to Disappear from whatever state is current. Neither
    /// clip switches the trophy off, so it stays active here after Disappear has played.
    /// </summary>
    private static AnimatorDefinition MakeTrophyMotion()
    {
        var definition = new AnimatorDefinition("Trophy");
        definition.AddState("Stand", new AnimationClip("Stand", 1f, loop: true));
        definition.AddState("Disappear", new AnimationClip("Disappear", 0.5f));
        definition.AddTrigger("Disappear");
        definition.AddAnyStateTransition("Disappear").IfTrigger("Disappear");
        return definition;
    }
}
