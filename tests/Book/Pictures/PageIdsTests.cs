// The names and numbers of the printed pictures: what targets are called and which page each shows.

namespace Tindlewick.Book.Tests.Pictures;

/// <summary>
/// Pins down the order, names, numbers and books of the 18 picture ids, using the static list and
/// lookups of PageIds with no scene or painting. Other code can rely on these values, so a new or
/// moved picture means changing the expectations here too.
/// </summary>
public class PageIdsTests
{
    [Fact]
    public void TheBookRunsCoverPagesBackCoverThenTheSiblingCovers()
    {
        var names = PageIds.All.Select(id => id.TargetName()).ToArray();

        Assert.Equal(18, names.Length);
        Assert.Equal("cover", names[0]);
        // The range 1..15 stops before 15, so it covers page1 to page14, and the last three names
        // follow from 15.
        Assert.Equal(Enumerable.Range(1, 14).Select(n => "page" + n), names[1..15]);
        Assert.Equal(["backcover", "vantrelle", "skellory"], names[15..]);
        Assert.All(PageIds.All, id => Assert.False(string.IsNullOrWhiteSpace(id.Title())));
    }

    [Fact]
    public void PageNumbersAndPicturesMapBothWays()
    {
        for (int number = 1; number <= 14; number++)
            Assert.Equal(number, PageIds.ForPage(number).PageNumber());
        // The four covers share the number 0, so 0 cannot lead back to a picture and ForPage
        // refuses it.
        Assert.All([PageId.Cover, PageId.BackCover, PageId.VantrelleCover, PageId.SkelloryCover], id => Assert.Equal(0, id.PageNumber()));
    }

    /// <summary>
    /// These are the nearest numbers outside 1 to 14, one on each side.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(15)]
    public void APageOutsideTheBookIsRefused(int number)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => PageIds.ForPage(number));
    }

    [Theory]
    [InlineData(PageId.Cover, BookKind.Tindlewick)]
    [InlineData(PageId.Page7, BookKind.Tindlewick)]
    [InlineData(PageId.BackCover, BookKind.Tindlewick)]
    [InlineData(PageId.VantrelleCover, BookKind.Vantrelle)]
    [InlineData(PageId.SkelloryCover, BookKind.Skellory)]
    public void EachPictureBelongsToItsBook(PageId id, BookKind expected)
    {
        Assert.Equal(expected, id.Book());
    }
}
