// The back cover's last scene: its three parts are shown in turn by the animation's events, and the pages
// of the animated 3D book change what is written on them.
using Tindlewick.Engine;

namespace Tindlewick.App;

/// <summary>
/// Showing the back cover hides all three parts. <c>EnablePageA</c> / <c>EnablePageB</c> write the page
/// materials into slots 1 and 3 of the book's renderer and leave its other slots as they are; a book with
/// fewer than four slots is logged and left unchanged rather than broken.
/// </summary>
public sealed class BackCoverManager : Behaviour
{
    /// <summary>The book's slots that show its two open pages.</summary>
    public const int LeftPageSlot = 1, RightPageSlot = 3;

    public SceneObject? SceneMasterA;
    public SceneObject? SceneMasterB;
    public SceneObject? SceneMasterC;
    public SkinnedMeshRenderer? BookRenderer;
    public Material? MaterialPageA;
    public Material? MaterialPageB;
    public Material? MaterialWrittenPage;

    protected override void OnEnabled()
    {
        SceneMasterA?.SetActive(false);
        SceneMasterB?.SetActive(false);
        SceneMasterC?.SetActive(false);
    }

    private void EnableSceneA() => SceneMasterA?.SetActive(true);
    private void DisableSceneA() => SceneMasterA?.SetActive(false);
    private void EnableSceneB() => SceneMasterB?.SetActive(true);
    private void DisableSceneB() => SceneMasterB?.SetActive(false);
    private void EnableSceneC() => SceneMasterC?.SetActive(true);
    private void DisableSceneC() => SceneMasterC?.SetActive(false);

    private void EnablePageA() => SetPages(MaterialWrittenPage, MaterialPageA);

    private void EnablePageB() => SetPages(MaterialPageB, MaterialWrittenPage);

    private void SetPages(Material? left, Material? right)
    {
        if (BookRenderer == null) return;
        if (BookRenderer.MaterialCount <= RightPageSlot)
        {
            Log.Warning($"The book on '{SceneObject.Name}' has {BookRenderer.MaterialCount} material slots; its pages need {RightPageSlot + 1}. Its pages stay as they are.");
            return;
        }
        BookRenderer.SetSharedMaterial(LeftPageSlot, left);
        BookRenderer.SetSharedMaterial(RightPageSlot, right);
    }
}
