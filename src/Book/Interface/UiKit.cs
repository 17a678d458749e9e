using System.Numerics;
using Tindlewick.Engine;

namespace Tindlewick.Book;

/// <summary>
/// Builds the app's UI the way the scenes lay it out: rectangles anchored in their parent, rounded panels
/// and buttons drawn from neutral grey pictures tinted per use, and text labels. All sizes are in the
/// 1080 x 1920 reference canvas. The grey pictures are made once per kit and shared by every element.
/// </summary>
public sealed class UiKit
{
    private readonly Sprite panel = SpriteFactory.RoundedPanel();
    private readonly Sprite button = SpriteFactory.Button();
    private readonly Sprite roundButton = SpriteFactory.RoundButton();
    private readonly Dictionary<IconKind, Sprite> icons = new();

    /// <summary>Colours of the app's menus: warm, soft and clearly readable.</summary>
    public static readonly Color PanelColor = Color.FromHex("FFF4E0");
    public static readonly Color AccentColor = Color.FromHex("7B5CD6");
    public static readonly Color TextColor = Color.FromHex("3B2C5A");
    public static readonly Color BannerColor = Color.FromHex("2E2A5C").WithAlpha(0.88f);

    /// <summary>The sprites' drawn shapes sit inset by this much inside their pictures (room for the shadow).</summary>
    public static float ShadowInset => SpriteFactory.ShadowMargin;

    /// <summary>A screen-space canvas scaled with the screen height from the 1080 x 1920 reference.</summary>
    public static Canvas Canvas(Scene scene, string name, int sortingOrder)
    {
        var o = scene.CreateObject(name);
        o.AddComponent<CanvasScaler>();
        var canvas = o.AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>A screen-space canvas under <paramref name="parent"/>, shown and hidden with it: a page's own screen.</summary>
    public static Canvas Canvas(SceneObject parent, string name, int sortingOrder)
    {
        var o = new SceneObject(name, parent.Transform);
        o.AddComponent<CanvasScaler>();
        var canvas = o.AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>An empty rectangle: anchored at <paramref name="anchor"/> of its parent, <paramref name="size"/> big.</summary>
    public static UIRect Rect(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var o = new SceneObject(name, parent.Transform);
        var rect = o.AddComponent<UIRect>();
        rect.AnchorMin = rect.AnchorMax = anchor;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return rect;
    }

    /// <summary>A rectangle filling its parent, less the given margins.</summary>
    public static UIRect Fill(SceneObject parent, string name, float margin = 0f)
    {
        var o = new SceneObject(name, parent.Transform);
        var rect = o.AddComponent<UIRect>();
        rect.Stretch(margin, margin, margin, margin);
        return rect;
    }

    /// <summary>A rounded panel of the given colour.</summary>
    public UIImage Panel(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color color)
    {
        var image = Rect(parent, name, anchor, position, size).SceneObject.AddComponent<UIImage>();
        image.Sprite = panel;
        image.Color = color;
        return image;
    }

    /// <summary>A rounded bar of the given colour, with the buttons' softer corners: progress bars and their fills.</summary>
    public UIImage Bar(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color color)
    {
        var image = Rect(parent, name, anchor, position, size).SceneObject.AddComponent<UIImage>();
        image.Sprite = button;
        image.Color = color;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A flat colour filling its parent (a dimmed backdrop, a full-screen banner).</summary>
    public static UIImage Backdrop(SceneObject parent, string name, Color color)
    {
        var image = Fill(parent, name).SceneObject.AddComponent<UIImage>();
        image.Color = color;
        return image;
    }

    /// <summary>A text label filling its parent's rectangle less a margin.</summary>
    public static UIText Label(SceneObject parent, string name, string text, float fontSize, Color color,
        TextAnchor alignment = TextAnchor.MiddleCenter, float margin = 24f)
    {
        var label = Fill(parent, name, margin).SceneObject.AddComponent<UIText>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color;
        label.Alignment = alignment;
        return label;
    }

    /// <summary>A tinted rounded button with a label; its clicks are bound by the caller.</summary>
    public UIButton Button(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color color, string text, float fontSize = 60f)
    {
        var image = Rect(parent, name, anchor, position, size).SceneObject.AddComponent<UIImage>();
        image.Sprite = button;
        image.Color = color;
        var b = image.SceneObject.AddComponent<UIButton>();
        b.TargetGraphic = image;
        if (text.Length > 0) Label(image.SceneObject, "Text", text, fontSize, Color.White);
        return b;
    }

    /// <summary>A round button showing an icon drawn in code.</summary>
    public UIButton IconButton(SceneObject parent, string name, Vector2 anchor, Vector2 position, float diameter, Color color, IconKind icon)
    {
        var image = Rect(parent, name, anchor, position, new Vector2(diameter, diameter)).SceneObject.AddComponent<UIImage>();
        image.Sprite = roundButton;
        image.Color = color;
        var b = image.SceneObject.AddComponent<UIButton>();
        b.TargetGraphic = image;
        var glyph = Rect(image.SceneObject, "Icon", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(diameter * 0.5f, diameter * 0.5f))
            .SceneObject.AddComponent<UIImage>();
        glyph.Sprite = Icon(icon);
        glyph.RaycastTarget = false;
        return b;
    }

    /// <summary>A soft round disc (a countdown ring, a badge), tinted by the image colour.</summary>
    public Sprite Disc => roundButton;

    /// <summary>A white icon (tint it with the image colour), made once per kind.</summary>
    public Sprite Icon(IconKind kind)
    {
        if (!icons.TryGetValue(kind, out var sprite)) icons[kind] = sprite = SpriteFactory.Icon(kind);
        return sprite;
    }
}
