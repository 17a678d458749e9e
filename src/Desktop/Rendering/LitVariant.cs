// One compiled variant of the lighting shader, with its uniform locations and the values it was last
// sent: a draw sends only what differs from the draw before it with the same variant, and the frame's
// lights are sent to a variant the first time it draws in a frame.
using System.Numerics;
using Raylib_cs;
using Material = Tindlewick.Engine.Material;

namespace Tindlewick.Desktop;

/// <summary>Which parts of the lighting a draw needs; each combination is its own shader.</summary>
[Flags]
public enum LitFeatures
{
    None = 0,
    Unlit = 1,
    Cutout = 2,
    Gloss = 4,
    PointLights = 8,
    Fog = 16,
}

public sealed unsafe class LitVariant
{
    public const int Count = 32;

    private readonly int uvTransform, uvAngle, surfaceColor, emissionColor, glossiness, cutoff, additive;
    private readonly int keyDirection, keyColor, ambientColor, pointCount, pointPosition, pointColor, pointRange;
    private readonly int viewPosition, fog, fogColor;
    private long frameSent = -1;
    private Material? appliedMaterial;
    private int appliedVersion;
    private Vector4 sentUvTransform, sentSurfaceColor;
    private Vector3 sentEmission;
    private float sentUvAngle, sentGlossiness, sentCutoff, sentAdditive;

    private LitVariant(Shader shader)
    {
        Shader = shader;
        uvTransform = Location("uvTransform");
        uvAngle = Location("uvAngle");
        surfaceColor = Location("surfaceColor");
        emissionColor = Location("emissionColor");
        glossiness = Location("glossiness");
        cutoff = Location("cutoff");
        additive = Location("additive");
        keyDirection = Location("keyDirection");
        keyColor = Location("keyColor");
        ambientColor = Location("ambientColor");
        pointCount = Location("pointCount");
        pointPosition = Location("pointPosition");
        pointColor = Location("pointColor");
        pointRange = Location("pointRange");
        viewPosition = Location("viewPosition");
        fog = Location("fog");
        fogColor = Location("fogColor");
    }

    public Shader Shader { get; }

    /// <summary>False when the GPU refused the variant and raylib's plain shader stands in.</summary>
    public bool IsCompiled => surfaceColor >= 0;

    public static LitVariant Load(LitFeatures features)
    {
        var defines = Defines(features);
        return new LitVariant(Raylib.LoadShaderFromMemory(defines + ShaderSource.Read("lit.vs.glsl"), defines + ShaderSource.Read("lit.fs.glsl")));
    }

    /// <summary>Sends the frame's lights, fog and viewer unless they went to this variant in <paramref name="frame"/> already.</summary>
    public void SetFrame(long frame, SceneLighting lights, Vector3 viewer, Engine.RenderSettings settings)
    {
        if (frame == frameSent)
            return;
        frameSent = frame;
        SetValue(keyDirection, lights.KeyDirection, ShaderUniformDataType.Vec3);
        SetValue(keyColor, lights.KeyColor, ShaderUniformDataType.Vec3);
        SetValue(ambientColor, lights.Ambient, ShaderUniformDataType.Vec3);
        SetValue(viewPosition, viewer, ShaderUniformDataType.Vec3);
        if (pointCount >= 0)
        {
            SetValue(pointCount, lights.PointCount, ShaderUniformDataType.Int);
            fixed (Vector3* positions = lights.PointPositions)
            fixed (Vector3* colors = lights.PointColors)
            fixed (float* ranges = lights.PointRanges)
            {
                Raylib.SetShaderValueV(Shader, pointPosition, positions, ShaderUniformDataType.Vec3, SceneLighting.MaxPointLights);
                Raylib.SetShaderValueV(Shader, pointColor, colors, ShaderUniformDataType.Vec3, SceneLighting.MaxPointLights);
                Raylib.SetShaderValueV(Shader, pointRange, ranges, ShaderUniformDataType.Float, SceneLighting.MaxPointLights);
            }
        }
        SetValue(fog, new Vector2(settings.FogStart, settings.FogEnd), ShaderUniformDataType.Vec2);
        SetValue(fogColor, new Vector3(settings.FogColor.R, settings.FogColor.G, settings.FogColor.B), ShaderUniformDataType.Vec3);
        appliedMaterial = null;
        ForgetSentSurface();
    }

    /// <summary>Sends <paramref name="surface"/>'s values, unless it was the last material drawn with this variant and has not changed since.</summary>
    public void ApplyMaterial(Material surface, float alphaTest, Vector3 emission, float gloss, bool isAdditive)
    {
        if (ReferenceEquals(surface, appliedMaterial) && surface.Version == appliedVersion)
            return;
        appliedMaterial = surface;
        appliedVersion = surface.Version;
        var scale = surface.MainTextureScale;
        var offset = surface.MainTextureOffset;
        Send(uvTransform, new Vector4(scale.X, scale.Y, offset.X, offset.Y), ref sentUvTransform);
        Send(uvAngle, surface.TryGetFloat(Material.AngleProperty, out var angle) ? angle : 0f, ref sentUvAngle);
        Send(surfaceColor, surface.CombinedColor.ToVector4(), ref sentSurfaceColor);
        if (emission != sentEmission)
        {
            sentEmission = emission;
            SetValue(emissionColor, emission, ShaderUniformDataType.Vec3);
        }
        Send(glossiness, gloss, ref sentGlossiness);
        Send(cutoff, alphaTest, ref sentCutoff);
        Send(additive, isAdditive ? 1f : 0f, ref sentAdditive);
    }

    public void Unload() => Raylib.UnloadShader(Shader);

    private static string Defines(LitFeatures features)
    {
        var text = "#version 330\n";
        if (features.HasFlag(LitFeatures.Unlit)) text += "#define UNLIT\n";
        if (features.HasFlag(LitFeatures.Cutout)) text += "#define CUTOUT\n";
        if (features.HasFlag(LitFeatures.Gloss)) text += "#define GLOSS\n";
        if (features.HasFlag(LitFeatures.PointLights)) text += "#define POINTS\n";
        if (features.HasFlag(LitFeatures.Fog)) text += "#define FOG\n";
        return text;
    }

    // NaN never equals anything, so the first draw after this sends every value.
    private void ForgetSentSurface()
    {
        sentUvTransform = sentSurfaceColor = new Vector4(float.NaN);
        sentEmission = new Vector3(float.NaN);
        sentUvAngle = sentGlossiness = sentCutoff = sentAdditive = float.NaN;
    }

    private void Send(int location, float value, ref float sent)
    {
        if (value.Equals(sent))
            return;
        sent = value;
        SetValue(location, value, ShaderUniformDataType.Float);
    }

    private void Send(int location, Vector4 value, ref Vector4 sent)
    {
        if (value.Equals(sent))
            return;
        sent = value;
        SetValue(location, value, ShaderUniformDataType.Vec4);
    }

    private void SetValue<T>(int location, T value, ShaderUniformDataType type) where T : unmanaged
    {
        if (location >= 0)
            Raylib.SetShaderValue(Shader, location, value, type);
    }

    private int Location(string name) => Raylib.GetShaderLocation(Shader, name);
}
