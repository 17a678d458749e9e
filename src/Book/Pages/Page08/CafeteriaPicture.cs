// The printed picture of page 8, the school cafeteria. It paints the whole canvas
// and returns the accent colour of its page frame.

using System.Numerics;
using Tindlewick.Engine;

namespace Tindlewick.Book;

/// <summary>
/// Paints the cafeteria back to front on one sketch: wall with windows, menu board and lamps, then
/// panelling and floor, the two figures, the table, and last the lunch on it. Depth comes only from
/// the order of the calls, so a moved call changes what stands in front. Y grows upwards, and Rect
/// and RoundRect take their lower left corner. Tray draws in page coordinates, while Cup shifts and
/// scales the sketch to its own foot while it draws.
/// </summary>
internal static class CafeteriaPicture
{
    public static Color Paint(Sketch s)
    {
        s.Backdrop(320f, Color.FromHex("FFE1A8"), s.Height, Color.FromHex("F6B466"));
        // The frames span 30 to 182 and 330 to 482, mirror images about x 256. The bars come after
        // the cloud so that they cross it.
        for (int i = 0; i < 2; i++)
        {
            float x = 38f + i * 300f;
            s.RoundRect(x - 8f, 412f, 152f, 176f, 14f, Color.FromHex("FFF6E6"));
            s.RoundRect(x, 420f, 136f, 160f, 10f, s.Vertical(420f, Color.FromHex("D8F3FF"), 580f, Color.FromHex("7CC6F0")));
            PictureProps.Cloud(s, new Vector2(x + 80f, 540f), 60f, PicturePalette.White);
            s.Line(new Vector2(x + 68f, 420f), new Vector2(x + 68f, 580f), 8f, Color.FromHex("FFF6E6"));
            s.Line(new Vector2(x, 500f), new Vector2(x + 136f, 500f), 8f, Color.FromHex("FFF6E6"));
        }
        s.RoundRect(196f, 420f, 120f, 150f, 10f, Color.FromHex("7A4A2A"));
        s.RoundRect(204f, 428f, 104f, 134f, 6f, Color.FromHex("2F5A48"));
        Cup(s, new Vector2(256f, 520f), 1.1f, Color.FromHex("F4F0E6"));
        // The lines share their left end at 218 and lose 16 each on the right, giving lengths of
        // 76, 60 and 44.
        for (int i = 0; i < 3; i++)
            s.Line(new Vector2(218f, 470f - i * 14f), new Vector2(294f - i * 16f, 470f - i * 14f), 3f, new Color(1f, 1f, 1f, 0.75f));
        for (int i = 0; i < 3; i++)
        {
            float x = 110f + i * 146f;
            // The cord ends at 628, inside the shade that is painted over it from 610 to 634, so
            // no gap shows.
            s.Line(new Vector2(x, s.Height), new Vector2(x, 628f), 3f, Color.FromHex("6B4226"));
            PictureProps.Glow(s, new Vector2(x, 606f), 44f, new Color(1f, 0.95f, 0.7f, 0.7f));
            s.Polygon([new(x - 30f, 610f), new(x + 30f, 610f), new(x + 14f, 634f), new(x - 14f, 634f)], Color.FromHex("E4572E"));
        }

        s.Rect(-4f, 200f, 520f, 190f, s.Vertical(200f, Color.FromHex("B06E34"), 390f, Color.FromHex("D89A5B")));
        for (int x = 0; x < 520; x += 52)
            s.Rect(x, 200f, 3f, 190f, Color.FromHex("9A5C2A"));
        s.Rect(-4f, 384f, 520f, 12f, Color.FromHex("8A5430"));
        // Seventeen columns are needed because sixteen would end at 508, short of the 516 that the
        // wall bands reach. The parity of row plus column makes the chequers.
        for (int row = 0; row < 3; row++)
            for (int col = 0; col < 17; col++)
                s.Rect(col * 32f - 4f, 100f + row * 34f, 32f, 34f, (row + col) % 2 == 0 ? Color.FromHex("D9463B") : Color.FromHex("FFF1DC"));
        // Covers the seam where the top row of tiles, ending at 202, overlaps the panelling that
        // starts at 200.
        s.Rect(-4f, 198f, 520f, 6f, Color.FromHex("7A4A2A"));

        // The figures come before the table, so its top and apron hide what lies behind them and
        // the two seem to stand at the far side.
        Figures.Quenby(s, new Vector2(150f, 248f), 0.78f, pose: Pose.Wave, wand: false);
        Figures.Dashel(s, new Vector2(364f, 248f), 0.78f, mirrored: true, pose: Pose.Wave, wand: false);

        s.DropShadow(24f, 258f, 464f, 22f, 8f, new Vector2(0f, -6f), 8f, new Color(0.2f, 0.1f, 0.05f, 0.35f));
        s.RoundRect(24f, 258f, 464f, 22f, 8f, s.Vertical(258f, Color.FromHex("9A5C2A"), 280f, Color.FromHex("C98A4E")));
        s.Rect(56f, 140f, 16f, 120f, Color.FromHex("7A4A2A"));
        s.Rect(440f, 140f, 16f, 120f, Color.FromHex("7A4A2A"));
        s.Rect(36f, 232f, 440f, 28f, Color.FromHex("8A5430"));

        // The trays start at 274, below the table's upper edge at 280, so they appear to lie on
        // the top and not to balance on its edge.
        Tray(s, new Rect(60f, 274f, 150f, 16f), Color.FromHex("2FA39A"));
        Tray(s, new Rect(300f, 274f, 150f, 16f), Color.FromHex("E4572E"));
        s.Ellipse(new Vector2(92f, 294f), new Vector2(30f, 8f), PicturePalette.White);
        s.Polygon([new(74f, 296f), new(110f, 296f), new(92f, 318f)], Color.FromHex("F2D27A"));
        s.Line(new Vector2(78f, 300f), new Vector2(106f, 300f), 4f, Color.FromHex("6FB552"));
        s.Circle(new Vector2(196f, 304f), 15f, Color.FromHex("E23C3C"));
        s.Line(new Vector2(196f, 317f), new Vector2(200f, 328f), 3f, Color.FromHex("6B4226"));
        s.Ellipse(new Vector2(206f, 326f), new Vector2(7f, 3.5f), Color.FromHex("4FA044"), 0.5f);
        Cup(s, new Vector2(316f, 292f), 0.85f, Color.FromHex("F7CB3A"));
        Cup(s, new Vector2(424f, 292f), 0.85f, Color.FromHex("7FC6F0"));
        s.Circle(new Vector2(240f, 296f), 18f, Color.FromHex("F6E7C8"));
        s.Circle(new Vector2(240f, 296f), 13f, Color.FromHex("E8A33A"));
        return Color.FromHex("E4572E");
    }

    private static void Tray(Sketch s, Rect rect, Color color)
    {
        s.RoundRect(rect.X, rect.Y, rect.Width, rect.Height, 6f, color);
        // The lighter strip stays inside the tray: 4 in from each end and 2 under the top edge.
        s.RoundRect(rect.X + 4f, rect.Y + rect.Height - 6f, rect.Width - 8f, 4f, 2f, Color.Lerp(color, PicturePalette.White, 0.35f));
    }

    /// <summary>A mug standing on <paramref name="foot"/>, with a curl of steam.</summary>
    private static void Cup(Sketch s, Vector2 foot, float scale, Color color)
    {
        // From here the origin is the foot of the mug and lengths are multiplied by scale: the 38
        // high body is about 32 at 0.85. The using declaration ends the placement when the method
        // returns, before the caller draws on in page coordinates.
        using var place = s.Place(foot, scale);
        // The handle is a whole ring drawn first; the body then covers its left part, up to x 18.
        s.Ring(new(20f, 18f), 9f, 5f, color);
        s.RoundRect(-18f, 0f, 36f, 38f, 7f, color);
        s.Rect(-18f, 28f, 36f, 4f, Color.Lerp(color, PicturePalette.Outline, 0.2f));
        s.Curve(new(-6f, 46f), new(-16f, 58f), new(-4f, 70f), 3.5f, new Color(1f, 1f, 1f, 0.8f));
        s.Curve(new(6f, 46f), new(-4f, 58f), new(8f, 70f), 3.5f, new Color(1f, 1f, 1f, 0.8f));
    }
}
