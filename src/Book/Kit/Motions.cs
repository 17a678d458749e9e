// The characters' and props' motion: one shared animator definition per character kind (idle, and the
// reactions page behaviours fire by trigger) and per prop motion, and the helpers that put a controller
// playing it on an object. Definitions are built once per process and shared; controllers never change them.

using System.Numerics;
using Tindlewick.Engine;

namespace Tindlewick.Book;

/// <summary>Gentle motions that keep a prop alive; they move the prop's "Model" child, never its root.</summary>
public enum PropMotion
{
    /// <summary>Rocks side to side about the base: trees, flowers, lamps, bottles.</summary>
    Sway,
    /// <summary>Floats up and down: lily pads, clouds, boats.</summary>
    Bob,
    /// <summary>Swells and shrinks a little: stars, the moon, glowing things.</summary>
    Twinkle,
    /// <summary>Turns slowly round its upright axis: floating things, a toy on show.</summary>
    Spin,
}

/// <summary>
/// Character motions: the state "Idle" (breathing, sway, blinking) loops; the triggers "click", "click2" and
/// "init" start the reactions "Hop", "Spin" and "Flourish" (a wand flick, a wave, a head toss, a wag by kind)
/// from any state, and each reaction returns to "Idle" when it has played once.
/// </summary>
public static class Motions
{
    public const string IdleState = "Idle";
    public const string HopState = "Hop";
    public const string SpinState = "Spin";
    public const string FlourishState = "Flourish";
    public const string ClickTrigger = "click";
    public const string Click2Trigger = "click2";
    public const string InitTrigger = "init";

    /// <summary>The animator definition of a prop motion: one looping state, "Idle", driving "Model".</summary>
    public const string ModelPath = "Model";

    private static readonly Lazy<AnimatorDefinition>[] CharacterDefinitions = MakeLazies<CharacterKind>(static kind => BuildCharacter((CharacterKind)kind));
    private static readonly Lazy<AnimatorDefinition>[] PropDefinitions = MakeLazies<PropMotion>(static motion => BuildProp((PropMotion)motion));

    /// <summary>The shared definition of a character kind: "Idle" plus the three reactions.</summary>
    public static AnimatorDefinition For(CharacterKind kind) => CharacterDefinitions[(int)kind].Value;

    /// <summary>The shared definition of a prop motion.</summary>
    public static AnimatorDefinition For(PropMotion motion) => PropDefinitions[(int)motion].Value;

    /// <summary>
    /// Puts a controller playing the kind's motions on the rig's root (or returns the one already there).
    /// Characters placed in different spots play at slightly different speeds, so a page's characters never
    /// breathe in step.
    /// </summary>
    public static AnimationController Animate(CharacterRig rig)
    {
        ArgumentNullException.ThrowIfNull(rig);
        return AddController(rig.Root, For(rig.Kind));
    }

    /// <summary>
    /// Puts a controller playing <paramref name="motion"/> on a prop built by <see cref="Props"/> (anything with a
    /// "Model" child). Like characters, props in different spots keep out of step.
    /// </summary>
    public static AnimationController Animate(SceneObject prop, PropMotion motion)
    {
        ArgumentNullException.ThrowIfNull(prop);
        if (prop.Transform.Find(ModelPath) == null)
            Log.Warning($"'{prop.Name}' has no \"{ModelPath}\" child; its {motion} motion will move nothing.");
        return AddController(prop, For(motion));
    }

    // ---- helpers ---------------------------------------------------------------------------------------

    private static AnimationController AddController(SceneObject target, AnimatorDefinition definition)
    {
        var controller = target.GetComponent<AnimationController>() ?? target.AddComponent<AnimationController>();
        controller.Definition = definition;
        controller.Speed = SpeedFor(target.Transform.Position);
        return controller;
    }

    // A speed from 0.88 to 1.12 that depends only on where the object stands: deterministic, and different
    // for neighbours.
    private static float SpeedFor(Vector3 position)
    {
        float hash = MathF.Sin(position.X * 12.9898f + position.Z * 78.233f + position.Y * 37.719f) * 43758.547f;
        return 0.88f + 0.24f * (hash - MathF.Floor(hash));
    }

    private static AnimatorDefinition BuildCharacter(CharacterKind kind)
    {
        var clips = MotionClips.For(kind);
        var definition = new AnimatorDefinition(kind + " motions")
            .AddTrigger(ClickTrigger)
            .AddTrigger(Click2Trigger)
            .AddTrigger(InitTrigger);
        definition.AddState(IdleState, clips.Idle);
        definition.AddState(HopState, clips.Hop);
        definition.AddState(SpinState, clips.Spin);
        definition.AddState(FlourishState, clips.Flourish);
        definition.AddAnyStateTransition(HopState).IfTrigger(ClickTrigger);
        definition.AddAnyStateTransition(SpinState).IfTrigger(Click2Trigger);
        definition.AddAnyStateTransition(FlourishState).IfTrigger(InitTrigger);
        definition.AddReturnToDefault(HopState);
        definition.AddReturnToDefault(SpinState);
        definition.AddReturnToDefault(FlourishState);
        return definition;
    }

    private static AnimatorDefinition BuildProp(PropMotion motion)
    {
        var definition = new AnimatorDefinition(motion + " motion");
        definition.AddState(IdleState, MotionClips.For(motion));
        return definition;
    }

    private static Lazy<AnimatorDefinition>[] MakeLazies<TEnum>(Func<int, AnimatorDefinition> build) where TEnum : struct, Enum
    {
        var values = Enum.GetValues<TEnum>();
        var result = new Lazy<AnimatorDefinition>[values.Length];
        for (int i = 0; i < result.Length; i++)
        {
            int index = i;
            result[i] = new Lazy<AnimatorDefinition>(() => build(index));
        }
        return result;
    }
}
