// The painter's shapes cover the area they should with anti-aliased edges, fill rules decide holes,
// blending is source-over, gradients and shadows land where they are aimed, text stands upright where it is
// set, the texture changes only when the painting is applied, and nothing breaks off-canvas.

using System.Numerics;

namespace Tindlewick.Engine.Tests.Rendering;

/// <summary>
/// Checks TexturePainter by painting on small textures and reading pixels back. Most tests follow
/// one path: Canvas makes a texture with its painter, drawing calls change the painter's own
/// working pixels, and Apply copies them to the texture, so a read before Apply sees the old
/// picture. Clear and Reload reset those working pixels between stages of a test. Coordinates run
/// upwards from the bottom left, and pixel n spans n to n + 1, so its centre is at n + 0.5.
/// Tolerances absorb rounding and curve approximation.
/// </summary>
public class TexturePainterTests
{
    /// <summary>
    /// The area checks rely on a new texture starting fully transparent, so that any alpha found
    /// was painted.
    /// </summary>
    private static (Texture Texture, TexturePainter Painter) Canvas(int width = 128, int height = 128)
    {
        var texture = new Texture(width, height);
        return (texture, new TexturePainter(texture));
    }

    /// <summary>
    /// Pairs a shape name with its exact area in pixels. Names must match the cases in Paint, since
    /// an unknown name paints nothing and fails the area check. The rounded rectangle loses (4 −
    /// π)r² at its corners: 4800 − 193 ≈ 4607. The L is three 30 × 30 squares.
    /// </summary>
    public static TheoryData<string, float> Shapes => new()
    {
        { "circle", MathF.PI * 30f * 30f },
        { "ellipse turned", MathF.PI * 40f * 20f },
        { "rounded rectangle", 80f * 60f - (4f - MathF.PI) * 15f * 15f },
        { "rectangle at fractions", 50.5f * 30.25f },
        { "L polygon", 3f * 30f * 30f },
        { "ring", MathF.PI * (35f * 35f - 25f * 25f) },
        { "line", 80f * 10f + MathF.PI * 5f * 5f },
        { "path with a hole", 80f * 80f - MathF.PI * 20f * 20f },
    };

    private static void Paint(TexturePainter p, string shape)
    {
        var white = Color.White;
        switch (shape)
        {
            case "circle": p.FillCircle(new Vector2(64.3f, 63.7f), 30f, white); break;
            case "ellipse turned": p.FillEllipse(new Vector2(64f, 64f), new Vector2(40f, 20f), white, 0.6f); break;
            case "rounded rectangle": p.FillRoundedRect(new Rect(24f, 34f, 80f, 60f), 15f, white); break;
            case "rectangle at fractions": p.FillRect(new Rect(10.25f, 20.5f, 50.5f, 30.25f), white); break;
            case "L polygon": p.FillPolygon([new(10.3f, 10.6f), new(70.3f, 10.6f), new(70.3f, 40.6f), new(40.3f, 40.6f), new(40.3f, 70.6f), new(10.3f, 70.6f)], white); break;
            // Radius 30 is the middle of the band and 10 its thickness, so the ring runs from 25
            // to 35 as the expected area assumes.
            case "ring": p.DrawRing(new Vector2(64f, 64f), 30f, 10f, white); break;
            // The offset (64, 48) gives a length of exactly 80. The round caps add one full circle
            // of radius 5, about 78.5 pixels to the 800 of the body.
            case "line": p.DrawLine(new Vector2(20f, 30f), new Vector2(20f + 64f, 30f + 48f), 10f, white); break;
            case "path with a hole":
                // No fill rule is passed, so this checks that the hole flag alone takes the circle
                // out under the default rule.
                var path = new ShapePath().AddRectangle(new Rect(24, 24, 80, 80)).AddCircle(new Vector2(64, 64), 20f, hole: true);
                p.FillPath(path, white);
                break;
        }
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void ShapesCoverTheirAreaWithSoftEdges(string shape, float area)
    {
        var (texture, painter) = Canvas();
        Paint(painter, shape);
        painter.Apply();
        // One percent of the area is allowed, for example about 28 pixels for the circle of radius
        // 30.
        Assert.Equal(area, PainterChecks.CoveredArea(texture), area * 0.01f);
        if (shape != "rectangle at fractions")
            Assert.True(PainterChecks.PartlyCoveredPixels(texture) > 20, "edges are not anti-aliased");
    }

    /// <summary>
    /// The rectangle spans x 1.5 to 4.5 and y 1.25 to 3.25. Pixel (1, 1) is therefore half covered
    /// across and three quarters up, 0.375 in all or alpha 96, while (2, 2) is wholly inside and
    /// (5, 2) wholly outside.
    /// </summary>
    [Fact]
    public void ARectangleCoversEdgePixelsByExactlyThePartInside()
    {
        var (texture, painter) = Canvas(8, 8);
        painter.FillRect(new Rect(1.5f, 1.25f, 3f, 2f), Color.White);
        painter.Apply();
        Assert.Equal(ToAlpha(0.5f * 0.75f), texture.GetPixel(1, 1).A, 2f);
        Assert.Equal(ToAlpha(0.75f), texture.GetPixel(2, 1).A, 2f);
        Assert.Equal(255, texture.GetPixel(2, 2).A);
        Assert.Equal(ToAlpha(0.25f), texture.GetPixel(2, 3).A, 2f);
        Assert.Equal(0, texture.GetPixel(5, 2).A);
    }

    [Theory]
    [InlineData(FillRule.NonZero, true)]
    [InlineData(FillRule.EvenOdd, false)]
    public void TheFillRuleDecidesWhetherASelfCrossingStarHasAHole(FillRule rule, bool centreFilled)
    {
        var (texture, painter) = Canvas(100, 100);
        var star = new Vector2[5];
        for (int i = 0; i < 5; i++)
        {
            // Each step turns 144 degrees, joining every second point of a pentagon so the outline
            // crosses itself. It winds twice round the centre, which non-zero fills and even-odd
            // leaves open.
            float angle = MathF.PI / 2f + i * 4f * MathF.PI / 5f;
            star[i] = new Vector2(50f, 50f) + 45f * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        }
        painter.FillPolygon(star, Color.White, rule);
        painter.Apply();
        Assert.Equal(centreFilled ? 255 : 0, texture.GetPixel(50, 50).A);
        // This pixel is in the top point, whose tip is at y = 95. The outline winds round it once,
        // so both rules fill it.
        Assert.Equal(255, texture.GetPixel(50, 85).A);
    }

    [Fact]
    public void NestedOutlinesCutHolesUnderEvenOddWhicheverWayTheyRun()
    {
        var (texture, painter) = Canvas(100, 100);
        // Both circles are added without the hole flag and run the same way. The centre is
        // enclosed twice: an even count makes a hole, but a winding of two is still non-zero.
        var path = new ShapePath().AddCircle(new Vector2(50, 50), 40f).AddCircle(new Vector2(50, 50), 20f);
        painter.FillPath(path, Color.White, FillRule.EvenOdd);
        painter.Apply();
        Assert.Equal(0, texture.GetPixel(50, 50).A);
        Assert.Equal(255, texture.GetPixel(50, 80).A);

        // Without clearing, the ring from the first fill would stay under the second one and its
        // result would not stand alone.
        painter.Clear(Color.Clear);
        painter.FillPath(path, Color.White, FillRule.NonZero);
        painter.Apply();
        Assert.Equal(255, texture.GetPixel(50, 50).A);
    }

    [Theory]
    [InlineData(MathF.PI, true)]
    [InlineData(-MathF.PI, false)]
    public void AnArcTurnsCounterClockwiseTowardsALargerAngleAndClockwiseTowardsASmaller(float toAngle, bool upperHalf)
    {
        var (texture, painter) = Canvas(100, 100);
        var center = new Vector2(50f, 50f);
        // The path goes from the centre to (90, 50), round to (10, 50) and back, making a half
        // disc. Only the sign of the end angle decides which half, so the probes at y 80 and 20
        // must swap.
        painter.FillPath(new ShapePath().MoveTo(center).ArcTo(center, 40f, 0f, toAngle).Close(), Color.White);
        painter.Apply();

        Assert.Equal(upperHalf ? 255 : 0, texture.GetPixel(50, 80).A);
        Assert.Equal(upperHalf ? 0 : 255, texture.GetPixel(50, 20).A);
        Assert.Equal(MathF.PI * 40f * 40f / 2f, PainterChecks.CoveredArea(texture), 30f);
    }

    [Fact]
    public void TranslucentPaintBlendsSourceOverAndReachesTheTextureWhenApplied()
    {
        var texture = new Texture(3, 1);
        // One pixel for each kind of backdrop: opaque blue, empty, and half-transparent blue.
        texture.SetPixels([new Color32(0, 0, 255), Color32.Clear, new Color32(0, 0, 255, 128)]);
        var painter = new TexturePainter(texture);
        painter.Fill(new Color(1f, 0f, 0f, 0.5f));
        // Painting has not reached the texture yet; the pixel must still be plain blue.
        Assert.Equal(new Color32(0, 0, 255), texture.GetPixel(0, 0));
        int version = texture.Version;

        painter.Apply();
        // One Apply raises the version by exactly one, however many pixels changed.
        Assert.Equal(version + 1, texture.Version);
        Assert.Equal(new Color32(128, 0, 127, 255), texture.GetPixel(0, 0), Comparer(1));
        // Over nothing, the paint keeps its own colour rather than darkening towards the empty pixel's black.
        Assert.Equal(new Color32(255, 0, 0, 128), texture.GetPixel(1, 0), Comparer(1));
        // Half red over half blue: alpha is 0.5 + 0.5 × 0.5 ≈ 0.75, or 191. Dividing by that alpha
        // gives red 0.5 / 0.75, about 170, and blue 0.25 / 0.75, about 85.
        var over = texture.GetPixel(2, 0);
        Assert.Equal(191, over.A, 1f);
        Assert.Equal(170, over.R, 1f);
        Assert.Equal(85, over.B, 1f);
    }

    [Fact]
    public void ReloadingStartsAgainFromTheTexturesOwnPixels()
    {
        var (texture, painter) = Canvas(4, 4);
        painter.Fill(Color.Red);
        painter.Apply();
        // The texture is changed behind the painter's back, so its working pixels are still red
        // here. The white fill that follows is left unapplied on purpose.
        texture.Fill(new Color32(0, 0, 255, 128));
        painter.FillRect(new Rect(0, 0, 2, 4), Color.White);

        painter.Reload();
        painter.FillRect(new Rect(0, 0, 1, 4), Color.Black);
        painter.Apply();

        Assert.Equal(Color32.Black, texture.GetPixel(0, 1));
        // White here would mean Reload kept the unapplied fill; red at x = 3 would mean it kept
        // the painter's older pixels.
        Assert.Equal(new Color32(0, 0, 255, 128), texture.GetPixel(1, 1), Comparer(1));
        Assert.Equal(new Color32(0, 0, 255, 128), texture.GetPixel(3, 1), Comparer(1));
    }

    /// <summary>
    /// Half-opaque paint reveals double painting: one pass gives alpha 128, two would give about
    /// 191. The probes are a corner where two segments overlap, the middle of a segment, and the
    /// closing segment from the last point back to the first.
    /// </summary>
    [Fact]
    public void OverlappingPartsOfOneStrokePaintOnce()
    {
        var (texture, painter) = Canvas(64, 64);
        painter.DrawPolyline([new(10, 10), new(50, 10), new(50, 50), new(10, 50)], 8f, new Color(1f, 1f, 1f, 0.5f), closed: true);
        painter.Apply();
        Assert.Equal(128, texture.GetPixel(50, 10).A, 1f);
        Assert.Equal(128, texture.GetPixel(30, 10).A, 1f);
        Assert.Equal(128, texture.GetPixel(10, 30).A, 1f);
    }

    [Fact]
    public void GradientsRunBetweenTheirEndsAndFadeToTransparentWithoutDarkening()
    {
        var (texture, painter) = Canvas(4, 100);
        // Colours are taken at pixel centres, so row 0 is already 0.5% of the way to blue, and the
        // end rows are near the pure colours rather than equal to them.
        painter.Fill(Brush.Vertical(0f, Color.Red, 100f, Color.Blue));
        painter.Apply();
        Assert.Equal(new Color32(252, 0, 3), texture.GetPixel(0, 0), Comparer(3));
        Assert.Equal(new Color32(3, 0, 252), texture.GetPixel(0, 99), Comparer(3));
        Assert.Equal(new Color32(128, 0, 128), texture.GetPixel(0, 50), Comparer(3));

        painter.Clear(Color.Clear);
        painter.Fill(Brush.Horizontal(0f, Color.Red, 4f, Color.Red.WithAlpha(0f)));
        painter.Apply();
        // The centre of pixel 2 is at 2.5 of 4, leaving alpha 0.375 × 255 ≈ 96. Red must stay at
        // 255, because only the alpha fades.
        var half = texture.GetPixel(2, 0);
        Assert.Equal(255, half.R, 1f);
        Assert.Equal(96, half.A, 2f);

        painter.Clear(Color.Clear);
        painter.Fill(Brush.Radial(new Vector2(2f, 50f), 40f, Color.White, Color.Black));
        painter.Apply();
        Assert.True(texture.GetPixel(2, 50).R > 245);
        // This pixel is about 45 from the centre, beyond the radius of 40, so it takes the outer
        // colour.
        Assert.Equal(0, texture.GetPixel(2, 95).R);
    }

    [Fact]
    public void ASoftShadowFallsBlurredAndOffsetBeneathTheShape()
    {
        var (texture, painter) = Canvas(128, 128);
        painter.Shadow = new SoftShadow(new Vector2(0f, -12f), 9f, Color.Black);
        painter.FillRect(new Rect(40, 50, 48, 40), Color.White);
        painter.Apply();
        Assert.Equal(Color32.White, texture.GetPixel(64, 70));
        // The rectangle covers y 50 to 90 and its shadow 38 to 78 before blurring. Row 45 is
        // outside the shape but inside the shadow, row 92 is clear of the shadow's top, and row 20
        // is beyond the reach of the blur.
        var below = texture.GetPixel(64, 45);
        Assert.Equal(0, below.R);
        Assert.InRange(below.A, 100, 254);
        Assert.True(texture.GetPixel(64, 92).A < below.A, "the shadow should fall below, not above");
        Assert.Equal(0, texture.GetPixel(64, 20).A);

        painter.Shadow = null;
        // Had the shadow stayed on, it would be centred at y = 8 and its blur would reach the
        // probe at y = 12.
        painter.FillCircle(new Vector2(64, 20), 4f, Color.White);
        painter.Apply();
        Assert.Equal(0, texture.GetPixel(64, 12).A);
    }

    [Fact]
    public void BlurredEdgesFadeBothWaysAroundTheShapeAndEndWithTheSetting()
    {
        var (texture, painter) = Canvas(128, 64);
        painter.EdgeBlur = 8f;
        painter.FillRect(new Rect(20, 0, 40, 64), Color.White);
        // The blur is taken from the setting at the time of each fill: the first rectangle keeps
        // its soft edge, while the second must go from 0 to 255 between columns 79 and 80.
        painter.EdgeBlur = 0f;
        painter.FillRect(new Rect(80, 0, 40, 64), Color.White);
        painter.Apply();
        // The edge runs through x = 20, so coverage there is about half, less four pixels outside
        // and more four pixels inside.
        Assert.InRange(texture.GetPixel(20, 32).A, 100, 155);
        Assert.InRange(texture.GetPixel(16, 32).A, 10, 99);
        Assert.InRange(texture.GetPixel(24, 32).A, 156, 250);
        Assert.Equal(255, texture.GetPixel(40, 32).A);
        Assert.Equal(0, texture.GetPixel(79, 32).A);
        Assert.Equal(255, texture.GetPixel(80, 32).A);
    }

    [Fact]
    public void ShapesOffTheCanvasAreClippedAndBadCoordinatesPaintNothing()
    {
        var (texture, painter) = Canvas(64, 64);
        painter.FillCircle(new Vector2(0f, 0f), 20f, Color.White);
        painter.Apply();
        // A circle centred on the canvas corner leaves a quarter inside, about 314 pixels.
        Assert.Equal(MathF.PI * 400f / 4f, PainterChecks.CoveredArea(texture), 3f);

        // Each of the following shapes is far away, not a number or infinite. The covered area
        // must be exactly zero, with no tolerance, so a single stray pixel fails.
        painter.Clear(Color.Clear);
        painter.FillCircle(new Vector2(-500f, 30f), 20f, Color.White);
        painter.FillPolygon([new(1e9f, 0), new(2e9f, 0), new(2e9f, 1e9f)], Color.White);
        painter.FillCircle(new Vector2(float.NaN, 10f), 5f, Color.White);
        painter.DrawLine(new Vector2(10f, float.PositiveInfinity), new Vector2(20f, 20f), 3f, Color.White);
        painter.Apply();
        Assert.Equal(0f, PainterChecks.CoveredArea(texture));
    }

    /// <summary>
    /// No corner of the triangle is on the canvas, yet it encloses the canvas entirely. Rejecting a
    /// shape because its points are outside would leave this empty.
    /// </summary>
    [Fact]
    public void ALargePolygonCrossingTheCanvasIsFilledWhereItOverlaps()
    {
        var (texture, painter) = Canvas(64, 64);
        painter.FillPolygon([new(-1000, -1000), new(1000, -1000), new(32, 1000)], Color.White);
        painter.Apply();
        Assert.Equal(255, texture.GetPixel(32, 32).A);
        Assert.Equal(255, texture.GetPixel(0, 0).A);
    }

    [Fact]
    public void GrainIsRepeatableKeepsTransparencyAndStaysWithinItsStrength()
    {
        Texture Grained(int seed)
        {
            var texture = new Texture(64, 64);
            texture.Fill(new Color32(128, 128, 128));
            // One empty pixel at the origin, index 0 in Pixels, shows that grain adds nothing
            // where there is no paint.
            texture.SetPixels(0, 0, 1, 1, [Color32.Clear]);
            var painter = new TexturePainter(texture);
            painter.AddGrain(0.1f, 6f, seed);
            painter.Apply();
            return texture;
        }
        var first = Grained(7).Pixels.ToArray();
        Assert.Equal(first, Grained(7).Pixels.ToArray());
        Assert.NotEqual(first, Grained(8).Pixels.ToArray());
        Assert.Equal(Color32.Clear, first[0]);
        // Strength 0.1 spreads over 25.5 levels, about 13 to each side of 128. The count of
        // distinct values below then rules out grain that is nearly flat.
        Assert.All(first[1..], p => Assert.InRange(p.R, 114, 141));
        Assert.True(first.Select(p => p.R).Distinct().Count() > 10);
    }

    [Fact]
    public void TextStandsUprightOnItsBaselineWithinItsMeasuredWidth()
    {
        // The font file has to be in the test's output folder, as it is read from there.
        var font = PaintFont.FromBytes(File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Andika-Regular.ttf")), "Andika");
        var (texture, painter) = Canvas(160, 64);
        float width = painter.MeasureText("TTT", font, 40f);
        painter.DrawText("TTT", new Vector2(80f, 10f), font, 40f, Color.White, TextAlignment.Center);
        painter.Apply();

        Assert.InRange(width, 40f, 100f);
        float top = 10f + font.CapHeightPerSize * 40f;
        // A row just under the cap height crosses the wide bars, while row 14 crosses only the
        // stems, so upright text has far more ink in the upper row.
        Assert.True(RowInk(texture, (int)top - 2) > 2f * RowInk(texture, 14), "a T's bar should be at its top: the text is upside down");
        // The baseline is at y = 10 and a T has no descender, so row 6 must be empty.
        Assert.Equal(0f, RowInk(texture, 6));
        for (int y = 0; y < 64; y++)
        {
            Assert.Equal(0, texture.GetPixel((int)(80f - width / 2f) - 2, y).A);
            Assert.Equal(0, texture.GetPixel((int)(80f + width / 2f) + 2, y).A);
        }
    }

    [Fact]
    public void BytesThatAreNotAFontAreRefusedWithTheName()
    {
        var error = Assert.Throws<ArgumentException>(() => PaintFont.FromBytes([1, 2, 3, 4], "broken.ttf"));
        Assert.Contains("broken.ttf", error.Message);
    }

    /// <summary>
    /// Sums a row's alpha as whole pixels: two half-covered pixels count as 1.
    /// </summary>
    private static float RowInk(Texture texture, int y)
    {
        float ink = 0f;
        for (int x = 0; x < texture.Width; x++)
            ink += texture.GetPixel(x, y).A / 255f;
        return ink;
    }

    /// <summary>
    /// Adding 0.5 before the cast rounds to the nearest level: 0.25 gives 64.25, so 64. Coverage
    /// must lie within 0..1 to fit a byte.
    /// </summary>
    private static byte ToAlpha(float coverage) => (byte)(coverage * 255f + 0.5f);

    private static IEqualityComparer<Color32> Comparer(int tolerance) => new ChannelTolerance(tolerance);

    private sealed class ChannelTolerance(int tolerance) : IEqualityComparer<Color32>
    {
        public bool Equals(Color32 a, Color32 b) =>
            Math.Abs(a.R - b.R) <= tolerance && Math.Abs(a.G - b.G) <= tolerance && Math.Abs(a.B - b.B) <= tolerance && Math.Abs(a.A - b.A) <= tolerance;

        /// <summary>
        /// Colours within tolerance count as equal and equal values must share a hash code, so a
        /// constant is the simple choice that keeps that rule.
        /// </summary>
        public int GetHashCode(Color32 c) => 0;
    }
}
