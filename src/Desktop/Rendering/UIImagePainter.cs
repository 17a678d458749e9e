// Draws the UI's pictures: plain rectangles, sprites stretched or nine-sliced over their rectangles,
// fitted at their own proportions, and partly filled from the left or as a pie from twelve o'clock.
// A sliced sprite's corners keep their size in canvas units: one sprite pixel is one reference pixel
// at 100 pixels per unit, scaled with the canvas like everything else on it. An image laid out under a
// negative scale is drawn mirrored; one showing a material's texture is drawn with that texture turned
// by the material's angle (a camera feed, a photo preview).
using System.Numerics;
using Raylib_cs;
using Tindlewick.Engine;

namespace Tindlewick.Desktop;

/// <summary>Draws <see cref="UIImage"/> items of a canvas's draw list, in raylib's 2D mode.</summary>
public sealed class UIImagePainter
{
    /// <summary>Sprite pixels per unit at which one sprite pixel is one canvas unit.</summary>
    public const float ReferencePixelsPerUnit = 100f;

    private readonly GpuTextures textures;

    public UIImagePainter(GpuTextures textures)
    {
        this.textures = textures;
    }

    public void Draw(UIImage image, in UIDrawItem item, int screenHeight, long frame)
    {
        var dest = RaylibConvert.ToRaylib(item.Rect.Normalized, screenHeight);
        if (dest.Width <= 0f || dest.Height <= 0f)
            return;
        bool mirrorX = item.Rect.Width < 0f, mirrorY = item.Rect.Height < 0f;
        if (image.Material is { } material)
        {
            DrawMaterial(material, dest, RaylibConvert.ToRaylib(item.Color * material.Color), mirrorX, mirrorY, frame);
            return;
        }
        var tint = RaylibConvert.ToRaylib(item.Color);
        // A clear image only takes touches (a window's blocker over the screen): drawing it would cost a
        // full pass over its pixels for nothing.
        if (tint.A == 0)
            return;
        var sprite = image.Sprite;
        if (sprite is null)
        {
            DrawPlain(image, dest, tint);
            return;
        }
        var texture = textures.Get(sprite.Texture, frame);
        var source = RaylibConvert.SourceRect(sprite);
        if (image.PreserveAspect)
            dest = Fit(dest, source.Width / source.Height);
        float amount = image.FillAmount;
        switch (image.FillMethod)
        {
            case UIFillMethod.Radial:
                DrawPie(texture.Id, texture.Width, texture.Height, source, dest, amount, tint);
                break;
            case UIFillMethod.Horizontal when sprite.IsSliced:
                DrawSlicedFromLeft(texture, sprite, source, dest, item.Scale, amount, tint);
                break;
            case UIFillMethod.Horizontal:
                var part = new Rectangle(source.X, source.Y, source.Width * amount, source.Height);
                Raylib.DrawTexturePro(texture, part, new Rectangle(dest.X, dest.Y, dest.Width * amount, dest.Height), Vector2.Zero, 0f, tint);
                break;
            default:
                if (sprite.IsSliced)
                    DrawSliced(texture, sprite, source, dest, item.Scale, tint);
                else
                    Raylib.DrawTexturePro(texture, Mirrored(source, mirrorX, mirrorY), dest, Vector2.Zero, 0f, tint);
                break;
        }
    }

    /// <summary>A negative source size makes raylib sample the rectangle backwards: the picture mirrored.</summary>
    private static Rectangle Mirrored(Rectangle source, bool mirrorX, bool mirrorY) =>
        new(source.X, source.Y, mirrorX ? -source.Width : source.Width, mirrorY ? -source.Height : source.Height);

    // The material's texture over the whole rectangle, its coordinates scaled, offset and turned by "_Angle"
    // about the texture's centre as the material describes; without a texture, the rectangle in its colour.
    private void DrawMaterial(Engine.Material material, Rectangle dest, Raylib_cs.Color tint, bool mirrorX, bool mirrorY, long frame)
    {
        if (material.MainTexture is not { } picture)
        {
            Raylib.DrawRectangleRec(dest, tint);
            return;
        }
        var texture = textures.Get(picture, frame);
        material.TryGetFloat(Engine.Material.AngleProperty, out float angle);
        var scale = material.MainTextureScale;
        var offset = material.MainTextureOffset;
        float cos = MathF.Cos(angle), sin = MathF.Sin(angle);
        float left = mirrorX ? 1f : 0f, right = 1f - left, bottom = mirrorY ? 1f : 0f, top = 1f - bottom;

        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        Rlgl.Normal3f(0f, 0f, 1f);
        MaterialVertex(new Vector2(left, top), dest.X, dest.Y, scale, offset, cos, sin);
        MaterialVertex(new Vector2(left, bottom), dest.X, dest.Y + dest.Height, scale, offset, cos, sin);
        MaterialVertex(new Vector2(right, bottom), dest.X + dest.Width, dest.Y + dest.Height, scale, offset, cos, sin);
        MaterialVertex(new Vector2(right, top), dest.X + dest.Width, dest.Y, scale, offset, cos, sin);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    // uv is in the engine's texture space ((0, 0) bottom left); the uploaded texture's rows run from the top.
    private static void MaterialVertex(Vector2 uv, float x, float y, Vector2 scale, Vector2 offset, float cos, float sin)
    {
        var centred = uv * scale + offset - new Vector2(0.5f);
        var turned = new Vector2(centred.X * cos - centred.Y * sin, centred.X * sin + centred.Y * cos) + new Vector2(0.5f);
        Rlgl.TexCoord2f(turned.X, 1f - turned.Y);
        Rlgl.Vertex2f(x, y);
    }

    /// <summary>The largest rectangle of the given width-to-height ratio centred inside <paramref name="box"/>.</summary>
    public static Rectangle Fit(Rectangle box, float aspect)
    {
        if (!(aspect > 0f) || !float.IsFinite(aspect))
            return box;
        float width = MathF.Min(box.Width, box.Height * aspect);
        float height = width / aspect;
        return new Rectangle(box.X + (box.Width - width) * 0.5f, box.Y + (box.Height - height) * 0.5f, width, height);
    }

    private void DrawPlain(UIImage image, Rectangle dest, Raylib_cs.Color tint)
    {
        float amount = image.FillAmount;
        switch (image.FillMethod)
        {
            case UIFillMethod.Horizontal:
                Raylib.DrawRectangleRec(new Rectangle(dest.X, dest.Y, dest.Width * amount, dest.Height), tint);
                break;
            case UIFillMethod.Radial:
                DrawPie(Rlgl.GetTextureIdDefault(), 1, 1, new Rectangle(0f, 0f, 1f, 1f), dest, amount, tint);
                break;
            default:
                Raylib.DrawRectangleRec(dest, tint);
                break;
        }
    }

    // Corners keep their canvas size: draw the nine patches at sprite-pixel size under a scaling matrix.
    private static void DrawSliced(Texture2D texture, Sprite sprite, Rectangle source, Rectangle dest, Vector2 canvasScale, Raylib_cs.Color tint)
    {
        var scale = canvasScale * (ReferencePixelsPerUnit / sprite.PixelsPerUnit);
        if (scale.X <= 0f || scale.Y <= 0f)
            return;
        var border = sprite.Border;
        var patch = new NPatchInfo
        {
            Source = source,
            Left = (int)MathF.Round(border.Left),
            Top = (int)MathF.Round(border.Top),
            Right = (int)MathF.Round(border.Right),
            Bottom = (int)MathF.Round(border.Bottom),
            Layout = NPatchLayout.NinePatch,
        };
        Rlgl.PushMatrix();
        Rlgl.Translatef(dest.X, dest.Y, 0f);
        Rlgl.Scalef(scale.X, scale.Y, 1f);
        Raylib.DrawTextureNPatch(texture, patch, new Rectangle(0f, 0f, dest.Width / scale.X, dest.Height / scale.Y), Vector2.Zero, 0f, tint);
        Rlgl.PopMatrix();
    }

    private static void DrawSlicedFromLeft(Texture2D texture, Sprite sprite, Rectangle source, Rectangle dest, Vector2 canvasScale, float amount, Raylib_cs.Color tint)
    {
        int width = (int)MathF.Round(dest.Width * amount);
        if (width <= 0)
            return;
        Raylib.BeginScissorMode((int)MathF.Floor(dest.X), (int)MathF.Floor(dest.Y), width, (int)MathF.Ceiling(dest.Height) + 1);
        DrawSliced(texture, sprite, source, dest, canvasScale, tint);
        Raylib.EndScissorMode();
    }

    // A pie from twelve o'clock, clockwise, cut from the rectangle: one triangle from the centre per
    // stretch of the rectangle's edge between the start, the corners passed and the end, so the cut is exact.
    private static void DrawPie(uint textureId, int textureWidth, int textureHeight, Rectangle source, Rectangle dest, float amount, Raylib_cs.Color tint)
    {
        if (amount <= 0f)
            return;
        float halfWidth = dest.Width * 0.5f, halfHeight = dest.Height * 0.5f;
        float corner = MathF.Atan2(halfWidth, halfHeight);
        float end = amount * MathF.Tau;
        Span<float> fanAngles = stackalloc float[6];
        Span<float> corners = [corner, MathF.PI - corner, MathF.PI + corner, MathF.Tau - corner];
        int count = 0;
        fanAngles[count++] = 0f;
        for (int i = 0; i < corners.Length; i++)
        {
            if (corners[i] < end)
                fanAngles[count++] = corners[i];
        }
        fanAngles[count++] = end;

        var center = new Vector2(dest.X + halfWidth, dest.Y + halfHeight);
        // Starting triangles opens a new batch entry with the default texture: bind the sprite after it.
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.SetTexture(textureId);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        for (int i = 0; i + 1 < count; i++)
        {
            // Counter-clockwise on the screen, as raylib's 2D triangles are wound.
            PieVertex(center, dest, source, textureWidth, textureHeight, center);
            PieVertex(center, dest, source, textureWidth, textureHeight, EdgePoint(center, halfWidth, halfHeight, fanAngles[i + 1]));
            PieVertex(center, dest, source, textureWidth, textureHeight, EdgePoint(center, halfWidth, halfHeight, fanAngles[i]));
        }
        Rlgl.End();
        // A triangle entry left in the batch makes the next textured quads start a fresh entry without
        // their texture; drawing the batch now puts every entry back to quads.
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetTexture(0);
    }

    // Where the ray from the centre at an angle clockwise from twelve o'clock (y down) leaves the rectangle.
    private static Vector2 EdgePoint(Vector2 center, float halfWidth, float halfHeight, float angle)
    {
        var direction = new Vector2(MathF.Sin(angle), -MathF.Cos(angle));
        float reach = 1f / MathF.Max(MathF.Abs(direction.X) / halfWidth, MathF.Abs(direction.Y) / halfHeight);
        return center + direction * reach;
    }

    private static void PieVertex(Vector2 center, Rectangle dest, Rectangle source, int textureWidth, int textureHeight, Vector2 point)
    {
        float u = (source.X + (point.X - dest.X) / dest.Width * source.Width) / textureWidth;
        float v = (source.Y + (point.Y - dest.Y) / dest.Height * source.Height) / textureHeight;
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(point.X, point.Y);
    }
}
