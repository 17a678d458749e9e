// Lets an animation event hide the animated object itself, typically at the end of its last clip.

using Tindlewick.Engine;

namespace Tindlewick.App;

public sealed class DisableSelfScript : Behaviour
{
    private void DisableSelf() => SceneObject.SetActive(false);
}
