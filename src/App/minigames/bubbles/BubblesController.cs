// Blows soap bubbles from a point: puffs of none, one or two bubbles at random places around and below it,
// a puff every 0.3 to 1.5 seconds while its page is shown.

using System.Numerics;
using Tindlewick.Engine;

namespace Tindlewick.App;

/// <summary>
/// When enabled it starts blowing; each bubble is a copy of <see cref="bubbles"/>, made as a child of this
/// object with no rotation at <see cref="drop"/> below it and within <see cref="spread"/> of it along x and
/// z. Copies come from the world's pool and end through their own behaviour (a bubble pops and goes back).
/// Hiding the page stops the puffs; its bubbles go with it.
/// </summary>
public sealed class BubblesController : Behaviour
{
    public const float MinPause = 0.3f, MaxPause = 1.5f;
    public const int MaxPerPuff = 2;

    public SceneObject? bubbles;

    /// <summary>How far from the blowing point, along x and along z, a bubble may start.</summary>
    public float spread = 4f;

    /// <summary>How far below the blowing point bubbles start.</summary>
    public float drop = 1.5f;

    private TimedTask? blowing;

    protected override void OnEnabled() => blowing = StartTask(nameof(BlowBubbles), BlowBubbles(RandomAmount()));

    protected override void OnDisabled() => StopTask(blowing);

    /// <summary>Puffs of bubbles, the first of <paramref name="amount"/>, each later one of a new random amount (0, 1 or 2).</summary>
    public IEnumerator<Wait> BlowBubbles(int amount)
    {
        while (true)
        {
            for (int i = 0; i < amount; i++) Blow();
            yield return Wait.Seconds(World.Random.Range(MinPause, MaxPause));
            amount = RandomAmount();
        }
    }

    private void Blow()
    {
        if (!SceneObject.IsAlive(bubbles)) return;
        var random = World.Random;
        var centre = Transform.Position;
        float dx = random.Range(-spread, spread), dz = random.Range(-spread, spread);
        World.Copies.Take(bubbles!, new Vector3(centre.X + dx, centre.Y - drop, centre.Z + dz), Quaternion.Identity, Transform);
    }

    private int RandomAmount() => World.Random.Range(0, MaxPerPuff + 1);
}
