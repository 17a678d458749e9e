/*
 * Checks the arithmetic and hierarchy rules of Transform and EulerAngles: angle conventions, world
 * poses through parents, reparenting, movement and lookup by path. Positions and directions are
 * compared through Near, rotations through the dot product of quaternions, because floating-point
 * results are rarely exact. Expected values are small enough to work out by hand, mostly with a
 * quarter turn about y, which takes +z to +x.
 */
using System.Numerics;
using Tindlewick.Engine.Testing;

namespace Tindlewick.Engine.Tests.SceneGraph;

public sealed class TransformTests : IDisposable
{
    private readonly TestWorld t = new();

    public void Dispose() => t.Dispose();

    /// <summary>
    /// Allows a distance of 0.0001, enough for the rounding of sines and cosines.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Theory]
    [InlineData(0, 90, 0, 1, 0, 0)]   // yaw right: forward turns to +x
    [InlineData(90, 0, 0, 0, -1, 0)]  // pitch 90: forward looks down
    [InlineData(0, 0, 90, 0, 0, 1)]   // roll keeps forward
    [InlineData(0, 180, 0, 0, 0, -1)]
    public void EulerAnglesTurnForwardAsExpected(float x, float y, float z, float fx, float fy, float fz)
    {
        var o = t.Create("o");
        o.Transform.LocalEulerAngles = new Vector3(x, y, z);
        Near(new Vector3(fx, fy, fz), o.Transform.Forward);
    }

    [Fact]
    public void EulerAnglesComposeZThenXThenY()
    {
        var q = EulerAngles.ToQuaternion(30, 40, 50);
        // The right-hand factor of a System.Numerics quaternion product acts first, so this turns
        // about z, then x, then y.
        var expected = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 40 * MathF.PI / 180)
                     * Quaternion.CreateFromAxisAngle(Vector3.UnitX, 30 * MathF.PI / 180)
                     * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 50 * MathF.PI / 180);
        // A quaternion and its negative are the same rotation, so the sign of the dot product is
        // dropped.
        Assert.True(MathF.Abs(Quaternion.Dot(q, expected)) > 0.99999f);
    }

    [Theory]
    [InlineData(30, 40, 50)]
    [InlineData(10, 200, 300)]
    [InlineData(90, 45, 0)]
    [InlineData(0, 0, 0)]
    public void EulerAnglesRoundTrip(float x, float y, float z)
    {
        // The angles themselves may come back different, since several triples describe one
        // rotation; at pitch 90 yaw and roll even turn about the same axis. So both triples are
        // turned into quaternions and those are compared.
        var back = EulerAngles.FromQuaternion(EulerAngles.ToQuaternion(x, y, z));
        var q1 = EulerAngles.ToQuaternion(x, y, z);
        var q2 = EulerAngles.ToQuaternion(back);
        Assert.True(MathF.Abs(Quaternion.Dot(q1, q2)) > 0.9999f, $"{back}");
    }

    [Fact]
    public void WorldPoseComposesThroughParents()
    {
        var parent = t.Create("p");
        parent.Transform.LocalPosition = new Vector3(10, 0, 0);
        parent.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        var child = t.Create("c", parent);
        child.Transform.LocalPosition = new Vector3(0, 0, 1);

        // The child's local z of 1 is doubled by the scale and turned to +x, then added to the
        // parent's 10, giving 12. The inverse below undoes it: 12 - 10 = 2 along +x, halved and
        // turned back to z 1.
        Near(new Vector3(12, 0, 0), child.Transform.Position);
        Near(new Vector3(1, 0, 0), child.Transform.Forward);
        Near(new Vector3(0, 0, 1), parent.Transform.InverseTransformPoint(new Vector3(12, 0, 0)));
        Near(new Vector3(2, 2, 2), child.Transform.LossyScale);
    }

    [Fact]
    public void MovingAParentMovesChildrenWhoseWorldPoseWasAlreadyRead()
    {
        var parent = t.Create("p");
        var child = t.Create("c", parent);
        child.Transform.LocalPosition = Vector3.UnitX;
        // Read before the parent moves, so a world pose remembered from this moment would show up
        // as a wrong result below.
        Near(Vector3.UnitX, child.Transform.Position);
        parent.Transform.Position = new Vector3(0, 5, 0);
        Near(new Vector3(1, 5, 0), child.Transform.Position);
    }

    [Fact]
    public void ReparentingKeepsWorldPoseOrLocalPoseAsAsked()
    {
        var a = t.Create("a");
        a.Transform.Position = new Vector3(5, 0, 0);
        var kept = t.Create("kept");
        kept.Transform.Position = new Vector3(1, 1, 1);
        var local = t.Create("local");
        local.Transform.Position = new Vector3(1, 1, 1);

        // Keeping the world pose means rewriting the local one: 1 - 5 = -4 on x. The other object
        // keeps its local 1 and so lands at 5 + 1 = 6.
        kept.Transform.SetParent(a.Transform, keepWorldPose: true);
        local.Transform.SetParent(a.Transform, keepWorldPose: false);

        Near(new Vector3(1, 1, 1), kept.Transform.Position);
        Near(new Vector3(-4, 1, 1), kept.Transform.LocalPosition);
        Near(new Vector3(6, 1, 1), local.Transform.Position);
    }

    [Fact]
    public void ReparentingUnderAnInactiveParentDeactivates()
    {
        var parent = t.Create("p");
        parent.SetActive(false);
        var o = t.Create("o");
        var r = o.AddComponent<Recorder>();
        o.Transform.SetParent(parent.Transform);
        Assert.False(o.ActiveInHierarchy);
        Assert.False(r.IsActiveAndEnabled);
    }

    [Fact]
    public void TranslateMovesInOwnAxesAndRotateAroundOrbits()
    {
        var o = t.Create("o");
        o.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        // The object's own z axis points along +x after the yaw, so moving 2 forward ends at (2,
        // 0, 0).
        o.Transform.Translate(new Vector3(0, 0, 2));
        Near(new Vector3(2, 0, 0), o.Transform.Position);

        // A quarter turn about y takes +x to -z, so the position goes to (0, 0, -2) and the
        // forward direction turns along with it.
        o.Transform.RotateAround(Vector3.Zero, Vector3.UnitY, 90);
        Near(new Vector3(0, 0, -2), o.Transform.Position);
        Near(new Vector3(0, 0, -1), o.Transform.Forward);
    }

    [Fact]
    public void LookAtPointsForwardAtTheTarget()
    {
        var o = t.Create("o");
        o.Transform.Position = new Vector3(0, 0, -5);
        o.Transform.LookAt(new Vector3(0, 5, 0));
        Near(Vector3.Normalize(new Vector3(0, 5, 5)), o.Transform.Forward);
        // The forward direction alone leaves the roll open; this rules out an object that looks
        // the right way upside down.
        Assert.True(o.Transform.Up.Y > 0);
    }

    [Fact]
    public void CannotBecomeAChildOfOwnDescendant()
    {
        var a = t.Create("a");
        var b = t.Create("b", a);
        // Accepting this would close a loop, and a walk up the parents would never reach a root.
        Assert.Throws<InvalidOperationException>(() => a.Transform.SetParent(b.Transform));
    }

    [Fact]
    public void FindWalksAPathOfNamesIncludingInactiveObjects()
    {
        var menu = t.Create("Menu");
        var settings = t.Create("Settings", menu);
        var close = t.Create("Close", settings);
        // Switched off in the middle of the path, so the search has to pass through an inactive
        // object to reach Close.
        settings.SetActive(false);
        Assert.Same(close.Transform, menu.Transform.Find("Settings/Close"));
        Assert.Null(menu.Transform.Find("Settings/Open"));
    }
}
