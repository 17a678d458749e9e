// What the desktop reads to draw sprites and 3D text: a sprite's quad sized by pixels per unit about its
// pivot, flips mirroring it about the pivot, the object's pose applied; text boxes placed by their anchor.

using System.Numerics;
using Tindlewick.Engine.Testing;

namespace Tindlewick.Engine.Tests.Rendering;

/// <summary>
/// Checks the geometry that sprites and world text hand to whatever draws them. MakeSprite builds
/// one leaf sprite in the test world, and the tests move, scale or flip it and compare the quad and
/// bounds with corners worked out by hand. The text test needs only an anchor and a box size for
/// the offset, then a real component for its bounds.
/// </summary>
public sealed class SpriteRendererTests : IDisposable
{
    /// <summary>
    /// xUnit constructs the class anew for each test case, so no case sees another's objects;
    /// Dispose then ends that case's world.
    /// </summary>
    private readonly TestWorld t = new();

    public void Dispose() => t.Dispose();

    /// <summary>A 200 x 100 pixel sprite at 100 pixels per unit (2 x 1 units), pivot a quarter in from the left, at the bottom.</summary>
    private SpriteRenderer MakeSprite(bool flipX = false, bool flipY = false)
    {
        var texture = new Texture(400, 100, "Sheet");
        // The rect is the right half of a 400 pixel sheet, so unflipped U runs from 0.5 to 1
        // rather than from 0.
        var sprite = new Sprite(texture, new Rect(200, 0, 200, 100), new Vector2(0.25f, 0f), 100f);
        return t.Create<SpriteRenderer>("leaf", s =>
        {
            s.Sprite = sprite;
            s.FlipX = flipX;
            s.FlipY = flipY;
        });
    }

    /// <summary>
    /// The pivot lies 0.25 * 2 = 0.5 units from the left edge, so x spans -0.5 to 1.5. Mirrored
    /// about the pivot that becomes -1.5 to 0.5, and the U values swap ends.
    /// </summary>
    [Theory]
    [InlineData(false, false, -0.5f, 0f, 0.5f, 0f, 1f, 1f)]
    [InlineData(true, false, -1.5f, 0f, 1f, 0f, 0.5f, 1f)]
    [InlineData(false, true, -0.5f, -1f, 0.5f, 1f, 1f, 0f)]
    public void TheQuadIsSizedByPixelsPerUnitAndFlipsMirrorItAboutThePivot(bool flipX, bool flipY, float left, float bottom,
        float uvBottomLeftX, float uvBottomLeftY, float uvTopRightX, float uvTopRightY)
    {
        var renderer = MakeSprite(flipX, flipY);
        renderer.Transform.Position = new Vector3(10, 0, 0);

        Assert.True(renderer.TryGetQuad(out var quad));
        Assert.Equal(new Vector3(10 + left, bottom, 0), quad.BottomLeft);
        Assert.Equal(new Vector3(10 + left + 2, bottom + 1, 0), quad.TopRight);
        Assert.Equal(new Vector2(uvBottomLeftX, uvBottomLeftY), quad.UvBottomLeft);
        Assert.Equal(new Vector2(uvTopRightX, uvTopRightY), quad.UvTopRight);
        Assert.Equal(new Vector3(10 + left + 1, bottom + 0.5f, 0), renderer.Bounds.Center);
    }

    [Fact]
    public void TheQuadFollowsTheObjectsScaleAndARendererWithoutASpriteDrawsNothing()
    {
        var renderer = MakeSprite();
        renderer.Transform.LocalScale = new Vector3(2, 3, 1);
        Assert.True(renderer.TryGetQuad(out var quad));
        // Scale acts about the pivot: -0.5 * 2 = -1 on the left, 1.5 * 2 = 3 on the right.
        Assert.Equal(new Vector3(-1, 0, 0), quad.BottomLeft);
        Assert.Equal(new Vector3(3, 3, 0), quad.TopRight);

        renderer.Sprite = null;
        Assert.False(renderer.TryGetQuad(out _));
        Assert.Equal(Vector3.Zero, renderer.Bounds.Size);
    }

    [Theory]
    [InlineData(TextAnchor.LowerLeft, 0f, 0f)]
    [InlineData(TextAnchor.MiddleCenter, -0.5f, -0.5f)]
    [InlineData(TextAnchor.UpperRight, -1f, -1f)]
    public void TextIsPlacedByItsAnchor(TextAnchor anchor, float x, float y)
    {
        Assert.Equal(new Vector2(x * 4, y * 2), WorldText.AnchorOffset(anchor, new Vector2(4, 2)));

        var text = t.Create<WorldText>("sign", w =>
        {
            w.Text = "ab\nabcd";
            w.FontSize = 50;
            w.CharacterSize = 0.2f;
            w.Anchor = anchor;
        });
        var bounds = text.Bounds;
        Assert.Equal(1f, text.EmHeight, 5);
        Assert.Equal(2f, bounds.Size.Y, 4);
        // The box is 2 high, so its centre is at 1, 0 or -1 for the lower, middle and upper
        // anchors.
        Assert.Equal(y * 2f + 1f, bounds.Center.Y, 4);
    }
}
