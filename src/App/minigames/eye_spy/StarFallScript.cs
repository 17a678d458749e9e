// Drops an Eye Spy star onto the page each time it is shown: lifted above its resting place, it falls
// back at a steady speed, puffs dust where it lands and rings a little after it starts.
using System.Numerics;
using Tindlewick.Engine;

namespace Tindlewick.App;

/// <summary>
/// On a star: when enabled, puts the star back at its resting place, lifts it by <see cref="speed"/> x
/// <see cref="timeBeforeLanding"/> and lets it fall there, so the drop takes <see cref="timeBeforeLanding"/>
/// seconds of game time; its dust (child 2) shows on landing and its sound plays 0.115 s after the start.
/// It lands on the height of its resting place: the page, which in this world lies on a table, not at height 0.
/// Disabling it stops the drop and the sound wait.
/// </summary>
public class StarFallScript : Behaviour
{
    public const float SoundDelay = 0.115f;

    public float speed = 1f;
    public float timeBeforeLanding = 0.6f;
    private SceneObject? dust;
    private Vector3 initialPosition;
    private AudioSource? sound;

    protected override void OnCreated()
    {
        if (Transform.ChildCount > 2) dust = Transform.GetChild(2).SceneObject;
        initialPosition = Transform.Position;
        sound = GetComponent<AudioSource>();
    }

    protected override void OnEnabled()
    {
        StartTask(Drop());
        StartTask(RingAfterDelay());
    }

    protected override void OnDisabled() => StopAllTasks();

    /// <summary>Shows the dust puff (for an animation event).</summary>
    public void EnableDust() => dust?.SetActive(true);

    private IEnumerator<Wait> Drop()
    {
        Transform.Position = initialPosition;
        dust?.SetActive(false);
        Transform.Position += Vector3.UnitY * (speed * timeBeforeLanding);
        var position = Transform.Position;
        var destination = new Vector3(position.X, initialPosition.Y, position.Z);
        while (Transform.Position.Y > initialPosition.Y)
        {
            Transform.Position = MoveTowards(Transform.Position, destination, speed * World.Time.DeltaTime);
            yield return Wait.NextFrame;
        }
        EnableDust();
    }

    private IEnumerator<Wait> RingAfterDelay()
    {
        yield return Wait.Seconds(SoundDelay);
        sound?.Play();
    }

    /// <summary>A step of at most <paramref name="distance"/> from <paramref name="from"/> towards <paramref name="to"/>, never past it.</summary>
    public static Vector3 MoveTowards(Vector3 from, Vector3 to, float distance)
    {
        var offset = to - from;
        float length = offset.Length();
        if (length <= distance || length <= float.Epsilon) return to;
        return from + offset * (distance / length);
    }
}
