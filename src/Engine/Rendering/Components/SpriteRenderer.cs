// Draws a sprite as a flat quad in the object's XY plane, its picture facing -Z (toward a camera that
// looks along +Z), sized by the sprite's pixels per unit and placed about the sprite's pivot.

using System.Numerics;

namespace Tindlewick.Engine;

/// <summary>
/// The four corners of a sprite's quad in world space with their texture coordinates, in the order
/// bottom-left, bottom-right, top-right, top-left as seen from the front. Flips are already applied.
/// </summary>
public readonly record struct SpriteQuad(
    Vector3 BottomLeft, Vector3 BottomRight, Vector3 TopRight, Vector3 TopLeft,
    Vector2 UvBottomLeft, Vector2 UvTopRight);

/// <summary>
/// A sprite in the world: a quad of <see cref="Sprite.Size"/> world units (times the object's scale) in the
/// object's XY plane, the pivot at the object's origin, seen from -Z. <see cref="Color"/> multiplies the
/// picture (and the material's colour, when one is set; without one it is drawn transparent and unlit).
/// A flip mirrors the picture about the pivot. Sprites are drawn after opaque meshes, in increasing
/// <see cref="Renderer.SortingOrder"/>, then back to front. Clips fade it through "color.r" … "color.a".
/// </summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? Sprite;
    public Color Color = Color.White;
    public bool FlipX;
    public bool FlipY;

    static SpriteRenderer()
    {
        ColorCurves.Register<SpriteRenderer>("color", static s => s.Color, static (s, c) => s.Color = c);
    }

    /// <summary>The quad's rectangle in the object's XY plane at scale 1, flips applied; empty without a sprite.</summary>
    public Rect LocalRect
    {
        get
        {
            if (Sprite is not { } sprite) return default;
            var size = sprite.Size;
            float left = -sprite.Pivot.X * size.X, bottom = -sprite.Pivot.Y * size.Y;
            if (FlipX) left = -(left + size.X);
            if (FlipY) bottom = -(bottom + size.Y);
            return new Rect(left, bottom, size.X, size.Y);
        }
    }

    public override Bounds Bounds
    {
        get
        {
            if (Sprite == null) return EmptyBounds;
            var r = LocalRect;
            var local = new Bounds(new Vector3(r.X + r.Width * 0.5f, r.Y + r.Height * 0.5f, 0f), new Vector3(r.Width, r.Height, 0f));
            return local.Transformed(Transform.LocalToWorldMatrix);
        }
    }

    /// <summary>The quad to draw this frame; false when there is no sprite.</summary>
    public bool TryGetQuad(out SpriteQuad quad)
    {
        if (Sprite is not { } sprite)
        {
            quad = default;
            return false;
        }
        var r = LocalRect;
        var m = Transform.LocalToWorldMatrix;
        var uv = sprite.TextureRect;
        var uvMin = new Vector2(FlipX ? uv.XMax : uv.X, FlipY ? uv.YMax : uv.Y);
        var uvMax = new Vector2(FlipX ? uv.X : uv.XMax, FlipY ? uv.Y : uv.YMax);
        quad = new SpriteQuad(
            Vector3.Transform(new Vector3(r.X, r.Y, 0f), m),
            Vector3.Transform(new Vector3(r.XMax, r.Y, 0f), m),
            Vector3.Transform(new Vector3(r.XMax, r.YMax, 0f), m),
            Vector3.Transform(new Vector3(r.X, r.YMax, 0f), m),
            uvMin, uvMax);
        return true;
    }

    internal override Material DefaultMaterial(RenderSettings settings) => settings.DefaultSpriteMaterial;
    internal override void Register(RenderRegistry registry) => registry.SpriteRenderers.Add(this);
    internal override void Unregister(RenderRegistry registry) => registry.SpriteRenderers.Remove(this);
}
