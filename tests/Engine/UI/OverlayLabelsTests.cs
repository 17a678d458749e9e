/*
 * Checks that overlay labels last for one frame only. Each Labeller adds its text in its overlay
 * step, and HostOverlay, run in the overlay phase, joins the labels it finds into one string per
 * frame. Labels carried over would show up as extra parts in the next string.
 */
using Tindlewick.Engine.Testing;

namespace Tindlewick.Engine.Tests.UI;

public sealed class OverlayLabelsTests : IDisposable
{
    private readonly TestWorld t = new();

    public void Dispose() => t.Dispose();

    private sealed class Labeller : Behaviour
    {
        public string Text = "";
        private readonly char[] buffer = new char[16];

        protected override void OnOverlay()
        {
            // CopyTo throws if Text is longer than the 16-character buffer. Passing only
            // Text.Length characters on keeps out what a longer, earlier text left behind.
            Text.CopyTo(buffer);
            World.OverlayLabels.Label(new ScreenRect(1, 2, 3, 4), buffer.AsSpan(0, Text.Length), 20f, Color.White, TextAnchor.UpperLeft);
        }
    }

    /// <summary>What the host's overlay pass sees of the labels, frame by frame.</summary>
    private sealed class HostOverlay : IFrameSystem
    {
        public readonly List<string> Seen = new();

        public void RunFrame(World world)
        {
            var labels = world.OverlayLabels;
            var texts = new List<string>();
            for (int i = 0; i < labels.Count; i++) texts.Add(labels.TextOf(labels[i]).ToString());
            Seen.Add(string.Join("+", texts));
        }
    }

    [Fact]
    public void TheHostDrawsEachFramesLabelsInThatFrameAndALabellerThatStopsLeavesNone()
    {
        var host = new HostOverlay();
        t.World.Loop.Add(FramePhase.Overlay, host);
        var first = t.Create<Labeller>("first", l => l.Text = "a");
        t.Create<Labeller>("second", l => l.Text = "bc");
        t.Step();
        first.Text = "d";
        t.Step();
        first.SceneObject.SetActive(false);
        t.Step();

        Assert.Equal(new[] { "a+bc", "d+bc", "bc" }, host.Seen);
    }
}
