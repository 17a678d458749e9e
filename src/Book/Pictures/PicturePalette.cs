// The colours the printed pictures share: paper and ink, skin tones, and the fixed colours of the
// characters, which every picture (and every 3D page) keeps so that a child knows them at a glance.

using Tindlewick.Engine;

namespace Tindlewick.Book;

/// <summary>
/// Holds the colours as readonly fields set by the static initialiser, which the runtime runs only
/// once even if several of PictureBatch's pool threads get here first, so painters read them
/// without a lock. PictureProps reads some directly, for faces, mirror frames and hat stars, and
/// takes others as arguments from its callers. Changing a value therefore recolours whatever reads
/// it, across pictures.
/// </summary>
internal static class PicturePalette
{
    public static readonly Color Paper = Color.FromHex("F7F0E0");
    public static readonly Color PaperShade = Color.FromHex("E9DDC4");
    public static readonly Color Ink = Color.FromHex("4A3428");
    /// <summary>
    /// WizardHat mixes 35% of this into the hat colour to darken the brim, and Mirror lays it at
    /// 0.55 alpha around the frame. Skateboard spells out the same hex for its wheels, so a change
    /// here does not reach them.
    /// </summary>
    public static readonly Color Outline = Color.FromHex("3B2A2E");
    public static readonly Color Gold = Color.FromHex("F2C14E");
    public static readonly Color GoldDeep = Color.FromHex("C98F2B");
    public static readonly Color Cream = Color.FromHex("FFF6DE");
    public static readonly Color White = Color.FromHex("FFFFFF");
    public static readonly Color Glint = new(1f, 1f, 1f, 0.95f);
    /// <summary>
    /// Partly transparent, so the skin Face paints it over still shows through and one value serves
    /// light and dark skins.
    /// </summary>
    public static readonly Color Cheek = new(0.96f, 0.45f, 0.45f, 0.45f);
    public static readonly Color GroundShadow = new(0.12f, 0.08f, 0.1f, 0.22f);

    public static readonly Color SkinLight = Color.FromHex("FFD9B8");
    public static readonly Color SkinWarm = Color.FromHex("F4C29A");
    public static readonly Color SkinBrown = Color.FromHex("B97A4F");

    // The hat the Eye Spy pages hide: the same on page 3 and in the finale.
    public static readonly Color SpecialHat = Color.FromHex("D6338A");
    public static readonly Color SpecialHatLight = Color.FromHex("F27BB8");

    public static readonly Color QuenbyHat = Color.FromHex("7A3FB0");
    /// <summary>
    /// Lighter than QuenbyHat by a similar step in each channel (7A to 9C, 3F to 5F, B0 to D4),
    /// which keeps the purple.
    /// </summary>
    public static readonly Color QuenbyHatLight = Color.FromHex("9C5FD4");
    public static readonly Color QuenbyRobe = Color.FromHex("1E9C98");
    public static readonly Color QuenbyRobeLight = Color.FromHex("3CC2B8");
    public static readonly Color QuenbyHair = Color.FromHex("F08A24");
    public static readonly Color QuenbyHairDark = Color.FromHex("C9651A");

    public static readonly Color DashelHat = Color.FromHex("D63A34");
    public static readonly Color DashelHatLight = Color.FromHex("EE5D4E");
    public static readonly Color DashelRobe = Color.FromHex("8A8F99");
    public static readonly Color DashelRobeLight = Color.FromHex("A9AEB7");
    public static readonly Color DashelHair = Color.FromHex("5A3B26");

    public static readonly Color TobbinCap = Color.FromHex("3FA34D");
    /// <summary>
    /// Here the second shade is the darker one, so TobbinCap itself is the light end of the pair.
    /// </summary>
    public static readonly Color TobbinCapDark = Color.FromHex("2C7C39");
    public static readonly Color TobbinJumper = Color.FromHex("F7CB3A");
    public static readonly Color TobbinJumperDark = Color.FromHex("DDA920");
    public static readonly Color TobbinTrousers = Color.FromHex("3C5A99");
    public static readonly Color TobbinHair = Color.FromHex("2B1D16");
    public static readonly Color Boomerang = Color.FromHex("E0782F");

    public static readonly Color HorseCoat = Color.FromHex("FBFBF7");
    /// <summary>
    /// Leans blue (E6 against D9 red), while the coat leans slightly warm.
    /// </summary>
    public static readonly Color HorseShade = Color.FromHex("D9DEE6");
    public static readonly Color HorseMane = Color.FromHex("3D7FE0");
    public static readonly Color HorseHoof = Color.FromHex("7D7F8C");

    public static readonly Color Wood = Color.FromHex("B9763E");
    public static readonly Color WoodDark = Color.FromHex("7E4A25");
}
