// What curves drive once a controller binds its clips: transform channels (Euler angles composed in
// their order), active flags, enabled switches, behaviour members, registered properties; and how
// curves that find nothing are reported.

using System.Numerics;
using Tindlewick.Engine.Testing;

namespace Tindlewick.Engine.Tests.Animation;

/// <summary>
/// Builds small object trees, binds a clip's curves to them through a controller and checks the
/// members that the curves should have set. A curve finds its target by a path from the
/// controller's object, where the empty path means that object itself, and by a component type for
/// behaviour members. ShowPoseAt is used where an exact time matters, and ordinary frames where the
/// curves are constant or a coarse check is enough. Paint and GlossPaint cover a property that is
/// registered by code and not found as a member.
/// </summary>
public class CurveBindingTests
{
    [Theory]
    [InlineData(0.0f, 0f, true, 0f, true)]
    [InlineData(0.25f, 2.5f, false, 0.5f, true)]
    [InlineData(0.75f, 7.5f, false, 1.5f, false)]
    [InlineData(1.0f, 10f, true, 2f, false)]
    public void OneClipDrivesPositionActiveFlagBehaviourFieldAndEnabledSwitch(
        float normalizedTime, float armX, bool lampActive, float level, bool dialEnabled)
    {
        using var world = new TestWorld();
        var frog = world.Create("Frog");
        var dial = frog.AddComponent<Dial>();
        var arm = world.Create("Arm", frog);
        // The lamp sits two levels down, so its path has to name Hut as well.
        var lamp = world.Create("Lamp", world.Create("Hut", frog));
        // There are two Dials: the empty path drives Level on the one at Frog, while "Arm"
        // switches this one.
        var switchedDial = arm.AddComponent<Dial>();
        var clip = new AnimationClip("Wave", 2f)
            .Position("Arm", Axis.X, AnimationCurve.Linear((0, 0), (2, 10)))
            .Active("Hut/Lamp", (0, true), (0.4f, false), (1.9f, true))
            .Property<Dial>("", nameof(Dial.Level), AnimationCurve.Linear((0, 0), (2, 2)))
            .Enabled<Dial>("Arm", (0, true), (1f, false));
        var controller = AnimationSetup.PlayOnly(frog, clip);

        // The clip lasts 2 s, so 0.25 is 0.5 s: the arm is at 2.5, the lamp has been off since 0.4
        // and the dial stays enabled until 1 s. At 1.0 the end pose is shown, with the arm at 10,
        // and not the start.
        AnimationSetup.ShowPoseAt(world, controller, "Main", normalizedTime);

        Assert.Equal(armX, arm.Transform.LocalPosition.X, 4);
        Assert.Equal(lampActive, lamp.ActiveSelf);
        Assert.Equal(level, dial.Level, 4);
        Assert.Equal(dialEnabled, switchedDial.Enabled);
    }

    [Fact]
    public void MembersOfEveryKindAreSetPublicOrPrivate()
    {
        using var world = new TestWorld();
        var o = world.Create("Gauge");
        var dial = o.AddComponent<Dial>();
        var clip = new AnimationClip("Set", 1f)
            .Property<Dial>("", "hidden", AnimationCurve.Constant(0.25f))
            .Property<Dial>("", nameof(Dial.Steps), AnimationCurve.Constant(2.6f))
            .Property<Dial>("", nameof(Dial.Fine), AnimationCurve.Constant(1.5f))
            .Property<Dial>("", nameof(Dial.Lit), AnimationCurve.Constant(0.6f));
        AnimationSetup.PlayOnly(o, clip);

        world.Step();

        Assert.Equal(0.25f, dial.Hidden);
        // 2.6 becomes 3, so a whole-number member is rounded and not cut off to 2.
        Assert.Equal(3, dial.Steps);
        Assert.Equal(1.5, dial.Fine);
        Assert.True(dial.Lit);
    }

    [Fact]
    public void EulerCurvesAreComposedAboutZThenXThenY()
    {
        using var world = new TestWorld();
        var o = world.Create("Top");
        var clip = new AnimationClip("Spin", 1f).EulerRotation("", CurveInterpolation.Linear, (0, Vector3.Zero), (1, new Vector3(90, 60, 90)));
        var controller = AnimationSetup.PlayOnly(o, clip);

        AnimationSetup.ShowPoseAt(world, controller, "Main", 0.5f);

        // The angles themselves are interpolated, giving 45, 30 and 45 half way, and only then
        // composed into one rotation.
        AssertSameRotation(EulerAngles.ToQuaternion(45, 30, 45), o.Transform.LocalRotation);
    }

    [Fact]
    public void EulerAnglesAClipLeavesOutKeepTheRestPose()
    {
        using var world = new TestWorld();
        var o = world.Create("Lid");
        // Past 90 degrees about X the same rotation can also be written as (60, 180, 180).
        // Replacing only Z in that form would give another result, so the rest angles must be kept
        // as 120, 0, 0.
        o.Transform.LocalEulerAngles = new Vector3(120, 0, 0);
        var controller = AnimationSetup.PlayOnly(o, new AnimationClip("Tilt", 1f).EulerRotation("", Axis.Z, AnimationCurve.Linear((0, 0), (1, 60))));

        AnimationSetup.ShowPoseAt(world, controller, "Main", 0.5f);

        AssertSameRotation(EulerAngles.ToQuaternion(120, 0, 30), o.Transform.LocalRotation);
    }

    [Fact]
    public void QuaternionCurvesSetANormalisedRotationAndOtherChannelsKeepTheirValues()
    {
        using var world = new TestWorld();
        var o = world.Create("Vane");
        o.Transform.LocalPosition = new Vector3(1, 2, 3);
        // Only Y and W are driven, so the curves give (0, 1, 0, 1), whose length is not 1.
        // Normalised, it is a quarter turn about Y.
        var clip = new AnimationClip("Turn", 1f)
            .QuaternionRotation("", Axis.Y, AnimationCurve.Constant(1f))
            .QuaternionRotation("", Axis.W, AnimationCurve.Constant(1f))
            .Position("", Axis.Y, AnimationCurve.Constant(5f));
        AnimationSetup.PlayOnly(o, clip);

        world.Step();

        AssertSameRotation(Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2), o.Transform.LocalRotation);
        // Only Y of the position has a curve; X and Z keep the values set before.
        Assert.Equal(new Vector3(1, 5, 3), o.Transform.LocalPosition);
    }

    [Fact]
    public void APropertyRegisteredOnABaseTypeDrivesDerivedComponents()
    {
        using var world = new TestWorld();
        var o = world.Create("Sign");
        var paint = o.AddComponent<GlossPaint>();
        AnimationSetup.PlayOnly(o, new AnimationClip("Fade", 1f).Property<GlossPaint>("", "tint.a", AnimationCurve.Linear((0, 1), (1, 0))));

        world.StepSeconds(0.5);

        // Checked to one decimal only, so that a difference of about a frame in the time played
        // does not matter.
        Assert.Equal(0.5f, paint.Tint.A, 1);
        Assert.Equal(1f, paint.Tint.R);
        Assert.True(AnimatableProperties.CanAnimate(typeof(GlossPaint), "tint.a"));
        Assert.False(AnimatableProperties.CanAnimate(typeof(GlossPaint), "tint.q"));
    }

    [Fact]
    public void CurvesThatFindNothingAreListedAndLoggedOnce()
    {
        using var world = new TestWorld();
        var o = world.Create("Frog");
        o.AddComponent<Dial>();
        var clip = new AnimationClip("Broken", 1f, loop: true)
            .Position("Missing", Axis.X, AnimationCurve.Constant(1f))
            .Property<Dial>("", "NoSuchMember", AnimationCurve.Constant(1f))
            .Property<EventRecorder>("", "Calls", AnimationCurve.Constant(1f))
            .Property<Dial>("", nameof(Dial.Level), AnimationCurve.Constant(1f));
        // Capturing begins before the controller exists, so warnings from any moment of its set-up
        // are caught.
        using var log = Log.Capture();
        var controller = AnimationSetup.PlayOnly(o, clip);

        var problems = new List<string>();
        controller.FindUnresolvedCurves(problems);
        world.Step();
        // Switching off and on starts the controller again; the same problems must not be logged a
        // second time.
        o.SetActive(false);
        o.SetActive(true);
        world.Step();

        Assert.Equal(3, problems.Count);
        Assert.Contains("Missing", problems[0]);
        Assert.Contains("NoSuchMember", problems[1]);
        Assert.Equal(problems, log.Warnings);
        Assert.Equal(1f, o.GetComponent<Dial>()!.Level);
    }

    /// <summary>
    /// A quaternion and its negative describe the same rotation, hence the absolute value. The
    /// limit allows a difference of about half a degree.
    /// </summary>
    private static void AssertSameRotation(Quaternion expected, Quaternion actual) =>
        Assert.True(MathF.Abs(Quaternion.Dot(expected, actual)) > 0.99999f, $"expected {expected}, got {actual}");

    /// <summary>Stands for an engine component whose owner registers an animatable property on its base type.</summary>
    private class Paint : Behaviour
    {
        /// <summary>
        /// The static constructor runs before the first instance is made, even one of a derived
        /// class, so adding a GlossPaint is enough to have the property registered before the clip
        /// needs it.
        /// </summary>
        static Paint()
        {
            // The setter replaces only the alpha of the colour, which is why the test finds red
            // still at 1.
            AnimatableProperties.Register<Paint>("tint.a", static (p, value) => p.Tint = p.Tint with { A = value });
        }

        public Color Tint = new(1, 1, 1, 1);
    }

    /// <summary>
    /// Adds nothing of its own, so "tint.a" can only be found by way of the base type.
    /// </summary>
    private sealed class GlossPaint : Paint;
}
