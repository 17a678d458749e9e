// The reader's flows around a lost page, in the real main scene with the real phone and tracker: lift and
// lower, wait past the pause, slide to the neighbour and back, lift over every picture, resize the window.

using Tindlewick.App;
using Tindlewick.Engine;
using Tindlewick.Engine.Testing;

namespace Tindlewick.Book.Tests.Main;

/// <summary>
/// xUnit builds a new instance for each test, so each one starts with its own world and page 1
/// already showing. Tests then move the phone or the window and check which page scenes are active,
/// which banner is up and what the targets reported.
/// </summary>
public sealed class LostPageTests : IDisposable
{
    private readonly TestWorld t = new();
    private readonly Scene scene;
    private readonly PhoneCameraController phone;
    /// <summary>
    /// One list shared by the journals of all targets, so reports stand in order of arrival
    /// whichever page they came from. Empty it with Clear, because the journals hold this same
    /// instance.
    /// </summary>
    private readonly List<(PageId Page, TrackingStatus Status, int Frame)> reports = new();

    public LostPageTests()
    {
        t.FrameSeconds = 1.0 / 30.0;
        ReturningReader.Settle(t.DataPath);
        // LoadScene takes an index into this list: 0 is the boot scene, 1 the main scene starting
        // over page 1.
        var loader = t.World.SceneLoader.Install(new SceneBuildList(new BootSceneBuilder(), new MainSceneBuilder(PageId.Page1)));
        scene = loader.LoadScene(1);
        t.Step();
        phone = Find("ARCamera").GetComponent<PhoneCameraController>()!;
        foreach (var id in PageIds.All)
        {
            // Page and Reports are set before the journal is registered, since a status change
            // would otherwise be added to a null list. The journal is a component on the target
            // and not a child, so the page scene stays child 0.
            var journal = Target(id).SceneObject.AddComponent<Journal>();
            journal.Page = id;
            journal.Reports = reports;
            Target(id).RegisterTrackableEventHandler(journal);
        }
        t.StepUntil(() => PageScene(PageId.Page1).ActiveSelf, 30);
        t.Step();
    }

    public void Dispose() => t.Dispose();

    private sealed class Journal : Behaviour, ITrackableEventHandler
    {
        public PageId Page;
        public List<(PageId, TrackingStatus, int)> Reports = null!;
        public void OnTrackableStateChanged(TrackingStatus previous, TrackingStatus now) => Reports.Add((Page, now, World.Time.FrameCount));
    }

    /// <summary>Counts how often the page scene it sits on is switched on and off.</summary>
    private sealed class Switches : Behaviour
    {
        /// <summary>
        /// Adding this component to a page that is already active counts as one Enabled, so a page
        /// that stays on throughout reads (1, 0).
        /// </summary>
        public int Enabled, Disabled;
        protected override void OnEnabled() => Enabled++;
        protected override void OnDisabled() => Disabled++;
    }

    /// <summary>
    /// Splits at the first slash: the part before it names a root, the rest is looked up below that
    /// root. Without a slash IndexOf gives -1 and the root itself is returned.
    /// </summary>
    private SceneObject Find(string path)
    {
        int slash = path.IndexOf('/');
        var root = scene.FindRoot(slash < 0 ? path : path[..slash])!;
        return slash < 0 ? root : root.Transform.Find(path[(slash + 1)..])!.SceneObject;
    }

    private ImageTarget Target(PageId id) => Find("ImageTargets/ImageTarget " + id.TargetName()).GetComponent<ImageTarget>()!;
    private SceneObject PageScene(PageId id) => Target(id).Transform.GetChild(0).SceneObject;
    private SceneObject ScanLossBanner => Named(Find("UI"), "ScanLossBanner")!;
    private SceneObject PointCameraBanner => Named(Find("UI"), "PointCameraBanner")!;

    /// <summary>
    /// Depth-first search that starts with the object itself and returns the first match. It walks
    /// inactive objects too, which matters because the banners are switched off much of the time.
    /// </summary>
    private static SceneObject? Named(SceneObject o, string name)
    {
        if (o.Name == name) return o;
        for (int i = 0; i < o.Transform.ChildCount; i++)
            if (Named(o.Transform.GetChild(i).SceneObject, name) is { } found) return found;
        return null;
    }
    private List<PageId> ShownPages() => PageIds.All.Where(id => PageScene(id).ActiveSelf).ToList();

    /// <summary>Steps frame by frame, checking after each that only <paramref name="page"/> (or nothing) is shown.</summary>
    private void StepShowingOnly(PageId page, double seconds)
    {
        // At 30 frames a second, 3.5 s gives 105 steps and 1 s gives 30. Rounding keeps a quotient
        // just under a whole number from losing a step.
        int frames = (int)Math.Round(seconds / t.FrameSeconds);
        for (int i = 0; i < frames; i++)
        {
            t.Step();
            var shown = ShownPages();
            // A frame with nothing shown passes as well, so a test that needs the page open or
            // closed at the end has to assert that itself.
            Assert.True(shown.Count == 0 || shown.SequenceEqual(new[] { page }), $"frame {t.Time.FrameCount}: {string.Join(", ", shown)} shown");
        }
    }

    [Theory]
    [InlineData(0.3)]
    [InlineData(1.5)]
    [InlineData(2.3)]
    public void LiftedAndLoweredWithinThePauseThePageResumesWhereItWas(double liftedFor)
    {
        var switches = PageScene(PageId.Page1).AddComponent<Switches>();
        phone.SetLifted(true);
        t.StepUntil(() => ScanLossBanner.ActiveSelf, 30);
        Assert.Equal(0f, t.Time.TimeScale);
        // Two frames are taken off the wait, so the three cases run 7, 43 and 67 steps after the
        // banner appears. The pause has to outlast the longest of them.
        StepShowingOnly(PageId.Page1, liftedFor - t.FrameSeconds * 2);

        phone.SetLifted(false);
        StepShowingOnly(PageId.Page1, 1.0);
        Assert.Equal((1, 0), (switches.Enabled, switches.Disabled));
        Assert.True(PageScene(PageId.Page1).ActiveSelf);
        Assert.Equal(1f, t.Time.TimeScale);
        Assert.False(ScanLossBanner.ActiveSelf);
        Assert.False(PointCameraBanner.ActiveSelf);
        Assert.All(reports, r => Assert.Equal(PageId.Page1, r.Page));
    }

    [Fact]
    public void LiftedPastThePauseThePageClosesAndLoweringFindsItAgain()
    {
        phone.SetLifted(true);
        // The 105 steps count from the lift and not from the banner, so they have to cover both
        // noticing the loss and the whole pause.
        StepShowingOnly(PageId.Page1, 3.5);
        Assert.Empty(ShownPages());
        Assert.True(PointCameraBanner.ActiveSelf);
        Assert.False(ScanLossBanner.ActiveSelf);

        phone.SetLifted(false);
        StepShowingOnly(PageId.Page1, 1.0);
        Assert.Equal(new[] { PageId.Page1 }, ShownPages());
        Assert.False(PointCameraBanner.ActiveSelf);

        // The second round checks that closing and finding the page once leaves nothing behind
        // that stops it from being found again.
        phone.SetLifted(true);
        StepShowingOnly(PageId.Page1, 3.5);
        phone.SetLifted(false);
        StepShowingOnly(PageId.Page1, 1.0);
        Assert.Equal(new[] { PageId.Page1 }, ShownPages());
    }

    [Fact]
    public void AnotherPageFoundDuringThePauseIsShownAndTheLostOneClosed()
    {
        var switches = PageScene(PageId.Page1).AddComponent<Switches>();
        phone.SetLifted(true);
        t.StepUntil(() => ScanLossBanner.ActiveSelf, 30);
        // SetLifted(false) is not called here: pointing at page 6 has to be enough for it to be
        // found during the pause of page 1.
        phone.PointAt(PageId.Page6);
        t.StepUntil(() => PageScene(PageId.Page6).ActiveSelf, 30);
        Assert.Equal(new[] { PageId.Page6 }, ShownPages());
        Assert.Equal(1, switches.Disabled);
        Assert.Equal((1f, false), (t.Time.TimeScale, ScanLossBanner.ActiveSelf));

        // Runs past the moment when page 1's pause would have ended. A countdown still running for
        // it would show up here as a closed page 6 or the PointCameraBanner.
        t.StepSeconds(3.0);
        Assert.Equal(new[] { PageId.Page6 }, ShownPages());
        Assert.False(PointCameraBanner.ActiveSelf);
    }

    [Fact]
    public void SlidingToTheNextPageShowsItAndSlidingBackShowsTheFirstAgain()
    {
        t.Fingers.HoldKey(Key.D);
        t.StepUntil(() => phone.Aim.X >= BookLayout.RightPageCentre.X, 120);
        t.Fingers.ReleaseKey(Key.D);
        t.Step(10);
        Assert.Equal(new[] { PageId.Page2 }, ShownPages());
        Assert.False(ScanLossBanner.ActiveSelf);

        t.Fingers.HoldKey(Key.A);
        t.StepUntil(() => phone.Aim.X <= BookLayout.LeftPageCentre.X, 120);
        t.Fingers.ReleaseKey(Key.A);
        t.Step(10);
        Assert.Equal(new[] { PageId.Page1 }, ShownPages());
        Assert.Equal(1f, t.Time.TimeScale);
        // The parentheses are needed: "not" binds tighter than "or", so without them the pattern
        // would match page 2 as well.
        Assert.DoesNotContain(reports, r => r.Page is not (PageId.Page1 or PageId.Page2));
    }

    [Fact]
    public void NothingIsFoundWhileThePhoneIsLiftedOrOnItsWayOverAnyPicture()
    {
        foreach (var id in PageIds.All)
        {
            phone.PointAt(id);
            t.StepUntil(() => PageScene(id).ActiveSelf, 30);
            t.Step();
            // Drops the reports made while reaching this picture, so the checks below see only
            // those of the lift and the lowering.
            reports.Clear();

            phone.SetLifted(true);
            t.StepSeconds(1.0);
            Assert.DoesNotContain(reports, r => r.Status is TrackingStatus.DETECTED or TrackingStatus.TRACKED);
            Assert.Contains((id, TrackingStatus.NO_POSE), reports.Select(r => (r.Page, r.Status)));

            phone.SetLifted(false);
            t.StepSeconds(1.0);
            // The list was not cleared after the lift, so this covers the way up, the wait and the
            // way down: exactly one detection, and from this picture. A neighbour caught on the
            // way would add a second entry.
            Assert.Equal(new[] { id }, reports.Where(r => r.Status == TrackingStatus.DETECTED).Select(r => r.Page));
            Assert.Equal(new[] { id }, ShownPages());
        }
    }

    [Fact]
    public void ResizingTheWindowToALandscapeAndBackKeepsTheShownPage()
    {
        var switches = PageScene(PageId.Page1).AddComponent<Switches>();
        t.ScreenSize = (800, 700);
        StepShowingOnly(PageId.Page1, 1.0);
        t.ScreenSize = (540, 960);
        StepShowingOnly(PageId.Page1, 1.0);
        Assert.Equal(new[] { PageId.Page1 }, ShownPages());
        // StepShowingOnly lets a frame without a page pass, so this counter is what catches the
        // page being switched off and on again during a resize.
        Assert.Equal(0, switches.Disabled);
    }
}
