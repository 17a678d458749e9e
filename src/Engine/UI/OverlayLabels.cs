// The immediate-mode overlay that behaviours draw on in their overlay step: labels in screen rectangles,
// recorded afresh every frame and drawn by the host over everything else (screen captures never show them).

namespace Tindlewick.Engine;

/// <summary>One label of the overlay: where (screen pixels, origin top left, y down, as overlay layouts are written), its text's place in the frame's text, size, colour and alignment.</summary>
public readonly record struct OverlayLabel(ScreenRect Rect, int TextStart, int TextLength, float FontSize, Color Color, TextAnchor Alignment);

/// <summary>
/// What behaviours put on the overlay this frame. <see cref="Label"/> copies the text, so a caller may format
/// into a reused buffer; nothing here allocates once its buffers have grown to the frame's needs. The labels
/// of a frame are cleared just before the behaviours' overlay steps and kept until the next frame's.
/// </summary>
public sealed class OverlayLabels
{
    private OverlayLabel[] labels = new OverlayLabel[8];
    private char[] text = new char[256];
    private int textLength;

    public int Count { get; private set; }

    public OverlayLabel this[int index] => (uint)index < (uint)Count ? labels[index] : throw new ArgumentOutOfRangeException(nameof(index));

    /// <summary>The text of <paramref name="label"/>, valid until the next frame's overlay step.</summary>
    public ReadOnlySpan<char> TextOf(in OverlayLabel label) => text.AsSpan(label.TextStart, label.TextLength);

    /// <summary>Puts a label on this frame's overlay; a size of 0 or less, or an empty rectangle, is kept but draws nothing.</summary>
    public void Label(ScreenRect rect, ReadOnlySpan<char> content, float fontSize, Color color, TextAnchor alignment)
    {
        if (Count == labels.Length) Array.Resize(ref labels, labels.Length * 2);
        if (textLength + content.Length > text.Length) Array.Resize(ref text, Math.Max(text.Length * 2, textLength + content.Length));
        content.CopyTo(text.AsSpan(textLength));
        labels[Count++] = new OverlayLabel(rect, textLength, content.Length, fontSize, color, alignment);
        textLength += content.Length;
    }

    internal void Clear()
    {
        Count = 0;
        textLength = 0;
    }
}
