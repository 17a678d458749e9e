// The coach names what keeps the picture from being found, for a table of phone poses over one picture,
// and changes the banner's text only once a cause has held steady.
using System.Numerics;
using Tindlewick.App.Tests.localization;
using Tindlewick.Engine;
using Tindlewick.Engine.Testing;
using Cause = Tindlewick.App.TrackingCoach.Cause;

namespace Tindlewick.App.Tests.presentation;

/// <summary>
/// Places a simulated phone over one picture and checks what the coach says is wrong with the view.
/// HoldPhone sets the pose; the pose tests pass it straight to the static Judge, while the later
/// ones attach a coach to a label with a translator and step frames, because the text may change
/// only after a cause has lasted SteadySeconds. The constructor supplies the camera, picture and
/// tracker they share.
/// </summary>
public sealed class TrackingCoachTests : IDisposable
{
    private readonly TestWorld t = new();
    private readonly Camera camera;
    private readonly ImageTarget picture;

    public TrackingCoachTests()
    {
        camera = t.Create<Camera>("phone");
        camera.SceneObject.Tag = Camera.MainCameraTag;
        picture = t.Create<ImageTarget>("picture");
        ScriptedTracker.Install(t.World);
    }

    public void Dispose() => t.Dispose();

    /// <summary>The phone <paramref name="height"/> above a point <paramref name="offset"/> along the table from the picture's middle, looking down at <paramref name="lookDown"/> degrees below the horizon.</summary>
    private void HoldPhone(float height, float offset, float lookDown)
    {
        camera.Transform.Position = new Vector3(0f, height, offset);
        // Positive pitch looks down, so 90 is straight down and -10 is ten degrees above the
        // horizon.
        camera.Transform.Rotation = EulerAngles.ToQuaternion(lookDown, 0f, 0f);
    }

    /// <summary>
    /// Values are height, offset and downward angle. The leaning pose aims at the picture's middle,
    /// since atan(4 / 2.5) is about 58 degrees; so does the slanted one, atan(1 / 4) being about
    /// 14, which leaves the slant itself as the fault.
    /// </summary>
    public static TheoryData<string, float, float, float, Cause> Poses => new()
    {
        { "straight over it", 4f, 0f, 90f, Cause.None },
        { "leaning as a reader does", 4f, -2.5f, 58f, Cause.None },
        { "far above it", 30f, 0f, 90f, Cause.TooFar },
        { "almost touching it", 0.6f, 0f, 90f, Cause.TooClose },
        { "over its edge", 4f, 2.9f, 90f, Cause.PartlyInView },
        { "low beside it, seeing it at a slant", 1f, -4f, 14f, Cause.TooSteep },
        { "lifted, looking across the room", 6f, -3f, -10f, Cause.Lifted },
    };

    [Theory]
    [MemberData(nameof(Poses))]
    public void TheCoachNamesTheCauseForEachPhonePose(string pose, float height, float offset, float lookDown, Cause expected)
    {
        HoldPhone(height, offset, lookDown);
        // Uses True because it takes a message, so a failure names the pose.
        Assert.True(expected == TrackingCoach.Judge(t.World.Tracker, camera), pose);
    }

    [Fact]
    public void APictureOffTheTableIsNotJudged()
    {
        HoldPhone(4f, 0f, 90f);
        // The same pose gives None while the picture is present, so only its absence changes the
        // answer.
        picture.IsPresent = false;
        Assert.Equal(Cause.Lifted, TrackingCoach.Judge(t.World.Tracker, camera));
    }

    [Fact]
    public void TheBannerTextChangesOnceACauseHoldsAndInTheReadersLanguage()
    {
        ClassState.StartedHub(t, "Chinese");
        var label = t.Create<UIText>("banner text");
        var translator = label.SceneObject.AddComponent<TranslatorScript>(s => s.plaintextKey = "PointCamera");
        var coach = label.SceneObject.AddComponent<TrackingCoach>(c => c.translator = translator);
        HoldPhone(30f, 0f, 90f);
        t.Step();
        // One frame is too short for the cause to count as steady, so the translator's own text
        // still stands.
        Assert.Equal(LanguageHub.chineseLanguage["PointCamera"].outputText, label.Text);

        t.StepSeconds(TrackingCoach.SteadySeconds);
        Assert.Equal(Cause.TooFar, coach.Shown);
        Assert.Equal(LanguageHub.chineseLanguage["CoachTooFar"].outputText, label.Text);

        HoldPhone(4f, 0f, 90f);
        // Two good frames do not clear the old cause either; the steady time applies in both
        // directions.
        t.Step(2);
        Assert.Equal(Cause.TooFar, coach.Shown);
        t.StepSeconds(TrackingCoach.SteadySeconds);
        // With no cause left, the label returns to the translator's own key.
        Assert.Equal(LanguageHub.chineseLanguage["PointCamera"].outputText, label.Text);
    }

    [Fact]
    public void CoachingRunsItsFramesWithoutAllocating()
    {
        ClassState.StartedHub(t, "English");
        var label = t.Create<UIText>("banner text");
        var translator = label.SceneObject.AddComponent<TranslatorScript>(s => s.plaintextKey = "PointCamera");
        label.SceneObject.AddComponent<TrackingCoach>(c => c.translator = translator);
        HoldPhone(0.6f, 0f, 90f);
        // Lets one-time work, such as compiling methods and changing the text, happen before the
        // measurement.
        t.StepSeconds(1.0);

        // Counts this thread only, so tests running in parallel on other threads do not disturb
        // the result.
        long before = GC.GetAllocatedBytesForCurrentThread();
        t.Step(60);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
