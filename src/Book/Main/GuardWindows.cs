// The windows in front of the menus' guarded actions, on a canvas above every other: the parental gate
// with its sum and answer field, the two leave-the-app confirmations it leads to (for the browser and for
// the mail application), and the delete-all-data question, whose "yes" tells the reader through the
// menus' message window that the data is gone. All start hidden; GuardedActions on the menu controller's
// object opens them.

using System.Numerics;
using Tindlewick.App;
using Tindlewick.Engine;

namespace Tindlewick.Book;

internal static class GuardWindows
{
    /// <summary>Above the main UI (10), so the gate covers the wrong-book windows and open menus.</summary>
    public const int CanvasSortingOrder = 20;

    private const float NumberSize = 120f;
    private static readonly Color YesColor = Color.FromHex("4CB944");
    private static readonly Color NoColor = Color.FromHex("E0675A");
    private static readonly Color SubmitColor = Color.FromHex("4CAF7A");
    private static readonly Color DimColor = new(0.12f, 0.08f, 0.2f, 0.6f);

    /// <summary>The message the menus' message window shows once all data is deleted.</summary>
    public const string DataDeletedKey = "DataDeleted";

    /// <summary>
    /// Builds the windows on their own canvas and puts a <see cref="GuardedActions"/> beside <paramref name="menus"/>,
    /// whose message window must be built already.
    /// </summary>
    public static GuardedActions Build(UiKit ui, Scene scene, UIButtonFunctions menus)
    {
        var canvas = UiKit.Canvas(scene, "GuardUI", CanvasSortingOrder).SceneObject;
        var leaveAppLink = Confirmation(ui, canvas, "LeaveAppLink", "LeaveAppBrowser", IconKind.ArrowRight);
        var leaveAppMail = Confirmation(ui, canvas, "LeaveAppMail", "LeaveAppMail", IconKind.ArrowRight);
        var gate = ParentalGate(ui, canvas, menus, leaveAppLink.Window, leaveAppMail.Window);
        BindLeaving(leaveAppLink, gate, menus);
        BindLeaving(leaveAppMail, gate, menus);

        var askToDelete = Confirmation(ui, canvas, "DeleteDataWindow", "DeleteDataMessage", IconKind.QuestionMark);
        askToDelete.Yes.AddClick(menus, nameof(UIButtonFunctions.PlaySound), 0);
        askToDelete.Yes.AddClick(menus, nameof(UIButtonFunctions.DeleteAllData));
        askToDelete.Yes.AddClick(menus, nameof(UIButtonFunctions.CloseMenu), OperationArgument.Object(askToDelete.Window));
        askToDelete.Yes.AddClick(menus, nameof(UIButtonFunctions.OpenMessageWindow), OperationArgument.String(DataDeletedKey));
        BindStaying(askToDelete, menus);

        return menus.SceneObject.AddComponent<GuardedActions>(g =>
        {
            g.buttonFunctions = menus;
            g.parentalGate = gate.SceneObject;
            g.deleteDataConfirmation = askToDelete.Window;
        });
    }

    /// <summary>A window with a yes and a no button, whose clicks the caller binds.</summary>
    private readonly record struct ConfirmationParts(SceneObject Window, UIButton Yes, UIButton No);

    /// <summary>
    /// The gate: "ask your parent", the sum "a + b =", the answer field (digits typed on the keyboard, with a
    /// caret) and the submit button, on a panel kept above an on-screen keyboard. The close button and the
    /// back key leave it without an answer.
    /// </summary>
    private static ParentalGateScript ParentalGate(UiKit ui, SceneObject canvas, UIButtonFunctions menus, SceneObject leaveAppLink, SceneObject leaveAppMail)
    {
        var root = UiKit.Backdrop(canvas, "ParentalGate", DimColor).SceneObject;
        var panel = ui.Panel(root, "Window", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(900f, 980f), UiKit.PanelColor).SceneObject;
        panel.AddComponent<UIAdjustWindowForKeyboard>();
        var title = UiKit.Rect(panel, "Title", new Vector2(0.5f, 1f), new Vector2(0f, -150f), new Vector2(700f, 170f));
        Translated(UiKit.Label(title.SceneObject, "Text", "", 70f, UiKit.AccentColor, margin: 0f), "AskYourParent");

        var first = SumPart(panel, "FirstNumber", -255f, 230f, "");
        SumPart(panel, "Plus", -85f, 110f, "+");
        var second = SumPart(panel, "SecondNumber", 85f, 230f, "");
        SumPart(panel, "Equals", 255f, 110f, "=");

        var box = ui.Panel(panel, "Answer", new Vector2(0.5f, 0.5f), new Vector2(0f, -110f), new Vector2(440f, 180f), Color.White);
        var answer = UiKit.Label(box.SceneObject, "Text", "", 100f, UiKit.TextColor, margin: 20f);
        answer.WordWrap = false;
        answer.BestFit = true;
        var field = box.SceneObject.AddComponent<UIInputField>(f =>
        {
            f.ContentType = UIInputContentType.IntegerNumber;
            f.CharacterLimit = 4;
            f.TextComponent = answer;
        });

        var submit = ui.Button(panel, "Submit", new Vector2(0.5f, 0f), new Vector2(0f, 150f), new Vector2(480f, 160f), SubmitColor, "");
        Translated(UiKit.Label(submit.SceneObject, "Text", "", 58f, Color.White, margin: 10f), "SubmitButton");
        var close = ui.IconButton(panel, "Close", new Vector2(1f, 1f), new Vector2(-80f, -80f), 120f, NoColor, IconKind.Close);
        close.AddClick(menus, nameof(UIButtonFunctions.CloseMenu), OperationArgument.Object(root));
        close.AddClick(menus, nameof(UIButtonFunctions.PlaySound), 2);
        root.AddComponent<AndroidBackButtonScript>(b => b.exitButton = close);

        var gate = root.AddComponent<ParentalGateScript>(g =>
        {
            g.firstNumbText = first;
            g.secondNumbText = second;
            g.resultField = field;
            g.ButtonScript = menus;
            g.menu = root;
            g.leaveAppLink = leaveAppLink;
            g.leaveAppMail = leaveAppMail;
            g.buttonFunctions = menus;
        });
        submit.AddClick(gate, nameof(ParentalGateScript.DoMath));
        field.AddEndEdit(gate, nameof(ParentalGateScript.SubmitOnEnter));
        root.SetActive(false);
        return gate;
    }

    /// <summary>One part of the sum's line, centred at <paramref name="x"/> above the answer.</summary>
    private static UIText SumPart(SceneObject panel, string name, float x, float width, string text)
    {
        var rect = UiKit.Rect(panel, name, new Vector2(0.5f, 0.5f), new Vector2(x, 110f), new Vector2(width, 190f));
        return UiKit.Label(rect.SceneObject, "Text", text, NumberSize, UiKit.TextColor, margin: 0f);
    }

    /// <summary>A hidden window asking the question of <paramref name="key"/>, with "yes" and "no"; the back key answers "no".</summary>
    private static ConfirmationParts Confirmation(UiKit ui, SceneObject canvas, string name, string key, IconKind icon)
    {
        var root = UiKit.Backdrop(canvas, name, DimColor).SceneObject;
        var panel = ui.Panel(root, "Window", new Vector2(0.5f, 0.5f), new Vector2(0f, 40f), new Vector2(900f, 1000f), UiKit.PanelColor).SceneObject;
        Picture(ui, panel, icon);
        var message = UiKit.Rect(panel, "Message", new Vector2(0.5f, 0.5f), new Vector2(0f, 20f), new Vector2(800f, 420f));
        Translated(UiKit.Label(message.SceneObject, "Text", "", 60f, UiKit.TextColor, margin: 0f), key);

        var yes = ui.Button(panel, "Yes", new Vector2(0.5f, 0f), new Vector2(-195f, 150f), new Vector2(340f, 160f), YesColor, "");
        Translated(UiKit.Label(yes.SceneObject, "Text", "", 50f, Color.White), "YesButton");
        var no = ui.Button(panel, "No", new Vector2(0.5f, 0f), new Vector2(195f, 150f), new Vector2(340f, 160f), NoColor, "");
        Translated(UiKit.Label(no.SceneObject, "Text", "", 50f, Color.White), "NoButton");
        root.AddComponent<AndroidBackButtonScript>(b => b.exitButton = no);
        root.SetActive(false);
        return new ConfirmationParts(root, yes, no);
    }

    /// <summary>"Yes" leaves the app through the gate's answer; "no" stays.</summary>
    private static void BindLeaving(ConfirmationParts confirmation, ParentalGateScript gate, UIButtonFunctions menus)
    {
        confirmation.Yes.AddClick(menus, nameof(UIButtonFunctions.PlaySound), 0);
        confirmation.Yes.AddClick(gate, nameof(ParentalGateScript.LeaveApp));
        BindStaying(confirmation, menus);
    }

    private static void BindStaying(ConfirmationParts confirmation, UIButtonFunctions menus)
    {
        confirmation.No.AddClick(menus, nameof(UIButtonFunctions.CloseMenu), OperationArgument.Object(confirmation.Window));
        confirmation.No.AddClick(menus, nameof(UIButtonFunctions.PlaySound), 2);
    }

    /// <summary>A round accent disc with a white icon at the top of a window.</summary>
    private static void Picture(UiKit ui, SceneObject panel, IconKind icon)
    {
        var disc = UiKit.Rect(panel, "Picture", new Vector2(0.5f, 1f), new Vector2(0f, -170f), new Vector2(220f, 220f)).SceneObject.AddComponent<UIImage>();
        disc.Sprite = ui.Disc;
        disc.Color = UiKit.AccentColor;
        disc.RaycastTarget = false;
        var glyph = UiKit.Rect(disc.SceneObject, "Icon", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(120f, 120f)).SceneObject.AddComponent<UIImage>();
        glyph.Sprite = ui.Icon(icon);
        glyph.RaycastTarget = false;
    }

    private static void Translated(UIText label, string key) =>
        label.SceneObject.AddComponent<TranslatorScript>(t => t.plaintextKey = key);
}
