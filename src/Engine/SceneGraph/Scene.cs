namespace Tindlewick.Engine;

/// <summary>
/// A set of root objects loaded together (the boot scene, the main scene). Objects of a scene that is not
/// yet activated are inactive in the hierarchy, so a scene can be built in full before any of its
/// behaviours is created; activating it creates and enables them in root order.
/// </summary>
public sealed class Scene
{
    private readonly List<SceneObject> roots = new();

    internal Scene(World world, string name, int buildIndex, bool activated)
    {
        World = world;
        Name = name;
        BuildIndex = buildIndex;
        IsActivated = activated;
    }

    public World World { get; }
    public string Name { get; }

    /// <summary>Index in the build list, or -1 for a scene made at run time.</summary>
    public int BuildIndex { get; }

    /// <summary>True once the scene's objects take part in the frame.</summary>
    public bool IsActivated { get; private set; }

    /// <summary>True after the scene was unloaded; its objects are gone.</summary>
    public bool IsUnloaded { get; private set; }

    public int RootCount => roots.Count;
    public SceneObject GetRoot(int index) => roots[index];

    /// <summary>Activates the scene's objects, creating and enabling their behaviours at once. Does nothing twice.</summary>
    public void Activate()
    {
        if (IsActivated || IsUnloaded) return;
        IsActivated = true;
        for (int i = 0; i < roots.Count; i++) roots[i].RefreshHierarchyState();
    }

    /// <summary>Destroys every object of the scene (removed at the end of the frame) and takes it out of the world.</summary>
    public void Unload()
    {
        if (IsUnloaded) return;
        for (int i = roots.Count - 1; i >= 0; i--) SceneObject.Destroy(roots[i]);
        IsUnloaded = true;
        World.RemoveScene(this);
    }

    /// <summary>Makes an active object at the root of this scene; children are made with <c>new SceneObject(name, parent)</c>.</summary>
    public SceneObject CreateObject(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (IsUnloaded) throw new InvalidOperationException($"The scene '{Name}' was unloaded; no object can be made in it.");
        return new SceneObject(name, this);
    }

    /// <summary>The first root object with the given name, or null.</summary>
    public SceneObject? FindRoot(string name)
    {
        for (int i = 0; i < roots.Count; i++)
            if (roots[i].Name == name && !roots[i].IsDestroyRequested) return roots[i];
        return null;
    }

    internal void AddRoot(SceneObject o) => roots.Add(o);
    internal void RemoveRoot(SceneObject o) => roots.Remove(o);
    internal int IndexOfRoot(SceneObject o) => roots.IndexOf(o);

    internal void MoveRoot(SceneObject o, int index)
    {
        roots.Remove(o);
        roots.Insert(Math.Clamp(index, 0, roots.Count), o);
    }

    public override string ToString() => Name;
}
