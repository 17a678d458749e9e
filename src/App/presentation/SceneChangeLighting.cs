// A page's own light while it is shown: the app's global light gives way to the page's light, and the
// page's ambient colour replaces the world's; hiding the page puts back both as they were.
using Tindlewick.Engine;

namespace Tindlewick.App;

/// <summary>
/// Follows its page scene's active flag. Because the page shown before is always hidden before the next
/// is shown, each page finds the global lighting as the app set it and leaves it so. A missing light is
/// skipped; the ambient colour is switched all the same.
/// </summary>
public sealed class SceneChangeLighting : Behaviour
{
    public Light? GlobalLight;
    public Light? LocalLight;
    public Color localAmbientColorSetting = new(0.45f, 0.45f, 0.45f, 1f);
    private Color globalAmbientColorSetting;

    protected override void OnEnabled()
    {
        globalAmbientColorSetting = World.RenderSettings.AmbientColor;
        if (GlobalLight != null) GlobalLight.Enabled = false;
        if (LocalLight != null) LocalLight.Enabled = true;
        World.RenderSettings.AmbientColor = localAmbientColorSetting;
    }

    protected override void OnDisabled()
    {
        if (GlobalLight != null) GlobalLight.Enabled = true;
        if (LocalLight != null) LocalLight.Enabled = false;
        World.RenderSettings.AmbientColor = globalAmbientColorSetting;
    }
}
