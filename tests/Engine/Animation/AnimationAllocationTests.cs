// The animation pass must not allocate once controllers are bound: pages run dozens of controllers
// every frame, with events, triggers and transitions going on.

using System.Numerics;
using Tindlewick.Engine.Testing;

namespace Tindlewick.Engine.Tests.Animation;

/// <summary>
/// Builds twenty objects whose controllers share one definition, runs the animation system directly
/// and compares the thread's allocated byte count before and after 300 passes. RunPasses serves for
/// warming up and for measuring, so the measured stretch repeats work that has already run.
/// TickCounter shows that events really reached the behaviours, since a pass that did nothing would
/// allocate nothing either.
/// </summary>
[Collection(AllocationMeasures.Name)]
public class AnimationAllocationTests
{
    [Fact]
    public void ASteadyAnimationPassAllocatesNothing()
    {
        using var world = new TestWorld();
        var definition = new AnimatorDefinition("Busy").AddTrigger("click");
        definition.AddState("Idle", new AnimationClip("Idle", 1f, loop: true)
            .Position("", CurveInterpolation.Smooth, (0, Vector3.Zero), (0.5f, Vector3.One), (1, Vector3.Zero))
            .EulerRotation("Arm", Axis.Z, AnimationCurve.Linear((0, 0), (1, 90)))
            .Active("Arm/Hand", (0, true), (0.5f, false))
            .Property<Dial>("", nameof(Dial.Level), AnimationCurve.Linear((0, 0), (1, 1)))
            .Enabled<Dial>("", (0, true), (0.7f, false))
            .AddEvent(0.5f, "Tick")
            .AddEvent(0.9f, "Tick", 2));
        definition.AddState("Hop", new AnimationClip("Hop", 0.3f).Scale("", Axis.Y, AnimationCurve.Linear((0, 1), (0.3f, 2))).AddEvent(0f, "Tick"));
        definition.AddAnyStateTransition("Hop").IfTrigger("click");
        definition.AddReturnToDefault("Hop");
        var controllers = new List<AnimationController>();
        var counters = new List<TickCounter>();
        for (int i = 0; i < 20; i++)
        {
            var o = world.Create("Busy" + i);
            o.AddComponent<Dial>();
            counters.Add(o.AddComponent<TickCounter>());
            // Arm and Hand need these names and this nesting, because the clip addresses them by
            // the paths "Arm" and "Arm/Hand".
            world.Create("Hand", world.Create("Arm", o));
            controllers.Add(o.AddComponent<AnimationController>(c => c.Definition = definition));
        }
        world.Step(3);
        var system = world.World.Animation;
        // One-time allocations of first use fall into these 200 passes and so stay out of the
        // count below.
        RunPasses(system, world.World, controllers, 200);

        long before = GC.GetAllocatedBytesForCurrentThread();
        RunPasses(system, world.World, controllers, 300);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.All(counters, c => Assert.True(c.Ticks > 0));
    }

    private static void RunPasses(AnimationSystem system, World world, List<AnimationController> controllers, int passes)
    {
        for (int frame = 0; frame < passes; frame++)
        {
            // Passes 0, 25, 50 and so on set the trigger, 12 times per controller in 300 passes,
            // so the count covers transitions as well as steady play.
            if (frame % 25 == 0)
                for (int i = 0; i < controllers.Count; i++) controllers[i].SetTrigger("click");
            system.RunFrame(world);
        }
    }

    private sealed class TickCounter : Behaviour
    {
        public int Ticks;

        private void Tick() => Ticks++;
        /// <summary>
        /// Takes the event at 0.9, which carries the number 2; the events without an argument go to
        /// the overload above.
        /// </summary>
        private void Tick(int by) => Ticks += by;
    }
}
