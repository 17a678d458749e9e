// The typefaces the printed pictures are set in: the book's own face, Andika, regular for story lines and
// bold for titles, and the window's Chinese subset for the few Chinese words painted into pictures. They
// travel inside this assembly, so pictures paint the same text headless, in tests and in the window. Each
// is read once per process, on first use, from whichever thread asks first.

using System.Reflection;
using Tindlewick.Engine;

namespace Tindlewick.Book;

internal static class PrintFonts
{
    private static readonly Lazy<PaintFont> RegularFont = new(() => Load("Fonts/Andika-Regular.ttf"));
    private static readonly Lazy<PaintFont> BoldFont = new(() => Load("Fonts/Andika-Bold.ttf"));
    private static readonly Lazy<PaintFont> ChineseFont = new(() => Load("Fonts/NotoSansCJKsc-Regular.subset.otf"));

    public static PaintFont Regular => RegularFont.Value;

    public static PaintFont Bold => BoldFont.Value;

    /// <summary>Holds only the characters of the app's own texts (the window's subset): other Chinese words have no glyphs in it.</summary>
    public static PaintFont Chinese => ChineseFont.Value;

    /// <summary>The face that draws <paramref name="text"/> in a title: bold Latin, or the Chinese face when the text holds a character the Latin face lacks.</summary>
    public static PaintFont TitleFaceFor(string text) => Bold.HasGlyphsFor(text) ? Bold : Chinese;

    private static PaintFont Load(string name)
    {
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream(name)
            ?? throw new InvalidOperationException($"The font '{name}' is missing from the book's assembly.");
        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        return PaintFont.FromBytes(bytes, name);
    }
}
