// Closes a menu when the reader taps outside it: a finger lifted anywhere but on the menu's panel and
// its own buttons.
using Tindlewick.Engine;

namespace Tindlewick.App;

/// <summary>
/// Every frame, looks at the fingers lifted in it, in order: one inside any of <see cref="areasToDetect"/>
/// ends the check for the frame; one outside them all closes the menu through <see cref="buttonFunctions"/>.
/// Only where a finger is lifted counts, so a drag that ends on the menu leaves it open. The frame in which
/// the menu opened is skipped: the tap that opened it is still being lifted then, and is not a tap outside it.
/// </summary>
public class ClickOffMenuClose : Behaviour
{
    public UIRect[] areasToDetect = [];
    public UIButtonFunctions buttonFunctions = null!;

    protected override void OnFrame()
    {
        if (WasEnabledThisFrame || buttonFunctions == null) return;
        var input = World.Input;
        for (int i = 0; i < input.TouchCount; i++)
        {
            var touch = input.GetTouch(i);
            if (touch.Phase != TouchPhase.Ended) continue;
            if (IsInsideAnArea(touch.Position)) return;
            buttonFunctions.CloseMenu(SceneObject);
        }
    }

    private bool IsInsideAnArea(System.Numerics.Vector2 screenPosition)
    {
        for (int i = 0; i < areasToDetect.Length; i++)
            if (areasToDetect[i] != null && areasToDetect[i].GetScreenRect().Contains(screenPosition)) return true;
        return false;
    }
}
