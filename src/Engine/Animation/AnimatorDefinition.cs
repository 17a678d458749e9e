// The state machine of an animation controller as an asset: parameters, states with clips, and the
// transitions between them. One definition serves every controller (and every copy) that uses it.

namespace Tindlewick.Engine;

/// <summary>The kinds of controller parameter.</summary>
public enum AnimatorParameterKind { Trigger, Bool, Float, Integer }

/// <summary>A named parameter of a definition with the value every controller starts (and restarts) with.</summary>
public sealed class AnimatorParameter
{
    internal AnimatorParameter(string name, AnimatorParameterKind kind, int index, float defaultFloat, int defaultInt)
    {
        Name = name;
        Kind = kind;
        Index = index;
        DefaultFloat = defaultFloat;
        DefaultInt = defaultInt;
    }

    public string Name { get; }
    public AnimatorParameterKind Kind { get; }

    /// <summary>The starting value of a float parameter.</summary>
    public float DefaultFloat { get; }

    /// <summary>The starting value of an integer (or bool: 1 for true) parameter; triggers start unset.</summary>
    public int DefaultInt { get; }

    internal int Index { get; }
}

/// <summary>A state: a clip played at a speed, optionally multiplied by a float parameter.</summary>
public sealed class AnimatorState
{
    internal readonly List<AnimatorTransition> Transitions = new();

    internal AnimatorState(string name, AnimationClip clip, float speed, AnimatorParameter? speedParameter, int index)
    {
        Name = name;
        Clip = clip;
        Speed = speed;
        SpeedParameter = speedParameter;
        Index = index;
    }

    public string Name { get; }
    public AnimationClip Clip { get; }

    /// <summary>Playback speed of the clip in this state; 1 plays it in its own length.</summary>
    public float Speed { get; }

    /// <summary>A float parameter the speed is multiplied by, or null.</summary>
    public AnimatorParameter? SpeedParameter { get; }

    internal int Index { get; }
}

/// <summary>
/// Parameters, states and transitions of a controller. Build it completely, then give it to controllers:
/// the first controller that takes it freezes it (checking every transition), and any change after
/// that throws, since running controllers hold arrays shaped by it. The first state added is the default
/// state unless <see cref="SetDefaultState"/> names another.
/// </summary>
public sealed class AnimatorDefinition
{
    private readonly List<AnimatorParameter> parameters = new();
    private readonly Dictionary<string, AnimatorParameter> parametersByName = new();
    private readonly Dictionary<int, AnimatorParameter> parametersById = new();
    private readonly List<AnimatorState> states = new();
    private readonly Dictionary<string, AnimatorState> statesByName = new();
    internal readonly List<AnimatorTransition> AnyStateTransitions = new();
    private AnimatorState? defaultState;

    public AnimatorDefinition(string name)
    {
        Name = name ?? throw new ArgumentNullException(nameof(name));
    }

    public string Name { get; }
    public bool IsFrozen { get; private set; }
    public IReadOnlyList<AnimatorParameter> Parameters => parameters;
    public IReadOnlyList<AnimatorState> States => states;

    /// <summary>The state a controller starts in, and returns to when it is enabled again.</summary>
    public AnimatorState DefaultState => defaultState ?? throw new InvalidOperationException($"Animator '{Name}' has no states.");

    // ---- building --------------------------------------------------------------------------------------

    public AnimatorDefinition AddTrigger(string name) => AddParameter(name, AnimatorParameterKind.Trigger, 0f, 0);
    public AnimatorDefinition AddBool(string name, bool initial = false) => AddParameter(name, AnimatorParameterKind.Bool, 0f, initial ? 1 : 0);
    public AnimatorDefinition AddFloat(string name, float initial = 0f) => AddParameter(name, AnimatorParameterKind.Float, initial, 0);
    public AnimatorDefinition AddInteger(string name, int initial = 0) => AddParameter(name, AnimatorParameterKind.Integer, 0f, initial);

    /// <summary>Adds a state playing <paramref name="clip"/>; its speed is <paramref name="speed"/> times the float parameter <paramref name="speedParameter"/> when one is named.</summary>
    public AnimatorState AddState(string name, AnimationClip clip, float speed = 1f, string? speedParameter = null)
    {
        ThrowIfFrozen();
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(clip);
        if (!float.IsFinite(speed)) throw new ArgumentOutOfRangeException(nameof(speed), $"State '{name}' needs a finite speed.");
        if (statesByName.ContainsKey(name)) throw new ArgumentException($"Animator '{Name}' already has a state '{name}'.", nameof(name));
        var multiplier = speedParameter == null ? null : RequireParameter(speedParameter, AnimatorParameterKind.Float);
        var state = new AnimatorState(name, clip, speed, multiplier, states.Count);
        states.Add(state);
        statesByName.Add(name, state);
        defaultState ??= state;
        return state;
    }

    public AnimatorDefinition SetDefaultState(string name)
    {
        ThrowIfFrozen();
        defaultState = RequireState(name);
        return this;
    }

    /// <summary>A transition from state <paramref name="from"/> to state <paramref name="to"/>; give it conditions and / or an exit time.</summary>
    public AnimatorTransition AddTransition(string from, string to)
    {
        ThrowIfFrozen();
        var source = RequireState(from);
        var transition = new AnimatorTransition(this, source, RequireState(to), returnsToDefault: false);
        source.Transitions.Add(transition);
        return transition;
    }

    /// <summary>A transition taken from whatever state is playing; these are checked before the playing state's own transitions.</summary>
    public AnimatorTransition AddAnyStateTransition(string to)
    {
        ThrowIfFrozen();
        var transition = new AnimatorTransition(this, null, RequireState(to), returnsToDefault: false);
        AnyStateTransitions.Add(transition);
        return transition;
    }

    /// <summary>
    /// Returns from <paramref name="from"/> to the default state when its clip has played once (exit time 1):
    /// a clip that does not loop shows its last pose in that frame and the default state starts from the next.
    /// </summary>
    public AnimatorTransition AddReturnToDefault(string from)
    {
        ThrowIfFrozen();
        var source = RequireState(from);
        var transition = new AnimatorTransition(this, source, DefaultState, returnsToDefault: true).AtExitTime(1f);
        source.Transitions.Add(transition);
        return transition;
    }

    // ---- lookups ---------------------------------------------------------------------------------------

    public AnimatorState? FindState(string name) => statesByName.GetValueOrDefault(name);
    public AnimatorParameter? FindParameter(string name) => parametersByName.GetValueOrDefault(name);

    /// <summary>The parameter whose name has the number <paramref name="id"/> (<see cref="AnimationController.StringToHash"/>).</summary>
    public AnimatorParameter? FindParameter(int id) => parametersById.GetValueOrDefault(id);

    internal AnimatorParameter RequireParameter(string name, AnimatorParameterKind kind)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (!parametersByName.TryGetValue(name, out var parameter))
            throw new ArgumentException($"Animator '{Name}' has no parameter '{name}'.", nameof(name));
        if (parameter.Kind != kind && !(kind == AnimatorParameterKind.Float && parameter.Kind == AnimatorParameterKind.Integer))
            throw new ArgumentException($"Parameter '{name}' of animator '{Name}' is a {parameter.Kind}, not a {kind}.", nameof(name));
        return parameter;
    }

    /// <summary>Checks the definition and forbids further changes; called by the first controller that takes it.</summary>
    internal void Freeze()
    {
        if (IsFrozen) return;
        if (states.Count == 0) throw new InvalidOperationException($"Animator '{Name}' has no states.");
        foreach (var state in states)
            foreach (var t in state.Transitions) Check(t);
        foreach (var t in AnyStateTransitions) Check(t);
        IsFrozen = true;
    }

    internal void ThrowIfFrozen()
    {
        if (IsFrozen) throw new InvalidOperationException($"Animator '{Name}' is in use by a controller and can no longer change.");
    }

    // ---- helpers ---------------------------------------------------------------------------------------

    private AnimatorDefinition AddParameter(string name, AnimatorParameterKind kind, float defaultFloat, int defaultInt)
    {
        ThrowIfFrozen();
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (parametersByName.ContainsKey(name)) throw new ArgumentException($"Animator '{Name}' already has a parameter '{name}'.", nameof(name));
        int id = AnimationController.StringToHash(name);
        if (parametersById.TryGetValue(id, out var same))
            throw new ArgumentException($"Parameters '{same.Name}' and '{name}' of animator '{Name}' have the same number; rename one.", nameof(name));
        var parameter = new AnimatorParameter(name, kind, parameters.Count, defaultFloat, defaultInt);
        parameters.Add(parameter);
        parametersByName.Add(name, parameter);
        parametersById.Add(id, parameter);
        return this;
    }

    private AnimatorState RequireState(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        return statesByName.TryGetValue(name, out var state) ? state : throw new ArgumentException($"Animator '{Name}' has no state '{name}'.", nameof(name));
    }

    private void Check(AnimatorTransition t)
    {
        if (t.ReturnsToDefault) t.To = DefaultState;
        if (!t.HasExitTime && t.Conditions.Count == 0)
            throw new InvalidOperationException($"Animator '{Name}': {t} has neither conditions nor an exit time, so it would be taken every frame.");
    }
}
