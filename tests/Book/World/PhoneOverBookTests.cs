/*
 * Holds a phone camera over a book in a test world and checks which pictures are tracked. The
 * constructor builds a PhysicalBook with one image target per page id, and a main camera whose
 * PhoneCameraController is given that book. The tests point, lift, lean or turn pages, step the
 * world so that tracking can catch up, and read the outcome through Tracked(). xUnit constructs
 * the class anew for each case, so no case sees another's world.
 */
using Tindlewick.Engine;
using Tindlewick.Engine.Testing;

namespace Tindlewick.Book.Tests.World;

public sealed class PhoneOverBookTests : IDisposable
{
    private readonly TestWorld t = new();
    private readonly PhysicalBook book;
    private readonly PhoneCameraController phone;

    public PhoneOverBookTests()
    {
        var bookObject = t.Create("book");
        // The book stays inactive until its targets are filled in, so that it becomes active with
        // the whole set in place.
        bookObject.SetActive(false);
        book = bookObject.AddComponent<PhysicalBook>();
        foreach (var id in PageIds.All)
            book.targets[(int)id] = t.Create<ImageTarget>(id.TargetName(), target => target.TargetName = id.TargetName());
        bookObject.SetActive(true);

        var camera = t.Create<Camera>("phone");
        camera.SceneObject.Tag = Camera.MainCameraTag;
        phone = camera.SceneObject.AddComponent<PhoneCameraController>(p => p.book = book);
    }

    public void Dispose() => t.Dispose();

    private List<PageId> Tracked() =>
        PageIds.All.Where(id => book.targets[(int)id]!.CurrentStatus == TrackingStatus.TRACKED).ToList();

    [Theory]
    [InlineData(PageId.Cover)]
    [InlineData(PageId.Page1)]
    [InlineData(PageId.Page2)]
    [InlineData(PageId.Page9)]
    [InlineData(PageId.Page14)]
    [InlineData(PageId.BackCover)]
    [InlineData(PageId.VantrelleCover)]
    [InlineData(PageId.SkelloryCover)]
    public void PointingAtAPictureTracksThatPictureAlone(PageId page)
    {
        phone.PointAt(page);
        // The count comes from the tracker's own constant plus one step, so the test follows if
        // that constant changes.
        t.Step(Tracker.FramesToFind + 1);
        Assert.Equal(new[] { page }, Tracked());
    }

    [Fact]
    public void TurningThePageLosesTheOldPictureAndFindsTheNewOne()
    {
        phone.PointAt(PageId.Page4);
        t.Step(3);
        t.PressKey(Key.PageDown);
        t.Step(30);
        // One turn leads from page 4 to page 6, not 5: two pages share a spread, and the phone
        // stays over the same side.
        Assert.Equal(new[] { PageId.Page6 }, Tracked());
        Assert.False(book.targets[(int)PageId.Page4]!.IsPresent);
    }

    [Fact]
    public void LiftingThePhoneLosesEverything()
    {
        phone.PointAt(PageId.Page5);
        t.Step(3);
        t.PressKey(Key.Space);
        t.Step(60);
        Assert.Empty(Tracked());
        Assert.True(phone.IsLifted);
    }

    [Fact]
    public void LeaningThePhoneFarForwardLosesThePictureAndLeaningBackFindsItAgain()
    {
        phone.PointAt(PageId.Page5);
        t.Step(5);
        Assert.Equal(new[] { PageId.Page5 }, Tracked());

        t.Fingers.HoldKey(Key.E);
        t.StepSeconds(3.0);
        t.Fingers.ReleaseKey(Key.E);
        // Three seconds of leaning must end exactly on the limit, so the tilt has to be clamped
        // there.
        Assert.Equal(PhoneCameraController.MaxTilt, phone.tilt);
        t.Step(10);
        Assert.Empty(Tracked());

        t.Fingers.HoldKey(Key.Q);
        t.StepSeconds(1.5);
        t.Fingers.ReleaseKey(Key.Q);
        t.Step(10);
        Assert.Equal(new[] { PageId.Page5 }, Tracked());
    }

    [Theory]
    [InlineData(PageId.Page1, 1)]
    [InlineData(PageId.Page2, 1)]
    [InlineData(PageId.Page13, 7)]
    [InlineData(PageId.Cover, 0)]
    [InlineData(PageId.BackCover, 8)]
    public void EachPictureLiesOnItsSpread(PageId page, int spread)
    {
        Assert.Equal(spread, BookLayout.SpreadOf(page));
        Assert.NotNull(BookLayout.PlaceOf(page, spread));
        // The page must be absent from another spread too: page 13 on spread 7 is looked for on 8.
        // Spread 8 is the back cover's, so that row looks on 0 instead of going past it.
        Assert.Null(BookLayout.PlaceOf(page, spread == 8 ? 0 : spread + 1));
    }
}
