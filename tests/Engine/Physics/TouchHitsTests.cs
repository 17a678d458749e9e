// One cast per finger and query per frame, shared by every behaviour that asks for it.

using System.Numerics;
using Tindlewick.Engine.Testing;

namespace Tindlewick.Engine.Tests;

public class TouchHitsTests
{
    /// <summary>
    /// Steps once after building, so the test starts on a fresh frame with no casts counted. The
    /// caller must dispose the world.
    /// </summary>
    private static (TestWorld Test, Camera Camera, BoxCollider Box) Scene()
    {
        var test = new TestWorld();
        var camera = test.Create<Camera>("Camera");
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        var box = test.StaticBox("Box", Vector3.Zero, Vector3.One);
        test.Step();
        return (test, camera, box);
    }

    [Fact]
    public void AsksInOneFrameShareACastPerFingerAndQueryAndANewFrameCastsAnew()
    {
        var (test, camera, box) = Scene();
        using var disposal = test;
        var centre = new Touch(0, new Vector2(270f, 480f), Vector2.Zero, TouchPhase.Stationary);
        var hits = test.World.TouchHits;

        Assert.True(hits.Raycast(camera, centre, out var first, 100f, Physics.AllLayers, hitTriggers: true));
        // Same finger and same query in the same frame: the stored answer is returned and the
        // count stays at 1.
        Assert.True(hits.Raycast(camera, centre, out var again, 100f, Physics.AllLayers, hitTriggers: true));
        Assert.Equal(1, hits.CastsThisFrame);
        Assert.Same(box, again.Collider);
        Assert.Equal(first.Point, again.Point);

        // A different mask makes a new query. It misses the box but still counts as a cast, and
        // the other finger below makes the third.
        Assert.False(hits.Raycast(camera, centre, out _, 100f, 1 << 7, hitTriggers: true));
        Assert.True(hits.Raycast(camera, centre with { FingerId = 1 }, out _, 100f, Physics.AllLayers, hitTriggers: true));
        Assert.Equal(3, hits.CastsThisFrame);

        // Within the frame the answer stands; the next frame sees the box gone.
        box.SceneObject.SetActive(false);
        // The box is already inactive, yet the stored hit from this frame still answers.
        Assert.True(hits.Raycast(camera, centre, out _, 100f, Physics.AllLayers, hitTriggers: true));
        test.Step();
        // A new frame clears the count along with the stored answers, so the next ask casts again
        // and misses.
        Assert.Equal(0, hits.CastsThisFrame);
        Assert.False(hits.Raycast(camera, centre, out _, 100f, Physics.AllLayers, hitTriggers: true));
    }
}
