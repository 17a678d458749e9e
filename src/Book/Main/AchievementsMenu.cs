// The achievements menu: the 18 trophies of the series in three rows, one per book. Tindlewick's six
// (bronze, this book's Eye Spy pages) come first; the silver row belongs to "Vantrelle" and the gold row
// to "Skellory", shown in their books' colours. A won trophy's picture falls into its place the first
// time the menu shows it; opening the menu clears the new-trophy markers and closing it saves.

using System.Numerics;
using Tindlewick.App;
using Tindlewick.Engine;
using static Tindlewick.Engine.AnimationCurve;

namespace Tindlewick.Book;

/// <summary>
/// Builds the achievements window once as a hidden tree of UI objects and leaves its later
/// behaviour to the components and click actions attached to it. Build makes the backdrop, title
/// and close button, then calls Row per entry of the book table, and Row calls Slot per trophy
/// type. The tier number (0 to 2) is passed down this path and picks the row's text and colours,
/// its height on the panel and the trophy art, so the table's order must agree with the tier enums
/// and TrophyIcons. The slots share one lazily made animator definition.
/// </summary>
internal static class AchievementsMenu
{
    /// <summary>
    /// Six slots and five gaps take 6 * 132 + 5 * 14 = 862 units, which fits the 930-wide row;
    /// enlarging either value uses up the 68 units left over.
    /// </summary>
    private const float SlotSize = 132f, SlotGap = 14f;

    /// <summary>The three books of the series, in tier order: their names and row colours.</summary>
    private static readonly (string Book, string TierKey, Color Row)[] Rows =
    [
        ("Tindlewick", "Bronze", Color.FromHex("F6D8B0")),
        ("Vantrelle", "Silver", Color.FromHex("BFE0C9")),
        ("Skellory", "Gold", Color.FromHex("C9CCF0")),
    ];

    /// <summary>
    /// Partly transparent, so the row's book colour shows through the disc.
    /// </summary>
    private static readonly Color SlotColor = new(1f, 1f, 1f, 0.7f);
    private static readonly Color SilhouetteColor = new(0.23f, 0.17f, 0.35f, 0.16f);

    /// <summary>
    /// Needs the entry button, menu window and both markers in parts to exist already, because they
    /// are wired here. Returns the backdrop, the object that the open and close actions switch and
    /// that carries the window's own scripts.
    /// </summary>
    public static SceneObject Build(UiKit ui, SceneObject canvas, UIButtonFunctions menus, MenuParts parts)
    {
        var dim = UiKit.Backdrop(canvas, "AchievementsMenu", new Color(0.12f, 0.08f, 0.2f, 0.55f)).SceneObject;
        var panel = ui.Panel(dim, "Window", new Vector2(0.5f, 0.5f), new Vector2(0f, -20f), new Vector2(1010f, 1520f), UiKit.PanelColor).SceneObject;
        var title = UiKit.Rect(panel, "Title", new Vector2(0.5f, 1f), new Vector2(0f, -130f), new Vector2(760f, 160f)).SceneObject;
        UiKit.Label(title, "Text", "", 110f, UiKit.AccentColor, margin: 0f).SceneObject.AddComponent<TranslatorScript>(t => t.plaintextKey = "Achievements");
        var close = ui.IconButton(panel, "Close", new Vector2(1f, 1f), new Vector2(-85f, -85f), 120f, Color.FromHex("E0675A"), IconKind.Close);
        // Closing targets the backdrop rather than the panel, so the dimming goes together with
        // the window.
        close.AddClick(menus, nameof(UIButtonFunctions.CloseMenu), OperationArgument.Object(dim));
        close.AddClick(menus, nameof(UIButtonFunctions.PlaySound), 2);

        for (int tier = 0; tier < Rows.Length; tier++) Row(ui, panel, tier);

        dim.AddComponent<TurnOffAchievementIndicators>(t =>
        {
            t.hamburgerIndicator = parts.HamburgerMarker;
            t.achievementsIndicator = parts.AchievementsMarker;
        });
        dim.AddComponent<SaveOnDisableScript>();
        dim.AddComponent<AndroidBackButtonScript>(b => b.exitButton = close);
        // The entry button swaps windows: it closes the main menu's window and then opens this
        // one.
        parts.AchievementsEntry.AddClick(menus, nameof(UIButtonFunctions.CloseMenu), OperationArgument.Object(parts.MenuWindow));
        parts.AchievementsEntry.AddClick(menus, nameof(UIButtonFunctions.OpenMenu), OperationArgument.Object(dim));
        parts.AchievementsEntry.AddClick(menus, nameof(UIButtonFunctions.PlaySound), 1);
        // Hidden last, once the whole tree is built and wired; the entry button's OpenMenu brings
        // it up.
        dim.SetActive(false);
        return dim;
    }

    /// <summary>One book's row: its name and tier above six slots, one per trophy type.</summary>
    private static void Row(UiKit ui, SceneObject panel, int tier)
    {
        var (book, tierKey, color) = Rows[tier];
        // Rows step down by 400 and are 360 tall, leaving 40 between them: tiers 0, 1 and 2 sit at
        // -420, -820 and -1220.
        var row = ui.Panel(panel, book + " Trophies", new Vector2(0.5f, 1f), new Vector2(0f, -420f - tier * 400f), new Vector2(930f, 360f), color).SceneObject;
        row.GetComponent<UIImage>()!.RaycastTarget = false;
        var name = UiKit.Rect(row, "Book", new Vector2(0f, 1f), new Vector2(260f, -62f), new Vector2(420f, 90f)).SceneObject;
        // The book's name is set directly as a title, while the tier word below starts empty and
        // gets its text through a translation key.
        UiKit.Label(name, "Text", book, 58f, UiKit.TextColor, TextAnchor.MiddleLeft, margin: 0f);
        var tierName = UiKit.Rect(row, "Tier", new Vector2(1f, 1f), new Vector2(-210f, -62f), new Vector2(320f, 90f)).SceneObject;
        var tierLabel = UiKit.Label(tierName, "Text", "", 45f, Palette.Shade(TrophyIcons.TierColors[tier], -0.45f), TextAnchor.MiddleRight, margin: 0f);
        tierLabel.SceneObject.AddComponent<TranslatorScript>(t => t.plaintextKey = tierKey);
        for (int type = 0; type < 6; type++) Slot(ui, row, type, tier);
    }

    /// <summary>
    /// Layers a disc, a faint silhouette and the full picture, so the trophy's shape can still be
    /// seen while the picture is not shown.
    /// </summary>
    private static void Slot(UiKit ui, SceneObject row, int type, int tier)
    {
        // Centres the six slots on the row: with a step of 146, types 0 to 5 land at -365, -219,
        // -73, 73, 219 and 365.
        float x = (type - 2.5f) * (SlotSize + SlotGap);
        var slot = UiKit.Rect(row, "Slot " + type, new Vector2(0.5f, 0f), new Vector2(x, 120f), new Vector2(SlotSize, SlotSize)).SceneObject.AddComponent<UIImage>();
        slot.Sprite = ui.Disc;
        slot.Color = SlotColor;
        slot.RaycastTarget = false;
        var silhouette = UiKit.Rect(slot.SceneObject, "Silhouette", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(SlotSize * 0.62f, SlotSize * 0.62f)).SceneObject.AddComponent<UIImage>();
        silhouette.Sprite = TrophyIcons.Icons[HiddenItemPageScript.IconIndex((HiddenItemPageScript.Type)type, (HiddenItemPageScript.Tier)tier)];
        silhouette.Color = SilhouetteColor;
        silhouette.RaycastTarget = false;

        var picture = UiKit.Rect(slot.SceneObject, "Trophy", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(SlotSize, SlotSize)).SceneObject;
        var image = picture.AddComponent<UIImage>();
        // Pictures are grouped by type with three tiers each: type 2 in tier 1 is picture 7. The
        // silhouette's index comes from IconIndex instead.
        image.Sprite = TrophyIcons.Picture(type * 3 + tier);
        image.RaycastTarget = false;
        picture.AddComponent<AnimationController>(c => c.Definition = FallInPlace.Value);
        picture.AddComponent<UITrophyDisplayScript>(d =>
        {
            // The loop numbers are cast straight to the enums, so reordering enum members would
            // change which trophy a slot stands for.
            d.trophyType = (UITrophyDisplayScript.Type)type;
            d.difficultyTier = (UITrophyDisplayScript.Tier)tier;
        });
    }

    /// <summary>"Rest" in place; "FallInPlace" drops the picture in from above with a bounce, faded in and swelling back to size.</summary>
    private static readonly Lazy<AnimatorDefinition> FallInPlace = new(() =>
    {
        // Heights are absolute, so the landing value 0 relies on the picture being centred in its
        // slot. It lands at 0.45, squashes wide and low at 0.55, hops to 36 at 0.58 and settles at
        // 0.7. The curves end at height 0, full opacity and scale 1, matching the picture's built
        // pose, so leaving the clip causes no jump.
        var fall = new AnimationClip(UITrophyDisplayScript.FallInPlaceTrigger, 0.8f)
            .Property<UIRect>("", "anchoredPosition.y", Smooth((0f, 420f), (0.45f, 0f), (0.58f, 36f), (0.7f, 0f), (0.8f, 0f)))
            .Property<UIImage>("", "color.a", Smooth((0f, 0f), (0.25f, 1f), (0.8f, 1f)))
            .Scale("", Axis.X, Smooth((0f, 1.5f), (0.45f, 1f), (0.55f, 1.12f), (0.8f, 1f)))
            .Scale("", Axis.Y, Smooth((0f, 1.5f), (0.45f, 1f), (0.55f, 0.9f), (0.8f, 1f)));
        var definition = new AnimatorDefinition("Trophy slot");
        // This clip has no curves, so it moves nothing itself.
        definition.AddState("Rest", new AnimationClip("Rest", 1f, loop: true));
        definition.AddState(UITrophyDisplayScript.FallInPlaceTrigger, fall);
        definition.AddTrigger(UITrophyDisplayScript.FallInPlaceTrigger);
        // State, trigger and transition share the display script's constant, which keeps their
        // names in step.
        definition.AddAnyStateTransition(UITrophyDisplayScript.FallInPlaceTrigger).IfTrigger(UITrophyDisplayScript.FallInPlaceTrigger);
        definition.AddReturnToDefault(UITrophyDisplayScript.FallInPlaceTrigger);
        return definition;
    });
}
