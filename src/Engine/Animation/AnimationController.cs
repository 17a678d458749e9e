// The component that plays an animator definition on its object: parameter values, the playing state
// and its time, transitions, events and the pose, advanced once per frame by the world's animation system.

namespace Tindlewick.Engine;

/// <summary>Which clock a controller follows.</summary>
public enum AnimationUpdateMode
{
    /// <summary>Game time: stands still while the time scale is 0.</summary>
    Normal,
    /// <summary>Real time: runs on while the game is frozen (a countdown shown during a pause).</summary>
    UnscaledTime,
}

/// <summary>What a controller is playing: the state's name, how far it is (1 = one pass of its clip, counting on past 1 while it loops), its clip's length in seconds.</summary>
public readonly record struct AnimationStateInfo(string Name, float NormalizedTime, float Length, bool IsLooping)
{
    public bool IsName(string name) => Name == name;
}

/// <summary>
/// Plays the states of <see cref="Definition"/> on this object. Each frame, after the behaviours' frame steps
/// and timed tasks, the playing state advances by the frame's time (game or real, see <see cref="UpdateMode"/>)
/// times <see cref="Speed"/>, the state's speed and its speed parameter; the events its clip crossed fire;
/// then the first transition whose conditions hold is taken (any-state transitions first, then the state's
/// own, in the order they were added; at most one per frame); finally the playing state's pose is applied.
/// Parameter and <see cref="Play"/> changes made during a frame's behaviour steps therefore show in that
/// frame's pose. A trigger stays set until a transition consumes it or it is reset.
///
/// Disabling the controller (or deactivating its object) rewinds it: parameters return to their
/// defaults and the default state is cued from its start, so a page shown again starts its animations
/// afresh. What is set while it is off (a <see cref="Play"/>, a trigger) is kept and takes effect when it
/// runs again; <see cref="Speed"/> and <see cref="UpdateMode"/> always persist.
/// </summary>
public sealed class AnimationController : Behaviour
{
    /// <summary>Most passes of a looping clip one frame plays; a longer step (a long stall, a huge speed) drops the excess.</summary>
    private const int MaxCyclesPerFrame = 16;

    private AnimatorDefinition? definition;
    private float speed = 1f;
    private float[] floats = Array.Empty<float>();
    private int[] ints = Array.Empty<int>();
    private AnimatorState? state;
    private double time;
    private double eventsFiredUpTo;
    private int entryCount;
    private BoundClip[]? bound;
    private bool bindingsReported;
    private AnimationSystem? system;

    /// <summary>
    /// The state machine played. Setting one freezes it (see <see cref="AnimatorDefinition"/>), resets the
    /// parameters and cues its default state; it is shared, never copied, by copies of this object.
    /// </summary>
    public AnimatorDefinition? Definition
    {
        get => definition;
        set
        {
            if (value == definition) return;
            value?.Freeze();
            definition = value;
            bound = null;
            bindingsReported = false;
            int n = value?.Parameters.Count ?? 0;
            floats = new float[n];
            ints = new int[n];
            if (value == null) state = null;
            else Rewind();
        }
    }

    /// <summary>
    /// Multiplies the playback speed of every state; 1 is normal, 0 holds the pose. Playback never runs
    /// backwards: a negative speed holds the pose too. Takes effect from the next frame.
    /// </summary>
    public float Speed
    {
        get => speed;
        set
        {
            if (float.IsNaN(value))
            {
                Log.Warning($"Animation speed of '{Name}' set to NaN; it stays {speed}.");
                return;
            }
            speed = value;
        }
    }

    public AnimationUpdateMode UpdateMode { get; set; }

    // ---- lifecycle -------------------------------------------------------------------------------------

    protected internal override void OnEnabled()
    {
        system ??= World.Animation;
        system.Add(this);
        // Binding again finds what moved, appeared or went while the controller was off; when nothing
        // did (an effect copy taken again from the pool of copies), the old binding is kept.
        if (bound != null && !IsStillBound(bound)) bound = null;
    }

    protected internal override void OnDisabled()
    {
        system?.Remove(this);
        if (definition != null) Rewind();
    }

    protected internal override void CopyFrom(Component source, CopyMap map)
    {
        base.CopyFrom(source, map);
        var original = (AnimationController)source;
        Definition = original.definition;
        speed = original.speed;
        UpdateMode = original.UpdateMode;
    }

    // ---- parameters ------------------------------------------------------------------------------------

    /// <summary>Sets a trigger; it stays set until a transition that tests it is taken, or <see cref="ResetTrigger"/>.</summary>
    public void SetTrigger(string name)
    {
        var p = FindParameter(name, AnimatorParameterKind.Trigger);
        if (p != null) ints[p.Index] = 1;
    }

    /// <summary>As <see cref="SetTrigger(string)"/>, for the parameter numbered <paramref name="id"/> by <see cref="StringToHash"/>.</summary>
    public void SetTrigger(int id)
    {
        var p = definition?.FindParameter(id);
        if (p != null && p.Kind == AnimatorParameterKind.Trigger) ints[p.Index] = 1;
        else Log.Warning($"Animation controller on '{Name}' has no trigger parameter numbered {id}.");
    }

    /// <summary>
    /// The number of a parameter name, the same in every run (FNV-1a over its characters), for callers that
    /// look a parameter up once and set it often without a name lookup.
    /// </summary>
    public static int StringToHash(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        uint hash = 2166136261;
        foreach (char c in name)
        {
            hash ^= c;
            hash *= 16777619;
        }
        return unchecked((int)hash);
    }

    public void ResetTrigger(string name)
    {
        var p = FindParameter(name, AnimatorParameterKind.Trigger);
        if (p != null) ints[p.Index] = 0;
    }

    public void SetBool(string name, bool value)
    {
        var p = FindParameter(name, AnimatorParameterKind.Bool);
        if (p != null) ints[p.Index] = value ? 1 : 0;
    }

    public bool GetBool(string name)
    {
        var p = FindParameter(name, AnimatorParameterKind.Bool);
        return p != null && ints[p.Index] != 0;
    }

    public void SetFloat(string name, float value)
    {
        var p = FindParameter(name, AnimatorParameterKind.Float);
        if (p != null) floats[p.Index] = value;
    }

    public float GetFloat(string name)
    {
        var p = FindParameter(name, AnimatorParameterKind.Float);
        return p != null ? floats[p.Index] : 0f;
    }

    public void SetInteger(string name, int value)
    {
        var p = FindParameter(name, AnimatorParameterKind.Integer);
        if (p != null) ints[p.Index] = value;
    }

    public int GetInteger(string name)
    {
        var p = FindParameter(name, AnimatorParameterKind.Integer);
        return p != null ? ints[p.Index] : 0;
    }

    // ---- playback --------------------------------------------------------------------------------------

    /// <summary>
    /// Switches to the state <paramref name="stateName"/> at <paramref name="normalizedTime"/> of its clip
    /// (0.5 = half way), at once; restarts it when it is already playing. Events at exactly that point fire
    /// in the next animation step. An unknown state logs a warning and changes nothing.
    /// </summary>
    public void Play(string stateName, float normalizedTime = 0f)
    {
        var target = definition?.FindState(stateName);
        if (target == null)
        {
            Log.Warning($"Animation controller on '{Name}' has no state '{stateName}' to play.");
            return;
        }
        if (!(normalizedTime >= 0f) || !float.IsFinite(normalizedTime))
        {
            Log.Warning($"State '{stateName}' on '{Name}' cannot start at normalized time {normalizedTime}; it starts at 0.");
            normalizedTime = 0f;
        }
        Enter(target, normalizedTime);
    }

    public AnimationStateInfo GetCurrentStateInfo()
    {
        if (state == null) return new AnimationStateInfo("", 0f, 0f, false);
        var clip = state.Clip;
        return new AnimationStateInfo(state.Name, (float)(time / clip.Length), clip.Length, clip.Loop);
    }

    // ---- checks ----------------------------------------------------------------------------------------

    /// <summary>Adds one line per event of the definition's clips that no behaviour of this object can take.</summary>
    public void FindUnresolvedEvents(List<string> problems)
    {
        ArgumentNullException.ThrowIfNull(problems);
        if (definition == null) return;
        var unresolved = new List<AnimationEvent>();
        var states = definition.States;
        for (int i = 0; i < states.Count; i++)
        {
            if (IsRepeatedClip(states, i)) continue;
            unresolved.Clear();
            states[i].Clip.FindUnresolvedEvents(SceneObject, unresolved);
            foreach (var e in unresolved)
                problems.Add($"{states[i].Clip}: event '{e.Operation}' ({e.Argument}) at {e.Time} s has no receiver on '{Name}'.");
        }
    }

    /// <summary>Adds one line per curve of the definition's clips whose target is not found below this object.</summary>
    public void FindUnresolvedCurves(List<string> problems)
    {
        ArgumentNullException.ThrowIfNull(problems);
        if (definition == null) return;
        var states = definition.States;
        for (int i = 0; i < states.Count; i++)
            if (!IsRepeatedClip(states, i)) BoundClip.FindUnresolved(states[i].Clip, SceneObject, problems);
    }

    // ---- the frame step (called by the animation system) -----------------------------------------------

    internal void Advance(WorldTime clock)
    {
        if (state == null) return;
        bound ??= BindStates();

        float delta = UpdateMode == AnimationUpdateMode.Normal ? clock.FrameDeltaTime : clock.RealDeltaTime;
        double step = delta * PlaybackRate();
        PlayFor(step > 0 ? step : 0);
        // An event may have switched this controller off or given it another definition.
        if (!IsActiveAndEnabled || bound == null) return;

        TakeFirstTransition();
        bound[state!.Index].Apply(SampleTime());
    }

    // ---- helpers ---------------------------------------------------------------------------------------

    private double PlaybackRate()
    {
        double rate = (double)speed * state!.Speed;
        var multiplier = state.SpeedParameter;
        if (multiplier != null) rate *= multiplier.Kind == AnimatorParameterKind.Float ? floats[multiplier.Index] : ints[multiplier.Index];
        return rate;
    }

    /// <summary>
    /// Moves the playing state on by <paramref name="step"/> seconds of clip time and fires the events
    /// passed. Every point of the time line belongs to exactly one frame's window, (last end, new end],
    /// both ends shifted by the engine's tolerance, so an event fires once per pass whatever the frame
    /// times; entering a state opens the first window just before the entry point.
    /// </summary>
    private void PlayFor(double step)
    {
        var clip = state!.Clip;
        double length = clip.Length;
        time = clip.Loop ? time + Math.Min(step, MaxCyclesPerFrame * length) : Math.Min(time + step, length);
        double from = eventsFiredUpTo;
        double to = time + WorldTime.Tolerance;
        eventsFiredUpTo = to;
        if (clip.EventList.Count > 0 && to > from) FireEvents(clip, from, to);
    }

    private void FireEvents(AnimationClip clip, double from, double to)
    {
        var events = clip.EventList;
        double length = clip.Length;
        long firstCycle = clip.Loop ? Math.Max(0L, (long)Math.Floor(from / length)) : 0L;
        long lastCycle = clip.Loop ? (long)Math.Floor(to / length) : 0L;
        int entry = entryCount;
        for (long cycle = firstCycle; cycle <= lastCycle; cycle++)
        {
            double start = cycle * length;
            for (int i = 0; i < events.Count; i++)
            {
                double at = start + events[i].Time;
                if (at <= from) continue;
                if (at > to) break;
                Dispatch(events[i]);
                // An event that played another state or switched this controller off ends the old window.
                if (entryCount != entry || !IsActiveAndEnabled) return;
            }
        }
    }

    private void Dispatch(in AnimationEvent e)
    {
        var o = SceneObject;
        for (int i = 0; i < o.ComponentCount; i++)
        {
            if (o.GetComponentAt(i) is Behaviour b && !b.IsDestroyed)
                Operations.TryInvoke(b, e.Operation, e.Argument);
        }
    }

    private void TakeFirstTransition()
    {
        var any = definition!.AnyStateTransitions;
        for (int i = 0; i < any.Count; i++)
        {
            var t = any[i];
            if (t.To == state && !t.CanTransitionToSelf) continue;
            if (Holds(t)) { Take(t); return; }
        }
        var own = state!.Transitions;
        for (int i = 0; i < own.Count; i++)
        {
            if (Holds(own[i])) { Take(own[i]); return; }
        }
    }

    private bool Holds(AnimatorTransition t)
    {
        if (t.HasExitTime && time / state!.Clip.Length < t.ExitTime - WorldTime.Tolerance) return false;
        var conditions = t.Conditions;
        for (int i = 0; i < conditions.Count; i++)
            if (!conditions[i].Holds(floats, ints)) return false;
        return true;
    }

    private void Take(AnimatorTransition t)
    {
        var conditions = t.Conditions;
        for (int i = 0; i < conditions.Count; i++)
            if (conditions[i].Kind == ConditionKind.Trigger) ints[conditions[i].Parameter.Index] = 0;
        Enter(t.To, t.Offset);
    }

    private void Enter(AnimatorState target, float normalizedTime)
    {
        var clip = target.Clip;
        double start = (double)normalizedTime * clip.Length;
        state = target;
        time = clip.Loop ? start : Math.Min(start, clip.Length);
        eventsFiredUpTo = time - WorldTime.Tolerance;
        entryCount++;
    }

    private float SampleTime()
    {
        var clip = state!.Clip;
        return (float)(clip.Loop ? time % clip.Length : time);
    }

    private void Rewind()
    {
        var parameters = definition!.Parameters;
        for (int i = 0; i < parameters.Count; i++)
        {
            floats[i] = parameters[i].DefaultFloat;
            ints[i] = parameters[i].DefaultInt;
        }
        Enter(definition.DefaultState, 0f);
    }

    private bool IsStillBound(BoundClip[] clips)
    {
        for (int i = 0; i < clips.Length; i++)
            if (!clips[i].TryKeep(SceneObject)) return false;
        return true;
    }

    private BoundClip[] BindStates()
    {
        var states = definition!.States;
        var problems = bindingsReported ? null : new List<string>();
        var result = new BoundClip[states.Count];
        for (int i = 0; i < states.Count; i++)
        {
            int same = FirstStateWithClip(states, i);
            if (same < i)
            {
                result[i] = result[same];
                continue;
            }
            result[i] = BoundClip.Bind(states[i].Clip, SceneObject, problems);
            states[i].Clip.PrepareEventDispatch(SceneObject);
        }
        if (problems != null)
        {
            foreach (var line in problems) Log.Warning(line);
            bindingsReported = true;
        }
        return result;
    }

    private AnimatorParameter? FindParameter(string name, AnimatorParameterKind kind)
    {
        var p = definition?.FindParameter(name);
        if (p != null && p.Kind == kind) return p;
        Log.Warning(p == null
            ? $"Animation controller on '{Name}' has no {kind.ToString().ToLowerInvariant()} parameter '{name}'."
            : $"Parameter '{name}' of the animation controller on '{Name}' is a {p.Kind.ToString().ToLowerInvariant()}, not a {kind.ToString().ToLowerInvariant()}.");
        return null;
    }

    private static bool IsRepeatedClip(IReadOnlyList<AnimatorState> states, int index) => FirstStateWithClip(states, index) < index;

    private static int FirstStateWithClip(IReadOnlyList<AnimatorState> states, int index)
    {
        for (int i = 0; i < index; i++)
            if (states[i].Clip == states[index].Clip) return i;
        return index;
    }
}
