// One frame in which every engine system and lifecycle step has something to do, journaled, so that the
// order FrameLoop.Step promises is what a frame really does.

using System.Numerics;
using Tindlewick.Engine.Testing;

namespace Tindlewick.Engine.Tests.Loop;

public class FrameOrderTests
{
    /// <summary>
    /// The value itself does not matter to the hit, since StraightAhead ignores the screen point it
    /// is given.
    /// </summary>
    private static readonly Vector2 PressPoint = new(100f, 100f);

    [Fact]
    public void OneFrameRunsEverySystemInTheDocumentedOrder()
    {
        // A frame as long as one fixed step makes the measured frame run one physics step, which
        // is what the expected journal holds.
        using var t = new TestWorld { FrameSeconds = WorldTime.FixedDeltaTime };
        var journal = new List<string>();
        var world = t.World;
        // A behaviour's physics step runs from the frame after its first frame: this one has had it.
        t.Create<JournalBehaviour>("Stepper", b => (b.Journal, b.Role) = (journal, Role.Stepper));
        t.Step();

        // Installed after the first Step, so finger 0 is new in the measured frame and counts as a
        // press there.
        world.Input.Source = new JournalInput(journal);
        world.Presses.RaySource = new StraightAhead();
        world.Audio.Output = new JournalOutput(journal);
        world.Loop.Add(FramePhase.Render, new JournalSystem(journal, "drawing"));
        world.Loop.Add(FramePhase.Overlay, new JournalSystem(journal, "host overlay"));
        // Build is an iterator, so its body writes "scene loading" when the loader first advances
        // it, not when the load is requested here.
        world.SceneLoader.Install(new SceneBuildList(new JournalBuilder(journal))).LoadSceneAsync(0);

        var target = t.Create<ImageTarget>("Picture");
        target.RegisterTrackableEventHandler(new JournalHandler(journal));
        ScriptedTracker.Install(world).Report(target, TrackingStatus.DETECTED);

        var trigger = t.Create<BoxCollider>("Trigger", b => b.IsTrigger = true);
        // The trigger and the ball share this position, and the ball has no gravity to pull it
        // away, so they overlap at the physics step. They stand 5 units to the side of the press
        // ray, which runs along x = 0.
        trigger.Transform.Position = new Vector3(5f, 0f, 0f);
        trigger.SceneObject.AddComponent<JournalBehaviour>(b => (b.Journal, b.Role) = (journal, Role.Listener));
        var ball = t.Create("Ball");
        ball.Transform.Position = new Vector3(5f, 0f, 0f);
        ball.AddComponent<SphereCollider>(s => s.Radius = 0.25f);
        ball.AddComponent<RigidBody>(b => b.UseGravity = false);

        // Without a collider this listener gets no trigger callback, so it contributes just the
        // "destroyed" entry.
        var doomed = t.Create<JournalBehaviour>("Doomed", b => (b.Journal, b.Role) = (journal, Role.Listener));
        var woken = t.Create<JournalBehaviour>("Woken", b => (b.Journal, b.Role) = (journal, Role.Woken));
        // Disabled before its first frame, so that step waits until the actor's press enables it.
        // This is how the journal shows that objects enabled by a press get their first frame
        // before the "frame" step.
        woken.Enabled = false;
        var actor = t.Create<JournalBehaviour>("Actor", b => (b.Journal, b.Role, b.ToDestroy, b.ToWake) = (journal, Role.Actor, doomed.SceneObject, woken));
        // Gives the press ray something to hit: the box stands at the origin, where the ray
        // passes.
        actor.SceneObject.AddComponent<BoxCollider>();
        var definition = new AnimatorDefinition("Journal");
        // The event lies 0.001 s into the clip, so the first advance of the animation already
        // passes it. It finds its method by the name "Animated".
        definition.AddState("Main", new AnimationClip("Tick", 1f).AddEvent(0.001f, "Animated"));
        actor.SceneObject.AddComponent<AnimationController>(c => c.Definition = definition);
        // Drops whatever the first Step and the set-up wrote, so the comparison covers a single
        // frame.
        journal.Clear();

        t.Step();

        // The whole list is compared, so a step that runs twice or goes missing fails as surely as
        // one out of order.
        Assert.Equal(new[]
        {
            "scene loading", "input", "tracking", "physics step", "trigger entered", "first frame",
            "pressed", "first frame of what the press enabled", "frame", "next-frame task", "animation event", "late frame", "audio",
            "drawing", "end-of-frame task", "overlay", "host overlay", "destroyed",
        }, journal);
    }

    private enum Role { Actor, Stepper, Listener, Woken }

    /// <summary>Journals the steps of its role: the actor's frame steps and tasks, the stepper's physics steps, a listener's callbacks, the first frame of one the press wakes.</summary>
    private sealed class JournalBehaviour : Behaviour
    {
        public List<string> Journal = new();
        public Role Role;
        public SceneObject? ToDestroy;
        public Behaviour? ToWake;

        protected override void OnCreated()
        {
            // Role has to be set before this runs, which is why the tests set it in the Create
            // callback. Both tasks stop at their first yield and write when they resume in the
            // measured frame.
            if (Role != Role.Actor) return;
            StartTask(Resumes(Wait.NextFrame, "next-frame task"));
            StartTask(Resumes(Wait.EndOfFrame, "end-of-frame task"));
        }

        protected override void OnFirstFrame()
        {
            // One body serves two roles: Write lets through the entry of this behaviour's own role
            // and drops the other.
            Write(Role.Actor, "first frame");
            Write(Role.Woken, "first frame of what the press enabled");
        }

        protected override void OnFrame()
        {
            Write(Role.Actor, "frame");
            // The request is made in the frame step, yet "destroyed" is the last entry expected:
            // destruction waits for the end of the frame.
            if (ToDestroy != null) SceneObject.Destroy(ToDestroy);
        }

        protected override void OnLateFrame() => Write(Role.Actor, "late frame");
        protected override void OnPhysicsStep() => Write(Role.Stepper, "physics step");
        protected override void OnOverlay() => Write(Role.Actor, "overlay");
        protected override void OnPressed()
        {
            Write(Role.Actor, "pressed");
            // Enabling the woken behaviour here, during press handling, is what places its first
            // frame right after "pressed".
            if (ToWake != null) ToWake.Enabled = true;
        }
        protected override void OnTriggerEntered(Collider other) => Write(Role.Listener, "trigger entered");
        protected override void OnDestroyed() => Write(Role.Listener, "destroyed");

        /// <summary>
        /// Has no caller in code: the clip's event calls it by name, so renaming it means changing
        /// the string in the clip as well.
        /// </summary>
        private void Animated() => Write(Role.Actor, "animation event");

        private void Write(Role role, string entry)
        {
            if (Role == role) Journal.Add(entry);
        }

        /// <summary>
        /// Writes nothing until the wait is over, so the entry marks the moment of resuming and not
        /// that of starting.
        /// </summary>
        private IEnumerator<Wait> Resumes(Wait wait, string entry)
        {
            yield return wait;
            Journal.Add(entry);
        }
    }

    private sealed class JournalBuilder(List<string> journal) : ISceneBuilder
    {
        public string Name => "Journal";

        public IEnumerable<float> Build(Scene scene)
        {
            journal.Add("scene loading");
            yield return 1f;
        }
    }

    private sealed class JournalInput(List<string> journal) : IInputSource
    {
        public void Poll(InputState input)
        {
            journal.Add("input");
            input.ReportFinger(0, PressPoint);
        }
    }

    private sealed class JournalHandler(List<string> journal) : ITrackableEventHandler
    {
        /// <summary>
        /// Writes on every call whatever the statuses are, so a second notification in the frame
        /// would show up as an extra entry.
        /// </summary>
        public void OnTrackableStateChanged(TrackingStatus previousStatus, TrackingStatus newStatus) => journal.Add("tracking");
    }

    private sealed class JournalOutput(List<string> journal) : IAudioOutput
    {
        /// <summary>
        /// The voice commands do nothing; Update alone marks the place of audio in the frame.
        /// </summary>
        public void Start(int voice, SoundClip clip, double position, float volume, float pitch, bool loop) { }
        public void Pause(int voice) { }
        public void Resume(int voice) { }
        public void Stop(int voice) { }
        public void Seek(int voice, double position) { }
        public void SetVolume(int voice, float volume) { }
        public void SetPitch(int voice, float pitch) { }
        public void Update() => journal.Add("audio");
    }

    private sealed class JournalSystem(List<string> journal, string entry) : IFrameSystem
    {
        public void RunFrame(World world) => journal.Add(entry);
    }

    /// <summary>Every screen point looks straight down +Z through the origin's column, onto the actor's box.</summary>
    private sealed class StraightAhead : IScreenRaySource
    {
        public bool TryScreenPointToRay(Vector2 screenPoint, out Ray ray)
        {
            ray = new Ray(new Vector3(0f, 0f, -10f), Vector3.UnitZ);
            return true;
        }
    }
}
