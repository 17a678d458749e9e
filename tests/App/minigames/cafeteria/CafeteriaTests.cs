// The cafeteria: a tap's burst and push, each body pushed once, everything back in place whenever the
// room is shown, and the hit sounds (silent while settling, never stacked on one object).

using System.Numerics;
using Tindlewick.Engine;

namespace Tindlewick.App.Tests.minigames.cafeteria;

/// <summary>
/// A tap's push is read from the velocity of each box's body. The rig gives the controller a reach
/// of 1 unit and its frames last 0.02 seconds, which is where the distances and waits below come
/// from.
/// </summary>
public sealed class CafeteriaTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so boxes and bursts from one case cannot
    /// reach the next.
    /// </summary>
    private readonly CafeteriaRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// The near box is at x 0 and the far one at x 3. A tap at (0.5, 0) is 0.5 from the near box
    /// and 2.5 from the far one, so only the near one moves. A tap at (1.2, 0.6) is about 1.34 and
    /// 1.9 away, out of reach of both.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0f, true)]
    [InlineData(1.2f, 0.6f, false)]
    [InlineData(-3f, 2f, false)]
    public void ATapShowsABurstWhereItLandsAndPushesOnlyTheThingsWithinReachAwayAndUp(float tapX, float tapZ, bool pushed)
    {
        var near = rig.AddBox("near", 0f, 0f);
        var far = rig.AddBox("far", 3f, 0f);
        rig.T.Step(5);

        rig.TapFloor(tapX, tapZ);

        var burst = Assert.Single(rig.LiveBursts());
        Assert.True(Vector3.Distance(new Vector3(tapX, 0f, tapZ), burst.Transform.Position) < 1e-3f);
        Assert.Equal(Quaternion.Identity, burst.Transform.Rotation);
        var v = near.rb!.Velocity;
        if (pushed)
        {
            // The tap lands on the box's +X side, so being pushed away means a negative X speed.
            Assert.True(v.X < -0.5f && v.Y > 0.5f, $"the near box left at {v}");
        }
        else Assert.True(v.Length() < 0.05f, $"the near box moved at {v}");
        Assert.True(far.rb!.Velocity.Length() < 0.05f);
    }

    [Fact]
    public void AThingWithTwoCollidersInReachIsPushedOnceLikeOneWithOne()
    {
        var single = rig.AddBox("single", -0.4f, 0f);
        var twice = rig.AddBox("twice", 0.4f, 0f, colliders: 2);
        rig.T.Step(5);

        rig.TapFloor(0f, 0f);

        // The boxes mirror each other 0.4 either side of the tap and weigh the same, so equal
        // pushes give equal speeds. One push per collider would part them.
        Assert.Equal(single.rb!.Velocity.Length(), twice.rb!.Velocity.Length(), 0.02f);
        Assert.True(single.rb.Velocity.Length() > 0.5f);
    }

    [Fact]
    public void EveryThingIsBackWhereItStartedStillEachTimeTheRoomIsShown()
    {
        var boxes = new[] { rig.AddBox("a", 0.3f, 0f), rig.AddBox("b", -0.2f, 0.3f), rig.AddBox("held", 0f, -0.3f, height: 0.5f) };
        var starts = boxes.Select(b => (b.Transform.Position, b.Transform.Rotation)).ToArray();

        for (int showing = 0; showing < 2; showing++)
        {
            rig.TapFloor(0f, 0f);
            rig.T.Step(10);
            // A box counts as disturbed if it still moves or has shifted, since it may have come
            // to rest within the ten frames.
            Assert.All(boxes, b => Assert.True(b.rb!.Velocity.Length() > 0.1f || Vector3.Distance(b.Transform.Position, b.initialPosition) > 0.05f));

            rig.HideAndShow();

            for (int i = 0; i < boxes.Length; i++)
            {
                // The frame that showed the room made one physics step from the starting pose.
                Assert.True(Vector3.Distance(starts[i].Position, boxes[i].Transform.Position) < 0.01f, $"{boxes[i].Name} is at {boxes[i].Transform.Position}");
                // A quaternion and its negative are the same rotation, hence the absolute value.
                Assert.True(MathF.Abs(Quaternion.Dot(starts[i].Rotation, boxes[i].Transform.Rotation)) > 0.9999f);
                Assert.True(boxes[i].rb!.AngularVelocity.Length() < 0.01f);
            }
        }
    }

    [Theory]
    [InlineData(0.1f, false)]
    [InlineData(1.5f, true)]
    public void ALandingInTheFirstMomentsAfterTheRoomIsShownIsSilent(float height, bool heard)
    {
        var box = rig.AddBox("falling", 0f, 0f, height: height);
        rig.HideAndShow();

        // Being slow is not enough, because a box is also slow at the top of its drop; it must be
        // low as well to have landed.
        rig.T.StepUntil(() => box.rb!.Velocity.Y > -0.05f && box.Transform.Position.Y < CafeteriaRig.BoxSize, 200);
        rig.T.Step(2);

        Assert.Equal(heard, box.hitAudio!.IsPlaying);
        if (heard) Assert.InRange(box.hitAudio.Pitch, 1f - CafeteriaObjectController.PitchSpread, 1f + CafeteriaObjectController.PitchSpread);
    }

    [Fact]
    public void KnocksWhileAThingsSoundPlaysAreSilentAndTheNextKnockAfterItSoundsAgain()
    {
        var box = rig.AddBox("box", 0.3f, 0f);
        rig.T.StepSeconds(0.5);
        rig.TapFloor(0f, 0f);
        rig.T.StepUntil(() => box.hitAudio!.IsPlaying, 200);

        // Knocked about again and again while the first clatter plays: it is never restarted.
        float last = 0f;
        // Fifty steps plus five taps of two frames make 60 frames, or 1.2 seconds, which is within
        // the 1.5-second clip at normal pitch. A restart would show as the play time jumping back.
        for (int frame = 0; frame < 50; frame++)
        {
            if (frame % 10 == 0) rig.TapFloor(box.Transform.Position.X - 0.2f, 0f);
            rig.T.Step();
            Assert.True(box.hitAudio!.Time >= last, "the clatter started over");
            last = box.hitAudio.Time;
        }

        rig.T.StepUntil(() => !box.hitAudio!.IsPlaying, 200);
        rig.T.StepUntil(() => box.rb!.IsSleeping || box.rb.Velocity.Length() < 0.01f, 500);
        rig.TapFloor(box.Transform.Position.X - 0.2f, 0f);
        rig.T.StepUntil(() => box.hitAudio!.IsPlaying, 200);
    }
}
