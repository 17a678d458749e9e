// A touch on the object runs one speed-up-and-back cycle of its animations and sounds' pitch; touches are
// refused until the speed is back, and the sounds can be muted for the length of the cycle.

using Tindlewick.Engine;

namespace Tindlewick.App;

/// <summary>
/// A touch closes the inProgress gate, mutes the sounds if asked, and starts two tasks that run
/// side by side. The speed task opens the gate again at its end, while the pitch task gives the
/// volume back, so neither task can be dropped without moving its closing step elsewhere. Both
/// tasks read the same timing fields, which keeps their stages aligned.
/// </summary>
public sealed class SceneLerpAnimSpeedOnTouch : TouchListener
{
    public AnimationController[] anim = [];
    public float startSpeed = 1f;
    public float targetSpeed;
    public AudioSource[] soundEffect = [];
    public float startPitch = 1f;
    public float targetPitch;
    public float transitionTimeIn = 1f;
    public float timeAtTargetSpeed;
    public float transitionTimeOut = 1f;
    private bool inProgress;
    public bool turnIdleSilentDuringSpeed;
    private float startVolume;

    protected override void OnEnabled()
    {
        // Apart from this line only the end of LerpBackForth clears the flag, so a cycle that
        // never got there would otherwise leave touches refused.
        inProgress = false;
        SpeedRamps.SetSpeed(anim, startSpeed);
        for (int i = 0; i < soundEffect.Length; i++)
        {
            if (soundEffect[i] == null) continue;
            soundEffect[i].Pitch = startPitch;
            startVolume = soundEffect[i].Volume;
        }
    }

    protected override void OnTouch()
    {
        if (inProgress) return;
        inProgress = true;
        if (turnIdleSilentDuringSpeed) SpeedRamps.SetVolume(soundEffect, 0f);
        StartTask(LerpBackForth(startSpeed, targetSpeed));
        StartTask(LerpPitchBackForth(startPitch, targetPitch));
    }

    private IEnumerator<Wait> LerpBackForth(float start, float end)
    {
        for (var ramp = LerpTime(start, end, transitionTimeIn); ramp.MoveNext();) yield return ramp.Current;
        // With the default timings the cycle is 1 second in, a hold of 0 and 1 second out.
        yield return Wait.Seconds(timeAtTargetSpeed);
        for (var ramp = LerpTime(end, start, transitionTimeOut); ramp.MoveNext();) yield return ramp.Current;
        inProgress = false;
    }

    private IEnumerator<Wait> LerpPitchBackForth(float start, float end)
    {
        for (var ramp = LerpPitch(start, end, transitionTimeIn); ramp.MoveNext();) yield return ramp.Current;
        yield return Wait.Seconds(timeAtTargetSpeed);
        for (var ramp = LerpPitch(end, start, transitionTimeOut); ramp.MoveNext();) yield return ramp.Current;
        // The flag is read a second time here, so it has to keep its value through a cycle:
        // cleared after the mute, it would leave the sounds at volume 0.
        if (turnIdleSilentDuringSpeed) SpeedRamps.SetVolume(soundEffect, startVolume);
    }

    private IEnumerator<Wait> LerpTime(float start, float end, float durationTime) => SpeedRamps.LerpSpeeds(World, anim, start, end, durationTime);

    private IEnumerator<Wait> LerpPitch(float start, float end, float durationTime) => SpeedRamps.LerpPitches(World, soundEffect, start, end, durationTime);
}
