// The pictures of the four languages in the language choice: a round badge per language with the
// language's name as its own readers write it, so a reader finds their language whichever one the menus
// speak now. Painted once per run, Latin names in the book's own face, the Chinese one in the Chinese face.

using System.Numerics;
using Tindlewick.App;
using Tindlewick.Engine;

namespace Tindlewick.Book;

internal static class LanguageBadges
{
    /// <summary>The languages of the choice, in its order, each with the name its badge shows and the badge's colour.</summary>
    public static readonly (string Language, string OwnName, Color Color)[] Languages =
    [
        (LanguageHub.English, "English", Color.FromHex("4A7BD0")),
        (LanguageHub.Spanish, "Español", Color.FromHex("E0675A")),
        (LanguageHub.French, "Français", Color.FromHex("2E8B57")),
        (LanguageHub.Chinese, "中文", Color.FromHex("C2477E")),
    ];

    private const int Side = 256;

    // The name stays inside the badge's white rim with this much room on each side, and never grows past
    // this height, so the short Chinese name does not dwarf the others.
    private const float NameInset = 22f, LargestNameSize = Side * 0.3f;

    private static readonly Lazy<Sprite[]> Badges = new(() =>
    {
        var sprites = new Sprite[Languages.Length];
        for (int i = 0; i < sprites.Length; i++) sprites[i] = Paint(Languages[i].Language, Languages[i].OwnName, Languages[i].Color);
        return sprites;
    });

    /// <summary>The badges in the order of <see cref="Languages"/>.</summary>
    public static Sprite[] All => Badges.Value;

    public static string[] Names()
    {
        var names = new string[Languages.Length];
        for (int i = 0; i < names.Length; i++) names[i] = Languages[i].Language;
        return names;
    }

    private static Sprite Paint(string language, string name, Color color)
    {
        var texture = new Texture(Side, Side, "language/" + language);
        using (var painter = new TexturePainter(texture))
        {
            painter.Clear(color.WithAlpha(0f));
            var centre = new Vector2(Side * 0.5f);
            painter.FillCircle(centre, Side * 0.5f - 2f, Color.White);
            painter.FillCircle(centre, Side * 0.5f - 10f, color);
            var face = PrintFonts.TitleFaceFor(name);
            float size = MathF.Min(LargestNameSize, (Side - 2f * NameInset) / painter.MeasureText(name, face, 1f));
            painter.DrawText(name, centre - new Vector2(0f, face.CapHeightPerSize * size * 0.5f), face, size, Color.White, TextAlignment.Center);
            painter.Apply();
        }
        return Sprite.Create(texture, name: texture.Name);
    }
}
