/*
 * Checks three kinds of pond fish, the bands that pick their animation, and the spawner that
 * brings new ones. The constructor lays out trigger volumes, tagged as pond and end point, and a
 * start, and each test puts its own fish among them. A fish's pushes are read from its body's
 * velocity and its animation from the flags on its controller. With mass 1, no drag and no
 * gravity, a velocity stays as the last push left it, so single pushes can be counted.
 */
using System.Numerics;
using Tindlewick.Engine;
using Tindlewick.Engine.Testing;

namespace Tindlewick.App.Tests.minigames.toys;

/// <summary>
/// A pond 4 wide round the origin with an end volume at its far side (z = 1.5), a start at z = -1 and
/// fish of mass 1 without drag or gravity, each with the three swim flags.
/// </summary>
public sealed class FishPondTests : IDisposable
{
    private readonly TestWorld t = new() { FrameSeconds = 0.02 };
    private readonly SceneObject page;
    private readonly Transform start, end;

    public FishPondTests()
    {
        page = t.Create("page");
        // The pond reaches from -2 to 2 on each axis, so the end volume, from z 1.25 to 1.75, lies
        // inside it.
        Volume("pond", FishSwim.PondTag, Vector3.Zero, 4f);
        var endPoint = Volume("end", FishSwim.EndPointTag, new Vector3(0f, 0f, 1.5f), 0.5f);
        end = endPoint.Transform;
        start = t.Create("start", page).Transform;
        start.Position = new Vector3(0f, 0f, -1f);
    }

    public void Dispose() => t.Dispose();

    /// <summary>
    /// The volume is a cube that only reports contact and never blocks a fish. Its tag is what
    /// tells the pond from the end point.
    /// </summary>
    private SceneObject Volume(string name, string tag, Vector3 at, float size)
    {
        var o = t.Create(name, page);
        o.Tag = tag;
        o.Transform.Position = at;
        o.AddComponent<BoxCollider>(b => { b.Size = new Vector3(size); b.IsTrigger = true; });
        return o;
    }

    /// <summary>
    /// One definition serves all the fish, while the flags are set and read on each fish's own
    /// controller.
    /// </summary>
    private static readonly AnimatorDefinition Swims = MakeSwims();

    private static AnimatorDefinition MakeSwims()
    {
        var d = new AnimatorDefinition("swims");
        d.AddBool(FishSwim.Slow).AddBool(FishSwim.Normal).AddBool(FishSwim.Fast);
        d.AddState("swim", new AnimationClip("swim", 1f, loop: true));
        return d;
    }

    private SceneObject Fish(Vector3 at)
    {
        var fish = t.Create("fish", page);
        fish.Transform.Position = at;
        fish.AddComponent<AnimationController>(c => c.Definition = Swims);
        fish.AddComponent<RigidBody>(b => b.UseGravity = false);
        // The small trigger is what meets the pond and end volumes, so a fish reaches the end when
        // its centre is still 0.1 short of it.
        fish.AddComponent<SphereCollider>(c => { c.Radius = 0.1f; c.IsTrigger = true; });
        return fish;
    }

    /// <summary>
    /// Joins the names of all flags that are on, so none gives an empty string and two at once give
    /// a text with a comma, which matches no single band.
    /// </summary>
    private static string Band(SceneObject fish)
    {
        var anim = fish.GetComponent<AnimationController>()!;
        return string.Join(",", new[] { FishSwim.Slow, FishSwim.Normal, FishSwim.Fast }.Where(anim.GetBool));
    }

    /// <summary>
    /// The values sit on both sides of each border: 45 and 59 both belong to the middle band, while
    /// 44.5 and 59.01 fall just outside it.
    /// </summary>
    [Theory]
    [InlineData(30f, "slow")]
    [InlineData(44.5f, "slow")]
    [InlineData(45f, "norm")]
    [InlineData(59f, "norm")]
    [InlineData(59.01f, "fast")]
    [InlineData(70f, "fast")]
    public void ASwimsStrengthPicksOneAnimationWithNoGapsBetweenTheBands(float thrust, string band) =>
        Assert.Equal(band, FishSwim.BandOf(thrust));

    [Fact]
    public void AFishSwimsFromItsStartTowardItsEndWithOnePushAndStartsAgainThere()
    {
        var fish = Fish(Vector3.Zero).AddComponent<IndividualFishScript>(f => { f.startPosition = start; f.endPosition = end; });
        t.Step();
        // The fish was made at the origin, so its first frame must have moved it to its start.
        Assert.Equal(start.Position, fish.Transform.Position);

        t.StepUntil(() => fish.fishBody!.Velocity != Vector3.Zero, 300);
        t.Step();
        var v = fish.fishBody!.Velocity;
        // A force acting for one physics step on mass 1 leaves a speed of thrust x step: 50 over
        // 0.02 s would give 1. The extra frame before the reading would show a second push.
        Assert.Equal(fish.thrust * WorldTime.FixedDeltaTime, v.Z, 3);
        Assert.Equal(0f, v.X, 3);
        Assert.Equal(FishSwim.BandOf(fish.thrust), Band(fish.SceneObject));

        t.StepUntil(() => fish.fishBody.Velocity == Vector3.Zero, 300);
        // The end volume begins at z 1.25 and the fish's radius is 0.1, so contact comes near z
        // 1.15.
        Assert.True(fish.Transform.Position.Z > 1f, "stopped at the end volume");
    }

    [Fact]
    public void AFishThatLeavesThePondTurnsBackWithOneSwimHoweverOftenItCrossesTheEdge()
    {
        var fish = Fish(Vector3.Zero).AddComponent<IndividualFishScript>(f => { f.startPosition = start; f.endPosition = end; });
        t.Step();
        t.StepUntil(() => fish.fishBody!.Velocity != Vector3.Zero, 300);
        // The first swim is stopped by hand, so any speed seen later comes from the turn back.
        fish.fishBody!.Velocity = Vector3.Zero;
        // The edge is at x 2, so each round takes the fish out to 5 and back in to 1, with three
        // frames for the triggers to notice each move.
        for (int i = 0; i < 3; i++)
        {
            fish.Transform.Position = new Vector3(5f, 0f, 0f);
            t.Step(3);
            fish.Transform.Position = new Vector3(1f, 0f, 0f);
            t.Step(3);
        }
        int waited = t.StepUntil(() => fish.fishBody.Velocity != Vector3.Zero, 300);
        t.Step();

        // A wait above zero means the fish was still at rest after all the crossings, its one swim
        // yet to come.
        Assert.True(waited > 0);
        // The speed matches a single push, so the three crossings did not add up.
        Assert.Equal(fish.thrust * WorldTime.FixedDeltaTime, fish.fishBody.Velocity.Length(), 3);
        Assert.True(Vector3.Dot(fish.fishBody.Velocity, end.Position - start.Position) > 0f, "heads back into the pond");
    }

    [Fact]
    public void AStartledFishDartsOnlyWhileMovingAndAVisitorDartsEvenAtRest()
    {
        var resting = Fish(Vector3.Zero).AddComponent<IndividualFishScript>(f => { f.startPosition = start; f.endPosition = end; });
        var visitor = Fish(new Vector3(1f, 0f, 0f)).AddComponent<CenterStartFishScript>();
        t.Step(2);
        Assert.Equal(Vector3.Zero, resting.fishBody!.Velocity);

        page.SendMessage("FasterFishFaster");
        t.Step();
        Assert.Equal(Vector3.Zero, resting.fishBody.Velocity);
        Assert.Equal("", Band(resting.SceneObject));
        Assert.Equal("fast", Band(visitor.SceneObject));
        // The visitor may already be swimming when it darts, so its speed is at least one dart,
        // less a small rounding margin.
        Assert.True(visitor.fishBody!.Velocity.Length() >= IndividualFishScript.DartThrust * WorldTime.FixedDeltaTime - 1e-3f);
    }

    [Fact]
    public void AVisitorNeverSwimsSlowlyAndIsGoneAtTheEnd()
    {
        // Six visitors give a slow band six chances to show up.
        var visitors = Enumerable.Range(0, 6).Select(i => Fish(new Vector3(i * 0.01f, 0f, 0f)).AddComponent<CenterStartFishScript>(f => { f.startPosition = start; f.endPosition = end; })).ToList();
        t.Step(3);
        Assert.All(visitors, v => Assert.NotEqual("slow", Band(v.SceneObject)));

        t.StepSeconds(8);
        Assert.All(visitors, v => Assert.True(v.SceneObject.IsDestroyRequested || v.IsDestroyed));
    }

    [Fact]
    public void AWanderingFishIsPushedEveryPhysicsStepAndTurnsBackWhenItLeavesThePond()
    {
        var fish = Fish(Vector3.Zero).AddComponent<FishController>(f =>
        {
            f.startLocations = [start];
            f.endLocations = [end];
        });
        t.Step();
        string band = Band(fish.SceneObject);
        fish.faster();
        t.Step(5);
        Assert.Equal(band, Band(fish.SceneObject));
        // Five frames must bring more than three pushes' worth of speed, which a single push could
        // not do. The band stays the same all the while.
        Assert.True(fish.fishBody!.Velocity.Z > FishController.FasterThrust * WorldTime.FixedDeltaTime * 3f);

        // A quarter turn about Y points the fish along +x, and from x 1.9 it soon crosses the edge
        // at 2.
        fish.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        fish.Transform.Position = new Vector3(1.9f, 0f, 0f);
        fish.fishBody.Velocity = Vector3.Zero;
        t.Step(10);
        var heading = fish.Transform.Forward;
        // A dot above 0.9 means the fish heads within about 26 degrees of the end point.
        Assert.True(Vector3.Dot(heading, Vector3.Normalize(end.Position - fish.Transform.Position)) > 0.9f, $"heads {heading}");
    }

    [Fact]
    public void TheSpawnerBringsEachFishOnceFromItsOwnListsAndNoMoreAfterThePageReturns()
    {
        var template = SceneObject.CreateTemplate("newcomer", t.World);
        var spawner = t.Create("spawner", page).AddComponent<FishSpawnerScript>(s =>
        {
            s.initPositions = [start];
            s.fishPrefab = [template, template];
            // One flag for two fish is a mismatch: it must log one warning, yet both fish are
            // still sent and the flags end up as two.
            s.fishSent = [false];
        });
        using var log = Log.Capture();
        t.StepSeconds(20);

        Assert.Single(log.Warnings);
        Assert.Equal([true, true], spawner.fishSent);
        Assert.Equal(2, spawner.Transform.ChildCount);

        page.SetActive(false);
        // The flags are cleared while the page is hidden, so the unchanged count shows that the
        // page's return alone starts no new round.
        spawner.fishSent = [false, false];
        page.SetActive(true);
        t.StepSeconds(10);
        Assert.Equal(2, spawner.Transform.ChildCount);
    }
}
