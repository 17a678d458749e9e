// The lights of one frame as the lighting shader takes them: one directional key light (the
// brightest directional light on), up to four point lights (the first ones switched on), and the
// world's ambient colour, all in the engine's world space. Gathered again every frame.
using System.Numerics;
using Tindlewick.Engine;

namespace Tindlewick.Desktop;

/// <summary>One frame's lights; colours are premultiplied by intensity.</summary>
public sealed class SceneLighting
{
    public const int MaxPointLights = 4;

    public readonly Vector3[] PointPositions = new Vector3[MaxPointLights];
    public readonly Vector3[] PointColors = new Vector3[MaxPointLights];
    public readonly float[] PointRanges = new float[MaxPointLights];

    /// <summary>The way the key light travels, unit length.</summary>
    public Vector3 KeyDirection = -Vector3.UnitY;

    /// <summary>Black when the world has no directional light on: only the ambient colour and point lights light it.</summary>
    public Vector3 KeyColor;
    public Vector3 Ambient;
    public int PointCount;

    /// <summary>Reads the lights switched on in <paramref name="registry"/> and the ambient colour of <paramref name="settings"/>.</summary>
    public void Gather(RenderRegistry registry, RenderSettings settings)
    {
        KeyDirection = -Vector3.UnitY;
        KeyColor = Vector3.Zero;
        Ambient = Rgb(settings.AmbientColor);
        PointCount = 0;
        float brightest = -1f;
        foreach (var light in registry.Lights)
        {
            var color = Rgb(light.EffectiveColor);
            if (light.Type == LightType.Directional)
            {
                float brightness = color.X + color.Y + color.Z;
                if (brightness <= brightest)
                    continue;
                brightest = brightness;
                KeyColor = color;
                KeyDirection = SafeNormalize(light.Direction);
            }
            else if (PointCount < MaxPointLights)
            {
                PointPositions[PointCount] = light.Transform.Position;
                PointColors[PointCount] = color;
                PointRanges[PointCount] = MathF.Max(light.Range, 0f);
                PointCount++;
            }
        }
    }

    private static Vector3 Rgb(Color color) => new(color.R, color.G, color.B);

    private static Vector3 SafeNormalize(Vector3 v)
    {
        float length = v.Length();
        return length > 1e-6f ? v / length : -Vector3.UnitY;
    }
}
