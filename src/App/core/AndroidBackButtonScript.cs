// The back key (Escape on the desktop): it does what a tap on the scene's chosen button would do, unless
// the on-screen keyboard is up and takes the key for itself.
using Tindlewick.Engine;

namespace Tindlewick.App;

/// <summary>
/// Each frame in which the back key goes down, clicks <see cref="exitButton"/> exactly as a tap would, and
/// takes that press: with several windows open, each carrying one, a press closes one window, not all.
/// </summary>
public class AndroidBackButtonScript : Behaviour
{
    public UIButton? exitButton;

    protected override void OnFrame()
    {
        var input = World.Input;
        if (!input.GetKeyDown(Key.Escape) || input.IsOnScreenKeyboardVisible || exitButton == null) return;
        input.UseKeyDown(Key.Escape);
        exitButton.Click();
    }
}
