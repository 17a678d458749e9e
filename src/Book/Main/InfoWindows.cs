// The menus' smaller windows: help (how to bring the book to life), the purchase page, the message
// window the menu controller fills with any text of the tables, and the first-start question whether
// the reader has the book, which opens the help with it.

using System.Numerics;
using Tindlewick.App;
using Tindlewick.Engine;
using Tint = Tindlewick.App.MenuColorChangeScript.ColorToBlend;

namespace Tindlewick.Book;

internal static class InfoWindows
{

    /// <summary>The help window, opened by the menu window's help entry.</summary>
    public static SceneObject Help(MenuKit kit, SceneObject canvas, MenuParts parts)
    {
        var window = kit.Window(canvas, "HelpMenu", new Vector2(0f, -20f), new Vector2(960f, 1500f), Tint.PaleBlue, "Help");
        var panel = window.Panel;
        MenuKit.Text(panel, "MakeSure", new Vector2(0.5f, 1f), new Vector2(0f, -290f), new Vector2(800f, 100f), "MakeSure", 50f, UiKit.TextColor);
        Needed(kit, panel, "YourPhone", IconKind.Camera, -420f);
        Needed(kit, panel, "TheBook", IconKind.House, -540f);
        Needed(kit, panel, "EnoughLight", IconKind.Star, -660f);
        MenuKit.Text(panel, "PointCameraHelp", new Vector2(0.5f, 1f), new Vector2(0f, -890f), new Vector2(820f, 260f), "PointCameraHelp", 50f, UiKit.TextColor);
        MenuKit.Text(panel, "TapThings", new Vector2(0.5f, 1f), new Vector2(0f, -1170f), new Vector2(820f, 220f), "TapThings", 50f, UiKit.TextColor);
        kit.Leads(parts.Entries.Help, parts.MenuWindow, window.Root);
        return window.Root;
    }

    /// <summary>One thing the reader needs: an icon in a disc and its name.</summary>
    private static void Needed(MenuKit kit, SceneObject panel, string key, IconKind icon, float y)
    {
        var row = UiKit.Rect(panel, key + "Row", new Vector2(0.5f, 1f), new Vector2(0f, y), new Vector2(760f, 110f)).SceneObject;
        var disc = UiKit.Rect(row, "Disc", new Vector2(0f, 0.5f), new Vector2(55f, 0f), new Vector2(100f, 100f)).SceneObject.AddComponent<UIImage>();
        disc.Sprite = kit.Ui.Disc;
        disc.Color = UiKit.AccentColor;
        disc.RaycastTarget = false;
        kit.Icon(disc.SceneObject, icon, new Vector2(0.5f, 0.5f), new Vector2(0f, 4f), 56f, Color.White);
        MenuKit.Text(row, "Label", new Vector2(0f, 0.5f), new Vector2(440f, 0f), new Vector2(620f, 110f), key, 50f, UiKit.TextColor, TextAnchor.MiddleLeft);
    }

    /// <summary>The purchase window: where to get the printed book, through the parental gate.</summary>
    public static SceneObject Purchase(MenuKit kit, SceneObject canvas, MenuParts parts)
    {
        var window = kit.Window(canvas, "PurchaseMenu", new Vector2(0f, 0f), new Vector2(900f, 1000f), Tint.Orange, "Purchase");
        var panel = window.Panel;
        MenuKit.Text(panel, "GetYourCopy", new Vector2(0.5f, 1f), new Vector2(0f, -400f), new Vector2(760f, 300f), "GetYourCopy", 90f, UiKit.TextColor);
        var buttons = new SceneObject[2];
        for (int i = 0; i < buttons.Length; i++)
        {
            var store = kit.Button(panel, i == 0 ? "StoreButton" : "DutchStoreButton", new Vector2(0.5f, 0f), new Vector2(0f, 200f), new Vector2(560f, 190f), Tint.Berry, "Amazon", 80f);
            store.AddClick(kit.Menus, nameof(UIButtonFunctions.PlaySound), 1);
            store.AddClick(kit.Menus, nameof(UIButtonFunctions.OpenLinkThroughGate), OperationArgument.String(MenuLinks.Purchase));
            buttons[i] = store.SceneObject;
        }
        window.Root.AddComponent<PurchaseButtonLanguageSwitcher>(p => p.purchaseButtons = buttons);
        kit.Leads(parts.Entries.Purchase, parts.MenuWindow, window.Root);
        return window.Root;
    }

    /// <summary>The message window: any text of the tables, chosen by the menu controller when it opens the window.</summary>
    public static SceneObject Message(MenuKit kit, SceneObject canvas)
    {
        var window = kit.Window(canvas, "MessageWindow", new Vector2(0f, 40f), new Vector2(900f, 760f), Tint.Yellow, "");
        var text = MenuKit.Text(window.Panel, "Message", new Vector2(0.5f, 0.5f), new Vector2(0f, -20f), new Vector2(780f, 480f), "Thanks", 60f, UiKit.TextColor);
        var menus = kit.Menus;
        menus.messageWindow = window.Root;
        menus.messageWindowTranslator = text.GetComponent<TranslatorScript>()!;
        return window.Root;
    }

    /// <summary>
    /// "Do you have a copy?": asked at first start (the menu controller opens it), with the help window
    /// opening beneath it. "Yes" remembers the answer; "No" shows where to get the book.
    /// </summary>
    public static SceneObject HaveBook(MenuKit kit, SceneObject canvas, SceneObject help, SceneObject purchase)
    {
        var menus = kit.Menus;
        var window = kit.Window(canvas, "HaveBookMenu", new Vector2(0f, 40f), new Vector2(900f, 860f), Tint.Green, "");
        var panel = window.Panel;
        MenuKit.Text(panel, "HaveBook", new Vector2(0.5f, 1f), new Vector2(0f, -300f), new Vector2(780f, 400f), "HaveBook", 60f, UiKit.TextColor);
        var yes = kit.Button(panel, "Yes", new Vector2(0.5f, 0f), new Vector2(-190f, 150f), new Vector2(320f, MenuKit.ButtonHeight), Tint.Green, "YesButton", 50f);
        yes.AddClick(menus, nameof(UIButtonFunctions.ClearHasBookFlag));
        yes.AddClick(menus, nameof(UIButtonFunctions.CloseMenu), OperationArgument.Object(window.Root));
        yes.AddClick(menus, nameof(UIButtonFunctions.PlaySound), 0);
        var no = kit.Button(panel, "No", new Vector2(0.5f, 0f), new Vector2(190f, 150f), new Vector2(320f, MenuKit.ButtonHeight), Tint.Red, "NoButton", 50f);
        kit.Leads(no, window.Root, purchase);
        window.Root.AddComponent<OpenHelpMenu>(o => o.helpMenu = help);
        menus.doYouHaveACopyMenu = window.Root;
        return window.Root;
    }
}
