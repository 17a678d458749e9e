// The screen of an Eye Spy page: a bar at the top with the trophy's hint icon, the "n/3" count, a
// progress bar and the check mark of a trophy already won; and the window that opens with the page,
// saying what to do, closed by its "Play" button.

using System.Numerics;
using Tindlewick.App;
using Tindlewick.Engine;

namespace Tindlewick.Book;

/// <summary>What the game needs from its screen.</summary>
internal sealed record EyeSpyScreen(SceneObject Root, HintIconScript Hint, SceneObject CheckMark, SceneObject PreGameWindow, UIText Count, UISlider Progress);

/// <summary>
/// Build puts the whole screen under one canvas and returns only the parts the game works with
/// later: root, hint, check mark, window, count and progress bar. Nothing but the fixed colours is
/// kept here, so each call makes a separate screen for its page.
/// </summary>
internal static class EyeSpyUI
{
    /// <summary>Below the main scene's menus (10), above nothing else.</summary>
    public const int SortingOrder = 5;

    private static readonly Color BarColor = Color.FromHex("FFF4E0").WithAlpha(0.94f);
    private static readonly Color TrackColor = Color.FromHex("E8D9F5");
    private static readonly Color PlayColor = Color.FromHex("4CB944");
    private static readonly Color CheckColor = Color.FromHex("4CB944");

    /// <summary>
    /// EyeSpyLayer.Add calls this before it adds the game behaviour, then copies each returned part
    /// into that behaviour's fields. Keep that order, since the game sets up the hint icon when the
    /// page opens.
    /// </summary>
    public static EyeSpyScreen Build(SceneObject page, HiddenItemPageScript.Type type, HiddenItemPageScript.Tier tier)
    {
        var ui = new UiKit();
        var root = UiKit.Canvas(page, "Eye Spy UI", SortingOrder).SceneObject;

        var bar = ui.Panel(root, "Top Bar", new Vector2(0.5f, 1f), new Vector2(70f, -135f), new Vector2(800f, 190f), BarColor);
        // The bar's background ignores touches, so it does not swallow a tap meant for the page
        // behind it.
        bar.RaycastTarget = false;
        // Read as centres, the offsets fill the bar's 800 units without overlap: hint 17.5 to
        // 182.5, count 195 to 385, progress 390 to 650, check mark 657 to 787. Widening one part
        // means moving its neighbours.
        var hint = HintIcon(bar.SceneObject, "Hint", new Vector2(0f, 0.5f), new Vector2(100f, 0f), 165f);
        // This starting text is a literal, while the progress bar takes its maximum from
        // StarsToFind; a change to that number must be made here too.
        var count = UiKit.Label(UiKit.Rect(bar.SceneObject, "Count", new Vector2(0f, 0.5f), new Vector2(290f, 0f), new Vector2(190f, 150f)).SceneObject,
            "Text", "0/3", 84f, UiKit.TextColor, margin: 0f);
        var progress = ProgressBar(ui, bar.SceneObject);
        var check = ui.Panel(bar.SceneObject, "Check Mark", new Vector2(1f, 0.5f), new Vector2(-78f, 0f), new Vector2(130f, 130f), CheckColor);
        check.Sprite = ui.Disc;
        var checkIcon = UiKit.Rect(check.SceneObject, "Icon", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(80f, 80f)).SceneObject.AddComponent<UIImage>();
        checkIcon.Sprite = ui.Icon(IconKind.Trophy);
        // Hidden from the start; the game holds this object as its checkMark.
        check.SceneObject.SetActive(false);

        var window = PreGameWindow(ui, root, type, tier);
        return new EyeSpyScreen(root, hint, check.SceneObject, window, count, progress);
    }

    // ---- parts -------------------------------------------------------------------------------------------

    private static HintIconScript HintIcon(SceneObject parent, string name, Vector2 anchor, Vector2 position, float size)
    {
        var background = UiKit.Rect(parent, name, anchor, position, new Vector2(size, size)).SceneObject.AddComponent<UIImage>();
        background.RaycastTarget = false;
        var icon = UiKit.Rect(background.SceneObject, "Icon", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(size * 0.68f, size * 0.68f)).SceneObject.AddComponent<UIImage>();
        icon.RaycastTarget = false;
        // The script sits on the background and gets both picture sets whole, whereas the pre-game
        // window picks its pictures by tier and type as it is built.
        return background.SceneObject.AddComponent<HintIconScript>(h =>
        {
            h.iconBGs = TrophyIcons.Backgrounds;
            h.icons = TrophyIcons.Icons;
        });
    }

    private static UISlider ProgressBar(UiKit ui, SceneObject bar)
    {
        var track = ui.Bar(bar, "Progress", new Vector2(0f, 0.5f), new Vector2(520f, 0f), new Vector2(260f, 110f), TrackColor);
        var fillArea = UiKit.Fill(track.SceneObject, "Fill Area", 10f);
        // Made with no size of its own because Stretch sets its extents just below; the slider
        // then drives this rectangle as its FillRect.
        var fill = ui.Bar(fillArea.SceneObject, "Fill", new Vector2(0f, 0.5f), Vector2.Zero, Vector2.Zero, UiKit.AccentColor);
        var fillRect = fill.SceneObject.GetComponent<UIRect>()!;
        fillRect.Stretch(0f, 0f, 0f, 0f);
        var slider = track.SceneObject.AddComponent<UISlider>(s =>
        {
            s.FillRect = fillRect;
            // The bar only displays progress, so a finger cannot drag it.
            s.Interactable = false;
        });
        // One whole step for each hidden thing.
        slider.MaxValue = HiddenItemPageScript.StarsToFind;
        slider.WholeNumbers = true;
        return slider;
    }

    /// <summary>
    /// Returns the clear cover, not the panel on it, so hiding the returned object removes the
    /// window and frees the page's taps together.
    /// </summary>
    private static SceneObject PreGameWindow(UiKit ui, SceneObject root, HiddenItemPageScript.Type type, HiddenItemPageScript.Tier tier)
    {
        // A clear cover over the screen keeps taps from the page until "Play"; the page stays bright behind the window.
        var dim = UiKit.Backdrop(root, "Pre-Game Window", Color.Clear).SceneObject;
        var panel = ui.Panel(dim, "Window", new Vector2(0.5f, 0.5f), new Vector2(0f, 60f), new Vector2(860f, 980f), UiKit.PanelColor).SceneObject;
        Translated(UiKit.Label(UiKit.Rect(panel, "Title", new Vector2(0.5f, 1f), new Vector2(0f, -140f), new Vector2(780f, 160f)).SceneObject,
            "Text", "", 110f, UiKit.AccentColor, margin: 0f), "EyeSpyTitle");

        var medal = UiKit.Rect(panel, "Trophy", new Vector2(0.5f, 1f), new Vector2(0f, -390f), new Vector2(280f, 280f)).SceneObject.AddComponent<UIImage>();
        // The tier's number is the index, so the backgrounds must stay in the order of the Tier
        // enum.
        medal.Sprite = TrophyIcons.Backgrounds[(int)tier];
        medal.RaycastTarget = false;
        var icon = UiKit.Rect(medal.SceneObject, "Icon", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(190f, 190f)).SceneObject.AddComponent<UIImage>();
        icon.Sprite = TrophyIcons.IconOf(type, tier);
        icon.RaycastTarget = false;

        Translated(UiKit.Label(UiKit.Rect(panel, "Instruction", new Vector2(0.5f, 0.5f), new Vector2(0f, -150f), new Vector2(760f, 300f)).SceneObject,
            "Text", "", 70f, UiKit.TextColor, margin: 0f), "FindItem");
        // The button's own text is left empty because its wording comes from the translated label
        // added next.
        var play = ui.Button(panel, "Play", new Vector2(0.5f, 0f), new Vector2(0f, 130f), new Vector2(460f, 160f), PlayColor, "");
        Translated(UiKit.Label(play.SceneObject, "Text", "", 70f, Color.White), "Play");
        // Play calls SetActive(false) on the cover, which hides the window without destroying it.
        play.AddClick(dim, nameof(SceneObject.SetActive), false);
        // The back key closes the window as its button would.
        dim.AddComponent<AndroidBackButtonScript>(b => b.exitButton = play);
        return dim;
    }

    /// <summary>
    /// Labels passed here start empty and get their words from the translator by key, so new
    /// wording belongs under the key, not in the label.
    /// </summary>
    private static void Translated(UIText label, string key) =>
        label.SceneObject.AddComponent<TranslatorScript>(t => t.plaintextKey = key);
}
