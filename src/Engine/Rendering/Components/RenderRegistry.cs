// The per-world lists the desktop renderer draws from: every renderer, particle system and light that is
// enabled on an object active in the hierarchy, kept current by the components' enable and disable steps.

namespace Tindlewick.Engine;

/// <summary>
/// What there is to draw in a world. A component is listed from its enabling to its disabling (which
/// deactivating or destroying its object causes at once), so the lists never hold hidden objects. A
/// particle system is listed while it runs, whether or not its renderer draws; its particles are drawn
/// when its <see cref="ParticleSystem.Renderer"/> is enabled too. Cameras are found through
/// <see cref="World.MainCamera"/>.
/// </summary>
public sealed class RenderRegistry
{
    internal RenderRegistry() { }

    public RenderList<MeshRenderer> MeshRenderers { get; } = new();
    public RenderList<SkinnedMeshRenderer> SkinnedMeshRenderers { get; } = new();
    public RenderList<SpriteRenderer> SpriteRenderers { get; } = new();
    public RenderList<WorldText> WorldTexts { get; } = new();
    public RenderList<ParticleSystem> ParticleSystems { get; } = new();
    public RenderList<Light> Lights { get; } = new();
}
