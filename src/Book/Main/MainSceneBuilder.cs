using System.Numerics;
using Tindlewick.App;
using Tindlewick.Engine;

namespace Tindlewick.Book;

/// <summary>
/// The main scene (build index 1): the phone camera over the table and its books, one image target per
/// printed picture with its page scene as child 0, the app's single behaviours, and the banners. It is built
/// in steps (one per printed picture, each waiting for its picture to be painted) so a loading bar follows the
/// work; the pictures and the table's wood are painted, and the menu songs rendered, on the machine's cores
/// from the first step on, the opening spread first.
/// </summary>
public sealed class MainSceneBuilder : ISceneBuilder
{
    /// <summary>The phone's camera object, a root of the scene; pages that switch it off find it by this name.</summary>
    public const string ARCameraName = "ARCamera";

    private readonly PageId startPage;

    /// <param name="startPage">The picture the phone is held over when the scene starts.</param>
    public MainSceneBuilder(PageId startPage = PageId.Page1) => this.startPage = startPage;

    public string Name => "Main";

    public IEnumerable<float> Build(Scene scene)
    {
        // The wood is needed first (the second step), the pictures from the fourth on: queue them in that order.
        var tableTop = Task.Run(() => PhysicalTextures.TableTop());
        var pictures = PictureBatch.Start(PictureBatch.OpeningOrder(startPage));
        Sounds.RenderAhead(MainMusic.SongNames);
        var ui = new UiKit();
        var world = scene.World;

        // The camera comes first: behaviours made after it take it as the main camera when created.
        var cameraObject = scene.CreateObject(ARCameraName);
        cameraObject.Tag = Camera.MainCameraTag;
        var camera = cameraObject.AddComponent<Camera>();
        camera.BackgroundColor = Color.FromHex("2A2238");
        camera.FieldOfView = 60f;
        var phone = cameraObject.AddComponent<PhoneCameraController>(p => p.startPage = startPage);

        var app = scene.CreateObject("App");
        app.AddComponent<SettingsManager>(m => m.appAudioMixer = world.Audio.Mixer);
        app.AddComponent<LanguageHub>();
        var trophies = app.AddComponent<AchievementsManager>();
        world.RenderSettings.AmbientColor = new Color(0.46f, 0.43f, 0.5f);
        var sun = scene.CreateObject("Room light");
        sun.Transform.LocalEulerAngles = new Vector3(55f, -35f, 0f);
        var roomLight = sun.AddComponent<Light>(l => { l.Color = Color.FromHex("FFF1DD"); l.Intensity = 0.9f; });
        yield return 0.05f;

        TableWorld.BuildTable(scene, tableTop.GetAwaiter().GetResult());
        var books = TableWorld.BuildBooks(scene);
        var bookObject = scene.CreateObject("Book Tindlewick");
        var book = bookObject.AddComponent<PhysicalBook>();
        phone.book = book;
        yield return 0.1f;

        var canvas = UiKit.Canvas(scene, "UI", 10).SceneObject;
        var menus = new SceneObject("Menus", canvas.Transform);
        menus.AddComponent<AudioSource>(s => s.MixerGroup = world.Audio.Mixer.Sound);
        var buttonFunctions = menus.AddComponent<UIButtonFunctions>(f =>
        {
            f.appAudioMixer = world.Audio.Mixer;
            f.uISounds = new[] { Sounds.Get("ui-click"), Sounds.Get("ui-open"), Sounds.Get("ui-close") };
        });
        var pointCamera = Banners.PointCamera(ui, canvas);
        cameraObject.AddComponent<ARCameraBannerHandler>(h => h.pointCameraBanner = pointCamera);
        var (scanLoss, giveUp) = Banners.ScanLoss(ui, canvas);
        scanLoss.SetActive(false);
        var pauseHandler = app.AddComponent<ApplicationPauseHandler>(p =>
        {
            p.buttonFunctions = buttonFunctions;
            p.scanLossBanner = scanLoss;
            p.pointCameraBanner = pointCamera;
        });
        giveUp.AddClick(pauseHandler, nameof(ApplicationPauseHandler.UnpauseFromScanGain), true);

        world.Assets.Register(MenuColorsObject.AssetName, MenuKit.BookColors());
        var kit = new MenuKit(ui, buttonFunctions);
        var menuParts = MenuButton.Build(kit, canvas);
        AchievementsMenu.Build(ui, canvas, buttonFunctions, menuParts);
        SettingsMenu.Build(kit, canvas, menuParts);
        var help = InfoWindows.Help(kit, canvas, menuParts);
        CreditsMenu.Build(kit, canvas, menuParts);
        var purchase = InfoWindows.Purchase(kit, canvas, menuParts);
        InfoWindows.HaveBook(kit, canvas, help, purchase);
        InfoWindows.Message(kit, canvas);
        LeaveAppWindow.Build(ui, canvas, buttonFunctions);
        var guarded = GuardWindows.Build(ui, scene, buttonFunctions);
        buttonFunctions.linkOut = guarded;

        // Late in the build, so that the songs rendering since the first step are done by now.
        var music = MainMusic.Build(app, Sounds);
        FrameTimeKey.Build(app);
        var saverObject = UiKit.Fill(canvas, "BatterySaver").SceneObject;
        Banners.SavingBattery(saverObject).SetActive(false);
        saverObject.AddComponent<BatterySaver>(b => b.musicSources = [music.mainAudioSource!, music.findItAudioSource!]);
        yield return 0.15f;

        var targets = scene.CreateObject("ImageTargets");
        var ids = PageIds.All;
        for (int i = 0; i < ids.Count; i++)
        {
            var id = ids[i];
            var picture = pictures.Take(id);
            var target = BuildTarget(id, picture, targets, new PageWiring(pauseHandler, buttonFunctions, pointCamera, roomLight));
            if (id.Book() != BookKind.Tindlewick)
                SiblingCoverScene.ShowWindow(target.Transform.GetChild(0).SceneObject, Banners.WrongBook(ui, canvas, id.Book(), picture, buttonFunctions, guarded));
            book.targets[(int)id] = target;
            book.papers[(int)id] = TableWorld.BuildPaper(id, picture, books.Transform);
            yield return 0.15f + 0.85f * (i + 1) / ids.Count;
        }
        LinkEyeSpyMarkers(targets, menuParts);
        LinkGameFrames(targets, menuParts, trophies);
        MainMusic.LinkPages(targets, music);
    }

    /// <summary>Every Eye Spy page lights the new-trophy markers of the menu button and of the achievements entry.</summary>
    private static void LinkEyeSpyMarkers(SceneObject targets, MenuParts menu)
    {
        foreach (var game in targets.GetComponentsInChildren<HiddenItemPageScript>(includeInactive: true))
        {
            game.hamburgerButtonIndicator = menu.HamburgerMarker;
            game.achievementButtonIndicator = menu.AchievementsMarker;
        }
    }

    /// <summary>Every game page hides the menu button while it is shown; its high-score display points at the trophy store.</summary>
    private static void LinkGameFrames(SceneObject targets, MenuParts menu, AchievementsManager trophies)
    {
        foreach (var frame in targets.GetComponentsInChildren<GameEngineLayerHandler>(includeInactive: true))
            frame.hamburgerButton = menu.MenuButton;
        foreach (var display in targets.GetComponentsInChildren<UIHighScoreDisplay>(includeInactive: true))
            display.achievementsManager = trophies;
    }

    /// <summary>The sounds of the main scene, rendered once per run.</summary>
    private static readonly SoundLibrary Sounds = new();

    /// <summary>What every page scene is tied to in the main scene.</summary>
    private readonly record struct PageWiring(ApplicationPauseHandler PauseHandler, UIButtonFunctions Menus, SceneObject PointCamera, Light RoomLight);

    private static ImageTarget BuildTarget(PageId id, Texture picture, SceneObject parent, PageWiring wiring)
    {
        var o = new SceneObject("ImageTarget " + id.TargetName(), parent.Transform);
        var target = o.AddComponent<ImageTarget>(t =>
        {
            t.TargetName = id.TargetName();
            t.Picture = picture;
            t.Size = BookLayout.PictureSize;
        });
        o.AddComponent<MeshFilter>().Mesh = MeshBuilder.Plane(BookLayout.PictureSize.X, BookLayout.PictureSize.Y);
        o.AddComponent<MeshRenderer>().SharedMaterial = new Material("Target " + id.TargetName()) { MainTexture = picture };
        o.AddComponent<UIVuforiaBehavior>(v =>
        {
            v.pauseHandler = wiring.PauseHandler;
            v.pointCameraBanner = wiring.PointCamera;
        });

        var page = new SceneObject(id.Title(), o.Transform);
        page.SetActive(false);
        page.AddComponent<SceneParentBannerHandler>(h =>
        {
            h.buttonFunctions = wiring.Menus;
            h.pointCameraBanner = wiring.PointCamera;
        });
        PageScenes.Build(id, page);
        PageLighting.UseRoomLight(page, wiring.RoomLight);
        return target;
    }
}
