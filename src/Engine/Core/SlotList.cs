// The registries' list: the engine's passes walk their members in the order they registered, and a
// member leaves in O(1) because it remembers where it sits. Behaviours, animation controllers, audio
// sources, renderers and image targets are each kept in one.

using System.Diagnostics;

namespace Tindlewick.Engine;

/// <summary>Where an item keeps its index in one <see cref="SlotList{T}"/>: -1 while it is in none.</summary>
internal delegate ref int SlotOf<T>(T item);

/// <summary>
/// An ordered list with O(1) removal. A removed item leaves a hole, closed before the next pass begins
/// (or the next read of <see cref="AsSpan"/>), so the others keep their order and a pass in progress
/// neither skips nor repeats one. A pass walks indices below the <see cref="Count"/> it read at its start
/// and skips holes: an item added during it joins from the next pass, one removed is skipped at once.
/// Steady use allocates nothing.
/// </summary>
internal sealed class SlotList<T> where T : class
{
    private readonly SlotOf<T> slotOf;
    private T?[] items;
    private int count;
    private int holes;
    private int passDepth;

    public SlotList(SlotOf<T> slotOf, int capacity = 16)
    {
        this.slotOf = slotOf;
        items = new T?[capacity];
    }

    /// <summary>Slots in use, holes included: the bound of a pass.</summary>
    public int Count => count;

    /// <summary>Items in the list.</summary>
    public int LiveCount => count - holes;

    /// <summary>The item in slot <paramref name="index"/>, or null for a hole.</summary>
    public T? this[int index] => items[index];

    public bool Contains(T item)
    {
        int slot = slotOf(item);
        return slot >= 0 && slot < count && items[slot] == item;
    }

    /// <summary>Appends <paramref name="item"/> unless it is in the list already.</summary>
    public void Add(T item)
    {
        ref int slot = ref slotOf(item);
        if (slot >= 0) return;
        // A list that is never passed over (nothing reads it this run) would otherwise grow by its holes forever.
        if (count == items.Length && holes > 0 && passDepth == 0) Compact();
        if (count == items.Length) Array.Resize(ref items, items.Length * 2);
        slot = count;
        items[count++] = item;
    }

    /// <summary>Takes <paramref name="item"/> out, leaving a hole; does nothing when it is not in the list.</summary>
    public void Remove(T item)
    {
        ref int slot = ref slotOf(item);
        if (slot < 0) return;
        Debug.Assert(items[slot] == item, "An item's slot points at another item.");
        items[slot] = null;
        slot = -1;
        holes++;
    }

    /// <summary>Starts a pass, closing the holes first unless another pass is running.</summary>
    public void BeginPass()
    {
        if (passDepth == 0 && holes > 0) Compact();
        passDepth++;
    }

    public void EndPass() => passDepth--;

    /// <summary>The items without holes, in order; valid until the list next changes. Not during a pass.</summary>
    public ReadOnlySpan<T> AsSpan()
    {
        Debug.Assert(passDepth == 0, "A span of a slot list was asked for during a pass.");
        if (holes > 0) Compact();
        return new ReadOnlySpan<T>(items!, 0, count);
    }

    private void Compact()
    {
        int write = 0;
        for (int read = 0; read < count; read++)
        {
            var item = items[read];
            if (item == null) continue;
            slotOf(item) = write;
            items[write++] = item;
        }
        Array.Clear(items, write, count - write);
        count = write;
        holes = 0;
    }
}
