// The one fade step every music manager uses: a linear step of a source's volume towards a target, by a
// factor clamped to 0..1, taken once per frame in real time so fades also run while the app is paused.
using Tindlewick.Engine;

namespace Tindlewick.App;

internal static class MusicFade
{
    /// <summary>One step of <paramref name="source"/>'s volume towards <paramref name="target"/> with factor <paramref name="t"/>.</summary>
    public static void Step(AudioSource source, float target, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        source.Volume += (target - source.Volume) * t;
    }

    /// <summary>One step towards full volume, by the real duration of the last frame.</summary>
    public static void In(AudioSource source) => Step(source, 1f, source.World.Time.RealDeltaTime);
}
