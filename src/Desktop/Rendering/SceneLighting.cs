// The lights of one frame as the lighting shader takes them: one directional key light, a few point
// lights and the ambient colour, all in the engine's world space. Filled again every frame.
using System.Numerics;
using Tindlewick.Engine;

namespace Tindlewick.Desktop;

/// <summary>One frame's lights; colours are premultiplied by intensity.</summary>
public sealed class SceneLighting
{
    public const int MaxPointLights = 4;

    /// <summary>A warm key light from the upper left behind the viewer, used when a scene has no directional light.</summary>
    public static readonly Vector3 DefaultKeyDirection = Vector3.Normalize(new Vector3(0.45f, -0.8f, 0.4f));
    public static readonly Color DefaultKeyColor = new(1f, 0.93f, 0.82f);
    public static readonly Color DefaultAmbient = new(0.42f, 0.45f, 0.52f);

    public readonly Vector3[] PointPositions = new Vector3[MaxPointLights];
    public readonly Vector3[] PointColors = new Vector3[MaxPointLights];
    public readonly float[] PointRanges = new float[MaxPointLights];

    /// <summary>The way the key light travels, unit length.</summary>
    public Vector3 KeyDirection = DefaultKeyDirection;
    public Vector3 KeyColor = ToVector(DefaultKeyColor, 1f);
    public Vector3 Ambient = ToVector(DefaultAmbient, 1f);
    public int PointCount;

    /// <summary>Back to the default key light and ambient colour, without point lights.</summary>
    public void Reset()
    {
        KeyDirection = DefaultKeyDirection;
        KeyColor = ToVector(DefaultKeyColor, 1f);
        Ambient = ToVector(DefaultAmbient, 1f);
        PointCount = 0;
    }

    /// <summary>Adds a point light; those beyond <see cref="MaxPointLights"/> are left out.</summary>
    public void AddPoint(Vector3 position, Color color, float intensity, float range)
    {
        if (PointCount == MaxPointLights)
            return;
        PointPositions[PointCount] = position;
        PointColors[PointCount] = ToVector(color, intensity);
        PointRanges[PointCount] = range;
        PointCount++;
    }

    public static Vector3 ToVector(Color color, float intensity) => new Vector3(color.R, color.G, color.B) * intensity;
}
