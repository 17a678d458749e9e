// 3D text under a real window: a label's anchor is the point of its text block that sits at the
// object's origin, so the ink lies right of and below the origin for an upper-left anchor, and so on,
// and the text lies in the label's plane wherever that plane is turned.
using System.Numerics;
using Tindlewick.Engine;

namespace Tindlewick.Desktop.Tests;

[Collection(WindowCollection.Name)]
public sealed class WorldTextWindowTests : IDisposable
{
    private readonly OffscreenFrame frame = new();

    public void Dispose() => frame.Dispose();

    [Theory]
    [InlineData(TextAnchor.UpperLeft, 1, -1, 0f)]
    [InlineData(TextAnchor.LowerRight, -1, 1, 0f)]
    [InlineData(TextAnchor.MiddleCenter, 0, 0, 0f)]
    [InlineData(TextAnchor.MiddleCenter, 0, 0, 50f)]
    public void TheAnchorPointOfTheTextBlockSitsAtTheObject(TextAnchor anchor, int sideX, int sideY, float yawDegrees)
    {
        var camera = frame.AddCamera();
        var label = frame.Create("Label");
        label.Transform.LocalPosition = new Vector3(0.6f, -0.4f, 5f);
        label.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawDegrees * MathF.PI / 180f);
        label.AddComponent<WorldText>(t =>
        {
            t.Text = "HELLO";
            t.FontSize = 40;
            t.CharacterSize = 0.04f;
            t.Anchor = anchor;
        });
        var pixels = frame.Draw();

        var origin = camera.WorldToScreenPoint(label.Transform.Position);
        var (min, max) = InkBounds(pixels);
        Assert.True(max.X > min.X && max.Y > min.Y, "the label left no ink");
        var center = (min + max) * 0.5f;
        var half = (max - min) * 0.5f;
        Assert.InRange(center.X, origin.X + sideX * half.X - 4f, origin.X + sideX * half.X + 4f);
        Assert.InRange(center.Y, origin.Y + sideY * half.Y - 6f, origin.Y + sideY * half.Y + 6f);
        Assert.True(half.X > half.Y * (yawDegrees == 0f ? 2f : 1f), $"'HELLO' should be wider than tall: {max - min}");
    }

    private static (Vector2 Min, Vector2 Max) InkBounds(OffscreenFrame.Pixels pixels)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (int y = 0; y < OffscreenFrame.Height; y++)
        {
            for (int x = 0; x < OffscreenFrame.Width; x++)
            {
                if (pixels.At(x, y).R < 128)
                    continue;
                min = Vector2.Min(min, new Vector2(x, y));
                max = Vector2.Max(max, new Vector2(x, y));
            }
        }
        return (min, max);
    }
}
