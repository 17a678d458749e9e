// The printed picture of page 10, the library. It paints the whole canvas
// and returns the accent colour of its page frame.

using System.Numerics;
using Tindlewick.Engine;

namespace Tindlewick.Book;

/// <summary>
/// Paints a picture from back to front: wall, four shelves filled from the lowest up, side posts,
/// floor and rug, ladder, lamp table, then Quenby with a book. Later shapes hide the ends of
/// earlier ones, so the order of calls matters. Books are laid left to right with a running x,
/// their sizes and colours drawn from a seeded generator that gives the same shelves on each run.
/// OpenBook adds the book in the figure's hands, placed from the same feet and scale.
/// </summary>
internal static class LibraryPicture
{
    public static Color Paint(Sketch s)
    {
        s.Backdrop(100f, Color.FromHex("4A2418"), s.Height, Color.FromHex("6E3A24"));
        var random = new PictureRandom(1010);
        ReadOnlySpan<string> spines = ["B8323A", "2E5A9C", "3F8A4A", "E0A32E", "7B4A9E", "2A8C8C", "D9652B", "F2E2C0"];
        for (int shelf = 0; shelf < 4; shelf++)
        {
            // This is the height the books stand on: 252, 358, 464 and 570. The next board begins
            // 90 higher, so an upright book of the full 92 passes 2 behind it; that works because
            // the higher board is drawn later.
            float y = 252f + shelf * 106f;
            float x = 24f;
            while (x < 484f)
            {
                float width = random.Range(14f, 26f);
                float height = random.Range(62f, 92f);
                // A book that would pass 488 ends the row, so none reaches the side post at 496;
                // the gap left over stays empty.
                if (x + width > 488f)
                    break;
                var spine = Color.FromHex(spines[random.Range(0, spines.Length)]);
                // A leaning book needs extra room for its top. With width 20 and height 80 that is
                // 20 + 27.2 + 8 = 55.2, so x must be below 432.8. The chance is drawn before the
                // room is tested, so it uses up a random number even where nothing can lean.
                if (random.Chance(0.1f) && x + width + 0.34f * height + 8f < 488f)
                {
                    // A book leaning on its right-hand neighbour, standing on its bottom-right corner.
                    var up = new Vector2(0.34f, 0.94f);
                    // Perpendicular to up (the products cancel) and about as long, so the outline
                    // stays a true rectangle when tilted.
                    var along = new Vector2(0.94f, -0.34f);
                    // Setting the corner 0.94 of the width along puts the raised left corner back
                    // at exactly x, so the book does not cut into its left neighbour. For width 20
                    // that corner rises 6.8.
                    var pivot = new Vector2(x + width * 0.94f, y);
                    var lifted = pivot - along * width;
                    s.Polygon([pivot, pivot + up * height, lifted + up * height, lifted], spine);
                    s.Line(lifted + up * (height - 12f), pivot + up * (height - 12f), 3f, PicturePalette.Gold.WithAlpha(0.8f));
                    // The next book starts 2 past the tilted top, not past the foot: width 20 and
                    // height 80 move x on by 48.
                    x = pivot.X + up.X * height + 2f;
                    continue;
                }
                s.RoundRect(x, y, width, height, 3f, s.Horizontal(x, Color.Lerp(spine, PicturePalette.White, 0.18f), x + width, Color.Lerp(spine, PicturePalette.Outline, 0.25f)));
                s.Rect(x + 2f, y + height - 14f, width - 4f, 3f, PicturePalette.Gold.WithAlpha(0.8f));
                s.Rect(x + 2f, y + 12f, width - 4f, 3f, PicturePalette.Gold.WithAlpha(0.8f));
                x += width + random.Range(0f, 3f);
            }
            // Board and shadow follow the books of their own shelf, and so cover the tops of those
            // on the shelf below.
            s.Rect(10f, y - 16f, 492f, 16f, s.Vertical(y - 16f, Color.FromHex("7A4226"), y, Color.FromHex("A8663A")));
            s.Rect(10f, y - 22f, 492f, 6f, new Color(0f, 0f, 0f, 0.25f));
        }
        s.Rect(-4f, 100f, 20f, 600f, Color.FromHex("8A4A2A"));
        s.Rect(496f, 100f, 20f, 600f, Color.FromHex("8A4A2A"));

        // The floor's top, 236, is the underside of the lowest board, so it covers that board's
        // shadow and leaves the board whole.
        s.Rect(-4f, 100f, 520f, 136f, s.Vertical(100f, Color.FromHex("6B3A22"), 236f, Color.FromHex("8E5230")));
        s.Ellipse(new Vector2(250f, 150f), new Vector2(200f, 34f), Color.FromHex("B8323A"));
        s.Ellipse(new Vector2(250f, 150f), new Vector2(184f, 28f), Color.FromHex("D9574E"));

        s.Line(new Vector2(392f, 118f), new Vector2(440f, 560f), 9f, Color.FromHex("C98A4E"));
        s.Line(new Vector2(452f, 118f), new Vector2(494f, 560f), 9f, Color.FromHex("C98A4E"));
        for (int i = 0; i < 8; i++)
        {
            // Rungs sit at the middles of eight equal steps, from 0.0625 to 0.9375, so none falls
            // on a rail's end. The 48, 42 and 442 in the line below are the rails' own run and
            // rise; moving a rail means changing them.
            float t = (i + 0.5f) / 8f;
            s.Line(new Vector2(392f + 48f * t, 118f + 442f * t), new Vector2(452f + 42f * t, 118f + 442f * t), 6f, Color.FromHex("B57A44"));
        }

        var table = new Vector2(92f, 120f);
        s.Rect(table.X - 8f, table.Y, 16f, 74f, Color.FromHex("5C2E18"));
        s.Ellipse(table + new Vector2(0f, 76f), new Vector2(46f, 9f), Color.FromHex("8A4A2A"));
        // The glow goes down before the stem and shade, so both stay solid in front of it.
        PictureProps.Glow(s, table + new Vector2(0f, 128f), 80f, new Color(1f, 0.92f, 0.6f, 0.55f));
        s.Line(table + new Vector2(0f, 80f), table + new Vector2(0f, 118f), 4f, PicturePalette.GoldDeep);
        s.Polygon([table + new Vector2(-30f, 112f), table + new Vector2(30f, 112f), table + new Vector2(18f, 140f), table + new Vector2(-18f, 140f)], Color.FromHex("2F8A4E"));

        var feet = new Vector2(256f, 132f);
        Figures.Quenby(s, feet, 0.86f, pose: Pose.WandForward, wand: false);
        // The offset is multiplied by the figure's 0.86 so that the book stays at the hands; it
        // lands near (288.7, 193.9).
        OpenBook(s, feet + new Vector2(38f, 72f) * 0.86f, 28f);
        return Color.FromHex("8E3B2A");
    }

    /// <summary>An open book held up, pages fanned, centred on its spine.</summary>
    private static void OpenBook(Sketch s, Vector2 spine, float size)
    {
        // The cover is drawn first and reaches 1.1 sizes to each side against the pages' 1,
        // leaving a red rim. Both pages share the edge at the spine, from -0.12 to 0.62, so no
        // cover shows between them.
        s.Polygon([spine + new Vector2(-size * 1.1f, -size * 0.1f), spine + new Vector2(0f, -size * 0.25f), spine + new Vector2(size * 1.1f, -size * 0.1f), spine + new Vector2(size * 1.1f, size * 0.75f), spine + new Vector2(0f, size * 0.6f), spine + new Vector2(-size * 1.1f, size * 0.75f)], Color.FromHex("B8323A"));
        s.Polygon([spine + new Vector2(-size, 0f), spine + new Vector2(0f, -size * 0.12f), spine + new Vector2(0f, size * 0.62f), spine + new Vector2(-size, size * 0.74f)], PicturePalette.Cream);
        s.Polygon([spine + new Vector2(size, 0f), spine + new Vector2(0f, -size * 0.12f), spine + new Vector2(0f, size * 0.62f), spine + new Vector2(size, size * 0.74f)], PicturePalette.White);
        for (int i = 0; i < 3; i++)
        {
            // Text lines sit at 0.18, 0.34 and 0.5 of the size, so 5, 9.5 and 14 for a size of 28,
            // and drop by 0.06 towards the spine to follow the page's slope.
            float y = size * (0.18f + i * 0.16f);
            s.Line(spine + new Vector2(-size * 0.8f, y + size * 0.06f), spine + new Vector2(-size * 0.15f, y), size * 0.06f, PicturePalette.Ink.WithAlpha(0.5f));
            s.Line(spine + new Vector2(size * 0.15f, y), spine + new Vector2(size * 0.8f, y + size * 0.06f), size * 0.06f, PicturePalette.Ink.WithAlpha(0.5f));
        }
    }
}
