// One loose thing of the cafeteria (a tray, a cup, a chair): it goes back to where it stood each time the
// room is shown, and clatters when it knocks into something.

using System.Numerics;
using Tindlewick.Engine;

namespace Tindlewick.App;

/// <summary>
/// Needs a rigid body and an audio source on its own object. Its starting pose is the body's pose when it
/// is created; every enabling puts it back there, still, and keeps it quiet for
/// <see cref="MutedSeconds"/> of game time while it settles. After that a contact plays the hit sound at a
/// slightly random pitch, unless the sound is still playing: one object never stacks its own clatter.
/// </summary>
public class CafeteriaObjectController : Behaviour
{
    /// <summary>Game seconds after each enabling during which contacts are silent.</summary>
    public const float MutedSeconds = 0.35f;

    /// <summary>How far from 1 the hit sound's pitch may wander, either way.</summary>
    public const float PitchSpread = 0.15f;

    public RigidBody? rb;
    public Vector3 initialPosition;
    public Quaternion initialRotation = Quaternion.Identity;
    public AudioSource? hitAudio;

    private bool canPlaySound;
    private TimedTask? waitToEnableSound;
    private DelayedCall? waitToEnableSoundRoutine;

    protected override void OnCreated()
    {
        rb = GetComponent<RigidBody>();
        if (rb == null) Log.Warning($"Cafeteria object '{Name}' has no rigid body; it will not be put back.");
        else
        {
            initialPosition = rb.Transform.Position;
            initialRotation = rb.Transform.Rotation;
        }
        hitAudio = GetComponent<AudioSource>();
    }

    protected override void OnEnabled()
    {
        canPlaySound = false;
        ResetPosition();
        RestartTask(ref waitToEnableSound, nameof(WaitToEnableSound), WaitToEnableSound());
    }

    /// <summary>Puts the object back at its starting pose, still; the body follows at the next physics step.</summary>
    public void ResetPosition()
    {
        if (rb == null) return;
        rb.Velocity = Vector3.Zero;
        rb.AngularVelocity = Vector3.Zero;
        rb.Transform.SetPositionAndRotation(initialPosition, initialRotation);
    }

    protected override void OnContact(Collision collision)
    {
        if (hitAudio == null || hitAudio.IsPlaying || !canPlaySound) return;
        hitAudio.Pitch = 1f + World.Random.Range(-PitchSpread, PitchSpread);
        hitAudio.Play();
    }

    /// <summary>One routine and one task handle serve every showing, so the page shown again allocates nothing.</summary>
    private IEnumerator<Wait> WaitToEnableSound() => (waitToEnableSoundRoutine ??= new DelayedCall(EnableSound)).Arm(MutedSeconds);

    private void EnableSound() => canPlaySound = true;
}
