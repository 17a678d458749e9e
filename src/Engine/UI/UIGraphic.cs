// Something a canvas draws: a picture or a text label, with a colour and a switch for taking touches.

namespace Tindlewick.Engine;

/// <summary>
/// A drawn UI element. Its rectangle is its object's; a control on the object or above it (a button, a
/// slider) receives the touches that land on it when <see cref="RaycastTarget"/> is on.
/// </summary>
public abstract class UIGraphic : UIElement
{
    /// <summary>Colour the graphic is drawn with; a control targeting it multiplies in its tint.</summary>
    public Color Color = Color.White;

    /// <summary>Whether touches on the graphic hit it (and block what lies under it).</summary>
    public bool RaycastTarget = true;

    /// <summary>Clips fade and tint UI pictures and labels through "color.r", ".g", ".b" and ".a".</summary>
    static UIGraphic()
    {
        ColorCurves.Register<UIGraphic>("color", static g => g.Color, static (g, c) => g.Color = c);
    }

    /// <summary>The tint a control last gave it, valid while <see cref="TintStamp"/> matches the system's.</summary>
    internal Color Tint = Color.White;
    internal int TintStamp;
}
