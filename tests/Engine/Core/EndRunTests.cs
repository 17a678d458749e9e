// The end of a run: every behaviour of every scene is disabled, so that what behaviours save on leaving is
// saved when the program closes; one that fails on the way is logged and does not keep the others open.

using Tindlewick.Engine.Testing;

namespace Tindlewick.Engine.Tests.Core;

public sealed class EndRunTests : IDisposable
{
    private readonly TestWorld t = new();

    public void Dispose() => t.Dispose();

    private sealed class Leaving : Behaviour
    {
        public static readonly List<string> Left = new();
        public bool Fails;
        protected override void OnDisabled()
        {
            Left.Add(Name);
            if (Fails) throw new InvalidOperationException("cannot leave");
        }
    }

    [Fact]
    public void Ending_the_run_disables_every_behaviour_of_every_scene_even_past_one_that_fails()
    {
        Leaving.Left.Clear();
        var other = t.World.CreateScene("Other");
        t.Create<Leaving>("page");
        t.Create<Leaving>("broken", b => b.Fails = true);
        other.CreateObject("menu").AddComponent<Leaving>();
        t.Step();
        t.World.RethrowFrameExceptions = false;

        using var capture = Log.Capture();
        t.World.EndRun();

        Assert.Equal(["broken", "menu", "page"], Leaving.Left.Order().ToArray());
        Assert.Equal(0, t.World.RunningBehaviourCount);
        Assert.Contains(capture.Entries, e => e.Level == LogLevel.Error);
    }
}
