namespace Tindlewick.Engine;

/// <summary>
/// A component with an enabled switch and lifecycle steps, the base of every app behaviour and of the
/// engine components that take part in the frame (renderers, colliders, sources, controllers).
///
/// Order a behaviour can rely on:
/// <list type="bullet">
/// <item><see cref="OnCreated"/> once, when its object is first active in the hierarchy (at once when added
/// to an active object), even if the behaviour itself is disabled.</item>
/// <item><see cref="OnEnabled"/> each time it becomes enabled on an active object; <see cref="OnDisabled"/> each
/// time that ends.</item>
/// <item><see cref="OnFirstFrame"/> once, in the first frame phase of behaviours after it was enabled, before its
/// first <see cref="OnFrame"/>, <see cref="OnLateFrame"/> or <see cref="OnPhysicsStep"/>.</item>
/// <item><see cref="OnDestroyed"/> at the end of the frame in which it or its object was destroyed, if it was created.</item>
/// </list>
/// Timed tasks of a behaviour stop for good when its object is deactivated or destroyed; disabling only the
/// behaviour leaves them running.
/// </summary>
public abstract class Behaviour : Component
{
    private bool enabled = true;

    internal bool IsCreated;
    internal bool IsRunning;
    internal bool HasRunFirstFrame;
    internal bool IsDestroyRequested;
    internal readonly int[] HookSlots = { -1, -1, -1, -1 };
    internal List<TimedTask>? Tasks;

    /// <summary>
    /// The behaviour's own switch. Turning it off calls <see cref="OnDisabled"/> at once (when it was running);
    /// turning it on, on an active object, calls <see cref="OnEnabled"/> at once. Switched off while it is
    /// configured, before it is added, the behaviour is created disabled and is never enabled on the way.
    /// </summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (IsAttached && !IsDestroyed) World.Behaviours.Refresh(this);
        }
    }

    /// <summary>True while the behaviour is enabled on an object that is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => IsRunning;

    /// <summary>The frame (<see cref="WorldTime.FrameCount"/>) in which the behaviour last began to run.</summary>
    public int EnabledFrame { get; internal set; }

    /// <summary>
    /// True when the behaviour began to run in the current frame. A window opened by a tap is enabled in
    /// the UI step of that tap's frame and still gets that frame's per-frame step, where the same tap is
    /// still visible; this tells such a step that the tap belongs to the opening.
    /// </summary>
    public bool WasEnabledThisFrame => IsRunning && EnabledFrame == World.Time.FrameCount;

    // ---- lifecycle steps, empty by default ------------------------------------------------------------

    protected internal virtual void OnCreated() { }
    protected internal virtual void OnEnabled() { }
    protected internal virtual void OnFirstFrame() { }
    protected internal virtual void OnFrame() { }
    protected internal virtual void OnLateFrame() { }
    protected internal virtual void OnPhysicsStep() { }
    protected internal virtual void OnDisabled() { }
    protected internal virtual void OnDestroyed() { }
    protected internal virtual void OnOverlay() { }

    // ---- physics and pointer events, empty by default; delivered on the main thread ------------------

    /// <summary>A press that began this frame hit a collider of this object (never one that began over the UI).</summary>
    protected internal virtual void OnPressed() { }

    /// <summary>A collider of this object or of its rigid body began touching another collider, in the last physics step.</summary>
    protected internal virtual void OnContact(Collision collision) { }

    /// <summary>A collider of this object or of its rigid body began overlapping a trigger (or, being a trigger, was entered).</summary>
    protected internal virtual void OnTriggerEntered(Collider other) { }

    /// <summary>The overlap reported by <see cref="OnTriggerEntered"/> ended, or one of the two colliders was disabled.</summary>
    protected internal virtual void OnTriggerExited(Collider other) { }

    // ---- timed tasks -----------------------------------------------------------------------------------

    /// <summary>
    /// Starts a timed task owned by this behaviour and runs its first step at once, inside this call.
    /// A behaviour whose object is not active in the hierarchy cannot start tasks: the call logs a warning
    /// and returns a task that has already ended.
    /// </summary>
    public TimedTask StartTask(IEnumerator<Wait> routine) => World.Tasks.Start(this, routine, null);

    /// <summary>Starts a task under a name, so that <see cref="StopTask(string)"/> can stop it.</summary>
    public TimedTask StartTask(string name, IEnumerator<Wait> routine) => World.Tasks.Start(this, routine, name);

    /// <summary>
    /// Starts <paramref name="routine"/> under <paramref name="name"/> on the handle kept in
    /// <paramref name="task"/>, stopping its run in progress: a behaviour that starts the same wait again
    /// and again (at every enabling, say) keeps one handle, and with a reusable routine such as
    /// <see cref="DelayedCall"/> restarting allocates nothing. The handle is made on first use.
    /// </summary>
    public TimedTask RestartTask(ref TimedTask? task, string name, IEnumerator<Wait> routine)
    {
        if (task == null || task.Owner != this || task.Name != name) return task = StartTask(name, routine);
        World.Tasks.Restart(task, routine);
        return task;
    }

    /// <summary>
    /// Starts the task made by this behaviour's operation <paramref name="operationName"/> (public or private,
    /// no arguments, returning <c>IEnumerator&lt;Wait&gt;</c>), named after it.
    /// </summary>
    public TimedTask StartTask(string operationName) =>
        World.Tasks.Start(this, Operations.CreateRoutine(this, operationName), operationName);

    /// <summary>Stops one task at once; it is never resumed. Stopping an ended task does nothing.</summary>
    public void StopTask(TimedTask? task)
    {
        if (task != null && task.Owner == this) task.Stop();
    }

    /// <summary>Stops every running task of this behaviour started under <paramref name="name"/>.</summary>
    public void StopTask(string name)
    {
        if (Tasks == null) return;
        for (int i = Tasks.Count - 1; i >= 0; i--)
            if (i < Tasks.Count && Tasks[i].Name == name) Tasks[i].Stop();
    }

    /// <summary>Stops every task of this behaviour.</summary>
    public void StopAllTasks()
    {
        if (Tasks == null) return;
        for (int i = Tasks.Count - 1; i >= 0; i--)
            if (i < Tasks.Count) Tasks[i].Stop();
    }

    internal override void OnHierarchyStateChanged() => World.Behaviours.Refresh(this);

    internal override void OnRemoved()
    {
        if (IsCreated) World.Behaviours.Invoke(this, BehaviourSchedule.Hook.Destroyed);
    }
}
