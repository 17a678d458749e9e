// Where a text label places its lines inside its rectangle: the vertical position (upper, middle,
// lower) and the horizontal one (left, centre, right) in one value.
namespace Tindlewick.Engine;

/// <summary>The nine placements of a label's text block inside its rectangle.</summary>
public enum TextAnchor
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}
