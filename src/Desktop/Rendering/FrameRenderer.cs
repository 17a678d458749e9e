// The render phase of a frame: clears to the main camera's background, draws the 3D world through
// that camera, then the UI canvases. Owns what drawing keeps on the GPU (meshes, textures, the
// lighting shader) and lets go of GPU copies that have not been drawn for a while.
using Raylib_cs;
using Tindlewick.Engine;

namespace Tindlewick.Desktop;

/// <summary>Made once the window is open; <see cref="Unload"/> before it closes.</summary>
public sealed class FrameRenderer : IFrameSystem
{
    private const int SweepInterval = 120;
    private static readonly Raylib_cs.Color NoCameraColor = new(30, 28, 40, 255);

    private readonly GpuTextures textures = new();
    private readonly GpuMeshes meshes = new();
    private readonly LitShader shader;
    private readonly WorldPass worldPass;
    private readonly UIPass ui;
    private long frame;

    private FrameRenderer(FontLibrary fonts)
    {
        TextPainter = new TextPainter(fonts);
        shader = LitShader.Load();
        worldPass = new WorldPass(meshes, textures, shader, fonts, TextPainter);
        ui = new UIPass(new UIImagePainter(textures), new UILabels(fonts, TextPainter));
    }

    public TextPainter TextPainter { get; }

    public static FrameRenderer Load(FontLibrary fonts) => new(fonts);

    public void RunFrame(World world)
    {
        frame++;
        var camera = world.MainCamera;
        Raylib.ClearBackground(camera is not null ? RaylibConvert.ToRaylib(camera.BackgroundColor) : NoCameraColor);
        if (camera is not null)
            worldPass.Draw(world, camera, frame);
        ui.Draw(world, frame);
        if (frame % SweepInterval == 0)
        {
            meshes.Sweep(frame);
            textures.Sweep(frame);
        }
    }

    public void Unload()
    {
        meshes.UnloadAll();
        textures.UnloadAll();
        shader.Unload();
    }
}
