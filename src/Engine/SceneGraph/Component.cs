using System.Collections;
using System.Reflection;

namespace Tindlewick.Engine;

/// <summary>
/// Something attached to a scene object: its transform, a renderer, a collider, an app behaviour.
/// A component belongs to exactly one object for its whole life.
/// </summary>
public abstract class Component
{
    private SceneObject? owner;

    public SceneObject SceneObject => owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a scene object.");
    public Transform Transform => SceneObject.Transform;
    public World World => SceneObject.World;

    /// <summary>False only while a component is being configured, before it is added to its object.</summary>
    internal bool IsAttached => owner != null;

    /// <summary>The owning object's name.</summary>
    public string Name => SceneObject.Name;

    /// <summary>True from <see cref="SceneObject.Destroy(Component)"/> on; the component no longer takes part in the scene.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>
    /// The component's place in the one engine registry that lists its kind (renderers, lights, particle
    /// systems, animation controllers, audio sources, image targets), or -1; kept by <see cref="SlotList{T}"/>.
    /// </summary>
    internal int RegistrySlot = -1;

    internal void Attach(SceneObject o) => owner = o;

    // ---- lookups on the owning object ------------------------------------------------------------------

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();
    public bool TryGetComponent<T>(out T component) where T : class => SceneObject.TryGetComponent(out component);
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => SceneObject.GetComponentInParent<T>();

    // ---- engine notifications --------------------------------------------------------------------------

    /// <summary>
    /// Called whenever the owning object's "active in hierarchy" state may have changed (activation,
    /// deactivation, re-parenting, destruction). Engine components register with their systems here.
    /// </summary>
    internal virtual void OnHierarchyStateChanged() { }

    /// <summary>Called at the end of the frame in which the component or its object was destroyed.</summary>
    internal virtual void OnRemoved() { }

    /// <summary>
    /// Copies the scene-set state of <paramref name="source"/> (a component of the same type on a template)
    /// into this fresh copy. The default copies every public instance field, with references into the
    /// template remapped to the copy's own objects and lists copied so that copies never share them.
    /// Engine components whose state lives in properties override this and call the base.
    /// </summary>
    protected internal virtual void CopyFrom(Component source, CopyMap map)
    {
        foreach (var field in CopyMap.PublicFieldsOf(GetType()))
            field.SetValue(this, map.Remap(field.GetValue(source)));
    }
}

/// <summary>
/// The correspondence between a template's objects and components and those of its copy, used to point
/// copied references at the copy's own objects. References outside the template are kept as they are.
/// </summary>
public sealed class CopyMap
{
    private static readonly Dictionary<Type, FieldInfo[]> FieldCache = new();
    private readonly Dictionary<object, object> map = new(ReferenceEqualityComparer.Instance);

    internal void Add(object original, object copy) => map[original] = copy;

    /// <summary>The copy's counterpart of <paramref name="original"/>, or the original when it lies outside the template.</summary>
    public T Map<T>(T original) where T : class =>
        original != null && map.TryGetValue(original, out var copy) ? (T)copy : original!;

    /// <summary>
    /// A value as the copy should hold it: references into the template remapped, arrays and lists
    /// copied element by element (remapped too), everything else (numbers, strings, shared assets) as is.
    /// </summary>
    public object? Remap(object? value)
    {
        switch (value)
        {
            case null:
                return null;
            case SceneObject or Component:
                return Map(value);
            case Array array:
                var arrayCopy = (Array)array.Clone();
                for (int i = 0; i < arrayCopy.Length; i++) arrayCopy.SetValue(Remap(array.GetValue(i)), i);
                return arrayCopy;
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
                var listCopy = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                foreach (var item in list) listCopy.Add(Remap(item));
                return listCopy;
            default:
                return value;
        }
    }

    /// <summary>Public instance fields of a type and its bases (engine base classes excluded).</summary>
    internal static FieldInfo[] PublicFieldsOf(Type type)
    {
        lock (FieldCache)
        {
            if (!FieldCache.TryGetValue(type, out var fields))
            {
                fields = type.GetFields(BindingFlags.Instance | BindingFlags.Public);
                FieldCache[type] = fields;
            }
            return fields;
        }
    }
}
