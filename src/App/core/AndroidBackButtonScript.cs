// The back key (Escape on the desktop): it does what a tap on the scene's chosen button would do, unless
// the on-screen keyboard is up and takes the key for itself.
using Tindlewick.Engine;

namespace Tindlewick.App;

/// <summary>
/// Each frame in which the back key goes down, clicks <see cref="exitButton"/> exactly as a tap would, and
/// takes that press: with several windows open, each carrying one, a press closes one window, not all —
/// the one opened last, which lies on top.
/// </summary>
public class AndroidBackButtonScript : Behaviour
{
    public UIButton? exitButton;

    /// <summary>Reused on back-key frames to find the window on top.</summary>
    private static readonly List<AndroidBackButtonScript> OpenWindows = new();

    protected override void OnFrame()
    {
        var input = World.Input;
        if (!input.GetKeyDown(Key.Escape) || input.IsOnScreenKeyboardVisible || exitButton == null || !IsOnTop()) return;
        input.UseKeyDown(Key.Escape);
        exitButton.Click();
    }

    /// <summary>True when no other running back-key behaviour began to run after this one (of two opened together, the later in the scene is on top).</summary>
    private bool IsOnTop()
    {
        World.FindComponents(OpenWindows);
        AndroidBackButtonScript? top = null;
        for (int i = 0; i < OpenWindows.Count; i++)
        {
            var other = OpenWindows[i];
            if (other.IsActiveAndEnabled && other.exitButton != null && (top == null || other.EnabledFrame >= top.EnabledFrame)) top = other;
        }
        OpenWindows.Clear();
        return top == this;
    }
}
