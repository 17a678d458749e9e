namespace Tindlewick.Engine;

/// <summary>
/// Objects and components waiting for the end of the frame to be removed, and objects waiting for a
/// delayed destruction. Removal runs in request order; destroy steps may request more removals, which
/// are handled in the same flush.
/// </summary>
internal sealed class DestructionQueue
{
    private readonly World world;
    private readonly List<object> pending = new();
    private readonly List<(SceneObject Target, double Deadline)> delayed = new();

    public DestructionQueue(World world) => this.world = world;

    public void Enqueue(object target) => pending.Add(target);

    public void EnqueueDelayed(SceneObject target, float gameSeconds) =>
        delayed.Add((target, world.Time.GameTimeAsDouble + gameSeconds));

    /// <summary>Starts delayed destructions that are due, then removes everything requested so far.</summary>
    public void Flush()
    {
        double now = world.Time.GameTimeAsDouble;
        for (int i = delayed.Count - 1; i >= 0; i--)
        {
            if (now + WorldTime.Tolerance < delayed[i].Deadline) continue;
            var target = delayed[i].Target;
            delayed.RemoveAt(i);
            SceneObject.Destroy(target);
        }

        for (int i = 0; i < pending.Count; i++)
        {
            switch (pending[i])
            {
                case SceneObject o:
                    o.RemoveNow();
                    break;
                case Component c when !c.IsDestroyed:
                    c.OnRemoved();
                    c.IsDestroyed = true;
                    c.SceneObject.RemoveComponent(c);
                    break;
            }
        }
        pending.Clear();
    }
}
