// A soap bubble: it grows to a random size, rises at its own steady speed while slowly tumbling, and pops
// with a sound and a burst when tapped or, untouched, after 7 seconds. A popped bubble is gone a second later.

using System.Numerics;
using Tindlewick.Engine;

namespace Tindlewick.App;

/// <summary>
/// Set up each time it is enabled, so that copies from the world's pool start over as new bubbles: shown,
/// touchable, grown by 0.2 to 0.75 over the template's scale, with a rising speed between
/// <see cref="speedMin"/> and <see cref="speedMax"/> and a tumble of up to <see cref="rotateSpeed"/> degrees
/// per physics step about the world x axis. A bubble pops once: a tap during its pop, or its 7 seconds
/// running out while it pops, changes nothing. The burst is made at the bubble's place beside it, under the
/// same parent, and ends by its own lifetime. Hidden with its page, a bubble is destroyed.
/// </summary>
public sealed class PopBubble : TouchListener
{
    public const float LifeSeconds = 7f;
    public const float PopSeconds = 1f;
    public const float MinGrowth = 0.2f, MaxGrowth = 0.75f;
    public const float MinPitch = 0.8f, MaxPitch = 1.2f;

    public RigidBody? rb;
    public SceneObject? popParticles;
    public MeshRenderer? bubbleVisible;
    public float speedMax = 0.6f;
    public float speedMin = 0.4f;
    private float speed;
    public float rotateSpeed = 1f;
    private float rotateSpeedRandom;
    public AudioSource? popSound;
    public Collider? bubbleCollider;

    private bool isPopping;
    private bool returning;
    private TimedTask? autoPop;
    private TimedTask? popping;
    private DelayedCall? autoPopRoutine;
    private DelayedCall? popRoutine;

    protected override void OnEnabled()
    {
        rb = GetComponent<RigidBody>();
        bubbleVisible = GetComponent<MeshRenderer>();
        bubbleCollider = GetComponent<Collider>();
        isPopping = false;
        if (bubbleVisible != null) bubbleVisible.Enabled = true;
        if (bubbleCollider != null) bubbleCollider.Enabled = true;
        RestartTask(ref autoPop, nameof(AutoPop), AutoPop());
        var random = World.Random;
        float growth = random.Range(MinGrowth, MaxGrowth);
        Transform.LocalScale += new Vector3(growth);
        speed = random.Range(speedMin, speedMax);
        rotateSpeedRandom = random.Range(-rotateSpeed, rotateSpeed);
    }

    protected override void OnDisabled()
    {
        if (!returning) SceneObject.Destroy(SceneObject);
    }

    protected override void OnPhysicsStep()
    {
        if (rb != null) rb.Velocity = new Vector3(0f, speed, 0f);
        Transform.RotateWorld(Vector3.UnitX, rotateSpeedRandom);
    }

    protected override void OnTouch()
    {
        if (bubbleCollider != null) bubbleCollider.Enabled = false;
        Pop();
    }

    /// <summary>Ends the bubble: back to the world's pool of copies when it came from there, else destroyed.</summary>
    public void Destroy()
    {
        returning = true;
        bool pooled = World.Copies.Release(SceneObject);
        returning = false;
        if (!pooled) SceneObject.Destroy(SceneObject);
    }

    /// <summary>Waits the bubble's 7 seconds, then pops it.</summary>
    public IEnumerator<Wait> AutoPop() => (autoPopRoutine ??= new DelayedCall(PopByItself)).Arm(LifeSeconds);

    /// <summary>The pop: a sound at a random pitch, a burst, the bubble hidden, and its end a second later.</summary>
    public IEnumerator<Wait> StartPop()
    {
        isPopping = true;
        StopTask(autoPop);
        if (popSound != null)
        {
            popSound.Pitch = World.Random.Range(MinPitch, MaxPitch);
            popSound.Play();
        }
        if (SceneObject.IsAlive(popParticles))
            World.Copies.Take(popParticles!, Transform.Position, popParticles!.Transform.LocalRotation, Transform.Parent);
        if (bubbleVisible != null) bubbleVisible.Enabled = false;
        return (popRoutine ??= new DelayedCall(Destroy)).Arm(PopSeconds);
    }

    private void PopByItself()
    {
        Log.Debug("auto kill");
        Pop();
    }

    private void Pop()
    {
        if (!isPopping) RestartTask(ref popping, nameof(StartPop), StartPop());
    }
}
