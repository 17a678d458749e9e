using System.Numerics;

namespace Tindlewick.Engine;

/// <summary>
/// An object of the scene graph: a name, a tag, a layer, an active flag, a transform and components.
/// It is active in the hierarchy when it, all its ancestors and its scene are active. Changing that state
/// enables or disables every behaviour below it at once, depth first in child order.
/// </summary>
public sealed class SceneObject
{
    private readonly List<Component> components = new();
    private bool activeSelf = true;
    private bool activeInHierarchy;
    private bool destroyRequested;

    /// <summary>Creates an active object under <paramref name="parent"/>, in its scene (or in its template).</summary>
    public SceneObject(string name, Transform parent)
        : this(name, (parent ?? throw new ArgumentNullException(nameof(parent))).SceneObject.World)
    {
        Transform.SetParent(parent, keepWorldPose: false);
    }

    /// <summary>An active object at the root of <paramref name="scene"/>; <see cref="Scene.CreateObject"/> makes them.</summary>
    internal SceneObject(string name, Scene scene)
        : this(name, scene.World)
    {
        Scene = scene;
        scene.AddRoot(this);
        activeInHierarchy = ComputeActiveInHierarchy();
    }

    /// <summary>An object in no scene yet: a template, or a copy being built.</summary>
    private SceneObject(string name, World world)
    {
        Name = name;
        World = world;
        Transform = new Transform(this);
        components.Add(Transform);
    }

    // ---- identity --------------------------------------------------------------------------------------

    public string Name { get; set; }

    /// <summary>A label for finding objects by kind; "Untagged" unless set.</summary>
    public string Tag { get; set; } = "Untagged";

    /// <summary>Physics and camera layer, 0 to 31.</summary>
    public int Layer
    {
        get => layer;
        set => layer = value is >= 0 and < 32 ? value : throw new ArgumentOutOfRangeException(nameof(value), "A layer is 0 to 31.");
    }
    private int layer;

    public World World { get; }

    /// <summary>The scene the object lives in; null for a template and everything under it.</summary>
    public Scene Scene { get; private set; } = null!;

    /// <summary>True for an object made by <see cref="CreateTemplate"/> and for the objects below it.</summary>
    public bool IsTemplate => Scene == null;
    public Transform Transform { get; }

    /// <summary>The object's own active flag.</summary>
    public bool ActiveSelf => activeSelf;

    /// <summary>True when this object, its ancestors and its scene are active and it is not being destroyed.</summary>
    public bool ActiveInHierarchy => activeInHierarchy;

    /// <summary>True from <see cref="Destroy(SceneObject)"/> on; the object is removed at the end of the frame.</summary>
    public bool IsDestroyRequested => destroyRequested;

    /// <summary>True for an object that exists and has not been asked to go away.</summary>
    public static bool IsAlive(SceneObject? o) => o != null && !o.destroyRequested;

    public override string ToString() => Name;

    // ---- activation ------------------------------------------------------------------------------------

    /// <summary>
    /// Sets the object's own active flag. When this changes whether it is active in the hierarchy, its
    /// subtree's behaviours are created, enabled or disabled at once, parents before children and siblings
    /// in order; disabling stops their timed tasks for good. Setting the flag it already has does nothing.
    /// </summary>
    public void SetActive(bool active)
    {
        if (activeSelf == active) return;
        activeSelf = active;
        RefreshHierarchyState();
    }

    /// <summary>Recomputes the subtree's active state after a change above it and tells its components.</summary>
    internal void RefreshHierarchyState()
    {
        if (!UpdateActiveFlags(this)) return;
        NotifySubtree(this);
    }

    private static bool UpdateActiveFlags(SceneObject o)
    {
        bool now = o.ComputeActiveInHierarchy();
        if (now == o.activeInHierarchy) return false;
        o.activeInHierarchy = now;
        var t = o.Transform;
        for (int i = 0; i < t.ChildCount; i++) UpdateActiveFlags(t.GetChild(i).SceneObject);
        return true;
    }

    private static void NotifySubtree(SceneObject o)
    {
        var list = o.components;
        for (int i = 0; i < list.Count; i++) list[i].OnHierarchyStateChanged();
        var t = o.Transform;
        for (int i = 0; i < t.ChildCount; i++) NotifySubtree(t.GetChild(i).SceneObject);
    }

    private bool ComputeActiveInHierarchy()
    {
        if (!activeSelf || destroyRequested || Scene == null) return false;
        var parent = Transform.Parent;
        return parent != null ? parent.SceneObject.activeInHierarchy : Scene.IsActivated;
    }

    internal void Reparent(Transform? newParent)
    {
        if (newParent != null && newParent.SceneObject.World != World)
            throw new InvalidOperationException("Objects of different worlds cannot be linked.");
        if (Transform.Parent == null) Scene?.RemoveRoot(this);
        Transform.LinkParent(newParent);
        // Under a template the object becomes part of it; taken out of one, it joins the live scene.
        var newScene = newParent != null ? newParent.SceneObject.Scene : Scene ?? World.ActiveScene;
        SetSceneRecursive(this, newScene);
        if (newParent == null) newScene.AddRoot(this);
        RefreshHierarchyState();
    }

    /// <summary>Puts a freshly built detached tree into a scene (as a root when it has no parent).</summary>
    internal void AdoptScene(Scene scene, bool asRoot)
    {
        SetSceneRecursive(this, scene);
        if (asRoot) scene.AddRoot(this);
    }

    private static void SetSceneRecursive(SceneObject o, Scene? scene)
    {
        o.Scene = scene!;
        var t = o.Transform;
        for (int i = 0; i < t.ChildCount; i++) SetSceneRecursive(t.GetChild(i).SceneObject, scene);
    }

    // ---- components ------------------------------------------------------------------------------------

    /// <summary>Number of components, the transform included (always at index 0).</summary>
    public int ComponentCount => components.Count;
    public Component GetComponentAt(int index) => components[index];

    /// <summary>
    /// Adds a component. On an object active in the hierarchy a behaviour is created and enabled inside
    /// this call; on an inactive one that waits for its first activation.
    /// </summary>
    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    /// <summary>Adds a component after <paramref name="configure"/> has set its fields, so that its creation step sees them.</summary>
    public T AddComponent<T>(Action<T> configure) where T : Component, new()
    {
        var component = new T();
        configure(component);
        return AddComponent(component);
    }

    /// <summary>Adds a component of a type known only at run time (it needs a parameterless constructor).</summary>
    public Component AddComponent(Type type) =>
        AddComponent((Component)(Activator.CreateInstance(type, nonPublic: true)
            ?? throw new ArgumentException($"{type.Name} cannot be created.")));

    private T AddComponent<T>(T component) where T : Component
    {
        if (component is Transform) throw new InvalidOperationException("An object has exactly one transform.");
        if (destroyRequested) throw new InvalidOperationException($"'{Name}' is being destroyed; nothing can be added to it.");
        component.Attach(this);
        components.Add(component);
        component.OnHierarchyStateChanged();
        return component;
    }

    internal void AttachCopiedComponent(Component component)
    {
        component.Attach(this);
        components.Add(component);
    }

    internal void RemoveComponent(Component component) => components.Remove(component);

    /// <summary>The first component of type <typeparamref name="T"/> (a class or an interface), or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T match && !components[i].IsDestroyed) return match;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    /// <summary>Adds every component of type <typeparamref name="T"/> on this object to <paramref name="results"/>.</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T match && !components[i].IsDestroyed) results.Add(match);
    }

    public List<T> GetComponents<T>() where T : class
    {
        var results = new List<T>();
        GetComponents(results);
        return results;
    }

    /// <summary>The first match on this object or below it, depth first; inactive objects only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        var t = Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var found = t.GetChild(i).SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Adds every match on this object and below it, depth first in child order.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return;
        GetComponents(results);
        var t = Transform;
        for (int i = 0; i < t.ChildCount; i++) t.GetChild(i).SceneObject.GetComponentsInChildren(results, includeInactive);
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        GetComponentsInChildren(results, includeInactive);
        return results;
    }

    /// <summary>The first match on this object or its ancestors, nearest first.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var found = t.SceneObject.GetComponent<T>();
            if (found != null) return found;
        }
        return null;
    }

    // ---- messages --------------------------------------------------------------------------------------

    /// <summary>
    /// Calls the operation named <paramref name="operation"/> (public or private, no argument) on every
    /// behaviour of this object and of every active object below it, depth first. Behaviours without such an
    /// operation are skipped. Does nothing on an inactive object.
    /// </summary>
    public void SendMessage(string operation)
    {
        if (!activeInHierarchy) return;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Behaviour b) Operations.TryInvoke(b, operation);
        var t = Transform;
        for (int i = 0; i < t.ChildCount; i++) t.GetChild(i).SceneObject.SendMessage(operation);
    }

    /// <summary>As <see cref="SendMessage(string)"/>, with one argument.</summary>
    public void SendMessage(string operation, OperationArgument argument)
    {
        if (!activeInHierarchy) return;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Behaviour b) Operations.TryInvoke(b, operation, argument);
        var t = Transform;
        for (int i = 0; i < t.ChildCount; i++) t.GetChild(i).SceneObject.SendMessage(operation, argument);
    }

    // ---- copies ----------------------------------------------------------------------------------------

    /// <summary>
    /// Copies <paramref name="template"/> with its whole subtree, components and field values under
    /// <paramref name="parent"/> (or at the root of the active scene), keeping the template's local pose.
    /// References that pointed inside the template point into the copy. The copy keeps the template's
    /// active flags; its behaviours are created and enabled inside this call when it is active.
    /// </summary>
    public static SceneObject Instantiate(SceneObject template, Transform? parent = null) =>
        ObjectCopier.Copy(template, parent, worldPose: null);

    /// <summary>Copies <paramref name="template"/> to the root of the active scene at a world pose.</summary>
    public static SceneObject Instantiate(SceneObject template, Vector3 position, Quaternion rotation) =>
        ObjectCopier.Copy(template, null, (position, rotation));

    /// <summary>
    /// Copies <paramref name="template"/> under <paramref name="parent"/> (or to the root of the active scene)
    /// at a world pose. The pose is in place before the copy's behaviours are created, so their creation and
    /// enable steps already see where the copy stands.
    /// </summary>
    public static SceneObject Instantiate(SceneObject template, Vector3 position, Quaternion rotation, Transform? parent) =>
        ObjectCopier.Copy(template, parent, (position, rotation));

    /// <summary>Copies the object of <paramref name="template"/> and returns the copy's matching component.</summary>
    public static T Instantiate<T>(T template, Transform? parent = null) where T : Component
    {
        var map = new CopyMap();
        ObjectCopier.Copy(template.SceneObject, parent, null, map);
        return map.Map(template);
    }

    /// <summary>
    /// Makes a template: an object kept outside every scene, from which <see cref="Instantiate(SceneObject, Transform?)"/>
    /// makes copies. A template and the objects made under it are never active, so none of their behaviours
    /// runs (an effect that destroys itself stays whole as a template), yet their copies keep its active
    /// flags and come to life at once. Build it like any object: children with <c>new SceneObject(name,
    /// template.Transform)</c>, components with <see cref="AddComponent{T}(Action{T})"/>.
    /// </summary>
    public static SceneObject CreateTemplate(string name, World world) =>
        new(name, world ?? throw new ArgumentNullException(nameof(world)));

    internal static SceneObject CreateDetached(string name, World world) => new(name, world);

    internal void CopyFlagsFrom(SceneObject source)
    {
        Tag = source.Tag;
        layer = source.layer;
        activeSelf = source.activeSelf;
    }

    // ---- destruction -----------------------------------------------------------------------------------

    /// <summary>
    /// Destroys an object and its subtree: they are deactivated at once (their behaviours disabled and
    /// their tasks stopped) and removed at the end of the frame, when their behaviours' destroy steps run.
    /// </summary>
    public static void Destroy(SceneObject? target)
    {
        if (target == null || target.destroyRequested) return;
        MarkDestroyRequested(target);
        target.RefreshHierarchyState();
        target.World.Destruction.Enqueue(target);
    }

    /// <summary>Destroys an object after <paramref name="gameSeconds"/> of game time, at the end of that frame.</summary>
    public static void Destroy(SceneObject? target, float gameSeconds)
    {
        if (target == null || target.destroyRequested) return;
        if (gameSeconds <= 0f) Destroy(target);
        else target.World.Destruction.EnqueueDelayed(target, gameSeconds);
    }

    /// <summary>Destroys one component: a behaviour is disabled at once; all are removed at the end of the frame.</summary>
    public static void Destroy(Component? component)
    {
        if (component == null || component.IsDestroyed) return;
        if (component is Transform) throw new InvalidOperationException("A transform goes only with its object.");
        if (component is Behaviour b)
        {
            if (b.IsDestroyRequested) return;
            b.IsDestroyRequested = true;
            component.World.Behaviours.Refresh(b);
        }
        component.World.Destruction.Enqueue(component);
    }

    private static void MarkDestroyRequested(SceneObject o)
    {
        o.destroyRequested = true;
        var t = o.Transform;
        for (int i = 0; i < t.ChildCount; i++) MarkDestroyRequested(t.GetChild(i).SceneObject);
    }

    /// <summary>End-of-frame removal: destroy steps of every component below, then unlinking.</summary>
    internal void RemoveNow()
    {
        RemoveComponents(this);
        if (Transform.Parent == null) Scene?.RemoveRoot(this);
        else Transform.LinkParent(null);
    }

    private static void RemoveComponents(SceneObject o)
    {
        for (int i = 0; i < o.components.Count; i++)
        {
            var c = o.components[i];
            if (c.IsDestroyed) continue;
            c.OnRemoved();
            c.IsDestroyed = true;
        }
        var t = o.Transform;
        for (int i = 0; i < t.ChildCount; i++) RemoveComponents(t.GetChild(i).SceneObject);
    }
}
