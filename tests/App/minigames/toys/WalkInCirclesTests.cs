/*
 * Checks the footprints and tap puffs left by a walker on a circle. The constructor sets up an
 * inactive page, with the walker under the centre that carries the script, and each test activates
 * the page and steps through the timed prints. Prints and puffs become children of the centre,
 * where Children and Prints find them, and Describe turns a print's place into a side and a
 * direction seen from the walker. A tap on the walker switches between shoe and paw prints, so the
 * order of taps and waits decides what is printed.
 */
using System.Numerics;
using Tindlewick.Engine;
using Tindlewick.Engine.Testing;

namespace Tindlewick.App.Tests.minigames.toys;

/// <summary>A walker 1 from the centre, a step a second, the dog's front paw 0.25 s after its back paw.</summary>
public sealed class WalkInCirclesTests : IDisposable
{
    /// <summary>
    /// Twenty frames a second put the 0.25 s between paws at five frames.
    /// </summary>
    private readonly TestWorld t = new() { FrameSeconds = 0.05 };
    private readonly SceneObject page;
    private readonly WalkInCirclesScript walk;
    private readonly SceneObject walker;

    public WalkInCirclesTests()
    {
        var camera = t.Create<Camera>("camera");
        camera.SceneObject.Tag = Camera.MainCameraTag;
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        page = t.Create("page");
        page.SetActive(false);
        var centre = t.Create("centre", page);
        walker = t.Create("walker", centre);
        walker.Transform.Position = new Vector3(1f, 0f, 0f);
        walker.AddComponent<BoxCollider>().Size = Vector3.One;
        walk = centre.AddComponent<WalkInCirclesScript>(w =>
        {
            // With no circling the walker stays where it is, so prints made at different times can
            // be measured from its present place.
            w.circleSpeed = 0f;
            w.footprintDistanceFromSpawner = 0.1f;
            w.timeBetweenSteps = 1f;
            w.dogTimeBetweenFeet = 0.25f;
            w.footprintSpawner = walker.Transform;
            w.humanFootprint = Print("shoe", human: true);
            w.dogFootprint = Print("paw", human: false);
            w.particles = SceneObject.CreateTemplate("puff", t.World);
            w.particleScale = 0.5f;
        });
    }

    public void Dispose() => t.Dispose();

    /// <summary>
    /// Copies of this template count as shown for 3 s, the last of them spent fading, and each
    /// sounds its step as soon as it is enabled.
    /// </summary>
    private SceneObject Print(string name, bool human)
    {
        var print = SceneObject.CreateTemplate(name, t.World);
        print.AddComponent<FootprintSetupScript>(f => { f.isHuman = human; f.secondsShown = 3f; f.fadeSeconds = 1f; });
        print.AddComponent<SpriteRenderer>();
        print.AddComponent<AudioSource>(s => { s.Clip = new SoundClip("step", new float[441], 44100); s.PlayOnEnabled = true; });
        return print;
    }

    private List<SceneObject> Prints() => Children().FindAll(o => o.Name != "puff");

    private List<SceneObject> Children()
    {
        var found = new List<SceneObject>();
        for (int i = 0; i < walk.Transform.ChildCount; i++)
        {
            var o = walk.Transform.GetChild(i).SceneObject;
            // The walker is itself a child of the centre, and copies given back for reuse are
            // inactive, so both are left out.
            if (o != walker && o.ActiveSelf && !o.IsDestroyRequested) found.Add(o);
        }
        return found;
    }

    /// <summary>Where a print lies from the walker, in the walker's own axes (x to its right, z ahead), and whether it is mirrored.</summary>
    private (string Name, int Side, int Along, bool Flipped) Describe(SceneObject print)
    {
        // Rounding comes before Sign because a tiny error such as 0.00001 would otherwise count as
        // a side instead of 0.
        var offset = walker.Transform.InverseTransformPoint(print.Transform.Position);
        return (print.Name, MathF.Sign(MathF.Round(offset.X, 3)), MathF.Sign(MathF.Round(offset.Z, 3)), print.GetComponent<SpriteRenderer>()!.FlipX);
    }

    private void Tap()
    {
        var p = t.World.MainCamera!.WorldToScreenPoint(walker.Transform.Position);
        t.Tap(new Vector2(p.X, p.Y));
    }

    [Fact]
    public void HumanStepsAlternateLeftAndRightAndRightFeetAreMirroredAndTurnedOut()
    {
        page.SetActive(true);
        // Steps fall at 1 s and 2 s, so 2.1 s gives exactly two prints.
        t.StepSeconds(2.1);

        var prints = Prints().Select(Describe).ToList();
        Assert.Equal([("shoe", -1, 0, false), ("shoe", 1, 0, true)], prints);
        // The dot of two rotations is the cosine of half the angle between them, hence the doubled
        // Acos below. Min keeps a dot rounded to just above 1 from giving NaN.
        float dot = MathF.Abs(Quaternion.Dot(Prints()[0].Transform.Rotation, Prints()[1].Transform.Rotation));
        Assert.Equal(WalkInCirclesScript.RightFootTurn, 2f * MathF.Acos(MathF.Min(dot, 1f)) * 180f / MathF.PI, 1);
        // A turn of 90 degrees about X means that each print lies flat, whatever its turn
        // outwards.
        Assert.All(Prints(), p => Assert.Equal(90f, EulerAngles.FromQuaternion(p.Transform.Rotation).X, 2));
    }

    [Fact]
    public void AfterATapPawPrintsComeBackPawThenFrontPawOnOneSideTheSidesTakingTurns()
    {
        page.SetActive(true);
        t.StepSeconds(1.1);
        Tap();
        // The shoe came at 1 s and the tap soon after, so by now only the back paw of the 2 s step
        // is down. Its front paw follows at 2.25 s, within the next wait.
        t.StepSeconds(1.0);
        // Paws are mirrored the other way round from shoes: a right shoe is flipped, but a right
        // paw is not.
        Assert.Equal(("paw", 1, -1, false), Describe(Prints()[1]));
        Assert.Equal(2, Prints().Count);
        t.StepSeconds(0.3);
        Assert.Equal(("paw", 1, 1, false), Describe(Prints()[2]));
        t.StepSeconds(1.0);

        var paws = Prints().Skip(1).Select(Describe).ToList();
        Assert.Equal([("paw", 1, -1, false), ("paw", 1, 1, false), ("paw", -1, -1, true), ("paw", -1, 1, true)], paws);
    }

    [Fact]
    public void TwoTapsInOneStepLeaveTheKindAndATapPuffsAheadOfTheWalker()
    {
        page.SetActive(true);
        Tap();
        Tap();
        // The two taps switch the kind to paw and back again before the first step at 1 s, so a
        // shoe is printed, while each tap still makes its own puff.
        t.StepSeconds(1.1);

        Assert.Equal("shoe", Prints().Last().Name);
        Assert.Equal(2, Children().Count(p => p.Name == "puff"));
        var puff = Children().First(p => p.Name == "puff");
        Assert.Equal(new Vector3(0.5f), puff.Transform.LocalScale);
        Assert.Equal(0.25f, puff.Transform.Position.Y, 4);
    }

    [Theory]
    [InlineData(true, false, 0.86f, 0.94f)]
    [InlineData(true, true, 0.96f, 1.04f)]
    [InlineData(false, false, 0.85f, 1.05f)]
    public void AFootstepsPitchFollowsThePrintAsItIsMade(bool human, bool flipped, float min, float max)
    {
        var template = Print("print", human);
        // The flip is set on the template before any copy is taken, so a copy already has it when
        // its pitch is chosen.
        template.GetComponent<SpriteRenderer>()!.FlipX = flipped;
        page.SetActive(true);
        for (int i = 0; i < 20; i++)
        {
            var print = t.World.Copies.Take(template, walk.Transform);
            // The pitch is read right after the copy is taken, with no frame between, so it must
            // be set as the copy is enabled.
            Assert.InRange(print.GetComponent<AudioSource>()!.Pitch, min, max);
            Assert.True(print.GetComponent<AudioSource>()!.IsPlaying);
            // Giving the print back lets the next round take it again, so reused prints are
            // checked as well as new ones.
            t.World.Copies.Release(print);
        }
    }

    [Fact]
    public void OldPrintsFadeAndAreReusedSoTheirNumberStaysBounded()
    {
        page.SetActive(true);
        // The first print, made at 1 s, is now 2.3 s old. Its fade fills the last of its 3 s, so
        // it is already partly clear.
        t.StepSeconds(3.3);
        var first = Prints()[0].GetComponent<SpriteRenderer>()!;
        Assert.True(first.Color.A < 1f);
        t.StepSeconds(60);

        // One print a second, each lasting 3 s, leaves about three at a time.
        Assert.InRange(Prints().Count, 2, 4);
        // This count takes in the walker and the inactive copies kept for reuse. Without reuse a
        // minute of steps would leave some sixty children.
        Assert.InRange(walk.Transform.ChildCount, 3, 6);
        // The newest print is a reused one that had faded before, so its alpha must have been put
        // back to 1.
        Assert.Equal(1f, Prints()[^1].GetComponent<SpriteRenderer>()!.Color.A);
    }
}
