/*
 * Looks up the current world on every call and keeps no state, so answers follow whichever world
 * FrameLoop.Step made current.
 */
namespace Tindlewick.Engine;

/// <summary>The current world's input, for behaviours: a shorthand for <c>World.Current.Input</c>.</summary>
public static class Input
{
    public static int TouchCount => World.Current.Input.TouchCount;
    public static Touch GetTouch(int index) => World.Current.Input.GetTouch(index);
    /// <summary>
    /// Turns false within the same frame once UseKeyDown or UseKey takes the press.
    /// </summary>
    public static bool GetKeyDown(Key key) => World.Current.Input.GetKeyDown(key);
    public static bool GetKey(Key key) => World.Current.Input.GetKey(key);
    public static bool IsOnScreenKeyboardVisible => World.Current.Input.IsOnScreenKeyboardVisible;
}
