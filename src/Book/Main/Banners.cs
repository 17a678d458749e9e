using System.Numerics;
using Tindlewick.App;
using Tindlewick.Engine;

namespace Tindlewick.Book;

/// <summary>
/// The main scene's banners: "point the camera at the book", the scan-loss banner with its countdown
/// ring and give-up button, and the battery saver's full-screen banner (child 0 of the saver's object).
/// </summary>
public static class Banners
{
    /// <summary>The bar along the bottom asking the reader to point the phone at a picture, and saying what keeps one from being found.</summary>
    public static SceneObject PointCamera(UiKit ui, SceneObject canvas)
    {
        var banner = ui.Panel(canvas, "PointCameraBanner", new Vector2(0.5f, 0f), new Vector2(0f, 230f), new Vector2(1000f, 330f), UiKit.BannerColor);
        banner.RaycastTarget = false;
        var label = UiKit.Label(banner.SceneObject, "Text", "", 60f, Color.White, margin: 50f);
        Translated(label, "PointCamera");
        label.SceneObject.AddComponent<TrackingCoach>(c => c.translator = label.GetComponent<TranslatorScript>());
        return banner.SceneObject;
    }

    /// <summary>
    /// The scan-loss banner: titles, a countdown ring that empties over one second of clip time (its
    /// controller's speed stretches it to the pause time, in real time), and a button to give up the wait.
    /// </summary>
    public static (SceneObject Banner, UIButton GiveUp) ScanLoss(UiKit ui, SceneObject canvas)
    {
        var panel = ui.Panel(canvas, "ScanLossBanner", new Vector2(0.5f, 0.5f), new Vector2(0f, 120f), new Vector2(880f, 760f), UiKit.PanelColor);
        var banner = panel.SceneObject;
        var title = UiKit.Rect(banner, "Title", new Vector2(0.5f, 1f), new Vector2(0f, -150f), new Vector2(800f, 150f));
        Translated(UiKit.Label(title.SceneObject, "Text", "", 100f, UiKit.AccentColor, margin: 0f), "PageLost");
        var subtitle = UiKit.Rect(banner, "Subtitle", new Vector2(0.5f, 1f), new Vector2(0f, -300f), new Vector2(800f, 170f));
        Translated(UiKit.Label(subtitle.SceneObject, "Text", "", 55f, UiKit.TextColor, margin: 0f), "RescanPage");

        var ringBack = UiKit.Rect(banner, "CountdownBack", new Vector2(0.5f, 0f), new Vector2(0f, 200f), new Vector2(230f, 230f)).SceneObject.AddComponent<UIImage>();
        ringBack.Sprite = ui.Disc;
        ringBack.Color = UiKit.AccentColor.WithAlpha(0.15f);
        var ring = UiKit.Rect(banner, "Countdown", new Vector2(0.5f, 0f), new Vector2(0f, 200f), new Vector2(230f, 230f)).SceneObject;
        var fill = ring.AddComponent<UIImage>();
        fill.Sprite = ui.Disc;
        fill.Color = UiKit.AccentColor;
        fill.FillMethod = UIFillMethod.Radial;
        ring.AddComponent<AnimationController>(c =>
        {
            c.Definition = CountdownDefinition;
            c.UpdateMode = AnimationUpdateMode.UnscaledTime;
        });
        ring.AddComponent<UIScanLossCountdownScript>();

        var giveUp = ui.IconButton(banner, "GiveUp", new Vector2(1f, 1f), new Vector2(-90f, -90f), 130f, Color.FromHex("E0675A"), IconKind.Close);
        return (banner, giveUp);
    }

    /// <summary>A full-screen dark banner: shown while the camera is switched off to save battery.</summary>
    public static SceneObject SavingBattery(SceneObject saver)
    {
        var backdrop = UiKit.Backdrop(saver, "SavingBatteryBanner", new Color(0.08f, 0.07f, 0.16f, 0.94f));
        Translated(UiKit.Label(backdrop.SceneObject, "Text", "", 60f, Color.White, margin: 80f), "SavingBattery");
        return backdrop.SceneObject;
    }

    /// <summary>The store page of each sibling book's app.</summary>
    public static string StoreAddress(BookKind book) => book switch
    {
        BookKind.Vantrelle => UIButtonFunctions.B1AppStoreURL,
        BookKind.Skellory => UIButtonFunctions.B2AppStoreURL,
        _ => throw new ArgumentOutOfRangeException(nameof(book), book, "Only the sibling books have an app of their own."),
    };

    /// <summary>
    /// The wrong-book window of a sibling book (inactive): a dimmed screen, and on a panel the "oops" title,
    /// the book's cover, which book was scanned, and a download button that leads to the sibling app's
    /// store page through the parental gate.
    /// </summary>
    public static SceneObject WrongBook(UiKit ui, SceneObject canvas, BookKind book, Texture cover, UIButtonFunctions menus, GuardedActions guarded)
    {
        var window = UiKit.Backdrop(canvas, "WrongBook " + book, new Color(0.1f, 0.07f, 0.2f, 0.55f)).SceneObject;
        var panel = ui.Panel(window, "Panel", new Vector2(0.5f, 0.5f), new Vector2(0f, 40f), new Vector2(900f, 1480f), UiKit.PanelColor).SceneObject;
        var title = UiKit.Rect(panel, "Title", new Vector2(0.5f, 1f), new Vector2(0f, -130f), new Vector2(820f, 170f));
        Translated(UiKit.Label(title.SceneObject, "Text", "", 60f, UiKit.AccentColor, margin: 0f), "WrongApp");

        var picture = UiKit.Rect(panel, "Cover", new Vector2(0.5f, 1f), new Vector2(0f, -430f), new Vector2(300f, 395f)).SceneObject.AddComponent<UIImage>();
        picture.Sprite = Sprite.Create(cover);
        picture.RaycastTarget = false;
        var scanned = UiKit.Rect(panel, "Scanned", new Vector2(0.5f, 0.5f), new Vector2(0f, -40f), new Vector2(820f, 300f));
        Translated(UiKit.Label(scanned.SceneObject, "Text", "", 40f, UiKit.TextColor, margin: 0f), "WrongBook" + book);
        var getIt = UiKit.Rect(panel, "GetItHere", new Vector2(0.5f, 0f), new Vector2(0f, 400f), new Vector2(820f, 200f));
        Translated(UiKit.Label(getIt.SceneObject, "Text", "", 40f, UiKit.TextColor, margin: 0f), "Get" + book + "Here");

        var download = ui.Button(panel, "Download", new Vector2(0.5f, 0f), new Vector2(0f, 190f), new Vector2(520f, 150f), Color.FromHex("4CAF7A"), "");
        Translated(UiKit.Label(download.SceneObject, "Text", "", 55f, Color.White, margin: 10f), "DownloadButton");
        download.AddClick(menus, nameof(UIButtonFunctions.PlaySound), 0);
        download.AddClick(guarded, nameof(GuardedActions.OpenLink), OperationArgument.String(StoreAddress(book)));
        window.SetActive(false);
        return window;
    }

    /// <summary>Gives a label its text from the translation tables, in the reader's language.</summary>
    private static void Translated(UIText label, string key) =>
        label.SceneObject.AddComponent<TranslatorScript>(t => t.plaintextKey = key);

    /// <summary>One second of countdown: the ring empties from full to nothing, then stays empty.</summary>
    private static readonly AnimatorDefinition CountdownDefinition = MakeCountdown();

    private static AnimatorDefinition MakeCountdown()
    {
        var clip = new AnimationClip("Countdown", 1f)
            .Property<UIImage>("", nameof(UIImage.FillAmount), AnimationCurve.Linear((0f, 1f), (1f, 0f)));
        var definition = new AnimatorDefinition("Countdown");
        definition.AddState("Countdown", clip);
        definition.SetDefaultState("Countdown");
        return definition;
    }
}
