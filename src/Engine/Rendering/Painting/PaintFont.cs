// A typeface for text painted into textures, made from the bytes of a TrueType or OpenType file, so that
// content carries its own fonts and paints the same text headless on every machine. Immutable: one font
// may serve painters on several threads at once.

using SkiaSharp;

namespace Tindlewick.Engine;

/// <summary>A typeface for <see cref="TexturePainter.DrawText"/>; sizes are given per call.</summary>
public sealed class PaintFont
{
    private PaintFont(SKTypeface typeface, float capHeightPerSize)
    {
        Typeface = typeface;
        CapHeightPerSize = capHeightPerSize;
    }

    /// <summary>How tall a capital letter stands above the baseline, per unit of text size.</summary>
    public float CapHeightPerSize { get; }

    internal SKTypeface Typeface { get; }

    /// <summary>Whether every character of <paramref name="text"/> has a glyph of its own in this face (no missing-glyph box).</summary>
    public bool HasGlyphsFor(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        using var font = new SKFont(Typeface);
        return font.ContainsGlyphs(text);
    }

    /// <summary>
    /// Reads a font file's bytes (the data is copied). Throws <see cref="ArgumentException"/> naming
    /// <paramref name="name"/> when they are not a font the painter can read.
    /// </summary>
    public static PaintFont FromBytes(ReadOnlySpan<byte> data, string name)
    {
        using var bytes = SKData.CreateCopy(data);
        var typeface = SKTypeface.FromData(bytes)
            ?? throw new ArgumentException($"'{name}' is not a TrueType or OpenType font.", nameof(data));
        using var probe = new SKFont(typeface, 1f);
        float capHeight = probe.Metrics.CapHeight;
        return new PaintFont(typeface, capHeight > 0f ? capHeight : 0.7f);
    }
}
