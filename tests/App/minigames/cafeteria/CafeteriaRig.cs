// A small cafeteria seen from straight above: a static floor at height 0 under the room's controller, a
// burst template, and loose boxes (each a cafeteria object with a rigid body and a hit sound) added by
// the tests. Touches are aimed at floor points seen from the camera.

using System.Numerics;
using Tindlewick.Engine;
using Tindlewick.Engine.Testing;

namespace Tindlewick.App.Tests.minigames.cafeteria;

public sealed class CafeteriaRig : IDisposable
{
    public const float BoxSize = 0.2f;

    /// <summary>How long a box's hit sound lasts: long enough to hear several knocks while it plays.</summary>
    public const float SoundSeconds = 1.5f;

    public readonly TestWorld T = new() { FrameSeconds = 0.02 };
    public readonly SceneObject Room;
    public readonly SceneObject Burst;
    public readonly CafeteriaTouchForceController Controller;
    private readonly Camera camera;

    public CafeteriaRig()
    {
        camera = T.Create<Camera>("camera");
        camera.SceneObject.Tag = Camera.MainCameraTag;
        camera.Transform.Position = new Vector3(0f, 10f, 0f);
        camera.Transform.Rotation = EulerAngles.ToQuaternion(90f, 0f, 0f);

        Room = T.Create("room");
        var floor = T.Create<BoxCollider>("floor", parent: Room);
        floor.Size = new Vector3(20f, 0.2f, 20f);
        floor.Center = new Vector3(0f, -0.1f, 0f);
        Burst = SceneObject.CreateTemplate("burst", T.World);
        Controller = Room.AddComponent<CafeteriaTouchForceController>(c =>
        {
            c.particlePrefab = Burst;
            c.forcePower = 100f;
            c.forceRadius = 1f;
            c.forceHeightOffset = 1f;
        });
    }

    public void Dispose() => T.Dispose();

    /// <summary>A loose box resting on the floor (or held <paramref name="height"/> above it) with its hit sound; extra colliders double its shape.</summary>
    public CafeteriaObjectController AddBox(string name, float x, float z, float height = 0f, int colliders = 1)
    {
        var box = T.Create(name, Room);
        box.Transform.Position = new Vector3(x, BoxSize / 2f + height, z);
        box.AddComponent<RigidBody>(b => b.Mass = 0.5f);
        for (int i = 0; i < colliders; i++) box.AddComponent<BoxCollider>().Size = new Vector3(BoxSize);
        box.AddComponent<AudioSource>().Clip = new SoundClip("clatter", new float[(int)(SoundSeconds * 1000)], sampleRate: 1000);
        return box.AddComponent<CafeteriaObjectController>();
    }

    /// <summary>A tap on the floor at (x, z): down for one frame, up for one frame.</summary>
    public void TapFloor(float x, float z)
    {
        var p = camera.WorldToScreenPoint(new Vector3(x, 0f, z));
        T.Tap(new Vector2(p.X, p.Y));
    }

    /// <summary>The room goes away for a frame and comes back.</summary>
    public void HideAndShow()
    {
        Room.SetActive(false);
        T.Step();
        Room.SetActive(true);
        T.Step();
    }

    public List<SceneObject> LiveBursts()
    {
        var found = new List<SceneObject>();
        for (int i = 0; i < Room.Transform.ChildCount; i++)
        {
            var child = Room.Transform.GetChild(i).SceneObject;
            if (child.Name.StartsWith("burst", StringComparison.Ordinal) && child.ActiveSelf) found.Add(child);
        }
        return found;
    }
}
