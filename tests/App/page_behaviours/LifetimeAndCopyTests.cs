/*
 * Checks how long objects live and how behaviours copy templates into the scene. Timed behaviours
 * are measured in game time, from the moment an object is shown or made until it goes. Copies come
 * from World.Copies, a pool: one whose delay runs out goes idle there and can be handed out again,
 * while an object placed directly in the page is destroyed. The copy tests tell these ends apart
 * through IsDestroyRequested and IdleCount. SceneWalk supplies the loops over scene roots and
 * children that find the copies.
 */
using System.Numerics;
using Tindlewick.Engine;

namespace Tindlewick.App.Tests.page_behaviours;

public sealed class LifetimeAndCopyTests : IDisposable
{
    private readonly PageFixture page = new();

    /// <summary>
    /// Frames of 0.05 seconds make the delays whole numbers of frames, 10 for half a second and 20
    /// for one, so they can be compared almost exactly.
    /// </summary>
    public LifetimeAndCopyTests() => page.T.FrameSeconds = 0.05;

    public void Dispose() => page.Dispose();

    [Fact]
    public void TimedSetInactiveHidesItsObjectAfterTheDelayAndEachShowingStartsAFreshCountdown()
    {
        var spark = page.T.Create("spark", page.Page);
        spark.AddComponent<TimedSetInactive>(b => b.SecondsDelay = 1f);
        page.T.StepSeconds(0.5);
        // Half the delay is used up before hiding. A countdown that carried on would end within
        // half a second of showing, not after the full second expected below.
        spark.SetActive(false);
        page.T.StepSeconds(0.2);
        spark.SetActive(true);
        double shown = page.GameTime;

        page.T.StepUntil(() => !spark.ActiveSelf);

        Assert.Equal(1.0, page.GameTime - shown, 1e-6);
    }

    [Fact]
    public void ParticleDestroyEndsItsObjectAfterTheDelay()
    {
        var splash = page.T.Create("splash", page.Page);
        splash.AddComponent<ParticleDestroy>(b => b.SecondsDelay = 0.5f);
        double made = page.GameTime;

        // The object was placed in the page and is not a copy, so its end shows as a destroy
        // request and not as a return to the pool.
        page.T.StepUntil(() => splash.IsDestroyRequested);

        Assert.Equal(0.5, page.GameTime - made, 1e-6);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void ACopyUnderThePageGoesWithItButOneAtTheRootWaitsForItsDelayAndGoesBackToThePool(bool asChild, bool goneWithThePage)
    {
        var template = SceneObject.CreateTemplate("splash", page.World);
        template.AddComponent<ParticleDestroy>(b => b.SecondsDelay = 2f);
        var maker = page.T.Create("maker", page.Page).AddComponent<SceneInstatiateObjectOnEvent>(b =>
            (b.objects, b.AsChild) = (new[] { template }, asChild));
        PageFixture.Event(maker, "Instatiate");
        // Searching both the roots and the maker's children lets one lookup serve both rows, and
        // Single also proves that exactly one copy was made.
        var copy = page.World.ActiveScene.Roots().Concat(maker.Transform.Children().Select(t => t.SceneObject))
            .Single(o => o.Name == "splash");

        page.Page.SetActive(false);
        page.T.Step();
        // Hiding the page destroys a copy beneath it at once, whereas a copy at the root is
        // outside the page and keeps counting down.
        Assert.Equal(goneWithThePage, copy.IsDestroyRequested);

        page.T.StepSeconds(2);
        Assert.False(copy.ActiveInHierarchy);
        // Only the root copy reaches the end of its delay, so the pool holds one idle copy; the
        // destroyed child never returns to it.
        Assert.Equal(goneWithThePage ? 0 : 1, page.World.Copies.IdleCount(template));
    }

    [Fact]
    public void ACopyThatEndedIsMadeAgainFromThePoolAndLivesItsWholeDelayAgain()
    {
        var template = SceneObject.CreateTemplate("splash", page.World);
        template.AddComponent<ParticleDestroy>(b => b.SecondsDelay = 1f);
        var maker = page.T.Create("maker", page.Page).AddComponent<SceneInstatiateObjectOnEvent>(b =>
            (b.objects, b.AsChild) = (new[] { template }, true));
        PageFixture.Event(maker, "Instatiate");
        var first = maker.Transform.GetChild(0).SceneObject;
        page.T.StepSeconds(1);
        // The page stays visible here, so the child copy lives out its delay and becomes idle
        // instead of being destroyed.
        Assert.False(first.ActiveSelf);

        PageFixture.Event(maker, "Instatiate");
        double made = page.GameTime;
        // Still one child, and the old reference is active again, so the second event reused the
        // first copy.
        Assert.Equal(1, maker.Transform.ChildCount);
        Assert.True(first.ActiveInHierarchy);

        page.T.StepUntil(() => !first.ActiveSelf);
        Assert.Equal(1.0, page.GameTime - made, 1e-6);
    }

    [Fact]
    public void DisableSelfHidesTheAnimatedObject()
    {
        var bird = page.T.Create("bird", page.Page);
        var self = bird.AddComponent<DisableSelfScript>();

        PageFixture.Event(self, "DisableSelf");

        Assert.False(bird.ActiveSelf);
    }

    [Fact]
    public void APressShowsTheThingAndNeverHidesIt()
    {
        var thing = page.T.Create("thing", page.Page);
        thing.SetActive(false);
        var button = page.Touchable("button");
        button.AddComponent<SetActiveOnMouseDownScript>(b => b.thing = thing);
        page.T.Step();

        page.Tap(button);
        // The state is kept between the taps because a toggle would show the thing on the first
        // and hide it on the second.
        bool afterFirst = thing.ActiveSelf;
        page.Tap(button);

        Assert.True(afterFirst);
        Assert.True(thing.ActiveSelf);
    }

    [Fact]
    public void ATouchMakesAParticleEffectThatPlaysAtTheTouchedObjectAndEndsItself()
    {
        var template = SceneObject.CreateTemplate("sparkles", page.World);
        // A looping effect does not finish by itself, so its end below must come from
        // ParticleDestroy.
        template.AddComponent<ParticleSystem>(p => (p.Looping, p.RateOverTime) = (true, 50f));
        template.AddComponent<ParticleDestroy>(b => b.SecondsDelay = 1f);
        var wand = page.Touchable("wand", x: -1f);
        wand.AddComponent<SceneInstatiateParticlesOnTouch>(b => b.objects = new[] { template });
        page.T.Step();

        page.Tap(wand);
        var effect = page.World.ActiveScene.Roots().Single(o => o.Name == "sparkles");
        var particles = effect.GetComponent<ParticleSystem>()!;

        Assert.True(particles.IsPlaying && particles.ParticleCount > 0);
        // The wand stands at x -1, so a copy left at the origin would fail this check.
        Assert.Equal(wand.Transform.Position, effect.Transform.Position);
        page.T.StepSeconds(1);
        Assert.False(effect.ActiveInHierarchy);
        Assert.Equal(1, page.World.Copies.IdleCount(template));
    }

    public sealed record CopyCase(string Name, Func<SceneObject, SceneObject[], bool, Behaviour> Add, Action<PageFixture, Behaviour> Trigger)
    {
        public override string ToString() => Name;
    }

    public static TheoryData<CopyCase, bool> CopyMakers
    {
        get
        {
            // Each maker names its parenting flag differently, AsChild or AsChildOfThis; the
            // lambdas hide that, and three makers with two values give six rows.
            var makers = new[]
            {
                new CopyCase("press", (o, t, child) => o.AddComponent<SceneInstantiateObjectOnClick>(b => (b.objects, b.AsChild) = (t, child)),
                    (p, b) => p.Tap(b.SceneObject)),
                new CopyCase("event", (o, t, child) => o.AddComponent<SceneInstatiateObjectOnEvent>(b => (b.objects, b.AsChild) = (t, child)),
                    (_, b) => PageFixture.Event(b, "Instatiate")),
                new CopyCase("touch", (o, t, child) => o.AddComponent<SceneInstatiateParticlesOnTouch>(b => (b.objects, b.AsChildOfThis) = (t, child)),
                    (p, b) => p.Tap(b.SceneObject)),
            };
            var data = new TheoryData<CopyCase, bool>();
            foreach (var maker in makers)
            {
                data.Add(maker, true);
                data.Add(maker, false);
            }
            return data;
        }
    }

    [Theory]
    [MemberData(nameof(CopyMakers))]
    public void EveryTriggerMakesOneCopyOfEachTemplateUnderTheObjectOrAtItsPoseAtTheRoot(CopyCase c, bool asChild)
    {
        var templates = new[] { SceneObject.CreateTemplate("leaf", page.World), SceneObject.CreateTemplate("petal", page.World) };
        // One template has its own position and the other its own rotation, so the child case
        // shows that both are kept and the root case that both give way to the maker's pose.
        templates[0].Transform.LocalPosition = new Vector3(0.5f, 2f, 0f);
        templates[1].Transform.LocalRotation = EulerAngles.ToQuaternion(0f, 90f, 0f);
        var maker = page.Touchable("tree", x: 1f);
        maker.Transform.Rotation = EulerAngles.ToQuaternion(0f, 0f, 45f);
        var behaviour = c.Add(maker, templates, asChild);
        page.T.Step();

        c.Trigger(page, behaviour);
        c.Trigger(page, behaviour);

        var copies = asChild
            ? maker.Transform.Children().Select(t => t.SceneObject).ToList()
            : page.World.ActiveScene.Roots().Where(o => o.Name is "leaf" or "petal").ToList();
        // Two triggers give the templates in array order, twice over, so order and number are
        // checked together.
        Assert.Equal(new[] { "leaf", "petal", "leaf", "petal" }, copies.Select(o => o.Name));
        foreach (var copy in copies)
        {
            var template = templates.Single(t => t.Name == copy.Name);
            if (asChild)
            {
                Assert.Equal(template.Transform.LocalPosition, copy.Transform.LocalPosition);
                Assert.Equal(template.Transform.LocalRotation, copy.Transform.LocalRotation);
            }
            else
            {
                Assert.Null(copy.Transform.Parent);
                Assert.True(Vector3.Distance(maker.Transform.Position, copy.Transform.Position) < 1e-5f);
                // A quaternion and its negative describe the same rotation, so the absolute dot
                // product is compared; it is 1 when the rotations match.
                Assert.True(MathF.Abs(Quaternion.Dot(maker.Transform.Rotation, copy.Transform.Rotation)) > 0.99999f);
            }
        }
    }
}

/// <summary>
/// Wraps the counted access of scenes and transforms as sequences for LINQ. They are lazy and
/// follow the live index order, so take a list before changing the objects they walk.
/// </summary>
internal static class SceneWalk
{
    public static IEnumerable<SceneObject> Roots(this Scene scene)
    {
        for (int i = 0; i < scene.RootCount; i++) yield return scene.GetRoot(i);
    }

    public static IEnumerable<Transform> Children(this Transform t)
    {
        for (int i = 0; i < t.ChildCount; i++) yield return t.GetChild(i);
    }
}
