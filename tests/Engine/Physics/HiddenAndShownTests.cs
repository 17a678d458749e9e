// Bodies and colliders hidden and shown again (pooled copies, pages that reset their objects): they come
// back as new ones would, where their objects are then, without building anything; destroyed, they free it.

using System.Numerics;
using Tindlewick.Engine.Testing;
using static Tindlewick.Engine.Tests.PhysicsFixtures;

namespace Tindlewick.Engine.Tests;

/// <summary>
/// Tests in one xUnit collection do not run in parallel with each other, so this class runs apart
/// from others that carry the same name.
/// </summary>
[Collection(AllocationMeasures.Name)]
public sealed class HiddenAndShownTests : IDisposable
{
    private const double OneStep = WorldTime.FixedDeltaTime;

    private readonly TestWorld t = new();

    public void Dispose() => t.Dispose();

    // Hidden asleep after resting on the floor, or in the very frame it was made, before any step.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_body_hidden_and_shown_higher_falls_and_sleeps_step_for_step_with_a_new_one(bool asleep)
    {
        t.StaticBox("Floor", new Vector3(0f, -0.1f, 0f), new Vector3(20f, 0.2f, 4f));
        var reused = t.Ball("Reused", new Vector3(0f, 0.25f, 0f), gravity: true);
        // With asleep false the loop does not run at all, and the ball is hidden before its first
        // step. With true it steps until the ball sleeps, 200 steps at most, and the assertion
        // after it catches a ball that is still awake.
        for (int i = 0; i < 200 && asleep && !reused.IsSleeping; i++) t.StepFrame(OneStep);
        Assert.Equal(asleep, reused.IsSleeping);

        reused.SceneObject.SetActive(false);
        t.StepFrame(OneStep);
        // Moved while hidden, so showing it must take up the object's new position and not the one
        // its body had.
        reused.Transform.Position = new Vector3(0f, 2f, 0f);
        reused.SceneObject.SetActive(true);
        // Starts at the same height and before the same step, 5 units to the side on the same
        // floor, so the two can be compared step by step without touching.
        var fresh = t.Ball("Fresh", new Vector3(5f, 2f, 0f), gravity: true);

        Assert.False(reused.IsSleeping);
        for (int step = 0; step < 200; step++)
        {
            t.StepFrame(OneStep);
            Assert.Equal(fresh.Transform.Position.Y, reused.Transform.Position.Y, 3);
            Assert.Equal(fresh.Velocity.Y, reused.Velocity.Y, 2);
            // Velocity or resting time left over from before hiding would make the reused ball
            // fall asleep at a different step.
            Assert.Equal(fresh.IsSleeping, reused.IsSleeping);
        }
        // Makes sure that the 200 steps covered the fall, the landing and falling asleep, and not
        // just two balls that were awake throughout.
        Assert.True(reused.IsSleeping);
    }

    [Fact]
    public void A_collider_shown_again_is_where_its_object_is_now_with_the_size_it_has_now()
    {
        var wall = t.StaticBox("Wall", new Vector3(0f, 0f, 5f), Vector3.One);
        var ball = t.Ball("Ball", new Vector3(3f, 0f, 0f));
        var sphere = ball.GetComponent<SphereCollider>()!;
        t.StepFrame(OneStep);

        wall.SceneObject.SetActive(false);
        ball.SceneObject.SetActive(false);
        // Position and radius change while both are hidden, and no step follows showing them, so
        // the raycasts must see the new state at once.
        wall.Transform.Position = new Vector3(0f, 0f, -5f);
        sphere.Radius = 1f;
        wall.SceneObject.SetActive(true);
        ball.SceneObject.SetActive(true);

        var physics = t.World.Physics;
        Assert.False(physics.Raycast(new Ray(Vector3.Zero, Vector3.UnitZ), out _, 10f));
        Assert.True(physics.Raycast(new Ray(Vector3.Zero, -Vector3.UnitZ), out var onWall, 10f));
        Assert.Same(wall, onWall.Collider);
        // The wall is 1 thick and centred 5 away, so its near face is at 5 - 0.5 = 4.5. The ball
        // below is 3 away with its new radius of 1, which gives 2.
        Assert.Equal(4.5f, onWall.Distance, 3);
        Assert.True(physics.Raycast(new Ray(Vector3.Zero, Vector3.UnitX), out var onBall, 10f));
        Assert.Same(sphere, onBall.Collider);
        Assert.Equal(2f, onBall.Distance, 3);
    }

    [Fact]
    public void Hidden_bodies_and_colliders_keep_their_simulated_bodies_until_destroyed()
    {
        var ball = t.Ball("Ball", Vector3.Zero);
        var wall = t.StaticBox("Wall", new Vector3(0f, 0f, 5f), Vector3.One);
        t.StepFrame(OneStep);
        int shown = t.SimulatedBodyCount;

        ball.SceneObject.SetActive(false);
        wall.SceneObject.SetActive(false);
        t.StepFrame(OneStep);
        // Hiding keeps the simulated bodies, which is what lets objects be shown again without
        // building new ones.
        Assert.Equal(shown, t.SimulatedBodyCount);

        SceneObject.Destroy(ball.SceneObject);
        SceneObject.Destroy(wall.SceneObject);
        // Destruction takes effect within a frame, so a step has to pass before counting. The ball
        // and the wall had one simulated body each, hence 2 fewer.
        t.StepFrame(OneStep);
        Assert.Equal(shown - 2, t.SimulatedBodyCount);
    }

    [Fact]
    public void Hiding_and_showing_warmed_up_bodies_and_colliders_allocates_nothing()
    {
        var bubble = SceneObject.CreateTemplate("Bubble", t.World);
        bubble.AddComponent<SphereCollider>(s => s.Radius = 0.2f);
        bubble.AddComponent<RigidBody>(b => b.UseGravity = false);
        var handle = new SceneObject("Handle", bubble.Transform);
        handle.Transform.LocalPosition = new Vector3(0.3f, 0f, 0f);
        handle.AddComponent<BoxCollider>(b => b.Size = new Vector3(0.1f, 0.1f, 0.1f));
        var shelf = t.StaticBox("Shelf", new Vector3(0f, -1f, 0f), new Vector3(2f, 0.1f, 1f)).SceneObject;
        var blower = t.Create("Blower");
        var copies = new SceneObject[3];
        // The warm-up rounds let the copies be made and internal storage grow, so the measured
        // round shows the cost of reuse alone.
        for (int round = 0; round < 4; round++) HideAndShow();

        // This counter covers the current thread, so it measures what HideAndShow allocates on the
        // thread that steps the world.
        long before = GC.GetAllocatedBytesForCurrentThread();
        HideAndShow();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);

        // Steps once with everything shown and once with everything hidden, so the measurement
        // includes the simulation taking in both changes. The copies array is made outside to keep
        // it out of the count.
        void HideAndShow()
        {
            for (int i = 0; i < copies.Length; i++) copies[i] = t.World.Copies.Take(bubble, new Vector3(i, 0f, 0f), Quaternion.Identity, blower.Transform);
            shelf.SetActive(true);
            t.StepFrame(OneStep);
            for (int i = 0; i < copies.Length; i++) t.World.Copies.Release(copies[i]);
            shelf.SetActive(false);
            t.StepFrame(OneStep);
        }
    }

    [Fact]
    public void A_copy_shown_again_at_a_new_size_is_hit_at_that_size_and_allocates_nothing_for_it()
    {
        var bubble = SceneObject.CreateTemplate("Bubble", t.World);
        bubble.AddComponent<SphereCollider>(s => s.Radius = 0.2f);
        bubble.AddComponent<RigidBody>(b => b.UseGravity = false);
        var handle = new SceneObject("Handle", bubble.Transform);
        // Lies 0.3 out along Z while the bubble's radius is 0.2. Both grow with the copy, so a ray
        // straight down at the handle misses the bubble at every scale.
        handle.Transform.LocalPosition = new Vector3(0f, 0f, 0.3f);
        handle.AddComponent<CapsuleCollider>(c =>
        {
            c.Radius = 0.05f;
            c.Height = 0.3f;
        });
        var shelf = t.StaticBox("Shelf", new Vector3(0f, -2f, 0f), new Vector3(4f, 0.1f, 1f));
        var physics = t.World.Physics;
        SceneObject copy = null!;
        for (int round = 0; round < 3; round++)
        {
            // Warms up with scales 1, 2 and 3. The measured 4.5 is new, so shapes kept from
            // earlier sizes cannot be what saves the allocation.
            Grow(1f + round);
            CheckAndRelease(1f + round);
        }

        long before = GC.GetAllocatedBytesForCurrentThread();
        Grow(4.5f);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        // Checked after the second reading of the counter, so that allocations made by the
        // assertions do not count.
        CheckAndRelease(4.5f);

        Assert.Equal(0, allocated);

        // Each use takes the copy and the shelf to a scale none of them had before.
        void Grow(float scale)
        {
            copy = t.World.Copies.Take(bubble, Vector3.Zero, Quaternion.Identity);
            copy.Transform.LocalScale = new Vector3(scale);
            shelf.Transform.LocalScale = new Vector3(1f, scale, 1f);
            // The step is inside the measured part, so the work of taking in the new scale counts
            // too.
            t.StepFrame(OneStep);
        }

        void CheckAndRelease(float scale)
        {
            Assert.True(physics.Raycast(new Ray(new Vector3(-5f, 0f, 0f), Vector3.UnitX), out var onBubble, 10f));
            // At scale 4.5 the bubble's radius is 0.2 * 4.5 = 0.9, so a ray from 5 away hits after
            // 4.1.
            Assert.Equal(5f - 0.2f * scale, onBubble.Distance, 3);
            Assert.True(physics.Raycast(new Ray(new Vector3(0f, 5f, 0.3f * scale), -Vector3.UnitY), out var onHandle, 10f));
            Assert.IsType<CapsuleCollider>(onHandle.Collider);
            // The capsule's height of 0.3 includes its round ends, so its top is 0.15 * scale
            // above the centre: at 4.5 that is 0.675, and the distance is 4.325.
            Assert.Equal(5f - 0.15f * scale, onHandle.Distance, 3);
            Assert.True(physics.Raycast(new Ray(new Vector3(1.5f, 0f, 0f), -Vector3.UnitY), out var onShelf, 10f));
            // Just the shelf's thickness is scaled: half of 0.1 * 4.5 is 0.225, so its top lies
            // 1.775 below the ray's start. At x = 1.5 the ray passes beside the bubble, whose
            // radius reaches 0.9 at most.
            Assert.Equal(2f - 0.05f * scale, onShelf.Distance, 3);
            // Gives the copy back so that the next Grow can take it again, and the step after it
            // lets the world run a frame with the copy released.
            t.World.Copies.Release(copy);
            t.StepFrame(OneStep);
        }
    }
}
