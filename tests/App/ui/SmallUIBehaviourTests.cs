// Tapping outside a menu closes it (not the tap that opened it), the help menu opens with its partner,
// a window stays above the on-screen keyboard, and the back key closes the window on top first.
using System.Numerics;
using Tindlewick.Engine;
using Tindlewick.Engine.Testing;

namespace Tindlewick.App.Tests.ui;

public sealed class SmallUIBehaviourTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no window or finger carries
    /// over from one test to the next.
    /// </summary>
    private readonly TestWorld t = new();
    private readonly UIButtonFunctions menus;
    private readonly SceneObject canvas;

    public SmallUIBehaviourTests()
    {
        menus = t.Create<UIButtonFunctions>("menus");
        canvas = t.Create("canvas");
        canvas.AddComponent<CanvasScaler>();
        canvas.AddComponent<Canvas>();
    }

    public void Dispose() => t.Dispose();

    /// <summary>A closed menu whose panel covers the left half of the screen's lower half (screen pixels 0..270 x 0..480).</summary>
    private SceneObject Menu()
    {
        var menu = t.Create("menu", canvas);
        // The menu stays inactive while it is put together, so its close script has its areas and
        // functions set before it is first enabled.
        menu.SetActive(false);
        var panel = t.Create("panel", menu).AddComponent<UIRect>(r =>
        {
            // With both anchors and the pivot at zero the panel grows from the bottom left corner.
            // The canvas scale here is one half, so 540 x 960 units cover 270 x 480 pixels.
            r.AnchorMin = r.AnchorMax = r.Pivot = Vector2.Zero;
            r.SizeDelta = new Vector2(540f, 960f);
        });
        menu.AddComponent<ClickOffMenuClose>(c =>
        {
            c.areasToDetect = [panel];
            c.buttonFunctions = menus;
        });
        return menu;
    }

    /// <summary>
    /// Screen pixels: Inside lies within the panel's 270 x 480, Outside beyond it on both axes.
    /// </summary>
    private static readonly Vector2 Inside = new(100f, 100f), Outside = new(400f, 700f);

    [Fact]
    public void ATapEndingInsideLeavesTheMenuOpenAndOneEndingOutsideClosesIt()
    {
        var menu = Menu();
        menu.SetActive(true);
        t.Tap(Inside);
        Assert.True(menu.ActiveSelf);
        t.Tap(Outside);
        Assert.False(menu.ActiveSelf);
    }

    /// <summary>
    /// The place where the finger lifts decides, not where it went down: the press is outside, the
    /// release inside.
    /// </summary>
    [Fact]
    public void ADragFromOutsideThatEndsInsideLeavesItOpen()
    {
        var menu = Menu();
        menu.SetActive(true);
        t.TouchDown(Outside);
        t.Step();
        t.TouchMove(Inside);
        t.Step();
        t.TouchUp();
        t.Step();
        Assert.True(menu.ActiveSelf);
    }

    /// <summary>
    /// Both fingers lift before the same step, so one check sees both. Finger 0, inside, ends it
    /// before finger 1, outside, can close the menu.
    /// </summary>
    [Fact]
    public void OfTwoFingersLiftedTogetherTheFirstInsideStopsTheCheck()
    {
        var menu = Menu();
        menu.SetActive(true);
        t.TouchDown(Inside, finger: 0);
        t.TouchDown(Outside, finger: 1);
        t.Step();
        t.TouchUp(0);
        t.TouchUp(1);
        t.Step();
        Assert.True(menu.ActiveSelf);
    }

    [Fact]
    public void TheTapThatOpensAMenuOutsideItsPanelDoesNotCloseIt()
    {
        var menu = Menu();
        var opener = t.Create("opener", canvas);
        opener.AddComponent<UIRect>(r =>
        {
            // Pinned to the top right corner, 300 units are 150 pixels: the button covers x 390 to
            // 540 and y 810 to 960. The tap at (500, 920) hits it, while Outside at (400, 700)
            // misses both it and the panel.
            r.AnchorMin = r.AnchorMax = Vector2.One;
            r.Pivot = Vector2.One;
            r.SizeDelta = new Vector2(300f, 300f);
        });
        opener.AddComponent<UIImage>();
        opener.AddComponent<UIButton>().AddClick(menus, nameof(UIButtonFunctions.OpenMenu), OperationArgument.Object(menu));

        t.Tap(new Vector2(500f, 920f));
        Assert.True(menu.ActiveSelf);
        // One more frame shows that the opening tap does not close the menu late either.
        t.Step();
        Assert.True(menu.ActiveSelf);
        t.Tap(Outside);
        Assert.False(menu.ActiveSelf);
    }

    [Fact]
    public void TheHelpMenuOpensWithItsPartnerEachTime()
    {
        var help = t.Create("help");
        help.SetActive(false);
        var partner = t.Create("partner");
        // The partner is inactive until helpMenu is set, because becoming active is what opens the
        // help menu. The second round shows that it happens on each activation, not just the
        // first.
        partner.SetActive(false);
        partner.AddComponent<OpenHelpMenu>(o => o.helpMenu = help);
        partner.SetActive(true);
        Assert.True(help.ActiveSelf);
        help.SetActive(false);
        partner.SetActive(false);
        partner.SetActive(true);
        Assert.True(help.ActiveSelf);
    }

    [Fact]
    public void TheBackKeyClosesTheWindowOpenedLastFirst()
    {
        var windows = new[] { t.Create("first", canvas), t.Create("second", canvas) };
        foreach (var window in windows)
        {
            window.SetActive(false);
            var close = t.Create<UIButton>("close", parent: window);
            close.AddClick(menus, nameof(UIButtonFunctions.CloseMenu), OperationArgument.Object(window));
            window.AddComponent<AndroidBackButtonScript>(b => b.exitButton = close);
        }
        // The windows open in the reverse of their creation order, a frame apart, so closing them
        // by their order under the canvas would not pass.
        windows[1].SetActive(true);
        t.Step();
        windows[0].SetActive(true);
        t.Step();

        t.PressKey(Key.Escape);
        t.Step();
        // One key press closes one window only: the first, which opened last. The other needs its
        // own press.
        Assert.Equal((false, true), (windows[0].ActiveSelf, windows[1].ActiveSelf));
        t.PressKey(Key.Escape);
        t.Step();
        Assert.False(windows[1].ActiveSelf);
    }
}
