// Keeps a window with a text field in the middle of the part of the screen an on-screen keyboard leaves
// free, so the field stays visible while the reader types.
using System.Numerics;
using Tindlewick.Engine;

namespace Tindlewick.App;

/// <summary>
/// Every frame while its window is open, centres the window vertically in the screen rows above the
/// keyboard (keeping its horizontal place): with no keyboard at half the screen height, the larger half
/// for an odd height. The window's own object needs a UI rectangle.
/// </summary>
public class UIAdjustWindowForKeyboard : Behaviour
{
    private UIRect? window;

    protected override void OnCreated()
    {
        window = GetComponent<UIRect>();
        if (window == null) Log.Warning($"UIAdjustWindowForKeyboard on '{Name}' has no UI rectangle to move.");
    }

    protected override void OnFrame()
    {
        if (window == null) return;
        int keyboard = GetKeyboardSize();
        int height = World.UI.ScreenHeight;
        int y = height - (height - keyboard) / 2;
        var rect = window.GetScreenRect();
        window.SetScreenPosition(new Vector2(rect.X + window.Pivot.X * rect.Width, y));
    }

    /// <summary>Screen rows the app does not show now: the on-screen keyboard's height (always 0 on the desktop).</summary>
    public int GetKeyboardSize() => Math.Max(0, World.Input.OnScreenKeyboardHeight);
}
