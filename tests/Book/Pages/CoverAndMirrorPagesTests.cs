// The real page scenes of the mirror world and the back cover over many seconds: the mirror's trip comes
// back to the real room, its room hides as soon as the phone looks away, and the storybook's pages show
// the picture of each part of the day.

using Tindlewick.App;
using Tindlewick.Engine;

namespace Tindlewick.Book.Tests.Pages;

/// <summary>
/// Opens a page in a BookOverPage, finds objects by their path under it, then steps simulated time
/// or taps and compares which renderers, active flags or materials result. Times come from the
/// scenes' own constants, so a changed cycle or day length moves the checks with it. Each test owns
/// its book and disposes it at the end, so the tests share no scene.
/// </summary>
public sealed class CoverAndMirrorPagesTests
{
    /// <summary>
    /// An object without a Renderer ends the test with a null reference and is not taken as hidden.
    /// </summary>
    private static bool Shows(SceneObject o) => o.GetComponent<Renderer>()!.IsActiveAndEnabled;

    [Fact]
    public void TheMirrorTripReturnsToTheRealRoomAndItsRoomHidesWhenThePhoneLooksAway()
    {
        using var book = new BookOverPage(PageId.Page2);
        var rug = book.OnPage("Real room/Rug");
        var floor = book.OnPage("Mirror world/Silver floor");
        var room = book.OnPage("Mirror room");
        book.T.StepSeconds(PageTwo.MirrorWorldAt + 0.5);
        Assert.Equal((false, true, true), (Shows(rug), Shows(floor), room.ActiveSelf));

        book.Find("ARCamera").GetComponent<PhoneCameraController>()!.SetLifted(true);
        book.T.StepUntil(() => !room.ActiveSelf, 10);
        Assert.True(book.Page.ActiveSelf, "the page is only paused while the phone is away");

        book.Find("ARCamera").GetComponent<PhoneCameraController>()!.SetLifted(false);
        // The page clock stood 0.5 s past MirrorWorldAt, so adding the rest of the cycle lands
        // about 0.5 s into the next one.
        book.T.StepSeconds(PageTwo.CycleLength - PageTwo.MirrorWorldAt);
        Assert.Equal((true, false, false), (Shows(rug), Shows(floor), room.ActiveSelf));
    }

    [Fact]
    public void TheStorybookShowsTheStarThenTheMoonOnItsPages()
    {
        using var book = new BookOverPage(PageId.BackCover);
        var storybook = book.OnPage("Last scene/Storybook").GetComponent<SkinnedMeshRenderer>()!;
        var manager = book.OnPage("Last scene").GetComponent<BackCoverManager>()!;
        Assert.Equal(4, storybook.SharedMesh!.SubMeshCount);
        Assert.Same(manager.MaterialWrittenPage, storybook.GetSharedMaterial(BackCoverManager.LeftPageSlot));
        Assert.Same(manager.MaterialPageA, storybook.GetSharedMaterial(BackCoverManager.RightPageSlot));

        book.T.StepSeconds(BackCoverScene.DayLength / 3f);
        // After a third of a day the written page has changed sides: it was on the left beside
        // picture A, and is now on the right beside picture B.
        Assert.Same(manager.MaterialPageB, storybook.GetSharedMaterial(BackCoverManager.LeftPageSlot));
        Assert.Same(manager.MaterialWrittenPage, storybook.GetSharedMaterial(BackCoverManager.RightPageSlot));
    }

    [Theory]
    [InlineData(PageId.Page2, "Mirror")]
    [InlineData(PageId.Cover, "Duel/Mirror")]
    public void TappingAMagicMirrorMakesItSparkle(PageId page, string mirror)
    {
        using var book = new BookOverPage(page);
        var glass = book.OnPage(mirror);
        book.TapOn(glass);
        Assert.True(glass.Transform.Find("Sparkles")!.SceneObject.ActiveSelf);
    }
}
