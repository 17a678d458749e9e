using System.Collections.Concurrent;
using System.Reflection;

namespace Tindlewick.Engine;

/// <summary>
/// Keeps every running behaviour of a world in per-step lists and drives their lifecycle. Only behaviours
/// whose type overrides a per-frame step are listed for it, so a thousand behaviours without an
/// <c>OnFrame</c> cost nothing per frame. Passes iterate up to the count at their start: a behaviour
/// enabled during a pass joins from the next pass; one disabled during a pass is skipped at once.
/// </summary>
internal sealed class BehaviourSchedule
{
    internal enum Hook { Frame, LateFrame, PhysicsStep, Overlay, Created, Enabled, FirstFrame, Disabled, Destroyed }

    private const int ListedHooks = 4;
    private static readonly ConcurrentDictionary<Type, bool[]> OverridesByType = new();

    private readonly World world;
    private readonly SlotList<Behaviour>[] lists = new SlotList<Behaviour>[ListedHooks];
    private readonly List<Behaviour> pendingFirstFrame = new();

    public BehaviourSchedule(World world)
    {
        this.world = world;
        for (int i = 0; i < ListedHooks; i++)
        {
            int hook = i;
            lists[i] = new SlotList<Behaviour>(b => ref b.HookSlots[hook], 64);
        }
    }

    /// <summary>Number of behaviours currently enabled on active objects.</summary>
    public int RunningCount { get; private set; }

    /// <summary>
    /// Brings a behaviour's state in line with its object and switch: creates it when its object is first
    /// active, enables or disables it, and stops its tasks when its object is no longer active.
    /// Safe to call any number of times: it only acts on a difference.
    /// </summary>
    public void Refresh(Behaviour b)
    {
        var owner = b.SceneObject;
        bool objectActive = owner.ActiveInHierarchy && !b.IsDestroyRequested;

        if (objectActive && !b.IsCreated)
        {
            b.IsCreated = true;
            Invoke(b, Hook.Created);
            objectActive = owner.ActiveInHierarchy && !b.IsDestroyRequested;
        }

        bool shouldRun = objectActive && b.Enabled;
        if (shouldRun && !b.IsRunning)
        {
            b.IsRunning = true;
            b.EnabledFrame = world.Time.FrameCount;
            RunningCount++;
            var overrides = OverridesOf(b.GetType());
            for (int i = 0; i < ListedHooks; i++)
                if (overrides[i]) lists[i].Add(b);
            if (!b.HasRunFirstFrame) pendingFirstFrame.Add(b);
            Invoke(b, Hook.Enabled);
        }
        else if (!shouldRun && b.IsRunning)
        {
            b.IsRunning = false;
            RunningCount--;
            for (int i = 0; i < ListedHooks; i++) lists[i].Remove(b);
            Invoke(b, Hook.Disabled);
        }

        if (!objectActive && b.Tasks != null)
        {
            // Re-read the state: OnDisabled may have re-activated the object.
            if (!owner.ActiveInHierarchy || b.IsDestroyRequested) b.StopAllTasks();
        }
    }

    /// <summary>First-frame steps of behaviours enabled since the last pass, in the order they were enabled.</summary>
    public void RunFirstFrames()
    {
        int n = pendingFirstFrame.Count;
        for (int i = 0; i < n; i++)
        {
            var b = pendingFirstFrame[i];
            if (!b.IsRunning || b.HasRunFirstFrame) continue;
            b.HasRunFirstFrame = true;
            Invoke(b, Hook.FirstFrame);
        }
        pendingFirstFrame.RemoveRange(0, n);
    }

    public void RunFrame() => RunListed(Hook.Frame);
    public void RunLateFrame() => RunListed(Hook.LateFrame);
    public void RunPhysicsStep() => RunListed(Hook.PhysicsStep);
    public void RunOverlay() => RunListed(Hook.Overlay);

    private void RunListed(Hook hook)
    {
        var list = lists[(int)hook];
        list.BeginPass();
        try
        {
            int n = list.Count;
            for (int i = 0; i < n; i++)
            {
                var b = list[i];
                if (b == null || !b.HasRunFirstFrame) continue;
                Invoke(b, hook);
            }
        }
        finally
        {
            list.EndPass();
        }
    }

    /// <summary>Calls one lifecycle step, reporting an exception in it without stopping the frame.</summary>
    public void Invoke(Behaviour b, Hook hook)
    {
        try
        {
            switch (hook)
            {
                case Hook.Frame: b.OnFrame(); break;
                case Hook.LateFrame: b.OnLateFrame(); break;
                case Hook.PhysicsStep: b.OnPhysicsStep(); break;
                case Hook.Overlay: b.OnOverlay(); break;
                case Hook.Created: b.OnCreated(); break;
                case Hook.Enabled: b.OnEnabled(); break;
                case Hook.FirstFrame: b.OnFirstFrame(); break;
                case Hook.Disabled: b.OnDisabled(); break;
                case Hook.Destroyed: b.OnDestroyed(); break;
            }
        }
        catch (Exception e) when (!world.RethrowFrameExceptions)
        {
            Log.Error($"{b.GetType().Name} on '{b.SceneObject.Name}' failed in On{hook}", e);
        }
    }

    private static bool[] OverridesOf(Type type) => OverridesByType.GetOrAdd(type, static t =>
    {
        var result = new bool[ListedHooks];
        string[] names = { nameof(Behaviour.OnFrame), nameof(Behaviour.OnLateFrame), nameof(Behaviour.OnPhysicsStep), nameof(Behaviour.OnOverlay) };
        for (int i = 0; i < ListedHooks; i++)
        {
            var method = t.GetMethod(names[i], BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
            result[i] = method != null && method.DeclaringType != typeof(Behaviour);
        }
        return result;
    });
}
