/*
 * Drives simulated touches through the world's press handling and checks which behaviours receive
 * OnPressed. Scene wires in two fakes: FlatCamera turns a pixel into a ray, and FakeUI says which
 * fingers began over the UI. A press counts when the ray meets the button's collider and the
 * finger is not listed in FakeUI. The last test replaces the tracker's script to fix the order of
 * steps inside one frame.
 */
using System.Numerics;
using Tindlewick.Engine.Testing;

namespace Tindlewick.Engine.Tests;

public class PressTests
{
    /// <summary>An orthographic view: 100 pixels per world unit, looking along +Z from z = -10.</summary>
    private sealed class FlatCamera : IScreenRaySource
    {
        /// <summary>
        /// Divides pixels by 100, so (110, 95) becomes a ray from (1.1, 0.95, -10). It succeeds for
        /// every point, so a missing press cannot be blamed on the camera.
        /// </summary>
        public bool TryScreenPointToRay(Vector2 screenPoint, out Ray ray)
        {
            ray = new Ray(new Vector3(screenPoint.X / 100f, screenPoint.Y / 100f, -10f), Vector3.UnitZ);
            return true;
        }
    }

    private sealed class FakeUI : IPointerOverUI
    {
        public readonly HashSet<int> FingersOverUI = new();
        public bool DidPressBeginOverUI(int fingerId) => FingersOverUI.Contains(fingerId);
    }

    /// <summary>
    /// The unit box centred at (1, 1) covers pixels 50 to 150 on both axes. The caller owns the
    /// returned world and must dispose it.
    /// </summary>
    private static (TestWorld Test, EventRecorder Button, FakeUI UI) Scene()
    {
        var test = new TestWorld();
        var button = test.StaticBox("Button", new Vector3(1f, 1f, 0f), Vector3.One).Record();
        var presses = test.World.Presses;
        var ui = new FakeUI();
        presses.RaySource = new FlatCamera();
        presses.PointerOverUI = ui;
        return (test, button, ui);
    }

    public enum Case { OnTheCollider, OverTheUI, BesideTheCollider, ColliderOnIgnoreRaycastLayer, BehaviourDisabled }

    [Theory]
    [InlineData(Case.OnTheCollider, 1)]
    [InlineData(Case.OverTheUI, 0)]
    [InlineData(Case.BesideTheCollider, 0)]
    [InlineData(Case.ColliderOnIgnoreRaycastLayer, 0)]
    [InlineData(Case.BehaviourDisabled, 0)]
    public void APressReachesThePressedCollidersBehavioursUnlessItBeganOverTheUI(Case pressCase, int expected)
    {
        var (test, button, ui) = Scene();
        using var _ = test;
        // Lands on the button, a little off its centre. The BesideTheCollider case moves x to 300,
        // which is world x = 3 and well past the edge at 1.5.
        var where = new Vector2(110f, 95f);
        switch (pressCase)
        {
            // The id must match the finger used in TouchDown below, or the UI check would not
            // apply to this touch.
            case Case.OverTheUI: ui.FingersOverUI.Add(3); break;
            case Case.BesideTheCollider: where = new Vector2(300f, 95f); break;
            case Case.ColliderOnIgnoreRaycastLayer: button.SceneObject.Layer = Physics.IgnoreRaycastLayer; break;
            case Case.BehaviourDisabled: button.Enabled = false; break;
        }

        // The finger is held for five steps before it lifts, so an expected count of 1 also shows
        // that holding does not repeat the press.
        test.TouchDown(where, finger: 3);
        test.Step(5);
        test.TouchUp(finger: 3);
        test.Step();

        Assert.Equal(expected, button.Events.Count(e => e == "pressed"));
    }

    [Fact]
    public void WithoutARaySourceNothingIsPressed()
    {
        var (test, button, _) = Scene();
        using var _ = test;
        test.World.Presses.RaySource = null;

        // Pixel (100, 100) is the exact centre of the button, so the missing ray source is what
        // stops the press.
        test.Tap(new Vector2(100f, 100f));

        Assert.Empty(button.Events);
    }

    /// <summary>Records its first frame and its presses in one list, to show their order.</summary>
    private sealed class StartRecorder : Behaviour
    {
        public readonly List<string> Steps = new();
        protected override void OnFirstFrame() => Steps.Add("first frame");
        protected override void OnPressed() => Steps.Add("pressed");
    }

    /// <summary>Shows an object during the tracking phase of the next frame, as page tracking does.</summary>
    private sealed class ShowInTracking : IFrameSystem
    {
        /// <summary>
        /// Cleared after use, so the object is shown in one frame and later frames leave it alone.
        /// </summary>
        public SceneObject? Pending;

        public void RunFrame(World world)
        {
            Pending?.SetActive(true);
            Pending = null;
        }
    }

    [Fact]
    public void AnObjectShownByTrackingTakesItsFirstFrameStepBeforeAPressOfTheSameFrame()
    {
        var (test, button, _) = Scene();
        using var disposal = test;
        // Hidden before the recorder is added, so its first frame cannot come before the tracker
        // shows the object.
        button.SceneObject.SetActive(false);
        var recorder = button.SceneObject.AddComponent<StartRecorder>();
        var shower = new ShowInTracking { Pending = button.SceneObject };
        test.World.Tracker.Script = shower;

        test.TouchDown(new Vector2(110f, 95f));
        // A single step has to carry the showing, the first frame and the press. A second step
        // would let the two entries come from different frames.
        test.Step();

        Assert.Equal(new[] { "first frame", "pressed" }, recorder.Steps);
    }
}
