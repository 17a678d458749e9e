// Switching lists of scene objects on and off, and the switching rule shared by the behaviours that
// show or hide objects on a press, a touch or an animation event. Missing entries are skipped.

using Tindlewick.Engine;

namespace Tindlewick.App;

internal static class ObjectLists
{
    public static void SetActive(SceneObject?[]? objects, bool active)
    {
        if (objects == null) return;
        for (int i = 0; i < objects.Length; i++) objects[i]?.SetActive(active);
    }

    /// <summary>Flips the objects to the opposite of <paramref name="objectEnabled"/>, which follows; an empty list changes nothing.</summary>
    public static void Toggle(SceneObject?[]? objects, ref bool objectEnabled)
    {
        if (objects == null || objects.Length == 0) return;
        objectEnabled = !objectEnabled;
        SetActive(objects, objectEnabled);
    }

    /// <summary>
    /// One trigger of a switch: a toggle wins over "only disable", which wins over showing. Showing with
    /// <paramref name="restart"/> hides the objects first, so that their behaviours start over.
    /// </summary>
    public static void Switch(SceneObject?[]? objects, bool toggleOnOff, bool onlyDisable, bool restart, ref bool objectEnabled)
    {
        if (toggleOnOff)
        {
            Toggle(objects, ref objectEnabled);
        }
        else if (onlyDisable)
        {
            SetActive(objects, false);
            objectEnabled = false;
        }
        else
        {
            if (restart) SetActive(objects, false);
            SetActive(objects, true);
            objectEnabled = true;
        }
    }
}
