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
    private AnimationController?[] controllers = new AnimationController?[64];
    private int count;
    private int holes;

    internal AnimationSystem() { }

    /// <summary>Controllers currently enabled on active objects.</summary>
    public int ControllerCount => count - holes;

    public void RunFrame(World world)
    {
        if (holes > 0) Compact();
        var clock = world.Time;
        int n = count;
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

    internal void Add(AnimationController controller)
    {
        if (controller.SystemSlot >= 0) return;
        if (count == controllers.Length) Array.Resize(ref controllers, controllers.Length * 2);
        controller.SystemSlot = count;
        controllers[count++] = controller;
    }

    /// <summary>Leaves a hole that the next pass closes before it starts, so a pass in progress keeps its order.</summary>
    internal void Remove(AnimationController controller)
    {
        int slot = controller.SystemSlot;
        if (slot < 0) return;
        controllers[slot] = null;
        controller.SystemSlot = -1;
        holes++;
    }

    private void Compact()
    {
        int write = 0;
        for (int read = 0; read < count; read++)
        {
            var c = controllers[read];
            if (c == null) continue;
            c.SystemSlot = write;
            controllers[write++] = c;
        }
        Array.Clear(controllers, write, count - write);
        count = write;
        holes = 0;
    }
}
