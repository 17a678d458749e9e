// A press on the object's collider speeds its animations up and raises its sounds' pitch, holds them there,
// then brings both back: one there-and-back cycle per press, presses during a cycle adding their own.

using Tindlewick.Engine;

namespace Tindlewick.App;

/// <summary>
/// Runs speed and pitch as two separate tasks per press, each stepping through a ramp in, a hold
/// and a ramp out. The tasks don't signal each other; they keep in step only by reading the same
/// three timing fields. OnEnabled puts both quantities at their start values, which is where each
/// cycle also ends.
/// </summary>
public sealed class SceneLerpAnimSpeedOnClick : Behaviour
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

    protected override void OnEnabled()
    {
        SpeedRamps.SetSpeed(anim, startSpeed);
        SpeedRamps.SetPitch(soundEffect, startPitch);
    }

    protected override void OnPressed()
    {
        // Start and target values are fixed for the cycle here, while the timing fields are read
        // as each stage begins, so a change to transitionTimeOut during the hold still affects
        // that cycle's way back.
        StartTask(LerpBackForth(startSpeed, targetSpeed));
        StartTask(LerpPitchBackForth(startPitch, targetPitch));
    }

    private IEnumerator<Wait> LerpBackForth(float start, float end)
    {
        // Stepping the ramp by hand passes each of its waits on as this task's own, so the hold
        // begins only after the ramp has run out.
        for (var ramp = LerpTime(start, end, transitionTimeIn); ramp.MoveNext();) yield return ramp.Current;
        yield return Wait.Seconds(timeAtTargetSpeed);
        for (var ramp = LerpTime(end, start, transitionTimeOut); ramp.MoveNext();) yield return ramp.Current;
    }

    private IEnumerator<Wait> LerpPitchBackForth(float start, float end)
    {
        for (var ramp = LerpPitch(start, end, transitionTimeIn); ramp.MoveNext();) yield return ramp.Current;
        yield return Wait.Seconds(timeAtTargetSpeed);
        for (var ramp = LerpPitch(end, start, transitionTimeOut); ramp.MoveNext();) yield return ramp.Current;
    }

    private IEnumerator<Wait> LerpTime(float start, float end, float durationTime) => SpeedRamps.LerpSpeeds(World, anim, start, end, durationTime);

    private IEnumerator<Wait> LerpPitch(float start, float end, float durationTime) => SpeedRamps.LerpPitches(World, soundEffect, start, end, durationTime);
}
