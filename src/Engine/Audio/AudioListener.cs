// Shorthand for the listening end of the current world's audio: the global pause and the overall level.

namespace Tindlewick.Engine;

/// <summary>The global audio pause and listener level of <see cref="World.Current"/> (see <see cref="AudioSystem"/>).</summary>
public static class AudioListener
{
    /// <summary>While on, every source that does not ignore it is held: still playing, position frozen, silent.</summary>
    public static bool Pause
    {
        get => AudioSystem.Of(World.Current).IsListenerPaused;
        set => AudioSystem.Of(World.Current).IsListenerPaused = value;
    }

    /// <summary>Level applied to everything heard, in [0, 1].</summary>
    public static float Volume
    {
        get => AudioSystem.Of(World.Current).ListenerVolume;
        set => AudioSystem.Of(World.Current).ListenerVolume = value;
    }
}
