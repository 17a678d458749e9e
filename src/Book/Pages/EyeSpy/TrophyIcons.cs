// The pictures of the trophies, painted once per run: the eight hint icons of the Eye Spy pages (the five
// kinds of trophy, then the special star in bronze, silver and gold), the three tier backgrounds, and the
// trophy pictures of the achievements menu, which show the icon on its tier's medal.

using System.Numerics;
using Tindlewick.App;
using Tindlewick.Engine;

namespace Tindlewick.Book;

internal static class TrophyIcons
{
    private const int Size = 256;

    /// <summary>The tiers' metal colours, bronze to gold.</summary>
    public static readonly Color[] TierColors = [Color.FromHex("D98A4E"), Color.FromHex("CFD8E3"), Color.FromHex("F5C542")];

    private static readonly Color[] TierDeep = [Color.FromHex("9A5528"), Color.FromHex("8E9AAB"), Color.FromHex("C98F2B")];

    private static readonly Lazy<Sprite[]> LazyIcons = new(() => Enumerable.Range(0, 8).Select(PaintIcon).ToArray());
    private static readonly Lazy<Sprite[]> LazyBackgrounds = new(() => Enumerable.Range(0, 3).Select(PaintBackground).ToArray());

    /// <summary>The hint icons in the Eye Spy order: skateboard, hat, fish, dog, brush, special bronze, silver, gold.</summary>
    public static Sprite[] Icons => LazyIcons.Value;

    /// <summary>The tier backgrounds, bronze, silver, gold: a medal with a rim.</summary>
    public static Sprite[] Backgrounds => LazyBackgrounds.Value;

    /// <summary>The picture of trophy <paramref name="index"/> (type x 3 + tier) in the achievements menu: its icon on its tier's medal.</summary>
    public static Sprite Picture(int index) => LazyPictures.Value[index];

    private static readonly Lazy<Sprite[]> LazyPictures = new(() => Enumerable.Range(0, AchievementSaveDataClass.TrophyCount).Select(PaintPicture).ToArray());

    /// <summary>The hint icon of a trophy.</summary>
    public static Sprite IconOf(HiddenItemPageScript.Type type, HiddenItemPageScript.Tier tier) => Icons[HiddenItemPageScript.IconIndex(type, tier)];

    private static Sprite PaintBackground(int tier)
    {
        var texture = new Texture(Size, Size, "trophy-tier-" + tier);
        var s = new Sketch(texture);
        PaintMedal(s, tier);
        s.FinishPlain();
        return Sprite.Create(texture, name: texture.Name);
    }

    private static Sprite PaintPicture(int index)
    {
        var type = (HiddenItemPageScript.Type)(index / 3);
        var tier = (HiddenItemPageScript.Tier)(index % 3);
        var texture = new Texture(Size, Size, "trophy-" + index);
        var s = new Sketch(texture);
        PaintMedal(s, (int)tier);
        using (s.Place(new Vector2(256f, 256f), 0.66f)) PaintEmblem(s, HiddenItemPageScript.IconIndex(type, tier), new Vector2(0f, -6f));
        s.FinishPlain();
        return Sprite.Create(texture, name: texture.Name);
    }

    private static Sprite PaintIcon(int icon)
    {
        var texture = new Texture(Size, Size, "trophy-icon-" + icon);
        var s = new Sketch(texture);
        PaintEmblem(s, icon, new Vector2(256f, 250f));
        s.FinishPlain();
        return Sprite.Create(texture, name: texture.Name);
    }

    private static void PaintMedal(Sketch s, int tier)
    {
        var middle = new Vector2(256f, 256f);
        s.Circle(middle + new Vector2(0f, -10f), 236f, new Color(0.1f, 0.06f, 0.1f, 0.25f));
        s.Circle(middle, 236f, s.Vertical(20f, TierDeep[tier], 492f, TierColors[tier]));
        s.Circle(middle, 196f, s.Vertical(60f, TierColors[tier], 452f, Palette.Shade(TierColors[tier], 0.45f)));
        s.Ellipse(middle + new Vector2(-70f, 110f), new Vector2(70f, 32f), new Color(1f, 1f, 1f, 0.45f), 0.6f);
    }

    private static void PaintEmblem(Sketch s, int icon, Vector2 middle)
    {
        switch (icon)
        {
            case 0:
                using (s.Place(middle, 4.2f)) PictureProps.Skateboard(s, Vector2.Zero, 0.35f);
                break;
            case 1:
                PictureProps.WizardHat(s, middle + new Vector2(-10f, -110f), 260f, 280f, PicturePalette.SpecialHat, PicturePalette.SpecialHatLight, PicturePalette.Gold, stars: true, lean: 0.2f);
                break;
            case 2:
                Creatures.Fish(s, middle, 330f, Color.FromHex("FF8A33"), Color.FromHex("FFB35C"));
                break;
            case 3:
                Bone(s, middle);
                break;
            case 4:
                PictureProps.PaintBrush(s, middle + new Vector2(-140f, -140f), middle + new Vector2(130f, 130f), Color.FromHex("3E8EDE"));
                break;
            default:
                int tier = icon - 5;
                PictureProps.Star(s, middle + new Vector2(0f, -8f), 190f, new Color(0.1f, 0.06f, 0.1f, 0.25f));
                PictureProps.Star(s, middle, 190f, s.Vertical(80f, TierDeep[tier], 440f, Palette.Shade(TierColors[tier], 0.3f)));
                PictureProps.Star(s, middle + new Vector2(0f, 6f), 120f, Palette.Shade(TierColors[tier], 0.55f));
                break;
        }
    }

    // A dog's bone: the Dog trophy.
    private static void Bone(Sketch s, Vector2 middle)
    {
        var along = Vector2.Normalize(new Vector2(1f, 0.45f));
        var across = new Vector2(-along.Y, along.X);
        var bone = Color.FromHex("FFF3DC");
        var shade = Color.FromHex("E5CFA6");
        for (int end = -1; end <= 1; end += 2)
        {
            var knob = middle + along * (end * 150f);
            s.Circle(knob + across * 46f + new Vector2(0f, -8f), 58f, shade);
            s.Circle(knob - across * 46f + new Vector2(0f, -8f), 58f, shade);
            s.Circle(knob + across * 46f, 56f, bone);
            s.Circle(knob - across * 46f, 56f, bone);
        }
        s.Line(middle - along * 150f, middle + along * 150f, 86f, bone);
        s.Line(middle - along * 110f + across * 22f, middle + along * 90f + across * 22f, 14f, Color.White);
    }
}
