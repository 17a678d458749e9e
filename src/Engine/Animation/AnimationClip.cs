// An animation made in code: a length, a loop flag, curves aimed at properties below the animated
// object, and events that call operations by name when playback crosses them.

using System.Numerics;

namespace Tindlewick.Engine;

/// <summary>A call made when playback crosses <see cref="Time"/> seconds of a clip: the operation of that name on every behaviour of the animated object that has it.</summary>
public readonly record struct AnimationEvent(float Time, string Operation, OperationArgument Argument);

/// <summary>One curve of a clip and the property it drives.</summary>
public readonly record struct ClipCurve(CurveTarget Target, AnimationCurve Curve);

/// <summary>
/// A clip: an asset that any number of controllers (and copies of one object) share. It is built with the
/// chaining methods below, for example
/// <c>new AnimationClip("Wave", 1f, loop: true).EulerRotation("Arm", Axis.Z, AnimationCurve.Smooth((0, 0), (0.5f, 40), (1, 0))).AddEvent(0.5f, "PlayAction")</c>.
/// Curves hold their last value after their last key, so a curve may be shorter than the clip.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<ClipCurve> curves = new();
    private readonly List<AnimationEvent> events = new();

    public AnimationClip(string name, float length, bool loop = false)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (!(length > 0f) || !float.IsFinite(length))
            throw new ArgumentOutOfRangeException(nameof(length), $"Clip '{name}' needs a finite length above 0 seconds.");
        Name = name;
        Length = length;
        Loop = loop;
    }

    public string Name { get; }

    /// <summary>Seconds of one pass through the clip at speed 1.</summary>
    public float Length { get; }

    /// <summary>A looping clip starts again at its beginning; one that does not loop holds its last pose.</summary>
    public bool Loop { get; }

    public IReadOnlyList<ClipCurve> Curves => curves;

    /// <summary>The clip's events in time order (events at the same time keep the order they were added in).</summary>
    public IReadOnlyList<AnimationEvent> Events => events;

    internal List<AnimationEvent> EventList => events;

    // ---- building --------------------------------------------------------------------------------------

    public AnimationClip AddCurve(CurveTarget target, AnimationCurve curve)
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(curve);
        curves.Add(new ClipCurve(target, curve));
        return this;
    }

    /// <summary>Adds an event at <paramref name="time"/> seconds (0 to the clip's length) calling <paramref name="operation"/> with <paramref name="argument"/>.</summary>
    public AnimationClip AddEvent(float time, string operation, OperationArgument argument = default)
    {
        ArgumentException.ThrowIfNullOrEmpty(operation);
        if (!(time >= 0f && time <= Length))
            throw new ArgumentOutOfRangeException(nameof(time), $"Event '{operation}' at {time} s lies outside clip '{Name}' (0 to {Length} s).");
        int at = events.Count;
        while (at > 0 && events[at - 1].Time > time) at--;
        events.Insert(at, new AnimationEvent(time, operation, argument));
        return this;
    }

    public AnimationClip Position(string path, Axis axis, AnimationCurve curve) => AddCurve(CurveTarget.LocalPosition(path, axis), curve);
    public AnimationClip EulerRotation(string path, Axis axis, AnimationCurve curve) => AddCurve(CurveTarget.LocalEulerAngles(path, axis), curve);
    public AnimationClip QuaternionRotation(string path, Axis axis, AnimationCurve curve) => AddCurve(CurveTarget.LocalRotation(path, axis), curve);
    public AnimationClip Scale(string path, Axis axis, AnimationCurve curve) => AddCurve(CurveTarget.LocalScale(path, axis), curve);

    /// <summary>Moves through the given local positions: three curves, x, y and z.</summary>
    public AnimationClip Position(string path, CurveInterpolation interpolation, params (float Time, Vector3 Value)[] keys) =>
        AddVector(path, CurveTarget.LocalPosition, interpolation, keys);

    /// <summary>Turns through the given local Euler angles in degrees (applied z, then x, then y): three curves.</summary>
    public AnimationClip EulerRotation(string path, CurveInterpolation interpolation, params (float Time, Vector3 Degrees)[] keys) =>
        AddVector(path, CurveTarget.LocalEulerAngles, interpolation, keys);

    public AnimationClip Scale(string path, CurveInterpolation interpolation, params (float Time, Vector3 Value)[] keys) =>
        AddVector(path, CurveTarget.LocalScale, interpolation, keys);

    /// <summary>Switches the object at <paramref name="path"/> on and off at the given times.</summary>
    public AnimationClip Active(string path, params (float Time, bool On)[] keys) => AddCurve(CurveTarget.Active(path), AnimationCurve.Switch(keys));

    /// <summary>Switches the first <typeparamref name="T"/> at <paramref name="path"/> on and off at the given times.</summary>
    public AnimationClip Enabled<T>(string path, params (float Time, bool On)[] keys) where T : Behaviour =>
        AddCurve(CurveTarget.Enabled<T>(path), AnimationCurve.Switch(keys));

    /// <summary>Drives a registered property or a number or bool member of the first <typeparamref name="T"/> at <paramref name="path"/>.</summary>
    public AnimationClip Property<T>(string path, string property, AnimationCurve curve) where T : Component =>
        AddCurve(CurveTarget.Of<T>(path, property), curve);

    // ---- checks ----------------------------------------------------------------------------------------

    /// <summary>
    /// Adds to <paramref name="unresolved"/> every event that no behaviour of <paramref name="receiver"/> can
    /// take (no operation of that name accepting that kind of argument). Scene tests use it to prove that
    /// every event of a page resolves.
    /// </summary>
    public void FindUnresolvedEvents(SceneObject receiver, List<AnimationEvent> unresolved)
    {
        ArgumentNullException.ThrowIfNull(receiver);
        ArgumentNullException.ThrowIfNull(unresolved);
        foreach (var e in events)
            if (!HasReceiver(receiver, e)) unresolved.Add(e);
    }

    /// <summary>
    /// Looks every event up once on every behaviour of <paramref name="receiver"/>, so that firing them later
    /// finds its operations (or their absence) in the cache and allocates nothing, however late in the clip
    /// an event first comes. A behaviour added to the receiver afterwards is looked up on its first event.
    /// </summary>
    public void PrepareEventDispatch(SceneObject receiver)
    {
        ArgumentNullException.ThrowIfNull(receiver);
        foreach (var e in events)
        {
            for (int i = 0; i < receiver.ComponentCount; i++)
            {
                if (receiver.GetComponentAt(i) is Behaviour b && !b.IsDestroyed)
                    Operations.Has(b.GetType(), e.Operation, e.Argument.Kind);
            }
        }
    }

    public override string ToString() => $"clip '{Name}' ({Length} s{(Loop ? ", looping" : "")})";

    // ---- helpers ---------------------------------------------------------------------------------------

    private static bool HasReceiver(SceneObject receiver, in AnimationEvent e)
    {
        for (int i = 0; i < receiver.ComponentCount; i++)
        {
            var c = receiver.GetComponentAt(i);
            if (c is Behaviour && !c.IsDestroyed && Operations.Has(c.GetType(), e.Operation, e.Argument.Kind)) return true;
        }
        return false;
    }

    private AnimationClip AddVector(string path, Func<string, Axis, CurveTarget> target, CurveInterpolation interpolation, (float Time, Vector3 Value)[] keys)
    {
        ArgumentNullException.ThrowIfNull(keys);
        var x = new (float, float)[keys.Length];
        var y = new (float, float)[keys.Length];
        var z = new (float, float)[keys.Length];
        for (int i = 0; i < keys.Length; i++)
        {
            x[i] = (keys[i].Time, keys[i].Value.X);
            y[i] = (keys[i].Time, keys[i].Value.Y);
            z[i] = (keys[i].Time, keys[i].Value.Z);
        }
        AddCurve(target(path, Axis.X), AnimationCurve.Through(interpolation, x));
        AddCurve(target(path, Axis.Y), AnimationCurve.Through(interpolation, y));
        return AddCurve(target(path, Axis.Z), AnimationCurve.Through(interpolation, z));
    }
}
