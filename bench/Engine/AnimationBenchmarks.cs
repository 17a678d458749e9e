// Cost of one frame of animation for a busy page: 200 controllers, each playing a looping clip with
// three curves (a position, an Euler angle, a behaviour's field) and one event.

using BenchmarkDotNet.Attributes;
using Tindlewick.Engine;

namespace Tindlewick.Bench;

[MemoryDiagnoser]
public class AnimationBenchmarks
{
    private const int ControllerCount = 200;

    private World world;
    private AnimationSystem system;

    [GlobalSetup]
    public void Setup()
    {
        world = new World();
        var clip = new AnimationClip("Bob", 1f, loop: true)
            .Position("", Axis.Y, AnimationCurve.Smooth((0, 0), (0.5f, 1), (1, 0)))
            .EulerRotation("Fin", Axis.Z, AnimationCurve.Linear((0, -20), (0.5f, 20), (1, -20)))
            .Property<Needle>("", nameof(Needle.Level), AnimationCurve.Linear((0, 0), (1, 1)))
            .AddEvent(0.5f, "Flick");
        var definition = new AnimatorDefinition("Fish");
        definition.AddState("Swim", clip);
        for (int i = 0; i < ControllerCount; i++)
        {
            var fish = world.ActiveScene.CreateObject("Fish" + i);
            new SceneObject("Fin", fish.Transform);
            fish.AddComponent<Needle>();
            var controller = fish.AddComponent<AnimationController>(c => c.Definition = definition);
            controller.Play("Swim", i / (float)ControllerCount);
        }
        system = world.Animation;
        for (int i = 0; i < 120; i++) world.Loop.Step(1.0 / 60.0);
    }

    /// <summary>The animation pass alone: advance, events, transitions and poses of every controller.</summary>
    [Benchmark]
    public void AnimationPass() => system.RunFrame(world);

    /// <summary>A whole engine frame of the same scene, for scale.</summary>
    [Benchmark]
    public void WholeFrame() => world.Loop.Step(1.0 / 60.0);

    public sealed class Needle : Behaviour
    {
        public float Level;
        public int Flicks;

        private void Flick() => Flicks++;
    }
}
