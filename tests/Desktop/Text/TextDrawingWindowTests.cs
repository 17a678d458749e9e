// Draws a line of each language with the bundled faces into a render texture under a real window and
// reads the pixels back: each line must leave ink, centred in its band, drawn by a bundled face.
using System.Numerics;
using Raylib_cs;

namespace Tindlewick.Desktop.Tests;

/// <summary>
/// Draws one band per language into a single render texture, reads it back as an image and measures
/// the dark pixels of each band. The whole sequence runs inside SharedWindow.Run, since raylib's GL
/// calls must come from the thread that opened the window. Render and AssertCentredInk rely on the
/// same geometry: band n covers rows n * BandHeight up to, but not including, (n + 1) * BandHeight,
/// in the order of AppTexts.Languages.
/// </summary>
[Collection(WindowCollection.Name)]
public class TextDrawingWindowTests
{
    private const int Width = 640, BandHeight = 100;
    private const float CanvasScale = 0.5f;

    [Fact]
    public void ALineOfEachLanguageLeavesCentredInkInItsBand() => SharedWindow.Run(() =>
    {
        var fonts = FontLibrary.Load(FontLibrary.DefaultDirectory);
        try
        {
            // The ink checks see only darkness and position, so a line drawn in a substitute face
            // could still satisfy them.
            Assert.Empty(fonts.MissingFaces);
            var image = Render(fonts);
            try
            {
                for (int band = 0; band < AppTexts.Languages.Length; band++)
                    AssertCentredInk(image, band, AppTexts.Languages[band]);
            }
            finally
            {
                Raylib.UnloadImage(image);
            }
        }
        finally
        {
            fonts.Unload();
        }
    });

    // "PageLost" is one line in every language, and in Chinese has no Latin character at all.
    private static Image Render(FontLibrary fonts)
    {
        var painter = new TextPainter(fonts);
        var target = Raylib.LoadRenderTexture(Width, BandHeight * AppTexts.Languages.Length);
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(Raylib_cs.Color.White);
        for (int band = 0; band < AppTexts.Languages.Length; band++)
        {
            var entry = AppTexts.Table(AppTexts.Languages[band])["PageLost"];
            var box = new Rectangle(0, band * BandHeight, Width, BandHeight);
            painter.Draw(entry.outputText, box, new TextStyle(entry.fontSize, entry.lineSpacing), CanvasScale,
                Tindlewick.Engine.Color.Black);
        }
        Raylib.EndTextureMode();
        var image = Raylib.LoadImageFromTexture(target.Texture);
        Raylib.UnloadRenderTexture(target);
        // OpenGL keeps a render texture bottom row first; unflipped, the last language would be
        // read as band 0, upside down.
        Raylib.ImageFlipVertical(ref image);
        return image;
    }

    private static void AssertCentredInk(Image image, int band, string language)
    {
        // With no ink these bounds stay inverted, but the count check below fails before they are
        // used.
        int inked = 0, left = Width, right = -1, top = int.MaxValue, bottom = -1;
        for (int y = band * BandHeight; y < (band + 1) * BandHeight; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                if (Raylib.GetImageColor(image, x, y).R > 128)
                    continue;
                inked++;
                left = Math.Min(left, x);
                right = Math.Max(right, x);
                top = Math.Min(top, y);
                bottom = Math.Max(bottom, y);
            }
        }
        Assert.True(inked > 300, $"{language}: only {inked} dark pixels");
        // Taking off the band's top makes Y relative to the band: ink on rows 230 to 268 of band 2
        // gives 249 - 200 = 49.
        var centre = new Vector2((left + right) / 2f, (top + bottom) / 2f - band * BandHeight);
        Assert.InRange(centre.X, Width / 2f - 16f, Width / 2f + 16f);
        Assert.InRange(centre.Y, BandHeight / 2f - 20f, BandHeight / 2f + 20f);
        // Ink touching the band's first or last row fails too, so band 1 may use rows 101 to 198
        // only.
        Assert.True(top > band * BandHeight && bottom < (band + 1) * BandHeight - 1, $"{language}: ink leaves its band");
    }
}
