// The motions of page 4: the rider's rolling idle, four tricks and a stumble, each trick calling the
// game's animation events at its frames; the trick score's pop-up; the combo label's show and count-down.

using Tindlewick.App;
using Tindlewick.Engine;
using static Tindlewick.Engine.AnimationCurve;

namespace Tindlewick.Book;

internal static class SkateMotions
{
    public const string ModelPath = "Model";
    public const string BoardPath = "Model/Board";
    public const string RiderPath = "Model/Rider";

    /// <summary>Board sounds by index: the roll, the pop of a take-off, the clack of a landing.</summary>
    public const int RollSound = 0, PopSound = 1, LandSound = 2;

    /// <summary>How high (page units) a trick lifts the board: well clear of the tallest obstacle.</summary>
    public const float JumpHeight = 0.5f;

    public const float ComboPopSeconds = 0.45f;
    public const float ComboLingerSeconds = 0.7f;

    /// <summary>The rider: "Idle" rolls on the spot; triggers "0" to "3" start the Ollie, the Kickflip, the 360 and the Shove-it; "bump" a stumble.</summary>
    public static readonly Lazy<AnimatorDefinition> Rider = new(() =>
    {
        var d = new AnimatorDefinition("Skater");
        d.AddState("Idle", new AnimationClip("Roll", 1.2f, loop: true)
            .Position(ModelPath, Axis.Y, Smooth((0f, 0f), (0.3f, 0.008f), (0.6f, 0f), (0.9f, 0.008f), (1.2f, 0f)))
            .EulerRotation(ModelPath, Axis.X, Smooth((0f, 0f), (0.6f, 2.5f), (1.2f, 0f)))
            .AddEvent(0f, nameof(SkateboardTrickScript.SetIsClickableOn)));
        AddTrick(d, "0", Ollie());
        AddTrick(d, "1", Kickflip());
        AddTrick(d, "2", ThreeSixty());
        AddTrick(d, "3", ShoveIt());
        d.AddTrigger(RiderBumps.StumbleTrigger);
        d.AddState("Stumble", new AnimationClip("Stumble", 0.8f)
            .EulerRotation(ModelPath, Axis.X, Smooth((0f, 0f), (0.12f, -14f), (0.3f, 10f), (0.5f, -6f), (0.65f, 3f), (0.8f, 0f)))
            .Position(ModelPath, Axis.Y, Smooth((0f, 0f), (0.15f, 0.04f), (0.35f, 0f), (0.8f, 0f)))
            .AddEvent(0.75f, nameof(SkateboardTrickScript.PlaySounds), RollSound)
            .AddEvent(0.78f, nameof(SkateboardTrickScript.SetIsClickableOn)));
        d.AddAnyStateTransition("Stumble").IfTrigger(RiderBumps.StumbleTrigger);
        d.AddReturnToDefault("Stumble");
        return d;
    });

    private static void AddTrick(AnimatorDefinition d, string trigger, AnimationClip clip)
    {
        float l = clip.Length;
        clip.AddEvent(0.04f, nameof(SkateboardTrickScript.PlaySounds), PopSound)
            .AddEvent(l * 0.35f, nameof(SkateboardTrickScript.SetScoreTrigger))
            .AddEvent(l * 0.8f, nameof(SkateboardTrickScript.PlaySounds), LandSound)
            .AddEvent(l * 0.82f, nameof(TrickPoints.TrickLanded))
            .AddEvent(l * 0.9f, nameof(SkateboardTrickScript.PlaySounds), RollSound)
            .AddEvent(l * 0.92f, nameof(SkateboardTrickScript.SetIsClickableOn));
        d.AddTrigger(trigger);
        d.AddState(clip.Name, clip);
        d.AddAnyStateTransition(clip.Name).IfTrigger(trigger);
        d.AddReturnToDefault(clip.Name);
    }

    /// <summary>A leap: crouch, up, the tail kicked down then level, down with a squash.</summary>
    private static AnimationClip Ollie() => Jump(new AnimationClip("Ollie", 1.35f), out float l)
        .EulerRotation(BoardPath, Axis.X, Smooth((0f, 0f), (l * 0.12f, -22f), (l * 0.3f, 8f), (l * 0.5f, 0f), (l, 0f)))
        .EulerRotation(RiderPath, Axis.Z, Smooth((0f, 0f), (l * 0.4f, 6f), (l * 0.8f, 0f), (l, 0f)));

    /// <summary>A leap with the board flipping a whole turn under the rider's feet.</summary>
    private static AnimationClip Kickflip() => Jump(new AnimationClip("Kickflip", 1.4f), out float l)
        .EulerRotation(BoardPath, Axis.Z, Smooth((0f, 0f), (l * 0.15f, 0f), (l * 0.65f, 360f), (l, 360f)))
        .Position(BoardPath, Axis.Y, Smooth((0f, 0f), (l * 0.2f, 0.04f), (l * 0.42f, 0.08f), (l * 0.66f, 0f), (l, 0f)));

    /// <summary>A leap turning rider and board round a whole turn together.</summary>
    private static AnimationClip ThreeSixty() => Jump(new AnimationClip("Three Sixty", 1.45f), out float l)
        .EulerRotation(ModelPath, Axis.Y, Smooth((0f, 0f), (l * 0.12f, -15f), (l * 0.72f, 360f), (l, 360f)));

    /// <summary>A leap with the nose tipped up while the board spins a whole turn flat under the rider, who keeps facing ahead.</summary>
    private static AnimationClip ShoveIt() => Jump(new AnimationClip("Shove It", 1.4f), out float l)
        .EulerRotation(BoardPath, Axis.Y, Smooth((0f, 0f), (l * 0.16f, 0f), (l * 0.66f, 360f), (l, 360f)))
        .EulerRotation(ModelPath, Axis.X, Smooth((0f, 0f), (l * 0.2f, -12f), (l * 0.52f, -6f), (l * 0.76f, 0f), (l, 0f)));

    /// <summary>
    /// A quick crouch, a fast spring up to <see cref="JumpHeight"/> (well over the tallest obstacle), a long hang
    /// near the top, and a quick drop with a squash: the rider is off the ground from about a tenth of the clip to
    /// four fifths of it, and over the obstacles for most of that.
    /// </summary>
    private static AnimationClip Jump(AnimationClip clip, out float l)
    {
        l = clip.Length;
        const float h = JumpHeight;
        clip.Position(ModelPath, Axis.Y, Smooth((0f, 0f), (l * 0.08f, -0.012f), (l * 0.2f, h), (l * 0.66f, h * 0.9f), (l * 0.8f, 0f), (l * 0.87f, -0.012f), (l, 0f)));
        var squash = Smooth((0f, 1f), (l * 0.08f, 0.9f), (l * 0.25f, 1.08f), (l * 0.8f, 1f), (l * 0.87f, 0.9f), (l, 1f));
        return clip.Scale(RiderPath, Axis.Y, squash);
    }

    /// <summary>The trick score: hidden at rest; "Trick" pops it up with its number, holds it, and shrinks it away.</summary>
    public static readonly Lazy<AnimatorDefinition> TrickScore = new(() =>
    {
        var d = new AnimatorDefinition("Trick score");
        var hidden = Constant(0f);
        d.AddState("Hidden", new AnimationClip("Hidden", 1f, loop: true).Scale("", Axis.X, hidden).Scale("", Axis.Y, hidden));
        var pop = Smooth((0f, 0f), (0.14f, 1.3f), (0.26f, 1f), (0.85f, 1f), (1.1f, 0f));
        d.AddTrigger(SkateboardTrickScript.ScoreTrigger);
        d.AddState("Pop", new AnimationClip("Pop", 1.1f).Scale("", Axis.X, pop).Scale("", Axis.Y, pop)
            .AddEvent(0f, nameof(TrickScoreScript.DisplayScore)));
        d.AddAnyStateTransition("Pop").IfTrigger(SkateboardTrickScript.ScoreTrigger);
        d.AddReturnToDefault("Pop");
        return d;
    });

    /// <summary>The combo label: pops in, counts down over <paramref name="countdown"/> seconds, lingers on 0 and hides itself.</summary>
    public static AnimatorDefinition Combo(float countdown)
    {
        var d = new AnimatorDefinition("Combo");
        float end = ComboPopSeconds + countdown + ComboLingerSeconds;
        var size = Smooth((0f, 0f), (ComboPopSeconds * 0.6f, 1.35f), (ComboPopSeconds, 1f), (end - 0.25f, 1f), (end, 0.2f));
        d.AddState("Show", new AnimationClip("Show", end)
            .Scale("", Axis.X, size).Scale("", Axis.Y, size)
            .AddEvent(ComboPopSeconds, nameof(ComboScoreScript.InitiateCountdown))
            .AddEvent(end, nameof(ComboScoreScript.DisableSelf)));
        return d;
    }
}
