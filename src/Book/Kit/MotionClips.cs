// The clips behind Motions, by character kind and prop motion. Every channel a kind's clips drive starts
// and ends at its rest value (position 0, angle 0, scale 1), and each clip holds at rest the channels the
// others drive, so switching state at any moment never leaves a part stuck half way (eyes half shut).

using Tindlewick.Engine;
using static Tindlewick.Engine.AnimationCurve;

namespace Tindlewick.Book;

/// <summary>
/// Keyframes the clips in code, as curves that each move one transform channel of a part named by
/// its path in the rig. For a character, For picks a flourish and an idle period by kind, Person or
/// Animal adds idle, hop and spin from the shared pieces, and HoldRestChannels then fills in the
/// channels a clip lacks. For a prop it returns a single looping clip. The helpers add curves to
/// the clip they are given, so a clip must have all its curves before the set reaches
/// HoldRestChannels.
/// </summary>
internal readonly record struct CharacterClips(AnimationClip Idle, AnimationClip Hop, AnimationClip Spin, AnimationClip Flourish);

internal static class MotionClips
{
    /// <summary>
    /// Paths run from the rig's root through the part names Characters gives its objects, so a part
    /// renamed or moved there needs the same change here.
    /// </summary>
    private const string Body = "Body", Head = "Body/Head", Eyes = "Body/Head/Eyes", Shadow = "Shadow";
    private const string ArmL = "Body/ArmL", ArmR = "Body/ArmR", Tip = "Body/ArmR/Wand/Tip", Tail = "Body/Tail";

    /// <summary>
    /// Builds new clips on each call. A kind not listed falls to the last case and gets the fish's
    /// motion.
    /// </summary>
    public static CharacterClips For(CharacterKind kind)
    {
        // The number is the idle loop's length in seconds. Kinds with different periods drift out
        // of step when they stand side by side.
        var clips = kind switch
        {
            CharacterKind.Quenby => Person(kind, 3.0f, WandFlick(kind)),
            CharacterKind.Dashel => Person(kind, 3.4f, WandFlick(kind)),
            CharacterKind.Tobbin => Person(kind, 2.8f, Wave(kind)),
            CharacterKind.Horse => Animal(kind, 3.2f, HeadToss(kind)),
            CharacterKind.Cat => Animal(kind, 3.6f, Curious(kind)),
            CharacterKind.Dog => Animal(kind, 2.6f, Wag(kind)),
            _ => Animal(kind, 2.4f, Wiggle(kind)),
        };
        // Has to come last: it compares the finished clips, and a curve added to one afterwards
        // would have no rest counterpart in the others.
        HoldRestChannels(clips.Idle, clips.Hop, clips.Spin, clips.Flourish);
        return clips;
    }

    /// <summary>
    /// Each motion is one clip with no partners to switch to, so HoldRestChannels is not needed.
    /// Sway's X tilt peaks at 2 s, midway between the Z extremes at 1 s and 3 s, so the prop
    /// circles slightly instead of rocking in a line. Spin is linear, a steady 45 degrees a second,
    /// and its 360 degree end matches its start, so the loop shows no seam.
    /// </summary>
    public static AnimationClip For(PropMotion motion)
    {
        const string model = Motions.ModelPath;
        return motion switch
        {
            PropMotion.Sway => new AnimationClip("Sway", 4f, loop: true)
                .EulerRotation(model, Axis.Z, Smooth((0f, 0f), (1f, 2.5f), (3f, -2.5f), (4f, 0f)))
                .EulerRotation(model, Axis.X, Smooth((0f, 0f), (2f, 1.2f), (4f, 0f))),
            PropMotion.Bob => new AnimationClip("Bob", 3f, loop: true)
                .Position(model, Axis.Y, Smooth((0f, 0f), (1.5f, 0.015f), (3f, 0f)))
                .EulerRotation(model, Axis.Z, Smooth((0f, 0f), (0.75f, 1.5f), (2.25f, -1.5f), (3f, 0f))),
            PropMotion.Twinkle => Uniform(new AnimationClip("Twinkle", 1.8f, loop: true), model, Smooth((0f, 1f), (0.9f, 1.15f), (1.8f, 1f))),
            _ => new AnimationClip("Spin", 8f, loop: true).EulerRotation(model, Axis.Y, Linear((0f, 0f), (8f, 360f))),
        };
    }

    // ---- people ----------------------------------------------------------------------------------------

    private static CharacterClips Person(CharacterKind kind, float period, AnimationClip flourish)
    {
        float l = period;
        // Key times are fractions of the period, so a longer period slows the whole idle. The arms
        // take opposite signs because they mirror each other; equal signs would swing both to the
        // same side.
        var idle = Breathing(new AnimationClip($"{kind} Idle", l, loop: true), l)
            .EulerRotation(Body, Axis.Z, Smooth((0f, 0f), (l * 0.25f, 2.5f), (l * 0.75f, -2.5f), (l, 0f)))
            .EulerRotation(Head, Axis.Z, Smooth((0f, 0f), (l * 0.35f, 4f), (l * 0.85f, -3f), (l, 0f)))
            .EulerRotation(Head, Axis.X, Smooth((0f, 0f), (l * 0.5f, 3f), (l, 0f)))
            .EulerRotation(ArmL, Axis.Z, Smooth((0f, 0f), (l * 0.5f, -5f), (l, 0f)))
            .EulerRotation(ArmR, Axis.Z, Smooth((0f, 0f), (l * 0.5f, 5f), (l, 0f)));
        Blink(idle, l);
        // Tobbin holds a boomerang, so his rig has nothing at the Tip path.
        if (kind != CharacterKind.Tobbin) Uniform(idle, Tip, Smooth((0f, 1f), (l * 0.5f, 1.2f), (l, 1f)));

        // The arms are highest at 0.35 s, the moment Hop puts the body at its peak.
        var hop = Hop(new AnimationClip($"{kind} Hop", 0.7f), 0.2f)
            .EulerRotation(ArmL, Axis.Z, Smooth((0f, 0f), (0.35f, -70f), (0.7f, 0f)))
            .EulerRotation(ArmR, Axis.Z, Smooth((0f, 0f), (0.35f, 70f), (0.7f, 0f)));

        // The arms are out at 0.375 s, with the lift at its highest, and down again at 0.75 s,
        // when the turn ends.
        var spin = Spin(new AnimationClip($"{kind} Spin", 0.9f))
            .EulerRotation(ArmL, Axis.Z, Smooth((0f, 0f), (0.375f, -80f), (0.75f, 0f)))
            .EulerRotation(ArmR, Axis.Z, Smooth((0f, 0f), (0.375f, 80f), (0.75f, 0f)));
        if (kind != CharacterKind.Tobbin) Uniform(spin, Tip, Smooth((0f, 1f), (0.4f, 1.6f), (0.9f, 1f)));
        return new CharacterClips(idle, hop, spin, flourish);
    }

    // Raises the wand forward and up, flicks it, and lets the tip flare.
    private static AnimationClip WandFlick(CharacterKind kind)
    {
        // The arm lifts by 0.35 s and flicks to -75 degrees at 0.5 s. The tip waits at normal size
        // until 0.45 s and flares to 2.3 at 0.55 s, so the light follows the flick; move these
        // times together.
        var clip = new AnimationClip($"{kind} Flourish", 1.3f)
            .EulerRotation(ArmR, Axis.X, Smooth((0f, 0f), (0.35f, -140f), (0.5f, -75f), (0.7f, -120f), (1f, -110f), (1.3f, 0f)))
            .EulerRotation(ArmR, Axis.Z, Smooth((0f, 0f), (0.35f, 20f), (1.3f, 0f)))
            .EulerRotation(Head, Axis.X, Smooth((0f, 0f), (0.35f, -10f), (1f, -6f), (1.3f, 0f)))
            .EulerRotation(Body, Axis.Y, Smooth((0f, 0f), (0.4f, -12f), (1f, -12f), (1.3f, 0f)))
            .Scale(Body, Axis.Y, Smooth((0f, 1f), (0.45f, 1.05f), (0.55f, 0.97f), (0.8f, 1f), (1.3f, 1f)));
        return Uniform(clip, Tip, Smooth((0f, 1f), (0.45f, 1f), (0.55f, 2.3f), (0.9f, 1.4f), (1.3f, 1f)));
    }

    // Waves the boomerang high over the head.
    private static AnimationClip Wave(CharacterKind kind) =>
        new AnimationClip($"{kind} Flourish", 1.3f)
            .EulerRotation(ArmR, Axis.Z, Smooth((0f, 0f), (0.25f, 150f), (0.45f, 115f), (0.65f, 150f), (0.85f, 115f), (1.05f, 150f), (1.3f, 0f)))
            .EulerRotation(Head, Axis.Z, Smooth((0f, 0f), (0.3f, 8f), (1f, 8f), (1.3f, 0f)))
            .EulerRotation(Body, Axis.Z, Smooth((0f, 0f), (0.3f, -4f), (1f, -4f), (1.3f, 0f)));

    // ---- animals ---------------------------------------------------------------------------------------

    private static CharacterClips Animal(CharacterKind kind, float period, AnimationClip flourish)
    {
        float l = period;
        var idle = new AnimationClip($"{kind} Idle", l, loop: true);
        if (kind == CharacterKind.Fish)
        {
            // The fish bobs and sways instead of breathing, its tail beating twice per loop. Its
            // idle therefore has no body scale curves of its own; Hop scales the body, so
            // HoldRestChannels adds them here at a constant 1.
            idle.Position(Body, Axis.Y, Smooth((0f, 0f), (l * 0.5f, 0.02f), (l, 0f)))
                .EulerRotation(Body, Axis.Y, Smooth((0f, 0f), (l * 0.25f, 6f), (l * 0.75f, -6f), (l, 0f)))
                .EulerRotation(Tail, Axis.Y, Smooth((0f, 0f), (l * 0.125f, 20f), (l * 0.375f, -20f), (l * 0.625f, 20f), (l * 0.875f, -20f), (l, 0f)));
        }
        else
        {
            // The returned clip can be dropped because the curves are added to idle itself.
            Breathing(idle, l)
                .EulerRotation(Head, Axis.X, Smooth((0f, 0f), (l * 0.5f, 5f), (l, 0f)))
                .EulerRotation(Head, Axis.Z, Smooth((0f, 0f), (l * 0.3f, -4f), (l * 0.8f, 4f), (l, 0f)))
                .EulerRotation(Tail, Axis.Z, Smooth((0f, 0f), (l * 0.25f, 14f), (l * 0.75f, -14f), (l, 0f)));
        }
        Blink(idle, l);

        var hop = Hop(new AnimationClip($"{kind} Hop", 0.7f), kind == CharacterKind.Horse ? 0.14f : 0.18f)
            .EulerRotation(Tail, Axis.Z, Smooth((0f, 0f), (0.2f, 30f), (0.45f, -30f), (0.7f, 0f)));
        // The pitch goes one way before the peak at 0.35 s and the other way after it, so the body
        // follows the arc of the jump.
        if (kind == CharacterKind.Horse)
            hop.EulerRotation(Body, Axis.X, Smooth((0f, 0f), (0.25f, -8f), (0.5f, 4f), (0.7f, 0f)));
        if (kind == CharacterKind.Fish)
            hop.EulerRotation(Body, Axis.X, Smooth((0f, 0f), (0.2f, -25f), (0.5f, 25f), (0.7f, 0f)));
        return new CharacterClips(idle, hop, Spin(new AnimationClip($"{kind} Spin", 0.9f)), flourish);
    }

    private static AnimationClip HeadToss(CharacterKind kind) =>
        new AnimationClip($"{kind} Flourish", 1.2f)
            .EulerRotation(Head, Axis.X, Smooth((0f, 0f), (0.25f, -25f), (0.5f, 10f), (0.75f, -15f), (1.2f, 0f)))
            .EulerRotation(Tail, Axis.Z, Wiggle(1.2f, 0.15f, 25f))
            .Position(Body, Axis.Y, Smooth((0f, 0f), (0.3f, 0.05f), (0.6f, 0f), (0.9f, 0.04f), (1.2f, 0f)));

    /// <summary>
    /// Two neighbouring keys with the same value hold a pose: the head stays tilted from 0.3 s to
    /// 0.9 s.
    /// </summary>
    private static AnimationClip Curious(CharacterKind kind) =>
        new AnimationClip($"{kind} Flourish", 1.4f)
            .EulerRotation(Head, Axis.Z, Smooth((0f, 0f), (0.3f, 16f), (0.9f, 16f), (1.4f, 0f)))
            .EulerRotation(Tail, Axis.X, Smooth((0f, 0f), (0.4f, -25f), (1f, -25f), (1.4f, 0f)))
            .Scale(Body, Axis.Y, Smooth((0f, 1f), (0.4f, 1.08f), (1f, 1.08f), (1.4f, 1f)));

    private static AnimationClip Wag(CharacterKind kind) =>
        new AnimationClip($"{kind} Flourish", 1.2f)
            .EulerRotation(Tail, Axis.Z, Wiggle(1.2f, 0.1f, 40f))
            .EulerRotation(Head, Axis.Z, Smooth((0f, 0f), (0.3f, -14f), (0.9f, -14f), (1.2f, 0f)))
            .Position(Body, Axis.Y, Smooth((0f, 0f), (0.2f, 0.04f), (0.4f, 0f), (0.6f, 0.04f), (0.8f, 0f), (1.2f, 0f)));

    /// <summary>
    /// The tail changes side every 0.1 s and the body every 0.2 s, so the body sways at half the
    /// tail's pace. The calls inside go to the Wiggle overload that returns a curve.
    /// </summary>
    private static AnimationClip Wiggle(CharacterKind kind) =>
        new AnimationClip($"{kind} Flourish", 1.2f)
            .EulerRotation(Tail, Axis.Y, Wiggle(1.2f, 0.1f, 40f))
            .EulerRotation(Body, Axis.Y, Wiggle(1.2f, 0.2f, 12f))
            .Position(Body, Axis.Y, Smooth((0f, 0f), (0.4f, 0.06f), (1.2f, 0f)));

    // ---- shared pieces ---------------------------------------------------------------------------------

    private static AnimationClip Breathing(AnimationClip clip, float l) =>
        clip.Scale(Body, Axis.Y, Smooth((0f, 1f), (l * 0.5f, 1.03f), (l, 1f)))
            .Scale(Body, Axis.X, Smooth((0f, 1f), (l * 0.5f, 0.985f), (l, 1f)))
            .Scale(Body, Axis.Z, Smooth((0f, 1f), (l * 0.5f, 0.985f), (l, 1f)));

    // One quick blink a little after the middle of each pass.
    private static void Blink(AnimationClip clip, float l)
    {
        // The blink takes 0.14 s whatever the period. Its keys stay in order only while the period
        // is longer than about 0.37 s; the shortest idle, 2.4 s, blinks from 1.488 s to 1.628 s.
        float at = l * 0.62f;
        clip.Scale(Eyes, Axis.Y, Linear((0f, 1f), (at, 1f), (at + 0.06f, 0.1f), (at + 0.14f, 1f), (l, 1f)));
    }

    // A jump of the given height with squash on take-off and landing; the shadow shrinks while it is up.
    private static AnimationClip Hop(AnimationClip clip, float height)
    {
        // Times are in seconds and end at 0.7, so the clip passed in must be that long. X and Z
        // widen as Y flattens, which roughly keeps the body's volume: at take-off 0.86 x 1.08 x
        // 1.08 is about 1.
        clip.Position(Body, Axis.Y, Smooth((0f, 0f), (0.1f, 0f), (0.35f, height), (0.58f, 0f), (0.7f, 0f)))
            .Scale(Body, Axis.Y, Smooth((0f, 1f), (0.1f, 0.86f), (0.2f, 1.1f), (0.35f, 1.04f), (0.55f, 1f), (0.6f, 0.88f), (0.7f, 1f)))
            .Scale(Body, Axis.X, Smooth((0f, 1f), (0.1f, 1.08f), (0.2f, 0.95f), (0.35f, 0.98f), (0.55f, 1f), (0.6f, 1.08f), (0.7f, 1f)))
            .Scale(Body, Axis.Z, Smooth((0f, 1f), (0.1f, 1.08f), (0.2f, 0.95f), (0.35f, 0.98f), (0.55f, 1f), (0.6f, 1.08f), (0.7f, 1f)))
            .Scale(Eyes, Axis.Y, Smooth((0f, 1f), (0.15f, 0.4f), (0.5f, 0.4f), (0.7f, 1f)));
        // The shadow hangs from the root, not the body, so it stays on the ground; its keys share
        // the height curve's times. It shrinks to 0.65 whatever the height.
        var shadow = Smooth((0f, 1f), (0.1f, 1f), (0.35f, 0.65f), (0.58f, 1f), (0.7f, 1f));
        return clip.Scale(Shadow, Axis.X, shadow).Scale(Shadow, Axis.Z, shadow);
    }

    // A full turn with a little lift.
    private static AnimationClip Spin(AnimationClip clip)
    {
        // Ends at 360 rather than 0, which is the same pose; a last key of 0 would unwind the
        // turn.
        clip.EulerRotation(Body, Axis.Y, Smooth((0f, 0f), (0.75f, 360f), (0.9f, 360f)))
            .Position(Body, Axis.Y, Smooth((0f, 0f), (0.375f, 0.08f), (0.75f, 0f), (0.9f, 0f)));
        var shadow = Smooth((0f, 1f), (0.375f, 0.85f), (0.75f, 1f));
        return clip.Scale(Shadow, Axis.X, shadow).Scale(Shadow, Axis.Z, shadow);
    }

    private static AnimationClip Uniform(AnimationClip clip, string path, AnimationCurve curve) =>
        clip.Scale(path, Axis.X, curve).Scale(path, Axis.Y, curve).Scale(path, Axis.Z, curve);

    // Side to side every half period, easing back to rest at the end.
    private static AnimationCurve Wiggle(float length, float halfPeriod, float degrees)
    {
        var points = new List<(float, float)> { (0f, 0f) };
        float sign = 1f;
        // Swings shrink towards half size as t nears the end. The limit stops half a step early,
        // so rounding in t cannot put a swing on top of the closing key. With length 1.2, half
        // period 0.15 and 25 degrees, the keys run from 0.15 s (about 23.4 degrees) to 1.05 s
        // (about 14.1), then 0 at 1.2 s.
        for (float t = halfPeriod; t < length - halfPeriod * 0.5f; t += halfPeriod, sign = -sign)
            points.Add((t, sign * degrees * (1f - 0.5f * t / length)));
        points.Add((length, 0f));
        return Smooth(points.ToArray());
    }

    // Each clip gets a constant rest curve for every transform channel another clip of the set drives and
    // it does not, so the channel snaps back to rest instead of holding the last clip's value.
    private static void HoldRestChannels(params AnimationClip[] clips)
    {
        // The union of channels over the whole set is gathered before any clip is changed, so the
        // result does not depend on clip order.
        var driven = new List<CurveTarget>();
        foreach (var clip in clips)
            foreach (var curve in clip.Curves)
                if (IndexOf(driven, curve.Target) < 0) driven.Add(curve.Target);
        foreach (var clip in clips)
        {
            // Copied first, so that clip.Curves is not being enumerated while AddCurve extends it.
            var own = new List<CurveTarget>();
            foreach (var curve in clip.Curves) own.Add(curve.Target);
            foreach (var target in driven)
            {
                if (IndexOf(own, target) >= 0) continue;
                // Anything but a scale rests at 0. That fits because the body, the one part whose
                // position is driven, sits at the root's origin, and the parts that get rotated
                // are built without a rotation. A driven position on a part with an offset, such
                // as the head at its neck, would need another rest value.
                float rest = target.Property.StartsWith("localScale", StringComparison.Ordinal) ? 1f : 0f;
                clip.AddCurve(target, Constant(rest));
            }
        }
    }

    /// <summary>
    /// Two targets are the same channel only if path, property and component type all match.
    /// Returns -1 when there is none.
    /// </summary>
    private static int IndexOf(List<CurveTarget> targets, CurveTarget target)
    {
        for (int i = 0; i < targets.Count; i++)
            if (targets[i].Path == target.Path && targets[i].Property == target.Property && targets[i].ComponentType == target.ComponentType) return i;
        return -1;
    }
}
