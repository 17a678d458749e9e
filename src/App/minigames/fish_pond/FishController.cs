// A fish of the pond that never stops: pushed along its heading at every physics step, it jumps back to a
// start place at each end point, and turns back into the water when it swims out of it.

using Tindlewick.Engine;

namespace Tindlewick.App;

/// <summary>
/// At its first frame the fish is placed at a random start location, faced to a random end location and
/// given a steady strength of 0.4 to 1 that picks its animation (slow below 0.9, normal below 1.4, fast above).
/// The push acts in the physics steps, so the fish swims alike at any frame rate. Reaching an "endPoint"
/// volume puts it back at a random start location, its heading kept; leaving the "pond" volume picks a
/// random end location, and the fish keeps turning toward it at every physics step until it is back in
/// the pond, so that no drift carries it away. Locations are drawn from the whole arrays; empty
/// arrays leave the fish where it is (with a warning).
/// </summary>
public sealed class FishController : Behaviour
{
    public const float MinThrust = 0.4f, MaxThrust = 1f;
    public const float FasterThrust = 20f;

    public RigidBody? fishBody;
    public AnimationController? fishAnim;
    public Transform?[] startLocations = Array.Empty<Transform?>();
    public Transform?[] endLocations = Array.Empty<Transform?>();
    public float thrust;

    private Transform? wayBack;

    protected override void OnFirstFrame()
    {
        fishBody = GetComponent<RigidBody>();
        fishAnim = GetComponent<AnimationController>();
        if (startLocations.Length == 0 || endLocations.Length == 0)
            Log.Warning($"FishController on '{SceneObject.Name}' has {startLocations.Length} start and {endLocations.Length} end locations; it swims from where it is.");
        PlaceAtRandomStart();
        FishSwim.Face(Transform, RandomOf(endLocations));
        thrust = World.Random.Range(MinThrust, MaxThrust);
        FishSwim.Show(fishAnim, thrust < 0.9f ? FishSwim.Slow : thrust < 1.4f ? FishSwim.Normal : FishSwim.Fast);
    }

    protected override void OnPhysicsStep()
    {
        if (wayBack != null) FishSwim.Face(Transform, wayBack);
        fishBody?.AddForce(Transform.Forward * thrust);
    }

    protected override void OnTriggerEntered(Collider other)
    {
        if (FishSwim.IsEndPoint(other)) PlaceAtRandomStart();
        else if (FishSwim.IsPond(other)) wayBack = null;
    }

    protected override void OnTriggerExited(Collider other)
    {
        if (FishSwim.IsPond(other) && IsActiveAndEnabled) wayBack = RandomOf(endLocations);
    }

    /// <summary>Makes the fish swim hard from now on (for a button or an animation event); its animation stays.</summary>
#pragma warning disable IDE1006 // Scene bindings call it by this name.
    public void faster() => thrust = FasterThrust;
#pragma warning restore IDE1006

    private void PlaceAtRandomStart()
    {
        if (RandomOf(startLocations) is { } start) Transform.Position = start.Position;
    }

    private Transform? RandomOf(Transform?[] locations) =>
        locations.Length == 0 ? null : locations[World.Random.Range(0, locations.Length)];
}
