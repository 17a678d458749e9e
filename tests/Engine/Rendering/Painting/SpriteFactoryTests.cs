// The UI pictures: icons are white, anti-aliased, inside their square and recognisably distinct; panels
// and buttons are nine-sliced around their corners with the shadow falling below.

using System.Numerics;

namespace Tindlewick.Engine.Tests.Rendering;

/// <summary>
/// Checks the generated UI sprites by sampling pixels rather than comparing against stored images.
/// Each test asks SpriteFactory for a sprite, then probes its Texture at chosen coordinates or over
/// the whole pixel set. Row 0 is the bottom of a picture, so a small y means "below". Probe
/// positions on panels and buttons are offsets from SpriteFactory.ShadowMargin, the transparent
/// surround that holds the shadow, so they follow that constant if it changes.
/// </summary>
public class SpriteFactoryTests
{
    /// <summary>
    /// Built from the enum itself, so a new IconKind value is tested without editing this list.
    /// </summary>
    public static TheoryData<IconKind> Icons => new(Enum.GetValues<IconKind>());

    [Theory]
    [MemberData(nameof(Icons))]
    public void IconsAreWhiteSoftEdgedAndInsideTheirSquare(IconKind kind)
    {
        var sprite = SpriteFactory.Icon(kind, 96);
        var texture = sprite.Texture;
        Assert.Equal((96, 96), (texture.Width, texture.Height));
        foreach (var p in texture.Pixels)
            Assert.Equal((255, 255, 255), (p.R, p.G, p.B));
        // The covered area is in pixels, so dividing by 96 × 96 gives the filled fraction; the
        // range rejects both a nearly empty icon and a nearly solid square.
        float coverage = PainterChecks.CoveredArea(texture) / (96f * 96f);
        Assert.InRange(coverage, 0.1f, 0.7f);
        Assert.True(PainterChecks.PartlyCoveredPixels(texture) > 50);
        // The outermost ring of pixels must be fully transparent, which shows the shape is not cut
        // off at the texture's edge.
        for (int i = 0; i < 96; i++)
        {
            Assert.Equal(0, texture.GetPixel(i, 0).A);
            Assert.Equal(0, texture.GetPixel(i, 95).A);
            Assert.Equal(0, texture.GetPixel(0, i).A);
            Assert.Equal(0, texture.GetPixel(95, i).A);
        }
    }

    [Fact]
    public void IconsDifferFromEachOtherAndTheArrowsMirrorEachOther()
    {
        var kinds = Enum.GetValues<IconKind>();
        // Alpha alone is compared, because the icons are white throughout and differ only in
        // coverage.
        var alphas = kinds.Select(k => SpriteFactory.Icon(k, 64).Texture.Pixels.ToArray().Select(p => (int)p.A).ToArray()).ToArray();
        for (int a = 0; a < kinds.Length; a++)
        {
            for (int b = a + 1; b < kinds.Length; b++)
            {
                // Mean alpha difference per pixel, scaled to 0..1. The 0.08 limit on a 64 × 64
                // icon equals about 328 pixels changing from empty to full.
                double difference = alphas[a].Zip(alphas[b], (x, y) => Math.Abs(x - y)).Average() / 255.0;
                Assert.True(difference > 0.08, $"{kinds[a]} and {kinds[b]} look alike ({difference:F3})");
            }
        }

        var left = SpriteFactory.Icon(IconKind.ArrowLeft, 64).Texture;
        var right = SpriteFactory.Icon(IconKind.ArrowRight, 64).Texture;
        // Edge pixels may differ by the rasterizer's sub-pixel rounding, never by a shape.
        for (int y = 0; y < 64; y++)
            for (int x = 0; x < 64; x++)
                Assert.Equal(left.GetPixel(x, y).A, right.GetPixel(63 - x, y).A, 12f);
    }

    [Fact]
    public void APanelIsSlicedAroundItsCornersWithItsShadowBelow()
    {
        // The radius must stay large enough for the corner probe at margin + 2: that pixel's
        // centre is 37.5 from the arc's centre on each axis, about 53 away, well outside a radius
        // of 40.
        const int radius = 40;
        var sprite = SpriteFactory.RoundedPanel(radius);
        var texture = sprite.Texture;
        int margin = SpriteFactory.ShadowMargin;
        // The slice lines lie past both the shadow margin and the corner curve, so stretching the
        // middle leaves the corners undistorted.
        Assert.Equal(SpriteBorder.All(margin + radius), sprite.Border);
        Assert.Equal(texture.Width, texture.Height);

        int middle = texture.Width / 2;
        var face = texture.GetPixel(middle, middle);
        Assert.Equal(255, face.A);
        Assert.Equal(face.R, face.B);
        Assert.True(face.R > 200, "the face is a light grey, to take a tint");
        // Inside the bounding box but outside the rounded corner: no face, only a little shadow.
        Assert.True(texture.GetPixel(margin + 2, margin + 2).A < 200);
        // Both probes sit 5.5 pixels outside the panel, one under its bottom edge and one over its
        // top, so only the shadow's downward offset can make them differ.
        int below = texture.GetPixel(middle, margin - 6).A, above = texture.GetPixel(middle, texture.Height - margin + 5).A;
        Assert.True(below > above, $"shadow below {below}, above {above}");
        Assert.Equal(0, texture.GetPixel(0, texture.Height - 1).A);
    }

    [Fact]
    public void ButtonsHaveADarkerLipAndTheRoundOneIsNotSliced()
    {
        var button = SpriteFactory.Button(40).Texture;
        int middle = button.Width / 2, bottom = SpriteFactory.ShadowMargin;
        // Three pixels above the button's bottom edge lies the lip, which must be at least 40
        // levels darker than the middle.
        Assert.True(button.GetPixel(middle, bottom + 3).R < button.GetPixel(middle, middle).R - 40);

        var round = SpriteFactory.RoundButton(120);
        Assert.False(round.IsSliced);
        // The requested size is the button's diameter; the shadow margin is added on both sides.
        Assert.Equal(120 + 2 * SpriteFactory.ShadowMargin, round.Texture.Width);
        Assert.Equal(255, round.Texture.GetPixel(round.Texture.Width / 2, round.Texture.Height / 2).A);
        Assert.Equal(new Vector2(0.5f, 0.5f), round.Pivot);
    }
}
