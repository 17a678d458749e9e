// Menu colours: the overlay blend of the chosen colour into a neutral picture, loaded from the
// "MenuColors" asset at each enabling and dropped when disabled.
using Tindlewick.Engine;
using Tindlewick.Engine.Testing;
using static Tindlewick.App.MenuColorChangeScript;

namespace Tindlewick.App.Tests.ui;

/// <summary>
/// Checks the tint that MenuColorChangeScript gives a UIImage, from the bare blend formula up to
/// the whole life of the tinted sprite. TintedImage builds an inactive object with a one-row
/// texture, and a test then activates it, which is the moment the script looks up the colours asset
/// and swaps the sprite. The asset therefore has to be registered before the activation.
/// Deactivating puts the source sprite back.
/// </summary>
public sealed class MenuColorChangeScriptTests : IDisposable
{
    private readonly TestWorld t = new();

    public void Dispose() => t.Dispose();

    /// <summary>
    /// Dark pixels give 2·p·c and light ones 1 − 2·(1−p)·(1−c). So 0.25 with 0.8 gives 0.4, and
    /// 0.75 with 0 gives 1 − 2·0.25·1 = 0.5. At 0.5 both forms yield the colour itself.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.8f, 0.8f)]
    [InlineData(0.5f, 0.2f, 0.2f)]
    [InlineData(0f, 0.8f, 0f)]
    [InlineData(1f, 0.3f, 1f)]
    [InlineData(0.25f, 0.8f, 0.4f)]
    [InlineData(0.75f, 0f, 0.5f)]
    public void OverlayKeepsBlackAndWhiteAndTurnsMidGreyIntoTheColour(float pixel, float colour, float expected) =>
        Assert.Equal(expected, Overlay(pixel, colour), 5);

    private (MenuColorChangeScript Script, UIImage Image, Sprite Source) TintedImage(ColorToBlend color, Color32[] pixels, SpriteBorder border = default)
    {
        var texture = new Texture(pixels.Length, 1, "grey");
        texture.SetPixels(pixels);
        var source = Sprite.Create(texture, border: border);
        var o = t.Create("image");
        // Inactive while the parts are added, so the script is first enabled by the test, with its
        // fields and the asset in place.
        o.SetActive(false);
        var image = o.AddComponent<UIImage>(i => i.Sprite = source);
        var script = o.AddComponent<MenuColorChangeScript>(s =>
        {
            s.spriteTexture = texture;
            s.color = color;
        });
        return (script, image, source);
    }

    [Fact]
    public void WithTheInitialColoursBlueTintsEveryVisiblePixelAndLeavesClearOnesAlone()
    {
        t.World.Assets.Register(MenuColorsObject.AssetName, new MenuColorsObject());
        var pixels = new Color32[] { new(64, 64, 64), new(128, 128, 128, 200), new(0, 0, 0), new(255, 255, 255), new(90, 40, 10, 0) };
        var (script, image, source) = TintedImage(ColorToBlend.Blue, pixels, SpriteBorder.All(0.2f));

        script.SceneObject.SetActive(true);

        Assert.NotSame(source, image.Sprite);
        var tinted = image.Sprite!.Texture.Pixels.ToArray();
        // With blue at 0.8, grey 64 (0.251) becomes 2·0.251·0.8 = 0.402, which is 102. Grey 128
        // lies just above the middle, so its red and green end at 1 and not 0, and its blue at
        // 204. Alpha 200 is kept, and the pixel with alpha 0 keeps its own colour.
        Assert.Equal(new Color32[] { new(0, 0, 102), new(1, 1, 204, 200), new(0, 0, 0), new(255, 255, 255), new(90, 40, 10, 0) }, tinted);
        Assert.Equal(source.Border, image.Sprite.Border);
        Assert.Equal(new System.Numerics.Vector2(0.5f, 0.5f), image.Sprite.Pivot);
        Assert.Equal(new Color(0f, 0f, 0.25f * 2 * 0.8f, 1f), script.ChangePixel(new Color(0.25f, 0.25f, 0.25f, 1f)));
    }

    [Fact]
    public void TheStoredAssetsColoursAreUsedAndEachEnablingRebuildsThePicture()
    {
        t.World.Assets.Register(MenuColorsObject.AssetName, new MenuColorsObject { berry = new Color(1f, 0f, 0.5f, 0.1f) });
        var (script, image, source) = TintedImage(ColorToBlend.Berry, [new(128, 128, 128)]);
        script.SceneObject.SetActive(true);
        // Berry's own alpha of 0.1 leaves no trace: the pixel stays as opaque as its source.
        Assert.Equal(new Color32(255, 1, 128), image.Sprite!.Texture.GetPixel(0, 0));

        script.SceneObject.SetActive(false);
        // The source must be back before the next tint. Blending green over the berry picture
        // would leave red at 255 instead of 1.
        Assert.Same(source, image.Sprite);
        script.color = ColorToBlend.Green;
        script.SceneObject.SetActive(true);
        Assert.Equal(new Color32(1, 204, 1), image.Sprite!.Texture.GetPixel(0, 0));
    }

    [Fact]
    public void WithoutTheAssetThePictureStaysAsItIsAndTheLogSaysWhy()
    {
        var (script, image, source) = TintedImage(ColorToBlend.Red, [new(128, 128, 128)]);
        // Capturing starts before the activation because the warning is written during it.
        using var log = Log.Capture();
        script.SceneObject.SetActive(true);
        Assert.Same(source, image.Sprite);
        Assert.Contains(log.Warnings, w => w.Contains("MenuColors"));
    }
}
