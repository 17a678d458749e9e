// The printed picture of page 3, Eye Spy in the room of hats. It paints the whole canvas
// and returns the accent colour of its page frame.

using System.Numerics;
using Tindlewick.Engine;

namespace Tindlewick.Book;

/// <summary>
/// Paints from back to front, because later shapes cover earlier ones: wall, stripes and dots, then
/// shelves with their hats, then the table and the figures. Paint fixes the layout and passes a
/// standing point to Hat, which draws upward from it, as y grows towards the top. One PictureRandom
/// runs through both methods, so the order of its draws settles where hats stand and which colours
/// they get.
/// </summary>
internal static class HatRoomPicture
{
    public static Color Paint(Sketch s)
    {
        s.Backdrop(112f, Color.FromHex("7FCFAE"), s.Height, Color.FromHex("B8EBD2"));
        for (int x = 0; x < 520; x += 44)
            s.Rect(x, 100f, 20f, 580f, new Color(1f, 1f, 1f, 0.22f));
        // Stripes are 20 wide and 44 apart, so the first gap runs from 20 to 44 and its middle is
        // 32, where the dots start. Odd columns shift by 20, half the row spacing.
        for (int row = 0; row < 14; row++)
            for (int col = 0; col < 12; col++)
                s.Circle(new Vector2(col * 44f + 32f, 130f + row * 40f + (col % 2) * 20f), 3f, new Color(1f, 1f, 1f, 0.5f));

        // Each place takes two draws in turn, its sideways shift here and its colour in Hat; an
        // added or dropped draw changes the hats after it.
        var random = new PictureRandom(303);
        // Five kinds per shelf, bottom shelf first. Index 13 is the hat in front of the hidden
        // one; it is kind 0, whose crown is 52 wide.
        ReadOnlySpan<int> kinds = [4, 1, 2, 5, 3, 0, 3, 4, 1, 2, 2, 5, 0, 0, 1, 1, 3, 5, 4, 2];
        for (int shelf = 0; shelf < 4; shelf++)
        {
            float y = 236f + shelf * 106f;
            s.Rect(20f, y - 14f, 472f, 14f, s.Vertical(y - 14f, PicturePalette.WoodDark, y, PicturePalette.Wood));
            s.Rect(24f, y - 20f, 464f, 6f, new Color(0f, 0f, 0f, 0.15f));
            for (int k = 0; k < 5; k++)
            {
                float x = 66f + k * 95f + random.Range(-8f, 8f);
                int kind = kinds[shelf * 5 + k];
                // Comes before the place's own Hat call so that hat covers part of this one. The
                // hidden hat is placed at x - 26, exactly the left edge of kind 0's crown, which
                // leaves about half in view.
                if (shelf == 2 && k == 3)
                {
                    // The special hat, half behind its neighbour: the one to find.
                    PictureProps.Glow(s, new Vector2(x - 26f, y + 46f), 56f, new Color(1f, 1f, 0.8f, 0.6f));
                    PictureProps.WizardHat(s, new Vector2(x - 26f, y + 8f), 64f, 70f, PicturePalette.SpecialHat, PicturePalette.SpecialHatLight, PicturePalette.Gold, stars: true, lean: -0.25f);
                    PictureProps.Sparkle(s, new Vector2(x - 56f, y + 84f), 10f, PicturePalette.White);
                }
                Hat(s, new Vector2(x, y), kind, random);
            }
        }
        s.Rect(-4f, 100f, 520f, 100f, s.Vertical(100f, Color.FromHex("9A5C2A"), 200f, Color.FromHex("C98A4E")));
        s.Rect(-4f, 196f, 520f, 6f, Color.FromHex("7A4A2A"));

        var feet = new Vector2(130f, 126f);
        Figures.Quenby(s, feet, 0.7f, pose: Pose.WandForward, wand: false);
        // Uses the figure's own pose and its 0.7 scale; change either in one place only and the
        // glass leaves her hand.
        var hand = feet + Figures.HandOf(Pose.WandForward) * 0.7f;
        Magnifier(s, hand + new Vector2(26f, 22f), 26f);
        Creatures.Cat(s, new Vector2(420f, 130f), 0.7f, Color.FromHex("F29B4A"), Color.FromHex("7FD04A"));
        return Color.FromHex("2F9E78");
    }

    private static void Hat(Sketch s, Vector2 shelf, int kind, PictureRandom random)
    {
        ReadOnlySpan<string> colors = ["D63A34", "3E8EDE", "4CB944", "9B5DE5", "F25C8A", "2B2B33"];
        // Drawn even for kind 4, which has fixed browns, so that each kind uses one draw.
        var color = Color.FromHex(colors[random.Range(0, colors.Length)]);
        switch (kind)
        {
            case 0:
                s.Ellipse(shelf + new Vector2(0f, 4f), new Vector2(40f, 7f), PicturePalette.Outline);
                s.RoundRect(shelf.X - 26f, shelf.Y + 4f, 52f, 62f, 6f, Color.FromHex("2B2B33"));
                s.Rect(shelf.X - 26f, shelf.Y + 14f, 52f, 12f, color);
                break;
            case 1:
                s.Ellipse(shelf + new Vector2(0f, 6f), new Vector2(46f, 10f), Color.FromHex("F2D48A"));
                s.Ellipse(shelf + new Vector2(0f, 18f), new Vector2(24f, 20f), Color.FromHex("E8C070"));
                s.Rect(shelf.X - 24f, shelf.Y + 10f, 48f, 8f, color);
                PictureProps.Flower(s, shelf + new Vector2(18f, 18f), 8f, PicturePalette.White, PicturePalette.Gold);
                break;
            case 2:
                s.BeginPath().ArcTo(shelf + new Vector2(0f, 8f), 30f, MathF.PI, 0f).Close();
                s.FillPath(color);
                for (int i = 0; i < 3; i++)
                    s.Line(shelf + new Vector2(-24f + i * 24f, 12f), shelf + new Vector2(-16f + i * 16f, 34f), 4f, Color.Lerp(color, PicturePalette.White, 0.3f));
                s.Rect(shelf.X - 31f, shelf.Y, 62f, 12f, Color.Lerp(color, PicturePalette.Outline, 0.25f));
                s.Circle(shelf + new Vector2(0f, 44f), 10f, PicturePalette.White);
                break;
            case 3:
                s.Polygon([shelf + new Vector2(-24f, 2f), shelf + new Vector2(24f, 2f), shelf + new Vector2(0f, 70f)], color);
                // Stripes shrink by 7 a side for each 20 up, close to the triangle's slope of 24
                // over 68. At i = 1 they reach 17 from the middle, where the hat's half width is
                // 16.9.
                for (int i = 1; i < 3; i++)
                    s.Line(shelf + new Vector2(-24f + i * 7f, 2f + i * 20f), shelf + new Vector2(24f - i * 7f, 2f + i * 20f), 6f, PicturePalette.White);
                s.Circle(shelf + new Vector2(0f, 72f), 7f, PicturePalette.Gold);
                break;
            case 4:
                s.Ellipse(shelf + new Vector2(0f, 8f), new Vector2(44f, 9f), Color.FromHex("A0643A"), 0.08f);
                s.RoundRect(shelf.X - 22f, shelf.Y + 8f, 44f, 32f, 12f, Color.FromHex("B57A44"));
                s.Rect(shelf.X - 22f, shelf.Y + 12f, 44f, 7f, Color.FromHex("6B3A20"));
                break;
            // Kind 5, a cap with its peak to the right. These numbers are not HatKind values:
            // there 5 is Wizard.
            default:
                s.BeginPath().ArcTo(shelf + new Vector2(0f, 4f), 28f, MathF.PI, 0f).Close();
                s.FillPath(color);
                s.Ellipse(shelf + new Vector2(30f, 6f), new Vector2(24f, 6f), Color.Lerp(color, PicturePalette.Outline, 0.3f));
                s.Circle(shelf + new Vector2(0f, 32f), 4f, Color.Lerp(color, PicturePalette.Outline, 0.3f));
                break;
        }
    }

    private static void Magnifier(Sketch s, Vector2 lens, float radius)
    {
        // Starts 0.7 of the radius out on both axes, about 0.99 along the diagonal, so the ring
        // drawn later hides the joint.
        s.Line(lens + new Vector2(-radius * 0.7f, -radius * 0.7f), lens + new Vector2(-radius * 1.7f, -radius * 1.7f), radius * 0.4f, Color.FromHex("7A4A2A"));
        s.Circle(lens, radius, new Color(0.85f, 0.97f, 1f, 0.55f));
        s.Ring(lens, radius, radius * 0.22f, Color.FromHex("D63A34"));
        s.Ellipse(lens + new Vector2(-radius * 0.3f, radius * 0.35f), new Vector2(radius * 0.25f, radius * 0.12f), new Color(1f, 1f, 1f, 0.8f), 0.7f);
    }
}
