// A picture in the UI: a sprite (or a plain rectangle) tinted by a colour, optionally partly filled, or a
// texture shown through a material (a live camera feed, a photo preview).

namespace Tindlewick.Engine;

/// <summary>How much of an image is drawn when it is partly filled.</summary>
public enum UIFillMethod
{
    /// <summary>The whole image, whatever the fill amount.</summary>
    None,
    /// <summary>From the left edge, <see cref="UIImage.FillAmount"/> of the width.</summary>
    Horizontal,
    /// <summary>A pie from twelve o'clock, clockwise: 0.25 shows the quarter up to three o'clock (a countdown ring that empties).</summary>
    Radial,
}

/// <summary>
/// A UI picture: its sprite stretched over its rectangle (a plain rectangle without a sprite), drawn in
/// its colour. With <see cref="PreserveAspect"/> the sprite is fitted inside the rectangle at its own
/// proportions instead. With a <see cref="Material"/> whose main texture is set, that texture is drawn
/// over the rectangle instead of the sprite, turned by the material's "_Angle" (radians) about its centre
/// and tinted by the image colour times the material's colour; a material without a texture tints the
/// plain rectangle. A negative scale on the object or above it mirrors the image.
/// </summary>
public sealed class UIImage : UIGraphic
{
    public Sprite? Sprite;

    /// <summary>Shared with whoever else holds it: writing its properties changes every image that shows it.</summary>
    public Material? Material;
    public UIFillMethod FillMethod;
    public bool PreserveAspect;

    private float fillAmount = 1f;

    /// <summary>Drawn part of the image under <see cref="FillMethod"/>, kept within 0 to 1.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set
        {
            if (float.IsNaN(value))
            {
                Log.Warning($"UIImage on '{Name}': a fill amount must be a number; it stays {fillAmount}.");
                return;
            }
            fillAmount = Math.Clamp(value, 0f, 1f);
        }
    }

    protected internal override void CopyFrom(Component source, CopyMap map)
    {
        base.CopyFrom(source, map);
        fillAmount = ((UIImage)source).fillAmount;
    }
}
