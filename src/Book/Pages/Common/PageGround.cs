// Taps on a page's ground: invisible tiles lie over the ground, and a tap on one makes sparkles rise at that
// tile with a soft note, so a tap anywhere between the props answers close to where it landed.

using System.Numerics;
using Tindlewick.App;
using Tindlewick.Engine;

namespace Tindlewick.Book;

internal static class PageGround
{
    private const int Across = 3, Along = 4;

    /// <summary>A "Ground taps" group of tiles over the ground of <paramref name="page"/>, each making a burst of <paramref name="colors"/>
    /// (glowing on a dark page, painted on a pale one).</summary>
    public static SceneObject AddTapSparkles(SceneObject page, ColorRange colors, string sound, bool glowing = true)
    {
        float width = (Diorama.PictureWidth - 2f * Diorama.Margin) / Across, depth = (Diorama.PictureDepth - 2f * Diorama.Margin) / Along;
        var taps = KitObjects.Group(page, "Ground taps", Vector3.Zero);
        var note = PageSounds.Add(taps, sound, 0.45f);
        var burst = PageEffects.BurstTemplate(page.World, "Ground sparkles", new Burst(colors,
            Count: 12, Radius: 0.1f, Speed: 0.4f, Lifetime: 1f, Size: 0.06f, Gravity: -0.02f, Shape: ParticleShape.Hemisphere, Glowing: glowing));
        for (int x = 0; x < Across; x++)
        {
            for (int z = 0; z < Along; z++)
            {
                var tile = KitObjects.Group(taps, "Tap tile", Diorama.At((x + 0.5f - Across * 0.5f) * width, (z + 0.5f - Along * 0.5f) * depth));
                tile.AddComponent<BoxCollider>().Size = new Vector3(width, 0.02f, depth);
                tile.AddComponent<SceneInstatiateParticlesOnTouch>(s =>
                {
                    s.objects = [burst];
                    s.AsChildOfThis = true;
                });
                tile.AddComponent<SceneSoundOnTouch>(s =>
                {
                    s.soundArray = [note];
                    s.randomPitch = true;
                    s.minPitch = 0.8f;
                    s.maxPitch = 1.3f;
                });
            }
        }
        return taps;
    }
}
