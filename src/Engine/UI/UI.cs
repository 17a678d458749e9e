// The current world's UI answers, for behaviours: a shorthand for the UI system's.

using System.Numerics;

namespace Tindlewick.Engine;

/// <summary>Whether fingers are on the UI of the current world, and which input field is being edited.</summary>
public static class UI
{
    public static bool IsPointerOverUI(int fingerId) => World.Current.UI.IsPointerOverUI(fingerId);
    public static bool IsPointerOverUI(Vector2 screenPosition) => World.Current.UI.IsPointerOverUI(screenPosition);
    public static bool DidPressBeginOverUI(int fingerId) => World.Current.UI.DidPressBeginOverUI(fingerId);
    public static UIInputField? FocusedInputField => World.Current.UI.FocusedInputField;
}
