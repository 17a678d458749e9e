// A short table of values looked up by name, the storage of a material's colours, numbers and textures.
// Materials hold a handful of properties, so a linear scan over ordinal names beats a dictionary and
// lets a read or a write of an existing property run without allocating.

namespace Tindlewick.Engine;

/// <summary>Name-to-value pairs in the order they were first set; names compare ordinally.</summary>
internal sealed class NamedValues<T> where T : IEquatable<T>
{
    private string[] names;
    private T[] values;
    private int count;

    public NamedValues()
    {
        names = new string[4];
        values = new T[4];
    }

    public NamedValues(NamedValues<T> source)
    {
        names = (string[])source.names.Clone();
        values = (T[])source.values.Clone();
        count = source.count;
    }

    public int IndexOf(string name)
    {
        for (int i = 0; i < count; i++)
            if (string.Equals(names[i], name)) return i;
        return -1;
    }

    public bool TryGet(string name, out T value)
    {
        int i = IndexOf(name);
        value = i >= 0 ? values[i] : default!;
        return i >= 0;
    }

    /// <summary>Sets or adds the value; returns false when the property already held exactly this value.</summary>
    public bool Set(string name, T value)
    {
        int i = IndexOf(name);
        if (i >= 0)
        {
            if (values[i].Equals(value)) return false;
            values[i] = value;
            return true;
        }
        if (count == names.Length)
        {
            Array.Resize(ref names, count * 2);
            Array.Resize(ref values, count * 2);
        }
        names[count] = name;
        values[count++] = value;
        return true;
    }
}
