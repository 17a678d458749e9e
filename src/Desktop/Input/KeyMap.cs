// Which desktop keys stand for which of the engine's keys. The keypad doubles the digit row, Enter,
// minus and plus, and the '=' key is plus (it is the plus key without Shift).
using Raylib_cs;
using Tindlewick.Engine;

namespace Tindlewick.Desktop;

/// <summary>The desktop keyboard's keys and the engine key each one reports.</summary>
public static class KeyMap
{
    /// <summary>Every mapped key; several desktop keys may report the same engine key.</summary>
    public static ReadOnlySpan<(KeyboardKey Desktop, Key Engine)> Pairs => Table;

    private static readonly (KeyboardKey, Key)[] Table = Build();

    private static (KeyboardKey, Key)[] Build()
    {
        var list = new List<(KeyboardKey, Key)>
        {
            (KeyboardKey.Escape, Key.Escape),
            (KeyboardKey.Space, Key.Space),
            (KeyboardKey.Enter, Key.Enter),
            (KeyboardKey.KpEnter, Key.Enter),
            (KeyboardKey.Backspace, Key.Backspace),
            (KeyboardKey.Tab, Key.Tab),
            (KeyboardKey.Left, Key.Left),
            (KeyboardKey.Right, Key.Right),
            (KeyboardKey.Up, Key.Up),
            (KeyboardKey.Down, Key.Down),
            (KeyboardKey.PageUp, Key.PageUp),
            (KeyboardKey.PageDown, Key.PageDown),
            (KeyboardKey.Home, Key.Home),
            (KeyboardKey.End, Key.End),
            (KeyboardKey.F1, Key.F1),
            (KeyboardKey.F2, Key.F2),
            (KeyboardKey.F3, Key.F3),
            (KeyboardKey.F4, Key.F4),
            (KeyboardKey.F5, Key.F5),
            (KeyboardKey.Minus, Key.Minus),
            (KeyboardKey.KpSubtract, Key.Minus),
            (KeyboardKey.Equal, Key.Plus),
            (KeyboardKey.KpAdd, Key.Plus),
        };
        for (int digit = 0; digit <= 9; digit++)
        {
            list.Add((KeyboardKey.Zero + digit, Key.Digit0 + digit));
            list.Add((KeyboardKey.Kp0 + digit, Key.Digit0 + digit));
        }
        for (int letter = 0; letter < 26; letter++)
            list.Add((KeyboardKey.A + letter, Key.A + letter));
        return [.. list];
    }
}
