// The light of a page: one warm directional key light from the upper left behind the reader, and the
// theme's ambient colour. While the page is shown its key light takes the place of the room's light (the
// desktop lights a frame with its brightest directional light, so there is only ever one on).

using System.Numerics;
using Tindlewick.App;
using Tindlewick.Engine;

namespace Tindlewick.Book;

/// <summary>Lights a page scene in its theme's colours.</summary>
public static class PageLighting
{
    /// <summary>Which way the key light shines in page space: down, to the right and towards the top of the page.</summary>
    public static readonly Vector3 KeyDirection = Vector3.Normalize(new Vector3(0.45f, -0.8f, 0.4f));

    /// <summary>
    /// Adds a "Key Light" child to <paramref name="page"/> (a directional light in the theme's key colour, off
    /// until the page is shown) and a <see cref="SceneChangeLighting"/> that switches it on with the theme's
    /// ambient colour while the page is active. The room's light is tied to it by <see cref="UseRoomLight"/>.
    /// </summary>
    public static Light Add(SceneObject page, PageTheme theme)
    {
        ArgumentNullException.ThrowIfNull(page);
        var colors = ThemeColors.Of(theme);
        return Add(page, colors.KeyColor, colors.KeyIntensity, colors.Ambient);
    }

    /// <summary>As <see cref="Add(SceneObject, PageTheme)"/> with a page's own colours.</summary>
    public static Light Add(SceneObject page, Color keyColor, float keyIntensity, Color ambient)
    {
        ArgumentNullException.ThrowIfNull(page);
        var holder = new SceneObject("Key Light", page.Transform);
        holder.Transform.LocalRotation = Transform.LookRotation(KeyDirection, Vector3.UnitY);
        var key = holder.AddComponent<Light>();
        key.Type = LightType.Directional;
        key.Color = keyColor;
        key.Intensity = keyIntensity;
        key.Enabled = false;
        page.AddComponent<SceneChangeLighting>(lighting =>
        {
            lighting.LocalLight = key;
            lighting.localAmbientColorSetting = ambient;
        });
        return key;
    }

    /// <summary>
    /// Makes <paramref name="roomLight"/> the global light that every page light and light switch under
    /// <paramref name="page"/> (inactive ones included) replaces while the page is shown.
    /// </summary>
    public static void UseRoomLight(SceneObject page, Light roomLight)
    {
        foreach (var lighting in page.GetComponentsInChildren<SceneChangeLighting>(true)) lighting.GlobalLight = roomLight;
        foreach (var toggle in page.GetComponentsInChildren<TurnMainDirectLightOffOn>(true)) toggle.MainLight = roomLight.SceneObject;
    }
}
