// The page as a stage: the size of the printed picture, the soft ground slab every page scene stands on,
// and where on it things go.

using System.Numerics;
using Tindlewick.Engine;

namespace Tindlewick.Book;

/// <summary>
/// The ground of a page scene. A printed picture is <see cref="PictureWidth"/> x <see cref="PictureDepth"/>
/// in the page's XZ plane; the ground is a rounded two-layer slab a little inside it, its top at
/// <see cref="GroundHeight"/>, where characters and props stand (<see cref="At"/>).
/// </summary>
public static class Diorama
{
    public const float PictureWidth = 1.9f;
    public const float PictureDepth = 2.5f;

    /// <summary>How far the ground stays inside the picture's edges, so the printed border frames it.</summary>
    public const float Margin = 0.08f;

    /// <summary>The height of the ground's top above the paper.</summary>
    public const float GroundHeight = 0.05f;

    /// <summary>A point on the ground: <paramref name="x"/> across the page, <paramref name="z"/> towards its top, both from its centre.</summary>
    public static Vector3 At(float x, float z) => new(x, GroundHeight, z);

    /// <summary>The ground in the theme's colours under <paramref name="page"/>, named "Ground".</summary>
    public static SceneObject Ground(SceneObject page, PageTheme theme)
    {
        var colors = ThemeColors.Of(theme);
        var mesh = KitMeshes.Get($"Ground.{theme}", () =>
        {
            float width = PictureWidth - 2f * Margin, depth = PictureDepth - 2f * Margin;
            const float rim = 0.03f;
            return new Sculpt("Ground")
                .Box(new Vector3(0f, rim * 0.5f, 0f), new Vector3(width, rim, depth), colors.Rim, 0.014f)
                .Box(new Vector3(0f, GroundHeight - 0.014f, 0f), new Vector3(width - 0.05f, 0.028f, depth - 0.05f), colors.Ground, 0.014f)
                .Build();
        });
        return KitObjects.Part(page, "Ground", mesh);
    }
}
