// Small behaviours and builders shared by the animation tests: a recorder of event calls reached by
// private operations, a behaviour with animatable members, and one-line controller set-ups.

using Tindlewick.Engine.Testing;

namespace Tindlewick.Engine.Tests.Animation;

/// <summary>Records the event operations that reach it; all of them are private, as page behaviours' are.</summary>
public sealed class EventRecorder : Behaviour
{
    public readonly List<string> Calls = new();

    private void Ping() => Calls.Add("Ping");
    private void Count(int n) => Calls.Add($"Count {n}");
    private void Say(string text) => Calls.Add($"Say {text}");
    private void Point(SceneObject target) => Calls.Add($"Point {target.Name}");
}

/// <summary>Members of every animatable kind, public and private.</summary>
public sealed class Dial : Behaviour
{
    public float Level;
    public bool Lit;
    private float hidden = -1f;
    public int Steps { get; set; }
    public double Fine { get; set; }

    public float Hidden => hidden;
}

internal static class AnimationSetup
{
    /// <summary>A controller on <paramref name="o"/> playing one state, "Main", with <paramref name="clip"/>.</summary>
    public static AnimationController PlayOnly(SceneObject o, AnimationClip clip, float stateSpeed = 1f)
    {
        var definition = new AnimatorDefinition(clip.Name);
        definition.AddState("Main", clip, stateSpeed);
        return o.AddComponent<AnimationController>(c => c.Definition = definition);
    }

    /// <summary>Shows the pose of <paramref name="stateName"/> at exactly <paramref name="normalizedTime"/>: the frame that applies it lasts no game time.</summary>
    public static void ShowPoseAt(TestWorld world, AnimationController controller, string stateName, float normalizedTime)
    {
        float scale = world.Time.TimeScale;
        world.Time.TimeScale = 0f;
        controller.Play(stateName, normalizedTime);
        world.Step();
        world.Time.TimeScale = scale;
    }

    /// <summary>Runs frames of <paramref name="seconds"/> each, <paramref name="frames"/> times.</summary>
    public static void StepFrames(TestWorld world, int frames, double seconds)
    {
        for (int i = 0; i < frames; i++) world.StepFrame(seconds);
    }
}
