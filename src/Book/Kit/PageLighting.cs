// The light of a page: one warm directional key light from the upper left behind the reader, and the
// theme's ambient colour, which the page sets while it is shown.

using System.Numerics;
using Tindlewick.Engine;

namespace Tindlewick.Book;

/// <summary>Lights a page scene in its theme's colours.</summary>
public static class PageLighting
{
    /// <summary>Which way the key light shines in page space: down, to the right and towards the top of the page.</summary>
    public static readonly Vector3 KeyDirection = Vector3.Normalize(new Vector3(0.45f, -0.8f, 0.4f));

    /// <summary>
    /// Adds a "Key Light" child to <paramref name="page"/> (a directional light in the theme's key colour) and a
    /// <see cref="PageAmbient"/> that gives the world the theme's ambient colour while the page is active.
    /// </summary>
    public static Light Add(SceneObject page, PageTheme theme)
    {
        ArgumentNullException.ThrowIfNull(page);
        var colors = ThemeColors.Of(theme);
        var holder = new SceneObject("Key Light", page.Transform);
        holder.Transform.LocalRotation = Transform.LookRotation(KeyDirection, Vector3.UnitY);
        var key = holder.AddComponent<Light>();
        key.Type = LightType.Directional;
        key.Color = colors.KeyColor;
        key.Intensity = colors.KeyIntensity;
        page.AddComponent<PageAmbient>(ambient => ambient.color = colors.Ambient);
        return key;
    }
}

/// <summary>
/// Gives the world its page's ambient colour while the page is active, and puts back the colour it found
/// when the page goes (unless another page has set its own since).
/// </summary>
public sealed class PageAmbient : Behaviour
{
    /// <summary>The page's ambient colour.</summary>
    public Color color = new(0.45f, 0.45f, 0.5f);

    private Color previous;

    protected override void OnEnabled()
    {
        var settings = World.RenderSettings;
        previous = settings.AmbientColor;
        settings.AmbientColor = color;
    }

    protected override void OnDisabled()
    {
        var settings = World.RenderSettings;
        if (settings.AmbientColor == color) settings.AmbientColor = previous;
    }
}
