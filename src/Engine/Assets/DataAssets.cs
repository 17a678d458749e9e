// Stored data objects of a world, found by name: what a scene's behaviours load at run time (a colour
// set, a table of values) without holding a reference to it from the scene.

namespace Tindlewick.Engine;

/// <summary>
/// The named data assets of one world. Content registers them while its scenes are built; behaviours
/// load them by exact name. A later registration under a name replaces the earlier one, so a scene can
/// give an asset other values than the content's defaults.
/// </summary>
public sealed class DataAssets
{
    private readonly Dictionary<string, object> assets = new(StringComparer.Ordinal);

    /// <summary>Stores <paramref name="asset"/> under <paramref name="name"/>, replacing what was there.</summary>
    public void Register(string name, object asset)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(asset);
        assets[name] = asset;
    }

    /// <summary>
    /// The asset stored under <paramref name="name"/> as a <typeparamref name="T"/>; null, with a warning
    /// naming what is missing, when there is none under that name or it is of another type.
    /// </summary>
    public T? Load<T>(string name) where T : class
    {
        if (name != null && assets.TryGetValue(name, out var asset))
        {
            if (asset is T typed) return typed;
            Log.Warning($"The data asset '{name}' is a {asset.GetType().Name}, not a {typeof(T).Name}.");
            return null;
        }
        Log.Warning($"There is no data asset named '{name}'.");
        return null;
    }
}
