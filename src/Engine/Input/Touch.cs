using System.Numerics;

namespace Tindlewick.Engine;

public enum TouchPhase { Began, Moved, Stationary, Ended, Canceled }

/// <summary>
/// One finger on the screen in the current frame. Positions are in screen pixels with the origin at the
/// bottom left and y going up.
/// </summary>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase);

/// <summary>Keys the app reacts to; the desktop maps its keyboard onto them.</summary>
public enum Key
{
    None, Escape, Space, Enter, Backspace, Tab,
    Left, Right, Up, Down, PageUp, PageDown, Home, End,
    F1, F2, F3, F4, F5,
    Digit0, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Minus, Plus,
}
