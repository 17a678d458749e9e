// Finger painting: splats along the stroke turned to its direction, a resting finger, the limit with the
// oldest going first (also with two fingers in one frame), the edges of the area, colours and their
// indicator, and erasing.

using System.Numerics;
using Tindlewick.Engine;

namespace Tindlewick.App.Tests.minigames.splatter;

/// <summary>
/// The rig's paintable area spans x 1 to 3 and z 0.4 to 1.6, which is what the stroke points below
/// are measured against. Each test builds its own rig and disposes of it, so no splat or finger
/// carries over.
/// </summary>
public sealed class SplatterScriptTests
{
    /// <summary>
    /// A quarter turn about X lays a sprite's upright picture flat on the canvas, the same turn
    /// that points the rig's camera straight down.
    /// </summary>
    private static readonly Quaternion Flat = EulerAngles.ToQuaternion(90f, 0f, 0f);

    /// <summary>
    /// The dot is taken without its sign because q and -q are the same rotation. A value above
    /// 0.9999 allows about 1.6 degrees of difference.
    /// </summary>
    private static bool SameRotation(Quaternion a, Quaternion b) => MathF.Abs(Quaternion.Dot(a, b)) > 0.9999f;

    /// <summary>Where a splat's picture points: a flat splat turned along a stroke points back along it.</summary>
    private static Vector3 PictureUp(SceneObject splat) => Vector3.Transform(Vector3.UnitY, splat.Transform.Rotation);

    [Fact]
    public void AStrokeLaysOneSplatAFrameWhereTheFingerIsTheFirstFlatAndTheRestTurnedAlongTheStroke()
    {
        using var rig = new CanvasRig();

        // Stroke spends one frame on landing, which paints nothing, and then one frame at each
        // point, the first included, so four points give four splats.
        rig.Stroke(new(1.6f, 0.8f), new(1.8f, 0.8f), new(1.8f, 1.1f), new(1.6f, 1.3f));

        var splats = rig.Splats();
        Assert.Equal(4, splats.Count);
        Assert.True(SameRotation(Flat, splats[0].Transform.Rotation));
        // These are the directions between neighbouring points: (1.8, 1.1) to (1.6, 1.3) is (-0.2,
        // 0.2), which points along (-1, 1). The Y of each pair is the world's Z.
        Vector2[] strokes = [new(1f, 0f), new(0f, 1f), new(-1f, 1f)];
        // The loop starts at 1 because the first splat has no earlier point to take a direction
        // from.
        for (int i = 1; i < splats.Count; i++)
        {
            var along = Vector3.Normalize(new Vector3(strokes[i - 1].X, 0f, strokes[i - 1].Y));
            Assert.True(Vector3.Distance(-along, PictureUp(splats[i])) < 1e-3f, $"splat {i} points {PictureUp(splats[i])}");
            Assert.Equal(CanvasRig.Middle.Y, splats[i].Transform.Position.Y, 1e-3f);
        }
        // The sorting order counts up with each splat, so a newer one is drawn over an older one.
        Assert.Equal([0, 1, 2, 3], splats.Select(CanvasRig.OrderOf));
    }

    [Fact]
    public void AFingerRestingStillAddsASplatEveryFrameAtTheSameSpotTurnedLikeThePreviousOne()
    {
        using var rig = new CanvasRig();
        rig.Stroke(new(1.5f, 1f), new(1.7f, 1.2f));
        var turned = rig.Splats()[1].Transform.Rotation;

        rig.T.TouchDown(rig.Over(1.7f, 1.2f));
        // The landing frame paints nothing and the other three add one splat each, so the two from
        // the stroke become five.
        rig.T.Step(4);

        var splats = rig.Splats();
        Assert.Equal(5, splats.Count);
        for (int i = 2; i < 5; i++)
        {
            Assert.True(Vector3.Distance(splats[1].Transform.Position, splats[i].Transform.Position) < 1e-3f);
            // A finger that has not moved gives no direction, so the last rotation must be reused,
            // even though the finger was lifted in between.
            Assert.True(SameRotation(turned, splats[i].Transform.Rotation));
        }
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(1, 2)]
    [InlineData(3, 1)]
    [InlineData(3, 2)]
    [InlineData(3, 3)]
    public void TheCanvasNeverHoldsMoreThanItsLimitAndTheOldestSplatsGoFirst(int maxSplats, int fingers)
    {
        using var rig = new CanvasRig(maxSplats);
        // Three points are painted whatever the limit, so with a limit of 1 the list has already
        // dropped two splats here.
        rig.Stroke(new(1.2f, 0.6f), new(1.4f, 0.6f), new(1.6f, 0.6f));
        var before = rig.Splats();
        Assert.Equal(maxSplats, before.Count);

        // Every finger paints in the same frame, each at its own spot, in another colour: the splats taken
        // off are not simply made again as the new ones.
        rig.Splatter.AssignSplatValue(1);
        // The new spots start at x 2.2 and the old ones end at 1.6, so the check for X above 2
        // tells new splats from old.
        for (int f = 0; f < fingers; f++) rig.T.TouchDown(rig.Over(2.2f + 0.2f * f, 1.2f), f);
        rig.T.Step();
        // Landing frames paint nothing, so nothing may be removed yet either.
        Assert.Equal(before, rig.Splats());
        rig.T.Step();

        var after = rig.Splats();
        Assert.Equal(maxSplats, after.Count);
        // With a limit of 3 and 2 fingers one old splat stays. With a limit of 1 and 2 fingers the
        // difference is -1, which Max turns into 0.
        int kept = Math.Max(0, maxSplats - fingers);
        // The survivors must be the newest of the old ones, still in their order at the front of
        // the list.
        Assert.Equal(before.Skip(before.Count - kept), after.Take(kept));
        Assert.All(after.Skip(kept), s => Assert.True(s.Transform.Position.X > 2f));
    }

    [Fact]
    public void AStrokeLeavingTheAreaPilesItsSplatsAlongTheEdgeOnTheCanvas()
    {
        using var rig = new CanvasRig();

        // The last three points lie outside the paintable area but on the 4 by 4 touch surface (x
        // 0 to 4, z -1 to 3), so the touches still hit the canvas.
        rig.Stroke(new(2.5f, 1f), new(3.5f, 1.2f), new(3.6f, 2f), new(0.5f, -0.5f));

        var p = rig.Splats().Select(s => s.Transform.Position).ToArray();
        float right = CanvasRig.Middle.X + CanvasRig.MaxX, top = CanvasRig.Middle.Z + CanvasRig.MaxZ;
        // Only x is limited here, from 3.5 to 3. The z of 1.2 has gone through the screen and
        // back, so it is rounded, while limited values match exactly.
        Assert.Equal((right, 1.2f), (p[1].X, MathF.Round(p[1].Z, 3)));
        Assert.Equal((right, top), (p[2].X, p[2].Z));
        Assert.Equal((CanvasRig.Middle.X - CanvasRig.MaxX, CanvasRig.Middle.Z - CanvasRig.MaxZ), (p[3].X, p[3].Z));
        Assert.All(p, q => Assert.Equal(CanvasRig.Middle.Y, q.Y, 1e-3f));
    }

    [Fact]
    public void TheChosenColourPaintsAndItsButtonTakesTheIndicatorUnturnedWhileAColourThatIsNotThereKeepsTheLastOne()
    {
        using var rig = new CanvasRig();
        var ringPlace = rig.Indicator.Transform.LocalPosition;

        rig.Splatter.AssignSplatValue(1);
        rig.Splatter.SetIndicatorPosition(rig.Buttons[1]);
        using (var log = Log.Capture())
        {
            // The rig has two colours, so 2 is one past the end: it must log one warning and leave
            // colour 1 chosen.
            rig.Splatter.AssignSplatValue(2);
            Assert.Single(log.Warnings);
        }
        rig.Stroke(new Vector2(2f, 1f));

        Assert.Equal("blue", rig.Splats()[0].Name.Split(' ')[0]);
        Assert.Same(rig.Buttons[1].Transform, rig.Indicator.Transform.Parent);
        Assert.Equal(ringPlace, rig.Indicator.Transform.LocalPosition);
        // The palette is turned 30 degrees about Y, so an indicator that merely took on its new
        // parent's rotation would fail here.
        Assert.True(SameRotation(Quaternion.Identity, rig.Indicator.Transform.Rotation));
    }

    [Fact]
    public void ThePaintingIsErasedOnRequestAndWhenThePageGoesAwayAndTheNextOneStartsAfresh()
    {
        using var rig = new CanvasRig();
        rig.Stroke(new(1.6f, 1f), new(1.8f, 1f), new(2f, 1.1f));

        rig.Splatter.ErasePaint();
        Assert.Empty(rig.Splats());
        rig.Stroke(new(1.6f, 1f), new(1.9f, 1.2f));
        // Erasing also restarts the sorting order at 0 and forgets the stroke direction, so the
        // first new splat is flat again.
        Assert.Equal([0, 1], rig.Splats().Select(CanvasRig.OrderOf));
        Assert.True(SameRotation(Flat, rig.Splats()[0].Transform.Rotation));

        // Splats looks at each child's own active flag, so hiding the canvas alone would not empty
        // the list; the splats themselves have to be taken off.
        rig.Canvas.SetActive(false);
        rig.T.Step();
        Assert.Empty(rig.Splats());
        rig.Canvas.SetActive(true);
        rig.Stroke(new Vector2(2.2f, 1f));
        var splat = Assert.Single(rig.Splats());
        Assert.Equal(0, CanvasRig.OrderOf(splat));
        Assert.True(SameRotation(Flat, splat.Transform.Rotation));
    }
}
