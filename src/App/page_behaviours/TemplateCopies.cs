// Copies of template objects made at a behaviour's object: as its children, or at its world pose at
// the root of the scene. The copies are not tracked; they go away through their own behaviours.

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
            if (asChild) SceneObject.Instantiate(template!, at);
            else SceneObject.Instantiate(template!, at.Position, at.Rotation);
        }
    }
}
