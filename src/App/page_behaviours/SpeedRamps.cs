// The stepping shared by the speed ramps: a fixed step per frame, sized once from the frame time when a
// ramp starts, applied to whatever value each target has, and the exact end value once the time is up.

using Tindlewick.Engine;

namespace Tindlewick.App;

internal static class SpeedRamps
{
    /// <summary>Ramps every controller's speed from its value by a fixed step per frame, then sets it to <paramref name="end"/> exactly once the time is up.</summary>
    public static IEnumerator<Wait> LerpSpeeds(World world, AnimationController[] anim, float start, float end, float durationTime)
    {
        double t0 = world.Time.GameTimeAsDouble;
        float change = Signed(start, end, Step(start, end, durationTime, world.Time.FrameDeltaTime));
        while (IsRunning(world, t0, durationTime))
        {
            AddSpeed(anim, change);
            yield return Wait.NextFrame;
        }
        SetSpeed(anim, end);
    }

    /// <summary>The same ramp over the pitches of <paramref name="sounds"/>.</summary>
    public static IEnumerator<Wait> LerpPitches(World world, AudioSource[] sounds, float start, float end, float durationTime)
    {
        double t0 = world.Time.GameTimeAsDouble;
        float change = Signed(start, end, Step(start, end, durationTime, world.Time.FrameDeltaTime));
        while (IsRunning(world, t0, durationTime))
        {
            AddPitch(sounds, change);
            yield return Wait.NextFrame;
        }
        SetPitch(sounds, end);
    }

    /// <summary>
    /// The distance divided by the number of frames of the current length that fit into the duration. A
    /// duration of 0 or less has no frames to step in: its step is 0 and the ramp only makes its final
    /// assignment.
    /// </summary>
    public static float Step(float start, float end, float durationTime, float frameTime) =>
        durationTime > 0f ? MathF.Abs(end - start) * frameTime / durationTime : 0f;

    /// <summary>True while a ramp that began at game time <paramref name="t0"/> is still within its duration.</summary>
    public static bool IsRunning(World world, double t0, float durationTime) =>
        world.Time.GameTimeAsDouble + WorldTime.Tolerance < t0 + durationTime;

    /// <summary>The signed change of one frame: down when start is above end, up when below, none when equal.</summary>
    public static float Signed(float start, float end, float step) => start > end ? -step : start < end ? step : 0f;

    public static void AddSpeed(AnimationController[] anim, float change)
    {
        for (int i = 0; i < anim.Length; i++)
            if (anim[i] != null) anim[i].Speed += change;
    }

    public static void SetSpeed(AnimationController[] anim, float speed)
    {
        for (int i = 0; i < anim.Length; i++)
            if (anim[i] != null) anim[i].Speed = speed;
    }

    public static void AddPitch(AudioSource[] sounds, float change)
    {
        for (int i = 0; i < sounds.Length; i++)
            if (sounds[i] != null) sounds[i].Pitch += change;
    }

    public static void SetPitch(AudioSource[] sounds, float pitch)
    {
        for (int i = 0; i < sounds.Length; i++)
            if (sounds[i] != null) sounds[i].Pitch = pitch;
    }

    public static void SetVolume(AudioSource[] sounds, float volume)
    {
        for (int i = 0; i < sounds.Length; i++)
            if (sounds[i] != null) sounds[i].Volume = volume;
    }
}
