// The back key on the main screen: when no window took the press (each window's back-key behaviour closes
// it first), it opens the window that asks whether to leave the app.
using Tindlewick.Engine;

namespace Tindlewick.App;

/// <summary>
/// After every window's back-key step of the frame: a back key press still unused opens <see cref="leaveAppWindow"/>
/// (through <see cref="menus"/>, with its sound). The on-screen keyboard keeps the key for itself.
/// </summary>
public class BackKeyLeaveApp : Behaviour
{
    public UIButtonFunctions? menus;
    public SceneObject? leaveAppWindow;

    protected override void OnLateFrame()
    {
        var input = World.Input;
        if (!input.GetKeyDown(Key.Escape) || input.IsOnScreenKeyboardVisible || menus == null || leaveAppWindow == null) return;
        input.UseKeyDown(Key.Escape);
        menus.OpenMenu(leaveAppWindow);
        menus.PlaySound(1);
    }
}
