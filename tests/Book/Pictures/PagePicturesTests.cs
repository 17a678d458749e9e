// The printed pictures: each is painted at the printed aspect, opaque and full of detail, the same on
// every run and at every resolution, and unlike every other picture (the tracker and the reader tell
// pages apart by them); a page carries its title and its line of story in type along the bottom band.

using Tindlewick.Engine;

namespace Tindlewick.Book.Tests.Pictures;

/// <summary>Every picture painted once at print size and once small, shared by the tests of the class.</summary>
public sealed class PaintedBook
{
    public const int SmallWidth = 128;

    public PaintedBook()
    {
        foreach (var id in PageIds.All)
        {
            Large[id] = PagePictures.Paint(id);
            Small[id] = PagePictures.Paint(id, SmallWidth);
        }
    }

    public Dictionary<PageId, Texture> Large { get; } = new();
    public Dictionary<PageId, Texture> Small { get; } = new();
}

public class PagePicturesTests(PaintedBook book) : IClassFixture<PaintedBook>
{
    public static TheoryData<PageId> Pictures() => new(PageIds.All);

    [Theory]
    [MemberData(nameof(Pictures))]
    public void EveryPictureIsOpaqueDetailedAndAtThePrintedAspect(PageId id)
    {
        var picture = book.Large[id];
        Assert.Equal((512, 674), (picture.Width, picture.Height));
        Assert.Equal((PaintedBook.SmallWidth, 168), (book.Small[id].Width, book.Small[id].Height));
        Assert.All(picture.Pixels.ToArray(), p => Assert.Equal(255, p.A));
        Assert.True(PictureMeasures.BrightnessSpread(picture) > 0.1f, $"{id} is nearly flat.");
        Assert.True(picture.Version > 1, $"{id} was not applied.");
    }

    [Theory]
    [MemberData(nameof(Pictures))]
    public void PaintingAgainGivesTheSamePixels(PageId id)
    {
        var again = PagePictures.Paint(id, PaintedBook.SmallWidth);

        Assert.True(PictureMeasures.SamePixels(book.Small[id], again), $"{id} came out different the second time.");
    }

    [Fact]
    public void PicturesPaintedSideBySideOnSeveralThreadsComeOutTheSame()
    {
        var again = new Texture[PageIds.All.Count];
        Parallel.For(0, again.Length, new ParallelOptions { MaxDegreeOfParallelism = 6 }, i => again[i] = PagePictures.Paint(PageIds.All[i], PaintedBook.SmallWidth));

        for (int i = 0; i < again.Length; i++)
            Assert.True(PictureMeasures.SamePixels(book.Small[PageIds.All[i]], again[i]), $"{PageIds.All[i]} came out different on a worker thread.");
    }

    [Theory]
    [MemberData(nameof(Pictures))]
    public void TheDrawingIsTheSameAtAnyResolution(PageId id)
    {
        float distance = PictureMeasures.Distance(PictureMeasures.Thumbnail(book.Large[id]), PictureMeasures.Thumbnail(book.Small[id]));

        Assert.True(distance < 0.03f, $"{id} at {PaintedBook.SmallWidth} wide differs from print size by {distance:F3}.");
    }

    [Fact]
    public void EveryPictureLooksUnlikeEveryOther()
    {
        var ids = PageIds.All;
        var thumbnails = ids.Select(id => PictureMeasures.Thumbnail(book.Large[id])).ToArray();
        var closest = (Distance: float.MaxValue, A: ids[0], B: ids[0]);
        for (int a = 0; a < ids.Count; a++)
        {
            for (int b = a + 1; b < ids.Count; b++)
            {
                float distance = PictureMeasures.Distance(thumbnails[a], thumbnails[b]);
                if (distance < closest.Distance)
                    closest = (distance, ids[a], ids[b]);
            }
        }

        Assert.True(closest.Distance > 0.15f, $"{closest.A} and {closest.B} look alike (distance {closest.Distance:F3}).");
    }

    // Page 1 at print size, pixel for pixel where its parts are flat enough to name a colour: a change here
    // means the picture itself changed (a shape, a colour, the rasterizer), not noise.
    public static TheoryData<string, int, int, string> PageOneKeyPixels() => new()
    {
        { "night sky", 60, 640, "101840" },
        { "crescent moon", 365, 590, "FFF2B2" },
        { "lit window glass", 256, 330, "FFD6A4" },
        { "paper margin", 5, 300, "F3ECDC" },
        { "number badge", 40, 52, "4C589C" },
        { "lamp shade", 206, 430, "E46442" },
        { "garden bushes", 300, 150, "1B3A4C" },
    };

    [Theory]
    [MemberData(nameof(PageOneKeyPixels))]
    public void PageOneKeepsItsKeyPixels(string part, int x, int y, string hex)
    {
        var expected = Color32.FromColor(Color.FromHex(hex));
        var actual = book.Large[PageId.Page1].GetPixel(x, y);

        int difference = Math.Max(Math.Abs(expected.R - actual.R), Math.Max(Math.Abs(expected.G - actual.G), Math.Abs(expected.B - actual.B)));
        Assert.True(difference <= 2, $"{part} at ({x}, {y}) is {actual.R:X2}{actual.G:X2}{actual.B:X2}, not {hex}.");
    }

    public static TheoryData<PageId> Pages() => new(PageIds.All.Where(id => id.PageNumber() > 0));

    [Theory]
    [MemberData(nameof(Pages))]
    public void APagePrintsItsTitleOverItsLineOfStory(PageId id)
    {
        var picture = book.Large[id];
        // The band is 112 of the 512 design units at the bottom; the title stands on 56 % of it, the story on 26 %.
        float unit = picture.Width / 512f;
        int titleInk = InkAcross(picture, (int)(112f * 0.56f * unit + 8f * unit), 120, 470);
        int storyInk = InkAcross(picture, (int)(112f * 0.26f * unit + 5f * unit), 120, 490);
        int gapInk = InkAcross(picture, (int)(112f * 0.26f * unit + 20f * unit), 120, 490);

        Assert.False(string.IsNullOrWhiteSpace(id.Caption()));
        Assert.True(titleInk > 25, $"{id}: no title along the band ({titleInk} inked pixels).");
        Assert.True(storyInk > 25, $"{id}: no line of story along the band ({storyInk} inked pixels).");
        Assert.True(gapInk < storyInk / 4, $"{id}: the title and the story run into each other.");
    }

    [Fact]
    public void EveryPageHasItsOwnLineOfStory()
    {
        var captions = PageIds.All.Where(id => id.PageNumber() > 0).Select(id => id.Caption()).ToArray();
        Assert.Equal(captions.Length, captions.Distinct().Count());
        Assert.Equal("", PageId.Cover.Caption());
    }

    // Pixels along a row, between two columns in design units, clearly darker than the paper around them.
    private static int InkAcross(Texture picture, int y, int fromUnit, int toUnit)
    {
        float unit = picture.Width / 512f;
        int count = 0;
        for (int x = (int)(fromUnit * unit); x < (int)(toUnit * unit); x++)
        {
            var p = picture.GetPixel(x, y);
            if (p.R + p.G + p.B < 3 * 150)
                count++;
        }
        return count;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(PagePictures.MinWidth - 1)]
    [InlineData(PagePictures.MaxWidth + 1)]
    public void AWidthOutOfRangeIsRefused(int width)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => PagePictures.Paint(PageId.Page1, width));
    }

    [Fact]
    public void AnUnknownPictureIsRefused()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => PagePictures.Paint((PageId)99));
    }
}
