// Keeps a window with a text field visible while a keyboard covers the bottom of the screen: its centre
// sits halfway up the part of the screen above the keyboard. On the desktop no keyboard covers the
// screen, so the window sits at half the screen height.
using System.Numerics;
using Tindlewick.Engine;

namespace Tindlewick.App;

/// <summary>
/// Behaviour on a window of the 2D UI (its object's <see cref="UIRect"/>, placed by its pivot). Each frame
/// it puts the pivot at y = H - (H - k) / 2 screen pixels (integer division), H the screen height and k
/// the rows the keyboard hides; x stays.
/// </summary>
public class UIAdjustWindowForKeyboard : Behaviour
{
    private UIRect? window;

    protected override void OnCreated()
    {
        window = GetComponent<UIRect>();
        if (window == null) Log.Warning($"UIAdjustWindowForKeyboard on '{Name}' has no UIRect to place; the window stays where it is.");
    }

    protected override void OnFrame()
    {
        if (window == null) return;
        int h = World.UI.ScreenHeight;
        int k = Math.Clamp(GetKeyboardSize(), 0, h);
        int y = h - (h - k) / 2;
        var rect = window.GetScreenRect();
        float x = rect.X + window.Pivot.X * rect.Width;
        window.SetPivotScreenPosition(new Vector2(x, y));
    }

    /// <summary>The screen pixel rows the app's window does not show now: the on-screen keyboard's height, 0 without one.</summary>
    public int GetKeyboardSize() => World.Input.OnScreenKeyboardHeight;
}
