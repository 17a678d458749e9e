// A read-only list of components that the desktop renderer walks every frame: indexing and foreach run
// without allocating (the enumerator is a span's). The engine adds and removes entries; drawing only reads.

namespace Tindlewick.Engine;

/// <summary>
/// Components in the order they were enabled. Entries change only when components are enabled or disabled,
/// never while the engine's own passes walk the list; a drawer may keep the list object across frames.
/// Removal costs O(1); the order of the rest is restored at the next read.
/// </summary>
public sealed class RenderList<T> where T : Component
{
    private readonly SlotList<T> items = new(static c => ref c.RegistrySlot);

    public int Count => items.LiveCount;
    public T this[int index] => items.AsSpan()[index];

    public ReadOnlySpan<T> AsSpan() => items.AsSpan();
    public ReadOnlySpan<T>.Enumerator GetEnumerator() => AsSpan().GetEnumerator();
    public bool Contains(T item) => items.Contains(item);

    internal void Add(T item) => items.Add(item);
    internal void Remove(T item) => items.Remove(item);
}
