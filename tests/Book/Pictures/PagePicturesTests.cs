// The printed pictures: each is painted at the printed aspect, opaque and full of detail, the same on
// every run and at every resolution, and unlike every other picture (the tracker and the reader tell
// pages apart by them).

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
