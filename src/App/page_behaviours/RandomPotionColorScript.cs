// A potion that takes a new bright colour each time its page is shown: one channel full, one off and the
// third anywhere between, tinted into the renderer's own copy of the liquid's material.

using Tindlewick.Engine;

namespace Tindlewick.App;

/// <summary>
/// The liquid is the renderer's third material when it has two or more, otherwise its only one. A renderer
/// with exactly two materials has no third: the colour then goes to its second, the last one it has.
/// </summary>
public sealed class RandomPotionColorScript : Behaviour
{
    /// <summary>The material slot that holds the liquid on a bottle of several materials.</summary>
    public const int LiquidSlot = 2;

    public MeshRenderer potionRenderer = null!;

    protected override void OnEnabled()
    {
        if (potionRenderer == null) return;
        int count = potionRenderer.MaterialCount;
        int slot = count >= 2 ? Math.Min(LiquidSlot, count - 1) : 0;
        potionRenderer.GetMaterial(slot).Color = RandomBrightColor();
    }

    private Color RandomBrightColor()
    {
        var random = World.Random;
        Span<float> rgb = [0f, 0f, 0f];
        int full = random.Range(0, 3);
        rgb[full] = 1f;
        int second = full switch
        {
            0 => random.Range(1, 3),
            1 => random.Range(0, 2) == 0 ? 0 : 2,
            _ => random.Range(0, 2),
        };
        rgb[second] = random.Range(0f, 1f);
        return new Color(rgb[0], rgb[1], rgb[2], 1f);
    }
}
