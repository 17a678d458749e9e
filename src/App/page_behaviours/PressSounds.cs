// The press reaction shared by the sound-on-press and sound-on-touch behaviours: play the press sounds,
// pause the idle sounds, and start them again after a pause.

using Tindlewick.Engine;

namespace Tindlewick.App;

internal static class PressSounds
{
    /// <summary>Name of the task that restarts the idle sounds; every press starts its own.</summary>
    public const string IdleRestartTask = "WaitToRestartIdle";

    /// <summary>The length of the first press sound's clip when <paramref name="useSfxLength"/> asks for it and there is one; else <paramref name="idlePauseTime"/>.</summary>
    public static float IdlePauseTime(bool useSfxLength, AudioSource?[]? soundArray, float idlePauseTime)
    {
        if (!useSfxLength || soundArray == null || soundArray.Length == 0) return idlePauseTime;
        var clip = soundArray[0]?.Clip;
        return clip != null ? clip.Length : idlePauseTime;
    }

    /// <summary>
    /// Plays every press sound; with <paramref name="pauseIdle"/> pauses the idle sounds and, with
    /// <paramref name="restartIdle"/>, plays them again <paramref name="idlePauseTime"/> seconds of game time
    /// later. Earlier restarts keep running, so each press restarts the idle sounds once.
    /// </summary>
    public static void Play(Behaviour owner, AudioSource?[]? soundArray, bool pauseIdle, bool restartIdle, AudioSource?[]? idleArray, float idlePauseTime)
    {
        SoundLists.PlayAll(soundArray);
        if (!pauseIdle) return;
        SoundLists.PauseAll(idleArray);
        if (restartIdle) owner.StartTask(IdleRestartTask, WaitToRestartIdle(idleArray, idlePauseTime));
    }

    private static IEnumerator<Wait> WaitToRestartIdle(AudioSource?[]? idleArray, float seconds)
    {
        yield return Wait.Seconds(seconds);
        SoundLists.PlayAll(idleArray);
    }
}
