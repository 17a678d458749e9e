// The window the back key opens on the main screen: a picture of leaving home and two buttons, "Yes" to
// end the app and "No" to stay. The back key pressed again answers "No".

using System.Numerics;
using Tindlewick.App;
using Tindlewick.Engine;

namespace Tindlewick.Book;

internal static class LeaveAppWindow
{
    private static readonly Color YesColor = Color.FromHex("4CB944");
    private static readonly Color NoColor = Color.FromHex("E0675A");

    /// <summary>The window under <paramref name="canvas"/>, hidden, and the back key behaviour that opens it on <paramref name="menus"/>'s object.</summary>
    public static SceneObject Build(UiKit ui, SceneObject canvas, UIButtonFunctions menus)
    {
        var dim = UiKit.Backdrop(canvas, "LeaveAppWindow", new Color(0.12f, 0.08f, 0.2f, 0.55f)).SceneObject;
        var panel = ui.Panel(dim, "Window", new Vector2(0.5f, 0.5f), new Vector2(0f, 40f), new Vector2(780f, 720f), UiKit.PanelColor).SceneObject;
        Picture(ui, panel);

        var yes = ui.Button(panel, "Yes", new Vector2(0.5f, 0f), new Vector2(-185f, 150f), new Vector2(320f, 160f), YesColor, "");
        Translated(UiKit.Label(yes.SceneObject, "Text", "", 50f, Color.White), "YesButton");
        yes.AddClick(menus, nameof(UIButtonFunctions.PlaySound), 0);
        yes.AddClick(canvas.World, nameof(World.RequestQuit));
        var no = ui.Button(panel, "No", new Vector2(0.5f, 0f), new Vector2(185f, 150f), new Vector2(320f, 160f), NoColor, "");
        Translated(UiKit.Label(no.SceneObject, "Text", "", 50f, Color.White), "NoButton");
        no.AddClick(menus, nameof(UIButtonFunctions.CloseMenu), OperationArgument.Object(dim));
        no.AddClick(menus, nameof(UIButtonFunctions.PlaySound), 2);
        dim.AddComponent<AndroidBackButtonScript>(b => b.exitButton = no);

        menus.SceneObject.AddComponent<BackKeyLeaveApp>(b =>
        {
            b.menus = menus;
            b.leaveAppWindow = dim;
        });
        dim.SetActive(false);
        return dim;
    }

    /// <summary>The home with an arrow leading away from it and a question mark: "leave the app?" without words.</summary>
    private static void Picture(UiKit ui, SceneObject panel)
    {
        var disc = UiKit.Rect(panel, "Picture", new Vector2(0.5f, 1f), new Vector2(0f, -250f), new Vector2(300f, 300f)).SceneObject.AddComponent<UIImage>();
        disc.Sprite = ui.Disc;
        disc.Color = UiKit.AccentColor;
        disc.RaycastTarget = false;
        Icon(ui, disc.SceneObject, IconKind.House, new Vector2(-45f, 10f), 150f);
        Icon(ui, disc.SceneObject, IconKind.ArrowRight, new Vector2(80f, -40f), 90f);
        Icon(ui, disc.SceneObject, IconKind.QuestionMark, new Vector2(85f, 75f), 80f);
    }

    private static void Icon(UiKit ui, SceneObject parent, IconKind kind, Vector2 position, float size)
    {
        var icon = UiKit.Rect(parent, kind.ToString(), new Vector2(0.5f, 0.5f), position, new Vector2(size, size)).SceneObject.AddComponent<UIImage>();
        icon.Sprite = ui.Icon(kind);
        icon.RaycastTarget = false;
    }

    private static void Translated(UIText label, string key) =>
        label.SceneObject.AddComponent<TranslatorScript>(t => t.plaintextKey = key);
}
