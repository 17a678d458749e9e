// A stand-in for the rendering layer's sprite type, so that UI images can refer to one; the UI model
// never looks inside a sprite, the desktop renderer does.

namespace Tindlewick.Engine;

/// <summary>A picture, or part of one, drawn flat on the screen or in the scene.</summary>
public sealed class Sprite
{
    public string Name { get; init; } = "";
}
