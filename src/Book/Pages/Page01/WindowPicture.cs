// The printed picture of page 1, Quenby's lit window at night. It paints the whole canvas
// and returns the accent colour of its page frame.

using System.Numerics;
using Tindlewick.Engine;

namespace Tindlewick.Book;

/// <summary>
/// Layers the scene from back to front, so the order of the calls decides what hides what: sky,
/// window interior, wall pieces, frame and shutters, sill and finally bushes. Larger y values lie
/// higher on the canvas. The interior is drawn oversized and the wall then trims it to an arch,
/// while most later positions derive from the `glass` rectangle. One seeded random sequence feeds
/// both the stars and the fireflies.
/// </summary>
internal static class WindowPicture
{
    public static Color Paint(Sketch s)
    {
        Color skyLow = Color.FromHex("2E4590"), skyHigh = Color.FromHex("0D1438");
        var sky = s.Vertical(300f, skyLow, s.Height, skyHigh);
        s.Backdrop(300f, skyLow, s.Height, skyHigh);
        var random = new PictureRandom(101);
        for (int i = 0; i < 46; i++)
        {
            var p = new Vector2(random.Range(24f, 488f), random.Range(470f, 655f));
            // Keeps stars 18 units clear of the moon's 44-unit disc; a rejected point is dropped,
            // not redrawn, so fewer than 46 may appear.
            if (Vector2.Distance(p, new Vector2(400f, 590f)) < 62f)
                continue;
            if (random.Chance(0.22f))
                PictureProps.Star(s, p, random.Range(5f, 9f), Color.FromHex("FFF3B8"), rotation: random.Range(-0.4f, 0.4f));
            else
                s.Circle(p, random.Range(1.2f, 2.6f), new Color(1f, 0.97f, 0.85f, random.Range(0.5f, 1f)));
        }
        s.Circle(new Vector2(400f, 590f), 44f, Color.FromHex("FFF0B0"));
        // Bites the crescent out of the disc. The fill is the backdrop's own gradient, so the bite
        // vanishes into the sky; change one gradient and the other must follow.
        s.Circle(new Vector2(422f, 604f), 40f, sky);
        PictureProps.Glow(s, new Vector2(392f, 584f), 96f, new Color(1f, 0.95f, 0.7f, 0.2f));
        PictureProps.Sparkle(s, new Vector2(92f, 610f), 16f, Color.FromHex("FFF6CF"));

        var glass = new Rect(156f, 224f, 200f, 136f);
        float archRadius = glass.Width * 0.5f;
        var archCenter = new Vector2(glass.Center.X, glass.YMax);
        // Fills a plain rectangle from y 224 to 460, past the arch's curve; the wall corners
        // painted later hide the excess.
        s.Rect(glass.X, glass.Y, glass.Width, glass.Height + archRadius, s.Radial(new Vector2(256f, 330f), 210f, Color.FromHex("FFEFA0"), Color.FromHex("F2A33A")));
        PictureProps.Glow(s, new Vector2(206f, 424f), 46f, new Color(1f, 1f, 0.85f, 0.9f));
        s.Line(new Vector2(206f, 470f), new Vector2(206f, 434f), 3f, Color.FromHex("8A5A3C"));
        s.Ellipse(new Vector2(206f, 430f), new Vector2(20f, 10f), Color.FromHex("E0563F"));
        for (int side = -1; side <= 1; side += 2)
        {
            float edge = side < 0 ? glass.XMin : glass.XMax;
            // `side` mirrors one outline inward from either edge: the left curtain runs from x 156
            // to 208 at the top, the right from 356 to 304.
            Span<Vector2> curtain = [new(edge, 470f), new(edge, 224f), new(edge - side * 26f, 224f), new(edge - side * 18f, 300f), new(edge - side * 52f, 470f)];
            s.Polygon(curtain, Color.FromHex("D9496A"));
            s.Line(new Vector2(edge - side * 10f, 460f), new Vector2(edge - side * 8f, 236f), 3f, Color.FromHex("B8345A"));
        }
        // Must come before the wall, which covers whatever part of the figure falls below the
        // opening at y 224.
        Figures.Quenby(s, new Vector2(236f, 188f), 1f);

        // The wall around the window, in pieces that overlap by a unit so that no seam shows between them.
        var wallBrush = s.Vertical(100f, Color.FromHex("27255A"), 490f, Color.FromHex("46418A"));
        float archTop = archCenter.Y + archRadius;
        s.Rect(-4f, -4f, glass.XMin + 5f, 494f, wallBrush);
        s.Rect(glass.XMax - 1f, -4f, s.Width - glass.XMax + 5f, 494f, wallBrush);
        s.Rect(glass.XMin - 1f, -4f, glass.Width + 2f, glass.YMin + 4f, wallBrush);
        s.Rect(glass.XMin - 1f, archTop - 1f, glass.Width + 2f, 491f - archTop, wallBrush);
        // Fills the left corner between the straight wall and the arch, from (155, 460) down to
        // (155, 360), then along the quarter circle to (256, 460). The next path mirrors it.
        s.BeginPath().MoveTo(new Vector2(glass.XMin - 1f, archTop)).LineTo(new Vector2(glass.XMin - 1f, glass.YMax)).ArcTo(archCenter, archRadius, MathF.PI, MathF.PI / 2f).Close();
        s.FillPath(wallBrush);
        s.BeginPath().MoveTo(new Vector2(glass.XMax + 1f, archTop)).ArcTo(archCenter, archRadius, MathF.PI / 2f, 0f).LineTo(new Vector2(glass.XMax + 1f, glass.YMax)).Close();
        s.FillPath(wallBrush);
        for (int row = 0; row < 17; row++)
        {
            float y = 112f + row * 22f;
            for (int col = -1; col < 11; col++)
            {
                float x = col * 50f + (row % 2) * 25f;
                // Leaves out bricks that touch the window's column, with no upper limit, so the
                // wall above the arch stays plain too. In row 4 (y 200) the brick at x 100 ends at
                // 146 and is drawn; the one at 150 is skipped.
                if (x + 46f > glass.XMin - 4f && x < glass.XMax + 4f && y + 18f > glass.YMin - 8f)
                    continue;
                s.RoundRect(x, y, 46f, 18f, 5f, new Color(1f, 1f, 1f, 0.06f));
            }
        }
        PictureProps.Glow(s, new Vector2(256f, 320f), 230f, new Color(1f, 0.8f, 0.35f, 0.22f));
        // The path stays open at the bottom, where the sill covers the gap. Its 14-unit stroke
        // reaches 7 units to each side of the edge and hides the wall's inner rim.
        var frame = s.BeginPath();
        frame.MoveTo(new Vector2(glass.XMin, glass.YMin)).LineTo(new Vector2(glass.XMin, glass.YMax))
            .ArcTo(archCenter, archRadius, MathF.PI, 0f).LineTo(new Vector2(glass.XMax, glass.YMin));
        s.StrokePath(14f, Color.FromHex("8A5A3C"));
        for (int side = -1; side <= 1; side += 2)
        {
            float x = side < 0 ? glass.XMin - 70f : glass.XMax + 10f;
            s.RoundRect(x, 230f, 60f, 150f, 6f, Color.FromHex("3F7FC4"));
            for (int slat = 0; slat < 7; slat++)
                s.Rect(x + 8f, 244f + slat * 19f, 44f, 7f, Color.FromHex("2E62A0"));
        }
        s.Rect(-4f, 478f, 520f, 16f, Color.FromHex("1E1A40"));
        // Circles 40 apart with radius 21 overlap by 2 units, giving an unbroken scalloped edge.
        for (int i = 0; i < 14; i++)
            s.Circle(new Vector2(i * 40f, 478f), 21f, Color.FromHex("2A2456"));

        s.RoundRect(136f, 202f, 240f, 24f, 6f, s.Vertical(202f, Color.FromHex("7A4B2E"), 226f, Color.FromHex("B07A4E")));
        Creatures.Cat(s, new Vector2(196f, 224f), 0.9f, Color.FromHex("1E1A2E"), Color.FromHex("FFD84A"));
        s.Polygon([new(318f, 226f), new(352f, 226f), new(358f, 262f), new(312f, 262f)], Color.FromHex("C8643A"));
        s.Rect(309f, 256f, 52f, 10f, Color.FromHex("A84F2C"));
        PictureProps.Flower(s, new Vector2(324f, 290f), 14f, Color.FromHex("F05A6E"), PicturePalette.Gold, 0.3f);
        PictureProps.Flower(s, new Vector2(348f, 282f), 11f, Color.FromHex("FF9AB8"), PicturePalette.Gold);
        s.Line(new Vector2(330f, 264f), new Vector2(326f, 280f), 3f, Color.FromHex("3E8A4A"));

        var bushes = Color.FromHex("1B3A4C");
        // Height and width vary on different periods, 3 and 2, so the outline repeats only after
        // six bushes. The tallest, at i = 5, reaches 158 + 62 = 220, just under the sill's top at
        // 226.
        for (int i = 0; i < 9; i++)
            s.Circle(new Vector2(i * 64f - 10f, 130f + (i % 3) * 14f), 50f + (i % 2) * 12f, bushes);
        for (int i = 0; i < 9; i++)
        {
            // Continues the stars' random sequence, so a change to the star loop also moves the
            // fireflies.
            var fly = new Vector2(random.Range(30f, 480f), random.Range(140f, 200f));
            PictureProps.Glow(s, fly, 9f, new Color(1f, 0.95f, 0.4f, 0.8f));
        }
        return Color.FromHex("2F3F8F");
    }
}
