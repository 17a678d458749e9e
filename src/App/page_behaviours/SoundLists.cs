// Operations over the lists of audio sources that page behaviours hold: play, pause, stop, levels,
// random pitches and stepping through a sequence. A missing list or entry is skipped, so a gap in the
// scene data silences only itself.

using Tindlewick.Engine;

namespace Tindlewick.App;

internal static class SoundLists
{
    public static void PlayAll(AudioSource?[]? sources)
    {
        if (sources == null) return;
        for (int i = 0; i < sources.Length; i++) sources[i]?.Play();
    }

    public static void PauseAll(AudioSource?[]? sources)
    {
        if (sources == null) return;
        for (int i = 0; i < sources.Length; i++) sources[i]?.Pause();
    }

    public static void StopAll(AudioSource?[]? sources)
    {
        if (sources == null) return;
        for (int i = 0; i < sources.Length; i++) sources[i]?.Stop();
    }

    /// <summary>Stops the sources that are playing; paused and silent ones keep their state.</summary>
    public static void StopPlaying(AudioSource?[]? sources)
    {
        if (sources == null) return;
        for (int i = 0; i < sources.Length; i++)
        {
            var source = sources[i];
            if (source != null && source.IsPlaying) source.Stop();
        }
    }

    public static void SetVolume(AudioSource?[]? sources, float volume)
    {
        if (sources == null) return;
        for (int i = 0; i < sources.Length; i++)
        {
            var source = sources[i];
            if (source != null) source.Volume = volume;
        }
    }

    /// <summary>Adds <paramref name="change"/> to each source's volume (which the source keeps within 0 to 1).</summary>
    public static void AddVolume(AudioSource?[]? sources, float change)
    {
        if (sources == null) return;
        for (int i = 0; i < sources.Length; i++)
        {
            var source = sources[i];
            if (source != null) source.Volume += change;
        }
    }

    /// <summary>Gives every source, in list order, its own pitch drawn from the closed range [min, max].</summary>
    public static void RandomizePitch(AudioSource?[]? sources, float min, float max, RandomSource random)
    {
        if (sources == null) return;
        for (int i = 0; i < sources.Length; i++)
        {
            float pitch = random.Range(min, max);
            var source = sources[i];
            if (source != null) source.Pitch = pitch;
        }
    }

    /// <summary>
    /// One step of a sound sequence: optionally stops the sound before <paramref name="index"/> (the last
    /// one when it is 0), plays the sound at it, and moves it on, back to 0 after the last sound.
    /// </summary>
    public static void PlayNext(AudioSource?[]? sequence, ref int index, bool turnOffPrevious)
    {
        if (sequence == null || sequence.Length == 0) return;
        int last = sequence.Length - 1;
        if (turnOffPrevious) sequence[index == 0 ? last : index - 1]?.Stop();
        sequence[index]?.Play();
        index = index == last ? 0 : index + 1;
    }
}
