// Costs of the physics façade: one fixed step of 100 bodies that stay awake and in contact, and one ray
// cast into a crowded wall of colliders. Both should allocate nothing once warmed up.

using System.Numerics;
using BenchmarkDotNet.Attributes;
using Tindlewick.Engine;

namespace Tindlewick.Bench;

[MemoryDiagnoser]
public class PhysicsBenchmarks
{
    private const int BodyCount = 100;
    private const int ColliderCount = 500;
    private const int RayCount = 64;

    private World trayWorld;
    private PhysicsWorld trayPhysics;
    private RigidBody tray;
    private float trayTime;
    private World rayWorld;
    private PhysicsWorld rayPhysics;
    private readonly Ray[] rays = new Ray[RayCount];
    private int nextRay;

    [GlobalSetup]
    public void Setup()
    {
        var random = new Random(7);
        trayWorld = BuildTray(out tray);
        trayPhysics = trayWorld.Physics;
        for (int i = 0; i < 200; i++) StepWith100BodiesOnAMovingTray();

        rayWorld = BuildWallOfBoxes(random);
        rayPhysics = rayWorld.Physics;
        var eye = new Vector3(12f, 10f, -20f);
        for (int i = 0; i < RayCount; i++)
        {
            var target = new Vector3(random.NextSingle() * 25f, random.NextSingle() * 20f, 0f);
            rays[i] = new Ray(eye, target - eye);
        }
        rayPhysics.Raycast(rays[0], out _, 100f);
    }

    /// <summary>
    /// One fixed step of 100 boxes carried on a kinematic tray sliding to and fro: every body awake, every
    /// contact lasting. The steady case: nothing should be allocated.
    /// </summary>
    [Benchmark]
    public void StepWith100BodiesOnAMovingTray()
    {
        trayTime += WorldTime.FixedDeltaTime;
        tray.MovePosition(new Vector3(2f * MathF.Sin(trayTime), -0.5f, 0f));
        trayPhysics.Simulate(WorldTime.FixedDeltaTime);
    }

    /// <summary>The nearest hit of a ray into a wall of 500 boxes at scattered depths.</summary>
    [Benchmark]
    public bool RaycastAgainst500Colliders()
    {
        var ray = rays[nextRay];
        nextRay = (nextRay + 1) % RayCount;
        return rayPhysics.Raycast(ray, out _, 100f);
    }

    private static World BuildTray(out RigidBody tray)
    {
        var world = new World();
        var board = world.ActiveScene.CreateObject("Tray");
        board.Transform.Position = new Vector3(0f, -0.5f, 0f);
        board.AddComponent<BoxCollider>(b => b.Size = new Vector3(20f, 1f, 20f));
        tray = board.AddComponent<RigidBody>(b => b.IsKinematic = true);
        for (int i = 0; i < BodyCount; i++)
        {
            var box = world.ActiveScene.CreateObject("Box" + i);
            box.Transform.Position = new Vector3(i % 10 - 4.5f, 0.4f, i / 10 - 4.5f);
            box.AddComponent<BoxCollider>(b => b.Size = new Vector3(0.8f, 0.8f, 0.8f));
            box.AddComponent<RigidBody>();
        }
        return world;
    }

    private static World BuildWallOfBoxes(Random random)
    {
        var world = new World();
        for (int i = 0; i < ColliderCount; i++)
        {
            var box = world.ActiveScene.CreateObject("Box" + i);
            box.Transform.Position = new Vector3(i % 25, i / 25, random.NextSingle() * 10f);
            box.AddComponent<BoxCollider>(b => b.Size = new Vector3(0.8f, 0.8f, 0.8f));
        }
        return world;
    }
}
