/*
 * Puts a fixed load on the engine's frame loop and times one pass of it. Setup builds the world
 * and steps it ten frames, which keeps start-up work out of the measurement, and Cleanup disposes
 * it. Spinner is the load: its frame step reads the clock and the fingers, and its endless task
 * waits again as soon as it resumes.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Tindlewick.Engine;
using Tindlewick.Engine.Testing;

namespace Tindlewick.Bench.Engine;

/// <summary>
/// One steady frame of 1,000 behaviours with a frame step, 200 waiting timed tasks (frame, seconds and
/// condition waits) and 10 fingers held down: the frame loop's own cost, which must allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class FrameBenchmark
{
    private TestWorld world;

    [GlobalSetup]
    public void Setup()
    {
        world = new TestWorld();
        for (int i = 0; i < 1000; i++)
        {
            var o = world.Create("b" + i);
            var spinner = o.AddComponent<Spinner>();
            // The first 200 behaviours share out the three waits almost evenly: 67 tasks each of
            // kinds 0 and 1, and 66 of kind 2.
            if (i < 200) spinner.StartTask(spinner.Waiting(i % 3));
        }
        for (int finger = 0; finger < 10; finger++) world.TouchDown(new Vector2(10 * finger, 10), finger);
        world.Step(10);
    }

    [GlobalCleanup]
    public void Cleanup() => world.Dispose();

    [Benchmark]
    public void SteadyFrame() => world.StepFrame(1.0 / 30.0);

    private sealed class Spinner : Behaviour
    {
        private float angle;
        private int resumed;
        private readonly Func<bool> everyOtherFrame;

        /// <summary>
        /// Made once per behaviour and reused by its condition waits, so resuming creates no new
        /// delegate. World is read when the condition is tested, not here.
        /// </summary>
        public Spinner() => everyOtherFrame = () => (World.Time.FrameCount & 1) == 0;

        protected override void OnFrame()
        {
            angle += World.Time.DeltaTime;
            var input = World.Input;
            for (int i = 0; i < input.TouchCount; i++) angle += input.GetTouch(i).Position.X * 1e-6f;
        }

        public IEnumerator<Wait> Waiting(int kind)
        {
            while (true)
            {
                resumed++;
                yield return kind switch
                {
                    0 => Wait.NextFrame,
                    1 => Wait.Seconds(0.1f),
                    _ => Wait.Until(everyOtherFrame),
                };
            }
        }
    }
}
