// Measurements over painted pixels shared by the painter tests.

namespace Tindlewick.Engine.Tests.Rendering;

internal static class PainterChecks
{
    /// <summary>The painted area in pixels: the sum of every pixel's opacity.</summary>
    public static float CoveredArea(Texture texture)
    {
        float sum = 0f;
        foreach (var p in texture.Pixels)
            sum += p.A / 255f;
        return sum;
    }

    public static int PartlyCoveredPixels(Texture texture)
    {
        int count = 0;
        foreach (var p in texture.Pixels)
        {
            if (p.A is > 0 and < 255)
                count++;
        }
        return count;
    }
}
