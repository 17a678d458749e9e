// Dresses the trophy's stand of an Eye Spy page in its tier's metal (bronze, silver or gold).
using Tindlewick.Engine;

namespace Tindlewick.App;

/// <summary>At its first frame every renderer of <see cref="metalMeshRenderers"/> takes <see cref="tierMaterial"/>.</summary>
public class EyeSpyPlatformHelper : Behaviour
{
    public Renderer[] metalMeshRenderers = Array.Empty<Renderer>();
    public Material? tierMaterial;
    public SceneObject[] stars = Array.Empty<SceneObject>();
    public SceneObject? trophy;

    protected override void OnFirstFrame()
    {
        if (tierMaterial == null) return;
        for (int i = 0; i < metalMeshRenderers.Length; i++)
            if (metalMeshRenderers[i] != null) metalMeshRenderers[i].SharedMaterial = tierMaterial;
    }
}
