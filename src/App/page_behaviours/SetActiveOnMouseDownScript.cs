// Shows one object when a press lands on its object's collider; it never hides it.

using Tindlewick.Engine;

namespace Tindlewick.App;

public sealed class SetActiveOnMouseDownScript : Behaviour
{
    public SceneObject? thing;

    protected override void OnPressed() => thing?.SetActive(true);
}
