// The pool of copies: a copy given back is taken again in its template's shape and starts over through
// its enabling step; what the pool did not make, or what was destroyed since, is never handed out; and a
// warmed-up take-and-give-back cycle allocates nothing.
using System.Numerics;
using Tindlewick.Engine.Testing;

namespace Tindlewick.Engine.Tests.SceneGraph;

/// <summary>
/// xUnit does not run tests of one collection in parallel with each other, so these take turns with
/// any others that share the collection's name.
/// </summary>
[Collection(AllocationMeasures.Name)]
public sealed class CopyPoolTests : IDisposable
{
    private readonly TestWorld t = new();

    public void Dispose() => t.Dispose();

    private CopyPool Pool => t.World.Copies;

    /// <summary>
    /// The root stands off the origin and the ball on it, so a reset of either position can be told
    /// from the values a test writes. The labels tell the two recorders' entries apart.
    /// </summary>
    private SceneObject MakeTemplate()
    {
        var template = SceneObject.CreateTemplate("bubble", t.World);
        template.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        var ball = new SceneObject("ball", template.Transform);
        ball.AddComponent<Recorder>(r => r.Label = "ball");
        template.AddComponent<Recorder>(r => r.Label = "root");
        return template;
    }

    [Fact]
    public void A_copy_given_back_is_taken_again_in_the_templates_shape_and_enabled_afresh()
    {
        var template = MakeTemplate();
        var maker = t.Create("maker");
        var first = Pool.Take(template, maker.Transform);
        var ball = first.Transform.GetChild(0);
        // Disturbs the copy in three ways, the child's active flag and both local positions, so
        // the second Take has something to restore.
        ball.SceneObject.SetActive(false);
        ball.LocalPosition = new Vector3(5f, 5f, 5f);
        first.Transform.LocalPosition = Vector3.Zero;
        t.Step();

        Assert.True(Pool.Release(first));
        Assert.False(first.ActiveSelf);
        Assert.Equal(1, Pool.IdleCount(template));
        var journal = first.GetComponent<Recorder>()!.Journal;
        // Drops the entries of the first life and of the release, so the list then holds only what
        // the second Take causes: "root.enabled" without another "root.created".
        journal.Clear();

        var second = Pool.Take(template, maker.Transform);

        Assert.Same(first, second);
        Assert.Equal(0, Pool.IdleCount(template));
        Assert.True(second.ActiveInHierarchy && ball.SceneObject.ActiveInHierarchy);
        Assert.Equal(new Vector3(0f, 1f, 0f), second.Transform.LocalPosition);
        Assert.Equal(Vector3.Zero, ball.LocalPosition);
        Assert.Equal(["root.enabled"], journal);
        // The ball's journal was not cleared, so only its last entry counts. The ball was switched
        // off above, so an enabling entry at the end must come from the second Take.
        Assert.Equal("ball.enabled", ball.SceneObject.GetComponent<Recorder>()!.Journal[^1]);
    }

    [Fact]
    public void A_copy_taken_at_a_world_pose_moves_to_the_root_of_the_active_scene()
    {
        var template = MakeTemplate();
        var maker = t.Create("maker");
        var copy = Pool.Take(template, maker.Transform);
        Pool.Release(copy);

        // The copy was last parented to the maker, and this overload names no parent, so it has to
        // leave the maker as well as take the new position over the template's (0, 1, 0).
        var again = Pool.Take(template, new Vector3(3f, 0f, 0f), Quaternion.Identity);

        Assert.Same(copy, again);
        Assert.Null(again.Transform.Parent);
        var scene = t.World.ActiveScene;
        Assert.Contains(again, Enumerable.Range(0, scene.RootCount).Select(scene.GetRoot));
        Assert.Equal(new Vector3(3f, 0f, 0f), again.Transform.Position);
    }

    [Fact]
    public void Only_live_copies_the_pool_made_are_taken_back_and_handed_out()
    {
        var template = MakeTemplate();
        Assert.False(Pool.Release(t.Create("not a copy")));

        var copy = Pool.Take(template);
        Assert.True(Pool.Release(copy));
        // A second release is refused; accepting it would list the copy as idle twice, and two
        // takers could receive the same object.
        Assert.False(Pool.Release(copy));
        // Destroys the copy while it lies idle. The step carries out the deferred destruction, so
        // the next Take meets a dead entry and must make a new copy.
        SceneObject.Destroy(copy);
        t.Step();

        var fresh = Pool.Take(template);

        Assert.NotSame(copy, fresh);
        Assert.True(fresh.ActiveInHierarchy);
    }

    [Fact]
    public void Taking_and_giving_back_warmed_up_copies_allocates_nothing()
    {
        var template = SceneObject.CreateTemplate("sparkle", t.World);
        template.AddComponent<Quiet>();
        new SceneObject("glint", template.Transform).AddComponent<Quiet>();
        var maker = t.Create("maker");
        var copies = new SceneObject[3];
        // Three copies are out at once in each round, as in the measured cycle, so one-time costs
        // such as making copies, growing lists and compiling methods are paid before counting
        // starts.
        for (int round = 0; round < 3; round++)
        {
            for (int i = 0; i < copies.Length; i++) copies[i] = Pool.Take(template, maker.Transform);
            t.Step();
            for (int i = 0; i < copies.Length; i++) Pool.Release(copies[i]);
            t.Step();
        }

        // The counter covers this thread only. The array is reused and the assertion comes after
        // the second reading, so the difference holds just the cycle.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < copies.Length; i++) copies[i] = Pool.Take(template, maker.Transform);
        t.Step();
        for (int i = 0; i < copies.Length; i++) Pool.Release(copies[i]);
        t.Step();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }

    /// <summary>
    /// Overrides no lifecycle step; a Recorder would build a string for each entry and spoil the
    /// count.
    /// </summary>
    private sealed class Quiet : Behaviour
    {
        public float Delay = 1f;
    }
}
