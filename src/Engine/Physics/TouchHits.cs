// The nearest collider under each finger this frame: cast once per finger and query, then read by every
// behaviour that asks, so that forty listeners on a page cost one ray per finger instead of forty.

namespace Tindlewick.Engine;

/// <summary>
/// A per-frame memo of touch rays. The first <see cref="Raycast"/> of a frame for a finger, camera, layer
/// mask, reach and trigger choice casts the ray through the touch's position; later asks in the same frame
/// get that answer, even if colliders moved or switched in between, as one cast at the frame's start would
/// have seen them. A new frame forgets every answer. A steady frame allocates nothing.
/// </summary>
public sealed class TouchHits
{
    private readonly World world;
    private Entry[] entries = new Entry[8];
    private int count;
    private int frame = -1;

    internal TouchHits(World world) => this.world = world;

    /// <summary>Rays actually cast this frame: one per finger and distinct query.</summary>
    public int CastsThisFrame => frame == world.Time.FrameCount ? count : 0;

    /// <summary>The nearest hit along <paramref name="camera"/>'s ray through <paramref name="touch"/>, as <see cref="PhysicsWorld.Raycast"/> answers it.</summary>
    public bool Raycast(Camera camera, Touch touch, out RaycastHit hit, float maxDistance, int layerMask, bool hitTriggers)
    {
        ArgumentNullException.ThrowIfNull(camera);
        if (frame != world.Time.FrameCount)
        {
            Array.Clear(entries, 0, count);
            count = 0;
            frame = world.Time.FrameCount;
        }
        for (int i = 0; i < count; i++)
        {
            ref readonly var e = ref entries[i];
            if (e.FingerId == touch.FingerId && e.Camera == camera && e.LayerMask == layerMask
                && e.MaxDistance == maxDistance && e.HitTriggers == hitTriggers)
            {
                hit = e.Hit;
                return e.Found;
            }
        }
        bool found = world.Physics.Raycast(camera.ScreenPointToRay(touch.Position), out hit, maxDistance, layerMask, hitTriggers);
        if (count == entries.Length) Array.Resize(ref entries, entries.Length * 2);
        entries[count++] = new Entry(touch.FingerId, camera, layerMask, maxDistance, hitTriggers, found, hit);
        return found;
    }

    private readonly record struct Entry(int FingerId, Camera Camera, int LayerMask, float MaxDistance, bool HitTriggers, bool Found, RaycastHit Hit);
}
