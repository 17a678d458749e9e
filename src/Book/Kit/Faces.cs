// The pieces every face shares: dot eyes with a white glint, a smile, blushing cheeks. All sit on a
// round head given by its centre and radius, in the space of the mesh being sculpted.

using System.Numerics;
using Tindlewick.Engine;

namespace Tindlewick.Book;

internal static class Faces
{
    /// <summary>
    /// Two dark oval eyes looking out along <paramref name="forward"/>, spread <paramref name="spread"/> to the
    /// sides (the x part of their direction), each with a white glint up and towards the character's own
    /// right: the reader's left when it faces the reader, where the pages' key light comes from.
    /// </summary>
    public static Sculpt Eyes(this Sculpt sculpt, Vector3 headCenter, float headRadius, float spread, float lift, Vector2 size, Vector3 forward)
    {
        for (int side = -1; side <= 1; side += 2)
        {
            var direction = Vector3.Normalize(forward + new Vector3(side * spread, lift, 0f));
            sculpt.Patch(headCenter, headRadius, direction, size, size.X * 0.6f, Palette.Eye);
            var glint = Vector3.Normalize(direction + new Vector3(0.35f, 0.4f, 0f) * (size.Y * 0.5f / headRadius));
            sculpt.Patch(headCenter, headRadius + size.X * 0.22f, glint, size * 0.36f, size.X * 0.25f, Palette.Glint);
        }
        return sculpt;
    }

    /// <summary>A smile on the head's surface in <paramref name="direction"/> from its centre.</summary>
    public static Sculpt Smile(this Sculpt sculpt, Vector3 headCenter, float headRadius, Vector3 direction, float width, Color color)
    {
        var normal = Vector3.Normalize(direction);
        // The extrusion's front faces -Z: a half turn makes it face along the normal, then Facing aims it.
        var facing = Sculpt.Facing(normal) * Sculpt.Turn(Vector3.UnitY, 180f);
        return sculpt.Extrude(headCenter + normal * (headRadius - 0.002f), KitOutlines.Smile(width, width * 0.24f), width * 0.2f, color, facing);
    }

    /// <summary>Two soft pink cheeks low on the face.</summary>
    public static Sculpt Cheeks(this Sculpt sculpt, Vector3 headCenter, float headRadius, float spread, float drop, float size)
    {
        for (int side = -1; side <= 1; side += 2)
        {
            var direction = Vector3.Normalize(new Vector3(side * spread, -drop, 1f));
            sculpt.Patch(headCenter, headRadius, direction, new Vector2(size, size * 0.62f), size * 0.22f, Palette.Blush);
        }
        return sculpt;
    }
}
