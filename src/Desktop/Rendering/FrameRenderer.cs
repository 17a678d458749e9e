// The render phase of a frame: clears to the main camera's background, draws the 3D world through
// that camera (into the antialiasing target when there is one, which then covers the window), then
// the UI canvases. Owns what drawing keeps on the GPU (meshes, textures, shaders, the target) and lets
// go of GPU copies that have not been drawn for a while.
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
    private readonly IWorldTarget? target;
    private long frame;

    private FrameRenderer(FontLibrary fonts, AntialiasMode antialias)
    {
        TextPainter = new TextPainter(fonts);
        shader = LitShader.Load();
        worldPass = new WorldPass(meshes, textures, shader, fonts, TextPainter);
        ui = new UIPass(new UIImagePainter(textures), new UILabels(fonts, TextPainter));
        target = Antialiasing.Load(antialias, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
    }

    public TextPainter TextPainter { get; }

    /// <summary>What the last frame's 3D pass drew, for the frame-rate report.</summary>
    public string LastFrameCounts => $"{worldPass.MeshDraws} mesh draws, {worldPass.Triangles} triangles";

    /// <summary>
    /// Loads the renderer for the open window, smoothing edges as <paramref name="antialias"/> asks. Any
    /// mode but <see cref="AntialiasMode.None"/> draws the world offscreen and puts it on the window, so a
    /// caller that draws frames into its own render texture asks for none.
    /// </summary>
    public static FrameRenderer Load(FontLibrary fonts, AntialiasMode antialias) => new(fonts, antialias);

    public void RunFrame(World world)
    {
        frame++;
        worldPass.ResetCounts();
        var camera = world.MainCamera;
        var background = camera is not null ? RaylibConvert.ToRaylib(camera.BackgroundColor) : NoCameraColor;
        if (camera is not null && target is not null)
        {
            target.Begin(Raylib.GetRenderWidth(), Raylib.GetRenderHeight(), background);
            worldPass.Draw(world, camera, frame);
            target.End();
        }
        else
        {
            Raylib.ClearBackground(background);
            if (camera is not null)
                worldPass.Draw(world, camera, frame);
        }
        ui.Draw(world, frame);
        if (frame % SweepInterval == 0)
        {
            meshes.Sweep(frame);
            textures.Sweep(frame);
        }
    }

    public void Unload()
    {
        target?.Unload();
        meshes.UnloadAll();
        textures.UnloadAll();
        shader.Unload();
    }
}
