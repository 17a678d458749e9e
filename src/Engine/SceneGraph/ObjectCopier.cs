using System.Numerics;

namespace Tindlewick.Engine;

/// <summary>
/// Makes copies of template objects: the whole subtree with its components, component state copied
/// through <see cref="Component.CopyFrom"/> with references remapped into the copy. The copy is built
/// detached, so no behaviour of it runs a step before every field is in place; it then joins the scene
/// and its behaviours are created and enabled (when it is active), parents first.
/// </summary>
internal static class ObjectCopier
{
    public static SceneObject Copy(SceneObject template, Transform? parent, (Vector3 Position, Quaternion Rotation)? worldPose, CopyMap? map = null)
    {
        if (template.IsDestroyRequested) throw new InvalidOperationException($"'{template.Name}' is destroyed and cannot be copied.");
        map ??= new CopyMap();
        var world = template.World;
        var copy = CloneTree(template, world, map);
        CopyComponentState(template, copy, map);

        copy.Transform.CopyPoseFrom(template.Transform);
        copy.Transform.LinkParent(parent);
        copy.AdoptScene(parent?.SceneObject.Scene ?? world.ActiveScene, asRoot: parent == null);
        if (worldPose is { } pose) copy.Transform.SetPositionAndRotation(pose.Position, pose.Rotation);
        copy.RefreshHierarchyState();
        return copy;
    }

    private static SceneObject CloneTree(SceneObject source, World world, CopyMap map)
    {
        var copy = SceneObject.CreateDetached(source.Name, world);
        copy.CopyFlagsFrom(source);
        map.Add(source, copy);
        map.Add(source.Transform, copy.Transform);
        for (int i = 1; i < source.ComponentCount; i++)
        {
            var original = source.GetComponentAt(i);
            if (original.IsDestroyed) continue;
            var component = (Component)Activator.CreateInstance(original.GetType(), nonPublic: true)!;
            copy.AttachCopiedComponent(component);
            map.Add(original, component);
        }
        var t = source.Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i);
            if (child.SceneObject.IsDestroyRequested) continue;
            var childCopy = CloneTree(child.SceneObject, world, map);
            childCopy.Transform.CopyPoseFrom(child);
            childCopy.Transform.LinkParent(copy.Transform);
        }
        return copy;
    }

    private static void CopyComponentState(SceneObject source, SceneObject copy, CopyMap map)
    {
        for (int i = 1; i < source.ComponentCount; i++)
        {
            var original = source.GetComponentAt(i);
            if (original.IsDestroyed) continue;
            var component = map.Map(original);
            component.CopyFrom(original, map);
            if (original is Behaviour b) ((Behaviour)component).Enabled = b.Enabled;
        }
        var t = source.Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).SceneObject;
            if (!child.IsDestroyRequested) CopyComponentState(child, map.Map(child), map);
        }
    }
}
