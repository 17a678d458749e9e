// Bounds as culling and mesh extents use them: corners, containment, growth, and the world box of a
// transformed local box.

using System.Numerics;

namespace Tindlewick.Engine.Tests.Rendering;

/// <summary>
/// Checks the box's arithmetic against corners worked out by hand and, for a rotated and moved box,
/// against a box rebuilt from its eight moved corners. Each test builds its own values and shares
/// no state.
/// </summary>
public class BoundsTests
{
    [Fact]
    public void CornersSizeAndContainmentAgree()
    {
        // Neither argument order nor sign is relied on: the larger corner comes first, and Min
        // must still be (-2, -1, 0).
        var box = Bounds.FromMinMax(new Vector3(2, 1, 3), new Vector3(-2, -1, 0));
        Assert.Equal(new Vector3(0, 0, 1.5f), box.Center);
        Assert.Equal(new Vector3(4, 2, 3), box.Size);
        Assert.Equal(new Vector3(-2, -1, 0), box.Min);
        Assert.True(box.Contains(new Vector3(2, 1, 3)));
        Assert.False(box.Contains(new Vector3(2.01f, 0, 1)));
        // A unit box centred at x = 2.5 starts at 2, exactly on this box's face, and touching
        // counts; at 2.6 it starts at 2.1 and misses.
        Assert.True(box.Intersects(new Bounds(new Vector3(2.5f, 0, 1), Vector3.One)));
        Assert.False(box.Intersects(new Bounds(new Vector3(2.6f, 0, 1), Vector3.One)));
    }

    [Fact]
    public void EncapsulatingGrowsJustEnough()
    {
        var box = new Bounds(Vector3.Zero, Vector3.One)
            .Encapsulate(new Vector3(3, 0, 0))
            .Encapsulate(new Bounds(new Vector3(0, -2, 0), Vector3.One));
        Assert.Equal(new Vector3(-0.5f, -2.5f, -0.5f), box.Min);
        Assert.Equal(new Vector3(3, 0.5f, 0.5f), box.Max);
    }

    [Fact]
    public void TransformedBoundsHoldEveryTransformedCornerTightly()
    {
        var box = new Bounds(new Vector3(1, 0, 0), new Vector3(2, 4, 6));
        var transform = Matrix4x4.CreateFromYawPitchRoll(0.7f, 0.3f, -0.4f) * Matrix4x4.CreateTranslation(5, 6, 7);
        var world = box.Transformed(transform);
        var corners = new List<Vector3>();
        for (int i = 0; i < 8; i++)
        {
            // The three low bits of i pick the signs of x, y and z, so i = 5 gives (1, -1, 1).
            var sign = new Vector3((i & 1) == 0 ? -1 : 1, (i & 2) == 0 ? -1 : 1, (i & 4) == 0 ? -1 : 1);
            corners.Add(Vector3.Transform(box.Center + sign * box.Extents, transform));
        }
        var expected = Bounds.FromPoints(corners.ToArray());
        Assert.True(Vector3.Distance(expected.Min, world.Min) < 1e-4f);
        Assert.True(Vector3.Distance(expected.Max, world.Max) < 1e-4f);
    }
}
