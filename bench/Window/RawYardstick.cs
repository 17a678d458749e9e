// The yardstick for the window's frame cost: the main scene with a page shown is built and stepped
// headless, one frame's draw list is taken from it, and a plain Raylib-cs loop then replays those
// meshes naively, uncapped: one draw per mesh and material, every draw through the one shader that
// does everything (point lights, gloss, fog, alpha test), no edge smoothing. Comparing its frame rate
// with the executable's --measure-fps on the same page gives the engine-to-raw ratio.
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Raylib_cs;
using Tindlewick.Book;
using Tindlewick.Desktop;
using Tindlewick.Engine;
using Tindlewick.Engine.Testing;

namespace Tindlewick.Bench.Window;

/// <summary>
/// Run owns the world and the window, Replay the objects on the graphics card, and DrawAll issues
/// the draws of one list. The class is unsafe because Raylib's material holds its maps behind a
/// pointer.
/// </summary>
public static unsafe class RawYardstick
{
    /// <summary>
    /// Multiplied in after the view matrix, it flips depth for a projection that looks down
    /// negative z: a point at view depth 5 goes to -5.
    /// </summary>
    private static readonly Matrix4x4 MirrorZ = Matrix4x4.CreateScale(1f, 1f, -1f);
    private const LitFeatures Everything = LitFeatures.Cutout | LitFeatures.Gloss | LitFeatures.PointLights | LitFeatures.Fog;

    /// <summary>Replays <paramref name="page"/>'s draws for <paramref name="seconds"/> after a one-second warm-up; returns the exit code.</summary>
    public static int Run(PageId page, double seconds)
    {
        using var test = new TestWorld();
        var world = test.World;
        world.RethrowFrameExceptions = false;
        // Set before the scene loads and steps, so that what is laid out in those frames suits the
        // window opened later with the same size.
        world.UI.SetScreenSize(WindowHost.DefaultWidth, WindowHost.DefaultHeight);
        world.SceneLoader.Install(new SceneBuildList(new BootSceneBuilder(), new MainSceneBuilder(page))).LoadScene(1);
        test.Step(120);
        var camera = world.MainCamera ?? throw new InvalidOperationException("the main scene has no main camera");
        var list = new WorldDrawList();
        // Collected once, after the last step: the replay draws this same list each frame and
        // never steps the world, so no engine work enters its time.
        list.Collect(world, camera);
        var lights = new SceneLighting();
        lights.Gather(world.RenderRegistry, world.RenderSettings);

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // The window brings the graphics context, so it must be open before Replay loads a shader,
        // mesh or texture, and must close only after Replay has unloaded them.
        Raylib.InitWindow(WindowHost.DefaultWidth, WindowHost.DefaultHeight, "raw yardstick");
        try
        {
            var (frames, elapsed, draws) = Replay(world, camera, list, lights, seconds);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"raw: {frames / elapsed:F1} fps ({elapsed * 1000.0 / frames:F2} ms per frame) over {elapsed:F1} s, {page}, {draws} mesh draws, one shader"));
        }
        finally
        {
            Raylib.CloseWindow();
        }
        return 0;
    }

    private static (int Frames, double Seconds, int Draws) Replay(World world, Camera camera, WorldDrawList list, SceneLighting lights, double seconds)
    {
        var meshes = new GpuMeshes();
        var textures = new GpuTextures();
        var shader = LitVariant.Load(Everything);
        var material = Raylib.LoadMaterialDefault();
        material.Shader = shader.Shader;
        var settings = world.RenderSettings;
        // The field of view is turned from degrees to radians, 60 becoming about 1.047. The camera
        // no longer moves, so both matrices are worked out once for all frames.
        var projection = Raymath.MatrixPerspective(camera.FieldOfView * MathF.PI / 180f, camera.Aspect, camera.NearClip, camera.FarClip);
        var view = RaylibConvert.ToRaylib(camera.ViewMatrix * MirrorZ);
        var background = RaylibConvert.ToRaylib(camera.BackgroundColor);
        // Wraps the texture rlgl makes for itself, for surfaces without a picture. It is not
        // loaded here, so it is not unloaded below either.
        var white = new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        int frames = 0, draws = 0;
        var clock = Stopwatch.StartNew();
        double countFrom = 1.0;
        try
        {
            for (long frame = 1; !Raylib.WindowShouldClose(); frame++)
            {
                Raylib.BeginDrawing();
                Raylib.ClearBackground(background);
                // Anything still batched is drawn before the matrices change, or it would come out
                // under the new ones. DrawMesh takes its view and projection from these rlgl
                // matrices.
                Rlgl.DrawRenderBatchActive();
                Rlgl.SetMatrixProjection(projection);
                Rlgl.SetMatrixModelView(view);
                Rlgl.EnableDepthTest();
                // The opaque list goes first, so that blended surfaces mix with what lies behind
                // them. The count is overwritten each frame, so the result reports the last
                // frame's draws, not a sum.
                draws = DrawAll(list.Opaque, meshes, textures, shader, ref material, white, lights, camera, settings, frame)
                    + DrawAll(list.Blended, meshes, textures, shader, ref material, white, lights, camera, settings, frame);
                Rlgl.DisableDepthTest();
                Raylib.EndDrawing();
                double now = clock.Elapsed.TotalSeconds;
                if (now < countFrom)
                    continue;
                if (frames == 0)
                    clock.Restart();
                frames++;
                if (clock.Elapsed.TotalSeconds >= seconds)
                    break;
            }
            return (frames, clock.Elapsed.TotalSeconds, draws);
        }
        finally
        {
            // Runs while the window is still open, even when a draw throws, because Run closes it
            // only after this method has ended.
            meshes.UnloadAll();
            textures.UnloadAll();
            shader.Unload();
        }
    }

    // Every mesh item as it comes, its material's values sent again on every draw.
    private static int DrawAll(List<WorldDrawItem> items, GpuMeshes meshes, GpuTextures textures, LitVariant shader,
        ref Raylib_cs.Material material, Texture2D white, SceneLighting lights, Camera camera, RenderSettings settings, long frame)
    {
        int draws = 0;
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            // The kind is tested first, so the mesh is looked up only for mesh items. Items
            // skipped here are left out of the draw count.
            if (item.Kind != WorldDrawKind.Mesh || !meshes.TryGet(item.Mesh!, item.SubMesh, frame, out var gpu))
                continue;
            var surface = item.Material;
            Rlgl.SetBlendMode(surface.RenderMode == MaterialRenderMode.Additive ? BlendMode.Additive : BlendMode.Alpha);
            // The first argument differs for each item of a list: item 7 of frame 3 gives 300007.
            // A list of more than 100,000 items would run into the next frame's numbers.
            shader.SetFrame(frame * 100000 + i, lights, camera.Transform.Position, settings);
            float gloss = surface.TryGetFloat(Tindlewick.Engine.Material.GlossinessProperty, out var g) ? g : 0f;
            var emission = surface.TryGetColor(Tindlewick.Engine.Material.EmissionColorProperty, out var e) ? new Vector3(e.R, e.G, e.B) : Vector3.Zero;
            // The one shader carries the alpha test for all surfaces, so those that are not
            // cutouts get -1, which lies below any alpha and discards nothing.
            float cutoff = surface.RenderMode == MaterialRenderMode.Cutout ? 0.5f : -1f;
            shader.ApplyMaterial(surface, cutoff, emission, gloss, surface.RenderMode == MaterialRenderMode.Additive);
            // One material serves all draws, so its picture must be set each time, with white as
            // the fallback, or a surface would keep the one drawn before it.
            material.Maps[(int)MaterialMapIndex.Albedo].Texture = surface.MainTexture is { } picture ? textures.Get(picture, frame) : white;
            Raylib.DrawMesh(gpu, material, RaylibConvert.ToRaylib(item.World));
            draws++;
        }
        return draws;
    }
}
