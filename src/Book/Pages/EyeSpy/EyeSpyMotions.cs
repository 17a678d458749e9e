// How the Eye Spy trophy and its stars move: the trophy pops up and turns slowly on its stand until a tap
// sends it away ("Disappear", which ends by hiding it); stars twinkle while they wait.

using Tindlewick.Engine;
using static Tindlewick.Engine.AnimationCurve;

namespace Tindlewick.Book;

internal static class EyeSpyMotions
{
    public const string AppearState = "Appear";
    public const string StandState = "Stand";
    public const string DisappearTrigger = "Disappear";

    /// <summary>The trophy's animator: "Appear" (a springy rise), then "Stand" (turning, bobbing); "Disappear" from anywhere shrinks it away and hides it.</summary>
    public static readonly Lazy<AnimatorDefinition> Trophy = new(() =>
    {
        var appear = new AnimationClip(AppearState, 0.6f);
        var grow = Smooth((0f, 0.1f), (0.35f, 1.18f), (0.5f, 0.94f), (0.6f, 1f));
        appear.Scale(Motions.ModelPath, Axis.X, grow).Scale(Motions.ModelPath, Axis.Y, grow).Scale(Motions.ModelPath, Axis.Z, grow)
            .EulerRotation(Motions.ModelPath, Axis.Y, Smooth((0f, -180f), (0.6f, 0f)));
        var stand = new AnimationClip(StandState, 6f, loop: true)
            .EulerRotation(Motions.ModelPath, Axis.Y, Linear((0f, 0f), (6f, 360f)))
            .Position(Motions.ModelPath, Axis.Y, Smooth((0f, 0f), (1.5f, 0.015f), (3f, 0f), (4.5f, 0.015f), (6f, 0f)));
        var disappear = new AnimationClip("Disappear", 0.5f)
            .Scale(Motions.ModelPath, Axis.X, Smooth((0f, 1f), (0.15f, 1.15f), (0.5f, 0f)))
            .Scale(Motions.ModelPath, Axis.Y, Smooth((0f, 1f), (0.15f, 1.15f), (0.5f, 0f)))
            .Scale(Motions.ModelPath, Axis.Z, Smooth((0f, 1f), (0.15f, 1.15f), (0.5f, 0f)))
            .EulerRotation(Motions.ModelPath, Axis.Y, Smooth((0f, 0f), (0.5f, 540f)))
            .AddEvent(0.5f, "DisableSelf");
        var definition = new AnimatorDefinition("Eye Spy Trophy");
        definition.AddState(AppearState, appear);
        definition.AddState(StandState, stand);
        definition.AddState("Disappear", disappear);
        definition.AddTrigger(DisappearTrigger);
        definition.AddTransition(AppearState, StandState).AtExitTime(1f);
        definition.AddAnyStateTransition("Disappear").IfTrigger(DisappearTrigger).AllowTransitionToSelf(false);
        return definition;
    });
}
