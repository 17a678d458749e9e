// Three pools of objects that animation events or controls switch on and off together, by name.
using Tindlewick.Engine;

namespace Tindlewick.App;

/// <summary>Each operation sets the active flag of every object of its pools, in pool and index order; missing objects are skipped.</summary>
public sealed class RendererController : Behaviour
{
    public SceneObject?[] rendererPoolA = Array.Empty<SceneObject?>();
    public SceneObject?[] rendererPoolB = Array.Empty<SceneObject?>();
    public SceneObject?[] rendererPoolC = Array.Empty<SceneObject?>();

    public void AllRenderersOn()
    {
        SetPool(rendererPoolA, true);
        SetPool(rendererPoolB, true);
        SetPool(rendererPoolC, true);
    }

    public void AllRenderersOff()
    {
        SetPool(rendererPoolA, false);
        SetPool(rendererPoolB, false);
        SetPool(rendererPoolC, false);
    }

    public void RendererAOn() => SetPool(rendererPoolA, true);
    public void RendererAOff() => SetPool(rendererPoolA, false);
    public void RendererBOn() => SetPool(rendererPoolB, true);
    public void RendererBOff() => SetPool(rendererPoolB, false);
    public void RendererCOn() => SetPool(rendererPoolC, true);
    public void RendererCOff() => SetPool(rendererPoolC, false);

    private static void SetPool(SceneObject?[]? pool, bool active)
    {
        if (pool == null) return;
        for (int i = 0; i < pool.Length; i++) pool[i]?.SetActive(active);
    }
}
