// A character or prop that belongs to one side of a mirror: the page's animation calls the three world
// operations, and the traveler shows or hides everything it draws accordingly.
using Tindlewick.Engine;

namespace Tindlewick.App;

/// <summary>
/// Collects its object's mesh and skinned mesh renderers (descendants included, inactive ones too) when
/// created, and switches their enabled flags; the objects stay active, so their motions and sounds go on.
/// Its visibility is whatever the last world operation set: page activation does not reset it.
/// </summary>
public sealed class MirrorTravelerController : Behaviour
{
    public enum TravelerType
    {
        Front = 0,
        Back = 1,
        Mirror = 2,
    }

    public TravelerType travelerType;
    private MeshRenderer[] meshRenderers = Array.Empty<MeshRenderer>();
    private SkinnedMeshRenderer[] skinnedMeshRenderers = Array.Empty<SkinnedMeshRenderer>();

    protected override void OnCreated()
    {
        meshRenderers = SceneObject.GetComponentsInChildren<MeshRenderer>(true).ToArray();
        skinnedMeshRenderers = SceneObject.GetComponentsInChildren<SkinnedMeshRenderer>(true).ToArray();
    }

    /// <summary>The real room in full: the front and back of the mirror show, the mirror world hides.</summary>
    public void FullRealWorld() => Show(travelerType != TravelerType.Mirror);

    /// <summary>Passing through: the back of the mirror gives way to the mirror world.</summary>
    public void TransitionWorlds() => Show(travelerType != TravelerType.Back);

    /// <summary>The mirror world in full: only its own travelers show.</summary>
    public void FullMirrorWorld() => Show(travelerType == TravelerType.Mirror);

    private void Show(bool shown)
    {
        for (int i = 0; i < meshRenderers.Length; i++)
            if (meshRenderers[i] != null) meshRenderers[i].Enabled = shown;
        for (int i = 0; i < skinnedMeshRenderers.Length; i++)
            if (skinnedMeshRenderers[i] != null) skinnedMeshRenderers[i].Enabled = shown;
    }
}
