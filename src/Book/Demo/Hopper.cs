// A happy hop for the demonstration's wizard: a soft boing, a squash before take-off, an arc, a squash
// on landing. A hop asked for while one is under way starts again from the ground.
using System.Numerics;
using Tindlewick.Engine;

namespace Tindlewick.Book;

/// <summary>Makes its object hop when <see cref="Hop"/> runs (a button binds to it by name).</summary>
public sealed class Hopper : Behaviour
{
    private const string TaskName = "hop";

    public float Height = 0.6f;
    public float Seconds = 0.55f;

    /// <summary>How much the object flattens when it pushes off and lands.</summary>
    public float Squash = 0.18f;

    /// <summary>Played on the object's audio source at each hop, when both are set.</summary>
    public SoundClip? HopSound;

    private Vector3 groundPosition;
    private Vector3 restScale;
    private bool hopping;

    public int HopCount { get; private set; }

    public void Hop()
    {
        if (hopping)
        {
            StopTask(TaskName);
            Land();
        }
        HopCount++;
        if (HopSound != null)
            GetComponent<AudioSource>()?.PlayOneShot(HopSound);
        StartTask(TaskName, Jump());
    }

    protected override void OnDisabled()
    {
        if (hopping)
            Land();
    }

    private IEnumerator<Wait> Jump()
    {
        groundPosition = Transform.LocalPosition;
        restScale = Transform.LocalScale;
        hopping = true;
        for (float t = 0f; t < Seconds; t += World.Time.DeltaTime)
        {
            float u = t / Seconds;
            float lift = 4f * u * (1f - u);
            float squash = Squash * (MathF.Max(0f, 1f - u * 6f) + MathF.Max(0f, u * 6f - 5f));
            Transform.LocalPosition = groundPosition + new Vector3(0f, lift * Height, 0f);
            Transform.LocalScale = restScale * new Vector3(1f + squash * 0.5f, 1f - squash, 1f + squash * 0.5f);
            yield return Wait.NextFrame;
        }
        Land();
    }

    private void Land()
    {
        Transform.LocalPosition = groundPosition;
        Transform.LocalScale = restScale;
        hopping = false;
    }
}
