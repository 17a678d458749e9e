// One entry of a canvas's draw list: what the desktop renderer needs to draw one UI graphic.

using System.Numerics;

namespace Tindlewick.Engine;

/// <summary>
/// A graphic to draw (a <see cref="UIImage"/> or a <see cref="UIText"/>), its rectangle in screen pixels,
/// <paramref name="Scale"/> screen pixels per canvas unit at that graphic (for font sizes and outlines),
/// and its final colour.
/// </summary>
public readonly record struct UIDrawItem(UIGraphic Graphic, ScreenRect Rect, Vector2 Scale, Color Color);
