/*
 * Checks how TouchListener turns finger phases into OnTouch, OnHold and OnRelease for the object
 * under the finger. The constructor sets up a main camera looking along the z axis, a box with a
 * Probe at the origin and a second box beside it without a listener. Tests place fingers by screen
 * position and step frames, and the Probe notes each call with its finger id, so the order of
 * calls can be compared as a list.
 */
using System.Numerics;
using Tindlewick.Engine;
using Tindlewick.Engine.Testing;

namespace Tindlewick.App.Tests.core;

public sealed class TouchListenerTests : IDisposable
{
    private readonly TestWorld t = new();
    private readonly Probe probe;
    private readonly SceneObject other;
    /// <summary>
    /// Lies over the target at the origin; Empty, 420 pixels further along y, meets no box.
    /// </summary>
    private static readonly Vector2 Centre = new(270, 480);
    private static readonly Vector2 Empty = new(270, 900);

    public TouchListenerTests()
    {
        var camera = t.Create<Camera>("camera");
        camera.SceneObject.Tag = Camera.MainCameraTag;
        camera.Transform.Position = new Vector3(0, 0, -10);

        var target = t.Create("target");
        target.AddComponent<BoxCollider>().Size = Vector3.One;
        probe = target.AddComponent<Probe>();

        other = t.Create("other");
        other.Transform.Position = new Vector3(2f, 0, 0);
        other.AddComponent<BoxCollider>().Size = Vector3.One;
        t.Step();
    }

    public void Dispose() => t.Dispose();

    /// <summary>
    /// Also opens the protected hit and registeredTouch of the base class to the tests.
    /// </summary>
    private sealed class Probe : TouchListener
    {
        public readonly List<string> Calls = new();
        public RaycastHit LastHit => hit;
        public Touch LastTouch => registeredTouch;
        protected override void OnTouch() => Calls.Add($"touch {registeredTouch.FingerId}");
        protected override void OnHold() => Calls.Add($"hold {registeredTouch.FingerId}");
        protected override void OnRelease() => Calls.Add($"release {registeredTouch.FingerId}");
    }

    [Fact]
    public void FingerPhasesBecomeTouchHoldRelease()
    {
        t.TouchDown(Centre);
        // The first frame gives the touch, the second the hold; the release needs a frame of its
        // own after the finger is lifted.
        t.Step(2);
        t.TouchUp();
        t.Step();
        Assert.Equal(new[] { "touch 0", "hold 0", "release 0" }, probe.Calls);
    }

    [Fact]
    public void TwoFingersOnOneObjectGiveTwoCallsInTouchOrder()
    {
        // Finger 1 is put down first in the code, yet finger 0 is reported first. The 3 pixels
        // between them keep both on the same box.
        t.TouchDown(Centre, finger: 1);
        t.TouchDown(Centre + new Vector2(3, 0), finger: 0);
        t.Step();
        Assert.Equal(new[] { "touch 0", "touch 1" }, probe.Calls);
    }

    [Fact]
    public void AHitOnAnotherObjectCallsNothingButUpdatesTheHit()
    {
        var spot = t.World.FindComponent<Camera>()!.WorldToScreenPoint(other.Transform.Position);
        t.TouchDown(new Vector2(spot.X, spot.Y));
        t.Step();
        Assert.Empty(probe.Calls);
        // The hit is stored before the listener decides whether it concerns its own object.
        Assert.Same(other, probe.LastHit.SceneObject);

        // A controller also reacts to hits on other objects. The finger has been down since the
        // previous frame, so its first call is a hold, not a touch.
        probe.isController = true;
        t.Step();
        Assert.Equal(new[] { "hold 0" }, probe.Calls);
    }

    [Fact]
    public void AChildColliderCountsAsTheListenersOwn()
    {
        var child = t.Create("child", probe.SceneObject);
        // The child's box spans y 1.5 to 2.5 and the parent's ends at 0.5, so the ray can only
        // meet the child.
        child.Transform.LocalPosition = new Vector3(0, 2, 0);
        child.AddComponent<BoxCollider>().Size = Vector3.One;
        var above = t.World.FindComponent<Camera>()!.WorldToScreenPoint(new Vector3(0, 2, 0));
        t.TouchDown(new Vector2(above.X, above.Y));
        t.Step();
        Assert.Equal(new[] { "touch 0" }, probe.Calls);
        Assert.Same(child, probe.LastHit.SceneObject);
    }

    [Fact]
    public void AMissCallsNothingAndKeepsTheLastHit()
    {
        t.Tap(Centre);
        var before = probe.LastHit;
        // Drops the calls of the first tap, so the list shows only what the miss causes.
        probe.Calls.Clear();
        t.Tap(Empty);
        Assert.Empty(probe.Calls);
        Assert.Equal(before.Point, probe.LastHit.Point);
    }

    [Fact]
    public void ATouchThatStartsOverTheUIReachesNoListenerInAnyPhase()
    {
        var canvas = t.Create<Canvas>("canvas");
        canvas.SceneObject.AddComponent<CanvasScaler>();
        var panel = t.Create<UIImage>("panel", parent: canvas.SceneObject);
        var rect = panel.SceneObject.AddComponent<UIRect>();
        rect.SizeDelta = new Vector2(200, 200);
        rect.AnchoredPosition = Vector2.Zero;

        t.TouchDown(Centre);
        t.Step();
        // The move goes beyond the panel's half height of 100 while the finger stays down. What
        // counts is where the touch began, so hold and release are withheld as well.
        t.TouchMove(Centre + new Vector2(0, 150));
        t.Step();
        t.TouchUp();
        t.Step();
        Assert.Empty(probe.Calls);
    }

    [Fact]
    public void TouchesAreDispatchedWhileTheAppIsPaused()
    {
        t.World.Time.TimeScale = 0f;
        t.Tap(Centre);
        // A tap is a press and a lift with no frame between them, hence no hold.
        Assert.Equal(new[] { "touch 0", "release 0" }, probe.Calls);
    }
}
