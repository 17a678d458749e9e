// The menus' building blocks: windows, panels and buttons drawn from neutral grey pictures and tinted at
// run time with one of the ten menu colours, translated labels, and a window's usual closing ways (its
// close button, the back key, a tap outside its panel). Sizes are in the 1080 x 1920 reference canvas.

using System.Numerics;
using Tindlewick.App;
using Tindlewick.Engine;
using Tint = Tindlewick.App.MenuColorChangeScript.ColorToBlend;

namespace Tindlewick.Book;

/// <summary>A window of the menus: its root (shown and hidden), its panel and its close button.</summary>
internal sealed record MenuWindowParts(SceneObject Root, SceneObject Panel, UIButton Close);

internal sealed class MenuKit
{
    /// <summary>A button's height in reference pixels: its drawn face, inside the picture's shadow margin, is still a touch target of over 100.</summary>
    public const float ButtonHeight = 170f;

    private static readonly Color DimColor = new(0.12f, 0.08f, 0.2f, 0.55f);
    private static readonly Color CloseColor = Color.FromHex("E0675A");

    private readonly Sprite panel = SpriteFactory.RoundedPanel();
    private readonly Sprite button = SpriteFactory.Button(faceGrey: 0.5f);

    public MenuKit(UiKit ui, UIButtonFunctions menus)
    {
        Ui = ui;
        Menus = menus;
    }

    public UiKit Ui { get; }
    public UIButtonFunctions Menus { get; }

    /// <summary>The colours this book's menus blend into their pictures, stored as the "MenuColors" asset.</summary>
    public static MenuColorsObject BookColors() => new()
    {
        red = Color.FromHex("E0675A"),
        orange = Color.FromHex("F2A03D"),
        yellow = Color.FromHex("F2C94C"),
        green = Color.FromHex("4CB944"),
        darkGreen = Color.FromHex("2E8B57"),
        blue = Color.FromHex("4A7BD0"),
        paleBlue = Color.FromHex("8FB8E8"),
        lavender = Color.FromHex("B39DDB"),
        purple = Color.FromHex("7B5CD6"),
        berry = Color.FromHex("C2477E"),
    };

    /// <summary>A rounded panel tinted with <paramref name="tint"/>: light greys become pale shades of it.</summary>
    public UIImage Panel(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Tint tint) =>
        Tinted(UiKit.Rect(parent, name, anchor, position, size).SceneObject, panel, tint);

    /// <summary>A button in the pure colour of <paramref name="tint"/> with a white translated label; clicks are bound by the caller.</summary>
    public UIButton Button(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Tint tint, string key, float fontSize = 60f)
    {
        var image = Tinted(UiKit.Rect(parent, name, anchor, position, size).SceneObject, button, tint);
        var b = image.SceneObject.AddComponent<UIButton>();
        b.TargetGraphic = image;
        if (key.Length > 0) FittedLabel(Translated(image.SceneObject, key, fontSize, Color.White, margin: 18f));
        return b;
    }

    /// <summary>A button with a white label that is not translated (a book's name).</summary>
    public UIButton NamedButton(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Tint tint, string text, float fontSize = 56f)
    {
        var b = Button(parent, name, anchor, position, size, tint, "");
        FittedLabel(UiKit.Label(b.SceneObject, "Text", text, fontSize, Color.White, margin: 18f));
        return b;
    }

    /// <summary>A label filling <paramref name="parent"/> (less a margin) that shows <paramref name="key"/> in the reader's language.</summary>
    public static UIText Translated(SceneObject parent, string key, float fontSize, Color color, TextAnchor alignment = TextAnchor.MiddleCenter, float margin = 24f)
    {
        var label = UiKit.Label(parent, "Text", "", fontSize, color, alignment, margin);
        label.SceneObject.AddComponent<TranslatorScript>(t => t.plaintextKey = key);
        return label;
    }

    /// <summary>A translated label in its own rectangle of <paramref name="panel"/>.</summary>
    public static UIText Text(SceneObject panel, string name, Vector2 anchor, Vector2 position, Vector2 size, string key, float fontSize, Color color, TextAnchor alignment = TextAnchor.MiddleCenter) =>
        Translated(UiKit.Rect(panel, name, anchor, position, size).SceneObject, key, fontSize, color, alignment, margin: 0f);

    /// <summary>
    /// A hidden window over a dimmed screen: a tinted panel, a title from <paramref name="titleKey"/> (none
    /// when empty), and a close button that the back key and a tap outside the panel press too.
    /// </summary>
    public MenuWindowParts Window(SceneObject canvas, string name, Vector2 position, Vector2 size, Tint tint, string titleKey)
    {
        var dim = UiKit.Backdrop(canvas, name, DimColor).SceneObject;
        var windowPanel = Panel(dim, "Window", new Vector2(0.5f, 0.5f), position, size, tint).SceneObject;
        if (titleKey.Length > 0)
            FittedLabel(Text(windowPanel, "Title", new Vector2(0.5f, 1f), new Vector2(0f, -120f), new Vector2(size.X - 300f, 150f), titleKey, 110f, UiKit.AccentColor));
        var close = CloseButton(windowPanel, dim);
        dim.AddComponent<AndroidBackButtonScript>(b => b.exitButton = close);
        dim.AddComponent<ClickOffMenuClose>(c =>
        {
            c.areasToDetect = [windowPanel.GetComponent<UIRect>()!];
            c.buttonFunctions = Menus;
        });
        dim.SetActive(false);
        return new MenuWindowParts(dim, windowPanel, close);
    }

    /// <summary>The round red button in the panel's top-right corner that closes <paramref name="window"/> with the closing sound.</summary>
    public UIButton CloseButton(SceneObject panelObject, SceneObject window)
    {
        var close = Ui.IconButton(panelObject, "Close", new Vector2(1f, 1f), new Vector2(-85f, -85f), 120f, CloseColor, IconKind.Close);
        close.AddClick(Menus, nameof(UIButtonFunctions.CloseMenu), OperationArgument.Object(window));
        close.AddClick(Menus, nameof(UIButtonFunctions.PlaySound), 2);
        return close;
    }

    /// <summary>Makes <paramref name="from"/> close its own window and open <paramref name="to"/>, with the opening sound.</summary>
    public void Leads(UIButton from, SceneObject? closing, SceneObject to)
    {
        if (closing != null) from.AddClick(Menus, nameof(UIButtonFunctions.CloseMenu), OperationArgument.Object(closing));
        from.AddClick(Menus, nameof(UIButtonFunctions.OpenMenu), OperationArgument.Object(to));
        from.AddClick(Menus, nameof(UIButtonFunctions.PlaySound), 1);
    }

    /// <summary>An icon image, white unless tinted, that takes no touches.</summary>
    public UIImage Icon(SceneObject parent, IconKind kind, Vector2 anchor, Vector2 position, float size, Color color)
    {
        var icon = UiKit.Rect(parent, kind.ToString(), anchor, position, new Vector2(size, size)).SceneObject.AddComponent<UIImage>();
        icon.Sprite = Ui.Icon(kind);
        icon.Color = color;
        icon.RaycastTarget = false;
        return icon;
    }

    /// <summary>A label that keeps to one line and shrinks to fit its rectangle in every language.</summary>
    public static UIText FittedLabel(UIText label)
    {
        label.WordWrap = false;
        label.BestFit = true;
        return label;
    }

    private static UIImage Tinted(SceneObject o, Sprite source, Tint tint)
    {
        var image = o.AddComponent<UIImage>();
        image.Sprite = source;
        o.AddComponent<MenuColorChangeScript>(m =>
        {
            m.spriteTexture = source.Texture;
            m.color = tint;
        });
        return image;
    }
}
