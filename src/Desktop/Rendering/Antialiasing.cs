// Chooses how the 3D pass smooths edges, once the window is open and the driver can be asked what it
// is, and makes the offscreen target that does it. The window itself never asks for multisampling:
// on a CPU rasterizer a multisampled window costs nearly as much as drawing the samples.
using Tindlewick.Engine;

namespace Tindlewick.Desktop;

public static class Antialiasing
{
    /// <summary>
    /// <see cref="AntialiasMode.Auto"/> becomes multisampling on a graphics card and the edge filter on a
    /// software renderer or an unknown one; a forced mode stays. Never returns <see cref="AntialiasMode.Auto"/>.
    /// </summary>
    public static AntialiasMode Choose(AntialiasMode requested, string renderer)
    {
        if (requested != AntialiasMode.Auto)
            return requested;
        return renderer.Length > 0 && !GlDriver.IsSoftware(renderer) ? AntialiasMode.Msaa : AntialiasMode.Fxaa;
    }

    /// <summary>
    /// The target the 3D pass draws into for <paramref name="requested"/> on this window's driver, or null
    /// to draw straight onto the window. Logs the driver and the choice; a multisampled target the driver
    /// refuses falls back to the edge filter.
    /// </summary>
    public static IWorldTarget? Load(AntialiasMode requested, int width, int height)
    {
        string renderer = GlDriver.Renderer;
        var chosen = Choose(requested, renderer);
        IWorldTarget? target = null;
        if (chosen == AntialiasMode.Msaa)
        {
            target = MultisampleTarget.TryLoad(width, height);
            if (target is null)
                chosen = AntialiasMode.Fxaa;
        }
        if (chosen == AntialiasMode.Fxaa)
            target = EdgeFilterTarget.Load();
        Log.Info($"Rendering: GL renderer '{(renderer.Length > 0 ? renderer : "unknown")}', antialiasing {chosen.ToString().ToLowerInvariant()}");
        return target;
    }
}
