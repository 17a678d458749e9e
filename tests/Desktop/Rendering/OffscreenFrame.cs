// The desktop renderer plugged into a fresh world's frame loop, drawing on the shared test window's
// thread: each Draw steps one frame into an offscreen picture and hands back its pixels, measured from
// the bottom left as the engine's screen points are. The scene is built on the test's own thread.
using System.Numerics;
using Raylib_cs;
using Tindlewick.Engine;

namespace Tindlewick.Desktop.Tests;

internal sealed class OffscreenFrame : IDisposable
{
    public const int Width = 200, Height = 300;

    private readonly FontLibrary fonts;
    private readonly FrameRenderer renderer;
    private readonly RenderTexture2D target;

    public OffscreenFrame()
    {
        fonts = SharedWindow.Run(() => FontLibrary.Load(FontLibrary.DefaultDirectory));
        renderer = SharedWindow.Run(() => FrameRenderer.Load(fonts, AntialiasMode.None));
        target = SharedWindow.Run(() => Raylib.LoadRenderTexture(Width, Height));
        World = new World { RethrowFrameExceptions = true };
        World.UI.SetScreenSize(Width, Height);
        World.Loop.Add(FramePhase.Render, renderer);
    }

    public World World { get; }

    /// <summary>The developer overlay in the overlay phase, reading keys from <paramref name="keys"/>.</summary>
    public DebugOverlay AddOverlay(IInputSource keys)
    {
        var overlay = new DebugOverlay(fonts, renderer.TextPainter, ControlsHelp.Text(World.DataFolder.Path, scriptPath: null, home: null));
        World.Loop.Add(FramePhase.Overlay, overlay);
        World.Input.Source = keys;
        return overlay;
    }

    /// <summary>An active object at the root of the world's first scene.</summary>
    public SceneObject Create(string name) => World.ActiveScene.CreateObject(name);

    /// <summary>A camera at the origin looking along +Z over a black background, tagged as the main camera.</summary>
    public Camera AddCamera()
    {
        var o = Create("Camera");
        o.Tag = Camera.MainCameraTag;
        return o.AddComponent<Camera>(c => c.BackgroundColor = Engine.Color.Black);
    }

    /// <summary>A white directional light shining along +Z (from behind the camera), and no ambient light.</summary>
    public void AddLightFromBehindTheCamera()
    {
        Create("Light").AddComponent<Light>();
        World.RenderSettings.AmbientColor = Engine.Color.Black;
    }

    public MeshRenderer AddMesh(string name, Engine.Mesh mesh, Engine.Material material, Vector3 position)
    {
        var o = Create(name);
        o.Transform.LocalPosition = position;
        o.AddComponent<MeshFilter>(f => f.Mesh = mesh);
        return o.AddComponent<MeshRenderer>(r => r.SharedMaterial = material);
    }

    public Pixels Draw() => SharedWindow.Run(DrawFrame);

    public void Dispose()
    {
        World.Loop.Remove(FramePhase.Render, renderer);
        World.Release();
        SharedWindow.Run(() =>
        {
            Raylib.UnloadRenderTexture(target);
            renderer.Unload();
            fonts.Unload();
        });
    }

    private Pixels DrawFrame()
    {
        Raylib.BeginTextureMode(target);
        World.Loop.Step(1.0 / 30.0);
        Raylib.EndTextureMode();
        var image = Raylib.LoadImageFromTexture(target.Texture);
        try
        {
            var pixels = new Color32[Width * Height];
            for (int y = 0; y < Height; y++)
            {
                for (int x = 0; x < Width; x++)
                {
                    // A render texture reads back bottom row first: row y is y pixels up from the bottom.
                    var c = Raylib.GetImageColor(image, x, y);
                    pixels[y * Width + x] = new Color32(c.R, c.G, c.B, c.A);
                }
            }
            return new Pixels(pixels);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>One drawn frame, read by screen point (origin bottom left, y up).</summary>
    internal sealed class Pixels(Color32[] pixels)
    {
        public Color32 At(float x, float y) =>
            pixels[Math.Clamp((int)y, 0, Height - 1) * Width + Math.Clamp((int)x, 0, Width - 1)];

        public Color32 At(Vector3 screenPoint) => At(screenPoint.X, screenPoint.Y);
    }
}
