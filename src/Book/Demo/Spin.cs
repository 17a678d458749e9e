// Turns its object steadily about its own vertical axis: the slow spin of a floating star.
using System.Numerics;
using Tindlewick.Engine;

namespace Tindlewick.Book;

public sealed class Spin : Behaviour
{
    public float DegreesPerSecond = 45f;

    protected override void OnFrame() =>
        Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, DegreesPerSecond * MathF.PI / 180f * World.Time.DeltaTime);
}
