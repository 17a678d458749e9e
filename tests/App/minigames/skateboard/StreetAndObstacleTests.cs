/*
 * Tests the moving parts of the skateboard game in three groups: street tiles that scroll and jump
 * ahead, obstacles that roll toward a rider and are flung when hit, and a label that follows a
 * point in the scene. Each group builds its own small world instead of using SkateRig. Street and
 * obstacles run mostly in frames of 0.02 s, and the expected distances and speeds are worked out
 * from that step.
 */
using System.Numerics;
using Tindlewick.Engine;
using Tindlewick.Engine.Testing;

namespace Tindlewick.App.Tests.minigames.skateboard;

public sealed class MovingStreetScriptTests : IDisposable
{
    /// <summary>
    /// At the tiles' speed of 5, a frame of 0.02 s moves a tile by 0.1.
    /// </summary>
    private readonly TestWorld t = new() { FrameSeconds = 0.02 };
    private readonly Texture[] textures = [new Texture(2, 2) { Name = "cobbles" }, new Texture(2, 2) { Name = "tar" }, new Texture(2, 2) { Name = "bricks" }];

    public void Dispose() => t.Dispose();

    /// <summary>
    /// Builds a tile with a material of its own. Leaving out the set gives it the three textures
    /// above, while an empty array means a tile with none to choose from.
    /// </summary>
    private MovingStreetScript Tile(SceneObject street, float z, float scale, Texture[]? set = null)
    {
        var tile = t.Create("tile", street);
        tile.Transform.LocalPosition = new Vector3(0, 0, z);
        tile.Transform.LocalScale = new Vector3(1, 1, scale);
        tile.AddComponent<MeshFilter>().Mesh = MeshBuilder.Plane(1, 1);
        tile.AddComponent<MeshRenderer>().SharedMaterial = new Material("street");
        return tile.AddComponent<MovingStreetScript>(s =>
        {
            s.speed = 5f;
            s.streetTextures = set ?? textures;
        });
    }

    [Fact]
    public void ATileBelowTheThresholdJumpsAheadInTheSameStepWithANewTextureOfItsOwnMaterial()
    {
        var street = t.Create("street");
        var shared = new Material("street");
        var tile = Tile(street, 0f, 0.5f);
        t.Step();
        // Just past the threshold of a half-size tile, so that the next step has to make it jump.
        tile.Transform.LocalPosition = new Vector3(0, 0, -7.51f);
        var material = tile.GetComponent<MeshRenderer>()!.SharedMaterial!;
        Assert.Contains(material.MainTexture, textures);

        var seen = new HashSet<Texture?>();
        for (int jump = 0; jump < 12; jump++)
        {
            float before = tile.Transform.LocalPosition.Z;
            t.Step();
            float after = tile.Transform.LocalPosition.Z;
            // The jump and the usual scroll happen in one step: -7.51 + 15 - 0.1 = 7.39. If the
            // scroll were lost in that step, a gap would open between tiles.
            Assert.Equal(before + 15f - 5f * 0.02f, after, 4);
            Assert.Same(material, tile.GetComponent<MeshRenderer>()!.SharedMaterial);
            seen.Add(material.MainTexture);
            // Back past the threshold, so that the next turn jumps as well; from 7.39 it would
            // take about 150 steps to get there by scrolling.
            tile.Transform.LocalPosition = new Vector3(0, 0, -7.51f);
        }
        Assert.Equal(3, seen.Count);
    }

    [Fact]
    public void TwoTilesMakeARoadWithoutAGap()
    {
        var street = t.Create("street");
        // The street is scaled down, but tiles are placed and compared in local units, so the
        // spacing of 15 must hold regardless.
        street.Transform.LocalScale = new Vector3(0.1f);
        var a = Tile(street, 0f, 1f);
        var b = Tile(street, 15f, 1f);
        // 1000 steps scroll 100 units. A tile jumps about every 15 units, so the pair changes
        // places about six times.
        for (int i = 0; i < 1000; i++)
        {
            t.Step();
            float za = a.Transform.LocalPosition.Z, zb = b.Transform.LocalPosition.Z;
            // When the rear tile passes -15 the other is near 0, so it must jump by 30 to land 15
            // ahead. At scale 0.5 the jump is 15: it grows with the tile.
            Assert.Equal(15f, MathF.Abs(za - zb), 3);
            Assert.InRange(MathF.Min(za, zb), -15.2f, 0.1f);
        }
    }

    [Fact]
    public void ATileWithoutTexturesKeepsItsOwn()
    {
        var street = t.Create("street");
        // Starts at -20, past the threshold for scale 1, so the step below includes a jump, the
        // moment at which a texture would be chosen.
        var tile = Tile(street, -20f, 1f, []);
        var material = tile.GetComponent<MeshRenderer>()!.SharedMaterial!;
        material.MainTexture = textures[1];
        t.Step();
        Assert.Same(textures[1], material.MainTexture);
    }

    [Fact]
    public void TheTileScrollsInGameTime()
    {
        var street = t.Create("street");
        var tile = Tile(street, 0f, 1f);
        t.Time.TimeScale = 0f;
        // A full second of frames at time scale 0 must leave the tile exactly where it was; the
        // same second at scale 1 moves it by 5.
        t.StepSeconds(1);
        Assert.Equal(0f, tile.Transform.LocalPosition.Z);
        t.Time.TimeScale = 1f;
        t.StepSeconds(1);
        Assert.Equal(-5f, tile.Transform.LocalPosition.Z, 3);
    }
}

public sealed class ObstacleScriptTests : IDisposable
{
    private readonly TestWorld t = new() { FrameSeconds = 0.02 };

    public void Dispose() => t.Dispose();

    /// <summary>A push that rolls an obstacle of mass 1 at 1 unit a second: fast enough that it never falls asleep on the way.</summary>
    private const float MoveSpeed = 50f;

    /// <summary>
    /// The object stays inactive while it is put together, because enabling is what places the
    /// obstacle at its origin; the origin and speeds must be set by then. Without gravity or drag,
    /// its speed comes from the script and from contacts alone.
    /// </summary>
    private ObstacleScript Obstacle(Transform? origin = null)
    {
        var o = t.Create("cone");
        o.SetActive(false);
        o.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 0.5f, 0.5f);
        o.AddComponent<RigidBody>(b =>
        {
            b.Mass = 1f;
            b.UseGravity = false;
            b.Drag = 0f;
        });
        var script = o.AddComponent<ObstacleScript>(s =>
        {
            s.origin = origin;
            s.moveSpeed = MoveSpeed;
            s.explosionForce = 500f;
        });
        o.SetActive(true);
        return script;
    }

    /// <summary>
    /// A box without a rigid body, so the obstacle comes to it. The tag alone decides whether it
    /// counts as the player.
    /// </summary>
    private SceneObject Rider(Vector3 at, string tag = ObstacleScript.PlayerTag)
    {
        var rider = t.Create("rider");
        rider.Tag = tag;
        rider.Transform.Position = at;
        rider.AddComponent<BoxCollider>().Size = new Vector3(0.6f, 1.5f, 0.6f);
        return rider;
    }

    [Fact]
    public void AnEnabledObstacleStartsAtItsOriginAndRollsTowardTheRider()
    {
        var origin = t.Create("far end");
        origin.Transform.Position = new Vector3(3, 1, 8);
        var cone = Obstacle(origin.Transform);
        // Checked before any frame runs: enabling itself moves the obstacle to its origin.
        Assert.Equal(new Vector3(3, 1, 8), cone.Transform.Position);
        t.StepSeconds(1);
        var body = cone.GetComponent<RigidBody>()!;
        // The push acts for one step of 0.02 s on mass 1: 50 × 0.02 = 1 unit a second, toward
        // negative z. The same value after a whole second shows that it is not added again every
        // step.
        Assert.Equal(-MoveSpeed * 0.02f, body.Velocity.Z, 3);
        Assert.True(cone.Transform.Position.Z < 8f);
        Assert.False(cone.HasBeenHit);
    }

    [Fact]
    public void WithoutAnOriginItStartsAtTheFarEndOfTheStreet()
    {
        var cone = Obstacle();
        Assert.Equal(ObstacleScript.DefaultStart, cone.Transform.Position);
    }

    [Fact]
    public void AnObstacleHitByTheRiderIsFlungOnceAndTheNextEnablingPutsItBack()
    {
        var origin = t.Create("far end");
        origin.Transform.Position = new Vector3(0, 0, 1.2f);
        var cone = Obstacle(origin.Transform);
        var body = cone.GetComponent<RigidBody>()!;
        Rider(Vector3.Zero);
        // A second collider with the player's tag, just behind the first, so that the obstacle may
        // meet both; it must still be flung once.
        Rider(new Vector3(0, 0, -0.05f)).Name = "board";
        // The front faces meet when the cone is at z = 0.25 + 0.3 = 0.55, after 0.65 units or
        // about 33 steps. The bound at -1 ends the loop early if it rolls past without a hit.
        for (int i = 0; i < 200 && !cone.HasBeenHit && cone.Transform.Position.Z > -1f; i++) t.Step();
        Assert.True(cone.HasBeenHit, $"at {cone.Transform.Position}, moving {body.Velocity}");
        t.Step();
        var flung = body.Velocity;
        Assert.True(flung.Y > 1f, $"flung at {flung}");

        var before = body.Velocity;
        t.StepSeconds(1);
        // A second fling would add speed, so the speed may grow by less than 1 during the
        // following second, while at least about half of the upward part must remain.
        Assert.True(body.Velocity.Length() < before.Length() + 1f);
        Assert.True(body.Velocity.Y > 0.5f * flung.Y - 0.01f);

        cone.SceneObject.SetActive(false);
        cone.SceneObject.SetActive(true);
        Assert.False(cone.HasBeenHit);
        Assert.Equal(new Vector3(0, 0, 1.2f), cone.Transform.Position);
        t.Step();
        // The speed is that of a fresh start again, so nothing of the fling may be carried over
        // when the obstacle is enabled anew.
        Assert.Equal(-MoveSpeed * 0.02f, body.Velocity.Z, 2);
    }

    [Fact]
    public void TwoPlayerCollidersMetInTheSameStepFlingTheObstacleOnce()
    {
        // Each call has its own world, so the two runs differ only in their riders.
        Vector3 FlungBy(int riders)
        {
            using var w = new TestWorld { FrameSeconds = 0.02 };
            for (int i = 0; i < riders; i++)
            {
                var rider = w.Create("rider " + i);
                rider.Tag = ObstacleScript.PlayerTag;
                // Two riders at x = -0.26 and 0.26, each 0.5 wide, leave a gap of 0.02 in the
                // middle. The cone covers -0.25 to 0.25 and so meets both in the same step.
                rider.Transform.Position = new Vector3(riders == 1 ? 0f : (i == 0 ? -0.26f : 0.26f), 0f, 0f);
                rider.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 1.5f, 0.6f);
            }
            var origin = w.Create("far end");
            origin.Transform.Position = new Vector3(0, 0, 1.2f);
            var o = w.Create("cone");
            o.SetActive(false);
            o.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 0.5f, 0.5f);
            var body = o.AddComponent<RigidBody>(b => { b.Mass = 1f; b.UseGravity = false; b.Drag = 0f; });
            var script = o.AddComponent<ObstacleScript>(s => { s.origin = origin.Transform; s.moveSpeed = MoveSpeed; s.explosionForce = 500f; });
            o.SetActive(true);
            w.StepUntil(() => script.HasBeenHit, 200);
            // Two more steps let the fling show in the velocity, along with any second one.
            w.Step(2);
            return body.Velocity;
        }
        var once = FlungBy(1);
        var twice = FlungBy(2);
        Assert.True(once.Y > 1f, $"flung at {once}");
        // Only the upward part is compared: flinging twice would make it clearly larger than with
        // one rider.
        Assert.Equal(once.Y, twice.Y, 1);
    }

    [Fact]
    public void ContactsWithAnythingButThePlayerDoNothing()
    {
        var origin = t.Create("far end");
        origin.Transform.Position = new Vector3(0, 0, 1.2f);
        var cone = Obstacle(origin.Transform);
        Rider(Vector3.Zero, tag: "Untagged");
        // At 1 unit a second the cone reaches the rider in under a second, so ten seconds surely
        // include the contact.
        t.StepSeconds(10);
        Assert.False(cone.HasBeenHit);
    }

    [Fact]
    public void TheDriftAfterAHitDoesNotDependOnTheFrameRate()
    {
        Vector3 VelocityAfterAHit(double frameSeconds)
        {
            using var w = new TestWorld { FrameSeconds = frameSeconds };
            var rider = w.Create("rider");
            rider.Tag = ObstacleScript.PlayerTag;
            rider.AddComponent<BoxCollider>().Size = new Vector3(0.6f, 1.5f, 0.6f);
            var origin = w.Create("far end");
            origin.Transform.Position = new Vector3(0, 0, 0.6f);
            var o = w.Create("ball");
            o.SetActive(false);
            o.AddComponent<SphereCollider>();
            var body = o.AddComponent<RigidBody>(b => { b.Mass = 1f; b.UseGravity = false; b.Drag = 0f; });
            var script = o.AddComponent<ObstacleScript>(s => { s.origin = origin.Transform; s.moveSpeed = 50f; s.explosionForce = 300f; });
            o.SetActive(true);
            w.StepUntil(() => script.HasBeenHit);
            // Time is counted from the hit, so reaching the rider in a different frame does not
            // shift the comparison.
            w.StepSeconds(2);
            return body.Velocity;
        }
        // Frames of 0.05 s against about 0.017 s: slowing applied per frame instead of per second
        // would act three times as often in the second run.
        var slow = VelocityAfterAHit(1.0 / 20);
        var fast = VelocityAfterAHit(1.0 / 60);
        Assert.Equal(slow.Z, fast.Z, 1);
        Assert.Equal(slow.Y, fast.Y, 1);
    }
}

public sealed class ScorePositioningScriptTests : IDisposable
{
    private readonly TestWorld t = new();

    public void Dispose() => t.Dispose();

    [Fact]
    public void TheElementFollowsItsAnchorOnTheScreenAndStaysPutWhenItIsBehindTheCamera()
    {
        var camera = t.Create<Camera>("camera");
        camera.SceneObject.Tag = Camera.MainCameraTag;
        camera.Transform.Position = new Vector3(0, 0, -10);
        var anchor = t.Create("anchor");
        var canvas = t.Create("canvas");
        canvas.AddComponent<CanvasScaler>();
        canvas.AddComponent<Canvas>();
        var label = t.Create("score", canvas);
        var rect = label.AddComponent<UIRect>(r => r.SizeDelta = new Vector2(200, 100));
        label.AddComponent<ScorePositioningScript>(s => s.scorePosition3D = anchor.Transform);

        // The first point lies straight ahead of the camera; the second is off to the side and at
        // another depth, so a label that ignored perspective would miss it.
        foreach (var at in new[] { Vector3.Zero, new Vector3(1.5f, -2f, 3f) })
        {
            anchor.Transform.Position = at;
            t.Step();
            var screen = camera.WorldToScreenPoint(at);
            // Compared in screen coordinates, because the canvas has a scaler and its own units
            // need not be pixels.
            var centre = rect.GetScreenRect().Center;
            Assert.Equal(screen.X, centre.X, 2);
            Assert.Equal(screen.Y, centre.Y, 2);
        }
        var last = rect.AnchoredPosition;
        // The camera stands at z = -10 and looks toward the origin, so -20 is behind it, where a
        // projected point would be meaningless.
        anchor.Transform.Position = new Vector3(0, 0, -20);
        t.Step();
        Assert.Equal(last, rect.AnchoredPosition);
    }
}
