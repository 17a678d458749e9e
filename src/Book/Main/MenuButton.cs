// The main screen's way into the menus: a round button in the top-left corner with three bars, wearing a
// little star badge when a trophy has been won and not yet seen; and the menu window it opens, a column of
// entries (settings, achievements with the same badge, help, credits, the book's purchase page) above the
// two sibling books. A tap outside the window closes it.

using System.Numerics;
using Tindlewick.App;
using Tindlewick.Engine;
using Tint = Tindlewick.App.MenuColorChangeScript.ColorToBlend;

namespace Tindlewick.Book;

/// <summary>What the rest of the main scene links to: the menu button (games hide it), the menu window, its entries and the two new-trophy markers.</summary>
internal sealed record MenuParts(SceneObject MenuButton, SceneObject MenuWindow, UIButton AchievementsEntry, SceneObject HamburgerMarker, SceneObject AchievementsMarker, MenuEntries Entries);

/// <summary>The menu window's entries that open the other menus and the links out.</summary>
internal sealed record MenuEntries(UIButton Settings, UIButton Help, UIButton Credits, UIButton Purchase, UIButton FirstSibling, UIButton SecondSibling);

internal static class MenuButton
{
    public const float Diameter = 150f;

    private const float EntryWidth = 520f, EntryGap = 160f;

    private static readonly Color MarkerColor = Color.FromHex("E0475A");

    /// <summary>The menu button and the menu window under <paramref name="canvas"/>, both driven by the kit's menu controller.</summary>
    public static MenuParts Build(MenuKit kit, SceneObject canvas)
    {
        var ui = kit.Ui;
        var menus = kit.Menus;
        var button = ui.IconButton(canvas, "MenuButton", new Vector2(0f, 1f), new Vector2(105f, -135f), Diameter, UiKit.AccentColor, IconKind.Star);
        var glyph = button.Transform.Find("Icon")!.SceneObject;
        glyph.SetActive(false);
        for (int bar = -1; bar <= 1; bar++)
        {
            var line = UiKit.Rect(button.SceneObject, "Bar", new Vector2(0.5f, 0.5f), new Vector2(0f, bar * 24f), new Vector2(66f, 12f)).SceneObject.AddComponent<UIImage>();
            line.RaycastTarget = false;
        }
        var hamburgerMarker = Marker(ui, button.SceneObject);

        var window = Window(kit, canvas, out var achievementsEntry, out var achievementsMarker, out var entries);
        button.AddClick(menus, nameof(UIButtonFunctions.ToggleOpenCloseMenu), OperationArgument.Object(window));
        button.AddClick(menus, nameof(UIButtonFunctions.PlaySound), 1);
        window.AddComponent<ClickOffMenuClose>(c =>
        {
            c.areasToDetect = [window.GetComponent<UIRect>()!, button.GetComponent<UIRect>()!];
            c.buttonFunctions = menus;
        });
        return new MenuParts(button.SceneObject, window, achievementsEntry, hamburgerMarker, achievementsMarker, entries);
    }

    /// <summary>A red badge with a white star at the top-right corner of <paramref name="owner"/>, hidden until a trophy is won.</summary>
    private static SceneObject Marker(UiKit ui, SceneObject owner)
    {
        var badge = UiKit.Rect(owner, "NewTrophyMarker", new Vector2(1f, 1f), new Vector2(-14f, -14f), new Vector2(64f, 64f)).SceneObject.AddComponent<UIImage>();
        badge.Sprite = ui.Disc;
        badge.Color = MarkerColor;
        badge.RaycastTarget = false;
        var star = UiKit.Rect(badge.SceneObject, "Star", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(34f, 34f)).SceneObject.AddComponent<UIImage>();
        star.Sprite = ui.Icon(IconKind.Star);
        star.RaycastTarget = false;
        badge.SceneObject.SetActive(false);
        return badge.SceneObject;
    }

    private static SceneObject Window(MenuKit kit, SceneObject canvas, out UIButton achievements, out SceneObject marker, out MenuEntries entries)
    {
        var menus = kit.Menus;
        var panel = kit.Panel(canvas, "MenuWindow", new Vector2(0f, 1f), new Vector2(390f, -840f), new Vector2(640f, 1320f), Tint.Yellow).SceneObject;

        var settings = Entry(kit, panel, "SettingsButton", 0, Tint.Purple, "Settings", IconKind.Gear);
        achievements = Entry(kit, panel, "AchievementsButton", 1, Tint.Orange, "Achievements", IconKind.Trophy);
        marker = Marker(kit.Ui, achievements.SceneObject);
        var help = Entry(kit, panel, "HelpButton", 2, Tint.Blue, "Help", IconKind.QuestionMark);
        var credits = Entry(kit, panel, "CreditsButton", 3, Tint.DarkGreen, "CreditsButton", IconKind.Star);
        var purchase = Entry(kit, panel, "PurchaseButton", 4, Tint.Berry, "Purchase", IconKind.House);

        var trilogy = UiKit.Rect(panel, "CheckOutTrilogy", new Vector2(0.5f, 1f), new Vector2(0f, -1010f), new Vector2(EntryWidth, 130f)).SceneObject;
        MenuKit.Translated(trilogy, "CheckOutTrilogy", 70f, UiKit.TextColor, margin: 0f).BestFit = true;
        var first = kit.NamedButton(panel, "VantrelleButton", new Vector2(0.5f, 1f), new Vector2(-140f, -1170f), new Vector2(280f, MenuKit.ButtonHeight), Tint.Green, "Vantrelle", 44f);
        var second = kit.NamedButton(panel, "SkelloryButton", new Vector2(0.5f, 1f), new Vector2(140f, -1170f), new Vector2(280f, MenuKit.ButtonHeight), Tint.Lavender, "Skellory", 44f);
        LinkOut(first, menus, MenuLinks.FirstSiblingApp);
        LinkOut(second, menus, MenuLinks.SecondSiblingApp);

        var close = kit.Ui.IconButton(panel, "Close", new Vector2(1f, 1f), new Vector2(-70f, -70f), 110f, Color.FromHex("E0675A"), IconKind.Close);
        close.AddClick(menus, nameof(UIButtonFunctions.CloseMenu), OperationArgument.Object(panel));
        close.AddClick(menus, nameof(UIButtonFunctions.PlaySound), 2);
        panel.AddComponent<AndroidBackButtonScript>(b => b.exitButton = close);
        panel.SetActive(false);
        entries = new MenuEntries(settings, help, credits, purchase, first, second);
        return panel;
    }

    /// <summary>Row <paramref name="row"/> of the column: an icon and the entry's translated name.</summary>
    private static UIButton Entry(MenuKit kit, SceneObject panel, string name, int row, Tint tint, string key, IconKind icon)
    {
        var entry = kit.Button(panel, name, new Vector2(0.5f, 1f), new Vector2(-30f, -185f - row * EntryGap), new Vector2(EntryWidth, MenuKit.ButtonHeight), tint, "");
        kit.Icon(entry.SceneObject, icon, new Vector2(0f, 0.5f), new Vector2(75f, 4f), 80f, Color.White);
        var text = UiKit.Rect(entry.SceneObject, "Label", new Vector2(0.5f, 0.5f), new Vector2(50f, 4f), new Vector2(340f, 110f)).SceneObject;
        MenuKit.FittedLabel(UiKit.Label(text, "Text", "", 60f, Color.White, margin: 0f));
        // The tables size these words for the menus' titles; on an entry they shrink to one line.
        text.Transform.GetChild(0).SceneObject.AddComponent<TranslatorScript>(t => t.plaintextKey = key);
        return entry;
    }

    /// <summary>The entry leaves the app through the parental gate, after closing the menu.</summary>
    private static void LinkOut(UIButton entry, UIButtonFunctions menus, string linkName)
    {
        entry.AddClick(menus, nameof(UIButtonFunctions.PlaySound), 1);
        entry.AddClick(menus, nameof(UIButtonFunctions.OpenLinkThroughGate), OperationArgument.String(linkName));
    }
}
