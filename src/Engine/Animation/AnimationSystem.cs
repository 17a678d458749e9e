// The world's animation pass: every running animation controller advanced once per frame, after the
// behaviours' frame steps and timed tasks (the frame loop calls it right after the timed tasks), in the order they were enabled.

namespace Tindlewick.Engine;

/// <summary>
/// Keeps the running controllers of one world and advances each once per frame. A controller enabled
/// during the pass (by an animation event, say) is first advanced in the next frame; one disabled during
/// the pass is skipped at once. A steady frame allocates nothing. An exception in one controller (an
/// event's operation failing) is logged and the others still run, unless the world rethrows frame exceptions.
/// </summary>
public sealed class AnimationSystem : IFrameSystem
{
    private readonly SlotList<AnimationController> controllers = new(static c => ref c.RegistrySlot, 64);

    internal AnimationSystem() { }

    /// <summary>Controllers currently enabled on active objects.</summary>
    public int ControllerCount => controllers.LiveCount;

    public void RunFrame(World world)
    {
        var clock = world.Time;
        controllers.BeginPass();
        try
        {
            int n = controllers.Count;
            for (int i = 0; i < n; i++)
            {
                var controller = controllers[i];
                if (controller == null) continue;
                try
                {
                    controller.Advance(clock);
                }
                catch (Exception e) when (!world.RethrowFrameExceptions)
                {
                    Log.Error($"Animation controller on '{controller.Name}' failed", e);
                }
            }
        }
        finally
        {
            controllers.EndPass();
        }
    }

    internal void Add(AnimationController controller) => controllers.Add(controller);

    internal void Remove(AnimationController controller) => controllers.Remove(controller);
}
