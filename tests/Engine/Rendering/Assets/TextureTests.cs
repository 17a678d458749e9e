// Texture storage order, versions for upload, sampling as the GPU samples, resizing; and the byte colour.

using System.Numerics;

namespace Tindlewick.Engine.Tests.Rendering;

/// <summary>
/// Checks a texture's pixel array, the version that tells when the GPU copy is out of date, and the
/// colours that sampling and resizing give. Most expectations use two-colour pictures a few pixels
/// wide, so that each result can be worked out by hand. The last test covers the conversion between
/// byte and float colours, on which the sampling checks rely.
/// </summary>
public class TextureTests
{
    private static readonly Color32 Red = new(255, 0, 0);
    private static readonly Color32 Blue = new(0, 0, 255);

    [Fact]
    public void PixelsRunRowByRowFromTheBottomLeft()
    {
        var texture = new Texture(3, 2);
        texture.SetPixel(1, 0, Red);
        texture.SetPixel(0, 1, Blue);
        // The index is y * width + x, so in a picture 3 wide (1, 0) is 1 and (0, 1) is 3.
        Assert.Equal(Red, texture.Pixels[1]);
        Assert.Equal(Blue, texture.Pixels[3]);

        Color32[] block = [new(1, 0, 0), new(2, 0, 0), new(3, 0, 0), new(4, 0, 0)];
        texture.SetPixels(1, 0, 2, 2, block);
        // The block is read row by row as well: its second entry lands at (1 + 1, 0), and its
        // third starts the next row at (1, 1).
        Assert.Equal(block[1], texture.GetPixel(2, 0));
        Assert.Equal(block[2], texture.GetPixel(1, 1));
        var back = new Color32[4];
        texture.GetPixels(1, 0, 2, 2, back);
        Assert.Equal(block, back);
    }

    [Fact]
    public void OnlyApplyAndChangesToTheGpuCopyMoveTheVersion()
    {
        var texture = new Texture(4, 4);
        int version = texture.Version;
        texture.SetPixel(0, 0, Red);
        texture.SetPixels(new Color32[16]);
        // Bilinear is the filter a new texture already has, so setting it is no change.
        texture.FilterMode = FilterMode.Bilinear;
        Assert.Equal(version, texture.Version);

        // The order matters: each step must differ from the state the previous one left, and the
        // version is carried forward so that every step has to raise it by itself.
        foreach (var change in new Action[]
        {
            texture.Apply,
            () => texture.FilterMode = FilterMode.Point,
            () => texture.WrapMode = WrapMode.Repeat,
            () => texture.Reinitialize(8, 2),
            () => texture.Resize(4, 4),
        })
        {
            change();
            Assert.True(texture.Version > version);
            version = texture.Version;
        }
    }

    [Fact]
    public void ReadingOrWritingOutsideThePictureThrows()
    {
        var texture = new Texture(4, 2, "sky");
        Assert.Throws<ArgumentOutOfRangeException>(() => texture.GetPixel(4, 0));
        Assert.Throws<ArgumentOutOfRangeException>(() => texture.SetPixel(0, -1, Red));
        Assert.Throws<ArgumentOutOfRangeException>(() => texture.SetPixels(3, 0, 2, 1, new Color32[2]));
        // Seven pixels for a picture of eight. Assert.Throws wants the exact type, so a derived
        // ArgumentOutOfRangeException would fail here.
        Assert.Throws<ArgumentException>(() => texture.SetPixels(new Color32[7]));
        Assert.Throws<ArgumentOutOfRangeException>(() => new Texture(0, 4));
    }

    /// <summary>
    /// Repeat keeps the fraction, so 1.25 reads at 0.25, the red half. Mirror runs backwards on the
    /// second tile, so 1.25 reads at 0.75, the blue half.
    /// </summary>
    [Theory]
    [InlineData(WrapMode.Clamp, -0.5f, true)]
    [InlineData(WrapMode.Clamp, 1.25f, false)]
    [InlineData(WrapMode.Repeat, 1.25f, true)]
    [InlineData(WrapMode.Repeat, 1.75f, false)]
    [InlineData(WrapMode.Mirror, 1.25f, false)]
    [InlineData(WrapMode.Mirror, 1.75f, true)]
    public void PointSamplingFollowsTheWrapMode(WrapMode wrap, float u, bool expectRed)
    {
        // Two pixels: red on the left, blue on the right.
        var texture = new Texture(2, 1) { FilterMode = FilterMode.Point, WrapMode = wrap };
        texture.SetPixels([Red, Blue]);
        Assert.Equal(expectRed ? Red : Blue, Color32.FromColor(texture.Sample(new Vector2(u, 0.5f))));
    }

    [Fact]
    public void BilinearSamplingBlendsNeighboursWithoutDarkeningTowardsTransparentOnes()
    {
        var texture = new Texture(2, 1);
        texture.SetPixels([Red, Blue]);
        // 0.5 lies midway between the pixel centres at 0.25 and 0.75, so each colour weighs half,
        // and 127.5 rounds up to 128.
        Assert.Equal(new Color32(128, 0, 128), Color32.FromColor(texture.Sample(new Vector2(0.5f, 0.5f))));

        texture.SetPixels([Red, Color32.Clear]);
        var edge = texture.Sample(new Vector2(0.5f, 0.5f));
        // Colour is weighted by alpha, so the transparent pixel lowers only the alpha; a plain
        // average would also halve the red.
        Assert.Equal(1f, edge.R, 1e-5f);
        Assert.Equal(0.5f, edge.A, 1e-5f);
    }

    [Fact]
    public void ResizeScalesThePictureAndReinitializeClearsIt()
    {
        var texture = new Texture(2, 2);
        texture.SetPixels([Red, Blue, Blue, Red]);
        texture.Resize(8, 8);
        Assert.Equal((8, 8), (texture.Width, texture.Height));
        Assert.Equal(Red, texture.GetPixel(0, 0));
        Assert.Equal(Blue, texture.GetPixel(7, 0));
        Assert.Equal(Red, texture.GetPixel(7, 7));
        var middle = texture.GetPixel(3, 3);
        // Bilinear weights give a red of about 135 here, while copying the nearest pixel would
        // leave 255.
        Assert.InRange(middle.R, 100, 200);

        texture.Reinitialize(3, 5);
        Assert.Equal(15, texture.Pixels.Length);
        Assert.All(texture.Pixels.ToArray(), p => Assert.Equal(Color32.Clear, p));
    }

    [Fact]
    public void ByteColoursConvertExactlyToColoursAndBack()
    {
        for (int v = 0; v < 256; v++)
        {
            // Alpha varies along with the colour; at v = 0 the green of 255 has to survive an
            // alpha of zero.
            var c = new Color32((byte)v, (byte)(255 - v), (byte)v, (byte)v);
            Assert.Equal(c, Color32.FromColor(c));
        }
        // Values outside 0 to 1 are clamped before they become bytes.
        Assert.Equal(new Color32(255, 0, 128, 255), (Color32)new Color(1.5f, -0.2f, 0.5f, 1f));
    }
}
