// The demonstration's UI: a rounded cream panel along the bottom of the screen with one line of each
// language, a button that makes the wizard hop, and a slider that turns the time of day. Laid out on
// the 1080 x 1920 reference canvas.
using System.Numerics;
using Tindlewick.App;
using Tindlewick.Engine;

namespace Tindlewick.Book;

/// <summary>Builds the panel and binds its controls; the built parts stay reachable for tests.</summary>
public sealed class DemoPanel
{
    /// <summary>The translation key whose four texts the panel shows.</summary>
    public const string LineKey = "PointCamera";

    public static readonly Color PanelTint = new(1f, 0.95f, 0.84f);
    public static readonly Color ButtonTint = new(1f, 0.66f, 0.3f);
    public static readonly Color InkColor = new(0.33f, 0.2f, 0.12f);
    private static readonly Color TrackTint = new(0.86f, 0.74f, 0.6f);
    private static readonly Color FillTint = new(1f, 0.8f, 0.3f);

    /// <summary>
    /// All in canvas units. LineHeight is the pitch of the text rows; ControlsHeight is the strip
    /// kept free below them for the button and the slider.
    /// </summary>
    private const float Margin = 40f, LineHeight = 112f, ControlsHeight = 190f, SliderHeight = 110f, HandleSize = 150f;

    /// <summary>
    /// Private, so a panel comes only from Build, which passes in parts that are already laid out
    /// and bound.
    /// </summary>
    private DemoPanel(Canvas canvas, UIText[] lines, UIButton button, UISlider slider)
    {
        Canvas = canvas;
        Lines = lines;
        Button = button;
        Slider = slider;
    }

    public Canvas Canvas { get; }

    /// <summary>The lines in English, Spanish, French and Chinese, top to bottom.</summary>
    public IReadOnlyList<UIText> Lines { get; }

    public UIButton Button { get; }
    public UISlider Slider { get; }

    /// <summary>
    /// Reads daylight.Value while building the slider, so the time of day has to be set before this
    /// call; DemoScene calls SetDaylight(1f) first.
    /// </summary>
    public static DemoPanel Build(Scene scene, Hopper wizard, Daylight daylight)
    {
        var canvasObject = scene.CreateObject("Demo Canvas");
        var canvas = canvasObject.AddComponent<Canvas>();
        canvasObject.AddComponent<CanvasScaler>();

        var languages = Languages();
        // The height follows the number of languages: with four, 80 + 448 + 190 = 718. The rows
        // then end 488 below the top edge, 230 above the bottom, and the button's top at 210 stays
        // clear of them.
        float panelHeight = 2f * Margin + languages.Length * LineHeight + ControlsHeight;
        var panel = Element("Panel", canvasObject.Transform, r =>
        {
            r.AnchorMin = new Vector2(0f, 0f);
            r.AnchorMax = new Vector2(1f, 0f);
            r.Pivot = new Vector2(0.5f, 0f);
            r.AnchoredPosition = new Vector2(0f, Margin);
            // The anchors span the canvas's width, so x is a difference and not a width: -80
            // leaves a 40-unit margin on either side, 1000 of 1080.
            r.SizeDelta = new Vector2(-2f * Margin, panelHeight);
        });
        Image(panel, SpriteFactory.RoundedPanel(), PanelTint);

        var lines = new UIText[languages.Length];
        for (int i = 0; i < languages.Length; i++)
        {
            var entry = languages[i];
            var line = Element("Line " + i, panel.Transform, r =>
            {
                r.AnchorMin = new Vector2(0f, 1f);
                r.AnchorMax = new Vector2(1f, 1f);
                r.Pivot = new Vector2(0.5f, 1f);
                // Rows hang from the panel's top edge and y points up, hence the minus signs: row
                // 0 starts at -40, row 3 at -376.
                r.AnchoredPosition = new Vector2(0f, -Margin - i * LineHeight);
                r.SizeDelta = new Vector2(-2.5f * Margin, LineHeight);
            });
            // A line break in the translation would need a second row, so it becomes a space; the
            // font takes 70% of the entry's size.
            lines[i] = Label(line, entry.outputText.Replace('\n', ' '), entry.fontSize * 0.7f, InkColor);
            lines[i].BestFit = true;
        }

        var button = BuildButton(panel.Transform, wizard);
        var slider = BuildSlider(panel.Transform, daylight);
        return new DemoPanel(canvas, lines, button, slider);
    }

    private static TextFormatInfo[] Languages()
    {
        // The order here is the order on screen and in Lines, so the two have to change together.
        var fills = new Action<Dictionary<string, TextFormatInfo>>[]
        {
            TranslationTables.FillEnglish, TranslationTables.FillSpanish, TranslationTables.FillFrench, TranslationTables.FillChinese,
        };
        var entries = new TextFormatInfo[fills.Length];
        for (int i = 0; i < fills.Length; i++)
        {
            // A new table for each language, because all four are read under the same key and must
            // not meet in one dictionary.
            var table = new Dictionary<string, TextFormatInfo>();
            fills[i](table);
            // Throws KeyNotFoundException if a language lacks LineKey, which stops Build.
            entries[i] = table[LineKey];
        }
        return entries;
    }

    private static UIButton BuildButton(Transform panel, Hopper wizard)
    {
        var buttonObject = Element("Hop Button", panel, r =>
        {
            r.AnchorMin = r.AnchorMax = new Vector2(0f, 0f);
            r.Pivot = new Vector2(0f, 0f);
            r.AnchoredPosition = new Vector2(Margin, Margin);
            // BuildSlider repeats this 380 in its position and its width; change all three
            // together.
            r.SizeDelta = new Vector2(380f, ControlsHeight - 20f);
        });
        Image(buttonObject, SpriteFactory.Button(), ButtonTint);
        var button = buttonObject.AddComponent<UIButton>();
        // Bound by method name; nameof makes a rename of Hop reach the binding.
        button.AddClick(wizard, nameof(Hopper.Hop));
        var label = Element("Label", buttonObject.Transform, r => r.Stretch(bottom: 16f));
        Label(label, "Hop!", 72f, InkColor);
        return button;
    }

    private static UISlider BuildSlider(Transform panel, Daylight daylight)
    {
        var sliderObject = Element("Daylight Slider", panel, r =>
        {
            r.AnchorMin = new Vector2(0f, 0f);
            r.AnchorMax = new Vector2(1f, 0f);
            r.Pivot = new Vector2(0f, 0.5f);
            r.AnchoredPosition = new Vector2(Margin + 380f + 70f, Margin + (ControlsHeight - 20f) * 0.5f);
            // On a 1000-unit panel the slider starts at 490 and is 1000 - 570 = 430 wide, ending
            // 80 short of the right edge. Its middle, at 125, matches the button's.
            r.SizeDelta = new Vector2(-(2f * Margin + 380f + 110f), SliderHeight);
        });
        var bar = SpriteFactory.RoundedPanel(20);
        Image(sliderObject, bar, TrackTint);
        var fill = Element("Fill", sliderObject.Transform, r => r.Stretch());
        // The fill lies over the track, so it lets pointer hits through to it.
        Image(fill, bar, FillTint).RaycastTarget = false;
        // Insets of 60 are less than half the 150-unit handle, so a handle centred on either end
        // of this area reaches 15 past the track.
        var handleArea = Element("Handle Area", sliderObject.Transform, r => r.Stretch(left: HandleSize * 0.4f, right: HandleSize * 0.4f));
        var handle = Element("Handle", handleArea.Transform, r => r.SizeDelta = new Vector2(HandleSize, HandleSize));
        Image(handle, SpriteFactory.RoundButton(), ButtonTint);

        var slider = sliderObject.AddComponent<UISlider>();
        slider.FillRect = fill.GetComponent<UIRect>();
        slider.HandleRect = handle.GetComponent<UIRect>();
        slider.TargetGraphic = handle.GetComponent<UIImage>();
        // Set silently and before the listener is added, so building the panel shows the current
        // daylight without calling SetDaylight.
        slider.SetValueWithoutNotify(daylight.Value);
        slider.AddValueChanged(daylight, nameof(Daylight.SetDaylight));
        return slider;
    }

    /// <summary>
    /// The type of the layout callback makes AddComponent add a UIRect, which BuildSlider later
    /// fetches from the fill and the handle.
    /// </summary>
    private static SceneObject Element(string name, Transform parent, Action<UIRect> layout)
    {
        var o = new SceneObject(name, parent);
        o.AddComponent(layout);
        return o;
    }

    private static UIImage Image(SceneObject o, Sprite sprite, Color tint) =>
        o.AddComponent<UIImage>(image =>
        {
            image.Sprite = sprite;
            image.Color = tint;
        });

    private static UIText Label(SceneObject o, string text, float fontSize, Color color) =>
        o.AddComponent<UIText>(label =>
        {
            label.Text = text;
            label.FontSize = fontSize;
            label.Alignment = TextAnchor.MiddleCenter;
            label.Color = color;
        });
}
