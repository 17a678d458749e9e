// Each press switches the object's animations and sounds between a resting and a fast state and leaves them
// there: odd presses ramp to the fast state after an optional delay, even presses ramp straight back.

using Tindlewick.Engine;

namespace Tindlewick.App;

public sealed class SceneLerpAnimSpeedToggle : Behaviour
{
    /// <summary>Presses wrap back to 0 here; an even number, so the on and off alternation goes on unbroken.</summary>
    public const int ClickWrap = 1000;

    public AnimationController[] anim = [];
    public float startSpeed = 1f;
    public float targetSpeed;
    public AudioSource[] soundEffect = [];
    public float startPitch = 1f;
    public float targetPitch;
    public float transitionTime = 1f;
    public float waitBeforeTimeChange;
    private int clickCount;

    /// <summary>True after an odd number of presses since the page was shown.</summary>
    public bool IsOn => clickCount % 2 == 1;

    protected override void OnEnabled()
    {
        SpeedRamps.SetSpeed(anim, startSpeed);
        SpeedRamps.SetPitch(soundEffect, startSpeed);
        clickCount = 0;
    }

    protected override void OnPressed()
    {
        clickCount++;
        if (clickCount % 2 == 1)
        {
            StartTask(LerpTime(startSpeed, targetSpeed, transitionTime, waitBeforeTimeChange));
            StartTask(LerpPitch(startPitch, targetPitch, transitionTime, waitBeforeTimeChange));
        }
        else
        {
            StartTask(LerpTime(targetSpeed, startSpeed, transitionTime, 0f));
            StartTask(LerpPitch(targetPitch, startPitch, transitionTime, 0f));
        }
        if (clickCount >= ClickWrap) clickCount = 0;
    }

    /// <summary>The delay counts within the duration: the start time and the step are taken before it.</summary>
    private IEnumerator<Wait> LerpTime(float start, float end, float durationTime, float waitTime)
    {
        double t0 = World.Time.GameTimeAsDouble;
        float change = SpeedRamps.Signed(start, end, SpeedRamps.Step(start, end, durationTime, World.Time.FrameDeltaTime));
        yield return Wait.Seconds(waitTime);
        while (SpeedRamps.IsRunning(World, t0, durationTime))
        {
            SpeedRamps.AddSpeed(anim, change);
            yield return Wait.NextFrame;
        }
        SpeedRamps.SetSpeed(anim, end);
        for (int i = 0; i < anim.Length && i < soundEffect.Length; i++)
            if (soundEffect[i] != null) soundEffect[i].Pitch = end;
    }

    private IEnumerator<Wait> LerpPitch(float start, float end, float durationTime, float waitTime)
    {
        double t0 = World.Time.GameTimeAsDouble;
        float change = SpeedRamps.Signed(start, end, SpeedRamps.Step(start, end, durationTime, World.Time.FrameDeltaTime));
        yield return Wait.Seconds(waitTime);
        while (SpeedRamps.IsRunning(World, t0, durationTime))
        {
            SpeedRamps.AddPitch(soundEffect, change);
            yield return Wait.NextFrame;
        }
        SpeedRamps.SetPitch(soundEffect, end);
    }
}
