// The cover's printed characters and their 3D models: the animation swaps the flat horse and Quenby for
// their models and back by switching renderers; the objects stay active, so their motions go on.
using Tindlewick.Engine;

namespace Tindlewick.App;

/// <summary>
/// Showing the cover runs <c>StartScene</c>: printed Quenby shown, the printed horse, the horse model and
/// Quenby's model hidden. The event operations change only the renderers their row names; missing
/// renderers are skipped.
/// </summary>
public sealed class CoverObjectDisableManager : Behaviour
{
    public Renderer?[] horse2D = Array.Empty<Renderer?>();
    public Renderer? Quenby2D;
    public Renderer? Quenby3D;
    public Renderer? Horse3D;

    protected override void OnEnabled() => StartScene();

    private void StartScene()
    {
        SetHorse2D(false);
        Set(Quenby2D, true);
        Set(Quenby3D, false);
        Set(Horse3D, false);
    }

    private void ResetScene()
    {
        SetHorse2D(true);
        Set(Quenby2D, true);
        Set(Quenby3D, false);
        Set(Horse3D, false);
    }

    private void EnableHorse3D()
    {
        SetHorse2D(false);
        Set(Horse3D, true);
    }

    private void DisableHorse3D()
    {
        SetHorse2D(true);
        Set(Horse3D, false);
    }

    private void EnableQuenby3D()
    {
        Set(Quenby2D, false);
        Set(Quenby3D, true);
    }

    private void DisableQuenby3D()
    {
        Set(Quenby2D, true);
        Set(Quenby3D, false);
    }

    private void SetHorse2D(bool on)
    {
        if (horse2D == null) return;
        for (int i = 0; i < horse2D.Length; i++) Set(horse2D[i], on);
    }

    private static void Set(Renderer? renderer, bool on)
    {
        if (renderer != null) renderer.Enabled = on;
    }
}
