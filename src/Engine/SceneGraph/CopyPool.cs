// Copies of templates kept for reuse, so that effects made again and again (bubbles, sparkles, splashes)
// cost no allocation once each has been made a few times. A copy taken from the pool is the template's
// shape again: the active flags, tags, layers and local poses of its whole subtree are put back, and its
// behaviours start over through their enabling step. Field values its behaviours changed on themselves
// while in use are not put back: pool only copies whose behaviours set themselves up when enabled.
using System.Numerics;

namespace Tindlewick.Engine;

/// <summary>One per world (<see cref="World.Copies"/>). Copies are taken with <see cref="Take(SceneObject, Transform?)"/> and given back with <see cref="Release"/>.</summary>
public sealed class CopyPool
{
    private readonly World world;
    private readonly Dictionary<SceneObject, List<SceneObject>> idle = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<SceneObject, SceneObject> templateOf = new(ReferenceEqualityComparer.Instance);

    internal CopyPool(World world) => this.world = world;

    /// <summary>
    /// A copy of <paramref name="template"/> under <paramref name="parent"/> (or at the root of the active
    /// scene) with the template's local pose, as <see cref="SceneObject.Instantiate(SceneObject, Transform?)"/>
    /// makes it: an idle copy when there is one, else a new one. Its behaviours are enabled inside this call.
    /// </summary>
    public SceneObject Take(SceneObject template, Transform? parent = null) => Take(template, parent, null);

    /// <summary>A copy of <paramref name="template"/> at the root of the active scene, at a world pose.</summary>
    public SceneObject Take(SceneObject template, Vector3 position, Quaternion rotation) => Take(template, null, (position, rotation));

    /// <summary>
    /// A copy of <paramref name="template"/> under <paramref name="parent"/> at a world pose, in place before
    /// its behaviours are enabled, as <see cref="SceneObject.Instantiate(SceneObject, Vector3, Quaternion, Transform?)"/> makes it.
    /// </summary>
    public SceneObject Take(SceneObject template, Vector3 position, Quaternion rotation, Transform? parent) => Take(template, parent, (position, rotation));

    /// <summary>
    /// Gives a copy made by this pool back: it is deactivated at once (its behaviours disabled, their tasks
    /// stopped) and kept, where it is, for the next <see cref="Take(SceneObject, Transform?)"/>. Returns
    /// false, doing nothing, for an object the pool did not make or one already destroyed or given back.
    /// </summary>
    public bool Release(SceneObject copy)
    {
        ArgumentNullException.ThrowIfNull(copy);
        if (!SceneObject.IsAlive(copy) || !templateOf.TryGetValue(copy, out var template) || !copy.ActiveSelf)
            return false;
        copy.SetActive(false);
        IdleOf(template).Add(copy);
        return true;
    }

    /// <summary>How many copies of <paramref name="template"/> wait to be taken again.</summary>
    public int IdleCount(SceneObject template) => idle.TryGetValue(template, out var copies) ? copies.Count : 0;

    private SceneObject Take(SceneObject template, Transform? parent, (Vector3 Position, Quaternion Rotation)? worldPose)
    {
        ArgumentNullException.ThrowIfNull(template);
        var copy = TakeIdle(template);
        if (copy is null)
        {
            copy = ObjectCopier.Copy(template, parent, worldPose);
            templateOf[copy] = template;
            return copy;
        }
        ResetBelow(template, copy);
        copy.Tag = template.Tag;
        copy.Layer = template.Layer;
        MoveTo(copy, parent);
        copy.Transform.CopyPoseFrom(template.Transform);
        if (worldPose is { } pose) copy.Transform.SetPositionAndRotation(pose.Position, pose.Rotation);
        copy.SetActive(template.ActiveSelf);
        return copy;
    }

    // The last idle copy that is still whole; copies destroyed since (with their page) or changed in shape are forgotten.
    private SceneObject? TakeIdle(SceneObject template)
    {
        if (!idle.TryGetValue(template, out var copies))
            return null;
        while (copies.Count > 0)
        {
            var copy = copies[^1];
            copies.RemoveAt(copies.Count - 1);
            if (SceneObject.IsAlive(copy) && !copy.ActiveSelf && SameShape(template, copy))
                return copy;
            templateOf.Remove(copy);
        }
        return null;
    }

    private List<SceneObject> IdleOf(SceneObject template)
    {
        if (!idle.TryGetValue(template, out var copies))
        {
            copies = new List<SceneObject>();
            idle[template] = copies;
        }
        return copies;
    }

    private void MoveTo(SceneObject copy, Transform? parent)
    {
        if (parent != null)
        {
            if (copy.Transform.Parent != parent) copy.Reparent(parent);
            return;
        }
        if (copy.Transform.Parent != null) copy.Reparent(null);
        if (copy.Scene != world.ActiveScene)
        {
            copy.Scene?.RemoveRoot(copy);
            copy.AdoptScene(world.ActiveScene, asRoot: true);
        }
    }

    private static bool SameShape(SceneObject template, SceneObject copy)
    {
        var a = template.Transform;
        var b = copy.Transform;
        if (a.ChildCount != b.ChildCount || copy.ComponentCount != template.ComponentCount)
            return false;
        for (int i = 0; i < a.ChildCount; i++)
            if (!SameShape(a.GetChild(i).SceneObject, b.GetChild(i).SceneObject))
                return false;
        return true;
    }

    // The subtree below the copy's root, while the root is inactive: nothing is enabled by these writes.
    private static void ResetBelow(SceneObject template, SceneObject copy)
    {
        var a = template.Transform;
        var b = copy.Transform;
        for (int i = 0; i < a.ChildCount; i++)
        {
            var original = a.GetChild(i);
            var child = b.GetChild(i);
            child.SceneObject.CopyFlagsFrom(original.SceneObject);
            child.CopyPoseFrom(original);
            ResetBelow(original.SceneObject, child.SceneObject);
        }
    }
}
