// Effects hidden when the page is shown and all shown at once by an animation event; they stay until the
// page is shown again.

using Tindlewick.Engine;

namespace Tindlewick.App;

public sealed class SceneParticleEnableMultipleOnEvent : Behaviour
{
    public SceneObject[] particles = [];

    protected override void OnEnabled() => ObjectLists.SetActive(particles, false);

    private void EnableParticles() => ObjectLists.SetActive(particles, true);
}
