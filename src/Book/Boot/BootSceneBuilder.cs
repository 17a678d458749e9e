// The boot scene (build index 0): only the loading screen, on a 1080 x 1920 reference canvas. Its
// scripts load whatever scene is at index 1 of the build list and unload this one when it is there.
using System.Numerics;
using Tindlewick.App;
using Tindlewick.Engine;

namespace Tindlewick.Book;

/// <summary>
/// Builds the loading screen: a warm painted backdrop, the title, the loading word, a rounded progress
/// bar starting 17.4 % full and the percentage under it. The two words are filled in the stored language
/// at the screen's first frame; their font sizes (60 and 50) are the translator's, so the title reads big
/// through its object's scale.
/// </summary>
public sealed class BootSceneBuilder : ISceneBuilder
{
    public const string SceneName = "Boot";

    private const float TitleScale = 1.9f;
    private const float LoadingWordScale = 1.25f;

    private static readonly Color TitleColor = new(0.47f, 0.2f, 0.16f);
    private static readonly Color WordColor = new(0.56f, 0.31f, 0.2f);
    private static readonly Color TrackColor = new(0.93f, 0.78f, 0.62f);
    private static readonly Color FillColor = new(0.98f, 0.56f, 0.26f);

    /// <summary>Glows as (x, y) normalised on the screen and a diameter in reference pixels, kept clear of the edges.</summary>
    private static readonly Vector3[] Glows =
    [
        new(0.18f, 0.88f, 130f), new(0.8f, 0.93f, 80f), new(0.68f, 0.8f, 50f), new(0.12f, 0.33f, 90f),
        new(0.86f, 0.24f, 140f), new(0.3f, 0.1f, 60f), new(0.56f, 0.06f, 100f), new(0.9f, 0.52f, 44f),
    ];

    public string Name => SceneName;

    public IEnumerable<float> Build(Scene scene)
    {
        var canvas = scene.CreateObject("Loading Screen");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<CanvasScaler>(s => s.ReferenceResolution = new Vector2(1080f, 1920f));
        yield return 0.1f;

        var backdrop = Child("Backdrop", canvas);
        backdrop.GetComponent<UIRect>()!.Stretch();
        backdrop.AddComponent<UIImage>(i =>
        {
            i.Sprite = LoadingBackdrop.PaintGradient();
            i.RaycastTarget = false;
        });
        var glow = LoadingBackdrop.PaintGlow();
        for (int i = 0; i < Glows.Length; i++) Glow(backdrop, glow, Glows[i]);
        yield return 0.6f;

        var title = Label("Title", canvas, new Vector2(0f, 260f), new Vector2(440f, 110f), TitleScale, LoadingScreenTranslatorScript.TitleFontSize, TitleColor);
        var loadingWord = Label("Loading Word", canvas, new Vector2(0f, 20f), new Vector2(640f, 80f), LoadingWordScale, LoadingScreenTranslatorScript.LoadingWordFontSize, WordColor);
        var slider = ProgressBar(canvas);
        var percentage = Label("Percentage", canvas, new Vector2(0f, -400f), new Vector2(300f, 80f), 1f, 48f, WordColor);
        percentage.Text = LoadingScreenScript.PercentTextFor(0f);
        yield return 0.9f;

        canvas.AddComponent<LoadingScreenTranslatorScript>(t => t.texts = [title, loadingWord]);
        canvas.AddComponent<LoadingScreenScript>(l =>
        {
            l.slider = slider;
            l.text = percentage;
        });
        yield return 1f;
    }

    private static SceneObject Child(string name, SceneObject parent)
    {
        var o = new SceneObject(name, parent.Transform);
        o.AddComponent<UIRect>();
        return o;
    }

    private static void Glow(SceneObject backdrop, Sprite sprite, Vector3 placement)
    {
        var rect = Child("Glow", backdrop).GetComponent<UIRect>()!;
        rect.AnchorMin = rect.AnchorMax = new Vector2(placement.X, placement.Y);
        rect.SizeDelta = new Vector2(placement.Z, placement.Z);
        rect.SceneObject.AddComponent<UIImage>(i =>
        {
            i.Sprite = sprite;
            i.RaycastTarget = false;
        });
    }

    private static UIText Label(string name, SceneObject parent, Vector2 position, Vector2 size, float scale, float fontSize, Color color)
    {
        var o = Child(name, parent);
        var rect = o.GetComponent<UIRect>()!;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        o.Transform.LocalScale = new Vector3(scale, scale, 1f);
        return o.AddComponent<UIText>(t =>
        {
            t.FontSize = fontSize;
            t.Alignment = TextAnchor.MiddleCenter;
            t.WordWrap = false;
            t.Color = color;
        });
    }

    /// <summary>
    /// A pill-shaped track with a fill that grows from its left; the reader cannot drag it. Each sprite's
    /// corner slices meet in the middle of its height, so the ends stay round at any fill.
    /// </summary>
    private static UISlider ProgressBar(SceneObject parent)
    {
        var bar = Child("Progress Bar", parent);
        var barRect = bar.GetComponent<UIRect>()!;
        barRect.AnchoredPosition = new Vector2(0f, -280f);
        barRect.SizeDelta = new Vector2(820f, 120f);
        bar.AddComponent<UIImage>(i =>
        {
            i.Sprite = SpriteFactory.RoundedPanel(cornerRadius: 60 - SpriteFactory.ShadowMargin);
            i.Color = TrackColor;
            i.RaycastTarget = false;
        });

        var fillArea = Child("Fill Area", bar);
        fillArea.GetComponent<UIRect>()!.Stretch(10f, 10f, 10f, 10f);
        var fill = Child("Fill", fillArea);
        fill.GetComponent<UIRect>()!.Stretch();
        fill.AddComponent<UIImage>(i =>
        {
            i.Sprite = SpriteFactory.RoundedPanel(cornerRadius: 50 - SpriteFactory.ShadowMargin);
            i.Color = FillColor;
            i.RaycastTarget = false;
        });

        var slider = bar.AddComponent<UISlider>(s =>
        {
            s.FillRect = fill.GetComponent<UIRect>();
            s.Interactable = false;
        });
        slider.Value = LoadingScreenScript.SliderValueFor(0f);
        return slider;
    }
}
