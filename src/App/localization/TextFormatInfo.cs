// One translated text together with the formatting a label must take to show it in that language:
// the same label holds texts of very different length in the four languages.
using Tindlewick.Engine;

namespace Tindlewick.App;

/// <summary>
/// A translated text with its font size, line spacing and optional alignment, in the units of the
/// app's text labels: size in the label's points, spacing as an adjustment where 0 is the font's normal
/// spacing and negative values draw the lines closer. The tables share these records between labels,
/// so the fields are read-only.
/// </summary>
public record TextFormatInfo
{
    /// <summary>The text; a line break is a newline character inside it.</summary>
    public readonly string outputText;

    public readonly float fontSize;

    public readonly float lineSpacing;

    /// <summary>The alignment the label takes for this text; null keeps the label's own alignment.</summary>
    public readonly TextAnchor? alignment;

    /// <summary>True on every record; nothing reads it.</summary>
    public readonly bool arabicCorrection = true;

    public TextFormatInfo(string outputText, float fontSize, float lineSpacing)
    {
        ArgumentNullException.ThrowIfNull(outputText);
        this.outputText = outputText;
        this.fontSize = fontSize;
        this.lineSpacing = lineSpacing;
    }

    public TextFormatInfo(string outputText, float fontSize, float lineSpacing, TextAnchor alignment)
        : this(outputText, fontSize, lineSpacing)
    {
        this.alignment = alignment;
    }
}
