// A text label in the UI, sized in the same units as the translation tables.

namespace Tindlewick.Engine;

/// <summary>
/// A text label drawn inside its rectangle. <see cref="FontSize"/> is in reference pixels (canvas units);
/// <see cref="LineSpacing"/> adjusts the gap between lines, 0 being the font's own and negative values
/// closer. Labels do not take touches unless <see cref="RaycastTarget"/> is turned on.
/// </summary>
public sealed class UIText : UIGraphic
{
    public string Text = "";
    public float FontSize = 40f;
    public float LineSpacing;
    public TextAnchor Alignment = TextAnchor.UpperLeft;

    /// <summary>Lines break at word boundaries to fit the rectangle's width.</summary>
    public bool WordWrap = true;

    /// <summary>The renderer shrinks the font until the text fits the rectangle.</summary>
    public bool BestFit;

    public UIText()
    {
        Color = new Color(0.2f, 0.2f, 0.2f);
        RaycastTarget = false;
    }
}
