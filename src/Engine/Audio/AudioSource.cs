// A component that plays sound clips on its object: one main clip with play, pause and stop, plus
// overlapping one-shots. Its playback position is kept by the world's audio system, in real time.

namespace Tindlewick.Engine;

/// <summary>
/// Plays <see cref="Clip"/> and one-shots. The world's <see cref="AudioSystem"/> advances every playing voice
/// once per frame, after the late frame steps, by the real duration of the frame times <see cref="Pitch"/>: audio
/// ignores the time scale, so it plays on while the game is frozen. A change made during a frame (play,
/// pause, a new level) reaches the output at that frame's audio pass, one made between frames at the next
/// frame's. A voice started or moved during a frame advances from the next frame on; one started or moved
/// between frames advances by the whole next frame. Either way a 2 s clip played at pitch 2 stops playing
/// exactly 1 s of real time later.
///
/// While the global pause (<see cref="AudioSystem.IsListenerPaused"/>) is on, a source that does not
/// <see cref="IgnoreListenerPause"/> is held: its position stands still, <see cref="IsPlaying"/> stays true
/// and it resumes where it was when the pause ends. <see cref="Pause"/> also keeps the position, but
/// <see cref="IsPlaying"/> is false until <see cref="UnPause"/>.
///
/// Disabling the source or deactivating its object stops it (rewinds it, ends its one-shots) at once;
/// enabling it with <see cref="PlayOnEnabled"/> plays its clip. Playing needs the source enabled on an
/// active object: otherwise <see cref="Play"/> and <see cref="PlayOneShot"/> log a warning and do nothing.
/// </summary>
public sealed class AudioSource : Behaviour
{
    /// <summary>The highest pitch; playback never runs backwards, so the lowest is 0, which holds the position.</summary>
    public const float MaxPitch = 3f;

    /// <summary>Most one-shots sounding at once on one source; another one replaces the one furthest along.</summary>
    public const int MaxOneShots = 16;

    private SoundClip? clip;
    private float volume = 1f;
    private float pitch = 1f;
    private bool paused;
    private bool missingClipReported;
    private AudioVoice main = new() { Id = AudioVoice.NoId };
    private AudioVoice[] oneShots = Array.Empty<AudioVoice>();
    private int oneShotCount;
    private AudioSystem? system;

    /// <summary>The main clip. Setting a different one stops the main clip (and rewinds it); one-shots go on.</summary>
    public SoundClip? Clip
    {
        get => clip;
        set
        {
            if (value == clip) return;
            clip = value;
            missingClipReported = false;
            main.End();
        }
    }

    /// <summary>Level of the source, clamped to [0, 1]; NaN is refused with a warning.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            if (float.IsNaN(value))
            {
                Log.Warning($"{Label} was given a NaN volume; it stays {volume}.");
                return;
            }
            volume = Math.Clamp(value, 0f, 1f);
        }
    }

    /// <summary>
    /// Playback speed and key, applied to the main clip and the one-shots: 1 is as recorded, 2 an octave up
    /// and twice as fast. Clamped to [0, <see cref="MaxPitch"/>]: 0 (and anything below) holds the position
    /// while the source still counts as playing. NaN is refused with a warning.
    /// </summary>
    public float Pitch
    {
        get => pitch;
        set
        {
            if (float.IsNaN(value))
            {
                Log.Warning($"{Label} was given a NaN pitch; it stays {pitch}.");
                return;
            }
            pitch = Math.Clamp(value, 0f, MaxPitch);
        }
    }

    /// <summary>The main clip starts over when it reaches its end, instead of stopping.</summary>
    public bool Loop { get; set; }

    /// <summary>Plays the main clip each time the source becomes enabled on an active object.</summary>
    public bool PlayOnEnabled { get; set; }

    /// <summary>The mixer group whose level applies; null plays straight into the world mixer's master.</summary>
    public AudioMixerGroup? MixerGroup { get; set; }

    /// <summary>The source plays on while the global pause is on (menu music, menu sounds).</summary>
    public bool IgnoreListenerPause { get; set; }

    /// <summary>Silences the source without stopping it: positions go on.</summary>
    public bool Mute { get; set; }

    /// <summary>The main clip is playing: started, not ended, stopped or paused. True while held by the global pause.</summary>
    public bool IsPlaying => main.IsActive && !paused;

    /// <summary>Held by <see cref="Pause"/> until <see cref="UnPause"/>, <see cref="Play"/> or <see cref="Stop"/>.</summary>
    public bool IsPaused => paused;

    /// <summary>One-shots still sounding (or paused).</summary>
    public int OneShotCount
    {
        get
        {
            int n = 0;
            for (int i = 0; i < oneShotCount; i++)
                if (oneShots[i].IsActive) n++;
            return n;
        }
    }

    /// <summary>
    /// Seconds into the main clip; 0 when it is not playing or paused. Setting it moves a playing or paused
    /// clip (clamped to the clip's length; reaching the end of a non-looping clip stops it at the next pass);
    /// on a stopped source it does nothing, as <see cref="Play"/> always starts from the beginning.
    /// </summary>
    public float Time
    {
        get => (float)main.Position;
        set
        {
            if (!main.IsActive || float.IsNaN(value)) return;
            main.MoveTo(Math.Clamp((double)value, 0, main.Clip!.Length), PinnedFrame());
        }
    }

    /// <summary><see cref="Time"/> in samples of the main clip.</summary>
    public int TimeSamples
    {
        get => main.IsActive ? (int)Math.Floor(main.Position * main.Clip!.SampleRate + WorldTime.Tolerance) : 0;
        set
        {
            if (main.IsActive) Time = (float)((double)value / main.Clip!.SampleRate);
        }
    }

    /// <summary>
    /// The linear level the main clip is heard at: <see cref="Volume"/> times its mixer group's level times
    /// <see cref="AudioSystem.ListenerVolume"/>; 0 while muted or held by the global pause.
    /// </summary>
    public float EffectiveVolume
    {
        get
        {
            if (system == null) return Mute ? 0f : volume * (MixerGroup?.LinearVolume ?? 1f);
            return IsHeld(system.IsListenerPaused) ? 0f : MixVolume(system);
        }
    }

    // ---- lifecycle -------------------------------------------------------------------------------------

    protected internal override void OnEnabled()
    {
        system ??= World.Audio;
        system.Register(this);
        main.Id = system.AcquireVoiceId();
        if (PlayOnEnabled && clip != null) Play();
    }

    protected internal override void OnDisabled()
    {
        if (system == null) return;
        Stop();
        var output = system.Output;
        main.StopOutput(output);
        system.ReleaseVoiceId(main.Id);
        main.Id = AudioVoice.NoId;
        for (int i = oneShotCount - 1; i >= 0; i--)
        {
            oneShots[i].StopOutput(output);
            RemoveOneShot(i);
        }
        system.Unregister(this);
    }

    protected internal override void CopyFrom(Component source, CopyMap map)
    {
        base.CopyFrom(source, map);
        var original = (AudioSource)source;
        clip = original.clip;
        volume = original.volume;
        pitch = original.pitch;
        Loop = original.Loop;
        PlayOnEnabled = original.PlayOnEnabled;
        MixerGroup = original.MixerGroup;
        IgnoreListenerPause = original.IgnoreListenerPause;
        Mute = original.Mute;
    }

    // ---- operations ------------------------------------------------------------------------------------

    /// <summary>Plays the main clip from its beginning, also when it was playing or paused; unpauses the one-shots.</summary>
    public void Play()
    {
        if (!CanPlay("play")) return;
        if (clip == null)
        {
            if (!missingClipReported) Log.Warning($"{Label} has no clip to play.");
            missingClipReported = true;
            return;
        }
        paused = false;
        main.Begin(clip, 1f, PinnedFrame());
    }

    /// <summary>Holds the main clip and the one-shots where they are; nothing happens when nothing plays.</summary>
    public void Pause()
    {
        if (main.IsActive || OneShotCount > 0) paused = true;
    }

    /// <summary>Goes on from where <see cref="Pause"/> held the source.</summary>
    public void UnPause() => paused = false;

    /// <summary>
    /// Goes on from where <see cref="Pause"/> held the source; a source that is not paused plays its clip from
    /// the beginning, as <see cref="Play"/> does.
    /// </summary>
    public void Resume()
    {
        if (paused && main.IsActive) UnPause();
        else Play();
    }

    /// <summary>Stops the main clip and every one-shot, and rewinds the main clip.</summary>
    public void Stop()
    {
        paused = false;
        main.End();
        for (int i = 0; i < oneShotCount; i++) oneShots[i].End();
    }

    /// <summary>
    /// Plays <paramref name="oneShot"/> once from its beginning alongside whatever the source plays, at the
    /// source's level times <paramref name="volumeScale"/> (at least 0) and at the source's pitch. It does
    /// not touch <see cref="Clip"/>, <see cref="IsPlaying"/> or <see cref="Time"/>; <see cref="Stop"/> ends it.
    /// </summary>
    public void PlayOneShot(SoundClip oneShot, float volumeScale = 1f)
    {
        if (oneShot == null)
        {
            Log.Warning($"{Label} was asked to play a one-shot without a clip.");
            return;
        }
        if (!CanPlay("play a one-shot")) return;
        float scale = float.IsNaN(volumeScale) ? 1f : Math.Max(volumeScale, 0f);
        ref var slot = ref FreeOneShotSlot();
        slot.Begin(oneShot, scale, PinnedFrame());
    }

    // ---- the audio pass --------------------------------------------------------------------------------

    /// <summary>Advances the voices by <paramref name="elapsed"/> real seconds and sends the output their changes.</summary>
    internal void RunPass(AudioSystem audio, double elapsed, int frame)
    {
        var output = audio.Output;
        bool held = IsHeld(audio.IsListenerPaused);
        bool running = !paused && !held;
        float level = held ? 0f : MixVolume(audio);
        double step = elapsed * pitch;

        if (main.IsActive && running && main.PinnedFrame != frame) main.Advance(step, Loop);
        main.Sync(output, running, level, pitch, Loop);

        for (int i = oneShotCount - 1; i >= 0; i--)
        {
            ref var shot = ref oneShots[i];
            if (shot.IsActive && running && shot.PinnedFrame != frame) shot.Advance(step, loop: false);
            shot.Sync(output, running, level * shot.VolumeScale, pitch, loop: false);
            if (!shot.IsActive) RemoveOneShot(i);
        }
        if (paused && !main.IsActive && oneShotCount == 0) paused = false;
    }

    /// <summary>Stops every voice on <paramref name="output"/> only; the next pass starts them on the new output where they are.</summary>
    internal void DetachOutput(IAudioOutput output)
    {
        main.StopOutput(output);
        for (int i = 0; i < oneShotCount; i++) oneShots[i].StopOutput(output);
    }

    // ---- helpers ---------------------------------------------------------------------------------------

    /// <summary>Names the source in warnings; one never enabled may not be attached to an object yet.</summary>
    private string Label => system == null ? "An audio source" : $"The audio source on '{Name}'";

    private bool IsHeld(bool listenerPaused) => listenerPaused && !IgnoreListenerPause;

    private float MixVolume(AudioSystem audio) =>
        Mute ? 0f : volume * (MixerGroup ?? audio.Mixer.Master).LinearVolume * audio.ListenerVolume;

    private bool CanPlay(string what)
    {
        if (IsActiveAndEnabled && system != null) return true;
        Log.Warning($"{Label} cannot {what} while it is disabled or its object is inactive.");
        return false;
    }

    /// <summary>The frame a change made now belongs to: the running frame, or none between frames.</summary>
    private int PinnedFrame() => system != null && World.Loop.IsInFrame ? World.Time.FrameCount : -1;
    /// <summary>A slot for a new one-shot: a new one, an ended one not yet swept, or the one furthest along.</summary>
    private ref AudioVoice FreeOneShotSlot()
    {
        if (oneShotCount < MaxOneShots)
        {
            if (oneShotCount == oneShots.Length) Array.Resize(ref oneShots, Math.Max(4, oneShots.Length * 2));
            oneShots[oneShotCount] = new AudioVoice { Id = system!.AcquireVoiceId() };
            return ref oneShots[oneShotCount++];
        }
        int chosen = 0;
        for (int i = 0; i < oneShotCount; i++)
        {
            if (!oneShots[i].IsActive) return ref oneShots[i];
            if (oneShots[i].Position > oneShots[chosen].Position) chosen = i;
        }
        return ref oneShots[chosen];
    }

    private void RemoveOneShot(int index)
    {
        system!.ReleaseVoiceId(oneShots[index].Id);
        oneShots[index] = oneShots[--oneShotCount];
        oneShots[oneShotCount] = default;
    }
}
