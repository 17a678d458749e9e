// Round-stroked capitals and digits for what the pictures must really spell: page numbers and the three
// book titles. Only the letters those titles need exist; each glyph is a few strokes in a box one unit
// tall, laid out at design size before stroking so that curves stay smooth at any scale.

using System.Numerics;
using Tindlewick.Engine;

namespace Tindlewick.Book;

/// <summary>
/// Lays out a string left to right and strokes it one character at a time. Draw takes its left edge
/// from Measure, then begins a path for each character, has AddGlyph fill it through a Pen, and
/// strokes it. Measure and Draw both step by Advance and Spacing, so they must count widths and
/// gaps alike or the text drifts off centre. A new character needs both an arm in Advance and a
/// case in AddGlyph.
/// </summary>
internal static class StrokeLetters
{
    /// <summary>
    /// A fraction of cap height, like the widths from Advance.
    /// </summary>
    private const float Spacing = 0.2f;

    /// <summary>The width of <paramref name="text"/> at cap height <paramref name="height"/>, spacing included.</summary>
    public static float Measure(string text, float height)
    {
        float width = 0f;
        // Gaps fall only between characters: "12" at height 1 is 0.5 + 0.2 + 0.62 = 1.32. Empty
        // text measures 0. Stroke width and bounce are not counted.
        for (int i = 0; i < text.Length; i++)
            width += (Advance(text[i]) + (i > 0 ? Spacing : 0f)) * height;
        return width;
    }

    /// <summary>
    /// Strokes <paramref name="text"/> centred on <paramref name="center"/>; <paramref name="bounce"/> lifts and
    /// tilts alternate letters a little for a playful title. Characters without a glyph leave a space.
    /// </summary>
    public static void Draw(Sketch sketch, string text, Vector2 center, float height, float strokeWidth, Brush brush, float bounce = 0f)
    {
        float x = center.X - Measure(text, height) * 0.5f;
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            // Even positions go up and odd ones down: with bounce 0.05 and height 100, the first
            // letter sits 5 higher and the second 5 lower.
            float lift = (i % 2 == 0 ? 1f : -1f) * bounce * height;
            var path = sketch.BeginPath();
            var pen = new Pen(path, new Vector2(x, center.Y - height * 0.5f + lift), height);
            AddGlyph(pen, c);
            // A space, or a character without a glyph, adds nothing to the path, so there is
            // nothing to stroke, but x still moves on below.
            if (!path.IsEmpty)
            {
                if (bounce != 0f)
                {
                    // The pivot is the middle of the letter's own lifted box, so the tilt turns it
                    // in place and does not shift it along the line. The angle is a fixed 0.05
                    // radians, about 3 degrees, however large the bounce.
                    var pivot = new Vector2(x + Advance(c) * height * 0.5f, center.Y + lift);
                    path.Transform(Matrix3x2.CreateRotation((i % 2 == 0 ? -0.05f : 0.05f), pivot));
                }
                sketch.StrokePath(strokeWidth, brush);
            }
            // The gap added after the last character has no effect, as x is not read again.
            x += (Advance(c) + Spacing) * height;
        }
    }

    /// <summary>
    /// Width of a character's box as a fraction of cap height. The arm for '1' must stay above the
    /// digit range, which also covers it. A character not listed, lower case included, has width 0
    /// but still gets its gap.
    /// </summary>
    private static float Advance(char c) => c switch
    {
        '1' => 0.5f,
        >= '0' and <= '9' => 0.62f,
        'A' => 0.8f,
        'C' => 0.75f,
        'D' => 0.75f,
        'E' => 0.62f,
        'I' => 0.3f,
        'K' => 0.7f,
        'L' => 0.58f,
        'N' => 0.76f,
        'O' => 0.84f,
        'R' => 0.7f,
        'S' => 0.64f,
        'T' => 0.72f,
        'V' => 0.78f,
        'W' => 1.05f,
        'Y' => 0.74f,
        ' ' => 0.4f,
        _ => 0f,
    };

    /// <summary>
    /// Coordinates have y upward, 0 at the foot and 1 at cap height, and x should stay within the
    /// character's Advance. Each Move starts a separate stroke; without it the next line would join
    /// on to the last one.
    /// </summary>
    private static void AddGlyph(Pen p, char c)
    {
        switch (c)
        {
            case '0': p.Ellipse(0.31f, 0.5f, 0.26f, 0.48f); break;
            case '1': p.Move(0.1f, 0.76f).Line(0.34f, 0.98f).Line(0.34f, 0.02f); break;
            case '2': p.Move(0.06f, 0.72f).Arc(0.31f, 0.7f, 0.26f, 0.27f, 165f, -35f).Line(0.05f, 0.02f).Line(0.6f, 0.02f); break;
            case '3':
                p.Move(0.06f, 0.86f).Arc(0.3f, 0.75f, 0.23f, 0.23f, 150f, -90f);
                // The upper bowl ends at (0.3, 0.52) and this one starts at (0.3, 0.54), so the
                // arc's joining line closes the small gap.
                p.Arc(0.3f, 0.28f, 0.27f, 0.26f, 90f, -155f);
                break;
            case '4': p.Move(0.46f, 0.02f).Line(0.46f, 0.98f).Line(0.04f, 0.32f).Line(0.62f, 0.32f); break;
            case '5': p.Move(0.56f, 0.98f).Line(0.13f, 0.98f).Line(0.09f, 0.57f).Arc(0.31f, 0.32f, 0.28f, 0.3f, 125f, -145f); break;
            case '6':
                p.Move(0.52f, 0.96f).Quad(0.06f, 0.82f, 0.05f, 0.32f);
                p.Ellipse(0.32f, 0.3f, 0.27f, 0.28f);
                break;
            case '7': p.Move(0.04f, 0.98f).Line(0.6f, 0.98f).Line(0.22f, 0.02f); break;
            case '8':
                p.Ellipse(0.31f, 0.76f, 0.2f, 0.21f);
                p.Ellipse(0.31f, 0.28f, 0.26f, 0.27f);
                break;
            case '9':
                p.Ellipse(0.3f, 0.7f, 0.26f, 0.27f);
                p.Move(0.56f, 0.68f).Quad(0.56f, 0.18f, 0.1f, 0.04f);
                break;
            case 'A': p.Move(0.04f, 0f).Line(0.4f, 1f).Line(0.76f, 0f).Move(0.18f, 0.36f).Line(0.62f, 0.36f); break;
            case 'C': p.Move(0.7f, 0.84f).Arc(0.42f, 0.5f, 0.37f, 0.49f, 45f, 315f); break;
            case 'D': p.Move(0.08f, 0f).Line(0.08f, 1f).Line(0.3f, 1f).Arc(0.3f, 0.5f, 0.4f, 0.5f, 90f, -90f).Line(0.08f, 0f); break;
            case 'E': p.Move(0.58f, 1f).Line(0.08f, 1f).Line(0.08f, 0f).Line(0.58f, 0f).Move(0.08f, 0.52f).Line(0.46f, 0.52f); break;
            case 'I': p.Move(0.15f, 0f).Line(0.15f, 1f); break;
            case 'K': p.Move(0.08f, 0f).Line(0.08f, 1f).Move(0.64f, 1f).Line(0.1f, 0.4f).Move(0.27f, 0.58f).Line(0.66f, 0f); break;
            case 'L': p.Move(0.08f, 1f).Line(0.08f, 0f).Line(0.56f, 0f); break;
            case 'N': p.Move(0.08f, 0f).Line(0.08f, 1f).Line(0.68f, 0f).Line(0.68f, 1f); break;
            case 'O': p.Ellipse(0.42f, 0.5f, 0.38f, 0.49f); break;
            case 'R':
                p.Move(0.08f, 0f).Line(0.08f, 1f).Line(0.36f, 1f).Arc(0.36f, 0.74f, 0.28f, 0.26f, 90f, -90f).Line(0.08f, 0.48f);
                p.Move(0.34f, 0.48f).Line(0.66f, 0f);
                break;
            // The first arc runs counter-clockwise over the top to (0.32, 0.51), exactly where the
            // second starts clockwise, so the spine is unbroken.
            case 'S': p.Move(0.58f, 0.84f).Arc(0.32f, 0.75f, 0.26f, 0.24f, 20f, 270f).Arc(0.32f, 0.26f, 0.28f, 0.25f, 90f, -160f); break;
            case 'T': p.Move(0.02f, 1f).Line(0.7f, 1f).Move(0.36f, 1f).Line(0.36f, 0f); break;
            case 'V': p.Move(0.03f, 1f).Line(0.39f, 0f).Line(0.75f, 1f); break;
            case 'W': p.Move(0.02f, 1f).Line(0.26f, 0f).Line(0.52f, 0.7f).Line(0.78f, 0f).Line(1.02f, 1f); break;
            case 'Y': p.Move(0.03f, 1f).Line(0.37f, 0.5f).Line(0.71f, 1f).Move(0.37f, 0.5f).Line(0.37f, 0f); break;
        }
    }

    // Writes a glyph's unit-box strokes into the path at design size.
    private readonly struct Pen(ShapePath path, Vector2 origin, float size)
    {
        public Pen Move(float x, float y)
        {
            path.MoveTo(At(x, y));
            return this;
        }

        public Pen Line(float x, float y)
        {
            path.LineTo(At(x, y));
            return this;
        }

        public Pen Quad(float cx, float cy, float x, float y)
        {
            path.QuadraticTo(At(cx, cy), At(x, y));
            return this;
        }

        /// <summary>An elliptical arc between two angles in degrees, counter-clockwise when the end is larger; joined to the pen by a line.</summary>
        public Pen Arc(float cx, float cy, float rx, float ry, float fromDegrees, float toDegrees)
        {
            // Steps of at most 8 degrees, and at least 4 of them: a sweep of 250 degrees gives
            // 31.25, rounded up to 32.
            int steps = Math.Max(4, (int)MathF.Ceiling(MathF.Abs(toDegrees - fromDegrees) / 8f));
            for (int i = 0; i <= steps; i++)
            {
                float angle = (fromDegrees + (toDegrees - fromDegrees) * i / steps) * MathF.PI / 180f;
                path.LineTo(At(cx + rx * MathF.Cos(angle), cy + ry * MathF.Sin(angle)));
            }
            return this;
        }

        public Pen Ellipse(float cx, float cy, float rx, float ry)
        {
            // The centre is placed by At, but the radii are lengths, so they are scaled without
            // adding the origin.
            path.AddEllipse(At(cx, cy), new Vector2(rx, ry) * size);
            return this;
        }

        /// <summary>
        /// The origin is the box's lower left corner: with origin (10, 20) and size 40, the point
        /// (0.15, 1) lands at (16, 60).
        /// </summary>
        private Vector2 At(float x, float y) => origin + new Vector2(x, y) * size;
    }
}
