// Motion at rest for the demonstration scene: a gentle breathing bob and sway about the pose the
// object had at its first frame, so that nothing on screen is ever quite still.
using System.Numerics;
using Tindlewick.Engine;

namespace Tindlewick.Book;

/// <summary>Bobs its object up and down and sways it about its vertical axis, in game time.</summary>
public sealed class IdleMotion : Behaviour
{
    /// <summary>Height of the bob in world units, from the rest position up.</summary>
    public float BobHeight = 0.04f;

    /// <summary>Bobs per second.</summary>
    public float BobsPerSecond = 0.8f;

    /// <summary>How far the object turns either way, in degrees.</summary>
    public float SwayDegrees = 6f;

    /// <summary>Sways per second.</summary>
    public float SwaysPerSecond = 0.3f;

    /// <summary>Where in the cycle the object starts, in cycles; keeps neighbours from moving in step.</summary>
    public float Phase;

    private Vector3 restPosition;
    private Quaternion restRotation;

    protected override void OnFirstFrame()
    {
        restPosition = Transform.LocalPosition;
        restRotation = Transform.LocalRotation;
    }

    protected override void OnFrame()
    {
        float t = World.Time.GameTime;
        float bob = 0.5f - 0.5f * MathF.Cos(MathF.Tau * (t * BobsPerSecond + Phase));
        float sway = MathF.Sin(MathF.Tau * (t * SwaysPerSecond + Phase)) * SwayDegrees * MathF.PI / 180f;
        Transform.LocalPosition = restPosition + new Vector3(0f, bob * BobHeight, 0f);
        Transform.LocalRotation = restRotation * Quaternion.CreateFromAxisAngle(Vector3.UnitY, sway);
    }
}
