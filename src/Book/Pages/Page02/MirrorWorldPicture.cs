// The printed picture of page 2, the mirror world. It paints the whole canvas
// and returns the accent colour of its page frame.

using System.Numerics;
using Tindlewick.Engine;

namespace Tindlewick.Book;

/// <summary>
/// Paints a sky of glints, then a checked floor in perspective, then three mirrors with figures
/// inside them, and last the large Quenby in front. Later shapes cover earlier ones, so each
/// reflection must go between its mirror and the tint laid over the glass. `SilverMirror` draws one
/// mirror with its shadow, while the local function `Floor` bends flat grid points towards the
/// vanishing height.
/// </summary>
internal static class MirrorWorldPicture
{
    /// <summary>
    /// Holds the same value as `MirrorShapes.Silver` but separately, so a change to the meshes'
    /// silver does not reach this picture.
    /// </summary>
    private static readonly Color Silver = Color.FromHex("DCE6EA");
    private static readonly Color SilverDeep = Color.FromHex("8FA3AD");

    public static Color Paint(Sketch s)
    {
        s.Backdrop(300f, Color.FromHex("8EE0D6"), s.Height, Color.FromHex("137A80"));
        var random = new PictureRandom(202);
        for (int i = 0; i < 26; i++)
        {
            var p = new Vector2(random.Range(20f, 492f), random.Range(310f, 655f));
            if (random.Chance(0.35f))
                PictureProps.Sparkle(s, p, random.Range(6f, 12f), Silver);
            else
                s.Circle(p, random.Range(1.5f, 3f), new Color(1f, 1f, 1f, 0.7f));
        }
        for (int i = 0; i < 5; i++)
        {
            var p = new Vector2(random.Range(30f, 480f), random.Range(330f, 640f));
            float r = random.Range(8f, 14f);
            s.Polygon([p + new Vector2(0f, r * 1.5f), p + new Vector2(r, 0f), p + new Vector2(0f, -r * 1.5f), p + new Vector2(-r, 0f)], new Color(1f, 1f, 1f, 0.45f));
        }

        const float horizon = 300f, near = 100f;
        var vanish = new Vector2(256f, 470f);
        // Fractions of the way from `near` to `horizon`; the steps shrink so that rows look
        // flatter with distance. The first band spans y 100 to 160, the last 290 to 300.
        ReadOnlySpan<float> rows = [0f, 0.3f, 0.52f, 0.68f, 0.8f, 0.89f, 0.95f, 1f];
        for (int r = 0; r + 1 < rows.Length; r++)
        {
            float y0 = near + (horizon - near) * rows[r], y1 = near + (horizon - near) * rows[r + 1];
            for (int c = -6; c < 6; c++)
            {
                var a0 = Floor(c * 70f, y0);
                var a1 = Floor((c + 1) * 70f, y0);
                var b1 = Floor((c + 1) * 70f, y1);
                var b0 = Floor(c * 70f, y1);
                // Comparing with 0 matters because `c` starts at -6: an odd negative sum gives -1
                // in C#, never 1.
                s.Polygon([a0, a1, b1, b0], (r + c) % 2 == 0 ? Color.FromHex("1C8A8C") : Silver);
            }
        }
        s.Rect(-4f, horizon - 2f, 520f, 6f, new Color(1f, 1f, 1f, 0.6f));

        Vector2 Floor(float x, float y)
        {
            // Depth is 0 at `near` and would reach 1 at y 470, where the columns would meet at x
            // 256. Grid x 280 lands at about 350 on y 100 but at about 299 on the horizon.
            float depth = (y - near) / (vanish.Y - near);
            return new Vector2(256f + (x - 256f + 35f) * (1f - depth) * 1.6f, y);
        }

        SilverMirror(s, new Vector2(256f, 460f), new Vector2(96f, 128f));
        SilverMirror(s, new Vector2(84f, 420f), new Vector2(50f, 74f));
        SilverMirror(s, new Vector2(428f, 430f), new Vector2(54f, 78f));
        Figures.Quenby(s, new Vector2(244f, 378f), 0.42f, mirrored: true, pose: Pose.WandUp);
        Figures.Horse(s, new Vector2(418f, 402f), 0.26f, mirrored: true);
        Figures.Dashel(s, new Vector2(88f, 368f), 0.3f, pose: Pose.WandUp);
        for (int i = 0; i < 3; i++)
        {
            // Repeats the centres and radii given to `SilverMirror` above; move a mirror in both
            // places or its tint and streak will slip off the glass.
            var center = i == 0 ? new Vector2(256f, 460f) : i == 1 ? new Vector2(84f, 420f) : new Vector2(428f, 430f);
            var radii = i == 0 ? new Vector2(96f, 128f) : i == 1 ? new Vector2(50f, 74f) : new Vector2(54f, 78f);
            // The translucent tint goes over the figures too, which makes them seem to stand
            // behind the glass.
            s.Ellipse(center, radii, new Color(0.75f, 0.95f, 0.95f, 0.25f));
            s.Ellipse(center + new Vector2(-radii.X * 0.35f, radii.Y * 0.3f), new Vector2(radii.X * 0.1f, radii.Y * 0.5f), new Color(1f, 1f, 1f, 0.4f), -0.45f);
        }

        Figures.Quenby(s, new Vector2(180f, 124f), 0.78f, pose: Pose.WandUp);
        PictureProps.Sparkle(s, new Vector2(300f, 300f), 18f, PicturePalette.White);
        PictureProps.Sparkle(s, new Vector2(330f, 340f), 10f, PicturePalette.White);
        return Color.FromHex("1C8A8C");
    }

    // A mirror in a silver frame, its glass a pale teal: the mirror world's own kind.
    private static void SilverMirror(Sketch s, Vector2 center, Vector2 radii)
    {
        // Goes down first so that the mirror covers the shadow's upper part. Both radii come from
        // `radii.X`, so the shadow keeps its flatness however tall the mirror is.
        s.Ellipse(center - new Vector2(0f, radii.Y * 1.05f), new Vector2(radii.X * 0.7f, radii.X * 0.12f), new Color(0f, 0.2f, 0.2f, 0.25f));
        PictureProps.Mirror(s, center, radii, Color.FromHex("CFF5F0"), Color.FromHex("5CC8C2"), Silver, SilverDeep);
        s.Ring(center, radii.X * 1.065f, 2f, SilverDeep);
    }
}
