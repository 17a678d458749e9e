// A light of the 3D world: directional (sun-like, along the object's +Z) or point (from the object's
// position, fading to nothing at its range). Enabled lights on active objects are in the RenderRegistry.

using System.Numerics;

namespace Tindlewick.Engine;

public enum LightType { Directional, Point }

/// <summary>
/// Lights lit materials, added to the world's ambient colour (<see cref="RenderSettings.AmbientColor"/>).
/// A directional light shines along its object's forward axis (+Z) from infinitely far; a point light
/// shines from its object's position and reaches <see cref="Range"/> world units. Switching the light off
/// (disabling it or deactivating its object) takes it out of the next drawn frame. Clips animate
/// "color.r" … "color.a" and "Intensity".
/// </summary>
public sealed class Light : Behaviour
{
    public LightType Type = LightType.Directional;
    public Color Color = Color.White;

    /// <summary>Multiplies the colour; 1 is normal, 0 is off.</summary>
    public float Intensity = 1f;

    /// <summary>How far a point light reaches, in world units.</summary>
    public float Range = 10f;

    /// <summary>Whether the light should cast shadows where the desktop draws them; the engine computes none.</summary>
    public bool Shadows;

    private RenderRegistry? registry;

    static Light()
    {
        ColorCurves.Register<Light>("color", static l => l.Color, static (l, c) => l.Color = c);
    }

    /// <summary>The direction a directional light shines in, in world space.</summary>
    public Vector3 Direction => Transform.Forward;

    /// <summary>The light's colour with its red, green and blue scaled by the intensity (alpha as set).</summary>
    public Color EffectiveColor => new(Color.R * Intensity, Color.G * Intensity, Color.B * Intensity, Color.A);

    protected internal override void OnEnabled()
    {
        registry ??= World.RenderRegistry;
        registry.Lights.Add(this);
    }

    protected internal override void OnDisabled() => registry?.Lights.Remove(this);
}
