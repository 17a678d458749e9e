/*
 * Pins down the order of lifecycle steps as objects and behaviours are activated, disabled,
 * spawned and destroyed. Recorders made by Add write into one journal, which a test compares with
 * the exact sequence it expects, often clearing it first to drop the entries of the setup. Some
 * steps follow at once from a call such as SetActive, others only when the test world runs a frame
 * through Step, and the tests check the journal on both sides of that line. Spawner lets a test
 * act from inside a frame step.
 */
using Tindlewick.Engine.Testing;

namespace Tindlewick.Engine.Tests.SceneGraph;

public sealed class LifecycleTests : IDisposable
{
    private readonly TestWorld t = new();
    private readonly List<string> journal = new();

    public void Dispose() => t.Dispose();

    /// <summary>
    /// The journal and label are set in the configuring callback, which runs before the creation
    /// step, so even the first entry lands in the shared list with its label.
    /// </summary>
    private Recorder Add(SceneObject o, string label) => o.AddComponent<Recorder>(r => { r.Journal = journal; r.Label = label; });

    [Fact]
    public void BehaviourOnInactiveObjectIsCreatedAtFirstActivationThenEnabled()
    {
        var o = t.Create("o");
        o.SetActive(false);
        Add(o, "a");
        Assert.Empty(journal);

        o.SetActive(true);
        Assert.Equal(new[] { "a.created", "a.enabled" }, journal);

        t.Step();
        Assert.Equal(new[] { "a.created", "a.enabled", "a.first", "a.frame", "a.late" }, journal);
    }

    [Fact]
    public void DisabledBehaviourIsCreatedButNotEnabled()
    {
        var o = t.Create("o");
        o.SetActive(false);
        var r = Add(o, "a");
        // Switched off before the first activation: being created depends on the object becoming
        // active, being enabled on this flag too.
        r.Enabled = false;
        o.SetActive(true);
        t.Step();
        Assert.Equal(new[] { "a.created" }, journal);

        r.Enabled = true;
        t.Step();
        Assert.Equal(new[] { "a.created", "a.enabled", "a.first", "a.frame", "a.late" }, journal);
    }

    [Fact]
    public void BehaviourSwitchedOffWhileConfiguredOnAnActiveObjectIsCreatedDisabled()
    {
        // Here the object is already active, so the flag can only take effect because the callback
        // runs before the behaviour is enabled.
        var r = t.Create("o").AddComponent<Recorder>(r => { r.Journal = journal; r.Label = "a"; r.Enabled = false; });
        t.Step();
        Assert.Equal(new[] { "a.created" }, journal);

        r.Enabled = true;
        Assert.Equal(new[] { "a.created", "a.enabled" }, journal);
    }

    [Fact]
    public void DeactivatingParentDisablesSubtreeDepthFirstInChildOrder()
    {
        var root = t.Create("root");
        var a = t.Create("a", root);
        var a1 = t.Create("a1", a);
        var b = t.Create("b", root);
        // The tree is complete before the recorders are added, and their creation entries are
        // cleared below, so the journal shows only the order of the walk.
        Add(root, "root"); Add(a, "a"); Add(a1, "a1"); Add(b, "b");
        journal.Clear();

        root.SetActive(false);
        Assert.Equal(new[] { "root.disabled", "a.disabled", "a1.disabled", "b.disabled" }, journal);
        // Deactivating the root changes the state a1 inherits but leaves its own flag set, so it
        // comes back when the root does.
        Assert.False(a1.ActiveInHierarchy);
        Assert.True(a1.ActiveSelf);
    }

    [Fact]
    public void ActivatingAnAlreadyActiveObjectRunsNoEnableStep()
    {
        var o = t.Create("o");
        Add(o, "a");
        journal.Clear();
        o.SetActive(true);
        // The object is a root already, so this too changes nothing and must stay silent.
        o.Transform.SetParent(null);
        Assert.Empty(journal);
    }

    [Fact]
    public void ChildOfInactiveParentStaysInactiveWhenItsOwnFlagIsSet()
    {
        var parent = t.Create("p");
        var child = t.Create("c", parent);
        parent.SetActive(false);
        child.SetActive(false);
        Add(child, "c");
        // Sets the child's own flag while the parent is still off; creation waits until the whole
        // chain above is active.
        child.SetActive(true);
        Assert.Empty(journal);
        parent.SetActive(true);
        Assert.Equal(new[] { "c.created", "c.enabled" }, journal);
    }

    [Fact]
    public void FirstFrameRunsOnceBeforeTheFirstFrameStepEvenAfterReEnabling()
    {
        var o = t.Create("o");
        var r = Add(o, "a");
        t.Step();
        o.SetActive(false);
        o.SetActive(true);
        t.Step();
        // The second enabling is followed by "a.frame" without another "a.first": the first-frame
        // step belongs to the behaviour's life, not to each enabling.
        Assert.Equal(new[] { "a.created", "a.enabled", "a.first", "a.frame", "a.late", "a.disabled", "a.enabled", "a.frame", "a.late" }, journal);
        Assert.True(r.IsActiveAndEnabled);
    }

    [Fact]
    public void BehaviourEnabledDuringFrameStepsJoinsFromTheNextFrame()
    {
        // Spawner calls back during the frame steps, so the new recorder is created and enabled in
        // the midst of a frame and gets its first, frame and late steps in the next one.
        var spawner = t.Create<Spawner>("spawner", s => s.Spawn = o => Add(o, "late"));
        t.Step();
        Assert.Equal(new[] { "late.created", "late.enabled" }, journal);
        t.Step();
        Assert.Equal(new[] { "late.created", "late.enabled", "late.first", "late.frame", "late.late" }, journal);
        Assert.NotNull(spawner);
    }

    [Fact]
    public void DestructionIsDeferredToTheEndOfTheFrameAndDisablesAtOnce()
    {
        var parent = t.Create("p");
        var child = t.Create("c", parent);
        Add(parent, "p"); Add(child, "c");
        t.Step();
        journal.Clear();

        SceneObject.Destroy(parent);
        Assert.Equal(new[] { "p.disabled", "c.disabled" }, journal);
        // Between the request and the end of the frame the object still counts as a root, yet Find
        // no longer returns it.
        Assert.Equal(1, t.World.ActiveScene.RootCount);
        Assert.Null(t.World.Find("p"));

        t.Step();
        Assert.Equal(new[] { "p.disabled", "c.disabled", "p.destroyed", "c.destroyed" }, journal);
        Assert.Equal(0, t.World.ActiveScene.RootCount);
    }

    [Fact]
    public void DestroyingDuringAFrameStepRemovesAtTheEndOfThatFrame()
    {
        var victim = t.Create("victim");
        Add(victim, "v");
        // Ignores the spawned object and uses the callback only to destroy the victim from within
        // a frame step.
        t.Create<Spawner>("killer", s => s.Spawn = _ => SceneObject.Destroy(victim));
        t.Step();
        Assert.Contains("v.destroyed", journal);
        Assert.Null(t.World.ActiveScene.FindRoot("victim"));
    }

    [Fact]
    public void DelayedDestroyWaitsForGameTime()
    {
        var o = t.Create("o");
        SceneObject.Destroy(o, 0.5f);
        // The delay falls due in the fifteenth step, so these counts depend on the length of the
        // test world's step.
        t.Step(14);
        Assert.False(o.IsDestroyRequested);
        t.Step();
        Assert.True(o.IsDestroyRequested);
    }

    [Fact]
    public void DestroyingABehaviourRemovesOnlyIt()
    {
        var o = t.Create("o");
        var r = Add(o, "a");
        SceneObject.Destroy(r);
        Assert.False(r.IsActiveAndEnabled);
        t.Step();
        Assert.True(r.IsDestroyed);
        Assert.Null(o.GetComponent<Recorder>());
        // No frame entries appear, since the behaviour was disabled before the only step ran.
        Assert.Equal(new[] { "a.created", "a.enabled", "a.disabled", "a.destroyed" }, journal);
    }

    [Fact]
    public void UnactivatedSceneHoldsBehavioursUntilActivated()
    {
        var scene = t.World.CreateScene("main", 1, activated: false);
        var o = scene.CreateObject("o");
        Add(o, "a");
        t.Step();
        Assert.Empty(journal);
        scene.Activate();
        Assert.Equal(new[] { "a.created", "a.enabled" }, journal);
    }

    [Fact]
    public void ExceptionInAStepIsLoggedAndTheFrameGoesOnWhenNotRethrowing()
    {
        // With this off, an exception thrown in a step becomes a logged warning and the other
        // behaviours still get their turn.
        t.World.RethrowFrameExceptions = false;
        t.Create<Spawner>("bad", s => s.Spawn = _ => throw new InvalidOperationException("boom"));
        var after = Add(t.Create("after"), "after");
        // Has to be opened before the step, or the warning would be missed.
        using var capture = Log.Capture();
        t.Step();
        Assert.Contains(capture.Warnings, w => w.Contains("Spawner") && w.Contains("OnFrame"));
        Assert.Contains("after.frame", journal);
        Assert.NotNull(after);
    }

    /// <summary>Calls <see cref="Spawn"/> with a new object in its first frame step.</summary>
    private sealed class Spawner : Behaviour
    {
        /// <summary>
        /// Does nothing by default, so OnFrame can call it without a null check.
        /// </summary>
        public Action<SceneObject> Spawn = _ => { };
        private bool done;

        protected override void OnFrame()
        {
            if (done) return;
            // Set before the call, so a callback that throws is not run again in the next frame.
            done = true;
            Spawn(SceneObject.Scene.CreateObject("spawned"));
        }
    }
}
