// The world's audio pass: every enabled audio source advanced in real time and its changes sent to the
// output, once per frame before drawing, after every behaviour, timed task and animation event of it.

using System.Diagnostics.CodeAnalysis;

namespace Tindlewick.Engine;

/// <summary>
/// Keeps the enabled sources of one world, its mixer, the global pause and listener level, and the output
/// that plays what the sources say. Each pass advances the running voices by the real time since the last
/// pass (the time scale does not apply) and sends the output the frame's changes; changes made after it (by
/// end-of-frame tasks or the overlay) are heard from the next frame. A steady pass allocates nothing.
/// </summary>
public sealed class AudioSystem : IFrameSystem
{
    private readonly SlotList<AudioSource> sources = new(static s => ref s.RegistrySlot, 32);
    private int[] freeVoiceIds = new int[32];
    private int freeVoiceIdCount;
    private int nextVoiceId;
    private double lastPassRealTime;
    private float listenerVolume = 1f;
    private IAudioOutput output = SilentAudioOutput.Instance;

    internal AudioSystem(WorldTime time) => lastPassRealTime = time.RealTimeAsDouble;

    /// <summary>The world's mixer; sources route to its groups.</summary>
    public AudioMixer Mixer { get; } = new();

    /// <summary>
    /// The global pause: while on, every source that does not ignore it is held where it is (still playing,
    /// silent). Takes effect at the next pass.
    /// </summary>
    public bool IsListenerPaused { get; set; }

    /// <summary>Level applied on top of every source and group, clamped to [0, 1]; NaN is refused with a warning.</summary>
    public float ListenerVolume
    {
        get => listenerVolume;
        set
        {
            if (float.IsNaN(value))
            {
                Log.Warning($"Listener volume given NaN; it stays {listenerVolume}.");
                return;
            }
            listenerVolume = Math.Clamp(value, 0f, 1f);
        }
    }

    /// <summary>
    /// Where the voices are heard; silent until the host attaches a device, and again when set to null.
    /// Replacing it stops every voice on the old output at once; the next pass starts the running ones on
    /// the new output at their current positions.
    /// </summary>
    [AllowNull]
    public IAudioOutput Output
    {
        get => output;
        set
        {
            var next = value ?? SilentAudioOutput.Instance;
            if (next == output) return;
            for (int i = 0; i < sources.Count; i++) sources[i]?.DetachOutput(output);
            output = next;
        }
    }

    /// <summary>Sources currently enabled on active objects.</summary>
    public int SourceCount => sources.LiveCount;

    public void RunFrame(World world)
    {
        double now = world.Time.RealTimeAsDouble;
        double elapsed = Math.Max(0, now - lastPassRealTime);
        lastPassRealTime = now;
        int frame = world.Time.FrameCount;
        sources.BeginPass();
        try
        {
            int n = sources.Count;
            for (int i = 0; i < n; i++)
            {
                var source = sources[i];
                if (source == null) continue;
                try
                {
                    source.RunPass(this, elapsed, frame);
                }
                catch (Exception e) when (!world.RethrowFrameExceptions)
                {
                    Log.Error($"Audio source on '{source.Name}' failed in the audio pass", e);
                }
            }
        }
        finally
        {
            sources.EndPass();
        }
        output.Update();
    }

    internal void Register(AudioSource source) => sources.Add(source);

    internal void Unregister(AudioSource source) => sources.Remove(source);

    internal int AcquireVoiceId() => freeVoiceIdCount > 0 ? freeVoiceIds[--freeVoiceIdCount] : nextVoiceId++;

    internal void ReleaseVoiceId(int id)
    {
        if (id < 0) return;
        if (freeVoiceIdCount == freeVoiceIds.Length) Array.Resize(ref freeVoiceIds, freeVoiceIds.Length * 2);
        freeVoiceIds[freeVoiceIdCount++] = id;
    }
}
