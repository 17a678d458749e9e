// Tints a neutral menu picture with one of the ten menu colours, using the overlay blend: mid-grey
// becomes the colour itself, darker greys darker shades of it, lighter greys lighter ones, while black
// and white stay as they are. One grey picture so serves for menus of every colour.
using Tindlewick.Engine;

namespace Tindlewick.App;

/// <summary>
/// On each enabling, loads the "MenuColors" asset, blends the chosen colour into every pixel of
/// <see cref="spriteTexture"/> that is not fully transparent, and shows the result on the image; the
/// tinted picture is dropped when the behaviour is disabled and the image goes back to its own sprite.
/// A nine-sliced source sprite keeps its borders. Without the asset or a source picture the image keeps
/// its own sprite (with a warning). The work is done once per enabling, never per frame.
/// </summary>
public class MenuColorChangeScript : Behaviour
{
    /// <summary>The colours to blend in, in the order of <see cref="MenuColorsObject"/>'s fields.</summary>
    public enum ColorToBlend
    {
        Red = 0,
        Orange = 1,
        Yellow = 2,
        Green = 3,
        DarkGreen = 4,
        Blue = 5,
        PaleBlue = 6,
        Lavender = 7,
        Purple = 8,
        Berry = 9,
    }

    private UIImage? uIImageComponent;
    public Texture spriteTexture = null!;
    public ColorToBlend color;
    private MenuColorsObject? colorsObject;
    private Color[] colorList = [];
    private Color newColor;
    private Sprite? newSprite;
    private Texture? newTexture;
    private Color[] textureCopy = [];

    /// <summary>The sprite the image had in the scene: its borders are kept, and it is shown again when the tint is dropped.</summary>
    private Sprite? sourceSprite;

    protected override void OnCreated()
    {
        uIImageComponent = GetComponent<UIImage>();
        if (uIImageComponent == null) Log.Warning($"MenuColorChangeScript on '{Name}' has no UI image to tint.");
        sourceSprite = uIImageComponent?.Sprite;
    }

    protected override void OnEnabled()
    {
        colorsObject = World.Assets.Load<MenuColorsObject>(MenuColorsObject.AssetName);
        if (colorsObject == null || uIImageComponent == null) return;
        colorList =
        [
            colorsObject.red, colorsObject.orange, colorsObject.yellow, colorsObject.green, colorsObject.darkGreen,
            colorsObject.blue, colorsObject.paleBlue, colorsObject.lavender, colorsObject.purple, colorsObject.berry,
        ];
        if ((uint)color >= (uint)colorList.Length)
        {
            Log.Warning($"MenuColorChangeScript on '{Name}': there is no menu colour {(int)color}; the picture stays untinted.");
            return;
        }
        newColor = colorList[(int)color];
        ChangeColor();
    }

    protected override void OnDisabled()
    {
        if (newSprite != null && uIImageComponent != null && uIImageComponent.Sprite == newSprite) uIImageComponent.Sprite = sourceSprite;
        newSprite = null;
        newTexture = null;
    }

    /// <summary>Makes the tinted copy of the source picture and shows it on the image.</summary>
    public void ChangeColor()
    {
        if (spriteTexture == null)
        {
            Log.Warning($"MenuColorChangeScript on '{Name}' has no source picture; the image keeps its own sprite.");
            return;
        }
        var pixels = spriteTexture.Pixels;
        if (textureCopy.Length != pixels.Length) textureCopy = new Color[pixels.Length];
        for (int i = 0; i < pixels.Length; i++)
        {
            Color pixel = pixels[i];
            textureCopy[i] = pixel.A > 0f ? ChangePixel(pixel) : pixel;
        }
        newTexture = new Texture(spriteTexture.Width, spriteTexture.Height, spriteTexture.Name + " " + color);
        var tinted = new Color32[textureCopy.Length];
        for (int i = 0; i < tinted.Length; i++) tinted[i] = Color32.FromColor(textureCopy[i]);
        newTexture.SetPixels(tinted);
        newTexture.Apply();
        var border = sourceSprite != null && sourceSprite.Texture == spriteTexture ? sourceSprite.Border : default;
        newSprite = new Sprite(newTexture, new Rect(0f, 0f, newTexture.Width, newTexture.Height), new System.Numerics.Vector2(0.5f, 0.5f), 100f, border, newTexture.Name);
        uIImageComponent!.Sprite = newSprite;
    }

    /// <summary>The overlay blend of the chosen colour into <paramref name="pixel"/>'s red, green and blue; its alpha stays (the colour's is not used).</summary>
    public Color ChangePixel(Color pixel) =>
        new(Overlay(pixel.R, newColor.R), Overlay(pixel.G, newColor.G), Overlay(pixel.B, newColor.B), pixel.A);

    /// <summary>Overlay blend of one channel: below mid-grey it darkens towards black, from mid-grey up it lightens towards white.</summary>
    public static float Overlay(float pixelValue, float colorValue) =>
        pixelValue < 0.5f ? 2f * pixelValue * colorValue : 1f - 2f * (1f - pixelValue) * (1f - colorValue);
}
