// Shows one object of its list at random on each EnableObject event, never the one it chose last,
// turned to a random heading; DisableObjects, and each enabling, hide them all.

using Tindlewick.Engine;

namespace Tindlewick.App;

public sealed class EnableRandomObject : Behaviour
{
    public SceneObject[] objects = Array.Empty<SceneObject>();

    /// <summary>Index of the object chosen last; -1 before the first choice. It outlives the page being hidden.</summary>
    private int previousObject = -1;

    protected override void OnCreated()
    {
        if (objects.Length < 2)
            Log.Warning($"EnableRandomObject on '{Name}' has {objects.Length} object(s); it needs two to change its choice, so it shows {(objects.Length == 0 ? "nothing" : "the same one")}.");
    }

    protected override void OnEnabled() => DisableObjects();

    private void DisableObjects() => ObjectLists.SetActive(objects, false);

    /// <summary>
    /// Shows another object than last time and gives it a random heading, keeping its tilt about X and
    /// clearing its roll. The one shown before stays shown. One object is shown again; none does nothing.
    /// </summary>
    private void EnableObject()
    {
        if (objects.Length == 0) return;
        int k = PickIndex();
        previousObject = k;
        var chosen = objects[k];
        if (chosen == null) return;
        chosen.SetActive(true);
        var t = chosen.Transform;
        t.Rotation = EulerAngles.ToQuaternion(t.EulerAnglesWorld.X, World.Random.Range(-180f, 180f), 0f);
    }

    /// <summary>
    /// An index other than <see cref="previousObject"/>: after an inner index a coin picks the side above or
    /// below it first, so both sides are equally likely whatever their sizes.
    /// </summary>
    private int PickIndex()
    {
        var random = World.Random;
        int n = objects.Length;
        if (previousObject < 0 || previousObject >= n) return random.Range(0, n);
        if (n == 1) return 0;
        if (previousObject == 0) return random.Range(1, n);
        if (previousObject == n - 1) return random.Range(0, n - 1);
        return random.Range(0, 2) == 1 ? random.Range(previousObject + 1, n) : random.Range(0, previousObject);
    }
}
