/*
 * Follows blown bubbles from their start to their pop and on to their reuse. The constructor
 * builds bubble and burst templates and an inactive page with a blower, and activating the page
 * sets the blowing going. FirstBubble does that and steps until a bubble is visible, and Tap then
 * touches it through the camera. A popped bubble stays active with its renderer off until its pop
 * is over, so the tests tell rising bubbles from popped ones by the renderer.
 */
using System.Numerics;
using Tindlewick.Engine;
using Tindlewick.Engine.Testing;

namespace Tindlewick.App.Tests.minigames.toys;

/// <summary>A blowing point at (0, 5, 0) seen by a camera, blowing bubbles with a pop sound and a burst.</summary>
public sealed class BubblesTests : IDisposable
{
    private readonly TestWorld t = new();
    private readonly SceneObject page;
    private readonly SceneObject bubble;
    private readonly SceneObject burst;

    public BubblesTests()
    {
        var camera = t.Create<Camera>("camera");
        camera.SceneObject.Tag = Camera.MainCameraTag;
        // The camera stands at the height where bubbles start, 1.5 below the blowing point, and
        // looks along +z at them.
        camera.Transform.Position = new Vector3(0f, 3.5f, -20f);
        page = t.Create("page");
        page.SetActive(false);
        var blower = t.Create("blower", page);
        blower.Transform.Position = new Vector3(0f, 5f, 0f);
        burst = SceneObject.CreateTemplate("burst", t.World);
        burst.AddComponent<ParticleDestroy>(d => d.SecondsDelay = 0.5f);
        bubble = SceneObject.CreateTemplate("bubble", t.World);
        bubble.AddComponent<MeshRenderer>();
        bubble.AddComponent<SphereCollider>(c => { c.Radius = 0.5f; c.IsTrigger = true; });
        bubble.AddComponent<RigidBody>(b => b.UseGravity = false);
        // 4410 samples at 44100 a second make a pop of 0.1 s.
        var sound = bubble.AddComponent<AudioSource>(s => s.Clip = new SoundClip("pop", new float[4410], 44100));
        bubble.AddComponent<PopBubble>(p =>
        {
            p.popParticles = burst;
            p.popSound = sound;
        });
        blower.AddComponent<BubblesController>(c => c.bubbles = bubble);
    }

    public void Dispose() => t.Dispose();

    private List<PopBubble> Rising() => Live("bubble").Select(o => o.GetComponent<PopBubble>()!).Where(b => b.GetComponent<MeshRenderer>()!.Enabled).ToList();

    private List<SceneObject> Live(string name)
    {
        var found = new List<SceneObject>();
        // Bubbles and bursts are looked for under the page by their template's exact name, and
        // inactive ones, such as pooled copies, are left out.
        foreach (var o in page.GetComponentsInChildren<Transform>()) if (o.SceneObject.Name == name && o.SceneObject.ActiveInHierarchy) found.Add(o.SceneObject);
        return found;
    }

    private PopBubble FirstBubble()
    {
        page.SetActive(true);
        t.StepUntil(() => Rising().Count > 0);
        return Rising()[0];
    }

    private void Tap(PopBubble b)
    {
        // The pixel is worked out from where the bubble is now, so the position must be read again
        // for each tap on a moving bubble.
        var p = t.World.MainCamera!.WorldToScreenPoint(b.Transform.Position);
        t.Tap(new Vector2(p.X, p.Y));
    }

    [Fact]
    public void BubblesStartBelowThePointWithinTheSquareAndRiseStraightUp()
    {
        page.SetActive(true);
        var starts = new List<Vector3>();
        for (int i = 0; i < 300; i++)
        {
            t.Step();
            // A bubble not yet moving is still at its starting place. The Contains check keeps one
            // that rests for several frames from being listed twice.
            foreach (var b in Rising()) if (!starts.Contains(b.Transform.Position) && b.rb!.Velocity == Vector3.Zero) starts.Add(b.Transform.Position);
        }

        // Assert.All passes on an empty list, so this makes sure that there was something to
        // check.
        Assert.NotEmpty(starts);
        Assert.All(starts, s => Assert.True(s.Y == 3.5f && MathF.Abs(s.X) <= 4f && MathF.Abs(s.Z) <= 4f, $"started at {s}"));
        Assert.All(Rising(), b => Assert.InRange(b.rb!.Velocity.Y, 0.4f, 0.6f + 1e-4f));
    }

    [Fact]
    public void ABubbleNobodyTapsPopsByItselfAtSevenSeconds()
    {
        var b = FirstBubble();
        using var log = Log.Capture();
        // The two waits stop 0.2 s before the end of the life and 0.1 s after it, which pins the
        // pop between them.
        t.StepSeconds(PopBubble.LifeSeconds - 0.2);
        Assert.True(b.GetComponent<MeshRenderer>()!.Enabled);

        t.StepSeconds(0.3);
        Assert.False(b.GetComponent<MeshRenderer>()!.Enabled);
        Assert.True(b.popSound!.IsPlaying);
        Assert.Contains(log.Entries, e => e.Message == "auto kill");
        Assert.NotEmpty(Live("burst"));
        // Once the pop time is over the bubble itself goes inactive, not just its renderer.
        t.StepSeconds(PopBubble.PopSeconds);
        Assert.False(b.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void ABubbleTappedInItsLastSecondPopsOnceAndIgnoresFurtherTaps()
    {
        var b = FirstBubble();
        // The tap comes with 0.5 s of life left and the later wait of 0.8 s runs past the end, so
        // both a second tap and the bubble's own timer get a chance to pop it again.
        t.StepSeconds(PopBubble.LifeSeconds - 0.5);
        var pitches = new List<float>();
        Tap(b);
        pitches.Add(b.popSound!.Pitch);
        Tap(b);
        t.StepSeconds(0.8);

        Assert.False(b.bubbleCollider!.Enabled);
        Assert.Single(Live("burst"));
        Assert.Equal(pitches[0], b.popSound.Pitch);
    }

    [Fact]
    public void HidingThePageEndsItsBubblesAndAPooledBubbleStartsOverWhole()
    {
        var b = FirstBubble();
        Tap(b);
        t.StepSeconds(PopBubble.PopSeconds + 0.1);
        // This waits for the very same component to rise again, so the test depends on popped
        // bubbles being reused.
        t.StepUntil(() => Rising().Contains(b));
        Assert.True(b.bubbleCollider!.Enabled);
        Assert.InRange(b.Transform.LocalScale.X, 1.2f, 1.75f);

        page.SetActive(false);
        t.Step();
        // A destroy that has only been requested counts as well as one already carried out.
        Assert.True(b.SceneObject.IsDestroyRequested || b.IsDestroyed);
    }
}
