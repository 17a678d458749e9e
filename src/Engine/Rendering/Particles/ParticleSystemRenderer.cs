// How a particle system's quads are drawn: their material and whether they face the camera, lie flat or
// are not drawn at all. Added to an object together with its ParticleSystem.

namespace Tindlewick.Engine;

/// <summary>How each particle's quad is turned.</summary>
public enum ParticleRenderMode
{
    /// <summary>Facing the camera.</summary>
    Billboard,
    /// <summary>Lying flat in the world's XZ plane, facing up: shadows and ripples on the ground. Width runs along world X, height along world Z.</summary>
    HorizontalBillboard,
    /// <summary>Nothing is drawn; the system still simulates.</summary>
    None,
}

/// <summary>
/// The look of the <see cref="System"/> on the same object. Without a material it is drawn with the world's
/// soft round dot (<see cref="RenderSettings.DefaultParticleMaterial"/>). It is not listed in the registry
/// itself: the desktop finds it through <see cref="ParticleSystem.Renderer"/> of each listed system.
/// </summary>
public sealed class ParticleSystemRenderer : Renderer
{
    public ParticleRenderMode RenderMode = ParticleRenderMode.Billboard;

    private ParticleSystem? system;

    /// <summary>The particle system drawn, on the same object.</summary>
    public ParticleSystem? System
    {
        get
        {
            if (system == null || system.IsDestroyed) system = GetComponent<ParticleSystem>();
            return system;
        }
    }

    /// <summary>True when this frame should draw particles: the renderer is on, has a mode that draws, and there are particles.</summary>
    public bool HasSomethingToDraw =>
        IsActiveAndEnabled && RenderMode != ParticleRenderMode.None && System is { IsActiveAndEnabled: true, ParticleCount: > 0 };

    public override Bounds Bounds => System is { } s ? s.ComputeBounds() : EmptyBounds;

    internal override Material DefaultMaterial(RenderSettings settings) => settings.DefaultParticleMaterial;
    internal override void Register(RenderRegistry registry) { }
    internal override void Unregister(RenderRegistry registry) { }
}
