// The screen of page 4's game: the bar with the stopwatch, the hearts, the points and the pause button;
// the start menu with the best time; the pause window; the game-over window; the trick score that follows
// the rider and the big combo label. Its only words are the tables' "Play"; everything else is a picture or a number.

using System.Numerics;
using Tindlewick.App;
using Tindlewick.Engine;

namespace Tindlewick.Book;

/// <summary>What the game frame and the rules link to.</summary>
internal sealed record SkateScreen(SceneObject Root, GameButtonFunctions Buttons, SceneObject Timer, SceneObject[] Lives,
    UIText Points, UIText HighScore, UIText Time, SceneObject StartMenu, SceneObject PauseWindow, SceneObject GameOverWindow,
    UIText Result, UIText Best, UIButton Start, UIButton Resume, UIButton Quit, UIButton Again, UIButton Home, UIButton Pause, UIText TrickScore, UIText Combo);

internal static class SkateGameUI
{
    /// <summary>Below the main scene's menus (10), as every page's screen.</summary>
    public const int SortingOrder = 5;

    private static readonly Color BarColor = Color.FromHex("FFF4E0").WithAlpha(0.94f);
    private static readonly Color PlayColor = Color.FromHex("4CB944");
    private static readonly Color PauseColor = Color.FromHex("F2A03D");
    private static readonly Color QuitColor = Color.FromHex("E0675A");
    private static readonly Color Orange = Color.FromHex("E36B3C");
    private static readonly Color Gold = Color.FromHex("F5B82E");

    /// <summary>The dim of the app's other windows.</summary>
    private static readonly Color DimColor = new(0.12f, 0.08f, 0.2f, 0.55f);

    public static SkateScreen Build(SceneObject page, SoundClip[] uiSounds)
    {
        var ui = new UiKit();
        var root = UiKit.Canvas(page, "Skate UI", SortingOrder).SceneObject;
        root.AddComponent<AudioSource>(s => s.MixerGroup = page.World.Audio.Mixer.Sound);
        var buttons = root.AddComponent<GameButtonFunctions>(b => b.uISounds = uiSounds);

        // The bar across the top: the stopwatch panel on the left, points in the middle, pause on the right. The
        // game is timed and still has lives, so its hearts ride in the stopwatch panel under the time.
        var bar = ui.Panel(root, "Top Bar", new Vector2(0.5f, 1f), new Vector2(70f, -135f), new Vector2(800f, 190f), BarColor);
        bar.RaycastTarget = false;
        var timer = UiKit.Rect(bar.SceneObject, "Stopwatch", new Vector2(0f, 0.5f), new Vector2(190f, 0f), new Vector2(340f, 170f)).SceneObject;
        var time = UiKit.Label(UiKit.Rect(timer, "Time", new Vector2(0.5f, 1f), new Vector2(0f, -52f), new Vector2(300f, 90f)).SceneObject, "Text", "0:00", 72f, UiKit.TextColor, margin: 0f);
        var heartSprite = StreetArt.Heart();
        var lives = new SceneObject[GameEngineLayerHandler.StartLives];
        for (int i = 0; i < lives.Length; i++)
        {
            var heart = UiKit.Rect(timer, "Heart " + (i + 1), new Vector2(0.5f, 0f), new Vector2((i - 1) * 78f, 42f), new Vector2(68f, 68f)).SceneObject.AddComponent<UIImage>();
            heart.Sprite = heartSprite;
            heart.RaycastTarget = false;
            lives[i] = heart.SceneObject;
        }

        var pointsBox = UiKit.Rect(bar.SceneObject, "Points", new Vector2(0.5f, 0.5f), new Vector2(70f, 0f), new Vector2(260f, 150f)).SceneObject;
        var star = UiKit.Rect(pointsBox, "Star", new Vector2(0f, 0.5f), new Vector2(40f, 0f), new Vector2(80f, 80f)).SceneObject.AddComponent<UIImage>();
        star.Sprite = ui.Icon(IconKind.Star);
        star.Color = Gold;
        star.RaycastTarget = false;
        var points = UiKit.Label(UiKit.Rect(pointsBox, "Value", new Vector2(0.5f, 0.5f), new Vector2(45f, 0f), new Vector2(180f, 120f)).SceneObject, "Text", "0", 72f, UiKit.TextColor, margin: 0f);
        var pause = ui.Button(bar.SceneObject, "Pause", new Vector2(1f, 0.5f), new Vector2(-95f, 0f), new Vector2(150f, 150f), PauseColor, "II", 80f);
        pause.GetComponent<UIImage>()!.Sprite = ui.Disc;

        var trickScore = Bubble(ui, root, "Trick Score", Vector2.Zero, new Vector2(300f, 140f), 104f, Orange);
        var combo = Bubble(ui, root, "Combo Score", new Vector2(0.5f, 0.7f), new Vector2(660f, 240f), 170f, UiKit.AccentColor);

        var (startMenu, start, highScore) = StartMenu(ui, root);
        var (pauseWindow, resume, quit) = PauseWindow(ui, root);
        var (gameOver, result, best, again, home) = GameOverWindow(ui, root);
        return new SkateScreen(root, buttons, timer, lives, points, highScore, time, startMenu, pauseWindow, gameOver,
            result, best, start, resume, quit, again, home, pause, trickScore, combo);
    }

    // ---- windows ---------------------------------------------------------------------------------------

    private static (SceneObject, UIButton, UIText) StartMenu(UiKit ui, SceneObject root)
    {
        var (cover, panel) = Window(ui, root, "Start Menu", new Vector2(820f, 860f));
        Medal(ui, panel, new Vector2(0f, -230f), IconKind.Star, Orange);
        var best = BestLine(ui, panel, new Vector2(0f, -470f));
        var play = PlayButton(ui, panel, "Play");
        return (cover, play, best);
    }

    private static (SceneObject, UIButton, UIButton) PauseWindow(UiKit ui, SceneObject root)
    {
        var (cover, panel) = Window(ui, root, "Pause Window", new Vector2(820f, 760f));
        var glyph = UiKit.Label(UiKit.Rect(panel, "Paused", new Vector2(0.5f, 1f), new Vector2(0f, -220f), new Vector2(300f, 260f)).SceneObject,
            "Text", "II", 220f, PauseColor, margin: 0f);
        glyph.RaycastTarget = false;
        var resume = PlayButton(ui, panel, "Resume");
        var quit = ui.IconButton(panel, "Quit", new Vector2(1f, 1f), new Vector2(-80f, -80f), 120f, QuitColor, IconKind.House);
        return (cover, resume, quit);
    }

    private static (SceneObject, UIText, UIText, UIButton, UIButton) GameOverWindow(UiKit ui, SceneObject root)
    {
        var (cover, panel) = Window(ui, root, "Game Over Window", new Vector2(820f, 980f));
        Medal(ui, panel, new Vector2(0f, -210f), IconKind.Trophy, Gold);
        var clock = UiKit.Rect(panel, "Result", new Vector2(0.5f, 1f), new Vector2(0f, -430f), new Vector2(600f, 150f)).SceneObject;
        var result = UiKit.Label(clock, "Text", "0:00", 130f, UiKit.AccentColor, margin: 0f);
        var best = BestLine(ui, panel, new Vector2(0f, -590f));
        var again = PlayButton(ui, panel, "Play Again");
        var home = ui.IconButton(panel, "Home", new Vector2(1f, 1f), new Vector2(-80f, -80f), 120f, QuitColor, IconKind.House);
        return (cover, result, best, again, home);
    }

    /// <summary>
    /// A rounded panel on a dim cover over the whole screen; the cover starts hidden. Built after the bar and the
    /// score bubbles, the cover draws over all of them and takes every tap outside the panel, so nothing of the
    /// frozen game shows bright above a window or hears its taps.
    /// </summary>
    private static (SceneObject Cover, SceneObject Panel) Window(UiKit ui, SceneObject root, string name, Vector2 size)
    {
        var cover = UiKit.Backdrop(root, name, DimColor).SceneObject;
        var panel = ui.Panel(cover, "Window", new Vector2(0.5f, 0.5f), new Vector2(0f, -40f), size, UiKit.PanelColor).SceneObject;
        cover.SetActive(false);
        return (cover, panel);
    }

    private static void Medal(UiKit ui, SceneObject panel, Vector2 at, IconKind icon, Color color)
    {
        var disc = UiKit.Rect(panel, "Medal", new Vector2(0.5f, 1f), at, new Vector2(260f, 260f)).SceneObject.AddComponent<UIImage>();
        disc.Sprite = ui.Disc;
        disc.Color = color;
        disc.RaycastTarget = false;
        var glyph = UiKit.Rect(disc.SceneObject, "Icon", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(160f, 160f)).SceneObject.AddComponent<UIImage>();
        glyph.Sprite = ui.Icon(icon);
        glyph.RaycastTarget = false;
    }

    /// <summary>A little trophy and the best time beside it.</summary>
    private static UIText BestLine(UiKit ui, SceneObject panel, Vector2 at)
    {
        var line = UiKit.Rect(panel, "Best", new Vector2(0.5f, 1f), at, new Vector2(420f, 120f)).SceneObject;
        var cup = UiKit.Rect(line, "Trophy", new Vector2(0f, 0.5f), new Vector2(60f, 0f), new Vector2(96f, 96f)).SceneObject.AddComponent<UIImage>();
        cup.Sprite = ui.Icon(IconKind.Trophy);
        cup.Color = Gold;
        cup.RaycastTarget = false;
        return UiKit.Label(UiKit.Rect(line, "Value", new Vector2(0.5f, 0.5f), new Vector2(55f, 0f), new Vector2(300f, 110f)).SceneObject, "Text", "0:00", 86f, UiKit.TextColor, margin: 0f);
    }

    /// <summary>
    /// A number on a light rounded bubble, so that it reads over the wood and the scene alike; the bubble and the
    /// text share one object, for the behaviours that find their text beside them, and scale together.
    /// </summary>
    private static UIText Bubble(UiKit ui, SceneObject root, string name, Vector2 anchor, Vector2 size, float fontSize, Color color)
    {
        var bubble = ui.Panel(root, name, anchor, Vector2.Zero, size, UiKit.PanelColor.WithAlpha(0.92f));
        bubble.RaycastTarget = false;
        var text = bubble.SceneObject.AddComponent<UIText>();
        text.FontSize = fontSize;
        text.Color = color;
        text.Alignment = TextAnchor.MiddleCenter;
        text.WordWrap = false;
        text.RaycastTarget = false;
        return text;
    }

    private static UIButton PlayButton(UiKit ui, SceneObject panel, string name)
    {
        var play = ui.Button(panel, name, new Vector2(0.5f, 0f), new Vector2(0f, 140f), new Vector2(500f, 170f), PlayColor, "");
        UiKit.Label(play.SceneObject, "Text", "", 76f, Color.White).SceneObject.AddComponent<TranslatorScript>(t => t.plaintextKey = "Play");
        return play;
    }
}
