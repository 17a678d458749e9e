// How a label sets its text, in the units of the translation tables and the 1080 x 1920 reference
// canvas, independent of the window size.
using Tindlewick.Engine;

namespace Tindlewick.Desktop;

/// <summary>
/// The setting of a text block, in the translation tables' units. <see cref="FontSize"/> is the em in
/// reference pixels; times the canvas scale (window height / 1920) it is the em in screen pixels.
/// <see cref="LineSpacing"/> adjusts the distance between baselines in hundredths of the font size:
/// baselines are font size x (normal line height + spacing / 100) apart, where the normal line height
/// is the face's ascender + descender + line gap (1.61 em for Andika, 1.45 em for Noto Sans CJK), so
/// 0 keeps it and -25 brings the lines a quarter of the font size closer. Lines wrap at spaces, and
/// between any two Chinese characters, when <see cref="WordWrap"/> is on; line breaks always apply.
/// </summary>
public readonly record struct TextStyle(
    float FontSize,
    float LineSpacing = 0f,
    TextAnchor Alignment = TextAnchor.MiddleCenter,
    bool WordWrap = true,
    bool Bold = false);
