// One sounding instance of a clip on a source (its main clip or a one-shot): the engine's playback position
// and a record of what the output was last told, so that each audio pass sends only the changes.

namespace Tindlewick.Engine;

/// <summary>
/// Engine-side state of a voice, kept by value in its source's arrays. <see cref="Advance"/> moves the
/// position by clip seconds and ends or wraps it; <see cref="Sync"/> brings the output in line.
/// </summary>
internal struct AudioVoice
{
    /// <summary>A voice with no output id yet.</summary>
    public const int NoId = -1;

    public int Id;
    public SoundClip? Clip;

    /// <summary>Seconds into the clip, in [0, length).</summary>
    public double Position;

    /// <summary>Multiplies the source's level (a one-shot's volume scale; 1 for the main clip).</summary>
    public float VolumeScale;

    /// <summary>Playing or paused; false once stopped or ended.</summary>
    public bool IsActive;

    /// <summary>The frame in which the voice was started or moved, when that happened inside a frame; that frame's pass does not advance it.</summary>
    public int PinnedFrame;

    private bool restartPending;
    private bool seekPending;
    private bool sentStarted;
    private bool sentPaused;
    private bool sentLoop;
    private float sentVolume;
    private float sentPitch;

    /// <summary>Starts the voice anew at the beginning of <paramref name="clip"/>; the output restarts it at the next pass.</summary>
    public void Begin(SoundClip clip, float volumeScale, int pinnedFrame)
    {
        Clip = clip;
        Position = 0;
        VolumeScale = volumeScale;
        IsActive = true;
        PinnedFrame = pinnedFrame;
        restartPending = true;
        seekPending = false;
    }

    /// <summary>Moves an active voice to <paramref name="position"/>; the output seeks at the next pass.</summary>
    public void MoveTo(double position, int pinnedFrame)
    {
        Position = position;
        PinnedFrame = pinnedFrame;
        seekPending = true;
    }

    /// <summary>Ends the voice and rewinds it; the output stops it at the next pass.</summary>
    public void End()
    {
        IsActive = false;
        Position = 0;
    }

    /// <summary>
    /// Moves the position on by <paramref name="clipSeconds"/>. A looping voice wraps; any other ends (and
    /// rewinds) when it reaches its clip's length. Positions within <see cref="WorldTime.Tolerance"/> of the
    /// length count as reaching it, so that a 2 s clip at pitch 2 ends after exactly 1 s of frames.
    /// </summary>
    public void Advance(double clipSeconds, bool loop)
    {
        Position += clipSeconds;
        double length = (double)Clip!.SampleCount / Clip.SampleRate;
        if (Position + WorldTime.Tolerance < length) return;
        if (loop && length > 0)
        {
            Position -= length * Math.Floor((Position + WorldTime.Tolerance) / length);
            if (Position < 0) Position = 0;
            return;
        }
        End();
    }

    /// <summary>
    /// Sends the output what changed since the last call. A voice is started on the output only once it
    /// runs (not paused, not held), at its current position; switching its loop restarts it there, so that
    /// an output can pick how to play it; a pause is sent before its level drops and a resume after its
    /// level is restored.
    /// </summary>
    public void Sync(IAudioOutput output, bool running, float volume, float pitch, bool loop)
    {
        if (!IsActive)
        {
            StopOutput(output);
            return;
        }
        if (restartPending || (sentStarted && loop != sentLoop))
        {
            restartPending = false;
            seekPending = false;
            StopOutput(output);
        }
        if (!sentStarted)
        {
            if (!running) return;
            output.Start(Id, Clip!, Position, volume, pitch, loop);
            sentStarted = true;
            sentPaused = false;
            seekPending = false;
            sentVolume = volume;
            sentPitch = pitch;
            sentLoop = loop;
            return;
        }
        if (seekPending)
        {
            output.Seek(Id, Position);
            seekPending = false;
        }
        if (!running && !sentPaused)
        {
            output.Pause(Id);
            sentPaused = true;
        }
        if (volume != sentVolume)
        {
            output.SetVolume(Id, volume);
            sentVolume = volume;
        }
        if (pitch != sentPitch)
        {
            output.SetPitch(Id, pitch);
            sentPitch = pitch;
        }
        if (running && sentPaused)
        {
            output.Resume(Id);
            sentPaused = false;
        }
    }

    /// <summary>Stops the voice on the output if it was started there; the engine state is left as it is.</summary>
    public void StopOutput(IAudioOutput output)
    {
        if (!sentStarted) return;
        output.Stop(Id);
        sentStarted = false;
        sentPaused = false;
    }
}
