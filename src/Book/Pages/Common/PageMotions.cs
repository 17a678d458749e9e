// Animator definitions for page objects that react in their own way: an idle clip (usually one of the kit's
// prop motions) plus one-shot reactions started by the "click", "click2" or "init" triggers, and cues:
// clips that only time animation events. Definitions are built once per process and shared.

using Tindlewick.Engine;
using static Tindlewick.Engine.AnimationCurve;

namespace Tindlewick.Book;

/// <summary>A reaction: the state <paramref name="Clip"/> plays (named after the clip) when <paramref name="Trigger"/> fires.</summary>
internal readonly record struct Reaction(string Trigger, AnimationClip Clip);

internal static class PageMotions
{
    /// <summary>The state a cue rests in between its reactions.</summary>
    public const string RestState = "Rest";

    /// <summary>The looping clip of a kit prop motion.</summary>
    public static AnimationClip IdleOf(PropMotion motion) => Motions.For(motion).DefaultState.Clip;

    /// <summary>
    /// "Idle" plays <paramref name="idle"/>; each reaction starts from any state when its trigger fires and returns
    /// to "Idle" when it has played once. Each reaction holds at rest the channels the idle clip drives and it does
    /// not, so a reaction never freezes the idle motion half way.
    /// </summary>
    public static AnimatorDefinition Reacting(string name, AnimationClip idle, params Reaction[] reactions)
    {
        var definition = new AnimatorDefinition(name);
        definition.AddState(Motions.IdleState, idle);
        foreach (var reaction in reactions)
        {
            HoldAtRest(reaction.Clip, idle);
            if (definition.FindParameter(reaction.Trigger) == null) definition.AddTrigger(reaction.Trigger);
            definition.AddState(reaction.Clip.Name, reaction.Clip);
            definition.AddAnyStateTransition(reaction.Clip.Name).IfTrigger(reaction.Trigger);
            definition.AddReturnToDefault(reaction.Clip.Name);
        }
        return definition;
    }

    /// <summary>A cue: it rests, still, until a trigger plays a reaction, whose clip times its events.</summary>
    public static AnimatorDefinition Cue(string name, params Reaction[] reactions) =>
        Reacting(name, new AnimationClip(name + " Rest", 1f, loop: true), reactions);

    /// <summary>A squash and stretch of <paramref name="path"/> about its base, like a jelly poked, with a little jump of <paramref name="hop"/>.</summary>
    public static AnimationClip Jiggle(string name, string path, float length = 0.6f, float amount = 0.18f, float hop = 0f)
    {
        float l = length;
        var up = Smooth((0f, 1f), (l * 0.15f, 1f - amount), (l * 0.4f, 1f + amount), (l * 0.65f, 1f - amount * 0.4f), (l, 1f));
        var wide = Smooth((0f, 1f), (l * 0.15f, 1f + amount * 0.6f), (l * 0.4f, 1f - amount * 0.5f), (l * 0.65f, 1f + amount * 0.2f), (l, 1f));
        var clip = new AnimationClip(name, l)
            .Scale(path, Axis.Y, up)
            .Scale(path, Axis.X, wide)
            .Scale(path, Axis.Z, wide);
        return hop > 0f ? clip.Position(path, Axis.Y, Smooth((0f, 0f), (l * 0.2f, 0f), (l * 0.45f, hop), (l * 0.7f, 0f), (l, 0f))) : clip;
    }

    /// <summary>A shake side to side of <paramref name="path"/> about its base, dying away.</summary>
    public static AnimationClip Shake(string name, string path, float length = 0.8f, float degrees = 12f)
    {
        float step = length / 6f;
        return new AnimationClip(name, length)
            .EulerRotation(path, Axis.Z, Smooth((0f, 0f), (step, degrees), (step * 2f, -degrees * 0.8f), (step * 3f, degrees * 0.55f), (step * 4f, -degrees * 0.3f), (step * 5f, degrees * 0.1f), (length, 0f)));
    }

    /// <summary>A swell to <paramref name="size"/> times with a whole turn about the facing axis: a star flashing.</summary>
    public static AnimationClip Flash(string name, string path, float length = 0.7f, float size = 1.9f)
    {
        var swell = Smooth((0f, 1f), (length * 0.3f, size), (length, 1f));
        return new AnimationClip(name, length)
            .Scale(path, Axis.X, swell).Scale(path, Axis.Y, swell).Scale(path, Axis.Z, swell)
            .EulerRotation(path, Axis.Z, Smooth((0f, 0f), (length, 144f)));
    }

    /// <summary>
    /// A new clip called <paramref name="name"/> playing the curves of <paramref name="source"/> (a kit clip, which
    /// stays as it is) with animation events added at the given times.
    /// </summary>
    public static AnimationClip WithEvents(AnimationClip source, string name, params (float Time, string Operation)[] events)
    {
        var clip = new AnimationClip(name, source.Length, source.Loop);
        foreach (var curve in source.Curves) clip.AddCurve(curve.Target, curve.Curve);
        foreach (var e in source.Events) clip.AddEvent(e.Time, e.Operation, e.Argument);
        foreach (var (time, operation) in events) clip.AddEvent(time, operation);
        return clip;
    }

    // ---- helpers ---------------------------------------------------------------------------------------

    private static void HoldAtRest(AnimationClip reaction, AnimationClip idle)
    {
        foreach (var curve in idle.Curves)
        {
            if (Drives(reaction, curve.Target)) continue;
            float rest = curve.Target.Property.StartsWith("localScale", StringComparison.Ordinal) ? 1f : 0f;
            reaction.AddCurve(curve.Target, Constant(rest));
        }
    }

    private static bool Drives(AnimationClip clip, CurveTarget target)
    {
        foreach (var curve in clip.Curves)
            if (curve.Target.Path == target.Path && curve.Target.Property == target.Property && curve.Target.ComponentType == target.ComponentType) return true;
        return false;
    }
}
