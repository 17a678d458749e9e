// The two things the press system needs from others: a camera that turns screen points into rays, and a UI
// that says whether a press began over one of its elements. Both are set on the world's PressSystem.

using System.Numerics;

namespace Tindlewick.Engine;

/// <summary>Turns a screen point into a world ray; the world's main camera implements it.</summary>
public interface IScreenRaySource
{
    /// <summary>
    /// The ray through <paramref name="screenPoint"/> (pixels, origin bottom left, y up); false when no ray can
    /// be made (no camera ready, a point outside the view).
    /// </summary>
    bool TryScreenPointToRay(Vector2 screenPoint, out Ray ray);
}

/// <summary>Tells whether a press belongs to the UI; the world's UI implements it.</summary>
public interface IPointerOverUI
{
    /// <summary>True when the press of finger <paramref name="fingerId"/> began over a UI element.</summary>
    bool DidPressBeginOverUI(int fingerId);
}
