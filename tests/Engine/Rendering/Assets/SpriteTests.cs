// Sprites: world size and texture rectangle from pixels, and refusal of rectangles or borders that do
// not fit their texture.

using System.Numerics;

namespace Tindlewick.Engine.Tests.Rendering;

/// <summary>
/// Checks the numbers a sprite derives from its pixel rectangle, and the constructor's range
/// checks.
/// </summary>
public class SpriteTests
{
    [Fact]
    public void ASpriteKnowsItsWorldSizeAndTextureRectangle()
    {
        var texture = new Texture(256, 128, "atlas");
        var sprite = new Sprite(texture, new Rect(64, 32, 128, 64), new Vector2(0.5f, 0f), pixelsPerUnit: 64f, SpriteBorder.All(16));
        // 128 by 64 pixels at 64 per unit make 2 by 1 units. The rectangle is divided by the
        // texture's size: 64/256, 32/128, 128/256 and 64/128.
        Assert.Equal(new Vector2(2f, 1f), sprite.Size);
        Assert.Equal(new Rect(0.25f, 0.25f, 0.5f, 0.5f), sprite.TextureRect);
        Assert.True(sprite.IsSliced);
        Assert.Equal("atlas", sprite.Name);

        var whole = Sprite.Create(texture);
        Assert.Equal(new Vector2(0.5f, 0.5f), whole.Pivot);
        Assert.False(whole.IsSliced);
        Assert.Equal(new Rect(0, 0, 1, 1), whole.TextureRect);
    }

    /// <summary>
    /// In turn: the right edge at 264 passes the width of 256, x is negative, the width is zero,
    /// and two borders of 33 need 66 of 64 pixels.
    /// </summary>
    [Theory]
    [InlineData(200, 0, 64, 64, 0)]
    [InlineData(-1, 0, 64, 64, 0)]
    [InlineData(0, 0, 0, 64, 0)]
    [InlineData(0, 0, 64, 64, 33)]
    public void RectanglesAndBordersThatDoNotFitAreRefused(float x, float y, float width, float height, float border)
    {
        var texture = new Texture(256, 128);
        Assert.Throws<ArgumentOutOfRangeException>(() =>
            new Sprite(texture, new Rect(x, y, width, height), Vector2.Zero, 100f, SpriteBorder.All(border)));
    }
}
