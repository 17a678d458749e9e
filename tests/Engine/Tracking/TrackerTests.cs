/*
 * Checks when pictures are found, followed and lost as a camera moves over them. The constructor
 * lays two image targets 2.2 apart and leaves the camera off to the side at x = 10; a test then
 * calls Aim, steps the world and reads the outcome. Each target carries a Journal registered as
 * its handler, and both journals add to the one changes list, so reports from the two pictures
 * stand in the order they came. Frame counts are built on Tracker.FramesToFind, so they follow
 * that constant.
 */
using System.Numerics;
using Tindlewick.Engine.Testing;

namespace Tindlewick.Engine.Tests.Tracking;

public sealed class TrackerTests : IDisposable
{
    private const int Find = Tracker.FramesToFind;
    private readonly TestWorld t = new();
    private readonly Camera camera;
    private readonly ImageTarget page;
    private readonly ImageTarget neighbour;
    private readonly List<(string Target, TrackingStatus From, TrackingStatus To, int Frame)> changes = new();

    public TrackerTests()
    {
        camera = t.Create<Camera>("phone");
        camera.SceneObject.Tag = Camera.MainCameraTag;
        page = AddTarget("page", Vector3.Zero);
        neighbour = AddTarget("neighbour", new Vector3(2.2f, 0f, 0f));
        Aim(new Vector3(10f, 3.5f, 0f));
    }

    public void Dispose() => t.Dispose();

    private ImageTarget AddTarget(string name, Vector3 position)
    {
        var target = t.Create<ImageTarget>(name, p => p.Size = new Vector2(1.9f, 2.5f));
        target.Transform.Position = position;
        var journal = target.SceneObject.AddComponent<Journal>();
        // Changes is null until this assignment, so it has to come before the journal is
        // registered and can be called.
        journal.Changes = changes;
        target.RegisterTrackableEventHandler(journal);
        return target;
    }

    private void Aim(Vector3 position)
    {
        camera.Transform.Position = position;
        // Pitched by 90 degrees the camera looks straight down, so X and Z choose the point it is
        // centred on and Y is its height.
        camera.Transform.Rotation = EulerAngles.ToQuaternion(90, 0, 0);
    }

    private sealed class Journal : Behaviour, ITrackableEventHandler
    {
        public List<(string, TrackingStatus, TrackingStatus, int)> Changes = null!;
        public void OnTrackableStateChanged(TrackingStatus previous, TrackingStatus now) =>
            Changes.Add((SceneObject.Name, previous, now, World.Time.FrameCount));
    }

    [Fact]
    public void APictureHeldInViewIsFoundAfterAFewFramesThenTrackedAndLiftingLosesIt()
    {
        t.Step(3);
        Aim(new Vector3(0f, 3.5f, 0f));
        // The Find-th frame over the page, number 3 + Find, reports DETECTED, and the extra frame
        // reports TRACKED.
        t.Step(Find + 1);
        Assert.Equal(new[]
        {
            ("page", TrackingStatus.NO_POSE, TrackingStatus.DETECTED, 3 + Find),
            ("page", TrackingStatus.DETECTED, TrackingStatus.TRACKED, 4 + Find),
        }, changes);

        Aim(new Vector3(0f, 30f, 0f));
        t.Step();
        Assert.Equal(("page", TrackingStatus.TRACKED, TrackingStatus.NO_POSE, 5 + Find), changes[^1]);
    }

    [Fact]
    public void APictureThatOnlyFlashesThroughTheViewIsNeverFound()
    {
        // The picture is in view for one frame less than it takes to be found. The Find frames
        // after it has left show that no late report follows.
        for (int frame = 0; frame < Find - 1; frame++)
        {
            Aim(new Vector3(0f, 3.5f, 0f));
            t.Step();
        }
        Aim(new Vector3(10f, 3.5f, 0f));
        t.Step(Find);
        Assert.Empty(changes);
    }

    [Fact]
    public void OfTwoPicturesInViewOnlyTheOneNearestTheCentreIsFound()
    {
        // The centre lies 0.3 from the page and 1.9 from the neighbour.
        Aim(new Vector3(0.3f, 8f, 0f));
        t.Step(Find + 3);
        Assert.Equal((TrackingStatus.TRACKED, TrackingStatus.NO_POSE), (page.CurrentStatus, neighbour.CurrentStatus));
    }

    [Fact]
    public void SlidingToTheNeighbourReportsItFoundBeforeTheFirstIsLost()
    {
        Aim(new Vector3(0f, 6f, 0f));
        t.Step(Find + 1);
        // Dropping the page's own reports makes changes[0] and changes[1] the neighbour's
        // detection and the page's loss, which must share a frame.
        changes.Clear();

        Aim(new Vector3(2.2f, 6f, 0f));
        t.Step(Find + 1);
        Assert.Equal(new[] { ("neighbour", TrackingStatus.DETECTED), ("page", TrackingStatus.NO_POSE), ("neighbour", TrackingStatus.TRACKED) },
            changes.Select(c => (c.Target, c.To)));
        Assert.Equal(changes[0].Frame, changes[1].Frame);
    }

    [Fact]
    public void AFollowedPictureKeepsItsPlaceWhileANeighbourIsOnlyAsCentred()
    {
        Aim(new Vector3(0f, 8f, 0f));
        t.Step(Find + 1);
        // Halfway between the pictures is 1.1. A quarter of SwitchMargin past it, the neighbour is
        // nearer by only half the margin, which is too little to take over even though the Find *
        // 3 frames below would give it time.
        Aim(new Vector3(1.1f + Tracker.SwitchMargin / 4f, 8f, 0f));
        t.Step(Find * 3);
        Assert.Equal((TrackingStatus.TRACKED, TrackingStatus.NO_POSE), (page.CurrentStatus, neighbour.CurrentStatus));
    }

    [Fact]
    public void APictureHalfOutOfViewStaysTrackedButIsNotFoundThatWay()
    {
        // At x = 1.2 the neighbour would be 1.0 from the centre and the page 1.2, so it is taken
        // away to leave the view as the only thing tested.
        neighbour.IsPresent = false;
        Aim(new Vector3(0f, 3.5f, 0f));
        t.Step(Find + 1);
        Aim(new Vector3(1.2f, 3.5f, 0f));
        t.Step(2);
        Assert.Equal(TrackingStatus.TRACKED, page.CurrentStatus);

        // Lifting loses the page first, so the same partial view that kept it tracked now has to
        // find it anew, and doesn't.
        Aim(new Vector3(0f, 30f, 0f));
        t.Step();
        Aim(new Vector3(1.2f, 3.5f, 0f));
        t.Step(Find + 1);
        Assert.Equal(TrackingStatus.NO_POSE, page.CurrentStatus);
    }

    [Fact]
    public void SwitchingTheCameraOffOrTakingThePictureAwayLosesIt()
    {
        Aim(new Vector3(0f, 3.5f, 0f));
        t.Step(Find + 1);
        camera.SceneObject.SetActive(false);
        t.Step();
        Assert.Equal(TrackingStatus.NO_POSE, page.CurrentStatus);

        camera.SceneObject.SetActive(true);
        t.Step(Find + 1);
        Assert.Equal(TrackingStatus.TRACKED, page.CurrentStatus);
        page.IsPresent = false;
        t.Step();
        Assert.Equal(TrackingStatus.NO_POSE, page.CurrentStatus);
    }

    [Fact]
    public void ADetectedPictureReportsTrackedBeforeItCanBeLost()
    {
        Aim(new Vector3(0f, 3.5f, 0f));
        t.Step(Find);
        // The page has only just reported DETECTED when it leaves the view, so TRACKED is still
        // due and must come ahead of the loss.
        Aim(new Vector3(0f, 30f, 0f));
        t.Step(2);
        Assert.Equal(new[] { TrackingStatus.DETECTED, TrackingStatus.TRACKED, TrackingStatus.NO_POSE }, changes.Select(c => c.To));
    }

    [Fact]
    public void WhileANonTrackingCameraIsMainEveryStatusIsHeldAndTrackingResumesAfter()
    {
        Aim(new Vector3(0f, 3.5f, 0f));
        t.Step(Find + 1);
        var standIn = t.Create<Camera>("selfie stand-in", c => c.TracksImages = false);
        standIn.SceneObject.Tag = Camera.MainCameraTag;
        standIn.Transform.Position = new Vector3(30f, 30f, 30f);
        // The cameras are swapped with no step between, so no frame runs without a main camera.
        // Such a frame would lose the page, as switching the only camera off does.
        camera.SceneObject.SetActive(false);
        int before = changes.Count;
        t.Step(20);
        Assert.Equal(before, changes.Count);
        Assert.Equal(TrackingStatus.TRACKED, page.CurrentStatus);

        // Back with the phone still over the page: it stays found, nothing reported.
        standIn.SceneObject.SetActive(false);
        camera.SceneObject.SetActive(true);
        t.Step(Find + 1);
        Assert.Equal(before, changes.Count);

        // Held again, and the phone moved away meanwhile: the loss comes once the phone tracks again.
        standIn.SceneObject.SetActive(true);
        camera.SceneObject.SetActive(false);
        // The phone is moved while it is switched off, so the page's status can't change until the
        // first step after the phone is back.
        Aim(new Vector3(0f, 30f, 0f));
        t.Step(5);
        Assert.Equal(TrackingStatus.TRACKED, page.CurrentStatus);
        standIn.SceneObject.SetActive(false);
        camera.SceneObject.SetActive(true);
        t.Step();
        Assert.Equal(TrackingStatus.NO_POSE, page.CurrentStatus);
    }
}
