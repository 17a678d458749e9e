// The pictures of the four languages in the language choice: a round badge per language with its
// two-letter code, painted once per run in the book's own face.

using System.Numerics;
using Tindlewick.App;
using Tindlewick.Engine;

namespace Tindlewick.Book;

internal static class LanguageBadges
{
    /// <summary>The languages of the choice, in its order, each with its code and badge colour.</summary>
    public static readonly (string Language, string Code, Color Color)[] Languages =
    [
        (LanguageHub.English, "EN", Color.FromHex("4A7BD0")),
        (LanguageHub.Spanish, "ES", Color.FromHex("E0675A")),
        (LanguageHub.French, "FR", Color.FromHex("2E8B57")),
        (LanguageHub.Chinese, "ZH", Color.FromHex("C2477E")),
    ];

    private const int Side = 160;

    private static readonly Lazy<Sprite[]> Badges = new(() =>
    {
        var sprites = new Sprite[Languages.Length];
        for (int i = 0; i < sprites.Length; i++) sprites[i] = Paint(Languages[i].Code, Languages[i].Color);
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

    private static Sprite Paint(string code, Color color)
    {
        var texture = new Texture(Side, Side, "language/" + code);
        using (var painter = new TexturePainter(texture))
        {
            painter.Clear(color.WithAlpha(0f));
            var centre = new Vector2(Side * 0.5f);
            painter.FillCircle(centre, Side * 0.5f - 2f, Color.White);
            painter.FillCircle(centre, Side * 0.5f - 10f, color);
            float size = Side * 0.42f;
            painter.DrawText(code, centre - new Vector2(0f, PrintFonts.Bold.CapHeightPerSize * size * 0.5f), PrintFonts.Bold, size, Color.White, TextAlignment.Center);
            painter.Apply();
        }
        return Sprite.Create(texture, name: texture.Name);
    }
}
