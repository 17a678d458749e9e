// Renderers that change their material together, in turn through a list: the first when the page is shown,
// then the next on each animation event (and each press, when asked).

using Tindlewick.Engine;

namespace Tindlewick.App;

/// <summary>
/// A list of one material shows that one at every swap; an empty list changes nothing (a warning says so
/// when the page is shown).
/// </summary>
public sealed class SceneMaterialSwapScript : Behaviour
{
    public SkinnedMeshRenderer[] objectMeshRender = [];
    public Material[] materialArray = [];
    private int index;
    public bool SwapOnClick;

    protected override void OnEnabled()
    {
        index = 1;
        if (materialArray.Length == 0)
        {
            Log.Warning($"{Name}: no materials to swap between; the renderers keep theirs.");
            return;
        }
        Show(materialArray[0]);
    }

    protected override void OnPressed()
    {
        if (SwapOnClick) SwapMaterial();
    }

    private void SwapMaterial()
    {
        if (materialArray.Length == 0) return;
        if (index >= materialArray.Length) index = 0;
        Show(materialArray[index]);
        index++;
        if (index >= materialArray.Length) index = 0;
    }

    private void Show(Material material)
    {
        for (int i = 0; i < objectMeshRender.Length; i++)
            if (objectMeshRender[i] != null) objectMeshRender[i].SharedMaterial = material;
    }
}
