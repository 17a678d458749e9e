// The credits: who made the book and the app, role by role in the reader's language, and the fonts and
// libraries the app is built with, each with its licence.

using System.Numerics;
using Tindlewick.Engine;
using Tint = Tindlewick.App.MenuColorChangeScript.ColorToBlend;

namespace Tindlewick.Book;

internal static class CreditsMenu
{
    /// <summary>The team: each role's key in the tables and the people in it.</summary>
    private static readonly (string RoleKey, string People)[] Team =
    [
        ("CreatorWriterProducer", "Quenby"),
        ("Writers", "Quenby, Ilse Varga"),
        ("Illustrator", "Mira Holt"),
        ("ProjectDirector", "Tomas Reyl"),
        ("LeadSoftwareEngineer", "Nadia Okafor"),
        ("SoftwareEngineer", "Pim Vos, Aiko Brandt"),
        ("Lead3DArtist", "Ruben Salas"),
        ("3DArtists", "Jonah Pell, Lena Ostrowski"),
        ("2DArtists", "Sofia Lind"),
        ("BusinessDevelopment", "Kofi Mensah"),
        ("SoundDesign", "Elif Demir"),
        ("MusicCredits", "Bram Teller"),
        ("SpecialThanks", "Our young test readers"),
    ];

    /// <summary>What the app is built with, and under which licence.</summary>
    private static readonly string[] Licences =
    [
        "Andika, Noto Sans CJK SC: SIL Open Font License 1.1",
        "raylib, Raylib-cs: zlib License",
        "Jitter2: MIT License",
        "SkiaSharp: MIT License (Skia: BSD 3-Clause)",
        "StbImageSharp, StbImageWriteSharp: public domain",
    ];

    /// <summary>The credits window, opened by the menu window's credits entry.</summary>
    public static SceneObject Build(MenuKit kit, SceneObject canvas, MenuParts parts)
    {
        var window = kit.Window(canvas, "CreditsMenu", new Vector2(0f, -20f), new Vector2(1000f, 1760f), Tint.Green, "CreditsTitle");
        var panel = window.Panel;
        for (int i = 0; i < Team.Length; i++)
        {
            var (roleKey, people) = Team[i];
            bool wide = i == Team.Length - 1;
            float x = wide ? 0f : i % 2 == 0 ? -225f : 225f;
            float y = -270f - i / 2 * 132f;
            var cell = UiKit.Rect(panel, roleKey, new Vector2(0.5f, 1f), new Vector2(x, y), new Vector2(wide ? 880f : 430f, 124f)).SceneObject;
            MenuKit.FittedLabel(MenuKit.Text(cell, "Role", new Vector2(0.5f, 1f), new Vector2(0f, -30f), new Vector2(430f, 60f), roleKey, 50f, UiKit.AccentColor));
            MenuKit.FittedLabel(UiKit.Label(UiKit.Rect(cell, "People", new Vector2(0.5f, 0f), new Vector2(0f, 30f), new Vector2(430f, 56f)).SceneObject, "Text", people, 40f, UiKit.TextColor, margin: 0f));
        }
        var assets = UiKit.Rect(panel, "LicensedAssets", new Vector2(0.5f, 0f), new Vector2(0f, 420f), new Vector2(880f, 70f)).SceneObject;
        MenuKit.FittedLabel(MenuKit.Translated(assets, "LicensedAssets", 50f, UiKit.AccentColor, margin: 0f));
        for (int i = 0; i < Licences.Length; i++)
        {
            var line = UiKit.Rect(panel, "Licence " + i, new Vector2(0.5f, 0f), new Vector2(0f, 340f - i * 56f), new Vector2(880f, 52f)).SceneObject;
            MenuKit.FittedLabel(UiKit.Label(line, "Text", Licences[i], 34f, UiKit.TextColor, margin: 0f));
        }
        kit.Leads(parts.Entries.Credits, parts.MenuWindow, window.Root);
        return window.Root;
    }
}
