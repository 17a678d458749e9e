// Makes one copy of each of its templates (particle effects, as a rule) when a touch begins on its
// object: as its children, or at its world pose at the root of the scene.

using Tindlewick.Engine;

namespace Tindlewick.App;

public sealed class SceneInstatiateParticlesOnTouch : TouchListener
{
    public SceneObject[] objects = Array.Empty<SceneObject>();

    /// <summary>Copies go under this object with their templates' local poses (else at its world pose, at the scene root).</summary>
    public bool AsChildOfThis;

    protected override void OnTouch() => TemplateCopies.Create(objects, Transform, AsChildOfThis);
}
