// Draws sprites and particles as textured quads in the 3D pass, through raylib's batch (its plain
// shader: texture times colour, unlit). Sprites lie in their object's plane; particles face the
// camera or lie flat on the ground. Textures are uploaded top row first, so a texture coordinate
// counted from the bottom is turned over on the way.
using System.Numerics;
using Raylib_cs;
using Tindlewick.Engine;

namespace Tindlewick.Desktop;

public sealed class BillboardPainter
{
    private readonly GpuTextures textures;

    public BillboardPainter(GpuTextures textures)
    {
        this.textures = textures;
    }

    public void DrawSprite(SpriteRenderer renderer, Engine.Material material, long frame)
    {
        if (renderer.Sprite is not { } sprite || !renderer.TryGetQuad(out var quad))
            return;
        var color = RaylibConvert.ToRaylib(renderer.Color * material.CombinedColor);
        var texture = textures.Get(sprite.Texture, frame);
        float u0 = quad.UvBottomLeft.X, v0 = 1f - quad.UvBottomLeft.Y, u1 = quad.UvTopRight.X, v1 = 1f - quad.UvTopRight.Y;
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Vertex(quad.TopLeft, u0, v1);
        Vertex(quad.BottomLeft, u0, v0);
        Vertex(quad.BottomRight, u1, v0);
        Vertex(quad.TopRight, u1, v1);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>Draws a system's live particles; <paramref name="cameraRight"/> and <paramref name="cameraUp"/> turn billboards to face the camera.</summary>
    public void DrawParticles(ParticleSystemRenderer renderer, Engine.Material material, Vector3 cameraRight, Vector3 cameraUp, long frame)
    {
        if (renderer.System is not { } system)
            return;
        var tint = material.CombinedColor;
        uint textureId = material.MainTexture is { } picture ? textures.Get(picture, frame).Id : Rlgl.GetTextureIdDefault();
        bool flat = renderer.RenderMode == ParticleRenderMode.HorizontalBillboard;
        var right = flat ? Vector3.UnitX : cameraRight;
        var up = flat ? Vector3.UnitZ : cameraUp;
        var toWorld = system.SimulationToWorld;
        var scale = system.ParticleScale * 0.5f;

        Rlgl.SetTexture(textureId);
        Rlgl.Begin(DrawMode.Quads);
        var particles = system.Particles;
        for (int i = 0; i < particles.Length; i++)
        {
            ref readonly var p = ref particles[i];
            var color = RaylibConvert.ToRaylib(p.Color * tint);
            if (color.A == 0)
                continue;
            var center = Vector3.Transform(p.Position, toWorld);
            float turn = p.Rotation * MathF.PI / 180f, cos = MathF.Cos(turn), sin = MathF.Sin(turn);
            var across = (right * cos + up * sin) * (p.Size * scale.X);
            var along = (up * cos - right * sin) * (p.Size * scale.Y);
            Rlgl.Color4ub(color.R, color.G, color.B, color.A);
            Vertex(center - across + along, 0f, 0f);
            Vertex(center - across - along, 0f, 1f);
            Vertex(center + across - along, 1f, 1f);
            Vertex(center + across + along, 1f, 0f);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Vertex(Vector3 position, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(position.X, position.Y, position.Z);
    }
}
