// The book's fixed colours: each character keeps its look on every page, and props share a few warm
// materials (wood, stone, leaves, gold). Picture-book colours: saturated but soft, never pure primaries.

using Tindlewick.Engine;

namespace Tindlewick.Book;

/// <summary>Named colours of the characters and props, grouped by who wears them.</summary>
public static class Palette
{
    /// <summary>
    /// Shared by the three children: each head's base ball, the hands that Arm puts on the sleeves
    /// and Tobbin's ears take this value, so a change here recolours them together and keeps hands
    /// matching faces.
    /// </summary>
    public static readonly Color Skin = Color.FromHex("F7CBA6");
    /// <summary>
    /// Colours the small nose patch on all three children's heads. It is its own literal, not a
    /// Shade of Skin, so retune it whenever Skin changes or the nose may stop standing out.
    /// </summary>
    public static readonly Color SkinShade = Color.FromHex("E9AE8A");
    public static readonly Color Blush = Color.FromHex("F49AA2");
    public static readonly Color Eye = Color.FromHex("2B1E1C");
    public static readonly Color Glint = Color.FromHex("FFFFFF");
    public static readonly Color Mouth = Color.FromHex("B8434F");
    /// <summary>
    /// Wand uses this for the ball at the grip's end, whatever wood colour it is given. Quenby's
    /// HatBand and RobeTrim repeat the same hex as separate literals, so changing one leaves the
    /// others as they are.
    /// </summary>
    public static readonly Color Gold = Color.FromHex("F5C542");

    /// <summary>
    /// QuenbyHead reads these fields directly, while Robe and WizardHat take colours as arguments.
    /// Their mesh keys hold only the kind, so one kind must keep to one set of colours: the first
    /// build fixes them for the process.
    /// </summary>
    public static class Quenby
    {
        /// <summary>
        /// Also colours the two small balls at the sides of the hair in QuenbyHead, so those ties
        /// follow a change to the hat.
        /// </summary>
        public static readonly Color Hat = Color.FromHex("6E3FA8");
        public static readonly Color HatBand = Color.FromHex("F5C542");
        public static readonly Color Stars = Color.FromHex("FFD84D");
        public static readonly Color Robe = Color.FromHex("1FA89C");
        public static readonly Color RobeTrim = Color.FromHex("F5C542");
        /// <summary>
        /// One value covers the hair cap, the back, the three fringe patches and the two side
        /// bunches, which makes the overlapping shapes read as a single mass.
        /// </summary>
        public static readonly Color Hair = Color.FromHex("F28A2A");
        public static readonly Color Boots = Color.FromHex("5B3A86");
        public static readonly Color Wand = Color.FromHex("8A5632");
        public static readonly Color WandTip = Color.FromHex("FFF1A0");
    }

    public static class Dashel
    {
        public static readonly Color Hat = Color.FromHex("D63B2F");
        public static readonly Color HatBand = Color.FromHex("3A2F3A");
        public static readonly Color Robe = Color.FromHex("8E939E");
        public static readonly Color RobeTrim = Color.FromHex("D63B2F");
        /// <summary>
        /// DashelHead uses this for the brows as well as the hair and the five fringe cones. The
        /// brows lie straight on Skin, so it has to stay clearly darker than that to show.
        /// </summary>
        public static readonly Color Hair = Color.FromHex("3B2A24");
        public static readonly Color Boots = Color.FromHex("3E3A44");
        public static readonly Color Wand = Color.FromHex("2E2A30");
        public static readonly Color WandTip = Color.FromHex("FFB08A");
    }

    public static class Tobbin
    {
        public static readonly Color Cap = Color.FromHex("3FA850");
        /// <summary>
        /// Beyond the peak, TobbinCap gives this to the button on top and the ring round the lower
        /// edge, so it acts as the cap's trim colour.
        /// </summary>
        public static readonly Color CapPeak = Color.FromHex("2F8A40");
        public static readonly Color Jumper = Color.FromHex("F4C531");
        /// <summary>
        /// Used for two rings on the jumper, one at the hem (height 0.128) and one at the collar
        /// (0.292).
        /// </summary>
        public static readonly Color JumperStripe = Color.FromHex("E9A023");
        public static readonly Color Trousers = Color.FromHex("8B5A3A");
        /// <summary>
        /// The freckles derive from this: TobbinHead calls Shade with -0.1, a tenth of the way to
        /// black, so lighter hair also gives lighter freckles.
        /// </summary>
        public static readonly Color Hair = Color.FromHex("B37A3E");
        public static readonly Color Shoes = Color.FromHex("5A4034");
        public static readonly Color Boomerang = Color.FromHex("D08A45");
        /// <summary>
        /// Marks the boomerang's two tips, at 0.86 of its 0.11 reach: x is 0.0946 to either side.
        /// </summary>
        public static readonly Color BoomerangStripe = Color.FromHex("D64B3A");
    }

    public static class Horse
    {
        public static readonly Color Coat = Color.FromHex("F6F3EC");
        public static readonly Color Mane = Color.FromHex("4A88DC");
        public static readonly Color Muzzle = Color.FromHex("F3D9D3");
        public static readonly Color Hooves = Color.FromHex("8C8A9A");
        public static readonly Color Nostril = Color.FromHex("B08A88");
    }

    public static class Cat
    {
        public static readonly Color Fur = Color.FromHex("F09A4C");
        public static readonly Color Stripes = Color.FromHex("D9783A");
        public static readonly Color Belly = Color.FromHex("FCE6C6");
        public static readonly Color Nose = Color.FromHex("F28A9A");
        public static readonly Color InnerEar = Color.FromHex("F7B5B8");
    }

    public static class Dog
    {
        public static readonly Color Fur = Color.FromHex("C08A5C");
        public static readonly Color Ears = Color.FromHex("6E4A34");
        public static readonly Color Muzzle = Color.FromHex("F4E0C4");
        public static readonly Color Nose = Color.FromHex("2B2228");
        public static readonly Color Collar = Color.FromHex("D9413A");
        public static readonly Color Tongue = Color.FromHex("F27E8E");
    }

    public static class Fish
    {
        public static readonly Color Scales = Color.FromHex("FF8A33");
        public static readonly Color Belly = Color.FromHex("FFD08A");
        public static readonly Color Fins = Color.FromHex("FFB35C");
        public static readonly Color Lips = Color.FromHex("F2707A");
    }

    /// <summary>
    /// Within Palette the bare name Props means this class; code elsewhere in the namespace has to
    /// write Palette.Props.
    /// </summary>
    public static class Props
    {
        public static readonly Color Wood = Color.FromHex("B07A4C");
        public static readonly Color DarkWood = Color.FromHex("7E5234");
        public static readonly Color LightWood = Color.FromHex("D9A874");
        public static readonly Color Stone = Color.FromHex("A7A3AE");
        public static readonly Color DarkStone = Color.FromHex("7F7B88");
        /// <summary>
        /// Book4 has the same hex as its own literal, so recolouring foliage leaves that book
        /// unchanged.
        /// </summary>
        public static readonly Color Leaves = Color.FromHex("5DB55A");
        public static readonly Color DarkLeaves = Color.FromHex("3E9148");
        public static readonly Color Bark = Color.FromHex("8A5B3C");
        public static readonly Color Roof = Color.FromHex("D65A4A");
        public static readonly Color Wall = Color.FromHex("FBEAD0");
        public static readonly Color Window = Color.FromHex("FFD96B");
        public static readonly Color Door = Color.FromHex("8C5A3C");
        public static readonly Color Silver = Color.FromHex("DCE6EE");
        public static readonly Color Mirror = Color.FromHex("BFE3EC");
        public static readonly Color Iron = Color.FromHex("4A4752");
        public static readonly Color Water = Color.FromHex("5EB8E0");
        public static readonly Color Cloud = Color.FromHex("FFFFFF");
        public static readonly Color Moon = Color.FromHex("FFF0B0");
        public static readonly Color Star = Color.FromHex("FFE27A");
        public static readonly Color Cork = Color.FromHex("C99A62");
        public static readonly Color Canvas = Color.FromHex("FFFBF2");
        public static readonly Color LilyPad = Color.FromHex("5FB84E");
        public static readonly Color Lamp = Color.FromHex("FFE38A");
        public static readonly Color Potion = Color.FromHex("B05CF0");
        public static readonly Color Board = Color.FromHex("3FA8E0");
        public static readonly Color Wheel = Color.FromHex("F4F0E6");
        /// <summary>
        /// Equal to Roof in value but not linked to it; the five book colours can be retuned
        /// without touching other props.
        /// </summary>
        public static readonly Color Book1 = Color.FromHex("D65A4A");
        public static readonly Color Book2 = Color.FromHex("3F8FD6");
        public static readonly Color Book3 = Color.FromHex("F2C14E");
        public static readonly Color Book4 = Color.FromHex("5DB55A");
        public static readonly Color Book5 = Color.FromHex("9A6AD0");
    }

    /// <summary>A lighter (positive) or darker (negative) version of a colour, alpha kept.</summary>
    public static Color Shade(Color color, float amount) => amount >= 0f
        ? Color.Lerp(color, Color.White.WithAlpha(color.A), amount)
        : Color.Lerp(color, Color.Black.WithAlpha(color.A), -amount);
}
