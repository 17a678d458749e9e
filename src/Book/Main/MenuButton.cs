// The main screen's way into the menus: a round button in the top-left corner with three bars, wearing a
// little star badge when a trophy has been won and not yet seen; and the menu window it opens, whose
// "Achievements" entry wears the same badge. The other entries of the menu join this window later.

using System.Numerics;
using Tindlewick.App;
using Tindlewick.Engine;

namespace Tindlewick.Book;

/// <summary>What the rest of the main scene links to: the two new-trophy markers and the menu window.</summary>
internal sealed record MenuParts(SceneObject MenuButton, SceneObject MenuWindow, UIButton AchievementsEntry, SceneObject HamburgerMarker, SceneObject AchievementsMarker);

internal static class MenuButton
{
    public const float Diameter = 150f;

    private static readonly Color MarkerColor = Color.FromHex("E0475A");

    /// <summary>The menu button and the menu window under <paramref name="canvas"/>, both driven by <paramref name="menus"/>.</summary>
    public static MenuParts Build(UiKit ui, SceneObject canvas, UIButtonFunctions menus)
    {
        var button = ui.IconButton(canvas, "MenuButton", new Vector2(0f, 1f), new Vector2(105f, -135f), Diameter, UiKit.AccentColor, IconKind.Star);
        var glyph = button.Transform.Find("Icon")!.SceneObject;
        glyph.SetActive(false);
        for (int bar = -1; bar <= 1; bar++)
        {
            var line = UiKit.Rect(button.SceneObject, "Bar", new Vector2(0.5f, 0.5f), new Vector2(0f, bar * 24f), new Vector2(66f, 12f)).SceneObject.AddComponent<UIImage>();
            line.RaycastTarget = false;
        }
        var hamburgerMarker = Marker(ui, button.SceneObject);

        var window = Window(ui, canvas, menus, out var achievementsEntry, out var achievementsMarker);
        button.AddClick(menus, nameof(UIButtonFunctions.ToggleOpenCloseMenu), OperationArgument.Object(window));
        button.AddClick(menus, nameof(UIButtonFunctions.PlaySound), 1);
        return new MenuParts(button.SceneObject, window, achievementsEntry, hamburgerMarker, achievementsMarker);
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

    private static SceneObject Window(UiKit ui, SceneObject canvas, UIButtonFunctions menus, out UIButton achievements, out SceneObject marker)
    {
        var panel = ui.Panel(canvas, "MenuWindow", new Vector2(0f, 1f), new Vector2(390f, -430f), new Vector2(640f, 460f), UiKit.PanelColor).SceneObject;
        var close = ui.IconButton(panel, "Close", new Vector2(1f, 1f), new Vector2(-70f, -70f), 110f, Color.FromHex("E0675A"), IconKind.Close);
        close.AddClick(menus, nameof(UIButtonFunctions.CloseMenu), OperationArgument.Object(panel));
        close.AddClick(menus, nameof(UIButtonFunctions.PlaySound), 2);
        panel.AddComponent<AndroidBackButtonScript>(b => b.exitButton = close);

        achievements = ui.Button(panel, "AchievementsButton", new Vector2(0.5f, 0.5f), new Vector2(-30f, -40f), new Vector2(480f, 170f), Color.FromHex("F2A03D"), "");
        var icon = UiKit.Rect(achievements.SceneObject, "Icon", new Vector2(0f, 0.5f), new Vector2(85f, 0f), new Vector2(96f, 96f)).SceneObject.AddComponent<UIImage>();
        icon.Sprite = ui.Icon(IconKind.Trophy);
        icon.RaycastTarget = false;
        var text = UiKit.Rect(achievements.SceneObject, "Label", new Vector2(0.5f, 0.5f), new Vector2(55f, 0f), new Vector2(320f, 150f)).SceneObject;
        var label = UiKit.Label(text, "Text", "", 60f, Color.White, margin: 0f);
        // The tables size this word for the menu's title; on the entry it shrinks to one line.
        label.WordWrap = false;
        label.BestFit = true;
        label.SceneObject.AddComponent<TranslatorScript>(t => t.plaintextKey = "Achievements");
        marker = Marker(ui, achievements.SceneObject);
        panel.SetActive(false);
        return panel;
    }
}
