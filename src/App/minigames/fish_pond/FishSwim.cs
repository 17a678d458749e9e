// What the pond's fish share: the three swim animations chosen by a swim's strength, the tags of the pond's
// trigger volumes, and turning a fish to face where it swims.

using System.Numerics;
using Tindlewick.Engine;

namespace Tindlewick.App;

public static class FishSwim
{
    /// <summary>The water volume a fish must stay in.</summary>
    public const string PondTag = "pond";

    /// <summary>The volume that ends a swim.</summary>
    public const string EndPointTag = "endPoint";

    public const string Slow = "slow", Normal = "norm", Fast = "fast";

    /// <summary>
    /// The animation of a swim pushed with <paramref name="thrust"/>: slow below 45, normal from 45 to 59,
    /// fast above 59. Every strength has its animation, so a fish never keeps the look of an earlier swim.
    /// </summary>
    public static string BandOf(float thrust) => thrust < 45f ? Slow : thrust <= 59f ? Normal : Fast;

    /// <summary>Sets the animation's flag <paramref name="band"/> and clears the other two; without an animation it does nothing.</summary>
    public static void Show(AnimationController? anim, string band)
    {
        if (anim == null) return;
        anim.SetBool(Slow, band == Slow);
        anim.SetBool(Normal, band == Normal);
        anim.SetBool(Fast, band == Fast);
    }

    /// <summary>Turns <paramref name="fish"/> so that its forward axis points at <paramref name="target"/>'s world position.</summary>
    public static void Face(Transform fish, Transform? target)
    {
        if (target != null && Vector3.DistanceSquared(target.Position, fish.Position) > 1e-10f) fish.LookAt(target.Position);
    }

    /// <summary>A push over the next physics step; a fish that fell asleep at rest is woken to take it.</summary>
    public static void Push(RigidBody? body, Vector3 force)
    {
        if (body == null) return;
        body.WakeUp();
        body.AddForce(force);
    }

    public static bool IsPond(Collider volume) => volume.SceneObject.Tag == PondTag;

    public static bool IsEndPoint(Collider volume) => volume.SceneObject.Tag == EndPointTag;
}
