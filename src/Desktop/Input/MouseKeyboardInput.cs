// The desktop's input: the left mouse button is finger 0, the right button drags the phone, the
// wheel moves it closer or farther, and the keyboard reports the engine's keys and typed characters.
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
            if (Raylib.IsKeyPressed(desktop))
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
}
