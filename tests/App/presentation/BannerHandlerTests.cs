// The wrong-book window and the point-camera banner follow the objects their handlers sit on, through
// page tracking on the rig.
using Tindlewick.App.Tests.core;
using Tindlewick.Engine;

namespace Tindlewick.App.Tests.presentation;

/// <summary>
/// Finds and loses two scanned targets on a page rig and checks which of two overlays is active
/// afterwards. The constructor puts a banner handler on both pages but the wrong-book script on the
/// sibling's page alone, so only the sibling can bring that window up. Each test gets a new
/// instance, hence its own rig, which Dispose tears down.
/// </summary>
public sealed class BannerHandlerTests : IDisposable
{
    private readonly PageRig rig = new();
    private readonly ImageTarget page;
    private readonly ImageTarget sibling;
    private readonly SceneObject wrongBookScreen;

    public BannerHandlerTests()
    {
        page = rig.AddTarget("page");
        sibling = rig.AddTarget("sibling cover");
        wrongBookScreen = rig.T.Create("wrong-book screen");
        // Starts inactive, so the later check that it is active passes only if the script switched
        // it on.
        wrongBookScreen.SetActive(false);
        PageRig.PageOf(sibling).AddComponent<BookCoverWarningScript>(w => w.wrongBookScreen = wrongBookScreen);
        foreach (var target in new[] { page, sibling })
            PageRig.PageOf(target).AddComponent<SceneParentBannerHandler>(h =>
            {
                h.buttonFunctions = rig.Menu;
                h.pointCameraBanner = rig.PointCameraBanner;
            });
    }

    public void Dispose() => rig.Dispose();

    [Fact]
    public void TheWrongBookScreenShowsWithTheSiblingCoverAndHidesWhenItIsLost()
    {
        // With this off, losing the target hides its page within the same call, so no time has to
        // be stepped before the checks.
        rig.Settings.pausePageAlways = false;
        rig.Find(sibling);
        Assert.True(wrongBookScreen.ActiveSelf);
        Assert.False(rig.PointCameraBanner.ActiveSelf);
        rig.Lose(sibling);
        Assert.False(wrongBookScreen.ActiveSelf);
        Assert.True(rig.PointCameraBanner.ActiveSelf);
    }

    [Fact]
    public void ScanningAPageOfThisBookHidesTheWrongBookScreenAndTheBannerEndsHidden()
    {
        rig.Find(sibling);
        // The sibling is not lost first: finding the page has to displace it.
        rig.Find(page);
        Assert.False(wrongBookScreen.ActiveSelf);
        Assert.False(rig.PointCameraBanner.ActiveSelf);
        Assert.True(PageRig.PageOf(page).ActiveSelf);
    }

    [Fact]
    public void TheCameraBannerHandlerShowsTheBannerWhileTheCameraIsOn()
    {
        // Switched off beforehand, so the next check shows that adding the handler turned the
        // banner on.
        rig.PointCameraBanner.SetActive(false);
        rig.Camera.SceneObject.AddComponent<ARCameraBannerHandler>(h => h.pointCameraBanner = rig.PointCameraBanner);
        Assert.True(rig.PointCameraBanner.ActiveSelf);
        rig.Camera.SceneObject.SetActive(false);
        Assert.False(rig.PointCameraBanner.ActiveSelf);
        rig.Camera.SceneObject.SetActive(true);
        Assert.True(rig.PointCameraBanner.ActiveSelf);
    }
}
