// A fish of the pond that swims once, from its start point toward its end point, and is gone when it gets
// there or leaves the water: the spawner's visitors that cross the pond and disappear.

using System.Numerics;
using Tindlewick.Engine;

namespace Tindlewick.App;

/// <summary>
/// At its first frame it is placed at its start, and after a moment it faces its end and is pushed with a
/// strength of 50 to 70 (so it swims in the normal or fast animation, never the slow one). It is destroyed on
/// entering an "endPoint" volume or leaving the "pond" volume. "FasterFishFaster" always darts it forward,
/// even at rest. Hidden during its short wait, it sets off when shown again.
/// </summary>
public sealed class CenterStartFishScript : Behaviour
{
    public const float MinWait = 0.001f, MaxWait = 0.01f;
    public const float MinThrust = 50f, MaxThrust = 70f;

    public Transform? startPosition;
    public Transform? endPosition;
    public RigidBody? fishBody;
    public float thrust;
    public AnimationController? fishAnim;

    private TimedTask? swim;
    private DelayedCall? swimRoutine;
    private bool hasSwum;

    protected override void OnFirstFrame()
    {
        fishBody = GetComponent<RigidBody>();
        fishAnim = GetComponent<AnimationController>();
        StartSwim();
    }

    protected override void OnEnabled()
    {
        if (swim is { IsRunning: false } && !hasSwum) StartSwim();
    }

    protected override void OnDisabled() => StopTask(swim);

    protected override void OnTriggerEntered(Collider other)
    {
        if (FishSwim.IsEndPoint(other)) SceneObject.Destroy(SceneObject);
    }

    protected override void OnTriggerExited(Collider other)
    {
        if (FishSwim.IsPond(other) && IsActiveAndEnabled) SceneObject.Destroy(SceneObject);
    }

    /// <summary>Startles the fish: a push of 200 along its forward axis in the fast animation, moving or not.</summary>
    public void FasterFishFaster()
    {
        FishSwim.Push(fishBody, Transform.Forward * IndividualFishScript.DartThrust);
        FishSwim.Show(fishAnim, FishSwim.Fast);
    }

    /// <summary>The swim: placed at the start, a wait of a few milliseconds, then turned, stopped and pushed.</summary>
    public IEnumerator<Wait> StartFish()
    {
        if (startPosition != null) Transform.Position = startPosition.Position;
        return (swimRoutine ??= new DelayedCall(Swim)).Arm(World.Random.Range(MinWait, MaxWait));
    }

    private void StartSwim()
    {
        if (IsActiveAndEnabled) RestartTask(ref swim, nameof(StartFish), StartFish());
    }

    private void Swim()
    {
        hasSwum = true;
        FishSwim.Face(Transform, endPosition);
        thrust = World.Random.Range(MinThrust, MaxThrust);
        FishSwim.Show(fishAnim, FishSwim.BandOf(thrust));
        if (fishBody != null) fishBody.Velocity = Vector3.Zero;
        FishSwim.Push(fishBody, Transform.Forward * thrust);
    }
}
