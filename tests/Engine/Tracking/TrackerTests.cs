using System.Numerics;
using Tindlewick.Engine.Testing;

namespace Tindlewick.Engine.Tests.Tracking;

public sealed class TrackerTests : IDisposable
{
    private readonly TestWorld t = new();
    private readonly Camera camera;
    private readonly ImageTarget page;
    private readonly Journal journal;

    public TrackerTests()
    {
        camera = t.Create<Camera>("phone");
        camera.SceneObject.Tag = Camera.MainCameraTag;
        page = t.Create<ImageTarget>("page", p => p.Size = new Vector2(1.9f, 2.5f));
        journal = page.SceneObject.AddComponent<Journal>();
        page.RegisterTrackableEventHandler(journal);
        Aim(new Vector3(10f, 3.5f, 0f));
    }

    public void Dispose() => t.Dispose();

    private void Aim(Vector3 position)
    {
        camera.Transform.Position = position;
        camera.Transform.Rotation = EulerAngles.ToQuaternion(90, 0, 0);
    }

    private sealed class Journal : Behaviour, ITrackableEventHandler
    {
        public readonly List<(TrackingStatus, TrackingStatus, int)> Changes = new();
        public void OnTrackableStateChanged(TrackingStatus previous, TrackingStatus now) => Changes.Add((previous, now, World.Time.FrameCount));
    }

    [Fact]
    public void MovingOverAPageReportsDetectedThenTrackedAndLiftingLosesIt()
    {
        t.Step(3);
        Assert.Empty(journal.Changes);

        Aim(new Vector3(0f, 3.5f, 0f));
        t.Step(3);
        Assert.Equal(new[] { (TrackingStatus.NO_POSE, TrackingStatus.DETECTED, 4), (TrackingStatus.DETECTED, TrackingStatus.TRACKED, 5) }, journal.Changes);

        Aim(new Vector3(0f, 30f, 0f));
        t.Step();
        Assert.Equal((TrackingStatus.TRACKED, TrackingStatus.NO_POSE, 7), journal.Changes[^1]);
        Assert.Equal(TrackingStatus.NO_POSE, page.CurrentStatus);
    }

    [Fact]
    public void APictureHalfOutOfViewStaysTrackedButIsNotFoundThatWay()
    {
        Aim(new Vector3(0f, 3.5f, 0f));
        t.Step(2);
        Aim(new Vector3(1.2f, 3.5f, 0f));
        t.Step(2);
        Assert.Equal(TrackingStatus.TRACKED, page.CurrentStatus);

        Aim(new Vector3(0f, 30f, 0f));
        t.Step();
        Aim(new Vector3(1.2f, 3.5f, 0f));
        t.Step(2);
        Assert.Equal(TrackingStatus.NO_POSE, page.CurrentStatus);
    }

    [Fact]
    public void SwitchingTheCameraOffOrTakingThePictureAwayLosesIt()
    {
        Aim(new Vector3(0f, 3.5f, 0f));
        t.Step(2);
        camera.SceneObject.SetActive(false);
        t.Step();
        Assert.Equal(TrackingStatus.NO_POSE, page.CurrentStatus);

        camera.SceneObject.SetActive(true);
        t.Step(2);
        Assert.Equal(TrackingStatus.TRACKED, page.CurrentStatus);
        page.IsPresent = false;
        t.Step();
        Assert.Equal(TrackingStatus.NO_POSE, page.CurrentStatus);
    }

    [Fact]
    public void ADetectedPictureReportsTrackedBeforeItCanBeLost()
    {
        Aim(new Vector3(0f, 3.5f, 0f));
        t.Step();
        Aim(new Vector3(0f, 30f, 0f));
        t.Step(2);
        Assert.Equal(new[] { TrackingStatus.DETECTED, TrackingStatus.TRACKED, TrackingStatus.NO_POSE }, journal.Changes.Select(c => c.Item2));
    }
}
