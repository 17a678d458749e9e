// A fish of the pond that swims from its start point toward its end point again and again: each swim waits
// a moment at rest, jumps to the start, faces the end and gets one push whose strength picks its animation.

using System.Numerics;
using Tindlewick.Engine;

namespace Tindlewick.App;

/// <summary>
/// A new swim starts when the fish reaches an "endPoint" volume or leaves the "pond" volume; a fish has one
/// swim at a time, so a new one replaces a swim still waiting (pushes never pile up on one fish). Hidden in
/// the middle of a swim's wait, the fish starts a fresh swim when shown again instead of resting forever.
/// "FasterFishFaster" (sent by the water when tapped) darts a moving fish forward in its fast animation.
/// </summary>
public sealed class IndividualFishScript : Behaviour
{
    public const float MinWait = 0.2f, MaxWait = 4f;
    public const float MinThrust = 30f, MaxThrust = 70f;
    public const float DartThrust = 200f;

    public Transform? startPosition;
    public Transform? endPosition;
    public RigidBody? fishBody;
    public float thrust;
    public AnimationController? fishAnim;

    private TimedTask? swim;
    private DelayedCall? swimRoutine;
    private bool hasStarted;

    protected override void OnFirstFrame()
    {
        fishBody = GetComponent<RigidBody>();
        fishAnim = GetComponent<AnimationController>();
        if (startPosition != null) Transform.Position = startPosition.Position;
        hasStarted = true;
        StartSwim();
    }

    protected override void OnEnabled()
    {
        if (hasStarted && swim is { IsRunning: false } && fishBody is { Velocity: var v } && v == Vector3.Zero) StartSwim();
    }

    protected override void OnDisabled() => StopTask(swim);

    protected override void OnTriggerEntered(Collider other)
    {
        if (FishSwim.IsEndPoint(other)) StartSwim();
    }

    protected override void OnTriggerExited(Collider other)
    {
        if (FishSwim.IsPond(other)) StartSwim();
    }

    /// <summary>Startles the fish: only while it moves, a push of 200 along its forward axis in the fast animation.</summary>
    public void FasterFishFaster()
    {
        if (fishBody == null || fishBody.Velocity == Vector3.Zero) return;
        FishSwim.Push(fishBody, Transform.Forward * DartThrust);
        FishSwim.Show(fishAnim, FishSwim.Fast);
    }

    /// <summary>One swim: the fish stops at once, waits 0.2 to 4 seconds, then is placed, turned and pushed.</summary>
    public IEnumerator<Wait> StartFish()
    {
        if (fishBody != null) fishBody.Velocity = Vector3.Zero;
        return (swimRoutine ??= new DelayedCall(Swim)).Arm(World.Random.Range(MinWait, MaxWait));
    }

    private void StartSwim()
    {
        if (IsActiveAndEnabled) RestartTask(ref swim, nameof(StartFish), StartFish());
    }

    private void Swim()
    {
        if (startPosition != null) Transform.Position = startPosition.Position;
        FishSwim.Face(Transform, endPosition);
        thrust = World.Random.Range(MinThrust, MaxThrust);
        FishSwim.Show(fishAnim, FishSwim.BandOf(thrust));
        FishSwim.Push(fishBody, Transform.Forward * thrust);
    }
}
