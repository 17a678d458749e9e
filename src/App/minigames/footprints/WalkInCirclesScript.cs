// The walk around a point: a walker circles it and leaves prints, left and right human footprints or, after
// a tap, dog paw prints (a back paw, then a front paw, on one side per step, the sides taking turns).
// Each tap switches between the two and puffs a burst ahead of the walker.

using System.Numerics;
using Tindlewick.Engine;

namespace Tindlewick.App;

/// <summary>
/// On the centre of the circle; <see cref="footprintSpawner"/> is the walker. Prints are made at the walker,
/// lying flat and pointing its way, as children of this object, from the world's pool of copies; each print
/// ends by its own lifetime. Steps come every <see cref="timeBetweenSteps"/> seconds of game time while the
/// page is shown; a dog step puts its front paw down <see cref="dogTimeBetweenFeet"/> after its back paw
/// (at once, should the next step come first). Showing the page starts the walk again as human, left foot first.
/// </summary>
public sealed class WalkInCirclesScript : TouchListener
{
    /// <summary>How far a right footprint is turned out, in degrees.</summary>
    public const float RightFootTurn = 10f;

    public bool isHuman = true;
    public float circleSpeed;
    public float footprintDistanceFromSpawner;
    public float timeBetweenSteps;
    public float dogTimeBetweenFeet;
    public Transform? footprintSpawner;
    public SceneObject? humanFootprint;
    public SceneObject? dogFootprint;
    public SceneObject? particles;
    public float particleScale = 5f;
    public float particleForwardDistance = 1f;
    private bool isLeft = true;

    private TimedTask? steps;
    private TimedTask? dogStep;
    private DelayedCall? frontPawRoutine;

    protected override void OnEnabled()
    {
        isHuman = true;
        isLeft = true;
        steps = StartTask(nameof(MakeFootsteps), MakeFootsteps());
    }

    protected override void OnDisabled()
    {
        StopTask(steps);
        StopTask(dogStep);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        footprintSpawner?.RotateAround(Transform.Position, Vector3.UnitY, circleSpeed * World.Time.DeltaTime);
    }

    protected override void OnTouch()
    {
        isHuman = !isHuman;
        if (footprintSpawner == null || !SceneObject.IsAlive(particles)) return;
        var p = footprintSpawner.Position + footprintSpawner.Forward * particleForwardDistance;
        var puff = World.Copies.Take(particles!, footprintSpawner.Position, Quaternion.Identity, footprintSpawner.Parent);
        puff.Transform.LocalScale = new Vector3(particleScale);
        puff.Transform.Position = new Vector3(p.X, footprintSpawner.Position.Y + particleScale * 0.5f, p.Z);
    }

    /// <summary>The steps of the walk, one every <see cref="timeBetweenSteps"/>, each of the kind chosen at that moment.</summary>
    public IEnumerator<Wait> MakeFootsteps()
    {
        while (true)
        {
            yield return Wait.Seconds(timeBetweenSteps);
            if (isHuman) MakeHumanFootprint();
            else
            {
                if (dogStep is { IsRunning: true })
                {
                    StopTask(dogStep);
                    PutFrontPaw();
                }
                RestartTask(ref dogStep, nameof(MakeDogFootprint), MakeDogFootprint());
            }
        }
    }

    /// <summary>One human footprint on the side whose turn it is.</summary>
    public void MakeHumanFootprint()
    {
        if (MakePrint(humanFootprint) is not { } print) return;
        AdjustHumanFootprint(print, isLeft);
        isLeft = !isLeft;
    }

    /// <summary>A dog step: the back paw now, the front paw on the same side after <see cref="dogTimeBetweenFeet"/>.</summary>
    public IEnumerator<Wait> MakeDogFootprint()
    {
        if (MakePrint(dogFootprint) is { } back) AdjustDogFootprint(back, isLeft, back: true);
        return (frontPawRoutine ??= new DelayedCall(PutFrontPaw)).Arm(dogTimeBetweenFeet);
    }

    /// <summary>A left print moves out to the left; a right one to the right, turned out a little and mirrored.</summary>
    public void AdjustHumanFootprint(Transform footprintToAdjust, bool left)
    {
        float d = footprintDistanceFromSpawner;
        if (left)
        {
            footprintToAdjust.Translate(new Vector3(-d, 0f, 0f));
            return;
        }
        footprintToAdjust.Translate(new Vector3(d, 0f, 0f));
        footprintToAdjust.RotateWorld(Vector3.UnitY, RightFootTurn);
        Mirror(footprintToAdjust);
    }

    /// <summary>A paw moves out to its side and back or forward along the walk; left paws are mirrored.</summary>
    public void AdjustDogFootprint(Transform footprintToAdjust, bool left, bool back)
    {
        float d = footprintDistanceFromSpawner;
        footprintToAdjust.Translate(new Vector3(left ? -d : d, back ? -d : d, 0f));
        if (left) Mirror(footprintToAdjust);
    }

    private void PutFrontPaw()
    {
        if (MakePrint(dogFootprint) is { } front) AdjustDogFootprint(front, isLeft, back: false);
        isLeft = !isLeft;
    }

    /// <summary>A copy of <paramref name="template"/> at the walker, lying flat along its heading, under this object.</summary>
    private Transform? MakePrint(SceneObject? template)
    {
        if (footprintSpawner == null || !SceneObject.IsAlive(template)) return null;
        var heading = footprintSpawner.EulerAnglesWorld;
        var rotation = EulerAngles.ToQuaternion(90f, heading.Y, heading.Z);
        return World.Copies.Take(template!, footprintSpawner.Position, rotation, Transform).Transform;
    }

    private static void Mirror(Transform print)
    {
        if (print.SceneObject.GetComponent<SpriteRenderer>() is { } sprite) sprite.FlipX = !sprite.FlipX;
    }
}
