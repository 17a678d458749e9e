// One book of an endless shelf row: when made it takes a random size and a cover and band in colours that
// never clash, each channel of the band dark where the cover's is light and light where it is dark.

using System.Numerics;
using Tindlewick.Engine;

namespace Tindlewick.App;

public class BookScript : Behaviour
{
    public MeshRenderer coverRenderer = null!;
    public MeshRenderer bandRenderer = null!;

    /// <summary>The ranges books are sized and coloured from, shared by every book and the rows' spacing.</summary>
    public static Vector3 minBookScale;
    public static Vector3 maxBookScale;
    public static float[] darkRGBValue = null!;
    public static float[] lightRGBValue = null!;

    static BookScript() => ResetRanges();

    /// <summary>The ranges as a fresh start has them.</summary>
    internal static void ResetRanges()
    {
        minBookScale = new Vector3(0.6f, 0.85f, 0.9f);
        maxBookScale = new Vector3(2.5f, 1.115f, 1.1f);
        darkRGBValue = [0.2f, 0.45f];
        lightRGBValue = [0.45f, 0.7f];
    }

    protected override void OnCreated()
    {
        var random = World.Random;
        float x = random.Range(minBookScale.X, maxBookScale.X);
        float y = random.Range(minBookScale.Y, maxBookScale.Y);
        float z = random.Range(minBookScale.Z, maxBookScale.Z);
        Transform.LocalScale = new Vector3(x, y, z);
        Transform.LocalRotation = EulerAngles.ToQuaternion(0f, 180f, 0f);
        bool b0 = random.Range(0, 2) == 0, b1 = random.Range(0, 2) == 0, b2 = random.Range(0, 2) == 0;
        coverRenderer.Material.Color = RandomNiceColor(b0, b1, b2);
        bandRenderer.Material.Color = RandomNiceColor(!b0, !b1, !b2);
    }

    /// <summary>A colour whose red, green and blue are each dark (flag true) or light (flag false), drawn in that order; alpha 0.</summary>
    public Color RandomNiceColor(bool rDarkOrLight, bool gDarkOrLight, bool bDarkOrLight)
    {
        var random = World.Random;
        float r = Channel(random, rDarkOrLight);
        float g = Channel(random, gDarkOrLight);
        float b = Channel(random, bDarkOrLight);
        return new Color(r, g, b, 0f);
    }

    private static float Channel(RandomSource random, bool dark)
    {
        var range = dark ? darkRGBValue : lightRGBValue;
        return random.Range(range[0], range[1]);
    }
}
