// Copies of template objects made at a behaviour's object: as its children, or at its world pose at
// the root of the scene. The copies come from the world's pool of copies and go away through their
// own behaviours (a copy that ends itself is given back to the pool for the next one).

using Tindlewick.Engine;

namespace Tindlewick.App;

internal static class TemplateCopies
{
    /// <summary>
    /// One copy of each template, in list order. Under <paramref name="at"/> a copy keeps its template's
    /// local pose relative to it; otherwise it takes <paramref name="at"/>'s world position and rotation at
    /// the scene root, so it outlives the page it was made on. Missing or destroyed templates are skipped.
    /// </summary>
    public static void Create(SceneObject?[]? templates, Transform at, bool asChild)
    {
        if (templates == null) return;
        for (int i = 0; i < templates.Length; i++)
        {
            var template = templates[i];
            if (!SceneObject.IsAlive(template)) continue;
            var copies = at.World.Copies;
            if (asChild) copies.Take(template!, at);
            else copies.Take(template!, at.Position, at.Rotation);
        }
    }
}
