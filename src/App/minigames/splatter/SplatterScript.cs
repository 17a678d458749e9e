// Finger painting: a finger held or dragged on the canvas lays splats of the chosen colour along its
// stroke, each turned to follow the stroke; past the canvas's limit the oldest splats go first.

using System.Numerics;
using Tindlewick.Engine;

namespace Tindlewick.App;

/// <summary>
/// On the canvas, whose only children are its splats, oldest first. Each frame a finger rests or moves on
/// the canvas adds one splat at the finger's hit point, kept within <see cref="maxX"/> x <see cref="maxZ"/>
/// of the canvas's middle (world x and z) at the hit's height, drawn over every earlier one. The canvas
/// never holds more than <see cref="maxSplats"/>, however many fingers paint in one frame. The painting
/// is erased when the canvas is disabled (its page goes away) and by <see cref="ErasePaint"/>.
/// Splats come from the world's pool of copies and go back to it, so painting allocates nothing once the
/// pool holds a canvas's worth.
/// </summary>
public class SplatterScript : TouchListener
{
    /// <summary>How a splat lies when it is made: flat on the canvas, its picture facing up.</summary>
    private static readonly Quaternion Flat = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);

    /// <summary>Turns a splat that looks along the stroke back down flat onto the canvas.</summary>
    private static readonly Quaternion DownToCanvas = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f);

    public SceneObject? indicator;
    public int maxSplats = 1;
    public float maxX;
    public float maxZ;
    public int colorToSplat;
    public SceneObject[] paintSplatters = Array.Empty<SceneObject>();

    private int currentSortingOrder;
    private SceneObject? previousSplat;

    protected override void OnEnabled()
    {
        currentSortingOrder = 0;
        if (IsColor(colorToSplat)) return;
        Log.Warning($"Canvas '{Name}' has no splat for colour {colorToSplat} of {paintSplatters.Length}; it paints with colour 0.");
        colorToSplat = 0;
    }

    protected override void OnDisabled() => ErasePaint();

    protected override void OnHold()
    {
        if (!IsColor(colorToSplat)) return;
        var template = paintSplatters[colorToSplat];
        RemoveOldest();
        if (previousSplat != null && !IsSplat(previousSplat)) previousSplat = null;
        var copy = World.Copies.Take(template, Transform);
        copy.Transform.SetAsLastSibling();
        copy.Transform.SetPositionAndRotation(hit.Point, Flat);
        AdjustSplatterPosition(copy);
        currentSortingOrder++;
    }

    /// <summary>The colour of the splats laid from now on: an index into <see cref="paintSplatters"/>; any other value keeps the colour.</summary>
    public void AssignSplatValue(int splatValue)
    {
        if (IsColor(splatValue)) colorToSplat = splatValue;
        else Log.Warning($"Canvas '{Name}' has no splat for colour {splatValue} of {paintSplatters.Length}; it keeps colour {colorToSplat}.");
    }

    /// <summary>Moves the indicator under the chosen colour's button, at the same local place, unturned in the world.</summary>
    public void SetIndicatorPosition(SceneObject newParent)
    {
        if (indicator == null || newParent == null) return;
        indicator.Transform.SetParent(newParent.Transform, keepWorldPose: false);
        indicator.Transform.Rotation = Quaternion.Identity;
    }

    /// <summary>Takes every splat off the canvas, newest first; the next splat starts a new painting.</summary>
    public void ErasePaint()
    {
        var canvas = Transform;
        for (int i = canvas.ChildCount - 1; i >= 0; i--)
        {
            var splat = canvas.GetChild(i).SceneObject;
            if (IsSplat(splat)) Remove(splat);
        }
        previousSplat = null;
        currentSortingOrder = 0;
    }

    /// <summary>
    /// Keeps <paramref name="splatterToAdjust"/> within the paintable area, draws it over the splats before it and
    /// turns it along the stroke from the previous splat (or as that one lies, when the finger has not moved).
    /// </summary>
    public void AdjustSplatterPosition(SceneObject splatterToAdjust)
    {
        var t = splatterToAdjust.Transform;
        var middle = Transform.Position;
        var p = t.Position;
        p.X = Math.Clamp(p.X, middle.X - maxX, middle.X + maxX);
        p.Z = Math.Clamp(p.Z, middle.Z - maxZ, middle.Z + maxZ);
        t.Position = p;

        var sprite = splatterToAdjust.GetComponent<SpriteRenderer>();
        if (sprite != null) sprite.SortingOrder = currentSortingOrder;

        if (previousSplat != null && previousSplat != splatterToAdjust)
        {
            var d = p - previousSplat.Transform.Position;
            t.Rotation = d != Vector3.Zero ? Transform.LookRotation(d, Vector3.UnitY) * DownToCanvas : previousSplat.Transform.Rotation;
        }
        previousSplat = splatterToAdjust;
    }

    // ---- helpers ---------------------------------------------------------------------------------------

    private bool IsColor(int index) => index >= 0 && index < paintSplatters.Length && SceneObject.IsAlive(paintSplatters[index]);

    /// <summary>
    /// Takes off the oldest splats so that, with the one about to be laid, <see cref="maxSplats"/> remain.
    /// Splats already taken off this frame (by another finger) are not counted again.
    /// </summary>
    private void RemoveOldest()
    {
        var canvas = Transform;
        int splats = 0;
        for (int i = 0; i < canvas.ChildCount; i++)
            if (IsSplat(canvas.GetChild(i).SceneObject)) splats++;
        int excess = splats - Math.Max(maxSplats, 1) + 1;
        for (int i = 0; i < canvas.ChildCount && excess > 0; i++)
        {
            var splat = canvas.GetChild(i).SceneObject;
            if (!IsSplat(splat)) continue;
            Remove(splat);
            excess--;
        }
    }

    /// <summary>A splat on the canvas now: one given back to the pool or being destroyed is no longer there.</summary>
    private static bool IsSplat(SceneObject o) => o.ActiveSelf && !o.IsDestroyRequested;

    private void Remove(SceneObject splat)
    {
        if (!World.Copies.Release(splat)) SceneObject.Destroy(splat);
    }
}
