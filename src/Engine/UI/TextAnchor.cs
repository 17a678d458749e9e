namespace Tindlewick.Engine;

/// <summary>Where text sits inside its rectangle: vertical position first, then horizontal.</summary>
public enum TextAnchor { UpperLeft, UpperCenter, UpperRight, MiddleLeft, MiddleCenter, MiddleRight, LowerLeft, LowerCenter, LowerRight }
