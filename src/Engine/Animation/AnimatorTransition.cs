// A transition of a controller's state machine: when its conditions on parameters hold (and the playing
// state has reached its exit time, if it has one), the controller switches to its destination at once.

namespace Tindlewick.Engine;

/// <summary>
/// A change of state, taken in the frame its conditions all hold. Conditions are added with the chaining
/// methods; a trigger condition consumes its trigger when the transition is taken. Transitions are instant:
/// the destination starts at <see cref="Offset"/> of its clip.
/// </summary>
public sealed class AnimatorTransition
{
    internal readonly List<TransitionCondition> Conditions = new();
    private readonly AnimatorDefinition definition;

    internal AnimatorTransition(AnimatorDefinition definition, AnimatorState? from, AnimatorState to, bool returnsToDefault)
    {
        this.definition = definition;
        From = from;
        To = to;
        ReturnsToDefault = returnsToDefault;
    }

    /// <summary>The state it leaves, or null for a transition from any state.</summary>
    public AnimatorState? From { get; }
    public AnimatorState To { get; internal set; }

    /// <summary>True when the transition waits for the playing state to reach <see cref="ExitTime"/>.</summary>
    public bool HasExitTime { get; private set; }

    /// <summary>
    /// The normalized time of the playing state (1 = one pass of its clip, counting on past 1 while it
    /// loops) from which the transition may be taken.
    /// </summary>
    public float ExitTime { get; private set; }

    /// <summary>Normalized time of the destination's clip at which it starts.</summary>
    public float Offset { get; private set; }

    /// <summary>
    /// For a transition from any state: whether it may restart the state it leads to while that state is
    /// playing. True unless turned off, so a trigger fired during a reaction restarts it; turn it off for
    /// transitions on bools or numbers, which would otherwise restart their state every frame.
    /// </summary>
    public bool CanTransitionToSelf { get; private set; } = true;

    internal bool ReturnsToDefault { get; }

    // ---- building --------------------------------------------------------------------------------------

    /// <summary>Holds while the trigger is set; taking the transition resets it.</summary>
    public AnimatorTransition IfTrigger(string trigger) =>
        Add(new TransitionCondition(ConditionKind.Trigger, definition.RequireParameter(trigger, AnimatorParameterKind.Trigger), 0f));

    public AnimatorTransition IfBool(string parameter, bool value) =>
        Add(new TransitionCondition(ConditionKind.Bool, definition.RequireParameter(parameter, AnimatorParameterKind.Bool), value ? 1f : 0f));

    /// <summary>Holds while the float or integer parameter is greater than <paramref name="threshold"/>.</summary>
    public AnimatorTransition IfGreater(string parameter, float threshold) =>
        Add(new TransitionCondition(ConditionKind.Greater, definition.RequireParameter(parameter, AnimatorParameterKind.Float), threshold));

    /// <summary>Holds while the float or integer parameter is less than <paramref name="threshold"/>.</summary>
    public AnimatorTransition IfLess(string parameter, float threshold) =>
        Add(new TransitionCondition(ConditionKind.Less, definition.RequireParameter(parameter, AnimatorParameterKind.Float), threshold));

    public AnimatorTransition IfEquals(string parameter, int value) =>
        Add(new TransitionCondition(ConditionKind.Equals, definition.RequireParameter(parameter, AnimatorParameterKind.Integer), value));

    /// <summary>Waits until the playing state's normalized time reaches <paramref name="normalizedTime"/> (1 = the end of one pass).</summary>
    public AnimatorTransition AtExitTime(float normalizedTime)
    {
        definition.ThrowIfFrozen();
        if (!(normalizedTime >= 0f) || !float.IsFinite(normalizedTime)) throw new ArgumentOutOfRangeException(nameof(normalizedTime), "An exit time is a finite normalized time of at least 0.");
        HasExitTime = true;
        ExitTime = normalizedTime;
        return this;
    }

    /// <summary>Starts the destination at <paramref name="normalizedTime"/> of its clip instead of its beginning.</summary>
    public AnimatorTransition StartingAt(float normalizedTime)
    {
        definition.ThrowIfFrozen();
        if (!(normalizedTime >= 0f) || !float.IsFinite(normalizedTime)) throw new ArgumentOutOfRangeException(nameof(normalizedTime), "An offset is a finite normalized time of at least 0.");
        Offset = normalizedTime;
        return this;
    }

    public AnimatorTransition AllowTransitionToSelf(bool allow)
    {
        definition.ThrowIfFrozen();
        CanTransitionToSelf = allow;
        return this;
    }

    public override string ToString() => $"transition {From?.Name ?? "(any state)"} -> {To.Name}";

    private AnimatorTransition Add(TransitionCondition condition)
    {
        definition.ThrowIfFrozen();
        Conditions.Add(condition);
        return this;
    }
}

internal enum ConditionKind { Trigger, Bool, Greater, Less, Equals }

/// <summary>One test on a parameter; the controller's parameter values are passed in, so the condition stays shareable.</summary>
internal readonly struct TransitionCondition
{
    public readonly ConditionKind Kind;
    public readonly AnimatorParameter Parameter;
    public readonly float Threshold;

    public TransitionCondition(ConditionKind kind, AnimatorParameter parameter, float threshold)
    {
        Kind = kind;
        Parameter = parameter;
        Threshold = threshold;
    }

    public bool Holds(float[] floats, int[] ints)
    {
        int i = Parameter.Index;
        switch (Kind)
        {
            case ConditionKind.Trigger: return ints[i] != 0;
            case ConditionKind.Bool: return (ints[i] != 0) == (Threshold != 0f);
            case ConditionKind.Equals: return ints[i] == (int)Threshold;
        }
        float value = Parameter.Kind == AnimatorParameterKind.Float ? floats[i] : ints[i];
        return Kind == ConditionKind.Greater ? value > Threshold : value < Threshold;
    }
}
