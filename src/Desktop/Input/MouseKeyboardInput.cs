// The desktop's input: the left mouse button is finger 0, the right button drags the phone, the
// wheel moves it closer or farther, and the keyboard reports the engine's keys and typed (or pasted) characters.
// raylib measures the mouse from the window's top left; the engine's screen starts bottom left.
using System.Numerics;
using System.Text;
using Raylib_cs;
using Tindlewick.Engine;

namespace Tindlewick.Desktop;

/// <summary>Polls raylib's mouse and keyboard once per frame. Needs an open window.</summary>
public sealed class MouseKeyboardInput : IInputSource
{
    private const int TouchFinger = 0;

    public void Poll(InputState input)
    {
        PollMouse(input);
        PollKeys(input);
        PollTypedCharacters(input);
        PollPaste(input);
    }

    /// <summary>A raylib mouse position (top-left origin, y down) as an engine screen point (bottom-left origin, y up).</summary>
    public static Vector2 ToScreenPoint(Vector2 mouse, int screenHeight) => new(mouse.X, screenHeight - mouse.Y);

    private static void PollMouse(InputState input)
    {
        if (Raylib.IsMouseButtonDown(MouseButton.Left))
            input.ReportFinger(TouchFinger, ToScreenPoint(Raylib.GetMousePosition(), Raylib.GetScreenHeight()));
        if (Raylib.IsMouseButtonDown(MouseButton.Right))
        {
            var delta = Raylib.GetMouseDelta();
            input.ReportSecondaryDrag(new Vector2(delta.X, -delta.Y));
        }
        float wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0f)
            input.ReportScroll(wheel);
    }

    private static void PollKeys(InputState input)
    {
        var pairs = KeyMap.Pairs;
        for (int i = 0; i < pairs.Length; i++)
        {
            var (desktop, engine) = pairs[i];
            // A held Backspace keeps erasing at the system's repeat rate, as in any text box.
            if (Raylib.IsKeyPressed(desktop) || (engine == Key.Backspace && Raylib.IsKeyPressedRepeat(desktop)))
                input.ReportKeyDown(engine);
            else if (Raylib.IsKeyDown(desktop))
                input.ReportKeyHeld(engine);
        }
    }

    // raylib queues typed characters as code points; characters beyond the first plane go in as surrogate pairs.
    private static void PollTypedCharacters(InputState input)
    {
        Span<char> units = stackalloc char[2];
        for (int codepoint = Raylib.GetCharPressed(); codepoint != 0; codepoint = Raylib.GetCharPressed())
        {
            if (!Rune.TryCreate(codepoint, out var rune))
                continue;
            int count = rune.EncodeToUtf16(units);
            for (int i = 0; i < count; i++)
                input.ReportTypedChar(units[i]);
        }
    }

    // Ctrl+V (or Shift+Insert) types the clipboard's text; the focused field keeps what it accepts.
    private static void PollPaste(InputState input)
    {
        bool control = Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl);
        bool shift = Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift);
        if (!(control && Raylib.IsKeyPressed(KeyboardKey.V)) && !(shift && Raylib.IsKeyPressed(KeyboardKey.Insert)))
            return;
        var pasted = Raylib.GetClipboardText_();
        if (string.IsNullOrEmpty(pasted))
            return;
        foreach (char c in pasted)
            input.ReportTypedChar(c);
    }
}
