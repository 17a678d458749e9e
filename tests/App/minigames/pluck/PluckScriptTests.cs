// The string: plucked by a finger moving over it or lifted from it, once per pluck animation, ready again
// when the animation says so, and ready whenever its page is shown again.

using System.Numerics;
using Tindlewick.Engine;
using Tindlewick.Engine.Testing;

namespace Tindlewick.App.Tests.minigames.pluck;

/// <summary>
/// Each test gets a new world with a string that has been through one frame. Touches go in as
/// screen points, and the results are read from the two animators and the sound.
/// </summary>
public sealed class PluckScriptTests : IDisposable
{
    /// <summary>
    /// Puts the string's ready event at 0.45 s, 90% of the pluck; the waits in the tests are
    /// fractions of this value.
    /// </summary>
    private const float PluckSeconds = 0.5f;

    private readonly TestWorld t = new();
    private readonly SceneObject line;
    private readonly AnimationController stringAnimator;
    private readonly AnimationController swing;
    private readonly AudioSource sound;
    /// <summary>
    /// Both points lie on the string's collider, which spans x from -1 to 1: one at -0.5, the other
    /// at 0.5. Moving between them is therefore a move over the string.
    /// </summary>
    private readonly Vector2 onString, besideString;

    public PluckScriptTests()
    {
        var camera = t.Create<Camera>("camera");
        camera.SceneObject.Tag = Camera.MainCameraTag;
        camera.Transform.Position = new Vector3(0f, 0f, -10f);

        line = t.Create("string");
        line.AddComponent<BoxCollider>().Size = new Vector3(2f, 0.2f, 0.2f);
        stringAnimator = line.AddComponent<AnimationController>(c => c.Definition = Plucked("String", PluckSeconds, readyEvent: true));
        sound = line.AddComponent<AudioSource>();
        // 100 samples at 1000 a second last 0.1 s, much less than the pluck. A later IsPlaying
        // thus tells of a new pluck, not of the first one still sounding.
        sound.Clip = new SoundClip("twang", new float[100], sampleRate: 1000);
        // No ready event here: the paintings carry no PluckScript that could receive it.
        swing = t.Create("paintings").AddComponent<AnimationController>(c => c.Definition = Plucked("Paintings", 1f, readyEvent: false));
        line.AddComponent<PluckScript>(p => p.pluckAnimator = swing);

        onString = ScreenPoint(camera, new Vector3(-0.5f, 0f, 0f));
        besideString = ScreenPoint(camera, new Vector3(0.5f, 0f, 0f));
        t.Step();
    }

    public void Dispose() => t.Dispose();

    private static Vector2 ScreenPoint(Camera camera, Vector3 world)
    {
        var p = camera.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Rest, and a "Pluck" trigger into a pluck that returns to rest; the string's pluck says when it may be plucked again.</summary>
    private static AnimatorDefinition Plucked(string name, float seconds, bool readyEvent)
    {
        var clip = new AnimationClip("Pluck", seconds);
        // The event calls the method by name on the animated object, so it has to stay on the
        // string's own clip.
        if (readyEvent) clip.AddEvent(seconds * 0.9f, nameof(PluckScript.SetCanPluckTrue));
        var definition = new AnimatorDefinition(name).AddTrigger(PluckScript.PluckTrigger);
        definition.AddState("Rest", new AnimationClip("Rest", 1f, loop: true));
        definition.AddState("Pluck", clip);
        definition.AddTransition("Rest", "Pluck").IfTrigger(PluckScript.PluckTrigger);
        definition.AddReturnToDefault("Pluck");
        return definition;
    }

    private bool IsPlucking(AnimationController c) => c.GetCurrentStateInfo().IsName("Pluck");

    private bool wasPlucking;
    private int plucks;

    /// <summary>Runs a frame, counting it when the string's pluck began in it.</summary>
    private void Step()
    {
        // Counts only the change from not plucking to plucking, so a pluck lasting several frames
        // counts once. Frames run through t.Step directly are not counted.
        t.Step();
        bool now = IsPlucking(stringAnimator);
        if (now && !wasPlucking) plucks++;
        wasPlucking = now;
    }

    [Fact]
    public void TouchingTheStringAndLiftingWithoutMovingPlucksItOnceWithItsSoundAndTheSecondAnimation()
    {
        t.TouchDown(onString);
        // A finger resting on the string for three frames must not pluck it; only lifting it does.
        t.Step(3);
        Assert.False(IsPlucking(stringAnimator));

        t.TouchUp();
        t.Step();

        Assert.True(IsPlucking(stringAnimator));
        Assert.True(IsPlucking(swing));
        Assert.True(sound.IsPlaying);
    }

    [Fact]
    public void DraggingAcrossTheStringAndLiftingPlucksItOnlyOnceOnTheFirstMovingFrame()
    {
        t.TouchDown(besideString);
        Step();
        Step();
        Assert.Equal(0, plucks);
        t.TouchMove(onString);
        Step();
        Assert.Equal(1, plucks);
        for (int i = 0; i < 4; i++)
        {
            // Even turns go to one point and odd turns to the other, so the finger really moves in
            // each of the four frames, and each could pluck again if the string allowed it.
            t.TouchMove(i % 2 == 0 ? besideString : onString);
            Step();
        }
        t.TouchUp();
        Step();

        Assert.Equal(1, plucks);
    }

    [Fact]
    public void TheStringCanBePluckedAgainOnceItsAnimationAllowsIt()
    {
        t.Tap(onString);
        // 0.4 s after the first tap the ready event at 0.45 s is still to come, while the 0.1 s
        // sound has ended. Silence after the second tap shows that it was refused.
        t.StepSeconds(PluckSeconds * 0.8f);
        t.Tap(onString);
        Assert.False(sound.IsPlaying);

        // Another 0.15 s makes 0.55 s, past both the ready event and the end of the 0.5 s pluck,
        // so the animator is back at rest and can take the trigger.
        t.StepSeconds(PluckSeconds * 0.3f);
        t.Tap(onString);
        Assert.True(sound.IsPlaying);
        Assert.True(IsPlucking(stringAnimator));
    }

    [Fact]
    public void AStringHiddenInTheMiddleOfAPluckIsReadyWhenShownAgain()
    {
        t.Tap(onString);
        // The string is hidden before the ready event is reached, so only being shown again can
        // make it ready.
        line.SetActive(false);
        t.Step();
        line.SetActive(true);
        t.Step();

        t.Tap(onString);

        Assert.True(IsPlucking(stringAnimator));
        Assert.True(sound.IsPlaying);
    }
}
