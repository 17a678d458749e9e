// Shorthand for the listening end of the current world's audio: the global pause and the overall level.

namespace Tindlewick.Engine;

/// <summary>The global audio pause and listener level of <see cref="World.Current"/> (see <see cref="AudioSystem"/>).</summary>
public static class AudioListener
{
    /// <summary>While on, every source that does not ignore it is held: still playing, position frozen, silent.</summary>
    public static bool Pause
    {
        get => World.Current.Audio.IsListenerPaused;
        set => World.Current.Audio.IsListenerPaused = value;
    }

    /// <summary>Level applied to everything heard, in [0, 1].</summary>
    public static float Volume
    {
        get => World.Current.Audio.ListenerVolume;
        set => World.Current.Audio.ListenerVolume = value;
    }
}
