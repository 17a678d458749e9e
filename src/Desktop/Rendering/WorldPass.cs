// The 3D part of a frame, seen through one camera: opaque meshes lit by the frame's lights, then the
// blended meshes, sprites and particles back to front, then 3D text. The engine's space is
// left-handed (+Z forward); OpenGL's camera looks down -Z, so the view is mirrored in z before the
// projection (the meshes' triangles are re-wound at upload to match).
using System.Numerics;
using Raylib_cs;
using Tindlewick.Engine;

namespace Tindlewick.Desktop;

/// <summary>Draws the world for a camera inside raylib's drawing pass; leaves raylib's 2D state as it found it.</summary>
public sealed class WorldPass
{
    private static readonly Matrix4x4 MirrorZ = Matrix4x4.CreateScale(1f, 1f, -1f);

    private readonly GpuMeshes meshes;
    private readonly GpuTextures textures;
    private readonly LitShader shader;
    private readonly BillboardPainter billboards;
    private readonly WorldTextPainter texts;
    private readonly WorldDrawList list = new();
    private readonly SceneLighting lighting = new();
    private readonly DrawState state = new();

    public WorldPass(GpuMeshes meshes, GpuTextures textures, LitShader shader, FontLibrary fonts, TextPainter painter)
    {
        this.meshes = meshes;
        this.textures = textures;
        this.shader = shader;
        billboards = new BillboardPainter(textures);
        texts = new WorldTextPainter(fonts, painter);
    }

    /// <summary>Meshes drawn in the last frame, one per material slot.</summary>
    public int MeshDraws { get; private set; }

    /// <summary>Triangles of the meshes drawn in the last frame.</summary>
    public int Triangles { get; private set; }

    public void ResetCounts() => MeshDraws = Triangles = 0;

    public void Draw(World world, Camera camera, long frame)
    {
        list.Collect(world, camera);
        var settings = world.RenderSettings;
        lighting.Gather(world.RenderRegistry, settings);
        var projection = Raymath.MatrixPerspective(camera.FieldOfView * MathF.PI / 180f, camera.Aspect, camera.NearClip, camera.FarClip);
        var view = RaylibConvert.ToRaylib(camera.ViewMatrix * MirrorZ);

        // The 2D matrices are set aside rather than pushed, so that the matrix stack is free for the
        // labels' own transforms (rlgl stops transforming vertices only when that stack is empty).
        Rlgl.DrawRenderBatchActive();
        var screenProjection = Rlgl.GetMatrixProjection();
        var screenModelView = Rlgl.GetMatrixModelview();
        Rlgl.SetMatrixProjection(projection);
        Rlgl.SetMatrixModelView(view);
        Rlgl.EnableDepthTest();

        shader.SetFrame(lighting, camera.Transform.Position, settings);
        DrawOpaque(frame);
        DrawBlended(camera, frame);
        DrawTexts();

        Rlgl.DrawRenderBatchActive();
        state.Reset();
        Rlgl.SetMatrixProjection(screenProjection);
        Rlgl.SetMatrixModelView(screenModelView);
        Rlgl.DisableDepthTest();
    }

    private void DrawOpaque(long frame)
    {
        state.SetBlend(MaterialRenderMode.Opaque);
        state.SetDepthWrite(true);
        var items = list.Opaque;
        for (int i = 0; i < items.Count; i++)
            DrawMesh(items[i], frame);
    }

    private void DrawBlended(Camera camera, long frame)
    {
        state.SetDepthWrite(false);
        var right = camera.Transform.Right;
        var up = camera.Transform.Up;
        var items = list.Blended;
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            state.SetBlend(item.Material.RenderMode);
            switch (item.Kind)
            {
                case WorldDrawKind.Mesh:
                    // Meshes draw at once, quads when the batch is drawn: draw the batch first to keep the order.
                    Rlgl.DrawRenderBatchActive();
                    DrawMesh(item, frame);
                    break;
                case WorldDrawKind.Sprite:
                    state.SetCulling(false);
                    billboards.DrawSprite((SpriteRenderer)item.Renderer, item.Material, frame);
                    break;
                case WorldDrawKind.Particles:
                    state.SetCulling(false);
                    billboards.DrawParticles((ParticleSystemRenderer)item.Renderer, item.Material, right, up, frame);
                    break;
            }
        }
    }

    private void DrawTexts()
    {
        state.SetDepthWrite(false);
        state.SetCulling(false);
        var items = list.Texts;
        for (int i = 0; i < items.Count; i++)
        {
            state.SetBlend(items[i].Material.RenderMode);
            texts.Draw((WorldText)items[i].Renderer, items[i].Material);
        }
    }

    private void DrawMesh(in WorldDrawItem item, long frame)
    {
        if (!meshes.TryGet(item.Mesh!, item.SubMesh, frame, out var gpu))
            return;
        var picture = item.Material.MainTexture;
        var texture = picture is not null ? textures.Get(picture, frame) : WhiteTexture;
        state.SetCulling(true, mirrored: item.World.GetDeterminant() < 0f);
        shader.Draw(gpu, item.Material, texture, item.World);
        MeshDraws++;
        Triangles += item.Mesh!.TriangleCount;
    }

    private static Texture2D WhiteTexture => new()
    {
        Id = Rlgl.GetTextureIdDefault(),
        Width = 1,
        Height = 1,
        Mipmaps = 1,
        Format = PixelFormat.UncompressedR8G8B8A8,
    };
}
