// Makes one copy of each of its template objects when a press lands on its object's collider: as its
// children, or at its world pose at the root of the scene.

using Tindlewick.Engine;

namespace Tindlewick.App;

public sealed class SceneInstantiateObjectOnClick : Behaviour
{
    public SceneObject[] objects = Array.Empty<SceneObject>();

    /// <summary>Copies go under this object with their templates' local poses (else at its world pose, at the scene root).</summary>
    public bool AsChild;

    protected override void OnPressed() => TemplateCopies.Create(objects, Transform, AsChild);
}
