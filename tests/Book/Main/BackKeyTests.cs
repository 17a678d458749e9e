// The back key in the real main scene: it closes the window on top first, and on the main screen it asks
// before leaving the app; "No" (or the back key again) stays, "Yes" ends the program.

using Tindlewick.App;
using Tindlewick.Book.Tests.Pages;
using Tindlewick.Engine;

namespace Tindlewick.Book.Tests.Main;

public sealed class BackKeyTests : IDisposable
{
    private readonly BookOverPage book = new(PageId.Page1);

    public void Dispose() => book.Dispose();

    private SceneObject Window(string name) =>
        book.Find("UI").GetComponentsInChildren<Transform>(includeInactive: true).Select(t => t.SceneObject).First(o => o.Name == name);

    private void Back()
    {
        book.T.PressKey(Key.Escape);
        book.T.Step();
    }

    [Fact]
    public void TheBackKeyClosesTheOpenMenuFirstThenAsksBeforeLeaving()
    {
        var menu = Window("MenuWindow");
        var leave = Window("LeaveAppWindow");
        book.T.Click(Window("MenuButton").GetComponent<UIButton>()!);
        Assert.True(menu.ActiveSelf);

        Back();
        Assert.False(menu.ActiveSelf);
        Assert.False(leave.ActiveSelf);

        Back();
        Assert.True(leave.ActiveSelf);
        Back();
        Assert.False(leave.ActiveSelf);
        Assert.False(book.T.World.IsQuitRequested);

        Back();
        book.T.Click(leave.Transform.Find("Window/Yes")!.SceneObject.GetComponent<UIButton>()!);
        Assert.True(book.T.World.IsQuitRequested);
    }
}
